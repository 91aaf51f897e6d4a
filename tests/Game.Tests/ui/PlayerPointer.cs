using System.Numerics;
using Engine;
using Widgets;

namespace Game.Tests.UI;

/// <summary>Taps where a widget shows on screen, through the input, as a player's pointer would: what lies over it takes the tap.</summary>
static class PlayerPointer
{
    public static Vector2 Where(SceneObject o)
    {
        // An interface root's camera, or the overlay's own camera above the widget.
        var camera = UiRoot.Find(o)?.Camera ?? o.GetComponentInParent<Camera>() ?? throw new InvalidOperationException(o.Name + " is under no camera: " + Path(o));
        var s = camera.WorldToScreen(o.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    public static void Tap(Component widget) => EngineHost.RequireCurrent().Input.Click(Where(widget.Object));
}
