/*
 * Shows the guild's activity, reward tiers and task rows from one server reply, and lets the
 * player claim a tier. Set turns the panel edge-on and sends GuildMissionOp; the reply ends in
 * Show, which turns it back and fills the bar, the tier buttons and the list. Show keeps the
 * activity and the claimed mask, and setObtainBtn keeps a state for each button. A click goes
 * through handleObtain, which reads that state to choose between a preview and a claim. After a
 * claim, reqRewards updates the button, the mask and the notice from its own reply, without asking
 * for the whole page again.
 */
using Orlin.ProjectMirel.Features.Guild.Construction;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild.Missions;

/// <summary>
/// The guild home's missions tab: the guild's activity against the reward tiers (each claimed once), the guild tasks
/// with their progress and a way to each, and when they reset. It stays edge-on until its reply has come.
/// </summary>
public sealed class UIGuildMission : OrlinUIBase, IGuildTab
{
    static GlobalManager? Global => GlobalManager.Instance;
    static GuildMissionActiveRewardManager? GuildMissionActiveRewards => GuildMissionActiveRewardManager.Instance;
    static GuildTaskManager? GuildTasks => GuildTaskManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string TemplateName = "Guild_Mission";
    public const string ResetTipId = "Guild_Task_Tip_1";
    public const string PreviewTemplate = "GuildMissionPrivewPopup";

    /// <summary>
    /// The numbers double as indices into the animation child names in setObtainBtn, so a
    /// reordering here must be matched there.
    /// </summary>
    public enum BonusType
    {
        Disable = 0,
        Available = 1,
        Over = 2,
    }

    /// <summary>
    /// Position is the tier's identity: button i belongs to reward row i, to bit i of the claimed
    /// mask and to the index sent with a claim.
    /// </summary>
    public EventListener[] BonusObtainBtns = [];
    /// <summary>
    /// Sized for four tiers and written by button index, so a fifth button needs a longer array.
    /// Entries start as Disable, the zero value.
    /// </summary>
    public readonly BonusType[] obtainBtnStatus = new BonusType[4];
    /// <summary>
    /// Its length must equal the number of reward rows, or Show leaves the tier labels and button
    /// states as they were.
    /// </summary>
    public Label[] ValueArray = [];
    public Sprite? ProgressBar;
    public Label? ActiveValue, ResetTimeTip, Indicator;
    public UIGuildMissionItemList? MissionItemList;

