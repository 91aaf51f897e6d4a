namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>A small random source seeded by a name, so every "random" choice of the kit is the same on each run.</summary>
sealed class Seeded(string name)
{
    uint _state = ArtPalette.Hash(name) | 1;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
