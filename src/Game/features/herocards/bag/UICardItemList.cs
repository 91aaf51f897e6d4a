namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>The card bag's virtual list of card rows.</summary>
public sealed class UICardItemList : OrlinUIReusableListAnimator<HeroCouple>;

/// <summary>The card bag's virtual list of fragment rows.</summary>
public sealed class UICardFragmentList : OrlinUIReusableListAnimator<HeroFragmentCouple>;
