/*
 * Checks when components get their callbacks, how objects are destroyed, and how objects and
 * components are looked up. The small component classes append a line to the static `Calls` list,
 * and tests compare that list with the exact expected order. Since it is shared by the whole
 * class, a test that reads it clears it first. `_host.Step` runs one frame: starts, updates, late
 * updates, and then the removal of what was passed to `Destroy`.
 */
using Engine;

namespace Engine.Tests;

public sealed class ComponentLifecycleTests : IDisposable
{
    readonly HeadlessHost _host = new();
    static readonly List<string> Calls = [];

    public void Dispose() => _host.Dispose();

    sealed class Recorder : Component
    {
        /// <summary>
        /// `OnCreate` and `OnEnable` run inside `AddComponent`, before the caller has the component
        /// in hand, so the tag cannot be set on the result in time. The field initializer of `Tag`
        /// picks it up from here; set it before adding a `Recorder`.
        /// </summary>
        public static string NextTag = "";
        public string Tag = NextTag;
        protected override void OnCreate() => Calls.Add(Tag + ":create");
        protected override void OnEnable() => Calls.Add(Tag + ":enable");
        protected override void OnStart() => Calls.Add(Tag + ":start");
        protected internal override void OnUpdate() => Calls.Add(Tag + ":update");
        protected internal override void OnLateUpdate() => Calls.Add(Tag + ":late");
        protected override void OnDisable() => Calls.Add(Tag + ":disable");
        protected override void OnDestroy() => Calls.Add(Tag + ":destroy");
    }

    sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Its tag can be set after `AddComponent`, because only `OnUpdate` reads it and that waits for
    /// a step.
    /// </summary>
    class Updater : Component
    {
        public string Tag = "";
        protected internal override void OnUpdate() => Calls.Add(Tag + ":update");
    }

    /// <summary>
    /// Declares no callback itself, so it is updated only if inherited overrides are noticed too.
    /// </summary>
    sealed class InheritsUpdate : Updater;

    sealed class LateOnly : Component
    {
        protected internal override void OnLateUpdate() => Calls.Add("late-only:late");
    }

    /// <summary>
    /// Overrides nothing; it sits first on the object to show that such a component does not
    /// disturb the others.
    /// </summary>
    sealed class Idle : Component;

    [Fact]
    public void Updates_reach_every_component_with_its_own_or_an_inherited_callback_in_creation_order_after_a_death_and_in_copies()
    {
        Calls.Clear();
        var o = new SceneObject("A");
        o.AddComponent<Idle>();
        o.AddComponent<InheritsUpdate>().Tag = "inherited";
        var doomed = o.AddComponent<Updater>();
        doomed.Tag = "doomed";
        o.AddComponent<LateOnly>();
        o.AddComponent<Updater>().Tag = "last";
        _host.Step(0.016f);
        // The late update comes last although `LateOnly` was added before the last `Updater`:
        // every update of a frame precedes its late updates.
        Assert.Equal(["inherited:update", "doomed:update", "last:update", "late-only:late"], Calls);

        Calls.Clear();
        // Only marks the component. It is still updated in the next step and is gone after it, so
        // the copy made then has no doomed component.
        EngineObject.Destroy(doomed);
        _host.Step(0.016f);
        var copy = SceneObject.Instantiate(o);
        copy.GetComponent<InheritsUpdate>()!.Tag = "copy";
        _host.Step(0.016f);
        // The first line is the step in which the doomed component dies. The second is the step
        // with the copy: the original's updates, the copy's, then both late updates. "last:update"
        // appears twice there because the copy kept the tag of the component it was made from.
        Assert.Equal(["inherited:update", "doomed:update", "last:update", "late-only:late",
            "inherited:update", "last:update", "copy:update", "last:update", "late-only:late", "late-only:late"], Calls);
    }

