/*
 * Shows a title and passes presses of its two buttons on to the owner's callbacks until
 * DoClearData unhooks them.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>A plain board with a title and an ensure and a cancel button.</summary>
public sealed class UIPopup2btn : OrlinUIBase
{
    public Label? LblTitle;
    public EventListener? EnsureButton, CancelButton;
    public Action? OnEnsure, OnCancel;

    public void SetData(string title)
    {
        if (LblTitle is not null) LblTitle.Text = title;
        // The callback is looked up when pressed, so OnEnsure and OnCancel may be assigned or
        // replaced after SetData.
        if (EnsureButton is not null) EnsureButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnEnsure);
        if (CancelButton is not null) CancelButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnCancel);
    }

    protected override void DoClearData()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = null;
        if (CancelButton is not null) CancelButton.OnClickEvent = null;
    }
}
