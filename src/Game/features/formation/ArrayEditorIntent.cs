using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of the formation editor; the screen itself belongs to its feature.</summary>
public sealed class ArrayEditorIntent(Hero? selectedHero) : SimpUIIntent
{
    public Hero? SelectedHero { get; } = selectedHero;

    public override string getUIName() => "UIArrayEditor";

    public override string getUIType() => "uiarrayeditor";
}
