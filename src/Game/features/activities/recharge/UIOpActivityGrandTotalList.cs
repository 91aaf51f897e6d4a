namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>The cumulative spending's tier rows.</summary>
public sealed class UIOpActivityGrandTotalList : OrlinUIReusableListAnimator<UIOpActivityGrandTotalData>;
