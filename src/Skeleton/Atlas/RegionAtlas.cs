using Engine;

namespace Skeletons;

/// <summary>Pages of pictures and the regions cut from them, found by name.</summary>
public sealed class RegionAtlas : IDisposable
{
    readonly Dictionary<string, AtlasRegion> _byName;

    internal RegionAtlas(string name, IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasRegion> regions)
    {
        Name = name;
        Pages = pages;
        Regions = regions;
        _byName = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var r in regions) _byName.TryAdd(r.Name, r);
    }

    public string Name { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyList<AtlasRegion> Regions { get; }

    public bool IsDisposed { get; private set; }

    public AtlasRegion? FindRegion(string name) => _byName.GetValueOrDefault(name);

    /// <summary>
    /// Reads an atlas text (see <see cref="AtlasReader"/>) and gives each page a material with the image that
    /// <paramref name="loadImage"/> returns for the page's image name; a missing image fails the whole atlas.
    /// </summary>
    public static LoadResult<RegionAtlas> Read(string text, string fileName, Func<string, Texture?> loadImage)
    {
        var parsed = AtlasReader.Read(text, fileName);
        if (!parsed.Succeeded) return parsed;
        var atlas = parsed.Value!;
        foreach (var page in atlas.Pages)
        {
            var texture = loadImage(page.ImageName);
            if (texture is null)
            {
                var error = $"{fileName}: page '{page.ImageName}': image not found";
                Log.Error(SkeletonLog.Category, error);
                return LoadResult<RegionAtlas>.Fail(error);
            }
            texture.Filter = page.Filter;
            page.Material = new Material(page.ImageName, texture);
        }
        return parsed;
    }

    /// <summary>Releases the page images and materials; regions stay readable but draw nothing.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var page in Pages)
        {
            if (page.Material is { MainTexture: { } texture }) EngineObject.DestroyImmediate(texture);
            page.Material = null;
        }
    }
}
