using System.Globalization;

namespace Skeletons;

/// <summary>Atlas regions shown one after another at a frame rate.</summary>
public sealed class SpriteClip(string name, IReadOnlyList<AtlasRegion> frames, float framesPerSecond, SpriteWrapMode wrapMode = SpriteWrapMode.Once)
{
    public string Name { get; } = name;

    public IReadOnlyList<AtlasRegion> Frames { get; } = frames.Count > 0 ? frames : throw new ArgumentException($"sprite clip '{name}' has no frame", nameof(frames));

    public float FramesPerSecond { get; } = framesPerSecond > 0 ? framesPerSecond : throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"sprite clip '{name}' needs a frame rate above zero");

    public SpriteWrapMode WrapMode { get; set; } = wrapMode;

    /// <summary>The frame a <see cref="SpriteWrapMode.LoopSection"/> clip loops back to; held within the frames.</summary>
    public int LoopStart { get; set; }

    /// <summary>Seconds to show every frame once.</summary>
    public float Length => Frames.Count / FramesPerSecond;

    /// <summary>
    /// The frame shown after the seconds played, and whether a clip played once is over. <paramref name="randomFrame"/>
    /// is the frame the random modes picked when the clip started.
    /// </summary>
    public (int Frame, bool Finished) FrameAt(float seconds, int randomFrame = 0)
    {
        var n = Frames.Count;
        var k = (int)MathF.Floor(Math.Max(0f, seconds) * FramesPerSecond + 1e-4f);
        switch (WrapMode)
        {
            case SpriteWrapMode.Loop:
                return (k % n, false);
            case SpriteWrapMode.LoopSection:
                var start = Math.Clamp(LoopStart, 0, n - 1);
                return (k < n ? k : start + (k - n) % (n - start), false);
            case SpriteWrapMode.PingPong:
                if (n == 1) return (0, false);
                var period = 2 * n - 2;
                var p = k % period;
                return (p < n ? p : period - p, false);
            case SpriteWrapMode.RandomFrame:
                return (Math.Clamp(randomFrame, 0, n - 1), false);
            case SpriteWrapMode.RandomLoop:
                return ((Math.Clamp(randomFrame, 0, n - 1) + k) % n, false);
            case SpriteWrapMode.Single:
                return (0, false);
            default:
                return (Math.Min(k, n - 1), k >= n);
        }
    }

    /// <summary>The regions named <paramref name="prefix"/> followed by a number, in the order of the numbers.</summary>
    public static SpriteClip FromAtlas(RegionAtlas atlas, string name, string prefix, float framesPerSecond, SpriteWrapMode wrapMode = SpriteWrapMode.Once)
    {
        var frames = atlas.Regions
            .Where(r => r.Name.Length > prefix.Length && r.Name.StartsWith(prefix, StringComparison.Ordinal)
                        && int.TryParse(r.Name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            .OrderBy(r => int.Parse(r.Name.AsSpan(prefix.Length), CultureInfo.InvariantCulture))
            .ToArray();
        return new SpriteClip(name, frames, framesPerSecond, wrapMode);
    }

    public override string ToString() => Name;
}
