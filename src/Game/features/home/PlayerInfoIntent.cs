using Orlin.ProjectMirel.UI.Intents;

/// <summary>The profile screen's entry; the screen itself belongs to its own part of the home screen.</summary>
public sealed class PlayerInfoIntent : SimpUIIntent
{
    public override string getUIName() => "UIPlayerInfo";

    public override string getUIType() => "uimainscene";
}
