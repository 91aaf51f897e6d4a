using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class SpriteTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static RegionAtlas FrameAtlas()
    {
        // Named out of order and with a stray region, to show clips take the numbered frames in number order.
        var text = "page fx.png 64 16\nregion spark2 16 0 8 8\nregion spark0 0 0 8 8\nregion spark10 32 0 8 8\nregion spark1 8 0 8 8\nregion sparkle 40 0 8 8\n";
        return RegionAtlas.Read(text, "fx.atlas", _ => new Texture(64, 16)).Value!;
    }

    [Theory]
    [InlineData(SpriteWrapMode.Once, new[] { 0, 1, 2, 3, 3, 3 }, 4)]
    [InlineData(SpriteWrapMode.Loop, new[] { 0, 1, 2, 3, 0, 1 }, -1)]
    [InlineData(SpriteWrapMode.PingPong, new[] { 0, 1, 2, 3, 2, 1, 0, 1 }, -1)]
    [InlineData(SpriteWrapMode.ClampForever, new[] { 0, 1, 2, 3, 3, 3 }, -1)]
    public void Clips_show_frames_by_their_wrap_mode(SpriteWrapMode mode, int[] frames, int finishesAt)
    {
        var clip = SpriteClip.FromAtlas(FrameAtlas(), "spark", "spark", framesPerSecond: 10, mode);
        Assert.Equal(["spark0", "spark1", "spark2", "spark10"], clip.Frames.Select(f => f.Name));
        Assert.Equal(0.4f, clip.Length, 4);
        for (var i = 0; i < frames.Length; i++)
        {
            var (frame, finished) = clip.FrameAt(i * 0.1f);
            Assert.Equal(frames[i], frame);
            Assert.Equal(finishesAt >= 0 && i >= finishesAt, finished);
        }
    }

    [Fact]
    public void The_animator_plays_clips_on_its_sprite_and_reports_a_clip_played_once()
    {
        var atlas = FrameAtlas();
        new SceneObject("Cam").AddComponent<Camera>();
        var animator = new SceneObject("Spark").AddComponent<SpriteAnimator>();
        animator.AddClip(SpriteClip.FromAtlas(atlas, "burst", "spark", 10));
        animator.AddClip(SpriteClip.FromAtlas(atlas, "flicker", "spark", 10, SpriteWrapMode.Loop));
        var completed = new List<string>();
        animator.ClipFinished += c => completed.Add(c.Name);

        Assert.True(animator.Play());
        Assert.Equal("spark0", animator.Sprite.Region!.Name);
        _host.StepFrames(15, 0.02f); // 0.3 s
        Assert.Equal("spark10", animator.Sprite.Region!.Name);
        _host.StepFrames(10, 0.02f);
        Assert.Equal(["burst"], completed);
        Assert.False(animator.IsPlaying);

        using var log = new CapturingLogSink();
        Assert.False(animator.Play("smoke"));
        Assert.True(log.Contains("no clip 'smoke'"));
        animator.Sprite.Color = Color.Red.WithAlpha(0.5f);
        Assert.True(animator.Play("flicker"));
        var drawn = _host.Render();
        Assert.Equal(4, drawn.VertexCount);
        Assert.Equal(Color.Red.WithAlpha(0.5f), drawn.Vertices[0].Color);
    }
}
