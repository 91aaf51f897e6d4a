/*
 * Declares what the activities add to the game: templates, scripted routes, home buttons, sprites,
 * a navigation link and a resource category. The class keeps no state: its properties build their
 * lists anew on each read, and an intent is created only when its button is pressed or its link is
 * followed.
 */
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.OpenServer;
using Orlin.ProjectMirel.Features.Activities.Templates;

namespace Orlin.ProjectMirel.Features.Activities;

/// <summary>The operation activities: the activity screen with its panels behind the growth-fund button, the celebration, their link and their sprites.</summary>
public sealed class ActivitiesFeature : FeatureModule
{
    /// <summary>The names of the growth fund's and of the celebration's buttons on the home screen's top bar.</summary>
    public const string GrowthFundButton = "btnProjGrowth", CelebrationButton = "btnOpenCele";

    public override void RegisterTemplates(Engine.Templates templates)
    {
        OpActivityTemplates.Register(templates);
        OpenServerTemplates.Register(templates);
    }

    public override IEnumerable<ScreenScript> Scripts => [OpActivityScripts.OpActivity, OpActivityScripts.CreditShop, OpActivityScripts.LimitedDraw, OpActivityScripts.SlotMachine, OpActivityScripts.Wishing, OpActivityScripts.Cornucopia, OpActivityScripts.RechargeTotal, OpActivityScripts.RechargeTier,
        OpActivityScripts.DayRecharge, OpActivityScripts.WeekRecharge, OpActivityScripts.ContinueCharge, OpActivityScripts.Spending, OpActivityScripts.GrowthFund, OpActivityScripts.VipGift,
        OpenServerScripts.Carnival];

    /// <summary>
    /// OpActivityScripts finds the first button by the same constant and expects an
    /// OpActivityIntent on top of the stack after the press, so a change to what that entry opens
    /// also breaks the routes there.
    /// </summary>
    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new(GrowthFundButton, () => HomeFeatures.Open(new OpActivityIntent(), hide: true, effects: true, frees: true)) { Caption = "活动", Cell = 40 },
        new(CelebrationButton, () => HomeFeatures.Open(new OpenServerIntent(), hide: true, effects: true, frees: true)) { Caption = "庆典", Cell = 75 },
    ];

    public override IEnumerable<SpriteArt> Sprites => ActivitiesArt.Sprites();

    /// <summary>
    /// Both arguments of the link are ignored, so it opens the activity screen without naming a
    /// tab.
    /// </summary>
    public override IEnumerable<NavigationLink> Links => [NavigationLink.To(37, (_, _) => new OpActivityIntent())];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(OpenServerIntent.ResCategory, OpenServerTemplates.Directory)];
}
