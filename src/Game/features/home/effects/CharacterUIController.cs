using StateMachines;

namespace Orlin.ProjectMirel.Features.Home.Effects;

/// <summary>
/// The drag control of a character carousel: a drag that pushes further sets the speed; the carousel coasts and
/// snaps to a whole position. One frame after it starts, the state machines under it get "ToIdleDState".
/// </summary>
public sealed class CharacterUIController : Component, IDragHandler
{
    public ObjectScroller? scroller;
    public float touchDistance = 70, speedDownRatio = 1000, maxSpeed = 1000, minSpeed = 60, height = 160;
    public string defaultState = "ToIdleDState";
    public bool bEnbale = true;
    public bool bAnimating;
    float _speed;
    public float ratio;

    public float Speed => _speed;

    CarouselMotion Motion => new() { touchDistance = touchDistance, speedDownRatio = speedDownRatio, maxSpeed = maxSpeed, minSpeed = minSpeed };

    protected override void OnEnable() => bEnbale = true;

    protected override void OnStart() => Defer.Frames(1, () =>
    {
        if (!IsDestroyed) StateMachine.SendTo(Object, defaultState, includeChildren: true);
    });

    public void SetScrollSpeed(float speed) => _speed = Motion.Clamp(speed);

    public void Reset() => _speed = 0;

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => OnDragMove(delta.X, Time.DeltaTime);

    public void OnDragEnd(PointerEvent e) { }

    /// <summary>Acts only on a change of more than 10 that pushes further in its own direction.</summary>
    public void OnDragMove(float dx, float dt)
    {
        if (Math.Abs(dx - _speed) <= 10 || !(dx > 0 && dx > _speed || dx < 0 && dx < _speed)) return;
        _speed = dx;
        bAnimating = true;
        ratio += dx * dt / touchDistance;
    }

    protected override void OnUpdate()
    {
        if (bEnbale) Step(Time.DeltaTime);
    }

    public void Step(float dt)
    {
        if (bAnimating && Motion.Coast(ref _speed, ref ratio, dt))
        {
            _speed = 0;
            bAnimating = false;
        }
        if (scroller is not null) scroller.ratio = ratio;
    }
}
