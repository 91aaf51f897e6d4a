namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The home screen's bottom bar: seven main buttons, three of which unfold a sub-menu. At most one sub-menu is
/// open; any press first closes it. The bar only raises events; the home panel binds them to the features.
/// </summary>
public sealed class UIMainSceneBottomPanel : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public UIMainSceneEnchance? enchancePanel { get; set; }
    public UIMainSceneLuggage? luggagePanel { get; set; }
    public UIMainSceneSocial? socialPanel { get; set; }
    public UINotifyRedDot? rdParty { get; set; }

    public Button? btnParty { get; set; }
    public Button? btnCard { get; set; }
    public Button? btnLuggage { get; set; }
    public Button? btnEnchance { get; set; }
    public Button? btnSocial { get; set; }
    public Button? btnShop { get; set; }
    public Button? btnPlayPoint { get; set; }

    public Action? E_OnCard, E_OnParty, E_OnShop, E_OnCardEnchance, E_OnEquipEnchance, E_OnSkillUpgrader, E_OnFriend, E_OnGuild,
        E_OnPlayPoint, E_OnLgEquipment, E_OnLgSkill, E_OnLgItem;

    public UINotifyRedDot? rdPlayPoint { get; set; }
    public UINotifyRedDot? rdGearFragment { get; set; }
    public UINotifyRedDot? rdCardFragment { get; set; }
    public UINotifyRedDot? rdLuggage { get; set; }

    /// <summary>The sub-menu now open, or none.</summary>
    public OrlinUIBase? openTooltipPanel
    {
        get => _open;
        private set
        {
            _open = value;
            MarkWayOut();
        }
    }

    OrlinUIBase? _open;

    /// <summary>
    /// The open sub-menu's own button closes it, so the back key takes that button as the way out: Escape closes the
    /// menu before it would ask whether to quit.
    /// </summary>
    void MarkWayOut()
    {
        foreach (var (menu, opener) in Openers)
            if (opener is not null) opener.Object.GetOrAddComponent<BackKeyTarget>().Enabled = menu is not null && ReferenceEquals(menu, _open);
    }

    IEnumerable<(OrlinUIBase? Menu, Button? Opener)> Openers => [(enchancePanel, btnEnchance), (luggagePanel, btnLuggage), (socialPanel, btnSocial)];

    IEnumerable<OrlinUIBase?> SubMenus => [enchancePanel, luggagePanel, socialPanel];

    protected override void DoInit()
    {
        foreach (var menu in SubMenus) menu?.Init();
    }

    protected override void DoPrepare()
    {
        ArrayEditorIntent.RestoreLeagueOnBack(Me.CrossType);
        foreach (var menu in SubMenus) menu?.Prepare();
        Bind(btnParty, () =>
        {
            Notices.NotifyStatusOff(NotifyType.NewBattleFieldOpen);
            CloseThen(E_OnParty);
        });
        Bind(btnCard, () => CloseThen(E_OnCard));
        Bind(btnShop, () => CloseThen(E_OnShop));
        Bind(btnPlayPoint, () => CloseThen(E_OnPlayPoint));
        Bind(btnLuggage, () => OpenToolWindow(luggagePanel, null));
        Bind(btnEnchance, () => OpenToolWindow(enchancePanel, null));
        Bind(btnSocial, () => OpenToolWindow(socialPanel, null));
        if (enchancePanel is { } enchance)
        {
            enchance.E_OnCardEnchance = () => CloseThen(E_OnCardEnchance);
            enchance.E_OnEquipEnchance = () => CloseThen(E_OnEquipEnchance);
            enchance.E_OnSkillUpgrader = () => CloseThen(E_OnSkillUpgrader);
        }
        if (luggagePanel is { } luggage)
        {
            luggage.E_OnEquipment = () => CloseThen(E_OnLgEquipment);
            luggage.E_OnSkill = () => CloseThen(E_OnLgSkill);
            luggage.E_OnItem = () => CloseThen(E_OnLgItem);
        }
        if (socialPanel is { } social)
        {
            social.E_OnFriend = () => CloseThen(E_OnFriend);
            social.E_OnGuild = () => CloseThen(E_OnGuild);
        }
        if (rdPlayPoint is { } adventure)
        {
            adventure.UnregisterCustomAction();
            adventure.RegisterCustomAction(new NotifyPVE());
        }
    }

    static void Bind(Button? button, Action click)
    {
        if (button is not null) button.OnClickEvent = _ => DelegateX.InvokeSafely(click);
    }

    /// <summary>Closes the open sub-menu and raises the event at once, while the sub-menu's exit runs.</summary>
    void CloseThen(Action? raised)
    {
        OpenToolWindow(null, null);
        DelegateX.InvokeSafely(raised);
    }

    /// <summary>
    /// Switches the open sub-menu: the open one leaves first; pressing the open one's button again only closes it,
    /// another one enters once the first has left.
    /// </summary>
    public void OpenToolWindow(OrlinUIBase? panel, Action? callback)
    {
        if (openTooltipPanel is { } open)
        {
            open.Dispose(() =>
            {
                if (!ReferenceEquals(open, panel))
                {
                    openTooltipPanel = panel;
                    if (panel is not null)
                    {
                        panel.EnterScreen(callback, playEffects: true, blockScreen: true, waitOneFrame: false);
                        return;
                    }
                }
                else openTooltipPanel = null;
                DelegateX.InvokeSafely(callback);
            }, playEffects: true, blockScreen: true);
            return;
        }
        openTooltipPanel = panel;
        if (panel is not null) panel.EnterScreen(callback, playEffects: true, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(callback);
    }

    public void CloseManual(Action? callback) => OpenToolWindow(null, callback);

    protected override void PlayExitEffects(Action onExitScreen) => OpenToolWindow(null, onExitScreen);

    protected override void DoClearData()
    {
        foreach (var button in (Button?[])[btnParty, btnCard, btnLuggage, btnEnchance, btnSocial, btnShop, btnPlayPoint])
            if (button is not null) button.OnClickEvent = null;
        if (enchancePanel is { } enchance) enchance.E_OnCardEnchance = enchance.E_OnEquipEnchance = enchance.E_OnSkillUpgrader = null;
        if (luggagePanel is { } luggage) luggage.E_OnEquipment = luggage.E_OnSkill = luggage.E_OnItem = null;
        if (socialPanel is { } social) social.E_OnFriend = social.E_OnGuild = null;
    }

    protected override void DoDispose()
    {
        foreach (var menu in SubMenus) menu?.Dispose();
    }

    /// <summary>Forgets every listener of the bar's events.</summary>
    public void ClearEvents()
    {
        E_OnCard = E_OnParty = E_OnShop = E_OnCardEnchance = E_OnEquipEnchance = E_OnSkillUpgrader = null;
        E_OnFriend = E_OnGuild = E_OnPlayPoint = E_OnLgEquipment = E_OnLgSkill = E_OnLgItem = null;
    }
}
