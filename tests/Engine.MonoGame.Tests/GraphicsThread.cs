using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame.Tests;

/// <summary>
/// A small window's graphics device on a thread of its own, with an engine host made there too: an OpenGL context
/// answers only on the thread that made it, so every step of a test runs through <see cref="Run"/>.
/// </summary>
public sealed class GraphicsThread : IDisposable
{
    /// <summary>The one window a process can open, shared by every class of tests that draws.</summary>
    public const string Collection = "graphics";

    public const int Width = 320, Height = 180;

    sealed class BareWindow : Game
    {
        // The back buffer as the game's window sets it up: no depth, and kept while the renderer draws into a picture of its own.
        public BareWindow() => new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height, SynchronizeWithVerticalRetrace = false, PreferredDepthStencilFormat = DepthFormat.None }
            .PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
    }

    readonly BlockingCollection<Action> _work = [];
    readonly Thread _thread;
    BareWindow? _window;

    public GraphicsThread()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window's drawing tests need a display; ./test.sh starts xvfb-run");
        var ready = new TaskCompletionSource();
        _thread = new Thread(() =>
        {
            try
            {
                _window = new BareWindow();
                _window.RunOneFrame();
                ready.SetResult();
            }
            catch (Exception e)
            {
                ready.SetException(e);
                return;
            }
            foreach (var work in _work.GetConsumingEnumerable()) work();
            _window.Dispose();
        }) { IsBackground = true, Name = "graphics" };
        _thread.Start();
        ready.Task.GetAwaiter().GetResult();
    }

    public T Run<T>(Func<GraphicsDevice, T> work)
    {
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work(_window!.GraphicsDevice));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action<GraphicsDevice> work) => Run(device =>
    {
        work(device);
        return 0;
    });

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
    }
}

[CollectionDefinition(GraphicsThread.Collection)]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsThread>;
