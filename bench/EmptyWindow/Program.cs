using Microsoft.Xna.Framework;

// Without arguments: the start-up reference. With "--idle": the idle reference, a window left open at the client's
// frame rate (until killed) that clears itself every frame and does nothing else.
using var game = new EmptyGame(idle: args.Contains("--idle"));
game.Run();

/// <summary>Opens a 1280x720 window, clears it, says when the first frame was presented and, unless idle, exits.</summary>
sealed class EmptyGame : Game
{
    readonly bool _idle;
    bool _presented;
    // Read on a worker while the window opens, as the client reads it: the first read takes milliseconds.
    readonly Task<DateTime> _started = Task.Run(() => System.Diagnostics.Process.GetCurrentProcess().StartTime);

    public EmptyGame(bool idle)
    {
        _idle = idle;
        // The client's window settings: no wait for the vertical retrace, 60 fixed steps a second.
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = false };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        var sinceStart = DateTime.Now - _started.Result;
        Console.WriteLine($"first frame presented {sinceStart.TotalMilliseconds:0} ms after the process started, {Environment.CpuUsage.TotalTime.TotalMilliseconds:0} ms of processor time");
        if (!_idle) Exit();
    }
}
