namespace Widgets;

/// <summary>Where a bar's value 0 sits and which way it grows.</summary>
public enum ProgressFill
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
