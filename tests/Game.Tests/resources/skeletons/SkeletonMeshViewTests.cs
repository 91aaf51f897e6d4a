using System.Numerics;
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

/// <summary>The mesh of a custom two-slot skeleton whose slots draw from two atlas pages.</summary>
public sealed class SkeletonMeshViewTests : IDisposable
{
    const string Bones = """
        { "bones": [ { "name": "root" } ],
          "slots": [ { "name": "a", "bone": "root", "attachment": "a" }, { "name": "b", "bone": "root", "attachment": "b", "color": "ff8000ff" } ] }
        """;

    const string AtlasText = "page one.png 16 16\nregion a 0 0 8 8\npage two.png 16 16\nregion b 8 8 8 8\n";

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
        view.calculateNormals = view.calculateTangents = true;
        view.bStart = true;
        return view;
    }

    [Fact]
    public void Two_slots_on_two_pages_make_two_submeshes_of_premultiplied_quads_in_turned_corner_order()
    {
        var view = View(Asset(Bones));
        view.Initialize();
        view.skeleton!.Color = new Color(1, 1, 1, 0.5f);

        view.Step(0);

        var mesh = view.CurrentMesh!;
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal([new(-4, -4, 0), new(4, -4, 0), new(-4, 4, 0), new(4, 4, 0), new(6, -4, 0.1f), new(14, -4, 0.1f), new(6, 4, 0.1f), new(14, 4, 0.1f)],
            mesh.Vertices.Select(v => v.Position));
        // Alpha 0.5 x 255 truncates to 127; each channel is its colour times that alpha, truncated (0.502 x 127 = 63).
        Assert.Equal([.. Enumerable.Repeat(0x7F7F7F7Fu, 4), .. Enumerable.Repeat(0x7F3F007Fu, 4)], mesh.Vertices.Select(v => v.Color.ToRgba32()));
        Assert.Equal([new(0, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0.5f, 0), new(0.5f, 1), new(1, 1), new(0.5f, 0.5f), new(1, 0.5f)],
            mesh.Vertices.Select(v => v.UV));
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([0, 2, 1, 2, 3, 1], mesh.GetIndices(0).ToArray());
        Assert.Equal([4, 6, 5, 6, 7, 5], mesh.GetIndices(1).ToArray());
        Assert.Equal(["one.png", "two.png"], view.Object.GetComponent<MeshRenderer>()!.Materials.Select(m => m.Name));
        Assert.True(mesh.PremultipliedColors);
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
        Assert.Equal(8, mesh.Tangents.Length);

        view.Step(0);
        var second = view.CurrentMesh!;
        Assert.NotSame(mesh, second);
        Assert.Equal(8, second.Normals.Length);
        view.Step(0);
        Assert.Same(mesh, view.CurrentMesh);
    }

    [Fact]
    public void A_slot_that_hides_keeps_the_buffers_and_zeroes_their_tail()
    {
        var view = View(Asset(Bones));
        view.Step(0);
        var indexes = view.Submeshes[0].indexes;

        view.skeleton!.SetAttachment("b", null);
        view.Step(0);
        view.Step(0);

        var mesh = view.CurrentMesh!;
        Assert.Equal(8, mesh.VertexCount);
        Assert.All(mesh.Vertices[4..8], v => Assert.Equal(default, v));
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Same(indexes, view.Submeshes[0].indexes);
        Assert.Equal(["one.png"], view.Object.GetComponent<MeshRenderer>()!.Materials.Select(m => m.Name));
    }

    [Fact]
    public void A_custom_skeleton_with_a_broken_text_logs_the_reader_s_error_and_the_view_clears_itself()
    {
        var view = View(Asset("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "a", "bone": "arm" } ] }"""));

        view.Step(0);
        view.Step(0);

        Assert.Null(view.skeleton);
        Assert.Null(view.CurrentMesh);
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("two pages: Slot bone not found: a", StringComparison.Ordinal)));
        Assert.True(view.Initialized);
    }
}
