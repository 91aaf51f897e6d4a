/*
 * Puts one skill into the guest's bag with the stones and gold its star-up costs, or one less of
 * either, then enters the game and sends a single request. Costs and the expected next grade come
 * from the same tables the fixture loads, so no amounts are written out here. A refusal must leave
 * the whole encoded record unchanged.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Skills;
using UpgradeCode = Orlin.ProjectMirel.Protocol.S2CSkillStarLevelupAck.ResultCode;

namespace StandIn.Tests.Skills;

/// <summary>A skill's star-up over the wire with stones in every place: paid at exactly its stones and gold, refused one short of either.</summary>
public sealed class SkillStarUpTests : StandInTest
{
    /// <summary>
    /// Target must stay clear of the indexes of other skills in the bag, or the Single lookup at
    /// the end would throw.
    /// </summary>
    const int Target = 900, StoneIndex = 901;
    static readonly SkillTables Tables = SkillTables.Load(StandIn.Battles.SampleTables.DefaultFolder);
    /// <summary>
    /// Static fields initialise in textual order, so Tables has to stand above this. First throws
    /// if no skill has a next grade, a stone for its rarity and at least one place.
    /// </summary>
    static readonly SkillTables.SkillRow Skill = Tables.Skills.Values
        .First(s => Tables.NextGrade(s) is not null && SkillTables.StoneIndex(s.SkillRarity) is not null && Tables.Places(s.SkillStar) > 0);

    Account Guest => Server.Players.Find("guest")!;

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void The_star_up_takes_exactly_its_stones_and_gold_and_one_short_of_either_changes_nothing(int stonesShort, int goldShort, bool done)
    {
        // For example, 3 places at 2 stones each would need 6.
        var stones = Tables.Places(Skill.SkillStar) * Tables.StonesPerPlace(Skill.SkillStar);
        var stoneId = SkillTables.Stones[SkillTables.StoneIndex(Skill.SkillRarity)!.Value];
        var gold = Tables.GoldOf(Skill.SkillStar);
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            p.BagInfo!.Skill!.Items.Add(new ItemInfoProto { Id = Skill.SkillId, Index = Target, Number = 1 });
            // Stones already in the bag would make up for the missing one and spoil the exact
            // count.
            p.BagInfo.Consume!.Items.RemoveAll(i => i.Id == stoneId);
            p.BagInfo.Consume.Items.Add(new ItemInfoProto { Id = stoneId, Index = StoneIndex, Number = stones - stonesShort });
            p.PropertyBaseInfo!.Gold = gold - goldShort;
        });
        var client = InGame().Client;
        // Taken after the login, so that changes made by entering the game do not count as the
        // request's.
        var before = ProtoCodec.Encode(Guest.Player!);
        var request = new C2SSkillStarLevelupReq { TargetIndex = Target };
        // One number for each kind of stone, in the order of Stones, zero for the kinds not used.
        // It names the full amount even when the bag holds one fewer.
        request.ReplacedStones.AddRange(Enumerable.Range(0, SkillTables.Stones.Length).Select(i => SkillTables.Stones[i] == stoneId ? stones : 0));

        var code = client.Ask<S2CSkillStarLevelupAck>(Server.Messages, request).Code;

        var bag = Guest.Player!.BagInfo!;
        if (!done)
        {
            Assert.Equal(UpgradeCode.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player));
            return;
        }
        Assert.Equal(UpgradeCode.Sucess, code);
        Assert.Equal(Tables.NextGrade(Skill)!.SkillId, bag.Skill!.Items.Single(s => s.Index == Target).Id);
        // A used-up stack must be gone from the bag, not left with a number of 0.
        Assert.DoesNotContain(bag.Consume!.Items, i => i.Id == stoneId);
        Assert.Equal(0, Guest.Player.PropertyBaseInfo!.Gold);
    }
}
