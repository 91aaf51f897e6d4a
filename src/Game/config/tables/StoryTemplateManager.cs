/*
 * Groups the story lines by stage once, on construction, and answers each query by filtering one
 * stage's lines and sorting the result by Order. GetStory selects by timing and column, while the
 * card and figure queries share GetActionStories, which selects by kind of action and timing. An
 * unknown stage gives a warning and an empty list, never null. The returned lists are new, but
 * their rows are the shared loaded ones.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The campaign's story lines grouped by stage, answered per moment of the battle in display order.</summary>
public sealed class StoryTemplateManager : ConfigSingle<StoryTemplateManager, StoryTemplateExt>
{
    readonly Dictionary<int, List<StoryTemplateExt>> storyDic;

    public StoryTemplateManager()
    {
        Init(StoryTemplate.Load<StoryTemplateExt>());
        // GroupBy keeps the table order within a stage, which the stable sort later relies on for
        // lines of equal Order.
        storyDic = items_.GroupBy(row => row.PVEId).ToDictionary(stage => stage.Key, stage => stage.ToList());
    }

    public IReadOnlyList<StoryTemplateExt> GetAllStories() => items_;

    /// <summary>The stage's lines of the timing; in battle only those of the column, unless the column is -1.</summary>
    public List<StoryTemplateExt> GetStory(int pveId, StoryTimingType timing, int column)
    {
        if (!TryGetStage(pveId, out var lines)) return [];
        // The column matters for InBattle only: with column 3, a line of EnterColumn 3 passes and
        // one of 5 does not, while -1 lets both through. Any other value, such as Count, yields no
        // filter and ends in the logged error below.
        Func<StoryTemplateExt, bool>? take = timing switch
        {
            StoryTimingType.All => _ => true,
            StoryTimingType.BeforeBattle or StoryTimingType.AfterBattle => line => line.Timing == timing,
            StoryTimingType.InBattle => line => line.Timing == StoryTimingType.InBattle && (column == -1 || line.EnterColumn == column),
            _ => null,
        };
        if (take == null)
        {
            DebugLog.LogError("Unkonw story timing!", "ConfigManager");
            return [];
        }
        return Sorted(lines.Where(take));
    }

    public List<StoryTemplateExt> GetCardStories(int pveId, StoryTimingType timing) => GetActionStories(pveId, timing, IsCardAction, inBattle: true);

    /// <summary>Figures never act during a battle, so in-battle figure lines are refused.</summary>
    public List<StoryTemplateExt> GetFigureStories(int pveId, StoryTimingType timing) => GetActionStories(pveId, timing, IsFigureAction, inBattle: false);

    List<StoryTemplateExt> GetActionStories(int pveId, StoryTimingType timing, Func<StoryAction, bool> isAction, bool inBattle)
    {
        if (!TryGetStage(pveId, out var lines)) return [];
        var selected = new List<StoryTemplateExt>();
        foreach (var line in lines)
        {
            // The action is tested before the timing, so a refused timing is logged once for each
            // matching line, and not at all when the stage has none. The result is then an empty
            // list.
            if (!isAction(line.Action)) continue;
            if (timing == StoryTimingType.All) selected.Add(line);
            else if (timing is StoryTimingType.BeforeBattle or StoryTimingType.AfterBattle || (inBattle && timing == StoryTimingType.InBattle))
            {
                if (line.Timing == timing) selected.Add(line);
            }
            else DebugLog.LogError("Unkonw story timing!", "ConfigManager");
        }
        return Sorted(selected);
    }

    public static bool IsCardAction(StoryAction action) => action is StoryAction.CardSpeak or StoryAction.CardShake;

    /// <summary>
    /// Relies on the figure actions being numbered without a gap from 3 to 5; a new action placed
    /// between them would count as a figure action.
    /// </summary>
    public static bool IsFigureAction(StoryAction action) => action is >= StoryAction.FigureEnter and <= StoryAction.FigureQuit;

    bool TryGetStage(int pveId, out List<StoryTemplateExt> lines)
    {
        // On a miss lines is null despite its type, so callers may use it only after a true
        // result.
        if (storyDic.TryGetValue(pveId, out lines!)) return true;
        DebugLog.LogWarning("StoryTemplate not contains duplication: " + pveId, "ConfigManager");
        return false;
    }

    /// <summary>A stable sort, so lines of equal order keep their table order.</summary>
    static List<StoryTemplateExt> Sorted(IEnumerable<StoryTemplateExt> lines) => lines.Order<StoryTemplateExt>(StoryTemplateComparer.Instance).ToList();
}
