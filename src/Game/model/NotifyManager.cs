using Orlin.ProjectMirel.Config;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The red-dot flags, one per kind, and the callbacks registered per kind.</summary>
public sealed class NotifyManager
{
    const int Count = (int)NotifyType.Count;

    static NotifyManager? instance;

    readonly bool[] mStatusArr = new bool[Count];
    readonly Dictionary<int, List<Action>> mChangeListeners = [];

    public static NotifyManager Instance => instance ??= new NotifyManager();

    public void NotifyStatus(NotifyType index, bool status) => NotifyStatus((int)index, status);

    public void NotifyStatusOff(NotifyType index) => NotifyStatus((int)index, false);

    /// <summary>An unchanged flag calls nothing; a flag whose feature is closed is stored without callbacks.</summary>
    public void NotifyStatus(int index, bool status)
    {
        if (index is < 0 or >= Count || mStatusArr[index] == status) return;
        mStatusArr[index] = status;
        if (canNotify(index)) changeNotify(index);
    }

    public bool IsNeedNotify(NotifyType index) => IsNeedNotify((int)index);

    public bool IsNeedNotify(int index) => index is >= 0 and < Count && mStatusArr[index];

    public void RegistListener(NotifyType index, Action callback)
    {
        if (!mChangeListeners.TryGetValue((int)index, out var list)) mChangeListeners[(int)index] = list = [];
        list.Add(callback);
    }

    public void UnRegistListener(NotifyType index, Action callback)
    {
        if (!mChangeListeners.TryGetValue((int)index, out var list)) return;
        list.Remove(callback);
        if (list.Count == 0) mChangeListeners.Remove((int)index);
    }

    static bool canNotify(int index) => (NotifyType)index switch
    {
        NotifyType.EquipEncharge => PPBackgoundCtrl.IsFeatureActive(FunctionType.EquipmentEnhance),
        NotifyType.DailyTask => PPBackgoundCtrl.IsFeatureActive(FunctionType.DailyTask),
        _ => true,
    };

    /// <summary>A callback that throws is dropped and the next one runs.</summary>
    public void changeNotify(int index)
    {
        if (!mChangeListeners.TryGetValue(index, out var list)) return;
        foreach (var callback in list.ToArray()) Call(callback);
    }

    /// <summary>A callback listed under several of the kinds runs once.</summary>
    public void changeNotify(IEnumerable<int> indices)
    {
        var callbacks = new HashSet<Action>();
        foreach (var index in indices)
            if (mChangeListeners.TryGetValue(index, out var list)) callbacks.UnionWith(list);
        foreach (var callback in callbacks) Call(callback);
    }

    static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            DebugLog.LogError("red-dot callback failed: " + e.Message, "UI");
        }
    }

    /// <summary>At logout: every flag off, every listener dropped.</summary>
    public void Clear()
    {
        Array.Clear(mStatusArr);
        mChangeListeners.Clear();
    }
}
