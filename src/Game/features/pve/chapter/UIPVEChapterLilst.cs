namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>
/// The chapter's levels, newest at the top: rows exist only for the levels in view and a spare or two, and are bound
/// again to the levels coming into view as the list scrolls.
/// </summary>
public sealed class UIPVEChapterLilst : OrlinUIReusableListAnimator<PVELevel>
{
    public const string SlotTemplate = "PVEChapterDisplayer", SlotBundle = "uipve";

    /// <summary>The rows made so far, each showing one level.</summary>
    public IEnumerable<UIPVEChapterDisplayer> Slots =>
        DataList?.ItemWidgets.Select(w => w.GetComponent<UIPVEChapterDisplayer>()).OfType<UIPVEChapterDisplayer>() ?? [];

    /// <summary>The scroll position: 1 with the newest level at the top, 0 at the bottom of the list.</summary>
    public float ScrollValue
    {
        get => 1 - (ScrollView?.DragAmount.Y ?? 0);
        set
        {
            // The list's own motion gives way to the one that moves it here.
            ScrollView?.DisableSpring();
            ScrollView?.SetDragAmount(0, 1 - value);
            if (ScrollBar is not null) ScrollBar.Value = value;
        }
    }

    /// <summary>The row showing a level, none while it is out of view.</summary>
    public UIPVEChapterDisplayer? SlotOf(PVELevel level) => DataList?.GetWidget<UIPVEChapterDisplayer>(level);
}
