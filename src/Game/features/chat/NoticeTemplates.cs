/*
 * Registers the builders of the notice board's two templates and assembles their scene objects in
 * code. BuildBoard makes the dialog with its scrolling table, BuildBlock a single notice, and both
 * hand the parts they create to the component's public fields. UIActivityNotice later loads one
 * block per notice into that table, so a part left unassigned here is skipped there by a null
 * check rather than reported.
 */
namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The plain notice board: a dialog whose column of notice blocks scrolls under its title.</summary>
public static class NoticeTemplates
{
    const string Directory = "UIMainScene";
    const int Depth = 60, Width = 560, Height = 520, ViewHeight = 400;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIActivityNotice.TemplateName, BuildBoard);
        UiKit.Template(templates, Directory, UIActivityNoticeContent.TemplateName, BuildBlock);
    }

    static SceneObject BuildBoard()
    {
        var root = UiKit.Dialog(UIActivityNotice.TemplateName, "公告", Width, Height, Depth, out var frame);
        var board = root.AddComponent<UIActivityNotice>();
        board.btnBackground = EventListener.Get(root);
        board.btnClose = EventListener.Get(UiKit.CornerClose(root, frame, 30, 6).Object);
        var (view, _) = UiKit.ScrollArea(root, "ContentView", 0, -30, Width - 60, ViewHeight, Depth + 1);
        // The column starts at 400 / 2 - 10 = 190 above the view's own origin, and the blocks
        // stack from there.
        var holder = UiKit.Child(view.Object, "widgetHolder", 0, ViewHeight / 2f - 10);
        var table = holder.AddComponent<Table>();
        (table.Columns, table.Padding) = (1, new Vector2(0, 4));
        board.widgetHolder = table;
        return root;
    }

    /// <summary>A notice: its gold title, its text wrapping down the column, the separator under the text.</summary>
    static SceneObject BuildBlock()
    {
        var root = new SceneObject(UIActivityNoticeContent.TemplateName);
        var block = root.AddComponent<UIActivityNoticeContent>();
        // Half of 466 to the left, -233, so the text column is centred on x = 0, as is the touch
        // area that SetData sizes.
        const float left = -UIActivityNoticeContent.BlockWidth / 2;
        block.lbTitle = UiKit.Label(root, "lbTitle", "", UiTheme.BodySize, 3, left, -16, Pivot.Left, UiTheme.Gold);
        // The top-left pivot keeps the first line at y = -36 while wrapped text grows downwards.
        // SetData relies on this: it subtracts the label's height from that y, so a height of 40
        // puts the separator at -76.
        var content = UiKit.Label(root, "lbContent", "", UiTheme.CaptionSize, 3, left, -36, Pivot.TopLeft);
        (content.Overflow, content.Width) = (LabelOverflow.ResizeHeight, (int)UIActivityNoticeContent.BlockWidth);
        block.lbContent = content;
        block.spEmptySeperator = UiKit.Sprite(root, "spEmptySeperator", "Bar_Back", (int)UIActivityNoticeContent.BlockWidth, 2, 2);
        block.bcCollider = root.AddComponent<BoxCollider>();
        return root;
    }
}
