namespace Widgets;

public enum FillDirection
{
    /// <summary>From the left (inverted: from the right).</summary>
    Horizontal,

    /// <summary>From the bottom (inverted: from the top).</summary>
    Vertical,

    /// <summary>Around the bottom-left corner, clockwise from the top (inverted: anticlockwise from the right).</summary>
    Radial90,

    /// <summary>Around the middle of the bottom edge, clockwise from the left (inverted: anticlockwise from the right).</summary>
    Radial180,

    /// <summary>Around the centre, clockwise from the top (inverted: anticlockwise).</summary>
    Radial360,
}
