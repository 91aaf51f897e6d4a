namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>An atlas placed under the atlas finder's object: one of the atlases whose use it reports.</summary>
public sealed class AtlasTarget : Component
{
    public Atlas? atlas;
}

/// <summary>
/// Reports, per atlas placed under its object, which interface templates use it and which of its sprites none uses:
/// as log lines, as report nodes named "atlas(templates)", and as a tree of the idle sprites under
/// "UnusedSpriteRoot". It scans one template a frame. The desktop's templates are built in code and registered by
/// path, so a search folder is a path prefix of the template registry.
/// </summary>
public sealed class AtlasUsedFinder : Component
{
    public const string Category = nameof(AtlasUsedFinder);

    public List<string> SearchDirs = [];
    public List<string> AllPrefabFiles { get; } = [];
    public OrderedDictionary<string, Atlas> atlasNameDic { get; } = [];
    public OrderedDictionary<string, HashSet<string>> atlasToPrefabDic { get; } = [];
    public OrderedDictionary<string, SceneObject> atlasNodeDic { get; } = [];
    public OrderedDictionary<string, HashSet<string>> atlasUsedSpriteDic { get; } = [];
    public int curIndex;
    public bool active = true;
    public SceneObject? TempRoot;
    public SceneObject? UsedPrefabRoot;
    public SceneObject? UnusedSpriteRoot;

    public event Action<bool>? Done;

    static Templates Registry => EngineHost.RequireCurrent().Templates;

    protected override void OnStart()
    {
        var atlases = GetComponentsInChildren<AtlasTarget>(includeInactive: true).Select(t => t.atlas).OfType<Atlas>().ToList();
        if (atlases.Count == 0)
        {
            Log.Error(Category, "Target atlas list is null!");
            active = false;
            Done?.Invoke(false);
            return;
        }
        TempRoot = new SceneObject("TempRoot");
        TempRoot.SetActive(false);
        UsedPrefabRoot = new SceneObject("UsedPrefabRoot");
        UnusedSpriteRoot = SceneObject.FindByName("UnusedSpriteRoot");
        GenTargetsDic(atlases);
        GenPrefabFiles();
        curIndex = 0;
    }

    protected override void OnUpdate()
    {
        if (active) MakeIndex();
    }

    public void GenTargetsDic(IEnumerable<Atlas> atlases)
    {
        atlasToPrefabDic.Clear();
        foreach (var atlas in atlases)
        {
            if (!atlasToPrefabDic.TryAdd(atlas.Name, [])) continue;
            atlasNodeDic[atlas.Name] = new SceneObject(atlas.Name, UsedPrefabRoot);
            atlasUsedSpriteDic[atlas.Name] = [];
            atlasNameDic[atlas.Name] = atlas;
        }
    }

    /// <summary>Every template path under each search prefix, in the registry's order; a prefix with none is a warning.</summary>
    public void GenPrefabFiles()
    {
        foreach (var dir in SearchDirs)
        {
            var found = Registry.Paths.Where(p => p.StartsWith(dir, StringComparison.Ordinal)).ToList();
            if (found.Count == 0) Log.Warning(Category, "no templates under " + dir + "; skipped");
            AllPrefabFiles.AddRange(found);
        }
    }

    public void MakeIndex()
    {
        if (curIndex >= AllPrefabFiles.Count) return;
        HandlePrefab(curIndex);
        curIndex++;
        if (curIndex < AllPrefabFiles.Count) return;
        OutputResult();
        Destroy(TempRoot);
        Log.Info(Category, "########## Check over ##########");
        Done?.Invoke(true);
    }

    /// <summary>The template's sprites that show a target atlas: its path to that atlas's users, each sprite to its used set.</summary>
    public void HandlePrefab(int index)
    {
        var path = AllPrefabFiles[index];
        if (Registry.Load(path) is not { } template) return;
        foreach (var sprite in template.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            if (sprite.Atlas?.Name is not { } atlas || !atlasToPrefabDic.TryGetValue(atlas, out var users)) continue;
            users.Add(path);
            if (!string.IsNullOrEmpty(sprite.SpriteName)) atlasUsedSpriteDic[atlas].Add(sprite.SpriteName);
        }
    }

    public void OutputResult()
    {
        foreach (var (atlas, users) in atlasToPrefabDic)
        {
            Log.Info(Category, "----------------------- " + atlas + " -----------------------");
            foreach (var user in users) Log.Info(Category, user);
        }
        foreach (var (atlas, node) in atlasNodeDic) node.Name = $"{node.Name}({atlasToPrefabDic[atlas].Count})";
        foreach (var (name, atlas) in atlasNameDic)
        {
            var holder = new SceneObject(name, UnusedSpriteRoot);
            Log.Info(Category, "------------- " + name + " ----------------");
            foreach (var sprite in atlas.SpriteNames)
            {
                if (atlasUsedSpriteDic[name].Contains(sprite)) continue;
                Log.Info(Category, sprite);
                var idle = new SceneObject(sprite, holder).AddComponent<Sprite>();
                idle.Atlas = atlas;
                idle.SetSprite(sprite);
                idle.Transform.LocalPosition = Vector3.Zero;
            }
            holder.Name = $"{name}({holder.Children.Count})";
        }
    }
}
