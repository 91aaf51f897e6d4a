namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>A small counter: the thing's icon, no wider than <see cref="MaxWidth"/>, and its count.</summary>
public sealed class ThingIconNumSmall : Component
{
    public Sprite? spIcon;
    public Label? lbNum;
    public float MaxWidth = 30;

    public void Set(ThingHolding? holding)
    {
        if (holding?.ThingItem is not { } thing) return;
        if (lbNum is not null) lbNum.Text = holding.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (spIcon is null) return;
        spIcon.SpriteName = thing.Icon;
        ThingIconSprites.FitWidth(spIcon, MaxWidth, 0);
    }
}
