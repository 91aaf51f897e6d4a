/*
 * Passes the instance's difficulty to a static check that filters chapter ids through PVEUtil and
 * stops at the first one NotifyPVEChapter reports; missing progress gives false.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some chapter of one difficulty has a reward waiting.</summary>
public sealed class NotifyPVEDifficulty(bool bNormal) : INotifyEvent
{
    static Me Me => Me.Ins;

    public bool bNormal { get; } = bNormal;

    public override bool CheckStatus() => CheckPVEDifficulty(bNormal);

    public static bool CheckPVEDifficulty(bool bNormal) =>
        Me.PveProgress?.ChapterList.Keys
            .Where(id => bNormal ? PVEUtil.IsNormalChapter(id) : PVEUtil.IsHeroChapter(id))
            .Any(NotifyPVEChapter.CheckChapterStatus) == true;
}
