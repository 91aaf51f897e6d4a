/*
 * Sets which axes a scroll view's drags and glides keep.
 */
namespace Widgets;

public enum ScrollMovement
{
    Horizontal,
    Vertical,
    /// <summary>
    /// The wheel moves the vertical axis if it can, else the horizontal.
    /// </summary>
    Both,
}
