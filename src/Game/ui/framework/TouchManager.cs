namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Plays a small effect where the player touches the screen (the left mouse button on the desktop): a touch that
/// began this frame, more than half a second after the last effect shown, replays the effect there.
/// </summary>
public sealed class TouchManager : Component
{
    static IGameRoot? Root => IGameRoot.Current;
    static ResourcesManager? Resources => ResourcesManager.Current;

    public const string EffectName = "touchScreen";
    public const double TOUCH_DELTA_TIME = 0.5;

    /// <summary>The widget layout: 960 x 640 units with the origin at the centre.</summary>
    public const int LayoutWidth = 960;
    public const int LayoutHeight = 640;

    /// <summary>The parent of the effect, set by the scene.</summary>
    public SceneObject? root { get; set; }

    public bool bStart { get; private set; }

    /// <summary>The effect object, made on the first touch; none until then.</summary>
    public SceneObject? Effect { get; private set; }

    double _lastTouchTime = double.NegativeInfinity;
    OrlinAnimatorTotalCommander? _animators;

    protected override void OnUpdate()
    {
        if (!bStart)
        {
            if (Root?.Initialized != true) return;
            bStart = true;
        }
        var input = EngineHost.RequireCurrent().Input;
        var now = Time.UnscaledTimeSinceStart;
        if (now - _lastTouchTime <= TOUCH_DELTA_TIME || input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        _lastTouchTime = now;
        var screen = EngineHost.RequireCurrent().Display;
        Show(ScreenToLayout(touch.Position, screen.Width, screen.Height));
    }

    void Show(Vector2 position)
    {
        if (Effect is null || Effect.IsDestroyed)
        {
            Effect = Resources?.Instance(EffectName, MirelConst.RESTYPE_COMMON);
            if (Effect is null) return;
            Effect.Name = EffectName;
            if (root is not null)
            {
                Effect.SetParent(root, false);
                Effect.SetLayerRecursively(root.Layer);
            }
            Effect.Transform.Reset();
            Effect.SetActive(false);
            Effect.SetActive(true);
            _animators = Effect.GetComponent<OrlinAnimatorTotalCommander>();
        }
        Effect.Transform.LocalPosition = new Vector3(position, 0);
        Effect.SetActive(true);
        _animators.StopAllSafely();
        var shown = Effect;
        _animators.PlayAllSafely(() => shown.SetActive(false));
    }

    /// <summary>A screen point (pixels of a W x H screen) in the widget layout: wide screens keep the layout's
    /// height, others its width. Halves are integer halves.</summary>
    public static Vector2 ScreenToLayout(Vector2 screen, int width, int height)
    {
        var halfW = width / 2;
        var halfH = height / 2;
        var scale = (float)width / height > 1.49f ? (float)LayoutHeight / height : (float)LayoutWidth / width;
        return new Vector2((screen.X - halfW) * scale, (screen.Y - halfH) * scale);
    }
}
