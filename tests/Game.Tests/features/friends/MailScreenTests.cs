using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Friends;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Friends;

/// <summary>The mailbox over the stand-in's guest, whose box holds the two welcome mails: a gift and a notice.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class MailScreenTests : IDisposable
{
    readonly PanelSession _home = new();

    // The blocker's count is the process's: a test ends once the rows' entries that block the screen have ended.
    public void Dispose()
    {
        _home.Until(() => ScreenBlocker.Counter == 0);
        _home.Dispose();
    }

    /// <summary>
    /// The count must match exactly, so a test that delivers more mails before opening has to pass
    /// the new total.
    /// </summary>
    UIMail Open(int mails = 2)
    {
        Assert.True(new MailIntent().Perform(null, true, true, true, false));
        var ui = IntentStack.Peek()!.Panel<UIMail>()!;
        Assert.True(_home.Until(() => ui.State == UIState.Onscreen && ScreenBlocker.Counter == 0 && ui.List!.DataList!.DataCount == mails), _home.Session.RecentTraffic);
        return ui;
    }

    /// <summary>
    /// Destroyed rows are passed over, as an old row with the same title may still be found just
    /// after a redraw.
    /// </summary>
    ItemMail Row(UIMail ui, string title)
    {
        ItemMail? row = null;
        Assert.True(_home.Until(() => (row = ui.Object.GetComponentsInChildren<ItemMail>().FirstOrDefault(r => r.Mail?.Title == title && !r.IsDestroyed)) is not null));
        return row!;
    }

    /// <summary>
    /// Only presses the tab; the caller waits for the new list.
    /// </summary>
    void Tab(UIMail ui, int index) => UI.PlayerPointer.Press(ui.Tabs!.Buttons![index].Button!);

    [Fact]
    public void The_tabs_list_their_category_with_the_count_against_the_limit()
    {
        // The welcome holds no battle mail; one is delivered, as a fight's report would be.
        StandIn.Mail.Mailbox.Deliver(_home.Session.Server, _home.Account, new Orlin.ProjectMirel.Protocol.MailItemProto { Type = Orlin.ProjectMirel.Protocol.MailItemProto.TypeEnum.Battle, Title = "战报", Content = "", Expires = 7 });
        var ui = Open(3);
        // The first tab counts the two welcome mails and the delivered one. The system tab then
        // lists 2 and the battle tab 1, and the number in the title follows the tab.
        Assert.Equal("3/" + ui.maxMail, ui.lbTitleMailCount!.Text);
        Tab(ui, 1);
        Assert.True(_home.Until(() => ui.List!.DataList!.DataCount == 2));
        Assert.All(ui.List!.DataList!.Datas, m => Assert.Equal(MailCategory.MAIL_CATEGORY_SYSTEM, m.Catalog));
        Tab(ui, 2);
        Assert.True(_home.Until(() => ui.List!.DataList!.DataCount == 1));
        Assert.Equal(MailCategory.MAIL_CATEGORY_BATTLE, ui.List!.DataList!.Datas.Single().Catalog);
        Assert.Equal("1/" + ui.maxMail, ui.lbTitleMailCount.Text);
    }

    [Fact]
    public void A_gift_mail_looks_unopened_until_taken_and_a_read_mail_is_opened_without_a_request()
    {
        var ui = Open();
        var gift = Row(ui, "新手礼包");
        // Marks the mail as read in the client's model and redraws the row. The unread mark must
        // stay because the gift is still untaken.
        gift.Mail!.MarkAsRead();
        gift.SetData(gift.Mail);
        Assert.True(gift.spUnread!.ActiveSelf);

        var notice = Row(ui, "维护公告");
        Assert.True(notice.spUnread!.ActiveSelf);
        UI.PlayerPointer.Press(notice.Clicker!);
        Assert.True(_home.Until(() => IntentStack.Peek() is MailContentIntent && _home.Sent(MsgId_C2SMailReadReq) == 1), _home.Session.RecentTraffic);
        Assert.True(notice.spRead!.ActiveSelf);
        var content = IntentStack.Peek()!.Panel<MailContent>()!;
        Assert.True(_home.Until(() => content.State == UIState.Onscreen && ScreenBlocker.Counter == 0));
        // The mailbox asks for the mails again on the return and draws its rows afresh; the player taps the row it shows then.
        int Lists() => _home.Game.Received.Count(f => f.Message is Orlin.ProjectMirel.Protocol.C2SMailListReq);
        // Counted before closing, so that the wait below can tell the new list request from those
        // sent earlier.
        var lists = Lists();
        PanelSession.Click(content.bnClose);
        // The request alone is not enough: the wait also needs no reply outstanding and no blocked
        // screen, or the tap could hit a row about to be replaced.
        Assert.True(_home.Until(() => IntentStack.Peek() is MailIntent && Lists() > lists && _home.Session.Net.WaitingCount == 0 && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        _home.Frames(2);
        notice = Row(ui, "维护公告");
        UI.PlayerPointer.Press(notice.Clicker!);
        Assert.True(_home.Until(() => IntentStack.Peek() is MailContentIntent));
        // There is no event to wait for when nothing should be sent, so a few frames pass before
        // the count is checked to be still 1.
        _home.Frames(5);
        Assert.Equal(1, _home.Sent(MsgId_C2SMailReadReq));
    }

    [Fact]
    public void Taking_all_gives_the_gift_once_and_then_says_everything_was_taken()
    {
        var ui = Open();
        // The gift's amount is not fixed here; any rise above this value shows that it arrived.
        var gold = Me.Ins.PlayerInfo.Gold;
        PanelSession.Click(ui.bnTakeAll);
        // The property notice follows the reply, so the first take is handled before the second is pressed.
        Assert.True(_home.Until(() => Me.Ins.PlayerInfo.Gold > gold), _home.Session.RecentTraffic);
        Assert.True(_home.Until(() => ScreenBlocker.Counter == 0));
        Assert.Equal(UIMail.AllTakenText, _home.Toast(() => PanelSession.Click(ui.bnTakeAll)));
    }

    /// <summary>
    /// Presses the take button on the gift's row, waits for the popup's intent to come on top, and
    /// checks both the mail's state and the icons drawn. The mailbox has to stay active beneath the
    /// popup, and confirming must bring its intent back to the top.
    /// </summary>
    [Fact]
    public void Taking_one_mail_shows_its_things_in_the_mail_popup_whose_ok_closes_it()
    {
        var ui = Open();
        var gift = Row(ui, "新手礼包");
        PanelSession.Click(gift.bnTake);

        Assert.True(_home.Until(() => IntentStack.Peek() is MailPopupIntent { IsPresent: true } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        var popup = IntentStack.Peek()!.Panel<PopupItem>()!;
        Assert.True(gift.Mail!.IsAwardGot);
        Assert.NotEmpty(popup.Object.GetComponentsInChildren<UniIcon>());
        Assert.True(ui.Object.ActiveInHierarchy, "the mailbox was hidden");
        UI.PlayerPointer.Press(popup.eventOk!);
        Assert.True(_home.Until(() => IntentStack.Peek() is MailIntent && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
    }
}
