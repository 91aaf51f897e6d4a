/*
 * Shows the player a new client version with its notes and passes on one press of the update
 * button. Build creates the scene tree and fills the component's fields, so the other methods find
 * their labels, button and animator there. DoPrepare binds the button, SetData writes the two
 * texts, and the caller hears the press through E_OnUpdate. DoClearData unbinds the button again.
 */
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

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
        // The handler removes itself before it calls out, so a second press cannot raise the
        // update twice. E_OnUpdate is read at the press, not here, so it may be set after the
        // popup is prepared.
        btnUpdate?.OnClickEvent = _ =>
        {
            btnUpdate.OnClickEvent = null;
            DelegateX.InvokeSafely(E_OnUpdate);
        };
    }

    /// <summary>
    /// onEnterScreen has to be passed on in both cases: with no animator it is called at once,
    /// otherwise it is handed to PlayAll.
    /// </summary>
    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (anim_enter is null) onEnterScreen();
        else anim_enter.PlayAll(onEnterScreen);
    }

    protected override void DoClearData() => btnUpdate?.OnClickEvent = null;

    /// <summary>The prompt's template: a board with the version line, the text and the update button.</summary>
    public static SceneObject Build()
    {
        var atlas = WidgetArt.Complex();
        var root = new SceneObject(TemplateName);
        var popup = root.AddComponent<UIPopupUpdateClient>();
        WidgetTemplates.Sprite(new SceneObject("Board", root), atlas, "Panel_Board", 560, 380, 0, sliced: true);
        WidgetTemplates.Sprite(new SceneObject("TitleBar", root), atlas, "Panel_Title", 240, 44, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 156, 0);
        WidgetTemplates.Label(new SceneObject("Title", root), "版本更新", 28, 2).Transform.LocalPosition = new Vector3(0, 156, 0);
        popup.lbClientVersion = WidgetTemplates.Label(new SceneObject("lbClientVersion", root), "", 24, 2);
        popup.lbClientVersion.Transform.LocalPosition = new Vector3(0, 100, 0);
        var content = popup.lbUpdateContent = WidgetTemplates.Label(new SceneObject("lbUpdateContent", root), "", 22, 2);
        content.Overflow = LabelOverflow.ShrinkContent;
        // With a top-left pivot the text box grows right and down from its position: x runs from
        // -240 to 240, centred on the board, and y from 70 to -100, which stays above the button
        // at -140.
        content.Pivot = Pivot.TopLeft;
        content.Width = 480;
        content.Height = 170;
        content.Transform.LocalPosition = new Vector3(-240, 70, 0);
        var update = new SceneObject("btnUpdate", root);
        update.Transform.LocalPosition = new Vector3(0, -140, 0);
        WidgetTemplates.Sprite(update, atlas, "ButtonLarge_Normal", 220, 56, 3, sliced: true);
        WidgetTemplates.Label(new SceneObject("Label", update), "立即更新", 26, 4);
        update.AddComponent<BoxCollider>();
        popup.btnUpdate = update.AddComponent<Button>();
        popup.anim_enter = root.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f);
        return root;
    }
}
