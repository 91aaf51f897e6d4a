using System.Numerics;
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.UI.Widgets.Purchase;

namespace Game.Tests.UI.Lists;

/// <summary>
/// Lists longer than their view, each opened on the real main scene against the stand-in: a finger drawn over a row,
/// clear of its buttons, scrolls the rows, and the row's own press still does what it did.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RowDragListsTests : IDisposable
{
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>An open list: its rows in order, where a finger takes hold of a row, and a press on the first row with what it opens, where its rows have one.</summary>
    sealed record OpenList(IReadOnlyList<SceneObject> Rows, Func<SceneObject, Component> Grip, Component? Press = null, Func<bool>? Pressed = null);

    public static TheoryData<string> Lists => new() { "shop", "mail", "arena ranks" };

    [Theory, MemberData(nameof(Lists))]
    public void A_drag_on_a_row_scrolls_the_list_and_the_row_still_takes_its_press(string list)
    {
        var open = Open(list);
        // The list's view moves its clipped panel: after the drag has come to rest the panel stays where the rows were
        // carried, which it only does for rows longer than the view (a spring brings shorter ones back).
        var panel = ClipAbove(open.Rows[0]).Object.Transform;
        var before = panel.Position.Y;
        Drag(open.Grip(open.Rows[0]), 150);
        Assert.True(panel.Position.Y > before + 20, $"the drag moved the {list}'s rows from {before} to {panel.Position.Y}");

        // Scrolled back to it, the row's press is still a player's tap: the rows' drag area lies under it.
        if (open.Press is not { } press) return;
        PlayerPointer.ScrollIntoView(press);
        PlayerPointer.Press(press);
        Until(open.Pressed!, $"the {list}'s row took no press");
    }

    void Drag(Component on, float by)
    {
        var host = EngineHost.RequireCurrent();
        var from = PlayerPointer.Where(on.Object);
        host.Input.PointerDown(Engine.Input.MousePointer, from);
        host.Step(HeadlessHost.DefaultDelta);
        for (var i = 1; i <= 6; i++)
        {
            host.Input.PointerMove(Engine.Input.MousePointer, from + new Vector2(0, by / 6 * i));
            host.Step(HeadlessHost.DefaultDelta);
        }
        host.Input.PointerUp(Engine.Input.MousePointer, from + new Vector2(0, by));
        _home.Session.Advance(1);
    }

    static Panel ClipAbove(SceneObject o)
    {
        for (var at = o.Parent; at is not null; at = at.Parent)
            if (at.GetComponent<Panel>() is { Clipping: not Clipping.None } clip) return clip;
        throw new Xunit.Sdk.XunitException(o.Path + " lies in no clipped list");
    }

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    OpenList Open(string list) => list switch
    {
        "shop" => Shop(),
        "mail" => Mail(),
        "arena ranks" => ArenaRanks(),
        _ => throw new ArgumentOutOfRangeException(nameof(list)),
    };

    OpenList Shop()
    {
        Me.Ins.PlayerInfo.Level = 40;
        var intent = new RefineShopIntent();
        Assert.True(intent.Perform(null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true));
        Until(() => IntentStack.Peek() == intent && intent.Panel<UIShopRefine>() is { State: UIState.Onscreen } shop
            && shop.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list its goods");
        var rows = intent.Panel<UIShopRefine>()!.ShopList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemShopGoods_N>()!).ToList();
        var goods = rows[0].ShopItemRow[0]!;
        // The goods' cell is its press: a finger on its name drags the list.
        return new(rows.Select(r => r.Object).ToList(), row => row.GetComponent<ItemShopGoods_N>()!.ShopItemRow[0]!.lbName!, goods.eventDetail!,
            () => Boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<ShopItemPopup>() is not null);
    }

    OpenList Mail()
    {
        for (var i = 0; i < 8; i++)
            StandIn.Mail.Mailbox.Deliver(_home.Session.Server, _home.Connection.Account!, new Orlin.ProjectMirel.Protocol.MailItemProto { Type = Orlin.ProjectMirel.Protocol.MailItemProto.TypeEnum.System, Title = "通知" + i, Content = "", Expires = 7 });
        Assert.True(new MailIntent().Perform(null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false));
        var ui = IntentStack.Peek()!.Panel<UIMail>()!;
        Until(() => ui.State == UIState.Onscreen && ScreenBlocker.Counter == 0 && ui.List!.DataList!.DataCount == 10, "the mailbox did not list its mails");
        var rows = Rows<ItemMail>(ui);
        return new(rows.Select(r => r.Object).ToList(), row => row.GetComponent<ItemMail>()!.lbTitle!, rows[0].Clicker!,
            () => IntentStack.Peek() is MailContentIntent);
    }

    OpenList ArenaRanks()
    {
        _home.Session.Server.Players.Update(_home.Connection.Account!, p => p.PropertyBaseInfo!.Level = 12);
        Me.Ins.PlayerInfo.Level = 12;
        Assert.True(new ArenaIntent().Perform(null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true));
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "the arena did not fill its tower");
        PlayerPointer.Press(UIArena.Arena!.RankListButton!);
        Until(() => IntentStack.Peek() is ArenaRankIntent && SceneObject.FindFirst<UIArRankListItem>() is not null && !ScreenBlocker.IsShown, "no rank list");
        var rows = Rows<UIArRankListItem>(SceneObject.FindFirst<UIArRankList>()!);
        return new(rows.Select(r => r.Object).ToList(), row => row.GetComponent<UIArRankListItem>()!.NameText!);
    }

    static List<T> Rows<T>(Component screen) where T : Component =>
        screen.Object.GetComponentsInChildren<T>().Where(r => r.Object.ActiveInHierarchy && !r.IsDestroyed).OrderByDescending(r => r.Transform.Position.Y).ToList();
}
