using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ItemBagIntents : SimpUIIntent
{
    public override string getUIName() => "UIItemBag";

    public override string getUIType() => "uiluggage";
}
