using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class OpenServerIntent : SimpUIIntent
{
    public override string getUIName() => "UIOpenServer";

    public override string getUIType() => "uiopserver";
}
