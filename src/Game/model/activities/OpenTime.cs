namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The start and end of an activity window, as server instants and in server-local time.</summary>
public sealed class OpenTime
{
    long mStartTimeSververTick;
    long mEndTimeSververTick;

    public OpenTime() => SetBeforeOpen();

    public OpenTime(long start, long end) => SetTime(start, end);

    public DateTime StartTime { get; set; }
    public DateTime EndTime { get; set; }

    /// <summary>Refused, with an error, when a stored end is earlier than the new start.</summary>
    public long StartTimeSververTick
    {
        get => mStartTimeSververTick;
        set
        {
            if (mEndTimeSververTick > 0 && mEndTimeSververTick < value)
            {
                DebugLog.LogError("OpenTime Set Start ERROR !  Start time > End Time", "UI");
                return;
            }
            mStartTimeSververTick = value;
            StartTime = Utility.ToLocalServerDateTime(value);
        }
    }

    /// <summary>Refused, with an error, when a stored start is later than the new end.</summary>
    public long EndTimeSververTick
    {
        get => mEndTimeSververTick;
        set
        {
            if (mStartTimeSververTick > 0 && mStartTimeSververTick > value)
            {
                DebugLog.LogError("OpenTime Set End ERROR !  End time < Start Time", "UI");
                return;
            }
            mEndTimeSververTick = value;
            EndTime = Utility.ToLocalServerDateTime(value);
        }
    }

    public void SetTime(long start, long end)
    {
        StartTimeSververTick = Math.Min(start, end);
        EndTimeSververTick = Math.Max(start, end);
    }

    public void SetBeforeOpen()
    {
        mStartTimeSververTick = mEndTimeSververTick = 0;
        StartTime = EndTime = DateTime.MinValue;
    }

    public void SetClose()
    {
        mStartTimeSververTick = mEndTimeSververTick = long.MaxValue;
        StartTime = EndTime = DateTime.MaxValue;
    }

    public void SetOpen()
    {
        mStartTimeSververTick = 0;
        StartTime = DateTime.MinValue;
        mEndTimeSververTick = long.MaxValue;
        EndTime = DateTime.MaxValue;
    }

    public bool IsOpenNow()
    {
        var now = Utility.LocalServerNow;
        return StartTime <= now && now <= EndTime;
    }

    /// <summary>-1 before the window, 1 after it, 0 inside it (the end itself included).</summary>
    public int GetOpenNowState()
    {
        var now = Utility.LocalServerNow;
        if (now < StartTime) return -1;
        return now > EndTime ? 1 : 0;
    }
}
