namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The chat lobby: the world channel first, the guild channel on the second tab, and the customer service when the platform gives one.</summary>
public sealed class UIChatLobby : UIChatBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIChatLobby", RowTemplateName = "ItemChatGroupLobby";

    public Button? CustomerService;

    protected override C2SChatReq.TypeEnum FirstChannel => C2SChatReq.TypeEnum.World;

    protected override int FirstTab => 0;

    protected override string RowTemplate => RowTemplateName;

    protected override void DoPrepare()
    {
        base.DoPrepare();
        if (CustomerService is not { } service) return;
        var url = Global?.SdkManager?.CustomServiceUrl ?? "";
        service.Object.SetActive(url.Length > 0);
        service.OnClickEvent = _ => InterfaceSDK.openWebView(url);
    }

    protected override void DoDispose()
    {
        if (CustomerService is not null) CustomerService.OnClickEvent = null;
        base.DoDispose();
    }
}
