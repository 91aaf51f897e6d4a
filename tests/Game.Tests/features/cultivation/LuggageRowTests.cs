/*
 * Checks how a rarity picks the portrait's frame and name colour, and how the gear row shows a
 * formula stack's progress towards forging. The two row tests enter the game first, because they
 * look up table entries and hand them to a live interface. They then build a row with GearRow,
 * give it a holding through Set, and read the result from the label, the forge button's collider
 * or the session's log.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Game.Tests.Features.Cultivation;

/// <summary>The luggage portrait's rarity looks and the gear row's forging state, on the sample tables' things.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LuggageRowTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// A cast to an enum accepts any integer, so 9 reaches both methods as a value outside the 0 to
    /// 5 range above it and must fall back to the white pair.
    /// </summary>
    [Theory]
    [InlineData(0, "FrameWhite", "[C4C4C2]")]
    [InlineData(1, "FrameGreen", "[89ef51]")]
    [InlineData(2, "FrameBlue", "[54c4fe]")]
    [InlineData(3, "FramePurple", "[dd67ff]")]
    [InlineData(4, "FrameGolden", "[fee727]")]
    [InlineData(5, "FrameRed", "[e64646]")]
    [InlineData(9, "FrameWhite", "[C4C4C2]")]
    public void Each_rarity_has_its_frame_and_name_colour_and_an_unknown_one_is_white(int rarity, string frame, string colour) =>
        Assert.Equal((frame, colour), (UILuggagePortrait.FrameName((ERarity)rarity), UILuggagePortrait.NameColor((ERarity)rarity)));

    /// <summary>
    /// Wires the row by hand: the label, the button and the fragment part are assigned before
    /// Prepare and EnterScreen run. The collider is what the pointer hits, and its Enabled flag is
    /// what the tests read as the forge being on or off.
    /// </summary>
    static UILgGearDisplayer GearRow()
    {
        // Under the interface's camera, so that its forge button is pressed where a player sees it.
        var o = new SceneObject("GearDisplayer", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        var row = o.AddComponent<UILgGearDisplayer>();
        row.lbFragments = new SceneObject("Fragments", o).AddComponent<Label>();
        var forge = new SceneObject("Forge", o);
        forge.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(120, 50);
        row.btnForge = EventListener.Get(forge);
        row.FragmentPart = new SceneObject("FragmentPart", o);
        row.Prepare();
        row.EnterScreen();
        return row;
    }

    [Fact]
    public void A_formula_short_of_its_fragments_is_red_with_the_forge_off_and_turns_green_when_the_count_reaches_it()
    {
        _session.EnterGame();
        var row = GearRow();
        var formula = GearFormula.Get(32000301)!;
        // The requirement is 30, so the stack starts at 30 - 12 = 18, which is the red 18/30
        // expected below.
        var stack = new ItemHolding(formula, 1901, formula.Requirement - 12);
        int forged = 0;
        row.OnForge = _ => forged++;

        row.Set(stack, UILgDisplayer.EMode.View, false);
        Assert.Equal("[ff0000]18[-]/30", row.lbFragments!.Text);
        Assert.False(row.btnForge!.GetComponent<BoxCollider>()!.Enabled);
        Game.Tests.UI.PlayerPointer.Tap(row.btnForge);
        // Steps one frame before counting, so a tap that wrongly got through has had time to reach
        // OnForge.
        _session.App.Host.StepFrames(1);
        Assert.Equal(0, forged);

        // The row follows the stack's count.
        stack.Count = formula.Requirement;
        Assert.Equal("[00ff00]30[-]/30", row.lbFragments.Text);
        Assert.True(row.ForgeEnabled);
        Game.Tests.UI.PlayerPointer.Press(row.btnForge);
        Assert.Equal(1, forged);
    }

    [Fact]
    public void A_consumable_given_to_the_gear_row_is_reported_and_the_row_keeps_what_it_showed()
    {
        _session.EnterGame();
        var row = GearRow();
        var stack = new ItemHolding(GearFormula.Get(32000301)!, 1901, 30);
        row.Set(stack, UILgDisplayer.EMode.View, false);
        row.Set(new ItemHolding(Consumable.Get(40000101), 1, 1), UILgDisplayer.EMode.View, false);
        // Compares references: the row must still hold the very stack from the first Set, and the
        // refused one must not throw.
        Assert.Same(stack, row.Holding);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Not a gear"));
    }
}
