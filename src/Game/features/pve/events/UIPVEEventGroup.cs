/*
 * Shows one group's chapters in up to three fixed places and passes their clicks to its owner.
 */
namespace Orlin.ProjectMirel.Features.Pve.Events;

/// <summary>A row of up to three event chapters: consumables, cards and equipment.</summary>
public sealed class UIPVEEventGroup : Engine.Component
{
    public delegate void H_ChapterClickDelegate(int chapterId);

    public const string TemplateName = "PVEEventGroup", Bundle = "uipveeventgroup";

    public UIPVEEventItem?[] eventItems = new UIPVEEventItem?[3];
    public H_ChapterClickDelegate? E_OnChapterClicked;

    public void SetData(EventGroup group)
    {
        // The order matches the places in eventItems: consumables, cards, equipment. The array
        // must not be longer than these three ids.
        int[] ids = [group.chapterConsumeID, group.chapterCardID, group.chapterEquipID];
        for (var i = 0; i < eventItems.Length; i++)
        {
            if (eventItems[i] is not { } item) continue;
            // An id of 0 means the group has no such chapter, so its place is hidden and left
            // unbound.
            item.Object.SetActive(ids[i] != 0);
            if (ids[i] == 0) continue;
            item.SetData(ids[i]);
            // The delegate is read at click time, so the owner may set E_OnChapterClicked after
            // SetData, as UIPVEEventRoot does.
            item.E_OnClicked = id => E_OnChapterClicked?.Invoke(id);
        }
    }

    public void ClearData()
    {
        foreach (var item in eventItems)
        {
            if (item is null) continue;
            item.E_OnClicked = null;
            item.ClearData();
        }
    }
}
