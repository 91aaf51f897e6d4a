namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A level cleared with three stars swept once, where the sweep has opened: the level chosen on its chapter's screen,
/// the sweep button, the board's single sweep, its result closed.
/// </summary>
public static class JourneySweep
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    public static int OpenLevel => PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.Sweeper) ?? 0;

    /// <summary>The sweep board and its result while they show, found by their screens' names as they are on screen.</summary>
    public static SceneObject? Board => Shown("UISweepMenu(Clone)");

    public static SceneObject? Result => Shown("UISweepResult(Clone)");

    static SceneObject? Shown(string name) => SceneObject.FindByName(name) is { ActiveInHierarchy: true } shown ? shown : null;

    /// <summary>A button of the board or the result by its name.</summary>
    public static SceneObject? Button(SceneObject? on, string name) => on is null ? null : ScriptInput.Named(on, name)?.Object;

    public static IEnumerable<ScriptStep> Once(int chapter)
    {
        var (level, energy, exp, gold) = (0, 0, 0, 0);
        var toChapter = JourneyCampaign.ToChapter(chapter);
        yield return toChapter;
        // The level the chapter's screen opens on, when it has three stars; else the chapter's first with three.
        yield return ScriptStep.Do($"choose a level of chapter {chapter % 100} with three stars", () =>
        {
            var levels = Me.PveProgress?.ChapterList.GetValueOrDefault(chapter)?.LevelInfo.Values.Where(l => l.Star == 3).Select(l => l.DuplicationId).Order().ToList() ?? [];
            var shown = JourneyCampaign.ChapterView(chapter)?.ShownLevel ?? 0;
            level = levels.Contains(shown) ? shown : levels.FirstOrDefault();
            if (Me.PlayerInfo.Level < OpenLevel || level == 0)
                Log.Error(Category, $"no sweep: player level {Me.PlayerInfo.Level} of {OpenLevel}, three-star level {level}");
        });
        yield return JourneyEnergy.Enough(() => level, "energy for the sweep");
        yield return ScriptStep.Do("remember what the player holds before the sweep", () =>
            (energy, exp, gold) = (Me.PlayerInfo.Energy, Me.PlayerInfo.TotalExp, Me.PlayerInfo.Gold));
        yield return JourneyTending.Reach("the sweep's board", () => level == 0 || Board is not null && JourneyHome.AtRest, () =>
        {
            if (JourneyCampaign.ChapterView(chapter) is null) return toChapter.Run();
            return JourneyCampaign.Select(chapter, level) && ScriptInput.Press(ScriptInput.OnTop("btnSweep")?.Object, "the sweep button");
        });
        yield return JourneyTending.Reach("the sweep's result", () => level == 0 || Result is not null && JourneyHome.AtRest,
            () => ScriptInput.Press(Button(Board, "SweepOnceButton"), "the single sweep"));
        yield return JourneyTending.Reach("the sweep's result closed", () => level == 0 || Result is null && Board is null && JourneyHome.AtRest,
            () => ScriptInput.Press(Button(Result, "OnOK") ?? Board, Result is null ? "the sweep board's close" : "the sweep result's OK"));
        yield return ScriptStep.Do("say what the sweep gave", () =>
        {
            if (level == 0) return;
            Log.Info(Category, $"the sweep of level {level}: energy {energy} to {Me.PlayerInfo.Energy}, exp {exp} to {Me.PlayerInfo.TotalExp}, gold {gold} to {Me.PlayerInfo.Gold}");
        });
    }
}
