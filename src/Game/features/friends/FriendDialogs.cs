/*
 * Three small dialogs that decide nothing themselves: each passes its button presses to public
 * action fields filled by whoever opens it. DoInit wires the buttons, so the button fields must be
 * set before it runs. The handlers read the action fields at the press, so actions may be assigned
 * or replaced afterwards. None of them closes itself on a press; that is left to the actions, and
 * DoDispose drops those.
 */
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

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

    protected override void DoDispose() => E_OnDel = E_OnClose = null;
}

/// <summary>A message for a friend: whom it goes to, the text field, send and close.</summary>
public sealed class DialogLeaveMsg : OrlinUIBase
{
    public const string TemplateName = "DialogLeaveMsg";
    public const string ToText = "给{0}留言";

    public Label? NameText;
    public InputField? Input;
    public Button? SendBtn, CloseBtn;
    public Action<string>? OnMsg;
    public Action? OnClose;

    public void SetName(string name)
    {
        // The name fills the single slot of ToText.
        if (NameText is not null) NameText.Text = Utility.F(ToText, name);
    }

    protected override void DoInit()
    {
        // The text is read at the press, so the latest input is sent. An empty or missing field
        // passes "" on, and the receiver of OnMsg has to handle that.
        if (SendBtn is not null) SendBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnMsg, Input?.Value ?? "");
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    protected override void DoDispose()
    {
        OnMsg = null;
        OnClose = null;
    }
}

/// <summary>The invitation to a sparring fight: spar and close.</summary>
public sealed class DialogQieCuo : OrlinUIBase
{
    public const string TemplateName = "DialogQieCuo";

    public Button? QieCuoBtn, CloseBtn;
    public Action? OnQieCuo, OnClose;

    protected override void DoInit()
    {
        if (QieCuoBtn is not null) QieCuoBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnQieCuo);
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    protected override void DoDispose() => OnQieCuo = OnClose = null;
}
