/*
 * Runs the guild home: its tabs, the refresh of the info page and the screens opened from its
 * buttons. A tab choice goes from SetTab to the button group, whose OnButtonSelected calls
 * ChangeTab; that shows the page through ActiveTabUI, stores the tab and lets RefreshUI redraw if
 * needed. GuildData.NeedRefreshInfoPage is shared with the windows that change the guild: they set
 * it and call back, and RefreshUI clears it after drawing. The party figure is hidden while the
 * shop, chat, ranking or management menu is open.
 */
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;
using Orlin.ProjectMirel.Features.Guild.Manage;
using Orlin.ProjectMirel.Features.Guild.Missions;
using Orlin.ProjectMirel.Features.Guild.Party;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>
/// The guild home: the info page and the pages of its other tabs, loaded on first choice and kept hidden, and the
/// buttons to the guild shop and the management menu. The tab it switches to is written into its intent.
/// </summary>
public sealed class GuildRootCtrller : OrlinUIBase
{
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>
    /// Runs parallel to TabNames and shares its indexes with pages, so a new tab needs an entry at
    /// the same place in both. The info page has no template, because it is already part of this
    /// screen.
    /// </summary>
    public static readonly string?[] TabPages = [null, "Guild_Mission", "Guild_Construction", "Guild_Party", "UIGuildSkill", "Guild_CrossPK"];
    public static readonly string[] TabNames = ["Info", "Mission", "Construction", "Party", "Skill", "CrossPK"];

    public OrlinUIBtnGroup? bottomTab;
    public GuildInfoCtrller? InfoPage;
    public SceneObject? ContentNode;
    public Button? HomeBtn, ReturnBtn, ManageBtn, ShopBtn, ChatBtn, RankBtn;

    /// <summary>
    /// GuildInfoIntent.SetPanelData writes the tab here, and DoShowOnscreen selects it.
    /// </summary>
    public int EnterTab { get; set; }
    /// <summary>
    /// Starts at -1, which equals no tab, so the first choice of tab 0 is not taken for a repeat in
    /// ChangeTab.
    /// </summary>
    public int CurrentTab { get; private set; } = -1;

    readonly SceneObject?[] pages = new SceneObject?[TabPages.Length];

    protected override void DoInit()
    {
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => IntentStack.GoHome();
        if (ReturnBtn is not null) ReturnBtn.OnClickEvent = _ => IntentStack.GoHome();
        if (ManageBtn is not null) ManageBtn.OnClickEvent = _ => OpenManagement();
        if (ShopBtn is not null) ShopBtn.OnClickEvent = _ => OpenShop();
        if (ChatBtn is not null) ChatBtn.OnClickEvent = _ => OpenChat();
        if (RankBtn is not null) RankBtn.OnClickEvent = _ => OpenRank();
        if (bottomTab is not null) bottomTab.OnButtonSelected += (old, now) => ChangeTab(old, now);
        if (InfoPage?.Data is { } data) data.E_OnChangeNotice = OpenNotice;
        // Filled before the button group starts, since ActiveTabUI has no template to load for
        // this slot.
        pages[GuildData.TabIndex_Info] = InfoPage?.Object;
        bottomTab?.Init();
        InfoPage?.Init();
    }

    protected override void DoPrepare()
    {
        bottomTab?.Prepare();
        InfoPage?.Prepare();
        // Without a guild the screen still opens, and its figures are left unfilled.
        if (GuildData.MyGuild is null)
        {
            DebugLog.LogError("Guild info is null!", GuildTools.Category);
            return;
        }
        InfoPage?.RefreshData();
    }

    protected override void DoShowOnscreen()
    {
        Notices.NotifyStatusOff(NotifyType.GuildJoined);
        bottomTab?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        // Locks the battle tab before the entry tab is selected.
        GateBattleTab();
        SetTab(EnterTab);
    }

    OrlinUIToggleButton? guildPkButton => bottomTab?.Buttons?.ElementAtOrDefault(GuildData.TabIndex_Pk)?.Button;

    /// <summary>
    /// The battle tab cannot be pressed before the configured start ("year:month:day:hour:minute", server-local);
    /// from that minute its collider is on again and its look is left as it is.
    /// </summary>
    public void GateBattleTab()
    {
        if (guildPkButton is not { } button) return;
        var parts = GuildConfig.CrossGuildStartTime.Split(':');
        // A part that is no number becomes -1, so one test below catches it together with real
        // negatives.
        var numbers = parts.Select(p => int.TryParse(p, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
        DateTime start;
        try
        {
            // Thrown to share the handler below with the DateTime constructor: four parts fail
            // here, while a month of 13 passes and fails in the constructor. Either way the error
            // is logged, and button and collider stay as they were.
            if (numbers.Length != 5 || numbers.Any(n => n < 0)) throw new FormatException();
            start = new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], 0);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            DebugLog.LogError("Illegal CrossGuildStartTime: " + GuildConfig.CrossGuildStartTime, GuildTools.Category);
            return;
        }
        var collider = button.GetComponent<BoxCollider>();
        if (Utility.LocalServerNow < start)
        {
            button.ButtonState = OrlinUIToggleButton.EState.Disabled;
            // The disabled state sets the look, and the collider is what receives the press, so
            // both are set.
            if (collider is not null) collider.Enabled = false;
        }
        else if (collider is not null) collider.Enabled = true;
    }

