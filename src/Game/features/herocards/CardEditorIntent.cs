using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The hero detail screen for a hero of a formation. The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class CardEditorIntent(Hero? card, bool r, BattleArray? ary) : SimpUIIntent
{
    public Hero? Card { get; } = card;
    public bool R { get; } = r;
    public BattleArray? Array { get; } = ary;

    public override string getUIName() => "UICardEditor";

    public override string getUIType() => "uicardeditor";
}
