/*
 * Runs the widget state actions inside real state machines in a ControlWorld and checks what they
 * change or which events they send. Machine turns a graph into a running component under the
 * shared anchor and advances one frame; a test then drives the pointer, an event or an animation
 * end and reads the outcome. The tests create the widgets first, because the actions name them by
 * sibling path. Note writes state names into the static Heard list, which the constructor empties
 * since xUnit builds a new instance for each test case.
 */
using Engine;
using Orlin.ProjectMirel.Battle;
using StateMachines;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Battle.Fighters;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>The widget actions in states of real machines on the engine clock, with the pointer on real colliders.</summary>
public sealed class WidgetActionTests : IDisposable
{
    readonly ControlWorld _world = new();
    /// <summary>
    /// Static because the graph creates Note from its type alone, so an instance has no way to
    /// receive the running test's own list.
    /// </summary>
    static readonly List<string> Heard = [];

    public WidgetActionTests() => Heard.Clear();

    public void Dispose() => _world.Dispose();

    /// <summary>Notes the name of the state it runs in.</summary>
    sealed class Note : StateAction
    {
        protected override void OnEnter()
        {
            Heard.Add(State.Name);
            Finish();
        }
    }

    /// <summary>Graphs name objects by path: the machines sit beside the widgets they act on.</summary>
    static ObjectPath Sibling(string name) => new("../" + name);

    /// <summary>
    /// Names the object after its graph, which is what lets another graph reach this machine
    /// through Sibling("Hearer"). The single frame lets the start state's actions run before the
    /// method returns, so callers can assert or send input straight away.
    /// </summary>
    StateMachine Machine(GraphBuilder graph)
    {
        var m = new SceneObject(graph.Build().Name, _world.Anchor).AddComponent<StateMachine>();
        m.Use(graph.Build());
        _world.Frames(1);
        return m;
    }

    [Fact]
    public void A_bound_widget_sends_its_presses_and_clicks_to_the_machines_until_the_state_is_left()
    {
        var listener = EventListener.Get(_world.Widget<Sprite>("Button").Object);
        // Each global transition leads to a state named like its event, so the names Note collects
        // are the events received, in order.
        Machine(new GraphBuilder("Hearer").State("Idle")
            .State("OnPressDown", s => s.Do<Note>()).State("OnPressUp", s => s.Do<Note>()).State("OnClick", s => s.Do<Note>())
            .Global("OnPressDown", "OnPressDown").Global("OnPressUp", "OnPressUp").Global("OnClick", "OnClick"));
        var binder = Machine(new GraphBuilder("Binder")
            .State("Bound", s => s.Do(new BindEventListener { uiEventListener = Sibling("Button"), onClickFsm = Sibling("Hearer"), onPressDownFsm = Sibling("Hearer"), onPressUpFsm = Sibling("Hearer") }).On("Leave", "Unbound"))
            .State("Unbound"));

        _world.Press(listener.Object);
        _world.Release(listener.Object);
        // Releasing over the pressed object also counts as a click, and the click arrives after
        // the release.
        Assert.Equal(["OnPressDown", "OnPressUp", "OnClick"], Heard);

        // Leaving Bound has to unhook all three events: the full click that follows would
        // otherwise add up to three more names to Heard.
        binder.Send("Leave");
        _world.Click(listener.Object);
        Assert.Equal(3, Heard.Count);
    }

