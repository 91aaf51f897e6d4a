namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>How the trial's screens show a hero portrait: the icon of "icon_heroes" cut to the face's band.</summary>
public static class SmeltJourneyCards
{
    public static readonly RectF LayoutRect = new(0, 0.36f, 1, 0.64f);

    /// <summary>Shows the hero's icon in the widget; nothing without a hero or a bundle manager.</summary>
    public static void ShowPortrait(Widgets.TextureWidget? widget, HeroConfig? hero)
    {
        if (widget is null || hero is null) return;
        GlobalManager.Instance?.BundleManager?.SetUITexture(widget, UISJMapStageDisplayer.HeroIcons, hero.Icon, () => widget.UvRect = LayoutRect);
    }
}
