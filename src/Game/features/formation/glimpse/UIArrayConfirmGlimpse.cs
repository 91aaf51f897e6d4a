/*
 * Shows a whole formation read-only, one displayer per column, with its total power above. SetData
 * does the work: for each displayer it gathers the column's heroes and boss flags, wraps them in a
 * ColumnInfo and brings the displayer on screen. Columns must be filled before SetData is called,
 * as its length decides how many are drawn. Closing is left to whoever sets OnClose.
 */
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Orlin.ProjectMirel.Features.Formation.Glimpse;

/// <summary>An overlay showing one formation column by column with its power; a stage's bosses in their own frames.</summary>
public sealed class UIArrayConfirmGlimpse : OrlinUIBase
{
    public const string PanelName = "UIArrayConfirmGlimpse";

    public Button? CloseTrigger { get; set; }
    public Action? OnClose { get; set; }
    public Label? Power { get; set; }
    public SceneObject? Bkgnd { get; set; }
    public UIArrayConfirmColumnDisplayer?[] Columns { get; set; } = [];

    public bool IncludingBkgnd
    {
        set => Bkgnd?.SetActive(value);
    }

    public void SetData(BattleArrayMisc? ary, bool redFrame)
    {
        Prepare();
        // Without a formation only the power text is blanked; the column loop is not reached.
        if (ary?.BattleArray is not { } formation)
        {
            if (Power is not null) Power.Text = "";
            return;
        }
        // The cast drops the fraction: 1234.9 shows as 1234.
        if (Power is not null) Power.Text = ((int)formation.AmendedPower).ToString();
        for (var c = 0; c < Columns.Length; c++)
        {
            if (Columns[c] is not { } displayer) continue;
            displayer.Index = c;
            // Displayers beyond the formation's width get null details but still enter: with five
            // displayers and three columns, indexes 3 and 4 are emptied.
            if (c >= formation.ColumnCount)
            {
                displayer.SetDetails(null, null, redFrame, null);
                displayer.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
                continue;
            }
            var heroes = new Hero?[BattleArray.RowCount];
            var bosses = new bool[BattleArray.RowCount];
            for (var r = 0; r < BattleArray.RowCount; r++)
            {
                heroes[r] = formation[r, c];
                // BossPositions counts from 1 while C2S gives a slot number from 0, so slot 0 is
                // looked up as position 1. An empty cell is never flagged.
                bosses[r] = heroes[r] is not null && ary.BossPositions?.Contains(BattleArray.C2S(r, c) + 1) == true;
            }
            var info = new ColumnInfo(c, heroes, [.. formation.CaptainIndexs]);
            info.SetPlayerInfo(formation.Owner?.Name ?? "", formation.Owner?.ID ?? 0, ColumnInfo.Relation.None, false);
            info.ResolveArrayLocation(null, c);
            displayer.SetDetails(formation, info, redFrame, bosses);
            displayer.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
    }

    protected override void DoInit()
    {
        // Reads OnClose at click time, so it may be set or replaced after initialisation.
        if (CloseTrigger is not null) CloseTrigger.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    protected override void DoDispose()
    {
        if (CloseTrigger is not null) CloseTrigger.OnClickEvent = null;
        OnClose = null;
    }
}
