/*
 * Draws a single formation column, hero by hero, from a BattleArray and the ColumnInfo that
 * describes the column. SetDetails does the filling and ends in SetIndex on both of its paths, so
 * the number is right for an empty column too. The caller sets Index beforehand, because the
 * support icons depend on the column's place in the formation.
 */
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Slots;

namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>One formation column drawn as three slots, row 0 on top, with its captain's leader skill and its number.</summary>
public sealed class UIArrayConfirmColumnDisplayer : OrlinUIBase
{
    public const int ColumnAmount = 3;

    public int Index { get; set; }
    public Label? LblIndex { get; set; }
    public UIAeSlot?[] Slots { get; set; } = new UIAeSlot?[ColumnAmount];
    public UILeaderSkillIndicator? SkillIndicator { get; set; }
    public UILeaderSkillIndicators? Indicators { get; set; }

    /// <summary>The column's heroes with their captain marks and support icons; red frames (boss frames by row) for a stage.</summary>
    public void SetDetails(BattleArray? ary, ColumnInfo? ci, bool redFrame, bool[]? isBoss)
    {
        Prepare();
        // A missing formation, column or hero list counts as an empty column: cards and leader
        // skill are cleared, and the number stays.
        if (ary is null || ci?.heroes is not { } heroes)
        {
            foreach (var slot in Slots) if (slot is not null) slot.Card = null;
            SkillIndicator?.Set(leader: null, newLineRedTip: false, duplicate: false);
            Indicators?.Set(null, null, false);
            SetIndex(Index);
            return;
        }
        // Bounded by both limits, so a list of two heroes fills rows 0 and 1 and a fourth hero is
        // ignored.
        for (var r = 0; r < ColumnAmount && r < heroes.Length; r++)
        {
            if (heroes[r] is not { } hero || Slots[r] is not { } slot) continue;
            if (redFrame && isBoss is not null)
            {
                slot.PVERedRarity = true;
                // A row beyond the end of isBoss counts as no boss: with one flag given, rows 1
                // and 2 get false.
                slot.IsPVEBoss = r < isBoss.Length && isBoss[r];
            }
            slot.Card = hero;
            var status = ci.GetCaptainStatus(hero, out var index);
            slot.Dragger?.Portrait?.SetCaptainStatus(status, index);
            // HasFront is asked with Index as the column, so a stale Index would test the wrong
            // neighbour.
            if (Hero.GetAssistantSkill(hero) is not null) slot.ShowIconSupportSkill(!ary.HasFront(r, Index));
            else slot.ClearIconSupportSkill();
        }
        var leader = ci.GetLeader();
        SkillIndicator?.Set(leader, newLineRedTip: false, duplicate: false);
        Indicators?.Set(leader, null, false);
        SetIndex(Index);
    }

    public void SetIndex(int index)
    {
        Index = index;
        // Index counts from 0 and the label from 1: column 0 reads "1".
        if (LblIndex is not null) LblIndex.Text = (index + 1).ToString();
    }

    protected override void DoShowOnscreen()
    {
        foreach (var slot in Slots) slot?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoDispose()
    {
        foreach (var slot in Slots) slot?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
    }
}
