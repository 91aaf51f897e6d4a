namespace Widgets;

public enum Clipping
{
    None,

    /// <summary>Widgets are cut at the panel's clip region.</summary>
    Clip,
}
