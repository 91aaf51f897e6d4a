using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The client's route into the guild after a login: the guild button as the social menu raises it; a guest without a
/// guild founds one from the entry screen; then the guild home with its members, every tab chosen once, back on the
/// info tab.
/// </summary>
public static class GuildScripts
{
    const string Category = "Script";
    /// <summary>The guild opens at this player level in the sample tables.</summary>
    const int GuildLevel = 32;

    static GuildRootCtrller? Home => ScriptStep.IsOnTop<GuildInfoIntent>(out var home) ? home.Panel<GuildRootCtrller>() : null;

    static GuildCreateCtrller? Creation => ScriptStep.IsOnTop<GuildCreateIntent>(out var create) ? create.Panel<GuildCreateCtrller>() : null;

    static bool Settled => ScreenBlocker.Counter == 0;

    public static readonly ScreenScript Guild = new("guild",
    [
        HomeScripts.Up(),
        ScriptStep.Do("press the guild button as the social menu does", () =>
            IntentStack.GetIntentByType(typeof(MainSceneIntents))?.Panel<MainSceneManager>()?.E_OnGuild?.Invoke()),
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

    static int founding;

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

    static int tabsChosen;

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
    /// The guild button of a guest who leads a guild of the battle's level; the home's battle tab, its sign-up when
    /// the guild has not signed up, and the map of the season's battle.
    /// </summary>
    public static readonly ScreenScript GuildBattle = new("guildbattle",
    [
        HomeScripts.Up(),
        ScriptStep.Do("press the guild button as the social menu does", () =>
            IntentStack.GetIntentByType(typeof(MainSceneIntents))?.Panel<MainSceneManager>()?.E_OnGuild?.Invoke()),
        ScriptStep.WaitFor("the guild home", () => Home is { State: UIState.Onscreen } && Settled),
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
    ])
    { IsRoute = true, GuestLevel = GuildLevel, GuestGuildLevel = 3 };
}
