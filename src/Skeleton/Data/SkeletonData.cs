namespace Skeletons;

/// <summary>
/// What every instance of one skeleton shares: bones (parents before children), slots in setup draw order,
/// event definitions, skins and animations. Built by the readers or in code; touches no engine object.
/// </summary>
public sealed class SkeletonData
{
    readonly List<BoneData> _bones = [];
    readonly List<SlotData> _slots = [];
    readonly List<EventData> _events = [];
    readonly List<Skin> _skins = [];
    readonly List<Animation> _animations = [];

    public SkeletonData(string name)
    {
        Name = name;
        Mixes = new MixTable(this);
    }

    public string Name { get; }

    /// <summary>The cross-fade times between this skeleton's animations.</summary>
    public MixTable Mixes { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<EventData> Events => _events;

    public IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<Animation> Animations => _animations;

    /// <summary>The skin every lookup falls back to: the one named "default", if any.</summary>
    public Skin? DefaultSkin => FindSkin(Skin.DefaultName);

    /// <param name="parent">Null for a root; else a bone already added.</param>
    public BoneData AddBone(string name, BoneData? parent)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"skeleton '{Name}' already has a bone '{name}'", nameof(name));
        if (parent is not null && (parent.Index >= _bones.Count || _bones[parent.Index] != parent))
            throw new ArgumentException($"parent bone '{parent.Name}' is not a bone of skeleton '{Name}'", nameof(parent));
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"skeleton '{Name}' already has a slot '{name}'", nameof(name));
        var slot = new SlotData(_slots.Count, name, bone);
        _slots.Add(slot);
        return slot;
    }

    public EventData AddEvent(string name)
    {
        if (FindEvent(name) is not null) throw new ArgumentException($"skeleton '{Name}' already has an event '{name}'", nameof(name));
        var e = new EventData(name);
        _events.Add(e);
        return e;
    }

    /// <summary>Adds the skin, replacing one of the same name.</summary>
    public void AddSkin(Skin skin)
    {
        _skins.RemoveAll(s => s.Name == skin.Name);
        _skins.Add(skin);
    }

    /// <summary>Adds an animation loaded later (say, one set for a screen); false, keeping the first, when the name is taken.</summary>
    public bool AddAnimation(Animation animation)
    {
        if (FindAnimation(animation.Name) is not null) return false;
        _animations.Add(animation);
        return true;
    }

    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);

    public EventData? FindEvent(string name) => _events.Find(e => e.Name == name);

    // Loops rather than a predicate: animations are looked up each time a fighter changes what it plays.
    public Skin? FindSkin(string name)
    {
        foreach (var skin in _skins)
            if (skin.Name == name) return skin;
        return null;
    }

    public Animation? FindAnimation(string name)
    {
        foreach (var animation in _animations)
            if (animation.Name == name) return animation;
        return null;
    }

    /// <summary>
    /// A data of the same bones, slots, events and skins (shared, not copied) with an animation list and a mix table of
    /// its own, starting as this one's: figures of one kind that play different animation sets share everything else.
    /// </summary>
    public SkeletonData Fork()
    {
        var fork = new SkeletonData(Name);
        fork._bones.AddRange(_bones);
        fork._slots.AddRange(_slots);
        fork._events.AddRange(_events);
        fork._skins.AddRange(_skins);
        fork._animations.AddRange(_animations);
        fork.Mixes.CopyFrom(Mixes);
        return fork;
    }

    public override string ToString() => Name;
}
