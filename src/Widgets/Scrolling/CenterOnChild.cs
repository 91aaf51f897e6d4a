using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// On the content object of a scroll view: when a drag ends, the child nearest the middle of the clip region
/// (allowing for where the momentum would carry it) springs to the middle, and <see cref="OnCenter"/> names it.
/// </summary>
public sealed class CenterOnChild : Component
{
    /// <summary>How far ahead the momentum is counted when choosing the child, in seconds.</summary>
    const float Lookahead = 0.15f;

    ScrollView? _view;

    public SceneObject? CenteredObject { get; private set; }

    /// <summary>The child chosen to come to the middle; replace or add to it.</summary>
    public Action<SceneObject>? OnCenter { get; set; }

    /// <summary>Raised when the chosen child has arrived in the middle.</summary>
    public event Action<CenterOnChild>? Finished;

    protected override void OnEnable()
    {
        _view = Object.GetComponentInParent<ScrollView>();
        if (_view is null)
        {
            Log.Error("Widgets", $"center-on-child {Object.Path} has no scroll view above it");
            return;
        }
        _view.DragFinished += Recenter;
    }

    protected override void OnDisable()
    {
        if (_view is not null) _view.DragFinished -= Recenter;
    }

    /// <summary>A copied scroll view still holds the original's recentring; this copy subscribes its own when enabled.</summary>
    protected override void OnCloned(Component source)
    {
        var original = (CenterOnChild)source;
        if (_view is not null && _view != original._view) _view.DragFinished -= original.Recenter;
    }

    void Recenter(ScrollView view) => Recenter();

    /// <summary>Centres the child nearest the middle.</summary>
    public void Recenter()
    {
        if (_view is null) return;
        var panel = _view.Panel;
        var centre = panel.LocalClipRect.Center - _view.Velocity * Lookahead;
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in Object.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            var d = Vector2.Distance(InPanel(panel, child), centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = child;
            }
        }
        if (best is not null) CenterOn(best);
    }

    public void CenterOn(SceneObject child)
    {
        if (_view is null) return;
        var panel = _view.Panel;
        var offset = panel.LocalClipRect.Center - InPanel(panel, child);
        if (!_view.CanMoveHorizontally) offset.X = 0;
        if (!_view.CanMoveVertically) offset.Y = 0;
        var p = panel.Transform.LocalPosition;
        var s = panel.Transform.LocalScale;
        CenteredObject = child;
        _view.SpringTo(new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y), () => Callbacks.Run(Finished, this, Object, "the centring of a child"));
        Callbacks.Run(OnCenter, child, Object, "centre callback");
    }

    static Vector2 InPanel(Panel panel, SceneObject child)
    {
        var p = panel.Transform.InverseTransformPoint(child.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
