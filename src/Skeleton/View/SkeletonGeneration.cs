namespace Skeletons;

/// <summary>
/// The three kinds of character skeleton component the game's figures carry. They share one implementation; the game
/// picks its play rules by the kind, and a caller looking for a figure's skeleton takes them in this order.
/// </summary>
public enum SkeletonGeneration
{
    First = 1,
    Second = 2,
    Third = 3,
}
