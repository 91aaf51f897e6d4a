using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Orlin.ProjectMirel.Protocol;
using StandIn;
using StandIn.Convoy;
using StandIn.Guild;
using StandIn.League;

namespace Smoke.Tests;

/// <summary>
/// The journey's third leg: the player the second leg leaves (its stored file, checked against real play by the
/// second leg's test) plays on over the days, the carnival's crystals paying his sweeps, to the escort, the guild and
/// the league, and uses each once, then plays the guild's days to its cross-server battle and fights it, headless
/// against the embedded stand-in; what each use left is read from the stand-in's store after.
/// </summary>
public sealed partial class JourneyDaysTests
{
    static string SecondLegFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "SecondLeg");

    /// <summary>The second leg's player file copied into the data folder's store; the player it holds.</summary>
    public static PlayerAllInfoProto SecondLegPlayer(string dataFolder)
    {
        var stored = Path.Combine(dataFolder, "StandIn");
        Directory.CreateDirectory(stored);
        foreach (var file in Directory.GetFiles(SecondLegFolder)) File.Copy(file, Path.Combine(stored, Path.GetFileName(file)));
        return new PlayerStore(stored, "guest").Find(JourneyUnlocksTests.FirstLegLogin)?.Player ?? throw new Xunit.Sdk.XunitException("the second leg's file holds no player");
    }

    /// <summary>The on-demand lessons of the escort, the guild and the league, each met at the screen's first visit.</summary>
    static readonly int[] Lessons = [21, 30, 29];

    const int LeagueLevel = 35, OrangeCards = 1;

    const string GuildName = "旅者之盟";

    [GeneratedRegex(@"journey: the third leg's end; level (\d+), exp (\d+), gold (\d+), crystals (\d+), heroes (\d+)")]
    private static partial Regex LegEnd();

    [Fact]
    public void The_second_leg_s_player_plays_the_days_after_to_the_escort_the_guild_and_the_league_and_uses_each_once_headless()
    {
        using var dir = new TempFolder();
        var before = SecondLegPlayer(dir.Path);
        var stored = Path.Combine(dir.Path, "StandIn");

        var run = BuiltClient.Start(TimeSpan.FromMinutes(10), BuiltClient.Folder, dir.Path, "--login", JourneyUnlocksTests.FirstLegLogin, "--open", "journeydays", "--headless");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.True(run.ExitCode == 0, string.Join('\n', log.Where(l => l.Contains("[Script]", StringComparison.Ordinal)).TakeLast(30)));
        var text = string.Join('\n', log);
        foreach (var step in (string[])["the carnival's day 7", "the escort sails", "home after the escort", "the guild founded", "home after the guild",
                     "the league fought", "home after the league", "the cross-server battle fought", "home after the guild's battle"])
            Assert.Contains(step, text);

        var store = new PlayerStore(stored, "guest");
        var account = store.Find(JourneyUnlocksTests.FirstLegLogin)!;
        var player = account.Player!;
        Assert.True(player.PropertyBaseInfo!.Level >= LeagueLevel, $"the player is level {player.PropertyBaseInfo.Level}");
        // Each feature's lesson ran at its first visit and is stored as done (lesson N in bit N-1).
        var (marks, marked) = (player.NewStagesInfo?.NewStagesMark ?? 0, before.NewStagesInfo?.NewStagesMark ?? 0);
        Assert.All(Lessons, lesson => Assert.True((marks & (1 << (lesson - 1))) != 0 && (marked & (1 << (lesson - 1))) == 0, $"lesson {lesson}: marks {marked:x} to {marks:x}"));
        // The escort sailed once, the guild stands with the player as its president, one league fight is kept.
        Assert.True(store.ReadRecord(account, ConvoyRecord.Kind, r => r.Running is not null || r.Complete is not null), "no escort run kept");
        var guilds = new GuildStore(store, stored).Read(d => d.Guilds.Where(g => g.Name == GuildName).Select(g => g.Members.Select(m => m.PlayerId).ToList()).ToList());
        Assert.Equal([player.PlayerId], Assert.Single(guilds));
        // The guild signed up and fought one cross-server battle, whose result the president confirmed.
        var battle = new GuildStore(store, stored).Read(d => d.Guilds.Where(g => g.Name == GuildName).Select(g => (g.Level, g.CrossBattles, g.Member(player.PlayerId)!.CrossResultSeen)).Single());
        Assert.True(battle.Level >= CrossBattleRules.MinGuildLevel && battle.CrossBattles == 1 && battle.CrossResultSeen, $"the guild's battle: {battle}");
        Assert.Single(store.League(account, OrangeCards, false, r => r.Reports.ToList()));

        // Nothing the client held at the end is missing from the store.
        var end = LegEnd().Match(text).Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        var property = player.PropertyBaseInfo;
        Assert.Equal((end[0], end[1], end[2], end[3], end[4]), (property.Level, property.ExpTotal, property.Gold, property.Crystal, player.HerosBagInfo!.HerosInfo.Count));
        JourneyTests.AssertQuiet(log, "journeydays");
    }
}
