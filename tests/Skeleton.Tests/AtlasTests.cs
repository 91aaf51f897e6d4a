/*
 * Checks how atlas text becomes pages and regions, and how regions become texture coordinates and
 * corners to draw. AtlasReader.Read handles the text alone, while RegionAtlas.Read also asks a
 * callback for each page's image and makes materials, which live until the atlas is disposed. Bad
 * input comes back as a result with a null Value and an Error, not as an exception. The geometry
 * tests build pages and regions directly and need no text.
 */
using System.Numerics;
using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class AtlasTests
{
    /// <summary>
    /// A region belongs to the page statement above it. Its numbers are the place on the page and
    /// then the size of the upright picture, so the rotated sword of 40 x 10 takes up 10 x 40
    /// there.
    /// </summary>
    const string Text = """
        # two pages
        page body.png 100 50
        region torso 10 20 30 10
        region sword 60 0 40 10 rotated
        page face.png 32 32 nearest
        region eye 0 0 8 8 offset 2 1 original 12 10
        """;

    /// <summary>
    /// Corners run bottom-left, top-left, top-right, bottom-right of the upright picture, with v
    /// growing down the page. The torso spans 10 to 40 of 100 across and 20 to 30 of 50 down, hence
    /// 0.1 to 0.4 and 0.4 to 0.6.
    /// </summary>
    [Fact]
    public void Regions_know_their_page_and_texture_coordinates_also_when_stored_turned()
    {
        var atlas = AtlasReader.Read(Text, "hero.atlas").Value!;

        Assert.Equal(["body.png", "face.png"], atlas.Pages.Select(p => p.ImageName));
        var torso = atlas.FindRegion("torso")!;
        Assert.Equal([new(0.1f, 0.6f), new(0.1f, 0.4f), new(0.4f, 0.4f), new(0.4f, 0.6f)], torso.UVs.ToArray());
        // Turned a quarter clockwise the sword's 40 x 10 lie as 10 x 40: its bottom-left corner is the page's top-left.
        var sword = atlas.FindRegion("sword")!;
        Assert.Equal([new(0.6f, 0f), new(0.7f, 0f), new(0.7f, 0.8f), new(0.6f, 0.8f)], sword.UVs.ToArray());
        Assert.Same(atlas.Pages[1], atlas.FindRegion("eye")!.Page);
        Assert.Equal(FilterMode.Point, atlas.Pages[1].Filter);
    }

    /// <summary>
    /// The region keeps 8 x 8 of a 12 x 10 picture. Drawn at 24 x 20 its left edge is -12 + 2 * 2 =
    /// -8, its lower edge -10 + 1 * 2 = -8, and its size 16 x 16.
    /// </summary>
    [Fact]
    public void A_trimmed_region_draws_its_picture_where_it_lay_in_the_original()
    {
        var page = new AtlasPage("p.png", 32, 32);
        var eye = new AtlasRegion(page, "eye", 0, 0, 8, 8, offsetX: 2, offsetY: 1, originalWidth: 12, originalHeight: 10);

        // Drawn at twice the original size, 24 x 20 around the origin.
        Assert.Equal(new RectF(-8, -8, 16, 16), eye.TrimmedRect(24, 20));
    }

    [Fact]
    public void A_region_attachment_places_its_corners_by_its_own_and_its_bone_transform()
    {
        var page = new AtlasPage("p.png", 64, 64);
        var region = new AtlasRegion(page, "plank", 0, 0, 20, 10);
        var data = new SkeletonData("s");
        var root = data.AddBone("root", null);
        var arm = data.AddBone("arm", root);
        arm.X = 100;
        arm.Rotation = 90;
        var skeleton = new Skeletons.Skeleton(data);

        // Scaled by half, the 20 wide region is 10 wide, and centred at x 10 it covers 5 to 15.
        var plank = new RegionAttachment("plank", region, x: 10, rotation: 0, scaleX: 0.5f);
        Span<Vector2> corners = stackalloc Vector2[4];
        // No update call comes first: a new skeleton already has the world transforms of its setup
        // pose. The caller owns the span, which takes one point per corner.
        plank.ComputeWorldVertices(skeleton.Bones[1], corners);

        // Local corners (5..15, -5..5) turned a quarter by the bone at (100, 0).
        Vector2[] expected = [new(105, 5), new(95, 5), new(95, 15), new(105, 15)];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, corners[i].X, 3);
            Assert.Equal(expected[i].Y, corners[i].Y, 3);
        }
    }

    /// <summary>
    /// Line numbers count from 1, and a fault of the whole text carries none. In the rows with
    /// 2147483647, adding the region's size in 32 bits would wrap to a negative number and seem to
    /// fit the page, so they hold the bounds check to wider arithmetic.
    /// </summary>
    [Theory]
    [InlineData("region a 0 0 4 4", "hero.atlas:1: region 'a' comes before any page")]
    [InlineData("page p.png 16 16\nregion a 10 10 8 8", "hero.atlas:2: region 'a' lies outside page 'p.png'")]
    [InlineData("page p.png 256 28\nregion k 2147483647 2 38 8", "hero.atlas:2: region 'k' lies outside page 'p.png'")]
    [InlineData("page p.png 256 28\nregion k 2 2147483647 8 8 rotated", "hero.atlas:2: region 'k' lies outside page 'p.png'")]
    [InlineData("page p.png 16 16\nregion a 0 0 four 4", "hero.atlas:2: 'four' is not a whole number")]
    [InlineData("page p.png 16\n", "hero.atlas:1: 'page' takes 3 to 4 values")]
    [InlineData("page p.png 16 16\nsprite a 0 0 4 4", "hero.atlas:2: unknown statement 'sprite'")]
    [InlineData("# nothing", "hero.atlas: no page")]
    public void A_bad_atlas_fails_with_the_file_and_line(string text, string error)
    {
        var result = AtlasReader.Read(text, "hero.atlas");
        Assert.Null(result.Value);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Pages_get_a_material_with_their_image_and_disposing_releases_them()
    {
        var images = new Dictionary<string, Texture> { ["body.png"] = new(100, 50, "body"), ["face.png"] = new(32, 32, "face") };

        var atlas = RegionAtlas.Read(Text, "hero.atlas", name => images.GetValueOrDefault(name)).Value!;
        Assert.Same(images["body.png"], atlas.Pages[0].Material!.MainTexture);
        // The page's filter is set on the very texture the callback returned.
        Assert.Equal(FilterMode.Point, images["face.png"].Filter);

        // The atlas owns the images it was given: disposing it destroys the textures as well as
        // dropping the materials, so a caller must not go on using them.
        atlas.Dispose();
        Assert.All(atlas.Pages, p => Assert.Null(p.Material));
        Assert.All(images.Values, t => Assert.True(t.IsDestroyed));

        using var log = new CapturingLogSink();
        // The first page finds its image and the second does not; one missing image is enough to
        // refuse the whole atlas.
        var missing = RegionAtlas.Read(Text, "hero.atlas", name => name == "face.png" ? null : new Texture(100, 50));
        Assert.Equal("hero.atlas: page 'face.png': image not found", missing.Error);
        Assert.True(log.Contains(missing.Error!));
    }

    /// <summary>
    /// No exception types are passed as refusals, so anything thrown, a failed check included, is
    /// reported with the case and its input. The fixed seed makes each run try the same inputs.
    /// </summary>
    [Fact]
    public void Mutated_atlas_texts_are_read_or_refused_and_every_region_read_lies_on_its_page()
    {
        using var log = new CapturingLogSink();
        byte[] sample = System.Text.Encoding.UTF8.GetBytes("page p.png 256 28\nregion a 0 0 38 8\nregion b 40 2 8 20 rotated offset 1 2 original 10 24\npage q.png 16 16 nearest\nregion c 0 0 16 16\n");
        TestSupport.Fuzz.Run([sample], 3000, 4408, bytes =>
        {
            var result = AtlasReader.Read(System.Text.Encoding.UTF8.GetString(bytes), "fuzz.atlas");
            foreach (var r in result.Value?.Regions ?? [])
            {
                // Width and height are those of the upright picture, so they swap to give the area
                // a turned region covers on the page.
                var (w, h) = r.Rotated ? (r.Height, r.Width) : (r.Width, r.Height);
                // The sums are made in 64 bits, so a huge coordinate cannot wrap round and pass
                // the check itself.
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + (long)w <= r.Page.Width && r.Y + (long)h <= r.Page.Height, r.Name);
            }
        });
    }
}
