namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The toast widget: a label in a frame sized around it, shown while its animation plays. A new toast cuts the running one short.</summary>
public sealed class UIScreenMessage : Component
{
    public OrlinAnimatorTotalCommander? animator;
    public Label? label;
    public Sprite? frame;
    public int width_delta = 30;
    public int height_delta = 30;

    /// <summary>The text shown now.</summary>
    public string Text => label?.Text ?? "";

    /// <summary>The rise that brings the toast in, from below its place to its place; the toast's place is moved through it.</summary>
    public OrlinMovementAnimator? rise;

    (Vector3 From, Vector3 To)? _home;

    /// <summary>The toast at its own place, the middle of the screen.</summary>
    public void ShowMessage(string message)
    {
        if (rise is not null && _home is { } home) (rise.InitialPosition, rise.TargetPosition) = home;
        Show(message);
    }

    /// <summary>
    /// The toast centred on a point of its parent's space (over a pressed widget, so that it tells which widget it
    /// speaks of), kept wholly inside the visible rectangle given in the same space.
    /// </summary>
    public void ShowMessage(string message, Vector2 at, RectF visible)
    {
        if (rise is null)
        {
            Show(message);
            return;
        }
        _home ??= (rise.InitialPosition, rise.TargetPosition);
        SetText(message);
        var halfWidth = (frame?.Width ?? 0) / 2f;
        var halfHeight = (frame?.Height ?? 0) / 2f;
        var to = new Vector3(Within(at.X, visible.X, visible.XMax, halfWidth), Within(at.Y, visible.Y, visible.YMax, halfHeight), _home.Value.To.Z);
        (rise.InitialPosition, rise.TargetPosition) = (to + (_home.Value.From - _home.Value.To), to);
        Show(message);
    }

    static float Within(float value, float min, float max, float half) =>
        max - min <= 2 * half ? (min + max) / 2 : System.Math.Clamp(value, min + half, max - half);

    void Show(string message)
    {
        if (rise is not null) _home ??= (rise.InitialPosition, rise.TargetPosition);
        Stop();
        Object.SetActive(true);
        SetText(message);
        OrlinAnimatorX.PlayAllSafely(animator, Stop);
    }

    void SetText(string message)
    {
        if (label is null) return;
        label.Text = message;
        if (frame is null) return;
        frame.Width = label.Width + width_delta;
        frame.Height = label.Height + height_delta;
    }

    public void Stop()
    {
        OrlinAnimatorX.StopAllSafely(animator);
        Object.SetActive(false);
        if (label is not null) label.Text = "";
    }
}
