/*
 * Exercises the static IntentStack with TestIntent screens in a headless UIWorld. Open performs an
 * intent and insists that it succeeds, Stack prints the names from bottom to top, and Called makes
 * callbacks that record themselves in _calls. Tests then compare order, presence, panel depth,
 * callbacks and logged messages. The stack outlives a test instance, so it is reset before and
 * after each test and has to be activated before screens are opened.
 */
using Engine;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>Opening, closing, saving and restoring screens on the intent stack, headless, with panels made in code.</summary>
public sealed class IntentStackTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly List<string> _calls = [];

    public IntentStackTests()
    {
        new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        // An inactive stack answers Peek with null and a logged message, so activation comes after
        // the reset.
        IntentStack.IsActive = true;
    }

    public void Dispose()
    {
        // Clears the stack while the scene objects its intents use still exist.
        IntentStack.ResetForTests();
        _world.Dispose();
    }

    Action Called(string what) => () => _calls.Add(what);

    /// <summary>
    /// With hidePrevious false the screen opens as a popup and leaves the one below present; with
    /// true it takes the screens below down.
    /// </summary>
    static TestIntent Open(string name, bool hidePrevious = true, Action? done = null)
    {
        var intent = new TestIntent(name);
        Assert.True(intent.Perform(done, hidePrevious, true, true, true));
        return intent;
    }

    /// <summary>
    /// GetStackList gives the top entry first, hence the Reverse: opening A and then B reads "A,B".
    /// </summary>
    static string Stack() => string.Join(",", IntentStack.GetStackList(0, 0).Select(i => i.ToString()).Reverse());

    [Fact]
    public void Popups_stay_over_their_full_screen_lifted_by_ten_per_level()
    {
        var a = Open("A");
        var background = 0;
        a.OnGetToBackground += () => background++;
        var b = Open("B", hidePrevious: false, done: Called("B entered"));
        var c = Open("C", hidePrevious: false);

        Assert.Equal("A,B,C", Stack());
        Assert.True(a.IsPresent && b.IsPresent && c.IsPresent);
        // A goes to the background once, when B covers it; C opening over B does not notify it
        // again.
        Assert.Equal(1, background);
        // The lift is ten times the position from the bottom, and the inner panel adds its own
        // depth of 3: C at position 2 gets 20 and 23.
        Assert.Equal((0, 10, 20), (a.PanelDepthSeaLevel, b.PanelDepthSeaLevel, c.PanelDepthSeaLevel));
        Assert.Equal((3, 13, 23), (InnerDepth(a), InnerDepth(b), InnerDepth(c)));
        Assert.Equal(["B entered"], _calls);
        // Zero means that each block taken during the transitions was released again.
        Assert.Equal(0, ScreenBlocker.Counter);
    }

    static int InnerDepth(TestIntent intent) => intent.Inner!.Depth;

    [Fact]
    public void A_full_screen_over_a_popup_takes_both_down_and_revoking_it_brings_both_back()
    {
        var a = Open("A");
        var b = Open("B", hidePrevious: false);
        var d = Open("D");
        Assert.Equal("A,B,D", Stack());
        // All four flags must be false: the covered screens are torn down as well as hidden,
        // though both stay on the stack.
        Assert.False(a.IsPresent || a.IsInited || b.IsPresent || b.IsInited);
        Assert.True(d.IsPresent);

        d.Revoke(Called("back"), true, true, true);

        Assert.Equal("A,B", Stack());
        Assert.True(a.IsPresent && b.IsPresent);
        Assert.Equal(["back"], _calls);
        // On the way back only the popup on top plays its entry; the full screen beneath it
        // returns without one.
        Assert.Contains("Enter", b.Ui!.Steps);
        Assert.DoesNotContain("Enter", a.Ui!.Steps);
        Assert.Equal((3, 13), (InnerDepth(a), InnerDepth(b)));
        Assert.Equal(0, ScreenBlocker.Counter);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        var a = Open("A");
        var refused = new TestIntent("R", performable: false);
        // A refused intent returns false, does not run its callback and leaves no screen block
        // behind.
        Assert.False(refused.Perform(Called("R"), true, true, true, true));
        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.True(a.IsPresent);

        Open("B");
        // A lies under B, and only the top may be revoked, so this logs a message and keeps the
        // stack as it was.
        a.Revoke(Called("A revoked"), true, true, true);
        Assert.Equal("A,B", Stack());
        Assert.Equal(1, _world.Count("The intent is not at the top of the stack"));

        IntentStack.IsActive = false;
        Assert.Null(IntentStack.Peek());
        Assert.Equal(1, _world.Count("The stack is not active. Call Restore() first"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_subscriber_left_on_a_revoked_intent_is_reported_and_dropped()
    {
        Open("A");
        var b = Open("B");
        b.OnPerformed += _ => _calls.Add("performed again");
        b.Revoke(null, true, false, false);
        Assert.Equal(1, _world.Count("OnPerformed is not null. There may be resources leak"));
        // Performing the intent again proves that the subscriber was dropped with the revoke;
        // otherwise _calls would not be empty.
        Assert.True(b.Perform(null, true, false, false, false));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Revoking_to_the_bottom_or_to_a_class_closes_the_screens_above()
    {
        var a = Open("A");
        Open("B");
        Open("C", hidePrevious: false);
        IntentStack.RevokeToBottomIntent(Called("bottom"), true, true);
        Assert.Equal("A", Stack());
        Assert.True(a.IsPresent);
        Assert.True(a.Locked);

        // Only A is left, and revoking the last screen does nothing: its callback does not run
        // either.
        IntentStack.RevokeCurrentIntent(Called("nothing"), true, true, true, true);
        Assert.Equal(["bottom"], _calls);

        var target = new TargetIntent();
        Assert.True(target.Perform(null, true, false, false, false));
        Open("D");
        Open("E");
        IntentStack.RevokeToTargetIntent(typeof(TargetIntent), Called("target"), true, false, false);
        Assert.Equal("A,T", Stack());
        // The target is already on top, so no screen closes, yet the callback must still run for
        // callers waiting on it.
        IntentStack.RevokeToTargetIntent(typeof(TargetIntent), Called("target again"), true, false, false);
        Assert.Equal(["bottom", "target", "target again"], _calls);
        Assert.Equal(0, ScreenBlocker.Counter);
    }

    /// <summary>
    /// A class of its own, because RevokeToTargetIntent searches by type and the other screens are
    /// plain TestIntent.
    /// </summary>
    sealed class TargetIntent() : TestIntent("T");

    [Fact]
    public void Saving_and_restoring_rebuilds_the_stack_with_the_popup_lifted_again()
    {
        var a = Open("A");
        var b = Open("B");
        var c = Open("C", hidePrevious: false);

        IntentStack.SaveAndRelease(Called("released"), false);
        Assert.False(IntentStack.IsActive);
        Assert.Equal(["A", "B", "C"], IntentStack.Backup.Select(i => i.ToString()));
        // IsPresent survives the release as the record of what was showing: A was hidden by B,
        // while B and C were visible. IsInited is false for all three, since their panels are
        // gone.
        Assert.Equal((false, true, true), (a.IsPresent, b.IsPresent, c.IsPresent));
        Assert.All(IntentStack.Backup, i => Assert.False(i.IsInited));

        IntentStack.BackupAppendFloatingboardMessage("title", "saved board", null, null, true);
        IntentStack.Restore(Called("restored"), true);

        Assert.Equal("A,B,C", Stack());
        Assert.Equal(["released", "restored"], _calls);
        Assert.False(a.IsPresent);
        Assert.True(b.IsPresent && c.IsPresent);
        // C is at position 2, so its lift is 2 × 10 = 20, even though B below it is a full screen
        // and not a popup.
        Assert.Equal(20, c.PanelDepthSeaLevel);
        Assert.Equal(1, _world.Count("Intent stack restored"));
        Assert.Empty(IntentStack.Backup);
    }

    [Fact]
    public void A_screen_appended_while_away_opens_on_top_and_revoking_it_brings_back_the_saved_screen()
    {
        Open("A");
        var b = Open("B");
        IntentStack.SaveAndRelease(null, false);
        var e = new TestIntent("E");
        // The saved stack accepts changes only while the live one is inactive, so this has to come
        // between the save and the restore.
        IntentStack.BackupAppendIntent(e);
        IntentStack.Restore(null, true);
        Assert.Equal("A,B,E", Stack());
        Assert.False(b.IsPresent);

        e.Revoke(null, true, true, true);
        Assert.True(b.IsPresent);
    }

    [Fact]
    public void A_saved_screen_that_may_not_open_any_more_is_dropped_and_the_restore_still_calls_back()
    {
        Open("A");
        var b = Open("B");
        var c = Open("C", hidePrevious: false);
        IntentStack.SaveAndRelease(null, false);
        // Changed after the save, so the refusal is met during the restore itself.
        b.Performable = false;
        c.Performable = false;

        IntentStack.Restore(Called("restored"), true);

        Assert.Equal(["restored"], _calls);
        Assert.Equal(1, _world.Count("Intent stack restored"));
        Assert.Equal(2, _world.Count("may not open any more and is dropped"));
        Assert.True(IntentStack.IsActive);
    }

    [Fact]
    public void Editing_the_saved_stack_is_refused_while_the_live_stack_is_active()
    {
        // The constructor left the stack active, so both edits are refused, and each logs the same
        // message, which makes two.
        IntentStack.BackupAppendIntent(new TestIntent("X"));
        IntentStack.BackupRevokeToBottom();
        Assert.Empty(IntentStack.Backup);
        Assert.Equal(2, _world.Count("Cannot revoke to bottom when intentstack is not activate."));
    }
}
