using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// A hero's figure drawn from its <see cref="CharacterSkeletonAsset"/>: the runtime's figure, which poses the skeleton
/// every frame and draws one quad per region attachment in draw order with materials of its own, fed from the asset's
/// shared data once the view has been started (<see cref="bStart"/>). An asset that yields no data clears the view.
/// </summary>
public class SkeletonMeshView : SkeletonView
{
    public CharacterSkeletonAsset? skeletonDataAsset;
    public string? defaultShader;
    public bool bStart;

    /// <summary>The animation texts a custom body reads when the asset builds it; none reads them all.</summary>
    public string[]? init_animations;

    // The game's names of the runtime figure's members.
    public Skeleton? skeleton => Skeleton;

    public string? initialSkinName
    {
        get => InitialSkin;
        set => InitialSkin = value;
    }

    public float timeScale
    {
        get => TimeScale;
        set => TimeScale = value;
    }

    public float zSpacing
    {
        get => ZSpacing;
        set => ZSpacing = value;
    }

    /// <summary>True without an asset, when the asset yields no data, or when the skeleton stands on the asset's current data.</summary>
    public bool Initialized
    {
        get
        {
            if (skeletonDataAsset is null) return true;
            var data = FigureData(quiet: true);
            return data is null || Skeleton?.Data == data;
        }
    }

    /// <summary>The asset's data this view draws: the shared skeleton of the hero.</summary>
    protected virtual SkeletonData? FigureData(bool quiet) => skeletonDataAsset?.GetSkeletonData(quiet, init_animations);

    /// <summary>Builds the skeleton on the asset's data (or on <see cref="SkeletonView.Data"/> without an asset).</summary>
    public override bool Initialize()
    {
        if (skeletonDataAsset is not null) Data = FigureData(quiet: false);
        return base.Initialize();
    }

    protected override void OnUpdate()
    {
        if (!bStart) return;
        if (skeletonDataAsset is not null && FigureData(quiet: false) is null)
        {
            Clear();
            return;
        }
        base.OnUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (bStart) base.OnLateUpdate();
    }

    protected override void OnDestroy()
    {
        // The asset's data is shared by every figure of the hero: it is released with the resources, not with a figure.
        skeletonDataAsset = null;
        defaultShader = null;
        base.OnDestroy();
    }
}
