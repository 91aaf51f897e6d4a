namespace Orlin.ProjectMirel.Features.SideModes.Trial;

public sealed partial class UISmeltJourneryMap
{
    public const string UnknownError = "当前操作产生未知错误", SweepVipText = "VIP7及以上可使用此功能！", SweptToTop = "已经扫荡到当前阵容的最高层啦";
    public const int SweepVip = 7;

    /// <summary>
    /// Claims the treasure of a beaten stage (-1 for the normal stage, the boss number from 1): the coins and the new
    /// tower are taken, the award board shows what came, and the stage plays its clear once the board closes.
    /// </summary>
    public void Obtain(int n)
    {
        var op = new ObtainSmeltJourneyTreasureOperation(n);
        op.Do(_ =>
        {
            if (op.ACK is not { } ack || ack.Code == S2CTrialStageRewardAck.ResultCode.Error)
            {
                HomeFeatures.Toast(UnknownError);
                return;
            }
            SmeltJourney.EarnCoin(SmeltJourney.GetAddedTrialCoins(ack));
            SmeltJourney.SetTrialInfoProto(ack.TrialInfo);
            SmeltJourney.IsBattleWin = false;
            Me.Ins.ApplyChange(ack.Changes, true, () =>
            {
                if (IsGone) return;
                if (n < 0) ClearStage(SmeltJourney.TrialInfo?.StageIndex ?? 0, false);
                else ClearStage(n, true);
            });
        }, null);
    }

    /// <summary>Fights the normal stages in one go from VIP 7 on; each stage it took plays its clear and loses its guard.</summary>
    void Sweep()
    {
        if (Me.Ins.VIPLevel < SweepVip)
        {
            HomeFeatures.Toast(SweepVipText);
            return;
        }
        var op = new SweepSanctuary();
        op.Do(_ =>
        {
            if (op.ack is not { Code: S2CTrialOneKeyStartBattleAck.ResultCode.Success, Changes.Count: > 0 } ack)
            {
                HomeFeatures.Toast(SweptToTop);
                return;
            }
            SmeltJourney.EarnCoin(SmeltJourney.GetAddedTrialCoins(ack.Changes));
            SmeltJourney.SetTrialInfoProto(ack.TrialInfo);
            SetData();
            var s = SmeltJourney.TrialInfo?.StageIndex ?? 0;
            if (s >= 1 && s <= Stages.Count)
                foreach (var marker in Stages.Take(s))
                {
                    marker.PlayClear();
                    marker.PlaySetIconFalse();
                }
            Me.Ins.ApplyChange(ack.Changes, true, null);
        }, null);
    }
}
