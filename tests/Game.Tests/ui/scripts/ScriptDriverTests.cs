/*
 * Runs small scripts through ScriptDriver and checks how they end: done after the last step, or
 * given up when a step outlasts the limit. Each test builds its objects first, starts the driver,
 * then steps the world's frames, which is what moves the script on. Results are read from the
 * driver's flags, from counters captured in closures and from the world's log, whose wording is
 * part of what is tested.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Widgets;

namespace Game.Tests.UI.Scripts;

public sealed class ScriptDriverTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);

    public void Dispose() => _world.Dispose();

    /// <summary>A button under the anchor whose label shows the caption; it counts its clicks.</summary>
    Func<int> Button(string name, string caption, Vector3 at)
    {
        var o = new SceneObject(name, _world.Anchor);
        o.Transform.LocalPosition = at;
        o.AddComponent<BoxCollider>().Size = new Vector2(120, 40);
        var button = o.AddComponent<Button>();
        // The count lives in a captured local, so each button has its own and the returned
        // function reads the current number at every call.
        var clicks = 0;
        button.OnClickEvent = _ => clicks++;
        new SceneObject("Label", o).AddComponent<Label>().Text = caption;
        return () => clicks;
    }

    [Fact]
    public void Steps_run_in_turn_and_the_script_ends_when_its_last_step_sees_what_it_shows()
    {
        var start = Button("Start", "开始", new Vector3(-200, 0, 0));
        var other = Button("Other", "其他", new Vector3(200, 0, 0));
        var shown = false;
        // Each wait depends on the step before it: the second step passes only once the press has
        // really clicked, and the last only once the third has set its flag. A step skipped or run
        // out of turn would show.
        var driver = ScriptDriver.Start(new ScreenScript("sample",
        [
            ScriptStep.Press("开始"),
            ScriptStep.WaitFor("the click arrived", () => start() == 1),
            ScriptStep.Do("show the screen", () => shown = true),
            ScriptStep.WaitFor("the screen", () => shown),
        ]));

        // The caption's button must stand still for some frames before the press; nothing else is pressed.
        _world.Frames(40);

        Assert.True(driver.Done);
        Assert.False(driver.GaveUp);
        Assert.Equal((1, 0), (start(), other()));
        Assert.Equal(1, _world.Count("script sample done"));
        // Cuts each step line after its first ": ", leaving the step's name, so the list proves
        // both the order and that no step was logged twice.
        Assert.Equal(
            ["press 开始", "the click arrived", "show the screen", "the screen"],
            _world.Log.Lines.Where(l => l.Contains("script sample step", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void A_step_that_never_comes_stops_the_script_at_the_limit_naming_the_step()
    {
        var later = 0;
        var driver = ScriptDriver.Start(new ScreenScript("stuck",
        [
            ScriptStep.WaitFor("a screen that never opens", () => false),
            ScriptStep.Do("the next step", () => later++),
        ]));

        // The limit in seconds divided by the frame time gives the frames to wait. Stopping 10
        // short and then running 20 more checks both sides of the limit with 10 frames to spare.
        _world.Frames((int)(ScriptDriver.Limit / HeadlessHost.DefaultDelta) - 10);
        Assert.False(driver.Ended);
        _world.Frames(20);

        Assert.True(driver.GaveUp);
        Assert.False(driver.Done);
        // Giving up ends the whole script: the step behind the stuck one must not run.
        Assert.Equal(0, later);
        // Steps are numbered from 1 in the log. The 150 s is written out, so a change to the limit
        // must be made here too.
        Assert.Equal(1, _world.Count("script stuck gave up after 150 s at step 1: a screen that never opens"));
        // The line says what held the game, for a stall that comes only once in a while.
        Assert.Contains(_world.Log.Lines, l => l.Contains("a screen that never opens; scene ", StringComparison.Ordinal)
            && l.Contains(", on top nothing, 0 input blocks, 0 loading veils, no board, no connection manager", StringComparison.Ordinal));
    }

    [Fact]
    public void A_field_found_by_its_path_takes_the_typed_text()
    {
        // Label, collider and input field share one object, so the path typed into below leads
        // straight to the field.
        var label = new SceneObject("Name", _world.Anchor).AddComponent<Label>();
        label.Size = new Vector2(300, 40);
        label.AddComponent<BoxCollider>();
        var field = label.AddComponent<InputField>();
        field.Label = label;
        var driver = ScriptDriver.Start(new ScreenScript("typing",
        [
            ScriptStep.Type(_world.Anchor!.Path + "/Name", "小明"),
            ScriptStep.WaitFor("the name in the field", () => field.Value == "小明"),
        ]));

        _world.Frames(30);

        // On failure the message shows the script's own log lines, which tell the step it stopped
        // at.
        Assert.True(driver.Done, string.Join('\n', _world.Log.Lines.Where(l => l.Contains("[Script]", StringComparison.Ordinal))));
    }
}
