using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// What comes between the journey's own presses and is met the way a player meets it: the lessons, a battle's story
/// tapped on, the result's 继续, the boards after a battle (a friend's request, the level-up, the reward chest, a
/// chapter cleared) and the mystery shop's announcement, closed.
/// </summary>
public static class JourneyTending
{
    const float TapGap = 0.6f;
    static float _storyWait { get => Wait._storyWait; set => Wait._storyWait = value; }

    /// <summary>Answers one thing that stands in the way; false when nothing does.</summary>
    public static bool Tend(bool followLessons = true)
    {
        if (followLessons && JourneyLessons.Tend()) return true;
        if (JourneyLevelup.Tend()) return true;
        if (BattleIntents.PlayingStory is { } story)
        {
            // A whole line shows its arrow; a figure's own words wait for the tap without one.
            if (BattleIntents.StoryWaitsForTap() && (_storyWait -= Time.UnscaledDeltaTime) <= 0
                && ScriptInput.Press(story, "the story panel"))
                _storyWait = TapGap;
            return true;
        }
        if (SceneObject.Find(MysteryShopNews) is { } shop)
        {
            ScriptInput.Press(ScriptInput.Named(shop, "eventClose")?.Object, "the mystery shop's 关闭");
            return true;
        }
        return JourneyInput.PressFirst("继续", "翻开", "添加", "确定", "前往");
    }

    /// <summary>A step done once the condition holds, tending what stands in the way until then; a long wait says what it sees.</summary>
    public static ScriptStep Reach(string what, Func<bool> arrived, Func<bool>? go = null)
    {
        var waited = 0f;
        return new(what, () =>
        {
            if (arrived()) return true;
            if (!Tend()) go?.Invoke();
            if ((waited += Time.UnscaledDeltaTime) > SayAfter)
            {
                waited = 0;
                Log.Info("Script", $"still waiting for {what}: {Seen()}");
            }
            return false;
        });
    }

    const float SayAfter = 20;

    /// <summary>The mystery shop's announcement board, by its name.</summary>
    const string MysteryShopNews = "UIDialogShopOpenMistery(Clone)";

    static string Seen()
    {
        var top = IntentStack.IsActive ? IntentStack.Peek()?.GetType().Name : "no stack";
        if (IntentStack.IsActive && IntentStack.Peek() is PveChapterIntent chapter)
            top += $" of chapter {chapter.ChapterId} (laid out {PveChapterIntent.Showing(chapter.ChapterId) is not null}, present {chapter.IsPresent})";
        return $"top {top}, map at rest {PveIntents.IsUp()}, blocker {Orlin.ProjectMirel.UI.Framework.ScreenBlocker.Counter}, loading marks {Orlin.ProjectMirel.UI.Framework.ScreenLoadingBlocker.Count}, "
            + $"lesson {JourneyLessons.Stage} holding {JourneyLessons.Holding}, scene {EngineHost.RequireCurrent().Scenes.ActiveName}"
            + BattleIntents.Seen();
    }

    /// <summary>How long this session's journey has waited for its story.</summary>
    sealed class Waits
    {
        public float _storyWait;
    }

    static Waits Wait => ClientSession.Current.Part<Waits>();
}
