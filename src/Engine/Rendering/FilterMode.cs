/*
 * Chooses between smoothed and nearest-pixel sampling; an unset field holds Bilinear, the zero
 * value.
 */
namespace Engine;

public enum FilterMode
{
    Bilinear,
    Point,
}
