using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ArrayEditorIntent : SimpUIIntent
{
    public ArrayEditorIntent(Orlin.ProjectMirel.UI.DataModel.Hero? selectedHero)
    {
        SelectedHero = selectedHero;
    }

    /// <summary>The hero to select in the player's own formation, or none.</summary>
    public Orlin.ProjectMirel.UI.DataModel.Hero? SelectedHero { get; }

    public override string getUIName() => "UIArrayEditor";

    public override string getUIType() => "uiarrayeditor";
}
