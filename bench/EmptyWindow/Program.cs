using Microsoft.Xna.Framework;

using var game = new EmptyGame();
game.Run();

/// <summary>Opens a 1280x720 window, clears it once, says when that frame was presented and exits.</summary>
sealed class EmptyGame : Game
{
    public EmptyGame() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame presented {sinceStart.TotalMilliseconds:0} ms after the process started");
        Exit();
    }
}
