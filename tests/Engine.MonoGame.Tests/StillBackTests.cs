namespace Engine.MonoGame.Tests;

/// <summary>Which frames draw the still back (the leading layers that cover the window) into its own picture.</summary>
public sealed class StillBackTests
{
    [Fact]
    public void A_back_come_or_changed_after_a_rest_goes_into_its_picture_in_a_frame_drawn_whole_and_one_changing_every_frame_does_not()
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        new SceneObject("World").AddComponent<Camera>().OrthographicSize = GraphicsThread.Height / 2f;
        var back = new SceneObject("Back").AddComponent<KeptPictureTests.Sheet>();
        (back.Tex, back.Rect) = (TextureFactory.Solid(new Color(0.2f, 0.4f, 0.6f), name: "back"), new RectF(-170, -100, 340, 200));
        var (damage, regions, still) = (new FrameDamage(), new DamageRegions(), new StillBack());
        bool Builds(bool whole, float? shade = null)
        {
            if (shade is { } s) back.Tint = new Color(s, s, s);
            host.Step(1f / 60f);
            var list = host.Render();
            damage.Find(list, host.Display, regions);
            still.Choose(damage.Current, list, whole);
            var builds = still.MustBuild;
            if (builds) still.Built();
            return builds;
        }

        Assert.True(Builds(whole: true));
        Assert.False(Builds(whole: true));
        // Changed where only part of the window is redrawn, it waits to be steady.
        Assert.False(Builds(whole: false, shade: 0.9f));
        Assert.True(Builds(whole: false));
        // Changing every frame from a rest: its first change is drawn into the picture, the next ones are not.
        Assert.True(Builds(whole: true, shade: 0.8f));
        Assert.False(Builds(whole: true, shade: 0.7f));
        Assert.False(Builds(whole: true, shade: 0.6f));
        Assert.True(Builds(whole: true));
    }

    [Fact]
    public void A_camera_that_comes_back_to_where_a_kept_picture_was_drawn_copies_it_and_builds_none()
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        var camera = new SceneObject("World").AddComponent<Camera>();
        camera.OrthographicSize = GraphicsThread.Height / 2f;
        var back = new SceneObject("Back").AddComponent<KeptPictureTests.Sheet>();
        (back.Tex, back.Rect) = (TextureFactory.Solid(new Color(0.2f, 0.4f, 0.6f), name: "back"), new RectF(-200, -130, 400, 260));
        var (damage, regions, still) = (new FrameDamage(), new DamageRegions(), new StillBack());
        (bool Builds, int Picture) Frame(float x, float? shade = null)
        {
            camera.Transform.Position = new System.Numerics.Vector3(x, 0, camera.Transform.Position.Z);
            if (shade is { } s) back.Tint = new Color(s, s, s);
            host.Step(1f / 60f);
            var list = host.Render();
            damage.Find(list, host.Display, regions);
            still.Choose(damage.Current, list, drawnWhole: true);
            var builds = still.MustBuild;
            if (builds) still.Built();
            return (builds, still.Picture);
        }

        var home = Frame(0).Picture;
        Assert.False(Frame(0).Builds);
        // A shake that leaves the camera off its place: placed while it moves, drawn into the other picture where it rests.
        Assert.False(Frame(3).Builds);
        Assert.True(still.Placed);
        Assert.False(Frame(5).Builds);
        Assert.Equal((true, 1 - home), Frame(5));
        Assert.False(Frame(5).Builds);
        // Put back: the picture kept for that place is copied as it is, from the first frame there.
        Assert.Equal((false, home), Frame(0));
        Assert.False(still.Placed);
        Assert.Equal((false, home), Frame(0));
        // Back to the place it last rested at, and a tint put on and taken off the layers at home.
        Assert.Equal((false, 1 - home), Frame(5));
        Assert.Equal((false, home), Frame(0));
        Frame(0);
        Assert.Equal((true, 1 - home), Frame(0, shade: 0.8f));
        Assert.Equal((false, home), Frame(0, shade: 1f));
        Assert.Equal((false, 1 - home), Frame(0, shade: 0.8f));
        // A third place takes the picture not shown; the one shown before stays kept.
        Assert.Equal((false, home), Frame(0, shade: 1f));
        Frame(7);
        Assert.Equal((true, 1 - home), Frame(7));
        Assert.Equal((false, home), Frame(0));
        Frame(5);
        Assert.True(Frame(5).Builds);
    }
}
