/*
 * Checks how a touch is mapped from screen pixels to layout units and when the touch effect moves.
 * The second test drives a headless client: it queues pointer events, steps a frame so that they
 * are handled, then reads where the effect stands. Elapsed time comes only from the steps, so the
 * seconds passed to each frame decide the result.
 */
using System.Numerics;
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

public sealed class TouchManagerTests : IDisposable
{
    readonly AppServicesClient _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The origin is the screen centre and the scale is the smaller of w/960 and h/640. For 1024 by
    /// 768 that is 1.0667, so the corner, 512 by 384 pixels from the centre, lands on 480, 360.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1136, 640, 568, 320)]
    [InlineData(1136, 640, 0, 0, -568, -320)]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1024, 768, 1024, 768, 480, 360)]
    public void A_screen_point_maps_into_the_960_by_640_layout(int w, int h, float x, float y, float layoutX, float layoutY)
    {
        var p = TouchManager.ScreenToLayout(new Vector2(x, y), w, h);
        Assert.Equal(layoutX, p.X, 3);
        Assert.Equal(layoutY, p.Y, 3);
    }

    [Fact]
    public void A_new_touch_shows_the_effect_there_but_not_within_half_a_second_nor_for_a_held_finger()
    {
        var touch = _client.Globals.TouchManager!;
        var input = _client.Host.Input;
        void Frame(float seconds = 0.1f) => _client.Host.Step(seconds);
        Vector3? Shown() => touch.Effect?.Transform.LocalPosition;

        // At 1280 by 720 the scale is 1.125, so 90 pixels from the centre become 80 units.
        input.PointerDown(Input.MousePointer, new Vector2(640 + 90, 360));
        Frame();
        Assert.True(touch.bStart);
        Assert.Equal(TouchManager.EffectName, touch.Effect!.Name);
        Assert.Same(touch.root, touch.Effect.Parent);
        Assert.Equal(new Vector3(80, 0, 0), Shown());

        input.PointerUp(Input.MousePointer, new Vector2(730, 360));
        Frame();
        // Only 0.2 seconds after the first touch, so the effect stays put.
        input.PointerDown(Input.MousePointer, new Vector2(640, 360 + 90));
        Frame();
        Assert.Equal(new Vector3(80, 0, 0), Shown());

        // Half a second has now passed, but the finger is still down; a fresh press is needed to
        // move the effect.
        Frame(0.5f);
        Assert.Equal(new Vector3(80, 0, 0), Shown());

        input.PointerUp(Input.MousePointer, new Vector2(640, 450));
        Frame();
        input.PointerDown(Input.MousePointer, new Vector2(640, 450));
        Frame();
        Assert.Equal(new Vector3(0, 80, 0), Shown());
    }
}
