using ProtoBuf;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// Turns one asset of the configuration bundle into rows: through the row class's generated filler (see
/// <see cref="TableFillers"/>), or through the serializer's model for a row class without one.
/// </summary>
public static class GeneratorUtility
{
    static readonly object ModelGate = new();
    // The row types whose model is ready, read without the lock.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Ready = new();

    /// <summary>The rows of a list table: the asset is one message with a row per entry of repeated field 1.</summary>
    /// <remarks>The item word names the rows in the table's source and is not needed to read them.</remarks>
    public static T[] Load<T>(string asset, string itemWord) where T : IGeneratorObject, new()
    {
        var fill = TableFillers.For<T>();
        if (fill == null) TryAddSubTypeTypeModel(typeof(T));
        if (GetContentBytes(asset) is not { } bytes) return [];
        T[] rows;
        if (fill == null) rows = Serializer.Deserialize<T[]>(bytes.Span);
        else
        {
            try
            {
                rows = TableReader.ReadTable(bytes.Span, fill);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException(asset + ": " + e.Message, e);
            }
        }
        foreach (var row in rows) InitObj(row);
        return rows;
    }

    /// <summary>The one row of a single-row table; a missing asset gives a fresh row on which Init has not run.</summary>
    public static T Load<T>(string asset) where T : IGeneratorObject, new()
    {
        var fill = TableFillers.For<T>();
        if (fill == null) TryAddSubTypeTypeModel(typeof(T));
        var row = new T();
        if (GetContentBytes(asset) is not { } bytes) return row;
        if (fill == null) row = Serializer.Deserialize(bytes.Span, row);
        else
        {
            try
            {
                var reader = new TableReader(bytes.Span);
                fill(ref reader, row);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException(asset + ": " + e.Message, e);
            }
        }
        InitObj(row);
        return row;
    }

    public static Stream? GetContentStream(string asset) =>
        GetContentBytes(asset) is { } bytes ? new MemoryStream(bytes.ToArray(), writable: false) : null;

    /// <summary>The asset's bytes as the bundle holds them, or null when it has no such asset.</summary>
    public static ReadOnlyMemory<byte>? GetContentBytes(string asset)
    {
        var bytes = ConfigBundleSaver.Get(asset);
        if (DebugLog.GetNeedDebugLog("ConfigManager")) DebugLog.Log(string.Format("Get GameXml {0}, Bytes {1}.", asset, bytes?.Length ?? -1), "ConfigManager");
        return bytes;
    }

    public static void InitObj(IGeneratorObject row) => row.Init();

    /// <summary>
    /// Lets a class derived from a row class (the "...TemplateExt" rows) be read with exactly its base's fields.
    /// Sub-type inclusion would change the wire form, so the derived class gets its own copy of the base's fields.
    /// </summary>
    public static void TryAddSubTypeTypeModel(Type type)
    {
        if (Ready.ContainsKey(type)) return;
        var baseType = type.BaseType;
        if (baseType == null || !typeof(IGeneratorObject).IsAssignableFrom(baseType))
        {
            Ready[type] = true;
            return;
        }
        var model = RuntimeTypeModel.Default;
        lock (ModelGate)
        {
            if (!model.IsDefined(type))
            {
                var baseMeta = model[baseType];
                var meta = model.Add(type, applyDefaultBehaviour: false);
                foreach (var field in baseMeta.GetFields())
                {
                    var copy = meta.AddField(field.FieldNumber, field.Member.Name);
                    copy.DataFormat = field.DataFormat;
                }
            }
            Ready[type] = true;
        }
    }
}
