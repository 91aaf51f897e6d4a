using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The card bag's sort popup: five buttons, each named starting with the digit of its sort, set <see cref="Me.cardFilter"/>
/// and report <see cref="OnEnsure"/>; the close button reports <see cref="OnCancel"/>. Input waits five frames once it shows.
/// </summary>
public sealed class UICardFilterPopup : OrlinUIBase
{
    public EventListener?[] filterButton = new EventListener?[5];
    public EventListener? closeButton;

    public Action? OnEnsure { get; set; }
    public Action? OnCancel { get; set; }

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
        if (name.Length == 0 || !char.IsAsciiDigit(name[0]) || name[0] - '0' >= (int)CardFilter._NUM)
        {
            DebugLog.LogError("card filter button without a sort digit: " + name, "UI");
            return;
        }
        Me.Ins.cardFilter = (CardFilter)(name[0] - '0');
        DelegateX.InvokeSafely(OnEnsure);
    }
}
