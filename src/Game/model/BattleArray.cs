/*
 * Holds a battle formation as a grid of heroes plus a list of captains, and converts it to and
 * from server records. The factory methods size the grid with AddColumn, place heroes through the
 * indexer and then settle the captains, an order that matters because captains are looked up among
 * the placed heroes. The indexer's setter is where cell changes are checked and announced, while
 * copying writes the cells directly. Queries such as counts, power and searches walk the current
 * cells on demand, so no cached total has to be kept in step.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// A formation: three rows by a number of columns of heroes, and the captain list (entry c: the local id of the
/// hero leading column c, or -2). Slots shared with the server run column by column: slot = row + column × 3.
/// </summary>
public sealed partial class BattleArray(Player? owner)
{
    static Me Me => Me.Ins;
    static FormationTemplateManager? FormationTemplates => FormationTemplateManager.Instance;

    /// <summary>
    /// Marks both a captain entry without a leader and, in ToProto, a cell without a hero.
    /// </summary>
    public const int EMPTY = -2;
    public const int Source_Index_Mine = 0;
    public const int Source_Index_Supporter = 3;
    public const int RowCount = 3;

    /// <summary>The machine formations' owner id; no real player has it.</summary>
    const int MachineOwnerId = int.MinValue;

    /// <summary>
    /// The outer index is the column and the inner one the row, the reverse of the indexer's
    /// argument order.
    /// </summary>
    readonly List<Hero?[]> array = [];
    readonly List<int> captainIndexs = [];

    /// <summary>Raised with (array, row, column, former occupant) after a cell changed.</summary>
    public event Action<BattleArray, int, int, Hero?>? OnArrayChanged;

    /// <summary>Raised with (array, first, second) after captain roles changed.</summary>
    public event Action<BattleArray, CaptainMisc?, CaptainMisc?>? OnLeaderChanged;

    public Player? Owner { get; set; } = owner;
    public Hero? puppetHolder { get; set; }
    public double AmendedPower { get; set; }
    /// <summary>
    /// While set, the setter still writes cells but raises no OnArrayChanged; isPuppetHoming mutes
    /// it the same way.
    /// </summary>
    public bool isGettingOffOtherCards { get; set; }
    public bool isPuppetHoming { get; set; }
    /// <summary>
    /// CreateMachineArray records its leaders here instead of raising OnLeaderChanged.
    /// </summary>
    public List<CaptainMisc> PVEPuppetLeaders { get; } = [];

    public int ColumnCount => array.Count;
    /// <summary>
    /// This is the live list, so a caller's edit changes the formation at once and raises no
    /// OnLeaderChanged.
    /// </summary>
    public List<int> CaptainIndexs => captainIndexs;

    public Hero? this[int row, int column]
    {
        // Reading outside the grid gives null instead of throwing, which lets IsSimilarTo compare
        // with a narrower formation.
        get => row is >= 0 and < RowCount && column >= 0 && column < array.Count ? array[column][row] : null;
        set
        {
            // Columns must exist before heroes are placed: a write outside the grid trips the
            // assertion and is dropped.
            if (!Assert.AssertInRange(row, 0, RowCount - 1) || !Assert.AssertInRange(column, 0, ColumnCount - 1)) return;
            var former = array[column][row];
            if (former == value) return;
            // The check runs before the write, so the hero about to leave is still counted and 1
            // means it is the owner's last.
            if (value is null && former is not null && former.Owner == Owner && MyCardCount == 1)
                Assert.Fail("There must be at least one card of mine in the array");
            array[column][row] = value;
            // Raised after the write, so handlers that read the cell see the new occupant and get
            // the old one as an argument.
            if (!isGettingOffOtherCards && !isPuppetHoming) DelegateX.InvokeSafely(OnArrayChanged, this, row, column, former);
        }
    }

    /// <summary>
    /// Row 1 of column 2 is slot 1 + 2 × 3 = 7; S2C turns 7 back into row 7 % 3 = 1 and column 7 /
    /// 3 = 2.
    /// </summary>
    public static int C2S(int row, int column) => row + column * RowCount;

    public static void S2C(int slot, out int row, out int column)
    {
        row = slot % RowCount;
        column = slot / RowCount;
    }

    /// <summary>Row 0 across all columns, then row 1, then row 2.</summary>
    IEnumerable<Hero> Cells()
    {
        // The walk is lazy: properties built on it read the cells anew at each enumeration, and
        // adding or removing columns during one makes it throw.
        for (var row = 0; row < RowCount; row++)
            foreach (var column in array)
                if (column[row] is { } hero) yield return hero;
    }

    public int CardCount => Cells().Count();
    public int MyCardCount => Cells().Count(h => h.Owner == Owner);
    public int OthersCardCount => Cells().Count(h => h.Owner != Owner);
    public IEnumerable<Hero> MyCards => Cells().Where(h => h.Owner == Owner);
    public IEnumerable<Hero> OthersCards => Cells().Where(h => h.Owner != Owner);
    public IEnumerable<Hero> SupportCards => Cells().Where(h => h.isFromSupporters);
    public int Power
    {
        get
        {
            var sum = 0;
            // The sum throws on int overflow rather than wrapping to a negative power.
            // AmendedPower is kept apart and not added.
            foreach (var column in array)
                foreach (var hero in column)
                    if (hero is not null) sum = checked(sum + hero.Power);
            return sum;
        }
    }
    public bool RedDot => Cells().Any(h => h.CanShowRedDot());

    public static bool hasRedDot(Hero? hero) => hero?.CanShowRedDot() == true;

    public bool Contains(Hero? hero) => hero is not null && Cells().Contains(hero);

    public bool FindHero(Hero? hero, out int row, out int column) => Find(h => h == hero, hero, out row, out column);

    /// <summary>
    /// Matches by local id, so a different Hero object with the same id is found. The lambda may
    /// dereference hero because Find skips the scan when it is null.
    /// </summary>
    public bool FindHeroByLocalID(Hero? hero, out int row, out int column) => Find(h => h.LocalID == hero!.LocalID, hero, out row, out column);

    bool Find(Func<Hero, bool> match, Hero? hero, out int row, out int column)
    {
        // Scans in the same row-first order as Cells, so the first match is the one a query over
        // Cells would give. A null hero or a miss leaves both outputs at -1.
        if (hero is not null)
            for (row = 0; row < RowCount; row++)
                for (column = 0; column < array.Count; column++)
                    if (array[column][row] is { } h && match(h)) return true;
        row = column = -1;
        return false;
    }

    bool FindByLocalId(int localId, out int row, out int column) =>
        Find(h => h.LocalID == localId, Cells().FirstOrDefault(h => h.LocalID == localId), out row, out column);

    public bool IsSimilarTo(BattleArray? other)
    {
        if (other is null) return false;
        for (var column = 0; column < ColumnCount; column++)
            for (var row = 0; row < RowCount; row++)
            {
                // Cells match when both are empty or both hold the same local id; captains and
                // hero levels play no part.
                var (a, b) = (this[row, column], other[row, column]);
                if ((a is null) != (b is null) || (a is not null && a.LocalID != b!.LocalID)) return false;
            }
        return true;
    }

    /// <summary>
    /// Indexes the columns directly, so unlike the indexer it throws for a column that does not
    /// exist.
    /// </summary>
    public bool IsColumnEmpty(int column) => array[column].All(h => h is null);

    public void RemoveColumnAt(int column) => array.RemoveAt(column);

    /// <summary>The nearest non-empty column in front decides whether a hero stands ahead in the row.</summary>
    public bool HasFront(int row, int column)
    {
        // For a hero in column 2, an empty column 1 is skipped and column 0 decides. If column 1
        // holds a hero in another row only, the answer is false without looking at column 0.
        for (var c = column - 1; c >= 0; c--)
            if (!IsColumnEmpty(c)) return array[c][row] is not null;
        return false;
    }

    public void AddColumn(int newColumnCount, CaptainIndexsType t, BattleArray? ary, int local, BattleFormationProto? proto)
    {
        while (array.Count > newColumnCount) array.RemoveAt(array.Count - 1);
        while (array.Count < newColumnCount) array.Add(new Hero?[RowCount]);
        // Resizing keeps the heroes in the remaining columns, but the captain list is rebuilt from
        // nothing, so callers pass the source that fits t.
        captainIndexs.Clear();
        switch (t)
        {
            case CaptainIndexsType.Mine:
                if (ary is not null) captainIndexs.AddRange(ary.captainIndexs);
                break;
            case CaptainIndexsType.Machine:
                captainIndexs.AddRange(Enumerable.Repeat(EMPTY, newColumnCount));
                break;
            // The given local id leads column 0 and the others start without a captain;
            // newColumnCount must be at least 1, as a negative repeat count throws.
            case CaptainIndexsType.Solo:
                captainIndexs.Add(local);
                captainIndexs.AddRange(Enumerable.Repeat(EMPTY, newColumnCount - 1));
                break;
            case CaptainIndexsType.Congregation:
                // The length follows the record's own column count, not newColumnCount, so a
                // leader beyond it is skipped below.
                captainIndexs.AddRange(Enumerable.Repeat(EMPTY, proto?.Column ?? 0));
                foreach (var entry in proto?.HerosFormation ?? [])
                {
                    var c = entry.Postion / RowCount;
                    // The sign check is needed because integer division rounds towards zero:
                    // position -1 would give column 0. Position 7 gives column 2.
                    if (entry.IsLeader && entry.Postion >= 0 && c < captainIndexs.Count) captainIndexs[c] = entry.HeroInfo?.PropertyBaseInfo?.Index ?? EMPTY;
                }
                break;
        }
    }

    /// <summary>The local player's formation of a snapshot.</summary>
    public static BattleArray CreateFromProto(PlayerFormationItemInfoProto proto)
    {
        var formation = new BattleArray(Me);
        formation.fromProto(proto);
        return formation;
    }

    public void fromProto(PlayerFormationItemInfoProto proto)
    {
        if (ColumnCount > 0) Assert.Fail("The array is not empty, which may lead to unexpected change events. Clear it before reuse");
        // The setter refuses cells of missing columns, so the three columns come first.
        AddColumn(3, CaptainIndexsType.Machine, null, EMPTY, null);
        var slots = proto.HerosIndexList;
        for (var column = 0; column < 3; column++)
            for (var row = 0; row < RowCount; row++)
            {
                var slot = C2S(row, column);
                // A short list, an id of 0 or below (including the -2 that ToProto writes) or a
                // hero missing from the player's list leaves the cell empty.
                if (slot < slots.Count && slots[slot] > 0 && Me.HeroList.FindByLocalID(slots[slot], false) is { } hero) this[row, column] = hero;
            }
        // Must follow the placing, since only heroes already in the cells are announced as
        // captains.
        ResolveLeaders(proto.LeaderHeroIndexs);
    }

    /// <summary>Entry i is slot i: the hero's local id, or -2 for an empty cell.</summary>
    public PlayerFormationItemInfoProto ToProto()
    {
        var proto = new PlayerFormationItemInfoProto();
        // Columns form the outer loop so that the order of adding matches C2S: row 1 of column 2
        // becomes entry 7.
        for (var column = 0; column < ColumnCount; column++)
            for (var row = 0; row < RowCount; row++)
                proto.HerosIndexList.Add(this[row, column]?.LocalID ?? EMPTY);
        proto.LeaderHeroIndexs.AddRange(captainIndexs);
        return proto;
    }

    /// <summary>Fills this empty formation from full hero records; returns every hero made, placed or not.</summary>
    public List<Hero> ProtoToHeroes(BattleFormationProto proto)
    {
        if (ColumnCount > 0) Assert.Fail("The array is not empty, which may lead to unexpected change events.");
        AddColumn(3, CaptainIndexsType.Congregation, null, EMPTY, proto);
        var heroes = new List<Hero>();
        foreach (var entry in proto.HerosFormation)
        {
            // Stops once ten heroes are made, counting those whose position was rejected.
            if (heroes.Count > 9) break;
            if (entry.HeroInfo is null) continue;
            var hero = Hero.CreateFromProto(entry.HeroInfo, Owner);
            heroes.Add(hero);
            // The check keeps S2C within the three columns just added; a hero outside it is logged
            // but stays in the returned list.
            if (entry.Postion is >= 0 and <= 8)
            {
                S2C(entry.Postion, out var row, out var column);
                this[row, column] = hero;
            }
            else DebugLog.LogError("Server Gave Array Out of Range!");
        }
        // Replaces the captains AddColumn took from the leader flags with the record's own leader
        // list.
        ResolveLeaders(proto.LeaderHeroIndexs);
        return heroes;
    }

    /// <summary>
    /// Duplicate leaders become -2, the list is padded to three entries, then every listed hero standing in the
    /// formation is announced as the active captain of its own column or an inactive one elsewhere.
    /// </summary>
    void ResolveLeaders(IEnumerable<int> leaders)
    {
        captainIndexs.Clear();
        // The first mention keeps its column: 5, 5, 7 becomes 5, -2, 7. Repeated -2 entries are
        // not duplicates.
        foreach (var leader in leaders) captainIndexs.Add(leader != EMPTY && captainIndexs.Contains(leader) ? EMPTY : leader);
        while (captainIndexs.Count < 3) captainIndexs.Add(EMPTY);
        for (var i = 0; i < captainIndexs.Count; i++)
        {
            // An id with no hero in the cells stays in the list but is not announced.
            if (captainIndexs[i] == EMPTY || !FindByLocalId(captainIndexs[i], out var row, out var column)) continue;
            // A hero listed at entry 0 is active when it stands in column 0 and inactive when it
            // stands in column 1.
            var status = i == column ? CaptainStatus.Active : CaptainStatus.Inactive;
            DelegateX.InvokeSafely(OnLeaderChanged, this, null, new CaptainMisc(this[row, column], status, i));
        }
    }

    /// <summary>The local player's formation unless the record is someone else's or a duplicate is asked; replaces the owner's formation list.</summary>
    public static BattleArray CreateFromProto(BattleFormationProto proto, bool duplicateMe)
    {
        // An id too large for int keeps its low 32 bits instead of throwing, even in a checked
        // build.
        var id = unchecked((int)proto.PlayerId);
        var owner = id == Me.ID && !duplicateMe ? Me : Player.CreateWithIdentifier(id);
        var formation = new BattleArray(owner);
        formation.ProtoToHeroes(proto);
        // The old list is cleared only after the new formation is filled, and the new one then
        // becomes its sole entry.
        owner.ClearArray();
        owner.AddArray(formation);
        return formation;
    }

    public static BattleArray CopyBattleArray(BattleArray from)
    {
        var copy = new BattleArray(from.Owner);
        copy.AddColumn(from.ColumnCount, CaptainIndexsType.Mine, from, EMPTY, null);
        for (var column = 0; column < from.ColumnCount; column++)
            for (var row = 0; row < RowCount; row++)
                copy.array[column][row] = from.array[column][row];
        return copy;
    }

    /// <summary>An enemy formation from a formation template; its heroes' local ids are their slots and their levels 0.</summary>
    public static BattleArrayMisc CreateMachineArray(int formationID, int columns, string displayName)
    {
        var formation = new BattleArray(Player.CreateWithIdentifier(MachineOwnerId));
        var template = FormationTemplates?.TryGetItemTemplate(formationID);
        Assert.AssertNotNull(template);
        formation.AddColumn(columns, CaptainIndexsType.Machine, null, EMPTY, null);
        var monsters = template?.Monsters ?? [];
        var leaders = template?.LeaderPositions ?? [];
        // Ends at the grid's last slot or the template's last monster, whichever comes first; a
        // missing template gives empty lists and so no heroes.
        for (var index = 0; index < columns * RowCount && index < monsters.Count; index++)
        {
            if (monsters[index] is not { } monster) continue;
            // The slot serves as the local id, which is why the captain entry below can simply
            // store index.
            var hero = new Hero(HeroConfig.Get(monster.HeroId), formation.Owner, index);
            hero.PatchAdditionalSkills(monster.AdditionSkills);
            S2C(index, out var row, out var column);
            formation[row, column] = hero;
            // Leader positions count from 1: index 4 is a leader when the list holds 5, and then
            // captains column 4 / 3 = 1.
            if (!leaders.Contains(index + 1)) continue;
            formation.captainIndexs[column] = index;
            formation.PVEPuppetLeaders.Add(new CaptainMisc(hero, CaptainStatus.Active, column));
        }
        formation.AmendedPower = template?.CombatValue ?? 0;
        // Runs after the placing because it visits the heroes in the cells.
        formation.MakeHeroesLevelZero();
        return new BattleArrayMisc(displayName, formation) { BossPositions = template?.BossPositions, LeaderPositions = template?.LeaderPositions };
    }

    public void MakeHeroesLevelZero()
    {
        foreach (var hero in Cells()) hero.Level = 0;
    }

    /// <summary>Cells of heroes owned by another player are emptied without change events.</summary>
    public void GetOffOthersCards()
    {
        // The flag mutes the setter for the whole sweep and is lowered afterwards so that later
        // changes are announced again.
        isGettingOffOtherCards = true;
        ClearWhere(h => h.Owner != Owner);
        isGettingOffOtherCards = false;
    }

    /// <summary>
    /// Unlike GetOffOthersCards, this leaves the flag alone, so emptied cells are announced one by
    /// one unless a flag is already set.
    /// </summary>
    public void GetOffSupportersCards() => ClearWhere(h => h.isFromSupporters);

    void ClearWhere(Func<Hero, bool> match)
    {
        // Clears through the indexer rather than the raw cells, so the setter's last-hero check
        // and events apply.
        for (var column = 0; column < ColumnCount; column++)
            for (var row = 0; row < RowCount; row++)
                if (array[column][row] is { } h && match(h)) this[row, column] = null;
    }

    /// <summary>The formation slots the owner's level opens, less the global offset, never negative.</summary>
    public int OpenedSlotsCount
    {
        get
        {
            // Without an owner the level counts as -1, which opens no threshold of 0 or more.
            var level = Owner?.Level ?? -1;
            var g = ModelConfig.Global;
            // With thresholds 1, 1, 5, 10, 15, level 12 and an offset of 1, four thresholds are
            // reached and three slots are open.
            return Math.Max(0, (g.FormationOpenLists ?? []).Count(threshold => threshold <= level) - g.PositionNumberRate);
        }
    }

    /// <summary>The seventh threshold opens the third column; only the local player's formation is held to it.</summary>
    public bool IsThirdColumnAvailable(out int level)
    {
        var opens = ModelConfig.Global.FormationOpenLists ?? [];
        // Set on every path for the caller's use: a list of six or fewer gives its last threshold,
        // an empty one 0.
        level = opens.Length > 6 ? opens[6] : opens.LastOrDefault();
        if (Owner is null) return false;
        if (Owner.ID != Me.ID) return true;
        // The first two columns hold 2 × 3 = 6 slots, so a seventh open slot is the first in
        // column three.
        return OpenedSlotsCount > 6;
    }
}
