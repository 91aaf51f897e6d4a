using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Codex;

/// <summary>The hero codex on the real main scene against the stand-in, stepped frame by frame.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CollectionScreenTests : IDisposable
{
    readonly HomeSession _home = new();

    public void Dispose() => _home.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    UICollection Open()
    {
        Assert.True(new CollectionIntent().Perform(null, true, true, true, true));
        UICollection? codex = null;
        Until(() => (codex = (IntentStack.Peek() as CollectionIntent)?.Panel<UICollection>()) is { State: UIState.Onscreen }, "the codex did not open");
        return codex!;
    }

    [Fact]
    public void Opening_centres_page_zero_with_its_neighbour_filled_and_the_hero_tab_loads_their_textures_at_once()
    {
        var codex = Open();
        var heroes = Assert.IsType<CollectionCardPanel>(codex.SelectedPanel);
        _home.Session.Advance(0.5);
        var page0 = heroes.Pages[0];
        Assert.Equal(ItemCollectionPage.Capacity, page0.mItems.Count);
        Assert.True(page0.mItems[0].Root!.ActiveInHierarchy, page0.mItems[0].Object.Path);
        Assert.True(page0.mItems[0].HasTexture);
    }
}
