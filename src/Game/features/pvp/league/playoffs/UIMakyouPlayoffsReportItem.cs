/*
 * Draws one row of the report panel and replays its battle. MakyouPlayoffsReportVisualizer hands
 * it a row through SetData, which keeps the data for the replay button bound in DoPrepare. The
 * same widget can be given another row later, so SetData writes each of its fields anew.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>One round of a playoff fight: its number, its winner and when it was played, and the replay of its battle.</summary>
public sealed class UIMakyouPlayoffsReportItem : OrlinUIBase
{
    public const string TemplateName = "UIMakyouPlayoffsReportItem", IndexPrefix = "Makyou4_text_report_num_";

    public Sprite? SpriteIndex, PlayerVip;
    public TextureWidget? PlayerIcon;
    public Label? PlayerName, PlayerLevel, ServerNo, HappenTime;
    public Button? ButtonReplay;
    public MakyouPlayoffsReportItemData? ItemData;

    protected override void DoPrepare()
    {
        if (ButtonReplay is not null) ButtonReplay.OnClickEvent = _ => Replay();
    }

    public void SetData(MakyouPlayoffsReportItemData data)
    {
        ItemData = data;
        // The index counts from 0 and the sprite names from 1: the first round uses the name
        // ending in 1.
        if (SpriteIndex is not null) SpriteIndex.SpriteName = IndexPrefix + (data.ReportIndex + 1);
        var winner = data.ReportData.Winner;
        // A report without a winner shows an empty name and zeros rather than the values of an
        // earlier row.
        var summary = winner?.SummaryInfo ?? new PlayerSummaryInfoProto();
        MakyouTexts.Head(PlayerIcon, summary.HeadIconId);
        if (PlayerVip is not null) PlayerVip.SpriteName = summary.Vip >= 1 ? "VIP" + summary.Vip : "";
        MakyouTexts.Set(PlayerName, summary.Name ?? "");
        MakyouTexts.Set(PlayerLevel, MakyouTexts.N(summary.Level));
        MakyouTexts.Set(ServerNo, Utility.F(MakyouTexts.ServerBracketed, winner?.ReamNum ?? 0));
        // The report's time is turned into the server's local time before it is formatted.
        MakyouTexts.Set(HappenTime, SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(data.ReportData.Time)));
    }

    /// <summary>The round's battle came with the list: it plays without a request.</summary>
    void Replay()
    {
        // A row without a stored battle ignores the press.
        if (ItemData?.ReportData.Report is not { } report) return;
        BattleIntents.Play(report, BattleReportType.Makyou);
    }

    protected override void DoDispose()
    {
        if (ButtonReplay is not null) ButtonReplay.OnClickEvent = null;
    }
}
