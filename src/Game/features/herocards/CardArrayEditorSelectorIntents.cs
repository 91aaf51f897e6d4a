using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The formation's hero selector: one choice, confirmed on the pick, an optional take-off entry and a custom back
/// action. The entry of its screen; the screen itself belongs to its feature.
/// </summary>
public sealed class CardArrayEditorSelectorIntents(Hero? mainHero) : SimpUIIntent
{
    public Hero? MainHero { get; } = mainHero;

    /// <summary>The chosen holdings, the first being the hero.</summary>
    public Action<List<ItemHolding?>?>? E_OnSelect { get; set; }

    public Action? E_OnUnload { get; set; }

    public Action? E_OnCustomReturn { get; set; }

    public override string getUIName() => "UICardArrayEditorSelector";

    public override string getUIType() => "uicardbag";
}
