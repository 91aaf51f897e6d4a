namespace Skeletons;

/// <summary>A bone of the setup pose: its place relative to the parent bone (degrees, skeleton units).</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData? Parent { get; } = parent;

    public float Length { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>False: the bone keeps its own scale whatever its parent's is.</summary>
    public bool InheritScale { get; set; } = true;

    /// <summary>False: the bone keeps its own rotation whatever its parent's is.</summary>
    public bool InheritRotation { get; set; } = true;

    public override string ToString() => Name;
}
