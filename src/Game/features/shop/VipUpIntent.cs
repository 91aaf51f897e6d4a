using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class VipUpIntent : SimpUIIntent
{
    public override string getUIName() => "UIVipUp";

    public override string getUIType() => "uicharge";
}
