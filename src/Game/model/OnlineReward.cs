namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The online reward: a step progress and the server-local time of the next receive.</summary>
public sealed class OnlineReward
{
    public int Progress { get; set; }

    public DateTime NextReceiveTime { get; set; }

    /// <summary>The duration of the online-reward row of progress 1.</summary>
    public TimeSpan FirstStepDuration { get; set; }

    public void ResetTime()
    {
        Progress = 0;
        NextReceiveTime = Utility.ToLocalServerDateTime(Utility.CurDateTime) + FirstStepDuration;
    }
}
