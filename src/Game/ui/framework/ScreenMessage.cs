namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The toast: a short text over the screen on the loading screen's panel, made once and reused until cleaned.</summary>
public static class ScreenMessage
{
    public const string TemplatePath = "UI/Common/ScreenMessage";

    static UIScreenMessage? uiScreenMessage { get => Panels.uiScreenMessage; set => Panels.uiScreenMessage = value; }

    /// <summary>The text the toast shows now, or none.</summary>
    public static string? Text => uiScreenMessage is { IsDestroyed: false } m && m.Object.ActiveSelf ? m.Text : null;

    /// <summary>Shows the text; nothing shows while the loading screen's panel does not exist.</summary>
    public static void ShowMessage(string message)
    {
        if (Toast() is { } toast) toast.ShowMessage(message);
    }

    /// <summary>
    /// Shows the text over the widget it speaks of (the middle of its drawn rectangle, or of its object). The toast
    /// stands under its own interface root, which may scale otherwise than the widget's: the point goes through the
    /// screen from one camera to the other.
    /// </summary>
    public static void ShowMessage(string message, SceneObject over)
    {
        if (Toast() is not { } toast) return;
        var position = over.Transform.Position;
        var centre = over.GetComponent<global::Widgets.Widget>() is { } widget ? widget.WorldRect.Center : new Vector2(position.X, position.Y);
        var from = CameraOf(over);
        var to = CameraOf(toast.Object);
        if (from is null || to is null || toast.Object.Parent is not { } parent)
        {
            toast.ShowMessage(message);
            return;
        }
        var screen = from.WorldToScreen(new Vector3(centre, position.Z));
        Vector2 Local(float x, float y)
        {
            var local = parent.Transform.InverseTransformPoint(to.ScreenToWorld(new Vector3(x, y, 0)));
            return new Vector2(local.X, local.Y);
        }
        var at = Local(screen.X, screen.Y);
        var (low, high) = (Local(0, 0), Local(Engine.Screen.Width, Engine.Screen.Height));
        var visible = new RectF(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
        toast.ShowMessage(message, at, visible);
    }

    /// <summary>The camera an interface object is drawn by: its root's, or the overlay's own above it.</summary>
    static Camera? CameraOf(SceneObject o) => UiRoot.Find(o)?.Camera ?? o.GetComponentInParent<Camera>();

    static UIScreenMessage? Toast()
    {
        if (EngineObject.IsNullOrDestroyed(uiScreenMessage) && SceneObject.Find(UIPaths.LoadingPanel) is { } panel)
            uiScreenMessage = Assert.AssertComponent<UIScreenMessage>(UIOverlay.Instantiate(TemplatePath, panel));
        return EngineObject.IsNullOrDestroyed(uiScreenMessage) ? null : uiScreenMessage;
    }

    public static void Clean()
    {
        if (uiScreenMessage is not null) EngineObject.Destroy(uiScreenMessage.Object);
        uiScreenMessage = null;
    }

    /// <summary>The message panel this session shows.</summary>
    sealed class Shown
    {
        public UIScreenMessage? uiScreenMessage;
    }

    static Shown Panels => ClientSession.Current.Part<Shown>();
}
