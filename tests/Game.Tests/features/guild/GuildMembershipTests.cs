/*
 * Follows one guild from its founding through a restart, with the client's own buttons. Found
 * creates it and ends on the guild home; the test then visits the activity log, the guild shop and
 * the guild chat channel, each of which depends on the client knowing its guild. After that the
 * session is disposed and a second one is started on the same data folder, which has to bring the
 * membership back. Start is shared by both runs, so they have the same options, folder and clock.
 */
using Engine;
using TestSupport;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Chat;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Manage;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using static Orlin.ProjectMirel.UI.DataModel.Player;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;

namespace Game.Tests.Features.Guild;

/// <summary>
/// A guild founded through the client's own buttons: from the founding reply on the client knows the guild, so its shop
/// opens and its channel takes a line, and it still knows it once the stand-in is started again from its folder.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildMembershipTests : IDisposable
{
    const string Name = "晨光";
    /// <summary>
    /// A fresh directory for each test object. It outlives a single session, which is what lets the
    /// second start find the guild.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-guild-member").FullName;
    readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Not readonly: the test puts the restarted session here, and Dispose then closes whichever
    /// one is current.
    /// </summary>
    PanelSession _home;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder and the clock exist by the
    /// time Start uses them.
    /// </summary>
    public GuildMembershipTests() => _home = Start();

    /// <summary>
    /// Sets the level to 32 and lifts the diamonds to at least 1000, leaving a higher balance as it
    /// is. Founding costs 500, so the balance always covers it.
    /// </summary>
    PanelSession Start() => new(p => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Crystal) = (32, Math.Max(p.PropertyBaseInfo.Crystal, 1000)),
        new StandInOptions { DataFolder = _folder, Clock = _clock });

    /// <summary>
    /// The session is closed before its folder is deleted, since the server keeps its data there.
    /// MyGuild and the chat manager are static and are cleared for the next test.
    /// </summary>
    public void Dispose()
    {
        GuildData.MyGuild = null;
        ChatManager.Release();
        _home.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// A panel can be on screen while a request still blocks input, so the blocker count must be 0
    /// as well before the test clicks on.
    /// </summary>
    T Screen<T>() where T : OrlinUIBase
    {
        Assert.True(_home.Until(() => IntentStack.Peek()?.Panel<T>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        return IntentStack.Peek()!.Panel<T>()!;
    }

    GuildRootCtrller Found()
    {
        Assert.True(new GuildCreateIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false));
        var create = Screen<GuildCreateCtrller>();
        create.NameInput!.Value = Name;
        PanelSession.Click(create.CreateBtn);
        // No intent is performed for the guild home: arriving there is the result of the founding
        // reply.
        return Screen<GuildRootCtrller>();
    }

    [Fact]
    public void A_founded_guilds_shop_opens_its_channel_takes_a_line_and_the_client_knows_it_after_a_restart()
    {
        var home = Found();
        // Checked straight after the founding, with no new login in between.
        Assert.True(Me.Ins.IsInGuild());
        Assert.Equal((Name, GuildPost.Leader), (Me.Ins.GuildInfo.Name, Me.Ins.GuildInfo.Post));

        // The management's activity log opens on the founding, the guild's first line.
        PanelSession.Click(home.ManageBtn);
        Assert.True(_home.Until(() => SceneObject.FindFirst<UIGuildManagement>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        PanelSession.Click(SceneObject.FindFirst<UIGuildManagement>()!.ActivitiesBtn);
        Assert.True(_home.Until(() => SceneObject.FindFirst<UIGuildActivities>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        var log = SceneObject.FindFirst<UIGuildActivities>()!;
        // The founding is logged with the same Join text as an ordinary entry, and as the sole
        // line. The expected string comes from the log's own formatter, so colours and wording are
        // not repeated here.
        Assert.Equal([UIGuildActivities.TextOf(S2CGuildDynamicInfoAck.OperatorTypeEnum.Join, Me.Ins.Name)],
            log.Holder!.Children.Select(c => c.GetComponent<UIGuildActivityItem>()!.Text!.Text));
        PanelSession.Click(log.CloseBtn);
        // Waits for the log to be gone and input to be free, because the next click goes to the
        // menu underneath.
        Assert.True(_home.Until(() => SceneObject.FindFirst<UIGuildActivities>() is null && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        PanelSession.Click(SceneObject.FindFirst<UIGuildManagement>()!.closeButton);
        Assert.True(_home.Until(() => SceneObject.FindFirst<UIGuildManagement>() is null && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);

        PanelSession.Click(home.ShopBtn);
        var shop = Screen<UIShopGuild>();
        // While the shop or its list is still null the comparison is false, so the wait simply
        // goes on until goods arrive.
        Assert.True(_home.Until(() => shop.ShopList?.DataList?.DataCount > 0), "the guild shop listed no goods\n" + _home.Session.RecentTraffic);

        // The chat manager gets the player's snapshot before the lobby opens on it.
        ChatManager.getInstance.LoadFromProto(Me.Ins.ChatSnapshot);
        Assert.True(new ChatLobbyIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: false, releaseMemory: false));
        var chat = Screen<UIChatLobby>();
        // Old messages are wiped first, so a null text after choosing the tab means that the guild
        // channel raised no objection.
        ScreenMessage.Clean();
        chat.TabButton!.SelectButton(1, true);
        Assert.Null(ScreenMessage.Text);
        Assert.Equal(ChatType.Guild, chat.CurrentChannel!.Type);
        chat.Input!.Value = "公会集合";
        PanelSession.Click(chat.SendButton);
        // The line is looked for in the displayed rows, not in the input, so it has to have come
        // through to the list.
        Assert.True(_home.Until(() => Labels(chat).Contains("公会集合")), "the guild line was not shown\n" + _home.Session.RecentTraffic);

        // Started again from its folder, the stand-in tells the entering player his guild after the enter-game record.
        _home.Dispose();
        // The first session has to be disposed before this one starts, as both use the same
        // folder.
        _home = Start();
        Assert.True(_home.Until(() => Me.Ins.IsInGuild()), "the guild was not told after the restart\n" + _home.Session.RecentTraffic);
        Assert.Equal((Name, GuildPost.Leader), (Me.Ins.GuildInfo.Name, Me.Ins.GuildInfo.Post));
        // Asks whether the shop may be opened without opening it: the restored membership is
        // enough.
        Assert.True(new GuildShopIntent().IsPerformable(false));
    }

    /// <summary>
    /// Joins the texts of the labels in each chat row, so a message is found whichever label of the
    /// row holds it.
    /// </summary>
    static string Labels(UIChatBase chat) =>
        string.Join("|", chat.ChatList!.DataList!.ItemWidgets.SelectMany(w => w.GetComponentsInChildren<Label>()).Select(l => l.Text));
}
