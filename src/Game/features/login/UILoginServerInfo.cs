namespace Orlin.ProjectMirel.Features.Login;

/// <summary>One server entry: its number with "区", its name and its state's chip with the state's word.</summary>
public sealed class UILoginServerInfo : OrlinUIBase
{
    public Label? lbAreaID;
    public Label? lbAreaName;
    public Sprite? spServerStatus;
    /// <summary>The state's word on its chip.</summary>
    public Label? lbServerStatus;
    public Button? btn;

    public LoginServerInfo? data { get; private set; }

    public Action<LoginServerInfo>? E_OnClick { get; set; }

    /// <summary>Full, under maintenance, or (any other state) new.</summary>
    public static string StateSprite(int state) => state switch
    {
        1 => "Login_text_BaoMan",
        2 => "Login_text_WeiHu",
        _ => "Login_text_XinQu",
    };

    /// <summary>The word each state's chip carries.</summary>
    public static string StateWord(int state) => state switch
    {
        1 => "爆满",
        2 => "维护",
        _ => "新区",
    };

    public void SetData(LoginServerInfo? info)
    {
        data = info;
        if (info is null) return;
        btn?.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, info);
        lbAreaID?.Text = info.DisplayId + "区";
        lbAreaName?.Text = info.Name;
        spServerStatus?.SpriteName = StateSprite(info.State);
        lbServerStatus?.Text = StateWord(info.State);
    }

    protected override void DoDispose()
    {
        btn?.OnClickEvent = null;
        data = null;
    }
}
