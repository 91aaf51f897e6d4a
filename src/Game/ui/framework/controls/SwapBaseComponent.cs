/*
 * Runs a drag-and-swap as a small state machine. A press records the start position and enters
 * Dragging; touching another swap component switches to Intersected, and leaving it switches back.
 * The release hands over to MoveToTargetPosition, which records a start and an end, and OnUpdate
 * then interpolates between them until Clean returns the object to Idle. In a swap both objects
 * run this glide on their own, each holding the other as its swapObj.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// An object the player drags onto another such object to swap their places; both glide to their new places over
/// <see cref="animation_time"/> seconds with the screen blocked. Released over nothing, it glides back.
/// </summary>
public class SwapBaseComponent : Component, IPressHandler, ICollisionHandler
{
    public enum EState
    {
        Idle = 0,
        Dragging = 1,
        Intersected = 2,
        AutoMoving = 3,
    }

    public float animation_time = 0.15f;
    public event Action<SwapBaseComponent>? E_OnSwapStart;
    public event Action<SwapBaseComponent>? E_OnSwapFinish;
    protected EventListener? myEventListener;
    protected DragObject? myDragObject;
    protected bool bSelected;
    protected bool bSwappingTarget;
    /// <summary>
    /// Set at the press and kept through the glide until Clean; the null value marks an object the
    /// player has not picked up.
    /// </summary>
    Vector3 initPos = Vector3X.NullValue;
    Vector3 movingStartPos = Vector3X.NullValue;
    Vector3 movingEndPos = Vector3X.NullValue;
    float timePassed;
    SwapBaseComponent? intersectObj;
    SwapBaseComponent? swapObj;

    public EState State { get; private set; } = EState.Idle;

    /// <summary>Where the press started, else where the object is now.</summary>
    public Vector3 MyPosition => Vector3X.IsNull(initPos) ? Transform.Position : initPos;

    protected virtual void OnSwapEnter(SwapBaseComponent target) { }

    protected virtual void OnSwapStay(SwapBaseComponent target) { }

    protected virtual void OnSwapExit(SwapBaseComponent target) { }

    public virtual void Clean()
    {
        initPos = movingStartPos = movingEndPos = Vector3X.NullValue;
        timePassed = 0;
        intersectObj = swapObj = null;
        bSelected = bSwappingTarget = false;
        State = EState.Idle;
    }

    protected override void OnEnable()
    {
        myEventListener = GetComponent<EventListener>();
        myDragObject = GetComponent<DragObject>();
        if (myDragObject is not null) myDragObject.DragEffect = DragEffect.None;
    }

    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed)
        {
            bSelected = true;
            initPos = Transform.Position;
            SetState(EState.Dragging);
            return;
        }
        // Cleared before the release is handled, so SetState has no effect from here on and
        // MoveToTargetPosition assigns State directly.
        bSelected = false;
        PressUpObject();
    }

    /// <summary>Changes the state only while the player holds the object.</summary>
    public void SetState(EState tarState)
    {
        Log.Info("Engine", string.Format("{0} State From {1} To {2}", Object.Name, State, tarState));
        if (bSelected) State = tarState;
    }

    public void OnCollisionEnter(BoxCollider other)
    {
        Log.Info("Engine", string.Format("{0} enter {1}", Object.Name, other.Object.Name));
        if (other.Object.GetComponent<SwapBaseComponent>() is not { } it) return;
        // An object that is not held also remembers what touched it, but SetState leaves its state
        // alone. Touching a second object replaces the first.
        intersectObj = it;
        SetState(EState.Intersected);
        OnSwapEnter(it);
    }

    public void OnCollisionExit(BoxCollider other)
    {
        Log.Info("Engine", string.Format("{0} exit {1}", Object.Name, other.Object.Name));
        // Leaving an object other than the latest one touched is ignored: after touching A and
        // then B, leaving A keeps B as the swap partner.
        if (intersectObj is null || other.Object.GetComponent<SwapBaseComponent>() != intersectObj) return;
        OnSwapExit(intersectObj);
        intersectObj = null;
        SetState(EState.Dragging);
    }

    /// <summary>Swaps places with the object touched at the release, or glides back to where the press started.</summary>
    public void PressUpObject()
    {
        if (State == EState.Intersected && intersectObj is { } other)
        {
            // The partner goes to where the press started, not to where this object was dropped.
            // This call records the move without shifting the partner, so the MyPosition read next
            // is still its old place.
            other.MoveToTargetPosition(initPos, this);
            MoveToTargetPosition(other.MyPosition, other);
        }
        else
        {
            MoveToTargetPosition(initPos, null);
        }
    }

    public void MoveToTargetPosition(Vector3 position, SwapBaseComponent? target)
    {
        State = EState.AutoMoving;
        movingStartPos = Transform.Position;
        movingEndPos = position;
        timePassed = 0;
        ScreenBlocker.Block();
        Defer.Seconds(animation_time, ScreenBlocker.Unblock);
        swapObj = target;
        if (target is not null) DelegateX.InvokeSafely(E_OnSwapStart, target);
    }

    protected override void OnUpdate()
    {
        if (State == EState.Intersected && intersectObj is not null) OnSwapStay(intersectObj);
        if (State != EState.AutoMoving) return;
        timePassed += Time.DeltaTime;
        // With 0.15 seconds, 0.06 passed gives t = 0.4, which is 40 percent of the way. An
        // animation_time of zero or less gives 1 and lands on the first update.
        var t = MathF.Max(0f, animation_time > 0 ? timePassed / animation_time : 1f);
        if (t >= 1f)
        {
            Transform.Position = movingEndPos;
            // Raised at the exact end position but before Clean, so handlers still see AutoMoving;
            // a glide back has no partner and raises nothing.
            if (swapObj is { } partner) DelegateX.InvokeSafely(E_OnSwapFinish, partner);
            Clean();
            return;
        }
        Transform.Position = Vector3.Lerp(movingStartPos, movingEndPos, t);
    }
}

/// <summary>A swap component with nothing added.</summary>
public sealed class SampleSwapComponent : SwapBaseComponent;
