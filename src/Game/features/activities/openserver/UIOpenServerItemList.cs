using Orlin.ProjectMirel.UI;

/// <summary>The carnival's rows of the selected column.</summary>
public sealed class UIOpenServerItemList : OrlinUIReusableListAnimator<OpenServerElement>;
