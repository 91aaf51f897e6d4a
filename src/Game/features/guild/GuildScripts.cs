using Orlin.ProjectMirel.Features.Guild.Construction;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// The client's route into the guild after a login: the guild button as the social menu raises it; a guest without a
/// guild founds one from the entry screen; then the guild home with its members, every tab chosen once, back on the
/// info tab.
/// </summary>
public static class GuildScripts
{
    static Me Me => Me.Ins;

    const string Category = "Script";
    /// <summary>The guild opens at this player level in the sample tables.</summary>
    const int GuildLevel = 32;

    static GuildRootCtrller? Home => ScriptStep.IsOnTop<GuildInfoIntent>(out var home) ? home.Panel<GuildRootCtrller>() : null;

    static GuildCreateCtrller? Creation => ScriptStep.IsOnTop<GuildCreateIntent>(out var create) ? create.Panel<GuildCreateCtrller>() : null;

    static bool Settled => ScreenBlocker.Counter == 0;

    /// <summary>The bottom bar's social button, then its guild button, pressed as a player presses them.</summary>
    static ScriptStep[] PressGuild(string what) =>
    [
        ScriptStep.Press("the social button", () => ScriptInput.Named("btnSocial"), () => MainSceneIntents.SubMenuUp("socialPanel")),
        ScriptStep.Press(what, () => ScriptInput.Named("btnGuild"), () => IntentStack.Peek() is not MainSceneIntents),
    ];

