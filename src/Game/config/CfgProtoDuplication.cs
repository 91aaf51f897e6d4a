namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The campaign's stages by stage id (chapter id x 100 + index), the last normal and hero stage, and the stage count
/// of every normal chapter.
/// </summary>
public sealed class CfgProtoDuplication
{
    static CfgChapterTexts? CfgChapterTexts => CfgChapterTexts.Instance;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;
    static ConfigManager Config => ConfigManager.Instance;

    readonly Dictionary<int, CfgDuplicateTemplate> _duplicationDic = [];
    readonly List<int> _chapterCollection = [];

    public IReadOnlyDictionary<int, CfgDuplicateTemplate> DuplicationDic => _duplicationDic;

    /// <summary>The stage counts of the chapters in table order, up to the first hero chapter.</summary>
    public IReadOnlyList<int> ChapterCollection => _chapterCollection;

    public static int LastNormalDuplication { get; private set; }

    public static int LastHeroDuplication { get; private set; }

    /// <summary>Indexes the stage table; a stage id used twice fails the load.</summary>
    public bool Initialize()
    {
        _duplicationDic.Clear();
        _chapterCollection.Clear();
        LastNormalDuplication = 0;
        LastHeroDuplication = 0;
        var rows = DuplicateTemplate.Load<CfgDuplicateTemplate>();
        foreach (var row in rows)
        {
            if (!_duplicationDic.TryAdd(row.Id, row)) throw new ArgumentException("Duplicate stage id " + row.Id + " in DuplicatesConfig");
        }
        if (rows.Length == 0)
        {
            DebugLog.LogWarning("DuplicatesConfig has no stage", "ConfigManager");
            return true;
        }
        FindLastStages(rows);
        CountChapterStages(rows);
        return true;
    }

    public static int GetDuplicationId(int chapterId, int index) => chapterId * 100 + index;

    public static void ParseDuplicationId(int duplicationId, out int chapterId, out int index)
    {
        chapterId = duplicationId / 100;
        index = duplicationId % 100;
    }

    public CfgDuplicateTemplate? GetDuplicationInfo(int duplicationId) => _duplicationDic.GetValueOrDefault(duplicationId);

    public CfgDuplicateTemplate? GetDuplicationInfo(int chapterId, int index) => GetDuplicationInfo(GetDuplicationId(chapterId, index));

    /// <summary>The consecutive stages of the chapter from index 1, checking at most 98; -1 when all 98 exist.</summary>
    public int GetDuplicationCountByChapterId(int chapterId)
    {
        for (var index = 1; index <= 98; index++)
            if (!_duplicationDic.ContainsKey(GetDuplicationId(chapterId, index))) return index - 1;
        return -1;
    }

    public string GetChapterName(int chapterId) => CfgChapterTexts?.GetChapterName(chapterId) ?? "";

    public string GetName(int chapterId, int index) => CfgLevelText?.GetLevelName(GetDuplicationId(chapterId, index)) ?? "";

    /// <summary>The translated name of the stage's enemy, or the empty text with the miss logged.</summary>
    public string GetEnemy(int chapterId, int index)
    {
        var stage = GetDuplicationInfo(chapterId, index);
        if (stage != null) return Config.Translator?[stage.EnemyName ?? ""] ?? "";
        DebugLog.LogError(string.Format("CfgDuplication::GetChapterName cannot find enemy name: ChapterId = {0}, Index = {1}", chapterId, index), "ConfigManager");
        return "";
    }

    /// <summary>Keeps the running maximum of the ids in table order: its last value below 20000 and its last up to 29999.</summary>
    static void FindLastStages(CfgDuplicateTemplate[] rows)
    {
        var max = 0;
        foreach (var row in rows)
        {
            max = Math.Max(max, row.Id);
            if (max < 20000) LastNormalDuplication = max;
            if (max <= 29999) LastHeroDuplication = max;
        }
    }

    /// <summary>
    /// Counts the runs of stages of one chapter in table order. The walk stops after the first id above 20099, and the
    /// chapter still open then is never counted, so the list holds the normal chapters before the first hero chapter.
    /// </summary>
    void CountChapterStages(CfgDuplicateTemplate[] rows)
    {
        var chapter = rows[0].Id / 100;
        var count = 0;
        foreach (var row in rows)
        {
            if (row.Id / 100 == chapter) count++;
            else
            {
                _chapterCollection.Add(count);
                count = 1;
                chapter = row.Id / 100;
            }
            if (row.Id > 20099) break;
        }
    }
}
