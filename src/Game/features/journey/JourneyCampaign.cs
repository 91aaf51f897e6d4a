using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The campaign as the journey plays it: the adventure button, the hub's campaign card, the chapter on the world
/// map, and each level of the chapter fought in turn through the supporter choice and the confirmation, its story
/// tapped on and its result left, until every level of the chapter has a star.
/// </summary>
public static class JourneyCampaign
{
    static Me Me => Me.Ins;
    static Orlin.ProjectMirel.Config.ConfigManager Config => Orlin.ProjectMirel.Config.ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";

    static PVEProgress? Progress => Me.PveProgress;

    /// <summary>The chapter's screen while it is on top with its levels laid out; null otherwise.</summary>
    public static PveChapterIntent? ChapterView(int chapter) => PveChapterIntent.Showing(chapter);

    static bool AtRest => JourneyHome.AtRest;

    /// <summary>The lowest level of the chapter not yet starred; 0 when all are.</summary>
    public static int NextLevel(int chapter) =>
        Config.DuplicateDesc.DuplicationDic.Keys.Where(id => id / 100 == chapter).Order()
            .FirstOrDefault(id => Progress?.GetByDuplicationId(id) is not { Star: > 0 });

    public static int Stars(int chapter) => Progress?.ChapterList.GetValueOrDefault(chapter)?.Star ?? 0;

    /// <summary>On the chapter's screen, from wherever the journey is: home, the hub, the map or another screen.</summary>
    public static ScriptStep ToChapter(int chapter) => JourneyTending.Reach($"the chapter {chapter % 100} screen", () => ChapterView(chapter) is not null && AtRest && ScriptStep.IsOnTop<PveChapterIntent>(out _), () =>
    {
        if (!AtRest) return false;
        if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
        if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnPve")?.Object, "the hub's campaign card");
        if (PveIntents.IsUp()) return ScriptInput.Press(PveIntents.ChapterSlot(chapter), $"chapter {chapter % 100} on the map");
        return JourneyHome.PressBack();
    });

    /// <summary>A lost battle is fought again, as a player tries again, up to this many times in all.</summary>
    const int Attempts = 5;

    static bool Starred(int level) => Progress?.GetByDuplicationId(level) is { Star: > 0 };

    static bool BackFromBattle => Global?.SceneManager?.curState == SceneManager.SceneType.UI && AtRest
        && (MainSceneIntents.IsUp() || ScriptStep.IsOnTop<PveChapterIntent>(out _) || ScriptStep.IsOnTop<PveIntents>(out _));

    /// <summary>Every level of the chapter fought in order until it has a star.</summary>
    public static IEnumerable<ScriptStep> Clear(int chapter, int levels)
    {
        for (var i = 1; i <= levels; i++)
        {
            var level = chapter * 100 + i;
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var tried = attempt;
                yield return Unless(level, ToChapter(chapter));
                yield return Unless(level, JourneyEnergy.Enough(level));
                yield return Unless(level, ToChapter(chapter));
                yield return Unless(level, Fight(chapter, level));
                yield return Unless(level, JourneyTending.Reach($"level {level}'s battle left (attempt {tried})", () => BackFromBattle));
            }
            yield return JourneyTending.Reach($"back from level {level}", () => BackFromBattle);
            yield return ScriptStep.Do($"say level {level}'s stars", () =>
            {
                if (!Starred(level)) Log.Error(Category, $"level {level} was lost {Attempts} times");
                Log.Info(Category, $"level {level}: {Progress?.GetByDuplicationId(level)?.Star} stars, player level {Me.PlayerInfo.Level}, energy {Me.PlayerInfo.Energy}");
            });
        }
    }

    /// <summary>
    /// The level fought again until the player's level reaches the one given, as a player fights on for a feature
    /// that opens there; at most <paramref name="times"/> battles.
    /// </summary>
    public static IEnumerable<ScriptStep> FightUntil(int chapter, int level, Func<int> playerLevel, int times)
    {
        for (var i = 1; i <= times; i++)
        {
            var again = i;
            yield return Until(playerLevel, ToChapter(chapter));
            yield return Until(playerLevel, JourneyEnergy.Enough(level));
            yield return Until(playerLevel, ToChapter(chapter));
            yield return Until(playerLevel, Fight(chapter, level));
            yield return Until(playerLevel, JourneyTending.Reach($"level {level}'s battle left (again {again})", () => BackFromBattle));
        }
        yield return JourneyTending.Reach($"back from level {level}", () => BackFromBattle);
        yield return ScriptStep.Do($"say the player level after level {level} again", () =>
        {
            if (Me.PlayerInfo.Level < playerLevel()) Log.Error(Category, $"after {times} battles of level {level} the player is level {Me.PlayerInfo.Level}, not {playerLevel()}");
            else Log.Info(Category, $"player level {Me.PlayerInfo.Level} after level {level} again, energy {Me.PlayerInfo.Energy}");
        });
    }

    static ScriptStep Until(Func<int> playerLevel, ScriptStep step) => new(step.What, () => Me.PlayerInfo.Level >= playerLevel() || step.Run());

    /// <summary>The level chosen in the chapter's list, so that the information panel's buttons are its.</summary>
    public static bool Select(int chapter, int level)
    {
        if (ChapterView(chapter) is not { } view) return false;
        if (view.ShownLevel == level) return true;
        ScriptInput.Press(view.LevelRow(level), $"level {level} in the list");
        return false;
    }

    /// <summary>The step, passed over once the level has its star.</summary>
    static ScriptStep Unless(int level, ScriptStep step) => new(step.What, () => Starred(level) || step.Run());

    /// <summary>The level selected, its fight, the first supporter, the challenge, into the battle.</summary>
    static ScriptStep Fight(int chapter, int level) => JourneyTending.Reach($"level {level}'s battle under way", InBattle, () =>
    {
        if (!AtRest) return false;
        if (ScriptStep.IsOnTop<ArrayConfirmPVEIntent>(out _))
            return ScriptInput.Press(ScriptInput.OnTop("ChallengeBtn")?.Object, "the challenge button");
        // A friend's captain lent in fights beside the player's team from its own confirmation.
        if (ScriptStep.IsOnTop<ArrayConfirmPVECollaborateIntent>(out _))
            return ScriptInput.Press(ScriptInput.OnTop("StartBtn")?.Object, "the joint challenge's start");
        // A player who has asked every supporter to be his friend is offered none and fights alone.
        if (ScriptStep.IsOnTop<SupportersIntent>(out _))
            return ScriptInput.OnTop("ChooseBtn") is { } choose ? ScriptInput.Press(choose.Object, "the first supporter")
                : ScriptInput.Press(ScriptInput.OnTop("SkipBtn")?.Object, "the skip, with no supporter offered");
        return Select(chapter, level) && ScriptInput.Press(ScriptInput.OnTop("btnBattleStart")?.Object, "the fight button");
    });

    public static bool InBattle() => Global?.SceneManager?.curState == SceneManager.SceneType.Battle;
}
