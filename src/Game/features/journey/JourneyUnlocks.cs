namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The journey's second leg, from where the first one leaves the player (level 10, three chapters, the arena fought
/// once): experience earned by sweeps up to each unlock, and each unlock used once with its battle. Logged in as the
/// account the first leg made (<c>--login NAME --open journeyunlocks</c>).
/// </summary>
public static class JourneyUnlocks
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    const string Category = "Script";

    /// <summary>Rounds of ten sweeps, at most, from one unlock to the next.</summary>
    const int RoundsAtMost = 12;

    static int OpenLevel(FunctionType function) => PlayerLevelTemplates?.GetFunctionOpenLevel((int)function) ?? 0;

    static ScriptStep Say(string what) => ScriptStep.Do("say " + what, () => Log.Info(Category, $"journey: {what}; {JourneyScripts.Holdings()}"));

    static IEnumerable<ScriptStep> Path()
    {
        yield return JourneyHome.Back("the player home where the first leg left him");
        yield return Say("the second leg begins");
        foreach (var step in JourneyLevelling.SweepUntil(() => OpenLevel(FunctionType.FragmentRob), "the robbery", RoundsAtMost)) yield return step;
        foreach (var step in JourneyRobbery.RobOnce()) yield return step;
        foreach (var step in JourneyLevelling.SweepUntil(() => OpenLevel(FunctionType.Trial), "the trial", 2 * RoundsAtMost)) yield return step;
        foreach (var step in JourneyTrial.FightOnce()) yield return step;
        yield return Say("the second leg's end");
    }

    public static readonly ScreenScript Unlocks = new("journeyunlocks", [.. Path()]) { IsRoute = true, Limit = JourneyScripts.Limit };
}
