namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The skill-fragment robbery counter: robberies left, growing back one per interval, and today's purchases.</summary>
public sealed class RobberyInfo : DataModelBase
{
    readonly AutoRecoveryStruct counter = new(1);

    /// <summary>Robberies bought today.</summary>
    public int BuyRobberyCount { get; set; }

    public DateTime LastRefreshTargetTime { get; set; }

    public List<PlayerRobberyInfoProto.ProtectItemProto> ProtectItems { get; private set; } = [];

    public int RobberyCount => counter.Current;

    public static int MaxRobberyCount => ModelConfig.Global.RobberyInitCount;

    /// <summary>Seconds between two recoveries.</summary>
    public static int RobberyIntervalTime => ModelConfig.Global.RobberyRecoverTime * 60;

    public void ReloadFromProto(PlayerRobberyInfoProto r)
    {
        BuyRobberyCount = r.BuyTimes;
        var passed = r.LastRefreshCountTime == 0 ? 0 : (int)(Utility.CurDateTime - Utility.GetDateTime(r.LastRefreshCountTime)).TotalSeconds;
        var delay = RobberyIntervalTime - passed;
        DebugLog.Log(Utility.F("RobberInfo : EnableCount = {0}, LastRefreshCountTime = {1}, passedSeconds = {2}, delay = {3}",
            r.EnableCount, r.LastRefreshCountTime, passed, delay), "UI");
        counter.Stop();
        counter.Start(r.EnableCount, MaxRobberyCount, 0, delay, RobberyIntervalTime);
        LastRefreshTargetTime = DateTime.MinValue;
        ProtectItems = r.Protects;
    }

    public bool CanRobbery() => counter.CanConsumable(1);

    public bool RobberyOnce() => counter.Consume(1);

    /// <summary>The count of a robbery reply, held to 0..maximum.</summary>
    public void Sync(int count) => counter.SetVal(count);

    /// <summary>Seconds to the next recovery; the lowest float when the counter never started.</summary>
    public float GetTimeLeft() => counter.GetTimeLeft();

    public void CleanBuyRobberyCount() => BuyRobberyCount = 0;

    public void BuyRobberyCountOnce()
    {
        BuyRobberyCount++;
        counter.SetVal(counter.Current + ModelConfig.Global.OncePurchaseFragmentRob);
    }
}
