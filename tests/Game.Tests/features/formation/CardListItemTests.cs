/*
 * Builds the two list items from their FormationWidgets templates and a single card picture by
 * hand, then checks what they draw and which presses they answer. One ScreenSession supplies the
 * logged-in player, who owns the heroes and brings the friend, and the widgets hang under one
 * shared root. A test creates its widget, assigns a Card or Player, and reads texts, sprites and
 * alphas back. xunit makes a new instance of the class for each test, so session and root are not
 * carried over.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation;
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Game.Tests.Features.Formation;

/// <summary>The card and supporter list items and the single card picture, from their templates, on a logged-in client.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardListItemTests : IDisposable
{
    /// <summary>
    /// Must stay above _root: field initialisers run in textual order, so the session is up before
    /// the interface object is looked up.
    /// </summary>
    readonly ScreenSession _screens = new();
    // Under the interface, so that the items are pressed where a player sees them.
    readonly SceneObject _root = new("Root", SceneObject.Find(UIPaths.SubUI));

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Reads the first widget found at or below the icon, so an icon without one fails here on the
    /// null.
    /// </summary>
    static float Alpha(Component icon) => icon.Object.GetComponentInChildren<Widget>()!.Alpha;

    [Fact]
    public void A_card_item_shows_the_card_dims_while_serving_or_dragged_and_both_icons_click()
    {
        var item = FormationWidgets.CardListItem(_root, "Item", 10);
        _screens.Session.Advance(0.1);
        var hero = new Hero(HeroConfig.Get(140501), Me.Ins, 7) { Level = 12 };
        item.Card = hero;
        var clicked = new List<Hero?>();
        item.OnClick += clicked.Add;
        Assert.Same(hero, item.Dragger!.Card);
        Assert.Equal((hero.Config!.Name, "Lv.12", hero.Config.Star), (item.NameText!.Text, item.LevelText!.Text, item.Star!.Star));
        // At rest the list picture is opaque and the draggable copy almost invisible at 0.01;
        // dragging turns this round.
        Assert.Equal((1f, 0.01f), (Alpha(item.Portrait!), Alpha(item.Dragger.Portrait!)));

        // A tap lands on the card that drags; while the card serves, that one takes no tap and the picture under it does.
        Game.Tests.UI.PlayerPointer.Press(item.Dragger);
        item.IsServing = true;
        Assert.Equal(UIAeCardListItem.SERVING_ALPHA, Alpha(item.Portrait!));
        Assert.True(item.ServingIndicator!.Object.ActiveSelf);
        Assert.False(item.Dragger.ColliderEnabled);
        Game.Tests.UI.PlayerPointer.Press(EventListener.Get(item.Portrait!.Object));
        // One entry per press, the first through the dragger and the second through the picture,
        // and both hand over the card itself.
        Assert.Equal([hero, hero], clicked);
        // Serving ends first, so that the dimming checked next can come only from the drag.
        item.IsServing = false;
        item.IsDragging = true;
        Assert.Equal((UIAeCardListItem.SERVING_ALPHA, 1f), (Alpha(item.Portrait!), Alpha(item.Dragger.Portrait!)));
        Assert.True(item.Dragger.ColliderEnabled);

        item.clear();
        Assert.Equal(("", "", 1), (item.NameText.Text, item.LevelText.Text, item.Star.Star));
        Assert.Null(item.Card);
        // A tap on the emptied item must raise no click, so the count stays at the two presses
        // made above.
        Game.Tests.UI.PlayerPointer.Tap(item.Dragger);
        _screens.Session.Advance(0.1);
        Assert.Equal(2, clicked.Count);
    }

    [Fact]
    public void A_supporter_item_shows_the_captain_and_tells_a_friend_from_a_stranger_by_points_and_mark()
    {
        var item = FormationWidgets.FriendCardListItem(_root, "Friend", 10);
        _screens.Session.Advance(0.1);
        var friend = Me.Ins.FriendThings.GetList()!.First();
        item.Player = friend;
        // Without this check, the two comparisons below would also pass with null on both sides.
        Assert.NotNull(friend.ActiveArray?.Captain);
        Assert.Same(friend.ActiveArray!.Captain, item.Portrait!.Card);
        Assert.Same(friend.ActiveArray.Captain, item.Dragger!.Card);
        Assert.Equal(("100", UIAefFriendCardListItem.SpriteNameFriend, friend.Name, "Lv." + friend.Level),
            (item.FriendPointGainText!.Text, item.PlayerTypeSpec!.SpriteName, item.PlayerNameText!.Text, item.CardLevelText!.Text));

        // The same item is filled again with a player who was given no formation, so the friend's
        // captain must leave the picture.
        var stranger = Player.CreateWithIdentifier(424242);
        stranger.SetName("Stranger");
        item.Player = stranger;
        Assert.Null(item.Portrait.Card);
        Assert.Equal(("50", UIAefFriendCardListItem.SpriteNameStranger), (item.FriendPointGainText.Text, item.PlayerTypeSpec.SpriteName));

        item.Dispose();
        Assert.Null(item.Player);
        Assert.Equal(("", ""), (item.PlayerNameText.Text, item.PlayerTypeSpec.SpriteName));
    }

    [Fact]
    public void A_single_card_picture_keeps_the_cards_proportion_and_its_default_id()
    {
        var o = new SceneObject("Single", _root);
        var portrait = UiKit.Sprite(o, "Portrait", "EmptySlot", 128, 90, 5, 12, 0);
        var shown = o.AddComponent<UIAeSingleCardDisplayer>();
        shown.Portrait = portrait;
        shown.DefaultID = 140101;
        // The slot sprite is 128 by 90 but the texture is 128 by 200: the width is kept and the
        // height follows the card.
        Assert.Equal(new System.Numerics.Vector2(128, 200), shown.ImageTexture!.Size);
        Assert.Equal(12, shown.ImageTexture.Transform.LocalPosition.X);
        Assert.NotNull(portrait.Object);

        shown.Card = new Hero(HeroConfig.Get(140201), Me.Ins, 3);
        Assert.Equal(140101, shown.DefaultID);
        Assert.NotNull(shown.Card);
        // Clearing the configuration drops the card as well.
        shown.Config = null;
        Assert.Null(shown.Card);
    }
}
