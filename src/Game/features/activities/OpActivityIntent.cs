using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class OpActivityIntent : SimpUIIntent
{
    public override string getUIName() => "OpActivity";

    public override string getUIType() => "uiopactivity";
}
