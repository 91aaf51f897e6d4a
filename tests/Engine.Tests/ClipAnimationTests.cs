/*
 * Checks that `ClipAnimation` moves the properties of its object and children as the host steps
 * frames, and that it reports events, endings and missing names. The constructor puts one
 * animation on a "Banner" object and writes both of its notices into `_heard`, so a test can
 * assert their order as well as their number. A test adds clips, calls `Play`, steps the host by a
 * known time and compares the result with the value worked out from the curve. Most of them use
 * `Slide`, where x is ten times the playhead's time.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ClipAnimationTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();
    readonly SceneObject _banner = new("Banner");
    readonly ClipAnimation _anim;
    readonly List<string> _heard = [];

    public ClipAnimationTests()
    {
        Log.RemoveConsole();
        _anim = _banner.AddComponent<ClipAnimation>();
        // The prefix sets endings apart from clip events, which are noted by bare name; the wrap
        // test counts lines by it.
        _anim.Finished += s => _heard.Add("finished " + s.Name);
        _anim.EventReached += e => _heard.Add(e.Name);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>Position x goes 0 to 10 over one second in a straight line.</summary>
    static AnimationClip Slide(string name = "slide") => new AnimationClip(name).Animate("", ClipProperties.PositionX, Curve.Linear(0, 10));

    float X => _banner.Transform.LocalPosition.X;

    /// <summary>
    /// Has a private method named like one of the clip's events, to show that an event calls it by
    /// name and passes its argument. "Start" and "End" have no method here and are heard only
    /// through `EventReached`.
    /// </summary>
    sealed class Receiver : Component
    {
        public List<string> Got = [];
        void ShowNumber(string argument) => Got.Add("number " + argument);
    }

    [Fact]
    public void A_clip_drives_its_objects_properties_at_its_speed_and_finishes_once_at_the_end()
    {
        var child = new SceneObject("Cross", _banner);
        // Starts inactive so that the step key at 0.5 has something to change.
        child.SetActive(false);
        var clip = new AnimationClip("ko_rootani")
            .Animate("", ClipProperties.ScaleX, Curve.Linear(2, 1))
            .Animate("Cross", ClipProperties.RotationZ, Curve.Linear(0, 90))
            .Step("Cross", ClipProperties.Active, (0.5f, "true"));
        _anim.AddClip(clip);
        Assert.NotNull(_anim["ko_rootani"]);
        Assert.Null(_anim["lose_rootani"]);
        _anim["ko_rootani"]!.Speed = 3;
        Assert.True(_anim.Play("ko_rootani"));
        Assert.Equal(2f, _banner.Transform.LocalScale.X); // the first frame already shows the start

        _host.StepFrames(5, 0.05f); // a quarter of a second at speed 3: three quarters through
        // 5 × 0.05 × 3 = 0.75 of the clip, so the scale is 2 - 0.75 = 1.25, the turn is 90 × 0.75
        // = 67.5 degrees, and the key at 0.5 has been passed.
        Assert.Equal(1.25f, _banner.Transform.LocalScale.X, 3);
        Assert.Equal(67.5f, child.Transform.LocalEulerAngles.Z, 2);
        Assert.True(child.ActiveSelf && _anim.IsPlaying && _anim.IsPlayingClip("ko_rootani"));
        Assert.Empty(_heard);

        // Runs far beyond the end, so a notice repeated on later frames would show up in the list.
        _host.StepFrames(10, 0.05f);
        Assert.Equal(1f, _banner.Transform.LocalScale.X, 3);
        Assert.False(_anim.IsPlaying);
        Assert.Equal(["finished ko_rootani"], _heard);
    }

    /// <summary>
    /// A negative speed starts from the end: after 0.25 s x is 10 - 2.5 = 7.5. Loop drops whole
    /// passes, so 1.25 s at speed 2 is 2.5 passes and x is 5. Ping-pong turns at each end: 1.25 s
    /// is a quarter of the way back, 7.5, and 2.25 s is a quarter into the third leg, 2.5.
    /// `ClampForever` holds the end value and still counts as playing, though it gives its finished
    /// notice.
    /// </summary>
    [Theory]
    // Wrap, speed, seconds played (in steps of 0.05 s), expected x, still playing, finished notices.
    [InlineData(ClipWrap.Once, 1f, 0.5f, 5f, true, 0)]
    [InlineData(ClipWrap.Once, 1f, 1.5f, 10f, false, 1)]
    [InlineData(ClipWrap.Once, -1f, 0.25f, 7.5f, true, 0)]
    [InlineData(ClipWrap.Once, -1f, 1.5f, 0f, false, 1)]
    [InlineData(ClipWrap.Loop, 1f, 1.25f, 2.5f, true, 0)]
    [InlineData(ClipWrap.Loop, 2f, 1.25f, 5f, true, 0)]
    [InlineData(ClipWrap.PingPong, 1f, 1.25f, 7.5f, true, 0)]
    [InlineData(ClipWrap.PingPong, 1f, 2.25f, 2.5f, true, 0)]
    [InlineData(ClipWrap.ClampForever, 1f, 3f, 10f, true, 1)]
    public void Wrap_modes_and_speeds_place_the_playhead(ClipWrap wrap, float speed, float seconds, float x, bool playing, int finished)
    {
        var state = _anim.AddClip(Slide());
        state.Wrap = wrap;
        state.Speed = speed;
        _anim.Play("slide");
        // Rounded because the float division can land just under a whole number, and a bare cast
        // would then lose a frame.
        _host.StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(x, X, 2);
        Assert.Equal(playing, _anim.IsPlaying);
        Assert.Equal(finished, _heard.Count(h => h.StartsWith("finished")));
    }

    [Fact]
    public void Events_reach_the_objects_components_each_time_the_playhead_passes_them()
    {
        var receiver = _banner.AddComponent<Receiver>();
        var state = _anim.AddClip(Slide().AddEvent(0f, "Start").AddEvent(0.5f, "ShowNumber", "7").AddEvent(1f, "End"));
        state.Wrap = ClipWrap.Loop;
        _anim.Play("slide");
        _host.StepFrames(11, 0.1f); // one pass and a tenth: the start of the second pass is reached
        Assert.Equal(["Start", "ShowNumber", "End", "Start"], _heard);
        Assert.Equal(["number 7"], receiver.Got);

        // Ping-pong meets them on the way back too, in reverse; a frame long enough to turn still sends each.
        _heard.Clear();
        state.Wrap = ClipWrap.PingPong;
        // Playing the running clip again starts it over from time 0, which is why "Start" is heard
        // first.
        _anim.Play("slide");
        // The short frame shifts the later ones off the ends: the fifth long frame goes from 0.81
        // to 1.01 and turns inside it, and the last goes from 1.81 to 2.01.
        _host.StepFrames(1, 0.01f);
        _host.StepFrames(10, 0.2f);
        Assert.Equal(["Start", "ShowNumber", "End", "ShowNumber", "Start"], _heard);
    }

    [Fact]
    public void Missing_clips_and_targets_are_reported_and_playing_one_clip_stops_the_other()
    {
        // No clip has been added yet, so there is neither a default nor a named one; both calls
        // return false and log why.
        Assert.False(_anim.Play());
        Assert.False(_anim.Play("none"));
        Assert.Contains(_log.Lines, l => l.Contains("Banner cannot play: it has no default clip"));
        Assert.Contains(_log.Lines, l => l.Contains("it has no clip named 'none'"));

        _anim.AddClip(Slide("a").Animate("Gone", ClipProperties.PositionY, Curve.Linear(0, 1)));
        _anim.AddClip(Slide("b"));
        _anim.Play("a");
        _host.StepFrames(3);
        // Three frames run with the missing target, yet it is reported only once.
        Assert.Single(_log.Lines, l => l.Contains("clip 'a' on Banner animates 'Gone', which is not there"));
        _anim.Play("b");
        Assert.False(_anim["a"]!.IsPlaying);
        Assert.True(_anim.IsPlayingClip("b"));
        _anim.Stop();
        Assert.False(_anim.IsPlaying);
    }
}
