/*
 * Builds the scene objects of the red-pack screen and its popups, and assigns their labels,
 * sprites and buttons to the fields of the components that run them. Register calls
 * RegisterRedPacks, which hands four builders to the template registry under names taken from
 * UIArRedPackDisplayer. The builders settle layout, first texts and first visibility, and leave
 * counts, names and click handling to the components. The depths, the directory and the Commander
 * helper come from the rest of the partial class.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Arena.RedPack;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The red-pack screen: its two tabs, the day's grabs, the packets in a scrolling grid, the send button; a packet's entry; and the send confirmations.</summary>
public static partial class ArenaTemplates
{
    /// <summary>
    /// Positions below are measured from the dialog's centre, so its edges lie at plus and minus
    /// 480 and 300. Four entries of 205 take 820 of the grid's 840 width; its 340 height shows one
    /// row of 250 and 90 of the next, and the rest is reached by scrolling.
    /// </summary>
    const int PackWidth = 960, PackHeight = 600, PackGridWidth = 840, PackGridHeight = 340, EntryWidth = 205, EntryHeight = 250;

    /// <summary>
    /// Passes the builders as delegates without calling them here. A new template needs its
    /// constant used both here and as the name of the root its builder returns.
    /// </summary>
    static void RegisterRedPacks(Templates templates)
    {
        Template(templates, Directory, UIArRedPackDisplayer.PanelName, BuildRedPacks);
        Template(templates, Directory, UIArRedPackDisplayer.ItemTemplate, BuildRedPackItem);
        Template(templates, Directory, UIArRedPackDisplayer.ConfirmDeliveryTemplate, BuildConfirmDelivery);
        Template(templates, Directory, UIArRedPackDisplayer.ExtraRedPackTemplate, BuildExtraRedPack);
    }

    static SceneObject BuildRedPacks()
    {
        var root = Dialog(UIArRedPackDisplayer.PanelName, "红包", PackWidth, PackHeight, SubPanelDepth, out var board);
        var screen = root.AddComponent<UIArRedPackDisplayer>();
        screen.CloseBtn = CornerClose(root, board, 20);
        screen.HelpBtn = Button(root, "HelpBtn", "规则", PackWidth / 2f - 110, PackHeight / 2f - 80, 100, UiTheme.SmallSecondary);

        // Under the tabs, the grabs bar; under the bar, the list: each stands from the bottom of the one above.
        const int gap = 6, barHeight = 36, tabHeight = 46;
        // Worked from the top: the tabs are centred at 220, so remainY is 220 - 23 - 6 - 18 = 173
        // and listTop is 173 - 18 - 6 = 149. Changing a height or the gap moves what stands below,
        // except the delivery button, which is placed from the dialog's bottom edge.
        const float remainY = PackHeight / 2f - 80 - tabHeight / 2f - gap - barHeight / 2f, listTop = remainY - barHeight / 2f - gap;
        var tabs = Child(root, "TabGroup", -PackWidth / 2f + 120, PackHeight / 2f - 80);
        screen.TabGroup = TabRow(tabs.AddComponent<OrlinUIBtnGroup>(), ["竞技场红包", "公会红包"], 190, 180, tabHeight, UiTheme.SmallSize);

        var remain = Child(root, "Remain", -PackWidth / 2f + 230, remainY);
        screen.RemainBgs = [Sprite(remain, "RemainBg0", "UIPvPRPRemainBg0", 300, barHeight, 2, sliced: true).Object, Sprite(remain, "RemainBg1", "UIPvPRPRemainBg1", 300, barHeight, 2, sliced: true).Object];
        Label(remain, "RemainCaption", "今日剩余可抢次数：", UiTheme.CaptionSize, 3, 50, 0, Pivot.Right);
        screen.RemainCount = Label(remain, "RemainCount", "0", UiTheme.SmallSize, 3, 60, 0, Pivot.Left, UiTheme.Gold);
        screen.RefreshTimeLabel = Label(root, "RefreshTimeLabel", "", UiTheme.CaptionSize, 3, 60, remainY, Pivot.Left, UiTheme.Hint);

        var list = Child(root, "List", 0, listTop - (PackGridHeight + 16) / 2f);
        Sprite(list, "Back", "Panel_Inner", PackGridWidth + 30, PackGridHeight + 16, 2, sliced: true);
        // One depth above the dialog keeps the list over its backing and under the popups at 60.
        // The code relies on the holder coming back with a Table on it, hence the non-null
        // assertion.
        var (_, holder) = ColumnList(list, PackGridHeight / 2f, PackGridWidth, PackGridHeight, SubPanelDepth + 1);
        var table = holder.GetComponent<Table>()!;
        table.Columns = 4;
        screen.Table = table;
        screen.NoRedPack = Sprite(list, "NoRedPack", "UIPvPRPDone", 140, 40, 3);
        Label(screen.NoRedPack.Object, "Caption", "暂无红包", UiTheme.SmallSize, 4, 0, -46, color: UiTheme.Hint);
        screen.NoRedPack.Object.SetActive(false);

        screen.Delivery = BuildDelivery(root, PackWidth / 2f - 150, -PackHeight / 2f + 62);
        return root;
    }

    static UIArRedPackDeliveryBtn BuildDelivery(SceneObject root, float x, float y)
    {
        var o = Child(root, "Delivery", x, y);
        var delivery = o.AddComponent<UIArRedPackDeliveryBtn>();
        var face = Child(o, "Btn");
        delivery.Btn = Face(face, UIArRedPackDeliveryBtn.BtnInnate, 184, 72, 5, sliced: true);
        face.AddComponent<BoxCollider>().Size = new Vector2(184, 72);
        delivery.DeliveryBtn = face.AddComponent<Button>();
        delivery.BtnTxt = Sprite(face, "BtnTxt", UIArRedPackDeliveryBtn.TxtInnate, 100, 32, 6);
        // The caption hangs under the slot and follows its visibility, while RunningCount is the
        // slot's sibling: hiding the slot leaves the count on screen unless it is cleared or
        // hidden too.
        delivery.RunningSlot = Sprite(o, "RunningSlot", "UIPvPRPTxtCountSlot", 110, 30, 6, 0, -22, sliced: true);
        Label(delivery.RunningSlot.Object, "Caption", "发放中", UiTheme.CaptionSize, 7, 0, 48, color: UiTheme.Gold);
        delivery.RunningCount = Label(o, "RunningCount", "", UiTheme.CaptionSize, 7, 0, -22);
        delivery.LastTitle = TitlePlate(o, "LastTitle", 150, 28, 5, -250, 0);
        PlateWords(delivery.LastTitle, "Caption", "上次排名", UiTheme.CaptionSize, x: -10);
        delivery.LastRank = Label(o, "LastRank", "", UiTheme.SmallSize, 6, -160, 0, Pivot.Left, UiTheme.Gold);
        delivery.OutofBoundary = Sprite(o, "OutofBoundary", "UIPvPRPOutofBoundary", 96, 40, 7, -120, 0);
        delivery.OutofBoundary.Object.SetActive(false);
        return delivery;
    }

    /// <summary>A packet's entry: its card with the sender's head, level, name and guild, his last rank, the grabs left, the countdown and the done stamp.</summary>
    static SceneObject BuildRedPackItem()
    {
        var root = ListRow(UIArRedPackDisplayer.ItemTemplate, EntryWidth, EntryHeight);
        var item = root.AddComponent<UIArRedPackItem>();
        var card = Child(root, "Card");
        item.BGSlot = Sprite(card, "BGSlot", UIArRedPackItem.BGSlotYellow, EntryWidth - 15, EntryHeight - 12, 2, sliced: true);
        // From the top: the level row, the head under it with its VIP mark, then the name, the guild and the rank.
        var head = Child(card, "Head", 0, 55);
        item.Portrait = head.AddComponent<TextureWidget>();
        item.Portrait.Width = item.Portrait.Height = 72;
        item.Portrait.Depth = 4;
        item.Frame = Sprite(head, "Frame", "HeadFrame_1", 80, 80, 6, sliced: true);
        item.Vip = Sprite(head, "Vip", "VIP1", 48, 20, 7, 0, -44);
        item.Vip.Object.SetActive(false);
        Label(card, "LvCaption", "Lv.", UiTheme.TinySize, 4, -80, 108, Pivot.Left, UiTheme.Text);
        item.LvText = Label(card, "LvText", "", UiTheme.NoteSize, 4, -56, 108, Pivot.Left, UiTheme.Gold);
        item.NameText = Label(card, "NameText", "", UiTheme.CaptionSize, 4, 0, -10, color: UiTheme.Text);
        item.GuildName = Label(card, "GuildName", "", 15, 4, 0, -32, color: UiTheme.Text);
        Label(card, "RankCaption", "排名", UiTheme.TinySize, 4, -14, -56, Pivot.Right, UiTheme.Text);
        item.LastRank = Label(card, "LastRank", "", UiTheme.NoteSize, 4, -8, -56, Pivot.Left, UiTheme.Gold);
        item.CountSlot = Sprite(card, "CountSlot", UIArRedPackItem.CountSlotYellow, 96, 28, 4, 0, -84, sliced: true);
        item.CountLabel = Label(card, "CountLabel", "", UiTheme.NoteSize, 5, 0, -84);
        item.TimerSprite = Sprite(card, "TimerSprite", "UIPvPRPTimer", 24, 24, 5, -58, -108);
        item.TimeLabel = Label(card, "TimeLabel", "", UiTheme.TinySize, 5, -40, -108, Pivot.Left, UiTheme.Text);
        // Shares the count slot's centre at -84 with a higher depth, so once shown it covers the
        // grabs left.
        item.DoneSprite = Sprite(card, "DoneSprite", "UIPvPRPDone", 110, 40, 8, 0, -84);
        item.DoneSprite.Object.SetActive(false);
        // The touch area is a child of the root rather than of the card, so it keeps its size
        // while the card is animated. Its sprite gets a size and depth 9, above the done stamp at
        // 8, but no picture.
        var area = Child(root, "SnatchBtn");
        var size = area.AddComponent<Sprite>();
        (size.Width, size.Height, size.Depth) = (EntryWidth - 15, EntryHeight - 12, 9);
        area.AddComponent<BoxCollider>().Size = new Vector2(EntryWidth - 15, EntryHeight - 12);
        item.SnatchBtn = area.AddComponent<Button>();
        // The entry covers its row: the list scrolls under a drag or the wheel on it, so the entries below come into view.
        area.AddComponent<DragScrollView>();
        // Both commanders scale the same card. At 1.04 the 190 by 238 card reaches about 198 by
        // 248, still inside its 205 by 250 row; the click takes it to 0.92 once, in 0.15 seconds.
        item.anim_active = Commander(root, "anim_active", card, 1.04f, 0.9f, loop: true);
        item.anim_click = Commander(root, "anim_click", card, 0.92f, 0.15f, loop: false);
        return root;
    }

    static SceneObject BuildConfirmDelivery()
    {
        var root = Dialog(UIArRedPackDisplayer.ConfirmDeliveryTemplate, "发红包", 560, 400, PopupDepth);
        var popup = root.AddComponent<UIArPopUpConfirmDelivery>();
        popup.Desc = Paper(root, 480, 90, 90);
        var types = Child(root, "TypeSpecified", 0, 10);
        // The two currency words lie on the same spot and both start active: index 0 for the
        // arena, 1 for the guild, the order of the screen's tabs. They end at 40 and the amount
        // starts at 50.
        popup.TypeSpecified = [Label(types, "Arena", "声望", UiTheme.CaptionSize, 3, 40, 0, Pivot.Right).Object, Label(types, "Guild", "贡献", UiTheme.CaptionSize, 3, 40, 0, Pivot.Right).Object];
        popup.Currency = Label(types, "Currency", "", UiTheme.SmallSize, 3, 50, 0, Pivot.Left, UiTheme.Gold);
        Label(root, "TimesCaption", "可抢次数", UiTheme.CaptionSize, 3, -120, 10, Pivot.Right);
        popup.RedPackages = Label(root, "RedPackages", "", UiTheme.SmallSize, 3, -110, 10, Pivot.Left, UiTheme.Gold);
        var rewards = Child(root, "Rewards", 0, -60);
        popup.reward1 = Reward(rewards, "reward1", -60);
        popup.reward2 = Reward(rewards, "reward2", 60);
        popup.ConfirmBtn = Button(root, "ConfirmBtn", "发放", 110, -150, 160);
        popup.CancelBtn = Button(root, "CancelBtn", "取消", -110, -150, 160, UiTheme.Secondary);
        return root;
    }

    /// <summary>
    /// Returns null when UniIcon.Add gives no icon, so reward1 and reward2 can be null and their
    /// users must check. Scaling leaves the position alone, so the two icons stay 120 apart.
    /// </summary>
    static UniIcon? Reward(SceneObject parent, string name, float x)
    {
        var icon = UniIcon.Add(Child(parent, name, x, 0));
        if (icon is not null) icon.Object.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        return icon;
    }

    /// <summary>
    /// The text is filled in later through Content. The buttons, 160 wide at -110 and 110, leave 60
    /// between them, with cancel on the left as in the delivery confirmation.
    /// </summary>
    static SceneObject BuildExtraRedPack()
    {
        var root = Dialog(UIArRedPackDisplayer.ExtraRedPackTemplate, "提示", 500, 300, PopupDepth);
        var popup = root.AddComponent<UIArPopUpExtraRedPack>();
        popup.Content = Paper(root, 420, 120, 24);
        popup.ConfirmBtn = Button(root, "ConfirmBtn", "确定", 110, -100, 160);
        popup.CancelBtn = Button(root, "CancelBtn", "取消", -110, -100, 160, UiTheme.Secondary);
        return root;
    }
}
