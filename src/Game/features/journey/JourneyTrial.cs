using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The trial (勇闯圣域) once it has opened: the adventure button, the hub's trial card, its lesson at the first visit,
/// the open stage's guard, the column editor's start, the battle to its result, and home by the screens' buttons.
/// </summary>
public static class JourneyTrial
{
    const string Category = "Script";

    public static IEnumerable<ScriptStep> FightOnce()
    {
        var stage = 0;
        yield return JourneyHome.Back("home before the trial");
        yield return JourneyTending.Reach("the trial battle under way", JourneyCampaign.InBattle, () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
            if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnTrialTrav")?.Object, "the hub's trial card");
            if (ScriptStep.IsOnTop<SmeltJourneyArrayEditorIntent>(out _))
                return SmeltJourneyArrayEditorIntent.IsUp() && ScriptInput.Press(ScriptInput.OnTop("BtnStart")?.Object, "the column editor's start");
            if (ScriptStep.IsOnTop<SmeltJourneyLevelMapIntent>(out _))
            {
                stage = SmeltJourneyLevelMapIntent.OpenStageIndex();
                return ScriptInput.Press(SmeltJourneyLevelMapIntent.OpenStageGuard(), $"the guard of trial stage {stage}");
            }
            // The trial's lesson ends on its ring list, a board over the map: its close.
            if (ScriptStep.IsOnTop<UISmeltJourneyRingStructureIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("CloseBtn")?.Object, "the ring list's close");
            return JourneyHome.PressBack();
        });
        yield return JourneyTending.Reach("the trial battle left", () => !JourneyCampaign.InBattle() && JourneyHome.AtRest
            && (SmeltJourneyLevelMapIntent.IsUp() || SmeltJourneyArrayEditorIntent.IsUp()));
        yield return JourneyShots.Mark("trial");
        yield return ScriptStep.Do("say the trial's outcome", () => Log.Info(Category, $"the trial fought at stage {stage}: the open stage now {SmeltJourneyLevelMapIntent.OpenStageIndex()}"));
        yield return JourneyHome.Back("home after the trial");
    }
}
