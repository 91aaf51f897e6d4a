namespace Skeletons;

/// <summary>What a sprite clip does as it plays; the numbers are the ones graph files store.</summary>
public enum SpriteWrapMode
{
    /// <summary>Every frame, over and over.</summary>
    Loop = 0,
    /// <summary>Every frame once, then from <see cref="SpriteClip.LoopStart"/> to the end over and over.</summary>
    LoopSection = 1,
    /// <summary>Every frame once, then stays on the last and reports the clip finished.</summary>
    Once = 2,
    /// <summary>Forwards then backwards, without showing the end frames twice.</summary>
    PingPong = 3,
    /// <summary>One frame picked at random when the clip starts, held.</summary>
    RandomFrame = 4,
    /// <summary>Loops from a frame picked at random when the clip starts, so that copies of one effect do not flicker in step.</summary>
    RandomLoop = 5,
    /// <summary>The first frame only, held.</summary>
    Single = 6,
}
