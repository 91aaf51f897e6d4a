using Skeletons;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>Finding a hero figure's skeleton in a template copy: the game's character view first, then the two newer runtime versions.</summary>
public static class HeroFigures
{
    static BundleManager? Bundles => BundleManager.Current;

    public const string HeroCategory = "hero";
    public const string PlainShader = "Unlit/Transparent Colored With HSV";
    public const string TopShader = "Unlit/Transparent Colored With HSV (Top)";

    public static SkeletonView? Find(SceneObject root, bool includeInactive = false)
    {
        if (root.GetComponentInChildren<AnimatedSkeletonView>(includeInactive) is { } legacy) return legacy;
        var views = root.GetComponentsInChildren<SkeletonView>(includeInactive);
        return views.FirstOrDefault(v => v.Generation == SkeletonGeneration.Second) ?? views.FirstOrDefault(v => v.Generation == SkeletonGeneration.Third);
    }

    public static bool IsNewer(SkeletonView view) => view is not AnimatedSkeletonView;

    /// <summary>Gives the hero template back to the bundle manager, keeping what was taken from it.</summary>
    public static void Release(string bundleName) => Bundles?.UnloadBundle(bundleName, HeroCategory, false);
}
