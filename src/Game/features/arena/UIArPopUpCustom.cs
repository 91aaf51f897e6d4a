namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>An arena tip with one button; its opener switched the figures off, and they come back with it unless told not to.</summary>
public sealed class UIArPopUpCustom : OrlinUIBase
{
    public bool ActiveFigures = true;
    public Button? ConfirmBtn;
    public Label? Description;

    public void SetDetail(string desc)
    {
        if (Description is not null) Description.Text = "[000000]" + desc;
    }

    protected override void DoPrepare()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => ArenaPopups.Close(this, null, ActiveFigures);
    }

    protected override void DoDispose()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = null;
        if (Description is not null) Description.Text = "";
    }
}
