/*
 * Takes a guild of two through the day's party and the activity tiers. Found must run first: it
 * logs both players in, creates the guild, has the member accepted and fills _guest and _member,
 * through which the other helpers send. Many refusals are checked by comparing the player's whole
 * encoded record before and after, so any change fails the test and not just a lost crystal. Each
 * test then moves the clock by a day and repeats its steps, to show that the daily marks start
 * afresh.
 */
using Orlin.ProjectMirel.Protocol;
using StartCode = Orlin.ProjectMirel.Protocol.S2CGuildPartyStartAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGuildPartyPickAck.ResultCode;
using TierCode = Orlin.ProjectMirel.Protocol.S2CGuildTaskPickAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>
/// A guild of the guest (president) and 苍月 (member) over the wire: the day's party opened once by a leader for
/// exactly its crystals, each member's share taken once; the activity tiers claimed once a day from exactly their value.
/// </summary>
public sealed class GuildPartyTests : StandInTest
{
    /// <summary>The second party: 100 crystals, 20 energy and two of its bonus item a share.</summary>
    const int Party = 2, Price = 100, Energy = 20, BonusItem = 40000002, Bonus = 2;

    RawClient _guest = null!, _member = null!;

    Account Guest => Server.Players.Find("guest")!;

    Account Member => Server.Players.Find("friend-1")!;

    static PlayerPropertyInfoProto Property(Account account) => account.Player!.PropertyBaseInfo!;

    /// <summary>
    /// A missing bag or consumables list counts as zero. Numbers are summed because the item may
    /// lie in more than one entry.
    /// </summary>
    static int Bonuses(Account account) => account.Player!.BagInfo?.Consume?.Items.Where(i => i.Id == BonusItem).Sum(i => i.Number) ?? 0;

    /// <summary>The account's record once its session's requests so far are done with.</summary>
    string Stored(RawClient client, Account account)
    {
        // Without this wait the record could be taken while a request is still changing it, and a
        // late change would go unseen.
        client.Settle(Server.Messages);
        // Base64 turns the record into one string, so a single Assert.Equal covers every encoded
        // field.
        return Convert.ToBase64String(ProtoCodec.Encode(account.Player!));
    }

    void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

