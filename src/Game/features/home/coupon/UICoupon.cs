using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>The gift-code popup: one field that drops every space, tab and line break as it is edited, confirm and close.</summary>
public sealed class UICoupon : OrlinUIBase
{
    public InputField? input;
    public Button? uiConfirm;
    public Button? uiClose;
    public Label? lbDefault;
    Action<string>? _onChange;
    public Action<string>? E_OnConfirm;
    public Action? E_OnClose;

    protected override void DoPrepare()
    {
        if (uiConfirm is not null) uiConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm, input?.Value ?? "");
        if (uiClose is not null) uiClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        _onChange = _ => OnChange();
        if (input is not null) input.OnChange += _onChange;
        lbDefault?.Object.SetActive(true);
    }

    /// <summary>After every edit: the field loses its whitespace and the hint is gone for good.</summary>
    public void OnChange()
    {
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
        var (root, atlas) = HomeUi.Dialog("UICoupon", "激活码", 560, 320);
        var ui = root.AddComponent<UICoupon>();
        ui.uiClose = HomeUi.Close(root, atlas, 250, 130, "uiClose");
        ui.input = HomeUi.Input(root, atlas, "input", "", 0, 20, 440, 32);
        ui.lbDefault = HomeUi.Label(root, "lbDefault", "请输入激活码", 22, 0, 20, 5);
        ui.lbDefault.Color = HomeUi.Hint;
        ui.uiConfirm = HomeUi.Button(root, atlas, "uiConfirm", "确定", 0, -90, 200);
        return root;
    }
}
