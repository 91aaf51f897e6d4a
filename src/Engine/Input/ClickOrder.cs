namespace Engine;

/// <summary>Draw order of a collider within its camera: greater is drawn later and so lies on top.
/// The widget kit gives panel depth then widget depth; plain areas are all equal and fall back to hierarchy order.</summary>
public readonly record struct ClickOrder(int Major, int Minor) : IComparable<ClickOrder>
{
    public int CompareTo(ClickOrder other)
    {
        var major = Major.CompareTo(other.Major);
        return major != 0 ? major : Minor.CompareTo(other.Minor);
    }
}
