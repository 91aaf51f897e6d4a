/*
 * Builds the reveal screen that shows what a draw gave. BuildReveal makes the background first,
 * hands it to the single-card and ten-card parts, then adds the item part and two sets of buttons.
 * Parts, background frames and rarity tracks all start hidden, so a fresh reveal shows little more
 * than its veil until something is switched on. Frames and tracks both follow the order of
 * CardBig.RarityFrames, so entry i of each belongs to the same rarity. Movements and growth are
 * set up here as animator objects beside the things they act on, grouped under commanders.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

public static partial class DrawCardTemplates
{
    /// <summary>
    /// ButtonsY is shared by the item part and both button sets, so the buttons keep their height
    /// whichever part is showing.
    /// </summary>
    const float BigCardScale = 0.55f, SlotSpacing = 220, ButtonsY = -262, FigureAreaWidth = 240, FigureAreaHeight = 300;

    static SceneObject BuildReveal()
    {
        var root = UiKit.VeiledPanel(ShowCardIntent.TemplateName, RevealDepth, UiTheme.ScreenVeil);
        var reveal = root.AddComponent<UIShowCard>();
        // This has to come before the parts, since the single-card and ten-card parts both keep a
        // reference to this one background.
        reveal.BGAnimator = Backgrounds(root);
        reveal.SingleShow = SinglePart(root, reveal.BGAnimator);
        reveal.MutiShow = TenPart(root, reveal.BGAnimator);
        reveal.ShowItemUI = ItemPart(root);
        reveal.SubUIPart = [reveal.SingleShow.Object, reveal.MutiShow.Object, reveal.ShowItemUI.Object];
        // The parts lie over one another on the same screen, so they start hidden and the one that
        // fits the draw is switched on later.
        foreach (var part in reveal.SubUIPart) part.SetActive(false);
        // Two equal sets lie on the same spot. During a ten draw the draw scripts press OK for a
        // new hero on this one and look for the closing buttons on BtnCtrolNormal, so the two
        // cannot be swapped.
        reveal.BtnCtrolSingle = Buttons(root, "BtnCtrolSingle");
        reveal.BtnCtrolNormal = Buttons(root, "BtnCtrolNormal");
        return root;
    }

    /// <summary>One frame per rarity and, last, the board shown while the rarity is not yet known.</summary>
    static UIShowCardBgAnimate Backgrounds(SceneObject root)
    {
        var o = UiKit.Child(root, "Background");
        var bg = o.AddComponent<UIShowCardBgAnimate>();
        var frames = CardBig.RarityFrames.Select(f => UiKit.Sprite(o, "Bg" + f, f, UiTheme.ScreenWidth, UiTheme.ScreenHeight, 1, sliced: true).Object).ToList();
        // Being added last gives this board the index RarityFrames.Length, one past the last
        // rarity, and a new rarity frame moves it up by one.
        frames.Add(UiKit.PopupBoard(o, UiTheme.ScreenWidth, UiTheme.ScreenHeight, 1, name: "BgUnknown").Object);
        bg.BgAnimationTypes = [.. frames];
        foreach (var frame in frames) frame.SetActive(false);
        var animator = UiKit.Child(o, "Animator");
        // One host carries a grower for each frame, hidden ones included, so the same commander
        // fits whichever frame is switched on.
        foreach (var frame in frames) Grow(animator, frame, 0.9f, 0.3f);
        bg.Animator = animator.AddComponent<OrlinAnimatorTotalCommander>();
        return bg;
    }

    static UIShowCardSingle SinglePart(SceneObject root, UIShowCardBgAnimate bg)
    {
        var o = UiKit.Child(root, "SingleShow");
        var single = o.AddComponent<UIShowCardSingle>();
        single.BGAnimate = bg;
        var tracks = UiKit.Child(o, "Tracks");
        // One track is made for each rarity frame, in the same order. Track returns it hidden, so
        // the wanted one must be activated before its cards can be seen.
        single.CardMoveTrackByRarity = [.. Enumerable.Range(0, CardBig.RarityFrames.Length).Select(i => Track(tracks, i))];
        var moveLeft = UiKit.Child(o, "MoveLeft");
        // The target is the parent of the tracks, so the shift works for whichever rarity is
        // showing. It takes the cards 250 to the left, while the hero's group stands 230 to the
        // right.
        Move(moveLeft, tracks, Vector3.Zero, new Vector3(-250, 0, 0), 0.4f);
        single.mMoveLeftAnimator = moveLeft.AddComponent<OrlinAnimatorTotalCommander>();

        var hero = UiKit.Child(o, "ShowNewHero", 230, 0);
        var shown = hero.AddComponent<UIShowNewHero>();
        var figure = UiKit.Child(hero, "Figure", 0, -120);
        shown.HeroLoader = figure.AddComponent<UIHeroLoader>();
        // The tap area covers the figure as drawn at its reveal scale, from its feet to above its head; an imageless
        // sprite orders it over the reveal's veil, as the figure itself is no widget.
        var touch = UiKit.Child(hero, "eventHero", 0, -25);
        var area = touch.AddComponent<Sprite>();
        (area.Width, area.Height, area.Depth) = ((int)FigureAreaWidth, (int)FigureAreaHeight, 9);
        // The collider takes the same constants as the sprite, so the two stay equal. Centred on
        // -25 and 300 high, the area runs from -175 to 125, with the figure's own origin at -120.
        touch.AddComponent<BoxCollider>().Size = new Vector2(FigureAreaWidth, FigureAreaHeight);
        shown.eventHero = touch.AddComponent<Button>();
        shown.spNewHeroTitle = Tag(hero, "spNewHeroTitle", "新获得", 0, 200);
        shown.lbNewHeroDesc = UiKit.Label(hero, "lbNewHeroDesc", "", UiTheme.SmallSize, 8, 0, -170);
        // With the width fixed at 420, a long description wraps and adds height instead of running
        // off sideways.
        shown.lbNewHeroDesc.Overflow = LabelOverflow.ResizeHeight;
        shown.lbNewHeroDesc.Width = 420;
        single.ShowNewHeroUI = shown;
        hero.SetActive(false);
        // The pity line stands over OK, clear of the "again" button's price above it on the right.
        single.lbDrawCountDown = UiKit.Label(o, "lbDrawCountDown", "", UiTheme.BodySize, 8, -150, -214);
        return single;
    }

    /// <summary>A rarity's track: three card slots, the fly-in of each and the timing of the merge.</summary>
    static SceneObject Track(SceneObject parent, int rarity)
    {
        var track = UiKit.Child(parent, "Track" + rarity);
        // Each pair holds a slot's resting x and the point its card comes from: the middle card
        // drops from 420 above, the other two fly in from 760 to the left and right.
        var slots = new[] { (0f, new Vector3(0, 420, 0)), (-SlotSpacing, new Vector3(-760, 0, 0)), (SlotSpacing, new Vector3(760, 0, 0)) }
            .Select((s, i) =>
            {
                var slot = UiKit.Child(track, "Card" + (i + 1), s.Item1, 0);
                slot.Transform.LocalScale = new Vector3(BigCardScale, BigCardScale, 1);
                return (slot, s.Item2);
            }).ToArray();
        var flight = UiKit.Child(track, "animation_track");
        for (var i = 0; i < slots.Length; i++)
        {
            var (slot, from) = slots[i];
            // Flights get longer with rarity, and the cards start 0.12 seconds apart. For rarity 2
            // a flight takes 0.45 seconds, so the third card, delayed by 0.24, lands at 0.69. The
            // end point is read from the slot, which must already be in its place.
            Move(flight, slot, from, slot.Transform.LocalPosition, 0.35f + 0.05f * rarity, 0.12f * i);
        }
        flight.AddComponent<OrlinAnimatorTotalCommander>();
        var timing = UiKit.Child(track, "combine_time").AddComponent<OrlinScalingAnimator>();
        // A length is set but no target, so this object carries a duration: 0.45 seconds for
        // rarity 0, 0.65 for rarity 2.
        timing.AnimationLength = 0.45f + 0.1f * rarity;
        track.SetActive(false);
        return track;
    }

    static UIShowCardMuti TenPart(SceneObject root, UIShowCardBgAnimate bg)
    {
        var o = UiKit.Child(root, "MutiShow");
        var ten = o.AddComponent<UIShowCardMuti>();
        ten.BGAnimator = bg;
        var tracks = UiKit.Child(o, "CardTrackAll", 0, 20);
        var all = UiKit.Child(o, "AllAnimator");
        for (var i = 0; i < ten.MaxSubCardCount; i++)
        {
            // Five columns stand 190 apart in two rows: index 7 gives column 2, so x is 0 and y is
            // -100. The test knows two rows only, so index 10 would land on top of index 5.
            var track = UiKit.Child(tracks, "Card" + (i + 1), -380 + 190 * (i % 5), i < 5 ? 108 : -100);
            // Slot and animator are paired by their number. Each animator has its own commander,
            // besides the one on the parent, so a card can be handled alone or with the rest.
            var one = UiKit.Child(all, "card" + (i + 1));
            Grow(one, track, 0.2f, 0.3f);
            one.AddComponent<OrlinAnimatorTotalCommander>();
        }
        ten.CardTrackAll = tracks;
        ten.AllAnimator = all.AddComponent<OrlinAnimatorTotalCommander>();
        return ten;
    }

    static UIItemShow ItemPart(SceneObject root)
    {
        var o = UiKit.Child(root, "ItemShow");
        var item = o.AddComponent<UIItemShow>();
        item.ItemPos = UiKit.Child(o, "ItemPos", 0, 40);
        item.lbItemName = UiKit.Label(o, "lbItemName", "", UiTheme.TitleSize, 8, 0, -60);
        item.BtnGroupSingle = UiKit.Child(o, "BtnGroupSingle", 0, ButtonsY);
        item.eventOK1 = UiKit.Button(item.BtnGroupSingle, "eventOK1", "确定", 0, 0, 200);
        item.BtnGroupTwo = UiKit.Child(o, "BtnGroupTwo", 0, ButtonsY);
        item.eventOK2 = UiKit.Button(item.BtnGroupTwo, "eventOK2", "确定", -150, 0, 200, UiTheme.Secondary);
        item.eventAgain = UiKit.Button(item.BtnGroupTwo, "eventAgain", "再来一次", 150, 0, 200);
        item.bnAgain = item.eventAgain.Object;
        // This button lies exactly on eventAgain, so just one of them should be visible; bnAgain
        // and bnAgain10 keep the objects for that switch.
        item.eventAgain10 = UiKit.Button(item.BtnGroupTwo, "eventAgain10", "再来十次", 150, 0, 200);
        item.bnAgain10 = item.eventAgain10.Object;
        var cost = UiKit.Child(item.BtnGroupTwo, "CostFriend", 150, 46);
        UiKit.Sprite(cost, "Icon", "icon_friendship", 28, 28, 8, -30, 0);
        item.lbCostFriend = UiKit.Label(cost, "lbCostFriend", "", UiTheme.SmallSize, 8, -10, 0, Pivot.Left);
        item.BtnGroupSingle.SetActive(false);
        item.BtnGroupTwo.SetActive(false);
        return item;
    }

    static UIShowCardButton Buttons(SceneObject root, string name)
    {
        var o = UiKit.Child(root, name, 0, ButtonsY);
        var buttons = o.AddComponent<UIShowCardButton>();
        buttons.BtnGroupSingle = UiKit.Child(o, "BtnGroupSingle");
        buttons.evOK = UiKit.Button(buttons.BtnGroupSingle, "evOK", "确定", 0, 0, 200);
        buttons.BtnGroupTwo = UiKit.Child(o, "BtnGroupTwo");
        buttons.evOK2 = UiKit.Button(buttons.BtnGroupTwo, "evOK2", "确定", -150, 0, 200, UiTheme.Secondary);
        buttons.evAgain = UiKit.Button(buttons.BtnGroupTwo, "evAgain", "再来一次", 150, 0, 200);
        buttons.evAgain10 = UiKit.Button(buttons.BtnGroupTwo, "evAgain10", "再来十次", 150, 0, 200);
        buttons.CostReDraw = Cost(buttons.BtnGroupTwo, "CostReDraw", 150, 46);
        // Called last, once the groups, buttons and price line are in their fields.
        buttons.HideButtons();
        return buttons;
    }
}
