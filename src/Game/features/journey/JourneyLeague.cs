using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The league (魔强统一战) once it has opened: the adventure button, the hub's league card, the orange-card line-up,
/// the league's lesson at the first visit (its finger on 开始挑战), the first offered opponent, the confirmation's
/// challenge, the regular season's battle to its result, and home by the screens' buttons.
/// </summary>
public static class JourneyLeague
{
    const string Category = "Script";

    public static IEnumerable<ScriptStep> FightOnce()
    {
        yield return JourneyHome.Back("home before the league");
        yield return JourneyTending.Reach("the league battle under way", JourneyCampaign.InBattle, () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (ScriptStep.IsOnTop<MakyouRegularFightIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("ChallengeBtn")?.Object, "the league challenge button");
            if (ScriptStep.IsOnTop<MakyouSelectOpponentIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("Opponent1")?.Object, "the first offered opponent");
            if (ScriptStep.IsOnTop<MakyouRootIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("ButtonFight")?.Object, "the league's 开始挑战");
            if (JourneyInput.Shown("橙卡阵容") is { } orange) return ScriptInput.Press(orange, "the orange-card line-up");
            if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
            if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnMakyou")?.Object, "the hub's league card");
            return false;
        });
        yield return JourneyTending.Reach("the league battle left", () => !JourneyCampaign.InBattle() && JourneyHome.AtRest && IntentStack.IsActive && IntentStack.Peek() is not null);
        yield return ScriptStep.Do("say the league's outcome", () => Log.Info(Category, $"the league fought: top {IntentStack.Peek()?.GetType().Name}"));
        yield return JourneyHome.Back("home after the league");
    }
}
