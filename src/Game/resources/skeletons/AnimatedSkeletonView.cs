using Skeletons;

/// <summary>
/// A hero view that animates: the animation state on the asset's mix table, the body's animations plus the sets a
/// screen asks for, played on track 0 by <see cref="animationName"/>.
/// </summary>
public class AnimatedSkeletonView : SkeletonMeshView
{
    public const string DefaultAnimation = "idle_a";
    public const string DefaultShader = "Unlit/Transparent Colored With HSV";

    string? _animationName;
    bool _hasSelfAnimations;

    public bool loop;
    public AnimationState? state;
    public Action<AnimatedSkeletonView>? UpdateBones;
    public bool bLoadUIAnimation = true;
    public bool bLoadBattleAnimation = true;

    public string? animationName
    {
        get => _animationName;
        set
        {
            if (value == _animationName) return;
            _animationName = value;
            if (state is null) return;
            if (string.IsNullOrEmpty(value)) state.ClearTrack(0);
            else state.SetAnimation(0, value, loop);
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
        var atlas = skeletonDataAsset?.atlasAsset?.GetAtlas();
        // Materials have no shader of their own here; the default one's value is set on every page material.
        if (shader is null && atlas is not null)
            foreach (var page in atlas.Pages) page.Material?.SetFloat(Engine.Material.Value, 1f);
        if (skeletonDataAsset is not null && skeletonDataAsset.GetSkeletonData(false) is null)
        {
            Clear();
            return;
        }
        if (skeleton is null) Initialize();
        bStart = true;
    }

    public override void Initialize()
    {
        base.Initialize();
        var asset = skeletonDataAsset;
        if (skeleton is null || asset is null) return;
        if (asset.stateData is null) asset.GetSkeletonData(false, init_animations);
        state = new AnimationState(asset.stateData ?? new MixTable(skeleton.Data));
        if (!string.IsNullOrEmpty(_animationName)) state.SetAnimation(0, _animationName, loop);
        if (_hasSelfAnimations)
        {
            DebugLog.Log("Already have self animation.", CharacterSkeletonData.Category);
        }
        else
        {
            ReadSet(asset.idleAnimation, "Idle animation is null!");
            if (bLoadBattleAnimation) ReadSet(asset.battleAnimation, "Battle animation is null!");
            if (bLoadUIAnimation) ReadSet(asset.uiAnimation, "UI animation is null!");
            _hasSelfAnimations = true;
        }
        // Every character keeps only its own skeleton: the next one builds afresh.
        asset.skeletonData = null;
        asset.stateData = null;
        skeletonDataAsset = null;
        GC.Collect();
    }

    public override void UpdateSkeleton(float seconds)
    {
        state?.Update(seconds * timeScale);
        state?.Apply(skeleton!);
        if (UpdateBones is { } update)
        {
            try
            {
                update(this);
            }
            catch (Exception e)
            {
                DebugLog.LogError("UpdateBones threw: " + e, CharacterSkeletonData.Category);
            }
        }
        base.UpdateSkeleton(seconds);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        state = null;
        UpdateBones = null;
    }

    void ReadSet(TextAsset? set, string missing)
    {
        if (set is null)
        {
            DebugLog.LogError(missing, CharacterSkeletonData.Category);
            return;
        }
        var data = skeleton!.Data;
        try
        {
            foreach (var animation in SkeletonFileCodec.ReadAnimations(set.Bytes, data.Events))
                if (!data.AddAnimation(animation)) DebugLog.LogWarning("Already has animation : " + animation.Name, CharacterSkeletonData.Category);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Cannot read animation set " + set.Name + ": " + e.Message, CharacterSkeletonData.Category);
        }
    }
}
