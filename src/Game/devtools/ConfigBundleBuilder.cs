using System.Reflection;
using System.Text.Json;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>
/// Compiles a folder of readable sample data, one "&lt;AssetName&gt;.json" per table, into the configuration bundle.
/// A list table's file is an array of rows, a single-row table's file is one object.
/// </summary>
public static class ConfigBundleBuilder
{
    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Builds from the game's own row classes.</summary>
    public static IReadOnlyList<ConfigBundleError> Build(string sourceFolder, string outputFile) =>
        Build(sourceFolder, outputFile, [typeof(ConfigBundleBuilder).Assembly]);

    /// <summary>
    /// Writes the bundle, entries sorted by name so unchanged input gives identical bytes, and returns no error;
    /// on any error nothing is written. A missing source folder gives an empty bundle.
    /// </summary>
    public static IReadOnlyList<ConfigBundleError> Build(string sourceFolder, string outputFile, IReadOnlyList<Assembly> rowAssemblies)
    {
        var errors = new List<ConfigBundleError>();
        var files = Directory.Exists(sourceFolder)
            ? Directory.GetFiles(sourceFolder, "*.json", SearchOption.AllDirectories)
            : [];
        var rowClasses = RowClassesByAsset(rowAssemblies);
        var entries = new List<BundleEntry>();
        foreach (var group in files.GroupBy(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal))
        {
            var paths = group.Order(StringComparer.Ordinal).ToArray();
            if (paths.Length > 1)
            {
                foreach (var path in paths) errors.Add(new(path, "asset " + group.Key + " is defined by " + paths.Length + " files"));
                continue;
            }
            var entry = Compile(paths[0], group.Key, rowClasses, errors);
            if (entry != null) entries.Add(entry);
        }
        if (errors.Count > 0) return errors;
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var folder = Path.GetDirectoryName(Path.GetFullPath(outputFile))!;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(outputFile, AssetBundleWriter.Write(entries));
        return errors;
    }

    /// <summary>The game's row class that an asset of the bundle holds, or null; for tools that read the bundle raw.</summary>
    public static Type? FindRowClass(string asset, out bool singleRow)
    {
        singleRow = false;
        if (!RowClassesByAsset([typeof(ConfigBundleBuilder).Assembly]).TryGetValue(asset, out var candidates) || candidates.Count != 1) return null;
        AssetNameOf(candidates[0], out singleRow);
        return candidates[0];
    }

    /// <summary>
    /// The asset name rule: the class name minus "Template", then "s" and "Config" for a list table;
    /// a class whose stem already ends in "Config" is a single-row table of that name.
    /// </summary>
    static string AssetNameOf(Type rowClass, out bool singleRow)
    {
        var stem = rowClass.Name[..^"Template".Length];
        singleRow = stem.EndsWith("Config", StringComparison.Ordinal);
        return singleRow ? stem : stem + "sConfig";
    }

    static BundleEntry? Compile(string path, string asset, Dictionary<string, List<Type>> rowClasses, List<ConfigBundleError> errors)
    {
        if (!rowClasses.TryGetValue(asset, out var candidates))
        {
            errors.Add(new(path, "no row class for asset " + asset));
            return null;
        }
        if (candidates.Count > 1)
        {
            errors.Add(new(path, "asset " + asset + " matches several row classes: " + string.Join(", ", candidates.Select(t => t.FullName))));
            return null;
        }
        var rowClass = candidates[0];
        AssetNameOf(rowClass, out var singleRow);
        var shape = singleRow ? rowClass : typeof(List<>).MakeGenericType(rowClass);
        object? rows;
        try
        {
            rows = JsonSerializer.Deserialize(File.ReadAllBytes(path), shape, Json);
        }
        catch (JsonException e)
        {
            errors.Add(new(path, e.Path + ": " + e.Message, e.LineNumber + 1, e.BytePositionInLine + 1));
            return null;
        }
        if (rows == null)
        {
            errors.Add(new(path, "$: null is not a table"));
            return null;
        }
        GeneratorUtility.TryAddSubTypeTypeModel(rowClass);
        using var payload = new MemoryStream();
        RuntimeTypeModel.Default.Serialize(payload, rows);
        return new BundleEntry(asset, BundleEntryKind.Text, payload.ToArray());
    }

    static Dictionary<string, List<Type>> RowClassesByAsset(IReadOnlyList<Assembly> assemblies)
    {
        var byAsset = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var rows = assemblies.SelectMany(a => a.GetTypes()).Where(t =>
            t is { IsClass: true, IsAbstract: false }
            && t.Name.EndsWith("Template", StringComparison.Ordinal) && t.Name.Length > "Template".Length
            && typeof(IGeneratorObject).IsAssignableFrom(t)
            && t.GetConstructor(Type.EmptyTypes) != null);
        foreach (var row in rows)
        {
            var asset = AssetNameOf(row, out _);
            if (!byAsset.TryGetValue(asset, out var list)) byAsset[asset] = list = [];
            list.Add(row);
        }
        return byAsset;
    }
}
