/*
 * Drives the limited draw panel from the activity tab to the hero reveal and back, reading its
 * state from widgets, the shared activity record and the count of requests sent. Tests start from
 * Open, which returns once the panel is on screen and its record has arrived. They then write to
 * that record directly to set up ranks, free draws or a missing reply. The record is reached
 * through a static instance, so a value written by a test is what the panel reads on its next
 * step.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.LimitDraw;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Templates;
using Orlin.ProjectMirel.Features.Codex.Draw;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The limited draw's panel on the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LimitedDrawScreenTests : IDisposable
{
    const int Pick = MsgId_C2SLimitLotteryPickReq;
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p));

    public void Dispose() => _panels.Dispose();

    static LimitDrawCardInfo Record => OpActivityInfo.Instance.Op_8_LimitDrawCard;

    /// <summary>
    /// Being on screen is not enough: MyInfo is filled separately, and the tests dereference it
    /// straight after this returns.
    /// </summary>
    UIDrawCardActivity Open() =>
        ActivityTab.Open<UIDrawCardActivity>(_panels, OpActivityTemplates.LimitDrawId, d => d.State == UIState.Onscreen && Record.MyInfo is not null);

    [Fact]
    public void The_panel_shows_the_ranking_the_brackets_and_the_unranked_player()
    {
        var draw = Open();
        Assert.Equal(4, draw.gdPlayerList!.Object.Children.Count);
        Assert.Equal(["award_0", "award_1"], draw.gdAwardList!.Object.Children.Select(c => c.Name));
        Assert.Equal("2-10", draw.gdAwardList.Object.Children[1].GetComponent<ItemDrawActivity>()!.lbIndex!.Text);
        Assert.True(draw.NoRank!.ActiveSelf);
        Assert.False(draw.lbMyIndex!.Object.ActiveSelf);
        Assert.NotEmpty(draw.mShowList);
        // The first place reads 1, and two banked draws price the single draw as free with their count.
        Record.MyRank = 0;
        Record.MyInfo!.ScoreFreeEnableCount = 2;
        draw.setTitle(0);
        Assert.Equal("1", draw.lbMyIndex.Text);
        Assert.Equal("2", draw.CostDraw!.lbFreeCount!.Text);
        Assert.True(draw.CostDraw.FreePart!.ActiveSelf);
    }

    [Fact]
    public void A_free_draw_reveals_the_hero_behind_the_mask_which_goes_when_the_screen_is_back()
    {
        var draw = Open();
        var heroes = Me.Ins.mHeroList.Count;
        draw.RequestDrawSingle();
        ShowCardIntent? reveal = null;
        // The reveal must be on top and the blocker count back at zero, otherwise the revoke below
        // could run while the screen is still held.
        Assert.True(_panels.Until(() => (reveal = IntentStack.Peek() as ShowCardIntent) is not null && ScreenBlocker.Counter == 0));
        Assert.Equal(1, _panels.Sent(Pick));
        Assert.Single(reveal!.HeroesToShow);
        Assert.Equal(heroes + 1, Me.Ins.mHeroList.Count);
        Assert.True(draw.BGMask!.ActiveSelf);
        Assert.True(Record.IsInFreeCD);
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        Assert.True(_panels.Until(() => IntentStack.Peek() is OpActivityIntent && !draw.BGMask.ActiveSelf));
    }

    [Fact]
    public void Draws_before_the_first_record_send_nothing_and_a_short_stack_is_told()
    {
        var draw = Open();
        // With the next free draw two hours away, a draw has to be paid for in items, which is the
        // case the toast below needs.
        Record.MyInfo!.NextFreeTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddHours(2));
        // An id no thing of the bag has: no draw items at all.
        draw.DrawCardItemId = 1;
        Assert.Equal(ModelConfig.Tr(UIDrawCardActivity.LackedKey), _panels.Toast(draw.RequestDraw10));
        Record.MyInfo = null;
        draw.RequestDrawSingle();
        draw.RequestDraw10();
        // A few frames give a wrongly queued request time to go out, so the zero below covers the
        // refused ten-draw as well as both calls made without a record.
        _panels.Frames(5);
        Assert.Equal(0, _panels.Sent(Pick));
    }

    /// <summary>
    /// Equal ends collapse to one number, and reversed ends are put in order first, so 10 and 4
    /// read the same as 4 and 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "3")]
    [InlineData(4, 10, "4-10")]
    [InlineData(10, 4, "4-10")]
    public void A_brackets_places_read_as_one_rank_or_a_range(int from, int to, string text) =>
        Assert.Equal(text, ItemDrawActivity.RankText(from, to));
}
