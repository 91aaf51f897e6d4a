/*
 * Shows both halves of one line as they ended and starts the replay of either.
 * CrossPkReplayPanel.SetData hands each half to its CrossPkReplayLineCtrller, whose RefreshUI
 * draws the blocks, flag and deaths and binds the button to Replay. Replay asks for the detailed
 * report and passes it to the battle scene once the answer is a success.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>A line's replays: which battle and line, and each half as it ended, with a button that plays the half's battle.</summary>
public sealed class CrossPkReplayPanel : Component
{
    public Label? BattleLabel, LineLabel;
    public CrossPkReplayLineCtrller? Line1, Line2;
    public Button? closeBtn;

    public void SetData(GuildPkLineReplayInfo info, int line)
    {
        if (BattleLabel is not null) BattleLabel.Text = Utility.F("第{0}场", info.BattleCount);
        if (LineLabel is not null) LineLabel.Text = Utility.F("第{0}线", line + 1);
        Line1?.RefreshUI(info.Line1Info, true, line);
        Line2?.RefreshUI(info.Line2Info, false, line);
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => Object.SetActive(false);
    }
}

/// <summary>One half of a line's replay: its blocks with every death, its flag marker and points, and its replay button.</summary>
public sealed class CrossPkReplayLineCtrller : Component
{
    public CrossPkOneBlockCtrller[] blocks = [];
    public CrossPkFlagCtrller? Flag;
    public Button? replayBtn;

    public GuildPkBattleResultLineInfo? Data { get; private set; }

    public void RefreshUI(GuildPkBattleResultLineInfo? half, bool first, int line)
    {
        Data = half;
        // Marks of the line shown before must go, since the same blocks serve every line opened.
        foreach (var b in blocks) b.ResetDeath();
        if (replayBtn is not null) replayBtn.OnClickEvent = _ => Replay(half, first, line);
        // A half with no record shows empty blocks, an unknown flag and no replay button.
        if (half is null)
        {
            Flag?.SetFlag(GuildPkLineFlagType.Unknow);
            replayBtn?.Object.SetActive(false);
            foreach (var b in blocks) b.SetData(CrossPkFillType.Nobody);
            return;
        }
        if (first)
        {
            // A first half reveals its flag only when it was won, as ShowFlag does on the map.
            Flag?.SetFlag(!half.IsWin ? GuildPkLineFlagType.Unknow : half.HasFlag ? GuildPkLineFlagType.HasFlag : GuildPkLineFlagType.NoFlag);
            // Must follow SetFlag, which writes the flag's points for a held flag; the first half
            // is worth the normal points either way.
            Flag?.SetScore(GuildPkData.NormalScore);
        }
        else Flag?.SetFlag(half.HasFlag ? GuildPkLineFlagType.HasFlag : GuildPkLineFlagType.NoFlag);
        replayBtn?.Object.SetActive(true);
        // Both forms need at least COLUMNS entries; the right side fills the second half of
        // blocks.
        for (var j = 0; j < GuildPkData.COLUMNS; j++)
        {
            blocks[j].SetData(GuildPkData.CharToFillType(half.LeftForm[j]));
            blocks[GuildPkData.COLUMNS + j].SetData(GuildPkData.CharToFillType(half.RightForm[j]));
        }
        foreach (var kill in half.Kills) blocks[kill.DeadIndex].PlayDeathImmediately();
    }

    /// <summary>Plays the half's battle in the battle scene; a half without a fight has nothing to play.</summary>
    public static void Replay(GuildPkBattleResultLineInfo? half, bool first, int line)
    {
        // The pattern fails both for a null half and for one marked NoFight, so either ends in the
        // toast and no request is sent.
        if (half is not { NoFight: false })
        {
            HomeFeatures.Toast("未发生战斗，无战斗回放");
            return;
        }
        var op = new CrossGuildBattleReportDetailOp(line, first);
        op.Do(_ =>
        {
            if (op.ACK is { Code: S2CrossGuildBattleReportDetailAck.ResultCode.Success } ack)
            {
                // Each name is paired with its player id narrowed to int, and a missing name
                // becomes empty text.
                BattleIntents.PlayGuildReplay(ack.ReportProto, ack.Names.Select(name => ((int)(uint)name.PlayerId, name.Name ?? "")));
                return;
            }
            GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk info error code: ", c => c == S2CrossGuildBattleReportDetailAck.ResultCode.NoBattle ? "未发生战斗，无战斗回放" : null);
        }, null);
    }
}
