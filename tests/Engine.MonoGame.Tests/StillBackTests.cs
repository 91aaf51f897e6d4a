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
}
