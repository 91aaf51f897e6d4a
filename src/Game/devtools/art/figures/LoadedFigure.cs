using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>Skeleton data wearing one look, and the atlas its skin draws from (dispose it with the figure).</summary>
public sealed record LoadedFigure(SkeletonData Data, RegionAtlas Atlas);
