namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>
/// One reward row of the day and week recharge: its threshold, its rewards, and one of the greyed button (not
/// reached), the claimed mark, or the claim button.
/// </summary>
public sealed partial class DayRechargContent : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string WeekText = "本周充值", DayText = "充值", CrystalsText = "钻石", ClaimFailedText = "领取奖励失败";
    const float IconScale = 0.7f;

    public EventListener? GotBtnActive;
    public Table? Mgrid;
    public Label? ChargeDiamonds;
    public SceneObject? GotBtnInActive, GotBtnRecieved;
    public int Mindex;
    public ExpenseInfoProto.ConfigProto.Slot? sl;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    public void SetData(ExpenseInfoProto.ConfigProto.Slot slot, int indexMark, int MyIndex, int Count, int TotalCount, bool Week)
    {
        (sl, Mindex) = (slot, MyIndex);
        if (Mgrid is not null)
        {
            var view = Object.GetComponentInParent<ScrollView>();
            foreach (var reward in slot.Rewards)
            {
                if (UniIcon.Add(Mgrid.Object, ThingsFactory.CreateHoldingForAchivement((int)reward.Type, reward.Id, reward.Count)) is not { } icon) continue;
                icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
                icon.AddComponent<DragScrollView>().ScrollView = view;
                icon.ShowNum(true);
            }
            // The rows are filled while their screen is still hidden, where the icons have no size yet: the grid
            // lays them out once it is shown.
            Mgrid.RepositionLater();
        }
        var reached = TotalCount >= Count;
        var claimed = reached && Utility.HasFlag(indexMark, 1 << MyIndex);
        GotBtnInActive?.SetActive(!reached);
        GotBtnRecieved?.SetActive(claimed);
        GotBtnActive?.Object.SetActive(reached && !claimed);
        if (GotBtnActive is not null) GotBtnActive.OnClickEvent = Week ? _ => GetWeekRewardRequest() : _ => GetRewardRequest();
        if (ChargeDiamonds is not null) ChargeDiamonds.Text = (Week ? WeekText : DayText) + Utility.F("{0}", Count) + CrystalsText;
    }

    public void GetRewardRequest() =>
        new DayRechargeRewardPickOp(Mindex).Do(reply =>
        {
            var ack = reply as S2CDayRechargeRewardPickAck;
            Claimed(ack?.Code == S2CDayRechargeRewardPickAck.ResultCode.Success, ack?.Info);
        }, null);

    public void GetWeekRewardRequest() =>
        new WeekRechargeRewardPickOp(Mindex).Do(reply =>
        {
            var ack = reply as S2CWeekRechargeRewardPickAck;
            Claimed(ack?.Code == S2CWeekRechargeRewardPickAck.ResultCode.Success, ack?.Info);
        }, null);

    void Claimed(bool success, ExpensePickProto? info)
    {
        if (!success)
        {
            Boards?.ShowMessage(ClaimFailedText, null, null);
            return;
        }
        ShowClaimed(info?.Changes ?? [], sl?.Rewards ?? []);
        GotBtnActive?.Object.SetActive(false);
        GotBtnRecieved?.SetActive(true);
    }

    /// <summary>The claim steps every recharge row shares: the changes into the player, the row's rewards on the award board.</summary>
    public static void ShowClaimed(List<ItemChangeProto> changes, List<ThingProto> rewards)
    {
        Me.ApplyChange([.. changes], false, null);
        var shown = rewards.Select(r => ThingsFactory.CreateHoldingForAchivement((int)r.Type, r.Id, r.Count)).OfType<ThingHolding>().ToList();
        Boards?.ShowAwardThings(shown, null, -1, changes.Count < rewards.Count);
    }
}
