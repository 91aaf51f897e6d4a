using Orlin.ProjectMirel.UI;

/// <summary>The cumulative spending's tier rows.</summary>
public sealed class UIOpActivityGrandTotalList : OrlinUIReusableListAnimator<UIOpActivityGrandTotalData>;
