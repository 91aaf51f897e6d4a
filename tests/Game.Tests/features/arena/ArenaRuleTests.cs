/*
 * Pins down the arena rules that need neither a screen nor a server: what a press on a ladder
 * entry leads to, which badge and digit sprites a place gets, and when reputation is next paid.
 * Each table calls a static method of the arena's classes with plain numbers.
 */
namespace Game.Tests.Features.Arena;

using Assert = Xunit.Assert;
using Verdict = Orlin.ProjectMirel.Features.Arena.UIArena.ChallengeVerdict;
using Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena's pure rules: the challenge rule, the place's badge and digits, and the next payout hour.</summary>
public sealed class ArenaRuleTests
{
    const int Useable = 5, Max = 2;

    /// <summary>
    /// The rows also fix which rule wins. A cool-down comes before the check for oneself: 31
    /// against 31 with a second left is CoolingDown. With all 5 challenges used and both purchases
    /// made, the verdict is Fight even during a cool-down.
    /// </summary>
    [Theory]
    [InlineData("from 31st every place from 11th is in range", 31, 11, false, 0, 0, 0, Verdict.Fight)]
    [InlineData("from 31st the tenth is a practice", 31, 10, false, 0, 0, 0, Verdict.Practice)]
    [InlineData("within 30 the place above is in range", 30, 29, false, 0, 0, 0, Verdict.Fight)]
    [InlineData("within 30 the same place is a practice", 30, 30, false, 0, 0, 0, Verdict.Practice)]
    [InlineData("within 30 a place below is a practice", 30, 31, false, 0, 0, 0, Verdict.Practice)]
    [InlineData("the first place practises against everybody", 1, 5, false, 0, 0, 0, Verdict.Practice)]
    [InlineData("a cool-down a second ahead", 30, 29, false, 0, 0, 1, Verdict.CoolingDown)]
    [InlineData("a cool-down in the past", 30, 29, false, 0, 0, -5, Verdict.Fight)]
    [InlineData("from 40th a target placed below", 40, 45, false, 0, 0, 0, Verdict.ChallengeHigher)]
    [InlineData("oneself within 30", 12, 12, true, 0, 0, 0, Verdict.NotSelf)]
    [InlineData("oneself from 31st during a cool-down", 31, 31, true, 0, 0, 1, Verdict.CoolingDown)]
    [InlineData("no challenge and no purchase left still opens the confirmation", 30, 29, false, Useable, Max, 1, Verdict.Fight)]
    [InlineData("no challenge left but a purchase", 30, 29, false, Useable, 1, 1, Verdict.CoolingDown)]
    public void The_challenge_rule(string why, int own, int target, bool self, int used, int bought, double coolDown, Verdict verdict) =>
        Assert.True(verdict == UIArena.Judge(own, target, self, Useable, used, bought, Max, coolDown), why);

    /// <summary>
    /// Place 10 still has the fourth badge but digits of its own group; 11 begins the plain ones.
    /// Place 0 gets a badge and a group without failing.
    /// </summary>
    [Theory]
    [InlineData(3, "UIPvPBadge3", "UIPvPRank")]
    [InlineData(10, "UIPvPBadge4", "UIPvPRank10")]
    [InlineData(11, "UIPvPBadge5", "UIPvPRankMediocre")]
    [InlineData(0, "UIPvPBadge4", "UIPvPRank")]
    public void A_place_s_badge_and_digit_group(int place, string badge, string digits)
    {
        Assert.Equal(badge, ArenaRankDigits.UIPvPBadge + ArenaRankDigits.BadgeSuffix(place));
        Assert.Equal(digits, ArenaRankDigits.DigitGroup(place));
    }

    /// <summary>
    /// The next hour is strictly later: at 12 it is 18. From 21 on it wraps round to 12.
    /// </summary>
    [Theory]
    [InlineData(21, 12)]
    [InlineData(11, 12)]
    [InlineData(12, 18)]
    [InlineData(0, 12)]
    public void The_next_payout_hour(int hour, int next) => Assert.Equal(next, MeDisplayer.NextRefreshHour([12, 18, 21], hour));

    [Fact]
    public void Without_payout_hours_the_next_is_0() => Assert.Equal(0, MeDisplayer.NextRefreshHour([], 5));
}
