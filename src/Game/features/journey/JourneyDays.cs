namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The journey's third leg, from where the second one leaves the player (level 24, the trial fought, a few hundred
/// crystals left), over the days after as a player plays them: each day the open-server carnival's rewards taken, and its
/// crystals spent on sweeps of the campaign's best levels (the energy from the stand-in's clock), up to the escort at
/// 30, sailed once; then up to the guild, its founding's crystals kept back, founded; then up to the league, fought
/// once; then the guild's days of donations and parties to the cross-server battle, signed up and fought. Logged in as
/// the account the first two legs played (<c>--login NAME --open journeydays</c>).
/// </summary>
public static class JourneyDays
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>Rounds of ten sweeps between two visits to the carnival: about a day of energy.</summary>
    const int RoundsADay = 3;

    /// <summary>Days of play (a visit to the carnival and its sweeps), at most, from one unlock to the next.</summary>
    const int DaysAtMost = 14;

    /// <summary>A morning after the second leg, whose clock ran from the first of January for about two days: the player comes back some days later.</summary>
    static readonly DateTime NextMorning = new(2027, 1, 8, 10, 30, 0);

    static int OpenLevel(FunctionType function) => PlayerLevelTemplates?.GetFunctionOpenLevel((int)function) ?? 0;

    static ScriptStep Say(string what) => ScriptStep.Do("say " + what, () => Log.Info(Category, $"journey: {what}; {JourneyScripts.Holdings()}"));

    /// <summary>
    /// Days of carnival rewards and the sweeps they pay, up to the unlock's level, keeping back what its first use
    /// costs; an error line when the days did not reach it.
    /// </summary>
    static IEnumerable<ScriptStep> DaysUntil(FunctionType function, string unlock, Func<int> kept)
    {
        // The sweeps' target drops to none once the crystals no longer pay ten runs past what is kept back.
        int Paid() => Me.PlayerInfo.Crystal - kept() >= JourneyLevelling.RunsAtOnce * ModelConfig.Global.SweepPrice ? OpenLevel(function) : 0;
        for (var day = 0; day < DaysAtMost; day++)
        {
            ScriptStep Short(ScriptStep step) => new(step.What, () => Me.PlayerInfo.Level >= OpenLevel(function) || step.Run());
            foreach (var step in JourneyCarnival.TakeToday()) yield return Short(step);
            foreach (var step in JourneyLevelling.SweepUntil(Paid, unlock, RoundsADay, mustReach: false)) yield return Short(step);
        }
        yield return ScriptStep.Do($"say the level reached for {unlock}", () =>
        {
            if (Me.PlayerInfo.Level < OpenLevel(function)) Log.Error(Category, $"after {DaysAtMost} days the player is level {Me.PlayerInfo.Level}, not {OpenLevel(function)} for {unlock}");
            else Log.Info(Category, $"player level {Me.PlayerInfo.Level} for {unlock}");
        });
    }

    static IEnumerable<ScriptStep> Path()
    {
        yield return JourneyHome.Back("the player home where the second leg left him");
        yield return Say("the third leg begins");
        foreach (var step in DaysUntil(FunctionType.Convoy, "the escort", () => 0)) yield return step;
        foreach (var step in JourneyEscort.SailOnce()) yield return step;
        yield return Say("the escort sailed");
        foreach (var step in DaysUntil(FunctionType.Guild, "the guild", () => ModelConfig.Global.CreatGuildCost)) yield return step;
        foreach (var step in JourneyGuild.FoundOne()) yield return step;
        yield return Say("the guild founded");
        foreach (var step in DaysUntil(FunctionType.Makyou, "the league", () => 0)) yield return step;
        foreach (var step in JourneyLeague.FightOnce()) yield return step;
        foreach (var step in JourneyGuild.Battle()) yield return step;
        yield return Say("the guild's battle fought");
        yield return Say("the third leg's end");
    }

    public static readonly ScreenScript Days = new("journeydays", [.. Path()]) { IsRoute = true, Limit = JourneyScripts.Limit, ServerStart = NextMorning };
}
