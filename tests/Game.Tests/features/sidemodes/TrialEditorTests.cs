/*
 * Tests the trial's column editor, its troops selector and the formation glimpse by opening their
 * intents on a TrialSession and acting through drags and presses. The results are read twice, from
 * the static SmeltJourney board and reserve and from the widgets, because the two have to agree.
 * Load must run before the editor is opened, which OpenEditor takes care of. The escort test also
 * writes to the shared player object Me.Ins, and Dispose clears that.
 */
using System.Numerics;
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Game.Tests.Features.SideModes;

/// <summary>The trial's column editor, troops selector and glimpse headless against the stand-in, the swaps driven through the input.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TrialEditorTests : IDisposable
{
    readonly TrialSession _trial = new(vip: 2, standIn: Net.ServerNoon.Options);

    ScreenSession Screens => _trial.Screens;

    /// <summary>
    /// The escort guard and its formations live on the shared player object, so they are cleared
    /// here, before the session goes, and cannot leak into another test.
    /// </summary>
    public void Dispose()
    {
        Me.Ins.ConvoyFriendsFormations.Clear();
        Me.Ins.ConvoyFriend = null;
        _trial.Dispose();
    }

    void Until(Func<bool> condition, string what) => _trial.Until(condition, what);

    static T? Top<T>() where T : OrlinUIBase => TrialSession.Top<T>();

    void Load() => _trial.Load();

    /// <summary>The editor for the normal stage with the guest's two columns and then the borrowed ones at these reserve places.</summary>
    UISmeltJourneryArrayEditor OpenEditor(params int[] borrowed)
    {
        Load();
        // The number of arguments decides how many columns are borrowed, and each pass takes the
        // column at the head of the reserve at that moment.
        foreach (var _ in borrowed) SmeltJourney.GetOnBoard(0, -1);
        Assert.True(new SmeltJourneyArrayEditorIntent(-1).Perform(null, true, true, true, true));
        Until(() => Top<UISmeltJourneryArrayEditor>() is not null, "the editor did not open");
        return Top<UISmeltJourneryArrayEditor>()!;
    }

    /// <summary>
    /// Turns a widget's world position into the screen point the input needs, through the camera of
    /// the UI root that the widget belongs to.
    /// </summary>
    static Vector2 Screen(Component c)
    {
        var screen = UiRoot.Find(c.Object)!.Camera.WorldToScreen(c.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The time is advanced by four times the length of the move, so the animation is over before
    /// the wait for the input blocker. Reading the columns earlier could catch them half way.
    /// </summary>
    void DragOnto(Component from, Component to)
    {
        EngineHost.RequireCurrent().Input.Drag(Screen(from), Screen(to), 8);
        Screens.Session.Advance(UISJSwapColumn.MoveSeconds * 4);
        Until(() => !ScreenBlocker.IsShown, "the swap kept the input blocked");
    }

    [Fact]
    public void Dragging_a_column_onto_another_swaps_them_on_board_and_on_screen_and_onto_a_vacancy_changes_nothing()
    {
        var editor = OpenEditor(0);
        Assert.Equal([0, 2, 3], SmeltJourney.InSupportersIndex());
        // Both widgets are kept before the drag, because the swap reorders editor.Columns and
        // index 0 then means the other one.
        var (first, second) = (editor.Columns[0], editor.Columns[1]);

        DragOnto(first, second);

        Assert.Equal([2, 0, 3], SmeltJourney.InSupportersIndex());
        Assert.Same(second, editor.Columns[0]);
        // The labels follow the place and not the column: the widget now in front reads 1, and the
        // one dragged away reads 2.
        Assert.Equal(("1", "2"), (second.LblIndex!.Text, first.LblIndex!.Text));
        Assert.Equal(2, editor.Columns[0].Column!.IndicatorIndex);

        // Three columns are on board, so index 4 is a vacancy; the order must stay as it was and
        // the widget must return to its start.
        DragOnto(editor.Columns[0], editor.Columns[4]);
        Assert.Equal([2, 0, 3], SmeltJourney.InSupportersIndex());
        // Positions are floats at the end of a movement, so a distance under 0.5 counts as back in
        // place.
        Assert.True(Vector3.Distance(editor.Columns[0].Swap!.StartPlace, editor.Columns[0].Transform.LocalPosition) < 0.5f, "the column did not go back");
    }

    [Fact]
    public void The_helper_count_drops_by_the_borrowed_columns_on_board_and_support_needs_a_hero_in_front()
    {
        var editor = OpenEditor(0, 0);
        var indicator = editor.Indicator!;
        // Read before the refresh, which lowers the count by the two borrowed columns and shows
        // the change as -2.
        var before = indicator.Count;
        var done = false;
        indicator.RefreshSupporterCounts(() => done = true);
        Until(() => done, "the count's change did not end");
        Assert.Equal(("-2", before - 2), (indicator.LblChangedCount!.Text, indicator.Count));

        var board = SmeltJourney.InPositions;
        // Column 0 has nothing in front of it, so no row there gets support. For column 1 the
        // answer depends on the row: rows 0 and 1 have a hero in front, row 2 has none.
        Assert.All(Enumerable.Range(0, 3), r => Assert.False(UISJColumnDisplayer.hasFront(r, 0, board)));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(r => UISJColumnDisplayer.hasFront(r, 1, board)));
        // An index just past the last column answers false instead of throwing.
        Assert.False(UISJColumnDisplayer.hasFront(0, board.Count, board));
    }

    [Fact]
    public void The_selector_from_an_occupied_place_offers_its_removal_first_and_lists_the_board_before_the_reserve()
    {
        var editor = OpenEditor();
        UI.PlayerPointer.Press(editor.Columns[1].Clicker!);
        Until(() => Top<UISmeltJourneryTroopsSelector>() is { Entries.Count: > 0 }, "no selector");
        var selector = Top<UISmeltJourneryTroopsSelector>()!;
        var entries = selector.Entries;
        Assert.Equal(["000_CoulmnSelector", "001_CoulmnSelector", "002_CoulmnSelector"], entries.Take(3).Select(e => e.Object.Name));
        // The first entry is the empty one that clears the place, and its source is 1, the index
        // of the column that was pressed.
        Assert.Equal((true, 1), (entries[0].Empty!.ActiveSelf, entries[0].Source));
        // The two columns on board share one marker as their source, while the reserve entries
        // after them carry their own reserve index, 0 to 2.
        Assert.Equal([UISmeltJourneryTroopsSelector.OnBoardSource, UISmeltJourneryTroopsSelector.OnBoardSource], entries.Skip(1).Take(2).Select(e => e.Source));
        Assert.Equal([0, 1, 2], entries.Skip(3).Select(e => e.Source));
        Assert.All(SmeltJourney.Backups, c => Assert.False(c.IsNew));

        UI.PlayerPointer.Press(entries[0].BodyClicker!);
        Until(() => Top<UISmeltJourneryArrayEditor>() is not null, "the selector did not close");
        // The board held 0 and 2; taking off place 1 leaves just 0 and makes that place vacant in
        // the editor.
        Assert.Equal([0], SmeltJourney.InSupportersIndex());
        // The own column taken off heads the reserve.
        Assert.Equal(2, SmeltJourney.Backups[0].IndicatorIndex);
        Assert.Null(Top<UISmeltJourneryArrayEditor>()!.Columns[1].Column);
    }

    [Fact]
    public void A_purchase_at_the_vip_limit_opens_the_vip_dialog_and_a_bought_stranger_joins_the_list_marked_new()
    {
        var editor = OpenEditor();
        UI.PlayerPointer.Press(editor.Columns[2].Clicker!);
        Until(() => Top<UISmeltJourneryTroopsSelector>() is { Entries.Count: > 0 }, "no selector");
        var selector = Top<UISmeltJourneryTroopsSelector>()!;
        // The price shown is for the next purchase: PriceOf(1) before anything is bought and
        // PriceOf(2) after the first.
        Assert.Equal(SmeltJourneyTroopsSelectorIntent.PriceOf(1).ToString(System.Globalization.CultureInfo.InvariantCulture), selector.Crystal!.Text);
        var count = selector.Entries.Count;

        UI.PlayerPointer.Press(selector.RefreshBtn!);
        Until(() => selector.Entries.Count == count + 1, "no entry for the bought stranger");
        // A bought column goes to the end of the reserve, so it is the last entry, and its source
        // is the last reserve index.
        var bought = selector.Entries[^1];
        Assert.True(bought.New!.ActiveSelf);
        Assert.Equal((SmeltJourney.Backups.Count - 1, 1), (bought.Source, SmeltJourney.BoughtTimes));
        Assert.Equal(SmeltJourneyTroopsSelectorIntent.PriceOf(2).ToString(System.Globalization.CultureInfo.InvariantCulture), selector.Crystal.Text);

        // VIP 2 buys one column a day.
        UI.PlayerPointer.Press(selector.RefreshBtn!);
        // The second press passes the daily limit and must be stopped by the board before anything
        // is sent, so the request count stays at 1.
        Screens.Session.ShownBoard(out var told);
        Assert.Contains("今日购买列数已用完", told);
        Assert.Equal(1, Screens.Sent<C2STrialRefreshStrangerReq>());
    }

    [Fact]
    public void The_escort_mode_marks_the_chosen_guard_on_board_and_its_first_entry_clears_the_guard()
    {
        // A missing friend list counts as empty, and the check below then stops the test at once
        // if there are not two friends to use.
        var friends = (Me.Ins.FriendThings.GetList() ?? []).Take(2).ToList();
        Assert.Equal(2, friends.Count);
        foreach (var friend in friends)
        {
            var column = new ColumnInfo(0, new Hero?[3], null);
            column.SetPlayerInfo(friend.Name, friend.ID, ColumnInfo.Relation.Friend, false);
            Me.Ins.ConvoyFriendsFormations.Add(column);
        }
        // The argument is an index into the formations just added, so 1 picks the second friend.
        Me.Ins.SetConvoySupporter(1);
        Assert.Same(friends[1], Me.Ins.ConvoyFriend);
        Assert.True(new SmeltJourneyTroopsSelectorIntent(SmeltJourneyTroopsSelectorIntent.TradeMethod.Add, 0, UISmeltJourneryTroopsSelector.Mode.UISJTS_Mode_Convoy)
            .Perform(null, true, true, true, true));
        // Three entries are expected: the one that clears the guard and one for each of the two
        // friends.
        Until(() => Top<UISmeltJourneryTroopsSelector>() is { Entries.Count: 3 }, "no escort selector");
        var selector = Top<UISmeltJourneryTroopsSelector>()!;
        Assert.Equal((false, true, false), (selector.RefreshBtn!.Object.ActiveSelf, selector.TitleConvoy!.ActiveSelf, selector.TitleJourney!.ActiveSelf));
        // The friend not chosen keeps its index 0 as source, while the chosen guard gets the
        // on-board marker and shows its mark.
        Assert.Equal([(0, false), (UISmeltJourneryTroopsSelector.OnBoardSource, true)], selector.Entries.Skip(1).Select(e => (e.Source, e.OnBoard!.ActiveSelf)));

        UI.PlayerPointer.Press(selector.Entries[0].BodyClicker!);
        Until(() => Top<UISmeltJourneryTroopsSelector>() is null, "the selector did not close");
        Assert.Null(Me.Ins.ConvoyFriend);
    }

    [Fact]
    public void The_glimpse_shows_a_formation_s_columns_as_its_owner_s_and_closes_on_a_tap()
    {
        Assert.True(new SmeltJourneyArrayGlimpseIntent(Me.Ins.ActiveArray, false).Perform(null, false, true, true, true));
        Until(() => Top<UiSmeltJourneryArrayGlimpse>() is not null, "no glimpse");
        var glimpse = Top<UiSmeltJourneryArrayGlimpse>()!;
        Assert.Equal(Me.Ins.ActiveArray!.Power.ToString(System.Globalization.CultureInfo.InvariantCulture), glimpse.Power!.Text);
        // The columns belong to the formation's owner, so none carries a relation such as friend.
        Assert.Equal([ColumnInfo.Relation.None, ColumnInfo.Relation.None, ColumnInfo.Relation.None], glimpse.Columns.Select(c => c.Column!.RelationShip));
        // A column without a single hero still gets its place in the glimpse.
        Assert.Null(glimpse.Columns[1].Column!.heroes!.FirstOrDefault(h => h is not null));

        UI.PlayerPointer.Press(glimpse.CloseTrigger!);
        // Leaving the stack is not enough: the input blocker must be gone too, or the next screen
        // could not be pressed.
        Until(() => IntentStack.Peek() is not SmeltJourneyArrayGlimpseIntent && !ScreenBlocker.IsShown, "the glimpse stayed");
    }
}
