/*
 * Checks the order of a panel's steps, the state each operation leaves, and how screen blocking
 * and callbacks fit around them. A RecordingPanel writes down its steps, while Call notes the
 * callbacks that ran. Most of the cycle is covered by the Cases table, which
 * Each_step_acts_only_in_its_window runs row by row: arrange, clear the steps, act, compare.
 * Separate tests cover destruction, entering after disposal, throwing steps and the depth
 * numbering of nested panels.
 */
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework;

public sealed class PanelLifeCycleTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly RecordingPanel _panel;
    readonly List<string> _calls = [];

    /// <summary>
    /// Relies on _world being set by its field initializer, which runs before this body and
    /// provides SubUI as the parent.
    /// </summary>
    public PanelLifeCycleTests() => _panel = new SceneObject("Panel", _world.SubUI).AddComponent<RecordingPanel>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only builds the action; the name is added when the panel invokes it, so _calls shows the
    /// order in which callbacks ran.
    /// </summary>
    Action Call(string name) => () => _calls.Add(name);

    [Fact]
    public void A_fresh_panel_entered_with_effects_runs_every_step_in_order_and_lowers_the_blocker_after_the_callback()
    {
        // No real count is -1, so the later check for 1 also proves that the callback ran.
        var blocksSeenByCallback = -1;
        _panel.HoldEffects = true;

        _panel.EnterScreen(() => blocksSeenByCallback = ScreenBlocker.Counter, playEffects: true, blockScreen: true, waitOneFrame: false);

        Assert.Equal("Init Prepare Offscreen Arrange Enter", _panel.Trace);
        Assert.Equal(UIState.Animating, _panel.State);
        Assert.True(_panel.Object.ActiveSelf);
        Assert.Equal(1, ScreenBlocker.Counter);
        Assert.True(ScreenBlocker.IsShown);

        // Runs the held completion: the panel shows onscreen, then calls back with the blocker
        // still up, and only then lowers it.
        _panel.FinishEffects();

        Assert.Equal("Init Prepare Offscreen Arrange Enter Onscreen", _panel.Trace);
        Assert.Equal(UIState.Onscreen, _panel.State);
        Assert.Equal(1, blocksSeenByCallback);
        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.False(ScreenBlocker.IsShown);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Steps covers Act alone, while Calls also includes callbacks handed over in Arrange. Blocks
    /// is the blocker's count at the end, which stays 1 while a held entry has not completed.
    /// </summary>
    sealed record Case(Action<PanelLifeCycleTests> Arrange, Action<PanelLifeCycleTests> Act, string Steps, UIState State, bool Active, int Blocks, string Calls);

    /// <summary>
    /// The delegates take the test instance because the table is static while world and panel
    /// belong to one test. EnterScreen's flags are playEffects, blockScreen and waitOneFrame, in
    /// that order. Entries are set through the indexer, so repeating a name silently replaces the
    /// earlier case.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["waiting one frame: active and animating during the waited frame"] = new(
            _ => { }, t => t._panel.EnterScreen(t.Call("entered"), true, true, true),
            "Init Prepare Offscreen", UIState.Animating, true, 1, ""),
        ["waiting one frame: arranged and entered on the next frame"] = new(
            _ => { }, t => { t._panel.EnterScreen(t.Call("entered"), true, true, true); t._world.Frames(1); },
            "Init Prepare Offscreen Arrange Enter Onscreen", UIState.Onscreen, true, 0, "entered"),
        ["entering without effects never blocks"] = new(
            _ => { }, t => t._panel.EnterScreen(t.Call("entered"), false, true, false),
            "Init Prepare Offscreen Arrange Onscreen", UIState.Onscreen, true, 0, "entered"),
        ["entering again while animating only calls back"] = new(
            t => { t._panel.HoldEffects = true; t._panel.EnterScreen(null, true, true, false); },
            t => t._panel.EnterScreen(t.Call("entered"), true, true, false),
            "", UIState.Animating, true, 1, "entered"),
        ["re-entering an onscreen panel plays its entry again"] = new(
            t => t._panel.EnterScreen(), t => t._panel.ReEnterScreen(t.Call("entered"), true, true, false),
            "Offscreen Arrange Enter Onscreen", UIState.Onscreen, true, 0, "entered"),
        ["exiting with effects ends prepared and inactive"] = new(
            t => t._panel.EnterScreen(), t => t._panel.ExitScreen(t.Call("exited"), true, true),
            "Exit", UIState.Prepared, false, 0, "exited"),
        ["exiting an offscreen panel only calls back"] = new(
            t => t._panel.ShowOffscreen(), t => t._panel.ExitScreen(t.Call("exited"), true, true),
            "", UIState.Offscreen, true, 0, "exited"),
        ["disposing an offscreen panel clears it without deactivating"] = new(
            t => t._panel.ShowOffscreen(), t => t._panel.Dispose(t.Call("disposed"), true, true),
            "ClearData Dispose", UIState.Inited, true, 0, "disposed"),
        ["disposing an animating panel clears it without deactivating"] = new(
            t => { t._panel.HoldEffects = true; t._panel.EnterScreen(null, true, true, false); },
            t => t._panel.Dispose(t.Call("disposed"), true, true),
            "ClearData Dispose", UIState.Inited, true, 1, "disposed"),
        ["disposing an inited panel only calls back"] = new(
            t => t._panel.Init(), t => t._panel.Dispose(t.Call("disposed"), true, true),
            "", UIState.Inited, false, 0, "disposed"),
        ["destroying an inited panel destroys its object"] = new(
            t => t._panel.Init(), t => { t._panel.Destroy(t.Call("destroyed"), false, true); t._world.Frames(1); },
            "Destroy", UIState.Created, false, 0, "destroyed"),
        ["destroying an onscreen panel with effects exits, disposes and destroys"] = new(
            t => t._panel.EnterScreen(), t => { t._panel.Destroy(t.Call("destroyed"), true, true); t._world.Frames(1); },
            "Exit ClearData Dispose Destroy", UIState.Created, false, 0, "destroyed"),
        ["an object destroyed from outside runs the rest of the cycle without effects"] = new(
            t => t._panel.EnterScreen(), t => { EngineObject.Destroy(t._panel.Object); t._world.Frames(1); },
            "ClearData Dispose Destroy", UIState.Created, false, 0, ""),
        ["a split entry stops after arranging"] = new(
            _ => { }, t => t._panel.EnterScreenOnly(t.Call("entered")),
            "Init Prepare Offscreen Arrange", UIState.Animating, true, 0, ""),
        ["a split entry completes with its effects, the kept callback first"] = new(
            t => t._panel.EnterScreenOnly(t.Call("entered")), t => t._panel.PlayEnterEffectsOnly(t.Call("effects")),
            "Enter Onscreen", UIState.Onscreen, true, 0, "entered effects"),
    };

    /// <summary>
    /// Passes only names, since the test runner can list and rerun strings one by one but not
    /// delegates.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Each_step_acts_only_in_its_window(string name)
    {
        var c = Cases[name];
        c.Arrange(this);
        // Only the steps are cleared. _calls is kept, because the split entry hands over its
        // callback in Arrange and it must come out during Act, giving "entered effects".
        _panel.Steps.Clear();

        c.Act(this);

        Assert.Equal(c.Steps, _panel.Trace);
        Assert.Equal(c.State, _panel.State);
        Assert.Equal(c.Active, _panel.Object.ActiveInHierarchy);
        Assert.Equal(c.Blocks, ScreenBlocker.Counter);
        Assert.Equal(c.Calls, string.Join(" ", _calls));
    }

    /// <summary>
    /// Destroy runs the step at once, but the object lives until the frame ends. The object's own
    /// destroy hook then fires and must not record a second Destroy, hence the count of one.
    /// </summary>
    [Fact]
    public void A_destroyed_panel_is_gone_at_the_end_of_the_frame_and_its_own_destroy_hook_does_nothing_more()
    {
        _panel.EnterScreen();
        _panel.Destroy();

        Assert.False(_panel.Object.IsDestroyed);
        _world.Frames(1);

        Assert.True(_panel.Object.IsDestroyed);
        Assert.Equal(1, _panel.Steps.Count(s => s == "Destroy"));
    }

    /// <summary>
    /// Dispose goes back to Inited, not Created, so the next entry starts at Prepare. Called
    /// without arguments, EnterScreen plays no effects, which is why Enter is missing from the
    /// trace.
    /// </summary>
    [Fact]
    public void A_disposed_panel_enters_again_without_a_second_init()
    {
        _panel.EnterScreen();
        _panel.Dispose();
        _panel.Steps.Clear();

        _panel.EnterScreen();

        Assert.Equal("Prepare Offscreen Arrange Onscreen", _panel.Trace);
    }

    /// <summary>
    /// Both the Arrange step and the callback throw, which makes two reports. The blocker is
    /// lowered after the callback, so an exception escaping there would leave the screen blocked.
    /// </summary>
    [Fact]
    public void Throwing_steps_and_callbacks_are_reported_and_the_cycle_goes_on()
    {
        _panel.Throwing = "Arrange";

        _panel.EnterScreen(() => throw new InvalidOperationException("callback broke"), true, true, false);

        Assert.Equal(UIState.Onscreen, _panel.State);
        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.Equal(2, _world.Count("Exception thrown while invoking"));
        Assert.True(_world.Log.Contains("Arrange broke") && _world.Log.Contains("callback broke"));
    }

    [Fact]
    public void Panel_depths_grow_by_one_per_nesting_level_and_siblings_share_a_value()
    {
        var root = new SceneObject("Root").AddComponent<Panel>();
        root.Depth = 10;
        // The object between has no panel and adds no level: nested gets 11, the same as its
        // sibling directly below the root.
        var nested = new SceneObject("Nested", new SceneObject("Plain", root.Object)).AddComponent<Panel>();
        var sibling = new SceneObject("Sibling", root.Object).AddComponent<Panel>();
        var deeper = new SceneObject("Deeper", sibling.Object).AddComponent<Panel>();
        // A value that no panel should end with, so one that is skipped stands out.
        nested.Depth = sibling.Depth = deeper.Depth = 99;
        // An inactive panel must still be numbered, and so must the one below it, which gets 12.
        sibling.Object.SetActive(false);

        OrlinUIBase.ReorderPanelDepth(root);

        Assert.Equal((10, 11, 11, 12), (root.Depth, nested.Depth, sibling.Depth, deeper.Depth));
    }
}
