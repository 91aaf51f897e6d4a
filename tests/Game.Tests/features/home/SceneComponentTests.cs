/*
 * Drives single home-scene components in a bare UIWorld, with no server or login. The static
 * player Me outlives a test, so it is reset before and after each one; the chosen skin is read
 * from and written to the preferences. The stage, chooser and effect are given frames to react,
 * while the two carousel controls are stepped by hand with a fixed time slice, so their speeds can
 * be worked out exactly.
 */
using Engine;
using Game.Tests.UI.Framework;
using Orlin.ProjectMirel.Features.Home.Effects;
using Orlin.ProjectMirel.Features.Home.Skins;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

namespace Game.Tests.Features.Home;

/// <summary>The home stage's skins and chooser, the emotion bubble, the one-shot effect and the two carousel controls, headless.</summary>
public sealed class SceneComponentTests : IDisposable
{
    readonly UIWorld _world = new();

    public SceneComponentTests()
    {
        Me.ResetForTests();
        Utility.SetServerTimeInfo(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), 8 * 3600 * 1000);
    }

    public void Dispose()
    {
        Me.ResetForTests();
        _world.Dispose();
    }

    /// <summary>
    /// Below VIP 7 the stored picture is ignored: VIP 6 with picture 2 gives 0. From 7 on it is
    /// used, but picture 5 is brought down to 3.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 0, 0)]
    [InlineData(7, 5, 3, 3)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(8, 1, 1, 1)]
    public void The_stage_and_the_chooser_show_the_stored_skin_only_from_vip_seven(int vip, int picture, int stage, int ticked) =>
        Assert.Equal((stage, ticked), (ChangeAtlasSprite.SkinOfStage(vip, picture), ChangeBackground.TickedSkin(vip, picture)));

    [Fact]
    public void Below_vip_seven_the_stage_shows_skin_zero_the_badge_shows_and_the_buttons_do_nothing()
    {
        // Stored before the build, so a skin is waiting while the VIP level is too low. It must be
        // ignored yet not overwritten: it is still 2 after the button press.
        PlayerPrefs.SetInt(ChangeAtlasSprite.PictureKey, 2);
        var stage = ChangeAtlasSprite.BuildStage(new SceneObject("Home"));
        var chooser = SceneObject.Instantiate(ChangeBackground.Build()).GetComponent<ChangeBackground>()!;
        Me.Ins.UpdatePropertyFromNtf(new Orlin.ProjectMirel.Protocol.PlayerPropertyInfoProto { VipLevel = 6, Level = 1 });
        _world.Frames(2);
        Assert.Equal((0, "main_front", true), (stage.Applied, stage.frontSprite!.SpriteName, stage.cars[0].ActiveSelf));
        Assert.Equal(new System.Numerics.Vector3(31, -8, 0), stage.buildSprite!.Transform.LocalPosition);
        Assert.Equal(0, chooser.TickShown);
        Assert.True(chooser.V7!.ActiveSelf);
        chooser.ChangeThree();
        Assert.Equal((0, 2), (stage.Applied, PlayerPrefs.GetInt(ChangeAtlasSprite.PictureKey)));

        Me.Ins.UpdatePropertyFromNtf(new Orlin.ProjectMirel.Protocol.PlayerPropertyInfoProto { VipLevel = 7, Level = 1 });
        _world.Frames(1);
        Assert.False(chooser.V7.ActiveSelf);
        // Skins count from zero, so the fourth button stores 3 while its sprite is main_front(4).
        // This skin also hides the city and the first car and puts the first train at height 20.
        chooser.ChangeFour();
        Assert.Equal((3, 3, 3), (stage.Applied, chooser.TickShown, PlayerPrefs.GetInt(ChangeAtlasSprite.PictureKey)));
        Assert.Equal(("main_front(4)", false, false, 20f), (stage.frontSprite.SpriteName, stage.citySprite!.Object.ActiveSelf, stage.cars[0].ActiveSelf,
            stage.trains[0].Transform.LocalPosition.Y));
        chooser.ButtonClosed();
        Assert.False(chooser.MainPanel!.ActiveSelf);
    }

    [Fact]
    public void An_emotion_bubble_shows_only_the_numbered_child_and_lifts_its_depth_only_for_a_positive_delta()
    {
        var bubble = new SceneObject("Bubble").AddComponent<NpcEmCtrller>();
        var sprites = Enumerable.Range(1, 3).Select(i => new SceneObject("em_" + i, bubble.Object).AddComponent<Sprite>()).ToArray();
        // A child without a number in its name has to be hidden with the rest.
        new SceneObject("shadow", bubble.Object);
        bubble.PlayEm(2, 200);
        Assert.Equal([false, true, false, false], bubble.Object.Children.Select(c => c.ActiveSelf));
        Assert.Equal(200, sprites[1].Depth);
        // The depth of 200 is left from the first call, as a delta of -1 does not touch it.
        bubble.PlayEm(2, -1);
        Assert.Equal(200, sprites[1].Depth);
        // There is no em_9: the children are hidden, yet the bubble itself stays active.
        bubble.PlayEm(9, 200);
        Assert.True(bubble.Object.ActiveSelf);
        Assert.All(bubble.Object.Children, c => Assert.False(c.ActiveSelf));
        bubble.PlayEm(1, 0);
        bubble.ResetAlpha();
        Assert.Equal(0f, sprites[0].Color.A);
    }

    [Fact]
    public void A_one_shot_effect_of_an_unknown_kind_logs_and_stays()
    {
        var effect = new SceneObject("Effect").AddComponent<RigEffect>();
        effect.type = (AnimType)7;
        _world.Frames(1);
        Assert.Equal(1, _world.Count("anim name is null."));
        // 200 frames of 0.05 seconds let ten seconds pass without the effect removing itself.
        _world.Frames(200, 0.05f);
        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void A_released_fast_swipe_slows_at_its_rate_then_creeps_and_stops_exactly_on_a_whole_position()
    {
        var scroller = new SceneObject("Carousel").AddComponent<ObjectScroller>();
        var control = new SceneObject("Swipe").AddComponent<CharacterScrollerController>();
        control.scroller = scroller;
        (control.minCoor, control.maxCoor) = (new(0, 0), new(1000, 160));
        const float dt = 0.02f;
        // The first touch gives the starting point; moving 20 units further in 0.02 seconds makes
        // a speed of 1000. A null position below means the finger is up.
        control.Step(new(100, 50), dt);
        control.Step(new(120, 50), dt);
        Assert.Equal(1000f, control.Speed);
        var speeds = new List<float>();
        // The cap of 500 steps keeps a control that does not stop from hanging the test; the
        // assert after the loop fails instead.
        for (var i = 0; i < 500 && control.bDragging; i++)
        {
            control.Step(null, dt);
            speeds.Add(control.Speed);
        }
        Assert.False(control.bDragging);
        // Speed falls by 1000 per second, which is 20 a step, so the first free step leaves 980.
        // The last speed is 60, the creeping pace at which it reaches the whole position.
        Assert.Equal(1000 - 1000 * dt, speeds[0], 3);
        Assert.Equal(60f, speeds[^1]);
        Assert.Equal(MathF.Round(scroller.ratio), scroller.ratio);
        Assert.True(scroller.ratio >= 1, $"the carousel stopped at {scroller.ratio}");
        var rest = scroller.ratio;
        control.Step(null, dt);
        // An x of 2000 lies beyond maxCoor, so this touch leaves the carousel where it is.
        control.Step(new(2000, 50), dt);
        Assert.Equal(rest, scroller.ratio);
    }

    [Fact]
    public void The_drag_control_ignores_small_changes_and_slowing_drags_and_snaps_after_a_push()
    {
        var scroller = new SceneObject("Carousel").AddComponent<ObjectScroller>();
        var control = new SceneObject("Drag").AddComponent<CharacterUIController>();
        control.scroller = scroller;
        control.OnDragMove(10, 0.02f);
        Assert.False(control.bAnimating);
        // After a push of 300 the slower 200 is ignored, and so is 305, being just 5 more; the
        // speed stays 300.
        control.OnDragMove(300, 0.02f);
        control.OnDragMove(200, 0.02f);
        control.OnDragMove(305, 0.02f);
        Assert.Equal(300f, control.Speed);
        for (var i = 0; i < 500 && control.bAnimating; i++) control.Step(0.02f);
        Assert.False(control.bAnimating);
        Assert.Equal((0f, MathF.Round(scroller.ratio)), (control.Speed, scroller.ratio));
    }
}
