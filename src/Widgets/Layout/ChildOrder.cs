namespace Widgets;

/// <summary>The order in which a layout places its children.</summary>
public enum ChildOrder
{
    /// <summary>Hierarchy order.</summary>
    None,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic,

    /// <summary>By local x, left first.</summary>
    Horizontal,

    /// <summary>By local y, top first.</summary>
    Vertical,

    /// <summary>By the layout's own comparison.</summary>
    Custom,
}