    /// <summary>
    /// A bit mask in which bit i set means tier i is claimed; -1, used when there is no data, has
    /// every bit set.
    /// </summary>
    public int obtainStatus { get; private set; }
    /// <summary>
    /// Kept from the last Show so that reqRewards can tell whether a reached tier is still
    /// unclaimed.
    /// </summary>
    public int currentActiveValue { get; private set; }

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        // The visualizer is assigned before Init, so the list has its row maker in place when it
        // starts up.
        if (MissionItemList is null) return;
        MissionItemList.Visualizer = new MissionItemVisualizer();
        MissionItemList.Init();
    }

    protected override void DoPrepare() => MissionItemList?.Prepare();

    protected override void DoShowOnscreen() => MissionItemList?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);

    public void Set()
    {
        // A quarter turn about the vertical axis hides the flat panel while the request is out.
        // The cases below all end in Show, directly or through ShowEmpty, and Show restores the
        // rotation.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var op = new GuildMissionOp();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case S2CGuildTaskInfoAck.ResultCode.Success:
                    Show(op.ACK.ActivityValue, op.ACK.Mark, op.ACK.TaskInfo);
                    break;
                case S2CGuildTaskInfoAck.ResultCode.NoGuild:
                    ShowEmpty();
                    HomeFeatures.Toast("暂无公会");
                    break;
                // The code is null when the operation ends without a reply, and that is handled
                // like a server error.
                case null or S2CGuildTaskInfoAck.ResultCode.Error:
                    ShowEmpty();
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
        // This text does not depend on the reply, so it is set outside the callback.
        if (Indicator is not null) Indicator.Text = UIGuildConstruction.LeaderBuff("Guild_Leader_buff");
    }

    /// <summary>
    /// With -1 as the mask each tier tests as claimed, so no button offers a reward, even for a
    /// threshold of 0. The null task list empties the rows.
    /// </summary>
    void ShowEmpty() => Show(0, -1, null);

    void Show(int activity, int claimed, List<TaskItemProto>? tasks)
    {
        Transform.LocalRotation = Quaternion.Identity;
        obtainStatus = claimed;
        currentActiveValue = activity;
        for (var i = 0; i < BonusObtainBtns.Length; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, and by the time
            // of a click i would equal the array's length.
            var index = i;
            BonusObtainBtns[i].OnClickEvent = _ => handleObtain(BonusObtainBtns[index]);
        }
        Set(ActiveValue, activity.ToString(CultureInfo.InvariantCulture));
        // Table order matters, because the last row's value stands for a full bar: 60 activity
        // against a last threshold of 120 fills 0.5.
        var thresholds = (GuildMissionActiveRewards?.Items ?? []).Select(r => r.ActiveValue).ToList();
        // An empty table or a zero last threshold leaves the bar empty instead of dividing by nothing.
        if (ProgressBar is not null) ProgressBar.FillAmount = thresholds.Count > 0 && thresholds[^1] != 0 ? (float)activity / thresholds[^1] : 0;
        Set(ResetTimeTip, ConfigTools.GetText(ResetTipId) ?? "");
        // Labels and buttons are filled only when the table and the labels agree in number;
        // otherwise this step is skipped as a whole.
        if (thresholds.Count == ValueArray.Length && thresholds.Count >= 1)
            for (var i = 0; i < thresholds.Count && i < BonusObtainBtns.Length; i++)
            {
                ValueArray[i].Text = thresholds[i].ToString(CultureInfo.InvariantCulture);
                // Claimed is tested before reached. With mask 5 (binary 101), activity 60 and
                // thresholds 20, 40, 50, 100, tiers 0 and 2 are Over, tier 1 is Available and tier
                // 3 is Disable.
                setObtainBtn(i, (claimed & (1 << i)) != 0 ? BonusType.Over : activity >= thresholds[i] ? BonusType.Available : BonusType.Disable, true);
            }
        if (MissionItemList?.DataList is not { } list) return;
        // Cleared before the null check, so a failed reply also removes the rows of an earlier
        // one.
        list.Clear();
        if (tasks is null) return;
        var rows = GuildTasks?.Items ?? [];
        // Progress is matched to its template by position, not by an id, so the reply must follow
        // the table's order. A task beyond the end of the reply counts as 0.
        GuildMissionItem Item(int i) => new(rows[i], i < tasks.Count ? tasks[i].CurrentValue : 0);
        // Two tasks share a list row: five tasks make three couples, the last with a null second
        // half that UIGuildMissionItem hides.
        for (var i = 0; i < rows.Count; i += 2) list.Add(new GuildMissionItemCouple(Item(i), i + 1 < rows.Count ? Item(i + 1) : null));
        list.CheckWidgetsVisibility();
    }

    /// <summary>
    /// The state is stored first because handleObtain acts on it. A button without an "animation"
    /// child still gets its state, mark and collider before the early return.
    /// </summary>
    void setObtainBtn(int index, BonusType state, bool finish)
    {
        obtainBtnStatus[index] = state;
        var button = BonusObtainBtns[index].Object;
        button.FindChild("Over")?.SetActive(state == BonusType.Over);
        // A claimed tier stops taking clicks, while an unreached one keeps its collider because a
        // click on it opens the preview.
        if (button.GetComponent<BoxCollider>() is { } collider) collider.Enabled = state != BonusType.Over;
        if (button.FindChild("animation") is not { } animation) return;
        string[] names = ["0_normal", "1_active", "2_got"];
        for (var i = 0; i < names.Length; i++)
        {
            var child = animation.FindChild(names[i]);
            child?.SetActive(i == (int)state);
            // Only the child of the current state has its animator driven; the other two have just
            // been switched off.
            if (i != (int)state || child?.GetComponent<OrlinAnimatorTotalCommander>() is not { } anim) continue;
            // Opening the tab jumps to the end pose, and a fresh claim plays the animation
            // through.
            if (finish) anim.FinishAll();
            else anim.PlayAll(null);
        }
    }

    /// <summary>The tier's reward at the guild's level (levels beyond nine take the ninth), first entry only.</summary>
    public static List<ThingHolding>? TierReward(GuildActiveRewardTemplate row, int guildLevel)
    {
        (int Type, int Id, int Num)[]? entries = Math.Clamp(guildLevel, 1, 9) switch
        {
            1 => row.RewardItem1s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            2 => row.RewardItem2s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            3 => row.RewardItem3s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            4 => row.RewardItem4s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            5 => row.RewardItem5s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            6 => row.RewardItem6s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            7 => row.RewardItem7s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            8 => row.RewardItem8s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
            _ => row.RewardItem9s?.Select(e => (e.Type, e.Id, e.Num)).ToArray(),
        };
        // Null stands for a level without configured entries, whereas the empty list below means
        // the factory made no holding. A guild level of 0 is clamped to 1 and reads RewardItem1s.
        if (entries is not { Length: > 0 })
        {
            DebugLog.LogError("ActiveRewardTemplate Config Error!", GuildTools.Category);
            return null;
        }
        var first = entries[0];
        return ThingsFactory.CreateThingHolding((ItemChangeProto.ItemType)first.Type, first.Id, first.Num, 0) is { } holding ? [holding] : [];
    }

    void handleObtain(EventListener button)
    {
        // The tier is recovered by finding the clicked button in the array; a button not found, or
        // one beyond the reward table, does nothing.
        var index = Array.IndexOf(BonusObtainBtns, button);
        var rows = GuildMissionActiveRewards?.Items ?? [];
        if (index < 0 || index >= rows.Count) return;
        var reward = TierReward(rows[index], GuildData.MyGuild?.Level ?? 1);
        // Over has no case, so a claimed tier ignores the call even if it gets here.
        switch (obtainBtnStatus[index])
        {
            case BonusType.Disable:
                Preview(reward);
                break;
            case BonusType.Available:
                // The space check comes before the request, so nothing is sent to the server when
                // the reward would not fit.
                if (PopupManager.CheckAllSpaceEnoughExactlyFormSrc(reward)) reqRewards(index);
                break;
        }
    }

    static void Preview(List<ThingHolding>? reward)
    {
        if (Global?.ResourcesManager?.Instance<GuildMissionPreviewPopup>(PreviewTemplate, MirelConst.RESTYPE_GUILD, default, Quaternion.Identity) is not { } popup) return;
        // The popup stays hidden while it is filled and prepared; its entrance is started from the
        // callback given to the board.
        popup.Object.SetActive(false);
        popup.Set(reward);
        // OK lets the popup play its own exit first, and the board is closed only from the
        // callback of that.
        popup.E_OnOK = () => popup.Dispose(() => Boards?.CloseFloatingBoard(null), playEffects: true, blockScreen: true);
        popup.Prepare();
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void reqRewards(int index)
    {
        var op = new GuildTaskPick(index);
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case S2CGuildTaskPickAck.ResultCode.Success:
                    var mark = op.ACK.Mark;
                    // The button turns to Over from ApplyChange's callback, with finish false so
                    // that the change is animated.
                    Me.ApplyChange(op.ACK.Changes, true, () => setObtainBtn(index, BonusType.Over, false));
                    obtainStatus = mark;
                    var thresholds = (GuildMissionActiveRewards?.Items ?? []).Select(r => r.ActiveValue).ToList();
                    // The notice goes off only when no reached tier is left unclaimed. With
                    // activity 60 and thresholds 30, 60, 100, mask 3 turns it off, but mask 1
                    // keeps it because tier 1 still waits.
                    if (!thresholds.Where((t, i) => currentActiveValue >= t && (mark & (1 << i)) == 0).Any()) Notices.NotifyStatusOff(NotifyType.GuildTask);
                    break;
                // The failure cases only show a toast: the button state and the stored mask stay
                // as they were.
                case S2CGuildTaskPickAck.ResultCode.NoGuild:
                    HomeFeatures.Toast("暂无公会");
                    break;
                case S2CGuildTaskPickAck.ResultCode.PickAlready:
                    HomeFeatures.Toast("已经领取");
                    break;
                case null or S2CGuildTaskPickAck.ResultCode.Error or S2CGuildTaskPickAck.ResultCode.ValueLess or S2CGuildTaskPickAck.ResultCode.IndexOutOfRange:
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
