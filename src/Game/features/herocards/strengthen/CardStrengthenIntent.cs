namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// Opens the strengthening screen on a hero (or none) and a tab. Its hero and tab are the screen's memory while a
/// picker or another screen lies above it; the tabs keep them current through <see cref="SetData"/>.
/// </summary>
public sealed class CardStrengthenIntent : OrlinUIIntent
{
    static Me Me => Me.Ins;

    public const string IntentKeyword = "CardStrengthen";
    const string Category = "UI";

    public enum ETab
    {
        Levelup = 0,
        Wakeup = 1,
        Nurture = 2,
        BaQi = 3,
        _NUM = 4,
    }

    public CardStrengthenIntent(Hero? hero, ETab tab)
    {
        this.hero = hero;
        enterTab = tab;
        DebugLog.LogWarning("new CardStrengthenIntent tab: " + tab, Category);
    }

    public Hero? hero { get; private set; }

    public ETab enterTab { get; private set; }

    public Hero? Hero => hero;

    public ETab Tab => enterTab;

    /// <summary>Whether the screen is on top and at rest on its level-up tab.</summary>
    public static bool LevelupUp() => Levelup() is { State: UIState.Onscreen };

    /// <summary>The hero on the level-up tab of the screen on top; null while it shows none.</summary>
    public static Hero? LevelupHero() => Levelup()?.Card;

    /// <summary>How many materials the level-up tab of the screen on top holds.</summary>
    public static int LevelupMaterials() => Levelup()?.MatGroupCtrller?.MatCount ?? 0;

    static UICardLevelup? Levelup() => ScriptStep.IsOnTop<CardStrengthenIntent>(out var top) ? top.Panel<UICardStrengthen>()?.levelupUI : null;

    /// <summary>The nurture tab opens at its function level; every other entry tab is always open.</summary>
    public override bool IsPerformable(bool showMessage)
    {
        if (enterTab != ETab.Nurture) return true;
        var level = UICardStrengthen.OpenLevel(UICardStrengthen.NurtureFunction);
        if (Me.PlayerInfo.Level >= level) return true;
        if (showMessage) UICardStrengthen.Toast(Utility.F(UICardStrengthen.NurtureClosedText, level));
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load("UICardStrengthen", "uicardstrengthen", null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        Panel<UICardStrengthen>()?.SetData(hero, enterTab);
    }

    public override void ClearPanelData()
    {
        DebugLog.Log("Clear card up intent panel data!", Category);
        base.ClearPanelData();
    }

    public override void DoDispose()
    {
        DebugLog.Log("Dispose card strengthen intent!", Category);
        if (GetPanelCollector() is { } collector && collector.TryGetPanel(IntentKeyword, out _)) collector.UnregistPanel(IntentKeyword);
        CardUpData.ClearData();
    }

    /// <summary>What the screen shows when it comes back: the tabs call it before they close a picker.</summary>
    public void SetData(Hero? hero, ETab tab)
    {
        this.hero = hero;
        enterTab = tab;
        DebugLog.LogWarning("Set cardup intent tab: " + tab, Category);
    }

    public void RefrushTab(ETab tab) => Panel<UICardStrengthen>()?.RefrushTab(tab);

    /// <summary>Shows or hides the hero's picture on the wake-up tab, as a lesson asks.</summary>
    public void ShowWakeupAvatar(bool show) => Panel<UICardStrengthen>()?.wakeupUI?.ShowAvatar(show);
}
