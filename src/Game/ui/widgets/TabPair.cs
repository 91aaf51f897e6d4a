namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// A panel's bar of two tabs: each showing of the panel selects the tab shown last (the first at first) and shows
/// it; a press on the other tab shows that one, a press on the shown one nothing. The panel fills the tab it is told.
/// A record of its panel, so that every copy of a panel's template has its own.
/// </summary>
[Serializable]
public sealed class TabPair
{
    OrlinUIBtnGroup? _bar;
    Action<int>? _show;

    /// <summary>The shown tab's button name.</summary>
    public string? Current { get; private set; }

    /// <summary>The shown tab: 0 or 1.</summary>
    public int Index { get; private set; }

    /// <summary>Listens to the bar; <paramref name="show"/> fills the tab it is given.</summary>
    public void Attach(OrlinUIBtnGroup? bar, Action<int> show)
    {
        Detach();
        (_bar, _show) = (bar, show);
        _bar?.OnButtonSelected += Select;
    }

    public void Detach()
    {
        _bar?.OnButtonSelected -= Select;
        (_bar, _show) = (null, null);
    }

    public void ShowOnscreen()
    {
        _bar?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        _bar?.SelectButton(Index, false);
        Current = _bar?.SelectedButton;
        Show(Index);
    }

    /// <summary>The bar's selection, from its old button's name to its new one's.</summary>
    public void Select(string? oldName, string? newName)
    {
        if (newName == Current) return;
        Show(_bar?.GetButton(newName) is 1 ? 1 : 0);
        Current = newName;
        _bar?.SelectButton(newName, false);
    }

    /// <summary>Shows a tab without a press, as a panel does for its first showing.</summary>
    public void Show(int tab)
    {
        Index = tab;
        _show?.Invoke(tab);
    }
}
