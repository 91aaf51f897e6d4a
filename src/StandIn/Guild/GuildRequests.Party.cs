/*
 * Runs the guild's daily party: a leader opens it, members look at it, and members take their
 * share. The state is three values on the stored guild, the party's id, its day and its takers,
 * and PartyToday decides whether they still count. Opening pays through Pay inside the store
 * change, while a share is first marked as taken in the store and handed out by Give afterwards.
 * After a success PushProperty sends the client its new amounts.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using StartCode = Orlin.ProjectMirel.Protocol.S2CGuildPartyStartAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGuildPartyPickAck.ResultCode;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    const int ResourceType = 6, EnergyResource = 2;

    /// <summary>
    /// The id and day stay on the guild after the day ends, so both are tested: id 0 counts as no
    /// party, and a day other than Today means the party is over.
    /// </summary>
    bool PartyToday(StoredGuild guild) => guild.PartyId != 0 && guild.PartyDay == Today;

    void OnPartyInfo(Connection session, C2SGuildPartyInfoReq _)
    {
        var me = MyId(session);
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, me) is not { } guild) return new S2CGuildPartyInfoAck { Code = S2CGuildPartyInfoAck.ResultCode.NoGuild };
            if (!PartyToday(guild)) return new S2CGuildPartyInfoAck { Code = S2CGuildPartyInfoAck.ResultCode.NoParty };
            var info = new GuildPartyInfoProto
            {
                PartyId = guild.PartyId, Count = guild.PartyTakers.Count, Total = guild.Members.Count, IsPartyPickAlready = guild.PartyTakers.Contains(me),
            };
            // A taker who has since left the guild has no member entry and is listed with the post
            // Member.
            info.Records.AddRange(guild.PartyTakers.Select(p => new GuildPartyInfoProto.PartyRecordProto { Name = NameOf(p), Type = (Post)(guild.Member(p)?.Post ?? (int)Post.Member) }));
            return new S2CGuildPartyInfoAck { Code = S2CGuildPartyInfoAck.ResultCode.Success, Info = info };
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>The president or a vice-president opens one party a day, paying its crystals; the opener gains contribution by his post.</summary>
    void OnPartyStart(Connection session, C2SGuildPartyStartReq request)
    {
        var me = MyId(session);
        var row = _tables.Value.Parties.FirstOrDefault(r => r.Id == request.Id);
        var ack = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return new S2CGuildPartyStartAck { Code = StartCode.NoGuild };
            var member = guild.Member(me)!;
            if (!IsLeader(member)) return new S2CGuildPartyStartAck { Code = StartCode.NoPower };
            if (PartyToday(guild)) return new S2CGuildPartyStartAck { Code = StartCode.StartAlready };
            if (row is null) return new S2CGuildPartyStartAck { Code = StartCode.IdError };
            var gained = (int)(row.PresidentContribution * PostRates[Math.Clamp(member.Post, 0, PostRates.Length - 1)]);
            // Payment is the last check, so a refusal above costs nothing. Pay raises the
            // spendable balance in the player's file, and the next line raises the member's own
            // total by the same amount.
            if (!Pay(session, CrystalType, row.Money, gained)) return new S2CGuildPartyStartAck { Code = StartCode.MoneyLess };
            member.Contribution += gained;
            (guild.PartyId, guild.PartyDay) = (row.Id, Today);
            // PartyTakers still holds the takers of the previous party; left there, they would get
            // PickAlready today and count towards the party task.
            guild.PartyTakers.Clear();
            return new S2CGuildPartyStartAck { Code = StartCode.Success, AddContribution = gained, CurContribution = member.Contribution };
        });
        Log($"{me} opens party {request.Id}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == StartCode.Success) PushProperty(session);
    }

    /// <summary>Every member takes his share of today's party once: its energy and its bonus thing.</summary>
    void OnPartyPick(Connection session, S2CGuildPartyPickReq _)
    {
        var me = MyId(session);
        // Carries the party row out of the store change; it is set only on Success, so a refused
        // request never reaches Give.
        GuildPartyRow? row = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return PickCode.NoGuild;
            if (!PartyToday(guild) || _tables.Value.Parties.FirstOrDefault(r => r.Id == guild.PartyId) is not { } party) return PickCode.NoParty;
            if (guild.PartyTakers.Contains(me)) return PickCode.PickAlready;
            guild.PartyTakers.Add(me);
            row = party;
            return PickCode.Success;
        });
        var ack = new S2CGuildPartyPickAck { Code = code };
        if (row is not null)
        {
            var things = new List<(int, int, int)> { (ResourceType, EnergyResource, row.Max) };
            if (row.ItemBonus is { Count: > 0 } bonus) things.Add((bonus.Type, bonus.Id, bonus.Count));
            ack.Changes.AddRange(Give(session, things));
        }
        Log($"{me} takes the party share: {code}");
        session.Reply(ack);
        if (code == PickCode.Success) PushProperty(session);
    }
}
