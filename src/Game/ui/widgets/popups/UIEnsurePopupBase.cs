namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>A confirmation popup that only fills its labels and reports its two buttons; its owner closes it.</summary>
public abstract class UIEnsurePopupBase : OrlinUIBase
{
    public EventListener? ensureButton, cancelButton;

    public Action? OnCancel { get; set; }

    protected abstract void Ensure();

    protected void BindButtons()
    {
        if (ensureButton is not null) ensureButton.OnClickEvent = _ => Ensure();
        if (cancelButton is not null) cancelButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnCancel);
    }

    protected override void DoClearData()
    {
        if (ensureButton is not null) ensureButton.OnClickEvent = null;
        if (cancelButton is not null) cancelButton.OnClickEvent = null;
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
