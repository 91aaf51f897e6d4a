/*
 * Pins the wire form and the decoding rules of single messages whose behaviour is easy to break.
 * Most tests build a body with WireWriter and decode it with ProtoCodec, or encode a message and
 * take the bytes apart with WireReader, so the codec is checked against separate code. The others
 * look at the message classes themselves: what a setter logs, and which lists have a setter.
 */
using Engine;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

public class MessageTests
{
    [Fact]
    public void A_pvp_start_writes_the_target_id_under_number_2_as_a_ten_byte_varint_and_nothing_under_1()
    {
        // The expected hex is key 10 (number 2, varint), then 85 for the low seven bits, 5, with
        // the continuation bit, eight empty groups as 80, and 01 for bit 63. The closing 18 00 is
        // number 3, written although the ranking is zero.
        var request = new C2SPVPBattleStartReq { TargetPlayerId = (1UL << 63) + 5, TargetRankingValue = 0 };

        Assert.Equal("10" + "85" + string.Concat(Enumerable.Repeat("80", 8)) + "01" + "1800", Convert.ToHexString(ProtoCodec.Encode(request)));
    }

    /// <summary>
    /// The third value also picks the property to check, by its enum type. The revenge and
    /// help-friend replies use the enum of S2CRobberyRobAck, so their rows name that class.
    /// </summary>
    public static TheoryData<Type, byte[], object> ReplyCodes => new()
    {
        { typeof(S2CRobberyRobAck), WireWriter.Build(w => w.Int(1, -2)), S2CRobberyRobAck.ResultCode.ChipAnyExistsErrror },
        { typeof(S2CRobberyRevengeAck), WireWriter.Build(w => w.Int(1, -1)), S2CRobberyRobAck.ResultCode.TargetTimesLess },
        { typeof(S2CRobberyHelpFriendAck), WireWriter.Build(w => w.Int(1, 5)), S2CRobberyRobAck.ResultCode.Success },
        { typeof(S2CFriendEggsPickAck), WireWriter.Build(w => w.Int(1, 0)), S2CFriendEggsPickAck.ResultCode.Success },
        { typeof(S2CHeroEatAck), WireWriter.Build(w => w.Int(1, 3)), S2CHeroEatAck.ResultCode.SuperSucess2 },
        { typeof(S2CGuildDynamicInfoAck.DynamicInfoProto), WireWriter.Build(w => w.Int(2, 6)), S2CGuildDynamicInfoAck.OperatorTypeEnum.Kick },
    };

    [Theory]
    [MemberData(nameof(ReplyCodes))]
    public void Replies_decode_their_own_result_members_negative_ones_included(Type type, byte[] body, object code)
    {
        object reply = ProtoCodec.Decode(type, body);

        // Single throws if the class has no property of this enum type or has two, so a row cannot
        // pass by checking the wrong one.
        var property = type.GetProperties().Single(p => p.PropertyType == code.GetType());
        Assert.Equal(code, property.GetValue(reply));
        // Only the start is compared, because the encoder may add further declared fields with
        // their default values after the code.
        Assert.Equal(body, ProtoCodec.Encode(reply).Take(body.Length).ToArray());
    }

    [Theory]
    [InlineData(typeof(S2CFormationSetAck), 1, 7)]
    [InlineData(typeof(S2CGuildDynamicInfoAck.DynamicInfoProto), 2, 0)]
    public void A_result_or_kind_the_enum_does_not_list_fails_the_decode(Type type, int number, int value)
    {
        Assert.Throws<ProtoException>(() => ProtoCodec.Decode(type, WireWriter.Build(w => w.Int(number, value))));
    }

