/*
 * Follows the texture and sprite loaders through a failed load and then a successful one. Both are
 * pointed at art that does not exist, so the load that starts by itself while the session runs
 * reports false and leaves the widget at its smallest size. LoadComplete is then called by hand
 * with art made on the spot, which must size the widget and report true. The list of reports keeps
 * the order and shows any extra report.
 */
using Engine;
using Game.Tests.Features.Home;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The art loaders on a logged-in session: empty until the art is there, one load only, a failure reported.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class AsyncArtLoaderTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void A_texture_loader_starts_empty_loads_once_and_takes_its_size_only_when_the_art_arrives()
    {
        var o = new SceneObject("Background", SceneObject.Find(Orlin.ProjectMirel.UI.Framework.UIPaths.SubUI));
        var texture = o.AddComponent<TextureWidget>();
        (texture.Width, texture.Height) = (64, 64);
        // The target and the art's names are set before the session runs on, as the load begins
        // without a call from here.
        var loader = o.AddComponent<AsyncUITextureLoader>();
        (loader.ui_background, loader.loadResourceType, loader.bundleName) = (texture, "cardimages", "no_such_picture");
        var reports = new List<bool>();
        loader.E_OnLoadFinished = reports.Add;

        Assert.True(_home.Until(() => reports.Count > 0));
        // Three more frames give a second load the chance to report; the list must still hold one
        // entry.
        _home.Frames(3);
        Assert.Equal([false], reports);
        // Asked for 0 by 0, the widget stays at the kit's smallest size.
        Assert.Equal((Widget.MinSize, Widget.MinSize, Pivot.BottomLeft), (texture.Width, texture.Height, texture.Pivot));
        Assert.False(loader.isReadyStart);

        loader.LoadComplete(new Texture(4, 4));
        // The size is the loader's own and not the picture's, which is only 4 by 4.
        Assert.Equal((1920, 640, 10), (texture.Width, texture.Height, texture.Depth));
        Assert.Equal([false, true], reports);
    }

    [Fact]
    public void A_sprite_loader_without_its_atlas_stays_empty_and_reports_the_failure()
    {
        var o = new SceneObject("Icon", SceneObject.Find(Orlin.ProjectMirel.UI.Framework.UIPaths.SubUI));
        var sprite = o.AddComponent<Sprite>();
        var loader = o.AddComponent<AsyncUISpiritLoader>();
        (loader.ui_background, loader.loadResourceType, loader.bundleName, loader.spriteName) = (sprite, "atlas", "NoSuchAtlas", "star");
        var reports = new List<bool>();
        loader.E_OnLoadFinished = reports.Add;

        Assert.True(_home.Until(() => reports.Count > 0));
        Assert.Equal([false], reports);
        Assert.Equal((Widget.MinSize, Widget.MinSize), (sprite.Width, sprite.Height));

        // This atlas has no sprites, yet the loader still sets the name "star" and its 500 by 500
        // size.
        loader.LoadComplete(new Atlas("Kit", new Texture(8, 8), []));
        Assert.Equal(("star", 500, 500, 10), (sprite.SpriteName, sprite.Width, sprite.Height, sprite.Depth));
        Assert.Equal([false, true], reports);
    }
}
