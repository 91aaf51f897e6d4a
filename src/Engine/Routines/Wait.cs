namespace Engine;

/// <summary>What a routine can yield. Yielding null waits one frame; yielding an enumerator runs it nested;
/// yielding a <see cref="Routine"/>, an <see cref="IAsyncOperation"/> or a <see cref="Task"/> waits until it ends.</summary>
public abstract class WaitInstruction
{
    internal abstract void Begin();

    internal abstract bool Ready { get; }
}

public static class Wait
{
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    public static WaitInstruction SecondsUnscaled(float seconds) => new WaitSeconds(seconds, scaled: false);

    public static WaitInstruction Frames(int frames) => new WaitFrames(frames);

    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, until: true);

    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, until: false);

    sealed class WaitSeconds(float seconds, bool scaled) : WaitInstruction
    {
        double _end;

        internal override void Begin() => _end = Now + seconds;

        double Now => scaled ? Time.TimeSinceStart : Time.UnscaledTimeSinceStart;

        internal override bool Ready => Now >= _end;
    }

    sealed class WaitFrames(int frames) : WaitInstruction
    {
        long _end;

        internal override void Begin() => _end = Time.FrameCount + System.Math.Max(1, frames);

        internal override bool Ready => Time.FrameCount >= _end;
    }

    sealed class WaitCondition(Func<bool> condition, bool until) : WaitInstruction
    {
        internal override void Begin() { }

        internal override bool Ready => condition() == until;
    }
}
