namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Where a panel is in its life cycle. Callers compare the values ("at most Prepared"), so the order is fixed.</summary>
public enum UIState
{
    /// <summary>Nothing has run yet, or the panel was destroyed.</summary>
    Created = 0,

    /// <summary>Initialised (or disposed); the object is inactive.</summary>
    Inited = 1,

    /// <summary>Holds its data (or has exited); the object is still inactive.</summary>
    Prepared = 2,

    /// <summary>The object is active but the panel has not entered.</summary>
    Offscreen = 3,

    /// <summary>Entering or exiting: effects are running, or the entry waits one frame.</summary>
    Animating = 4,

    /// <summary>Fully entered.</summary>
    Onscreen = 5,
}
