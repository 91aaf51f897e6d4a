using Orlin.ProjectMirel.UI.Intents;

/// <summary>The home screen's intent, the usual bottom of the stack.</summary>
public sealed class MainSceneIntents : SimpUIIntent
{
    /// <summary>Set by the home screen while its hero group exists.</summary>
    public static UIMainHeroGroupCtrller? HeroGroup { get; set; }

    public static UIMainHeroGroupCtrller? GetHeroGroupCtrller() => HeroGroup;

    public override string getUIName() => "UIMainScene";

    public override string getUIType() => "uimainscene";
}
