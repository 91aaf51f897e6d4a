using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// The row fillers written from the row classes (generated/TableReaders.g.cs, by the bundle tool's
/// "--table-readers"), handed to <see cref="TableFillers"/> as the game's assembly loads, so that they are there
/// before the first table is read, whoever reads it.
/// </summary>
public static partial class TableReaders
{
    /// <summary>The filler of <typeparamref name="T"/> or of its nearest row class; null for a class that has none.</summary>
    public static TableRowFiller<T>? For<T>() => TableFillers.For<T>();

#pragma warning disable CA2255 // The loader sits under every row class and cannot name the fillers; the assembly's load is the one moment before any read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => TableFillers.Install(() =>
    {
        var fillers = new Dictionary<Type, Delegate>();
        Register(fillers);
        return fillers;
    });

    static partial void Register(Dictionary<Type, Delegate> fillers);
}
