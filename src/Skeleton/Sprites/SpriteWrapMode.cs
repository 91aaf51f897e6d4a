namespace Skeletons;

/// <summary>What a sprite clip does at its last frame.</summary>
public enum SpriteWrapMode
{
    /// <summary>Stops on the last frame and reports completion.</summary>
    Once,
    Loop,
    /// <summary>Forwards then backwards, without showing the end frames twice.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps playing, never completing.</summary>
    ClampForever,
}
