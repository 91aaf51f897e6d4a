namespace Engine;

/// <summary>How one clip of a <see cref="ClipAnimation"/> plays: its speed, time and wrap, and whether it is playing.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        Wrap = clip.Wrap;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Playback speed: 2 plays twice as fast, a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public ClipWrap Wrap { get; set; }

    /// <summary>Seconds into the clip, 0 to <see cref="Length"/>.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; internal set; }

    // The ping-pong phase runs over twice the length; the time is its reflection.
    internal float Phase;
    internal bool AtPassStart;
    internal bool FinishTold;
    internal SceneObject?[]? CurveTargets;
    internal SceneObject?[]? StepTargets;
    internal bool[]? Reported;
}
