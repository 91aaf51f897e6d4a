using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using StandIn;
using StandIn.Arena;
using Widgets;
using Assert = Xunit.Assert;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.Arena;

namespace Game.Tests.Features.Arena;

/// <summary>The arena screen against the stand-in's ladder, stepped frame by frame with the player's clicks.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ArenaScreenTests : IDisposable
{
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 12));

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// A timeout fails with the recent traffic attached, which shows whether the request or its
    /// reply was missing.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    UIArena Open()
    {
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        // The tower is filled from the ladder reply, so a displayer in it proves that the reply
        // was handled. The blocker must be down before the tests press anything.
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "the arena did not fill its tower");
        return UIArena.Arena!;
    }

    /// <summary>
    /// Single also guards the tower: a place that is missing or shown twice fails here.
    /// </summary>
    static PlayerDisplayer At(UIArena arena, int place) => arena.Challengers!.PlayerDisplayers.Single(d => d.Player!.Ranking == place);

    static string[] Digits(PlayerDisplayer d) => [.. d.RankSprites.Select(s => s.SpriteName)];

    [Fact]
    public void Opening_builds_the_tower_from_one_request_with_each_place_s_badge_digits_and_highlight()
    {
        var arena = Open();
        _screens.Session.Advance(0.1);

        var request = Assert.Single(_screens.Game.Received, f => f.Message is C2SRankIngListReq);
        Assert.False(((C2SRankIngListReq)request.Message!).IsForceRefresh);
        Assert.Equal(10, arena.OwnRank);
        var tower = arena.Challengers!;
        Assert.Equal("0 - " + UIArChallengers.TowerTop, tower.TowerPieces[0].Object.Name);
        // The scroll index counts from 0, so 9 stands for the player's own place 10.
        Assert.Equal(9, tower.ScrollIndex);
        // Each displayer's object is named after its place, and the order must match that of
        // FullPlayerList.
        Assert.Equal(arena.FullPlayerList.Select(p => p.Ranking.ToString(System.Globalization.CultureInfo.InvariantCulture)), tower.PlayerDisplayers.Select(d => d.Object.Name));
        var (third, tenth, eleventh) = (At(arena, 3), At(arena, 10), At(arena, 11));
        Assert.Equal(["UIPvPBadge3", "UIPvPBadge4", "UIPvPBadge5"], new[] { third, tenth, eleventh }.Select(d => d.badge!.SpriteName));
        Assert.Equal(["UIPvPRank3"], Digits(third));
        // A sprite name is the digit group followed by one digit. Place 10 has the group
        // "UIPvPRank10", so its digits 1 and 0 end in 101 and 100; eleven uses "UIPvPRankMediocre"
        // twice with a 1.
        Assert.Equal(["UIPvPRank101", "UIPvPRank100"], Digits(tenth));
        Assert.Equal(["UIPvPRankMediocre1", "UIPvPRankMediocre1"], Digits(eleventh));
        // At most one of the four effects is lit: the last for third place, the first for tenth,
        // none from the eleventh shown here.
        Assert.Equal([false, false, false, true], third.rankEffectAnimators.Select(e => e!.Object.ActiveSelf));
        Assert.Equal([true, false, false, false], tenth.rankEffectAnimators.Select(e => e!.Object.ActiveSelf));
        Assert.DoesNotContain(eleventh.rankEffectAnimators, e => e!.Object.ActiveSelf);
        Assert.Equal("10", arena.MeDisp!.RankingText!.Text);
    }

    [Fact]
    public void The_player_above_opens_the_confirmation_with_his_formation_and_the_player_s_own_entry_a_tip()
    {
        var arena = Open();

        PlayerPointer.Press(At(arena, 10).InfoClicker!);
        Until(() => SceneObject.FindFirst<UIArPopUpCustom>() is { State: UIState.Onscreen }, "no tip for the own entry");
        var tip = SceneObject.FindFirst<UIArPopUpCustom>()!;
        // The label holds a colour tag before the words, so the bare constant would not match.
        Assert.Equal("[000000]" + UIArena.NotSelf, tip.Description!.Text);
        // The tip has to be closed before the next entry is pressed.
        PlayerPointer.Press(tip.ConfirmBtn!);

        // Place 9 is directly above the player's 10, hence in range, so the press leads to the
        // confirmation and not to a tip.
        PlayerPointer.Press(At(arena, 9).InfoClicker!);
        Until(() => IntentStack.Peek() is ArrayConfirmPVPIntent { IsPresent: true }, "the confirmation did not open");

        Assert.Equal(2, _screens.LastSent<C2SGetFormationInfoReq>().CrossType);
        var confirm = (ArrayConfirmPVPIntent)IntentStack.Peek()!;
        Assert.Equal(9, confirm.RightPlayer.Ranking);
        // The ladder entry is followed by a separate formation request, so the cards are there
        // only if its reply was put into the intent's player.
        Assert.True(confirm.RightPlayer.ActiveArray?.CardCount > 1, "the challenger's formation was not fetched");
    }

    /// <summary>The next ladder request is answered with this reply.</summary>
    void Script(S2CRankIngListAck ack) => _screens.Session.Server.RegisterHandler<C2SRankIngListReq>((c, _) => c.Reply(ack));

    /// <summary>
    /// The rank is given as the server counts it, from 0: Record(3, ...) appears in the tower at
    /// place 4.
    /// </summary>
    static RankingerInfoProto Record(int rank, string name, ulong id) => new() { Rank = rank, PlayerInfo = new PlayerSummaryInfoProto { Name = name, PlayerId = id, Level = 3 } };

    /// <summary>
    /// Runs the operation to its end and hands it back for its data. A reply with an error code
    /// also ends through the first callback, but leaves OperationData null; the second callback
    /// fails the test.
    /// </summary>
    RequestChallengersOp Fetch()
    {
        var op = new RequestChallengersOp(false);
        var done = false;
        op.Do(_ => done = true, (_, code) => Assert.Fail("the request failed: " + code));
        Until(() => done, "no ladder reply");
        return op;
    }

    [Fact]
    public void A_ladder_reply_becomes_one_based_and_the_first_record_of_a_place_wins()
    {
        var ack = new S2CRankIngListAck { Code = S2CRankIngListAck.ResultCode.Success, Ranking = 0, Reputation = 77, MaxRanking = 4 };
        ack.Tops.Add(Record(6, "top", 1001));
        ack.Revenges.Add(Record(2, "avenger", 1002));
        // The first record repeats rank 6, already given in Tops, and the second has no player
        // info. Neither may become an entry.
        ack.Challenges.AddRange([Record(6, "again", 1003), new RankingerInfoProto { Rank = 9 }]);
        Script(ack);
        var log = _screens.Session.App.Log;
        // Cleared so that the counts below cover this request's lines alone.
        log.Clear();

        var data = Fetch().OperationData!;

        // Ranks 2 and 6 become places 3 and 7, sorted by place. The record from Tops is kept over
        // the later one of the same rank, and the entry from Revenges carries the revenge mark.
        Assert.Equal([(3, "avenger", true), (7, "top", false)], data.Challengers.Select(p => (p.Ranking, p.Name, p.Revenge)));
        // The own rank 0 becomes 1 in both the data and Me.Ins, while MaxRanking 4 is taken over
        // unchanged.
        Assert.Equal((1, 1, 4, 77), (data.OwnRank, Me.Ins.Ranking, Me.Ins.MaxRanking, Me.Ins.PlayerInfo.Reputation));
        Assert.Single(log.Lines, l => l.Contains(RequestChallengersOp.DuplicatedRank, StringComparison.Ordinal));
        // This line counts the records as received, so both challengers are in it though neither
        // made it into the list.
        Assert.Contains(log.Lines, l => l.Contains("Tops: 1 Revs: 1 Challengers: 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_ladder_player_s_guild_of_the_longest_name_stands_under_his_badge_clear_of_the_captions_beside_it()
    {
        var guilded = Record(3, "有公会", 1001);
        guilded.PlayerInfo!.GuildInfo = new PlayerSummaryInfoProto.GuildInfoProto { Id = 7, Name = "五字的公会", Level = 2 };
        // Scripted before Open, since opening the screen sends the ladder request.
        Script(new S2CRankIngListAck { Code = S2CRankIngListAck.ResultCode.Success, Ranking = 10, Challenges = { guilded, Record(5, "无会", 1002) } });
        // The lines are measured as drawn, in the shipped font.
        var font = Font.Default;
        // Font.Default is shared static state: it is swapped before the labels are made and put
        // back in the finally block, even when an assert fails, so that later tests keep their
        // font.
        Font.Default = Game.Tests.UI.Widgets.WidgetFixture.Shipped;
        try
        {
            AssertGuildLinesClear(Open());
        }
        finally
        {
            Font.Default = font;
        }
    }

    void AssertGuildLinesClear(UIArena arena)
    {
        _screens.Settle();

        // The reply counts places from 0.
        foreach (var (place, text) in new[] { (4, "公会：五字的公会"), (6, "无公会") })
        {
            var shown = At(arena, place);
            var guild = shown.GuildName!;
            Assert.Equal(text, guild.Text);
            var details = guild.Object.Parent!;
            var back = details.Children.Single(c => c.Name == "Back").GetComponent<Widgets.Sprite>()!;
            var captions = details.Children.Where(c => c.Name.EndsWith("Caption", StringComparison.Ordinal)).Select(c => c.GetComponent<Label>()!).ToList();
            // The text is laid out first, so that PrintedSize belongs to the current text and
            // font.
            guild.ProcessText();
            var (x, y, size) = (guild.Transform.LocalPosition.X, guild.Transform.LocalPosition.Y, guild.PrintedSize);
            // The label's position is taken as the middle of its text, with half the printed size
            // on each side and Y growing upwards.
            var (left, right, top, bottom) = (x - size.X / 2f, x + size.X / 2f, y + size.Y / 2f, y - size.Y / 2f);
            // The board is centred on the origin of the same parent, so its left and lower edges
            // lie at minus half its width and height.
            Assert.True(left >= -back.Width / 2f && bottom >= -back.Height / 2f, $"{text} runs out of its board: {left}, {bottom}");
            // A caption is cleared in either of two ways: the guild line ends left of the
            // caption's start, or its top lies below the caption's lower edge.
            Assert.All(captions, c => Assert.True(right <= c.Transform.LocalPosition.X || top < c.Transform.LocalPosition.Y - c.PrintedSize.Y / 2f,
                $"{text} ({left}..{right}) runs into {c.Text} at {c.Transform.LocalPosition.X}"));
        }
    }

    [Fact]
    public void A_ladder_reply_of_error_changes_nothing()
    {
        // A value the reply would visibly replace: its rank 3 would turn 42 into 4.
        Me.Ins.Ranking = 42;
        Script(new S2CRankIngListAck { Code = S2CRankIngListAck.ResultCode.Error, Ranking = 3 });

        Assert.Null(Fetch().OperationData);
        Assert.Equal(42, Me.Ins.Ranking);
    }

    [Fact]
    public void An_empty_ladder_logs_its_line_and_builds_no_tower()
    {
        // Opened on the normal ladder first, so that there is a tower for the empty reply to take
        // down.
        var arena = Open();
        Script(new S2CRankIngListAck { Code = S2CRankIngListAck.ResultCode.Success, Ranking = 20 });
        // Without this, an earlier line could satisfy the wait before the refresh has been
        // answered.
        _screens.Session.App.Log.Clear();

        PlayerPointer.Press(arena.RefreshBtn!);
        Until(() => _screens.Session.App.Log.Contains(UIArena.EmptyLadder), "no empty-ladder line");

        Assert.Empty(arena.Challengers!.TowerPieces);
        Assert.Empty(arena.Challengers.PlayerDisplayers);
    }

    [Fact]
    public void The_counter_counts_a_cool_down_down_with_one_timer_and_clearing_without_crystals_sends_nothing()
    {
        var counter = Open().Counter!;
        // The cool-down's end is in milliseconds; 90,000 of them give the 00:01:30 expected below.
        long ahead = Utility.ToUnixTimestamp(Utility.CurDateTime) + 90_000;

        counter.SetDetails(ahead, 0);
        Assert.Equal("00:01:30后可再次挑战", counter.ChallengeCDDisplayer!.Text);
        // Kept so that the second SetDetails can be shown to kill it. Two live tickers would both
        // count the same label down.
        var first = counter.Ticker!;
        counter.SetDetails(ahead, 0);
        var second = counter.Ticker!;
        // The manager's timers keep wall-clock time: the tick is run as the manager runs it.
        second.onTimer!(second);
        Assert.Equal("00:01:29后可再次挑战", counter.ChallengeCDDisplayer.Text);
        Assert.True(first.bKilled && counter.RefreshGO!.ActiveSelf, "two countdowns run");

        Me.Ins.PlayerInfo.Crystal = 0;
        PlayerPointer.Press(counter.RefreshBtn!);
        Until(() => SceneObject.FindFirst<UIArPopUpClearCD>() is { State: UIState.Onscreen }, "no clear-cool-down popup");
        PlayerPointer.Press(SceneObject.FindFirst<UIArPopUpClearCD>()!.ConfirmBtn!);
        // Gives a request sent by mistake time to arrive, as a count of zero right after the press
        // would prove little.
        _screens.Session.Advance(0.2);

        Assert.Equal(0, _screens.Sent<C2SBuyFunctionReq>());
        Assert.Equal(UIArChallengeCounter.NoDiamonds, SceneObject.FindFirst<FloatingBoardDefault>()?.lbContent?.Text);
    }

    [Fact]
    public void Clearing_the_cool_down_one_crystal_short_sends_nothing_and_with_exactly_its_price_is_asked_of_the_server()
    {
        var counter = Open().Counter!;
        counter.SetDetails(Utility.ToUnixTimestamp(Utility.CurDateTime) + 90_000, 0);
        var cost = ModelConfig.Global.ChallengableClearCDCost;

        // The short case has to come first: the sent count is a running total over both rounds, so
        // it goes from 0 to 1.
        foreach (var (crystals, sent) in new[] { (cost - 1, 0), (cost, 1) })
        {
            Me.Ins.PlayerInfo.Crystal = crystals;
            PlayerPointer.Press(counter.RefreshBtn!);
            Until(() => SceneObject.FindFirst<UIArPopUpClearCD>() is { State: UIState.Onscreen }, "no clear-cool-down popup");
            PlayerPointer.Press(SceneObject.FindFirst<UIArPopUpClearCD>()!.ConfirmBtn!);
            // In the first round this holds at once, because nothing has been sent yet. The second
            // look after the advance is the one that catches a late request.
            Until(() => _screens.Sent<C2SBuyFunctionReq>() == sent, $"{crystals} crystals: {_screens.Sent<C2SBuyFunctionReq>()} requests");
            _screens.Session.Advance(0.2);
            Assert.Equal(sent, _screens.Sent<C2SBuyFunctionReq>());
            // The paid round raises no board, so there is nothing to close.
            if (sent > 0) continue;
            // The player closes the board that says he is short before trying again.
            var boards = _screens.Session.App.Globals.FloatingBoardManager!;
            // The button must be active in the hierarchy as well, since the board can be onscreen
            // before it can be pressed.
            Until(() => boards.Board is { State: UIState.Onscreen, uiDefault.btnConfirm.Object.ActiveInHierarchy: true }, "no board saying the crystals are short");
            Assert.Equal(UIArChallengeCounter.NoDiamonds, boards.Board!.uiDefault!.lbContent!.Text);
            PlayerPointer.Press(boards.Board.uiDefault.btnConfirm!);
            Until(() => boards.Board is not { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "the board did not close");
        }
    }

    [Fact]
    public void A_cool_down_of_a_second_and_a_half_shows_the_count_and_a_cancelled_clear_sends_nothing_and_brings_the_figures_back()
    {
        var arena = Open();
        var counter = arena.Counter!;

        // 1.5 seconds are too short for a countdown: the counter shows the challenges left and
        // starts no ticker. The 2 passed here comes out as a CCount of 3.
        counter.SetDetails(Utility.ToUnixTimestamp(Utility.CurDateTime) + 1500, 2);
        Assert.Equal((3, false, true), (counter.CCount, counter.ChallengeCDDisplayer!.Object.ActiveSelf, counter.RemainLabelBG!.Object.ActiveSelf));
        Assert.Null(counter.Ticker);

        // A longer cool-down shows the countdown and its button, which offers to end it.
        counter.SetDetails(Utility.ToUnixTimestamp(Utility.CurDateTime) + 90_000, 2);
        PlayerPointer.Press(counter.RefreshBtn!);
        Until(() => SceneObject.FindFirst<UIArPopUpClearCD>() is { State: UIState.Onscreen }, "no clear-cool-down popup");
        // The popup hides the captain's figure while it is open, and the assert after the cancel
        // checks that the figure returns.
        Assert.False(arena.MeDisp!.FunnyRendererPlaceHolder!.ActiveSelf);
        // The price's crystal stands in the gap the text leaves before the amount.
        var clear = SceneObject.FindFirst<UIArPopUpClearCD>()!;
        var text = clear.Content!;
        // The text is centred on its label, so half its width to the left is its start. Adding the
        // width of the words before the price gives the left edge of the gap.
        var left = text.Transform.LocalPosition.X - text.PrintedSize.X / 2 + text.MeasureWidth("挑战正在CD中，花费");
        Assert.True(clear.CrystalIcon is { ActiveSelf: true }, "no crystal in the price");
        // The gap is the first CrystalIconGap characters of the price text; measuring them gives
        // the range in which the icon's position must lie.
        Assert.InRange(clear.CrystalIcon!.Transform.LocalPosition.X, left, left + text.MeasureWidth(ArenaPopups.Crystal(0)[..ArenaPopups.CrystalIconGap]));
        PlayerPointer.Press(clear.CancelBtn!);
        _screens.Session.Advance(0.2);

        Assert.Equal(0, _screens.Sent<C2SBuyFunctionReq>());
        Assert.True(arena.MeDisp.FunnyRendererPlaceHolder.ActiveSelf);
    }

    [Fact]
    public void The_rank_list_draws_rank_ten_in_two_digits_and_its_close_brings_a_fresh_arena()
    {
        Open();
        PlayerPointer.Press(UIArena.Arena!.RankListButton!);
        Until(() => IntentStack.Peek() is ArenaRankIntent && SceneObject.FindFirst<UIArRankListItem>() is not null && !ScreenBlocker.IsShown, "no rank list");
        // The row of first place is found by its digits, a single sprite for 1, and not by its
        // order among the children.
        var first = SceneObject.FindFirst<UIArRankList>()!.GetComponentsInChildren<UIArRankListItem>().Single(r => r.RankSprites.Select(s => s.SpriteName).SequenceEqual(["UIPvPRank1"]));
        Assert.Equal(("UIPvPRLItemBG1", "UIPvPBadge1", SampleLadder.Players[0].Name), (first.BG!.SpriteName, first.Badge!.SpriteName, first.NameText!.Text));
        // Rows are made as they scroll into view: the tenth is drawn in a row reused.
        first.set(new PlayerSummaryInfoTiledUpWithRank(new PlayerSummaryInfoProto { Name = "Guest" }, 10));
        Assert.Equal(["UIPvPRank101", "UIPvPRank100"], first.RankSprites.Select(s => s.SpriteName));
        Assert.Equal(("UIPvPRLItemBG4", "UIPvPBadge4"), (first.BG.SpriteName, first.Badge.SpriteName));
        // Counted just before the close, so that the comparison below shows exactly one new ladder
        // request from the arena that comes back.
        var ladderRequests = _screens.Sent<C2SRankIngListReq>();

        PlayerPointer.Press(SceneObject.FindFirst<UIArRankList>()!.closeBtn!);
        // UIArena.Arena is read again here and not kept from before, because closing the list
        // brings a new arena.
        Until(() => IntentStack.Peek() is ArenaIntent && UIArena.Arena is { Challengers.PlayerDisplayers.Count: > 0 }, "no fresh arena");
        Assert.Equal(ladderRequests + 1, _screens.Sent<C2SRankIngListReq>());
    }

    [Fact]
    public void A_reused_rank_row_without_a_hero_template_shows_no_vip_of_the_previous_player()
    {
        Open();
        PlayerPointer.Press(UIArena.Arena!.RankListButton!);
        Until(() => SceneObject.FindFirst<UIArRankListItem>() is not null && !ScreenBlocker.IsShown, "no rank list");
        var row = SceneObject.FindFirst<UIArRankListItem>()!;
        // The id of a hero the player owns, so the first player's head icon has a template to be
        // found.
        var hero = Me.Ins.mHeroList.Heroes[0].Config!.ID;

        // Lights the VIP mark first; otherwise the row could pass with a mark that had never been
        // shown.
        row.set(new PlayerSummaryInfoTiledUpWithRank(new PlayerSummaryInfoProto { Name = "rich", HeadIconId = hero, Vip = 7 }, 4));
        Assert.True(row.VIP!.Object.ActiveSelf);
        // 424242 has no hero template. The row must still be filled to the end on that path: VIP
        // mark off, plain frame, new name.
        row.set(new PlayerSummaryInfoTiledUpWithRank(new PlayerSummaryInfoProto { Name = "nobody", HeadIconId = 424242, Vip = 0 }, 5));

        Assert.False(row.VIP.Object.ActiveSelf);
        Assert.True(row.Profession!.Object.ActiveSelf);
        Assert.Equal(UIArRankListItem.PlainFrame, row.Frame!.SpriteName);
        Assert.Equal("nobody", row.NameText!.Text);
    }
}
