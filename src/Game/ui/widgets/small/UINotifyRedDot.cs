namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>
/// The red mark beside a button: shown while any of its notice kinds is on, else while any of its screen checks
/// answers true. Listens from its first start to its destruction; recomputes whenever it is enabled.
/// </summary>
public class UINotifyRedDot : Component
{
    static NotifyManager Notices => NotifyManager.Instance;

    const string Category = "UI";

    public List<INotifyEvent>? customEvents = [];
    public List<NotifyType> NotifyTypes = [];
    public SceneObject? RedDot;
    bool mInited;
    readonly List<NotifyType> registered = [];
    Action? onChange;

    public void RegisterCustomAction(INotifyEvent check)
    {
        (customEvents ??= []).Add(check);
        OnChange();
    }

    public void UnregisterCustomAction() => customEvents?.Clear();

    protected override void OnStart()
    {
        if (mInited) return;
        mInited = true;
        onChange ??= OnChange;
        foreach (var type in NotifyTypes)
        {
            Notices.RegistListener(type, onChange);
            registered.Add(type);
        }
        OnChange();
    }

    protected override void OnEnable() => OnEnabled();

    protected virtual void OnEnabled() => OnChange();

    protected override void OnDestroy()
    {
        if (onChange is not null)
            foreach (var type in registered) Notices.UnRegistListener(type, onChange);
        registered.Clear();
        customEvents?.Clear();
        customEvents = null;
    }

    public void OnChange()
    {
        if (!Enabled) return;
        var show = false;
        foreach (var type in NotifyTypes)
        {
            if (!Notices.IsNeedNotify(type)) continue;
            show = true;
            break;
        }
        DebugLog.Log("UINotifyRedDot::OnChange after IsNeedNotify show value.", Category);
        if (!show && customEvents is not null)
            foreach (var check in customEvents.ToArray())
                show |= check.CheckStatus();
        DebugLog.Log("UINotifyRedDot::OnChange after calculate show value.", Category);
        if (RedDot is null) return;
        if (show)
        {
            UIUtil.PlayOrlinAnimation(RedDot, true);
            RedDot.SetActive(true);
        }
        else RedDot.SetActive(false);
    }
}

/// <summary>A red dot that also counts the escort notices, but only while the escort is open.</summary>
public sealed class UIConvoyRedDot : UINotifyRedDot
{
    public List<NotifyType> ConvoyNotifyTypes = [];

    protected override void OnEnabled()
    {
        if (IEscortDoor.I is { IsOpen: true }) NotifyTypes.AddRange(ConvoyNotifyTypes);
    }

    protected override void OnDisable() => NotifyTypes.RemoveAll(ConvoyNotifyTypes.Contains);
}
