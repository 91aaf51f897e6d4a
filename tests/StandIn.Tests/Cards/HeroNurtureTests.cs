/*
 * Exercises nurture, commit and restore on a hero that the test adds to the guest's bag. Enter
 * comes first, as it sets the hero, pills and crystals and opens the client the requests use.
 * Nurture pays and leaves a result waiting on the server, Commit applies it and lowers the
 * potential, and Restore refills the potential and drops what is waiting. A refusal is checked by
 * comparing snapshots of the whole stored player.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using Kind = Orlin.ProjectMirel.Protocol.C2SHeroNurtureReq.NurtureType;
using NurtureCode = Orlin.ProjectMirel.Protocol.S2CHeroNurtureAck.ResultCode;
using CommitCode = Orlin.ProjectMirel.Protocol.S2CHeroNurtureCommitAck.ResultCode;
using RestoreCode = Orlin.ProjectMirel.Protocol.S2CHeroNurtureClearAck.ResultCode;

namespace StandIn.Tests.Cards;

/// <summary>
/// Nurturing a hero over the wire: a round for exactly its pills and crystals, tentative until committed once, paid
/// by the hero's potential, and kept waiting across a restart; the restore for exactly its crystals gives back the
/// pills of the spent potential.
/// </summary>
public sealed class HeroNurtureTests : StandInTest
{
    /// <summary>
    /// Bag indexes well away from the guest's starting heroes 1 to 6, so the added hero is found
    /// without doubt.
    /// </summary>
    const int Main = 900, PillIndex = 950;
    static readonly GrowthTables Tables = GrowthTables.Shipped(out _)!;
    /// <summary>
    /// Enter puts the hero five levels above its base, so the card must have room for that as well
    /// as potential to spend.
    /// </summary>
    static readonly CardRow Row = Tables.Cards.Values.First(r => r.PotentialGrowth > 0 && r.MaxLevel > r.BaseLevel + 5);

    readonly string _folder = Directory.CreateTempSubdirectory("mirel-nurture-").FullName;

    /// <summary>
    /// The base class cleans up before the folder is deleted, because some tests run their server
    /// on that folder.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    Account Guest => Server.Players.Find("guest")!;

    RawClient _client = null!;

    PlayerHeroPropertyInfoProto Hero => Guest.Player!.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Main).PropertyBaseInfo!;

    int Pills => Guest.Player!.BagInfo!.Consume!.Items.Where(i => i.Id == CardGrowth.PillId).Sum(i => i.Number);

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    /// <summary>
    /// An encoded copy of the whole player, which later changes to the record can't alter; equal
    /// strings mean that nothing changed.
    /// </summary>
    string Stored => Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!));

    /// <summary>
    /// The record is written before the client enters, so the session starts from these values.
    /// </summary>
    void Enter(int potential, int pills, int crystals)
    {
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            p.HerosBagInfo!.HerosInfo.Add(RequiredRecords.Fill(new PlayerHeroInfoProto
                { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = Row.HeroId, Index = Main, Level = Row.BaseLevel + 5, Potential = potential } }));
            var items = p.BagInfo!.Consume!.Items;
            // Old pills go first so that the total is exactly the number asked for; zero pills
            // means no stack at all.
            items.RemoveAll(i => i.Id == CardGrowth.PillId);
            if (pills > 0) items.Add(new ItemInfoProto { Id = CardGrowth.PillId, Index = PillIndex, Number = pills });
            p.PropertyBaseInfo!.Crystal = crystals;
        });
        _client = InGame().Client;
    }

    S2CHeroNurtureAck Nurture(Kind kind) => _client.Ask<S2CHeroNurtureAck>(Server.Messages, new C2SHeroNurtureReq
    {
        Type = kind, HeroIndex = Main, Selections1 = new byte[12], Selections2 = new byte[kind >= Kind.AutoAdvancedX10 ? 36 : 12],
    });

    /// <summary>
    /// The request names only the hero, so the values applied are those the server kept, not any
    /// sent by the client.
    /// </summary>
    CommitCode Commit() => _client.Ask<S2CHeroNurtureCommitAck>(Server.Messages, new C2SHeroNurtureCommitReq { HeroIndex = Main }).Code;

    RestoreCode Restore() => _client.Ask<S2CHeroNurtureClearAck>(Server.Messages, new C2SHeroNurtureClearReq { HeroIndex = Main }).Code;

    /// <summary>A single round of each kind: one pill or crystal short changes nothing, exactly the cost is taken.</summary>
    [Theory]
    [InlineData(Kind.Normal, 1, 0, 5, 0)]
    [InlineData(Kind.Normal, 1, 1, 5, 0)]
    [InlineData(Kind.Advanced, 1, 0, 5, 10)]
    [InlineData(Kind.Advanced, 1, 1, 5, 10)]
    [InlineData(Kind.Advanced, 1, 2, 5, 10)]
    [InlineData(Kind.NormalX10, 10, 0, 50, 0)]
    [InlineData(Kind.AutoAdvancedX10, 10, 2, 100, 100)]
    public void A_round_takes_exactly_its_pills_and_crystals_and_one_short_of_either_changes_nothing(Kind kind, int rounds, int shortOf, int pills, int crystals)
    {
        // shortOf 1 takes away a pill and 2 a crystal. An advanced round with shortOf 2 starts
        // with 5 pills and 9 crystals and must fail.
        Enter(potential: 100, pills - (shortOf == 1 ? 1 : 0), crystals - (shortOf == 2 ? 1 : 0));
        var before = Stored;

        var ack = Nurture(kind);

        if (shortOf != 0)
        {
            Assert.Equal(NurtureCode.Error, ack.Code);
            Assert.Equal(before, Stored);
            return;
        }
        Assert.Equal((NurtureCode.Success, rounds), (ack.Code, ack.Info!.PotentialReduce));
        // Pills and crystals are paid at once, but the potential stays at 100 until the result is
        // committed.
        Assert.Equal((0, 0, 100), (Pills, Crystal, Hero.Potential));
    }

    [Fact]
    public void A_result_is_committed_once_and_the_potential_pays_for_its_rounds_down_to_none()
    {
        Enter(potential: 11, pills: 1000, crystals: 0);
        // A copy is needed because Hero reads the stored record, which the commit changes.
        var hero = ProtoCodec.Copy(Hero);
        var result = Nurture(Kind.NormalX10).Info!;
        Assert.Equal(hero.Attack!.BaseValue, Hero.Attack!.BaseValue);

        Assert.Equal(CommitCode.Success, Commit());
        // Each of the four values grows by its change in the result, and ten rounds take the
        // potential from 11 to 1.
        Assert.Equal((hero.Hp!.BaseValue + result.HpChange, hero.Attack.BaseValue + result.AttackChange, hero.Defense!.BaseValue + result.DefenseChange, hero.Spirit!.BaseValue + result.SpiritChange, 1),
            (Hero.Hp!.BaseValue, Hero.Attack.BaseValue, Hero.Defense!.BaseValue, Hero.Spirit!.BaseValue, Hero.Potential));
        var before = Stored;
        Assert.Equal(CommitCode.Error, Commit());
        Assert.Equal(before, Stored);

        // Ten rounds asked of the one point left take that point alone.
        Assert.Equal(1, Nurture(Kind.NormalX10).Info!.PotentialReduce);
        Assert.Equal(CommitCode.Success, Commit());
        Assert.Equal(0, Hero.Potential);
        before = Stored;
        // The 1000 pills were meant to outlast the potential, so it is the spent potential that
        // refuses this round.
        Assert.Equal(NurtureCode.Error, Nurture(Kind.Normal).Code);
        Assert.Equal(before, Stored);
    }

    [Fact]
    public void The_restore_takes_exactly_its_crystals_gives_back_the_pills_of_the_spent_potential_and_drops_a_waiting_result()
    {
        var price = Tables.Global.NurtureReturnPrice;
        // Potential 0 means all of it is spent, so the restore below reveals the hero's whole
        // potential.
        Enter(potential: 0, pills: 5, crystals: price - 1);
        var before = Stored;
        Assert.Equal(RestoreCode.MoneyLess, Restore());
        Assert.Equal(before, Stored);

        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = price);
        Assert.Equal(RestoreCode.Success, Restore());
        var total = Hero.Potential;
        // The last part of the test sets the potential to two below the total, which must not
        // become negative.
        Assert.True(total >= 2, $"the hero's whole potential is {total}");
        Assert.Equal((0, 5 + (int)(Tables.Global.HeroTransferReturnNurturePillRate * total)), (Crystal, Pills));

        // With nothing spent there is nothing to give back.
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = price);
        before = Stored;
        Assert.Equal(RestoreCode.NotEnabel, Restore());
        Assert.Equal(before, Stored);

        // The refused restore left its crystals in place, so they pay for the next one. Lowering
        // the potential by 2 gives that restore something to return while this round's result is
        // still waiting; the commit then fails because the restore dropped it.
        Assert.Equal(NurtureCode.Success, Nurture(Kind.Normal).Code);
        Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Main).PropertyBaseInfo!.Potential = total - 2);
        Assert.Equal(RestoreCode.Success, Restore());
        before = Stored;
        Assert.Equal(CommitCode.Error, Commit());
        Assert.Equal(before, Stored);
    }

    [Fact]
    public void A_result_paid_for_waits_across_a_restart_from_the_folder_and_is_committed_after_it()
    {
        // The server with the folder must be started before Enter, which writes to whichever
        // server is current.
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        Enter(potential: 10, pills: 1000, crystals: 0);
        var hero = ProtoCodec.Copy(Hero);
        var result = Nurture(Kind.NormalX10).Info!;

        Server.Dispose();
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        // Only the client is renewed. Calling Enter again would add a second hero with the same
        // index and reset the pills and crystals.
        _client = InGame().Client;

        Assert.Equal(CommitCode.Success, Commit());
        Assert.Equal((hero.Attack!.BaseValue + result.AttackChange, hero.Spirit!.BaseValue + result.SpiritChange, 0), (Hero.Attack!.BaseValue, Hero.Spirit!.BaseValue, Hero.Potential));
        Assert.Equal(CommitCode.Error, Commit());
    }

    [Fact]
    public void A_nurture_that_cannot_be_written_leaves_no_result_to_commit()
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        Enter(potential: 10, pills: 1000, crystals: 0);
        var before = Stored;

        using (DiskFaults.FailWrites(_folder))
        {
            // Sent by hand because the answer to a failed save is an error notice, which the
            // Nurture helper does not expect.
            _client.Send(new C2SHeroNurtureReq { Type = Kind.NormalX10, HeroIndex = Main, Selections1 = new byte[12], Selections2 = new byte[12] });
            Assert.Equal(GamePhase.SaveFailedInfo, _client.Read<S2CGameStateMatchErrorNtf>().Info);
        }

        Assert.Equal(before, Stored);
        // Writes work again here, so the commit fails because no result was kept, not because of
        // the disk.
        Assert.Equal(CommitCode.Error, Commit());
        Assert.Equal(before, Stored);
    }
}
