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

    /// <summary>How far from the visible middle a toast's middle may stand, in its parent's units, so that it stays on screen.</summary>
    public float reachX = 560, reachY = 300;

    (Vector3 From, Vector3 To)? _home;

    /// <summary>The toast at its own place, the middle of the screen.</summary>
    public void ShowMessage(string message)
    {
        if (rise is not null && _home is { } home) (rise.InitialPosition, rise.TargetPosition) = home;
        Show(message);
    }

    /// <summary>
    /// The toast over a point of the world (a pressed widget's middle), so that it tells which widget it speaks of;
    /// it is kept wholly on screen.
    /// </summary>
    public void ShowMessage(string message, Vector3 over)
    {
        if (rise is null)
        {
            Show(message);
            return;
        }
        _home ??= (rise.InitialPosition, rise.TargetPosition);
        var local = Object.Parent?.Transform.InverseTransformPoint(over) ?? over;
        SetText(message);
        var halfWidth = (frame?.Width ?? 0) / 2f;
        var halfHeight = (frame?.Height ?? 0) / 2f;
        var to = new Vector3(
            System.Math.Clamp(local.X, -reachX + halfWidth, System.Math.Max(-reachX + halfWidth, reachX - halfWidth)),
            System.Math.Clamp(local.Y, -reachY + halfHeight, System.Math.Max(-reachY + halfHeight, reachY - halfHeight)),
            _home.Value.To.Z);
        (rise.InitialPosition, rise.TargetPosition) = (to + (_home.Value.From - _home.Value.To), to);
        Show(message);
    }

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
