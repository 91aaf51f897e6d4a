namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>Holds the chapter's view and passes the chapter down to it.</summary>
public sealed class UIPVEChapterContainer : OrlinUIBase
{
    public UIPVEChapterView? chapterMiddle;
    public int ProgressType;

    public void InitView()
    {
        if (chapterMiddle is not { } view) return;
        view.ProgressType = ProgressType;
        view.Init();
        view.Prepare();
    }

    public void SetData(int chapterId) => chapterMiddle?.SetChapter(chapterId);

    /// <summary>Reads the chapter's levels again and redraws them with the selection.</summary>
    public void Refresh()
    {
        if (chapterMiddle is not { } view) return;
        view.SetChapter(view.chapterId);
        view.ShowSelection();
    }
}
