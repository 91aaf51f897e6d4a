using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class SkillBagIntents : SimpUIIntent
{
    /// <summary>The bag opens ready to sell.</summary>
    public bool InitSellMode { get; set; }

    public override string getUIName() => "UISkillBag";

    public override string getUIType() => "uiluggage";
}
