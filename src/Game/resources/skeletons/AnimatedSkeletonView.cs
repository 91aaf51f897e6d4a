using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// A hero view that animates: the body's animations plus the sets a screen asks for (the idle set always, the battle
/// and interface sets by <see cref="bLoadBattleAnimation"/> and <see cref="bLoadUIAnimation"/>), played on track 0 by
/// <see cref="animationName"/>. The data comes parsed and shared from the asset; the figure keeps its own pose,
/// tracks and materials.
/// </summary>
public class AnimatedSkeletonView : SkeletonMeshView
{
    public const string DefaultAnimation = "idle_a";
    public const string DefaultShader = "Unlit/Transparent Colored With HSV";

    string? _animationName;

    public bool loop;
    public bool bLoadUIAnimation = true;
    public bool bLoadBattleAnimation = true;

    public AnimationState? state => State;

    public string? animationName
    {
        get => _animationName;
        set
        {
            if (value == _animationName) return;
            _animationName = value;
            if (State is null) return;
            if (string.IsNullOrEmpty(value)) State.ClearTrack(0);
            else State.SetAnimation(0, value, loop);
        }
    }

    /// <summary>Starts the view once it is placed; later calls do nothing.</summary>
    public void SetAnimation(bool loadUIAnimation, bool loadBattleAnimation, string? shader = null)
    {
        if (bStart) return;
        if (string.IsNullOrEmpty(_animationName)) _animationName = DefaultAnimation;
        bLoadUIAnimation = loadUIAnimation;
        bLoadBattleAnimation = loadBattleAnimation;
        defaultShader = shader ?? DefaultShader;
        // Materials have no shader of their own here; the default one's value is set on this figure's materials.
        if (shader is null) SetMaterialFloat(Material.Value, 1f);
        if (skeletonDataAsset is not null && FigureData(quiet: false) is null)
        {
            Clear();
            return;
        }
        if (Skeleton is null) Initialize();
        bStart = true;
    }

    protected override SkeletonData? FigureData(bool quiet) =>
        skeletonDataAsset?.GetFigureData(quiet, init_animations, bLoadBattleAnimation, bLoadUIAnimation);

    /// <summary>Builds the skeleton on the asset's data with the asked sets and plays <see cref="animationName"/>.</summary>
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        if (!string.IsNullOrEmpty(_animationName)) State!.SetAnimation(0, _animationName, loop);
        // The figure has what it needs; the asset's shared data stays with the asset for the next figure of the hero.
        skeletonDataAsset = null;
        return true;
    }
}
