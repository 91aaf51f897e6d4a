/*
 * Fills the board's text layouts and keeps the callbacks of the current message. DoPrepare blanks
 * the labels, then one of the SetData methods stores content and callbacks and calls
 * ShowPanelData, which runs again when the board comes on screen. DoClearData drops texts and
 * callbacks, but only DoDispose lowers bOpen, and until then new data is refused.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The text layout of the board: a confirm layout, or an OK/cancel layout whose OK may carry the recharge caption.</summary>
public sealed class FloatingBoardDefault : OrlinUIBase
{
    public const int DefaultWidth = 656;
    public const int DefaultHeight = 404;
    const string ChargePrefix = "charge";

    public enum PanelType
    {
        OKCancel = 0,
        Confirm = 1,
    }

    public Label? lbContent;
    public Label? lbTag;
    public UICustomLabel? customLabel;
    public EventListener? btnOK;
    public EventListener? btnCancel;
    public EventListener? btnConfirm;
    public EventListener? btnClose;
    public UIFloatingBoardFrame? frame;
    public Widget? txtConfirm;
    public Widget? txtCharge;

    string? m_tag;
    string? m_content;
    Action? E_OnOk;
    Action? E_OnCancel;
    Action? E_OnConfirm;
    Action? E_OnClose;

    public PanelType panelType { get; private set; }
    /// <summary>
    /// Raised by ShowPanelData and lowered only in DoDispose; RefuseWhileOpen goes by it.
    /// </summary>
    public bool bOpen { get; private set; }
    public string? Tag => m_tag;

    protected override void DoPrepare()
    {
        frame?.SetFrame(DefaultWidth, DefaultHeight);
        frame?.SetColliderEnable(true);
        ShowLabel("");
        // The plain caption is the default; SetDataConfirm does not touch it, and SetDataOkCancel
        // chooses it anew from the tag.
        ShowBtnCharge(false);
        if (lbContent is not null) lbContent.Text = "";
        if (lbTag is not null) lbTag.Text = "";
    }

    public void ShowLabel(string? content)
    {
        customLabel?.ClearData();
        content ??= "";
        // A slash anywhere selects the rich label: "3/5" goes to customLabel, "35" to lbContent,
        // and the other label is hidden.
        var rich = content.Contains('/');
        customLabel?.Object.SetActive(rich);
        lbContent?.Object.SetActive(!rich);
        if (rich && customLabel is not null) customLabel.Text = content;
        else if (lbContent is not null) lbContent.Text = content;
    }

    /// <summary>The recharge look changes only the OK button's caption; the button still reports OK.</summary>
    public void ShowBtnCharge(bool bShow)
    {
        txtCharge?.Object.SetActive(bShow);
        txtConfirm?.Object.SetActive(!bShow);
    }

    public void SetDataConfirm(string? tag, string? content, Action? onConfirm, Action? onClose, bool bContainCollider)
    {
        // Checked before anything is stored, so a refused call leaves the open message and its
        // callbacks untouched.
        if (RefuseWhileOpen()) return;
        DebugLog.Log("FloatingBoardDefault::SetDataConfirm", "UI");
        panelType = PanelType.Confirm;
        m_content = content;
        E_OnConfirm = onConfirm;
        E_OnClose = onClose;
        // The other layout's callbacks are dropped so that none from an earlier message stays
        // behind.
        E_OnOk = E_OnCancel = null;
        frame?.SetFrameEnable(true);
        frame?.SetColliderEnable(bContainCollider);
        ShowPanelData();
    }

    public void SetDataOkCancel(string? tag, string? content, Action? onOK, Action? onCancel, Action? onClose, bool bContainCollider)
    {
        if (RefuseWhileOpen()) return;
        tag ??= "";
        // The prefix is a switch, not text to display: "ChargeGold" turns on the recharge caption
        // and leaves "Gold" as the title, while "Gold" keeps the plain caption. Case does not
        // matter.
        var charge = tag.StartsWith(ChargePrefix, StringComparison.OrdinalIgnoreCase);
        ShowBtnCharge(charge);
        m_tag = charge ? tag[ChargePrefix.Length..] : tag;
        DebugLog.Log("FloatingBoardDefault::SetDataOkCancel", "UI");
        panelType = PanelType.OKCancel;
        m_content = content;
        E_OnConfirm = null;
        E_OnOk = onOK;
        E_OnCancel = onCancel;
        E_OnClose = onClose;
        frame?.SetFrameEnable(true);
        frame?.SetColliderEnable(bContainCollider);
        ShowPanelData();
    }

    public void ShowPanelData()
    {
        bOpen = true;
        lbContent?.Object.SetActive(true);
        ShowLabel(m_content);
        // An empty tag leaves the label alone. After DoPrepare that label is blank, so the plate
        // below, which goes by the label's text, stays hidden.
        if (!string.IsNullOrEmpty(m_tag) && lbTag is not null) lbTag.Text = m_tag;
        frame?.ShowTitlePlate(!string.IsNullOrEmpty(lbTag?.Text));
        btnConfirm?.Object.SetActive(panelType == PanelType.Confirm);
        btnOK?.Object.SetActive(panelType == PanelType.OKCancel);
        btnCancel?.Object.SetActive(panelType == PanelType.OKCancel);
        // Handlers are assigned, not added, so the second run of this method does not make a click
        // count twice. The callback field is read at the click.
        if (btnOK is not null) btnOK.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnOk);
        if (btnCancel is not null) btnCancel.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm);
    }

    /// <summary>
    /// Applies the stored message again on entry; it must still be there, so DoClearData may not
    /// run in between.
    /// </summary>
    protected override void DoShowOnscreen() => ShowPanelData();

    protected override void DoClearData()
    {
        customLabel?.ClearData();
        m_tag = m_content = null;
        foreach (var button in new[] { btnOK, btnCancel, btnConfirm })
            if (button is not null) button.OnClickEvent = null;
        // Released so that a cleared board does not keep its callers' objects alive.
        E_OnOk = E_OnCancel = E_OnConfirm = E_OnClose = null;
        // Undoes a message that asked for no collider.
        frame?.SetColliderEnable(true);
    }

    protected override void DoDispose() => bOpen = false;

    bool RefuseWhileOpen()
    {
        if (!bOpen) return false;
        // The refused message is only logged; its content and callbacks are not kept for later.
        DebugLog.LogError("Floating board has been already opened, please close the panel.", DebugLog.defaultLogType);
        return true;
    }
}
