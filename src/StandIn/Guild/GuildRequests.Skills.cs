/*
 * Lets a member buy skill levels tier by tier. SkillTiers counts the tiers he has finished and
 * SkillLevels holds the levels inside the tier he is working on, so the two must move together.
 * OnLearnSkill checks the request, takes the price from the player's file, raises the level and
 * calls CompleteTiers; SkillsOf then turns the result into the record for the client.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CGuildActiveBuffAck.ResultCode;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    /// <summary>The member's skill progress as the client reads it.</summary>
    static PlayerGuildInfoProto SkillsOf(StoredMember member)
    {
        var info = new PlayerGuildInfoProto { CurBuffTreeIndex = member.SkillTiers };
        info.Buffs.AddRange(member.SkillLevels.OrderBy(b => b.Key).Select(b => new PlayerGuildInfoProto.BuffProto { BuffId = b.Key, Count = b.Value }));
        return info;
    }

    /// <summary>One level of a skill of the member's current tier, for its contribution and gold; a tier whose skills are all at the top completes.</summary>
    void OnLearnSkill(Connection session, C2SGuildActiveBuffReq request)
    {
        var me = MyId(session);
        var buffs = _tables.Value.Buffs;
        var ack = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return new S2CGuildActiveBuffAck { Code = Code.NoGuild };
            if (buffs.FirstOrDefault(b => b.BuffId == request.BuffId) is not { } row) return new S2CGuildActiveBuffAck { Code = Code.BuffIdError };
            var member = guild.Member(me)!;
            if (guild.Level < row.UnlockLevel) return new S2CGuildActiveBuffAck { Code = Code.GuldLevelLess };
            // UnlockLevel serves both as the guild level needed and as the tier number: with
            // SkillTiers at 1 only rows of 2 pass, while rows of 1, or of 3 in a guild of level 3,
            // get Error.
            if (row.UnlockLevel != member.SkillTiers + 1) return new S2CGuildActiveBuffAck { Code = Code.Error };
            var level = member.SkillLevels.GetValueOrDefault(row.BuffId);
            if (level >= row.MaxLevel) return new S2CGuildActiveBuffAck { Code = Code.IsFull };
            var property = session.Account!.Player!.PropertyBaseInfo;
            if ((property?.Gold ?? 0) < row.CostGold) return new S2CGuildActiveBuffAck { Code = Code.MoneyLess };
            // The price comes from the spendable balance in the player's file; member.Contribution
            // is not reduced.
            if ((property?.GuildContribution ?? 0) < row.CostContribution) return new S2CGuildActiveBuffAck { Code = Code.ContributionLess };
            _server.Players.Update(session.Account!, player =>
            {
                player.PropertyBaseInfo!.Gold -= row.CostGold;
                player.PropertyBaseInfo.GuildContribution -= row.CostContribution;
            });
            member.SkillLevels[row.BuffId] = level + 1;
            CompleteTiers(member, buffs);
            return new S2CGuildActiveBuffAck { Code = Code.Success, InfoOfPlayer = SkillsOf(member) };
        });
        Log($"{me} learns skill {request.BuffId}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>Moves the member past every tier whose skills are all at their top level (a tier without skills among them).</summary>
    static void CompleteTiers(StoredMember member, IReadOnlyList<GuildBuffRow> buffs)
    {
        // The highest tier bounds the loop, because All is true for an empty list and tiers
        // without skills would otherwise pass forever.
        var top = buffs.Count == 0 ? 0 : buffs.Max(b => b.UnlockLevel);
        while (member.SkillTiers < top)
        {
            var tier = buffs.Where(b => b.UnlockLevel == member.SkillTiers + 1).ToList();
            // With skills in tiers 1 and 3, filling tier 1 raises SkillTiers to 1, the empty tier
            // 2 raises it to 2, and tier 3 stops here while its levels are 0.
            if (!tier.All(b => member.SkillLevels.GetValueOrDefault(b.BuffId) >= b.MaxLevel)) return;
            member.SkillTiers++;
            member.SkillLevels.Clear();
        }
    }
}
