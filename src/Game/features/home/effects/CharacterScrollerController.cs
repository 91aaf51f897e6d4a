/*
 * Turns touches into the ratio of an ObjectScroller, where one whole unit is one position. OnStart
 * measures the touch area once in screen coordinates; OnUpdate then feeds the first touch and the
 * frame time to Step. While a touch is inside, Step drags; otherwise it coasts through
 * CarouselMotion until that snaps. The flag bDragging covers the drag and the coasting, and ratio
 * is written to the scroller only while it is set.
 */
namespace Orlin.ProjectMirel.Features.Home.Effects;

/// <summary>
/// The swipe control of a character carousel: a touch inside the area under the carousel turns it with the finger;
/// released, it coasts, slows down and snaps to a whole position.
/// </summary>
public sealed class CharacterScrollerController : Component
{
    public Camera? mainCamera;
    public ObjectScroller? scroller;
    public float touchDistance = 70, speedDownRatio = 1000, maxSpeed = 1000, minSpeed = 60, height = 160;
    public bool bEnbale = true;
    public bool bDragging, bReadyEndDragging;
    public Vector2 startDragPosition, lastDragPosition;
    public Vector2 minCoor, maxCoor;
    float _speed;
    public float ratio;

    public float Speed => _speed;

    /// <summary>
    /// Built from the fields on each use, so a changed tuning value works from the next step on.
    /// </summary>
    CarouselMotion Motion => new() { touchDistance = touchDistance, speedDownRatio = speedDownRatio, maxSpeed = maxSpeed, minSpeed = minSpeed };

    protected override void OnEnable() => bEnbale = true;

    protected override void OnStart()
    {
        if (scroller is null || mainCamera is null) return;
        // The area spans the two side objects horizontally and rises from the lowest key object by
        // height: with a bottom at 100 it covers y 100 to 260. The side list needs at least two
        // entries, though either may be null and then counts as 0.
        var lowest = scroller.keyObjList.Where(o => o is not null).MinBy(o => o.Transform.Position.Y);
        var bottom = lowest is null ? 0 : mainCamera.WorldToScreen(lowest.Transform.Position).Y;
        var left = scroller.sideList[0] is { } l ? mainCamera.WorldToScreen(l.Transform.Position).X : 0;
        var right = scroller.sideList[1] is { } r ? mainCamera.WorldToScreen(r.Transform.Position).X : 0;
        minCoor = new Vector2(left, bottom);
        maxCoor = new Vector2(right, bottom + height);
    }

    public void Reset() => _speed = 0;

    protected override void OnUpdate()
    {
        if (!bEnbale) return;
        var input = EngineHost.RequireCurrent().Input;
        Step(input.TouchCount > 0 ? input.GetTouch(0).Position : null, Time.DeltaTime);
    }

    /// <summary>One frame with the first touch (null for none), then the write to the carousel.</summary>
    public void Step(Vector2? touch, float dt)
    {
        if (touch is { } t && Inside(t))
        {
            // The first frame of a touch only notes its position; speed comes from the second on.
            // Moving 14 pixels in 0.02 s gives 700, and 700 * 0.02 / 70 turns the carousel by 0.2.
            // A faster finger is capped at maxSpeed, so the carousel then lags behind it. A zero
            // frame time gives speed 0 instead of a division by zero.
            if (bDragging) _speed = dt > 0 ? (t.X - lastDragPosition.X) / dt : 0;
            else
            {
                _speed = 0;
                startDragPosition = t;
            }
            lastDragPosition = t;
            _speed = Motion.Clamp(_speed);
            bDragging = true;
            bReadyEndDragging = false;
            ratio += _speed * dt / touchDistance;
        }
        else if (bDragging && !bReadyEndDragging && Motion.Coast(ref _speed, ref ratio, dt)) bReadyEndDragging = true;
        if (!bDragging) return;
        if (scroller is not null) scroller.ratio = ratio;
        // Cleared only after the snapped ratio has been written above; clearing it earlier would
        // leave the scroller just short of the whole position.
        if (bReadyEndDragging) bDragging = false;
    }

    bool Inside(Vector2 p) => p.X >= minCoor.X && p.X <= maxCoor.X && p.Y >= minCoor.Y && p.Y <= maxCoor.Y;
}
