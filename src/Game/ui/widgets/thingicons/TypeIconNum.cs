namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>A currency counter: the currency's sprite and an amount.</summary>
public sealed class TypeIconNum : Component
{
    const int PropertyIconLimit = 90;

    public enum IconType
    {
        Gold = 0,
        Diamond = 1,
        Stamina = 2,
        FriendShip = 3,
        Reputation = 4,
    }

    public Sprite? spIcon;
    public Label? lbNum;
    public IconType mType;

    public void SetIcon(IconType type, int num)
    {
        mType = type;
        if (lbNum is not null) lbNum.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (spIcon is null) return;
        // Reputation keeps the sprite the layout gave it.
        if (type switch
            {
                IconType.Gold => "Coin",
                IconType.Diamond => "Crystal",
                IconType.Stamina => "Statima",
                IconType.FriendShip => "icon_friendship",
                _ => null,
            } is { } sprite) spIcon.SpriteName = sprite;
        spIcon.MakePixelPerfect();
    }

    /// <summary>The property's own icon and count; an icon of the atlas larger than 90 either way is shown at 90 × 90.</summary>
    public void SetIcon(PropertyHolding? holding)
    {
        if (holding?.PropertyItem is not { } thing) return;
        if (lbNum is not null) lbNum.Text = holding.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (spIcon is null) return;
        spIcon.SpriteName = thing.Icon;
        if (spIcon.Atlas?.GetSprite(thing.Icon) is not { } art) return;
        if (art.Width > PropertyIconLimit || art.Height > PropertyIconLimit) spIcon.Width = spIcon.Height = PropertyIconLimit;
        else spIcon.MakePixelPerfect();
    }
}
