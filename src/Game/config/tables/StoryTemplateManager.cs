using Orlin.ProjectMirel.ConfigGenerator.Template;

namespace Orlin.ProjectMirel.Config;

/// <summary>The campaign's story lines grouped by stage, answered per moment of the battle in display order.</summary>
public sealed class StoryTemplateManager : ConfigSingle<StoryTemplateManager, StoryTemplateExt>
{
    readonly Dictionary<int, List<StoryTemplateExt>> storyDic = [];

    public StoryTemplateManager()
    {
        Init(StoryTemplate.Load<StoryTemplateExt>());
        storyDic.Clear();
        foreach (var row in items_)
        {
            if (!storyDic.TryGetValue(row.PVEId, out var lines)) storyDic[row.PVEId] = lines = [];
            lines.Add(row);
        }
    }

    public IReadOnlyList<StoryTemplateExt> GetAllStories() => items_;

    /// <summary>The stage's lines of the timing; in battle only those of the column, unless the column is -1.</summary>
    public List<StoryTemplateExt> GetStory(int pveId, StoryTimingType timing, int column)
    {
        if (!TryGetStage(pveId, out var lines)) return [];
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

    public List<StoryTemplateExt> GetCardStories(int pveId, StoryTimingType timing)
    {
        if (!TryGetStage(pveId, out var lines)) return [];
        var selected = new List<StoryTemplateExt>();
        foreach (var line in lines)
        {
            if (!IsCardAction(line.Action)) continue;
            switch (timing)
            {
                case StoryTimingType.All:
                    selected.Add(line);
                    break;
                case StoryTimingType.BeforeBattle or StoryTimingType.AfterBattle or StoryTimingType.InBattle:
                    if (line.Timing == timing) selected.Add(line);
                    break;
                default:
                    DebugLog.LogError("Unkonw story timing!", "ConfigManager");
                    break;
            }
        }
        return Sorted(selected);
    }

    /// <summary>Figures never act during a battle, so in-battle figure lines are refused.</summary>
    public List<StoryTemplateExt> GetFigureStories(int pveId, StoryTimingType timing)
    {
        if (!TryGetStage(pveId, out var lines)) return [];
        var selected = new List<StoryTemplateExt>();
        foreach (var line in lines)
        {
            if (!IsFigureAction(line.Action)) continue;
            switch (timing)
            {
                case StoryTimingType.All:
                    selected.Add(line);
                    break;
                case StoryTimingType.BeforeBattle or StoryTimingType.AfterBattle:
                    if (line.Timing == timing) selected.Add(line);
                    break;
                default:
                    DebugLog.LogError("Unkonw story timing!", "ConfigManager");
                    break;
            }
        }
        return Sorted(selected);
    }

    public static bool IsCardAction(StoryAction action) => action is StoryAction.CardSpeak or StoryAction.CardShake;

    public static bool IsFigureAction(StoryAction action) => action is >= StoryAction.FigureEnter and <= StoryAction.FigureQuit;

    bool TryGetStage(int pveId, out List<StoryTemplateExt> lines)
    {
        if (storyDic.TryGetValue(pveId, out lines!)) return true;
        DebugLog.LogWarning("StoryTemplate not contains duplication: " + pveId, "ConfigManager");
        return false;
    }

    /// <summary>A stable sort, so lines of equal order keep their table order.</summary>
    static List<StoryTemplateExt> Sorted(IEnumerable<StoryTemplateExt> lines) => lines.Order<StoryTemplateExt>(StoryTemplateComparer.Instance).ToList();
}
