using Engine;

namespace Skeletons;

/// <summary>Seconds of cross-fade from one animation to another, with a default for pairs not listed.</summary>
public sealed class MixTable(SkeletonData data)
{
    readonly Dictionary<(Animation From, Animation To), float> _mixes = [];

    public SkeletonData Data { get; } = data;

    public float DefaultMix { get; set; }

    /// <summary>False, with a logged error naming it, when either animation is unknown.</summary>
    public bool SetMix(string from, string to, float seconds)
    {
        var a = Data.FindAnimation(from);
        var b = Data.FindAnimation(to);
        if (a is null || b is null)
        {
            Log.Error(SkeletonLog.Category, $"skeleton '{Data.Name}' has no animation '{(a is null ? from : to)}' to mix");
            return false;
        }
        SetMix(a, b, seconds);
        return true;
    }

    public void SetMix(Animation from, Animation to, float seconds) => _mixes[(from, to)] = Math.Max(0f, seconds);

    internal void CopyFrom(MixTable other)
    {
        DefaultMix = other.DefaultMix;
        foreach (var kv in other._mixes) _mixes[kv.Key] = kv.Value;
    }

    public float GetMix(Animation from, Animation to) => _mixes.TryGetValue((from, to), out var s) ? s : DefaultMix;
}
