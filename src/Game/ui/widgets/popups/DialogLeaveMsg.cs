namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>A message for a friend: whom it goes to, the text field with its length, send and close.</summary>
public sealed class DialogLeaveMsg : OrlinUIBase
{
    public const string TemplateName = "DialogLeaveMsg";
    public const string ToText = "给{0}留言", HintFormat = "字数{0}字", EmptyKey = "message_free_tip";

    /// <summary>The longest message; the tables' limit once a dialog was made.</summary>
    public static int MAX_NUM { get; private set; } = 40;

    public Label? NameText, lbHit;
    public InputField? Input;
    public Button? SendBtn, CloseBtn;
    public Action<string>? OnMsg;
    public Action? OnClose;

    public void SetName(string name)
    {
        if (NameText is not null) NameText.Text = Utility.F(ToText, name);
    }

    protected override void DoInit()
    {
        if (ModelConfig.Global.FriendChatWordsLimitation > 0) MAX_NUM = ModelConfig.Global.FriendChatWordsLimitation;
        if (Input is not null)
        {
            Input.CharacterLimit = MAX_NUM;
            Input.OnChange = OnChange;
        }
        if (lbHit is not null) lbHit.Text = Utility.F(HintFormat, MAX_NUM);
        if (SendBtn is not null) SendBtn.OnClickEvent = _ => Submit();
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    /// <summary>The return key ends the text with a line feed: that one goes; line feeds pasted inside stay.</summary>
    void OnChange(string text)
    {
        if (Input is not null && text.EndsWith('\n')) Input.Value = text[..^1];
    }

    void Submit()
    {
        var text = (Input?.Value ?? "").Trim();
        if (text.Length == 0)
        {
            HomeFeatures.Toast(ModelConfig.Tr(EmptyKey));
            return;
        }
        if (text.Length > MAX_NUM) text = text[..MAX_NUM];
        DelegateX.InvokeSafely(OnMsg, text);
        DelegateX.InvokeSafely(OnClose);
    }

    protected override void DoDestroy()
    {
        OnMsg = null;
        OnClose = null;
    }
}
