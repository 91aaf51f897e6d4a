using Engine;

namespace Skeletons;

/// <summary>
/// Plays animations on numbered tracks: each track has a current entry and a queue after it. Switching
/// cross-fades by the mix table. <see cref="Update"/> advances time and raises events and completions;
/// <see cref="Apply"/> poses a skeleton, tracks in index order so later tracks override earlier ones.
/// </summary>
public sealed class AnimationState(MixTable mixes)
{
    readonly List<TrackEntry?> _tracks = [];
    readonly List<SkeletonEvent> _events = [];

    public MixTable Mixes { get; } = mixes;

    public SkeletonData Data => Mixes.Data;

    /// <summary>Multiplies the seconds given to <see cref="Update"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    /// <summary>Raised each time an entry reaches its end, after the entry's own listeners.</summary>
    public event Action<TrackEntry>? TrackFinished;

    /// <summary>Raised for every event key passed, after the entry's own listeners.</summary>
    public event Action<TrackEntry, SkeletonEvent>? EventReached;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the named animation now, dropping the track's queue; an unknown name is logged and the track keeps what it had.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name);
        return animation is null ? null : SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        var entry = new TrackEntry(track, animation, loop);
        Begin(track, entry, GetCurrent(track));
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one of the track. A positive delay starts it that many seconds after
    /// the one before it starts; zero or less starts it at that one's end, earlier by the delay's size. On an empty
    /// track it starts after the delay. An unknown name is logged and nothing is queued.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var animation = Find(name);
        return animation is null ? null : AddAnimation(track, animation, loop, delay);
    }

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay)
    {
        var entry = new TrackEntry(track, animation, loop);
        var last = GetCurrent(track);
        if (last is null)
        {
            entry.Time = -Math.Max(0f, delay);
            Begin(track, entry, null);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        entry.Delay = delay > 0 ? delay : Math.Max(0f, last.EndTime + delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < _tracks.Count) _tracks[track] = null;
    }

    public void ClearTracks() => _tracks.Clear();

    public void Update(float seconds)
    {
        var delta = seconds * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            var last = entry.Time;
            entry.Time += delta;
            if (entry.MixingFrom is { } from)
            {
                from.Time += delta;
                entry.MixTime += delta;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            Raise(entry, last);
            // A listener may have replaced the entry; its queue then no longer applies.
            while (i < _tracks.Count && _tracks[i] == entry && entry.Next is { } next && entry.Time >= next.Delay)
            {
                next.Time = entry.Time - next.Delay;
                Begin(i, next, entry);
                Raise(next, -1f);
                entry = next;
            }
        }
    }

    /// <summary>Returns the skeleton to its setup pose (keeping attachments), then poses it by every track.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            skeleton.Slots[i].Color = skeleton.Slots[i].Data.Color;
            skeleton.DrawOrder[i] = skeleton.Slots[i];
        }
        foreach (var entry in _tracks)
        {
            if (entry is null || entry.Time < 0) continue;
            var alpha = 1f;
            if (entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, from.Time, from.Loop);
                alpha = entry.MixDuration <= 0 ? 1f : Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
            }
            entry.Animation.Apply(skeleton, entry.Time, entry.Loop, alpha);
        }
    }

    Animation? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) Log.Error(SkeletonLog.Category, $"skeleton '{Data.Name}' has no animation '{name}'");
        return animation;
    }

    void Begin(int track, TrackEntry entry, TrackEntry? current)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        if (current is not null && current.Time >= 0)
        {
            var mix = Mixes.GetMix(current.Animation, entry.Animation);
            if (mix > 0)
            {
                entry.MixingFrom = current;
                entry.MixDuration = mix;
                entry.MixTime = 0;
                current.MixingFrom = null;
                current.Next = null;
            }
        }
        _tracks[track] = entry;
    }

    void Raise(TrackEntry entry, float lastTime)
    {
        if (entry.Time < 0) return;
        _events.Clear();
        entry.Animation.CollectEvents(lastTime, entry.Time, entry.Loop, _events);
        foreach (var e in _events.ToArray())
        {
            entry.RaiseEvent(e);
            Listeners.Call(EventReached, entry, e, SkeletonLog.Category, "an animation event");
        }
        for (var n = Completions(entry, lastTime); n > 0; n--)
        {
            entry.RaiseFinished();
            Listeners.Call(TrackFinished, entry, SkeletonLog.Category, "the end of an animation");
        }
    }

    static int Completions(TrackEntry entry, float lastTime)
    {
        var end = entry.EndTime;
        var now = entry.Time;
        if (end <= 0) return lastTime < 0 ? 1 : 0;
        if (!entry.Loop) return lastTime < end && now >= end ? 1 : 0;
        var before = lastTime < 0 ? 0 : (int)MathF.Floor(lastTime / end);
        return (int)MathF.Floor(now / end) - before;
    }
}
