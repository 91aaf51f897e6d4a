namespace Orlin.ProjectMirel.Features.Friends;

public sealed class UIFriendListAnimator : OrlinUIReusableListAnimator<Friend>;

public sealed class UIFriendNotifyAnimator : OrlinUIReusableListAnimator<FriendNotification>;

public sealed class UIFriendBattleListAnimator : OrlinUIReusableListAnimator<FriendBattleReportProto.ReportItemProto>;

public sealed class UIMailListAnimator : OrlinUIReusableListAnimator<MailItemInfo>;

/// <summary>A row of a friend list that shows one entry.</summary>
public interface IFriendRow<in T>
{
    void SetData(T data);
}

/// <summary>Makes the rows of a list from their template (of "uifriend" unless told), each entering as the list brings it in; no separators.</summary>
public sealed class FriendRowVisualizer<T, TRow>(string template, string category = FriendIntent.ResCategory) : OrlinUIReusableList<T>.IVisualizer where TRow : OrlinUIBase, IFriendRow<T>
{
    /// <summary>Runs for each new row once, to connect its buttons.</summary>
    public Action<TRow>? OnCreated { get; set; }

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var widget = UILoader.Load(template, category, widgetsHolder) ?? new SceneObject(template, widgetsHolder);
        if (widget.GetComponent<TRow>() is { } row)
        {
            row.EnterScreenOnly(null);
            OnCreated?.Invoke(row);
        }
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, T data) => widget.GetComponent<TRow>()?.SetData(data);

    public void ClearData(SceneObject widget) { }
}

/// <summary>How the friend tabs fill their lists: the old rows go, idle resources are freed, the new rows enter one after another.</summary>
public static class FriendListFill
{
    public static void Refill<T>(OrlinUIReusableListAnimator<T> list, IEnumerable<T> entries, bool effects)
    {
        list.DataList?.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        foreach (var entry in entries) list.DataList?.Add(entry);
        Relay(list);
        list.ReEnterScreen(() => Relay(list), effects, blockScreen: true, waitOneFrame: true);
    }

    /// <summary>Lays the rows out at their real size and makes the ones in view.</summary>
    public static void Relay<T>(OrlinUIReusableListAnimator<T> list)
    {
        if (list.IsDestroyed) return;
        list.WidgetsHolder?.GetComponent<global::Widgets.Table>()?.Reposition();
        list.DataList?.CheckWidgetsVisibility();
    }

    /// <summary>Redraws the rows on screen from their entries.</summary>
    public static void Redraw<T>(OrlinUIReusableListAnimator<T> list) => list.DataList?.RefreshData();
}
