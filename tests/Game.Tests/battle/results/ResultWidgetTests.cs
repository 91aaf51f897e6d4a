/*
 * Checks the counter, the experience bar and the stars of a campaign victory panel. Panel makes a
 * fresh one through the session, and each test then drives a widget directly instead of waiting
 * for the panel's reveal.
 */
using Orlin.ProjectMirel.Battle;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using Orlin.ProjectMirel.Battle.Results;

namespace Game.Tests.Battle.Results;

/// <summary>The result widgets' own rules, on a victory panel made from its template.</summary>
public sealed class ResultWidgetTests : IDisposable
{
    readonly ResultSession _s = new();

    public void Dispose() => _s.Dispose();

    Result_PVE_Win_Ctrller Panel(int stars = 3)
    {
        _s.Hold(PVE, true, ResultSession.Settlement(true, stars: stars, beforeLv: 4, afterLv: 4, before: 0.1f, after: 0.3f));
        return _s.Show<Result_PVE_Win_Ctrller>();
    }

    [Fact]
    public void The_counter_counts_to_its_total_in_a_second_truncating_and_calls_back_once()
    {
        var counter = Panel().moneyModule!;
        // Switched on by hand, because the panel has not reached its coins yet.
        counter.Object.SetActive(true);
        var finished = 0;
        counter.OnFinish = () => finished++;
        counter.PlayAddAnimator(7);
        _s.Seconds(0.5f);
        // Half of 7 is 3.5, cut to 3.
        Assert.Equal("+3", counter.NumberLabel!.Text);
        _s.Seconds(0.6f);
        // The counter drops its callback after calling it, so ShowImmediately below leaves the
        // count at 1.
        Assert.Equal(("+7", 1, (Action?)null), (counter.NumberLabel.Text, finished, counter.OnFinish));
        counter.ShowImmediately(9);
        Assert.Equal(("+9", 1), (counter.NumberLabel.Text, finished));
    }

    [Theory]
    [InlineData(0.5f, 25, "12")]
    [InlineData(0.5f, 27, "14")]
    [InlineData(0.25f, 10, "2")]
    [InlineData(0.3f, 1000, "300")]
    public void The_current_experience_rounds_halves_to_even(float fraction, int max, string shown)
    {
        var bar = Panel().expModule!;
        // The label multiplies by this maximum, so it is set first: 0.5 of 25 is 12.5 and shows
        // 12, 0.5 of 27 is 13.5 and shows 14.
        bar.currentMax = max;
        bar.SetExpBar(fraction);
        Assert.Equal((shown, fraction), (bar.ExpCurrentLabel!.Text, bar.Foreground!.FillAmount));
    }

    [Fact]
    public void A_star_count_outside_0_to_3_is_logged_and_shown_as_three()
    {
        var stars = Panel(stars: 5).starGroup!;
        Assert.Equal(1, _s.Count("Invalid star number: 5"));
        Assert.All(stars.stars, s => Assert.True(s!.ActiveSelf));
        // Zero is a valid count: no star is lit, but the dark row stays.
        stars.SetStars(true, 0);
        Assert.All(stars.stars, s => Assert.False(s!.ActiveSelf));
        Assert.True(stars.starsDarkRoot!.ActiveSelf);
    }
}
