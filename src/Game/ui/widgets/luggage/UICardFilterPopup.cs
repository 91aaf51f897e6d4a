namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;

/// <summary>
/// A bag's sort popup: each sort button, named starting with the digit of its sort, sets the sort and reports
/// <see cref="OnEnsure"/>; the close button reports <see cref="OnCancel"/>. Input waits five frames once it shows.
/// </summary>
public abstract class UIFilterPopupBase : OrlinUIBase
{
    public EventListener?[] filterButton;
    public EventListener? closeButton;

    protected UIFilterPopupBase(int buttons) => filterButton = new EventListener?[buttons];

    public Action? OnEnsure { get; set; }
    public Action? OnCancel { get; set; }

    /// <summary>How many sorts there are; a digit at or above it is no sort.</summary>
    protected abstract int SortCount { get; }

    protected abstract void SetSort(int value);

    /// <summary>Shows the popup afresh: a sort reports <paramref name="onEnsure"/>, the close button closes it.</summary>
    public void Open(Action onEnsure)
    {
        Init();
        Prepare();
        OnEnsure = onEnsure;
        OnCancel = () => Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoPrepare()
    {
        foreach (var button in filterButton) button?.OnClickEvent = OnSelect;
        closeButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnCancel);
    }

    protected override void DoShowOnscreen()
    {
        ScreenBlocker.Block();
        Defer.Frames(5, ScreenBlocker.Unblock);
    }

    protected override void DoDispose()
    {
        foreach (var button in filterButton) button?.OnClickEvent = null;
        closeButton?.OnClickEvent = null;
    }

    /// <summary>The first character of the button's name is the sort's value; a name without a leading digit changes nothing.</summary>
    public void OnSelect(SceneObject button)
    {
        var name = button.Name;
        if (name.Length == 0 || !char.IsAsciiDigit(name[0]) || name[0] - '0' >= SortCount)
        {
            DebugLog.LogError(GetType().Name + ": a sort button without a sort digit: " + name, "UI");
            return;
        }
        SetSort(name[0] - '0');
        DelegateX.InvokeSafely(OnEnsure);
    }
}

/// <summary>The card bag's sort popup: five sorts into <see cref="Me.cardFilter"/>.</summary>
public sealed class UICardFilterPopup() : UIFilterPopupBase(5)
{
    static Me Me => Me.Ins;

    protected override int SortCount => (int)CardFilter._NUM;

    protected override void SetSort(int value) => Me.cardFilter = (CardFilter)value;
}

/// <summary>The gear bag's sort popup: four sorts into <see cref="Luggage.gearFilter"/>.</summary>
public sealed class UIGearFilterPopup() : UIFilterPopupBase(4)
{
    static Me Me => Me.Ins;

    protected override int SortCount => (int)Luggage.GearFilter._NUM;

    protected override void SetSort(int value) => Me.Luggage.gearFilter = (Luggage.GearFilter)value;
}
