namespace Orlin.ProjectMirel.Core;

/// <summary>
/// The game server that the program starts on the player's own machine when its settings name one there. While it is
/// down, the addresses of those settings name nobody the player chose (another program may listen there), so the
/// start and the login flow reach none of them and offer to try again instead. The program says here that its start
/// failed; a run that starts no server, or whose server came up, has none.
/// </summary>
public sealed class LocalGameServer
{
    const string Category = "Globals";

    readonly Func<bool> _start;
    readonly Action _useIt;

    LocalGameServer(Func<bool> start, Action useIt)
    {
        _start = start;
        _useIt = useIt;
    }

    /// <summary>The server of this run that could not be started, or none.</summary>
    public static LocalGameServer? Current => ClientSession.Current.Find<LocalGameServer>();

    /// <summary>
    /// Says that the server did not start. <paramref name="start"/> tries again, on a worker, and says whether it came
    /// up; <paramref name="useIt"/> then points the settings at it, on the main thread, which reads them.
    /// </summary>
    public static LocalGameServer Failed(Func<bool> start, Action useIt)
    {
        var server = new LocalGameServer(start, useIt);
        ClientSession.Current.Keep(server);
        return server;
    }

    /// <summary>True until a start has brought it up.</summary>
    public bool Down { get; private set; } = true;

    /// <summary>A start is under way.</summary>
    public bool Starting { get; private set; }

    /// <summary>Starts it again, unless a start is under way; <paramref name="done"/> hears on the main thread whether it is up.</summary>
    public void Retry(Action<bool> done)
    {
        if (Starting) return;
        Starting = true;
        Task.Run(TryStart).ContinueWith(started => IGameRoot.Current?.Post(() =>
        {
            Starting = false;
            if (started.Result)
            {
                _useIt();
                Down = false;
                ClientSession.Current.Keep<LocalGameServer>(null);
            }
            done(!Down);
        }), TaskScheduler.Default);
    }

    bool TryStart()
    {
        try
        {
            return _start();
        }
        catch (Exception e)
        {
            Log.Error(Category, "the game server of this machine did not start: " + e);
            return false;
        }
    }
}
