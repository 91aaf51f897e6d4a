using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class FriendIntent : SimpUIIntent
{
    /// <summary>The sub-panel to open.</summary>
    public int OpenPanel { get; set; }

    public override string getUIName() => "Friend";

    public override string getUIType() => "uifriend";
}
