using System.Numerics;
using Engine;

namespace Skeletons;

/// <summary>
/// A figure drawn from a skeleton: builds its skeleton and animation state from <see cref="Data"/> on first use,
/// advances and poses it every update (by the frame's scaled time times <see cref="TimeScale"/>) and, after the
/// frame's other updates, hands the mesh to the <see cref="MeshRenderer"/> on the same object. The figure draws
/// with its own copies of the atlas page materials, so material values set on it touch no other figure.
/// Mirror a figure with a negative x scale of its object. The game's hero views build on this one.
/// </summary>
public class SkeletonView : Component
{
    MeshRenderer? _renderer;
    SkeletonData? _data;
    SkeletonMesh _mesh = new();
    Dictionary<(Material Page, bool Additive), Material> _materials = [];
    // The material handed out last: neighbouring slots mostly share a page, so the mesh build asks the same again.
    // Forgotten with the materials.
    (Material Page, bool Additive, Material Made)? _lastMaterial;
    Dictionary<string, float> _floats = [];
    Dictionary<string, Color> _colors = [];
    // Made once: a method group passed every frame would allocate a delegate each time.
    Func<Slot, RegionAttachment, Material?>? _materialFor;

    /// <summary>The figure's data; changing it rebuilds the skeleton and animation state on the next update.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            if (_data == value) return;
            _data = value;
            Skeleton = null;
            State = null;
        }
    }

    /// <summary>Skin worn when the skeleton is built; null or empty wears none.</summary>
    public string? InitialSkin { get; set; }

    public SkeletonGeneration Generation { get; set; } = SkeletonGeneration.First;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Depth step per draw-order place.</summary>
    public float ZSpacing { get; set; }

    /// <summary>Called after the animation is applied and before world transforms are derived, to adjust bones by hand.</summary>
    public event Action<SkeletonView>? UpdateBones;

    public MeshRenderer Renderer => _renderer ??= Object.GetOrAddComponent<MeshRenderer>();

    /// <summary>The figure's materials in use, one per atlas page and blend mode met so far.</summary>
    public IEnumerable<Material> Materials => _materials.Values;

    /// <summary>The mesh of the last frame, for tests and tools that read vertex buffers.</summary>
    public SkeletonMesh Mesh => _mesh;

    /// <summary>Builds the skeleton and its animation state now; false when there is no data.</summary>
    public virtual bool Initialize()
    {
        if (Data is null) return false;
        Skeleton = new Skeleton(Data);
        if (!string.IsNullOrEmpty(InitialSkin) && Skeleton.SetSkin(InitialSkin)) Skeleton.SetSlotsToSetupPose();
        State = new AnimationState(Data.Mixes);
        Renderer.Mesh = _mesh.Mesh;
        return true;
    }

    /// <summary>Plays the named animation on the track, building the skeleton first when needed; null (logged) for an unknown name.</summary>
    public TrackEntry? Play(int track, string name, bool loop)
    {
        if (State is null && !Initialize()) return null;
        return State!.SetAnimation(track, name, loop);
    }

    /// <summary>Forgets the skeleton, its animation state, materials and mesh; the next update builds afresh from <see cref="Data"/>.</summary>
    public virtual void Clear()
    {
        Skeleton = null;
        State = null;
        _materials.Clear();
        _lastMaterial = null;
        if (_renderer is null) return;
        _renderer.Mesh = null;
        _renderer.Materials = [];
    }

    /// <summary>Sets a material value ("_HueShift", "_Sat", "_Val", "_Alpha"...) on every material of this figure, now and later.</summary>
    public void SetMaterialFloat(string name, float value)
    {
        _floats[name] = value;
        foreach (var m in _materials.Values) m.SetFloat(name, value);
    }

    public float GetMaterialFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets a material colour (such as "_TintColor") on every material of this figure, now and later.</summary>
    public void SetMaterialColor(string name, Color value)
    {
        _colors[name] = value;
        foreach (var m in _materials.Values) m.SetColor(name, value);
    }

    public Color GetMaterialColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Where the bone is in the scene, following this object's transform.</summary>
    public Vector3 BoneWorldPosition(Bone bone) => Transform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0));

    /// <summary>Advances the animation by the seconds (times <see cref="TimeScale"/>) and poses the skeleton.</summary>
    public void Advance(float seconds)
    {
        if (Skeleton is null && !Initialize()) return;
        var dt = seconds * TimeScale;
        State!.Update(dt);
        State.Apply(Skeleton!);
        Listeners.Call(UpdateBones, this, SkeletonLog.Category, "the bone update", Object);
        Skeleton!.Update(dt);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Rebuilds the mesh from the current pose.</summary>
    public void BuildMesh()
    {
        if (Skeleton is null) return;
        _mesh.Build(Skeleton, _materialFor ??= MaterialFor, ZSpacing);
        Renderer.Mesh = _mesh.Mesh;
        var materials = Renderer.Materials;
        if (materials.Length != _mesh.Materials.Count) materials = new Material[_mesh.Materials.Count];
        for (var i = 0; i < materials.Length; i++) materials[i] = _mesh.Materials[i];
        Renderer.Materials = materials;
    }

    protected override void OnUpdate() => Advance(Time.DeltaTime);

    protected override void OnLateUpdate() => BuildMesh();

    protected override void OnDestroy()
    {
        UpdateBones = null;
        Clear();
    }

    protected override void OnCloned(Component source)
    {
        // A copy poses and draws on its own; only the shared data stays shared.
        Skeleton = null;
        State = null;
        _mesh = new SkeletonMesh();
        _materialFor = null;
        _materials = [];
        _lastMaterial = null;
        _floats = new Dictionary<string, float>(_floats);
        _colors = new Dictionary<string, Color>(_colors);
    }

    Material? MaterialFor(Slot slot, RegionAttachment attachment)
    {
        if (attachment.Material is not { } page) return null;
        var additive = slot.Data.Additive;
        if (_lastMaterial is { } last && last.Page == page && last.Additive == additive) return last.Made;
        var key = (page, additive);
        if (_materials.TryGetValue(key, out var m))
        {
            _lastMaterial = (page, additive, m);
            return m;
        }
        m = new Material(page) { Blend = slot.Data.Additive ? BlendMode.Additive : page.Blend };
        foreach (var kv in _floats) m.SetFloat(kv.Key, kv.Value);
        foreach (var kv in _colors) m.SetColor(kv.Key, kv.Value);
        _materials[key] = m;
        _lastMaterial = (page, additive, m);
        return m;
    }
}
