using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class IllustDictIntent : SimpUIIntent
{
    public IllustDictIntent(ETab tab)
    {
        Tab = tab;
    }

    public enum ETab
    {
        Mireler = 0,
        Gear = 1,
        Skill = 2,
    }

    public ETab Tab { get; }

    public override string getUIName() => "UIIllustDict";

    public override string getUIType() => "uiillustdict";
}
