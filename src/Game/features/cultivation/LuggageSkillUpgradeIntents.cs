using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class LuggageSkillUpgradeIntents : SimpUIIntent
{
    public LuggageSkillUpgradeIntents(Orlin.ProjectMirel.UI.DataModel.SkillHolding? target = null)
    {
        Target = target;
    }

    public Orlin.ProjectMirel.UI.DataModel.SkillHolding? Target { get; }

    public override string getUIName() => "UISkillUpgrade";

    public override string getUIType() => "uiskillupgrade";
}
