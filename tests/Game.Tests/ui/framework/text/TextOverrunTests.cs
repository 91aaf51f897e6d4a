/*
 * Lays out small boards of plates and labels and checks which overlaps TextOverrun.Find reports.
 * Board must be called first, as it sets the _board that Faults searches; Plate and Text then add
 * sprites and measured labels at given places and depths. Faults runs a frame and returns one
 * message for each problem found. Most tests come in pairs, with one layout that passes and one
 * that does not.
 */
using Engine;
using Orlin.ProjectMirel.UI.Framework.Text;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Text;

/// <summary>The check of drawn text against its plate, its neighbours' text and the pictures over it, on a small board with the shipped font.</summary>
public sealed class TextOverrunTests : IDisposable
{
    static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    readonly UIWorld _world = new(loadingPanel: false, anchor: false);

    public void Dispose() => _world.Dispose();

    SceneObject? _board;

    SceneObject Board()
    {
        _board = new SceneObject("Board");
        _board.AddComponent<Panel>().Depth = 10;
        return _board;
    }

    /// <summary>
    /// Also used for icons: whether a picture backs a text or covers it depends on its depth, as
    /// Text puts labels at 5.
    /// </summary>
    static Sprite Plate(SceneObject parent, string name, float x, float y, int w, int h, int depth)
    {
        var plate = new SceneObject(name, parent).AddComponent<Sprite>();
        (plate.SpriteName, plate.Width, plate.Height, plate.Depth) = ("Panel_Title", w, h, depth);
        plate.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        return plate;
    }

    static Label Text(SceneObject parent, string name, string text, float x, float y, Pivot pivot = Pivot.Center)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        (label.Font, label.FontSize, label.Overflow, label.Pivot, label.Depth, label.Text) = (Shipped, 24, LabelOverflow.ResizeFreely, pivot, 5, text);
        label.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        // The label resizes freely, so its size is brought up to date here and again whenever a
        // test changes the text.
        label.ProcessText();
        return label;
    }

    List<string> Faults()
    {
        // A frame runs first so that the search sees the latest positions, depths and text.
        _world.Frames(1);
        return TextOverrun.Find([_board!]);
    }

    [Fact]
    public void A_title_that_fits_its_plate_passes_and_widened_past_it_is_told_with_its_plate()
    {
        var board = Board();
        Plate(board, "TitlePlate", 0, 100, 200, 40, 1);
        var title = Text(board, "Title", "护送准备", 0, 100);
        Assert.Empty(Faults());

        // At size 24 a character is about 24 wide: four take some 96 of the plate's 200, twelve
        // some 288.
        title.Text = "护送准备护送准备护送准备";
        title.ProcessText();
        var fault = Assert.Single(Faults());
        Assert.Contains("Board/Title", fault, StringComparison.Ordinal);
        Assert.Contains("runs out of its plate Board/TitlePlate", fault, StringComparison.Ordinal);
    }

    [Fact]
    public void Text_running_into_the_next_label_or_under_an_icon_drawn_over_it_is_told_once()
    {
        var board = Board();
        Plate(board, "Back", 0, 0, 600, 300, 1);
        Text(board, "Gold", "1206388", -100, 0, Pivot.Left);
        // The icon covers x from -55 to -25 at depth 6, over the number that starts at -100.
        var icon = Plate(board, "Diamond", -40, 0, 30, 30, 6);
        Text(board, "Next", "10分", 0, 40);
        // The centres of Next and Below are 10 apart while their text is about 24 high, so they
        // overlap.
        var below = Text(board, "Below", "10分", 0, 50);

        var faults = Faults();
        // Two clashes give two messages: neither is reported a second time from the other label's
        // side.
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("Board/Gold", StringComparison.Ordinal) && f.Contains("under the picture Board/Diamond", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("runs into the text of", StringComparison.Ordinal));

        // Moved apart, both pass.
        icon.Transform.LocalPosition = new System.Numerics.Vector3(40, 0, 0);
        below.Transform.LocalPosition = new System.Numerics.Vector3(0, 100, 0);
        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void Two_like_pieces_passing_over_each_other_on_one_line_are_no_fault_but_on_two_lines_they_are(float apart, bool fault)
    {
        var board = Board();
        Plate(board, "Back", 0, 0, 600, 300, 1);
        foreach (var x in new[] { 0f, 10f })
        {
            var ship = new SceneObject("ship_" + x, board);
            ship.AddComponent<Orlin.ProjectMirel.Features.SideModes.Convoy.UIConvoyShip>();
            // Only the second ship moves down, by 0 or 12; the sideways shift of 10 is applied to
            // its plate and text.
            ship.Transform.LocalPosition = new System.Numerics.Vector3(0, x == 0 ? 0 : -apart, 0);
            // Depths follow x: plate and text are at 2 and 3 on the first ship, 12 and 13 on the
            // second, so the second passes wholly over the first.
            Plate(ship, "nameBG", x, 0, 120, 26, 2 + (int)x);
            Text(ship, "textName", "霸王龙", x, 0).Depth = 3 + (int)x;
        }
        Assert.Equal(fault, Faults().Count > 0);
    }
}