    [Fact]
    public void Callbacks_run_in_documented_order_over_a_whole_life()
    {
        Calls.Clear();
        var o = new SceneObject("A");
        Recorder.NextTag = "a";
        o.AddComponent<Recorder>();
        Assert.Equal(["a:create", "a:enable"], Calls);

        _host.Step(0.016f);
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "a:late"], Calls);

        Calls.Clear();
        o.SetActive(false);
        _host.Step(0.016f);
        o.SetActive(true);
        // The step in between adds no calls, and coming back gives only an enable: creation is not
        // repeated.
        Assert.Equal(["a:disable", "a:enable"], Calls);

        Calls.Clear();
        EngineObject.Destroy(o);
        Assert.False(o.IsDestroyed);
        _host.Step(0.016f);
        Assert.True(o.IsDestroyed);
        // Destroying is put off to the end of the step, so the object gets one more full frame
        // before its disable and destroy.
        Assert.Equal(["a:update", "a:late", "a:disable", "a:destroy"], Calls);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_only_when_the_object_first_activates()
    {
        Calls.Clear();
        var parent = new SceneObject("P");
        // The child itself is active; its parent alone holds back its callbacks, creation
        // included.
        parent.SetActive(false);
        var child = new SceneObject("C", parent);
        Recorder.NextTag = "c";
        child.AddComponent<Recorder>();
        _host.Step(0.016f);
        Assert.Empty(Calls);

        parent.SetActive(true);
        _host.Step(0.016f);
        Assert.Equal(["c:create", "c:enable", "c:start", "c:update", "c:late"], Calls);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_destroy_of_an_uncreated_one_is_silent()
    {
        Calls.Clear();
        var o = new SceneObject("A");
        Recorder.NextTag = "a";
        var r = o.AddComponent<Recorder>();
        // Disabled before the first frame, so even `OnStart` does not run.
        r.Enabled = false;
        _host.Step(0.016f);
        Assert.Equal(["a:create", "a:enable", "a:disable"], Calls);

        Calls.Clear();
        var hidden = new SceneObject("H");
        hidden.SetActive(false);
        hidden.AddComponent<Recorder>();
        // The component was never created, so it owes no disable or destroy call.
        EngineObject.DestroyImmediate(hidden);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_path_and_others_still_update()
    {
        Calls.Clear();
        using var log = new CapturingLogSink();
        var root = new SceneObject("Root");
        new SceneObject("Bad", root).AddComponent<Thrower>();
        Recorder.NextTag = "g";
        // Comes after the throwing object under the same root; two updates in two frames show that
        // the exception did not end the pass.
        new SceneObject("Good", root).AddComponent<Recorder>();
        _host.StepFrames(2);
        Assert.Contains(log.Lines, l => l.StartsWith("[ERROR] [Engine]\tOnUpdate of Root/Bad (Thrower) threw: System.InvalidOperationException: boom"));
        Assert.Equal(2, Calls.Count(c => c == "g:update"));
    }

    [Fact]
    public void Children_die_with_their_parent_and_lookups_follow_paths()
    {
        var root = new SceneObject("__Globals__");
        var a = new SceneObject("LoadingUI", root);
        var b = new SceneObject("UIRoot", a);
        Assert.Same(b, root.FindChild("LoadingUI/UIRoot"));
        Assert.Same(b, SceneObject.Find("__Globals__/LoadingUI/UIRoot"));
        // A bare name also finds an object deep in the tree, without its path.
        Assert.Same(b, SceneObject.Find("UIRoot"));
        Assert.Equal("__Globals__/LoadingUI/UIRoot", b.Path);
        Assert.Null(root.FindChild("LoadingUI/Missing"));

        a.SetActive(false);
        // `Find` skips objects made inactive by a parent, while `FindByName` still returns them.
        Assert.Null(SceneObject.Find("UIRoot"));
        Assert.Same(b, SceneObject.FindByName("UIRoot"));

        EngineObject.DestroyImmediate(root);
        Assert.True(b.IsDestroyed);
        // Unlike `Destroy`, this takes the whole branch at once, with no step needed.
        Assert.Null(SceneObject.FindByName("UIRoot"));
    }

    [Fact]
    public void Components_are_found_on_children_and_parents()
    {
        var root = new SceneObject("R");
        var mid = new SceneObject("M", root);
        var leaf = new SceneObject("L", mid);
        var r = leaf.AddComponent<Recorder>();
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        Assert.Same(r, leaf.GetComponentInParent<Recorder>());
        // Switches off the parent, not the leaf, so the search must go by the state of the whole
        // branch.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}
