using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Orlin.SampleGame.LibClient.Protocol;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The card detail screen on the guest's starter heroes against the stand-in: the bag's battle cards are 140301,
/// 140401, 140101, 140201 (the formation, by rarity) and 141001; 141001's group has no bond.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardEditorTests : IDisposable
{
    readonly GameSession _session = new();
    /// <summary>
    /// A copy of the dictionary with the same lists in it: clearing the live one empties only that
    /// one, so these entries survive.
    /// </summary>
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    /// <summary>
    /// This is the manager's live dictionary, so Clear and the indexer change what the whole
    /// process sees.
    /// </summary>
    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public CardEditorTests()
    {
        // The screen's template is found through the resource kinds of the shipped build description; the process's
        // own are put back afterwards, others rely on them.
        _typesBefore = new(Types);
        _session.EnterGame();
        // The old kinds are removed first, so that only those of the shipped description are there
        // when the screen's template is looked up.
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        // SubUI hangs on Anchor and Anchor on the root's camera, so the three checks have to stay
        // in this order.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        Me.Ins.cardFilter = CardFilter.Default;
        // Without a list of bond positions, a bond is judged by the formation alone.
        Me.Ins.FerrerArrayHeroInfo = null;
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        Types.Clear();
        // The entries go back one by one into the cleared dictionary, because the property has no
        // setter to hand the copy to.
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    static Hero Of(int configId) => Me.Ins.HeroList.Heroes.First(h => h.Config!.ID == configId);

    UICardEditor Open(CardEditorIntent intent)
    {
        Assert.True(intent.Perform(null, true, true, true, true));
        UICardEditor? screen = null;
        // The screen is captured within the condition, so the one returned is the very one that
        // was found on screen.
        Assert.True(_session.Until(() => (screen = UICardEditor.CardEditor) is { State: UIState.Onscreen }), _session.RecentTraffic);
        return screen!;
    }

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    static (bool Left, bool Right) Arrows(UICardEditor screen) => (screen.leftArrow!.Object.ActiveSelf, screen.rightArrow!.Object.ActiveSelf);

    [Fact]
    public void Opened_from_the_bag_the_arrows_step_through_the_bag_s_battle_cards_and_stop_at_both_ends()
    {
        // The second argument is the switch for browsing: with true the bag's battle cards are
        // gathered for the arrows, with false, as further down, both arrows stay hidden.
        var intent = new CardEditorIntent(Of(140301), true, null);
        var screen = Open(intent);

        Assert.Equal([140301, 140401, 140101, 140201, 141001], screen.rollCards.Select(h => h.Config!.ID));
        Assert.Equal((false, true), Arrows(screen));
        Assert.StartsWith("[000000]" + HeroConfig.Get(140301)!.Name + "[", screen.Name!.Text, StringComparison.Ordinal);
        // Four presses lead from the first of the five cards to the last, where the right arrow
        // goes away.
        for (var i = 0; i < 4; i++) Press(screen.rightArrow);
        Assert.Equal((true, false), Arrows(screen));
        Assert.Equal(141001, screen.ShownCard!.Config!.ID);
        Assert.Equal(UICardEditor.EmptyBondText, screen.EmptyCouplingTip!.Text);
        // 141001 has no bond, so the tip takes the place of the displayers and each of those must
        // be hidden.
        Assert.All(screen.couplingDisps, d => Assert.False(d!.Object.ActiveSelf));
        // Browsing leaves the intent's card; the arrows' far end does not wrap.
        screen.Step(1);
        Assert.Equal(140301, intent.Card!.Config!.ID);

        var single = new CardEditorIntent(Of(140101), false, null);
        // The second screen starts from an empty stack, and the stack is switched on again after
        // the reset, before an intent is performed.
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        var plain = Open(single);
        Assert.Equal((false, false), Arrows(plain));
        Assert.True(plain.couplingDisps[0]!.Object.ActiveSelf);
        // The partner of 140101's bond, 140201, is in the guest's formation, so the bond shows as
        // in force.
        Assert.True(plain.couplingDisps[0]!.InForce);
    }

    /// <summary>
    /// The base comes first and then the difference: 120 over 100 reads 100 and +20, 90 under 100
    /// reads 100 and -10, and equal values show the base alone.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "[000000]100")]
    [InlineData(120, 100, "[000000]100[0d6f00]+20")]
    [InlineData(90, 100, "[000000]100[c00202]-10")]
    public void An_attribute_shows_its_base_then_the_bonus_in_green_or_the_shortfall_in_red(int total, int baseValue, string text) =>
        Assert.Equal(text, UICardEditor.AttributeText(total, baseValue));

    [Fact]
    public void The_lock_goes_to_the_server_and_a_refused_lock_is_put_back()
    {
        var hero = Of(141001);
        var screen = Open(new CardEditorIntent(hero, false, null));
        var guest = _session.Server.Players.Find("guest")!;
        // The server's record is found by the hero's number in the bag, which is the client's
        // LocalID; the configuration number could be shared by several heroes.
        bool ServerLocked() => guest.Player!.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == hero.LocalID).PropertyBaseInfo!.IsLocked;
        // The replies are held, so that what the screen shows before the answer and after it are each read for sure.
        var controls = _session.Server.Controls;
        // The held replies are counted on the connection to the game server, the last one opened
        // and still open.
        var game = _session.Server.Connections.Last(c => c.Role == ServerRole.GameServer && c.IsOpen);
        controls.Stall(LibClientProtoProvider.MsgId_C2SHeroLockReq);

        Press(screen.ProtectBtn);
        // One held reply means that the server has handled the request while the client has not
        // yet heard of it.
        Assert.True(_session.Until(() => game.HeldCount == 1), _session.RecentTraffic);
        Assert.True(ServerLocked());
        Assert.Equal(1, _session.Net.WaitingCount);
        // The client shows the lock before the answer comes; the request is still waiting here.
        Assert.True(hero.GetLockStatus() && screen.ProtectIcon!.ActiveSelf);
        controls.Release(LibClientProtoProvider.MsgId_C2SHeroLockReq);
        // Once nothing is waiting, the answer has been handled, and an accepted lock must have
        // stayed as it was.
        Assert.True(_session.Until(() => _session.Net.WaitingCount == 0), _session.RecentTraffic);
        Assert.True(hero.GetLockStatus() && screen.ProtectIcon!.ActiveSelf);

        // The stand-in no longer holds the hero: the unlock shows at once, is refused, and the flag and the icon come back.
        _session.Server.Players.Update(guest, p => p.HerosBagInfo!.HerosInfo.RemoveAll(h => h.PropertyBaseInfo!.Index == hero.LocalID));
        // The hold is set again for the second request; without it the refusal could arrive before
        // the early unlock has been read.
        controls.Stall(LibClientProtoProvider.MsgId_C2SHeroLockReq);
        Press(screen.ProtectBtn);
        Assert.True(_session.Until(() => game.HeldCount == 1), _session.RecentTraffic);
        // The condition fails if either the flag or the icon still shows the lock, so both must
        // have changed already.
        Assert.False(hero.GetLockStatus() || screen.ProtectIcon!.ActiveSelf);
        controls.Release(LibClientProtoProvider.MsgId_C2SHeroLockReq);
        Assert.True(_session.Until(() => hero.GetLockStatus()), _session.RecentTraffic);
        Assert.True(screen.ProtectIcon!.ActiveSelf);
    }

    [Fact]
    public void The_strengthen_button_takes_the_shown_card_and_the_screen_comes_back_on_it()
    {
        var intent = new CardEditorIntent(Of(140301), true, null);
        var screen = Open(intent);
        // One step moves from 140301 to 140401, so that the card shown differs from the one the
        // intent was made with.
        Press(screen.rightArrow);

        Press(screen.StrengthenBtn);
        Assert.True(_session.Until(() => IntentStack.Peek() is CardStrengthenIntent { IsPresent: true }), _session.RecentTraffic);
        // The new intent must carry the shown card; 140301 here would mean that the intent's first
        // card had been taken.
        Assert.Equal(140401, ((CardStrengthenIntent)IntentStack.Peek()!).Hero!.Config!.ID);
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        // The screen is looked up afresh and not through the earlier variable, as the return may
        // bring another instance.
        Assert.True(_session.Until(() => UICardEditor.CardEditor is { State: UIState.Onscreen } back && back.ShownCard?.Config?.ID == 140401), _session.RecentTraffic);
    }

    [Fact]
    public void The_talent_opens_the_skill_popup_on_it_over_the_screen_without_replace_or_upgrade()
    {
        var hero = Of(141001);
        var screen = Open(new CardEditorIntent(hero, false, null));

        Press(EventListener.Get(screen.Talent!.Object));

        Assert.True(_session.Until(() => IntentStack.Peek() is SkillPopupIntent { IsPresent: true }), _session.RecentTraffic);
        var popup = (SkillPopupIntent)IntentStack.Peek()!;
        // The popup gets the talent as its skill and -1 as its slot, since a talent sits in no
        // skill slot.
        Assert.Equal((hero, hero.Talent, -1), (popup.Card, popup.Holding!.Skill, popup.Slot));
        // The detail screen has to stay active beneath, because the popup lies over it and does
        // not replace it.
        Assert.True(screen.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Gives null when no viewer hangs under SubUI, which the tests use to see that a closed one is
    /// gone.
    /// </summary>
    static FullHeroDisplayer? Viewer() => SceneObject.Find(UIPaths.SubUI)!.GetComponentInChildren<FullHeroDisplayer>(true);

    [Fact]
    public void Pressing_the_portrait_grows_the_big_picture_in_five_tenth_second_frames_and_a_tap_during_the_growth_shrinks_it_away()
    {
        var hero = Of(140301);
        var screen = Open(new CardEditorIntent(hero, false, null));
        // The blocker is a counter shared by all screens, so later checks compare with this value
        // and not with zero.
        var blocked = ScreenBlocker.Counter;
        _session.App.Host.Step(0.1f);

        // The frame of the press is the growth's first.
        UI.PlayerPointer.Press(screen.portrait!.CtrlListener!, frame: 0.1f);
        var viewer = Viewer()!;
        var copy = viewer.SourceTexture!;
        Assert.Equal((300, 420, 0f), (viewer.initWidth, viewer.initHeight, viewer.initEularAngle.Z));
        Assert.Equal(new System.Numerics.Vector3(-345, 10, 0), viewer.initCenterPos);
        Assert.True(ScreenBlocker.Counter > blocked);
        for (var frame = 2; frame <= 4; frame++)
        {
            _session.App.Host.Step(0.1f);
            // The full width must not be reached before the fifth frame.
            Assert.NotEqual(640, copy.Width);
        }
        _session.App.Host.Step(0.1f);
        Assert.Equal((640, 960), (copy.Width, copy.Height));
        // The picture is upright at the start and ends turned by 90 degrees, which lays its 640 by
        // 960 across the screen; the angle is compared to three decimals.
        Assert.Equal(90f, copy.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(UIState.Onscreen, viewer.State);
        // The growth must give back the block it took, or no tap would get through afterwards.
        Assert.Equal(blocked, ScreenBlocker.Counter);

        var closed = 0;
        viewer.E_OnClose += () => closed++;
        Press(viewer.button);
        _session.App.Host.Step(0.1f);
        // One frame into the shrinking nothing is reported yet: the close event belongs to its
        // end.
        Assert.Equal(0, closed);
        Assert.True(_session.Until(() => closed == 1));
        Assert.Equal((300, 420), (copy.Width, copy.Height));
        // The viewer goes some time after the event, so its removal is awaited separately.
        Assert.True(_session.Until(() => viewer.IsDestroyed && Viewer() is null));

        // A tap while it still grows ends the growth and shrinks it back. The screen's blocker holds a player's taps
        // while the art grows, so the tap is the viewer's handler run in that window.
        Press(screen.portrait.CtrlListener);
        var again = Viewer()!;
        // One more frame leaves the growth well short of its end, which the blocked input on the
        // next line confirms.
        _session.App.Host.Step(0.1f);
        Assert.False(ScreenBlocker.InputFree);
        again.button!.OnClickEvent!(again.button.Object);
        Assert.True(_session.Until(() => again.IsDestroyed && Viewer() is null));
        Assert.Equal((300, 420), (again.SourceTexture!.Width, again.SourceTexture.Height));
        // The growth was cut short, so its block has to be released on this path too.
        Assert.Equal(blocked, ScreenBlocker.Counter);
    }

    [Fact]
    public void The_codex_opens_a_base_level_card_without_function_buttons_and_a_locked_entry_s_portrait_ignores_presses()
    {
        var config = HeroConfig.Get(140101)!;
        // This call performs the intent itself, so Open is not used and only the wait is repeated.
        // With true the entry is a locked one, as the mask below shows.
        var intent = CardEditorIntent.OpenFromCodex(config, true);
        UICardEditor? screen = null;
        Assert.True(_session.Until(() => (screen = UICardEditor.CardEditor) is { State: UIState.Onscreen }), _session.RecentTraffic);

        // A number of -1 marks a card made for display, which is not in the player's list.
        Assert.Equal(-1, screen!.ShownCard!.LocalID);
        Assert.Equal(config.Template.BaseLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.CurLv!.Text);
        Assert.False(screen.StrengthenButtonEnable!.ActiveSelf);
        Assert.True(screen.LockMask!.ActiveSelf && screen.portrait!.Covered);
        Press(screen.portrait.CtrlListener);
        Assert.Null(Viewer());

        // Its lock shows disabled and takes no press; run, it would only turn the icon: the card is nobody's.
        var heroes = Me.Ins.HeroList.Heroes.Count(h => h.GetLockStatus());
        Assert.Contains("no click area", Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => Press(screen.ProtectBtn)).Message);
        Assert.True(screen.ProtectButtonDisable!.ActiveSelf);
        Assert.False(screen.ProtectIcon!.ActiveSelf);
        // The method behind the button is run directly, since the button offers nowhere to press.
        CardEditorIntent.Lock(screen.ShownCard);
        Assert.True(screen.ProtectIcon!.ActiveSelf);
        Assert.Equal(heroes, Me.Ins.HeroList.Heroes.Count(h => h.GetLockStatus()));
        Assert.False(intent.showButtons);
    }

    /// <summary>
    /// The chapter is padded to two digits, 7 to 07, while three digits stay as they are; a closed
    /// level adds "_gray" after the number.
    /// </summary>
    [Theory]
    [InlineData(7, true, "chapter_icon_07")]
    [InlineData(107, true, "chapter_icon_107")]
    [InlineData(101, false, "chapter_icon_101_gray")]
    public void A_drop_level_s_chapter_icon_has_at_least_two_digits_and_turns_grey_when_the_level_is_closed(int chapter, bool access, string icon) =>
        Assert.Equal(icon, CardDropFromItem.ChapterIcon(chapter, access));

    [Fact]
    public void The_drop_source_window_lists_the_reached_levels_that_drop_the_card_and_only_a_passed_one_can_be_gone_to()
    {
        var hero = Of(140101);
        var config = hero.Config!;
        // Any level in the player's campaign will do as the reached one, so the first is taken.
        var reached = Me.Ins.PveProgress!.ChapterList.Values.SelectMany(c => c.LevelInfo.Values).First();
        var drops = config.DropLevels;
        // One source the player has reached and one that is not in the player's campaign.
        config.DropLevels = [new DropLevelClient(1, reached.DuplicationId / 100, reached.DuplicationId), new DropLevelClient(1, 999, 99901)];
        try
        {
            var window = UILoader.Load<UICeCardSrcWindow>(UICeCardSrcWindow.TemplateName, UICeCardSrcWindow.TemplateCategory, SceneObject.Find(UIPaths.SubUI))!;
            var finished = 0;
            window.SetDetails(hero, () => finished++);
            Assert.Equal((config.Name, "1"), (window.CardName!.Text, window.OwnCount!.Text));
            // The list holds the player's own level object and nothing for 99901.
            Assert.Equal([reached], window.ReusableList!.DataList!.Datas);
            // The window enters without effects, without blocking input and without a frame's
            // delay, so nothing holds up the press further down.
            window.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
            // The result of this wait is not checked here; the assertion below repeats the
            // condition with a message about the list and the traffic.
            _session.Until(() => window.GetComponentInChildren<CardDropFromItem>(true) is { mData: not null } && window.State == UIState.Onscreen);
            var item = window.GetComponentInChildren<CardDropFromItem>(true);
            Assert.True(item is { mData: not null }, window.Object.GetComponentsInChildren<Engine.Component>(true).Count + " " + window.ReusableList.State + " " + window.ReusableList.WidgetsHolder!.Children.Count + "\n" + _session.RecentTraffic);
            // The label shows the chapter within its hundred: chapter 107 would read as 7, by 107
            // % 100.
            Assert.Equal("第" + reached.DuplicationId / 100 % 100 + "章", item!.lbChataNum!.Text);
            Assert.Equal(CardDropFromItem.ChapterIcon(reached.DuplicationId / 100, reached.bAccess), item.spIcon!.SpriteName);
            var passed = Me.Ins.PveProgress.isPastLevel(reached.DuplicationId);
            // Exactly one of the two backgrounds shows, the normal one for a passed level and the
            // dark one for a level not yet passed.
            Assert.Equal((passed, !passed), (item.BGNormal!.ActiveSelf, item.BGDrak!.ActiveSelf));
            var chosen = new List<PVELevel>();
            item.OnGotoLevel = chosen.Add;
            Press(item.eventRoot);
            // A press on a level not yet passed must report nothing, so the expected count follows
            // the player's progress.
            Assert.Equal(passed ? 1 : 0, chosen.Count);

            // The press on the background calls the callback given to SetDetails once, and the
            // window then removes itself.
            UI.PlayerPointer.PressWhereShown(window.BGClicker!);
            Assert.Equal(1, finished);
            Assert.True(_session.Until(() => window.IsDestroyed));
        }
        finally
        {
            // The hero table is shared by the whole process, so the true drop levels go back even
            // after a failed assertion.
            config.DropLevels = drops;
        }
    }
}
