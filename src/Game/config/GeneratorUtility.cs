using ProtoBuf;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>Turns one asset of the configuration bundle into rows.</summary>
public static class GeneratorUtility
{
    static readonly object ModelGate = new();

    /// <summary>The rows of a list table: the asset is one message with a row per entry of repeated field 1.</summary>
    /// <remarks>The item word names the rows in the table's source and is not needed to read them.</remarks>
    public static T[] Load<T>(string asset, string itemWord) where T : IGeneratorObject, new()
    {
        TryAddSubTypeTypeModel(typeof(T));
        using var stream = GetContentStream(asset);
        if (stream == null) return [];
        var rows = Serializer.Deserialize<List<T>>(stream);
        foreach (var row in rows) InitObj(row);
        return rows.ToArray();
    }

    /// <summary>The one row of a single-row table; a missing asset gives a fresh row on which Init has not run.</summary>
    public static T Load<T>(string asset) where T : IGeneratorObject, new()
    {
        TryAddSubTypeTypeModel(typeof(T));
        using var stream = GetContentStream(asset);
        var row = new T();
        if (stream == null) return row;
        row = Serializer.Merge(stream, row);
        InitObj(row);
        return row;
    }

    public static Stream? GetContentStream(string asset)
    {
        var bytes = ConfigBundleSaver.Get(asset);
        DebugLog.Log(string.Format("Get GameXml {0}, Bytes {1}.", asset, bytes?.Length ?? -1), "ConfigManager");
        return bytes == null ? null : new MemoryStream(bytes, writable: false);
    }

    public static void InitObj(IGeneratorObject row) => row.Init();

    /// <summary>
    /// Lets a class derived from a row class (the "...TemplateExt" rows) be read with exactly its base's fields.
    /// Sub-type inclusion would change the wire form, so the derived class gets its own copy of the base's fields.
    /// </summary>
    public static void TryAddSubTypeTypeModel(Type type)
    {
        var baseType = type.BaseType;
        if (baseType == null || !typeof(IGeneratorObject).IsAssignableFrom(baseType)) return;
        var model = RuntimeTypeModel.Default;
        lock (ModelGate)
        {
            if (model.IsDefined(type)) return;
            var baseMeta = model[baseType];
            var meta = model.Add(type, applyDefaultBehaviour: false);
            foreach (var field in baseMeta.GetFields())
            {
                var copy = meta.AddField(field.FieldNumber, field.Member.Name);
                copy.DataFormat = field.DataFormat;
            }
        }
    }
}
