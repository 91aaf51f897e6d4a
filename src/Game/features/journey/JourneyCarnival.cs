using Orlin.ProjectMirel.Features.Activities.OpenServer;
using Orlin.ProjectMirel.Features.Activities;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The open-server carnival's rewards taken as a player takes them on each of its seven days: the home screen's
/// celebration button, each day's tab up to today, its sign reward, growth and challenge columns, every 领取 that
/// shows, and home by the screen's own button. The carnival's crystals are what pays the sweeps past the second leg.
/// </summary>
public static class JourneyCarnival
{
    static Me Me => Me.Ins;

    const string Category = "Script";
    const int Days = 7;
    static readonly string[] Columns = ["Column0", "Column1", "Column2"];

    /// <summary>Today's index in the carnival (0 to 6), counted from the midnight of the server's opening day; -1 when it is over.</summary>
    static int Today()
    {
        if (Me.mOpActivity?.OpenServerInfo?.OpenTime is not { } open) return -1;
        var passed = Utility.CurDateTime - Utility.GetDayDateTime(Utility.GetDateTime(open), 0, 0, 0);
        return passed.TotalDays is >= 0 and < Days ? (int)passed.TotalDays : -1;
    }

    static bool Up => ScriptStep.IsOnTop<OpenServerIntent>(out _) && JourneyHome.AtRest;

    static IEnumerable<Label> ShownTakes() => IntentStack.Peek()?.Panel()?.Object is { } top
        ? top.GetComponentsInChildren<Label>().Where(l => l.Text == "领取" && l.Object.ActiveInHierarchy)
        : [];

    /// <summary>The wait after a press before the list is read again, for its rows or the claim's reply to come.</summary>
    const float ReplyWait = 0.5f;

    /// <summary>
    /// Presses each 领取 of the list in turn until none is left, or one that was pressed stays (a refusal). The
    /// carnival's rows offer 前往 to elsewhere, so the journey's usual tending, which follows 前往, stays out; a board
    /// a claim raises is closed by its 确定.
    /// </summary>
    static ScriptStep TakeAll(string what)
    {
        var (left, wait) = (-1, ReplyWait);
        return new(what, () =>
        {
            if ((wait -= Time.UnscaledDeltaTime) > 0 || !JourneyHome.AtRest) return false;
            if (JourneyInput.Shown("确定") is { } ok)
            {
                if (ScriptInput.Press(ok, "the board's 确定")) wait = ReplyWait;
                return false;
            }
            if (!Up) return false;
            var now = ShownTakes().Count();
            if (now == 0 || left >= 0 && now >= left) return true;
            if (JourneyInput.Shown("领取") is not { } take || !ScriptInput.Press(take, "the carnival's 领取")) return false;
            (left, wait) = (now, ReplyWait);
            return false;
        });
    }

    /// <summary>A tab of the carnival pressed once it shows at rest, and its rows given a moment to come.</summary>
    static ScriptStep Tab(string name, string what)
    {
        var (pressed, wait) = (false, ReplyWait);
        return new(what, () =>
        {
            if (pressed) return (wait -= Time.UnscaledDeltaTime) <= 0 && Up;
            pressed = Up && ScriptInput.Press(ScriptInput.OnTop(name)?.Object, what);
            return false;
        });
    }

    public static IEnumerable<ScriptStep> TakeToday()
    {
        var (today, crystals) = (-1, 0);
        bool Open() => today >= 0;
        ScriptStep Only(ScriptStep step) => new(step.What, () => !Open() || step.Run());
        yield return JourneyHome.Back("home before the carnival");
        yield return ScriptStep.Do("see the carnival's day", () => (today, crystals) = (Today(), Me.PlayerInfo.Crystal));
        yield return Only(JourneyTending.Reach("the carnival", () => Up, () =>
            JourneyHome.AtRest && MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named(ActivitiesFeature.CelebrationButton)?.Object, "the celebration button")));
        for (var d = 0; d < Days; d++)
        {
            var day = d;
            ScriptStep UpToToday(ScriptStep step) => new(step.What, () => !Open() || day > today || step.Run());
            yield return UpToToday(Tab("Day" + day, $"the carnival's day {day + 1}"));
            foreach (var column in Columns)
            {
                yield return UpToToday(Tab(column, $"the carnival's day {day + 1}, {column}"));
                yield return UpToToday(TakeAll($"the rewards of the carnival's day {day + 1}, {column}"));
            }
        }
        yield return Only(new("home from the carnival", () =>
        {
            if (JourneyHome.Up) return true;
            if (Up) ScriptInput.Press(ScriptInput.OnTop("HomeBtn")?.Object, "the carnival's home button");
            return false;
        }));
        yield return ScriptStep.Do("say what the carnival gave", () => Log.Info(Category,
            Open() ? $"the carnival's day {today + 1}: crystals {crystals} to {Me.PlayerInfo.Crystal}" : "the carnival is over"));
    }
}
