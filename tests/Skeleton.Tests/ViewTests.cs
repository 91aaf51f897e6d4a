/*
 * Checks how a skeleton view poses, draws and copies its figure, using one small two-bone skeleton
 * built in the constructor. Tests place figures with Figure or a template, step the host so that
 * animation and mesh follow, then read either the pose or the draw list that Render returns. The
 * figures of a test share the same skeleton data and page texture, so several tests check that a
 * change to one figure stays out of the others and out of the data.
 */
using System.Numerics;
using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class ViewTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Texture _page = TextureFactory.Solid(Color.White, 16, "page");
    readonly SkeletonData _data;

    /// <summary>A body (10 x 10) at the root and an additive glow (10 x 10) on an arm 20 to the right.</summary>
    public ViewTests()
    {
        new SceneObject("Cam").AddComponent<Camera>();
        var atlas = RegionAtlas.Read("page page.png 16 16\nregion body 0 0 10 10\nregion glow 0 0 10 10\n", "v.atlas", _ => _page).Value!;
        // Later numbers come from here: the body's slot colour is red with alpha 0x80, 128/255;
        // the arm sits 20 along x; wave turns the arm 90 degrees in 1 s, so 0.6 s gives 54. The
        // skeleton takes its name in log messages, 'v', from the v.json passed below.
        _data = SkeletonReader.Read("""
            { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 20 } ],
              "slots": [ { "name": "body", "bone": "root", "attachment": "body", "color": "ff000080" },
                         { "name": "glow", "bone": "arm", "attachment": "glow", "additive": true } ],
              "skins": [ { "name": "default", "attachments": [ { "slot": "body", "name": "body" }, { "slot": "glow", "name": "glow" } ] } ],
              "animations": [ { "name": "battle_idle", "duration": 1, "timelines": [] }, { "name": "wave", "duration": 1, "timelines": [
                  { "bone": "arm", "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } ] } ] }
            """, "v.json", atlas).Value!;
    }

    public void Dispose() => _host.Dispose();

    SkeletonView Figure(string name, Vector3 at, Vector3? scale = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale ?? Vector3.One;
        var view = o.AddComponent<SkeletonView>();
        view.Data = _data;
        return view;
    }

    /// <summary>The vertices the batch's triangles use.</summary>
    static Vertex[] Quad(DrawList list, int batch)
    {
        var b = list.Batches[batch];
        var indices = list.Indices.Slice(b.IndexStart, b.IndexCount).ToArray();
        // Two triangles of a quad share two corners, so Distinct leaves four vertices from six
        // indices, in the order first used. The indices count from the start of the whole vertex
        // list, not from the batch.
        return indices.Distinct().Select(i => list.Vertices[i]).ToArray();
    }

    [Fact]
    public void A_figure_draws_a_quad_per_attachment_in_draw_order_tinted_and_mirrored_by_a_negative_x_scale()
    {
        var view = Figure("Hero", new Vector3(100, 0, 0), new Vector3(-1, 1, 1));
        _host.StepFrames(1);
        view.Skeleton!.Color = new Color(1, 1, 1, 0.5f);
        // A second step follows the colour change, so the figure has been updated with the new
        // alpha before it is drawn.
        _host.StepFrames(1);

        var drawn = _host.Render();
        Assert.Equal([BlendMode.Alpha, BlendMode.Additive], drawn.Batches.Select(b => b.Blend));
        Assert.All(drawn.Batches, b => Assert.Same(_page, b.Texture));
        var body = Quad(drawn, 0);
        var glow = Quad(drawn, 1);
        Assert.Equal(100f, body.Average(v => v.Position.X), 3);
        Assert.Equal(80f, glow.Average(v => v.Position.X), 3); // the arm points right; mirrored it points left
        // The slot's colour and the skeleton's are multiplied: red stays 1 and alpha becomes
        // 128/255 x 0.5, about 0.251.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), body[0].Color);
        Assert.Equal(2, view.Mesh.QuadCount);
    }

    [Fact]
    public void Material_values_belong_to_the_one_figure_and_switching_the_renderer_off_hides_it()
    {
        var faded = Figure("Faded", Vector3.Zero);
        var plain = Figure("Plain", new Vector3(50, 0, 0));
        faded.SetMaterialFloat(Material.Alpha, 0.5f);
        _host.StepFrames(1);
        // Set after the step and with none before Render, so the hue must reach the drawing
        // without another update; the alpha above was set before the first step.
        faded.SetMaterialFloat(Material.HueShift, 120f);

        var drawn = _host.Render();
        // Two figures with two attachments each give four batches: 0 and 1 belong to Faded, 2 and
        // 3 to Plain.
        Assert.Equal(4, drawn.Batches.Count);
        Assert.Equal(0.5f * 128 / 255f, Quad(drawn, 0)[0].Color.A, 4);
        Assert.Equal(128 / 255f, Quad(drawn, 2)[0].Color.A, 4);
        Assert.NotSame(_page, drawn.Batches[0].Texture); // hue-shifted copy
        Assert.Same(_page, drawn.Batches[2].Texture);
        // The attachment's own material in the shared data must not have gained the alpha;
        // otherwise every figure using that data could fade.
        Assert.False(_data.DefaultSkin!.Attachments.First().Attachment.Material!.HasFloat(Material.Alpha));
        Assert.All(faded.Materials, m => Assert.Equal(120f, m.GetFloat(Material.HueShift)));

        faded.Renderer.Enabled = false;
        Assert.Equal(2, _host.Render().Batches.Count);
    }

    [Fact]
    public void Every_kind_of_figure_plays_the_name_it_is_given_and_time_scales_multiply()
    {
        var first = Figure("First", Vector3.Zero);
        var third = Figure("Third", Vector3.Zero);
        third.Generation = SkeletonGeneration.Third;
        using var log = new CapturingLogSink();

        // The data has battle_idle but no idle_b; Play must return null and log the missing name,
        // not pick a similar animation, for either generation.
        Assert.Null(first.Play(0, "idle_b", loop: true));
        Assert.Null(third.Play(0, "idle_b", loop: true));
        Assert.True(log.Contains("skeleton 'v' has no animation 'idle_b'"));

        first.Play(0, "wave", loop: false);
        first.TimeScale = 2;
        Time.TimeScale = 0.5f;
        // 30 steps of 0.02 s make 0.6 s; the view's scale of 2 and the global 0.5 cancel out, so
        // the track stands at 0.6 s.
        _host.StepFrames(30, 0.02f);
        Assert.Equal(0.6f, first.State!.GetCurrent(0)!.Time, 3);
        Assert.Equal(54f, first.Skeleton!.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Bones_can_be_adjusted_after_the_animation_and_followed_in_the_scene()
    {
        var view = Figure("Hero", new Vector3(10, 5, 0), new Vector3(-2, 2, 1));
        // The handler sets the arm's x to 30 in place of the 20 it has in the data.
        view.UpdateBones += v => v.Skeleton!.FindBone("arm")!.X = 30;
        _host.StepFrames(1);

        var arm = view.Skeleton!.FindBone("arm")!;
        // The object's scale and position apply to the bone: x is 10 + 30 x -2 = -50, y is 5 + 0 x
        // 2 = 5.
        Assert.Equal(new Vector3(-50, 5, 0), view.BoneWorldPosition(arm));
    }

    [Fact]
    public void A_copy_of_a_figure_template_poses_on_its_own()
    {
        _host.Templates.Register("Heroes/Hero", () =>
        {
            var root = new SceneObject("Hero");
            root.AddComponent<SkeletonView>().Data = _data;
            return root;
        });
        var a = _host.Templates.Instantiate("Heroes/Hero")!.GetComponent<SkeletonView>()!;
        var b = _host.Templates.Instantiate("Heroes/Hero")!.GetComponent<SkeletonView>()!;
        // Only one copy plays, so a shared skeleton would show in the other as a turned arm
        // instead of 0.
        a.Play(0, "wave", loop: false);
        _host.StepFrames(30, 0.02f);

        Assert.NotSame(a.Skeleton, b.Skeleton);
        Assert.Equal(54f, a.Skeleton!.FindBone("arm")!.Rotation, 2);
        Assert.Equal(0f, b.Skeleton!.FindBone("arm")!.Rotation, 2);
        Assert.NotSame(a.Renderer, b.Renderer);
    }

    [Fact]
    public void A_copy_of_a_figure_that_has_drawn_draws_with_materials_of_its_own()
    {
        var original = Figure("Hero", Vector3.Zero);
        // The original runs a frame before it is copied; a copy of a fresh figure would not test
        // whether materials already in use are carried over.
        _host.StepFrames(1);
        var copy = SceneObject.Instantiate(original.Object).GetComponent<SkeletonView>()!;
        copy.SetMaterialFloat(Material.Alpha, 0.5f);
        _host.StepFrames(1);

        // Assert.All passes on an empty list, so this first makes sure that the copy has
        // materials.
        Assert.NotEmpty(copy.Materials);
        Assert.All(copy.Renderer.Materials, m => Assert.Equal(0.5f, m.GetFloat(Material.Alpha)));
        Assert.All(original.Renderer.Materials, m => Assert.False(m.HasFloat(Material.Alpha)));
    }
}
