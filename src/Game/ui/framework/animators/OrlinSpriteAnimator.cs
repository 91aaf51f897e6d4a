namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Flips a sprite through the frames of its atlas whose names start with a prefix, the curve picking the frame.</summary>
public sealed class OrlinSpriteAnimator : OrlinAnimator
{
    public Sprite? mSprite;
    public string mPrefix = "";
    public int mIndex = -1;
    public List<string>? mSpriteNames;

    public OrlinSpriteAnimator() : base(1) { }

    public string namePrefix
    {
        get => mPrefix;
        set
        {
            if (mPrefix == value) return;
            mPrefix = value;
            RebuildSpriteList();
        }
    }

    /// <summary>The atlas's names with the prefix (all with an empty one), sorted as text: "f10" comes before "f2".</summary>
    public void RebuildSpriteList()
    {
        mSprite ??= Target.GetComponent<Sprite>();
        mSpriteNames ??= [];
        mSpriteNames.Clear();
        if (mSprite?.Atlas is not { } atlas) return;
        foreach (var name in atlas.SpriteNames)
            if (mPrefix.Length == 0 || name.StartsWith(mPrefix, StringComparison.Ordinal)) mSpriteNames.Add(name);
        mSpriteNames.Sort(StringComparer.Ordinal);
    }

    protected override void Interpolate(float[] args)
    {
        if (mSpriteNames is null) RebuildSpriteList();
        var count = mSpriteNames!.Count;
        var index = (int)MathF.Floor(args[0] * count);
        if (index < 0 || index >= count || index == mIndex || mSprite is null) return;
        mIndex = index;
        mSprite.SetSprite(mSpriteNames[index]);
    }

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinSpriteAnimator o) return;
        o.mSprite = mSprite;
        o.mPrefix = mPrefix;
        o.mIndex = mIndex;
    }

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        mSpriteNames = null;
    }
}
