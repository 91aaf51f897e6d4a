/*
 * Builds the object trees for the diamond-draw dialog, the small hero card and the large one. Each
 * builder creates a root, adds its component and stores the pieces it makes in that component's
 * fields, so a piece moved to another place in the tree must stay assigned. SmallCard serves both
 * the stand-alone card template and the cards in the dialog's two showcases. Cost makes the price
 * lines of the dialog and of the reveal's buttons. Nothing is kept between calls: what a method
 * makes is reachable from what it returns.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

public static partial class DrawCardTemplates
{
    /// <summary>
    /// Picture, frame, mask, name and click area are placed from these two numbers, so a new size
    /// carries through SmallCard. The showcase's row step of 150 and the CardID label's height of
    /// 60 are set by hand and do not follow.
    /// </summary>
    public const int SmallCardWidth = 120, SmallCardHeight = 170;
    const int DialogWidth = 760, DialogHeight = 470;

    static SceneObject BuildDialog()
    {
        var root = new SceneObject(UIDrawCardDialog.TemplateName);
        var dialog = root.AddComponent<UIDrawCardDialog>();
        // The shop behind dims and takes no touches while the dialog is up.
        UiKit.Veil(root, UiTheme.DialogVeil).Object.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        var board = UiKit.PopupBoard(root, DialogWidth, DialogHeight, 1, "钻石召唤", DialogHeight / 2 - 10);
        dialog.EventClose = UiKit.CornerClose(root, board, 30);
        dialog.EventHelp = UiKit.Button(root, "EventHelp", "规则", -DialogWidth / 2 + 70, DialogHeight / 2 - 36, 90, UiTheme.SmallSecondary);

        var showcase = UiKit.Child(root, "Showcase", 0, 84);
        dialog.ShowRadomCardsGroup1 = Showcase(showcase, "Group1");
        dialog.ShowRadomCardsGroup2 = Showcase(showcase, "Group2");
        // Both groups are built at the same place, so the second starts hidden. The array holds
        // the cards, hence the step up from the first card to its group.
        dialog.ShowRadomCardsGroup2[0].Object.Parent!.SetActive(false);

        // The three groups below share the paper's centre and would cover one another if shown
        // together. None is hidden here, so which one is seen is settled later.
        var paper = UiKit.Child(root, "Guarantee", 0, -50);
        UiKit.Sprite(paper, "Paper", "Panel_Paper", 640, 76, 2, sliced: true);
        dialog.GroupFirstDraw = UiKit.Child(paper, "GroupFirstDraw");
        dialog.lbFirstDraw = UiKit.Label(dialog.GroupFirstDraw, "lbFirstDraw", "", UiTheme.SmallSize, 4, 0, 16, color: Color.White);
        dialog.lbFirstDraw10 = UiKit.Label(dialog.GroupFirstDraw, "lbFirstDraw10", "", UiTheme.SmallSize, 4, 0, -16, color: Color.White);
        dialog.GroupCountDraw = UiKit.Child(paper, "GroupCountDraw");
        // The sentence is split around its number: the words before it end at -70 and those after
        // it begin at -22, which leaves 48 units centred on -46. A wider number needs both offsets
        // moved apart.
        UiKit.Label(dialog.GroupCountDraw, "Before", "再召唤", UiTheme.BodySize, 4, -70, 0, Pivot.Right, UiTheme.Ink);
        dialog.lbNextCount = UiKit.Label(dialog.GroupCountDraw, "lbNextCount", "", UiTheme.TitleSize, 4, -46, 0, color: UiTheme.Alert);
        UiKit.Label(dialog.GroupCountDraw, "After", "次，必得紫色使徒！", UiTheme.BodySize, 4, -22, 0, Pivot.Left, UiTheme.Ink);
        dialog.GroupThisDraw = UiKit.Child(paper, "GroupThisDraw");
        UiKit.Label(dialog.GroupThisDraw, "Words", "本次召唤，必得紫色使徒！", UiTheme.BodySize, 4, color: UiTheme.Ink);

        var held = UiKit.Child(root, "DrawItems", 0, -110);
        UiKit.Label(held, "Caption", "拥有召唤水晶", UiTheme.SmallSize, 4, -20, 0, Pivot.Right, UiTheme.Hint);
        UiKit.Sprite(held, "Icon", "DrawItem", 30, 30, 4, 6, 0);
        dialog.lbCountDrawItem = UiKit.Label(held, "lbCountDrawItem", "0", UiTheme.SmallSize, 4, 28, 0, Pivot.Left);

        dialog.EventDraw = UiKit.Button(root, "EventDraw", "召唤一次", -170, -184, 220);
        dialog.CostDraw = Cost(root, "CostDraw", -170, -142);
        dialog.EventDraw10 = UiKit.Button(root, "EventDraw10", "召唤十次", 170, -184, 220, tint: UiTheme.Gold);
        dialog.CostDraw10 = Cost(root, "CostDraw10", 170, -142);
        return root;
    }

    /// <summary>
    /// The cards are built in place by SmallCard, not taken from the registered template, so the
    /// dialog gets them as components straight away.
    /// </summary>
    static ItemCardForDraw[] Showcase(SceneObject parent, string name)
    {
        var group = UiKit.Child(parent, name);
        return [.. UiKit.Row(3, 150).Select(at => SmallCard(UiKit.Child(group, "Card" + (at.Index + 1), at.X, at.Y)))];
    }

    /// <summary>A price line: the currency's icon and count, or the free mark.</summary>
    static UICostDisplayer Cost(SceneObject parent, string name, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        var cost = o.AddComponent<UICostDisplayer>();
        // Icon and count hang under one object and the free mark under another, so price and mark
        // can each be switched as a whole. Both are active on return.
        var icon = UiKit.Child(o, "CostIcon");
        cost.CostIcon = icon.AddComponent<PayTypeIcon>();
        cost.CostIcon.spIcon = UiKit.Sprite(icon, "Icon", "DrawItem", 28, 28, 5, -30, 0);
        cost.lbCost = UiKit.Label(icon, "lbCost", "", UiTheme.SmallSize, 5, -10, 0, Pivot.Left);
        cost.FreePart = UiKit.Child(o, "FreePart");
        UiKit.Label(cost.FreePart, "Free", "免费", UiTheme.SmallSize, 5, color: UiTheme.Bright);
        return cost;
    }

    /// <summary>
    /// A template needs the object while SmallCard returns the component; the object is the same
    /// root that was given the template's name.
    /// </summary>
    static SceneObject BuildSmallCard() => SmallCard(new SceneObject(ItemCardForDraw.TemplateName)).Object;

    /// <summary>The small card on the object: picture, rarity frame, name, the fragment mask and its click area.</summary>
    static ItemCardForDraw SmallCard(SceneObject o)
    {
        var card = o.AddComponent<ItemCardForDraw>();
        var picture = UiKit.Child(o, "CardPortrait", 0, 8).AddComponent<TextureWidget>();
        // The picture is 108 by 142 and raised by 8, so it spans -63 to 79 on a card that runs
        // from -85 to 85. That leaves 6 units above it and a strip of 22 below, where the name
        // sits at -71.
        picture.Width = SmallCardWidth - 12;
        picture.Height = SmallCardHeight - 28;
        picture.Depth = 6;
        card.CardPortrait = picture;
        card.spFrame = UiKit.Sprite(o, "Frame", "FrameWhite", SmallCardWidth, SmallCardHeight, 7, sliced: true);
        card.lbName = UiKit.Label(o, "Name", "", UiTheme.CaptionSize - 2, 9, 0, -SmallCardHeight / 2 + 14);
        card.CardID = UiKit.Label(o, "CardID", "", UiTheme.CaptionSize, 9, 0, 60);
        // Size and offset repeat the picture's, so the mask covers exactly that. Depth 8 puts it
        // over picture and frame but under the name at 9.
        var mask = UiKit.Sprite(o, "spMaskOption", "pice_mask", SmallCardWidth - 12, SmallCardHeight - 28, 8, 0, 8);
        card.spMaskOption = mask.Object;
        card.spMaskOption.SetActive(false);
        o.AddComponent<BoxCollider>().Size = new Vector2(SmallCardWidth, SmallCardHeight);
        card.eventTotal = o.AddComponent<Button>();
        return card;
    }

    /// <summary>
    /// Frame, name band, corner pictures and click area are placed from CardBig's picture size, so
    /// they follow a change of it.
    /// </summary>
    static SceneObject BuildBigCard()
    {
        var root = new SceneObject(CardBig.TemplateName);
        var card = root.AddComponent<CardBig>();
        var picture = UiKit.Child(root, "txHeader").AddComponent<TextureWidget>();
        picture.Width = CardBig.PictureWidth;
        picture.Height = CardBig.PictureHeight;
        picture.Depth = 10;
        card.txHeader = picture;
        card.Frame = UiKit.Sprite(root, "Frame", "FrameWhite", CardBig.PictureWidth + 16, CardBig.PictureHeight + 16, 11, sliced: true);
        var band = UiKit.Child(root, "NameBand", 0, -CardBig.PictureHeight / 2 + 36);
        UiKit.Sprite(band, "Back", "bg_nameframe", CardBig.PictureWidth - 20, 56, 12, sliced: true);
        card.lbName = UiKit.Label(band, "lbName", "", UiTheme.TitleSize + 4, 13);
        var stars = UiKit.Child(root, "Stars", -110, CardBig.PictureHeight / 2 - 34);
        card.spStars = UiKit.PictureRow(stars, "Star", "star", 6, 40, CardBig.StarSpacing, 13);
        card.Profession = UiKit.Sprite(root, "Profession", "job_01", 56, 56, 13, CardBig.PictureWidth / 2 - 40, CardBig.PictureHeight / 2 - 40);
        root.AddComponent<BoxCollider>().Size = new Vector2(CardBig.PictureWidth, CardBig.PictureHeight);
        card.Box = root.GetComponent<BoxCollider>();
        var animation = UiKit.Child(root, "Animation");
        // The picture alone grows, from 0.85 to its own scale in 0.3 seconds; frame, band and
        // stars are its siblings and keep their size.
        Grow(animation, picture.Object, 0.85f, 0.3f);
        card.Animation = animation.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }
}
