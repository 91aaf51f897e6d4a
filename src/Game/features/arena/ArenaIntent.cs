using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ArenaIntent : SimpUIIntent
{
    public override string getUIName() => "UIArena";

    public override string getUIType() => "uiarena";
}
