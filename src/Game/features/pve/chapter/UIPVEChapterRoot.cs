/*
 * Holds the chapter screen together, passing the back and home presses to its owner and starting
 * the chapter view once the screen is shown.
 */
namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>The chapter screen's root: the container of the chapter's view, and the back and home buttons.</summary>
public sealed class UIPVEChapterRoot : OrlinUIBase
{
    public int defaultChapterId;
    public int ProgressType;
    public UIPVEChapterContainer? Container;
    public EventListener? btnBack, btnMainPage;
    public Label? lbTitle;

    public Action? E_OnBack { get; set; }
    public Action? E_OnMainPage { get; set; }

    public UIPVEChapterView? View => Container?.chapterMiddle;

    protected override void DoPrepare()
    {
        if (btnBack is not null) btnBack.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBack);
        if (btnMainPage is not null) btnMainPage.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnMainPage);
    }

    /// <summary>
    /// The order matters: entering the view lets the list make its rows, and ShowSelection then
    /// looks up the selected level's row to mark it. The guide comes last, over a screen already
    /// filled in.
    /// </summary>
    protected override void DoShowOnscreen()
    {
        Container?.EnterScreen();
        View?.EnterScreen();
        View?.ShowSelection();
        View?.ShowChapterGuide();
    }

    protected override void DoDispose()
    {
        if (btnBack is not null) btnBack.OnClickEvent = null;
        if (btnMainPage is not null) btnMainPage.OnClickEvent = null;
    }
}
