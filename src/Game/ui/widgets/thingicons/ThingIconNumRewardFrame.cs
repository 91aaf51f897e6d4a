namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>A reward cell without a frame: the thing's icon ("icon_exp" shows as "EXP") and its count, with a tooltip.</summary>
public sealed class ThingIconNumRewardFrame : Component
{
    public static float MaxWidth = 60, MinWidth = 60;

    public Sprite? spIcon;
    public Label? lbNum;
    public EventListener? eventIcon;
    ThingHolding? mThingHolding;
    TipTriger? mTriger;

    public void Set(ThingHolding? holding)
    {
        if (ThingIconSprites.SetIconAndCount(this, holding, spIcon, lbNum, icon => icon == "icon_exp" ? "EXP" : icon)) mThingHolding = holding;
    }

    public ThingHolding? Get() => mThingHolding;

    public void BingAutoTipTriger() => mTriger = ThingIconSprites.BindTip(eventIcon, () => mThingHolding, Transform, MaxWidth);
}
