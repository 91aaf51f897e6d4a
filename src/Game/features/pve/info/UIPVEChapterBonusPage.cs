/*
 * Fills a chapter's star reward slots from a level id and passes a change in any slot on to one
 * page-wide E_OnChange.
 */
namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>A chapter's three star rewards, shown in place of the level details.</summary>
public sealed class UIPVEChapterBonusPage : OrlinUIBase
{
    public UIPVEChapterBonus[] ChapterBonusList = [];

    public Action? E_OnChange { get; set; }

    public void SetData(int duplicationId)
    {
        foreach (var slot in ChapterBonusList)
        {
            slot.EnterScreen();
            slot.SetData(duplicationId / 100);
            // The handler reads E_OnChange when a slot fires, so the owner may assign it after
            // SetData.
            slot.E_OnChange = () => DelegateX.InvokeSafely(E_OnChange);
        }
        Object.SetActive(true);
    }

    protected override void DoClearData()
    {
        foreach (var slot in ChapterBonusList) slot.E_OnChange = null;
        E_OnChange = null;
    }
}
