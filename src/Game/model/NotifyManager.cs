using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The red dots: one status per index and the listeners told when a dot may notify.</summary>
public sealed class NotifyManager
{
    public const int DailyTask = 3;
    public const int FriendEgg = 21;
    public const int NewActivityOpen = 26;
    public const int OpActivities = 47;
    public const int Count = 61;

    static NotifyManager? instance;

    readonly bool[] statuses = new bool[Count];
    readonly Dictionary<int, Action<bool>> listeners = [];

    public static NotifyManager Instance => instance ??= new NotifyManager();

    public bool GetStatus(int index) => index is >= 0 and < Count && statuses[index];

    public void Listen(int index, Action<bool> listener) =>
        listeners[index] = listeners.TryGetValue(index, out var old) ? old + listener : listener;

    public void NotifyStatus(int index, bool status)
    {
        if (index is < 0 or >= Count || statuses[index] == status) return;
        statuses[index] = status;
        if (listeners.TryGetValue(index, out var l)) DelegateX.InvokeSafely(l, status);
    }

    public void Clear()
    {
        Array.Clear(statuses);
        listeners.Clear();
    }
}
