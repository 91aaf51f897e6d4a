namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>A side's card in the trial's editor: the portrait, the name, the power and the level.</summary>
public sealed class UISJPlayerCard : Component
{
    public TextureWidget? Icon;
    public Label? LblName, LblPower, LblLevel;

    public void Show(HeroConfig? portrait, string name, int power, int level)
    {
        SmeltJourneyCards.ShowPortrait(Icon, portrait);
        if (LblName is not null) LblName.Text = name;
        if (LblPower is not null) LblPower.Text = power.ToString(CultureInfo.InvariantCulture);
        if (LblLevel is not null) LblLevel.Text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }

    public void Clear()
    {
        if (Icon is not null) Icon.MainTexture = null;
    }
}
