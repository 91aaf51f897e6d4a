/*
 * Extends a stage row with values that Init derives from the raw fields; until it has run they
 * hold their defaults.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>A campaign stage with its text row, its kind and the drops it shows.</summary>
public sealed class CfgDuplicateTemplate : DuplicateTemplate
{
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;

    public LevelTextTemplate? TextTemplate;
    public int EnemyHeadId;
    public DifficultyEnum ChapterDifficulty;
    public StageTypeEnum StageType;
    public List<DropItemContent> DropItemList = [];

    /// <summary>
    /// Run it once per row: drops are appended, so a second call would list them twice.
    /// </summary>
    public override void Init()
    {
        EnemyHeadId = EnemyHead;
        ChapterDifficulty = (DifficultyEnum)Difficulty;
        StageType = (StageTypeEnum)Type;
        foreach (var icon in DropIcons ?? [])
            DropItemList.Add(new DropItemContent { DropType = (DropType)icon.Type, Id = icon.Id, Probability = 0 });
        // Stays null when CfgLevelText has no instance at this point.
        TextTemplate = CfgLevelText?.GetItemTemplate(Id);
    }
}
