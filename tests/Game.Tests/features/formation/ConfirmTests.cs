using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Features.Arena;

namespace Game.Tests.Features.Formation;

/// <summary>The arena's confirmation screen: the challenge count, the commit, the battle request and its report.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ConfirmTests : IDisposable
{
    /// <summary>
    /// Unsigned as in the battle request, but cast to int for the client's player record, so it
    /// must fit in one.
    /// </summary>
    const ulong RivalId = 20001;
    /// <summary>
    /// The rival is seeded by the setup callback, so the server can answer when its formation is
    /// fetched.
    /// </summary>
    readonly ScreenSession _screens = new(s => s.Server.Players.Seed("rival", DefaultPlayer.Create(RivalId, "Rival", DefaultPlayer.TutorialFinished)), standIn: Net.ServerNoon.Options);

    public void Dispose() => _screens.Dispose();

    /// <summary>The rival as the arena lists it: at its place (the second, behind the challenger), with its formation.</summary>
    Player Rival()
    {
        var fetch = new Orlin.ProjectMirel.UI.GameOperations.FetchFormationInfoOperation(RivalId);
        // The callback does nothing because the answer is read from ACK, which is there only after
        // the session has settled.
        fetch.Do(_ => { }, null);
        _screens.Settle();
        var rival = Player.CreateWithIdentifier((int)RivalId);
        rival.SetName("Rival");
        rival.Ranking = 2;
        var formation = new BattleArray(rival);
        formation.ProtoToHeroes(fetch.ACK!.Formation!);
        rival.AddArray(formation);
        return rival;
    }

    UIArrayConfirm Open(ArrayConfirmPVPIntent intent)
    {
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        return intent.Panel<UIArrayConfirm>()!;
    }

    [Fact]
    public void With_every_challenge_used_the_button_offers_more_and_with_one_left_it_commits_and_fights()
    {
        var rival = Rival();
        // Passing the whole allowance as used leaves no challenge; passing one less, as further
        // down, leaves exactly one.
        var used = ModelConfig.Global.UseableChallengeTimes;
        var confirm = Open(new ArrayConfirmPVPIntent(Me.Ins, rival, null, false, used, 0));
        Assert.Equal("Rival", confirm.RightName!.Text);
        Assert.Same(Me.Ins.ActiveArray, confirm.LeftArray!.Array);

        // Formation commits may already have been sent, so later checks count from this number
        // instead of from zero.
        var commits = _screens.Sent<C2SFormationSetReq>();
        Game.Tests.UI.PlayerPointer.Press(confirm.ChallengeBtn!);
        var offer = Game.Tests.UI.OnScreenBoard.Wait(c => _screens.Session.Until(c));
        Assert.Equal((true, true), (offer.btnOK!.Object.ActiveSelf, offer.btnCancel!.Object.ActiveSelf));
        Assert.Contains("挑战次数不足", Game.Tests.UI.OnScreenBoard.Text(offer));
        Assert.Empty(_screens.Session.Boards);
        _screens.Settle();
        // Settling first gives a stray request time to go out; the refusal must send neither a
        // commit nor a battle start.
        Assert.Equal(commits, _screens.Sent<C2SFormationSetReq>());
        Assert.Equal(0, _screens.Sent<C2SPVPBattleStartReq>());

        // The player declines the offer and comes back with one challenge left.
        Game.Tests.UI.PlayerPointer.Press(offer.btnCancel);
        // The pattern also holds when there is no board at all, so a removed board counts as
        // closed. The recent traffic is printed if the wait fails.
        Assert.True(_screens.Session.Until(() => GlobalManager.Instance!.FloatingBoardManager!.Board is not { State: UIState.Onscreen }), _screens.Session.RecentTraffic);
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        _screens.Settle();
        confirm = Open(new ArrayConfirmPVPIntent(Me.Ins, rival, null, false, used - 1, 0));
        Game.Tests.UI.PlayerPointer.Press(confirm.ChallengeBtn!);
        _screens.Settle();
        Assert.Equal(commits + 1, _screens.Sent<C2SFormationSetReq>());
        var request = _screens.LastSent<C2SPVPBattleStartReq>();
        // The rival's Ranking is 2, and the request carries 1.
        Assert.Equal((RivalId, 1), (request.TargetPlayerId, request.TargetRankingValue));
        var holder = GlobalManager.Instance!.BattleReportManager!;
        // The report comes in a later message, so the test waits for it before reading its type.
        Assert.True(_screens.Session.Until(() => holder.battleReport is not null), _screens.Session.RecentTraffic);
        Assert.Equal(BattleReportType.PVP, holder.reportType);
        Assert.Equal("Rival", Me.Ins.RanksBeforePVPEntrance.OpponentName);
    }

    [Fact]
    public void Spent_challenges_are_bought_back_for_crystals_and_the_arena_counts_the_purchase()
    {
        var rival = Rival();
        // A bare arena component, handed to the intent so that the counts it keeps can be read
        // after the purchase.
        var arena = new Engine.SceneObject("Arena").AddComponent<UIArena>();
        var crystals = Me.Ins.PlayerInfo.Crystal;
        // The price of the first purchase, the only one made through the screen.
        var price = Orlin.ProjectMirel.Config.PriceTemplateManager.Instance!.BuyChallengePVPInfo.GetPriceInfo(1)!.Count;
        var confirm = Open(new ArrayConfirmPVPIntent(Me.Ins, rival, arena, false, ModelConfig.Global.UseableChallengeTimes, 0));
        Game.Tests.UI.PlayerPointer.Press(confirm.ChallengeBtn!);
        var offer = Game.Tests.UI.OnScreenBoard.Wait(c => _screens.Session.Until(c));
        // Empties the message first, so that the text checked below can only come from the
        // purchase.
        ScreenMessage.Clean();
        Game.Tests.UI.PlayerPointer.Press(offer.btnOK!);
        _screens.Settle();

        Assert.Equal(Utility.F(ArrayConfirmPVPIntent.Bought, ModelConfig.Global.BuyChallengeTimes), ScreenMessage.Text);
        // The crystals spent come with the property notice after the reply.
        Assert.True(_screens.Session.Until(() => Me.Ins.PlayerInfo.Crystal == crystals - price), _screens.Session.RecentTraffic);
        Assert.Equal((1, 0), (arena.BoughtTimes, arena.ChallengedTimes));
        // The same screen must now let the challenge through, without being opened again.
        Game.Tests.UI.PlayerPointer.Press(confirm.ChallengeBtn!);
        _screens.Settle();
        Assert.Equal(1, _screens.Sent<C2SPVPBattleStartReq>());

        // A player without VIP buys twice a day.
        var guest = _screens.Session.Server.Players.Find("guest")!;
        var stand = _screens.Session.Server.Arena!;
        // The purchase made on the screen was the first, so this one is the second and succeeds,
        // and the next is refused with TimesMax.
        Assert.Equal(S2CBuyFunctionAck.ResultCode.Success, stand.BuyChallenges(guest).Item1);
        Assert.Equal(S2CBuyFunctionAck.ResultCode.TimesMax, stand.BuyChallenges(guest).Item1);
    }

    [Fact]
    public void A_challenge_plays_its_report_in_the_battle_scene_to_its_result_panel()
    {
        // Registered before the challenge, so that the host knows the battle scene when the client
        // switches to it.
        BattleScene.Register(_screens.Session.App.Host);
        var rival = Rival();
        var confirm = Open(new ArrayConfirmPVPIntent(Me.Ins, rival, null, false, 0, 0));
        Game.Tests.UI.PlayerPointer.Press(confirm.ChallengeBtn!);

        var session = _screens.Session;
        Assert.True(session.Until(() => session.Scene == MirelConst.SCENENAME_BATTLE), session.RecentTraffic);
        var progress = Engine.SceneObject.FindByName(BattleProgressCtrller.ObjectName)!.GetComponent<BattleProgressCtrller>()!;
        var states = new List<BattleProgressCtrller.BattleState>();
        // The handler has to be attached before the first round loads its heroes, or the count
        // below would fall short.
        progress.StateChanged += states.Add;
        var result = Engine.SceneObject.FindByName("ResultCtrller")!.GetComponent<BattleResultCtrller>()!;
        // The whole battle has to play out first, hence the larger limit. ActiveInHierarchy also
        // requires the panel's parents to be active.
        Assert.True(session.Until(() => result.resultObject is { ActiveInHierarchy: true }, 120), session.RecentTraffic);

        var rounds = GlobalManager.Instance!.BattleReportManager!.battleReport!._Rounds!.Count;
        // Each round in the report loads heroes once, and Settlement must be the last state
        // reached.
        Assert.Equal(rounds, states.Count(s => s == BattleProgressCtrller.BattleState.LoadHeros));
        Assert.Equal(BattleProgressCtrller.BattleState.Settlement, states[^1]);
    }
}
