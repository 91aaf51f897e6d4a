using System.Reflection;
using Benchmarks;
using Google.Protobuf;
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Game.Tests.Net.Protocol;

/// <summary>
/// Every registered message, filled in every field, against the same schema compiled by another protobuf library:
/// what we write that library reads and writes again to the same bytes, and what it writes we read and write again
/// to the same bytes. A peer built on that library sees our messages as we mean them.
/// </summary>
public class ReferenceSchemaTests
{
    static IEnumerable<Type> RegisteredTypes => new LibClientProtoProvider().TypeIDMap.Keys
        .Where(ProtocolModel.Types.Contains).OrderBy(t => t.Name, StringComparer.Ordinal);

    public static TheoryData<Type> Registered() => new(RegisteredTypes);

    [Fact]
    public void Every_protocol_message_is_registered_and_has_a_reference_class()
    {
        var registered = RegisteredTypes.ToList();

        Assert.True(registered.Count > 300, registered.Count + " messages");
        Assert.All(registered, t => Assert.NotNull(ReferenceParser(t)));
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void A_filled_message_reads_and_writes_again_byte_for_byte_in_both_libraries(Type type)
    {
        var ours = ProtoCodec.Encode(new MessageFiller(_ => 2, maxDepth: 4).Fill(type));

        var reference = ReferenceParser(type)!.ParseFrom(ours);
        // That library reads a body with a required field missing and reports it here, as its checking peers refuse it.
        Assert.True(reference.IsInitialized(), type.Name + " lacks a required field for the other library");
        var theirs = reference.ToByteArray();
        Assert.True(ours.AsSpan().SequenceEqual(theirs), $"{type.Name}: the other library writes {theirs.Length} bytes of our {ours.Length}");
        Assert.Equal(theirs, ProtoCodec.Encode(ProtoCodec.Decode(type, theirs)));
    }

    static MessageParser? ReferenceParser(Type type) =>
        typeof(Reference.Protocol.S2CEnterGameAllInfoNtf).Assembly.GetType("Reference.Protocol." + type.Name)
            ?.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as MessageParser;
}
