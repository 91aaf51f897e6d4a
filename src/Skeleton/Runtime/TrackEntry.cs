using Engine;

namespace Skeletons;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played; below zero while an entry added to an empty track waits out its delay.</summary>
    public float Time { get; internal set; }

    /// <summary>When the animation's end is reached (its duration); a looping entry passes it once per loop.</summary>
    public float EndTime => Animation.Duration;

    /// <summary>The time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime => Loop && EndTime > 0 ? Time % EndTime : Math.Min(Time, EndTime);

    /// <summary>For a queued entry: seconds after the entry before it started at which it starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry this one fades in from, until <see cref="MixTime"/> reaches <see cref="MixDuration"/>.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    public float MixDuration { get; internal set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised each time the end is reached: once for a single play, once per loop when looping.</summary>
    public event Action<TrackEntry>? Finished;

    /// <summary>Raised for each event key the animation passes.</summary>
    public event Action<TrackEntry, SkeletonEvent>? EventReached;

    internal void RaiseFinished() => Listeners.Call(Finished, this, SkeletonLog.Category, "the end of an animation");

    internal void RaiseEvent(SkeletonEvent e) => Listeners.Call(EventReached, this, e, SkeletonLog.Category, "an animation event");

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
