using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class MailIntent : SimpUIIntent
{
    public override string getUIName() => "UIMail";

    public override string getUIType() => "uimail";
}
