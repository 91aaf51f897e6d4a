/*
 * Exercises toggle buttons, a group that keeps one of them selected, tabs that pair a group with
 * views, and a pager, mostly through simulated presses. Toggle builds a button with a collider and
 * one child per state, and Group joins several into a group and brings it on screen. Controls go
 * through Init, Prepare and EnterScreen, or EnterScreen alone for the tabs, before they are
 * pressed. Their events are written as text into _heard, so one list comparison checks the number,
 * order and arguments of the reports.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>Toggle buttons, button groups, tab views and pagers, headless, pressed through the pointer.</summary>
public sealed class SelectionControlTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    static OrlinUIToggleButton Toggle(SceneObject parent, string name, int place = 0) => Toggle<OrlinUIToggleButton>(parent, name, place);

    // Side by side, as a tab row: each takes the presses on its own place.
    static T Toggle<T>(SceneObject parent, string name, int place = 0) where T : OrlinUIToggleButton, new()
    {
        var o = new SceneObject(name, parent);
        // Centres are 60 units apart and colliders 50 wide, which leaves a gap of 10: place 0
        // covers -25 to 25 and place 1 covers 35 to 85. Overlapping colliders could send a press
        // to the wrong button.
        o.Transform.LocalPosition = new Vector3(60 * place, 0, 0);
        o.AddComponent<BoxCollider>().Size = new Vector2(50, 20);
        var button = o.AddComponent<T>();
        button.Normal = new SceneObject("Normal", o);
        button.Selected = new SceneObject("Selected", o);
        button.Disabled = new SceneObject("Disabled", o);
        return button;
    }

    OrlinUIBtnGroup Group(params string[] names)
    {
        var o = new SceneObject("Group", _world.Anchor);
        var group = o.AddComponent<OrlinUIBtnGroup>();
        group.Buttons = names.Select((n, i) => new OrlinUIBtnGroup.NamedBtn { Name = n, Button = Toggle(o, n, i) }).ToArray();
        group.Init();
        group.Prepare();
        group.EnterScreen(null, false, false, false);
        // The handlers are added after EnterScreen, so the opening selection of button 0 is not in
        // _heard and tests start from an empty list.
        group.OnButtonSelected_Index += (a, b) => _heard.Add($"index {a}->{b}");
        group.OnButtonSelected += (a, b) => _heard.Add($"name {a}->{b}");
        return group;
    }

    static void Click(Component c) => PlayerPointer.Press(c);

    [Fact]
    public void A_toggle_shows_its_state_s_child_and_a_disabled_one_takes_no_clicks()
    {
        var button = Toggle(_world.Anchor!, "b");
        button.ButtonState = OrlinUIToggleButton.EState.Disabled;
        Assert.Equal((false, false, true), (button.Normal!.ActiveSelf, button.Selected!.ActiveSelf, button.Disabled!.ActiveSelf));
        // The disabled state turns the collider off, which keeps presses away; leaving that state
        // must turn it on again or the button would stay dead.
        Assert.False(button.GetComponent<BoxCollider>()!.Enabled);
        button.ButtonState = OrlinUIToggleButton.EState.Selected;
        Assert.True(button.Selected.ActiveSelf);
        Assert.True(button.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_toggle_with_a_red_dot_shows_its_dot_and_day_frame_as_its_screen_says_and_stays_a_toggle()
    {
        var button = Toggle<OrlinUIToggleButtonWithRedDot>(_world.Anchor!, "day1");
        button.RedDot = new SceneObject("RedDot", button.Object);
        button.SignDayFrame = new SceneObject("SignDayFrame", button.Object);
        button.ControlRedDot(false);
        button.ControlSignDayFrame(true);
        button.ButtonState = OrlinUIToggleButton.EState.Selected;
        Assert.Equal((false, true, true), (button.RedDot.ActiveSelf, button.SignDayFrame.ActiveSelf, button.Selected!.ActiveSelf));
        button.ControlRedDot(true);
        button.ControlSignDayFrame(false);
        Assert.Equal((true, false), (button.RedDot.ActiveSelf, button.SignDayFrame.ActiveSelf));

        // Without the two objects the calls change nothing.
        var plain = Toggle<OrlinUIToggleButtonWithRedDot>(_world.Anchor!, "day2");
        plain.ControlRedDot(true);
        plain.ControlSignDayFrame(true);
        // The three children are the ones for the states, so neither call has created a dot or a
        // frame.
        Assert.Equal(3, plain.Object.Children.Count);
    }

    [Fact]
    public void A_group_selects_by_click_index_or_name_and_reports_index_then_name()
    {
        var group = Group("bag", "gear", "skill");
        Assert.Equal(0, group.SelectedButtonIndex);
        Click(group.Buttons![2].Button!);
        // The second press hits the button already selected and reports nothing, so _heard holds
        // just one pair.
        Click(group.Buttons[2].Button!);
        Assert.Equal(["index 0->2", "name bag->skill"], _heard);
        Assert.Equal(OrlinUIToggleButton.EState.Selected, group.Buttons[2].Button!.ButtonState);
        Assert.Equal(OrlinUIToggleButton.EState.Normal, group.Buttons[0].Button!.ButtonState);

        // With false as second argument the selection changes without a report, which is why the
        // next report starts from index 1.
        group.SelectButton("gear", false);
        Assert.Equal(2, _heard.Count);
        Assert.Equal("gear", group.SelectedButton);
        // A name that no button has clears the selection: the index becomes -1, the new name
        // prints as nothing, and both events are raised.
        group.SelectButton("nothing", true);
        Assert.Equal(["index 1->-1", "name gear->"], _heard.Skip(2));
        Assert.Equal(-1, group.SelectedButtonIndex);
    }

    [Fact]
    public void Two_buttons_of_one_name_are_reported()
    {
        Group("a", "b", "a");
        // The message gives the indices of the two buttons that share the name "a", here 0 and 2.
        Assert.Equal(1, _world.Count("Button name conflict: 0/2"));
    }

    /// <summary>
    /// A view whose exit can be held open. With HoldExit set, the callback that ends the exit is
    /// kept in PendingExit, and the view goes on leaving until the test invokes it.
    /// </summary>
    sealed class View : OrlinUIBase
    {
        public bool HoldExit;
        public Action? PendingExit;

        protected override void PlayExitEffects(Action onExitScreen)
        {
            if (HoldExit) PendingExit = onExitScreen;
            else onExitScreen();
        }
    }

    [Fact]
    public void A_tab_switch_waits_for_the_old_view_to_leave_and_a_new_prepare_drops_old_listeners()
    {
        var o = new SceneObject("Tabs", _world.Anchor);
        var tabs = o.AddComponent<OrlinUITabView>();
        var groupObject = new SceneObject("Group", o);
        tabs.Tab = groupObject.AddComponent<OrlinUIBtnGroup>();
        tabs.Tab.Buttons = new[] { "one", "two" }.Select((n, i) => new OrlinUIBtnGroup.NamedBtn { Name = n, Button = Toggle(groupObject, n, i) }).ToArray();
        // Views and buttons are matched by position, so button 1 opens views[1].
        var views = new[] { new SceneObject("V1", o).AddComponent<View>(), new SceneObject("V2", o).AddComponent<View>() };
        tabs.Views = views;
        // This listener is added before EnterScreen, and the exact match on "view two" further
        // down shows that entering the screen dropped it. Listeners meant to last are therefore
        // added after EnterScreen, as the second one is.
        tabs.OnView += (name, _) => _heard.Add("early " + name);
        tabs.EnterScreen(null, true, false, false);
        _world.Frames(3);
        tabs.OnView += (name, _) => _heard.Add("view " + name);
        Assert.Equal(UIState.Onscreen, views[0].State);

        views[0].HoldExit = true;
        Click(tabs.Tab.Buttons[1].Button!);
        _world.Frames(2);
        // Two frames after the click the first view has not finished leaving, so the switch is not
        // yet reported.
        Assert.DoesNotContain("view two", _heard);
        // Ending the held exit lets the second view enter, and the report follows within the next
        // three frames.
        views[0].PendingExit!();
        _world.Frames(3);
        Assert.Equal(["view two"], _heard);
        Assert.Equal(UIState.Onscreen, views[1].State);
        Assert.Same(views[1], tabs.ActiveView<View>());

        tabs.Dispose();
        tabs.Prepare();
        tabs.EnterScreen(null, true, false, false);
        _world.Frames(3);
        Click(tabs.Tab.Buttons[1].Button!);
        _world.Frames(3);
        Assert.Equal(["view two"], _heard);
    }

    [Fact]
    public void A_pager_turns_on_clicks_with_wrap_around_and_on_swipes_without()
    {
        var o = new SceneObject("Pager", _world.Anchor);
        var pager = o.AddComponent<OrlinUIToggleButtons>();
        pager.list = Enumerable.Range(0, 3).Select(i => new SceneObject("Page" + i, o)).ToArray();
        foreach (var page in pager.list) page.AddComponent<BoxCollider>().Size = new Vector2(300, 200);
        pager.E_OnChanged += (a, b) => _heard.Add($"{a}->{b}");
        pager.Init();
        pager.Prepare();
        pager.EnterScreen(null, false, false, false);
        var seen = new List<int> { pager.Index };
        for (var i = 0; i < 3; i++)
        {
            // The page is looked up again for each press, because every click changes which one is
            // shown.
            var page = pager.list[pager.Index];
            PlayerPointer.Press(EventListener.Get(page));
            seen.Add(pager.Index);
        }
        Assert.Equal([0, 1, 2, 0], seen);

        // Raises the drag events directly on the current page, first a move of -30 and then one of
        // x. The sign of the last move decides the turn, not the total: Swipe(0) adds up to -30
        // and still stays on the page.
        void Swipe(float x)
        {
            var events = EventListener.Get(pager.list[pager.Index]);
            events.OnDragStartEvent!(pager.list[pager.Index]);
            events.OnDragEvent!(pager.list[pager.Index], new Vector2(-30, 0));
            events.OnDragEvent!(pager.list[pager.Index], new Vector2(x, 0));
            events.OnDragEndEvent!(pager.list[pager.Index]);
        }
        Swipe(0);
        Assert.Equal(0, pager.Index);
        // A swipe to the right asks for the page before the first one and is refused, whereas a
        // click on the last page wraps round to the first.
        Swipe(10);
        Assert.Equal(0, pager.Index);
        Swipe(-10);
        Swipe(-10);
        Swipe(-10);
        Assert.Equal(2, pager.Index);
        // Three clicks and two swipes give five reports; the swipes refused at either end add
        // none.
        Assert.Equal(["0->1", "1->2", "2->0", "0->1", "1->2"], _heard);
        Assert.Single(pager.list, p => p.ActiveSelf);
    }
}
