using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample strengthen</c>: the ordinary boot against the embedded stand-in with the ready-made guest
/// logged in from the login panel, then the strengthening screen on the first hero of its formation, on its level-up tab;
/// <c>--sample picker</c> then presses the tab's hero, which opens its hero picker; <c>--sample wakeup</c> opens it on
/// the wake-up tab, <c>--sample nurturehelp</c> on the nurture tab with its help pressed and <c>--sample qiprops</c>
/// on the qi tab with its bonus board pressed; <c>--sample qiitem</c> presses the qi tab's first material, which opens its details.
/// </summary>
static class StrengthenSample
{
    public const string Sample = "strengthen", Picker = "picker", Wakeup = "wakeup", NurtureHelp = "nurturehelp", QiProps = "qiprops", QiItem = "qiitem";
    const string Category = "Client", GuestAccount = "guest";

    public static readonly string[] Samples = [Sample, Picker, Wakeup, NurtureHelp, QiProps, QiItem];

    public static bool Handles(string? sample) => sample is not null && Samples.Contains(sample);

    /// <summary>The nurture and qi tabs open only for a player of higher level than a new guest.</summary>
    const int RaisedLevel = 40;

    /// <summary>
    /// For the samples of the nurture and qi tabs: raises the stored guest to level 40 (the qi tab opens at 38), and for
    /// <c>--sample qiitem</c> its heroes to qi level 1 (at 0 a hero has no materials to show). Nothing is lowered.
    /// </summary>
    public static Action<PlayerStore>? Seed(string? sample) => sample is NurtureHelp or QiProps or QiItem ? store => Raise(store, sample == QiItem) : null;

    static void Raise(PlayerStore store, bool qi)
    {
        if (store.Find(GuestAccount) is not { Player.PropertyBaseInfo: not null } guest)
        {
            Log.Error(Category, "sample: no stored guest to raise to level " + RaisedLevel + "; the tab stays closed");
            return;
        }
        store.Update(guest, p =>
        {
            p.PropertyBaseInfo!.Level = Math.Max(p.PropertyBaseInfo.Level, RaisedLevel);
            if (qi)
                foreach (var hero in p.HerosBagInfo?.HerosInfo ?? [])
                    if (hero.PropertyBaseInfo is { } info) info.GasLevel = Math.Max(info.GasLevel, 1);
        });
        Log.Info(Category, $"sample: the guest is level {guest.Player!.PropertyBaseInfo!.Level}{(qi ? ", its heroes at qi level 1 or more" : "")}");
    }

    public static void Register(EngineHost host, string? sample)
    {
        StartScene.Register(host, GuestAccount);
        var driver = new SceneObject("StrengthenSampleDriver");
        driver.DontDestroyOnLoad();
        var drive = driver.AddComponent<Driver>();
        drive.PressHead = sample == Picker;
        (drive.Tab, drive.Press) = sample switch
        {
            Wakeup => (CardStrengthenIntent.ETab.Wakeup, null),
            NurtureHelp => (CardStrengthenIntent.ETab.Nurture, (Func<UICardStrengthen, Action?>)(s => Tap(s.nutrureUI?.HelpBtn))),
            QiProps => (CardStrengthenIntent.ETab.BaQi, s => Tap(s.baQiUI?.ProShowBtn)),
            QiItem => (CardStrengthenIntent.ETab.BaQi, s => s.baQiUI?.Items.FirstOrDefault(c => c?.Data is not null) is { } slot ? slot.OnClick : null),
            _ => (CardStrengthenIntent.ETab.Levelup, null),
        };
    }

    static Action? Tap(Button? button) => button is { OnClickEvent: { } press } ? () => press(button) : null;

    sealed class Driver : Component
    {
        public bool PressHead;
        public CardStrengthenIntent.ETab Tab;
        /// <summary>The press on the opened tab that the sample makes once the screen is up.</summary>
        public Func<UICardStrengthen, Action?>? Press;
        bool _opened;

        protected override void OnUpdate()
        {
            if (_opened)
            {
                PressTheHead();
                PressTheButton();
                return;
            }
            // Over the home screen, once it is the bottom screen.
            if (!IntentStack.IsActive || IntentStack.Peek() is null || Me.Ins.mHeroList.Count == 0) return;
            _opened = true;
            EnsureInterfaceRoot();
            var hero = Me.Ins.ActiveArray?.MyCards.FirstOrDefault() ?? Me.Ins.mHeroList.Heroes[0];
            var opened = new CardStrengthenIntent(hero, Tab).Perform(null, true, true, true, true);
            Log.Info(Category, $"the strengthening screen {(opened ? "opened" : "did not open")} on hero {hero.LocalID} ({hero.Config?.Name})");
        }

        /// <summary>The level-up head's own click area, as a tap on it runs it, once the screen is up.</summary>
        void PressTheHead()
        {
            if (!PressHead || IntentStack.Peek() is not CardStrengthenIntent { IsPresent: true }) return;
            if (SceneObject.FindFirst<UICardLevelupHeadCtrller>() is not { } head || EventListener.Get(head.Object).OnClickEvent is not { } press) return;
            PressHead = false;
            press(head.Object);
        }

        void PressTheButton()
        {
            if (Press is null || IntentStack.Peek() is not CardStrengthenIntent { IsPresent: true } || ScreenBlocker.Counter > 0) return;
            if (SceneObject.FindFirst<UICardStrengthen>() is not { } screen || Press(screen) is not { } press) return;
            Press = null;
            press();
        }

        /// <summary>The main interface's root, anchor, panel parent and collector, where the main scene has not made them.</summary>
        static void EnsureInterfaceRoot()
        {
            if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
            if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
            if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        }
    }
}
