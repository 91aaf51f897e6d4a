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

    /// <summary>Shows the text over the widget it speaks of (the middle of its drawn rectangle, or of its object).</summary>
    public static void ShowMessage(string message, SceneObject over)
    {
        var position = over.Transform.Position;
        var at = over.GetComponent<global::Widgets.Widget>() is { } widget ? widget.WorldRect.Center : new Vector2(position.X, position.Y);
        if (Toast() is { } toast) toast.ShowMessage(message, new Vector3(at.X, at.Y, position.Z));
    }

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
