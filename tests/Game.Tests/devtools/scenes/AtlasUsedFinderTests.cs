/*
 * Checks the tool that reports which templates use an atlas and which of its sprites stay idle.
 * The tests register templates with the host, put atlases under a finder object and step frames,
 * since the finder does its work frame by frame. Results are read from its log lines, its Done
 * event and the objects it leaves in the scene.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools;
using Widgets;

namespace Game.Tests.DevTools.Scenes;

public sealed class AtlasUsedFinderTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    static Atlas Tiny(string name, params string[] sprites) =>
        sprites.Aggregate(new AtlasBuilder(name), (b, s) => b.Add(s, TextureFactory.Solid(Color.White, 4, s))).Build();

    /// <summary>
    /// Registers a factory, so the objects are made only when the finder loads the path. Each pair
    /// becomes one child sprite.
    /// </summary>
    void Template(string path, params (Atlas Atlas, string Sprite)[] sprites) => _host.Templates.Register(path, () =>
    {
        var root = new SceneObject(path);
        foreach (var (atlas, sprite) in sprites)
        {
            var widget = new SceneObject(sprite, root).AddComponent<Sprite>();
            widget.Atlas = atlas;
            widget.SpriteName = sprite;
        }
        return root;
    });

    AtlasUsedFinder Finder(params Atlas[] atlases)
    {
        // Stands in the scene before the finder runs; the idle sprites are later found under it by
        // this name.
        new SceneObject("UnusedSpriteRoot");
        var finder = new SceneObject(nameof(AtlasUsedFinder)).AddComponent<AtlasUsedFinder>();
        foreach (var atlas in atlases) new SceneObject(atlas.Name, finder.Object).AddComponent<AtlasTarget>().atlas = atlas;
        // No test registers a template under Missing/, which brings out the line about a skipped
        // folder.
        finder.SearchDirs = ["UITest/", "Missing/"];
        return finder;
    }

    /// <summary>
    /// Keeps the finder's category and drops the text up to the first tab. In a line without a tab
    /// IndexOf gives -1, so the cut starts at 0 and the whole line stays.
    /// </summary>
    IEnumerable<string> Lines => _log.Lines.Where(l => l.Contains("[" + AtlasUsedFinder.Category + "]", StringComparison.Ordinal)).Select(l => l[(l.IndexOf('\t') + 1)..]);

    [Fact]
    public void The_report_names_each_atlas_users_and_its_idle_sprites_one_template_a_frame()
    {
        var tiny = Tiny("Tiny", "a", "b", "c");
        var other = Tiny("Other", "x");
        Template("UITest/One", (tiny, "a"));
        Template("UITest/Two", (tiny, "b"), (other, "x"));
        // Lies outside the searched folders, so its use of c does not count and c is reported as
        // idle.
        Template("Battle/Three", (tiny, "c"));
        var results = new List<bool>();
        // The second atlas called Tiny repeats a name already taken; its sprite z appears nowhere
        // in the expected report.
        Finder(tiny, Tiny("Tiny", "z"), other).Done += results.Add;
        // Two templates lie under UITest/ and each takes a frame, so Done must wait for the second
        // step.
        _host.StepFrames(1);
        Assert.Empty(results);
        _host.StepFrames(1);
        Assert.Equal([true], results);
        Assert.Equal(
        [
            "no templates under Missing/; skipped",
            "----------------------- Tiny -----------------------", "UITest/One", "UITest/Two",
            "----------------------- Other -----------------------", "UITest/Two",
            "------------- Tiny ----------------", "c",
            "------------- Other ----------------",
            "########## Check over ##########",
        ], Lines);
        // The number is the count of templates that use the atlas; under the idle root below it is
        // the count of unused sprites.
        Assert.Equal(["Tiny(2)", "Other(1)"], SceneObject.FindByName("UsedPrefabRoot")!.Children.Select(c => c.Name));
        var idle = SceneObject.FindByName("UnusedSpriteRoot")!.Children;
        Assert.Equal(["Tiny(1)", "Other(0)"], idle.Select(c => c.Name));
        Assert.Equal("c", idle[0].Children[0].GetComponent<Sprite>()!.SpriteName);
        Assert.Null(SceneObject.FindByName("TempRoot"));
    }

    [Fact]
    public void Without_atlases_it_says_so_and_does_nothing()
    {
        Template("UITest/One");
        var finder = Finder();
        _host.StepFrames(3);
        // Three frames give the message only once, because the finder has switched itself off.
        Assert.Equal(["Target atlas list is null!"], Lines);
        Assert.False(finder.active);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }
}
