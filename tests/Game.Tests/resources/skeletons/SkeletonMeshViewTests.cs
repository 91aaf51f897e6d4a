/*
 * Steps a skeleton view in a headless host and reads back the mesh, materials and log lines it
 * leaves. Asset joins the inline bone, atlas and skin texts into a custom skeleton, and View hangs
 * it on a new scene object. Each test must step the host before it reads: the first step fills
 * view.skeleton, and a change made to the skeleton shows in the mesh after another step.
 */
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

/// <summary>The mesh of a custom two-slot skeleton whose slots draw from two atlas pages.</summary>
public sealed class SkeletonMeshViewTests : IDisposable
{
    /// <summary>
    /// Slot b carries its own colour, ff8000ff, which comes out as 1, 128/255, 0, 1, so the tint of
    /// the slot can be told from the tint of the whole skeleton.
    /// </summary>
    const string Bones = """
        { "bones": [ { "name": "root" } ],
          "slots": [ { "name": "a", "bone": "root", "attachment": "a" }, { "name": "b", "bone": "root", "attachment": "b", "color": "ff8000ff" } ] }
        """;

    /// <summary>
    /// Both regions are 8 by 8, so an unshifted quad spans -4 to 4. The page names match the
    /// material names in Asset.
    /// </summary>
    const string AtlasText = "page one.png 16 16\nregion a 0 0 8 8\npage two.png 16 16\nregion b 8 8 8 8\n";

    /// <summary>
    /// The x of 10 moves b's quad from -4..4 to 6..14.
    /// </summary>
    const string Skins = """
        { "skins": [ { "name": "default", "attachments": [ { "slot": "a", "name": "a" }, { "slot": "b", "name": "b", "x": 10 } ] } ] }
        """;

    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    static CharacterSkeletonAsset Asset(string bones) => new()
    {
        name = "two pages",
        characterType = CharactersType.Custom,
        customJsonAsset = new JsonAsset { BoneAndSlot = new TextAsset("bones", bones) },
        atlasAsset = new SkeletonAtlasAsset
        {
            atlasFile = new TextAsset("two.atlas", AtlasText),
            skinFile = new TextAsset("two.skin.json", Skins),
            materials = [new Material("one.png", new Texture(16, 16, "one")), new Material("two.png", new Texture(16, 16, "two"))],
        },
    };

    static SkeletonMeshView View(CharacterSkeletonAsset asset)
    {
        var view = new SceneObject("hero").AddComponent<SkeletonMeshView>();
        view.skeletonDataAsset = asset;
        view.zSpacing = 0.1f;
        view.bStart = true;
        return view;
    }

    [Fact]
    public void Two_slots_on_two_pages_draw_two_submeshes_with_the_figure_s_own_materials()
    {
        var asset = Asset(Bones);
        var view = View(asset);
        _host.Step(HeadlessHost.DefaultDelta);
        // The skeleton's alpha multiplies each slot's colour: b keeps its orange and ends at alpha
        // 0.5.
        view.skeleton!.Color = new Color(1, 1, 1, 0.5f);

        _host.Step(HeadlessHost.DefaultDelta);

        var mesh = view.Mesh.Mesh;
        Assert.Equal(8, mesh.VertexCount);
        // The second slot stands one zSpacing, 0.1, behind the first in z.
        Assert.Equal([new(-4, -4, 0), new(-4, 4, 0), new(4, 4, 0), new(4, -4, 0), new(6, -4, 0.1f), new(6, 4, 0.1f), new(14, 4, 0.1f), new(14, -4, 0.1f)],
            mesh.Vertices.Select(v => v.Position));
        Assert.Equal([.. Enumerable.Repeat(new Color(1, 1, 1, 0.5f), 4), .. Enumerable.Repeat(new Color(1, 128 / 255f, 0, 0.5f), 4)],
            mesh.Vertices.Select(v => v.Color));
        Assert.Equal(2, mesh.SubMeshCount);
        // Both submeshes index one shared vertex list, so the second quad starts at vertex 4.
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.GetIndices(1).ToArray());
        var materials = view.Renderer.Materials;
        Assert.Equal(["one.png", "two.png"], materials.Select(m => m.Name));
        // The names match the asset's materials but the instances differ, so changing a figure's
        // material leaves the asset's alone.
        Assert.DoesNotContain(materials, m => asset.atlasAsset!.materials.Contains(m));
    }

    [Fact]
    public void A_slot_that_hides_leaves_one_submesh()
    {
        var view = View(Asset(Bones));
        _host.Step(HeadlessHost.DefaultDelta);

        // Slot b is the only one on page two, so its submesh and material go with it.
        view.skeleton!.SetAttachment("b", null);
        _host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(4, view.Mesh.Mesh.VertexCount);
        Assert.Equal(1, view.Mesh.Mesh.SubMeshCount);
        Assert.Equal(["one.png"], view.Renderer.Materials.Select(m => m.Name));
    }

    [Fact]
    public void A_custom_skeleton_with_a_broken_text_logs_the_reader_s_error_and_the_view_clears_itself()
    {
        // The slot names the bone "arm", while only "root" is declared.
        var view = View(Asset("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "a", "bone": "arm" } ] }"""));

        _host.Step(HeadlessHost.DefaultDelta);
        _host.Step(HeadlessHost.DefaultDelta);

        Assert.Null(view.skeleton);
        Assert.Null(view.Renderer.Mesh);
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("two pages: Slot bone not found: a", StringComparison.Ordinal)));
        Assert.True(view.Initialized);
    }
}
