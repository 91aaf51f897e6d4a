/*
 * Compares the type names that `DeclaredTypes` reads from an assembly's metadata with those
 * reflection gives, and checks the null result where there is no file.
 */
using System.Reflection;

namespace Engine.Tests;

public sealed class DeclaredTypesTests
{
    sealed class Nested : Component;

    [Fact]
    public void An_assembly_s_metadata_names_every_type_it_declares_in_its_order()
    {
        var assembly = typeof(DeclaredTypes).Assembly;
        var declared = DeclaredTypes.Of(assembly)!;

        // The metadata also lists the module's own pseudo-type, which no loaded type stands for.
        Assert.Equal(assembly.GetTypes().Select(t => t.FullName), declared.Select(d => d.FullName).Where(n => n != "<Module>"));
        Assert.All(declared.Where(d => d.FullName != "<Module>"), d => Assert.Equal(assembly.GetType(d.FullName)!.Name, d.Name));

        // A nested type's full name joins the outer name with a plus sign, while `Name` is the
        // inner part alone.
        var mine = DeclaredTypes.Of(typeof(DeclaredTypesTests).Assembly)!;
        Assert.Contains(mine, d => d.FullName == typeof(Nested).FullName && d.Name == nameof(Nested));
    }

    [Fact]
    public void An_assembly_without_a_file_has_no_metadata_to_read()
    {
        // Built in memory for running only, so it has no file behind it.
        var dynamic = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("made"), System.Reflection.Emit.AssemblyBuilderAccess.Run);
        Assert.Null(DeclaredTypes.Of(dynamic));
    }
}
