/*
 * Guards the serialized layout of the configuration rows by reflecting over the ProtoContract
 * types of the template namespace. Protobuf finds a field by its tag number and not by its name,
 * so a changed number makes existing data land in another field or get lost.
 */
using System.Reflection;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using ProtoBuf;

namespace Game.Tests.Config.Tables;

public sealed class RowFormatTests
{
    /// <summary>Every bundle row class and part type: the classes of the table rows' namespace and their nested records.</summary>
    static IEnumerable<Type> RowAndPartTypes() => typeof(ConfigManager).Assembly.GetTypes()
        .Where(t => t.Namespace == "Orlin.ProjectMirel.ConfigGenerator.Template" && t.GetCustomAttribute<ProtoContractAttribute>() != null);

    [Fact]
    public void Every_row_and_part_type_numbers_its_fields_one_to_n_in_declaration_order_without_options()
    {
        var types = RowAndPartTypes().ToList();
        // Assert.All passes on an empty list, so this lower bound catches a filter that no longer
        // finds the row classes.
        Assert.True(types.Count(t => typeof(IGeneratorObject).IsAssignableFrom(t)) >= 43);
        Assert.All(types, type =>
        {
            // Reflection promises no member order, so the metadata token stands in for declaration
            // order. DeclaredOnly leaves inherited members to the type that declares them.
            var members = type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(m => (Member: m, Proto: m.GetCustomAttribute<ProtoMemberAttribute>()))
                .Where(m => m.Proto != null)
                .OrderBy(m => m.Member.MetadataToken)
                .ToList();
            // A type with three marked members must carry the tags 1, 2, 3; a gap or a repeat
            // fails.
            Assert.Equal(Enumerable.Range(1, members.Count), members.Select(m => m.Proto!.Tag));
            Assert.All(members, m => Assert.True(
                !m.Proto!.IsPacked && !m.Proto.IsRequired && m.Proto.DataFormat == DataFormat.Default && m.Proto.Name == null,
                type.FullName + "." + m.Member.Name));
        });
    }
}
