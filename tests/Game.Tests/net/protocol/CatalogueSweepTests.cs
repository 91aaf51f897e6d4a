using System.Collections;
using System.Reflection;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

public class CatalogueSweepTests
{
    static IEnumerable<(PropertyInfo Property, ProtoMemberAttribute Member)> Members(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(p => (p, p.GetCustomAttribute<ProtoMemberAttribute>()!));

    /// <summary>A new object whose enum fields without a member 0 hold their first member, so that it can be written.</summary>
    internal static object Writable(Type type)
    {
        object instance = Activator.CreateInstance(type)!;
        foreach (var (property, _) in Members(type))
        {
            if (property.PropertyType.IsEnum && !Enum.IsDefined(property.PropertyType, 0))
                property.SetValue(instance, Enum.GetValues(property.PropertyType).GetValue(0));
        }
        return instance;
    }

    [Fact]
    public void Every_class_starts_empty_keeps_unknown_fields_and_uses_only_the_allowed_encodings()
    {
        var forbidden = new[] { typeof(float), typeof(double), typeof(decimal) };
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
            var required = Members(type).Where(m => m.Member.IsRequired && m.Property.PropertyType.IsValueType).Select(m => m.Member.Tag);
            Assert.True(written.SetEquals(required), $"{type.Name} writes [{string.Join(",", written)}]");
            Assert.Equal(body, ProtoCodec.Encode(ProtoCodec.Decode(type, body)));
        }
    }

    [Fact]
    public void Warming_prepares_every_class_and_leaves_the_encoding_unchanged()
    {
        ProtocolModel.Warm();

        // The lazily prepared default model is the reference each class's bytes must match.
        var reference = ProtoBuf.Meta.RuntimeTypeModel.Create("Reference");
        foreach (var type in ProtocolModel.Types)
        {
            Assert.True(ProtocolModel.Model.CanSerializeContractType(type), type.FullName + " is not in the model");
            var instance = Writable(type);
            using var expected = new MemoryStream();
            reference.Serialize(expected, instance);
            Assert.True(expected.ToArray().AsSpan().SequenceEqual(ProtoCodec.Encode(instance)), type.FullName + " encodes differently");
        }
        Assert.Contains(typeof(Orlin.ServerFramework.Protocol.LoginByAuthTokenReq), ProtocolModel.Types);
        Assert.Contains(ProtocolModel.Types, t => t.IsNested);
        Assert.Equal("2000", Convert.ToHexString(ProtoCodec.Encode(new BattleReportProto())));
    }
}
