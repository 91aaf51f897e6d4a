namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A friend's formation as nine card displayers, one per cell of the grid.</summary>
public sealed class FriendFormation : OrlinUIBase
{
    public const string TemplateName = "FriendFormation";

    public UIAeCardDisplayer?[] Cards = new UIAeCardDisplayer?[9];
}
