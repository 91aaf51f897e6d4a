namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The agreement popup's buttons: closing hides the popup; "BtnConfirm", when the popup has one, hides it too; a
/// popup with a "btnCancel" can only be left by confirming or by quitting the application through that button.
/// </summary>
public sealed class Agreenment : Component
{
    public Button? btnClose;
    public Button? BtnConfirm;
    public Button? BtnCancel;

    protected override void OnStart()
    {
        btnClose?.OnClickEvent = _ => Object.SetActive(false);
        if (Object.FindChild("BtnConfirm")?.GetComponent<Button>() is { } confirm)
        {
            BtnConfirm = confirm;
            confirm.OnClickEvent = _ => Object.SetActive(false);
        }
        if (Object.FindChild("btnCancel")?.GetComponent<Button>() is { } cancel)
        {
            btnClose?.OnClickEvent = null;
            btnClose = null;
            BtnCancel = cancel;
            cancel.OnClickEvent = _ =>
            {
                Application.Quit();
                Object.SetActive(false);
            };
        }
    }
}
