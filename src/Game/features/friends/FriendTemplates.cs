/*
 * Builds the friend screen, its list rows and the sparring report list as object trees in code,
 * and registers each builder under the template name its item or screen class declares. A builder
 * creates a root, adds the behaviour component, then stores the child widgets in that component's
 * public fields; the behaviour classes fill and switch them later through those fields. Static
 * captions and backs that nothing needs afterwards are not stored. The builders share small
 * helpers: Row, Back and Text for rows, List and Hint for tabs. Positions count from the parent's
 * origin with y upward, so moving a group object moves what hangs under it.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>
/// The friend screen of "uifriend" in the shared atlas: the frame with its four tabs, each tab's panel and list, the
/// rows of every list, and the sparring report list. The layout fits the 640-unit-high interface root.
/// </summary>
public static class FriendTemplates
{
    /// <summary>
    /// Depth belongs to the friend screen's own panel; the other panel depths are derived from it,
    /// 21 for the clipped view of a list and 40 for the battle list. RowWidth is the default of
    /// both Row and Back, so a row of another width has to pass its width to both.
    /// </summary>
    const int Depth = 20, RowWidth = 1000, RowHeight = 92;
    public const int TabY = 228;
    /// <summary>
    /// ListTop is the y from which a list hangs, 32 under the tab line at 228. The height given to
    /// List decides where it ends: 196 - 450 = -254 in the friend list, 196 - 410 = -214 in the
    /// notices, which leaves the button line at BarY, -262, free below.
    /// </summary>
    const float ListTop = 196, BarY = -262;

    /// <summary>
    /// The builders are handed over as methods, under the directory that the friend dialogs use
    /// too. A name here has to equal the TemplateName by which the template is looked up, which is
    /// why the constants of the item classes are used instead of literals.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = FriendDialogTemplates.Directory;
        Template(templates, d, FriendIntent.TemplateName, BuildScreen);
        Template(templates, d, ItemFriendInfo.TemplateName, BuildInfoRow);
        Template(templates, d, ItemFriendAdd.TemplateName, BuildAddRow);
        Template(templates, d, ItemFriendGift.TemplateName, BuildGiftRow);
        Template(templates, d, ItemFriendAddEgg.TemplateName, BuildEggRow);
        Template(templates, d, ItemFriendNotify.TemplateName, BuildNotifyRow);
        Template(templates, d, ItemFriendBattle.TemplateName, BuildBattleRow);
        Template(templates, d, UIFriendBattleList.TemplateName, BuildBattleList);
    }

    /// <summary>
    /// The order of captions and panels is a contract: FriendUI uses one index for both the tab
    /// button and TabPanels.
    /// </summary>
    static SceneObject BuildScreen()
    {
        var root = new SceneObject(FriendIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var ui = root.AddComponent<FriendUI>();
        var frame = Screen(root, "好友");
        (ui.ReturnButton, ui.HomeButton) = (frame.Return, frame.Home);
        // With width 140 and a gap of 10 the four tabs stand 150 apart, at -420, -270, -120 and
        // 30.
        ui.TabButton = Tabs(root, "TabButton", ["好友列表", "添加好友", "好友送礼", "好友通知"], -420, 140);
        // Same order as the captions above. Index 2 must stay the gift tab, because the friendgift
        // script presses Buttons[2] and then waits for a UIFriendGiftPanel.
        ui.TabPanels = [ListTab(root), AddTab(root), GiftTab(root), NotifyTab(root)];
        return root;
    }

    /// <summary>The tab bar under the screen's title: tabs "Tab0", "Tab1", ... from x0, each the width given and a little apart.</summary>
    public static OrlinUIBtnGroup Tabs(SceneObject root, string name, string[] captions, float x0, int width)
    {
        // The bar object itself carries the height TabY, so the buttons below are placed at y 0
        // within it.
        var tabs = Child(root, name, 0, TabY);
        var group = tabs.AddComponent<OrlinUIBtnGroup>();
        // The name is written both to the group's entry and to the button's object, so the two
        // agree. The position in the array is the index the group reports when a tab is selected.
        group.Buttons = [.. captions.Select((caption, i) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = "Tab" + i, Button = TabButton(tabs, "Tab" + i, caption, x0 + i * (width + 10), 0, width, 46, UiTheme.SmallSize),
        })];
        return group;
    }

    /// <summary>A list of rows under the parent: its clipped view hangs from the top given, rows one under another.</summary>
    public static T List<T>(SceneObject parent, float x, float top, int width, int height) where T : OrlinUIBase, new()
    {
        // Only x goes into the object's position; the top is passed on to ColumnList, so y stays 0
        // here.
        var o = Child(parent, "List", x, 0);
        var (clip, holder) = ColumnList(o, top, width, height, Depth + 1);
        // Relies on ColumnList having put a Table on the holder; without one this line throws.
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 4);
        var list = o.AddComponent<T>();
        // The fields for the view and the holder are declared by each animator type separately,
        // hence a case for each. A new list type needs its own case here, since a type that
        // matches none is returned with neither field set.
        switch (list)
        {
            case UIFriendListAnimator friends: (friends.Clipper, friends.WidgetsHolder) = (clip, holder); break;
            case UIFriendNotifyAnimator notices: (notices.Clipper, notices.WidgetsHolder) = (clip, holder); break;
            case UIFriendBattleListAnimator battles: (battles.Clipper, battles.WidgetsHolder) = (clip, holder); break;
            case UIMailListAnimator mails: (mails.Clipper, mails.WidgetsHolder) = (clip, holder); break;
        }
        return list;
    }

    /// <summary>
    /// Built inactive, so the text stays hidden until the owner of goHint activates it. Returning
    /// the object and not the label lets the panel switch it without knowing what it is made of.
    /// </summary>
    static SceneObject Hint(SceneObject parent, string text)
    {
        var hint = Label(parent, "goHint", text, UiTheme.TitleSize, Depth + 4, 0, -40, color: UiTheme.Hint).Object;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// The title and the number are separate labels on the tab line, at 340 and 450, to the right
    /// of the last tab at 30. Only the number is stored, as the title never changes.
    /// </summary>
    static OrlinUIBase ListTab(SceneObject root)
    {
        var o = Child(root, "FriendList");
        var tab = o.AddComponent<UIFriendListPanel>();
        Label(o, "CountTitle", "好友数量", UiTheme.SmallSize, 5, 340, TabY, color: UiTheme.Hint);
        tab.lbFriendCount = Label(o, "lbFriendCount", "", UiTheme.SmallSize, 5, 450, TabY, color: UiTheme.Gold);
        tab.List = List<UIFriendListAnimator>(o, 0, ListTop, RowWidth, 450);
        tab.goHint = Hint(o, "暂无好友，快去添加好友吧");
        return tab;
    }

    /// <summary>
    /// The player's ID and the search field take the line at y 170, so this list hangs from 136
    /// instead of ListTop and ends at 136 - 370 = -234, above the two buttons at BarY.
    /// </summary>
    static OrlinUIBase AddTab(SceneObject root)
    {
        var o = Child(root, "FriendAdd");
        var tab = o.AddComponent<UIFriendAddPanel>();
        tab.lbMyID = Label(o, "lbMyID", "", UiTheme.SmallSize, 5, -500, 170, Pivot.Left, UiTheme.Gold);
        tab.inputFriendId = Input(o, "inputFriendId", "输入玩家ID", 140, 170, 320, 5, limit: 21);
        tab.bnSearch = Button(o, "bnSearch", "搜索", 400, 170, 130, UiTheme.Small);
        tab.List = List<UIFriendListAnimator>(o, 0, 136, RowWidth, 370);
        tab.bnRefresh = Button(o, "bnRefresh", "换一批", 250, BarY, 150, UiTheme.SmallSecondary);
        tab.bnInviteAll = Button(o, "bnInviteAll", "全部邀请", 420, BarY, 150, UiTheme.Small);
        return tab;
    }

    /// <summary>
    /// Two columns: the egg's things hang under one object at x -400, and the friends' list stands
    /// at x 130. The egg's back is 260 wide and so reaches from -530 to -270, while the list, 760
    /// wide around 130, begins at -250.
    /// </summary>
    static OrlinUIBase GiftTab(SceneObject root)
    {
        var o = Child(root, "FriendGift");
        var tab = o.AddComponent<UIFriendGiftPanel>();
        var egg = Child(o, "Egg", -400, 0);
        Sprite(egg, "Back", "Panel_Inner", 260, 470, 2, 0, -40, sliced: true);
        Label(egg, "RestTitle", "今日可送礼", UiTheme.CaptionSize, 5, -20, 170, color: UiTheme.Hint);
        tab.lbTodayRestFeedCount = Label(egg, "lbTodayRestFeedCount", "", UiTheme.BodySize, 5, 80, 170, color: UiTheme.Gold);
        Sprite(egg, "EggPicture", "gift_egg", 96, 96, 4, 0, 90);
        // Depth 3 puts the glow between the back at 2 and the egg picture at 4, so it shows around
        // the egg and not over it.
        tab.AnimationEggFull = Sprite(egg, "AnimationEggFull", "WakeupGlow", 130, 130, 3, 0, 90).Object;
        tab.spKey = Sprite(egg, "spKey", UIFriendGiftPanel.KeyDark, 32, 32, 5, -90, 24);
        Sprite(egg, "PrizeBack", "Bar_Back", 150, 16, 4, 10, 24, sliced: true);
        // Same place and size as PrizeBack, one depth higher, so the fill covers exactly its
        // trough; the progress text lies over both at depth 6.
        tab.spPrizeBar = Fill(Child(egg, "spPrizeBar", 10, 24), "Bar_Exp", 150, 16, 5);
        tab.lbPrizeProgress = Label(egg, "lbPrizeProgress", "", UiTheme.CaptionSize, 6, 10, 0);
        tab.goEggFull = Label(egg, "goEggFull", "钥匙已满", UiTheme.CaptionSize, 5, 0, -26, color: UiTheme.Gold).Object;
        // The caption, the time label and the timer component share this root, so switching one
        // object shows or hides the whole countdown.
        tab.timerRoot = Child(egg, "timerRoot", 0, -52);
        Label(tab.timerRoot, "Caption", "冷却", UiTheme.CaptionSize, 5, -50, 0, color: UiTheme.Hint);
        tab.CDTimer = tab.timerRoot.AddComponent<UpdateTimerUTC>();
        tab.CDTimer.lbText = Label(tab.timerRoot, "lbTime", "", UiTheme.CaptionSize, 5, 30, 0);
        tab.bnEgg = Button(egg, "bnEgg", "领取", -50, -90, 110, UiTheme.Small);
        tab.bnRule = Button(egg, "bnRule", "规则", 70, -90, 90, UiTheme.SmallSecondary);
        Label(egg, "GiversTitle", "送礼记录", UiTheme.CaptionSize, 5, 0, -132, color: UiTheme.Hint);
        // The rows of BuildEggRow run from their origin to 230 on the right, so starting at -115
        // centres them in the egg's column: -115 to 115 within a back that spans -130 to 130.
        tab.EggGivers = Child(egg, "EggGivers", -115, -150);
        var givers = tab.EggGivers.AddComponent<Table>();
        (givers.Columns, givers.Padding) = (1, new Vector2(0, 2));
        tab.List = List<UIFriendListAnimator>(o, 130, ListTop, 760, 470);
        tab.goHint = Hint(o, "暂无好友");
        // Hint places its text at x 0, the middle of the screen. Here it is moved to the middle of
        // the list at 130, keeping the height of -40.
        tab.goHint.Transform.LocalPosition = new Vector3(130, -40, 0);
        return tab;
    }

    /// <summary>
    /// The list is 40 shorter than the friend list, which makes room for the report button at BarY.
    /// </summary>
    static OrlinUIBase NotifyTab(SceneObject root)
    {
        var o = Child(root, "FriendNotify");
        var tab = o.AddComponent<UIFriendNotifyPanel>();
        tab.List = List<UIFriendNotifyAnimator>(o, 0, ListTop, RowWidth, 410);
        tab.goHint = Hint(o, "暂无通知");
        tab.bnBattleList = Button(o, "bnBattleList", "切磋战报", 420, BarY, 160, UiTheme.Small);
        return tab;
    }

    /// <summary>A row's object with its collider and back, and the player's head at its left.</summary>
    static (SceneObject Root, UIFriendHead Head) Row(string name, int width = RowWidth, float headX = 56)
    {
        // Rows with a head take drags, so a drag that starts on a row can be used for its list.
        var root = ListRow(name, width, RowHeight, takesDrags: true);
        // The row's origin is its middle, so headX is counted from the left edge: -500 + 56 = -444
        // in a full row, -370 + 56 = -314 in the gift row of 740.
        var o = Child(root, "Head", -width / 2f + headX, 0);
        var head = o.AddComponent<UIFriendHead>();
        // Depths go back 2, portrait 4, frame 6, VIP mark 8. The frame is 78 wide against the
        // portrait's 70 and so covers its edge.
        head.Portrait = o.AddComponent<TextureWidget>();
        (head.Portrait.Width, head.Portrait.Height, head.Portrait.Depth) = (70, 70, 4);
        head.Frame = Sprite(o, "Frame", "HeadFrame_0", 78, 78, 6, sliced: true);
        head.Vip = Label(o, "Vip", "", 14, 8, 0, -30, color: UiTheme.Gold);
        return (root, head);
    }

    /// <summary>
    /// Fills the whole row at depth 2, below its texts and buttons. A row with two states gets two
    /// backs in the same place, and its SetData activates one of them, so the width has to be the
    /// one passed to Row.
    /// </summary>
    static SceneObject Back(SceneObject row, string name, string sprite, int width = RowWidth) =>
        Sprite(row, name, sprite, width, RowHeight, 2, sliced: true).Object;

    /// <summary>
    /// Starts empty for SetData to fill. With the left pivot x is where the text begins, so a
    /// longer name grows to the right and does not run into the head.
    /// </summary>
    static Label Text(SceneObject row, string name, float x, float y, int size = UiTheme.SmallSize, Color? color = null, Pivot pivot = Pivot.Left) =>
        Label(row, name, "", size, 5, x, y, pivot, color);

    /// <summary>
    /// With headX 86 the head stands at -414 and its frame begins at -453, just clear of the badge,
    /// which ends at -455. The default of 56 would put the frame over the badge.
    /// </summary>
    static SceneObject BuildInfoRow()
    {
        // The rank badge stands left of the head.
        var (root, head) = Row(ItemFriendInfo.TemplateName, headX: 86);
        var item = root.AddComponent<ItemFriendInfo>();
        item.Head = head;
        // Listens on the row's root, so a press anywhere on its collider counts; ItemFriendInfo
        // attaches its handler to this in DoInit.
        item.Clicker = EventListener.Get(root);
        item.BgFriend = Back(root, "BgFriend", "Panel_Inner");
        item.BgMy = Back(root, "BgMy", "bg_select");
        Sprite(root, "RankBack", "Badge", 34, 34, 5, -472, 0);
        item.lbRank = Label(root, "lbRank", "", UiTheme.CaptionSize, 6, -472, 0);
        item.lbName = Text(root, "lbName", -350, 18, UiTheme.BodySize);
        item.lbLevel = Text(root, "lbLevel", -350, -20, UiTheme.CaptionSize, UiTheme.Gold);
        Text(root, "PowerTitle", -130, 0, UiTheme.CaptionSize, UiTheme.Hint).Text = "战力";
        item.lbPower = Text(root, "lbPower", -80, 0, UiTheme.SmallSize, UiTheme.Gold);
        item.lbGuild = Text(root, "lbGuild", 60, 0, UiTheme.CaptionSize);
        // Pivoted right at 470, so the text grows to the left and keeps 30 from the row's edge
        // whatever its length.
        item.lbLastLogin = Text(root, "lbLastLogin", 470, 0, UiTheme.CaptionSize, UiTheme.Hint, Pivot.Right);
        return root;
    }

    /// <summary>
    /// The invite button and the sent mark share the place at 420, and the two backs share the
    /// whole row. ItemFriendAdd.SetData shows one of each pair, depending on whether the player was
    /// already invited.
    /// </summary>
    static SceneObject BuildAddRow()
    {
        var (root, head) = Row(ItemFriendAdd.TemplateName);
        var item = root.AddComponent<ItemFriendAdd>();
        item.Head = head;
        item.spHighLight = Back(root, "spHighLight", "Panel_Inner");
        item.spDark = Back(root, "spDark", "bg_normal");
        item.lbName = Text(root, "lbName", -350, 18, UiTheme.BodySize);
        item.lbLevel = Text(root, "lbLevel", -350, -20, UiTheme.CaptionSize, UiTheme.Gold);
        Text(root, "PowerTitle", -130, 0, UiTheme.CaptionSize, UiTheme.Hint).Text = "战力";
        item.lbPower = Text(root, "lbPower", -80, 0, UiTheme.SmallSize, UiTheme.Gold);
        item.lbGuild = Text(root, "lbGuild", 60, 0, UiTheme.CaptionSize);
        item.bnInvite = Button(root, "bnInvite", "邀请", 420, 0, 120, UiTheme.Small, 8);
        item.spriteSent = Label(root, "spriteSent", "已邀请", UiTheme.SmallSize, 6, 420, 0, color: UiTheme.Hint).Object;
        return root;
    }

    static SceneObject BuildGiftRow()
    {
        // Narrower than the list's 760, and passed to Row and to both backs; the x values below
        // are chosen for a row from -370 to 370.
        const int width = 740;
        var (root, head) = Row(ItemFriendGift.TemplateName, width);
        var item = root.AddComponent<ItemFriendGift>();
        item.Head = head;
        item.spHighLight = Back(root, "spHighLight", "Panel_Inner", width);
        item.spDark = Back(root, "spDark", "bg_normal", width);
        item.lbName = Text(root, "lbName", -250, 18, UiTheme.SmallSize);
        item.lbLevel = Text(root, "lbLevel", -250, -20, UiTheme.CaptionSize, UiTheme.Gold);
        item.lbGiftLevel = Text(root, "lbGiftLevel", -80, 18, UiTheme.CaptionSize, UiTheme.Gold);
        Sprite(root, "ProgressBack", "Bar_Back", 200, 16, 4, 20, -18, sliced: true);
        item.spProgress = Fill(Child(root, "spProgress", 20, -18), "Bar_Exp", 200, 16, 5);
        // The controller sits on the fill's own object and drives that sprite through Foreground.
        // ItemFriendGift sends level and fraction to the controller and sets the sprite directly
        // only when there is none.
        item.ProgressBarControlor = item.spProgress.Object.AddComponent<UIProgressBarCtrller>();
        item.ProgressBarControlor.Foreground = item.spProgress;
        item.lbGiftProgress = Label(root, "lbGiftProgress", "", UiTheme.TinySize, 6, 20, -18);
        item.spProgressMax = Label(root, "spProgressMax", "已满级", UiTheme.CaptionSize, 6, 80, 18, color: UiTheme.Gold).Object;
        item.bnGetGiftReward = Button(root, "bnGetGiftReward", "领奖", 200, 0, 100, UiTheme.SmallSecondary, 8);
        // A red dot near the upper right corner of the reward button, which ends at 250. It is a
        // child of the row, not of the button, so it is switched separately.
        item.AnimationCanAward = Sprite(root, "AnimationCanAward", "RedDot", 20, 20, 12, 244, 18).Object;
        item.bnSendGift = Button(root, "bnSendGift", "送礼", 310, 0, 100, UiTheme.Small, 8);
        return root;
    }

    /// <summary>
    /// A small row without a head. Unlike the player rows its labels count from the left edge: the
    /// name begins at 0 and the time ends at 230, the row's width. GiftTab's offset for EggGivers
    /// depends on this.
    /// </summary>
    static SceneObject BuildEggRow()
    {
        var root = ListRow(ItemFriendAddEgg.TemplateName, 230, 30);
        var item = root.AddComponent<ItemFriendAddEgg>();
        item.lbName = Label(root, "lbName", "", UiTheme.TinySize, 6, 0, 0, Pivot.Left);
        item.lbTime = Label(root, "lbTime", "", UiTheme.TinySize, 6, 230, 0, Pivot.Right, UiTheme.Hint);
        return root;
    }

    /// <summary>
    /// The right end holds alternatives in one area: the yes and no buttons, the agreed mark, the
    /// refused mark and the reply button. Each has its own root object, so one can be shown without
    /// the others.
    /// </summary>
    static SceneObject BuildNotifyRow()
    {
        var (root, head) = Row(ItemFriendNotify.TemplateName);
        var item = root.AddComponent<ItemFriendNotify>();
        item.Head = head;
        item.BgOther = Back(root, "BgOther", "Panel_Inner");
        item.BgMy = Back(root, "BgMy", "bg_select");
        item.lbName = Text(root, "lbName", -350, 18, UiTheme.SmallSize);
        // The level hangs under its own object, so it can be hidden for a notice without touching
        // the label.
        item.LevelRoot = Child(root, "LevelRoot");
        item.lbLevel = Text(item.LevelRoot, "lbLevel", -350, -20, UiTheme.CaptionSize, UiTheme.Gold);
        item.lbGuild = Text(root, "lbGuild", -260, -20, UiTheme.CaptionSize, UiTheme.Hint);
        item.lbMessage = Text(root, "lbMessage", -150, 18, UiTheme.CaptionSize);
        // A long message is shrunk into a box of 440 by 30 that begins at -150, instead of growing
        // past it.
        item.lbMessage.Overflow = LabelOverflow.ShrinkContent;
        (item.lbMessage.Width, item.lbMessage.Height) = (440, 30);
        item.lbTime = Text(root, "lbTime", -150, -20, 16, UiTheme.Hint);
        item.YesNoButtons = Child(root, "YesNoButtons");
        item.bnYes = Button(item.YesNoButtons, "bnYes", "同意", 320, 0, 100, UiTheme.Small, 8);
        item.bnNo = Button(item.YesNoButtons, "bnNo", "拒绝", 430, 0, 100, UiTheme.SmallSecondary, 8);
        item.alreadyAddedRoot = Label(root, "alreadyAddedRoot", "已同意", UiTheme.SmallSize, 6, 400, 0, color: UiTheme.Action).Object;
        item.alreadyRefusedRoot = Label(root, "alreadyRefusedRoot", "已拒绝", UiTheme.SmallSize, 6, 400, 0, color: UiTheme.Hint).Object;
        item.leaveMessageRoot = Child(root, "leaveMessageRoot");
        item.bnReply = Button(item.leaveMessageRoot, "bnReply", "回复", 420, 0, 110, UiTheme.Small, 8);
        return root;
    }

    /// <summary>
    /// The two challenge marks share the place at 170 and the two outcomes the one at 280, so
    /// exactly one of each pair may be active; ItemFriendBattle.SetData sees to that. The single
    /// back has no states and is not stored.
    /// </summary>
    static SceneObject BuildBattleRow()
    {
        var (root, head) = Row(ItemFriendBattle.TemplateName);
        var item = root.AddComponent<ItemFriendBattle>();
        item.Head = head;
        Back(root, "Back", "Panel_Inner");
        item.lbName = Text(root, "lbName", -350, 18, UiTheme.SmallSize);
        item.lbLevel = Text(root, "lbLevel", -350, -20, UiTheme.CaptionSize, UiTheme.Gold);
        item.lbGuild = Text(root, "lbGuild", -180, 0, UiTheme.CaptionSize);
        item.lbTime = Text(root, "lbTime", 20, 0, UiTheme.CaptionSize, UiTheme.Hint);
        item.goChallage = Label(root, "goChallage", "挑战", UiTheme.SmallSize, 6, 170, 0, color: UiTheme.Gold).Object;
        item.goBeChallage = Label(root, "goBeChallage", "被挑战", UiTheme.SmallSize, 6, 170, 0, color: UiTheme.Hint).Object;
        item.goWin = Label(root, "goWin", "胜利", UiTheme.BodySize, 6, 280, 0, color: UiTheme.Action).Object;
        item.goLose = Label(root, "goLose", "失败", UiTheme.BodySize, 6, 280, 0, color: UiTheme.Alert).Object;
        item.bnReplay = Button(root, "bnReplay", "回放", 410, 0, 110, UiTheme.Small, 8);
        return root;
    }

    /// <summary>
    /// A screen of its own, with its panel at 20 + 20 = 40, above the friend screen at 20.
    /// </summary>
    static SceneObject BuildBattleList()
    {
        var root = new SceneObject(UIFriendBattleList.TemplateName);
        root.AddComponent<Panel>().Depth = Depth + 20;
        var ui = root.AddComponent<UIFriendBattleList>();
        // The frame comes without corner buttons, so the close button is added below at the
        // corner's coordinates.
        var frame = Screen(root, "切磋战报", corners: false);
        frame.Veil.Color = UiTheme.DialogVeil;
        ui.bnClose = Button(root, "bnClose", "返回", UiTheme.ScreenCornerX, UiTheme.ScreenTitleY, UiTheme.CornerButtonWidth, UiTheme.Secondary);
        ui.List = List<UIFriendBattleListAnimator>(root, 0, 240, RowWidth, 500);
        return root;
    }
}
