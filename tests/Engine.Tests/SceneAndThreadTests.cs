/*
 * Checks the parts of the engine that decide which objects exist and which thread code runs on:
 * scene loading, the main-thread queue, copying of object trees, templates, and finding components
 * and methods by name. The tests share a pattern: they register or post work on the HeadlessHost,
 * call Step to let it take effect, and then look at object state, load handles or captured log
 * lines. Where nothing is deferred, as in copying and template lookup, they check the result
 * straight after the call. Marker supplies the varied fields that the copy tests compare, and
 * Receiver the methods that the message test calls.
 */
using Engine;

namespace Engine.Tests;

public sealed class SceneAndThreadTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Holds one field of each shape a copy has to deal with: a single reference, a list of
    /// references, a plain value, an array of records, and readonly collections that cannot be
    /// reassigned from outside and so show whether their contents are handled per copy.
    /// </summary>
    sealed class Marker : Component
    {
        public SceneObject? Partner;
        public List<SceneObject> Friends = [];
        public int Value;
        public Tab[] Tabs = [];
        public readonly List<string> Picked = [];
        public readonly HashSet<string> Seen = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<int, string> Rows = [];
    }

    /// <summary>A record a component holds by value, as a tab bar holds its named buttons.</summary>
    [Serializable]
    public sealed class Tab
    {
        public string? Name;
        public SceneObject? Button;
    }

    [Fact]
    public void A_scene_change_destroys_all_but_kept_objects_and_an_async_load_reports_its_builders_progress()
    {
        var built = new List<string>();
        // Yields after each piece, giving 1/4, 2/4 and 3/4. Dividing by four for three pieces
        // leaves the last quarter to the load itself, which reports 1 when it finishes. The count
        // comes from the shared list, so the list must be cleared before the scene is built again.
        IEnumerable<float> BuildTwo()
        {
            foreach (var part in new[] { "Field", "Heroes", "Hud" })
            {
                built.Add(part);
                new SceneObject(part);
                yield return built.Count / 4f;
            }
        }
        _host.Scenes.Register("One", () => new SceneObject("FromOne"));
        _host.Scenes.RegisterSteps("Two", BuildTwo);
        _host.Scenes.LoadNow("One");
        // Only the root is marked as kept; its child is not, and must survive by belonging to it.
        var kept = new SceneObject("Kept");
        kept.DontDestroyOnLoad();
        var keptChild = new SceneObject("KeptChild", kept);
        var loose = SceneObject.Find("FromOne")!;

        var load = _host.Scenes.LoadAsync("Two");
        var progress = new List<float>();
        // An async load advances the builder by one yield per frame, so three pieces take three
        // steps and a fourth finds the builder ended. That is why exactly four progress values are
        // expected.
        while (!load.IsDone)
        {
            _host.Step(0.016f);
            progress.Add(load.Progress);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.Equal("Two", _host.Scenes.ActiveName);
        Assert.True(loose.IsDestroyed);
        Assert.False(kept.IsDestroyed || keptChild.IsDestroyed);
        Assert.NotNull(SceneObject.Find("Hud"));

        // The same scene loaded at once builds every piece within one frame; a plain builder takes one frame either way.
        built.Clear();
        load = _host.Scenes.Load("Two");
        _host.Step(0.016f);
        Assert.True(load.IsDone);
        Assert.Equal(["Field", "Heroes", "Hud"], built);
        load = _host.Scenes.LoadAsync("One");
        _host.Step(0.016f);
        Assert.True(load.IsDone && SceneObject.Find("FromOne") is not null);
    }

    [Fact]
    public void A_plain_load_takes_effect_after_the_current_frame_and_unknown_scenes_fail_cleanly()
    {
        using var log = new CapturingLogSink();
        _host.Scenes.Register("Empty");
        var old = new SceneObject("Old");
        var load = _host.Scenes.Load("Empty");
        // Load only queues the change, so the old object is still alive here and goes during the
        // step.
        Assert.False(old.IsDestroyed);
        _host.Step(0.016f);
        Assert.True(old.IsDestroyed && load.IsDone);

        var survivor = new SceneObject("Survivor");
        // A load of an unregistered scene still completes, with Error set, and leaves the current
        // scene's objects in place, so callers waiting on IsDone are not left hanging.
        var bad = _host.Scenes.Load("Nowhere");
        _host.Step(0.016f);
        Assert.True(bad.IsDone);
        Assert.NotNull(bad.Error);
        Assert.False(survivor.IsDestroyed);
        Assert.Contains(log.Lines, l => l == "[ERROR] [Engine]\tscene 'Nowhere' is not registered");
    }

    [Fact]
    public void A_scene_whose_builder_throws_reports_the_error_and_a_throwing_listener_does_not_stop_the_frame()
    {
        using var log = new CapturingLogSink();
        _host.Scenes.Register("Broken", () => throw new InvalidOperationException("no hero table"));
        var heard = new List<string>();
        // The throwing listener is added first on purpose: the second one is heard only if the
        // failure of the first is caught for that listener alone. Both are told of the load even
        // though its builder failed.
        _host.Scenes.LoadFinished += _ => throw new InvalidOperationException("listener failed");
        _host.Scenes.LoadFinished += l => heard.Add(l.SceneName);

        var load = _host.Scenes.Load("Broken");
        _host.Step(0.016f);

        Assert.True(load.IsDone);
        Assert.Contains("no hero table", load.Error);
        Assert.Equal(["Broken"], heard);
        Assert.Contains(log.Lines, l => l.StartsWith("[ERROR] [Engine]\ta listener of the loading of scene 'Broken' threw"));
    }

    [Fact]
    public void Actions_posted_from_many_threads_all_run_on_the_main_thread_in_order_per_thread()
    {
        var mainId = Environment.CurrentManagedThreadId;
        // A plain list without a lock is enough, because the posted actions that add to it run
        // inside Step on the test's own thread.
        var seen = new List<(int Thread, int Seq, int RanOn)>();
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // Copies the loop variable, since the closures of a for loop share one i and would
                // otherwise report whatever value it had reached when they ran.
                var seq = i;
                _host.MainThread.Post(() => seen.Add((t, seq, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // All threads must have finished posting before the single step, which then has to drain
        // the full 8 x 200 = 1600 actions. Order is promised within one thread only, so the check
        // below groups by thread.
        threads.ForEach(t => Assert.True(t.Join(TimeSpan.FromSeconds(10))));
        _host.Step(0.016f);

        Assert.Equal(1600, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainId, s.RanOn));
        foreach (var group in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, 200), group.Select(g => g.Seq));
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread_through_the_queue()
    {
        var mainId = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        async Task Work()
        {
            // The short sleep keeps the task unfinished when it is awaited, so the rest of the
            // method has to come back through the captured context.
            await Task.Run(() => Thread.Sleep(10)).ConfigureAwait(true);
            ranOn = Environment.CurrentManagedThreadId;
        }
        var previous = SynchronizationContext.Current;
        // The context needs to be current only while Work runs up to its await, which captures it
        // there. Restoring the previous one straight after keeps the test's own thread as it was.
        SynchronizationContext.SetSynchronizationContext(_host.SyncContext);
        var task = Work();
        SynchronizationContext.SetSynchronizationContext(previous);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The continuation waits in the host's queue, so the loop must keep stepping; merely
        // blocking on the task would never complete it. The deadline turns a lost continuation
        // into a failed assert instead of a hang.
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            _host.Step(0.016f);
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted);
        Assert.Equal(mainId, ranOn);
    }

    [Fact]
    public void A_copy_repoints_references_into_its_own_tree()
    {
        var template = new SceneObject("Board");
        var child = new SceneObject("Label", template);
        // Stands outside the copied tree, so the copy must keep pointing at this very object,
        // while its references to the child move to the copied child.
        var outside = new SceneObject("Outside");
        var m = template.AddComponent<Marker>();
        m.Partner = child;
        m.Friends.Add(child);
        m.Friends.Add(outside);
        m.Value = 7;

        var copy = SceneObject.Instantiate(template);
        var cm = copy.GetComponent<Marker>()!;
        Assert.Equal("Board(Clone)", copy.Name);
        Assert.NotSame(m, cm);
        Assert.Same(copy.FindChild("Label"), cm.Partner);
        Assert.NotSame(m.Friends, cm.Friends);
        Assert.Same(copy.FindChild("Label"), cm.Friends[0]);
        Assert.Same(outside, cm.Friends[1]);
        Assert.Equal(7, cm.Value);
    }

    [Fact]
    public void A_copy_gets_its_own_records_pointing_into_its_own_tree()
    {
        var template = new SceneObject("Tabs");
        var button = new SceneObject("Tab0", template);
        var m = template.AddComponent<Marker>();
        m.Tabs = [new Tab { Name = "card", Button = button }];

        var copy = SceneObject.Instantiate(template);
        var tab = copy.GetComponent<Marker>()!.Tabs.Single();
        Assert.NotSame(m.Tabs[0], tab);
        Assert.Equal("card", tab.Name);
        Assert.Same(copy.FindChild("Tab0"), tab.Button);
        // Repointing the copy's record must not write through to the template's, which still names
        // the original button.
        Assert.Same(button, m.Tabs[0].Button);
    }

    [Fact]
    public void Each_copy_keeps_its_own_lists_sets_and_maps_starting_from_the_template_s()
    {
        var template = new SceneObject("Picker");
        var m = template.AddComponent<Marker>();
        m.Seen.Add("Sword");
        var first = SceneObject.Instantiate(template).GetComponent<Marker>()!;
        first.Picked.Add("sword");
        first.Rows[1] = "row";
        // Changes to the first copy must show up neither in the second copy nor in the template,
        // which keeps its single "Sword".
        first.Seen.Add("shield");

        var second = SceneObject.Instantiate(template).GetComponent<Marker>()!;
        Assert.Empty(second.Picked);
        Assert.Empty(second.Rows);
        Assert.Equal(["Sword"], second.Seen);
        // The set keeps the comparer it was made with.
        Assert.Contains("SWORD", second.Seen);
        Assert.Equal((0, 0, 1), (m.Picked.Count, m.Rows.Count, m.Seen.Count));
    }

    [Fact]
    public void Templates_are_built_once_kept_out_of_the_scene_and_copied_live()
    {
        var builds = 0;
        // The builder runs at the first use and its result is kept: one Load and two Instantiate
        // calls leave builds at 1.
        _host.Templates.Register("UI/Common/ScreenMessage", () =>
        {
            builds++;
            var root = new SceneObject("ScreenMessage");
            root.AddComponent<Marker>();
            return root;
        });
        var t = _host.Templates.Load("UI/Common/ScreenMessage")!;
        Assert.True(t.IsAsset);
        // The template's component stays inactive, and Find does not see its object, while copies
        // made from it are live and can be found.
        Assert.False(t.GetComponent<Marker>()!.IsActiveAndEnabled);
        Assert.Null(SceneObject.Find("ScreenMessage"));

        var a = _host.Templates.Instantiate("UI/Common/ScreenMessage")!;
        var b = _host.Templates.Instantiate("UI/Common/ScreenMessage")!;
        Assert.Equal(1, builds);
        Assert.True(a.GetComponent<Marker>()!.IsActiveAndEnabled);
        Assert.NotSame(a, b);
        Assert.Same(a, SceneObject.Find("ScreenMessage(Clone)"));

        using var log = new CapturingLogSink();
        Assert.Null(_host.Templates.Load("Missing/Thing"));
        Assert.Contains("[ERROR] [Engine]\tno template at 'Missing/Thing'", log.Lines);
    }

    [Fact]
    public void Component_types_resolve_by_name_and_messages_reach_methods_by_name()
    {
        Assert.Equal(typeof(Receiver), ComponentTypes.Find("Receiver"));
        Assert.Null(ComponentTypes.Find("NoSuchComponent"));
        var o = new SceneObject("__Globals__");
        var r = (Receiver)o.AddComponent(ComponentTypes.Find("Receiver")!);
        // SendMessage reaches private methods, with or without an argument, and returns false
        // instead of throwing when no method has the name.
        Assert.True(o.SendMessage("QQLoginCB", "a|b|c"));
        Assert.True(o.SendMessage("CheckClientVersion"));
        Assert.False(o.SendMessage("Nobody"));
        Assert.Equal(["QQLoginCB:a|b|c", "CheckClientVersion"], r.Got);
    }
}

public sealed class Receiver : Component
{
    public List<string> Got = [];
    void QQLoginCB(string text) => Got.Add("QQLoginCB:" + text);
    void CheckClientVersion() => Got.Add("CheckClientVersion");
}
