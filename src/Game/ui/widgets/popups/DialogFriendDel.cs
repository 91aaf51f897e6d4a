/*
 * Asks before a friend is deleted and only passes the two clicks on; deleting and closing are up
 * to the owner's delegates, which are read at click time.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The question before a friend is deleted: its text, delete and close.</summary>
public sealed class DialogFriendDel : OrlinUIBase
{
    public const string TemplateName = "DialogDel";

    public Label? Text;
    public Button? DelBtn, CloseBtn;
    public Action? E_OnDel, E_OnClose;

    public void SetText(string text)
    {
        if (Text is not null) Text.Text = text;
    }

    protected override void DoInit()
    {
        if (DelBtn is not null) DelBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnDel);
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    /// <summary>
    /// Cleared so that a disposed dialog neither calls its owner nor keeps it alive.
    /// </summary>
    protected override void DoDispose() => E_OnDel = E_OnClose = null;
}
