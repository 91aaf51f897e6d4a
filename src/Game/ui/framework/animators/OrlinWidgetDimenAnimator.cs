/*
 * Sizes widgets from two curve values, args[0] for width and args[1] for height. Playing touches
 * only the widget on the target itself, while resetting also gives StaticDimension to widgets
 * below it.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Resizes the target's own widget, each axis on its own curve, sizes truncated to whole units.</summary>
public sealed class OrlinWidgetDimenAnimator : OrlinAnimator
{
    public Vector2 InitDimension = Vector2.Zero;
    public Vector2 TargetDimension = Vector2.One;
    public Vector2 StaticDimension = Vector2.One;

    public OrlinWidgetDimenAnimator() : base(2) { }

    protected override void Interpolate(float[] args)
    {
        if (Target.GetComponent<Widget>() is not { } widget)
        {
            // Logged on every step for as long as the widget is absent.
            DebugLog.LogError("OrlinWidgetDimenAnimator: the widget is missing on " + Target.Path, "UI");
            return;
        }
        Resize(widget, Vector2X.Lerp(InitDimension, TargetDimension, args[0], args[1]));
    }

    public override void ResetToStaticState()
    {
        foreach (var w in Target.GetComponentsInChildren<Widget>()) Resize(w, StaticDimension);
    }

    static void Resize(Widget w, Vector2 size)
    {
        // The cast cuts toward zero, so 99.9 becomes 99.
        w.Width = (int)size.X;
        w.Height = (int)size.Y;
    }
}
