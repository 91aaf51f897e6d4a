namespace Orlin.ProjectMirel.Features.Codex.Sources;

/// <summary>
/// The drop-source rows built on the UI kit, in the item popup's narrow list and the card popup's wide one: the
/// icon on the left, then either the level's chapter, name and attempts with its normal or elite mark, or the
/// screen's name; the go arrow on the right, over a lit or a dark background.
/// </summary>
public static class DropSourceTemplates
{
    public const string Directory = SourcePopupTemplates.Directory;
    const int Height = 54, IconSize = 44;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, ItemItemDropFrom.SmallTemplateName, () => BuildRow(ItemItemDropFrom.SmallTemplateName, 240));
        UiKit.Template(templates, Directory, ItemItemDropFrom.TemplateName, () => BuildRow(ItemItemDropFrom.TemplateName, 320));
    }

    static SceneObject BuildRow(string name, int width)
    {
        var root = UiKit.ListRow(name, width, Height);
        var row = root.AddComponent<ItemItemDropFrom>();
        var left = -width / 2f;
        row.BGNormal = UiKit.Sprite(root, "BGNormal", "Button_Normal", width, Height, 3, sliced: true);
        row.BGDrak = UiKit.Sprite(root, "BGDrak", "Panel_Paper", width, Height, 3, sliced: true);
        row.BGDrak.Object.SetActive(false);
        root.AddComponent<BoxCollider>();
        root.AddComponent<ButtonScale>();
        row.eventRoot = EventListener.Get(root);
        var icon = UiKit.Child(root, "txIcon", left + 8 + IconSize / 2f, 0);
        row.txIcon = icon.AddComponent<TextureWidget>();
        (row.txIcon.Width, row.txIcon.Height, row.txIcon.Depth) = (IconSize, IconSize, 4);
        icon.SetActive(false);
        var textX = left + 16 + IconSize;
        var right = width / 2f;

        var level = row.PVELevelPart = UiKit.Child(root, "PVELevelPart");
        // The chapter is not coloured by the row's state: dark ink reads on the lit and on the paper background.
        row.lbChataNum = UiKit.Label(level, "lbChataNum", "", UiTheme.TinySize, 5, textX, 12, Pivot.Left, UiTheme.Ink);
        row.lbChataDesc = UiKit.Label(level, "lbChataDesc", "", UiTheme.NoteSize, 5, textX, -12, Pivot.Left);
        row.lbProgress = UiKit.Label(level, "lbProgress", "", UiTheme.TinySize, 5, right - 12, 12, Pivot.Right);
        row.spTypeNormal = UiKit.Sprite(level, "spTypeNormal", "DropTypeNormal", 1, 1, 5, right - 62, -12);
        row.spTypeNormal.MakePixelPerfect();
        row.spTypeHero = UiKit.Sprite(level, "spTypeHero", "DropTypeHero", 1, 1, 5, right - 62, -12);
        row.spTypeHero.MakePixelPerfect();
        row.spTypeHero.Object.SetActive(false);
        level.SetActive(false);

        var screen = row.UIPart = UiKit.Child(root, "UIPart");
        row.lbUIName = UiKit.Label(screen, "lbUIName", "", UiTheme.CaptionSize, 5, textX, 0, Pivot.Left);

        row.bnGo = UiKit.Child(root, "bnGo", right - 18, -12);
        UiKit.Face(row.bnGo, "Arrow_Right", 20, 20, 5);
        return root;
    }
}
