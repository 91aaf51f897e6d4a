/*
 * Builds and tears down the column of event groups. OnLoadEventGroup adds one row per call, and a
 * click travels from item to group to E_OnSelectChapter with the chapter id. DoClearData destroys
 * the rows and drops the navigation subscribers, so these must subscribe again before the next
 * use.
 */
namespace Orlin.ProjectMirel.Features.Pve.Events;

/// <summary>The event list: a scrolling column of event groups, each forwarding its open chapters' clicks.</summary>
public sealed class UIPVEEventRoot : OrlinUIBase
{
    public enum ChapterDropType
    {
        CONSUME = 1,
        CARD = 2,
        EQUIPMENT = 3,
        _NUM = 4,
    }

    public Panel? uiClipper;
    public Grid? uiGrid;
    public bool isNeedBackButton;
    public EventListener? HomePageButton, ReturnButton;
    public Action<int>? E_OnSelectChapter;
    public event Action? OnReturn, OnHomePage;

    readonly List<UIPVEEventGroup> _eventGroups = [];

    public IReadOnlyList<UIPVEEventGroup> Groups => _eventGroups;

    protected override void DoPrepare()
    {
        // Both buttons are required: if either is missing, neither is bound.
        if (!Assert.AssertNotNull(HomePageButton) || !Assert.AssertNotNull(ReturnButton)) return;
        ReturnButton!.Object.SetActive(isNeedBackButton);
        HomePageButton!.OnClickEvent = _ => OnHomePage?.Invoke();
        ReturnButton.OnClickEvent = _ => OnReturn?.Invoke();
    }

    public void OnLoadEventGroup(EventGroup group)
    {
        // Without a grid, or when the row's template does not load, the group is skipped and
        // Groups does not grow.
        if (uiGrid is null || UILoader.Load<UIPVEEventGroup>(UIPVEEventGroup.TemplateName, UIPVEEventGroup.Bundle, uiGrid.Object) is not { } row) return;
        row.Transform.LocalPosition = Vector3.Zero;
        row.Transform.LocalScale = Vector3.One;
        // Ties the row to the clipper's scroll view, so a drag that begins on the row moves the
        // list.
        if (uiClipper?.GetComponent<ScrollView>() is { } scroll) row.Object.GetOrAddComponent<DragScrollView>().ScrollView = scroll;
        row.SetData(group);
        row.E_OnChapterClicked = id => DelegateX.InvokeSafely(E_OnSelectChapter, id);
        _eventGroups.Add(row);
        // Run after the row is parented and scaled, so the grid lays it out with the others.
        uiGrid.Reposition();
    }

    protected override void DoClearData()
    {
        if (HomePageButton is not null) HomePageButton.OnClickEvent = null;
        if (ReturnButton is not null) ReturnButton.OnClickEvent = null;
        foreach (var row in _eventGroups)
        {
            // Handlers are released before the row's object is destroyed, and the list is emptied
            // only after the loop.
            row.ClearData();
            row.E_OnChapterClicked = null;
            SceneObject.Destroy(row.Object);
        }
        _eventGroups.Clear();
        OnReturn = null;
        OnHomePage = null;
    }
}
