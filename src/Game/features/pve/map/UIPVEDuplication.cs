/*
 * Numbers and draws the map's chapter slots for one difficulty. ActiveDuplications collects the
 * slots under SlotPos and wires their clicks, then PreSubDuplicationSettings gives each its
 * chapter id and state. A difficulty switch calls only the latter, on the slots already collected.
 */
namespace Orlin.ProjectMirel.Features.Pve.Map;

/// <summary>The dragged content of the world map: every chapter slot, drawn from the progress of one difficulty.</summary>
public sealed class UIPVEDuplication : Component
{
    static Me Me => Me.Ins;

    public SceneObject? SlotPos;
    public List<UIPVESubDuplication> PVEDupList { get; } = [];
    public Action<int>? E_OnChapterClicked { get; set; }
    public bool _bHideLast;

    public void SetData(bool bHideLast)
    {
        _bHideLast = bHideLast;
        ActiveDuplications(Me.PveProgress?.CurPVEType == PVEProgress.PVEType.Hero ? DifficultyEnum.Elite : DifficultyEnum.Normal);
    }

    public void ActiveDuplications(DifficultyEnum difficulty)
    {
        PVEDupList.Clear();
        foreach (var slot in SlotPos?.GetComponentsInChildren<UIPVESubDuplication>(true) ?? [])
        {
            // Reads E_OnChapterClicked at the click, so the map can bind or clear it after the
            // slots are wired.
            slot.E_OnClicked = id => E_OnChapterClicked?.Invoke(id);
            PVEDupList.Add(slot);
        }
        PreSubDuplicationSettings(difficulty, difficulty == DifficultyEnum.Normal ? 100 : 200);
    }

    public void PreSubDuplicationSettings(DifficultyEnum difficulty, int chapterIdHead)
    {
        var chapters = Me.PveProgress?.GetDuplicationByDifficulty(difficulty) ?? [];
        var last = chapters.Keys.DefaultIfEmpty(0).Max();
        foreach (var slot in PVEDupList)
        {
            // Compares the id the slot already carries, so the slots must hold this difficulty's
            // ids beforehand.
            if (_bHideLast && slot.ChapterId == last)
            {
                slot.SetData(0, bNew: false, bAccessable: false);
                continue;
            }
            // Keeps the slot's number and swaps the hundreds: slot 103 with head 200 becomes 203.
            var id = chapterIdHead + slot.ChapterId % 100;
            slot.SetChapter(id);
            if (chapters.TryGetValue(id, out var chapter)) slot.SetData(chapter.Star, chapter.bNew, chapter.bAccess);
            else slot.SetData(0, bNew: false, bAccessable: false);
        }
    }

    /// <summary>
    /// Finds only ids of the difficulty shown: after a switch to hero, 203 matches and 103 gives
    /// null.
    /// </summary>
    public UIPVESubDuplication? SlotOf(int chapterId) => PVEDupList.FirstOrDefault(s => s.ChapterId == chapterId);

    protected override void OnDestroy()
    {
        foreach (var slot in PVEDupList) slot.E_OnClicked = null;
    }
}
