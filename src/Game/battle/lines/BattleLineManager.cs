using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Lines;

/// <summary>
/// Spreads the fighters of each side over the three small lines of a battle line (middle, bottom, top), so that up
/// to three fighters of one side share a line without overlapping, and names each line's main (middle) fighter.
/// Keys of line L: middle 3L + 1, bottom 3L + 2, top 3L.
/// </summary>
public sealed class BattleLineManager : Component
{
    public sealed class SmallLineInfo
    {
        public int smallLineIndex;
        public int fighterId;
        public BattleHeroInfo heroInfo = null!;
    }

    static BattleLineManager? _instance { get => ClientSession.Current.Find<BattleLineManager>(); set => ClientSession.Current.Keep(value); }

    readonly Dictionary<int, SmallLineInfo> leftLines = [];
    readonly Dictionary<int, SmallLineInfo> rightLines = [];

    public static BattleLineManager Instance => _instance is { IsDestroyed: false } ? _instance : _instance = new SceneObject("BattleLineManager").AddComponent<BattleLineManager>();

    public static void DestoryInstance()
    {
        _instance?.ClearAll();
        _instance = null;
    }

    public void ClearAll()
    {
        leftLines.Clear();
        rightLines.Clear();
    }

    static int Middle(int line) => 3 * line + 1;

    /// <summary>Places the fighter on its line: the middle when free (or forced free), else the bottom, else the top.</summary>
    public void SetFighterSmallLine(BattleHeroInfo info, bool forceMiddle)
    {
        RemoveFighter(info.FighterId);
        var lines = info.IsLeft ? leftLines : rightLines;
        var middle = Middle(info.Line);
        if (forceMiddle) lines.Remove(middle);
        int key;
        if (!lines.ContainsKey(middle)) key = middle;
        else if (!lines.ContainsKey(middle + 1)) key = middle + 1;
        else if (!lines.ContainsKey(middle - 1)) key = middle - 1;
        else
        {
            // A full line keeps its three fighters; the newcomer stands on the middle without an entry of its own.
            DebugLog.LogWarning("Line " + info.Line + " is full, fighter " + info.FighterId + " not placed!", "Battle");
            info.SmallLine = BattleSmallLineType.Middle;
            return;
        }
        lines[key] = new SmallLineInfo { smallLineIndex = key, fighterId = info.FighterId, heroInfo = info };
        info.SmallLine = TypeOf(key);
    }

    static BattleSmallLineType TypeOf(int key) => (key % 3) switch
    {
        1 => BattleSmallLineType.Middle,
        2 => BattleSmallLineType.Bottom,
        _ => BattleSmallLineType.Top,
    };

    public void RemoveFighter(int fighterId)
    {
        foreach (var lines in new[] { leftLines, rightLines })
        {
            foreach (var entry in lines.Values)
            {
                if (entry.fighterId != fighterId) continue;
                RemoveItem(lines, entry.smallLineIndex);
                return;
            }
        }
    }

    /// <summary>Frees a key; a freed middle is taken by the top fighter, else by the bottom one.</summary>
    static void RemoveItem(Dictionary<int, SmallLineInfo> lines, int key)
    {
        lines.Remove(key);
        if (key % 3 != 1) return;
        if (lines.TryGetValue(key - 1, out var top))
        {
            MoveToMiddle(lines, top, key);
            DebugLog.Log("Fighter " + top.fighterId + " to middle!", "Battle");
        }
        else if (lines.TryGetValue(key + 1, out var bottom)) MoveToMiddle(lines, bottom, key);
    }

    static void MoveToMiddle(Dictionary<int, SmallLineInfo> lines, SmallLineInfo entry, int middle)
    {
        lines.Remove(entry.smallLineIndex);
        entry.smallLineIndex = middle;
        entry.heroInfo.SmallLine = BattleSmallLineType.Middle;
        lines[middle] = entry;
    }

    /// <summary>The fighter in the line's middle slot of that side; −1 when the slot is empty.</summary>
    public int GetMainFighterInLine(int line, bool left) =>
        (left ? leftLines : rightLines).TryGetValue(Middle(line), out var entry) ? entry.fighterId : -1;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
