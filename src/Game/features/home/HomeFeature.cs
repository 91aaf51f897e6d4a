/*
 * Plugs the home screen into the client by overriding what FeatureModule asks for. The module
 * holds no state of its own: its adapters are created anew on each read and forward to static
 * methods of MainSceneIntents and UIMainSceneTopPanel, or build the rename panel on demand.
 */
using Orlin.ProjectMirel.Features.Home.Coupon;
using Orlin.ProjectMirel.Features.Home.Naming;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The home screen: the main scene, its templates, the coupon button and the link back home.</summary>
public sealed class HomeFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates)
    {
        HomeTemplates.Register(templates);
        HomePanelTemplates.Register(templates);
    }

    public override void RegisterScenes(EngineHost host) => MainScene.Register(host);

    /// <summary>
    /// The intent is created inside the click handler, so each click opens a new CouponIntents
    /// instead of reusing an earlier one.
    /// </summary>
    public override IEnumerable<HomeEntry> HomeEntries =>
        [new("btnHuoDong", () => HomeFeatures.Open(new CouponIntents(), hide: false, effects: true, frees: false)) { Caption = "礼包", Cell = 30 }];

    public override IEnumerable<NavigationLink> Links => [NavigationLink.To(11, (_, _) => new MainSceneIntents())];

    public override IPlayerListener PlayerListener => new Redpacks();

    public override IEnumerable<StackDoor> Stacks => [new StackDoor(IntentStackPolicyType.MainStage, _ => new MainSceneIntents())];

    public override INameChangePanel NameChange => new Renaming();

    public override IHomeStageFigures HomeStageFigures => new StageFigures();

    /// <summary>The arena's record borrows the captain's figure from the home stage.</summary>
    sealed class StageFigures : IHomeStageFigures
    {
        public bool Lend(int heroId, out SceneObject? figure) => MainSceneIntents.LendHero(heroId, out figure);

        public void TakeBack() => MainSceneIntents.TakeHeroBack();
    }

    /// <summary>The rename panel of the popup manager's rename flow.</summary>
    sealed class Renaming : INameChangePanel
    {
        public OrlinUIBase? Make(Action onClose, Action<string> onName)
        {
            var panel = UILoader.Load<UINameChange>(UINameChange.Template, "uinameyou", null);
            // On null no callback has been attached, so neither onClose nor onName will run; the
            // caller has to handle the null itself.
            if (panel is null) return null;
            panel.Prepare();
            panel.E_OnClose = () =>
            {
                // The panel is disposed before onClose runs, so the caller's callback must not use
                // it any more. A successful rename only calls onName and disposes nothing here.
                panel.Dispose();
                onClose();
            };
            panel.E_OnSuccess = onName;
            return panel;
        }
    }

    /// <summary>The top bar's red-pack button lights while a red pack waits.</summary>
    sealed class Redpacks : IPlayerListener
    {
        public void RedpackChanged(bool available) => UIMainSceneTopPanel.RaiseRedpackChanged(available);
    }

    public override void SceneLeft() => UIMainSceneTopPanel.SceneLeft();

    /// <summary>
    /// Gold() and OldBoard() are called on each read, while the other entries are shared instances.
    /// </summary>
    public override IEnumerable<ScreenScript> Scripts =>
        [HomeScripts.Home, HomeScripts.Round, HomeScripts.Profile, HomeScripts.SignIn, HomeScripts.SignInClaim, HomeScripts.Quit, HomeScripts.Gold(), HomeScripts.Settings, RewardScripts.Rewards, RewardScripts.OldBoard()];
}
