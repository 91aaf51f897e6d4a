/*
 * Builds scripted walks through the card screens, each a named list of steps that press, tap, wait
 * or run code. Bag, Detail and Strengthen yield the shared opening steps, which the longer scripts
 * spread into their own lists, so a change there reaches each script built on them. The bag and
 * detail walks press their way in from the home screen, while the strengthening walks perform the
 * intent directly. Every walk ends on a step that checks or changes what is on screen, and steps
 * look their widgets up through lambdas.
 */
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.HeroCards;

/// <summary>The client's samples of the card screens, each entered from the home screen as a player enters it.</summary>
public static class HeroCardsScripts
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    /// <summary>
    /// The intent on top of the stack only shows that the press took effect; the wait also asks for
    /// the manager to be Onscreen, so the steps that follow meet a bag that has finished entering.
    /// </summary>
    static IEnumerable<ScriptStep> Bag() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the card button", () => ScriptInput.Named("btnCard"), () => IntentStack.Peek() is CardBagIntents),
        ScriptStep.WaitFor("the card bag", () => ScriptStep.IsOnTop<CardBagIntents>(out var bag) && bag.Panel<CardBagManager>() is { State: UIState.Onscreen }),
    ];

    /// <summary>
    /// Uses whichever UICardItem is found first. The wait also needs ScreenBlocker.Counter at 0, as
    /// a screen can be up while input is still blocked and the next press would then be lost.
    /// </summary>
    static IEnumerable<ScriptStep> Detail() =>
    [
        .. Bag(),
        ScriptStep.Press("the first card", () => SceneObject.FindFirst<UICardItem>()?.eventTotal, () => IntentStack.Peek() is CardEditorIntent),
        ScriptStep.WaitFor("the card's detail screen", () => UICardEditor.CardEditor is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    /// <summary>
    /// The step list is built once, when the class is initialised. The widgets do not exist yet at
    /// that point, which is why the steps carry lambdas and not the widgets themselves.
    /// </summary>
    public static readonly ScreenScript CardBag = new("cardbag", [.. Bag()]);

    /// <summary>The card bag with its list flung up and down by the pointer, on and on, as a player leafs through it.</summary>
    public static readonly ScreenScript CardBagScroll = new("cardbagscroll",
    [
        .. Bag(),
        ScriptStep.Do("the card bag's list flung by the pointer", () =>
        {
            // Nothing is flung when the bag or its list is missing. The flinger lives on a scene
            // object of its own and is only pointed at the list through Over.
            if (OpenBag?.cardList?.Object is { } list) new SceneObject(nameof(PointerFlinger)).AddComponent<PointerFlinger>().Over = list;
        }),
    ]);

    public static readonly ScreenScript CardDetail = new("carddetail", [.. Detail()]);

    /// <summary>
    /// The press counts as done once a FullHeroDisplayer exists; the wait then holds until it is
    /// Onscreen and no blocker is left.
    /// </summary>
    public static readonly ScreenScript FullImage = new("fullimage",
    [
        .. Detail(),
        ScriptStep.Press("the portrait", () => UICardEditor.CardEditor?.portrait, () => SceneObject.FindFirst<FullHeroDisplayer>() is not null),
        ScriptStep.WaitFor("the card's big picture", () => SceneObject.FindFirst<FullHeroDisplayer>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ]);

    /// <summary>
    /// Null unless the bag's intent is on top of the stack, so steps that use it have no target
    /// while another screen covers the bag.
    /// </summary>
    static CardBagManager? OpenBag => (IntentStack.Peek() as CardBagIntents)?.Panel<CardBagManager>();

    /// <summary>
    /// A missing group, or an index past its end, gives null and not an exception: with two
    /// buttons, index 2 gives null.
    /// </summary>
    static OrlinUIToggleButton? Tab(OrlinUIBtnGroup? tabs, int index) => tabs?.Buttons is { } buttons && index < buttons.Length ? buttons[index].Button : null;

    /// <summary>
    /// False while there is no detail screen, since null fails the pattern. The index must lie
    /// within TabContents.
    /// </summary>
    static bool TabShows(int index) => UICardEditor.CardEditor?.TabContents[index] is { ActiveInHierarchy: true };

    /// <summary>The bag's fragment tab and back to the cards, then the first card's bond and feature tabs, each pressed as a player presses it.</summary>
    public static readonly ScreenScript CardTabs = new("cardtabs",
    [
        .. Bag(),
        ScriptStep.Press("the fragment tab", () => Tab(OpenBag?.CardTab, 1), () => OpenBag?.cardFragmentList is { State: UIState.Onscreen }),
        ScriptStep.Press("the card tab", () => Tab(OpenBag?.CardTab, 0), () => OpenBag?.cardList is { State: UIState.Onscreen }),
        ScriptStep.Press("the first card", () => SceneObject.FindFirst<UICardItem>()?.eventTotal, () => IntentStack.Peek() is CardEditorIntent),
        ScriptStep.WaitFor("the card's detail screen", () => UICardEditor.CardEditor is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the bond tab", () => Tab(UICardEditor.CardEditor?.Tabs, 1), () => TabShows(1)),
        ScriptStep.Press("the feature tab", () => Tab(UICardEditor.CardEditor?.Tabs, 2), () => TabShows(2)),
    ]);

    /// <summary>The card bag's own expansion offer over the home screen, as a screen that offers it would show it.</summary>
    public static readonly ScreenScript BagSlot = new("bagslot",
    [
        MainSceneIntents.Up(),
        new("show the card bag's expansion offer", () =>
        {
            // The step reports false while a manager or the popup is missing, and true only once
            // the board manager has been given the panel.
            if (Global is not { FloatingBoardManager: { } boards, ResourcesManager: { } resources }) return false;
            // The category is taken from UIPopupBagFull, so this popup's template is looked up
            // where that one's is; changing that constant moves both.
            var popup = resources.Instance<UIPopupAddCardBagSlot>(UIPopupAddCardBagSlot.TemplateName, UIPopupBagFull.TemplateCategory, default, System.Numerics.Quaternion.Identity);
            if (popup is null) return false;
            boards.ShowCustomPanel(popup.Object, popup.SetData, 0, 0, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
            Log.Info("Script", "sample: bagslot shown");
            return true;
        }),
        ScriptStep.BoardUp("the card bag's expansion offer"),
    ]);

    /// <summary>The nurture and qi tabs open at a higher level than a new guest's (the qi tab at 38).</summary>
    const int RaisedLevel = 40;

    /// <summary>
    /// Shared opening of the strengthening scripts; the tab chosen here is the one the intent opens
    /// on.
    /// </summary>
    static IEnumerable<ScriptStep> Strengthen(CardStrengthenIntent.ETab tab) =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the strengthening screen on the formation's first hero", () =>
        {
            // Takes the first card of the active formation. Without a formation, or with an empty
            // one, it falls back to the first owned hero, so the player must own at least one.
            var hero = Me.ActiveArray?.MyCards.FirstOrDefault() ?? Me.mHeroList.Heroes[0];
            // The result only goes to the log; the wait that follows is what holds the script
            // until the screen is up.
            var opened = new CardStrengthenIntent(hero, tab).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            Log.Info("Script", $"the strengthening screen {(opened ? "opened" : "did not open")} on hero {hero.LocalID} ({hero.Config?.Name})");
        }),
        ScriptStep.WaitFor("the strengthening screen on screen", () => ScriptStep.IsOnTop<CardStrengthenIntent>(out _) && Screen is { State: UIState.Onscreen }),
    ];

    /// <summary>
    /// Searched afresh at each read, so a step never works on a screen instance remembered from an
    /// earlier one.
    /// </summary>
    static UICardStrengthen? Screen => SceneObject.FindFirst<UICardStrengthen>();

    public static readonly ScreenScript StrengthenScreen = new("strengthen", [.. Strengthen(CardStrengthenIntent.ETab.Levelup)]);

    /// <summary>
    /// The tap needs a listener, so it is fetched from the object of the head controller; the
    /// target is null while no controller is found.
    /// </summary>
    public static readonly ScreenScript Picker = new("picker",
    [
        .. Strengthen(CardStrengthenIntent.ETab.Levelup),
        ScriptStep.Tap("the level-up tab's hero", () => SceneObject.FindFirst<UICardLevelupHeadCtrller>() is { } head ? EventListener.Get(head.Object) : null),
        ScriptStep.OnTop<CardLevelupMainSelectorIntents>("the hero picker"),
    ]);

    public static readonly ScreenScript Wakeup = new("wakeup", [.. Strengthen(CardStrengthenIntent.ETab.Wakeup)]);

    public static readonly ScreenScript NurtureHelp = new("nurturehelp",
    [
        .. Strengthen(CardStrengthenIntent.ETab.Nurture),
        ScriptStep.Tap("the nurture help", () => Screen?.nutrureUI?.HelpBtn),
        ScriptStep.WaitFor("the nurture rules", () => SceneObject.FindFirst<UIRulePanel>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { GuestLevel = RaisedLevel };

    public static readonly ScreenScript QiProps = new("qiprops",
    [
        .. Strengthen(CardStrengthenIntent.ETab.BaQi),
        ScriptStep.Tap("the qi bonus board button", () => Screen?.baQiUI?.ProShowBtn),
        ScriptStep.BoardUp("the qi bonus board"),
    ])
    { GuestLevel = RaisedLevel };

    /// <summary>
    /// The target is the first cell that holds data; null cells and cells without data are passed
    /// over, and with none left there is no target.
    /// </summary>
    public static readonly ScreenScript QiItem = new("qiitem",
    [
        .. Strengthen(CardStrengthenIntent.ETab.BaQi),
        ScriptStep.Tap("the qi tab's first material", () => Screen?.baQiUI?.Items.FirstOrDefault(c => c?.Data is not null) is { } cell ? EventListener.Get(cell.Object) : null),
        ScriptStep.BoardUp("the material's details"),
    ])
    { GuestLevel = RaisedLevel, HeroQiLevel = 1 };
}
