/*
 * Fills one notice tab and reports clicks on it to its owner. DoPrepare hooks the button, SetData
 * stores the notice and draws it unselected, and a click passes the stored notice to E_OnSelect.
 * The click does not change the tab's look: that happens only through Select, so the owner decides
 * which tab is lit. DoClearData unhooks the button.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>One tab of the notice board: the short title with its New or Hot mark. Template "NewActivityNoticeContent" of "uimainscene".</summary>
public sealed class UINActivityNoticeContent : OrlinUIBase
{
    public const string TemplateName = "NewActivityNoticeContent";
    /// <summary>How far an unselected tab's content sits to the right.</summary>
    const float UnselectedShift = 10;

    public Label? lbShortTitle;
    public SceneObject? tagNew, tagAHot, bgNormal, bgSelect, goRoot;
    public EventListener? btnSelect;
    public Action<ActivityNoticeContent>? E_OnSelect;

    public ActivityNoticeContent? MyData { get; private set; }

    public bool Selected { get; private set; }

    protected override void DoPrepare()
    {
        // The notice is read at click time, so the hook may precede SetData; until then a click
        // does nothing.
        if (btnSelect is not null) btnSelect.OnClickEvent = _ => { if (MyData is not null) DelegateX.InvokeSafely(E_OnSelect, MyData); };
    }

    public void SetData(ActivityNoticeContent notice)
    {
        MyData = notice;
        if (lbShortTitle is not null) lbShortTitle.Text = notice.ShortTitle;
        switch (notice.state)
        {
            case ActivityNoticeContent.State.New: Tags(isNew: true, hot: false); break;
            case ActivityNoticeContent.State.Hot: Tags(isNew: false, hot: true); break;
            // A state outside these three would leave both marks as they were.
            case ActivityNoticeContent.State.None: ClearTag(); break;
        }
        Select(false);
    }

    public void Select(bool selected)
    {
        Selected = selected;
        bgSelect?.SetActive(selected);
        bgNormal?.SetActive(!selected);
        if (goRoot is not null) goRoot.Transform.LocalPosition = new System.Numerics.Vector3(selected ? 0 : UnselectedShift, 0, 0);
    }

    /// <summary>
    /// Hides both marks on screen only; the notice keeps its state, so another SetData with it
    /// shows them again.
    /// </summary>
    public void ClearTag() => Tags(isNew: false, hot: false);

    void Tags(bool isNew, bool hot)
    {
        tagNew?.SetActive(isNew);
        tagAHot?.SetActive(hot);
    }

    protected override void DoClearData()
    {
        if (btnSelect is not null) btnSelect.OnClickEvent = null;
    }
}
