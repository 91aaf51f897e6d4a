using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The skill fragments' robbery (碎片抢夺) once it has opened: the adventure button, the hub's fragment card, its
/// lesson at the first visit, a skill lacking a fragment, the missing fragment, the first of its targets robbed
/// through the confirmation, the battle to its result, and home by the screens' buttons.
/// </summary>
public static class JourneyRobbery
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    public static IEnumerable<ScriptStep> RobOnce()
    {
        yield return JourneyHome.Back("home before the robbery");
        yield return JourneyTending.Reach("the robbery battle under way", JourneyCampaign.InBattle, () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
            if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnFragmentRob")?.Object, "the hub's fragment card");
            if (ScriptStep.IsOnTop<FragmentArrayConfirmIntent>(out _))
                return ScriptInput.Press(ScriptInput.OnTop("ChallengeBtn")?.Object, "the robbery's challenge button");
            if (ScriptStep.IsOnTop<FragmentRobRobberyIntents>(out _)) return ScriptInput.Press(FragmentRobRobberyIntents.FirstTarget(), "the first robbery target");
            if (ScriptStep.IsOnTop<FragmentRobCombineIntents>(out _))
                return FragmentRobCombineIntents.MissingFragment() is { } missing ? ScriptInput.Press(missing, "the missing fragment")
                    : ScriptInput.Press(FragmentRobCombineIntents.SkillLackingFragment(), "a skill lacking a fragment");
            // Where the lesson's finger led, back to the fragments.
            return JourneyHome.PressBack();
        });
        yield return JourneyTending.Reach("the robbery battle left", () => !JourneyCampaign.InBattle() && JourneyHome.AtRest
            && (ScriptStep.IsOnTop<FragmentRobRobberyIntents>(out _) || ScriptStep.IsOnTop<FragmentRobCombineIntents>(out _)));
        yield return JourneyShots.Mark("robbery");
        yield return ScriptStep.Do("say the robbery's outcome", () => Log.Info(Category, $"the robbery fought: robberies left {Me.RobberyInfo?.RobberyCount}"));
        yield return JourneyHome.Back("home after the robbery");
    }
}
