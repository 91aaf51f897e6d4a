/*
 * Works out today's claim state from the purchase time and a bit mask, shows the day's rewards and
 * sends the claim. SetData finds the day index, sets the button and fills _rewards through
 * _show_rewards_. _get_reward_ then uses that same list for the bag check, for the award board and
 * for judging whether something went to the mail. A reply of success or already claimed ends in
 * _picked_, which switches to the claimed look without rebuilding the icons. SetData must
 * therefore run before a claim, and _rewards must keep matching the day shown.
 */
using PickCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaPickAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Cornucopia;

/// <summary>The cornucopia bought: its grade, the days left, and today's reward to claim (with the final bonus on the last day).</summary>
public sealed class UICornucopiaGet : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string DayLeftFormat = "[FF0000]{0}[-][FFFFFF]/{1}[-]", ClaimedText = "今日奖励已领取", MailText = "背包已满，请从邮箱收取。",
        ClaimFailedText = "领取奖励失败";
    public const float IconScale = 1.2f;

    /// <summary>
    /// _mark holds one bit per claimed day, bit 0 being the purchase day; _day_index counts from 0
    /// in the same way.
    /// </summary>
    public int _slotIndex, _mark, _day_index;
    public DateTime _buyTime;
    public CornucopiaInfoProto.ConfigProto? _config;
    public readonly List<ThingHolding> _rewards = [];
    public Label? lbDayLeft;
    public EventListener? btnGetReward;
    public SceneObject? goGolden, goSilver, goNormal, goRewarded, goGetReward;
    public Table? uiGrid;
    public ScrollView? scrollView;

    /// <summary>
    /// Gives 0 without a config or for a grade outside its slots, so callers need no range check of
    /// their own.
    /// </summary>
    int Days => _config is { } c && _slotIndex >= 0 && _slotIndex < c.Slots.Count ? c.Slots[_slotIndex].Days.Count : 0;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    public void SetData(int grade, int mark, long buyTime, CornucopiaInfoProto.ConfigProto? config)
    {
        (_slotIndex, _mark, _config) = (grade, mark, config);
        // The purchase time goes to server-local time because it is compared with LocalServerNow;
        // mixing zones would turn the day at the wrong hour.
        _buyTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(buyTime));
        _day_index = DayIndex(_buyTime, Utility.LocalServerNow);
        var n = Days;
        // C# keeps only the low five bits of an int's shift count, so without the range test day
        // 32 would read the bit of day 0.
        var claimedToday = _day_index is >= 0 and < 32 && (mark & (1 << _day_index)) != 0;
        _show_go_(grade);
        // With 7 days and index 2, 5 days are left before today's claim and 4 after it; Max holds
        // the count at 0 once the days are over.
        if (lbDayLeft is not null) lbDayLeft.Text = Utility.F(DayLeftFormat, Math.Max(0, n - _day_index - (claimedToday ? 1 : 0)), n);
        var claimable = !claimedToday && _day_index < n;
        goRewarded?.SetActive(!claimable);
        goGetReward?.SetActive(claimable);
        if (btnGetReward is not null) btnGetReward.OnClickEvent = claimable ? _ => _get_reward_() : null;
        _show_rewards_(TodaysRewards(config?.Slots.ElementAtOrDefault(grade), _day_index, mark));
    }

    /// <summary>Today's rewards, and on the last day the full-attendance bonus when every earlier day was claimed, else the participation bonus.</summary>
    public static List<ThingProto> TodaysRewards(CornucopiaInfoProto.ConfigProto.Slot? slot, int day, int mark)
    {
        if (slot is null || day < 0 || day >= slot.Days.Count) return [];
        var rewards = new List<ThingProto>(slot.Days[day].Rewards);
        // The check covers bits 0 to day - 1 and leaves today's out, so the bonus is the same
        // before and after today's claim. In a slot of 3 days, on index 2, a mark of binary 011
        // gives the full bonus and 001 the participation bonus.
        if (day + 1 == slot.Days.Count) rewards.AddRange(CheckIsAllTrue(mark, day) ? slot.AdditionFullRewards : slot.AdditionJoinRewards);
        return rewards;
    }

    /// <summary>Whole calendar days from the purchase's date to today's, both server-local: 0 on the purchase day.</summary>
    public static int DayIndex(DateTime bought, DateTime now) => (int)(_get_puredate_(now) - _get_puredate_(bought)).TotalDays;

    public static DateTime _get_puredate_(DateTime time) => time.Date;

    /// <summary>Bits 0 to count − 1 are all set; true for a count of 0.</summary>
    public static bool CheckIsAllTrue(int mark, int count)
    {
        for (var i = 0; i < count; i++)
            if ((mark & (1 << i)) == 0) return false;
        return true;
    }

    public void _show_go_(int grade)
    {
        // The numbers are the slot positions the buying panel sends; any other grade hides all
        // three objects.
        goGolden?.SetActive(grade == 2);
        goSilver?.SetActive(grade == 1);
        goNormal?.SetActive(grade == 0);
    }

    public void _show_rewards_(List<ThingProto> rewards)
    {
        _rewards.Clear();
        if (uiGrid is null) return;
        // A refill replaces the icons of the previous one.
        foreach (var child in uiGrid.Object.Children.ToList()) EngineObject.Destroy(child);
        foreach (var reward in rewards)
        {
            // A reward the factory cannot turn into a holding is skipped, which also keeps it out
            // of the count that _get_reward_ compares with the reply. A holding whose icon fails
            // is still added below, because the claim relies on the list and not on the icons.
            if (ThingsFactory.CreateHoldingForAchivement((int)reward.Type, reward.Id, reward.Count) is not { } holding) continue;
            if (UniIcon.Add(uiGrid.Object, holding) is { } icon)
            {
                icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
                icon.ShowNum(true);
                icon.AddComponent<DragScrollView>().ScrollView = scrollView;
            }
            _rewards.Add(holding);
        }
        uiGrid.RepositionLater();
    }

    public void _get_reward_()
    {
        if (!PopupManager.CheckAllSpaceEnoughExactlyFormSrc(_rewards)) return;
        new CornucopiaPickOp().Do(reply =>
        {
            var ack = reply as S2CCornucopiaPickAck;
            switch (ack?.Code)
            {
                case PickCode.AlreadyPick:
                    // The server's answer that today is taken also leads to the claimed look, so
                    // the button stops asking again.
                    Toast(ClaimedText);
                    _picked_();
                    break;
                case PickCode.Success:
                    _mark = ack.Mark;
                    // Fewer changes than shown rewards is read as the rest having gone to the
                    // mail: 3 rewards and 2 changes set bagFull, and MailText follows in the
                    // board's callback.
                    var bagFull = ack.Changes.Count < _rewards.Count;
                    // The spread hands the board a copy, so clearing _rewards on a refill or on
                    // disposal does not empty the board's list.
                    Boards?.ShowAwardThings([.. _rewards], () =>
                    {
                        if (bagFull) Toast(MailText);
                        _picked_();
                    }, -1, bagFull);
                    Me.ApplyChange([.. ack.Changes], false, null);
                    break;
                case PickCode.NotOpen:
                    UIBigWhell.ShowLeavingBoard(OpActivityTexts.NotOpenText);
                    break;
                default:
                    Toast(ClaimFailedText);
                    break;
            }
        }, null);
    }

    public void _picked_()
    {
        goRewarded?.SetActive(true);
        goGetReward?.SetActive(false);
        if (btnGetReward is not null) btnGetReward.OnClickEvent = null;
        // The day is worked out again, as midnight may have passed since SetData. The count below
        // takes off one more for today's claim: 7 days on index 2 leave 4, as SetData shows for a
        // claimed day.
        _day_index = DayIndex(_buyTime, Utility.LocalServerNow);
        _show_go_(_slotIndex);
        if (lbDayLeft is not null) lbDayLeft.Text = Utility.F(DayLeftFormat, Math.Max(0, Days - _day_index - 1), Days);
    }

    protected override void DoDispose() => _rewards.Clear();
}
