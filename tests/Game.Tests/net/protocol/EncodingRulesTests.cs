/*
 * Fixes the wire rules of the protocol codec with small messages whose bytes can be checked by
 * hand. Writing tests compare hex or field numbers; reading tests feed handmade bodies and look at
 * the resulting object. They cover defaults, field order, repeated and merged fields, undeclared
 * fields that are carried along, and malformed bodies that must fail. A tag byte in the hex is the
 * field number times 8 plus the wire type, so 0x10 is field 2 as a varint.
 */
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

public class EncodingRulesTests
{
    static string Hex(object message) => Convert.ToHexString(ProtoCodec.Encode(message));

    [Fact]
    public void A_new_battle_report_writes_its_required_bool_and_reads_back_an_empty_unique_sign()
    {
        Assert.Equal("2000", Hex(new BattleReportProto()));

        var report = ProtoCodec.Decode<BattleReportProto>(Convert.FromHexString("2001"));

        Assert.True(report.WinnerIsLeft);
        Assert.Equal("", report.UniqueSign);
        Assert.Empty(report.Rounds);
    }

    [Fact]
    public void An_announcement_with_only_its_code_keeps_the_optional_defaults_and_writes_only_the_code()
    {
        var notice = ProtoCodec.Decode<S2CAnnouncementNtf>(Convert.FromHexString("0801"));

        Assert.Equal(S2CAnnouncementNtf.ResultCode.Success, notice.Code);
        Assert.Equal(0, notice.Arg1);
        Assert.Equal("", notice.Arg2);
        Assert.Null(notice.Arg3);
        Assert.Equal("", notice.Arg4);
        // The defaults seen above are filled in for the reader only: encoding again yields the
        // same two bytes.
        Assert.Equal("0801", Hex(notice));
    }

    [Fact]
    public void Optional_fields_are_written_once_they_differ_from_their_default()
    {
        var notice = new S2CAnnouncementNtf { Arg1 = 7, Arg2 = "a", Arg3 = new AnnouncementItemProto { Id = 3 } };

        // The code is written even at 0 (0800), being required. Then come Arg1 and Arg2, and Arg3
        // as field 4 with length 4, holding 0800 for its own first field and 1003 for the id. Arg4
        // keeps its default and is absent.
        Assert.Equal("0800" + "1007" + "1A0161" + "22040800" + "1003", Hex(notice));
    }

    [Theory]
    [InlineData(typeof(C2SCheckConnectedReq))]
    [InlineData(typeof(C2STimeSynchronizationReq))]
    [InlineData(typeof(S2CCheckConnectedAck))]
    [InlineData(typeof(S2CRegNewUserNtf))]
    public void Messages_without_fields_have_empty_bodies(Type type)
    {
        Assert.Empty(ProtoCodec.Encode(Activator.CreateInstance(type)!));
        Assert.IsType(type, ProtoCodec.Decode(type, []));
    }

    [Fact]
    public void Repeated_int32_elements_go_out_one_by_one_and_a_negative_one_takes_ten_bytes()
    {
        var formation = new PlayerFormationItemInfoProto();
        formation.HerosIndexList.AddRange([3, -2]);

        // Each element repeats the tag 10 rather than sharing one packed block. -2 is widened to
        // 64 bits first, which is why its varint fills ten bytes.
        Assert.Equal("1003" + "10FEFFFFFFFFFFFFFFFF01", Hex(formation));
    }

    [Fact]
    public void A_summary_writes_its_fields_in_number_order()
    {
        var summary = new PlayerSummaryInfoProto { Name = "n", GuildInfo = new PlayerSummaryInfoProto.GuildInfoProto(), Signature = "s" };

        var numbers = WireReader.Read(ProtoCodec.Encode(summary)).Select(f => f.Number);

        // The numbers are listed as they occur in the bytes, so this checks their order as well as
        // which fields are present.
        Assert.Equal([1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12, 13], numbers);
    }

    [Fact]
    public void A_body_without_its_required_fields_decodes_to_initial_values()
    {
        var info = ProtoCodec.Decode<PlayerAllInfoProto>([]);

        Assert.Equal(0UL, info.PlayerId);
        // A missing required text stays null, unlike the battle report's unique sign, which reads
        // as "" when it is absent.
        Assert.Null(info.Name);
        Assert.Null(info.PropertyBaseInfo);
        Assert.Empty(info.NewNotices);
        // Passing false asks for the kept fields without creating a store for them, so null means
        // that nothing undeclared was kept.
        Assert.Null(((IExtensible)info).GetExtensionObject(false));
    }

    [Fact]
    public void An_undeclared_field_is_kept_and_written_after_the_declared_ones()
    {
        // Field 3 is one of the numbers the property record leaves out.
        byte[] body = WireWriter.Build(w => w.Int(3, 42).Int(1, 5));

        var property = ProtoCodec.Decode<PlayerPropertyInfoProto>(body);

        Assert.Equal(5, property.Gold);
        Assert.NotNull(((IExtensible)property).GetExtensionObject(false));
        var fields = WireReader.Read(ProtoCodec.Encode(property));
        // Field 3 came first in the input and is last in the output, still a varint (wire type 0)
        // of 42.
        Assert.Equal((3, 0, 42UL), (fields[^1].Number, fields[^1].WireType, fields[^1].Varint));
        Assert.Equal(14, fields.Count(f => f.Number != 3));
    }

