/*
 * Builds the mailbox screens in code, as trees of scene objects. Register ties each template name
 * to its builder, and the intents and list rows later ask for these templates by the same names.
 * Each builder creates the root, adds the UI component and assigns the child widgets to its
 * fields; the component's own methods then supply texts and visibility. Positions are offsets from
 * the centre of the root.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The mailbox of "uimail": its frame with three tabs, the list of mails, a mail's row and a mail opened.</summary>
public static class MailTemplates
{
    public const string Directory = "UIMail";
    /// <summary>
    /// The box sits at depth 20 and an opened mail at 40, both below the 70 of MailPopupIntent,
    /// which has to stay above them.
    /// </summary>
    const int Depth = 20, RowWidth = 1000, RowHeight = 86;

    public static void Register(Templates templates)
    {
        Template(templates, Directory, MailIntent.TemplateName, BuildBox);
        Template(templates, Directory, ItemMail.TemplateName, BuildRow);
        Template(templates, Directory, MailContentIntent.TemplateName, BuildContent);
    }

    static SceneObject BuildBox()
    {
        var root = new SceneObject(MailIntent.TemplateName);
        // The root panel carries the depth for the whole screen; the numbers given to the labels
        // order them within it.
        root.AddComponent<Panel>().Depth = Depth;
        var ui = root.AddComponent<UIMail>();
        var frame = Screen(root, "邮件");
        (ui.ReturnButton, ui.HomeButton) = (frame.Return, frame.Home);
        ui.Tabs = FriendTemplates.Tabs(root, "Tabs", ["全部", "系统", "战斗"], -440, 120);
        Label(root, "CountTitle", "邮件数量", UiTheme.SmallSize, 5, 340, FriendTemplates.TabY, color: UiTheme.Hint);
        ui.lbTitleMailCount = Label(root, "lbTitleMailCount", "", UiTheme.SmallSize, 5, 450, FriendTemplates.TabY, color: UiTheme.Gold);
        // The list is as wide as RowWidth, so a change to the row's width carries over to its
        // window.
        ui.List = FriendTemplates.List<UIMailListAnimator>(root, 0, 196, RowWidth, 410);
        ui.goEmpty = Label(root, "goEmpty", "暂无邮件", UiTheme.TitleSize, Depth + 4, 0, -30, color: UiTheme.Hint).Object;
        // Hidden at the start, so the "no mail" line does not show before the panel has decided
        // that the box is empty.
        ui.goEmpty.SetActive(false);
        ui.lbNotice = Label(root, "lbNotice", "", UiTheme.CaptionSize, 5, -500, -262, Pivot.Left, UiTheme.Hint);
        ui.bnTakeAll = Button(root, "bnTakeAll", "全部领取", 420, -262, 160, UiTheme.Small);
        return root;
    }

    static SceneObject BuildRow()
    {
        // The row takes drags as well as clicks, so the list can be scrolled from anywhere on a
        // mail.
        var root = ListRow(ItemMail.TemplateName, RowWidth, RowHeight, takesDrags: true);
        var item = root.AddComponent<ItemMail>();
        item.Clicker = EventListener.Get(root);
        Sprite(root, "Back", "Panel_Inner", RowWidth, RowHeight, 2, sliced: true);
        // Both envelopes lie on the same spot; ItemMail.SetData shows one and hides the other.
        item.spUnread = Sprite(root, "spUnread", "Icon_mail_closed", 56, 44, 4, -440, 0).Object;
        item.spRead = Sprite(root, "spRead", "Icon_mail_open", 56, 44, 4, -440, 0).Object;
        item.spAttach = Sprite(root, "spAttach", "Icon_OnlineGift", 28, 28, 5, -410, -18).Object;
        item.lbTitle = Label(root, "lbTitle", "", UiTheme.BodySize, 5, -380, 16, Pivot.Left);
        item.lbSender = Label(root, "lbSender", "", UiTheme.CaptionSize, 5, -380, -20, Pivot.Left, UiTheme.Hint);
        // Pivot.Right makes the time end at x 260 however long it is. The take button, 120 wide
        // around 410, begins at 350, which leaves a gap of 90.
        item.lbTime = Label(root, "lbTime", "", UiTheme.CaptionSize, 5, 260, 0, Pivot.Right, UiTheme.Hint);
        item.bnTake = Button(root, "bnTake", "领取", 410, 0, 120, UiTheme.Small, 8);
        return root;
    }

    static SceneObject BuildContent()
    {
        // Depth + 20 lifts the mail over the mailbox, which stays visible behind the veil.
        var root = VeiledPanel(MailContentIntent.TemplateName, Depth + 20, UiTheme.DialogVeil);
        var ui = root.AddComponent<MailContent>();
        PopupBoard(root, 720, 540, 1, "邮件详情", 236);
        ui.lbTitle = Label(root, "lbTitle", "", UiTheme.TitleSize, 5, 0, 180, color: UiTheme.Gold);
        // The label beside it always reads 系统, who sent the mail: it is the sender's line.
        Label(root, "ReceiverTitle", "发件人：", UiTheme.CaptionSize, 5, -320, 140, Pivot.Left, UiTheme.Hint);
        ui.lbReceiver = Label(root, "lbReceiver", "", UiTheme.CaptionSize, 5, -230, 140, Pivot.Left);
        ui.lbText = Label(root, "lbText", "", UiTheme.SmallSize, 5, -320, 110, Pivot.TopLeft);
        // The width is fixed and the height follows the text: from x -320, 640 units reach 320,
        // which leaves 40 on each side of the 720 wide board.
        ui.lbText.Overflow = LabelOverflow.ResizeHeight;
        ui.lbText.Width = 640;
        var grid = Child(root, "Attachments", -300, -70);
        // Icons fill rows of six. MailContent calls Reposition after adding them, since the grid
        // is empty when built.
        var table = grid.AddComponent<Table>();
        (table.Columns, table.Padding) = (6, new Vector2(8, 8));
        ui.Attachments = grid;
        ui.bnViewBattle = Button(root, "bnViewBattle", "查看战报", -160, -220, 160, UiTheme.SmallSecondary);
        ui.bnTake = Button(root, "bnTake", "领取", 160, -220, 160, UiTheme.Small);
        // Shares its place with the take button; MailContent.SetData shows at most one of the two.
        ui.goTaken = Label(root, "goTaken", "已领取", UiTheme.BodySize, 5, 160, -220, color: UiTheme.Hint).Object;
        ui.bnClose = Close(root, 336, 246);
        return root;
    }
}
