using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Friends;

/// <summary>The friend screen over the stand-in's guest, who has two friends and two players he does not know.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FriendScreenTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose() => _home.Dispose();

    FriendUI Open(int panel = -1)
    {
        Assert.True(new FriendIntent { OpenPanel = panel }.Perform(null, true, true, true, false));
        var ui = IntentStack.Peek()!.Panel<FriendUI>()!;
        Assert.True(_home.Until(() => ui.State == UIState.Onscreen && ScreenBlocker.Counter == 0 && Rows(ui.ShownPanel!).Any()), _home.Session.RecentTraffic);
        return ui;
    }

    static IEnumerable<T> Rows<T>(OrlinUIReusableListAnimator<T> list) => list.DataList?.Datas ?? [];

    static IEnumerable<object> Rows(OrlinUIBase tab) => tab switch
    {
        UIFriendListPanel t => Rows(t.List!).Cast<object>(),
        UIFriendAddPanel t => Rows(t.List!).Cast<object>(),
        UIFriendGiftPanel t => Rows(t.List!).Cast<object>(),
        UIFriendNotifyPanel t => Rows(t.List!).Cast<object>(),
        _ => [],
    };

    void Tab(FriendUI ui, int index)
    {
        EventListener.Get(ui.TabButton!.Buttons![index].Button!.Object).OnClickEvent!(ui.TabButton.Buttons[index].Button!.Object);
        Assert.True(_home.Until(() => ui.ShownPanel is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
    }

    [Fact]
    public void The_list_ranks_my_friends_and_me_by_power_then_level_and_counts_only_friends()
    {
        var ui = Open();
        var tab = Assert.IsType<UIFriendListPanel>(ui.ShownPanel);
        var rows = Rows(tab.List!).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal([1, 2, 3], rows.Select(r => r.Index));
        // Equal power: the higher level first.
        Assert.Equal(rows.OrderByDescending(r => r.Power).ThenByDescending(r => r.Level).Select(r => r.ID), rows.Select(r => r.ID));
        Assert.Equal("2/" + FriendThings.FriendMax, tab.lbFriendCount!.Text);
        Tab(ui, 2);
        Assert.IsType<UIFriendGiftPanel>(ui.ShownPanel);
        Assert.False(tab.Object.ActiveSelf);
    }
}
