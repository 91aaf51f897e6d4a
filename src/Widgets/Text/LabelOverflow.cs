namespace Widgets;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>The font gets smaller until the text fits.</summary>
    ShrinkContent,

    /// <summary>Lines that do not fit are not drawn.</summary>
    ClampContent,

    /// <summary>The label takes the size of its text, without wrapping.</summary>
    ResizeFreely,

    /// <summary>The text wraps at the width and the label takes its height.</summary>
    ResizeHeight,
}
