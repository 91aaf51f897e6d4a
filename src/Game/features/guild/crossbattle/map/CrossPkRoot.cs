/*
 * Drives the battle map from formation snapshots sent by the server. SetData takes a snapshot and
 * an optional reward, wires the line controllers, stores the snapshot in formInfo through
 * SetFormation, and then chooses by phase and by the age of the last battle between asking for the
 * result, showing replay buttons and showing neither. The redraw, score and line detail methods
 * read formInfo and do nothing useful until it exists. DoShowOnscreen and LeaveScreen pair the
 * registration of the change notice, and GuildPkData.NeedRefreshRoot carries the need for a new
 * snapshot from one to the other.
 */
namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using Result = Orlin.ProjectMirel.Features.Guild.CrossBattle.Model.GuildPkData.LineFightResult;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;
using Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>
/// The battle map: both guilds at the top, the score and the countdown in the centre, the nine lines below. A line
/// opens its detail to take or leave a cell; after a half the result plays as it is fought in real time (or shows at
/// once when the player comes late), and each line has its replay; the last battle's result closes it.
/// </summary>
public sealed partial class CrossPkRoot : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>
    /// Age in seconds below which SetData still asks for the result of the last battle: at 599 it
    /// asks, at 600 it does not, unless the phase is PrevGetTarget or SeasonFinish.
    /// </summary>
    public const double MAX_FIGHT_TIME = 600.0;

    public SceneObject? LineRoot;
    public CrossPkSumHeadInfoCtrller? MyGuildInfo, TargetGuildInfo;
    public GuildPkRootCenterCtrller? CenterCtrller;
    public CrossPkZoomCtrller? ZoomCtrller;
    public CrossPkReplayPanel? ReplayCtrller;
    public SceneObject? winAnim, drawAnim, loseAnim;
    public SceneObject? ResultRoot;
    public CrossPkBattleResultCtrller? ResultCtrller;
    public Button? RebornBtn, RankBtn, ScoreBtn, ShopBtn, HomeBtn, ReturnBtn, HelpBtn;

    public GuildPkFormationInfo? formInfo { get; private set; }
    public CrossGuildBattleOverPlayerRewardProto? rewardInfo { get; private set; }
    public GuildPkLineInfo? lineInfo { get; private set; }
    public GuildPkBattleResultInfo? resultInfo { get; private set; }
    public GuildPkLineReplayInfo? replayInfo { get; private set; }
    /// <summary>
    /// Indexed by the line's own number, not by its place among the children. A slot stays null
    /// when no child carries that number, so loops go through Lines or use a null check.
    /// </summary>
    public readonly CrossPkLineCtrller[] lines = new CrossPkLineCtrller[GuildPkData.LINES];

    /// <summary>The line list's position: 0 at line 0, 1 at the last.</summary>
    public float LineScrollBar { get; private set; }

    /// <summary>
    /// linesFound limits the search for line controllers to one run. noticeOn mirrors the
    /// registration of the change handler, so it is not registered twice and DoDispose can tell
    /// whether leaving is still to be done.
    /// </summary>
    bool linesFound, noticeOn;

    protected override void DoPrepare()
    {
        if (RebornBtn is not null) RebornBtn.OnClickEvent = _ => Relive();
        if (RankBtn is not null) RankBtn.OnClickEvent = _ => HomeFeatures.Open(new GuildRankIntent(), hide: false, effects: true, frees: false);
        if (ScoreBtn is not null) ScoreBtn.OnClickEvent = _ => ShowMemberScores();
        if (ShopBtn is not null) ShopBtn.OnClickEvent = _ => HomeFeatures.Open(new MakyouShopIntent(), hide: false, effects: true, frees: true);
        if (HelpBtn is not null) HelpBtn.OnClickEvent = _ => UIGuildCrossPkCtrller.ShowRules(Object, "CrossTeamBattleFieldRule");
        if (ReturnBtn is not null) ReturnBtn.OnClickEvent = _ => IntentStack.GoBack();
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => IntentStack.GoHome();
        // When the countdown runs out a new snapshot is requested; on success it passes through
        // SetData and RefreshUI, which starts the timer again with the next end time.
        if (CenterCtrller is not null) CenterCtrller.E_OnTimeUp = ReqFormationInfo;
    }

    public void SetData(CrossGuildFormationProto? formation, CrossGuildBattleOverPlayerRewardProto? reward)
    {
        // LineRoot must be assigned before the first call, as the search is not repeated. A child
        // whose number lies outside 0 to LINES - 1 is ignored, and of two with the same number the
        // later one wins.
        if (!linesFound)
        {
            linesFound = true;
            foreach (var child in LineRoot?.Children ?? [])
                if (child.GetComponent<CrossPkLineCtrller>() is { } line && line.Line is >= 0 and < GuildPkData.LINES) lines[line.Line] = line;
            ZoomCtrller?.Object.SetActive(false);
            ReplayCtrller?.Object.SetActive(false);
        }
        ResultRoot?.SetActive(false);
        LineScrollBar = 0;
        foreach (var line in Lines)
        {
            // Plain assignment replaces the handler, so calling SetData for every snapshot does
            // not stack callbacks.
            line.E_OnZoom = ReqLineInfo;
            line.E_OnReplay = ReqLineReplayInfo;
            line.E_OnFightOver = LineFightOver;
            line.E_AddScore = AddScore;
            line.E_PlayBanner = PlayLineResultAnim;
        }
        rewardInfo = GuildPkData.Fought(reward);
        SetFormation(formation);
        // A null snapshot leaves formInfo as it was, so this stops only when no valid snapshot has
        // ever arrived; otherwise the previous one is used below.
        if (formInfo is not { } info) return;
        // The order of the cases matters. Before the first half there is nothing to replay;
        // without a last battle time the award is shown at once; a recent battle, or a phase after
        // the second half, asks for the result; otherwise, as in PrevRound2Start 700 seconds after
        // the fight, the replay buttons and the plain score appear.
        if (info.status is Status.PrevJoin or Status.PrevRound1Start) ShowReplayBtns(false);
        else if (!info.HasLastBattle)
        {
            DebugLog.Log("Last battle time is null!", GuildPkData.Category);
            ShowReplayBtns(false);
            ShowPlayerAward();
        }
        else if ((Utility.LocalServerNow - info.lastBattleTime).TotalSeconds < MAX_FIGHT_TIME || info.status is Status.PrevGetTarget or Status.SeasonFinish) ReqBattleResult();
        else
        {
            ShowReplayBtns(true);
            SetScore(false);
        }
    }

    IEnumerable<CrossPkLineCtrller> Lines => lines.Where(l => l is not null);

    /// <summary>
    /// Also called by the zoom panel with the formation returned after a cell was taken or left. A
    /// new GuildPkFormationInfo replaces the old one whole, while null is logged and changes
    /// nothing.
    /// </summary>
    public void SetFormation(CrossGuildFormationProto? formation)
    {
        if (formation is null)
        {
            DebugLog.LogError("Guild pk formation data is null!", GuildPkData.Category);
            return;
        }
        formInfo = new GuildPkFormationInfo(formation);
        // Without an opponent there is neither a line to edit nor a replay to show. With one,
        // lines open only in the two phases that wait for a half to start.
        if (!formInfo.targetGuild.HasInfo)
        {
            SetLinesClickAble(false);
            ShowReplayBtns(false);
        }
        else SetLinesClickAble(formInfo.status is Status.PrevRound1Start or Status.PrevRound2Start);
        RefreshUI();
    }

    /// <summary>
    /// Full redraw from formInfo, including the countdown. Playback is stopped on every line before
    /// the cells are drawn again, and the score is set to its value without playback.
    /// </summary>
    public void RefreshUI()
    {
        if (formInfo is not { } info) return;
        MyGuildInfo?.SetData(info.myGuild);
        TargetGuildInfo?.SetData(info.targetGuild);
        CenterCtrller?.SetStatus(info.status, info.overTime, info.targetGuild.HasInfo);
        SetScore(false);
        foreach (var line in Lines) line.StopPlaying();
        RefreshFormation();
    }

    /// <summary>
    /// Redraws only the cells and member counts, leaving countdown, score and playback alone, which
    /// is why the change notice uses it instead of RefreshUI.
    /// </summary>
    public void RefreshFormation()
    {
        if (formInfo is not { } info) return;
        if (info.NoFormation)
        {
            foreach (var line in Lines) line.SetEmpty();
            MyGuildInfo?.SetMember(0);
            TargetGuildInfo?.SetMember(0);
            return;
        }
        for (var i = 0; i < lines.Length; i++) lines[i]?.SetData(info.LeftLines[i], info.RightLine[i], info.status, info.LineFlags[i]);
        MyGuildInfo?.SetMember(info.myGuild.FightMems);
        TargetGuildInfo?.SetMember(info.targetGuild.FightMems);
    }

    /// <summary>The centre's score by phase: while a half plays from 0 : 0 (the second from the first's points), else the half's totals.</summary>
    public void SetScore(bool needPlayFight)
    {
        if (formInfo is not { } info || CenterCtrller is not { } centre) return;
        var (mine, theirs) = (info.myGuild, info.targetGuild);
        switch (info.status)
        {
            // With first half points of 12 : 9 and totals of 20 : 17, playback starts at 12 : 9
            // and grows through AddScore, while without playback 20 : 17 stands at once.
            case Status.PrevGetTarget or Status.SeasonFinish:
                if (needPlayFight) centre.SetScore(mine.Round1Score, theirs.Round1Score);
                else centre.SetScore(mine.TotalScore, theirs.TotalScore);
                break;
            case Status.PrevRound2Start:
                if (needPlayFight) centre.SetScore(0, 0);
                else centre.SetScore(mine.Round1Score, theirs.Round1Score);
                break;
            default:
                centre.SetScore(0, 0);
                break;
        }
    }

    public void ShowReplayBtns(bool on)
    {
        foreach (var line in Lines) line.SetReplayActive(on);
    }

    public void SetLinesClickAble(bool on)
    {
        foreach (var line in Lines) line.SetZoomClickEnable(on);
    }

    /// <summary>
    /// Takes increments from the lines, not totals, so the starting score has to be set by SetScore
    /// before playback begins.
    /// </summary>
    public void AddScore(int left, int right) => CenterCtrller?.AddScore(left, right);

    public void PlayLineResultAnim(Result result)
    {
        var banner = result switch
        {
            Result.win => winAnim,
            Result.draw => drawAnim,
            _ => loseAnim,
        };
        // Hides all three first, so a banner still showing from another line does not overlap the
        // new one.
        ResetLineResultAnims();
        banner?.SetActive(true);
        // The callback hides the banner again; one without this component stays up until the next
        // reset.
        if (banner?.GetComponent<OrlinAnimatorTotalCommander>() is { } anim) anim.PlayAll(() => banner.SetActive(false));
    }

    public void ResetLineResultAnims()
    {
        foreach (var banner in new[] { winAnim, drawAnim, loseAnim }) banner?.SetActive(false);
    }

    public void RollToLine(int line) => LineScrollBar = line * 0.125f;

    public void ReqFormationInfo()
    {
        var op = new CrossGuildForamtionInfoOp();
        op.Do(_ =>
        {
            if (op.ACK?.Code == S2CCrossGuildForamtionInfoAck.ResultCode.Success) SetData(op.ACK.Foramtion, op.ACK.BattleOverInfo);
            else GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk formation error code: ", null, GuildPkTexts.WarTip);
        }, null);
    }

    public void RefreshStatus() => ReqFormationInfo();

    /// <summary>
    /// Reached from a click on a line and again from the zoom panel after a change, so the open
    /// detail is refilled from the server rather than patched locally.
    /// </summary>
    public void ReqLineInfo(int line)
    {
        var op = new CrossGuildLineInfoOp(line);
        op.Do(_ =>
        {
            if (op.ACK?.Code == S2CCrossGuildLineInfoAck.ResultCode.Success) ShowLineInfo(op.ACK, line);
            else if (op.ACK?.Code == S2CCrossGuildLineInfoAck.ResultCode.ArgumentError) HomeFeatures.Toast(GuildPkTexts.Error);
            else GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk info error code: ");
        }, null);
    }

    public void ShowLineInfo(S2CCrossGuildLineInfoAck ack, int line)
    {
        if (formInfo is not { } info || info.NoFormation)
        {
            DebugLog.Log("No formation!", GuildPkData.Category);
            return;
        }
        // The same object is refilled for each line opened, so a holder of the reference sees the
        // latest line.
        lineInfo ??= new GuildPkLineInfo();
        lineInfo.SetData(ack.Infos, line == info.MyLine ? info.MyColumn : -1, line);
        ZoomCtrller?.Object.SetActive(true);
        ZoomCtrller?.SetData(lineInfo, this);
    }

    void Relive()
    {
        // Reviving applies only to a dead player between the halves. The pattern also captures the
        // snapshot as info for the callbacks below.
        if (formInfo is not { MeDeadAlready: true, status: Status.PrevRound2Start } info)
        {
            HomeFeatures.Toast("无需复活");
            return;
        }
        Global?.FloatingBoardManager?.ShowOkCancelMessage(Utility.F("本赛季剩余复活石:{0}", info.reliveStone),
            "[000000]消耗[-]/relive[872812]1[-][000000]可复活参加下半场战斗[-]/return[000000]是否继续?[-]", () =>
            {
                var op = new CrossGuildReliveOp();
                op.Do(_ =>
                {
                    if (op.ACK?.Code == S2CCrossGuildReliveAck.ResultCode.Success)
                    {
                        HomeFeatures.Toast("复活成功!");
                        // Flips the flag locally, so while this snapshot is current a further
                        // click gets the toast instead of another request.
                        info.MeDeadAlready = false;
                        return;
                    }
                    GuildPkTexts.Refused(op.ACK?.Code, "Rebone error code: ", c => c switch
                    {
                        S2CCrossGuildReliveAck.ResultCode.ReliveCountLess => "复活石不足!",
                        S2CCrossGuildReliveAck.ResultCode.IsLiveAlready => "无需复活",
                        _ => null,
                    });
                }, null);
            }, null, null, true);
    }

    void ShowMemberScores() => new GuildMemberRankOp().Do(reply =>
    {
        // The soft cast turns a null or unexpected reply into a null code, which lands in the
        // default case; the hard cast under Success is reached only once the type is proven.
        switch ((reply as S2CCrossGuildPlayerRankingAck)?.Code)
        {
            case S2CCrossGuildPlayerRankingAck.ResultCode.Success:
                HomeFeatures.Open(new GuildMemberValueBatterIntent((S2CCrossGuildPlayerRankingAck)reply), hide: false, effects: false, frees: false);
                break;
            case S2CCrossGuildPlayerRankingAck.ResultCode.NoGuild:
                HomeFeatures.Toast("您未加入任何公会");
                break;
            default:
                HomeFeatures.Toast("获取公会排行榜失败！");
                break;
        }
    }, null);

    protected override void DoShowOnscreen()
    {
        ResetLineResultAnims();
        if (!noticeOn) Global?.NetManager?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CCrossGuildFoamtionChangeNtf, HandleFormationChangeNtf, false);
        noticeOn = true;
        if (!GuildPkData.NeedRefreshRoot) return;
        // Cleared before the request, so one departure leads to one new request however often the
        // screen is shown afterwards.
        GuildPkData.NeedRefreshRoot = false;
        ReqFormationInfo();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // Runs before the exit effects, so no change notice redraws the map while it is leaving.
        LeaveScreen();
        base.PlayExitEffects(onExitScreen);
    }

    /// <summary>Leaving the screen drops the notice and any running playback; the snapshot asked for on return restarts it at its real-time step.</summary>
    void LeaveScreen()
    {
        if (noticeOn) Global?.NetManager?.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CCrossGuildFoamtionChangeNtf, HandleFormationChangeNtf);
        noticeOn = false;
        foreach (var line in Lines) line.StopPlaying();
        // Read by DoShowOnscreen to ask for a new snapshot, and by GuildPkRootIntent.SetPanelData
        // to drop the old result when the map is restored.
        GuildPkData.NeedRefreshRoot = true;
    }

    public void HandleFormationChangeNtf(object msg, int msgId)
    {
        DebugLog.Log("change form ntf!", GuildPkData.Category);
        // The notice carries only formation masks, which are applied to an existing snapshot;
        // before the first snapshot it is ignored.
        if (msg is not S2CCrossGuildFoamtionChangeNtf { Info: { } masks } || formInfo is null) return;
        formInfo.SetFormation(masks);
        RefreshFormation();
    }

    protected override void DoDispose()
    {
        // PlayExitEffects normally has left the screen already and cleared noticeOn; this covers
        // disposal without an exit.
        if (noticeOn) LeaveScreen();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