    public void SetTab(int tab)
    {
        if (tab < 0 || tab >= TabPages.Length)
        {
            DebugLog.LogError("Illegal tab index!:" + tab, GuildTools.Category);
            return;
        }
        bottomTab?.SelectButton(tab, true);
    }

    void ChangeTab(string? oldName, string? newName)
    {
        // A name not in TabNames gives -1, which Math.Max turns into 0, the info tab.
        var tab = Math.Max(0, Array.IndexOf(TabNames, newName));
        DebugLog.Log("Change tab: " + oldName + " to " + newName + " currentTab:" + CurrentTab, GuildTools.Category);
        if (tab == CurrentTab) return;
        ActiveTabUI(tab);
        CurrentTab = tab;
        // Checked by type, because the intent on top of the stack may belong to another screen.
        if (IntentStack.Peek() is GuildInfoIntent intent) intent.enterTab = tab;
        // Must follow the assignment of CurrentTab, which RefreshUI tests; this is how a change
        // made under another tab is drawn on the return to the info page.
        RefreshUI();
    }

    void ActiveTabUI(int tab)
    {
        DebugLog.Log("ActiveTabUI: " + tab, GuildTools.Category);
        // Loaded pages stay in their slot for later choices. If loading fails the slot stays null,
        // all pages are hidden, and the next switch to this tab tries again.
        if (pages[tab] is null && TabPages[tab] is { } template) pages[tab] = UILoader.Load(template, MirelConst.RESTYPE_GUILD, ContentNode ?? Object);
        foreach (var page in pages) page?.SetActive(false);
        if (pages[tab] is not { } shown) return;
        shown.SetActive(true);
        shown.GetComponent<OrlinUIBase>()?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        // Set runs on each switch to the page, not just on the first load; the info page's redraw
        // is left to RefreshUI.
        shown.GetComponent<IGuildTab>()?.Set();
    }

    /// <summary>Redraws the info page once after a change of the model, while it is the tab shown.</summary>
    public void RefreshUI()
    {
        // While another tab is shown the flag is left set, so the redraw is postponed and not
        // lost.
        if (!GuildData.NeedRefreshInfoPage || CurrentTab != GuildData.TabIndex_Info) return;
        InfoPage?.SetData(GuildData.MyGuild, GuildInfoPageType.Info);
        GuildData.NeedRefreshInfoPage = false;
    }

    /// <summary>The party's figure would stand over a screen opened above the home: it hides meanwhile.</summary>
    void ExhibitPartyFigure(bool shown)
    {
        // The tab is tested at each call, so closing a screen shows the figure again only if the
        // party tab is the current one then.
        if (CurrentTab == GuildData.TabIndex_Party) pages[GuildData.TabIndex_Party]?.GetComponent<UIGuildParty>()?.ExhibitFunnyRenderer(shown);
    }

    void OpenShop()
    {
        ExhibitPartyFigure(false);
        HomeFeatures.Open(new GuildShopIntent
        {
            OnClose = () =>
            {
                ExhibitPartyFigure(true);
                // The mission page is set up again on return from the shop, if it is still the
                // current tab.
                if (CurrentTab == GuildData.TabIndex_Mission) pages[CurrentTab]?.GetComponent<UIGuildMission>()?.Set();
            },
        }, hide: true, effects: true, frees: false);
    }

    void OpenChat()
    {
        ExhibitPartyFigure(false);
        HomeFeatures.Open(new ChatGuildIntent { OnClose = () => ExhibitPartyFigure(true) }, hide: false, effects: true, frees: false);
    }

    void OpenRank()
    {
        ExhibitPartyFigure(false);
        HomeFeatures.Open(new GuildRankIntent { OnClose = () => ExhibitPartyFigure(true) }, hide: false, effects: true, frees: false);
    }

    void OpenNotice()
    {
        // RefreshUI draws the new notice at once, because the window sets the refresh flag before
        // it calls back.
        if (GuildPopup.Open<GuildChangeNoticeCtrller>(GuildChangeNoticeCtrller.TemplateName, Object) is { } notice) notice.E_OnNoticeChange = RefreshUI;
    }

    void OpenManagement()
    {
        ExhibitPartyFigure(false);
        if (GuildPopup.Open<UIGuildManagement>(UIGuildManagement.TemplateName, Object) is not { } menu) return;
        menu.E_OnInfoChange = RefreshUI;
        menu.E_OnCloseUI = () => ExhibitPartyFigure(true);
        // After the player quits, this screen has no guild to show, so the menu leads home.
        menu.E_GuildQuit = IntentStack.GoHome;
    }

    protected override void DoDispose()
    {
        // The null guild empties the member list; the figures panel ignores it.
        InfoPage?.SetData(null, GuildInfoPageType.Info);
        // Both callbacks are dropped because the board manager is reached through a global and may
        // outlive this screen.
        if (Global?.FloatingBoardManager is { } boards) boards.E_OnShow = boards.E_OnHide = null;
    }
}
