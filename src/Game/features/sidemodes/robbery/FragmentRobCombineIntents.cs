namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The skill-fragment combine screen's controller: combining one skill or every complete one, robbing a missing
/// fragment through its target list, and the reports and notices popup.
/// </summary>
public sealed class FragmentRobCombineIntents : SimpUIIntent
{
    public const string IntentKeyword = "FragmentCombine";

    public enum EState
    {
        Able = 0,
        FragmentZero = 1,
        LevelNotEnough = 2,
    }

    /// <summary>The skill the screen opens on.</summary>
    public Skill? defaultSkill;

    /// <summary>A single combine is waiting for its reply or its animation.</summary>
    public bool bCombining;

    UIFragmentCombine? Combine => Panel<UIFragmentCombine>();

    public static EState AbleToPerform => OpenFunctions.IsOpen(FunctionType.FragmentRob) ? EState.Able : EState.LevelNotEnough;

    public override string getUIName() => IntentKeyword;

    public override string getUIType() => RobberyTemplates.Bundle;

    public void SetDefaultSkill(Skill? skill) => defaultSkill = skill;

    public override bool IsPerformable(bool showMessage)
    {
        if (AbleToPerform == EState.Able) return true;
        if (showMessage) HomeFeatures.Toast(Utility.F("碎片抢夺在{0}级开放", PlayerLevelTemplateManager.Instance?.GetFunctionOpenLevel((int)FunctionType.FragmentRob) ?? 0));
        return false;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        NotifyManager.Instance.NotifyStatusOff(NotifyType.NewFunction_FragmentRob);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Combine is not { } panel) return;
        panel.defaultSelectSkill = defaultSkill;
        panel.E_OnBack = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        panel.E_OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
        panel.E_OnReport = () =>
        {
            NotifyManager.Instance.NotifyStatus(NotifyType.RobberyNewBattleReport, false);
            new RobberyInfoReqOp(RobberyInfoReqOp.EType.Report).Do(_ => { }, (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, "发生错误")));
        };
        panel.E_OnNotice = () =>
        {
            NotifyManager.Instance.NotifyStatus(NotifyType.RobberyNewNotice, false);
            new RobberyNoticeReqOp(RobberyInfoReqOp.EType.Notice).Do(_ => { }, (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, "发生错误")));
        };
        panel.E_OnRule = () => DebugLog.Log("Show rob's rule.", "UI");
        panel.E_OnCombineSkill = CombineOne;
        panel.E_OnRobSkillFragment = Rob;
        panel.E_OnBatch = CombineAll;
    }

    public override void OnGetToBackgorund()
    {
        base.OnGetToBackgorund();
        if (Combine is not { } panel) return;
        panel.E_OnBack = panel.E_OnHomePage = panel.E_OnReport = panel.E_OnNotice = panel.E_OnRule = null;
        panel.E_OnCombineSkill = panel.E_OnRobSkillFragment = null;
        panel.E_OnBatch = null;
    }

    void CombineOne(int skillId)
    {
        if (bCombining || !PopupManager.CheckSkillBagSpaceEnough(true, 1)) return;
        bCombining = true;
        DebugLog.Log("Combine Skill: " + skillId, "UI");
        new SkillFragmentCombineOp(skillId).Do(reply =>
        {
            if (reply is not S2CSkillCombineAck ack)
            {
                bCombining = false;
                return;
            }
            DebugLog.Log("S2CSkillCombineAck result " + ack.Code, "UI");
            if (ack.Code != S2CSkillCombineAck.ResultCode.Sucess)
            {
                HomeFeatures.Toast("合成失败");
                bCombining = false;
                return;
            }
            Celebrate(ack.Changes, () => bCombining = false);
        }, (_, code) =>
        {
            bCombining = false;
            HomeFeatures.Toast(NetManager.TimeOutOr(code, "发生错误"));
        });
    }

    void CombineAll(List<int>? skillIds)
    {
        if (skillIds is not { Count: > 0 })
        {
            HomeFeatures.Toast("一键合成没有足够的碎片！");
            return;
        }
        if (!PopupManager.CheckSkillBagSpaceEnough(true, 1))
        {
            HomeFeatures.Toast("背包已满！");
            return;
        }
        var op = new BatchRobberyOp(skillIds);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: not S2CSkillCombineBatchAck.ResultCode.Error } ack) HomeFeatures.Toast(RobberyFights.UnknownError);
            else Celebrate(ack.Changes, null);
        }, null);
    }

    /// <summary>The combine animation under the blocker, then the reward board and the list made again.</summary>
    void Celebrate(List<ItemChangeProto> changes, Action? done)
    {
        ScreenBlocker.Block();
        void Finish()
        {
            ScreenBlocker.Unblock();
            // The reply also lists the spent fragments; the reward board shows only what was gained.
            Me.Ins.ApplyChange(changes, false, null);
            var gained = changes.Where(c => c.Count > 0).Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().ToList();
            GlobalManager.Instance?.FloatingBoardManager?.ShowAwardThings(gained, null, -1, false);
            Combine?.Refresh();
            DelegateX.InvokeSafely(done);
        }
        if (Combine is { } panel) panel.PlayEnchanceAnimation(Finish);
        else Finish();
    }

    void Rob(int fragmentId)
    {
        var op = new FragmentRobListReqOp(fragmentId);
        op.Do(_ => OpenTargets(op.ACK, fragmentId, null), (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, "发生错误")));
    }

    /// <summary>
    /// Judges a target list: a refusal toasts (and runs <paramref name="refused"/>), a list opens the target screen,
    /// and the combine screen is told to select the fragment's skill when the player comes back.
    /// </summary>
    public static void OpenTargets(S2CRobberyOpponentsAck? ack, int fragmentId, Action? refused)
    {
        if (ack is null) return;
        var refusal = ack.Code switch
        {
            S2CRobberyOpponentsAck.ResultCode.Error => "抢夺失败，发生错误。",
            S2CRobberyOpponentsAck.ResultCode.ChipIdError => "无法抢夺碎片，碎片非法。",
            _ when ack.Targets.Count == 0 => "获取对手列表失败。",
            _ => null,
        };
        if (refusal is not null)
        {
            HomeFeatures.Toast(refusal);
            DelegateX.InvokeSafely(refused);
            return;
        }
        var fragment = SkillFragment.Get(ack.SkillChipId);
        DebugLog.Log(".............SkillChipId: " + ack.SkillChipId + "  is null: " + (fragment is null), "UI");
        Assert.AssertNotNull(SkillFragment.Get(fragmentId)?.Target);
        if (IntentStack.Peek() is FragmentRobCombineIntents combine) combine.defaultSkill = SkillFragment.Get(fragmentId)?.Target;
        if (fragment is null) return;
        new FragmentRobRobberyIntents(fragment, [.. ack.Targets]).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    /// <summary>The selected skill's first fragment the player lacks, on the combine screen at rest; pressed, it opens the fragment's targets.</summary>
    public static SceneObject? MissingFragment() => Shown()?.CircleSlotsCtrller?.Slots.FirstOrDefault(s => !s.Held)?.btnClick?.Object;

    /// <summary>The row of the first skill lacking a fragment, on the combine screen at rest; pressed, it selects that skill.</summary>
    public static SceneObject? SkillLackingFragment() =>
        Shown()?.Rows.FirstOrDefault(r => r.Skill is { } skill && Me.Ins.Luggage.SkillFragmentPackage.TryGetValue(skill, out var contents)
            && contents.Any(c => c.SkillFragmentHolding is null))?.Object;

    static UIFragmentCombine? Shown() =>
        ScriptStep.IsOnTop<FragmentRobCombineIntents>(out var top) && top.Combine is { State: UIState.Onscreen } combine ? combine : null;
}
