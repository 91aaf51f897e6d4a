namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// The row fillers written from the row classes (generated/TableReaders.g.cs, by the bundle tool's
/// "--table-readers"), found by row class. A class derived from a row class is filled by its base's filler, as it
/// is read with exactly its base's fields.
/// </summary>
public static partial class TableReaders
{
    static readonly Dictionary<Type, Delegate> Fillers = Collect();

    /// <summary>The filler of <typeparamref name="T"/> or of its nearest row class; null for a class that has none.</summary>
    public static TableRowFiller<T>? For<T>() => FillerOf<T>.Value;

    static Dictionary<Type, Delegate> Collect()
    {
        var fillers = new Dictionary<Type, Delegate>();
        Register(fillers);
        return fillers;
    }

    static partial void Register(Dictionary<Type, Delegate> fillers);

    static class FillerOf<T>
    {
        public static readonly TableRowFiller<T>? Value = Find();

        static TableRowFiller<T>? Find()
        {
            for (var type = typeof(T); type != null; type = type.BaseType)
                if (Fillers.TryGetValue(type, out var filler)) return (TableRowFiller<T>)filler;
            return null;
        }
    }
}
