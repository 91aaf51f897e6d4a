/*
 * Decides which heroes lead the formation's columns and edits the cells while carrying those roles
 * along. A role is not stored on the hero: captainIndexs holds one local id per column, and a
 * listed hero is active when it stands in the column whose entry names it, inactive when it stands
 * in another. An edit therefore has to keep the cell array and the entry list in step. Listeners
 * learn the outcome through OnLeaderChanged and OnArrayChanged, which carry the captains or the
 * cell concerned.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Captain roles and the editing operations of the formation screens; the screens commit the result.</summary>
public sealed partial class BattleArray
{
    /// <summary>Columns in order, rows 0..2 within each.</summary>
    IEnumerable<(int Row, int Column, Hero? Hero)> ColumnMajorCells()
    {
        for (var column = 0; column < ColumnCount; column++)
            for (var row = 0; row < RowCount; row++)
                yield return (row, column, array[column][row]);
    }

    /// <summary>
    /// The list can be shorter than the formation, so a column beyond its end reads as EMPTY
    /// instead of throwing.
    /// </summary>
    int Entry(int column) => column >= 0 && column < captainIndexs.Count ? captainIndexs[column] : EMPTY;

    /// <summary>
    /// Pads with EMPTY up to the column first: writing column 2 into an empty list gives EMPTY,
    /// EMPTY, id. The column must not be negative.
    /// </summary>
    void SetEntry(int column, int localId)
    {
        while (captainIndexs.Count <= column) captainIndexs.Add(EMPTY);
        captainIndexs[column] = localId;
    }

    /// <summary>
    /// A listed id whose hero is in no cell gives null; EMPTY is ruled out before the search so
    /// that it cannot match a hero.
    /// </summary>
    Hero? StandingHero(int localId) => localId == EMPTY ? null : Cells().FirstOrDefault(h => h.LocalID == localId);

    int ColumnOf(Hero hero) => FindByLocalId(hero.LocalID, out _, out var column) ? column : -1;

    void RaiseLeaderChanged(CaptainMisc? first, CaptainMisc? second) => DelegateX.InvokeSafely(OnLeaderChanged, this, first, second);

    void RaiseArrayChanged(int row, int column, Hero? former) => DelegateX.InvokeSafely(OnArrayChanged, this, row, column, former);

    /// <summary>
    /// With entries [EMPTY, 11], hero 11 is Active in column 1 and Inactive in column 0. A hero in
    /// no cell has no role, even if its id is listed.
    /// </summary>
    public CaptainStatus resolveRole(Hero? hero)
    {
        if (hero is null || !FindByLocalId(hero.LocalID, out _, out var column) || !captainIndexs.Contains(hero.LocalID)) return CaptainStatus.None;
        return Entry(column) == hero.LocalID ? CaptainStatus.Active : CaptainStatus.Inactive;
    }

    /// <summary>The first listed captain standing here, else the first hero row by row.</summary>
    public Hero? Captain => captainIndexs.Select(StandingHero).FirstOrDefault(h => h is not null) ?? Cells().FirstOrDefault();

    /// <summary>
    /// The index reported for an active captain is the column it stands in; for an inactive one it
    /// is the column whose entry names it.
    /// </summary>
    public IEnumerable<CaptainMisc> Captains
    {
        get
        {
            foreach (var (_, column, hero) in ColumnMajorCells())
            {
                if (hero is null || !captainIndexs.Contains(hero.LocalID)) continue;
                yield return Entry(column) == hero.LocalID
                    ? new CaptainMisc(hero, CaptainStatus.Active, column)
                    : new CaptainMisc(hero, CaptainStatus.Inactive, captainIndexs.IndexOf(hero.LocalID));
            }
        }
    }

    /// <summary>
    /// Counts heroes in cells, so a listed id without a standing hero adds nothing.
    /// </summary>
    public int CaptainsCount => Cells().Count(h => captainIndexs.Contains(h.LocalID));

    public int ActiveCaptainsCount => Enumerable.Range(0, ColumnCount).Count(c => ActiveCaptain(c) is not null);

    public Hero? ActiveCaptain(int column) =>
        column < 0 || column >= ColumnCount ? null : array[column].FirstOrDefault(h => h is not null && h.LocalID == Entry(column));

    public Hero? Supporter(int column) =>
        column < 0 || column >= ColumnCount ? null : array[column].FirstOrDefault(h => h is { isFromSupporters: true });

    /// <summary>
    /// Looks only at the list, unlike resolveRole: a listed hero that stands in no cell still
    /// counts.
    /// </summary>
    public bool IsCaptain(Hero? hero) => hero is not null && captainIndexs.Contains(hero.LocalID);

    public bool IsActiveCaptain(Hero? hero) => hero is not null && FindByLocalId(hero.LocalID, out _, out var column) && Entry(column) == hero.LocalID;

    /// <summary>A lent hero with a leader skill stands above another hero with one.</summary>
    public bool IsSupporterUpSideDown(int column)
    {
        if (column < 0 || column >= ColumnCount) return false;
        var cells = array[column];
        static bool Leads(Hero? h) => h?.LeaderSkill is not null;
        static bool LentLeader(Hero? h) => h is { isFromSupporters: true } && Leads(h);
        // Row 0 is the top, so a lent leader there is compared with both rows below and one in row
        // 1 with row 2 only; row 2 has nothing beneath it.
        return (LentLeader(cells[0]) && (Leads(cells[1]) || Leads(cells[2]))) || (LentLeader(cells[1]) && Leads(cells[2]));
    }

    /// <summary>
    /// Overwrites the first match in place instead of removing it, because positions in the list
    /// are column numbers and must not move.
    /// </summary>
    public void shiftCaptainIndexs(int former, int latter)
    {
        var index = captainIndexs.IndexOf(former);
        if (index >= 0) captainIndexs[index] = latter;
    }

    public void demote(Hero? hero)
    {
        if (hero is not null && StandingHero(hero.LocalID) is not null) shiftCaptainIndexs(hero.LocalID, EMPTY);
    }

    /// <summary>Makes the hero the active captain of its column; the change event is raised in every case.</summary>
    public void Promote(Hero? hero)
    {
        // A hero that stands in no cell is turned away without an event. One that is already
        // active passes through the switch unchanged and is announced with no old captain.
        if (hero is null || ColumnOf(hero) is not (>= 0 and var column)) return;
        var promoted = new CaptainMisc(hero, CaptainStatus.Active, column);
        CaptainMisc? old = null;
        switch (resolveRole(hero))
        {
            case CaptainStatus.None:
                if (StandingHero(Entry(column)) is { } holder)
                {
                    // The column's entry may name a hero standing in another column, so the
                    // holder's own column is looked up for the report.
                    old = new CaptainMisc(holder, CaptainStatus.None, ColumnOf(holder));
                    demote(holder);
                }
                SetEntry(column, hero.LocalID);
                break;
            case CaptainStatus.Inactive:
                if (ActiveCaptain(column) is { } active)
                {
                    old = new CaptainMisc(active, CaptainStatus.None, column);
                    demote(active);
                }
                else if (StandingHero(Entry(column)) is { } elsewhere)
                {
                    old = new CaptainMisc(elsewhere, CaptainStatus.None, ColumnOf(elsewhere));
                    demote(elsewhere);
                }
                // The old entry goes before the new one is written, since the search stops at the
                // first match. Moving hero 7 from entry 2 to column 0 in the other order would
                // give [7, EMPTY, 7] and then clear entry 0, the one just set.
                shiftCaptainIndexs(hero.LocalID, EMPTY);
                SetEntry(column, hero.LocalID);
                break;
        }
        RaiseLeaderChanged(old, promoted);
    }

    /// <summary>Promotes the first hero column by column; null for an empty formation.</summary>
    public Hero? resetCaptain()
    {
        var first = ColumnMajorCells().Select(c => c.Hero).FirstOrDefault(h => h is not null);
        Promote(first);
        return first;
    }

    /// <summary>Takes the hero out, unequipped; never the formation's last hero.</summary>
    public BattleArray GetOff(Hero? hero)
    {
        if (CardCount == 1 || hero is null || !FindByLocalId(hero.LocalID, out var row, out var column)) return this;
        Undress(hero);
        // The player's hero list may hold a different object under the same local id; it is
        // stripped as well so both agree.
        if (Me.HeroList.FindByLocalID(hero.LocalID, false) is { } mine && mine != hero) Undress(mine);
        // Has to be worked out while the hero still stands in its cell, because CaptainsCount
        // counts standing heroes only.
        var needsCaptain = CaptainsCount <= 1 && IsCaptain(hero);
        this[row, column] = null;
        shiftCaptainIndexs(hero.LocalID, EMPTY);
        // Runs after the cell and the entry are cleared, so the departing hero cannot be picked
        // again.
        if (needsCaptain) resetCaptain();
        return this;
    }

    static void Undress(Hero hero)
    {
        hero.TakeOffTillNaked();
        for (var i = 0; i < Hero.EquipableSkillCount; i++) hero.SetSkill(i, null);
        for (var i = 0; i < Hero.GearCount; i++) hero.SetGear(i, null);
    }

    /// <summary>
    /// With a former hero, the latter takes its cell and its captain entry; without one it goes to slot
    /// <paramref name="src"/>, or to the first empty cell when that is -1.
    /// </summary>
    public BattleArray AddOrReplace(Hero? former, int src, Hero? latter)
    {
        if (former is not null)
        {
            if (!FindByLocalId(former.LocalID, out var row, out var column)) return this;
            this[row, column] = latter;
            // The replacement inherits the entry at its old position, so the role stays the same;
            // a null replacement leaves EMPTY there.
            shiftCaptainIndexs(former.LocalID, latter?.LocalID ?? EMPTY);
            return this;
        }
        if (latter is not null) latter.Owner = Owner;
        if (src == -1)
        {
            // A full formation has no empty cell, and the call then places nobody.
            foreach (var (row, column, hero) in ColumnMajorCells())
            {
                if (hero is not null) continue;
                this[row, column] = latter;
                break;
            }
        }
        else this[src % RowCount, src / RowCount] = latter;
        // Slots run down each column in turn: with three rows, slot 7 is row 1 of column 2.
        return this;
    }

    /// <summary>Exchanges two cells, moving captain entries as the roles demand; writes the cells directly.</summary>
    public void Swap(int arow, int acol, int brow, int bcol)
    {
        var a = this[arow, acol];
        var b = this[brow, bcol];
        // Roles depend on the column a hero stands in, so both are read before a cell or entry
        // changes.
        var (ra, rb) = (resolveRole(a), resolveRole(b));
        CaptainMisc? first = null, second = null;
        if (ra == CaptainStatus.Active && rb == CaptainStatus.Active)
        {
            // Exchanging the entries along with the cells keeps both heroes active, each in its
            // new column.
            SetEntry(bcol, a!.LocalID);
            SetEntry(acol, b!.LocalID);
            first = new CaptainMisc(a, CaptainStatus.Active, bcol);
            second = new CaptainMisc(b, CaptainStatus.Active, acol);
        }
        else if (acol != bcol)
        {
            switch (ra, rb)
            {
                // The entry stays with its column while the captain moves away, which turns an
                // active captain inactive.
                case (CaptainStatus.None, CaptainStatus.Active):
                    first = new CaptainMisc(b, CaptainStatus.Inactive, bcol);
                    break;
                case (CaptainStatus.None, CaptainStatus.Inactive):
                    // An inactive captain becomes active simply by arriving in the column whose
                    // entry already names it; no entry is written.
                    if (ActiveCaptain(acol) is null && Entry(acol) == b!.LocalID) first = new CaptainMisc(b, CaptainStatus.Active, acol);
                    break;
                case (CaptainStatus.Inactive, CaptainStatus.None):
                    if (ActiveCaptain(bcol) is null && Entry(bcol) == a!.LocalID) first = new CaptainMisc(a, CaptainStatus.Active, bcol);
                    break;
                case (CaptainStatus.Active, CaptainStatus.None):
                    first = new CaptainMisc(a, CaptainStatus.Inactive, acol);
                    break;
                case (not CaptainStatus.None, not CaptainStatus.None):
                {
                    // At least one of the two is inactive here, and the exchanged entries pass the
                    // active role to the other hero. With entries [EMPTY, 8, 5], swapping 5 in
                    // column 0 with 8 in column 1 gives [EMPTY, 5, 8]: 5 is now active, 8
                    // inactive.
                    var (ia, ib) = (captainIndexs.IndexOf(a!.LocalID), captainIndexs.IndexOf(b!.LocalID));
                    captainIndexs[ia] = b.LocalID;
                    captainIndexs[ib] = a.LocalID;
                    (first, second) = (ra, rb) switch
                    {
                        (CaptainStatus.Inactive, CaptainStatus.Inactive) => (new CaptainMisc(b, CaptainStatus.Inactive, ia), new CaptainMisc(a, CaptainStatus.Inactive, ib)),
                        (CaptainStatus.Inactive, _) => (new CaptainMisc(a, CaptainStatus.Active, ib), new CaptainMisc(b, CaptainStatus.Inactive, ia)),
                        _ => (new CaptainMisc(b, CaptainStatus.Active, ia), new CaptainMisc(a, CaptainStatus.Inactive, ib)),
                    };
                    break;
                }
            }
        }
        array[acol][arow] = b;
        array[bcol][brow] = a;
        // Both cells are written before the first event, so a listener reading the formation sees
        // the finished swap. The leader event follows even when both its captains are null.
        RaiseArrayChanged(arow, acol, a);
        RaiseArrayChanged(brow, bcol, b);
        RaiseLeaderChanged(first, second);
    }

    /// <summary>
    /// Puts a (lent) hero into a cell and remembers the displaced one; the captain and cell events are raised again
    /// one frame later, when the screens have rebuilt the cell.
    /// </summary>
    public Hero? SwapOutPuppet(int row, int col, Hero? puppet)
    {
        if (!Assert.AssertInRange(row, 0, RowCount - 1) || !Assert.AssertInRange(col, 0, ColumnCount - 1)) return null;
        var old = this[row, col];
        var marked = puppet is { isFromSupporters: false } && captainIndexs.Contains(puppet.LocalID);
        this[row, col] = puppet;
        // Overwritten on each call, also with null when the cell was empty, in which case
        // PuppetHoming has nobody to bring back.
        puppetHolder = old;
        CaptainMisc? former = null;
        if (marked)
        {
            var k = captainIndexs.IndexOf(puppet!.LocalID);
            former = new CaptainMisc(puppet, k == col ? CaptainStatus.Active : CaptainStatus.Inactive, k);
        }
        Defer.Frames(1, () =>
        {
            RaiseLeaderChanged(former, null);
            RaiseArrayChanged(row, col, old);
        });
        return old;
    }

    /// <summary>The hero displaced by the last lent hero goes back to the first empty cell, without cell events.</summary>
    public void PuppetHoming()
    {
        // A displaced hero that was itself lent is not put back.
        if (puppetHolder is null || puppetHolder.isFromSupporters) return;
        // The flag is raised only around the cell write below and must be lowered again, or later
        // edits would still count as homing.
        isPuppetHoming = true;
        foreach (var (row, column, hero) in ColumnMajorCells())
        {
            if (hero is not null) continue;
            this[row, column] = puppetHolder;
            break;
        }
        isPuppetHoming = false;
    }
}
