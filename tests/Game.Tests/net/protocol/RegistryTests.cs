/*
 * Checks that the message registry and the protocol classes agree. The first test derives the set
 * of classes that need an id from their names and compares it with the registry's two maps, the
 * second ties the public constants to the classes, and the third fixes some ids as literal
 * numbers. A new message with an unusual name may need an entry in the exceptions listed here.
 */
using System.Reflection;
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Game.Tests.Net.Protocol;

public class RegistryTests
{
    readonly LibClientProtoProvider _registry = new();

    [Fact]
    public void Every_game_message_has_one_id_and_every_id_one_class()
    {
        // The rule goes by name, and S2ContinueChargePickAck passes it too, since it begins with
        // S2C. The two agent token classes lack the prefix and are added by hand;
        // C2SHeroOneNurtureReq fits the rule but has no id, so it is taken out.
        var registrable = ProtocolModel.Types
            .Where(t => !t.IsNested && (t.Name.StartsWith("C2S") || t.Name.StartsWith("S2C")) && (t.Name.EndsWith("Req") || t.Name.EndsWith("Ack") || t.Name.EndsWith("Ntf")))
            .Append(typeof(AgentAuthTokenReq)).Append(typeof(AgentAuthTokenAck))
            .Where(t => t != typeof(C2SHeroOneNurtureReq))
            .ToHashSet();
        var game = _registry.TypeIDMap.Keys.Where(t => t.Namespace == typeof(ProtocolModel).Namespace).ToHashSet();

        // Counting against the schema shows up a message that the name rule passes over.
        Assert.Equal(Game.Tests.Net.RegistryCheckTests.SchemaMessages().Count(m => m.Namespace == typeof(ProtocolModel).Namespace), registrable.Count);
        Assert.True(registrable.SetEquals(game));
        // Equal sizes and a matching way back for each id make the two maps one-to-one.
        Assert.Equal(_registry.IDTypeMap.Count, _registry.TypeIDMap.Count);
        Assert.All(_registry.IDTypeMap, pair => Assert.Equal(pair.Key, _registry.TypeIDMap[pair.Value]));
        // Zero is the answer for a class without an id, so no message may use it as its own.
        Assert.Equal(0, _registry.GetIdByType(typeof(C2SHeroOneNurtureReq)));
        Assert.Null(_registry.GetTypeById(0));
    }

    [Fact]
    public void Each_constant_is_the_id_of_its_class_the_seven_odd_names_included()
    {
        // These constants do not spell their class name after MsgId_, some only by case, as with
        // PickACK and PickAck. They are looked up by class instead.
        var odd = new Dictionary<string, Type>
        {
            ["MsgId_C2SDayRechargeRewardInfoAck"] = typeof(S2CDayRechargeRewardInfoAck),
            ["MsgId_C2SDayRechargeRewardPickACK"] = typeof(S2CDayRechargeRewardPickAck),
            ["MsgId_C2SWeekRechargeRewardReq"] = typeof(C2SWeekRechargeRewardInfoReq),
            ["MsgId_C2SWeekRechargeRewardAck"] = typeof(S2CWeekRechargeRewardInfoAck),
            ["MsgId_C2SWeekRechargeRewardPickACK"] = typeof(S2CWeekRechargeRewardPickAck),
            ["MsgId_S2ContinueChargeInfoAck"] = typeof(C2SContinueChargeInfoAck),
            ["MsgId_C2STrialOneKeyStartBattleAck"] = typeof(S2CTrialOneKeyStartBattleAck),
        };
        // IsLiteral keeps the const fields and leaves out other static ones.
        var constants = typeof(LibClientProtoProvider).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();

        foreach (var constant in constants.Where(c => !odd.ContainsKey(c.Name)))
        {
            var type = _registry.GetTypeById((int)constant.GetValue(null)!)!;
            Assert.Equal(constant.Name, "MsgId_" + type.Name);
        }
        foreach (var (name, type) in odd)
            Assert.Equal(_registry.GetIdByType(type), (int)constants.Single(c => c.Name == name).GetValue(null)!);
    }

    /// <summary>
    /// The ids are written out as numbers, so a renumbering that keeps maps and constants in step
    /// still fails for these classes.
    /// </summary>
    [Theory]
    [InlineData(1390, typeof(C2STrialBattleReportAck))]
    [InlineData(1741, typeof(C2SCrossPersonPlayOffGetFormationAck))]
    [InlineData(1753, typeof(C2SContinueChargeInfoAck))]
    [InlineData(1754, typeof(S2ContinueChargePickAck))]
    [InlineData(1776, typeof(S2ContinueChargeBuyAck))]
    [InlineData(1778, typeof(S2ContinueChargePickTotalAck))]
    [InlineData(1674, typeof(S2CrossPersonPickBattleRewardAck))]
    [InlineData(1732, typeof(S2CrossGuildBattleReportDetailAck))]
    [InlineData(1302, typeof(S2CFriendAddReqAck))]
    [InlineData(1626, typeof(S2CGuildPartyPickReq))]
    [InlineData(1175, typeof(S2CEnterGameAllInfoNtf))]
    public void Classes_named_against_their_direction_sit_at_their_ids(int id, Type type)
    {
        Assert.Equal(type, _registry.GetTypeById(id));
    }
}
