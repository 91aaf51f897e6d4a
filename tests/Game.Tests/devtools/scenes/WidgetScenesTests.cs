/*
 * Runs the scenes made for single widgets and follows what the widgets do frame by frame. Panels
 * that enter and leave are watched through Cycle, which steps the stage itself and returns the run
 * of states it saw, so each call also moves the scene on. The other tests drive the input or wait
 * for a log line or a result, then read the widget's fields. Log checks often cut each line after
 * its first tab to compare the message without its category.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.TestScenes;
using Orlin.ProjectMirel.DevTools;

namespace Game.Tests.DevTools.Scenes;

public sealed class WidgetScenesTests
{
    /// <summary>The panel's state is sampled on each entry and exit, so a cycle shows as its run of states.</summary>
    static List<UIState> Cycle(DevSceneStage stage, OrlinUIBase panel, int frames = 120)
    {
        var seen = new List<UIState>();
        for (var i = 0; i < frames; i++)
        {
            stage.Host.StepFrames(1);
            // A state is added only when it differs from the last one, so 120 frames in one state
            // give a list of one. Sampling happens after each step: a state that comes and goes
            // within a single frame is not seen.
            if (seen.Count == 0 || seen[^1] != panel.State) seen.Add(panel.State);
        }
        return seen;
    }

    [Fact]
    public void The_tab_view_enters_once_and_cycles_at_each_flip_of_its_flag()
    {
        using var stage = new DevSceneStage("TestOrlinUITabView");
        var test = SceneObject.FindFirst<TestOrlinUITabView>()!;
        // Sixty frames let the entry finish, so that the sampling below starts from a settled
        // panel.
        stage.Host.StepFrames(60);
        Assert.Equal(["OnView View1"], stage.Lines("[TestOrlinUITabView]").Select(l => l[(l.IndexOf('\t') + 1)..]));
        Assert.Equal(UIState.Onscreen, test.TabView!.State);
        Assert.Equal([UIState.Onscreen], Cycle(stage, test.TabView));
        // Flipping to true and then back to false shows that the change of the flag starts a
        // cycle, not its value.
        foreach (var flag in (bool[])[true, false])
        {
            test.Hack = flag;
            Assert.Equal([UIState.Animating, UIState.Onscreen], Cycle(stage, test.TabView));
            Assert.True(test.TabView.Views![0].Object.ActiveSelf);
        }
    }

    /// <summary>With the flag untouched one cycle runs in the first frame; each mode ends as its name says.</summary>
    [Theory]
    [InlineData(UIEffectsTester.Mode.DisposeAndEnter, UIState.Onscreen)]
    [InlineData(UIEffectsTester.Mode.EnterAndDispose, UIState.Inited)]
    public void The_effects_tester_runs_one_cycle_a_flip(UIEffectsTester.Mode mode, UIState last)
    {
        using var stage = new DevSceneStage("UIEffectsTester");
        var test = SceneObject.FindFirst<UIEffectsTester>()!;
        // The mode is set before any frame is stepped here, since the first cycle already runs in
        // the first frame.
        test.mode = mode;
        var first = Cycle(stage, test.UI!);
        Assert.Equal(last, first[^1]);
        // A single state over 120 frames means that no further cycle starts until the flag is
        // flipped.
        Assert.Single(Cycle(stage, test.UI!));
        test.Play = !test.Play;
        Assert.Equal(last, Cycle(stage, test.UI!)[^1]);
    }

    /// <summary>A drag onto a slot is put into it; a drag onto nothing goes back to where it began; hovering logs nothing.</summary>
    [Fact]
    public void The_drag_item_test_logs_the_slots_and_puts_an_invalid_drag_back()
    {
        using var stage = new DevSceneStage("OrlinUIDragItemTest");
        stage.Host.StepFrames(1);
        var test = SceneObject.FindFirst<OrlinUIDragItemTest>()!;
        var item = test.Dragger!;
        Assert.Equal((3, 2), (item.Slots.Count, item.FallBackSlots.Count));
        var start = item.Transform.Position;
        // The pointer goes down on the item and moves it, one frame a step, so that its centre comes to each place in turn.
        void Drag(params System.Numerics.Vector3[] path)
        {
            // Slots are placed in world space but the pointer moves in screen space, so each place
            // goes through the camera of the item's own interface root.
            var camera = Widgets.UiRoot.Find(item.Object)!.Camera;
            var at = UI.PlayerPointer.Where(item.Object);
            stage.Host.Input.PointerDown(Input.MousePointer, at);
            // Pressing, each move and letting go get a frame of their own, so the item passes
            // through every place on the path instead of jumping to the last.
            stage.Host.StepFrames(1);
            foreach (var place in path)
            {
                var screen = camera.WorldToScreen(place);
                at = new System.Numerics.Vector2(screen.X, screen.Y);
                stage.Host.Input.PointerMove(Input.MousePointer, at);
                stage.Host.StepFrames(1);
            }
            stage.Host.Input.PointerUp(Input.MousePointer, at);
            stage.Host.StepFrames(1);
        }
        var slot1 = item.Slots[1].Transform.Position;
        // Passes over slot 1 without letting go and ends on the first fall-back slot.
        Drag(slot1, item.FallBackSlots[0].Transform.Position);
        // The first drag left the item in the fall-back slot; it is moved back by hand so that the
        // second begins where the first did.
        item.Transform.Position = start;
        stage.Host.StepFrames(1);
        // Lets go 400 units to the right of the start, where there is no slot, so the item must
        // return to the start by itself.
        Drag(slot1, start + new System.Numerics.Vector3(400, 0, 0));
        Assert.Equal(start, item.Transform.Position);
        // The first four lines come from the first drag and the last three from the second. Slot 1
        // is entered and left in both, but nothing is put into it, as the pointer is never
        // released there.
        Assert.Equal(["Entering slot 1", "Leave slot 1", "Entering fall back slot 0", "Fall back 0", "Entering slot 1", "Leave slot 1", "Invalid drag"],
            stage.Lines("[OrlinUIDragItemTest]").Select(l => l[(l.IndexOf('\t') + 1)..]));
    }

    [Fact]
    public void The_reusable_animator_lists_three_skills_and_key_A_adds_one()
    {
        using var stage = new DevSceneStage("TestReusableAnimator");
        stage.Host.StepFrames(2);
        var test = SceneObject.FindFirst<TestReusableAnimator>()!;
        Assert.Equal(TestReusableAnimator.Skills, test.List!.DataList!.Datas.Select(h => h.ThingItem!.ID));
        stage.Host.Input.PressKey(Key.A);
        stage.Host.StepFrames(1);
        Assert.Equal(4, test.List.DataList!.DataCount);
        // The new skill must be the last entry, so it is appended after the three and not sorted
        // in among them.
        Assert.Equal(TestReusableAnimator.AddedSkill, test.List.DataList.Datas.Last().ThingItem!.ID);
    }

    [Fact]
    public void The_ticker_test_makes_one_line_of_its_text_and_logs_its_events_as_errors()
    {
        using var stage = new DevSceneStage("TestNotificationAnimator");
        var test = SceneObject.FindFirst<TestNotificationAnimator>()!;
        // Waits for the event of the next line starting, up to 600 frames; by then the scroll of
        // the first must have been logged, and exactly once.
        Assert.True(stage.Host.StepUntil(() => stage.Lines("[TestNotificationAnimator]\tE_OnNextStart").Any(), 600));
        Assert.Equal(TestNotificationAnimator.Text, test.line!.Label!.Text);
        Assert.Equal(test.Object, test.line.Object.Parent);
        Assert.Single(stage.Errors, l => l == "[ERROR] [TestNotificationAnimator]\tE_OnStartScroll");
    }

    [Fact]
    public void The_hero_loader_test_loads_its_hero_once()
    {
        using var stage = new DevSceneStage("TestUIHeroLoader");
        Assert.True(stage.Host.StepUntil(() => stage.Run.Result is not null, 600));
        Assert.True(stage.Run.Result);
        var loader = SceneObject.FindFirst<TestUIHeroLoader>()!.uiHeroLoader!;
        var figure = loader.Figure;
        Assert.NotNull(figure);
        Assert.Equal((TestUIHeroLoader.SampleHero, true, 10f), (loader.HeroId, loader.DisplayShadow, loader.ShadowDistance));
        stage.Host.StepFrames(10);
        // The same instance after ten more frames shows that the loader neither loads the hero
        // again nor replaces its figure.
        Assert.Same(figure, loader.Figure);
    }

    [Theory]
    [InlineData("TestSkillPopup")]
    [InlineData("TestUIObjectMoving")]
    [InlineData("TestAutoRecoveryContent")]
    [InlineData("TestUIKv2")]
    public void The_plain_scenes_come_up_without_errors(string scene)
    {
        // These scenes have no behaviour checked beyond their start: five frames, a true result
        // and no errors of their own.
        using var stage = new DevSceneStage(scene);
        stage.Host.StepFrames(5);
        Assert.True(stage.Run.Result);
        // The global manager's own connection to an absent server is no fault of the scene.
        Assert.All(stage.Errors, l => Assert.StartsWith("[ERROR] [Globals]", l));
    }
}
