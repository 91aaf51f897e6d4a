/*
 * Covers the screens around a fight: the co-op confirmation, the formation glimpse, the supporter
 * button of the solo confirmation, and the formation check that commits before a battle. Open
 * performs an intent, settles the session and returns its panel, while Lent and Column build the
 * borrowed heroes and display columns the co-op intent takes. Tests press buttons through
 * PlayerPointer, then read the panel, the top of IntentStack or the count of commit requests sent.
 * The formation check first fetches a friend's formation from the server.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Game.Tests.Features.Formation;

/// <summary>The co-op confirmation, the formation glimpse, the PVE confirmation and the formation check before a fight.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CoopConfirmTests : IDisposable
{
    /// <summary>A hero whose talent is an assistant skill, and one without.</summary>
    const int Assistant = 140601, Plain = 140101;

    readonly ScreenSession _screens = new();

    public void Dispose() => _screens.Dispose();

    T Open<T>(OrlinUIIntent intent) where T : Component
    {
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        return intent.Panel<T>()!;
    }

    static Hero Lent(int id, Player owner, int localId) => new(HeroConfig.Get(id), owner, localId);

    /// <summary>
    /// Builds a column without a captain list, so it has no leader. The indicator is the number the
    /// panel lists and hands back when the challenge starts.
    /// </summary>
    static ColumnInfo Column(int indicator, ColumnInfo.Relation relation, string name, params Hero?[] heroes)
    {
        var column = new ColumnInfo(indicator, heroes, null);
        column.SetPlayerInfo(name, 0, relation, false);
        return column;
    }

    static BattleArrayMisc Stage() => BattleArray.CreateMachineArray(Orlin.ProjectMirel.Config.FormationTemplateManager.Instance!.Items.First().Id, 3, "");

    /// <summary>
    /// Null stands both for a hidden support icon and for a missing slot, dragger, portrait or
    /// icon.
    /// </summary>
    static string? SupportIcon(UIAeSlot? slot) =>
        slot?.Dragger?.Portrait?.IconSupport is { Object.ActiveSelf: true } icon ? icon.Object.FindChild("TypeSpec")!.GetComponent<Sprite>()!.SpriteName : null;

    [Fact]
    public void A_coop_stage_shows_the_own_column_then_the_supporters_and_hides_the_enemy()
    {
        var stranger = Player.CreateWithIdentifier(30001);
        var mine = Column(7, ColumnInfo.Relation.None, Me.Ins.Name, Me.Ins.ActiveArray![0, 0], null, null);
        // Two assistants, one behind the own hero in row 0 and one behind the empty row 1, give
        // one coloured and one grey icon.
        var friendColumn = Column(4, ColumnInfo.Relation.Friend, "F", Lent(Assistant, stranger, 501), Lent(Assistant, stranger, 502), null);
        var strangerColumn = Column(9, ColumnInfo.Relation.Stranger, "S", Lent(Plain, stranger, 503), null, null);
        var machine = new BattleArrayMisc("", new BattleArray(Player.CreateWithIdentifier(1)) { AmendedPower = 1234.9 });
        var intent = new ArrayConfirmPVECollaborateIntent([mine], [friendColumn, strangerColumn], machine);
        List<int>? started = null;
        intent.OnStartChallenge = list => started = list;
        var panel = Open<UICollaborateArrayConfirm>(intent);

        // Own column first, then the supporters in the order given; the numbers are not sorted.
        Assert.Equal([7, 4, 9], panel.srcIndexList);
        // Behind the own column: coloured where the column in front holds a hero, grey where it does not.
        var friendDisplay = panel.Columns[1]!;
        Assert.Equal([UIAeCardDisplayer.AssistantActive, UIAeCardDisplayer.AssistantInactive], friendDisplay.Slots.Take(2).Select(SupportIcon));
        Assert.Null(SupportIcon(panel.Columns[0]!.Slots[0]));
        Assert.Equal(("UISJArrayFriendIndicator", "F"), (friendDisplay.RelationShip!.SpriteName, friendDisplay.Name!.Text));

        // The player's power is that of the whole active formation plus the three lent heroes,
        // each found by local id, with empty rows skipped.
        var lent = new[] { 501, 502, 503 }.Sum(id => new[] { friendColumn, strangerColumn }.SelectMany(c => c.heroes!).First(h => h?.LocalID == id)!.Power);
        Assert.Equal((Me.Ins.ActiveArray.Power + lent).ToString(), panel.MeDisp!.Power!.Text);
        // Name and level of the enemy are hidden but its power is shown, with the fraction cut
        // off: 1234.9 reads 1234, not 1235.
        Assert.Equal((UICollaborateArrayConfirm.EnemyName, "??", "1234"), (panel.PlayerDisp!.Name!.Text, panel.PlayerDisp.Lv!.Text, panel.PlayerDisp.Power!.Text));
        Assert.False(panel.EditArrayBtn!.Object.ActiveSelf);

        UI.PlayerPointer.Press(panel.StartBtn!);
        Assert.Equal([7, 4, 9], started);
        UI.PlayerPointer.Press(panel.EnemyArrayBtn!);
        _screens.Settle();
        Assert.IsType<ArrayConfirmGlimpseIntent>(IntentStack.Peek());
    }

    /// <summary>
    /// The negative levels differ: -1 hides the title and empties the text, while -11 keeps the
    /// title and shows question marks. Zero is shown as a normal level.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "")]
    [InlineData(0, true, "0")]
    [InlineData(-11, true, "??")]
    public void A_player_cards_level_shows_hides_or_is_hidden_behind_question_marks(int level, bool titled, string shown)
    {
        var panel = Open<UICollaborateArrayConfirm>(new ArrayConfirmPVECollaborateIntent([], [], new BattleArrayMisc("", new BattleArray(Me.Ins))));
        panel.MeDisp!.SetDetails("", "P", 1, level);
        Assert.Equal((titled, shown), (panel.MeDisp.LvTitle!.Object.ActiveSelf, panel.MeDisp.Lv!.Text));
    }

    [Fact]
    public void A_formation_glimpse_frames_a_stages_boss_by_its_position_and_shows_the_power()
    {
        var stage = Stage();
        // Turns a position into row p % 3 and column p / 3, so 4 is row 1, column 1, and takes the
        // first occupied cell. A stage without heroes makes First throw.
        var (row, column) = Enumerable.Range(0, 9).Select(p => (p % 3, p / 3)).First(cell => stage.BattleArray[cell.Item1, cell.Item2] is not null);
        // Boss positions count from one, so without the added 1 the frame would fall on another
        // cell.
        stage.BossPositions = [BattleArray.C2S(row, column) + 1];
        stage.BattleArray.AmendedPower = 321.5;
        var glimpse = Open<UIArrayConfirmGlimpse>(new ArrayConfirmGlimpseIntent(stage, true, true));

        Assert.Equal("321", glimpse.Power!.Text);
        var slots = glimpse.Columns[column]!.Slots;
        Assert.True(slots[row]!.IsPVEBoss);
        Assert.Equal(UIAeCardDisplayer.PVEBossIcon, slots[row]!.Dragger!.Portrait!.Frame!.SpriteName);
        Assert.True(glimpse.Bkgnd!.ActiveSelf);
        UI.PlayerPointer.Press(glimpse.CloseTrigger!);
        _screens.Settle();
        Assert.IsNotType<ArrayConfirmGlimpseIntent>(IntentStack.Peek());
    }

    [Fact]
    public void The_pve_supporter_button_opens_the_supporter_choice_for_the_first_lent_hero_or_for_none()
    {
        var stage = Stage();
        var confirm = Open<UIArrayConfirm>(new ArrayConfirmPVEIntent(new BattleArrayMisc(Me.Ins.Name, Me.Ins.ActiveArray!), stage));
        Assert.True(confirm.SwitchSupporterBtn!.Object.ActiveSelf);
        Assert.False(confirm.InspectBtn!.Object.ActiveSelf);

        UI.PlayerPointer.Press(confirm.SwitchSupporterBtn!);
        _screens.Settle();
        Assert.IsType<SupportersIntent>(IntentStack.Peek());
        // The player's own formation holds no lent hero, so the choice opens with nobody to
        // replace.
        Assert.Null(SupportersIntent.toBeReplacedHero);
    }

    [Fact]
    public void The_formation_check_commits_before_each_fight_and_calls_its_opener_once()
    {
        var friend = Me.Ins.FriendThings.GetList()!.First();
        var fetch = new Orlin.ProjectMirel.UI.GameOperations.RequestRobberyArrayOp(friend, false);
        // Cleared before the fetch, so that the formation compared below can only come from the
        // reply.
        friend.ClearArray();
        fetch.Do(_ => { }, null);
        _screens.Settle();
        var calls = new List<Friend?>();
        var confirm = Open<UIArrayConfirm>(new FormationChangeBeforeBattleIntent(friend, calls.Add, null));
        Assert.Same(friend.ActiveArray, confirm.RightArray!.Array);
        Assert.Equal(friend.ActiveArray!.Power.ToString(), confirm.RightPowerText!.Text);

        var commits = _screens.Sent<C2SFormationSetReq>();
        // Two presses show the difference: each one commits the formation, but the opener's
        // callback runs only for the first.
        for (var press = 0; press < 2; press++)
        {
            UI.PlayerPointer.Press(confirm.ChallengeBtn!);
            _screens.Settle();
        }
        Assert.Equal(commits + 2, _screens.Sent<C2SFormationSetReq>());
        Assert.Equal([friend], calls);

        UI.PlayerPointer.Press(confirm.ReturnButton!);
        _screens.Settle();
        // Leaving by the return button commits too, which makes the third, and takes the intent
        // off the stack.
        Assert.Equal(commits + 3, _screens.Sent<C2SFormationSetReq>());
        Assert.IsNotType<FormationChangeBeforeBattleIntent>(IntentStack.Peek());
    }
}
