namespace Widgets;

/// <summary>What a drag leaves behind when the pointer lets go.</summary>
public enum DragEffect
{
    /// <summary>The content stops where it is (and snaps back inside its bounds at once).</summary>
    None,

    /// <summary>The content glides on and slows down; at the bounds it stops at once.</summary>
    Momentum,

    /// <summary>The content glides on, and a spring pulls it back inside its bounds.</summary>
    MomentumAndSpring,
}
