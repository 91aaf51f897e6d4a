/*
 * Checks that an enum field refuses a number its enum does not list, both when reading and when
 * writing. Bodies come from WireWriter, because the encoder under test would refuse to produce
 * them. The error has to name class, field and value, so the tests compare that text and not just
 * the exception type. The last test marks the limit of the rule: fields declared as plain numbers
 * are not checked.
 */
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

public class StrictEnumTests
{
    /// <summary>
    /// The name includes the outer class for a nested type, as in
    /// EquipmentItemProto.AppendProperty.Type. Zero is among the values because it has to fail as
    /// well where the enum has no member 0.
    /// </summary>
    public static TheoryData<Type, string, long> UnlistedOnRead => new()
    {
        { typeof(ItemChangeProto), "ItemChangeProto.Type", 0 },
        { typeof(ItemChangeProto), "ItemChangeProto.Type", 5 },
        { typeof(GuildMemberInfoProto), "GuildMemberInfoProto.Type", 4 },
        { typeof(EquipmentItemProto.AppendProperty), "EquipmentItemProto.AppendProperty.Type", 0 },
        { typeof(MaillAttachmentItemProto), "MaillAttachmentItemProto.Type", 0 },
        { typeof(S2CKickNtf), "S2CKickNtf.Type", -1 },
    };

    [Theory]
    [MemberData(nameof(UnlistedOnRead))]
    public void Decoding_an_unlisted_enum_value_fails_naming_class_field_and_value(Type type, string field, long value)
    {
        // Field 1 of each is the enum, or for the guild member field 3.
        int number = type == typeof(GuildMemberInfoProto) ? 3 : 1;
        byte[] body = WireWriter.Build(w => w.Int(number, value));

        var e = Assert.Throws<ProtoException>(() => ProtoCodec.Decode(type, body));

        Assert.Contains($"{field} holds {value}", e.Message);
    }

    [Fact]
    public void An_unlisted_value_deep_inside_a_notice_fails_the_whole_notice()
    {
        // The first change is valid and only the second is wrong, so a decoder that kept the good
        // entries would fail this test.
        byte[] body = WireWriter.Build(w => w
            .Message(1, c => c.Int(1, 1))
            .Message(1, c => c.Int(1, 5)));

        var e = Assert.Throws<ProtoException>(() => ProtoCodec.Decode<S2CItemsChangeNtf>(body));

        Assert.Contains("ItemChangeProto.Type holds 5", e.Message);
    }

    [Fact]
    public void Writing_an_unset_no_zero_enum_or_an_unlisted_value_fails_before_anything_is_written()
    {
        // Serializing straight to a stream lets the test see its length: it has to stay 0, so the
        // check runs before the first byte goes out.
        using var stream = new MemoryStream();
        var unset = Assert.Throws<ProtoException>(() => Serializer.Serialize(stream, new SellItemProto()));
        Assert.Contains("SellItemProto.Type holds 0", unset.Message);
        Assert.Equal(0, stream.Length);

        var notice = new S2CItemsChangeNtf();
        // The cast gets an unlisted number past the compiler, and the check has to find it inside
        // a list entry.
        notice.Changes.Add(new ItemChangeProto { Type = (ItemChangeProto.ItemType)5 });
        var unlisted = Assert.Throws<ProtoException>(() => ProtoCodec.Encode(notice));
        Assert.Contains("ItemChangeProto.Type holds 5", unlisted.Message);

        var set = WireReader.Read(ProtoCodec.Encode(new SellItemProto { Type = SellItemProto.ItemType.Skill }))[0];
        Assert.Equal((1, 2UL), (set.Number, set.Varint));
    }

    [Fact]
    public void Fields_declared_as_plain_numbers_take_any_value()
    {
        var change = ProtoCodec.Decode<PropertyChangeProto>(WireWriter.Build(w => w.Int(1, 0)));
        var reward = ProtoCodec.Decode<ChapterRewardProto>(WireWriter.Build(w => w.Int(2, 99)));

        Assert.Equal((0, 99), (change.Type, reward.Flag));
    }
}
