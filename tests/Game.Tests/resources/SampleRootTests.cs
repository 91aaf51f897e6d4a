/*
 * Builds the sample package and server folders, then reads them back through the atlas, bundle and
 * download code. The picture test first feeds both generated version lists to the download
 * manager, then follows one image from the server to the writable folder and the cache. The atlas
 * and localization tests need no version lists.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Resources;

/// <summary>The generated sample package and download root, read by the real loaders.</summary>
public sealed class SampleRootTests : IDisposable
{
    readonly ResourceWorld _w = new();

    /// <summary>
    /// The field initializer has already created both folders by the time this runs.
    /// </summary>
    public SampleRootTests() => ResourceRootBuilder.BuildSample(_w.Package, _w.Server);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Takes the list texts from the generated bundles themselves; the local text must be set
    /// before the first-start record is made from it.
    /// </summary>
    void StartFromSampleLists()
    {
        Me.Ins.IsOnHotFix = true;
        var downloads = _w.Downloads;
        downloads.localVersionTextAsset = Orlin.ProjectMirel.Resources.AssetBundle.LoadFromFile(Path.Combine(_w.Package, "version.assetbundle"))!.MainText;
        Assert.True(downloads.CreateRecordFirstTime());
        downloads.remoteVersionList = new(StringComparer.Ordinal);
        downloads.LoadVersionDataFromWWW(Orlin.ProjectMirel.Resources.AssetBundle.LoadFromFile(Path.Combine(_w.Server, "version.assetbundle"))!.MainText,
            downloads.remoteVersionList, false);
    }

    /// <summary>
    /// item_card_1 contains card yet belongs to the item atlas, so the order of the name checks
    /// matters. hero_2001 matches nothing: it falls back to the item atlas, is flagged missing and
    /// leaves a log line.
    /// </summary>
    [Theory]
    [InlineData("icon_Skill_1001", ItemAtlasManager.ItemAtlasType.item, false)]
    [InlineData("card_2001", ItemAtlasManager.ItemAtlasType.card, false)]
    [InlineData("item_card_1", ItemAtlasManager.ItemAtlasType.item, false)]
    [InlineData("hero_2001", ItemAtlasManager.ItemAtlasType.item, true)]
    public void Icons_find_their_atlas_by_a_part_of_the_sprite_name(string sprite, ItemAtlasManager.ItemAtlasType atlas, bool notFound)
    {
        var atlases = new ItemAtlasManager();
        atlases.Load();

        Assert.Same(atlases.Get(atlas), atlases.Get(sprite, out var missing));
        Assert.Equal(notFound, missing);
        Assert.Equal(["Items", "Heroes"], new[] { atlases.Get(ItemAtlasManager.ItemAtlasType.item)!.Name, atlases.Get(ItemAtlasManager.ItemAtlasType.card)!.Name });
        Assert.Equal(notFound, _w.Log.Contains(" >>>>>> no such icon : " + sprite));
    }

    [Fact]
    public void A_picture_is_fetched_cached_and_its_download_unloaded_after_use()
    {
        StartFromSampleLists();
        Texture? first = null;
        var calls = 0;

        _w.Bundles.LoadAndGetObjectSync<Texture>("cardimages", "card_1001", t => { first = t; calls++; });
        Assert.True(_w.Until(() => calls == 1));
        Assert.Equal((64, 64), (first!.Width, first.Height));
        // False means no loaded bundle was left to unload: it went once the texture was taken,
        // while the downloaded file stays in the writable folder.
        Assert.False(_w.Bundles.UnloadBundle("card_1001", "cardimages", false));
        Assert.True(File.Exists(Path.Combine(_w.Writable, "common", "CardImages", "card_1001.assetbundle")));

        // The second call comes from the cache at once; after the Unused level it is fetched again, from the device.
        _w.Bundles.LoadAndGetObjectSync<Texture>("cardimages", "card_1001", t => Assert.Same(first, t));
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        _w.Bundles.LoadAndGetObjectSync<Texture>("cardimages", "card_1001", _ => calls++);
        Assert.True(_w.Until(() => calls == 2));
        // The picture was delivered again after the cache was cleared, but the server saw one
        // request, so the second load read the stored file.
        Assert.Equal(1, _w.Root.RequestCount("common/CardImages/card_1001.assetbundle"));
    }

    [Fact]
    public void Localization_is_never_loaded()
    {
        // Initializing with null leaves the table unloaded, so a lookup returns the fixed text
        // instead of the key.
        MyLocalization.Init(null);
        Assert.Equal("Not Initialized", MyLocalization.Get("any"));
    }
}
