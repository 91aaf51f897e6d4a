namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The foldable shortcut bar over the main scene's screens: the formation, the three bags and the tasks, each
/// opened once until another screen comes to the front. Its instance exists while the bar does.
/// </summary>
public sealed class UIAssistant : Component
{
    public const string TitleUp = "UIAssistantBtnTitleUp";
    public const string TitleDown = "UIAssistantBtnTitleDown";

    public enum ShortCuts
    {
        None = 0,
        Troops = 1,
        CardBag = 2,
        Gears = 3,
        Skills = 4,
        Tasks = 5,
    }

    public static UIAssistant? Instance { get => ClientSession.Current.Find<UIAssistant>(); private set => ClientSession.Current.Keep(value); }

    public EventListener? TroopsBtn, CardBagBtn, GearsBtn, SkillsBtn, TasksBtn, TitleBtn;
    public Sprite? Title;
    public OrlinAnimatorTotalCommander? Expand, Fold;
    public bool isFolded = true;
    public ShortCuts sc;

    /// <summary>Shows the bar exactly when true; either way the last shortcut is forgotten.</summary>
    public bool EnforceOn
    {
        get => Object.ActiveSelf;
        set
        {
            sc = ShortCuts.None;
            Object.SetActive(value);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Hook(TitleBtn, OnTitleClick);
        Hook(TroopsBtn, () => Take(ShortCuts.Troops, ScreenDoors.Formation));
        Hook(CardBagBtn, () => Take(ShortCuts.CardBag, ScreenDoors.CardBag));
        Hook(GearsBtn, () => Take(ShortCuts.Gears, ScreenDoors.GearBag));
        Hook(SkillsBtn, () => Take(ShortCuts.Skills, ScreenDoors.SkillBag));
        Hook(TasksBtn, () => Take(ShortCuts.Tasks, ScreenDoors.Tasks));
        EnforceOn = false;
    }

    void OnTitleClick()
    {
        if (isFolded)
        {
            if (Title is not null) Title.SpriteName = TitleUp;
            Expand?.PlayAll(null);
        }
        else
        {
            if (Title is not null) Title.SpriteName = TitleDown;
            Fold?.PlayAll(null);
        }
        isFolded = !isFolded;
    }

    /// <summary>Opens the shortcut's screen unless it was the last one taken.</summary>
    void Take(ShortCuts shortcut, string screen)
    {
        if (sc == shortcut || ScreenDoors.Make(screen) is not { } intent) return;
        intent.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        sc = shortcut;
    }

    static void Hook(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
