using System.Collections;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>
/// The mask with its hole on the control named by <see cref="Target"/>, found on the screen shown and measured where it
/// lies, with the stage's finger on it; screens differ in width and lay their buttons out themselves, so a fixed hole
/// would miss them. The hole opens once the target has come to rest, since a screen that enters slides its buttons in.
/// Pressing the target takes the state's transition <see cref="TransitionIndex"/>. A target that does not come within
/// a few seconds (a lesson may lead onto a screen that is still loading) ends the lesson, logged, rather than leave the
/// player behind a mask with no way on. A target may name the campaign chapter the player plays now through
/// <see cref="CurrentChapter"/>: a lesson that leads onto the map points at the chapter he would go on with, not the first.
/// </summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadTargetRect : LoadRect
{
    static Me Me => Me.Ins;

    /// <summary>Frames a target may take to appear and settle: a screen loads and enters over a few seconds at most.</summary>
    public const int PatienceFrames = 300;

    /// <summary>Stands in a target's name for the id of the furthest normal chapter the player has opened.</summary>
    public const string CurrentChapter = "{chapter}";
    const int FirstChapter = 101;
    const float Margin = 8f;
    const string Category = "Tutorial";

    /// <summary>The target's name, or the names of its last parents and its own joined by '/'.</summary>
    public string Target = "";

    public int TransitionIndex;

    /// <summary>The shown object around the target that the lesson's boards keep clear of too, such as the menu it is an item of; empty for none.</summary>
    public string KeepClear = "";

    /// <summary>Where the finger points from the hole's centre.</summary>
    public Vector2 FingerOffset = new(20, 18);

    protected override void OnEnter()
    {
        // Nothing may be pressed while the target is sought: the hole opens only where the target lies.
        ViewPortWidth = ViewPortHeight = 0;
        CenterPoint = Vector2.Zero;
        base.OnEnter();
        Machine.StartRoutine(Seek());
    }

    IEnumerator Seek()
    {
        RectF? last = null;
        var path = Target.Replace(CurrentChapter, PlayedChapter().ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        for (var frame = 0; frame <= PatienceFrames; frame++)
        {
            yield return null;
            if (!IsActiveState) yield break;
            if (StageInit?.Obstacle is not { } obstacle) yield break;
            // The finger waits with the hole: pointing before the target is found would point at nothing.
            StageInit.Finger?.SetActive(false);
            var target = Find(path, Owner);
            var found = target is null ? null : Bounds(target);
            var settled = found is { } now && last is { } before && Near(now, before);
            last = found;
            if (!settled || target is null) continue;
            Open(obstacle.Object.Transform, found!.Value);
            if (KeepClear.Length > 0 && Owner.GetComponent<GuidanceLayout>() is { } layout) layout.KeptClear = Find(KeepClear, Owner);
            if (State.GetAction<LoadFinger>() is not null) StageInit.Finger?.SetActive(true);
            if (TransitionIndex >= 0 && TransitionIndex < State.Transitions.Count) Controller?.AwaitPress(target, State.Transitions[TransitionIndex].Event);
            yield return Follow(obstacle.Object.Transform, target, found.Value);
            yield break;
        }
        Controller?.EndUnreachableLesson($"its target '{path}' is not on the screen");
    }

    /// <summary>A new player, who has opened no level yet, plays the first chapter.</summary>
    static int PlayedChapter() => Me.PveProgress?.CurrentOpenNormDuplication / 100 is > 0 and var chapter ? chapter : FirstChapter;

    /// <summary>Keeps the hole and the finger on the target while the state lasts: a list may still lay its rows out, or scroll.</summary>
    IEnumerator Follow(Transform obstacle, SceneObject target, RectF at)
    {
        while (true)
        {
            yield return null;
            if (!IsActiveState || target.IsDestroyed) yield break;
            if (!target.ActiveInHierarchy || Bounds(target) is not { } now || Near(now, at)) continue;
            at = now;
            Open(obstacle, now);
        }
    }

    bool IsActiveState => Machine.ActiveState == State;

    static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f;

    void Open(Transform obstacle, RectF world)
    {
        var a = obstacle.InverseTransformPoint(new Vector3(world.X, world.Y, 0));
        var b = obstacle.InverseTransformPoint(new Vector3(world.XMax, world.YMax, 0));
        CenterPoint = new Vector2(a.X + b.X, a.Y + b.Y) / 2;
        ViewPortWidth = MathF.Abs(b.X - a.X) + Margin;
        ViewPortHeight = MathF.Abs(b.Y - a.Y) + Margin;
        base.OnEnter();
        if (StageInit?.Finger is { } finger) finger.Transform.LocalPosition = new Vector3(CenterPoint + FingerOffset, 0);
    }

    protected override void OnExit()
    {
        Controller?.AwaitPress(null, null);
        if (Owner.GetComponent<GuidanceLayout>() is { } layout) layout.KeptClear = null;
        base.OnExit();
    }

    /// <summary>The shown object the path names, outside the stage itself.</summary>
    public static SceneObject? Find(string path, SceneObject stage)
    {
        var names = path.Split('/');
        foreach (var root in EngineHost.RequireCurrent().World.Roots)
            if (Find(root, names, stage) is { } found) return found;
        return null;
    }

    static SceneObject? Find(SceneObject o, string[] names, SceneObject stage)
    {
        if (!o.ActiveSelf || o == stage) return null;
        if (Ends(o, names)) return o;
        foreach (var child in o.Children)
            if (Find(child, names, stage) is { } found) return found;
        return null;
    }

    static bool Ends(SceneObject? o, string[] names)
    {
        for (var i = names.Length - 1; i >= 0; i--, o = o.Parent)
            if (o is null || o.Name != names[i]) return false;
        return true;
    }

    /// <summary>What the target shows, in world space, or none while it draws nothing.</summary>
    static RectF? Bounds(SceneObject target)
    {
        RectF? all = null;
        foreach (var w in target.GetComponentsInChildren<Widget>())
            if (w.FinalAlpha > 0.01f && w.WorldRect is { Width: > 0, Height: > 0 } r) all = all is { } u ? u.Union(r) : r;
        return all;
    }
}
