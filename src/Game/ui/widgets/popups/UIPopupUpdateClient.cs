/*
 * Asks the player to update the client and reports a single press to its owner. Build assembles
 * the object tree in code and wires the component's fields, SetData writes the two texts, and
 * DoPrepare arms the button. The update itself is left to whoever sets E_OnUpdate.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The client-update prompt: the new version and what it brings, and one press of the update button.</summary>
public sealed class UIPopupUpdateClient : OrlinUIBase
{
    public const string TemplateName = "UpdatePopup";
    public const string TemplateCategory = "uipopupitem";

    public Label? lbClientVersion;
    public Label? lbUpdateContent;
    public Button? btnUpdate;
    public OrlinAnimatorTotalCommander? anim_enter;

    public Action? E_OnUpdate { get; set; }

    public void SetData(string version, string content)
    {
        lbClientVersion?.Text = version;
        lbUpdateContent?.Text = content;
    }

    protected override void DoPrepare()
    {
        btnUpdate?.OnClickEvent = _ =>
        {
            // Unhooking before the callback runs makes a second press do nothing; the button
            // answers again only after another DoPrepare.
            btnUpdate.OnClickEvent = null;
            DelegateX.InvokeSafely(E_OnUpdate);
        };
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => anim_enter.PlayAllSafely(onEnterScreen);

    protected override void DoClearData() => btnUpdate?.OnClickEvent = null;

    /// <summary>The prompt's template: a board with the version line, the text and the update button.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var popup = root.AddComponent<UIPopupUpdateClient>();
        UiKit.PopupBoard(root, 560, 380, 0, "版本更新", 156, 240);
        popup.lbClientVersion = UiKit.Label(root, "lbClientVersion", "", UiTheme.BodySize, 2, 0, 100);
        // With its pivot at the top left, x -240 and a width of 480 make the text span -240 to
        // 240, centred on the board.
        var content = popup.lbUpdateContent = UiKit.Label(root, "lbUpdateContent", "", UiTheme.SmallSize, 2, -240, 70, Pivot.TopLeft);
        // The box stays at 480 by 170, so a long text is shrunk to fit instead of running down
        // into the button.
        content.Overflow = LabelOverflow.ShrinkContent;
        content.Width = 480;
        content.Height = 170;
        popup.btnUpdate = UiKit.Button(root, "btnUpdate", "立即更新", 0, -140, 220, UiTheme.Popup, depth: 3);
        popup.anim_enter = root.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f);
        return root;
    }
}
