/*
 * Opens the notice board through PopupManager and follows it from its tabs to its closing. Notices
 * are pushed first, since their number decides whether a board opens or just the callback runs.
 * The session is stepped until the board is on screen, and again until it has gone.
 */
using Engine;
using Assert = Xunit.Assert;
using State = Orlin.ProjectMirel.Config.ActivityNoticeContent.State;

namespace Game.Tests.UI.Widgets;

/// <summary>The operator's notice board on the message-board queue.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class NoticeBoardTests : BoardTestsBase
{
    /// <summary>
    /// The notice list is static, so it is emptied before each test; leftovers would add tabs or
    /// open a board where none is expected.
    /// </summary>
    public NoticeBoardTests() => Common.MyNotificationInfo.Clean();

    [Fact]
    public void The_board_shows_a_tab_per_notice_with_its_mark_and_the_selected_notices_text()
    {
        // The text holds a backslash followed by n, which the board must turn into a real line
        // break.
        Common.MyNotificationInfo.PushNotification("新版本", "新版本上线", "第一行\\n第二行", State.New);
        Common.MyNotificationInfo.PushNotification("活动", "周末活动", "双倍金币", State.Hot);
        var closed = 0;
        PopupManager.PopupAnnounceNotification(() => closed++, false);
        Assert.True(_session.Until(() => PopupManager.uiActivityNotice is { State: UIState.Onscreen, Tabs.Count: 2 }), _session.RecentTraffic);
        var board = PopupManager.uiActivityNotice!;
        var (first, second) = (board.Tabs[0], board.Tabs[1]);
        Assert.Equal((true, false, false, true), (first.tagNew!.ActiveSelf, first.tagAHot!.ActiveSelf, second.tagNew!.ActiveSelf, second.tagAHot!.ActiveSelf));
        Assert.Same(first, board.CurSelected);
        Assert.Equal(("新版本上线", "第一行\n第二行"), (board.lbTitle!.Text, board.lbContent!.Text));

        Press(second.btnSelect);
        Assert.Equal((false, true, "周末活动"), (first.Selected, second.Selected, board.lbTitle.Text));

        Press(board.btnClose);
        Assert.True(_session.Until(() => closed == 1 && BoardDown()), _session.RecentTraffic);
        Assert.Null(PopupManager.uiActivityNotice);
    }

    [Fact]
    public void Without_notices_only_the_callback_runs_and_the_toast_says_so_when_asked()
    {
        var closed = 0;
        ScreenMessage.Clean();
        PopupManager.PopupAnnounceNotification(() => closed++, false);
        Assert.Null(ScreenMessage.Text);
        PopupManager.PopupAnnounceNotification(() => closed++, true);
        // Both calls ran the callback, but only the one passing true set the toast.
        Assert.Equal(("无公告", 2), (ScreenMessage.Text, closed));
        Assert.Empty(Boards.Queue);
    }
}