    public static readonly ScreenScript Guild = new("guild",
    [
        MainSceneIntents.Up(),
        .. PressGuild("the guild button"),
        ScriptStep.WaitFor("the guild entry or the guild home", () => Settled && (ScriptStep.IsOnTop<GuildEnterIntent>(out _) || Home is not null)),
        new("found a guild from the entry when the guest has none", FoundWhenNeeded),
        ScriptStep.WaitFor("the guild home with its members", () =>
            Home is { State: UIState.Onscreen } home && Settled && home.InfoPage?.MemberList?.DataList?.DataCount > 0),
        new("every tab of the home chosen once", EveryTab),
        ScriptStep.WaitFor("back on the info tab", () =>
        {
            if (Home is not { CurrentTab: GuildData.TabIndex_Info } || !Settled) return false;
            Log.Info(Category, "the guild home of " + GuildData.MyGuild?.Name + " with " + GuildData.MyGuild?.MemberList.Count + " members");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = GuildLevel };

    static int founding { get => Run.founding; set => Run.founding = value; }

    static bool FoundWhenNeeded()
    {
        if (Home is not null) return true;
        if (!Settled) return false;
        if (ScriptStep.IsOnTop<GuildEnterIntent>(out var entry) && founding == 0)
        {
            if (ScriptInput.Press(entry.Panel<GuildEnterCtrller>()?.CreateBtn?.Object, "the entry's create button")) founding = 1;
            return false;
        }
        if (Creation is { State: UIState.Onscreen } creation && founding == 1)
        {
            if (creation.NameInput is { } input) input.Value = "晨星公会";
            if (ScriptInput.Press(creation.CreateBtn?.Object, "the create button")) founding = 2;
        }
        return false;
    }

    static int tabsChosen { get => Run.tabsChosen; set => Run.tabsChosen = value; }

    static bool EveryTab()
    {
        if (Home is not { } home || !Settled) return false;
        if (tabsChosen >= GuildRootCtrller.TabNames.Length)
        {
            home.SetTab(GuildData.TabIndex_Info);
            return true;
        }
        Log.Info(Category, "choosing the tab " + GuildRootCtrller.TabNames[tabsChosen]);
        home.SetTab(tabsChosen++);
        return false;
    }

    static UIGuildCrossPkCtrller? BattleTab => Home?.Object.GetComponentInChildren<UIGuildCrossPkCtrller>(true);

    static CrossPkRoot? Map => ScriptStep.IsOnTop<GuildPkRootIntent>(out var map) ? map.Panel<CrossPkRoot>() : null;

    /// <summary>
    /// The guild button; a guest without a guild founds one, and his guild grows to the battle's level, and he to the
    /// sign-up's contribution, by his donations, every tier each day, the stand-in's clock moved on a day once all are
    /// given; then the home's battle tab, its sign-up when the guild has not signed up, and the map of the season's battle.
    /// </summary>
    public static readonly ScreenScript GuildBattle = new("guildbattle", [.. ToBattleMap()])
    // Every tier asks VIP 5 at most; the one day of them the level table asks costs 10 000 gold and 250 crystals.
    { IsRoute = true, GuestLevel = GuildLevel, GuestVip = 5, GuestFunds = 100_000 };

    /// <summary>From the sign-up past both halves of the season's battle and the two minutes after: its result is shown when the map opens.</summary>
    static readonly TimeSpan PastTheBattle = TimeSpan.FromMinutes(5 + 5 + 10 + 2);

    /// <summary>
    /// The same, then back on the battle tab the stand-in's clock moved past both halves of the battle, and the map
    /// entered again: the battle's result panel with the player's portrait.
    /// </summary>
    public static readonly ScreenScript GuildBattleResult = new("guildbattleresult",
    [
        .. ToBattleMap(),
        new("press the map's return button", () => Settled && ScriptInput.Press(Map?.ReturnBtn?.Object, "the return button")),
        ScriptStep.WaitFor("the battle tab again", () => Map is null && BattleTab is { Page.ActiveSelf: true } && Settled),
        new("move the stand-in's clock past the battle", () =>
        {
            if (ScriptServerClock.Advance is not { } advance)
            {
                Log.Error(Category, "the stand-in's clock cannot be moved on here; the battle cannot be fought within the route");
                return false;
            }
            advance(PastTheBattle);
            return true;
        }),
        new("press the enter button", () => Settled && BattleTab?.enterBattleBtn is { Object.ActiveInHierarchy: true } enter && ScriptInput.Press(enter.Object, "the enter button")),
        ScriptStep.WaitFor("the battle's result panel", () => Map?.ResultCtrller is { Object.ActiveInHierarchy: true } && Settled),
    ])
    { IsRoute = true, GuestLevel = GuildLevel, GuestVip = 5, GuestFunds = 100_000 };

    static ScriptStep[] ToBattleMap() =>
    [
        MainSceneIntents.Up(),
        .. PressGuild("the guild button"),
        ScriptStep.WaitFor("the guild entry or the guild home", () => Settled && (ScriptStep.IsOnTop<GuildEnterIntent>(out _) || Home is not null)),
        new("found a guild from the entry when the guest has none", FoundWhenNeeded),
        ScriptStep.WaitFor("the guild home", () => Home is { State: UIState.Onscreen } && Settled),
        new("donate every tier each day until the guild reaches the battle's level and the sign-up's contribution", GrowToBattleLevel),
        // The home keeps the guild it was opened with; opened again it reads the guild's new level.
        new("press the guild home's return button", () => Settled && ScriptInput.Press(Home?.ReturnBtn?.Object, "the return button")),
        MainSceneIntents.Up("the home screen again"),
        .. PressGuild("the guild button again"),
        ScriptStep.WaitFor("the guild home of the battle's level", () => Home is { State: UIState.Onscreen } && Settled && GuildData.MyGuild?.Level >= BattleLevel),
        ScriptStep.Do("choose the battle tab", () => Home?.SetTab(GuildData.TabIndex_Pk)),
        ScriptStep.WaitFor("the battle tab with the season's phase", () => BattleTab is { Page.ActiveSelf: true } && Settled),
        new("sign up when the guild has not", () =>
        {
            if (BattleTab is not { } tab || !Settled) return false;
            if (tab.enterGroup?.ActiveSelf == true) return true;
            ScriptInput.Press(tab.signUpBtn?.Object, "the sign-up button");
            return false;
        }),
        new("press the enter button", () => Settled && BattleTab?.enterBattleBtn is { Object.ActiveInHierarchy: true } enter && ScriptInput.Press(enter.Object, "the enter button")),
        ScriptStep.WaitFor("the battle map", () =>
        {
            if (Map is not { State: UIState.Onscreen, formInfo: { } info } || !Settled) return false;
            Log.Info(Category, "the battle map in " + info.status + " against " + info.targetGuild.Name);
            return true;
        }),
    ];

    /// <summary>The guild level the cross-server battle's sign-up asks.</summary>
    const int BattleLevel = 3;

    static int daysGrown { get => Run.daysGrown; set => Run.daysGrown = value; }
    static bool dayAsked { get => Run.dayAsked; set => Run.dayAsked = value; }

    static UIGuildConstruction? Construction => Home?.Object.GetComponentInChildren<UIGuildConstruction>(true);

    static bool GrowToBattleLevel()
    {
        if (Home is not { } home || !Settled) return false;
        if (Me.GuildInfo.Level >= BattleLevel && Me.PlayerInfo.GuildContribution >= ModelConfig.Global.CrossGuildJoinCost)
        {
            Log.Info(Category, $"the guild is level {Me.GuildInfo.Level} and its president holds {Me.PlayerInfo.GuildContribution} contribution after {daysGrown} more days of donations");
            return true;
        }
        if (home.CurrentTab != GuildData.TabIndex_Build)
        {
            home.SetTab(GuildData.TabIndex_Build);
            return false;
        }
        if (Construction is not { State: UIState.Onscreen } board || board.Menus.Any(m => m.Row is null)) return false;
        if (board.Menus.FirstOrDefault(m => m.State == UIGuildConstructionMenuItem.BtnType.Normal) is { } open)
        {
            dayAsked = false;
            ScriptInput.Press(open.Btn?.Object, "the donation of tier " + open.Row!.Id);
            return false;
        }
        if (dayAsked || board.Menus.Any(m => m.State != UIGuildConstructionMenuItem.BtnType.Over)) return false;
        if (ScriptServerClock.Advance is not { } advance)
        {
            Log.Error(Category, "the stand-in's clock cannot be moved on here; the guild cannot grow within the route");
            return false;
        }
        advance(TimeSpan.FromDays(1));
        daysGrown++;
        dayAsked = true;
        board.Set();
        return false;
    }

    /// <summary>How far this session's guild scripts have gone.</summary>
    sealed class ScriptState
    {
        public int founding;
        public int tabsChosen;
        public int daysGrown;
        public bool dayAsked;
    }

    static ScriptState Run => ClientSession.Current.Part<ScriptState>();
}
