namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>What the arena's popups share: the crystal gap before an amount, and closing by confirm or cancel.</summary>
public static class ArenaPopups
{
    public const int CrystalIconGap = 8;

    /// <summary>The amount after the spaces the layout's crystal icon stands in.</summary>
    public static string Crystal(int amount) => new string(' ', CrystalIconGap) + amount;

    /// <summary>
    /// Stands the crystal icon in the gap <see cref="Crystal"/> left after <paramref name="before"/> on the label's
    /// one line: the label is centred, so the gap lies half its printed width to the left plus what comes before it.
    /// </summary>
    public static void PlaceCrystal(Label label, SceneObject? icon, string before)
    {
        if (icon is null) return;
        label.ProcessText();
        var gap = label.MeasureWidth(new string(' ', CrystalIconGap));
        var x = label.Transform.LocalPosition.X - label.PrintedSize.X / 2 + label.MeasureWidth(before) + gap / 2;
        icon.Transform.LocalPosition = new System.Numerics.Vector3(x, label.Transform.LocalPosition.Y, 0);
        icon.SetActive(true);
    }

    /// <summary>The text with its two-character line breaks made real.</summary>
    public static string Lines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Runs the confirm action (none for cancel), brings the arena's figures back when asked and the arena is there, and destroys the popup.</summary>
    public static void Close(OrlinUIBase popup, Action? confirm, bool figures)
    {
        DelegateX.InvokeSafely(confirm);
        if (figures) UIArena.Arena?.ActivateFunnyRenderers(true);
        popup.Destroy(onDestroyed: null, playEffects: false, blockScreen: true);
    }

    /// <summary>Binds a confirmation's two buttons: confirm runs the action, cancel only closes.</summary>
    public static void Bind(OrlinUIBase popup, Button? confirmBtn, Button? cancelBtn, Func<Action?> confirm)
    {
        if (confirmBtn is not null) confirmBtn.OnClickEvent = _ => Close(popup, confirm(), true);
        if (cancelBtn is not null) cancelBtn.OnClickEvent = _ => Close(popup, null, true);
    }

    public static void Unbind(params Button?[] buttons)
    {
        foreach (var button in buttons)
            if (button is not null) button.OnClickEvent = null;
    }

    public static void Empty(params Label?[] labels)
    {
        foreach (var label in labels)
            if (label is not null) label.Text = "";
    }
}
