/*
 * Builds the limited draw's page and wires it to a UIDrawCardActivity component. BuildLimitDraw
 * places the header, a clipped stage with two hero cards, two tables with their row templates, the
 * player's own standing and the draw buttons. HeroCard makes both cards, while Grid and Row serve
 * the ranking and the reward brackets alike. Names, scores and pictures are left blank, for the
 * component to fill after the build.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.LimitDraw;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int LimitDrawId = 8;
    /// <summary>
    /// The list backs are 340 high around y = -20, so they end at -190. From ListTop that leaves
    /// 302 units, room for ten rows of 28.
    /// </summary>
    const float CardScale = 0.6f, ListTop = 112, RowHeight = 28;
    const int PlayerRowWidth = 280, AwardRowWidth = 310;

    /// <summary>The limited draw: the header, the sliding hero cards, the ranking and the reward brackets, the player's place and the draw buttons.</summary>
    static SceneObject BuildLimitDraw()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var draw = root.AddComponent<UIDrawCardActivity>();
        draw.lbCountGem = Balance(root, "CountGem", "DrawItem", -440, HeaderY);
        draw.eventCharge = Listener(UiKit.Button(root, "eventCharge", "充值", -300, HeaderY, 90, UiTheme.Small));
        draw.EndTimer = Timer(root, "EndTimer", 150, HeaderY, UiTheme.Gold);
        draw.eventHelp = Listener(UiKit.Button(root, "eventHelp", "规则", 400, HeaderY, 90, UiTheme.SmallSecondary));
        draw.eventHome = Listener(UiKit.Button(root, "eventHome", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary));

        // The cards slide in from the right and out to the left inside the clip.
        var stage = UiKit.Child(root, "Cards", -335, -20);
        // The stage has a panel of its own because clipping works per panel; without it, a card
        // sliding in or out would be drawn over the ranking beside it.
        var clip = stage.AddComponent<Panel>();
        clip.Depth = Depth + 2;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, 300, 330);
        // Both cards are built at the same spot. Only Card1 starts visible, and Card2 waits hidden
        // for the first change of cards.
        draw.Card1 = HeroCard(stage, "Card1");
        draw.Card2 = HeroCard(stage, "Card2");
        draw.Card2.Object.SetActive(false);
        draw.lbDrawPupleCountDonw = UiKit.Label(root, "lbDrawPupleCountDonw", "", UiTheme.CaptionSize, 5, -335, -210);
        draw.lbDrawHint = UiKit.Label(root, "lbDrawHint", "", UiTheme.CaptionSize, 5, -335, -245, color: UiTheme.Hint);

        UiKit.Sprite(root, "RankBack", "Panel_Inner", 300, 340, 2, 20, -20, sliced: true);
        UiKit.Label(root, "RankTitle", "排行榜", UiTheme.BodySize, 4, 20, 130, color: UiTheme.Gold);
        // The table's x is the left edge of its rows: 20 - 140 = -120 here, and 370 - 155 = 215
        // for the brackets. That centres each list on its back.
        draw.gdPlayerList = Grid(root, "gdPlayerList", 20 - PlayerRowWidth / 2f);
        draw.goItemPlayerList = Row(root, "goItemPlayerList", false);
        UiKit.Sprite(root, "AwardBack", "Panel_Inner", 330, 340, 2, 370, -20, sliced: true);
        UiKit.Label(root, "AwardTitle", "排名奖励", UiTheme.BodySize, 4, 370, 130, color: UiTheme.Gold);
        draw.gdAwardList = Grid(root, "gdAwardList", 370 - AwardRowWidth / 2f);
        draw.goItemAward = Row(root, "goItemAward", true);

        UiKit.Label(root, "MyCaption", "我的排名", UiTheme.SmallSize, 4, -90, -216, Pivot.Left, UiTheme.Hint);
        draw.lbMyIndex = UiKit.Label(root, "lbMyIndex", "", UiTheme.SmallSize, 4, 10, -216, Pivot.Left, UiTheme.Gold);
        // Shares its place with lbMyIndex, so the two would overlap if both were shown. It is kept
        // as an object since only its visibility matters; its text is fixed.
        draw.NoRank = UiKit.Label(root, "NoRank", "未上榜", UiTheme.SmallSize, 4, 10, -216, Pivot.Left, UiTheme.Hint).Object;
        UiKit.Label(root, "ScoreCaption", "我的积分", UiTheme.SmallSize, 4, -90, -252, Pivot.Left, UiTheme.Hint);
        draw.lbMyScore = UiKit.Label(root, "lbMyScore", "0", UiTheme.SmallSize, 4, 10, -252, Pivot.Left, UiTheme.Gold);

        draw.eventDraw = Listener(UiKit.Button(root, "eventDraw", "召唤一次", 250, -214, 170, UiTheme.Main));
        draw.CostDraw = Cost(root, "CostDraw", 250, -258, "DrawItem");
        draw.CDTimerDiamond = Timer(root, "CDTimerDiamond", 250, -284, UiTheme.Hint);
        draw.eventDraw10 = Listener(UiKit.Button(root, "eventDraw10", "召唤十次", 450, -214, 170, UiTheme.Main));
        draw.CostDraw10 = Cost(root, "CostDraw10", 450, -258, "DrawItem");

        // The veil and its collider both span the screen, so that while the mask is on, presses
        // land on it instead of on the buttons behind. It starts off; left on, it would darken and
        // block the page from the start.
        var mask = UiKit.Child(root, "BGMask");
        UiKit.Sprite(mask, "Veil", "Veil", UiTheme.ScreenWidth, UiTheme.ScreenHeight, 30, color: UiTheme.DialogVeil);
        mask.AddComponent<BoxCollider>().Size = new Vector2(UiTheme.ScreenWidth, UiTheme.ScreenHeight);
        mask.SetActive(false);
        draw.BGMask = mask;
        return root;
    }

    static CardBig HeroCard(SceneObject parent, string name)
    {
        var o = UiKit.Child(parent, name);
        // The scale sits on the card's own object, so everything below is laid out in full picture
        // size and shrinks with it. The frame's 16 extra units, for example, show as 9.6.
        o.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        var card = o.AddComponent<CardBig>();
        var picture = UiKit.Child(o, "txHeader").AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (CardBig.PictureWidth, CardBig.PictureHeight, 4);
        card.txHeader = picture;
        card.Frame = UiKit.Sprite(o, "Frame", "FrameWhite", CardBig.PictureWidth + 16, CardBig.PictureHeight + 16, 5, sliced: true);
        // The band's centre is 36 above the picture's lower edge and the band is 56 high, which
        // leaves 8 units of picture below it.
        var band = UiKit.Child(o, "NameBand", 0, -CardBig.PictureHeight / 2 + 36);
        UiKit.Sprite(band, "Back", "bg_nameframe", CardBig.PictureWidth - 20, 56, 6, sliced: true);
        card.lbName = UiKit.Label(band, "lbName", "", UiTheme.TitleSize + 4, 7);
        var stars = UiKit.Child(o, "Stars", -110, CardBig.PictureHeight / 2 - 34);
        card.spStars = UiKit.PictureRow(stars, "Star", "star", 6, 40, CardBig.StarSpacing, 7);
        card.Profession = UiKit.Sprite(o, "Profession", "job_01", 56, 56, 7, CardBig.PictureWidth / 2 - 40, CardBig.PictureHeight / 2 - 40);
        return card;
    }

    static Table Grid(SceneObject root, string name, float x)
    {
        // One column stacks the rows downwards from ListTop.
        var table = UiKit.Child(root, name, x, ListTop).AddComponent<Table>();
        table.Columns = 1;
        return table;
    }

    /// <summary>A row of the ranking (place, name, score) or of the brackets (places, rewards, the tip button); kept hidden as the template. The grids place rows from their left edge.</summary>
    static SceneObject Row(SceneObject root, string name, bool award)
    {
        // Every offset below is taken from this width. A ranking row is 280 wide, so its place
        // starts at -130 and its score ends at 130; a bracket row is 310 wide, so its place starts
        // at -145.
        var width = award ? AwardRowWidth : PlayerRowWidth;
        var o = UiKit.ListRow(name, width, (int)RowHeight, takesDrags: true);
        o.Transform.SetParent(root.Transform, false);
        var row = o.AddComponent<ItemDrawActivity>();
        row.lbIndex = UiKit.Label(o, "lbIndex", "", UiTheme.CaptionSize, 5, -width / 2f + 10, 0, Pivot.Left, UiTheme.Gold);
        // A bracket row starts this text 20 further from its edge, because its first column holds
        // a range of places instead of a single one.
        row.lbName = UiKit.Label(o, "lbName", "", UiTheme.CaptionSize, 5, award ? -width / 2f + 70 : -width / 2f + 50, 0, Pivot.Left);
        // Only one of eventLook and lbScore is assigned, depending on the kind of row. Code that
        // handles an ItemDrawActivity must know which kind it has before using either.
        if (award)
        {
            var look = UiKit.Icon(o, "eventLook", "Zoom", width / 2f - 20, 0, 26, 6);
            row.eventLook = EventListener.Get(look);
        }
        else row.lbScore = UiKit.Label(o, "lbScore", "", UiTheme.CaptionSize, 5, width / 2f - 10, 0, Pivot.Right, UiTheme.Hint);
        o.SetActive(false);
        return o;
    }
}
