/*
 * Drives the interactive controls with simulated pointer input and checks their state, colour,
 * scale and position after frames have run. Input is queued on the host in screen pixels, which
 * Screen converts from root units, and a control is inspected after the host has stepped. Tweens
 * and springs need several frames, so those tests step past the duration or wait for a callback.
 * The fixture supplies the host and root, and the sprites come from one small test atlas.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class ControlTests : WidgetFixture
{
    readonly Atlas _atlas = TestAtlas();

    Vector2 Screen(float x, float y) => Root.UnitsToScreen(new Vector2(x, y));

    /// <summary>
    /// Makes a sprite of 100 by 40 units with a collider, so that pointer input can hit it. The
    /// size is set before the collider is added.
    /// </summary>
    Sprite Clickable(string name, Vector3 at, int depth = 0)
    {
        var s = AddSprite(name, _atlas, "red", position: at, depth: depth);
        s.Size = new Vector2(100, 40);
        s.AddComponent<BoxCollider>();
        return s;
    }

    [Fact]
    public void A_button_tints_per_state_swaps_sprites_and_clicks_only_while_enabled()
    {
        var sprite = Clickable("Button", Vector3.Zero);
        var button = sprite.AddComponent<Button>();
        // With no tween time the colour is already final after the single frame each step runs, so
        // it can be compared exactly.
        button.Duration = 0;
        button.PressedSprite = "frame";
        button.DisabledSprite = "tall";
        var clicks = 0;
        button.OnClickEvent = _ => clicks++;

        Host.Input.MoveMouse(Screen(0, 0));
        Host.StepFrames(1);
        Assert.Equal((ButtonState.Hover, button.Hover), (button.State, sprite.Color));
        Host.Input.PointerDown(0, Screen(0, 0));
        Host.StepFrames(1);
        Assert.Equal((ButtonState.Pressed, "frame"), (button.State, sprite.SpriteName));
        // Releasing over the button counts as one click and goes back to Hover, since the pointer
        // has not left. The normal sprite returns with it.
        Host.Input.PointerUp(0, Screen(0, 0));
        Host.StepFrames(1);
        Assert.Equal((ButtonState.Hover, "red", 1), (button.State, sprite.SpriteName, clicks));

        button.IsEnabled = false;
        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        Assert.Equal((ButtonState.Disabled, button.Disabled, "tall", 1), (button.State, sprite.Color, sprite.SpriteName, clicks));
    }

    /// <summary>
    /// Six frames of 0.02 s are 0.12 s, and a blend of 0.6 at that moment means a linear tween
    /// lasting 0.2 s by default. Ten more frames reach 0.32 s, past its end, where the colour must
    /// rest on the target.
    /// </summary>
    [Fact]
    public void The_colour_tween_of_a_state_change_takes_its_duration()
    {
        var sprite = Clickable("Button", Vector3.Zero);
        var button = sprite.AddComponent<ButtonColor>();
        button.SetState(ButtonState.Pressed);
        Host.StepFrames(6, 0.02f);
        Assert.Equal(Color.Lerp(Color.White, button.Pressed, 0.6f), sprite.Color);
        Host.StepFrames(10, 0.02f);
        Assert.Equal(button.Pressed.ToHex(), sprite.Color.ToHex());
    }

    [Fact]
    public void One_toggle_of_a_group_is_on_and_a_disabled_toggle_still_takes_the_click()
    {
        var under = Clickable("Under", new Vector3(0, 100, 0), depth: -5);
        var underClicks = 0;
        EventListener.Get(under.Object).OnClickEvent = _ => underClicks++;
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            var t = Clickable($"Tab{i}", new Vector3(-150 + 150 * i, 100, 0)).AddComponent<Toggle>();
            t.Group = 7;
            toggles.Add(t);
        }
        var changes = new List<string>();
        // The handlers are attached before the first value is set, so that change is recorded as
        // well. The expected list also fixes the order within a group: the old toggle reports off
        // before the new one reports on.
        foreach (var t in toggles) t.OnChange = (tg, on) => changes.Add($"{tg.Object.Name} {on}");
        toggles[0].Value = true;

        Host.Input.Click(Screen(0, 100));
        Host.StepFrames(1);
        Assert.Same(toggles[1], Toggle.GetActiveToggle(7));
        // Clicking the toggle that is already on must leave it on and report nothing, so that the
        // group keeps an active member.
        Host.Input.Click(Screen(0, 100));
        Host.StepFrames(1);
        Assert.True(toggles[1].Value);

        toggles[2].IsEnabled = false;
        Host.Input.Click(Screen(150, 100));
        Host.StepFrames(1);
        Assert.False(toggles[2].Value);
        Assert.Equal(0, underClicks);
        Assert.Equal(["Tab0 True", "Tab0 False", "Tab1 True"], changes);
    }

    /// <summary>
    /// The sprite starts at scale 2 but ends exactly at Hover and then at one. The control's scales
    /// are thus absolute and do not multiply the scale it found.
    /// </summary>
    [Fact]
    public void A_button_scale_grows_on_hover_and_returns_to_one()
    {
        var sprite = Clickable("Button", Vector3.Zero);
        sprite.Transform.LocalScale = new Vector3(2, 2, 2);
        var scale = sprite.AddComponent<ButtonScale>();
        scale.Duration = 0.1f;
        Host.Input.MoveMouse(Screen(0, 0));
        Host.StepFrames(10);
        Assert.Equal(scale.Hover, sprite.Transform.LocalScale);
        Host.Input.MoveMouse(Screen(300, 0));
        Host.StepFrames(10);
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
    }

    [Fact]
    public void Center_on_child_springs_the_nearest_child_to_the_middle_after_a_drag()
    {
        var list = new SceneObject("Carousel", Root.Object);
        var panel = list.AddComponent<Panel>();
        panel.Clipping = Clipping.Clip;
        panel.BaseClipRegion = new Vector4(0, 0, 300, 100);
        var view = list.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        var grid = new SceneObject("Grid", list).AddComponent<Grid>();
        grid.CellWidth = 100;
        for (var i = 0; i < 10; i++)
        {
            var s = AddSprite($"Card{i}", _atlas, "red", grid.Object);
            s.Size = new Vector2(90, 90);
            s.AddComponent<BoxCollider>();
            s.AddComponent<DragScrollView>();
        }
        // The cards are laid out before the centring component is added, so it finds them at their
        // grid positions.
        grid.Reposition();
        var center = grid.AddComponent<CenterOnChild>();
        string? centred = null;
        var arrived = 0;
        center.OnCenter = c => centred = c.Name;
        center.Finished += _ => arrived++;

        Host.Input.Drag(Screen(0, 0), Screen(-240 * 1f, 0), steps: 3);
        // The spring takes an unknown number of frames, so the test waits for Finished. By then
        // OnCenter has supplied the name used to look up the card.
        Assert.True(Host.StepUntil(() => arrived > 0));
        var card = grid.Object.FindChild(centred!)!;
        // The card's position is brought into the panel's space because scrolling moves the panel
        // and its clip region. A difference of 0 means the card sits in the middle of the visible
        // part.
        Assert.Equal(0f, panel.Transform.InverseTransformPoint(card.Transform.Position).X - panel.LocalClipRect.Center.X, 1);
        // Thirty more frames show that the card stays there and that the centring does not move on
        // to a neighbour.
        Host.StepFrames(30);
        Assert.Same(card, center.CenteredObject);
        Assert.Equal(0f, panel.Transform.InverseTransformPoint(card.Transform.Position).X - panel.LocalClipRect.Center.X, 1);
    }

    /// <summary>
    /// The map is 800 wide in a region of 400, so it can move (800 - 400) / 2 = 200 units either
    /// way before an edge shows. The zero Y in DragMovement must cancel the pointer's vertical
    /// travel, both in the position and in the reported moves.
    /// </summary>
    [Fact]
    public void A_dragged_object_follows_the_pointer_on_its_axis_and_springs_back_over_its_region()
    {
        var regionObject = new SceneObject("Sea", Root.Object);
        var region = regionObject.AddComponent<Panel>();
        region.Clipping = Clipping.Clip;
        region.BaseClipRegion = new Vector4(0, 0, 400, 200);
        var map = AddSprite("Map", _atlas, "red", regionObject);
        map.Size = new Vector2(800, 200);
        map.AddComponent<BoxCollider>();
        var drag = map.AddComponent<DragObject>();
        drag.DragMovement = new Vector3(1, 0, 0);
        drag.ContentRect = map;
        drag.PanelRegion = region;
        var moves = new List<Vector3>();
        drag.OnDragMove = moves.Add;

        Host.Input.Drag(Screen(0, 0), Screen(-100, 50), steps: 2);
        Host.StepFrames(1);
        Assert.True(map.Transform.LocalPosition.X < -60);
        Assert.Equal(0f, map.Transform.LocalPosition.Y);
        Assert.All(moves, m => Assert.Equal(0f, m.Y));

        // This pulls the map beyond its limit of 200. The 120 frames give the spring time to bring
        // it back until its left edge meets the region's.
        Host.Input.Drag(Screen(0, 0), Screen(450, 0), steps: 2);
        Host.StepFrames(120);
        Assert.Equal(200f, map.Transform.LocalPosition.X, 1);
    }
}
