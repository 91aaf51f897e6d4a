namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// Experience for the next unlock, earned as a player earns it once the sweep has opened: each chapter's three-star
/// level that gives the most experience swept ten runs at a time (paid with the crystals the play has brought, past
/// the VIP level's free sweeps), the chapters in turn as their runs of the day run out, the energy for the runs from
/// the stand-in's clock.
/// </summary>
public static class JourneyLevelling
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    public const int RunsAtOnce = 10;

    static readonly int[] Chapters = [103, 102, 101];

    static DuplicateTemplate? Row(int level) => Config.DuplicateDesc.GetDuplicationInfo(level);

    /// <summary>The chapter's three-star level with the most experience and ten runs left today; 0 when none has.</summary>
    static int Best(int chapter)
    {
        var progress = Me.PveProgress;
        return progress?.ChapterList.GetValueOrDefault(chapter)?.LevelInfo.Values
            .Where(l => l.Star == 3 && Row(l.DuplicationId) is { } row && progress.DuplicationDailyTimes.GetValueOrDefault(l.DuplicationId) + RunsAtOnce <= row.LimitTimes)
            .OrderByDescending(l => Row(l.DuplicationId)!.Exp).Select(l => l.DuplicationId).FirstOrDefault() ?? 0;
    }

    /// <summary>
    /// Sweeps until the player's level reaches the one given, at most <paramref name="rounds"/> rounds of ten runs;
    /// an error line when the rounds did not reach it and they had to.
    /// </summary>
    public static IEnumerable<ScriptStep> SweepUntil(Func<int> playerLevel, string unlock, int rounds, bool mustReach = true)
    {
        for (var i = 0; i < rounds; i++)
        {
            var chapter = Chapters[i % Chapters.Length];
            var (level, exp, crystals) = (0, 0, 0);
            bool Going() => level != 0;
            ScriptStep Only(ScriptStep step) => new(step.What, () => !Going() || step.Run());
            yield return ScriptStep.Do($"choose a level of chapter {chapter % 100} to sweep for {unlock}", () =>
            {
                level = Me.PlayerInfo.Level >= playerLevel() ? 0 : Best(chapter);
                (exp, crystals) = (Me.PlayerInfo.TotalExp, Me.PlayerInfo.Crystal);
            });
            yield return Only(JourneyHome.Back($"home before sweeping chapter {chapter % 100}"));
            yield return Only(JourneyEnergy.Enough(() => level, $"energy for {RunsAtOnce} runs of chapter {chapter % 100}", RunsAtOnce));
            var toChapter = JourneyCampaign.ToChapter(chapter);
            yield return Only(toChapter);
            yield return Only(JourneyTending.Reach($"chapter {chapter % 100}'s sweep board", () => JourneySweep.Board is not null && JourneyHome.AtRest, () =>
                JourneyCampaign.ChapterView(chapter) is null ? toChapter.Run()
                    : JourneyCampaign.Select(chapter, level) && ScriptInput.Press(ScriptInput.OnTop("btnSweep")?.Object, "the sweep button")));
            // Past the free sweeps the board asks for the crystals; its 确定 is tended on the way.
            yield return Only(JourneyTending.Reach($"the result of {RunsAtOnce} sweeps", () => JourneySweep.Result is not null && JourneyHome.AtRest,
                () => ScriptInput.Press(JourneySweep.Button(JourneySweep.Board, "SweepNTimesButton"), "the sweep board's many sweeps")));
            yield return Only(JourneyTending.Reach($"the result of {RunsAtOnce} sweeps closed", () => JourneySweep.Result is null && JourneySweep.Board is null && JourneyHome.AtRest,
                () => ScriptInput.Press(JourneySweep.Button(JourneySweep.Result, "OnOK"), "the sweep result's OK")));
            yield return Only(ScriptStep.Do("say what the sweeps gave", () => Log.Info(Category,
                $"swept level {level}: exp {exp} to {Me.PlayerInfo.TotalExp}, crystals {crystals} to {Me.PlayerInfo.Crystal}, player level {Me.PlayerInfo.Level}")));
        }
        yield return JourneyHome.Back($"home at the level of {unlock}");
        yield return ScriptStep.Do($"say the level reached for {unlock}", () =>
        {
            if (mustReach && Me.PlayerInfo.Level < playerLevel()) Log.Error(Category, $"after {rounds} rounds of sweeps the player is level {Me.PlayerInfo.Level}, not {playerLevel()} for {unlock}");
            else Log.Info(Category, $"player level {Me.PlayerInfo.Level} for {unlock}");
        });
    }
}
