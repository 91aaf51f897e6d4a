using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.Net;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Game.Tests.Features.Formation;

/// <summary>The formation editor and its add and replace controls on the stack of a logged-in client, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class EditorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each test starts from its own
    /// session and Dispose ends it.
    /// </summary>
    readonly ScreenSession _screens = new();
    GameSession _session => _screens.Session;

    public void Dispose() => _screens.Dispose();

    int Sent<T>() => _screens.Sent<T>();

    void Settle() => _screens.Settle();

    /// <summary>
    /// Opens the editor with no hero chosen. The cast gives the null a type, which selects the
    /// constructor taking a Hero. Traffic is settled and the clock moved on before the panel is
    /// looked up, and a missing panel fails with the recent traffic, since the cause is likely to
    /// be found there.
    /// </summary>
    UIArrayEditor Open()
    {
        var intent = new ArrayEditorIntent((Hero?)null);
        Assert.True(intent.Perform(null, true, false, false, false));
        Settle();
        _session.Advance(0.5);
        var editor = intent.Panel<UIArrayEditor>();
        Assert.True(editor is not null, "no editor panel:\n" + _session.RecentTraffic);
        return editor!;
    }

    [Fact]
    public void Outside_the_league_the_editor_fetches_once_sets_type_one_and_back_restores_the_remembered_type()
    {
        var editor = Open();
        Assert.Equal(1, Sent<C2SGetFormationInfoReq>());
        Assert.Equal(1, Me.Ins.CrossType);
        Assert.Same(Me.Ins.ActiveArray, editor.Array);
        Assert.Equal(Me.Ins.ActiveArray!.CardCount.ToString(), editor.cardCountText!.Text);
        // A new player's starters fill exactly the slots the first level opens.
        Assert.Equal(editor.cardCountText.Text, editor.maxCardCountText!.Text);
        Assert.NotEqual("", editor.cardInfo!.CardName!.Text);
        Assert.True(editor.ZoomBtn!.Enabled);

        // Counted after the opening, so the comparison below sees only what the press sends.
        var commits = Sent<C2SFormationSetReq>();
        UI.PlayerPointer.Press(editor.confirmButton!);
        Settle();
        // Opening the editor set the type to 1; going back puts -1 in its place again, and later
        // requests depend on that value.
        Assert.Equal(-1, Me.Ins.CrossType);
        Assert.IsType<TestIntent>(IntentStack.Peek());
        // Unchanged: only the background step commits.
        Assert.Equal(commits + 1, Sent<C2SFormationSetReq>());
    }

    /// <summary>The starters stand in two columns, so two heroes wear the captain badge: one per column, each numbered by its column.</summary>
    [Fact]
    public void Each_column_of_the_formation_shows_one_captain_badge_numbered_by_its_column()
    {
        var editor = Open();
        var array = editor.Array!;
        // A column counts when at least one of its rows holds a hero, so empty columns expect no
        // badge.
        var columns = Enumerable.Range(0, array.ColumnCount).Where(c => Enumerable.Range(0, BattleArray.RowCount).Any(r => array[r, c] is not null)).ToList();
        Assert.True(columns.Count > 1, "the starters fill a single column");

        // Slots without a dragger, a portrait or a visible leader object drop out. The names are
        // sorted so that slot order does not matter; the expected columns already run upwards.
        var badges = editor.slots!.Slots.Select(s => s.Dragger?.Portrait).Where(p => p?.Leader?.Object.ActiveSelf == true)
            .Select(p => p!.Object.FindChild("LeaderBadge/Leader")!.GetComponent<Widgets.Sprite>()!.SpriteName).Order();
        // Column indexes start at 0 and sprite numbers at 1, so heroes in columns 0 and 1 expect
        // ArrayLeader1Active and ArrayLeader2Active.
        Assert.Equal(columns.Select(c => $"ArrayLeader{c + 1}Active"), badges);
    }

    [Fact]
    public void A_power_seen_before_a_logout_is_not_shown_as_a_change_after_it()
    {
        // The field is static and outlives a panel. A stored 1 differs from the real power, so if
        // it survived the logout the next opening would have a change to show.
        UIArrayEditor.storedPower = 1;
        Squander.I!.LogOut();
        Open();
        Assert.Null(ScreenPowerChange.Current);
        Assert.Equal(Me.Ins.ActiveArray!.Power, UIArrayEditor.storedPower);
    }

    [Fact]
    public void A_sub_screen_commits_the_unchanged_formation_and_a_friends_view_never_commits()
    {
        Open();
        var commits = Sent<C2SFormationSetReq>();
        // Putting another screen over the editor is what triggers the commit; the edit itself
        // changed nothing.
        Assert.True(new TestIntent("Strengthen").Perform(null, true, false, false, false));
        Settle();
        Assert.Equal(commits + 1, Sent<C2SFormationSetReq>());
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        Settle();

        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = 20001, Name = "F" });
        // The friend needs a formation to show, so the player's own is copied and both the array
        // and its heroes are given to the friend before it is added.
        var lent = BattleArray.CopyBattleArray(Me.Ins.ActiveArray!);
        lent.Owner = friend;
        foreach (var hero in lent.MyCards.ToList()) hero.Owner = friend;
        friend.AddArray(lent);
        var view = new ArrayEditorIntent(friend, true);
        Assert.True(view.Perform(null, true, false, false, false));
        Settle();
        // Read again once the friend's view is up, because opening a screen over the player's own
        // editor commits by itself, as shown above. Only the press that follows is measured.
        commits = Sent<C2SFormationSetReq>();
        var editor = view.Panel<UIArrayEditor>()!;
        Assert.True(editor.slots!.IsReadonly);
        UI.PlayerPointer.Press(editor.confirmButton!);
        Settle();
        Assert.Equal(commits, Sent<C2SFormationSetReq>());
    }

    [Fact]
    public void Replace_add_and_unload_commit_first_and_change_the_formation_only_when_the_server_agrees()
    {
        var editor = Open();
        var formation = Me.Ins.ActiveArray!;
        // The bench hero is owned but not placed, so the server can accept it; First throws if the
        // whole roster already stands.
        var bench = Me.Ins.HeroList.Heroes.First(h => !formation.Contains(h));
        var standing = formation.MyCards.First();
        var selector = editor.slots!.Slots.First(s => s.TradeSelector is not null).TradeSelector!;
        // The selector's card is the hero to be replaced, so it must be set before handle is
        // called with the newcomer.
        selector.Card = standing;
        Assert.True(new TestIntent("Selector").Perform(null, true, false, false, false));
        Settle();

        // The server refuses a hero the player does not own: both messages, the formation as it was, the selector open.
        ScreenMessage.Clean();
        // The owner is the player, but no hero with id 999 is in the player's stored roster, so
        // the client lets it through and the refusal comes from the server.
        var stranger = new Hero(HeroConfig.Get(140301), Me.Ins, 999);
        selector.handle([stranger]);
        Settle();
        Assert.True(formation.Contains(standing));
        Assert.False(formation.Contains(stranger));
        Assert.Equal(CommitArrayOp.RefusedText, ScreenMessage.Text);
        Assert.Equal("Selector", ((TestIntent)IntentStack.Peek()!).Name);

        selector.handle([bench]);
        Settle();
        // The editor shows the new formation fetched again, with new hero objects.
        bool Stands(Hero hero) => Me.Ins.ActiveArray!.MyCards.Any(h => h.LocalID == hero.LocalID);
        Assert.True(Stands(bench));
        Assert.False(Stands(standing));
        Assert.IsType<ArrayEditorIntent>(IntentStack.Peek());
        Assert.Equal(bench.LocalID, UIArrayEditor.DefaultHero!.LocalID);
        // The server side is checked under type 1, the type the editor set on opening, and not
        // just the client's refreshed copy.
        Assert.Contains(bench.LocalID, _session.Server.Formations.FormationOf(_session.Server.Players.Find("guest")!.Player!, 1)!.HerosIndexList);

        ScreenMessage.Clean();
        // A null choice is answered at once with the error text, so no Settle is needed before the
        // check.
        selector.handle(null);
        Assert.Equal(UIAePotentialTradeSelector.UnknownError, ScreenMessage.Text);
    }

    /// <summary>A trial screen under the editor, known by its type's name.</summary>
    sealed class SmeltJourneyScreenIntent() : TestIntent("Trial");

    [Fact]
    public void Back_over_a_trial_screen_gives_its_own_columns_the_edited_formation()
    {
        // Builds a column with three empty cells, so any hero found in it later must have come
        // from the edited formation.
        static ColumnInfo Stale(int indicator) => new(indicator, new Hero?[3], null);
        var borrowed = Stale(3);
        SmeltJourney.InPositions.Clear();
        SmeltJourney.Backups.Clear();
        // The board starts with columns 0 and 3 and the reserve with column 2. Column 3 lies
        // outside the formation's own columns and must survive untouched.
        SmeltJourney.InPositions.AddRange([Stale(0), borrowed]);
        SmeltJourney.Backups.Add(Stale(2));
        try
        {
            // The trial screen has to be on the stack before the editor opens, because going back
            // hands over the columns only to a screen of that kind beneath it.
            Assert.True(new SmeltJourneyScreenIntent().Perform(null, true, false, false, false));
            var editor = Open();
            // The player leaves one hero in the front column and one behind it.
            var active = Me.Ins.ActiveArray!;
            var (front, back) = (active.MyCards.First(), active.MyCards.Last());
            for (var c = 0; c < active.ColumnCount; c++)
                for (var r = 0; r < BattleArray.RowCount; r++)
                    active[r, c] = null;
            (active[0, 0], active[1, 1]) = (front, back);

            UI.PlayerPointer.Press(editor.confirmButton!);
            Settle();
            // Column 0 is taken in place, column 1 joins the reserve, the empty column 2 leaves it.
            Assert.Equal([0, 3], SmeltJourney.InPositions.Select(c => c.IndicatorIndex));
            Assert.Equal([front, null, null], SmeltJourney.InPositions[0].heroes!);
            Assert.Same(borrowed, SmeltJourney.InPositions[1]);
            var joined = Assert.Single(SmeltJourney.Backups);
            Assert.Equal((1, 1, Me.Ins.Name), (joined.IndicatorIndex, joined.arrayLocation, joined.Name));
            Assert.Equal([null, back, null], joined.heroes!);

            // A board left without columns takes the reserve's first own one.
            SmeltJourney.InPositions.Clear();
            // The board starts with 2 and the reserve with 3. Column 2 is empty in the edited
            // formation and goes, while 0 and 1 come in. The board ends with 0, and 3 stays in the
            // reserve although it stood first there.
            SmeltJourney.InPositions.Add(Stale(2));
            SmeltJourney.Backups.Clear();
            SmeltJourney.Backups.Add(borrowed);
            SmeltJourney.HollowOutActiveArray();
            Assert.Equal([0], SmeltJourney.InPositions.Select(c => c.IndicatorIndex));
            Assert.Equal([3, 1], SmeltJourney.Backups.Select(c => c.IndicatorIndex));
        }
        finally
        {
            // These lists are static, so they are emptied even when an assertion fails; otherwise
            // the columns would leak into later tests.
            SmeltJourney.InPositions.Clear();
            SmeltJourney.Backups.Clear();
        }
    }
}
