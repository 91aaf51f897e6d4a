/*
 * Selects whether a label's effect colour becomes a shadow, an outline or neither.
 */
namespace Widgets;

public enum LabelEffect
{
    None,
    Shadow,
    Outline,
}
