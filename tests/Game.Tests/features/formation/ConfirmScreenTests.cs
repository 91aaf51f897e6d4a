/*
 * Opens the solo and co-op confirmation screens through their intents and checks what they draw
 * and how they answer presses and drags. The Open helper performs an intent, settles the session
 * and returns the panel; the tests then act through PlayerPointer or call Set on the panel
 * directly. The lent substitute lives in static state on ArrayConfirmPVEIntent, which the screen
 * reads when it is drawn and changes on a swap, so each test ends by clearing it. Stage builds the
 * opponent from the shipped formation tables.
 */
using System.Numerics;
using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Game.Tests.Features.Formation;

/// <summary>The confirmation screen's substitute slot, challenge modes, repaired cards and restraint chart, on a logged-in client.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ConfirmScreenTests : IDisposable
{
    /// <summary>A hero whose talent is an assistant skill.</summary>
    const int Assistant = 140601;

    readonly ScreenSession _screens = new();

    public void Dispose()
    {
        // The substitute is static and would outlive this test, so it is cleared before the
        // session goes.
        ArrayConfirmPVEIntent.UpdateSubstitution(null);
        _screens.Dispose();
    }

    /// <summary>
    /// Performs the intent, which must report success, and lets the session settle before asking
    /// for the panel. A panel that is missing shows up as a null at its first use in the test.
    /// </summary>
    T Open<T>(OrlinUIIntent intent) where T : Component
    {
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        return intent.Panel<T>()!;
    }

    /// <summary>
    /// Takes the first template in the table instead of a fixed id; an empty table makes First
    /// throw.
    /// </summary>
    static BattleArrayMisc Stage() => BattleArray.CreateMachineArray(Orlin.ProjectMirel.Config.FormationTemplateManager.Instance!.Items.First().Id, 3, "");

    UIArrayConfirm OpenPve(BattleArray left) => Open<UIArrayConfirm>(new ArrayConfirmPVEIntent(new BattleArrayMisc(Me.Ins.Name, left), Stage()));

    /// <summary>
    /// Unlike the overload above, this opens nothing: it tells whether a slot takes part in
    /// dragging, which needs both the slot's own collider and the one on its dragger.
    /// </summary>
    static bool Open(UIAeSlot slot) => slot.SlotCollider!.Enabled && slot.Dragger!.ColliderEnabled;

    [Fact]
    public void A_lent_substitute_is_drawn_marked_and_swapped_into_the_formation_which_hands_back_the_displaced_hero()
    {
        // The swap further down changes this formation, so the intent gets a copy and not the
        // player's active one.
        var left = BattleArray.CopyBattleArray(Me.Ins.ActiveArray!);
        var intent = new ArrayConfirmPVEIntent(new BattleArrayMisc(Me.Ins.Name, left), Stage());
        var confirm = Open<UIArrayConfirm>(intent);
        // No substitute has been set yet, so its display is hidden and its slot takes no part in
        // dragging.
        Assert.False(confirm.SubstitutionDisp!.Object.ActiveSelf);
        Assert.False(Open(confirm.SubstitutionDisp.Slot!));

        // The supporter choice pushes a hero out of the full formation; the screen is drawn again when it comes back.
        Assert.True(new TestIntent("Supporters").Perform(null, true, false, false, false));
        _screens.Settle();
        var substitute = new Hero(HeroConfig.Get(Assistant), Player.CreateWithIdentifier(31337), 0);
        Hero.MarkHeroAsSupporter(substitute);
        // Has to be set before the intent on top is revoked, because the return to the
        // confirmation is what draws the substitute.
        ArrayConfirmPVEIntent.UpdateSubstitution(substitute);
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        _screens.Settle();
        // The panel is asked for again after the return rather than trusting the earlier
        // reference.
        confirm = intent.Panel<UIArrayConfirm>()!;
        var slot = confirm.SubstitutionDisp!.Slot!;
        Assert.True(confirm.SubstitutionDisp.Object.ActiveSelf);
        Assert.True(Open(slot));
        Assert.Same(substitute, slot.Card);
        Assert.True(slot.IsCheer);
        Assert.Equal(UIAeCardDisplayer.AssistantInactive, SupportIcon(slot));

        var grid = confirm.LeftArray!;
        // Picks the first occupied slot and leaves out the substitute's own, in case the grid
        // lists it. With no match the index is -1 and the next line throws.
        var target = grid.Slots.FindIndex(s => s != slot && s.Card is not null);
        var displaced = grid.Slots[target].Card!;
        Game.Tests.UI.PlayerPointer.DragOnto(slot.Dragger!, grid.Slots[target].Object);
        _screens.Settle();

        // The swap is checked in three places: the static substitute, the formation data and the
        // cards drawn in both slots.
        Assert.Same(displaced, ArrayConfirmPVEIntent.substituteCard);
        Assert.True(left.FindHero(substitute, out _, out _));
        Assert.False(left.FindHero(displaced, out _, out _));
        Assert.Same(displaced, slot.Card);
        Assert.Same(substitute, grid.Slots[target].Card);
        // The cheer mark follows the lent card into the formation instead of staying with the
        // slot.
        Assert.False(slot.IsCheer);
        Assert.True(grid.Slots[target].IsCheer);
        // The power text is that of the formation after the swap.
        Assert.Equal(left.Power.ToString(), confirm.LeftPowerText!.Text);
    }

    /// <summary>
    /// Fight is guarded here and still shows no bodyguard, while ConvoyLoot appears with and
    /// without a guard: only that mode shows one, and only then does the power icon move by -50.
    /// </summary>
    public static TheoryData<UIArrayConfirm.ChallengeMode, bool, bool, string, bool, float> Modes => new()
    {
        // mode, guarded, inspect shown, challenge child shown, bodyguard shown, power icon's shift from the guard
        { UIArrayConfirm.ChallengeMode.Fight, true, true, UIArrayConfirm.FightDisplay, false, 0 },
        { UIArrayConfirm.ChallengeMode.Trial, false, true, UIArrayConfirm.TrialDisplay, false, 0 },
        { UIArrayConfirm.ChallengeMode.ConvoyLoot, false, false, UIArrayConfirm.FightDisplay, false, 0 },
        { UIArrayConfirm.ChallengeMode.ConvoyLoot, true, false, UIArrayConfirm.FightDisplay, true, -50 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_challenge_mode_lays_out_its_button_inspect_and_bodyguard(UIArrayConfirm.ChallengeMode mode, bool guarded, bool inspect, string child, bool guard, float shift)
    {
        var confirm = OpenPve(Me.Ins.ActiveArray!);
        var rival = Player.CreateWithIdentifier(20002);
        rival.SetName("Rival");
        rival.Power = 4321;
        rival.AddArray(Stage().BattleArray);
        // The guard is given before Set, so that the layout Set makes already knows of it.
        confirm.SetRightPlayerGuard(guarded);
        confirm.Set(Me.Ins, rival, mode);

        Assert.Equal(inspect, confirm.InspectBtn!.Object.ActiveSelf);
        Assert.True(confirm.ChallengeBtn!.Object.FindChild(child)!.ActiveSelf);
        // Exactly one of the two button children may be active, so the other mode's must have been
        // switched off.
        Assert.Single(new[] { UIArrayConfirm.FightDisplay, UIArrayConfirm.TrialDisplay }, n => confirm.ChallengeBtn.Object.FindChild(n)!.ActiveSelf);
        Assert.Equal(guard, confirm.IconBodyguard!.Object.ActiveSelf);
        // The position is measured from the bodyguard icon: with shift 0 the power icon stands in
        // the guard's place, with -50 it moves left to make room.
        Assert.Equal(confirm.IconBodyguard.Transform.LocalPosition.X + shift, confirm.IconFightPower!.Transform.LocalPosition.X);
        // The opponent's power is the one its player record carries.
        Assert.Equal("4321", confirm.RightPowerText!.Text);
        Assert.False(confirm.SubstitutionDisp!.Object.ActiveSelf);
    }

    [Fact]
    public void A_card_moved_into_a_slot_empty_at_the_first_fill_drags_again_and_an_emptied_card_draws_nothing()
    {
        var active = Me.Ins.ActiveArray!;
        var confirm = OpenPve(active);
        var rival = Player.CreateWithIdentifier(20002);
        rival.AddArray(Stage().BattleArray);
        confirm.Set(Me.Ins, rival, UIArrayConfirm.ChallengeMode.Fight);
        var grid = confirm.LeftArray!;
        var mapper = grid.mapper!;
        var (from, to) = (Cell(active, occupied: true), Cell(active, occupied: false));
        var emptySlot = grid.Slots[mapper.RowColumnToArrayIndex(to.Row, to.Column)];
        // A slot with no card at the first fill has its drag collider off; the later fill must
        // switch it on again.
        Assert.False(emptySlot.Dragger!.ColliderEnabled);

        // The editor moved a card there; the screen is filled again when it comes back.
        active.Swap(from.Row, from.Column, to.Row, to.Column);
        confirm.Set(Me.Ins, rival, UIArrayConfirm.ChallengeMode.Fight);
        Assert.True(emptySlot.Dragger!.ColliderEnabled);
        // The icon the card has left must lose both its picture and its frame, or an empty slot
        // would still look occupied.
        var emptied = grid.Slots[mapper.RowColumnToArrayIndex(from.Row, from.Column)].Dragger!.Portrait!;
        Assert.Null(emptied.ImageTexture);
        Assert.False(emptied.Frame!.Enabled);

        // A card put back into that icon gets a picture and its frame again.
        active.Swap(from.Row, from.Column, to.Row, to.Column);
        confirm.Set(Me.Ins, rival, UIArrayConfirm.ChallengeMode.Fight);
        Assert.NotNull(emptied.ImageTexture);
        Assert.True(emptied.Frame.Enabled);
    }

    /// <summary>
    /// Returns the first cell that is filled, or empty, as asked, going down each column in turn.
    /// Only the first two columns are searched, fewer if the formation has fewer.
    /// </summary>
    static (int Row, int Column) Cell(BattleArray formation, bool occupied)
    {
        for (var column = 0; column < Math.Min(formation.ColumnCount, 2); column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
                if (formation[row, column] is not null == occupied) return (row, column);
        throw new InvalidOperationException("the starter formation has no such cell in its open columns");
    }

    [Fact]
    public void The_restraint_buttons_of_both_confirmations_show_the_chart()
    {
        var anchor = SceneObject.Find(UIPaths.Anchor)!;
        // Searches afresh on each call and skips destroyed objects, so it gives null once the
        // chart has been closed.
        SceneObject? Chart() => anchor.Children.FirstOrDefault(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal) && !c.IsDestroyed);
        var confirm = OpenPve(Me.Ins.ActiveArray!);
        UI.PlayerPointer.Press(confirm.RestrainBtn!);
        ShowsTheRestraintCycle(Chart()!);
        var close = Chart()!.FindChild("windows_top/frame_border/button")!.GetComponent<EventListener>()!;
        UI.PlayerPointer.Press(close!);
        // One frame lets the close take effect; the screen beneath must stay open.
        _screens.Session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);
        Assert.Null(Chart());
        Assert.Equal(UIState.Onscreen, confirm.State);

        // Empty column lists will do here, since only the restraint button is pressed.
        var coop = Open<UICollaborateArrayConfirm>(new ArrayConfirmPVECollaborateIntent([], [], Stage()));
        UI.PlayerPointer.Press(coop.RestrainBtn!);
        ShowsTheRestraintCycle(Chart()!);
    }

    /// <summary>
    /// The chart names the four professions around its circle, each arrow pointing on to the next, and that order is
    /// the restraint table's: each profession beats the one after it (the table counts professions from 1).
    /// </summary>
    static void ShowsTheRestraintCycle(SceneObject chart)
    {
        // The order matters: each entry is compared with the chart's Name child of the same index.
        string[] names = ["重剑士", "轻剑士", "格斗家", "魔导士"];
        Assert.Contains(chart.GetComponentsInChildren<Label>(), l => l.Text == "职业克制");
        Assert.Equal(names, Enumerable.Range(0, 4).Select(i => chart.FindChild($"windows_top/Name{i}")!.GetComponent<Label>()!.Text));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(chart.FindChild($"windows_top/Beats{i}")!.ActiveSelf));
        var restraints = StandIn.Battles.SampleTables.Shipped(out _)!.Restraints;
        Assert.Equal(4, restraints.Count);
        // The remainder closes the circle: 1 beats 2, 2 beats 3, 3 beats 4, and 4 % 4 + 1 makes 4
        // beat 1.
        Assert.All(restraints, r => Assert.Equal(r.AttackerProfession % 4 + 1, r.DefenderProfession));
        Assert.All(restraints, r => Assert.True(r.Damage > 1000));
        // The client's own restraint rule agrees: the first beats the second, and not the other way round.
        Assert.Equal(Restrainship.LeftOverwhelmRight, UIArrayUtilities.CalculateRestrainShip(EHeroProfession.HeavySwordsman, EHeroProfession.LightSwordsman));
        Assert.Equal(Restrainship.RightOverwhelmLeft, UIArrayUtilities.CalculateRestrainShip(EHeroProfession.LightSwordsman, EHeroProfession.HeavySwordsman));
    }

    /// <summary>
    /// Gives the sprite name only while the support icon is active. A missing dragger, portrait or
    /// icon gives null just as a hidden icon does.
    /// </summary>
    static string? SupportIcon(UIAeSlot slot) =>
        slot.Dragger?.Portrait?.IconSupport is { Object.ActiveSelf: true } icon ? icon.Object.FindChild("TypeSpec")!.GetComponent<Sprite>()!.SpriteName : null;
}