    [Fact]
    public void Fields_read_in_any_order_append_repeated_elements_merge_records_and_keep_the_last_scalar()
    {
        byte[] body = WireWriter.Build(w => w
            .Int(4, 7)
            .Message(2, s => s.Int(1, 11))
            .Message(1, p => p.Int(1, 5).Int(2, 1))
            .Bytes(4, [8, 9])
            .Message(2, s => s.Int(1, 12))
            .Message(1, p => p.Int(2, 3)));

        var hero = ProtoCodec.Decode<PlayerHeroInfoProto>(body);

        // 7 arrives as a single element and 8, 9 as one packed block; both forms are accepted and
        // appended, although the writer never packs.
        Assert.Equal([7, 8, 9], hero.Features);
        Assert.Equal([11, 12], hero.Skills.Select(s => s.Id));
        // The first record gives (5, 1) and the second sets only field 2 to 3, so merging yields
        // (5, 3); replacing the record would have lost the 5.
        Assert.Equal((5, 3), (hero.PropertyBaseInfo!.Id, hero.PropertyBaseInfo.Index));
        var action = ProtoCodec.Decode<BattleActionProto>(WireWriter.Build(w => w.Int(1, 2).Bytes(2, [1, 2]).Int(1, 3).Bytes(2, [4])));
        Assert.Equal(3, action.Type);
        // A byte field counts as a scalar here: the later [4] replaces [1, 2] and is not joined to
        // it.
        Assert.Equal([4], action.Data!);
    }

    /// <summary>
    /// The first item of each row is only a label for the failure message. In the hex rows a length
    /// or varint promises more than follows: 1205 announces five bytes of text and three come, and
    /// 0A05 announces a record of five bytes and two come. FB01 opens a group for field 31 that
    /// nothing closes.
    /// </summary>
    public static TheoryData<string, Type, byte[]> BadBodies => new()
    {
        { "wrong wire type for a text", typeof(PlayerSummaryInfoProto), WireWriter.Build(w => w.Int(2, 1)) },
        { "wrong wire type for a number", typeof(PlayerSummaryInfoProto), WireWriter.Build(w => w.Text(1, "x")) },
        { "cut-off text", typeof(PlayerSummaryInfoProto), Convert.FromHexString("1205616263") },
        { "cut-off varint", typeof(PlayerSummaryInfoProto), Convert.FromHexString("0880") },
        { "cut-off nested record", typeof(S2CHeroInfoChangeNtf), Convert.FromHexString("0A050A03") },
        { "a fixed-width number for a varint", typeof(PlayerSummaryInfoProto), Convert.FromHexString("0D02000000") },
        { "a number of eleven bytes", typeof(PlayerSummaryInfoProto), Convert.FromHexString("08FFFFFFFFFFFFFFFFFFFF01") },
        { "field number 0", typeof(PlayerSummaryInfoProto), Convert.FromHexString("0001") },
        { "a group never closed", typeof(PlayerSummaryInfoProto), Convert.FromHexString("FB01") },
    };

    [Theory]
    [InlineData("fixed 32", "1D01020304")]
    [InlineData("fixed 64", "190102030405060708")]
    [InlineData("length-delimited", "1A03616263")]
    [InlineData("group", "1B0801200A1C")]
    public void An_undeclared_field_of_any_wire_type_is_kept_byte_for_byte(string kind, string field)
    {
        // Field 3 is one of the numbers the property record leaves out.
        byte[] body = [.. Convert.FromHexString(field), 0x08, 0x05];

        var property = ProtoCodec.Decode<PlayerPropertyInfoProto>(body);

        Assert.Equal(5, property.Gold);
        Assert.True(Convert.ToHexString(ProtoCodec.Encode(property)).EndsWith(field, StringComparison.Ordinal), kind);
    }

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void A_body_that_breaks_the_declarations_fails_with_the_class_named(string fault, Type type, byte[] body)
    {
        var e = Assert.Throws<ProtoException>(() => ProtoCodec.Decode(type, body));

        // The class passed to the decoder must open the message, so in the cut-off nested record
        // the outer message is the one named.
        Assert.True(e.Message.StartsWith(type.Name, StringComparison.Ordinal), fault + ": " + e.Message);
    }

    [Fact]
    public void Net_tools_encode_and_decode_a_record_alone()
    {
        var thing = new MailAttachmentThingProto { Type = ItemChangeProto.ItemType.Equip, Id = 9, Count = 2 };

        var back = NetTools.ToProtoClass<MailAttachmentThingProto>(NetTools.ToByteArray(thing));

        Assert.Equal((ItemChangeProto.ItemType.Equip, 9, 2), (back!.Type, back.Id, back.Count));
        // A body that cannot be decoded raises the protocol exception; the helper does not turn it
        // into null, though its return type allows null.
        Assert.Throws<ProtoException>(() => NetTools.ToProtoClass<MailAttachmentThingProto>([0x08, 0x05]));
    }
}
