using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class PlayPointIntents : SimpUIIntent
{
    public override string getUIName() => "UIPlayPoint";

    public override string getUIType() => "uiplaypoint";
}
