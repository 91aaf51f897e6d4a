namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>What the sprite-based thing icons share: icon and count, the width limit and the tooltip.</summary>
static class ThingIconSprites
{
    /// <summary>Writes the count and the icon; false (with the error logged) when the holding or the icon name is missing.</summary>
    public static bool SetIconAndCount(Component owner, ThingHolding? holding, Sprite? icon, Label? count, Func<string, string> spriteOf)
    {
        if (holding?.ThingItem is not { } thing) return false;
        if (count is not null) count.Text = holding.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(thing.Icon))
        {
            icon?.Object.SetActive(false);
            DebugLog.LogError(" No Icon name : " + thing.GetType().Name, "UI");
            return false;
        }
        if (icon is null) return false;
        icon.Object.SetActive(true);
        icon.SpriteName = spriteOf(thing.Icon);
        return true;
    }

    /// <summary>A sprite of the atlas wider than the limit shrinks to it, keeping its proportions, less a margin on both sides.</summary>
    public static void FitWidth(Sprite sprite, float maxWidth, int margin)
    {
        if (sprite.Atlas?.GetSprite(sprite.SpriteName) is not { } art || art.Width <= maxWidth)
        {
            sprite.MakePixelPerfect();
            return;
        }
        sprite.Width = (int)(maxWidth - margin);
        sprite.Height = (int)(maxWidth / art.Width * art.Height - margin);
    }

    /// <summary>A new tooltip trigger on the listener; its text is the held thing's, shown half the cell above it.</summary>
    public static TipTriger? BindTip(EventListener? listener, Func<ThingHolding?> holding, Transform parent, float maxWidth)
    {
        if (listener is null) return null;
        return new AutoTipTriger(listener, () => holding() is { ThingItem: { } thing }
            ? new TipData { text = TipTextGenerator.CreateThingTipText(thing), parenet = parent, offsetY = maxWidth * 0.5f }
            : null);
    }
}
