using XmlReader = Orlin.ProjectMirel.Config.XmlReader;

namespace Orlin.Client;

/// <summary>"BuildTarget.xml": the folders of each resource kind and, per load-resource type, its build entries.</summary>
public sealed class CfgBuildTargetDesc
{
    public string? PrefabDirectory { get; private set; }

    public string? SceneDirectory { get; private set; }

    public string? MusicDirectory { get; private set; }

    public string? TextureDirectory { get; private set; }

    public string? UIAtlasDirectory { get; private set; }

    public string? OutputDirectory { get; private set; }

    /// <summary>Load-resource type to its entries in file order; one type may have an entry per language version.</summary>
    public Dictionary<string, List<BuildTargetContent>> BuildTargetList { get; } = [];

    /// <summary>
    /// Reads the file, then adds the categories the feature modules declare (<see cref="AddModuleCategories"/>);
    /// entries read before a failure stay, and the modules' are added all the same. Read element by element without a
    /// document: the game reads it before its login panel, beside the window opening.
    /// </summary>
    public bool Initialize(string path)
    {
        var read = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            XmlReader.ReadElements(path, element =>
            {
                if (element.Depth == 0) ReadDirectories(element);
                else if (element.Depth == 1 && element.Is("BuildDirectory")) Add(Entry(element), read);
            });
            return true;
        }
        catch (InvalidDataException e)
        {
            DebugLog.LogError("Failed: " + e.Message, DebugLog.defaultLogType);
            return false;
        }
        finally
        {
            AddModuleCategories(read);
        }
    }

    void ReadDirectories(System.Xml.XmlReader root)
    {
        PrefabDirectory = root.GetAttribute("PrefabDirectory");
        SceneDirectory = root.GetAttribute("SceneDirectory");
        OutputDirectory = root.GetAttribute("OutputDirectory");
        MusicDirectory = root.GetAttribute("AudioDirectory");
        TextureDirectory = root.GetAttribute("TextureDirectory");
        UIAtlasDirectory = root.GetAttribute("UIAtlasDirectory");
    }

    static BuildTargetContent Entry(System.Xml.XmlReader element) => new()
    {
        LoadResourceType = XmlValues.Required(element, "LoadResourceType"),
        ResourceType = (BuildTargetContent.ResourceEnum)XmlValues.RequiredInt(element, "ResourceType"),
        BuildType = (BuildTargetContent.BuildEnum)XmlValues.RequiredInt(element, "BuildType"),
        ResourceDirectory = element.GetAttribute("ResourceDirectory"),
        LanguageVersion = XmlValues.Optional(element, "LanguageVersion") ?? BuildTargetContent.CommonLanguageVersion,
        PoolManagerReuse = XmlValues.OptionalBool(element, "PoolManagerReuse", false),
        IsResources = XmlValues.OptionalBool(element, "IsResources", false),
        TextureImportSettings = XmlValues.Optional(element, "TextureImportSettings"),
        Width = XmlValues.OptionalInt(element, "Width", 0),
        Height = XmlValues.OptionalInt(element, "Height", 0),
    };

    void Add(BuildTargetContent content, HashSet<string> read)
    {
        read.Add(content.LoadResourceType);
        if (!BuildTargetList.TryGetValue(content.LoadResourceType, out var list))
        {
            list = [];
            BuildTargetList.Add(content.LoadResourceType, list);
        }
        list.Add(content);
    }

    /// <summary>
    /// Adds the categories the feature modules declare, as prefab entries of the common language. A category the
    /// file just read describes keeps the file's entry, and the clash is logged: one of the two should go.
    /// </summary>
    void AddModuleCategories(HashSet<string> read)
    {
        foreach (var (module, category) in FeatureModules.ResourceCategories)
        {
            if (read.Contains(category.LoadResourceType))
            {
                DebugLog.LogError($"resource category \"{category.LoadResourceType}\" is described both by BuildTarget.xml and by {module}; the file's entry stands", DebugLog.defaultLogType);
                continue;
            }
            BuildTargetList[category.LoadResourceType] =
            [
                new BuildTargetContent
                {
                    LoadResourceType = category.LoadResourceType,
                    ResourceType = BuildTargetContent.ResourceEnum.Prefab,
                    BuildType = category.OneBundle ? BuildTargetContent.BuildEnum.AllPrefabsOneAB : BuildTargetContent.BuildEnum.OnePrefabOneAB,
                    ResourceDirectory = category.ResourceDirectory,
                    PoolManagerReuse = category.PoolManagerReuse,
                    IsResources = category.IsResources,
                },
            ];
        }
    }

    /// <summary>Whether a category of the file or of a module keeps its templates in that folder.</summary>
    public bool Describes(string directory) => BuildTargetList.Values.Any(l => l.Exists(c => c.ResourceDirectory == directory));

    /// <summary>The entry of exactly that language version, else the "common" one, else null.</summary>
    public BuildTargetContent? GetBuildConfig(string loadResourceType, string languageVersion)
    {
        if (!BuildTargetList.TryGetValue(loadResourceType, out var list)) return null;
        return list.Find(c => string.Equals(c.LanguageVersion, languageVersion, StringComparison.Ordinal))
            ?? list.Find(c => c.LanguageVersion == BuildTargetContent.CommonLanguageVersion);
    }

    /// <summary>The language version the type is built in: the default when present, else "common", else "" (null for an unknown type).</summary>
    public string? GetRealLanguageVersion(string loadResourceType, string defaultLanguageVersion)
    {
        if (!BuildTargetList.TryGetValue(loadResourceType, out var list)) return null;
        if (list.Exists(c => string.Equals(c.LanguageVersion, defaultLanguageVersion, StringComparison.Ordinal))) return defaultLanguageVersion;
        if (list.Exists(c => c.LanguageVersion == BuildTargetContent.CommonLanguageVersion)) return BuildTargetContent.CommonLanguageVersion;
        return "";
    }
}
