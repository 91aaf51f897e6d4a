/*
 * Sweeps every class in the protocol catalogue by reflection instead of testing messages one at a
 * time. It checks the declarations, then encodes each class both fresh and with its fields filled,
 * and compares the bytes with protobuf-net's own model or with a second encoding after a decode.
 * Two builders supply the objects: one makes a fresh object that can be written, the other starts
 * from that and fills it recursively. A running number passed by reference through the recursion
 * makes the values differ from field to field.
 */
using System.Collections;
using System.Reflection;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

public class CatalogueSweepTests
{
    /// <summary>
    /// The attribute may be null despite the return type; the first test reports such a property by
    /// name, while code that reads the member's settings would fail on it.
    /// </summary>
    static IEnumerable<(PropertyInfo Property, ProtoMemberAttribute Member)> Members(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(p => (p, p.GetCustomAttribute<ProtoMemberAttribute>()!));

    /// <summary>A new object whose enum fields without a member 0 hold their first member, so that it can be written.</summary>
    internal static object Writable(Type type)
    {
        object instance = Activator.CreateInstance(type)!;
        foreach (var (property, _) in Members(type))
        {
            // An enum property starts at 0, and where 0 names no member the codec could not write
            // it. The values come sorted, so index 0 is the lowest unsigned one.
            if (property.PropertyType.IsEnum && !Enum.IsDefined(property.PropertyType, 0))
                property.SetValue(instance, Enum.GetValues(property.PropertyType).GetValue(0));
        }
        return instance;
    }

    [Fact]
    public void Every_class_starts_empty_keeps_unknown_fields_and_uses_only_the_allowed_encodings()
    {
        var forbidden = new[] { typeof(float), typeof(double), typeof(decimal) };
        // Guards against a catalogue that is empty or cut short, with which the loops below would
        // pass without checking much.
        Assert.True(ProtocolModel.Types.Count > 600);
        foreach (var type in ProtocolModel.Types)
        {
            object instance = Activator.CreateInstance(type)!;
            Assert.IsAssignableFrom<IExtensible>(instance);
            foreach (var (property, member) in Members(type))
            {
                Assert.True(member != null, $"{type.Name}.{property.Name} has no field number");
                Assert.False(member.IsPacked, $"{type.Name}.{property.Name} is packed");
                Assert.Equal(DataFormat.Default, member.DataFormat);
                var element = property.PropertyType.IsGenericType ? property.PropertyType.GetGenericArguments()[0] : property.PropertyType;
                Assert.DoesNotContain(element, forbidden);
                // A list must exist and be empty on a new object. Any other generic property fails
                // here, which rules out nullable numbers as well as missing lists.
                if (property.GetValue(instance) is IList list) Assert.Empty(list);
                else Assert.False(property.PropertyType.IsGenericType, $"{type.Name}.{property.Name} starts without its list");
            }
        }
    }

    [Fact]
    public void A_fresh_object_of_every_class_writes_every_required_number_and_reads_back_the_same()
    {
        foreach (var type in ProtocolModel.Types)
        {
            object instance = Writable(type);
            byte[] body = ProtoCodec.Encode(instance);

            var written = WireReader.Read(body).Select(f => f.Number).ToHashSet();
            // Required fields of reference type are left out because they are null on a fresh
            // object and so are not written. A new battle report, for instance, writes only its
            // required bool, field 4.
            var required = Members(type).Where(m => m.Member.IsRequired && m.Property.PropertyType.IsValueType).Select(m => m.Member.Tag);
            Assert.True(written.SetEquals(required), $"{type.Name} writes [{string.Join(",", written)}]");
            Assert.Equal(body, ProtoCodec.Encode(ProtoCodec.Decode(type, body)));
        }
    }

    [Fact]
    public void The_generated_writers_write_what_the_serializer_model_writes()
    {
        // protobuf-net's own model is the reference each class's bytes must match, fresh and with every field set.
        var reference = ProtoBuf.Meta.RuntimeTypeModel.Create("Reference");
        foreach (var type in ProtocolModel.Types)
        {
            // Numbering restarts for each class, so a class's test values do not depend on which
            // classes come before it.
            int next = 0;
            foreach (var instance in new[] { Writable(type), Filled(type, ref next, depth: 0) })
            {
                using var expected = new MemoryStream();
                reference.Serialize(expected, instance);
                Assert.True(expected.ToArray().AsSpan().SequenceEqual(ProtoCodec.Encode(instance)), type.FullName + " encodes differently");
            }
        }
        Assert.Contains(typeof(Orlin.ServerFramework.Protocol.LoginByAuthTokenReq), ProtocolModel.Types);
        Assert.Contains(ProtocolModel.Types, t => t.IsNested);
        // 0x20 is field 4 with wire type 0 (4 × 8 + 0), followed by the value 0 for false.
        Assert.Equal("2000", Convert.ToHexString(ProtoCodec.Encode(new BattleReportProto())));
    }

    [Fact]
    public void Fields_a_record_kept_unread_and_long_nested_records_are_written_back_as_the_model_writes_them()
    {
        var reference = ProtoBuf.Meta.RuntimeTypeModel.Create("Reference");
        byte[] Expected(object record)
        {
            using var stream = new MemoryStream();
            reference.Serialize(stream, record);
            return stream.ToArray();
        }

        // Field 1007 twice, a number and two bytes: the report declares neither.
        byte[] unknown = [0xF8, 0x3E, 0x07, 0xFA, 0x3E, 0x02, 0x41, 0x42];
        var report = ProtoCodec.Decode<BattleReportProto>(unknown);
        // The input lacks the required bool, yet it is written at its initial value, and the two
        // unknown fields follow it unchanged and in their order.
        Assert.Equal("2000" + Convert.ToHexString(unknown), Convert.ToHexString(ProtoCodec.Encode(report)));
        Assert.Equal(Expected(report), ProtoCodec.Encode(report));

        // Records whose lengths take two and three bytes move their contents on as the length is written.
        int next = 0;
        var player = (PlayerAllInfoProto)Filled(typeof(PlayerAllInfoProto), ref next, depth: 1);
        // Each of these characters takes three bytes in UTF-8, so the name alone is 18,000 bytes,
        // beyond the 16,383 that a two-byte length can express.
        player.Name = new string('字', 6000);
        var large = new S2CEnterGameAllInfoNtf { PlayerAllInfo = player };
        byte[] expected = Expected(large);
        Assert.True(expected.Length > 16384, $"{expected.Length} bytes");
        Assert.True(expected.AsSpan().SequenceEqual(ProtoCodec.Encode(large)));
    }

    [Fact]
    public void Every_class_with_every_field_set_reads_back_each_field_where_it_was_written()
    {
        foreach (var type in ProtocolModel.Types)
        {
            int next = 0;
            byte[] body = ProtoCodec.Encode(Filled(type, ref next, depth: 0));

            // The comparison is of bytes, not of properties: a field that the reader drops or puts
            // elsewhere changes the second encoding.
            Assert.True(body.AsSpan().SequenceEqual(ProtoCodec.Encode(ProtoCodec.Decode(type, body))), type.FullName + " reads back differently");
        }
    }

    /// <summary>Every field holds a value of its own (lists two), records nested three deep.</summary>
    static object Filled(Type type, ref int next, int depth)
    {
        object instance = Writable(type);
        foreach (var (property, _) in Members(type))
        {
            var t = property.PropertyType;
            // Lists are filled in place, using the one the object was created with. Below the
            // depth limit no record is made, so a list of records stays empty there.
            if (t.IsGenericType && property.GetValue(instance) is IList list)
            {
                for (int i = 0; i < 2; i++)
                    if (Value(t.GetGenericArguments()[0], ref next, depth) is { } element) list.Add(element);
            }
            else if (Value(t, ref next, depth) is { } value) property.SetValue(instance, value);
        }
        return instance;
    }

    static object? Value(Type t, ref int next, int depth)
    {
        // Counts up even when no value comes of it, so each call has its own number.
        int n = ++next;
        // Every third number is negative (1, 2, -3, 4, ...), so both short and ten-byte encodings
        // occur.
        if (t == typeof(int)) return n % 3 == 0 ? -n : n;
        if (t == typeof(long)) return -1_000_000_000_000L - n;
        // Ten billion does not fit in 32 bits, so a value cut to an int would show.
        if (t == typeof(ulong)) return 10_000_000_000UL + (ulong)n;
        if (t == typeof(bool)) return true;
        // Every fifth text is empty, to tell an empty text from an absent one: 5 gives "" and 6
        // gives "字段6".
        if (t == typeof(string)) return n % 5 == 0 ? "" : "字段" + n;
        if (t == typeof(byte[])) return new[] { (byte)n, (byte)0 };
        // Wraps round the members: with three of them, number 7 picks index 1.
        if (t.IsEnum) return Enum.GetValues(t).GetValue(n % Enum.GetValues(t).Length);
        // The top object has depth 0 and records are made down to depth 3, where null is returned
        // instead. This limit also ends the recursion for a class that contains itself.
        return depth < 3 ? Filled(t, ref next, depth + 1) : null;
    }
}
