namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>The carnival's rows of the selected column.</summary>
public sealed class UIOpenServerItemList : OrlinUIReusableListAnimator<OpenServerElement>;