    void Found()
    {
        // Set before the guild is created, since founding costs crystals and the activity test's
        // donations need money and VIP level too.
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal, p.PropertyBaseInfo.Gold) = (5, 1000, 1_000_000));
        _guest = InGame().Client;
        var guild = _guest.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 1 });
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, guild.Code);
        _member = InGame("friend-1").Client;
        // Joining takes two steps: the member asks, then the president agrees to that player's id.
        Assert.Equal(S2CGuildJoinAck.ResultCode.Success, _member.Ask<S2CGuildJoinAck>(Server.Messages, new C2SGuildJoinReq { GuildId = guild.Info!.BaseInfo!.Id }).Code);
        var accepted = _guest.Ask<S2CGuildAgreeAddAck>(Server.Messages, new C2SGuildAgreeAddReq { IsAgree = true, PlayerId = Member.Player!.PlayerId });
        Assert.Equal(S2CGuildAgreeAddAck.ResultCode.Success, accepted.Code);
    }

    /// <summary>
    /// Asks for party 2, so the Price, Energy and Bonus constants hold for each party opened
    /// through it.
    /// </summary>
    StartCode Start(RawClient client) => client.Ask<S2CGuildPartyStartAck>(Server.Messages, new C2SGuildPartyStartReq { Id = Party }).Code;

    PickCode Take(RawClient client) => client.Ask<S2CGuildPartyPickAck>(Server.Messages, new S2CGuildPartyPickReq()).Code;

    GuildPartyInfoProto? Info(RawClient client) => client.Ask<S2CGuildPartyInfoAck>(Server.Messages, new C2SGuildPartyInfoReq()).Info;

    [Fact]
    public void A_leader_opens_the_day_s_party_for_exactly_its_crystals_once_and_each_member_takes_his_share_once()
    {
        Found();
        var member = Stored(_member, Member);
        Assert.Equal(StartCode.NoPower, Start(_member));
        Assert.Equal(member, Stored(_member, Member));

        SetCrystal(Price - 1);
        var before = Stored(_guest, Guest);
        Assert.Equal(StartCode.MoneyLess, Start(_guest));
        Assert.Equal(before, Stored(_guest, Guest));

        SetCrystal(Price);
        var contribution = Property(Guest).GuildContribution;
        Assert.Equal(StartCode.Success, Start(_guest));
        Assert.Equal(0, Property(Guest).Crystal);
        Assert.True(Property(Guest).GuildContribution > contribution);
        // The crystals are filled up again so that the second opening is refused because a party
        // is already open, not for want of money.
        SetCrystal(Price);
        before = Stored(_guest, Guest);
        Assert.Equal(StartCode.StartAlready, Start(_guest));
        Assert.Equal(before, Stored(_guest, Guest));

        foreach (var (client, account) in new[] { (_guest, Guest), (_member, Member) })
        {
            var (energy, bonuses) = (Property(account).Energy, Bonuses(account));
            Assert.Equal(PickCode.Success, Take(client));
            Assert.Equal((energy + Energy, bonuses + Bonus), (Property(account).Energy, Bonuses(account)));
            // Taken after the first share has been added, so the comparison shows that the second
            // try gives nothing more.
            before = Stored(client, account);
            Assert.Equal(PickCode.PickAlready, Take(client));
            Assert.Equal(before, Stored(client, account));
        }
        // Both members have taken a share, hence the count of 2.
        Assert.Equal((2, true), (Info(_member)!.Count, Info(_member)!.IsPartyPickAlready));

        // The party ends with its day: until a leader opens a new one, the member gets NoParty.
        Clock.Now = Clock.Now.AddDays(1);
        before = Stored(_member, Member);
        Assert.Equal(PickCode.NoParty, Take(_member));
        Assert.Equal(before, Stored(_member, Member));
        // No refill is needed: the 100 crystals set before the refused second opening were not
        // taken and pay for this one.
        Assert.Equal(StartCode.Success, Start(_guest));
        Assert.Equal((0, false), (Info(_member)!.Count, Info(_member)!.IsPartyPickAlready));
        Assert.Equal(PickCode.Success, Take(_member));
    }

    /// <summary>
    /// The index counts from zero, so 0 is the first tier and -1 lies outside the list.
    /// </summary>
    TierCode Claim(int tier) => _guest.Ask<S2CGuildTaskPickAck>(Server.Messages, new C2SGuildTaskPickReq { Index = tier }).Code;

    int Activity() => _guest.Ask<S2CGuildTaskInfoAck>(Server.Messages, new C2SGuildTaskInfoReq()).ActivityValue;

    [Fact]
    public void An_activity_tier_is_claimed_from_exactly_its_value_once_a_day_and_the_next_day_starts_from_none()
    {
        // The first tier asks 50: two donations (20 each) leave it 10 short, one party share (10) reaches it.
        Found();
        Assert.Equal(S2CGuildDonateAck.ResultCode.Success, _guest.Ask<S2CGuildDonateAck>(Server.Messages, new C2SGuildDonateReq { Id = 1 }).Code);
        Assert.Equal(S2CGuildDonateAck.ResultCode.Success, _guest.Ask<S2CGuildDonateAck>(Server.Messages, new C2SGuildDonateReq { Id = 2 }).Code);
        Assert.Equal(40, Activity());
        var before = Stored(_guest, Guest);
        Assert.Equal(TierCode.ValueLess, Claim(0));
        Assert.Equal(before, Stored(_guest, Guest));

        // The donations may have used up crystals, so the party's price is set anew.
        SetCrystal(Price);
        Assert.Equal(StartCode.Success, Start(_guest));
        // The member takes the share, yet the value the guest reads rises from 40 to 50: activity
        // is counted for the guild as a whole. Opening the party adds nothing to it.
        Assert.Equal(PickCode.Success, Take(_member));
        Assert.Equal(50, Activity());
        // Read after the donations, so the difference checked below is the tier's pay alone.
        var gold = Property(Guest).Gold;
        // The guild's two donations (25 experience) made it level 2, whose column of the tier pays 2000 gold.
        Assert.Equal(TierCode.Success, Claim(0));
        Assert.Equal(gold + 2000, Property(Guest).Gold);
        before = Stored(_guest, Guest);
        Assert.Equal(TierCode.PickAlready, Claim(0));
        Assert.Equal(before, Stored(_guest, Guest));
        Assert.Equal(TierCode.IndexOutOfRange, Claim(-1));

        Clock.Now = Clock.Now.AddDays(1);
        // The new day sets the value back to 0, so the claim fails for lack of activity and not as
        // a repeat.
        Assert.Equal(0, Activity());
        Assert.Equal(TierCode.ValueLess, Claim(0));
        // Enough for the two donations and for the party's 100 after them, as no refill follows.
        SetCrystal(1000);
        Assert.Equal(S2CGuildDonateAck.ResultCode.Success, _guest.Ask<S2CGuildDonateAck>(Server.Messages, new C2SGuildDonateReq { Id = 1 }).Code);
        Assert.Equal(S2CGuildDonateAck.ResultCode.Success, _guest.Ask<S2CGuildDonateAck>(Server.Messages, new C2SGuildDonateReq { Id = 2 }).Code);
        Assert.Equal(StartCode.Success, Start(_guest));
        Assert.Equal(PickCode.Success, Take(_member));
        // The day's sum is again 20 + 20 + 10 = 50, so the tier claimed the day before can be
        // claimed once more.
        Assert.Equal(TierCode.Success, Claim(0));
    }
}
