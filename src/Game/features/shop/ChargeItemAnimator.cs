namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The recharge screen's list of product rows, two products a row.</summary>
public sealed class ChargeItemAnimator : OrlinUIReusableListAnimator<ChargeItemN>;
