/*
 * Fills a formation grid in a client booted as far as the login and checks that the model's cells
 * and the grid's slots stay in step. Formation builds the model and Grid shows it, applying a
 * test's settings before the array is assigned. Drag and Tap use the pointer and then step 20
 * frames, so assertions see cards at rest. Cells are given as row and column but slots by index,
 * and the grid's mapper converts between them.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation;
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Game.Tests.Features.Formation;

/// <summary>The formation grid, headless: filling, the locked column, drag and drop, selection and the PVE marks.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SlotGridTests : IDisposable
{
    readonly BootedClient _app = new();
    readonly SceneObject _root;
    readonly BoxCollider _offArea;

    public SlotGridTests()
    {
        // The boot and the configuration come first: the objects below need a running client, and
        // Formation reads its heroes from the configuration.
        _app.BootToLogin();
        Game.Tests.Net.GameSession.LoadConfiguration();
        // Under the interface's camera, so that the cards are pressed and dragged where a player sees them; the area
        // off the grid lies to its left.
        _root = new SceneObject("Root", Widgets.UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        _root.Transform.LocalPosition = new Vector3(-100, 150, 0);
        // The field is static, so a hero left there by another test would carry over into this
        // one.
        UIArrayEditor.DefaultHero = null;
        var off = new SceneObject("OffArea", _root);
        // Relative to the camera object the area is centred at (-100 - 330, 150 - 150) = (-430,
        // 0). With a width of 400 it spans x from -630 to -230, which keeps it clear of the grid's
        // root at -100.
        off.Transform.LocalPosition = new Vector3(-330, -150, 0);
        _offArea = off.AddComponent<BoxCollider>();
        _offArea.Size = new Vector2(400, 200);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>A formation of another player (its third column is always open) with heroes at the given cells.</summary>
    static BattleArray Formation(Player owner, int columns, params (int Row, int Column)[] cells)
    {
        var formation = new BattleArray(owner);
        formation.AddColumn(columns, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        var id = 1;
        // The configurations cycle through six heroes while the local IDs keep counting. The first
        // cell gets 140201 with ID 1, the sixth 140101 with ID 6, and a seventh would get 140201
        // again with ID 7.
        foreach (var (row, column) in cells) formation[row, column] = new Hero(HeroConfig.Get(140101 + 100 * (id % 6)), owner, id++);
        return formation;
    }

    /// <summary>
    /// Every read calls CreateWithIdentifier again, so a test that needs the owner more than once
    /// keeps it in a variable.
    /// </summary>
    static Player Other => Player.CreateWithIdentifier(4242);

    UIAeSlots Grid(ArrayCircumstance circumstance, BattleArray formation, Action<UIAeSlots>? setUp = null)
    {
        var grid = FormationWidgets.SlotGrid(_root, "Grid", circumstance, 10);
        grid.FallBackSlots = [_offArea];
        // The settings have to be in place before the array is assigned, because the fill depends
        // on them: mirroring, boss marks and the locked column's label.
        setUp?.Invoke(grid);
        grid.Array = formation;
        grid.EnterScreen();
        Frames(20);
        return grid;
    }

    /// <summary>Steps n frames of 1/30 s; 20 let every card move and fade finish.</summary>
    void Frames(int n)
    {
        for (var i = 0; i < n; i++) _app.Host.Step(1 / 30f);
    }

    /// <summary>Presses a slot's card, carries it over a target and lets go there.</summary>
    void Drag(UIAeSlots grid, int from, Transform over)
    {
        // The start is a slot index, not a cell. Index 0 stands for cell (0, 0) only while the
        // grid runs left to right and top to bottom.
        Game.Tests.UI.PlayerPointer.DragOnto(grid.Slots[from].Dragger!, over.Object);
        Frames(20);
    }

    void Tap(UIAeSlots grid, int slot)
    {
        Game.Tests.UI.PlayerPointer.Press(grid.Slots[slot].Dragger!);
        Frames(20);
    }

    [Fact]
    public void Empty_columns_past_the_third_go_and_a_long_formation_gets_copies_of_the_last_slot()
    {
        var shortened = Formation(Other, 4, (0, 0));
        Grid(ArrayCircumstance.ArrayGlimpse, shortened);
        // Columns 1 and 2 are empty too, but the trimming stops at three; only the fourth column
        // goes. It is removed from the formation itself, not just from the display.
        Assert.Equal(3, shortened.ColumnCount);

        // The hero in column 3 keeps the fourth column, so the grid needs 3 x 4 = 12 slots and
        // adds indexes 9 to 11.
        var kept = Formation(Other, 4, (0, 0), (2, 3));
        var grid = Grid(ArrayCircumstance.ArrayGlimpse, kept);
        Assert.Equal(4, kept.ColumnCount);
        Assert.Equal(12, grid.Slots.Count);
        Assert.Equal(["Slot9", "Slot10", "Slot11"], grid.Slots.Skip(9).Select(s => s.Object.Name));
        Assert.Same(kept[2, 3], grid.Slots[grid.mapper!.RowColumnToArrayIndex(2, 3)].Card);
    }

    [Fact]
    public void A_locked_last_column_loses_its_heroes_and_refuses_drops()
    {
        // The local player owns this formation, because for another player the third column is
        // always open and nothing would be locked.
        var formation = Formation(Me.Ins, 3, (0, 0), (1, 2));
        var grid = Grid(ArrayCircumstance.ArrayEditor, formation, g =>
        {
            var o = new SceneObject("Locked", g.Object);
            g.LockedColumn = o.AddComponent<UILockedColumnDisplayer>();
            g.LockedColumn.Lv = UiKit.Label(o, "Lv", "", 16, 1);
        });
        Assert.False(formation.IsThirdColumnAvailable(out var level));
        // The hero is removed from the model itself; hiding its card would not be enough.
        Assert.Null(formation[1, 2]);
        Assert.Equal("LV." + level, grid.LockedColumn!.Lv!.Text);
        var locked = grid.Slots[grid.mapper!.RowColumnToArrayIndex(1, 2)];
        // Both colliders have to be off: the slot's, so that it is no drop target, and the card's,
        // so that it cannot be picked up.
        Assert.Equal((false, false), (locked.SlotCollider!.Enabled, locked.Dragger!.ColliderEnabled));

        // A card carried over the locked slot does not land there.
        Drag(grid, 0, locked.Transform);
        Assert.NotNull(formation[0, 0]);
    }

    [Fact]
    public void Drops_swap_cells_a_drop_home_or_a_tap_changes_nothing_and_the_selection_follows_into_an_empty_slot()
    {
        var formation = Formation(Other, 3, (0, 0), (1, 0), (0, 1));
        var grid = Grid(ArrayCircumstance.ArrayEditor, formation);
        var tapped = new List<Hero>();
        grid.OnClickCard += tapped.Add;
        var (first, second) = (formation[0, 0]!, formation[1, 0]!);
        int Slot(int row, int column) => grid.mapper!.RowColumnToArrayIndex(row, column);

        // One frame after the fill the first standing card is selected and raised.
        Assert.Same(grid.Slots[0], grid.SelectedSlot);
        Assert.Equal(grid.TradeSelectorOffset, grid.Slots[0].Dragger!.Transform.LocalPosition);

        Drag(grid, 0, grid.Slots[0].Transform);
        Assert.Same(first, formation[0, 0]);
        // A card dropped at home returns to the raised offset and not to zero, because its slot is
        // still the selected one.
        Assert.Equal(grid.TradeSelectorOffset, grid.Slots[0].Dragger!.Transform.LocalPosition);

        Tap(grid, Slot(1, 0));
        // The list holds one hero only, which also shows that the earlier drop at home was not
        // reported as a click.
        Assert.Equal([second], tapped);
        Assert.Same(grid.Slots[Slot(1, 0)], grid.SelectedSlot);

        // The selected card dragged onto an empty slot takes the selection along.
        Drag(grid, Slot(1, 0), grid.Slots[Slot(2, 2)].Transform);
        Assert.Same(second, formation[2, 2]);
        Assert.Null(formation[1, 0]);
        Assert.Same(grid.Slots[Slot(2, 2)], grid.SelectedSlot);
        Assert.Same(second, grid.SelectedSlot!.Card);
        // The selector attached to the slot has to follow as well, or its actions would apply to
        // the card that stood there before.
        Assert.Same(second, grid.SelectedSlot.TradeSelector!.Card);

        // Onto an occupied slot the selection stays where the drag began, now on the other card.
        Drag(grid, Slot(2, 2), grid.Slots[Slot(0, 0)].Transform);
        // The two heroes trade cells: the second goes to (0, 0) and the first to (2, 2), where the
        // drag began.
        Assert.Equal((first, second), (formation[2, 2], formation[0, 0]));
        Assert.Same(grid.Slots[Slot(2, 2)], grid.SelectedSlot);
        Assert.Same(first, grid.SelectedSlot!.Card);
    }

    [Fact]
    public void The_last_own_card_cannot_be_taken_off_while_another_one_fades_out()
    {
        var owner = Other;
        var formation = Formation(owner, 3, (0, 0), (1, 1));
        var grid = Grid(ArrayCircumstance.ArrayConfirm, formation);
        var off = new List<int>();
        grid.OnFallBack += (_, k) => off.Add(k);

        // Taking off the first card is allowed, since another card of the same owner still stands
        // at (1, 1).
        Drag(grid, 0, _offArea.Transform);
        Assert.Null(formation[0, 0]);
        Assert.Equal([0], off);
        Assert.Null(grid.Slots[0].Card);

        var last = grid.mapper!.RowColumnToArrayIndex(1, 1);
        Drag(grid, last, _offArea.Transform);
        Assert.NotNull(formation[1, 1]);
        // The list still holds only the first slot, so the refused drop raised no event.
        Assert.Equal([0], off);
        Assert.Contains(_app.Log.Lines, l => l.Contains("Cannot get off the last card"));
        // The refused card glides back to its slot's origin, without the raised offset of a
        // selected card.
        Assert.Equal(Vector3.Zero, grid.Slots[last].Dragger!.Transform.LocalPosition);
    }

    [Fact]
    public void Pve_enemies_wear_red_frames_and_bosses_only_where_listed()
    {
        var formation = Formation(Other, 3, (0, 0), (1, 0), (2, 1));
        UIAeSlots Shown(int[]? bosses) => Grid(ArrayCircumstance.ArrayConfirm, formation, g => { g.PVERedRarity = true; g.BossPositions = bosses; });

        // The listed position 2 becomes server slot 1 once the count starts at zero, and that is
        // the second cell down the first column. The mapper counts along the rows instead, so the
        // same cell has another index in the grid.
        var grid = Shown([2]);    // server slot 1 (row 1, column 0), numbered from 1
        string Frame(int row, int column) => grid.Slots[grid.mapper!.RowColumnToArrayIndex(row, column)].Dragger!.Portrait!.Frame!.SpriteName;
        Assert.Equal(["FrameRed", "FrameBoss", "FrameRed"], new[] { Frame(0, 0), Frame(1, 0), Frame(2, 1) });
        EngineObject.Destroy(grid.Object);
        // One frame is stepped after the destruction, before a second grid with the same name is
        // built.
        Frames(1);
        grid = Shown(null);
        Assert.Equal(["FrameRed", "FrameRed", "FrameRed"], new[] { Frame(0, 0), Frame(1, 0), Frame(2, 1) });
    }

    [Fact]
    public void Mirrored_grids_number_their_slots_from_the_far_side()
    {
        // Indexes run along the rows before mirroring. Index 5 is row 1, position 2; from right to
        // left that position becomes column 2 - 2 = 0. From bottom to top, index 0 lands in row 2
        // - 0 = 2.
        var cases = new (bool LeftToRight, bool TopToBottom, int Index, int Row, int Column)[]
        {
            (true, true, 0, 0, 0), (true, true, 5, 1, 2), (false, true, 0, 0, 2), (false, true, 5, 1, 0),
            (true, false, 0, 2, 0), (false, false, 8, 0, 0),
        };
        foreach (var (ltr, ttb, index, row, column) in cases)
        {
            var mapper = new ArrayMatrixIndexMapper(3, 3, ltr, ttb);
            mapper.ArrayIndexToRowColumn(index, out var r, out var c);
            Assert.Equal((row, column), (r, c));
            Assert.Equal(index, mapper.RowColumnToArrayIndex(row, column));
        }
        // The two sizes differ here, so confusing rows with columns, which a 3 by 3 grid could
        // hide, would break the round trip.
        var wide = new ArrayMatrixIndexMapper(3, 4, false, false);
        Assert.All(Enumerable.Range(0, 12), i =>
        {
            wide.ArrayIndexToRowColumn(i, out var r, out var c);
            Assert.Equal(i, wide.RowColumnToArrayIndex(r, c));
        });

        // Right to left, the columns run leftwards from the alignment point.
        var formation = Formation(Other, 3, (0, 0), (0, 2));
        var grid = Grid(ArrayCircumstance.ArrayGlimpse, formation, g => g.IsLeftToRight = false);
        Assert.Same(formation[0, 2], grid.Slots[0].Card);
        // Column 0 stays on the alignment point and column 2 lies two widths to its left, so slot
        // 0, which shows column 2, is the leftmost.
        Assert.Equal(-2 * grid.GridWidth, grid.Slots[0].Transform.LocalPosition.X);
    }
}
