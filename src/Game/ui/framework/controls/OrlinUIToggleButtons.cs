/*
 * Shows one page of a list and moves the click and drag handlers along with it. DoInit hides the
 * pages and DoPrepare shows DefaultIndex; after that, Select strips and hides the old page, then
 * shows and wires the new one. E_OnChanged is raised for clicks and swipes, but not for the Index
 * setter.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A pager showing one page at a time; a click turns to the next page (wrapping), a swipe by its last step's direction.</summary>
public sealed class OrlinUIToggleButtons : OrlinUIBase
{
    int curIndex = -1;
    Vector2 deltaCache;

    public SceneObject[]? list;
    public int DefaultIndex;

    public event Action<int, int>? E_OnChanged;

    public int Index
    {
        get => curIndex;
        set
        {
            // An index outside the list is ignored.
            if (list is { } pages && value >= 0 && value < pages.Length) Select(value, false);
        }
    }

    protected override void DoInit()
    {
        foreach (var page in list ?? []) page.SetActive(false);
    }

    protected override void DoPrepare() => Select(DefaultIndex, false);

    public void Select(int index, bool invokeEvent)
    {
        if (index == curIndex) return;
        var pages = list ?? [];
        if (curIndex >= 0 && curIndex < pages.Length)
        {
            var listener = EventListener.Get(pages[curIndex]);
            // Assigning null drops every handler on this listener, including any that other code
            // added.
            listener.OnClickEvent = null;
            listener.OnDragStartEvent = null;
            listener.OnDragEvent = null;
            listener.OnDragEndEvent = null;
            pages[curIndex].SetActive(false);
        }
        if (index < 0 || index >= pages.Length) return;
        var old = curIndex;
        curIndex = index;
        var page = pages[index];
        page.SetActive(true);
        var events = EventListener.Get(page);
        // With three pages, a click on page 2 gives (2 + 1) % 3 = 0.
        events.OnClickEvent = _ => Select((index + 1) % pages.Length, true);
        events.OnDragStartEvent = _ => deltaCache = Vector2.Zero;
        // Each step overwrites the last, so the final movement decides the direction, not the
        // total distance.
        events.OnDragEvent = (_, delta) => deltaCache = delta;
        events.OnDragEndEvent = _ =>
        {
            // Leftward goes forward and rightward back; unlike a click, a swipe stops at both
            // ends.
            if (deltaCache.X < 0 && index + 1 < pages.Length) Select(index + 1, true);
            else if (deltaCache.X > 0 && index > 0) Select(index - 1, true);
        };
        if (invokeEvent) DelegateX.InvokeSafely(E_OnChanged, old, curIndex);
    }
}
