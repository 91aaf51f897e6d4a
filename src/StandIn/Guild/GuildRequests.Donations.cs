/*
 * Handles guild donations: one handler reports today's donations and the other takes one. A
 * donation is decided inside a single change of the guild store, where Pay updates the player's
 * file as the last step that can refuse, and only then are the member, the guild and the day's
 * records altered. Daily marks and records are stored beside a day number and compared with Today
 * when read, so no reset has to run at midnight. Other handlers of the class reuse Pay, PostRates
 * and Today.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Code = Orlin.ProjectMirel.Protocol.S2CGuildDonateAck.ResultCode;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    const int GoldType = 4, CrystalType = 5;
    /// <summary>
    /// Indexed by the member's post, clamped to 0 to 3, and the product loses its fraction: 25
    /// contribution at post 3 gives 25 * 1.5 = 37.5, so 37.
    /// </summary>
    static readonly double[] PostRates = [0, 1.0, 1.2, 1.5];

    long Today => _server.Options.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400;

    /// <summary>
    /// Bit n is set once the tier at position n of the donate table is paid; a mark from another
    /// day reads as 0.
    /// </summary>
    int MarkToday(StoredMember member) => member.DonatedDay == Today ? member.DonateMark : 0;

    void OnDonateInfo(Connection session, C2SGuildDonateInfoReq _)
    {
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, MyId(session)) is not { } guild) return new S2CGuildDonateInfoAck { Code = S2CGuildDonateInfoAck.ResultCode.NoGuild };
            var info = new GuildDonateInfoProto
            {
                DonateMark = MarkToday(guild.Member(MyId(session))!), Count = guild.Members.Count(m => MarkToday(m) != 0), Total = guild.Members.Count,
            };
            info.Records.AddRange(guild.Donations.Where(d => d.Day == Today).Select(d => new GuildDonateInfoProto.DonateRecordProto
            {
                Id = d.Tier, Name = NameOf(d.PlayerId), Postion = (Post)(guild.Member(d.PlayerId)?.Post ?? (int)Post.Member),
            }));
            return new S2CGuildDonateInfoAck { Code = S2CGuildDonateInfoAck.ResultCode.Success, Info = info };
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// A donation: paid in the tier's currency, once a day per tier, giving the guild experience and the member
    /// contribution by his post. The guild rises to the level its experience reaches in the level table.
    /// </summary>
    void OnDonate(Connection session, C2SGuildDonateReq request)
    {
        var me = MyId(session);
        var rows = _tables.Value.Donates;
        var tier = rows.ToList().FindIndex(r => r.Id == request.Id);
        var ack = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return new S2CGuildDonateAck { Code = Code.NoGuild };
            if (tier < 0) return new S2CGuildDonateAck { Code = Code.IdError };
            var member = guild.Member(me)!;
            if ((MarkToday(member) & (1 << tier)) != 0) return new S2CGuildDonateAck { Code = Code.DonateAlready };
            var row = rows[tier];
            if ((session.Account!.Player!.PropertyBaseInfo?.VipLevel ?? 0) < row.GuildDonateVip) return new S2CGuildDonateAck { Code = Code.Error };
            var gained = (int)(row.Contribution * PostRates[Math.Clamp(member.Post, 0, PostRates.Length - 1)]);
            if (!Pay(session, row.Cost?.Type ?? 0, row.Cost?.Count ?? 0, gained)) return new S2CGuildDonateAck { Code = Code.MoneyLess };
            // MarkToday must be read before DonatedDay moves: with yesterday's mark 5, a donation
            // at position 1 now gives 0 | 2 = 2, while the other order would keep the old bits and
            // give 7.
            member.DonateMark = MarkToday(member) | (1 << tier);
            member.DonatedDay = Today;
            member.Contribution += gained;
            guild.Exp += row.ActiveValue;
            var level = guild.Level;
            guild.Level = _tables.Value.LevelOf(guild.Exp, guild.Level);
            if (guild.Level > level)
            {
                Log($"guild {guild.Id} rises to level {guild.Level} at {guild.Exp} experience");
                foreach (var m in guild.Members) TellGuild(m.PlayerId, guild, (Post)m.Post);
            }
            // Old records go only when someone donates, so readers of the list still filter by
            // day.
            guild.Donations.RemoveAll(d => d.Day != Today);
            guild.Donations.Add(new StoredDonation { PlayerId = me, Tier = row.Id, Day = Today });
            return new S2CGuildDonateAck { Code = Code.Success, GuildExpTotal = guild.Exp, AddContribution = gained, CurContribution = member.Contribution };
        });
        Log($"{me} donates at tier {request.Id}: {ack.Code}");
        session.Reply(ack);
    }

    /// <summary>Takes the price in gold or crystals and adds the contribution, when the player has the price.</summary>
    bool Pay(Connection session, int currency, int price, int contribution)
    {
        var paid = false;
        _server.Players.Update(session.Account!, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            // An unknown currency, such as the 0 passed for a row without Cost, leaves by the
            // return, so paid stays false and OnDonate answers MoneyLess.
            if (currency == GoldType && property.Gold >= price) property.Gold -= price;
            else if (currency == CrystalType && property.Crystal >= price) property.Crystal -= price;
            else return;
            property.GuildContribution += contribution;
            paid = true;
        });
        return paid;
    }
}
