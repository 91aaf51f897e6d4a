namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// The chat screens' list of lines, kept scrolled so that the newest line shows at the bottom. The clip panel moves
/// up by the scroll and its clip region back down by as much; an animated scroll runs straight to 80 % of its time
/// and eases out along a square root after it.
/// </summary>
public sealed class UIChatListAnimator : OrlinUIReusableListAnimator<S2CChatNtf>
{
    /// <summary>Joins the two parts of the curve at 80 %: √0.8 + delta = 0.8.</summary>
    public const float delta = -0.09442717f;
    const float LinearPart = 0.8f, End = 0.999f;
    const string Category = "Chat";

    /// <summary>Said as an animated scroll starts and as it settles, so that a wait's log tells the scroll apart from the rest.</summary>
    public const string ScrollStarted = "the chat list scrolls to its newest line", ScrollSettled = "the chat list has settled";

    public float startY, destY, animateTimeLimit, animateTimeCur;
    public bool started;

    /// <summary>The clip panel's height at rest; its clip offset is zero there.</summary>
    public float RestY { get; set; }

    /// <summary>Rows the list shows before it scrolls.</summary>
    public int RowsBeforeScroll { get; set; } = 5;

    /// <summary>The scroll that brings the last of n rows to the bottom.</summary>
    public Func<int, float> ScrollYFor { get; set; } = n => 80 * n - 320;

    public float CurrentY => Clipper?.Object.Transform.LocalPosition.Y ?? 0;

    public void PutAtRest()
    {
        started = false;
        MoveTo(RestY);
    }

    /// <summary>Scrolls to the newest of the list's rows, at once or over the time given; a running scroll is not restarted.</summary>
    public void ScrollToLast(float time, bool animate)
    {
        var rows = DataList?.DataCount ?? 0;
        if (rows < RowsBeforeScroll)
        {
            PutAtRest();
            return;
        }
        var y = ScrollYFor(rows);
        if (!animate)
        {
            MoveTo(y);
            return;
        }
        if (started) return;
        (startY, destY, animateTimeLimit, animateTimeCur, started) = (CurrentY, y, time, 0, true);
        DebugLog.Log(ScrollStarted, Category);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!started || animateTimeLimit <= 0) return;
        animateTimeCur += Time.DeltaTime;
        var p = animateTimeCur / animateTimeLimit;
        if (p >= LinearPart) p = MathF.Sqrt(p) + delta;
        if (p >= End)
        {
            started = false;
            p = 1;
            DebugLog.Log(ScrollSettled, Category);
        }
        MoveTo(startY + (destY - startY) * Math.Clamp(p, 0, 1));
    }

    void MoveTo(float y)
    {
        if (Clipper is not { } clip) return;
        clip.Object.Transform.LocalPosition = new Vector3(0, y, 0);
        clip.ClipOffset = new Vector2(0, RestY - y);
        DataList?.CheckWidgetsVisibility();
    }
}
