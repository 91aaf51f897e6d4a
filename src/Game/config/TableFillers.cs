namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// The row fillers the loader asks by row class. The generated fillers name every row class, and every row class
/// loads through <see cref="GeneratorUtility"/>: the fillers are therefore handed in from above, by
/// <see cref="TableReaders"/> as the game's assembly loads, and the loader never names them.
/// </summary>
public static class TableFillers
{
    static readonly Dictionary<Type, Delegate> _fillers = [];

    /// <summary>Takes the fillers by row class; done once, before any table is read.</summary>
    public static void Install(IReadOnlyDictionary<Type, Delegate> fillers)
    {
        foreach (var (rowClass, filler) in fillers) _fillers[rowClass] = filler;
    }

    /// <summary>
    /// The filler of <typeparamref name="T"/> or of its nearest row class; null for a class that has none. A class
    /// derived from a row class is filled by its base's filler, as it is read with exactly its base's fields.
    /// </summary>
    public static TableRowFiller<T>? For<T>() => FillerOf<T>.Value;

    static class FillerOf<T>
    {
        public static readonly TableRowFiller<T>? Value = Find();

        static TableRowFiller<T>? Find()
        {
            for (var type = typeof(T); type != null; type = type.BaseType)
                if (_fillers.TryGetValue(type, out var filler)) return (TableRowFiller<T>)filler;
            return null;
        }
    }
}
