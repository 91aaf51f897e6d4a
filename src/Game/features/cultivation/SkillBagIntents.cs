using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class SkillBagIntents : SimpUIIntent
{
    public override string getUIName() => "UISkillBag";

    public override string getUIType() => "uiluggage";
}
