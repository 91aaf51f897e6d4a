using Engine;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>A red dot shown while any of its notify types is set or any of its custom checks holds.</summary>
public sealed class UINotifyRedDot : Component
{
    List<Func<bool>> _checks = [];
    List<NotifyType> _listening = [];

    /// <summary>The notify types the dot follows, from the layout.</summary>
    public List<NotifyType> NotifyTypes { get; private set; } = [];

    /// <summary>The object shown as the dot, a child of the widget.</summary>
    public SceneObject? Dot { get; set; }

    protected override void OnCloned(Component source)
    {
        _checks = [];
        _listening = [];
        NotifyTypes = [.. NotifyTypes];
    }

    protected override void OnEnable()
    {
        foreach (var type in NotifyTypes)
        {
            NotifyManager.Instance.RegistListener(type, Evaluate);
            _listening.Add(type);
        }
        Evaluate();
    }

    protected override void OnDisable()
    {
        foreach (var type in _listening) NotifyManager.Instance.UnRegistListener(type, Evaluate);
        _listening.Clear();
    }

    public void UnregisterCustomAction() => _checks.Clear();

    public void RegisterCustomAction(Func<bool> check)
    {
        _checks.Add(check);
        Evaluate();
    }

    public void Evaluate()
    {
        var on = NotifyTypes.Any(NotifyManager.Instance.IsNeedNotify) || _checks.Any(Safely);
        Dot?.SetActive(on);
    }

    static bool Safely(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception e)
        {
            DebugLog.LogError("red dot check failed: " + e, "UI");
            return false;
        }
    }
}
