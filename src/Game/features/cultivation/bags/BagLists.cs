namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>The gear bag's virtual list of gear rows.</summary>
public sealed class UIGearItemList : OrlinUIReusableListAnimator<HoldingCouple>;

/// <summary>The gear bag's virtual list of forging rows.</summary>
public sealed class UIGearFragList : OrlinUIReusableListAnimator<HoldingCouple>;

/// <summary>The item bag's virtual list of item rows.</summary>
public sealed class UIItemItemList : OrlinUIReusableListAnimator<HoldingCouple>;
