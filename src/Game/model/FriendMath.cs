namespace Orlin.ProjectMirel.UI.GameMath;

/// <summary>Friend points a fight beside another player gains.</summary>
public static class FriendMath
{
    const int FriendGain = 100, StrangerGain = 50;

    /// <summary>More beside a friend than beside a stranger (or nobody).</summary>
    public static int GetFriendPointGain(Player? player) => player is Friend ? FriendGain : StrangerGain;
}
