/*
 * Fetches a half's result and plays it over the map's lines in step with the clock.
 * ReqBattleResult passes the summary to PlayBattleResult, which stores it in resultInfo and starts
 * the line whose turn it is. From there LineFightOver leads from each line to the next, and after
 * the last it refreshes the formation or shows the award. The award panel depends on rewardInfo,
 * which ClearReward empties once the player has confirmed.
 */
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

public sealed partial class CrossPkRoot
{
    public const string ResultTemplate = "CrossPk_BattleResult";

    public void ReqBattleResult()
    {
        var op = new CrossGuildReportSummaryInfoOp();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                // A success without Info does not match here and falls to the default branch,
                // where it is handled like a refusal.
                case S2CCrossGuildReportSummaryInfoAck.ResultCode.Success when op.ACK.Info is { } info:
                    PlayBattleResult(info);
                    break;
                case S2CCrossGuildReportSummaryInfoAck.ResultCode.NoBattle:
                    ShowReplayBtns(false);
                    break;
                default:
                    GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk info error code: ");
                    break;
            }
        }, null);
    }

    /// <summary>
    /// Plays the half from where real time has got to: the lines before the present one at once, the present one
    /// from its present kill. A half whose time has passed shows at once (the second with the result panel).
    /// </summary>
    public void PlayBattleResult(CrossGuildBattleReportSummaryProto summary)
    {
        var result = resultInfo = new GuildPkBattleResultInfo(summary);
        // Starts from zero because the lines shown below report their points afresh.
        CenterCtrller?.SetScore(0, 0);
        // A fight time after the present would give a negative step: the playback starts at its first step instead.
        var elapsed = Math.Max(0, (Utility.LocalServerNow - result.FightPoint).TotalSeconds);
        // The number of whole steps already past, which is also the index of the present one: at
        // 1.7 s a step, 6 s gives 3, the fourth step.
        var counter = (int)(elapsed / GuildPkData.BLOCK_PLAY_TIME);
        if (counter < result.TotalBlocksWithFlg)
        {
            SetScore(true);
            ShowReplayBtns(false);
            // Comes before any deaths are shown, since RecoverForm clears the death marks.
            RecoverBattleForm();
            var (line, kill) = result.GetLineAndCellByCounter(counter);
            DebugLog.Log("play fight from line: " + line + " killIndex:" + kill, GuildPkData.Category);
            // Earlier lines are put in their final state without raising E_OnFightOver, so only
            // the present line carries the playback on.
            for (var i = 0; i < line; i++) lines[i]?.ShowBattleResultImmediately(result.Lines[i]);
            RollToLine(line);
            lines[line]?.ShowBattleResultFromIndex(result.Lines[line], kill);
            return;
        }
        if (!result.IsFirstRound)
        {
            RecoverBattleForm();
            for (var i = 0; i < lines.Length; i++) lines[i]?.ShowBattleResultImmediately(result.Lines[i]);
            ShowPlayerAward();
        }
        SetScore(false);
        ShowReplayBtns(true);
    }

    void RecoverBattleForm()
    {
        if (resultInfo is not { } result) return;
        for (var i = 0; i < lines.Length; i++) lines[i]?.RecoverForm(result.Lines[i]);
    }

    public void LineFightOver(int line)
    {
        // Every line but the last hands over to the next, which starts from its first kill.
        if (line < GuildPkData.LINES - 1)
        {
            RollToLine(line + 1);
            lines[line + 1]?.ShowBattleResultFromIndex(resultInfo?.Lines[line + 1], 0);
            return;
        }
        ShowReplayBtns(true);
        // With no result stored, the end is treated as that of a first half, so no award is shown.
        if (resultInfo?.IsFirstRound ?? true)
        {
            DebugLog.Log("1st turn fight play over!", GuildPkData.Category);
            SetLinesClickAble(true);
            RefreshFormation();
            return;
        }
        DebugLog.Log("2nd turn line anim play over, show award! isNull: " + (rewardInfo is null), GuildPkData.Category);
        ShowPlayerAward();
    }

    public void ShowPlayerAward()
    {
        // Nothing opens before a reward has arrived or after it was confirmed.
        if (rewardInfo is null || ResultRoot is null) return;
        // Loaded on first use and kept for later results.
        ResultCtrller ??= UILoader.Load<CrossPkBattleResultCtrller>(ResultTemplate, MirelConst.RESTYPE_GUILD, ResultRoot);
        ResultRoot.SetActive(true);
        // The panel hides its own object when confirmed: a later result must show it again.
        ResultCtrller?.Object.SetActive(true);
        ResultCtrller?.SetData(rewardInfo, this);
    }

    public void ClearReward() => rewardInfo = null;

    public void ReqLineReplayInfo(int line)
    {
        var op = new CrossGuildReplayOp(line);
        op.Do(_ =>
        {
            if (op.ACK is { Code: S2CCrossGuildReplayAck.ResultCode.Success, Info: { } info })
            {
                replayInfo = new GuildPkLineReplayInfo(info);
                ReplayCtrller?.Object.SetActive(true);
                // The line number comes from the first half's record when there is one, otherwise
                // from the line asked for.
                ReplayCtrller?.SetData(replayInfo, replayInfo.Line1Info?.Line ?? line);
            }
            else GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk line replay error code: ");
        }, null);
    }
}
