namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The package shop's list of entries, one a row.</summary>
public sealed class PkgItemAnimator : OrlinUIReusableListAnimator<PkgItem>;
