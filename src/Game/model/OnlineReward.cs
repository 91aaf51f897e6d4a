namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The online-time reward: the step last received and the server-local time the next one is due.</summary>
public sealed class OnlineReward
{
    static OnlineRewardTemplateManager? OnlineRewardTemplates => OnlineRewardTemplateManager.Instance;

    int _progressId;
    DateTime _receiveTime;

    public int ProgressId => _progressId;

    public DateTime ReceiveTime => _receiveTime;

    public void LoadFromProto(OnlineRewardProto? p)
    {
        if (p is null)
        {
            DebugLog.LogError("[ERROR] Receive OnlineRewardProto is null!!!!", "UI");
            return;
        }
        _progressId = p.Id;
        _receiveTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(p.ReceivedTime));
    }

    /// <summary>The new day starts again at the first step.</summary>
    public void ResetTime()
    {
        var first = OnlineRewardTemplates?.GetByProgress(1)?.Time ?? 0;
        _receiveTime = Utility.ToLocalServerDateTime(Utility.CurDateTime).AddSeconds(first);
        _progressId = 0;
    }

    /// <summary>Whole seconds to the next reward, 0 when due, int.MaxValue once every step is taken.</summary>
    public int GetDowncountTime()
    {
        if (OnlineRewardTemplates?.GetByProgress(_progressId + 1) is null) return int.MaxValue;
        var left = (_receiveTime - Utility.ToLocalServerDateTime(Utility.CurDateTime)).TotalSeconds;
        return left <= 0 ? 0 : (int)left;
    }
}
