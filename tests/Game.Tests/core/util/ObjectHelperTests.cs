/*
 * Exercises helpers that work on live scene objects: checks, destruction, transform setters,
 * interpolation, cloning and timed moves. A headless host and a log capture are created for each
 * test, and time passes only when a test steps the host. The effect tests start a routine on a
 * component, step the host by fixed amounts and read the transform after each step. Steps of 0.125
 * are exact in binary, so positions can be compared without a tolerance.
 */
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI.Util;
using GameAssert = Orlin.ProjectMirel.UI.Util.Assert;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class ObjectHelperTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// Releases the two in the reverse order of their creation, the log capture before the host.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Engine_object_checks_fail_for_missing_or_destroyed_objects_and_missing_components()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        var runner = child.AddComponent<UVTemp>();

        Assert.True(GameAssert.AssertNotNull(child));
        Assert.Same(runner, GameAssert.AssertComponent<UVTemp>(child));
        Assert.Empty(_log.Lines);

        Assert.Null(GameAssert.AssertComponent<TimerManager>(child));
        // The message gives the missing type and then the object's full path, so the child has to
        // be parented under Root for this text to match.
        Assert.Equal("[  Error] Assert: Component is missing: TimerManager@Root/Child", _log.Lines[0]);

        EngineObject.DestroyImmediate(child);
        Assert.False(GameAssert.AssertNotNull(child));
        // The cast gives the null a static type, so the call is bound to the check for engine
        // objects.
        Assert.False(GameAssert.AssertNotNull((EngineObject?)null));
        // Three checks have failed by now, the missing component, the destroyed object and the
        // null, and each adds two log lines.
        Assert.Equal(6, _log.Lines.Count);
    }

    [Fact]
    public void Destroying_by_reference_clears_the_reference_and_by_value_does_not()
    {
        SceneObject? byRef = new("ByRef");
        // A second reference is needed because the call below sets byRef to null, after which the
        // object could not be inspected.
        var kept = byRef;
        var byValue = new SceneObject("ByValue");
        TimerManager? component = new SceneObject("Owner").AddComponent<TimerManager>();
        // The owner is fetched first because the component reference is cleared by the destroy
        // call.
        var owner = component.Object;
        SceneObject? none = null;

        UILoader.Destroy(ref byRef);
        UILoader.Destroy(byValue);
        UILoader.DestroyImmediate(ref component);
        // Passing a reference that is already null is accepted and leaves it null.
        UILoader.Destroy(ref none);

        Assert.Null(byRef);
        Assert.Null(component);
        Assert.Null(none);
        // Destroying the component at once takes its whole scene object with it, before any host
        // step.
        Assert.True(owner.IsDestroyed);
        // The plain Destroy only schedules the work: the object is still alive here and is gone
        // after the next host step.
        Assert.False(kept.IsDestroyed);
        _host.Step(HeadlessHost.DefaultDelta);
        Assert.True(kept.IsDestroyed);
        Assert.True(byValue.IsDestroyed);
    }

    [Fact]
    public void Transform_helpers_set_single_coordinates_and_refuse_a_fourth_dimension()
    {
        var t = new SceneObject("Unit").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);

        t.SetLocalPosition(5f);
        Assert.Equal(new Vector3(5, 2, 3), t.LocalPosition);
        t.SetLocalScale(2f, 3f);
        // Only x and y were given, so z keeps its starting scale of 1.
        Assert.Equal(new Vector3(2, 3, 1), t.LocalScale);
        var error = Assert.Throws<ArgumentException>(() => t.SetLocalPosition(1f, 2f, 3f, 4f));
        Assert.StartsWith("Vector3 has only three dimensions", error.Message);
        // The refused call changed nothing: the position is the same as before the four values
        // were passed.
        Assert.Equal(new Vector3(5, 2, 3), t.LocalPosition);

        t.SetLocalX(-1);
        t.AdjustLocalY(1);
        t.AdjustLocalZ(-3);
        // Starting from (5, 2, 3), x is set to -1, y becomes 2 + 1 = 3 and z becomes 3 - 3 = 0.
        Assert.Equal(new Vector3(-1, 3, 0), t.LocalPosition);
        t.SetLocalPosition(new Vector3(7, 8, 9), includeZ: false);
        Assert.Equal(new Vector3(7, 8, 0), t.LocalPosition);

        t.Flip(isHorizontal: true);
        t.Flip(isHorizontal: false);
        // A horizontal flip negates x and a vertical one negates y, turning (2, 3, 1) into (-2,
        // -3, 1).
        Assert.Equal(new Vector3(-2, -3, 1), t.LocalScale);
        t.Reset();
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (t.LocalPosition, t.LocalScale, t.LocalRotation));
    }

    [Fact]
    public void World_positions_keep_z_unless_asked()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 5);
        var t = new SceneObject("Child", parent).Transform;

        t.SetPosition(new Vector3(1, 2, 3), includeZ: false);
        // The child's local z is 0 under a parent at z 5, so its world z stays 5 when z is left
        // out.
        Assert.Equal(new Vector3(1, 2, 5), t.Position);
        t.SetPosition(new Vector3(1, 2, 3), includeZ: true);
        // The world target minus the parent's position gives the local one: (1 - 10, 2 - 0, 3 - 5)
        // = (-9, 2, -2).
        Assert.Equal(new Vector3(-9, 2, -2), t.LocalPosition);
    }

    [Fact]
    public void Lerps_clamp_each_factor_on_its_own()
    {
        // The factors 0.5, 2 and -1 are clamped to 0.5, 1 and 0, one per axis, which gives 5, 10
        // and 0.
        Assert.Equal(new Vector3(5, 10, 0), Vector3X.Lerp(Vector3.Zero, new Vector3(10, 10, 10), 0.5f, 2f, -1f));
        Assert.Equal(new Vector2(1, 0), Vector2X.Lerp(Vector2.Zero, new Vector2(4, 4), 0.25f, -0.5f));
        Assert.Equal(new Color(0.5f, 1, 0, 0.25f), ColorX.Lerp(Color.Black.WithAlpha(0), Color.White, 0.5f, 9f, 0f, 0.25f));

        var v = new Vector3(1, 1, 1);
        Vector3X.Copy(ref v, new Vector3(2, 3, 4), includeZ: false);
        Assert.Equal(new Vector3(2, 3, 1), v);
        // An empty value list is accepted and leaves the vector as it was.
        Vector3X.Set(ref v, []);
        Assert.Equal(new Vector3(2, 3, 1), v);
        Assert.Equal(new Vector3(float.MaxValue), Vector3X.NullValue);
        Assert.Equal(-Vector3X.MaxValue, Vector3X.MinValue);
    }

    [Fact]
    public void A_clone_sits_under_the_same_parent_at_the_same_local_place()
    {
        var parent = new SceneObject("Grid");
        var cell = new SceneObject("Cell", parent);
        cell.Transform.LocalPosition = new Vector3(3, 4, 0);
        cell.Transform.LocalScale = new Vector3(2, 2, 2);
        // A rotation other than identity is needed here, or a clone that lost its rotation would
        // still compare equal.
        cell.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);

        var copy = cell.Clone();

        Assert.Same(parent, copy.Parent);
        Assert.Equal((cell.Transform.LocalPosition, cell.Transform.LocalScale, cell.Transform.LocalRotation),
            (copy.Transform.LocalPosition, copy.Transform.LocalScale, copy.Transform.LocalRotation));
        Assert.Equal("Grid/Cell", cell.GetPath());
        // The helper is an extension method, so it can be called on a null object and answers an
        // empty path.
        Assert.Equal("", ((SceneObject?)null).GetPath());
    }

    [Fact]
    public void A_move_reaches_its_target_on_the_first_frame_at_or_after_its_duration_and_calls_back_once()
    {
        var owner = new SceneObject("Owner").AddComponent<UVTemp>();
        var t = owner.Transform;
        var done = 0;
        owner.StartRoutine(Effects.LocalPos(t, Vector3.Zero, new Vector3(8, 0, 0), 0.5f, () => done++));
        Assert.Equal(Vector3.Zero, t.LocalPosition);

        var xs = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.Step(0.125f);
            xs.Add(t.LocalPosition.X);
        }

        // Eight units in 0.5 seconds is 2 units per 0.125 step, so the fourth step arrives. The
        // two further steps show that the position holds and the callback does not run again.
        Assert.Equal([2f, 4f, 6f, 8f, 8f, 8f], xs);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Offset_moves_and_scaling_follow_the_scaled_clock_and_no_duration_calls_back_at_once()
    {
        var owner = new SceneObject("Owner").AddComponent<UVTemp>();
        var t = owner.Transform;
        t.LocalPosition = new Vector3(1, 1, 1);
        var done = new List<string>();

        owner.StartRoutine(Effects.LocalPos(t, new Vector3(1, 0, 0), 0f, () => done.Add("instant")));
        // With no duration the callback has already run inside StartRoutine, before any step, and
        // the offset is not applied.
        Assert.Equal(["instant"], done);
        Assert.Equal(new Vector3(1, 1, 1), t.LocalPosition);

        // At double speed each 0.125 step counts as 0.25 seconds, so a 0.5 second effect is half
        // done after one step and finished after two.
        Time.TimeScale = 2f;
        owner.StartRoutine(Effects.LocalPos(t, new Vector3(2, 0, 0), 0.5f, () => done.Add("moved")));
        owner.StartRoutine(Effects.LocalScale(t, Vector3.One, new Vector3(3, 3, 3), 0.5f, () => done.Add("scaled")));
        _host.Step(0.125f);
        Assert.Equal(new Vector3(2, 1, 1), t.LocalPosition);
        _host.Step(0.125f);

        // This overload adds an offset to the starting position: x goes from 1 to 1 + 2 = 3, while
        // y and z stay at 1.
        Assert.Equal(new Vector3(3, 1, 1), t.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), t.LocalScale);
        // Both effects end in the same step, and their callbacks run in the order the routines
        // were started.
        Assert.Equal(["instant", "moved", "scaled"], done);
    }
}
