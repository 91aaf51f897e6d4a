namespace Skeletons;

/// <summary>
/// The three kinds of character skeleton component the game's figures carry. They share one implementation;
/// a caller looking for a figure's skeleton takes them in this order.
/// </summary>
public enum SkeletonGeneration
{
    First = 1,
    Second = 2,
    /// <summary>Plays names through <see cref="ActionNames"/> unless asked for the exact name.</summary>
    Third = 3,
}
