namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// The illustrated dictionary's templates built on the UI kit: the screen with its tabs on the left, each tab with
/// its page grid between the arrows, its filter button and its page bar; the page, the slot and the filter panel.
/// </summary>
public static class IllustDictTemplates
{
    public const string Directory = "UI/IllustDict";
    public const int Depth = 20;
    /// <summary>The pages are laid out at the slot pitch and drawn smaller, to leave room for the tabs and the bar.</summary>
    const float PageScale = 0.82f;
    const int SlotSize = 150, LeftColumnX = -470, RightColumnX = 470;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIIllustDict.TemplateName, BuildScreen);
        UiKit.Template(templates, Directory, UIDictPage.TemplateName, BuildPage);
        UiKit.Template(templates, Directory, UIDictItem.TemplateName, BuildSlot);
        UiKit.Template(templates, Directory, UIIllustDictFilterPanel.TemplateName, BuildFilterPanel);
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(UIIllustDict.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var dict = root.AddComponent<UIIllustDict>();
        var frame = UiKit.Screen(root, "图鉴");
        dict.ButtonReturn = frame.Return;
        dict.ButtonHomePage = frame.Home;
        var tabs = UiKit.Child(root, "ButtonsTab");
        dict.ButtonsTab = tabs.AddComponent<OrlinUIBtnGroup>();
        dict.ButtonsTab.Buttons =
        [
            Tab(tabs, "TabMireler", "英雄", 170),
            Tab(tabs, "TabGear", "装备", 100),
            Tab(tabs, "TabSkill", "技能", 30),
        ];
        UiKit.Label(root, "CountCaption", "收集进度", UiTheme.CaptionSize, 4, LeftColumnX, -60, color: UiTheme.Hint);
        dict.DictItemCountLabel = UiKit.Label(root, "DictItemCountLabel", "", UiTheme.SmallSize, 4, LeftColumnX, -92);
        dict.ButtonOverview = UiKit.Button(root, "ButtonOverview", "总览", LeftColumnX, -200, 130, UiTheme.Small);
        dict.DictMirelerUI = Tab<IllustDictMirelerController>(root, "DictMirelerUI");
        dict.DictGearUI = Tab<IllustDictGearController>(root, "DictGearUI");
        dict.DictSkillUI = Tab<IllustDictSkillController>(root, "DictSkillUI");
        return root;
    }

    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject tabs, string name, string caption, float y) =>
        new() { Name = name, Button = UiKit.TabButton(tabs, name, caption, LeftColumnX, y, 130, 56, UiTheme.BodySize) };

    /// <summary>A tab: the page anchor between the two arrows, the filter button on the right, the page bar and number below.</summary>
    static T Tab<T>(SceneObject root, string name) where T : IllustDictBaseController, new()
    {
        var o = UiKit.Child(root, name);
        var tab = o.AddComponent<T>();
        var anchor = tab.PageAnchorPoint = UiKit.Child(o, "PageAnchorPoint", 0, -22);
        anchor.Transform.LocalScale = new Vector3(PageScale, PageScale, 1);
        tab.ArrowButtonLeft = Arrow(o, "ArrowButtonLeft", "Arrow_Left", -378);
        tab.ArrowButtonRight = Arrow(o, "ArrowButtonRight", "Arrow_Right", 378);
        tab.FilterSelectButton = UiKit.Button(o, "FilterSelectButton", "", RightColumnX, 170, 130, UiTheme.Small);
        tab.FilterSelectButtonText = tab.FilterSelectButton.Object.GetComponentInChildren<Label>(true);
        UiKit.Label(o, "FilterCaption", "筛选", UiTheme.CaptionSize, 4, RightColumnX, 214, color: UiTheme.Hint);
        tab.HorizontalScrollBar = Bar(o);
        tab.LabelPageNumber = UiKit.Label(o, "LabelPageNumber", "", UiTheme.CaptionSize, 4, RightColumnX - 10, -268);
        return tab;
    }

    static Button Arrow(SceneObject parent, string name, string sprite, float x) => UiKit.Icon(parent, name, sprite, x, -22, 56).AddComponent<Button>();

    /// <summary>The page bar: its track takes presses and drags, its handle shows where the page lies among all.</summary>
    static ScrollBar Bar(SceneObject parent)
    {
        var o = UiKit.Child(parent, "HorizontalScrollBar", 0, -268);
        var track = UiKit.Face(o, "Bar_Back", 560, 18, 4, sliced: true);
        o.AddComponent<BoxCollider>().Size = new Vector2(560, 36);
        var bar = o.AddComponent<ScrollBar>();
        bar.FillDirection = ProgressFill.LeftToRight;
        bar.Background = track;
        bar.Foreground = UiKit.Sprite(o, "Handle", "Bar_Progress", 560, 18, 5, sliced: true);
        return bar;
    }

    static SceneObject BuildPage()
    {
        var root = new SceneObject(UIDictPage.TemplateName);
        var page = root.AddComponent<UIDictPage>();
        page.ItemAnchorPoint = UiKit.Child(root, "ItemAnchorPoint", 0, 0);
        page.DebugTestLabel = UiKit.Label(root, "DebugTestLabel", "", UiTheme.CaptionSize, 4, 0, 300);
        // The diagnostic line is for a developer's layout; the player does not see it.
        page.DebugTestLabel.Object.SetActive(false);
        return root;
    }

    /// <summary>A slot: the icon inside its rarity frame, the type mark in its corner, the stars along its foot and the name below; the masks over all.</summary>
    static SceneObject BuildSlot()
    {
        var root = new SceneObject(UIDictItem.TemplateName);
        var slot = root.AddComponent<UIDictItem>();
        var body = slot.RootObject = UiKit.Child(root, "RootObject");
        UiKit.Face(body, "Panel_Inner", SlotSize, SlotSize + 10, 4, sliced: true);
        body.AddComponent<BoxCollider>();
        slot.ItemButton = body.AddComponent<Button>();
        var image = UiKit.Child(body, "FG_Image", 0, 14);
        slot.FG_Image = image.AddComponent<TextureWidget>();
        (slot.FG_Image.Width, slot.FG_Image.Height, slot.FG_Image.Depth) = (104, 104, 5);
        image.SetActive(false);
        slot.FG_Frame = UiKit.Sprite(body, "FG_Frame", "FrameWhite", 116, 116, 6, 0, 14, sliced: true);
        slot.AttributeIcon = UiKit.Sprite(body, "AttributeIcon", "IllustDict4_profes_type_icon_0", 36, 36, 8, -48, 62);
        slot.StarsIcon = UiKit.PictureRow(body, "Star", "star", UIDictItem.MaxStars, 18, 18, 8, 0, -36, Pivot.Center);
        slot.ItemName = UiKit.Label(body, "ItemName", "", UiTheme.CaptionSize, 8, 0, -60);
        slot.InactiveMask = UiKit.Sprite(body, "InactiveMask", "IllustDict4_mask_inactive", 116, 116, 9, 0, 14, sliced: true);
        slot.UnknownMask = UiKit.Sprite(body, "UnknownMask", "IllustDict4_mask_unknown", 72, 72, 10, 0, 14);
        slot.InactiveMask.Object.SetActive(false);
        slot.UnknownMask.Object.SetActive(false);
        return root;
    }

    /// <summary>The filter panel over the tab: the tab's five filters in a column on a small board, and its close cross.</summary>
    static SceneObject BuildFilterPanel()
    {
        var root = UiKit.VeiledPanel(UIIllustDictFilterPanel.TemplateName, Depth + 10, UiTheme.DialogVeil);
        var panel = root.AddComponent<UIIllustDictFilterPanel>();
        var board = UiKit.Child(root, "Board", RightColumnX - 120, 20);
        UiKit.PopupBoard(board, 220, 380, 1, "筛选", 168, 160);
        panel.closeButton = UiKit.Close(board, 100, 176);
        foreach (var (i, x, y) in UiKit.Column(UIIllustDictFilterPanel.FilterCount, 62, 0, 100, Pivot.Top))
        {
            var o = UiKit.Child(board, "cat" + i, x, y);
            UiKit.Face(o, "Button_Normal", 170, 50, 3, sliced: true);
            var button = o.AddComponent<IllustDictFilterButton>();
            button.FilterButtonIcon = UiKit.Sprite(o, "FilterButtonIcon", "IllustDict4_button_text_filter_mireler00", 1, 1, 4);
            button.FilterButtonIcon.MakePixelPerfect();
            o.AddComponent<BoxCollider>();
            button.Press = o.AddComponent<Button>();
            panel.FilterButtons[i] = button;
        }
        return root;
    }
}
