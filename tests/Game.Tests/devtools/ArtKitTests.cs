/*
 * Checks the art generator against the build's own copy of its output. One GeneratedArt fixture
 * runs ArtKit.Generate over the sample tables, and ArtKitTests shares it: Report gives the
 * relative file names and Folder the bytes behind them. Two tests leave the fixture aside and
 * write small tables into scratch folders, to see an unmade name or an undescribed type reported.
 * Icons and cards are compared by decoded pixels, sizes or colour counts; only the comparison with
 * the build is made on raw file bytes.
 */
using System.Security.Cryptography;
using Engine;
using Game.Tests.Config;
using Game.Tests.Resources.Skeletons;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;
using Assert = Xunit.Assert;

namespace Game.Tests.DevTools;

/// <summary>The art generated once from the sample tables into a temporary folder, as the build does.</summary>
public sealed class GeneratedArt : IDisposable
{
    public readonly ScratchFolder Folder = new();

    /// <summary>
    /// Folder is set by its field initialiser before this body runs, so the generation has a root
    /// to write into.
    /// </summary>
    public GeneratedArt() => Report = ArtKit.Generate(Sources, Folder.Root);

    public static ArtKit.Sources Sources
    {
        get
        {
            // Climbs from the test binaries to the first ancestor that holds Mirel.slnx, so the
            // depth of the output folder does not matter. The tests must run from inside the
            // repository: above the topmost folder Parent is null and the next check throws.
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Mirel.slnx"))) root = root.Parent!;
            return new(Path.Combine(root.FullName, "data", "config"), Path.Combine(root.FullName, "assets"));
        }
    }

    /// <summary>The streaming-assets folder of this test program, where the build copied its own generation.</summary>
    public static string Built => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public ArtKit.Report Report { get; }

    public void Dispose() => Folder.Dispose();
}

public sealed class ArtKitTests(GeneratedArt art) : IClassFixture<GeneratedArt>
{
    [Fact]
    public void The_build_shipped_the_same_bytes_a_second_generation_writes_and_every_table_name_is_made()
    {
        Assert.Empty(art.Report.Errors);
        Assert.Empty(art.Report.Missing);
        // Each reported path is relative and is read under both roots, so a file the build did not
        // ship fails as a read exception, not as a difference. Files found only in the build's
        // folder are not looked at.
        Assert.All(art.Report.Files, f => Assert.True(
            File.ReadAllBytes(Path.Combine(art.Folder.Root, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(GeneratedArt.Built, f))), f + " differs from the build's copy"));
    }

    [Theory]
    [InlineData("common/IconItems/")]
    [InlineData("common/IconEquipments/")]
    [InlineData("common/IconSkills/")]
    [InlineData("common/IconHeroes/head_")]
    public void No_two_icons_of_one_kind_look_the_same(string folder)
    {
        var pictures = art.Report.Files.Where(f => f.StartsWith(folder, StringComparison.Ordinal)).ToList();
        // Without this floor a wrong prefix would select nothing, and the check over the groups
        // would pass with no picture compared.
        Assert.True(pictures.Count > 3, folder);
        // The payload is hashed after decoding, so two files that differ only in their PNG
        // compression still count as alike. Two icons with equal pixels land in one group of 2,
        // and the message lists both names.
        var looks = pictures.GroupBy(f => PixelHash(AssetBundle.LoadFromFile(Path.Combine(art.Folder.Root, f))!.MainAsset!.Payload));
        Assert.All(looks, same => Assert.True(same.Count() == 1, string.Join(", ", same) + " look the same"));
    }

