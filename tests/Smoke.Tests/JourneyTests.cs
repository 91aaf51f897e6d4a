using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Orlin.ProjectMirel.Protocol;
using StandIn;
using StandIn.Arena;
using StandIn.Friends;
using Xunit.Abstractions;

namespace Smoke.Tests;

/// <summary>
/// A new account's first hour, played by the journey route through the input against the embedded stand-in over
/// loopback, without a window on the engine's clock; what each leg left is read from the stand-in's store after.
/// </summary>
public sealed partial class JourneyTests(ITestOutputHelper output)
{
    internal static readonly string[] Milestones = ["levelup", "newfunction", "chapter1", "chapter2", "chapter3"];

    const string WelcomeMail = "新手礼包";
    const int SkillStone = 40000002, NurturePill = 40000014, Levels = 6, SecondBoxStars = 12, ThirdBoxStars = 18;
    const int GuidedPathBit = 31;
    /// <summary>The levels that open the sweep and the arena in the sample tables, and the arena's lesson.</summary>
    const int SweepLevel = 7, ArenaLevel = 10, ArenaLesson = 27;

    /// <summary>The minutes of play within which a new account following the lessons reaches the arena.</summary>
    const double FirstHour = 60;

    /// <summary>The length of a stage's battle at the game's own pace, in seconds, that the median battle keeps to.</summary>
    const double ShortestBattle = 20, LongestBattle = 45;

    /// <summary>After the script's end the stand-in stops under the client: what it logs then is the shutdown's.</summary>
    static IEnumerable<string> Played(string[] log, string script) => log.TakeWhile(l => !l.Contains($"script {script} done", StringComparison.Ordinal));

