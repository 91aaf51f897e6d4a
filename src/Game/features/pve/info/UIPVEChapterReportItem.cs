/*
 * Writes one battle record into a row's widgets and binds the replay button to it. The click
 * handler captures the record and level id, so a later SetData replaces the handler together with
 * the shown data.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>One recorded clear: who won it (head, VIP, level, name, guild) with what power, and its replay.</summary>
public sealed class UIPVEChapterReportItem : Engine.Component
{
    public UniIcon? head;
    public Label? lbVip, lbLevel, lbName, lbGuild, lbPower;
    public EventListener? btnReplay;

    public void SetData(BattleReportInfo record, int duplicationId)
    {
        head?.SetCustomIcon(MirelConst.RESTYPE_HERO_HEADICON, record.HeadIconId.ToString(CultureInfo.InvariantCulture), Orlin.ProjectMirel.UI.DataModel.ERarity.White, 0);
        Write(lbVip, "VIP" + record.vip);
        Write(lbLevel, "等级" + record.level);
        Write(lbName, record.Name);
        // A missing guild and an empty guild name both show the fixed text for no guild.
        Write(lbGuild, record.GuildInfo?.Name is { Length: > 0 } guild ? guild : "无公会");
        Write(lbPower, record.power.ToString(CultureInfo.InvariantCulture));
        if (btnReplay is not null) btnReplay.OnClickEvent = _ => Replay(record, duplicationId);
    }

    static void Replay(BattleReportInfo record, int duplicationId)
    {
        // A record may carry no report; the press then does nothing.
        if (record.report is null) return;
        BattleIntents.Play(record.report, BattleReportType.PVE_Video, duplicationId);
    }

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
