/*
 * Checks PlayerPointer against real widgets in a UIWorld, counting in _presses how often a
 * widget's action ran. Shown and Bare build the buttons, a test then spoils or covers them, and
 * the press must either run the action or throw with a reason. Each failure is checked together
 * with the count, since a press that threw after running the action would also be wrong.
 */
using Engine;
using Game.Tests.UI.Framework;
using Orlin.ProjectMirel.UI.Kit;
using Widgets;

namespace Game.Tests.UI;

/// <summary>A press through the pointer reaches a button a player can see, and names why where a player could not.</summary>
public sealed class PlayerPointerTests : IDisposable
{
    readonly UIWorld _world = new();
    int _presses;

    public void Dispose() => _world.Dispose();

    Button Shown(float x = 0)
    {
        var button = UiKit.Button(_world.SubUI!, "Go", "出发", x, 0, 200);
        button.OnClickEvent = _ => _presses++;
        // One frame lays the button out, so that a test changes a button that already stands on
        // screen.
        _world.Frames(1);
        return button;
    }

    // A button whose click area was never given a size, as one without a face.
    Button Bare()
    {
        var o = new SceneObject("Bare", _world.SubUI!);
        o.AddComponent<BoxCollider>();
        var button = o.AddComponent<Button>();
        button.OnClickEvent = _ => _presses++;
        return button;
    }

    [Fact]
    public void A_shown_button_runs_its_action_once_in_the_frame_of_the_press()
    {
        var button = Shown();
        PlayerPointer.Press(button);
        Assert.Equal(1, _presses);
    }

    [Theory]
    [InlineData("hidden", "it is hidden")]
    [InlineData("disabled", "it shows disabled")]
    [InlineData("covered", "it lies under")]
    [InlineData("off screen", "is off the screen")]
    [InlineData("no size", "its click area has no size")]
    public void A_button_a_player_could_not_press_fails_the_press_with_the_reason_and_runs_nothing(string state, string reason)
    {
        // At x 5000 the button's centre falls outside the camera's pixel rectangle.
        var button = state switch
        {
            "off screen" => Shown(x: 5000),
            "no size" => Bare(),
            _ => Shown(),
        };
        switch (state)
        {
            case "hidden": button.Object.SetActive(false); break;
            case "disabled": button.IsEnabled = false; break;
            case "covered":
                // The board is wider and higher than the button and its collider takes the press
                // at the button's centre.
                UiKit.Sprite(_world.SubUI!, "Board", "", 600, 400, depth: 50).Object.AddComponent<BoxCollider>();
                break;
        }
        // Press retries while it has a reason, but gives up once the widget stands still: for
        // these motionless buttons that is after two frames, not the full settling time.
        var failure = Assert.ThrowsAny<Exception>(() => PlayerPointer.Press(button));
        Assert.Contains(reason, failure.Message);
        Assert.Equal(0, _presses);
    }

    [Fact]
    public void A_veil_under_a_board_is_pressed_beside_the_board_and_one_covered_whole_is_not()
    {
        // The veil is 1000 by 600 under a board of 600 by 400, which leaves strips of 200 at the
        // sides and 100 above and below. The listener goes on the same object as the collider,
        // where the hit test looks for it.
        var veil = UiKit.Sprite(_world.SubUI!, "Veil", "", 1000, 600, depth: 10).Object.AddComponent<BoxCollider>().Object.AddComponent<EventListener>();
        veil.OnClickEvent = _ => _presses++;
        UiKit.Sprite(_world.SubUI!, "Board", "", 600, 400, depth: 50).Object.AddComponent<BoxCollider>();
        _world.Frames(1);

        // The failed press leaves the count at 0, so the 1 below comes from PressWhereShown alone.
        Assert.Contains("it lies under", Assert.ThrowsAny<Exception>(() => PlayerPointer.Press(veil)).Message);
        PlayerPointer.PressWhereShown(veil);
        Assert.Equal(1, _presses);

        // The cover outreaches the veil on each side, so every point of the search grid is covered
        // too.
        UiKit.Sprite(_world.SubUI!, "Cover", "", 3000, 3000, depth: 60).Object.AddComponent<BoxCollider>();
        _world.Frames(1);
        Assert.Contains("it shows nowhere else", Assert.ThrowsAny<Exception>(() => PlayerPointer.PressWhereShown(veil)).Message);
        Assert.Equal(1, _presses);
    }
}
