/*
 * Shows a long text in a clipped, scrollable view under one of two titles. Build makes the object
 * tree and fills the component's fields; DoInit then empties the text and hooks the close button,
 * and DoPrepare selects the rule title. The owner supplies the text through one of the SetData
 * methods, both of which end in Show. When the panel comes on screen, DoShowOnscreen scrolls to
 * the top and decides from the text's height whether dragging is allowed, so the text should be in
 * place by then.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// A scrollable help text over its owner's screen (or, in the escort screens, a loot record): the owner loads it,
/// fills it and lets it enter; its close button takes it away. Template "UIRulePanel" of "uiconvoyrule".
/// </summary>
public sealed class UIRulePanel : UIConvoyPopupBase
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const string TemplateName = "UIRulePanel", TemplateCategory = "uiconvoyrule", Directory = "UIConvoyRule";
    const int Width = 640, Height = 460, ViewHeight = 330, TextWidth = 560;

    public enum UIMode
    {
        UIRulePanel_Rule = 0,
        UIRulePanel_ConvoyLootRecord = 1,
    }

    public EventListener? closeButton;
    public Label? rulesContent;
    public ScrollView? ScrollView;
    public Panel? ScrollViewPanel;
    public SceneObject? EventBlocker, TitleRule, TitleRecord;
    UIMode panelMode;

    /// <summary>
    /// Both titles sit at the same spot, so setting the mode shows one and hides the other. It
    /// changes the title only, not the text.
    /// </summary>
    public UIMode PanelMode
    {
        get => panelMode;
        set
        {
            panelMode = value;
            if (value == UIMode.UIRulePanel_Rule)
            {
                TitleRule?.SetActive(true);
                TitleRecord?.SetActive(false);
            }
            else if (value == UIMode.UIRulePanel_ConvoyLootRecord)
            {
                TitleRule?.SetActive(false);
                TitleRecord?.SetActive(true);
            }
        }
    }

    public override void SetID() => PanelID = PopupID.Rule;

    protected override void DoInit()
    {
        base.DoInit();
        if (rulesContent is not null) rulesContent.Text = "";
        if (closeButton is not null) closeButton.OnClickEvent = _ => ClosePanel();
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        // Each preparation returns to the rule title, so an owner that wants the loot record must
        // set PanelMode afterwards.
        PanelMode = UIMode.UIRulePanel_Rule;
    }

    /// <summary>Shows the text table's text of the id, line markers made line breaks; an unknown id changes nothing.</summary>
    public void SetDataByID(string ruleStringID)
    {
        // A missing text table takes the same path as an unknown id: a warning is logged and the
        // earlier text stays. The label's colour is left alone here, unlike in
        // SetDataByContentWithColor.
        if (TextTemplates?.GetString(ruleStringID) is not { } text)
        {
            DebugLog.LogWarning("no rule text \"" + ruleStringID + "\"", "UI");
            return;
        }
        Show(text);
    }

    /// <summary>Shows a text that carries its own colours, on a white label.</summary>
    public void SetDataByContentWithColor(string? ruleContent)
    {
        // Null leaves both text and colour as they were, while an empty string does replace the
        // text.
        if (ruleContent is null) return;
        if (rulesContent is not null) rulesContent.Color = Color.White;
        Show(ruleContent);
    }

    void Show(string text)
    {
        if (rulesContent is null) return;
        // The label's object is switched on as well, in case it was inactive.
        rulesContent.Object.SetActive(true);
        rulesContent.Text = Utility.ReplaceLine(text);
    }

    protected override void DoShowOnscreen()
    {
        base.DoShowOnscreen();
        // Returns the view to its start, so the text is read from its first line.
        ScrollView?.SetDragAmount(0, 0);
        ScrollView?.UpdateScrollbars();
        // A text that fits needs no dragging: the blocker over the view takes the touches instead.
        if (EventBlocker is not null && ScrollViewPanel is not null && rulesContent is not null)
            EventBlocker.SetActive(ScrollViewPanel.BaseClipRegion.W - 4 >= rulesContent.Height);
    }

    /// <summary>
    /// Destroying the object is handed to Dispose as its callback, so closing passes through the
    /// panel's own teardown. It asks for no exit effects and no screen blocking.
    /// </summary>
    public override void ClosePanel() => Dispose(() => EngineObject.Destroy(Object), playEffects: false, blockScreen: false);

    protected override void DoDispose()
    {
        base.DoDispose();
        if (rulesContent is not null) rulesContent.Text = "";
        if (closeButton is not null) closeButton.OnClickEvent = null;
        // Asks for unused resources to be unloaded after the text and the close hook are released.
        SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var ui = root.AddComponent<UIRulePanel>();
        root.AddComponent<Panel>().Depth = 3000;
        var veil = Face(new SceneObject("Veil", root), "Veil", ScreenBlocker.Size, ScreenBlocker.Size, 0);
        veil.Color = new Color(0, 0, 0, 0.55f);
        // The root's collider is as large as the veil, so touches beside the board land on this
        // panel and not on the screen behind it.
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        PopupBoard(root, Width, Height, 1);
        ui.TitleRule = Title(root, "TitleRule", "规则说明");
        ui.TitleRecord = Title(root, "TitleRecord", "掠夺记录");
        ui.closeButton = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", Width / 2 - 30, Height / 2 - 30, UiTheme.CloseSize));

        var view = new SceneObject("ScrollView", root);
        view.Transform.LocalPosition = new Vector3(0, -20, 0);
        ui.ScrollViewPanel = view.AddComponent<Panel>();
        // One above the root panel's 3000, so the clipped text draws over the board.
        ui.ScrollViewPanel.Depth = 3001;
        ui.ScrollViewPanel.Clipping = Clipping.Clip;
        // The region is centred and 580 by 330, which leaves 10 on either side of the 560 wide
        // text. Its fourth value, the height, is what DoShowOnscreen reads: with 330, a text up to
        // 326 high counts as fitting.
        ui.ScrollViewPanel.BaseClipRegion = new Vector4(0, 0, TextWidth + 20, ViewHeight);
        ui.ScrollView = view.AddComponent<ScrollView>();
        var text = new SceneObject("rulesContent", view);
        // This is the top left corner of the text area, (-280, 165), matching the label's TopLeft
        // pivot, so the text grows downwards from the view's upper edge.
        text.Transform.LocalPosition = new Vector3(-TextWidth / 2f, ViewHeight / 2f, 0);
        ui.rulesContent = Caption(text, "", UiTheme.SmallSize, 2);
        ui.rulesContent.Pivot = Pivot.TopLeft;
        // The width is fixed and the height follows the text; the fit test in DoShowOnscreen
        // depends on that.
        ui.rulesContent.Overflow = LabelOverflow.ResizeHeight;
        ui.rulesContent.Width = TextWidth;
        text.AddComponent<BoxCollider>();
        text.AddComponent<DragScrollView>();
        ui.EventBlocker = new SceneObject("EventBlocker", view);
        // Covers the whole clip region, so while active it takes touches anywhere in the view.
        ui.EventBlocker.AddComponent<BoxCollider>().Size = new Vector2(TextWidth + 20, ViewHeight);
        return root;
    }

    static SceneObject Title(SceneObject root, string name, string caption)
    {
        // The plate's centre lies 34 below the board's top edge: 460 / 2 - 34 = 196.
        var title = TitlePlate(root, name, 240, 44, 2, 0, Height / 2 - 34);
        PlateWords(title, "Caption", caption, 28);
        return title.Object;
    }
}
