using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The arena once it has opened: the adventure button, the hub's arena card, the arena's lesson at the first visit
/// (it ends on the rank list, left by its back button), the nearest player placed above the player challenged
/// through the confirmation, the battle to its result, back on the arena's tower and home by its buttons.
/// </summary>
public static class JourneyArena
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    public static int OpenLevel => PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.PVP) ?? 0;

    public static IEnumerable<ScriptStep> ChallengeOnce()
    {
        var place = 0;
        yield return JourneyHome.Back("home before the arena");
        yield return JourneyTending.Reach("the arena's tower with its players", () => ArenaIntent.IsUp() && JourneyHome.AtRest, () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
            if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnPVP")?.Object, "the hub's arena card");
            return false;
        });
        yield return ScriptStep.Do("remember the player's place", () => place = Me.Ranking);
        yield return JourneyTending.Reach("the arena battle under way", JourneyCampaign.InBattle, () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (ScriptStep.IsOnTop<ArrayConfirmPVPIntent>(out _))
                return ScriptInput.Press(ScriptInput.OnTop("ChallengeBtn")?.Object, "the arena challenge button");
            if (ScriptStep.IsOnTop<ArenaIntent>(out _)) return ScriptInput.Press(ArenaIntent.NearestChallengerAbove(), "the nearest challenger above the player");
            // The arena's lesson ends on its rank list: back to the tower.
            return JourneyHome.PressBack();
        });
        yield return JourneyTending.Reach("the arena battle left", () => !JourneyCampaign.InBattle() && ArenaIntent.IsUp() && JourneyHome.AtRest);
        yield return JourneyShots.Mark("arena");
        yield return ScriptStep.Do("say the arena's outcome", () =>
            Log.Info(Category, $"the arena challenge fought: place {place} to {Me.Ranking}"));
        yield return JourneyHome.Back("home after the arena");
    }
}
