/*
 * Checks the chooser for friends and supporters and two small captain widgets in a logged-in
 * client. Both chooser tests set the local friend list first and then open the chooser through
 * FriendSelecterIntent; the second refills the opened panel through SetDetail to get the PVE
 * layout. The widget tests need no intent: they build a bare object under the interface's anchor,
 * wire its fields by hand and call its setter.
 */
using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Supporters;
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Game.Tests.Features.Formation;

/// <summary>The supporter chooser, the friend chooser and the captain widgets on the stack of a logged-in client, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SupporterTests : IDisposable
{
    readonly ScreenSession _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// The combat value is derived from the ID, 20904 for player 20004 for example, so that no two
    /// supporters share one. A leader of 0 leaves the captain to a formation added later.
    /// </summary>
    static Friend Supporter(int id, string name, int leader = 140201) => Friend.CreateFromProto(new PlayerFriendInfoProto
    {
        FriendSummaryInfo = new PlayerSummaryInfoProto { PlayerId = (ulong)id, Name = name, Level = 30, LeaderId = leader, LeaderCombatValue = 900 + id },
    });

    /// <summary>
    /// Items without a player are skipped, so only rows that show somebody are returned.
    /// </summary>
    static List<UIAeSupporterItem> Items(ArraySupporters chooser) =>
        [.. chooser.SupporterList!.WidgetsHolder!.GetComponentsInChildren<UIAeSupporterItem>().Where(i => i.Player is not null)];

    (FriendSelecterIntent Intent, ArraySupporters Chooser) OpenFriends(Friend except, Action<Player> select, Action close)
    {
        // The callbacks are attached before the intent is performed, so they are in place once the
        // chooser can be used.
        var intent = new FriendSelecterIntent((ulong)except.ID) { E_OnSelect = select, E_OnClose = close };
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        return (intent, intent.Panel<ArraySupporters>()!);
    }

    [Fact]
    public void The_friend_chooser_lists_the_friends_but_one_reports_a_pick_and_a_back_closes_it_once()
    {
        var (b, d, e) = (Supporter(20002, "B"), Supporter(20004, "D"), Supporter(20005, "E"));
        Me.Ins.FriendThings.SetFriendList([b, d, e]);
        var picked = new List<Player>();
        var closed = 0;
        var (intent, chooser) = OpenFriends(e, picked.Add, () => closed++);

        // Sorted by ID, because this test is about who is listed and not about the order; E is the
        // friend left out.
        Assert.Equal([b.ID, d.ID], chooser.Shown.Select(p => p.ID).Order());
        Assert.False(chooser.skipBtn!.Object.ActiveSelf);
        Assert.True(chooser.TitleLeft2!.ActiveSelf);
        Assert.False(chooser.GamePlayMannerIndicator!.ActiveSelf);
        var item = Items(chooser).First(i => i.Player!.ID == d.ID);
        Assert.Equal("30", item.LvText!.Text);
        Assert.Equal("Lv.", item.LI!.LevelTitle!.Text);
        Assert.False(item.Points!.Object.ActiveSelf);
        Assert.Equal(d.Power.ToString(), item.BattleText!.Text);

        Game.Tests.UI.PlayerPointer.Press(item.ChooseBtn!);
        Assert.Equal([d], picked);
        // A pick only reports the player. The chooser stays on top until the back button is
        // pressed.
        Assert.Same(intent, IntentStack.Peek());

        Game.Tests.UI.PlayerPointer.Press(chooser.backBtn!);
        _screens.Settle();
        // Counted after settling, so that a second call made while the screen closes would be
        // noticed.
        Assert.Equal(1, closed);
        Assert.IsType<TestIntent>(IntentStack.Peek());
    }

    [Fact]
    public void Friends_are_listed_before_strangers_in_their_order_and_a_captain_already_fielded_cannot_be_chosen()
    {
        var (a, b, c, d) = (Supporter(20001, "A"), Supporter(20002, "B"), Supporter(20003, "C", leader: 0), Supporter(20004, "D"));
        // The friend list has D before B, while SetDetail is given A, B, C, D. The expected B, D,
        // A, C shows that the friends come first, but in the order of the given list.
        Me.Ins.FriendThings.SetFriendList([d, b]);
        // C lends the local player's own captain, which stands in the local formation already.
        var lent = new BattleArray(c);
        lent.AddColumn(3, CaptainIndexsType.Solo, null, 0, null);
        // The very hero that stands in the local formation is placed in the lent one and promoted,
        // so C's captain is a hero the player already fields.
        var mine = Me.Ins.ActiveArray!.MyCards.First();
        lent[0, 0] = mine;
        lent.Promote(mine);
        c.AddArray(lent);
        // A is named only because the intent needs somebody to leave out. The exclusion does not
        // apply to SetDetail, which lists A again.
        var (_, chooser) = OpenFriends(a, _ => { }, () => { });

        // Set before SetDetail so that the list is laid out for this entrance: combat values
        // blank, points and the friend or stranger marks shown.
        chooser.entrance = ArraySupporters.EntrancePoint.PVECollaborationStage;
        chooser.SetDetail([a, b, c, d], GamePlayManner.OneColumnHeroesRescue);
        _screens.Settle();
        Assert.Equal(["B", "D", "A", "C"], chooser.Shown.Select(p => p.Name));
        Assert.False(chooser.GamePlayMannerIndicator!.ActiveSelf);
        Assert.Equal(ModelConfig.Global.PveChooseFriend1.ToString(), chooser.RestDuration!.Text);
        var items = Items(chooser);
        Assert.All(items, i => Assert.Equal("", i.BattleText!.Text));
        var friend = items.First(i => i.Player == b);
        var stranger = items.First(i => i.Player == a);
        Assert.Equal("+" + ModelConfig.Global.FriendFp, friend.Points!.Text);
        Assert.Equal("+" + ModelConfig.Global.StrangeFp, stranger.Points!.Text);
        Assert.True(friend.TypeFriendSprite!.Object.ActiveSelf);
        Assert.True(stranger.TypeStrangerSprite!.Object.ActiveSelf);
        // C stays in the list but loses his button; he is not filtered out.
        Assert.False(items.First(i => i.Player == c).ChooseBtn!.Object.ActiveSelf);
        Assert.True(friend.ChooseBtn!.Object.ActiveSelf);

        // Filling the same chooser again for the other manner has to switch the indicator on and
        // take the duration from the second setting.
        chooser.SetDetail([a], GamePlayManner.OneArrayHeroesRescue);
        Assert.True(chooser.GamePlayMannerIndicator.ActiveSelf);
        Assert.Equal(ModelConfig.Global.PveChooseFriend2.ToString(), chooser.RestDuration.Text);
    }

    [Fact]
    public void The_captain_button_is_lit_with_an_action_and_greyed_without_one()
    {
        var button = new SceneObject("Captain", SceneObject.Find(UIPaths.Anchor));
        // The pointer press below needs a collider to hit.
        button.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(120, 50);
        var captain = button.AddComponent<UIAeCaptainBtn>();
        captain.button = button.AddComponent<Button>();
        captain.background = new SceneObject(UIAeCaptainBtn.Background, button).AddComponent<Sprite>();
        captain.text = new SceneObject(UIAeCaptainBtn.Text, button).AddComponent<Sprite>();
        var pressed = 0;

        captain.SetBtn(() => pressed++);
        // The time stepped between setting the button and using it lets the change take effect.
        _screens.Session.Advance(0.1);
        Game.Tests.UI.PlayerPointer.Press(captain.button);
        Assert.Equal((1, UIAeCaptainBtn.SetAsLeaderTxt, UIAeCaptainBtn.GenericRightAlignedBlue), (pressed, captain.text.SpriteName, captain.background.SpriteName));

        captain.SetBtn(null);
        _screens.Session.Advance(0.1);
        // The button is disabled and its handler is removed as well, so the earlier action does
        // not stay attached.
        Assert.Null(captain.button.OnClickEvent);
        Assert.False(captain.button.IsEnabled);
        Assert.Equal((UIAeCaptainBtn.SetAsLeaderGrayTxt, UIAeCaptainBtn.GenericRightAlignedDisable), (captain.text.SpriteName, captain.background.SpriteName));
    }

    [Fact]
    public void A_leader_skill_indicator_shows_its_description_on_a_press_with_the_duplicate_warning_on_a_new_line()
    {
        var o = new SceneObject("Indicator", SceneObject.Find(UIPaths.Anchor));
        var indicator = o.AddComponent<UILeaderSkillIndicator>();
        indicator.SkillLabel = new SceneObject("Label", o).AddComponent<Widgets.Label>();
        o.AddComponent<BoxCollider>();
        indicator.listener = o.AddComponent<Widgets.EventListener>();
        var leader = new Hero(HeroConfig.Heroes.First(c => c.Talent?.SkillType == ESkillType.Leader), Me.Ins, 1);
        var tips = GlobalManager.Instance!.TipManager!;

        // With true as the second argument the tip consists of the description, a line break and
        // the duplicate warning.
        indicator.Set(leader, true, false);
        indicator.listener.OnPressEvent!(o, true);
        var expected = leader.LeaderSkill!.Desc + "\n" + Orlin.ProjectMirel.Config.ConfigTools.GetText(UILeaderSkillIndicator.LeaderSkillDuplicatedTip);
        Assert.Equal(expected, indicator.TipText);
        // The tip board breaks long lines of its own; the text is the same.
        Assert.Equal(expected.Replace("\n", ""), tips.CurrentTip?.lbTip?.Text.Replace("\n", ""));
        // The same handler serves both directions: true shows the tip and false, the release,
        // takes it away.
        indicator.listener.OnPressEvent!(o, false);
        Assert.Null(tips.CurrentTip);

        // Without a leader the handler has to be detached, so that a press cannot show the
        // previous hero's text.
        indicator.Set(null, false, false);
        Assert.Null(indicator.listener.OnPressEvent);
    }
}
