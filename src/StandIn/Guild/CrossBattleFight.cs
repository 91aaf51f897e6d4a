using StandIn.Battles;

namespace StandIn.Guild;

/// <summary>
/// Fights the lines of one half. On a line the fighters of both sides meet in column order: each meeting is a
/// battle of the simulator between the two players' formations, whose loser falls and whose winner meets the next.
/// The side left standing wins the line; a line empty on both sides is not fought.
/// </summary>
public sealed class CrossBattleFight(BattleSimulator simulator, Func<ulong, BattleFormationProto?> formationOf)
{
    /// <summary>The enemy's side of each line, the same for both halves of a battle: one to three fighters, by the guild and the battle.</summary>
    public static int EnemyMask(int guildId, int battle, int line)
    {
        var random = new BattleRandom(guildId * 1000L + battle * 10 + line);
        var mask = 0;
        var count = 1 + random.Below(3);
        while (BitCount(mask) < count) mask |= 1 << random.Below(CrossBattleRules.Columns);
        return mask;
    }

    /// <summary>The enemy fighter of a cell: a player id of his own range and a formation of three sample heroes.</summary>
    public static ulong EnemyId(int line, int column) => 9_000_000UL + (ulong)(line * CrossBattleRules.Columns + column);

    public BattleFormationProto? EnemyFormation(ulong enemyId)
    {
        var tables = simulator.Tables;
        var ids = tables.Heroes.Keys.Order().ToArray();
        if (ids.Length == 0) return null;
        var n = (int)(enemyId % 1000);
        var cells = Enumerable.Range(0, 3).Select(i => (i * 3 + 1, ids[(n + i * 5) % ids.Length], 8 + n % 9 * 3));
        return BattleFormations.Of(tables, cells, enemyId, out _);
    }

    public static bool IsEnemy(ulong id) => id >= 9_000_000UL;

    public BattleFormationProto? Formation(ulong id) => IsEnemy(id) ? EnemyFormation(id) : formationOf(id);

    /// <summary>One line's fight from the two sides by column (own fighters' ids, enemy ids), the flag and a seed.</summary>
    public StoredCrossLine Line(int line, IReadOnlyDictionary<int, ulong> own, IReadOnlyDictionary<int, ulong> enemy, bool hasFlag, long seed)
    {
        var stored = new StoredCrossLine { Line = line, HasFlag = hasFlag, Seed = seed };
        foreach (var (column, id) in own) { stored.LeftMask |= 1 << column; stored.Fighters[column] = id; }
        foreach (var (column, id) in enemy) { stored.RightMask |= 1 << column; stored.Fighters[column + CrossBattleRules.Columns] = id; }
        var left = new Queue<int>(own.Keys.Order());
        var right = new Queue<int>(enemy.Keys.Order().Select(c => c + CrossBattleRules.Columns));
        var meeting = 0;
        while (left.Count > 0 && right.Count > 0)
        {
            var (l, r) = (left.Peek(), right.Peek());
            var leftWins = Meet(stored.Fighters[l], stored.Fighters[r], seed + meeting++);
            stored.Deaths.Add(leftWins ? r : l);
            stored.Killers.Add(leftWins ? l : r);
            if (leftWins) right.Dequeue();
            else left.Dequeue();
        }
        stored.IsWin = left.Count > 0 && right.Count == 0;
        return stored;
    }

    /// <summary>The report of a line's first meeting, its replay.</summary>
    public BattleReportProto? Report(StoredCrossLine line)
    {
        if (line.Deaths.Count == 0) return null;
        var (a, b) = (Math.Min(line.Deaths[0], line.Killers[0]), Math.Max(line.Deaths[0], line.Killers[0]));
        return Formation(line.Fighters[a]) is { } left && Formation(line.Fighters[b]) is { } right ? simulator.Fight(left, right, line.Seed, out _) : null;
    }

    /// <summary>A player without a formation loses his meeting.</summary>
    bool Meet(ulong leftId, ulong rightId, long seed)
    {
        if (Formation(leftId) is not { } left) return false;
        if (Formation(rightId) is not { } right) return true;
        return simulator.Fight(left, right, seed, out _)?.WinnerIsLeft ?? false;
    }

    static int BitCount(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);
}
