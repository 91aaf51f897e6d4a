/*
 * Shows one fight as a row and plays its replay on request. SetData clears the row or fills it
 * from an entry, and set keeps the entry's id in reportID. A click on the replay button sends that
 * id to the server, and the answer is either handed to BattleIntents or turned into a floating
 * message.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>One regular fight of the player's report list: the opponent, when, which fight, the score, who challenged, the result and its replay.</summary>
public sealed class UIMakyouBatReportListItem : OrlinUIBase
{
    public const string MatchForm = "第{0}场", Attack = "挑战", Defense = "被挑战";
    public const string UnknownError = "当前操作产生未知错误";

    public Sprite? Profession, Frame, Vip;
    public TextureWidget? Portrait;
    public Label? LvText, NameText, TimeLabel, realLabel, lbscore, lbAttack;
    public UIMakyouRankDrift? Vectory, Defeated;
    public Button? ReplayBtn;
    public int reportID;
    public MakyouBatterReportItemStruct? data;

    protected override void DoPrepare()
    {
        // The handler reads reportID when clicked, so a row filled anew asks for the replay of its
        // present entry.
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = _ => handleBattleReportData();
    }

    public void SetData(MakyouBatterReportItemStruct? entry)
    {
        data = entry;
        if (entry is null) clear();
        else set(entry);
    }

    void clear()
    {
        Vectory?.SetDrift(false);
        Defeated?.SetDrift(false);
        foreach (var label in new[] { TimeLabel, NameText, LvText }) MakyouTexts.Set(label, "");
    }

    void set(MakyouBatterReportItemStruct entry)
    {
        // Clearing first leaves the time, name and level blank and both result marks off when the
        // entry carries no report; reportID then keeps its former value.
        clear();
        if (entry.data is not { } report) return;
        reportID = entry.id;
        var other = report.Summary?.SummaryInfo ?? new PlayerSummaryInfoProto();
        MakyouTexts.Set(LvText, MakyouTexts.N(other.Level));
        MakyouTexts.Set(NameText, (other.Name ?? "") + Utility.F(MakyouTexts.ServerBracketed, report.Summary?.ReamNum ?? 0));
        MakyouTexts.Set(TimeLabel, SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(report.Time)));
        // The id counts from 0 and the label from 1, so id 0 reads "第1场".
        MakyouTexts.Set(realLabel, Utility.F(MatchForm, entry.id + 1));
        // Negative numbers bring their own sign: 12 gives " +12", 0 gives "0" and -5 gives "-5".
        MakyouTexts.Set(lbscore, (report.Score > 0 ? " +" : "") + MakyouTexts.N(report.Score));
        // A head icon that names no known hero leaves portrait, profession and frame as they are.
        if (HeroConfig.Get(other.HeadIconId) is not null)
        {
            MakyouTexts.Head(Portrait, other.HeadIconId);
            Profession?.Object.SetActive(false);
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
        }
        MakyouTexts.Set(lbAttack, report.IsAttack ? Attack : Defense);
        // The two marks get opposite values, so a win and a defeat never show together.
        Vectory?.SetDrift(report.IsWin);
        Defeated?.SetDrift(!report.IsWin);
        if (Vip is not null)
        {
            Vip.Object.SetActive(MirelConst.bEnableVIP_Function);
            Vip.SpriteName = other.Vip >= 1 ? "VIP" + other.Vip : "";
        }
    }

    void handleBattleReportData()
    {
        var op = new MakyouRankReportDetialOP { id = reportID };
        op.Do(_ =>
        {
            // A success code without a report inside is treated as a failure too, since there
            // would be nothing to play.
            if (op.ACK is { Code: S2CCrossPersonBattleReportDetailAck.ResultCode.Success, ReportProto: { } proto })
                BattleIntents.Play(proto, BattleReportType.PVP_Video);
            else handleError(op.ACK, NetManager.CoreErrorCode.ErrorCodeUnknown);
        }, handleError);
    }

    /// <summary>
    /// Serves both a refused reply and a failed request; the text depends on the code alone, and
    /// the reply is not read.
    /// </summary>
    static void handleError(object? reply, NetManager.CoreErrorCode code) =>
        GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(NetManager.TimeOutOr(code, UnknownError), null, null);

    protected override void DoDispose()
    {
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = null;
        clear();
    }
}
