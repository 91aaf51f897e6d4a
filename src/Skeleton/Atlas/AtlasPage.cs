using Engine;

namespace Skeletons;

/// <summary>One image of an atlas, drawn with its own material.</summary>
public sealed class AtlasPage(string imageName, int width, int height)
{
    public string ImageName { get; } = imageName;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public FilterMode Filter { get; init; } = FilterMode.Bilinear;

    /// <summary>Null once the atlas is disposed.</summary>
    public Material? Material { get; internal set; }

    public override string ToString() => ImageName;
}
