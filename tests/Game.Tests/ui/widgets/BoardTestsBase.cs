using Engine;
using Game.Tests.Net;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>
/// A player logged in to the stand-in, with the shipped resource groups and the interface anchor that the boards of
/// the message-board queue need, and the helpers to reach what a board hosts.
/// </summary>
public abstract class BoardTestsBase : IDisposable
{
    private protected readonly GameSession _session;
    readonly IDisposable _groups;

    /// <param name="standIn">The stand-in's options, a data folder among them; an in-memory one by default.</param>
    protected BoardTestsBase(StandIn.StandInOptions? standIn = null)
    {
        _session = new(standIn);
        _session.EnterGame();
        _groups = WidgetFixture.ReadResourceGroups();
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    public void Dispose()
    {
        _groups.Dispose();
        _session.Dispose();
    }

    private protected FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    /// <summary>The popup of that type on the board once the board is on screen.</summary>
    protected T Hosted<T>() where T : Component
    {
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<T>() is not null), _session.RecentTraffic);
        return Boards.Board!.GetComponentInChildren<T>()!;
    }

    protected bool BoardDown() => _session.Until(() => Boards.Board is not { State: > UIState.Prepared });

    protected static void Press(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);
}
