/*
 * Wraps the hero portrait of a slot with the two animations dragging needs: a move, run by Mover,
 * and a swing, run by Shaker. Resetting goes through ResetPosUsingOffset, which either animates
 * through MoveTo or snaps into place. The object lives under a UIAeSlot, which may swap it with
 * another slot's, so positions are worked out from the current parent.
 */
namespace Orlin.ProjectMirel.Features.Formation.Slots;

/// <summary>The draggable hero icon of a formation slot: it moves back with its mover and swings while a card is dragged over it.</summary>
public sealed class UIAeCardDragger : OrlinUIDragItem
{
    public UIAeCardDisplayer? Portrait { get; set; }
    public MovementAnimator? Mover { get; set; }
    public QuaternionRotationAnimator? Shaker { get; set; }
    public float ShakeDegree { get; set; } = 4;

    /// <summary>
    /// The hero is stored in the portrait alone: without one, reading gives null and setting has no
    /// effect.
    /// </summary>
    public Hero? Card
    {
        get => Portrait?.Card;
        set
        {
            if (Portrait is not null) Portrait.Card = value;
        }
    }

    /// <summary>
    /// Looked up through the hierarchy each time, so it stays right after UIAeSlot.SwapDragger
    /// moves this object to another slot.
    /// </summary>
    public UIAeSlot? ParentSlot => Object.Parent?.GetComponent<UIAeSlot>();

    public void DisableCollider() => BoxColliderEnable = false;

    public bool ColliderEnabled => Object.GetComponent<BoxCollider>()?.Enabled == true;

    public void Shake()
    {
        if (Shaker is null) return;
        Shaker.Reset();
        Shaker.BlendingMode = AbstractAnimator.EBlendingMode.IGNORE_LATTER;
        Shaker.LoopMode = AbstractAnimator.ELoopMode.PINGPONG;
        // Swings about the z axis from +ShakeDegree to -ShakeDegree and back, so between 4 and -4
        // degrees by default, until StopShake.
        Shaker.Animate(0, 0, ShakeDegree, 0, 0, -ShakeDegree);
    }

    public void StopShake()
    {
        if (Shaker is null) return;
        // Both modes left by Shake are changed before the turn to zero, so that it takes over from
        // the running swing and plays once instead of looping.
        Shaker.BlendingMode = AbstractAnimator.EBlendingMode.SWITCH_TO_LATTER;
        Shaker.LoopMode = AbstractAnimator.ELoopMode.ONCE;
        Shaker.RotateTo(0, 0, 0);
    }

    public void MoveTo(Vector3 world, Action<UIAeCardDragger>? callback)
    {
        // Without a mover the item jumps to the target and the callback runs before MoveTo
        // returns.
        if (Mover is null)
        {
            Transform.Position = world;
            DelegateX.InvokeSafely(callback, this);
            return;
        }
        // Attached before the move starts, so that even a move ending at once is reported.
        if (callback is not null) Mover.DisposableOnFinish += _ => DelegateX.InvokeSafely(callback, this);
        Mover.UseWorldSpacePosition = true;
        Mover.MoveTo(world.X, world.Y, world.Z);
    }

    public void ResetPos(Action<UIAeCardDragger>? callback, bool playEffect) => ResetPosUsingOffset(Vector3.Zero, callback, playEffect);

    public void ResetPosUsingOffset(Vector3 offset, Action<UIAeCardDragger>? callback, bool playEffect)
    {
        if (playEffect)
        {
            // The offset is local to the parent but MoveTo expects world coordinates, hence the
            // conversion; with no parent the offset is taken as a world position.
            var world = Object.Parent is { } parent ? parent.Transform.TransformPoint(offset) : offset;
            MoveTo(world, callback);
            return;
        }
        // A move still running would go on overwriting the position set next. The callback is used
        // only on the animated path.
        Mover?.Stop();
        Transform.LocalPosition = offset;
    }

    /// <summary>
    /// Fades the portrait to 0.01 instead of switching the object off; deactivating also snaps it
    /// back to its slot, without animation.
    /// </summary>
    public void Activate(bool active)
    {
        if (Portrait is not null) UIUtil.SetAlpha(Portrait.Object, active ? 1 : 0.01f);
        if (!active) ResetPos(null, false);
    }

    /// <summary>
    /// Called by the owning slot's DoDispose; it empties the portrait and drops its OnTexDone
    /// handler.
    /// </summary>
    public void Dispose()
    {
        Card = null;
        if (Portrait is not null) Portrait.OnTexDone = null;
    }
}
