/*
 * Holds the controls of the gift-code popup and reports clicks through E_OnConfirm and E_OnClose,
 * which its owner sets. Build creates the object tree and fills the control fields, DoPrepare
 * attaches the handlers to them, and DoClearData detaches them. Each edit passes through OnChange,
 * so the text handed to E_OnConfirm has been stripped while it was typed.
 */
namespace Orlin.ProjectMirel.Features.Home.Coupon;

/// <summary>The gift-code popup: one field that drops every space, tab and line break as it is edited, confirm and close.</summary>
public sealed class UICoupon : OrlinUIBase
{
    public InputField? input;
    public Button? uiConfirm;
    public Button? uiClose;
    public Label? lbDefault;
    /// <summary>
    /// The delegate is kept so that DoClearData can remove the very instance that was added; a new
    /// lambda with the same body would not match it.
    /// </summary>
    Action<string>? _onChange;
    public Action<string>? E_OnConfirm;
    public Action? E_OnClose;

    protected override void DoPrepare()
    {
        // E_OnConfirm is read at the moment of the click, so the owner may set or clear it after
        // the panel is prepared. A missing input field sends an empty string.
        if (uiConfirm is not null) uiConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm, input?.Value ?? "");
        if (uiClose is not null) uiClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        _onChange = _ => OnChange();
        if (input is not null) input.OnChange += _onChange;
        // Preparing the panel brings the hint back; after that the first edit hides it, and
        // emptying the field again does not restore it.
        lbDefault?.Object.SetActive(true);
    }

    /// <summary>After every edit: the field loses its whitespace and the hint is gone for good.</summary>
    public void OnChange()
    {
        // Newline, tab and plain space are the characters removed, wherever they stand: a pasted
        // "AB 12" becomes "AB12".
        if (input is not null) input.Value = input.Value.Replace("\n", "").Replace("\t", "").Replace(" ", "");
        lbDefault?.Object.SetActive(false);
    }

    protected override void DoClearData()
    {
        if (uiConfirm is not null) uiConfirm.OnClickEvent = null;
        if (uiClose is not null) uiClose.OnClickEvent = null;
        if (input is not null) input.OnChange -= _onChange;
        _onChange = null;
    }

    public static SceneObject Build()
    {
        var root = UiKit.Dialog("UICoupon", "激活码", 560, 320, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<UICoupon>();
        ui.uiClose = UiKit.Close(root, 250, 130, 8, name: "uiClose");
        ui.input = UiKit.Input(root, "input", "", 0, 20, 440, limit: 32);
        ui.lbDefault = UiKit.Label(root, "lbDefault", "请输入激活码", UiTheme.SmallSize, 5, 0, 20);
        ui.lbDefault.Color = UiTheme.Hint;
        ui.uiConfirm = UiKit.Button(root, "uiConfirm", "确定", 0, -90, 200);
        return root;
    }
}
