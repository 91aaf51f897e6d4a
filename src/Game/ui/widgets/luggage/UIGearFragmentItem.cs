namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// One stack of the gear bag's forging tab: a gear formula's fragments against what forging needs (the player's gear
/// stones of its rarity make up a shortfall), or a stack of gear stones, which forge nothing themselves.
/// </summary>
public sealed class UIGearFragmentItem : OrlinUIBase
{
    static Me Me => Me.Ins;

    public Label? GearName, GearChip, GearChipNumber;
    public UniIcon? GearPortrait;
    /// <summary>Where the portrait is made when the first stack is shown.</summary>
    public SceneObject? PortraitHolder;
    public SceneObject? CanForgeImg;
    public EventListener? ForgeButton;

    public Action<ItemHolding>? OnForge { get; set; }

    public ItemHolding? gearfragment { get; private set; }
    public bool canForge { get; private set; }

    public void SetData(ItemHolding? stack)
    {
        gearfragment = stack;
        canForge = false;
        if (stack?.ThingItem is not { } thing)
        {
            Object.SetActive(false);
            GearPortrait?.SetByConfig(null);
            return;
        }
        Object.SetActive(true);
        if (GearStone.Is(thing.ID))
        {
            SetText(GearName, "[00e5ff]" + thing.Name + "[-]");
            SetText(GearChipNumber, "[fff000]" + stack.Count);
        }
        else if (thing is GearFormula formula)
        {
            SetText(GearName, "[00e5ff]" + formula.Name + "[-]");
            SetText(GearChipNumber, "[fff000]" + stack.Count + "[-]/" + formula.Requirement);
            canForge = stack.Count + Me.Luggage.GetGearStones(formula.Rarity).Count >= formula.Requirement;
        }
        GearPortrait ??= PortraitHolder is null ? null : UniIcon.Add(PortraitHolder);
        GearPortrait?.SetByConfig(thing);
        SetText(GearChip, ModelConfig.Tr("number_text"));
        CanForgeImg?.SetActive(canForge);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void DoPrepare()
    {
        if (ForgeButton is not null) ForgeButton.OnClickEvent = _ =>
        {
            if (gearfragment is not null && OnForge is not null) DelegateX.InvokeSafely(OnForge, gearfragment);
        };
    }

    protected override void DoDispose()
    {
        if (ForgeButton is not null) ForgeButton.OnClickEvent = null;
    }
}
