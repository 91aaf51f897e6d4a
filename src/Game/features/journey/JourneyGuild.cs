using Orlin.ProjectMirel.Features.Guild;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A guild founded once the guild has opened: the bottom bar's social button and its guild button, the entry's
/// 创建公会, the guild's name typed and 创建 pressed (the founding's crystals paid), the guild's lesson at its home's
/// first showing (its finger on the activities tab), and home by the screens' buttons. Later its president's days of
/// donations and parties up to the cross-server battle, and the battle, on the guild home.
/// </summary>
public static class JourneyGuild
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>A name within the guild's five characters.</summary>
    public const string Name = "旅者之盟";

    /// <summary>
    /// Days of play, at most, from the founding to the battle's sign-up: a president without VIP donates the gold tier
    /// (5 experience, 15 contribution) and opens the free party (30 contribution) each day, so the guild's level 3
    /// (30 experience) and his 250 contribution both come on the sixth day: the sign-up is his within the first week.
    /// </summary>
    public const int BattleDaysAtMost = 7;

    /// <summary>
    /// The guild home from the home screen, the guild's days up to the battle, the guild home opened again (it keeps
    /// the guild it was opened with, so the sign-up reads the level the days reached), the battle, and home.
    /// </summary>
    public static IEnumerable<ScriptStep> Battle()
    {
        yield return JourneyHome.Back("home before the guild's days");
        yield return GuildHome("the guild home");
        foreach (var step in GuildBattleIntents.DaysToTheBattle(BattleDaysAtMost, Tend)) yield return step;
        yield return JourneyHome.Back("home after the guild's days");
        yield return GuildHome("the guild home of the battle's level");
        foreach (var step in GuildBattleIntents.FightTheBattle(Tend)) yield return step;
        yield return JourneyHome.Back("home after the guild's battle");
    }

    static ScriptStep GuildHome(string what) => JourneyTending.Reach(what, () => JourneyHome.AtRest && ScriptStep.IsOnTop<GuildInfoIntent>(out _), () =>
    {
        if (!JourneyHome.AtRest || !MainSceneIntents.IsUp()) return false;
        return MainSceneIntents.SubMenuUp("socialPanel")
            ? ScriptInput.Press(ScriptInput.Named("btnGuild")?.Object, "the guild button")
            : ScriptInput.Press(ScriptInput.Named("btnSocial")?.Object, "the social button");
    });

    static bool Tend() => !JourneyHome.AtRest || JourneyTending.Tend();

    public static IEnumerable<ScriptStep> FoundOne()
    {
        var (typed, created, crystals) = (false, false, 0);
        yield return JourneyHome.Back("home before the guild");
        yield return ScriptStep.Do("remember the crystals before the founding", () => crystals = Me.PlayerInfo.Crystal);
        yield return JourneyTending.Reach("the founded guild's home, its lesson over", () =>
            Me.IsInGuild() && JourneyHome.AtRest && !JourneyLessons.Holding && ScriptStep.IsOnTop<GuildInfoIntent>(out _), () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp())
                return MainSceneIntents.SubMenuUp("socialPanel")
                    ? ScriptInput.Press(ScriptInput.Named("btnGuild")?.Object, "the guild button")
                    : ScriptInput.Press(ScriptInput.Named("btnSocial")?.Object, "the social button");
            if (ScriptStep.IsOnTop<GuildEnterIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("CreateBtn")?.Object, "the entry's 创建公会");
            if (ScriptStep.IsOnTop<GuildCreateIntent>(out _))
            {
                if (!typed)
                {
                    if (!ScriptInput.Press(ScriptInput.OnTop("NameInput")?.Object, "the guild's name")) return false;
                    EngineHost.RequireCurrent().Input.TextInput(Name);
                    return typed = true;
                }
                return !created && (created = ScriptInput.Press(ScriptInput.OnTop("CreateBtn")?.Object, "the founding's 创建"));
            }
            return false;
        });
        yield return ScriptStep.Do("say the guild founded", () => Log.Info(Category,
            $"the guild founded: id {Me.GuildInfo.ID}, crystals {crystals} to {Me.PlayerInfo.Crystal}, top {IntentStack.Peek()?.GetType().Name}"));
        yield return JourneyHome.Back("home after the guild");
    }
}
