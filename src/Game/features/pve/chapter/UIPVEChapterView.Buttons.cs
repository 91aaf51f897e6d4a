/*
 * Handles the information panel's buttons for the selected level. OnSetButton runs on each
 * selection and binds handlers that carry that level. Fights and sweeps go through the sweep
 * manager's SetStage, while records and task rewards are requests whose replies update the panel.
 * It relies on duplicationID and on the panel's data having been set for the same level
 * beforehand.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Pve.Sweep;

namespace Orlin.ProjectMirel.Features.Pve.Chapter;

public sealed partial class UIPVEChapterView
{
    const string SweepClosedText = "扫荡功能在{0}级开放！", TaskRewardFailedText = "任务关卡领奖失败";
    // The refusals the server gives for the same presses.
    const string LevelClosedText = "前置关卡未开启", NotThreeStarsText = "未满星关卡不能扫荡";
    const string TaskNotDoneText = "关卡任务尚未完成，完成后即可领取", TaskNotDoneWithGoalText = "关卡任务尚未完成：{0}";

    static SweepManager? Gate => Global?.SweepManager;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    /// <summary>Binds the information panel's buttons to the level: sweep only for a level cleared with three stars.</summary>
    public void OnSetButton(PVELevel level)
    {
        if (ChapterInfo is not { } info) return;
        // Three stars are needed as well as a clear: a level passed with two stars keeps its sweep
        // button disabled.
        var sweepable = level.bPast && level.Star == 3;
        SetEnabled(info.btnSweep, sweepable);
        // The dot calls to a sweep the player can make; below the sweep's level the button only says when it opens.
        info.ShowSweepRedDot(sweepable && PPBackgoundCtrl.IsFeatureActive(FunctionType.Sweeper));
        SetEnabled(info.btnBattleStart, level.bAccess);
        if (info.btnBattleStart is not null) info.btnBattleStart.OnClickEvent = _ => OnFight(level);
        if (info.btnSweep is not null) info.btnSweep.OnClickEvent = _ => OnSweep(level);
        if (info.btnReport is not null) info.btnReport.OnClickEvent = _ => OnRecords(level);
        if (info.btnTaskReward is null) return;
        // Cleared first, so a level without a task doesn't keep the handler of the level selected
        // before it.
        info.btnTaskReward.OnClickEvent = null;
        if (Config.DuplicateDesc.GetDuplicationInfo(duplicationID) is { Task: > 0 }) info.btnTaskReward.OnClickEvent = _ => OnCallTaskRewardPick(level);
    }

    static void SetEnabled(EventListener? listener, bool enabled)
    {
        // A listener without a Button component is left as it is.
        if (listener?.GetComponent<Button>() is { } button) button.IsEnabled = enabled;
    }

    void OnFight(PVELevel level)
    {
        // Stays raised until OnUpdate finds the player info dirty and rewrites the energy label.
        energyRefreshFlag = true;
        // All three bags are checked before the stage is set; if the check fails, the press ends
        // here.
        if (!PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: true, bCheckSkillBag: true)) return;
        Gate?.SetStage(level.DuplicationId, (int)ChapterType.Normal, SweepManager.EType.Battle, () =>
        {
            // Access is tested when the gate calls back, not when the button is pressed, so
            // E_OnEnter fires only for a level open at that moment.
            if (level.bAccess) DelegateX.InvokeSafely(E_OnEnter, level);
            else Boards?.ShowMessage(LevelClosedText, null, null);
        });
    }

    void OnSweep(PVELevel level)
    {
        // Below the opening level the press only tells the player which level opens sweeping, and
        // the stage is not set.
        if (!PPBackgoundCtrl.IsFeatureActive(FunctionType.Sweeper))
        {
            var open = PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.Sweeper) ?? 0;
            Boards?.ShowMessage(Utility.F(SweepClosedText, open), () => { }, null);
            return;
        }
        energyRefreshFlag = true;
        if (!level.bPast)
        {
            Boards?.ShowMessage(NotThreeStarsText, null, null);
            return;
        }
        if (Gate is not { } gate) return;
        gate.SetStage(level.DuplicationId, (int)ChapterType.Normal, SweepManager.EType.Sweep, null);
        // Run by the manager, this redraws the swept level's information. It marks whichever row
        // is current at that time, which may be null if the row has scrolled away.
        gate.UpdateInfo = () =>
        {
            ChapterInfo?.SetData(level.DuplicationId, ProgressType);
            currentDisplayer?.SetSelection(true);
        };
    }

    /// <summary>
    /// The report panel is filled only in the reply callback, so the records request has finished
    /// before it is drawn.
    /// </summary>
    void OnRecords(PVELevel level) =>
        new PVERecordReplayOp(level.DuplicationId, RecordDuplicationType.Normal).Do(_ =>
            ChapterInfo?.ChapterReport?.SetData(BattleIntents.StageRecords, level.DuplicationId), null);

    void OnCallTaskRewardPick(PVELevel level)
    {
        if (level.IsTaskPickAlready) return;
        if (ChapterInfo?.MissionBonusItem?.ThingHolding is { } reward)
        {
            // Only the bag that would receive the reward is checked: a hero needs card room, gear
            // needs gear room, a skill needs skill room. Other rewards pass, and with no reward
            // item the check is skipped.
            var room = reward switch
            {
                Hero => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: false, bCheckSkillBag: false),
                GearHolding => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: false, bCheckGearBag: true, bCheckSkillBag: false),
                SkillHolding => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: false, bCheckGearBag: false, bCheckSkillBag: true),
                _ => true,
            };
            if (!room) return;
        }
        if (!level.IsTaskFirstFinish)
        {
            // A press before the task is met says what it asks rather than nothing.
            var task = ChapterInfo?.MissionTips?.Text;
            Boards?.ShowMessage(string.IsNullOrEmpty(task) ? TaskNotDoneText : Utility.F(TaskNotDoneWithGoalText, task), null, null);
            return;
        }
        new ChapterTaskRewardOp(duplicationID).Do(reply =>
        {
            // Any reply other than a successful acknowledgement, null included, shows the failure
            // text and leaves the level claimable.
            if (reply is not S2CDuplicateTaskRewardPickAck { Code: S2CDuplicateTaskRewardPickAck.ResultCode.Success } ack)
            {
                Boards?.ShowMessage(TaskRewardFailedText, null, null);
                return;
            }
            // Marks the claim locally, so a further press returns at the top of this method.
            level.IsTaskPickAlready = true;
            Me.ApplyChange(ack.Changes, true, null);
            SetEnabled(ChapterInfo?.btnTaskReward, false);
        }, null);
    }
}
