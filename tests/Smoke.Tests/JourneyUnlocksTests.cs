using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Orlin.ProjectMirel.Protocol;
using StandIn;
using StandIn.Robbery;
using StandIn.Trial;

namespace Smoke.Tests;

/// <summary>
/// The journey's second leg: the player the first leg leaves (its stored file, checked against real play by the first
/// leg's test) earns his way by sweeps to the robbery and the trial, and uses each once with its battle,
/// headless against the embedded stand-in; what each use left is read from the stand-in's store after.
/// </summary>
public sealed partial class JourneyUnlocksTests
{
    /// <summary>The login of the account in the first leg's player file.</summary>
    public const string FirstLegLogin = "旅者fixture";

    static string FirstLegFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "FirstLeg");

    /// <summary>The first leg's player file copied into the data folder's store; the player it holds.</summary>
    public static PlayerAllInfoProto FirstLegPlayer(string dataFolder)
    {
        var stored = Path.Combine(dataFolder, "StandIn");
        Directory.CreateDirectory(stored);
        foreach (var file in Directory.GetFiles(FirstLegFolder)) File.Copy(file, Path.Combine(stored, Path.GetFileName(file)));
        return new PlayerStore(stored, "guest").Find(FirstLegLogin)?.Player ?? throw new Xunit.Sdk.XunitException("the first leg's file holds no player");
    }

    /// <summary>The on-demand lessons of the robbery and the trial, each met at the screen's first visit.</summary>
    static readonly int[] Lessons = [28, 20];

    const int TrialLevel = 24;

    [GeneratedRegex(@"journey: the second leg's end; level (\d+), exp (\d+), gold (\d+), crystals (\d+), heroes (\d+)")]
    private static partial Regex LegEnd();

    [Fact]
    public void The_first_leg_s_player_sweeps_his_way_to_the_robbery_and_the_trial_and_fights_each_once_headless()
    {
        using var dir = new TempFolder();
        var before = FirstLegPlayer(dir.Path);
        var stored = Path.Combine(dir.Path, "StandIn");

        var run = BuiltClient.Start(TimeSpan.FromMinutes(6), BuiltClient.Folder, dir.Path, "--login", FirstLegLogin, "--open", "journeyunlocks", "--headless");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.True(run.ExitCode == 0, string.Join('\n', log.Where(l => l.Contains("[Script]", StringComparison.Ordinal)).TakeLast(30)));
        var text = string.Join('\n', log);
        foreach (var step in (string[])["player level 16 for the robbery",
                     "the robbery fought", "home after the robbery", "player level 24 for the trial", "the trial fought", "home after the trial"])
            Assert.Contains(step, text);

        var store = new PlayerStore(stored, "guest");
        var account = store.Find(FirstLegLogin)!;
        var player = account.Player!;
        // The sweeps were paid with the crystals the play brought, and brought the player to the trial's level.
        Assert.True(player.PropertyBaseInfo!.Level >= TrialLevel, $"the player is level {player.PropertyBaseInfo.Level}");
        Assert.True(player.PropertyBaseInfo.Crystal < before.PropertyBaseInfo!.Crystal, "the sweeps took no crystals");
        // Each feature's lesson ran at its first visit and is stored as done (lesson N in bit N-1).
        var (marks, marked) = (player.NewStagesInfo?.NewStagesMark ?? 0, before.NewStagesInfo?.NewStagesMark ?? 0);
        Assert.All(Lessons, lesson => Assert.True((marks & (1 << (lesson - 1))) != 0 && (marked & (1 << (lesson - 1))) == 0, $"lesson {lesson}: marks {marked:x} to {marks:x}"));
        // One robbery and one trial battle kept.
        Assert.Equal(1, store.ReadRecord(account, RobberyRecord.Kind, r => r.Reports.Count));
        Assert.Single(store.ReadRecord(account, TrialRecord.Kind, r => r.Battles.ToList()));

        // Nothing the client held at the end is missing from the store.
        var end = LegEnd().Match(text).Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        var property = player.PropertyBaseInfo;
        Assert.Equal((end[0], end[1], end[2], end[3], end[4]), (property.Level, property.ExpTotal, property.Gold, property.Crystal, player.HerosBagInfo!.HerosInfo.Count));
        JourneyTests.AssertQuiet(log, "journeyunlocks");
        AssertLeavesTheSecondLegPlayer(player);
    }

    /// <summary>
    /// The third leg starts from the stored file of a run of this leg: what it depends on must be what this leg
    /// leaves. When this fails, the leg's end changed and the file wants writing again from a run of this leg.
    /// </summary>
    static void AssertLeavesTheSecondLegPlayer(PlayerAllInfoProto player)
    {
        using var dir = new TempFolder();
        var fixture = JourneyDaysTests.SecondLegPlayer(dir.Path);
        static object Shape(PlayerAllInfoProto p) => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.ExpTotal, p.NewStagesInfo?.NewStagesMark, p.PropertyBaseInfo.Crystal,
            p.HerosBagInfo!.HerosInfo.Count, string.Join(",", p.QuestInfo!.Normal!.Duplicates.Where(d => d.Star > 0).Select(d => d.DuplicateId).Order()));
        Assert.Equal(Shape(fixture), Shape(player));
    }
}
