using Engine;

namespace Skeletons;

/// <summary>Plays named sprite clips on the <see cref="SpriteRenderer"/> of its object, advancing with the frame's scaled time.</summary>
public sealed class SpriteAnimator : Component
{
    SpriteRenderer? _sprite;
    List<SpriteClip> _clips = [];
    int _randomFrame;

    public IReadOnlyList<SpriteClip> Clips => _clips;

    /// <summary>The clip <see cref="Play()"/> plays; the first added unless set.</summary>
    public SpriteClip? DefaultClip { get; set; }

    public SpriteClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds the current clip has played.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Raised when a clip played once reaches its end.</summary>
    public event Action<SpriteClip>? ClipFinished;

    public SpriteRenderer Sprite => _sprite ??= Object.GetOrAddComponent<SpriteRenderer>();

    /// <summary>Picks the starting frame of the random wrap modes; replace it for a repeatable run.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void AddClip(SpriteClip clip)
    {
        _clips.Add(clip);
        DefaultClip ??= clip;
    }

    public SpriteClip? FindClip(string name) => _clips.Find(c => c.Name == name);

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => DefaultClip is { } clip && Play(clip);

    /// <summary>Plays the named clip from its start; an unknown name is logged and nothing changes.</summary>
    public bool Play(string clipName)
    {
        var clip = FindClip(clipName);
        if (clip is null)
        {
            Log.Error(SkeletonLog.Category, $"sprite animator on '{Object.Path}' has no clip '{clipName}'");
            return false;
        }
        return Play(clip);
    }

    public bool Play(SpriteClip clip)
    {
        CurrentClip = clip;
        ClipTime = 0;
        IsPlaying = true;
        _randomFrame = clip.WrapMode is SpriteWrapMode.RandomFrame or SpriteWrapMode.RandomLoop ? Random.Next(clip.Frames.Count) : 0;
        ShowFrame(clip.FrameAt(0, _randomFrame).Frame);
        return true;
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (!IsPlaying || CurrentClip is not { } clip) return;
        ClipTime += Time.DeltaTime;
        var (frame, finished) = clip.FrameAt(ClipTime, _randomFrame);
        ShowFrame(frame);
        if (!finished) return;
        IsPlaying = false;
        Listeners.Call(ClipFinished, clip, SkeletonLog.Category, "the end of a sprite clip", Object);
    }

    protected override void OnCloned(Component source) => _clips = [.. _clips];

    void ShowFrame(int frame) => Sprite.Region = CurrentClip!.Frames[frame];
}
