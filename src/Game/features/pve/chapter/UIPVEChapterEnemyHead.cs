/*
 * Draws the enemy head in a level slot. SetData fills the icon and passes the tag to ShowTag;
 * ShowMission is a separate call, so the task mark keeps its state when the head changes.
 * Disposing hides all of them through the same two methods.
 */
namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>A level slot's enemy: the head of its leading enemy, its kind's tag and the task mark.</summary>
public sealed class UIPVEChapterEnemyHead : OrlinUIBase
{
    public enum DuplicationType { None = 0, Elite = 1, Boss = 2, Quest = 3, Battle = 4 }

    public enum QuestType { None = 0, Sign = 1, Finish = 2 }

    /// <summary>Heads shown as a picture by id rather than as a hero.</summary>
    static readonly int[] PictureHeads = [100000, 100001];

    public UniIcon? displayer;
    public SceneObject? iconElite, iconBoss, iconBattle, iconMissionSign, iconMissionFinish;

    public void SetData(int headId, DuplicationType tag)
    {
        if (displayer is not null)
        {
            // Ids in PictureHeads skip the hero table: 100000 loads the head icon named "100000"
            // with white rarity, while other ids go through HeroConfig.
            if (PictureHeads.Contains(headId)) displayer.SetCustomIcon(MirelConst.RESTYPE_HERO_HEADICON, headId.ToString(System.Globalization.CultureInfo.InvariantCulture), ERarity.White, 0);
            else displayer.SetByConfig(HeroConfig.TryGet(headId));
            displayer.Object.SetActive(true);
        }
        ShowTag(tag);
    }

    public void ShowTag(DuplicationType tag)
    {
        // Each tag icon is set on every call, so at most one stays lit and None clears all three.
        iconElite?.SetActive(tag == DuplicationType.Elite);
        iconBattle?.SetActive(tag == DuplicationType.Battle);
        iconBoss?.SetActive(tag == DuplicationType.Boss);
    }

    public void ShowMission(QuestType mark)
    {
        iconMissionSign?.SetActive(mark == QuestType.Sign);
        iconMissionFinish?.SetActive(mark == QuestType.Finish);
    }

    protected override void DoDispose()
    {
        displayer?.Object.SetActive(false);
        ShowTag(DuplicationType.None);
        ShowMission(QuestType.None);
    }
}
