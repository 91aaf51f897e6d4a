/*
 * Lets a player reorder columns by dragging. A press picks the handle, OnDrag moves it sideways
 * and records the column under it in Intersected, and the release starts either the move home or
 * Swap. The handles find one another through the shared allDragList. Swap reports to its owner
 * through columnSwapStart and columnSwapFinish, each called once per column.
 */
using System.Collections;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The drag handle of an editor column. Pressing a movable column picks it above the others and stills every other
/// handle; released over another movable column the two change places (the touched one first, each move 0.15 s with
/// the input blocked), released elsewhere it goes back and nothing changes.
/// </summary>
public sealed class UISJSwapColumn : Component, IPressHandler, IDragHandler
{
    const string Category = "SmeltJourney";
    public const float MoveSeconds = 0.15f, ColumnWidth = 140;
    public const int PickedDepth = 1000;

    /// <summary>Every enabled handle, so that a pick can still the others.</summary>
    public static readonly List<UISJSwapColumn> allDragList = [];

    public UISJColumnDisplayer? Column;
    public Action<UISJSwapColumn>? columnSwapStart, columnSwapFinish;
    public bool Dragging { get; private set; }
    public bool IsPicked { get; private set; }
    public UISJSwapColumn? Intersected { get; private set; }
    /// <summary>Where the column stands when nobody moves it.</summary>
    public Vector3 StartPlace;

    bool Dragable => Column?.Dragable == true;

    bool Dockable => Column?.Dockable == true;

    /// <summary>
    /// Membership follows the enabled state, so a disabled handle is neither stilled nor found as a
    /// drop target.
    /// </summary>
    protected override void OnEnable() => allDragList.Add(this);

    protected override void OnDisable() => allDragList.Remove(this);

    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed)
        {
            if (!Dragable) return;
            foreach (var other in allDragList.Where(h => h != this)) other.SetCollider(false);
            Dragging = true;
            Pick(true);
            return;
        }
        // Comes before the Dragging check, so a release turns the colliders back on even when the
        // press picked nothing.
        foreach (var handle in allDragList) handle.SetCollider(true);
        if (!Dragging) return;
        Dragging = false;
        var touched = Intersected;
        Intersected = null;
        if (touched is null)
        {
            // The pick ends only on arrival, which keeps the column above the others on its way
            // home.
            StartRoutine(Move(this, StartPlace, () => Pick(false)));
            return;
        }
        StartRoutine(Swap(touched));
    }

    void SetCollider(bool on)
    {
        if (Object.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }

    void Pick(bool picked)
    {
        // Depth is shifted relatively, so a repeated call would add or subtract it twice. This
        // also makes Unpick harmless on the touched column, which was never picked.
        if (IsPicked == picked) return;
        IsPicked = picked;
        foreach (var widget in Object.GetComponentsInChildren<Widget>(true)) widget.Depth += picked ? PickedDepth : -PickedDepth;
    }

    /// <summary>The pick ends with the swap's finish.</summary>
    public void Unpick() => Pick(false);

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta)
    {
        if (!Dragging || Object.Parent is not { } parent) return;
        var ui = UiRoot.Find(Object);
        // The pointer delta is scaled to UI units, turned into a world direction and then into the
        // parent's space, where only X is kept.
        var world = ui is null ? new Vector3(delta, 0) : ui.Transform.TransformDirection(new Vector3(delta / ui.PixelsPerUnit, 0));
        var local = parent.Transform.InverseTransformDirection(world);
        Transform.LocalPosition += new Vector3(local.X, 0, 0);
        var x = Transform.LocalPosition.X;
        // Measured against resting places with a strict limit of 70: for a column resting at 140,
        // a dragged X of 71 touches it and 70 does not.
        var touched = allDragList.FirstOrDefault(h => h != this && h.Dockable && MathF.Abs(h.StartPlace.X - x) < ColumnWidth / 2);
        if (touched == Intersected) return;
        Intersected = touched;
        if (touched is not null) Log.Info(Category, Utility.F("{0} enter {1}", Object.Name, touched.Object.Name));
    }

    public void OnDragEnd(PointerEvent e) { }

    IEnumerator Swap(UISJSwapColumn touched)
    {
        ScreenBlocker.Block();
        var (mine, theirs) = (StartPlace, touched.StartPlace);
        // The editor takes the first start as the current column and the second as the target, and
        // counts both; its exchange waits for the second finish.
        columnSwapStart?.Invoke(this);
        columnSwapStart?.Invoke(touched);
        yield return Move(touched, mine, null);
        yield return Move(this, theirs, null);
        (StartPlace, touched.StartPlace) = (theirs, mine);
        ScreenBlocker.Unblock();
        // Both StartPlace values are already exchanged here, so the handlers see the new resting
        // places.
        columnSwapFinish?.Invoke(touched);
        columnSwapFinish?.Invoke(this);
    }

    static IEnumerator Move(UISJSwapColumn handle, Vector3 to, Action? done)
    {
        var from = handle.Transform.LocalPosition;
        for (var t = 0f; t < MoveSeconds; t += Time.DeltaTime)
        {
            handle.Transform.LocalPosition = Vector3.Lerp(from, to, t / MoveSeconds);
            yield return null;
        }
        // The loop ends short of the target: with frames of 0.06 s it draws 0, 0.4 and 0.8 of the
        // way, so the exact place is set here.
        handle.Transform.LocalPosition = to;
        done?.Invoke();
    }
}
