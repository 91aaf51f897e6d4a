/*
 * Founds a guild for the guest and tries one donation tier per run at the edges of its rules: the
 * price, the VIP level and once a day. Balance and SetBalance pick gold or crystals by the tier's
 * currency number, so the same steps serve tiers of either kind. The balance is set again before a
 * try that needs it, because a paid donation leaves zero and a refused one must leave it
 * untouched.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Guild;
using Code = Orlin.ProjectMirel.Protocol.S2CGuildDonateAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>Donations of the guest to his own guild over the wire: each tier paid once a day, in its currency, from its VIP level.</summary>
public sealed class DonationLimitTests : StandInTest
{
    static readonly IReadOnlyList<GuildDonateRow> Tiers = GuildTables.Load(StandIn.Battles.SampleTables.DefaultFolder).Donates;

    RawClient _client = null!;

    Account Guest => Server.Players.Find("guest")!;

    PlayerPropertyInfoProto Property => Guest.Player!.PropertyBaseInfo!;

    /// <summary>
    /// Currency 4 is gold and any other number is treated as crystals, here and in SetBalance; a
    /// tier in a third currency would need its own case in both.
    /// </summary>
    int Balance(int currency) => currency == 4 ? Property.Gold : Property.Crystal;

    void SetBalance(int currency, int value) =>
        Server.Players.Update(Guest, p => { if (currency == 4) p.PropertyBaseInfo!.Gold = value; else p.PropertyBaseInfo!.Crystal = value; });

    Code Donate(int id) => _client.Ask<S2CGuildDonateAck>(Server.Messages, new C2SGuildDonateReq { Id = id }).Code;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tier_is_paid_at_exactly_its_price_from_its_vip_level_once_a_day(int index)
    {
        var tier = Tiers[index];
        var (currency, price) = (tier.Cost!.Type, tier.Cost.Count);
        _client = InGame().Client;
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = 1_000_000);
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, _client.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 1 }).Code);
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = tier.GuildDonateVip);

        SetBalance(currency, price - 1);
        Assert.Equal(Code.MoneyLess, Donate(tier.Id));
        Assert.Equal(price - 1, Balance(currency));

        SetBalance(currency, price);
        var contribution = Property.GuildContribution;
        Assert.Equal(Code.Success, Donate(tier.Id));
        Assert.Equal(0, Balance(currency));
        Assert.True(Property.GuildContribution > contribution);

        SetBalance(currency, price);
        Assert.Equal(Code.DonateAlready, Donate(tier.Id));
        Assert.Equal(price, Balance(currency));
        // The day's mark holds this tier alone.
        Assert.NotEqual(Code.DonateAlready, Donate(Tiers.First(t => t.Id != tier.Id).Id));

        Clock.Now = Clock.Now.AddDays(1);
        SetBalance(currency, price);
        Assert.Equal(Code.Success, Donate(tier.Id));
        Assert.Equal(0, Balance(currency));

        // A tier open from VIP 0 has no lower level to refuse, so its run ends here.
        if (tier.GuildDonateVip == 0) return;
        // Another day must pass first, or the refusal could come from today's donation mark
        // instead of the VIP level.
        Clock.Now = Clock.Now.AddDays(1);
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = tier.GuildDonateVip - 1);
        SetBalance(currency, price);
        Assert.Equal(Code.Error, Donate(tier.Id));
        Assert.Equal(price, Balance(currency));
    }
}