    [Fact]
    public void The_big_card_pictures_are_painted_at_the_size_the_full_image_viewer_grows_them_to()
    {
        // The expected size is read from the viewer itself, so changing its target size fails this
        // test until the pictures are generated at the new size.
        var viewer = new FullHeroDisplayer();
        var pictures = art.Report.Files.Where(f => f.StartsWith("common/CardImagesBig/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, f =>
        {
            var picture = Texture.Decode(File.ReadAllBytes(Path.Combine(art.Folder.Root, f)), f)!;
            Assert.Equal((viewer.tarWidth, viewer.tarHeight), (picture.Width, picture.Height));
        });
    }

    /// <summary>
    /// The wake-up tab shows a hero's card beside its figure: the card must wear what the figure of the hero's body
    /// type wears, so each of the figure's four main colours (cloth, trim, skin, hair) covers part of the card.
    /// </summary>
    [Fact]
    public void A_hero_s_card_picture_wears_the_colours_of_its_body_type_s_figure()
    {
        // The body type is the profession's digit followed by the gender's: Profession 3 with
        // Gender 1 gives 31. The count below then asks that the sample tables hold heroes of
        // exactly eight such types.
        var heroes = ArtData.Load(GeneratedArt.Sources.ConfigFolder).Rows("HerosConfig")
            .GroupBy(r => (CharactersType)(r.Int("Profession") * 10 + r.Int("Gender"))).ToList();
        Assert.Equal(8, heroes.Count);
        Assert.All(heroes, group =>
        {
            // The figure's page is named after the folder it lies in, so the folder's last part
            // gives the file name.
            var figure = Texture.Load(Path.Combine(ShippedCharacters.Hero(group.Key), Path.GetFileName(ShippedCharacters.Hero(group.Key)) + ".png"))!;
            var main = Colours(figure).OrderByDescending(c => c.Value).Take(4).Select(c => c.Key).ToList();
            foreach (var hero in group)
            {
                var card = Colours(Texture.Load(Path.Combine(art.Folder.Root, "common/CardImages", hero.Text("Image") + ".assetbundle"))!);
                // A colour must match exactly in all 24 bits and cover at least 12 pixels; one
                // that the card lacks counts as 0.
                Assert.All(main, c => Assert.True(card.GetValueOrDefault(c) >= 12, $"{group.Key} hero {hero.Int("HeroId")}: its card lacks the figure's colour {c:x6}"));
            }
        });
    }

    /// <summary>Pixel counts of each opaque colour.</summary>
    static Dictionary<int, int> Colours(Texture t)
    {
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < t.Height; y++)
        for (var x = 0; x < t.Width; x++)
        {
            var c = t.GetPixel(x, y);
            // Translucent pixels are left out, since the colour of a soft edge is not one of the
            // painted colours.
            if (c.A < 0.99f) continue;
            // Packs the colour as RRGGBB, the order in which the failure message prints it: R 1, G
            // 0.5, B 0 become 255, 128 and 0, so the key is ff8000.
            var key = (int)MathF.Round(c.R * 255) << 16 | (int)MathF.Round(c.G * 255) << 8 | (int)MathF.Round(c.B * 255);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }

    [Fact]
    public void A_name_in_a_column_of_art_that_no_piece_makes_is_reported_and_template_columns_are_not()
    {
        using var tables = new ScratchFolder();
        tables.Write("ItemsConfig.json", """[{ "Id": 1, "Icon": "item_1", "Rarity": 2, "Type": 1 }]""");
        tables.Write("HerosConfig.json", """[{ "HeroId": 5, "Prefab": "Hero_5", "Image": "card_5" }]""");
        tables.Write("GadgetsConfig.json", """[{ "Id": 1, "Picture": "gadget_1", "Title": "小工具" }]""");
        var data = ArtData.Load(tables.Root);

        var missing = ArtKit.MissingNames(data, ArtCatalog.Pieces(data));

        // Only the gadget's picture has no piece behind it. The item's icon and the hero's card
        // are made from these same tables, Prefab is a template column, and Title is not taken for
        // a column of art.
        Assert.Equal(["GadgetsConfig.Picture: gadget_1"], missing);
    }

    [Fact]
    public void A_piece_of_a_type_the_build_descriptions_lack_is_an_error_naming_the_type_and_the_rest_is_written()
    {
        using var source = new ScratchFolder();
        source.Write("config/ItemsConfig.json", """[{ "Id": 1, "Icon": "item_1", "Rarity": 2, "Type": 1 }]""");
        // The description knows only the atlas type, so the icon item_1 has nowhere to go while
        // the Complex atlas still has its Atlas directory. The error is collected in the report
        // and not thrown, which lets the atlas be written.
        source.Write("assets/Preference/BuildTarget.xml", """
            <BuildTarget>
              <BuildDirectory LoadResourceType="atlas" ResourceType="4" BuildType="0" ResourceDirectory="Atlas" IsResources="true" />
            </BuildTarget>
            """);
        using var output = new ScratchFolder();

        var report = ArtKit.Generate(new ArtKit.Sources(Path.Combine(source.Root, "config"), Path.Combine(source.Root, "assets")), output.Root);

        Assert.Contains(report.Errors, e => e.StartsWith("no build description for resource type icon_items (of item_1)", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(output.Root, "Resources", "Atlas", "Complex.assetbundle")));
    }

    [Fact]
    public void An_effect_bundle_holds_a_template_whose_frames_are_in_its_own_atlas()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(art.Folder.Root, "common/Effects/common/fx_hit_common.assetbundle"))!;
        Assert.Equal(BundleEntryKind.ObjectTemplate, bundle.MainAsset!.Kind);
        var template = System.Text.Json.JsonDocument.Parse(bundle.MainAsset.Payload).RootElement.GetProperty("sprite");
        // The template names its atlas by entry, and Find searches this bundle alone, so an atlas
        // kept in another bundle would fail here.
        var atlas = SpriteAtlasFormat.Read(bundle.Find(template.GetProperty("atlas").GetString()!)!.Payload, "frames")!;
        Assert.All(template.GetProperty("frames").EnumerateArray(), f => Assert.True(atlas.HasSprite(f.GetString()!), f.GetString()));
        Assert.Equal("Once", template.GetProperty("wrap").GetString());
    }

    static string PixelHash(byte[] png) => Convert.ToHexString(SHA256.HashData(Texture.Decode(png, "icon")!.Pixels));
}
