/*
 * Names the looks a button switches between; Normal is zero, so an unset state starts there.
 */
namespace Widgets;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
