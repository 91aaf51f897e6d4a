namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The journey: a new account's first hour played through the input as a player plays it. The prelude and the
/// naming, the lessons as they come (a gear and a skill strengthened after theirs), the first three chapters with a
/// restart in the middle and their star rewards, battles again should the arena's level not have come, the arena's
/// first challenge, a mystery shop purchase, a sweep, the welcome mail, a diamond draw, a
/// hero strengthened and the friend asked after the battles agreeing, energy from the stand-in's clock, and home. Logged in under a name the stand-in has not seen (<c>--login NEWNAME --open journey</c>).
/// </summary>
public static class JourneyScripts
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>Long enough for every battle of the journey at the game's own pace.</summary>
    public const float Limit = 4800;

    public const int LevelsPerChapter = 6;

    /// <summary>Battles of the third chapter's last level fought again, at most, for the level that opens the arena.</summary>
    const int AgainAtMost = 8;

    /// <summary>The character name typed at the naming; the account's name is the route's login.</summary>
    public static string CharacterName { get => Traveller.CharacterName; set => Traveller.CharacterName = value; }

    /// <summary>What the player holds, as the restart must keep it.</summary>
    public static string Holdings()
    {
        var info = Me.PlayerInfo;
        var stars = string.Join(",", (Me.PveProgress?.ChapterList.Values ?? []).OrderBy(c => c.ChapterId).Select(c => $"{c.ChapterId}:{c.Star}"));
        return $"level {info.Level}, exp {info.TotalExp}, gold {info.Gold}, crystals {info.Crystal}, heroes {Me.mHeroList.Count}, stars {stars}";
    }

    static ScriptStep Say(string what) => ScriptStep.Do("say " + what, () => Log.Info(Category, $"journey: {what}; {Holdings()}; minute {JourneyClock.Minutes:0.0}"));

    public static IEnumerable<ScriptStep> Chapter(int number)
    {
        var chapter = 100 + number;
        foreach (var step in JourneyCampaign.Clear(chapter, LevelsPerChapter)) yield return step;
        yield return Say($"chapter {number} cleared");
        foreach (var step in JourneyStarRewards.Claim(chapter)) yield return step;
        // The last reward's board is closed, so that the picture shows the chapter.
        yield return JourneyTending.Reach($"chapter {number}'s screen with no board over it", () => JourneyInput.Shown("确定") is null && JourneyHome.AtRest);
        yield return JourneyShots.Mark($"chapter{number}");
    }

    static IEnumerable<ScriptStep> Path()
    {
        foreach (var step in JourneyPrelude.Steps(CharacterName)) yield return step;
        yield return Say("the new player is home");
        foreach (var step in Chapter(1)) yield return step;
        foreach (var step in JourneyRestart.Steps(Holdings)) yield return step;
        foreach (var step in Chapter(2)) yield return step;
        // The strengthening lessons come on the way home after the second chapter.
        foreach (var step in JourneyStrengthen.GearAfterLesson()) yield return step;
        foreach (var step in JourneyStrengthen.SkillAfterLesson()) yield return step;
        foreach (var step in Chapter(3)) yield return step;
        // The campaign brings the arena's level; should it fall short, the chapter's last level is fought again for it.
        foreach (var step in JourneyCampaign.FightUntil(103, 10306, () => JourneyArena.OpenLevel, AgainAtMost)) yield return step;
        // The battles again may have brought the chapter's last star, and with it its last reward.
        foreach (var step in JourneyStarRewards.Claim(103)) yield return step;
        foreach (var step in JourneyArena.ChallengeOnce()) yield return step;
        yield return Say("the first arena challenge fought");
        // The mystery shop stays two hours after a won battle; the sweep's wait for energy would outlast it.
        foreach (var step in JourneyShop.BuyInMystery()) yield return step;
        foreach (var step in JourneySweep.Once(101)) yield return step;
        yield return JourneyHome.Back("home after the campaign");
        foreach (var step in JourneyMail.TakeWelcome()) yield return step;
        foreach (var step in JourneyDraw.Diamond()) yield return step;
        foreach (var step in JourneyStrengthen.LevelHero()) yield return step;
        foreach (var step in JourneyFriend.Made()) yield return step;
        yield return Say("the journey's end");
    }

    public static readonly ScreenScript Journey = new("journey", [.. Path().Select(JourneyClock.Watched)]) { IsRoute = true, Limit = Limit };

    static IEnumerable<ScriptStep> WatchedPrelude()
    {
        foreach (var step in JourneyPrelude.Steps(CharacterName, watched: true)) yield return step;
        yield return Say("the new player is home after the whole prelude");
    }

    /// <summary>The prelude watched to its end, its blocks and its show battle, to the new player's home screen.</summary>
    public static readonly ScreenScript Prelude = new("journeyprelude", [.. WatchedPrelude()]) { IsRoute = true, Limit = Limit };

    /// <summary>The journey's player in this session.</summary>
    sealed class Player
    {
        public string CharacterName = "旅人" + (Environment.TickCount64 % 10000).ToString("0000", System.Globalization.CultureInfo.InvariantCulture);
    }

    static Player Traveller => ClientSession.Current.Part<Player>();
}
