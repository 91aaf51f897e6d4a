using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Status = Orlin.ProjectMirel.UI.DataModel.AccSignData.StatusCode;
using Orlin.ProjectMirel.Features.Home.SignIn;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

/// <summary>The monthly sign-in panel: the grid's geometry, the cell looks and a claim against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SignInTests : IDisposable
{
    // The stand-in's clock stands at noon, server time, in the middle of a month: the client's, which runs on with the
    // frames, keeps to the stand-in's day and month.
    static readonly DateTimeOffset Noon = new(2027, 1, 15, 12, 0, 0, TimeSpan.FromMilliseconds(StandIn.StandInOptions.DefaultTimeZoneRawOffsetMs));
    readonly PanelSession _home = new(standIn: new StandIn.StandInOptions { Clock = new TestSupport.ManualClock(Noon) });

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// A page with no panel or server behind it. The number of rewards is what the rows and height
    /// follow, so the holdings carry a null thing.
    /// </summary>
    static UIAccSignPage Page(int days)
    {
        var page = new Engine.SceneObject("Page").AddComponent<UIAccSignPage>();
        page.Rewards.AddRange(Enumerable.Range(0, days).Select(_ => new ThingHolding(null, 1, 0)));
        return page;
    }

    [Fact]
    public void A_thirty_day_month_takes_six_rows_and_the_next_day_is_scrolled_near_the_top()
    {
        // Five cells to a row: 30 / 5 = 6 rows.
        var page = Page(30);
        Assert.Equal(6, page.Rows);
        // 846 - 11 + 40 = 875.
        Assert.Equal(6 * 141 - 11 + 20 + 20, page.Height);
        Assert.Equal((65f, -65f), (UIAccSignPage.CellPosition(0).X, UIAccSignPage.CellPosition(0).Y));
        // Index 9 is 1 * 5 + 4, the last cell of the second row: x = 65 + 564 = 629, y = -65 - 141
        // = -206. Indexes count from 0 and y falls from row to row.
        Assert.Equal((65f + 4 * 141, -65f - 141), (UIAccSignPage.CellPosition(9).X, UIAccSignPage.CellPosition(9).Y));
        // RowOf takes a day counted from 1 and gives a row counted from 1. Day 5 ends row 1, day 6
        // starts row 2, and days outside the page, here 31 and 0, give 0.
        Assert.Equal((1, 2, 6, 0, 0), (page.RowOf(5), page.RowOf(6), page.RowOf(30), page.RowOf(31), page.RowOf(0)));
        // Row 0 gives the top, 0. Row 1 gives 85, and row 7, past the sixth, gives the page's
        // whole height.
        Assert.Equal((0, 20 + 141 - 76, page.Height), (page.RowCentre(0), page.RowCentre(1), page.RowCentre(7)));
    }

    /// <summary>
    /// A multiplier outside the words still gets one: 0 reads like one, and 99 reads like twenty.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "vip2 一倍")]
    [InlineData(3, 2, "vip3 双倍")]
    [InlineData(5, 20, "vip5 二十倍")]
    [InlineData(5, 99, "vip5 二十倍")]
    public void The_vip_bonus_reads_its_multiplier_as_a_word(int vip, int multiplier, string text) =>
        Assert.Equal(text, UIAccSignItem.VipText(vip, multiplier));

    [Fact]
    public void The_day_is_claimed_once_with_its_reward_and_the_panel_redraws_after_the_board()
    {
        var ui = UIAccSign();
        var sign = Me.Ins.accSignData;
        var days = sign.GetCurrentMonthDayCount();
        Assert.Equal(days, ui.ItemPage!.Cells.Count);
        Assert.Equal(Status.readyToSign, sign.GetStatus());
        Assert.True(ui.GetButtonReal!.ActiveSelf);
        var first = ui.ItemPage.Cells[0];
        Assert.Equal((UIAccSignItem.ReadyBackground, false), (first.BG_L!.SpriteName, first.GotMask!.ActiveSelf));
        // With no day signed the next one is day 1, in the first row, so the list stays at its
        // top.
        Assert.Equal(0f, ui.ScrollAmount);

        var signed = 0;
        ui.E_OnAccSigned = () => signed++;
        PanelSession.Click(ui.GetButton);
        PopupItem? award = null;
        // The board is looked for once the signed day has been counted, and the search leaves it
        // in award for the press below.
        Assert.True(_home.Until(() => sign.GetSignedDays() == 1 && (award = Engine.SceneObject.FindFirst<PopupItem>()) is not null), _home.Session.RecentTraffic);
        Assert.Equal(Status.SignedToday, sign.GetStatus());
        // The count is in but the board is still open, so the panel's owner must not have been
        // told yet.
        Assert.Equal(0, signed);
        UI.PlayerPointer.Press(award!.eventOk!);
        Assert.True(_home.Until(() => signed == 1), "the panel was not told after the reward board closed");
        Assert.Equal((UIAccSignItem.WaitingBackground, true), (first.BG_L.SpriteName, first.GotMask.ActiveSelf));
        Assert.True(ui.GetButtonGray!.ActiveSelf);
        // The handler goes with the claim, which is why the second try below calls Claim directly.
        Assert.Null(ui.GetButton!.OnClickEvent);

        ui.Claim();
        Assert.Contains(_home.Session.App.Log.Lines, l => l.Contains("signed today but sign button is clicked"));
        Assert.Equal(1, _home.Sent(MsgId_C2SAccumulationSignReq));
    }

    [Fact]
    public void Pressing_a_day_shows_its_reward_tip_above_the_cell_and_releasing_closes_it()
    {
        var ui = UIAccSign();
        var cell = ui.ItemPage!.Cells[0];
        var tips = GlobalManager.Instance!.TipManager!;
        // Hold presses and gives back the action that lets go; the tip must live exactly between
        // the two.
        var release = UI.PlayerPointer.Hold(Widgets.EventListener.Get(cell.Object));
        var tip = tips.CurrentTip;
        Assert.NotNull(tip);
        Assert.Contains(cell.Reward!.ThingItem!.Name, tip!.lbTip!.Text);
        release();
        Assert.Null(tips.CurrentTip);
    }

    [Fact]
    public void The_help_button_opens_the_sign_in_rules_beside_the_panel()
    {
        var ui = UIAccSign();
        PanelSession.Click(ui.HelpButton);
        var rule = Engine.SceneObject.FindFirst<UIRulePanel>();
        Assert.NotNull(rule);
        Assert.Same(ui.Object.Parent, rule!.Object.Parent);
        Assert.True(_home.Until(() => rule.State == Orlin.ProjectMirel.UI.Framework.UIState.Onscreen));
        // The four rules of the text table, one to a line.
        var lines = rule.rulesContent!.Text.Split('\n');
        // Each line is cut at its first full-width comma or full stop. A line with neither would
        // make IndexOfAny give -1 and the slice throw.
        Assert.Equal(["1. 每天可以签到一次", "2. 签到天数在当月内累计", "3. 标有VIP的日子", "4. 背包已满时请先整理背包再签到"], lines.Select(l => l[..l.IndexOfAny(['，', '。'])]));
        // The table writes a line break as a backslash and an n, which the panel must turn into a
        // real one.
        Assert.Equal(Orlin.ProjectMirel.Config.TextTemplateManager.Instance!.GetString("accumulation_tip")!.Replace("\\n", "\n"), rule.rulesContent.Text);

        UI.PlayerPointer.Press(rule.closeButton!);
        Assert.True(_home.Until(() => rule.IsDestroyed));
        Assert.Equal(Orlin.ProjectMirel.UI.Framework.UIState.Onscreen, ui.State);
    }

    [Fact]
    public void Before_the_server_sent_the_record_the_button_is_gray_and_a_claim_only_logs()
    {
        // Cleared before the panel opens, because opening picks the button's look from the record.
        Me.Ins.accSignData.Clear();
        var ui = UIAccSign();
        Assert.True(ui.GetButtonGray!.ActiveSelf);
        ui.Claim();
        Assert.Contains(_home.Session.App.Log.Lines, l => l.Contains("acc-sign data has not been initialized"));
        Assert.Equal(0, _home.Sent(MsgId_C2SAccumulationSignReq));
    }

    /// <summary>
    /// Prepare comes before EnterScreen. This method shares the panel type's name, and a plain
    /// UIAccSign.Template would find the method, hence the full name inside.
    /// </summary>
    UIAccSign UIAccSign()
    {
        // Beside the home screen's panels, as the home screen opens it.
        var ui = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIAccSign>(Orlin.ProjectMirel.Features.Home.SignIn.UIAccSign.Template, "uimainscene", Engine.SceneObject.Find(UIPaths.SubUI))!;
        ui.Prepare();
        ui.EnterScreen();
        return ui;
    }
}