    [Fact]
    public void Requests_whose_type_has_no_member_0_cannot_be_sent_until_it_is_set()
    {
        // A new request holds 0 in its enum, which is not a listed value here, so encoding has to
        // throw and name the class and field.
        object[] unset = [new C2SShopListReq(), new C2SShopBuyReq(), new C2SBuyFunctionReq(), new C2SItemTransformReq()];
        foreach (var request in unset)
            Assert.Contains($"{request.GetType().Name}.Type holds 0", Assert.Throws<ProtoException>(() => ProtoCodec.Encode(request)).Message);

        object[] set =
        [
            new C2SShopListReq { Type = C2SShopListReq.TypeCode.CrossShop },
            new C2SShopBuyReq { Type = C2SShopListReq.TypeCode.PVEShop1 },
            new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.Energy },
            new C2SItemTransformReq { Type = C2SItemTransformReq.TypeEnum.Skill },
        ];
        // The enum is the first field of each request, so entry 0 holds its number: CrossShop is
        // 16, PVEShop1 is 2, Energy is 1 and Skill is 3.
        Assert.Equal([16UL, 2UL, 1UL, 3UL], set.Select(r => WireReader.Read(ProtoCodec.Encode(r))[0].Varint));
    }

    [Fact]
    public void A_chat_notice_keeps_the_undeclared_field_2_and_writes_it_after_the_declared_ones()
    {
        // Number 2 comes first here but last after encoding. Numbers 5 to 8 are not in the body,
        // yet the encoder writes them too.
        byte[] body = WireWriter.Build(w => w.Text(2, "later").Int(3, 1).Text(4, "hi"));

        var chat = ProtoCodec.Decode<S2CChatNtf>(body);

        Assert.Equal("later", Extensible.GetValue<string>(chat, 2));
        var numbers = WireReader.Read(ProtoCodec.Encode(chat)).Select(f => f.Number);
        Assert.Equal([3, 4, 5, 6, 7, 8, 2], numbers);
    }

    [Fact]
    public void Every_set_of_the_formation_query_cross_type_is_logged_before_it_is_stored()
    {
        using var log = new CapturingLogSink();
        var request = new C2SGetFormationInfoReq();

        // The same value is set twice on purpose: a setter that skipped unchanged values would log
        // one line, not two.
        request.CrossType = 3;
        request.CrossType = 3;

        Assert.Equal(3, request.CrossType);
        Assert.Equal(2, log.Lines.Count(l => l.EndsWith("_CrossType IS:3", StringComparison.Ordinal)));
    }

    [Fact]
    public void Duplicate_reports_are_decoded_one_by_one_from_their_bytes()
    {
        byte[] Report(string name) => WireWriter.Build(r => r
            .Message(1, s => s.UInt(1, 9).Text(2, name))
            .Message(2, b => b.Bool(4, true)));
        byte[] body = WireWriter.Build(w => w.Int(1, 1).Bytes(2, Report("甲")).Bytes(2, Report("乙")));

        var reply = ProtoCodec.Decode<S2CDuplicateReportAck>(body);
        // The reply holds each report as raw bytes, so a second decode is needed for each entry.
        var reports = reply.Reports.Select(NetTools.ToProtoClass<DuplicateReportProto>).ToList();

        Assert.Equal(["甲", "乙"], reports.Select(r => r!.PlayerSummaryInfo!.Name));
        Assert.True(reports[1]!.BattleReport!.WinnerIsLeft);
        // A reply with no reports gives an empty list, not null.
        Assert.Empty(ProtoCodec.Decode<S2CDuplicateReportAck>(WireWriter.Build(w => w.Int(1, 1))).Reports);
    }

    [Fact]
    public void The_bond_position_lists_can_be_replaced_and_every_other_list_cannot()
    {
        // CanWrite is also true for a private setter, and IsGenericType for a nullable value, so
        // either would add a name to this list and fail the test.
        var settable = ProtocolModel.Types.SelectMany(t => t.GetProperties())
            .Where(p => p.PropertyType.IsGenericType && p.CanWrite)
            .Select(p => p.DeclaringType!.Name + "." + p.Name);

        Assert.Equal(["BondPositionProto.Positions", "C2SBondPositionSetReq.HeroIndex"], settable.Order(StringComparer.Ordinal));
        var request = new C2SBondPositionSetReq { HeroIndex = [4, -2] };
        Assert.Equal([4, -2], request.HeroIndex);
    }
}
