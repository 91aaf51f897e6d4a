namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>
/// The friend screen: four tabs (the friend list, adding friends, gifts and the egg, notices), of which only the
/// shown one is ever prepared. The tab shown last stays for as long as the screen's object lives.
/// </summary>
public sealed class FriendUI : OrlinUIBase
{
    const string Category = "UI";

    public OrlinUIBtnGroup? TabButton;
    public OrlinUIBase?[] TabPanels = new OrlinUIBase?[4];
    public Button? ReturnButton, HomeButton;
    public int mSelectedIndex;

    /// <summary>The tab asked for by the opener, 1 to 4; -1 keeps the last one.</summary>
    public int SubPanelToOpen { get; set; } = -1;

    public Action? E_OnHome, E_OnBack;

    public OrlinUIBase? ShownPanel => TabPanels.ElementAtOrDefault(mSelectedIndex);

    protected override void DoInit()
    {
        TabButton?.Init();
        foreach (var panel in TabPanels) panel?.Init();
        if (TabButton is not null) TabButton.OnButtonSelected_Index += OnChangeTab;
        if (ReturnButton is not null) ReturnButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBack);
        if (HomeButton is not null) HomeButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHome);
    }

    protected override void DoPrepare()
    {
        TabButton?.Prepare();
        TabButton?.SelectButton(mSelectedIndex, false);
    }

    protected override void DoShowOffscreen()
    {
        if (SubPanelToOpen is >= 1 and <= 4)
        {
            // Only the first tab is forced; the others leave the tab the player saw last.
            if (SubPanelToOpen == 1) mSelectedIndex = 0;
            SubPanelToOpen = -1;
        }
        TabButton?.SelectButton(mSelectedIndex, false);
        TabButton?.EnterScreen();
        ShownPanel?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    public void OnChangeTab(int old, int index)
    {
        DebugLog.Log("----------------OnChangeTab    " + old + "    ---->    " + index, Category);
        if (old == index || TabPanels.ElementAtOrDefault(index) is not { } next) return;
        if (TabPanels.ElementAtOrDefault(old) is { } shown)
        {
            shown.Dispose();
            shown.Object.SetActive(false);
        }
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        next.Object.SetActive(true);
        next.Init();
        next.Prepare();
        next.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        mSelectedIndex = index;
    }

    // The tab bar stays as it is: disposing it would drop its click handlers, which only the first initialisation sets.
    protected override void DoDispose() => ShownPanel?.Dispose();

    protected override void DoDestroy()
    {
        if (TabButton is not null) TabButton.OnButtonSelected_Index -= OnChangeTab;
        E_OnHome = E_OnBack = null;
    }
}
