namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The guild home's chat: the guild channel first, on the second tab.</summary>
public sealed class UIChatGuild : UIChatBase
{
    public const string TemplateName = "UIChatGuild", RowTemplateName = "ItemChatGroupGuild";

    protected override C2SChatReq.TypeEnum FirstChannel => C2SChatReq.TypeEnum.Guild;

    protected override int FirstTab => 1;

    protected override string RowTemplate => RowTemplateName;
}