    [Fact]
    public void Label_sprite_and_texture_edits_set_only_what_is_given_and_a_pixel_perfect_sprite_sizes_before_the_width()
    {
        var label = new SceneObject("Label", _world.Anchor).AddComponent<Label>();
        (label.Text, label.Depth, label.Color) = ("kept", 4, Color.Red);
        var sprite = new SceneObject("Sprite", _world.Anchor).AddComponent<Sprite>();
        (sprite.Atlas, sprite.SpriteName, sprite.Width, sprite.Height) = (KitAtlas.Complex(), "Badge_1", 10, 10);
        // Read while the sprite still shows Badge_1; the edit below switches it to Badge_2, whose
        // natural size is read afresh in the assertion.
        var natural = sprite.NaturalSize!.Value;
        var texture = new SceneObject("Texture", _world.Anchor).AddComponent<TextureWidget>();
        (texture.Width, texture.Height) = (30, 40);

        Machine(new GraphBuilder("Editor").State("Edit", s => s
            .Do(new EditUILabel { target = Sibling("Label"), isActive = false })
            .Do(new EditUISprite { target = Sibling("Sprite"), spriteName = "Badge_2", isPixelPerfect = true, width = 100, depth = 7 })
            .Do(new EditUITexture { texture = Sibling("Texture"), height = 12 })));

        // Only isActive was given, so text, depth and colour must keep the values set before the
        // edit.
        Assert.Equal((false, "kept", 4, Color.Red), (label.Object.ActiveSelf, label.Text, label.Depth, label.Color));
        // Pixel-perfect sizing sets both sides to the natural size of Badge_2, then width 100
        // replaces the width alone. In the opposite order the width would end up natural as well.
        Assert.Equal(("Badge_2", 100, (int)sprite.NaturalSize!.Value.Y, 7), (sprite.SpriteName, sprite.Width, sprite.Height, sprite.Depth));
        Assert.NotEqual(10, (int)natural.Y);
        Assert.Equal((30, 12, true), (texture.Width, texture.Height, texture.Object.ActiveSelf));
    }

    (StateMachine, BattleHeroCtrller) Waiter(float delay)
    {
        var fighter = new SceneObject("Fighter", _world.Anchor).AddComponent<BattleHeroCtrller>();
        // Done re-enters itself on "Ended" and so notes its name twice if the event is sent twice.
        // Other also moves to Done on "Ended", which exposes an event sent after the wait was
        // abandoned.
        var m = Machine(new GraphBuilder("Fighter graph")
            .State("Wait", s => s.Do(new AddAnimationEndListener { characterObj = Sibling("Fighter"), endEvent = "Ended", delay = delay }).On("Ended", "Done").On("Abort", "Other"))
            .State("Done", s => s.Do<Note>().On("Ended", "Done"))
            .State("Other", s => s.On("Ended", "Done")));
        return (m, fighter);
    }

    [Theory]
    [InlineData(0.5f, 1.2f, "Done", 1.25f)]
    [InlineData(0.5f, 0.3f, "Done", 3.55f)] // an end before the listener is registered is not heard
    [InlineData(0f, 0.3f, "Done", 0.35f)]
    [InlineData(0.5f, -1f, "Done", 3.55f)] // no end at all: the time-out
    public void The_end_event_comes_once_at_the_animation_end_or_the_time_out(float delay, float endAt, string state, float doneBy)
    {
        var (m, fighter) = Waiter(delay);
        float t = 0;
        // Steps of 0.05 s up to a ceiling of 5 s, so a machine that never reaches Done fails the
        // assertion instead of hanging the test.
        while (t < 5f)
        {
            _world.Frames(1, 0.05f);
            t += 0.05f;
            // The summed float rarely equals endAt exactly, hence the tolerance; 0.01 is under
            // half a step, so one frame at most matches. An endAt of -1 never matches, because t
            // is positive here.
            if (MathF.Abs(t - endAt) < 0.01f) fighter.DealAnimationEnd();
            if (m.ActiveStateName == "Done") break;
        }
        Assert.Equal(state, m.ActiveStateName);
        // The window spans about two steps: a doneBy of 1.25 accepts 1.14 to 1.25. The rows that
        // time out expect 3.44 to 3.55 with a delay of 0.5.
        Assert.InRange(t, doneBy - 0.11f, doneBy);

        // A later animation end reaches nobody: entering "Done" again would note it twice.
        fighter.DealAnimationEnd();
        // 80 frames of 0.05 s make 4 s, longer than the latest time-out expected above, so a
        // time-out still pending after the end would also show up.
        _world.Frames(80, 0.05f);
        Assert.Equal(["Done"], Heard);
    }

    [Fact]
    public void A_state_left_before_the_end_takes_its_listener_back()
    {
        var (m, fighter) = Waiter(0f);
        m.Send("Abort");
        fighter.DealAnimationEnd();
        // Waits 4 s so that neither the animation end nor a time-out left running can go
        // unnoticed; either one would move Other to Done.
        _world.Frames(80, 0.05f);
        Assert.Equal("Other", m.ActiveStateName);
    }
}
