namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

/// <summary>
/// How a hub card looks open or closed: a closed card's board, picture and caption are dimmed together, so that a
/// mode the player cannot enter yet stands back from the open ones whatever colours its picture has.
/// </summary>
public sealed class HubCardLook : Component
{
    /// <summary>What a closed card's widgets are tinted by.</summary>
    public static readonly Color ClosedTint = new(0.45f, 0.45f, 0.45f);

    public Sprite? Back, Picture;
    public Label? Caption;
    public Color CaptionOpen = UiTheme.Gold, CaptionClosed = UiTheme.Hint;

    public bool IsOpen { get; private set; } = true;

    public void Show(bool open)
    {
        IsOpen = open;
        var tint = open ? Color.White : ClosedTint;
        if (Back is not null) Back.Color = tint;
        if (Picture is not null)
        {
            // The picture's button brings its normal colour back after a hover or a press.
            if (Picture.GetComponent<UIButtonColorFixed>() is { } button) button.defaultColor = tint;
            Picture.Color = tint;
        }
        if (Caption is not null) Caption.Color = open ? CaptionOpen : CaptionClosed;
    }
}
