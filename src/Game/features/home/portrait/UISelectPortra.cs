/*
 * Lets the player pick a portrait from two stacked sections of hero heads in one scroll view.
 * DoPrepare fills the sections and places the second under the first, and DoShowOnscreen sizes the
 * scroll content from their heights. A click travels from the item through its section to
 * OnSelected, which asks the server and, on agreement, reports the hero and closes. Close disposes
 * the panel before destroying its object.
 */
namespace Orlin.ProjectMirel.Features.Home.Portrait;

/// <summary>The portrait chooser: a scrolling grid of collected heroes; a tap asks the server and, when it agrees, reports the hero and closes.</summary>
public sealed class UISelectPortra : OrlinUIBase
{
    public const int MinContentHeight = 498;
    public const string Template = "UISelectPortra";

    public UISelectPortraSectionOwn? Own;
    public UISelectPortraSectionOther? Other;
    public Button? CloseButton;
    public SceneObject? ContentRoot;
    public ScrollView? ScrollView;
    public Panel? ScrollViewPanel;
    public Widget? ScrollContent;
    public Action<int>? E_OnPortraChanged;

    protected override void DoPrepare()
    {
        // The sections are filled first because the position of Other depends on Own's height,
        // which is known only after its list is loaded.
        Own?.Prepare();
        Other?.Prepare();
        if (Own is not null) Own.E_OnItemClicked = OnSelected;
        if (Other is not null) Other.E_OnItemClicked = OnSelected;
        if (Own is not null) Own.Transform.LocalPosition = Vector3.Zero;
        // Other starts where Own ends: with 7 owned heroes Own is 318 high, so Other sits at y =
        // -318.
        if (Other is not null) Other.Transform.LocalPosition = new Vector3(0, -(Own?.Height ?? 0), 0);
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => Close();
    }

    /// <summary>
    /// The minimum equals the view height in Build, so a short list still fills the view.
    /// </summary>
    public int ContentHeight => Math.Max((Own?.Height ?? 0) + (Other?.Height ?? 0), MinContentHeight);

    protected override void DoShowOnscreen()
    {
        // The height is set before the scroll position is reset, so the reset works with the new
        // content size.
        if (ScrollContent is not null) ScrollContent.Height = ContentHeight;
        ScrollView?.ResetPosition();
    }

    void OnSelected(int heroId)
    {
        var op = new ChangePortraOp(heroId);
        op.Do(_ =>
        {
            // A refusal leaves the chooser open, and the portrait is not reported as changed.
            if (!op.IsOK) return;
            // The report comes before Close, because disposal empties E_OnPortraChanged.
            DelegateX.InvokeSafely(E_OnPortraChanged, heroId);
            Close();
        }, null);
    }

    public void Close()
    {
        Dispose();
        EngineObject.Destroy(Object);
    }

    protected override void DoDispose()
    {
        E_OnPortraChanged = null;
        Own?.Clear();
        Other?.Clear();
        if (CloseButton is not null) CloseButton.OnClickEvent = null;
        // This runs after the sections have let go of their head textures, so those can count as
        // unused.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public static SceneObject Build()
    {
        const int width = 740, height = 600, viewHeight = 498;
        var root = UiKit.Dialog(Template, "选择头像", width, height, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<UISelectPortra>();
        ui.CloseButton = UiKit.Close(root, width / 2 - 30, height / 2 - 30, 8, name: "CloseButton");
        // The grid is 5 * 138 = 690 wide, which fits the 700 of the scroll view.
        const int gridWidth = UISelectPortraSectionBase.Columns * UISelectPortraSectionBase.CellWidth;
        (ui.ScrollView, ui.ScrollViewPanel, ui.ContentRoot, ui.ScrollContent) = UiKit.ScrollGrid(root, -20, width - 40, viewHeight, gridWidth, HomeTemplates.PanelDepth + 1);
        var content = ui.ContentRoot;
        ui.Own = Section<UISelectPortraSectionOwn>(content, "Own", "已拥有的使徒");
        ui.Other = Section<UISelectPortraSectionOther>(content, "Other", "其他头像");
        return root;
    }

    static T Section<T>(SceneObject parent, string name, string heading) where T : UISelectPortraSectionBase, new()
    {
        var o = new SceneObject(name, parent);
        var section = o.AddComponent<T>();
        UiKit.Label(o, "Heading", heading, UiTheme.SmallSize, 8, 20, -20, Pivot.Left);
        section.ItemAnchorPoint = new SceneObject("ItemAnchorPoint", o);
        return section;
    }
}
