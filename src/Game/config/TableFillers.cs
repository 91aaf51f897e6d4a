namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// The row fillers the loader asks by row class. The generated fillers name every row class, and every row class
/// loads through <see cref="GeneratorUtility"/>: the fillers are therefore handed in from above, by
/// <see cref="TableReaders"/> as the game's assembly loads, and the loader never names them.
/// </summary>
public static class TableFillers
{
    static readonly List<Func<IReadOnlyDictionary<Type, Delegate>>> _handed = [];
    static readonly Lazy<Dictionary<Type, Delegate>> _fillers = new(Make);

    /// <summary>
    /// Takes what makes the fillers by row class; done once, before any table is read. They are made as the first
    /// table is read, whoever reads it, not as they are handed over: the game's assembly loads on the main thread
    /// before the window opens, and a plain start reads no table before its login panel.
    /// </summary>
    public static void Install(Func<IReadOnlyDictionary<Type, Delegate>> fillers) => _handed.Add(fillers);

    static Dictionary<Type, Delegate> Make()
    {
        var made = new Dictionary<Type, Delegate>();
        foreach (var fillers in _handed)
            foreach (var (rowClass, filler) in fillers()) made[rowClass] = filler;
        return made;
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
                if (_fillers.Value.TryGetValue(type, out var filler)) return (TableRowFiller<T>)filler;
            return null;
        }
    }
}
