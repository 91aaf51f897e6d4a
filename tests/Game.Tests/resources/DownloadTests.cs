/*
 * Exercises DownloadManager against a local server that can stall a file, send it piece by piece
 * or lack it. The timeout is measured in frame time and starts again with progress, so the tests
 * control it by the number and length of the frames they step. Until waits for the real network
 * exchange, while Frames moves the clock by a known amount. Request counts on the server show how
 * many attempts were made.
 */
using Engine;

namespace Game.Tests.Resources;

public sealed class DownloadTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_download_that_stalls_for_thirty_seconds_of_frame_time_is_retried()
    {
        File.WriteAllBytes(Path.Combine(_w.Server, "file.bin"), [1, 2, 3]);
        _w.Root.Stall("file.bin");
        var done = false;
        WebRequest? got = null;

        _w.Downloads.DownloadFromWWW(_w.Root.Url + "file.bin", 3, r => { done = true; got = r; });
        // The request must have reached the server before time is counted, or the stall would not
        // be what uses up the thirty seconds.
        _w.Until(() => _w.Root.RequestCount("file.bin") == 1);
        // 100 frames of 0.25 s are 25 s, still under the limit; the 25 further frames bring it to
        // 31.25 s and over it.
        _w.Frames(100, 0.25f);
        Assert.False(_w.Log.Contains("Start download Failed, tryCount = 1"));
        _w.Frames(25, 0.25f);
        Assert.True(_w.Log.Contains("Start download Failed, tryCount = 1"));

        _w.Root.Release("file.bin");
        Assert.True(_w.Until(() => done));
        Assert.Equal([1, 2, 3], got!.Bytes);
        // One stalled request and one retry; the third allowed attempt is not used.
        Assert.Equal(2, _w.Root.RequestCount("file.bin"));
    }

    [Fact]
    public void A_slow_download_that_keeps_moving_is_never_cut()
    {
        File.WriteAllBytes(Path.Combine(_w.Server, "slow.bin"), new byte[256 * 1024]);
        _w.Root.Trickle("slow.bin");
        WebRequest? got = null;

        _w.Downloads.DownloadFromWWW(_w.Root.Url + "slow.bin", 3, r => got = r);
        // With a delta of 0 the wait adds no frame time however long the server takes, so only the
        // Frames call in the loop moves the clock.
        Assert.True(_w.Until(() => _w.Root.RequestCount("slow.bin") == 1, delta: 0));
        for (var piece = 1; piece <= 16; piece++)
        {
            _w.Root.SendPiece("slow.bin");
            Assert.True(_w.Until(() => _w.Root.PiecesSent("slow.bin") == piece, delta: 0));
            // Ten seconds of frame time after each piece: 160 s in all, far past what a download without progress gets.
            _w.Frames(40, 0.25f);
        }
        Assert.True(_w.Until(() => got is not null, delta: 0));

        // Guards the test itself: if too little frame time had passed, the missing timeout would
        // prove nothing.
        Assert.True(Time.TimeSinceStart > 4 * MirelConst.Timeout, "the download took " + Time.TimeSinceStart + " s of frame time");
        Assert.Equal(256 * 1024, got!.Bytes.Length);
        Assert.Equal(1, _w.Root.RequestCount("slow.bin"));
        Assert.False(_w.Log.Contains("Start download Failed"));
    }

    [Fact]
    public void A_download_that_fails_every_attempt_calls_back_with_nothing()
    {
        var done = false;
        WebRequest? got = null;

        // The separate flag is needed because the callback's argument is null on failure, which
        // looks the same as no callback yet.
        _w.Downloads.DownloadFromWWW(_w.Root.Url + "missing.bin", 3, r => { done = true; got = r; });
        Assert.True(_w.Until(() => done));

        Assert.Null(got);
        Assert.Equal(3, _w.Root.RequestCount("missing.bin"));
        Assert.True(_w.Log.Contains("[ERROR] [DwonlaodManager]\tDownloadManager::DownloadFromWWWAsync download failed."));
    }

    [Fact]
    public void Stopping_the_repeat_leaves_other_downloads_running()
    {
        File.WriteAllBytes(Path.Combine(_w.Server, "list.xml"), [1]);
        File.WriteAllBytes(Path.Combine(_w.Server, "bundle.bin"), [2]);
        // Held back so that this download is still under way when the repeat is stopped.
        _w.Root.Stall("bundle.bin");
        var repeats = 0;
        var other = false;

        WWWOperator.RepeatUpdateWWWResource(_w.Root.Url + "list.xml", 1f, _ => repeats++);
        _w.Downloads.DownloadFromWWW(_w.Root.Url + "bundle.bin", 1, r => other = r is not null);
        Assert.True(_w.Until(() => repeats == 1, 0.1f));
        WWWOperator.StopRepeatUpdateWWWResource();
        _w.Root.Release("bundle.bin");

        Assert.True(_w.Until(() => other, 0.1f));
        // 5 s of frame time with a repeat interval of 1 s: a repeat that was still running would
        // have raised the count.
        _w.Frames(50, 0.1f);
        Assert.Equal(1, repeats);
    }
}
