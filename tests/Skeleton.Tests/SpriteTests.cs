/*
 * Checks clips cut from an atlas and the animator that shows them, in a headless host. Each test
 * builds its clips from the same atlas, whose four numbered spark regions become the frames. One
 * test asks a clip directly for the frame at a given time; the others play clips on an animator
 * and move time on with StepFrames. xUnit makes a new instance for each case, so no case shares a
 * host with another.
 */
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

    // Graph files store the mode by number, so each row names the mode and its number.
    [Theory]
    [InlineData("Loop", 0, new[] { 0, 1, 2, 3, 0, 1 }, -1, 0)]
    [InlineData("LoopSection", 1, new[] { 0, 1, 2, 3, 2, 3, 2 }, -1, 2)]
    [InlineData("Once", 2, new[] { 0, 1, 2, 3, 3, 3 }, 4, 0)]
    [InlineData("PingPong", 3, new[] { 0, 1, 2, 3, 2, 1, 0, 1 }, -1, 0)]
    [InlineData("RandomFrame", 4, new[] { 1, 1, 1, 1, 1 }, -1, 1)]
    [InlineData("RandomLoop", 5, new[] { 2, 3, 0, 1, 2 }, -1, 2)]
    [InlineData("Single", 6, new[] { 0, 0, 0, 0, 0 }, -1, 3)]
    public void Clips_show_frames_by_their_wrap_mode(string name, int number, int[] frames, int finishesAt, int picked)
    {
        var mode = Enum.Parse<SpriteWrapMode>(name);
        Assert.Equal(number, (int)mode);
        var clip = SpriteClip.FromAtlas(FrameAtlas(), "spark", "spark", framesPerSecond: 10, mode);
        // One number serves as both loop start and random pick, so each row shows what its mode
        // heeds: LoopSection with 2 runs 0, 1, 2, 3 and goes back to 2, while Single stays on 0
        // although 3 is passed.
        clip.LoopStart = picked;
        Assert.Equal(["spark0", "spark1", "spark2", "spark10"], clip.Frames.Select(f => f.Name));
        Assert.Equal(0.4f, clip.Length, 4);
        for (var i = 0; i < frames.Length; i++)
        {
            var (frame, finished) = clip.FrameAt(i * 0.1f, randomFrame: picked);
            Assert.Equal(frames[i], frame);
            // A finishesAt of -1 means no sampled time may report an end; Once reports it from i =
            // 4, at 0.4 s, while still showing frame 3.
            Assert.Equal(finishesAt >= 0 && i >= finishesAt, finished);
        }
    }

    [Fact]
    public void A_random_clip_starts_where_the_animator_s_random_picks()
    {
        var animator = new SceneObject("Sparks").AddComponent<SpriteAnimator>();
        animator.Random = new Random(7);
        var clip = SpriteClip.FromAtlas(FrameAtlas(), "sparks", "spark", 10, SpriteWrapMode.RandomLoop);
        // The same seed repeats the animator's draw, so the test depends on the animator picking
        // with its first Next(4).
        var picked = new Random(7).Next(4);

        animator.Play(clip);
        _host.StepFrames(5, 0.02f); // 0.1 s: one frame on

        // The remainder wraps a pick of the last frame, 3, round to frame 0.
        Assert.Equal(clip.Frames[(picked + 1) % 4], animator.Sprite.Region);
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
        // Brings the total to 25 steps of 0.02 s, 0.5 s, past the 0.4 s that burst lasts.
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
