using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Cultivation;

/// <summary>
/// The helmet the guest's leader wears, strengthened from the home screen's strengthen menu as a player does it: the
/// leader's health and power and the team's power rise at once, on the model, the home screen and the card's detail,
/// and stay so after the client and the stand-in start again.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class WornGearTests : IDisposable
{
    /// <summary>
    /// The local ID of the helmet within the guest's luggage, not its table ID.
    /// </summary>
    const int Helmet = 3001;
    /// <summary>
    /// A fresh folder name for each test instance keeps stored players from leaking between runs.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "mirel-worn-gear-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has ended, when both sessions are already disposed, so nothing of
    /// theirs should still be using the folder. The intent stack is static and would otherwise
    /// carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        IntentStack.ResetForTests();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static GearHolding Worn => (GearHolding)Me.Ins.Luggage.GetHolding(Me.Ins.Luggage.Gears, Helmet)!;

    /// <summary>
    /// Finds the hero through the gear, since some gear slots may be null. Single also asserts that
    /// exactly one hero wears the helmet.
    /// </summary>
    static Hero Wearer => Me.Ins.HeroList.Heroes.Single(h => h.Gears.Any(g => g?.LocalID == Helmet));

    static UIGearStrengthen? Screen => SceneObject.FindFirst<UIGearStrengthen>();

    /// <summary>
    /// Until returns when the script has ended, but a script also ends by giving up, so both
    /// conditions are checked. The traffic is printed as the only clue to where it stuck.
    /// </summary>
    static void Play(HomeSession home, params ScriptStep[] steps)
    {
        var driver = ScriptDriver.Start(new ScreenScript("worn-gear", steps));
        Assert.True(home.Session.Until(() => driver.Ended), home.Session.RecentTraffic);
        Assert.False(driver.GaveUp, home.Session.RecentTraffic);
    }

    [Fact]
    public void A_strengthened_helmet_raises_its_wearer_s_health_and_power_and_the_team_s_power_on_every_label_and_after_a_restart()
    {
        int health, power, team;
        // The stored guest at level 10, whose gear may reach level 20.
        var store = new PlayerStore(_folder, "guest");
        store.Update(store.Find("guest")!, p => p.PropertyBaseInfo!.Level = 10);
        using (var home = new HomeSession(new StandInOptions { DataFolder = _folder }))
        {
            var (wearer, major) = (Wearer, Worn.MajorValue);
            // Plain numbers are kept here because the model is about to change under the same
            // names.
            var (healthBefore, powerBefore, teamBefore) = (wearer.Health.Value, wearer.Power, Me.Ins.ActiveArray!.Power);
            // Set before the press, because the script below waits for the helmet to be at exactly
            // level 6.
            home.Session.Server.Gear!.ScriptNextGain(5);
            // Each press has a lookup for its target and a condition that shows it took effect.
            // The lookups run only when their step is reached and may yield null until the control
            // exists. The waits between them hold the next press until the screen is up and the
            // blocker count is zero. The last wait matters most: the helmet's level can change
            // before the wearer's record does, and reading too early would give the old power.
            Play(home,
                MainSceneIntents.Up(),
                ScriptStep.Press("the strengthen menu", () => ScriptInput.Named("btnEnchance"), () => MainSceneIntents.SubMenuUp("enchancePanel")),
                ScriptStep.Press("the gear strengthen button", () => ScriptInput.Named("btnEquipEnchance"), () => IntentStack.Peek() is GearStrengthenIntents),
                ScriptStep.WaitFor("the gear strengthen screen", () => Screen is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
                ScriptStep.Press("the level-up tab's gear", () => Screen?.gearLevelupUI?.HeadCtrller, () => IntentStack.Peek() is GearPickers),
                ScriptStep.WaitFor("the gear picker", () => SceneObject.FindFirst<UICommonMultiSelector>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
                ScriptStep.Press("the worn helmet", () => SceneObject.FindFirst<UICommonMultiSelector>()?.Object.GetComponentsInChildren<UICommonGearItem>()
                    .FirstOrDefault(c => c.Data?.LocalID == Helmet)?.btnClick, () => IntentStack.Peek() is not GearPickers),
                ScriptStep.WaitFor("the screen with the helmet", () => Screen is { State: UIState.Onscreen, GearLocalId: Helmet } && ScreenBlocker.Counter == 0),
                ScriptStep.Press("the strengthen button", () => Screen?.gearLevelupUI?.LvupBtn, () => Worn.Level == 6),
                ScriptStep.WaitFor("the wearer's new record", () => Wearer.Power != powerBefore));

            var gain = Worn.MajorValue - major;
            (health, power, team) = (Wearer.Health.Value, Wearer.Power, Me.Ins.ActiveArray!.Power);
            Assert.True(gain > 0);
            // Health rises by exactly what the helmet's major value gained, whereas power is only
            // required to grow.
            Assert.Equal(healthBefore + gain, health);
            Assert.True(power > powerBefore);
            // The team's power must move by the wearer's own difference: if the wearer went from
            // 500 to 540, the team gains 40.
            Assert.Equal(teamBefore + power - powerBefore, team);

            // Goes back through the home screen to the card's detail, so the labels are read where
            // a player would see them.
            Play(home,
                ScriptStep.Press("the screen's return", () => Screen?.ReturnButton, () => IntentStack.Peek() is MainSceneIntents),
                ScriptStep.WaitFor("the home screen's power", () => SceneObject.FindFirst<UIMainScenePlayerInfo>()?.lbFightValue?.Text == team.ToString()),
                ScriptStep.Press("the card button", () => ScriptInput.Named("btnCard"), () => IntentStack.Peek() is CardBagIntents),
                ScriptStep.WaitFor("the card bag", () => ScriptStep.IsOnTop<CardBagIntents>(out var bag) && bag.Panel<CardBagManager>() is { State: UIState.Onscreen }),
                ScriptStep.Press("the wearer's card", () => SceneObject.FindFirst<CardBagManager>()?.Object.GetComponentsInChildren<UICardItem>()
                    .FirstOrDefault(c => c.hero?.LocalID == Wearer.LocalID)?.eventTotal, () => IntentStack.Peek() is CardEditorIntent),
                ScriptStep.WaitFor("the card's detail screen", () => UICardEditor.CardEditor is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0));

            var detail = UICardEditor.CardEditor!;
            Assert.Equal(UICardEditor.AttributeText(health, Wearer.Health.BaseValue), detail.HealthText!.Text);
            Assert.Equal(power.ToString(), detail.PowerText!.Text);
            // Clears the static stack while the first session is still alive, so the second one
            // does not start on top of its screens.
            IntentStack.ResetForTests();
        }
        using var again = new HomeSession(new StandInOptions { DataFolder = _folder });
        Assert.Equal((6, health, power, team), (Worn.Level, Wearer.Health.Value, Wearer.Power, Me.Ins.ActiveArray!.Power));
    }
}
