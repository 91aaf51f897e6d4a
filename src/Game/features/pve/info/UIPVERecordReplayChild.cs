/*
 * Fills one replay row from a battle record and keeps the record and level id in fields, which the
 * replay button reads when it is pressed.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>A recorded clear: the leader of the winning side's formation, the player's level after the row's own caption, his name, and the replay.</summary>
public sealed class UIPVERecordReplayChild : Engine.Component
{
    public Label? LblLevel, LblName;
    public EventListener? BtnReplay;
    public UICmItemIcon? playerPortrait;
    public BattleReportInfo? battleReport;
    public int duplicationId;

    public void SetBattleReport(BattleReportInfo record, int levelId)
    {
        (battleReport, duplicationId) = (record, levelId);
        if (playerPortrait is not null)
        {
            playerPortrait.Prepare();
            playerPortrait.Set(HeroConfig.TryGet(record.LeaderHeroId));
            playerPortrait.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        }
        // Appended, so the caption already on the label stays in front in its own colour. A second
        // call would append another level, so a row is filled once after it is loaded.
        if (LblLevel is not null) LblLevel.Text += "[00ff00]" + record.level.ToString(CultureInfo.InvariantCulture);
        if (LblName is not null) LblName.Text = record.Name;
        if (BtnReplay is not null) BtnReplay.OnClickEvent = _ => Replay();
    }

    void Replay()
    {
        // A record without a report makes the press do nothing.
        if (battleReport?.report is { } report) BattleIntents.Play(report, BattleReportType.PVE_Video, duplicationId);
    }
}
