/*
 * Checks how NavigateManager.Parse turns a link's type and two parameters into a navigator with an
 * icon and, for many types, an intent in LastInent. Most tests only inspect that navigator and do
 * not open the screen. The last test instead calls the routes used after a battle, which append to
 * IntentStack.Backup. Player data and the stack are static, so both are reset around each test,
 * and the constructor then sets the level, server time and shop state that the screens' own checks
 * read.
 */
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Activity;
using Orlin.ProjectMirel.Features.Shop;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>Drop-source links turned into navigators, and the routes that queue a screen for the return from a battle.</summary>
public sealed class NavigateManagerTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false, anchor: false);

    public NavigateManagerTests()
    {
        IntentStack.ResetForTests();
        Me.ResetForTests();
        // Past every screen's own gate: the exploration level and an open mystery shop.
        Me.Ins.PlayerInfo.Level = 99;
        // A fixed server time keeps the shop's end exactly one hour ahead, whatever the machine's
        // clock says.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(now), 0);
        var oneHourOn = Utility.ToUnixTimestamp(now.AddHours(1));
        Me.Ins.mGameShop.UpdateStatusFromProto(new Orlin.ProjectMirel.Protocol.ShopPveAppearProto { IsOpen1 = true, OverTime = oneHourOn });
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        Me.ResetForTests();
        _world.Dispose();
    }

    /// <summary>
    /// Icons do not always follow the type number: 19, 25 and 28 share the icon of 16, and 27 uses
    /// one that starts with 25. A null screen marks a type that has an icon but no intent, and so
    /// cannot be performed.
    /// </summary>
    [Theory]
    [InlineData(3, "3_ui_activity", typeof(ActivityChooseIntent))]
    [InlineData(4, "4_ui_pvp", typeof(ArenaIntent))]
    [InlineData(6, "6_ui_CardUpgrade", typeof(CardStrengthenIntent))]
    [InlineData(11, "11_ui_main", typeof(MainSceneIntents))]
    [InlineData(15, "15_ui_Crystal2Gold", typeof(GoldExchangeIntent))]
    [InlineData(16, "16_ui_Shop_1_2_3", typeof(PVPShopIntent))]
    [InlineData(19, "16_ui_Shop_1_2_3", typeof(ShopMisteryChooseIntent))]
    [InlineData(22, "22_ui_pkg_boune", typeof(DrawCardIntent))]
    [InlineData(25, "16_ui_Shop_1_2_3", typeof(GuildShopIntent))]
    [InlineData(27, "25_ui_redpack", typeof(RedPackIntent))]
    [InlineData(28, "16_ui_Shop_1_2_3", typeof(MakyouShopIntent))]
    [InlineData(29, "ui_name_29", null)]
    [InlineData(36, "ui_name_36", null)]
    [InlineData(37, "23_ui_pkg", typeof(OpActivityIntent))]
    public void Each_link_type_names_its_icon_and_the_screen_it_opens(int type, string icon, Type? screen)
    {
        var navigator = NavigateManager.Parse(new DropLevelClient(type, 2, 3), null);
        Assert.Equal(icon, navigator.Icon);
        Assert.Equal(screen, navigator.LastInent?.GetType());
        // The guild shop opens only to a guild's member, which this player is not.
        Assert.Equal(screen is not null && screen != typeof(GuildShopIntent), navigator.IsAbleToPerform(false));
    }

    [Fact]
    public void Link_parameters_pick_the_tab_the_sub_panel_and_the_popup_mode()
    {
        // The first parameter selects the tab here: 2 gives Wakeup. For types 23 and 26 below, the
        // type alone decides the sub-panel or tab, as both parameters are zero.
        Assert.Equal(CardStrengthenIntent.ETab.Wakeup, ((CardStrengthenIntent)NavigateManager.Parse(new DropLevelClient(6, 2, 0), null).LastInent!).Tab);
        Assert.Equal(2, ((DrawCardIntent)NavigateManager.Parse(new DropLevelClient(23, 0, 0), null).LastInent!).SubPanelToOpen);
        Assert.Equal(Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum.Normal, RedPackIntentTab(26));
        var escort = NavigateManager.Parse(new DropLevelClient(13, 0, 0), null);
        // The escort link is not empty although it has no intent: it asks the server for the lobby
        // first, and the reply decides whether a screen opens. LastInent being null is therefore
        // no sign of an empty navigator.
        Assert.False(escort.IsEmpty());
        Assert.Null(escort.LastInent);
    }

    static Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum RedPackIntentTab(int type) =>
        ((RedPackIntent)NavigateManager.Parse(new DropLevelClient(type, 0, 0), null).LastInent!).Tab;

    /// <summary>
    /// The two values lie just outside the types 1 to 37 that the tests use as links.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(38)]
    public void An_unknown_type_is_logged_and_gives_an_empty_navigator(int type)
    {
        var navigator = NavigateManager.Parse(new DropLevelClient(type, 1, 2), null);
        Assert.True(navigator.IsEmpty());
        Assert.Equal(("", ""), (navigator.Icon, navigator.UIName));
        Assert.False(navigator.IsAbleToPerform(true));
        // Performing an empty navigator must do nothing; the count below shows that it does not
        // log a second time.
        navigator.Perform();
        Assert.Equal(1, _world.Count("Unknow Navigate : type = " + type + "  param 1=1  Param 2=2"));
    }

    [Fact]
    public void A_campaign_link_opens_the_map_at_its_chapter_or_the_level_when_it_may_be_entered()
    {
        Me.Ins.PveProgress = new PVEProgress();
        // With a first parameter of 0 the link opens the map, and level 1203 gives chapter 12.
        // This works although the player's progress does not hold the level yet.
        var map = NavigateManager.Parse(new DropLevelClient(1, 0, 1203), null);
        Assert.Equal(12, ((PveIntentsForNavigate)map.LastInent!).ChapterID);

        // A first parameter of 1 asks for the level itself. The progress has no entry for it, so
        // the link comes back empty and the missing level is logged.
        Assert.True(NavigateManager.Parse(new DropLevelClient(1, 1, 1203), null).IsEmpty());
        Assert.Equal(1, _world.Count("Can not find PVE level : 1203"));

        var level = Me.Ins.PveProgress.GetOrCreateLevel(1203);
        // A level that exists but may not be entered also gives an empty navigator; only bAccess
        // set to true yields the chapter screen.
        level.bAccess = false;
        Assert.True(NavigateManager.Parse(new DropLevelClient(1, 1, 1203), null).IsEmpty());
        level.bAccess = true;
        var chapter = (PveChapterIntent)NavigateManager.Parse(new DropLevelClient(2, 1, 1203), null).LastInent!;
        Assert.Equal((12, 1203), (chapter.ChapterId, chapter.DuplicationId));

        Assert.True(((PveIntents)NavigateManager.Parse(new DropLevelClient(1, 5, 0), null).LastInent!).bSetData);
    }

    [Fact]
    public void Lost_battle_routes_put_their_screen_on_top_of_the_saved_stack()
    {
        // Accepted because the stack was reset and not activated, which is the state it is in
        // while a battle runs.
        IntentStack.BackupAppendIntent(new TestIntent("Home"));
        NavigateManager.GotoCardStrengthFromBattle();
        NavigateManager.GotoPVEVideo(1203);
        Assert.Equal([typeof(TestIntent), typeof(CardStrengthenIntent), typeof(PveIntents)], IntentStack.Backup.Select(i => i.GetType()));
        Assert.All(IntentStack.Backup.Skip(1), i => Assert.True(i.HidePreviousPanelWhenPerforming));
        // The video route leaves work to be done once its screen has entered, so the handler must
        // travel with the saved intent.
        Assert.NotNull(((PveIntents)IntentStack.Backup[^1]).OnEnterFinished);

        NavigateManager.MakePendingIntentFormNoUIScene(new ChargeIntent());
        // This route first cuts the saved stack back to its bottom entry, so the two screens
        // queued above are gone and only Home stays under the new one.
        Assert.Equal([typeof(TestIntent), typeof(ChargeIntent)], IntentStack.Backup.Select(i => i.GetType()));
        // 100 counts as guild-internal and 99 does not, which pins the lower boundary.
        Assert.True(NavigateManager.IsGuildInternalNavigator(100));
        Assert.False(NavigateManager.IsGuildInternalNavigator(99));
    }
}
