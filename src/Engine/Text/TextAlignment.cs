/*
 * Chooses each line's starting x within MaxWidth, or the widest line without one.
 */
namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