    internal static void AssertQuiet(string[] log, string script)
    {
        Assert.Contains(log, l => l.Contains($"script {script} done", StringComparison.Ordinal));
        var errors = Played(log, script).Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, "error lines on the journey:\n" + string.Join('\n', errors.Take(20)));
    }

    internal static void AssertPlayedThrough(string[] log)
    {
        var text = string.Join('\n', log);
        foreach (var step in (string[])["press the prelude's skip button", "press the show battle's skip button", "press the naming's confirm",
                     "the home screen of the new player", "everything as it was", "home after the campaign", "the welcome gift taken",
                     "the gear strengthened", "the skill raised", "the hero strengthened", "home after strengthening", "the sweep's result closed", "the arena challenge fought", "the first arena challenge fought", "a good bought in the mystery shop", "the invitation agreed", "the friend in the player's friends list"])
            Assert.Contains(step, text);
        Assert.All(Milestones, m => Assert.Contains("journey milestone " + m, text));
        // The first battle's lesson was taught: its captain cast the leader skill it waits for.
        Assert.DoesNotContain("the fight lesson ends with it", text);
        Assert.Contains("[Script]\tenergy ", text);
        AssertQuiet(log, "journey");
    }

    static (PlayerStore Store, Account Account, PlayerAllInfoProto Player) Stored(string dataFolder, string login)
    {
        var store = new PlayerStore(Path.Combine(dataFolder, "StandIn"), "guest");
        var account = store.Find(login) ?? throw new Xunit.Sdk.XunitException($"the store holds no account {login}");
        return (store, account, account.Player ?? throw new Xunit.Sdk.XunitException($"the account {login} has no player"));
    }

    /// <summary>The numbers the journey said on a line of the log that matches the pattern, in order.</summary>
    static int[] Said(string[] log, Regex line)
    {
        var match = log.Select(l => line.Match(l)).FirstOrDefault(m => m.Success) ?? throw new Xunit.Sdk.XunitException($"no line like {line}");
        return [.. match.Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture))];
    }

    static int ItemCount(PlayerAllInfoProto player, int id) => player.BagInfo?.Consume?.Items.Where(i => i.Id == id).Sum(i => i.Number) ?? 0;

    [GeneratedRegex(@"chapter 1 star rewards claimed .*: crystals (\d+) to (\d+), gold (\d+) to (\d+)")]
    private static partial Regex FirstChapterRewards();

    [GeneratedRegex(@"the welcome gift taken: gold (\d+) to (\d+)")]
    private static partial Regex WelcomeGift();

    [GeneratedRegex(@"the diamond draw: diamonds (\d+) to (\d+), heroes (\d+) to (\d+)")]
    private static partial Regex DiamondDraw();

    [GeneratedRegex(@"hero (\d+) strengthened: exp (\d+) to (\d+), level (\d+), gold (\d+) to (\d+)")]
    private static partial Regex Strengthened();

    [GeneratedRegex(@"gear (\d+) strengthened: level (\d+) to (\d+), gold (\d+) to (\d+)")]
    private static partial Regex GearStrengthened();

    [GeneratedRegex(@"skill (\d+) raised: id (\d+) to (\d+), star (\d+) to (\d+), gold (\d+) to (\d+)")]
    private static partial Regex SkillRaised();

    [GeneratedRegex(@"the sweep of level \d+: energy (\d+) to (\d+), exp (\d+) to (\d+)")]
    private static partial Regex Swept();

    [GeneratedRegex(@"\[StandIn\]\tadd friend (\d+): invited")]
    private static partial Regex FriendAsked();

    [GeneratedRegex(@"the friend (\d+) \(.*\) is in the friends list of (\d+)")]
    private static partial Regex FriendSeen();

    [GeneratedRegex(@"bought in the mystery shop: gold (\d+) to (\d+)")]
    private static partial Regex Bought();

    [GeneratedRegex(@"journey: the journey's end; level (\d+), exp (\d+), gold (\d+), crystals (\d+), heroes (\d+)")]
    private static partial Regex JourneyEnd();

    /// <summary>What each leg gave or spent, as the client said it, is what the stand-in keeps.</summary>
    internal static void AssertStoredLegs(string dataFolder, string login, string[] log)
    {
        var (store, account, player) = Stored(dataFolder, login);
        var progress = player.QuestInfo!.Normal!;
        var stored = player.PropertyBaseInfo!;

        // Every reward a chapter's stars reach was claimed, and none beyond them.
        foreach (var chapter in (int[])[101, 102, 103])
        {
            var levels = progress.Duplicates.Where(d => d.DuplicateId / 100 == chapter).ToList();
            var stars = levels.Sum(d => d.Star);
            var expected = (levels.Count(d => d.Star > 0) == Levels ? 1 : 0) | (stars >= SecondBoxStars ? 2 : 0) | (stars >= ThirdBoxStars ? 4 : 0);
            Assert.True(expected != 0, $"chapter {chapter} has {stars} stars and nothing to claim");
            Assert.True(expected == (progress.ChapterRewards.FirstOrDefault(r => r.ChapterId == chapter)?.Flag ?? 0), $"chapter {chapter}: {stars} stars, rewards {expected} due");
        }
        var thirdBoxes = progress.ChapterRewards.Count(r => (r.Flag & 4) != 0);
        // Battles drop skill stones too; the third boxes' two each are among them.
        Assert.True(ItemCount(player, SkillStone) >= 2 * thirdBoxes, $"{ItemCount(player, SkillStone)} skill stones after {thirdBoxes} third boxes");
        var rewards = Said(log, FirstChapterRewards());
        Assert.Equal((50, 5000), (rewards[1] - rewards[0], rewards[3] - rewards[2]));

        // The welcome mail was read and its gold and pills taken.
        Assert.DoesNotContain(store.ReadSocial(account, s => s.Mails.ToList()), m => m.Title == WelcomeMail && !m.IsPicked);
        var gift = Said(log, WelcomeGift());
        Assert.Equal(5000, gift[1] - gift[0]);
        Assert.Equal(2, ItemCount(player, NurturePill));

        // The diamond draw (a new player's first is free) brought a hero; the strengthening fed heroes and gold to one hero.
        var draw = Said(log, DiamondDraw());
        Assert.True(draw[1] <= draw[0] && draw[3] > draw[2], $"the draw left diamonds {draw[0]} to {draw[1]}, heroes {draw[2]} to {draw[3]}");
        var grown = Said(log, Strengthened());
        Assert.True(grown[2] > grown[1] && grown[5] < grown[4], $"the strengthening left exp {grown[1]} to {grown[2]}, gold {grown[4]} to {grown[5]}");
        var hero = player.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == grown[0]).PropertyBaseInfo!;
        Assert.Equal((grown[2], grown[3]), (hero.ExpTotal, hero.Level));

        // After their lessons a gear and a skill were chosen in their pickers and raised for gold: the client's gear and
        // skill are the stand-in's.
        var gear = Said(log, GearStrengthened());
        Assert.True(gear[2] > gear[1] && gear[4] < gear[3], $"the gear's strengthening left level {gear[1]} to {gear[2]}, gold {gear[3]} to {gear[4]}");
        Assert.Equal(gear[2], player.BagInfo!.Equipment!.Items.Single(g => g.Index == gear[0]).Level);
        var skill = Said(log, SkillRaised());
        Assert.True(skill[4] > skill[3] && skill[6] < skill[5], $"the skill's upgrade left star {skill[3]} to {skill[4]}, gold {skill[5]} to {skill[6]}");
        Assert.Equal(skill[2], player.BagInfo.Skill!.Items.Single(s => s.Index == skill[0]).Id);

        // The sweep took the level's energy and gave experience; the mystery shop took gold for a good.
        var sweep = Said(log, Swept());
        Assert.True(sweep[1] < sweep[0] && sweep[3] > sweep[2], $"the sweep left energy {sweep[0]} to {sweep[1]}, exp {sweep[2]} to {sweep[3]}");
        Assert.True(stored.Level >= SweepLevel, $"the player is level {stored.Level}, below the sweep's {SweepLevel}");
        var bought = Said(log, Bought());
        Assert.True(bought[1] < bought[0], $"the mystery shop left gold {bought[0]} to {bought[1]}");

        // The supporter met after a battle was asked to be a friend and agreed at his own login: each is the
        // other's friend, the invitation is answered, and the friend the player saw in his list is that supporter.
        var asked = Said(log, FriendAsked())[0];
        var supporter = store.FindByPlayerId((ulong)asked) ?? throw new Xunit.Sdk.XunitException($"no player {asked}");
        Assert.Contains(player.FriendInfo?.Friends ?? [], f => f.FriendSummaryInfo?.PlayerId == (ulong)asked);
        Assert.Contains(supporter.Player!.FriendInfo?.Friends ?? [], f => f.FriendSummaryInfo?.PlayerId == player.PlayerId);
        Assert.DoesNotContain(store.ReadSocial(supporter, s => s.Notices.ToList()), n => n.Code == FriendNoticeProto.TypeCode.AddFriendReq && n.AddFriendNoticeInfo?.Summary?.PlayerId == player.PlayerId);
        Assert.Equal([asked, (int)player.PlayerId], Said(log, FriendSeen()));

        // The arena opened with the campaign's levels and was fought once, after its lesson.
        Assert.True(stored.Level >= ArenaLevel, $"the player is level {stored.Level}, below the arena's {ArenaLevel}");
        Assert.True(((player.NewStagesInfo?.NewStagesMark ?? 0) & (1 << (ArenaLesson - 1))) != 0, "the arena's lesson is not stored as done");
        var arena = ArenaState.Load(Path.Combine(dataFolder, "StandIn"));
        Assert.Equal(1, arena.ChallengesUsed.GetValueOrDefault(player.PlayerId));
        // The server draws each fight's seed: a lost challenge starts the cool-down, a won one moves the player up instead.
        Assert.True(arena.CoolDownEnds.ContainsKey(player.PlayerId) != arena.BestPlaces.ContainsKey(player.PlayerId), "the arena challenge was neither lost with its cool-down nor won with a better place");

        // The guided path was finished.
        Assert.True(((player.NewStagesInfo?.NewStagesMark ?? 0) & (1 << GuidedPathBit)) != 0, "the guided path is not marked finished");

        // Nothing the client held at the end is missing from the store.
        var end = Said(log, JourneyEnd());
        Assert.Equal((end[0], end[1], end[2], end[3], end[4]), (stored.Level, stored.ExpTotal, stored.Gold, stored.Crystal, player.HerosBagInfo.HerosInfo.Count));
    }

    [GeneratedRegex(@"journey: level (\d+) at minute ([\d.]+)")]
    private static partial Regex LevelCame();

    [GeneratedRegex(@"journey: the first arena challenge fought; .*; minute ([\d.]+)")]
    private static partial Regex ArenaFought();

    [GeneratedRegex(@"journey: a battle of ([\d.]+) s")]
    private static partial Regex BattleLasted();

    /// <summary>
    /// The pace of the first hour on the game's clock: every level up to the arena's came, in order, and the arena was
    /// fought within the hour; the campaign's battles (from the first stage to the third chapter's end) last a stage's
    /// length at the median. The minute of each level is written to the test's output.
    /// </summary>
    void AssertPace(string[] log)
    {
        var levels = log.Select(l => LevelCame().Match(l)).Where(m => m.Success)
            .Select(m => (Level: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Minute: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        foreach (var (level, minute) in levels) output.WriteLine($"level {level} at minute {minute:0.0}");
        Assert.Equal(Enumerable.Range(2, ArenaLevel - 1), levels.Select(l => l.Level).Take(ArenaLevel - 1));
        var fought = log.Select(l => ArenaFought().Match(l)).FirstOrDefault(m => m.Success) ?? throw new Xunit.Sdk.XunitException("the journey fought no arena challenge");
        var arena = double.Parse(fought.Groups[1].Value, CultureInfo.InvariantCulture);
        output.WriteLine($"the first arena challenge fought at minute {arena:0.0}");
        Assert.True(arena <= FirstHour, $"the first arena challenge came at minute {arena:0.0}");

        var campaign = log.SkipWhile(l => !l.Contains("journey: the new player is home", StringComparison.Ordinal))
            .TakeWhile(l => !l.Contains("journey: chapter 3 cleared", StringComparison.Ordinal))
            .Select(l => BattleLasted().Match(l)).Where(m => m.Success).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Order().ToList();
        Assert.True(campaign.Count >= 3 * Levels, $"{campaign.Count} campaign battles");
        var median = campaign[campaign.Count / 2];
        output.WriteLine($"campaign battles {campaign.Count}: {campaign[0]:0} to {campaign[^1]:0} s, median {median:0.0} s");
        Assert.InRange(median, ShortestBattle, LongestBattle);
    }

    /// <summary>
    /// The second leg starts from a stored player file: it holds what this leg leaves where the second one depends on it
    /// (the level, the lessons done, the levels cleared, the crystals its sweeps spend). The number of heroes is left
    /// out: the stand-in's draws are random, as a server's are, and the strengthening eats a different number of them.
    /// </summary>
    static void AssertLeavesTheFirstLegPlayer(string dataFolder, string login)
    {
        var (_, _, player) = Stored(dataFolder, login);
        using var dir = new TempFolder();
        var fixture = JourneyUnlocksTests.FirstLegPlayer(dir.Path);
        static object Shape(PlayerAllInfoProto p) => (p.PropertyBaseInfo!.Level, p.NewStagesInfo?.NewStagesMark, p.PropertyBaseInfo.Crystal,
            string.Join(",", p.QuestInfo!.Normal!.Duplicates.Where(d => d.Star > 0).Select(d => d.DuplicateId).Order()));
        Assert.Equal(Shape(fixture), Shape(player));
    }

    [Fact]
    public void A_new_account_plays_the_prelude_the_lessons_and_three_chapters_with_a_restart_to_the_arena_within_the_first_hour_headless()
    {
        using var dir = new TempFolder();
        var login = "旅者" + Guid.NewGuid().ToString("N")[..6];
        var run = BuiltClient.Start(TimeSpan.FromMinutes(10), BuiltClient.Folder, dir.Path, "--login", login, "--open", "journey", "--headless");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.True(run.ExitCode == 0, string.Join('\n', log.Where(l => l.Contains("[Script]", StringComparison.Ordinal)).TakeLast(30)));
        AssertPlayedThrough(log);
        AssertPace(log);
        AssertStoredLegs(dir.Path, login, log);
        AssertLeavesTheFirstLegPlayer(dir.Path, login);
    }

    [Fact]
    public void A_new_account_watches_the_whole_prelude_and_its_show_battle_to_the_home_screen_headless()
    {
        using var dir = new TempFolder();
        var login = "观者" + Guid.NewGuid().ToString("N")[..6];
        var run = BuiltClient.Start(TimeSpan.FromMinutes(5), BuiltClient.Folder, dir.Path, "--login", login, "--open", "journeyprelude", "--headless");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.True(run.ExitCode == 0, string.Join('\n', log.Where(l => l.Contains("[Script]", StringComparison.Ordinal)).TakeLast(30)));
        Assert.DoesNotContain(log, l => l.Contains("pressing the prelude's skip", StringComparison.Ordinal) || l.Contains("pressing the show battle's skip", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("the new player is home after the whole prelude", StringComparison.Ordinal));
        AssertQuiet(log, "journeyprelude");
        // The player is stored under the name typed at the naming.
        var typed = log.Select(l => NameTyped().Match(l)).First(m => m.Success).Groups[1].Value;
        Assert.Equal(typed, Stored(dir.Path, login).Player.Name);
    }

    [GeneratedRegex(@"step \d+: the name (\S+) typed")]
    private static partial Regex NameTyped();
}
