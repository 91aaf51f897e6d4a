namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>A reward cell of the template's own atlas: the thing's icon, its count and its rarity frame, with a tooltip.</summary>
public sealed class ThingIconNumFrame : Component
{
    public static float MaxWidth = 60, MinWidth = 60;
    public static readonly string[] RarityFrames = ["1_frame_white", "2_frame_green", "3_frame_blue", "4_frame_puple", "5_frame_org"];

    public Sprite? spIcon, spFrame;
    public Label? lbNum;
    public EventListener? eventIcon;
    ThingHolding? mThingHolding;
    TipTriger? mTriger;

    public void Set(ThingHolding? holding)
    {
        if (!ThingIconSprites.SetIconAndCount(this, holding, spIcon, lbNum, icon => icon)) return;
        mThingHolding = holding;
        ThingIconSprites.FitWidth(spIcon!, MaxWidth, 2);
        // Red things have no frame of their own: they keep the highest one.
        var rarity = holding!.ThingItem is AbstractItem item ? (int)item.Rarity : 0;
        if (spFrame is not null) spFrame.SpriteName = RarityFrames[Math.Clamp(rarity, 0, RarityFrames.Length - 1)];
    }

    public ThingHolding? Get() => mThingHolding;

    public void BingAutoTipTriger() => mTriger = ThingIconSprites.BindTip(eventIcon, () => mThingHolding, Transform, MaxWidth);
}
