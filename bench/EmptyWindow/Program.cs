using Microsoft.Xna.Framework;

using var game = new EmptyGame();
game.Run();

/// <summary>Opens a 1280x720 window, clears it once, says so and exits.</summary>
sealed class EmptyGame : Game
{
    public EmptyGame() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started");
        Exit();
    }
}
