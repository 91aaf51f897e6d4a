/*
 * Switches between the codex's tab panels and keeps only the selected one built. The button group
 * reports a change of tab to OnChangeTab, which disposes of the old panel before it initialises,
 * prepares and enters the new one. mSelectedIndex outlives a single showing, so the screen comes
 * back on the last tab unless SubPanelToOpen asks for another. DoInit and DoDispose pair the
 * subscription to the button group.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The hero codex's screen: the tab buttons and the three paged panels, of which the selected one is built.</summary>
public sealed class UICollection : OrlinUIBase
{
    public const string TemplateName = "UICollection", TemplateCategory = "uicollection";

    public OrlinUIBtnGroup? TabButton;
    public OrlinUIBase?[] TabPanels = [];
    public Button? EventBack, EventMain;

    int mSelectedIndex;
    Action<int, int>? _onChangeTab;

    /// <summary>A tab to show on the next showing, consumed then.</summary>
    public int SubPanelToOpen { get; set; } = -1;

    public int SelectedIndex => mSelectedIndex;

    public OrlinUIBase? SelectedPanel => mSelectedIndex >= 0 && mSelectedIndex < TabPanels.Length ? TabPanels[mSelectedIndex] : null;

    protected override void DoInit()
    {
        TabButton?.Init();
        // The delegate is kept in a field so that DoDispose removes the very one added here.
        if (TabButton is not null) TabButton.OnButtonSelected_Index += _onChangeTab = OnChangeTab;
    }

    protected override void DoPrepare()
    {
        TabButton?.Init();
        TabButton?.Prepare();
        TabButton?.SelectButton(mSelectedIndex, false);
    }

    protected override void DoShowOffscreen()
    {
        TabButton?.ShowOffscreen();
        // A request of -1 means none. One outside 0 to 2, or past the panels present, leaves the
        // selected tab as it was.
        if (SubPanelToOpen >= 0 && SubPanelToOpen < 3 && SubPanelToOpen < TabPanels.Length)
        {
            mSelectedIndex = SubPanelToOpen;
            SubPanelToOpen = -1;
        }
        // All panels are hidden first, so that one left active from an earlier showing does not
        // appear beside the selected one.
        foreach (var panel in TabPanels) panel?.Object.SetActive(false);
        if (SelectedPanel is { } selected)
        {
            selected.Prepare();
            selected.ShowOffscreen();
        }
        TabButton?.EnterScreen();
        SelectedPanel?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
    }

    void OnChangeTab(int old, int now)
    {
        Log.Info("UI", "----------------OnChangeTab    " + old + "    ---->    " + now);
        // Choosing the current tab again must stop here, or its panel would be disposed of and
        // built anew.
        if (old == now) return;
        if (old >= 0 && old < TabPanels.Length && TabPanels[old] is { } previous)
        {
            previous.Dispose();
            previous.Object.SetActive(false);
        }
        if (now >= 0 && now < TabPanels.Length && TabPanels[now] is { } next)
        {
            next.Object.SetActive(true);
            next.Init();
            next.Prepare();
            next.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        }
        // Stored even when there is no panel at that index; SelectedPanel then gives null and
        // DoShowOffscreen shows no panel.
        mSelectedIndex = now;
    }

    protected override void DoDispose()
    {
        foreach (var panel in TabPanels) panel?.Dispose();
        if (TabButton is not null) TabButton.OnButtonSelected_Index -= _onChangeTab;
        TabButton?.Dispose();
    }
}
