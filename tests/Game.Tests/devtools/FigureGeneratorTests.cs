/*
 * Checks generated skeleton figures from their files through to playback. FigureGenerator.Generate
 * makes a figure in memory; WriteTo and FigureFiles.ReadFrom take it through a temporary folder,
 * and Load turns it into skeleton data with an atlas. The other tests stay off the disk and load
 * the figure directly, or read its texts with SkeletonReader and RegionAtlas. Tests that load a
 * figure successfully dispose of its atlas themselves.
 */
using Engine;
using Skeletons;
using Orlin.ProjectMirel.DevTools;

namespace Game.Tests.DevTools;

public sealed class FigureGeneratorTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets a folder name of its
    /// own. Only tests that write a figure create the folder, hence the check in Dispose.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "skeleton-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each number picks the body and the look at the same index, so four pairs are run and not
    /// every body with every look.
    /// </summary>
    public static TheoryData<int> Samples() => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Each_generated_figure_loads_from_its_files_and_plays_every_animation_to_its_end(int sample)
    {
        using var host = new HeadlessHost();
        var body = SampleFigures.Bodies[sample];
        var look = SampleFigures.Looks[sample];
        FigureGenerator.Generate(body, look).WriteTo(_folder);

        var loaded = FigureFiles.ReadFrom(_folder, body.Name, look.Name).Value!.Load();
        Assert.True(loaded.Succeeded, loaded.Error);
        var data = loaded.Value!.Data;
        Assert.Equal(FigureGenerator.AnimationNames.Order(), data.Animations.Select(a => a.Name).Order());

        var view = new SceneObject(look.Name).AddComponent<SkeletonView>();
        view.Data = data;
        // The view needs a frame with its data set before State is used on the lines below.
        host.StepFrames(1);
        var hits = new List<string>();
        // Subscribed once, before any animation plays, so hits collects the events of the whole
        // sequence in playing order.
        view.State!.EventReached += (e, ev) => hits.Add(e.Animation.Name + ":" + ev.Name);
        foreach (var name in FigureGenerator.AnimationNames)
        {
            var entry = view.Play(0, name, loop: false)!;
            var ended = 0;
            entry.Finished += _ => ended++;
            var quads = new List<int>();
            // Runs 0.1 seconds past the end, so that Finished has time to come and a second call
            // would be counted too.
            for (var t = 0f; t < entry.EndTime + 0.1f; t += HeadlessHost.DefaultDelta)
            {
                host.StepFrames(1);
                quads.Add(view.Mesh.QuadCount);
            }
            Assert.Equal(1, ended);
            // The number of pieces drawn may vary from frame to frame, but an empty mesh or a
            // figure drawn twice falls outside this range.
            Assert.All(quads, q => Assert.InRange(q, 10, 14));
        }
        // Only these two animations carry a hit event, and each raises it once in a full play.
        Assert.Equal(["attack:hit", "skill:hit"], hits);
        loaded.Value.Atlas.Dispose();
    }

    [Fact]
    public void Looks_are_told_apart_by_the_colours_of_their_atlas()
    {
        var torsoColours = SampleFigures.Looks.Select(look =>
        {
            var figure = FigureGenerator.Generate(SampleFigures.Swordsman, look);
            // The page callback hands back the picture in memory, so no file is needed.
            var atlas = RegionAtlas.Read(figure.AtlasText, figure.AtlasFile, _ => figure.AtlasPage).Value!;
            var torso = atlas.FindRegion("torso")!;
            // Samples the middle of the torso, away from its edges: a region at X 10 that is 20
            // wide is read at X 20.
            return figure.AtlasPage.GetPixel(torso.X + torso.Width / 2, torso.Y + torso.Height / 2);
        }).ToArray();

        Assert.Equal(torsoColours.Length, torsoColours.Distinct().Count());
        Assert.Equal(SampleFigures.Crimson.Cloth.ToHex(), torsoColours[0].ToHex());
    }

    [Fact]
    public void A_denser_figure_keeps_its_size_in_units_with_four_times_the_pixels_a_piece()
    {
        (float Width, float Height, int TorsoPixels) Measure(int texelsPerUnit)
        {
            var loaded = FigureGenerator.Generate(SampleFigures.Knight, SampleFigures.Crimson, texelsPerUnit).Load();
            Assert.True(loaded.Succeeded, loaded.Error);
            var skeleton = new Skeleton(loaded.Value!.Data);
            // The order matters: the skin supplies the attachments, the setup pose puts them in
            // their slots, and the bones' world transforms must be ready before corners are
            // computed.
            skeleton.SetSkin(Skin.DefaultName);
            skeleton.SetSlotsToSetupPose();
            skeleton.UpdateWorldTransform();
            var points = new List<System.Numerics.Vector2>();
            Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
            foreach (var slot in skeleton.DrawOrder)
            {
                // A slot without an attachment draws nothing and must not widen the measured box.
                if (slot.Attachment is not { } region) continue;
                region.ComputeWorldVertices(slot.Bone, corners);
                // The corner buffer is reused for each slot, so its values are copied out before
                // the next one overwrites them.
                points.AddRange(corners.ToArray());
            }
            var torso = loaded.Value.Atlas.FindRegion("torso")!;
            loaded.Value.Atlas.Dispose();
            return (points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y), torso.Width);
        }

        var plain = Measure(1);
        var dense = Measure(4);
        Assert.Equal(plain.Width, dense.Width, 0.5f);
        Assert.Equal(plain.Height, dense.Height, 0.5f);
        // The density applies to each side, so a torso 20 pixels wide must become 76 to 84 wide;
        // the slack of 4 leaves room for rounding.
        Assert.InRange(dense.TorsoPixels, 4 * plain.TorsoPixels - 4, 4 * plain.TorsoPixels + 4);
    }

    [Fact]
    public async Task Skeleton_documents_parse_on_a_worker_thread_without_an_engine_host()
    {
        var figure = FigureGenerator.Generate(SampleFigures.Mage, SampleFigures.Verdant);
        // The page is fetched here on the test's own thread, so the worker only parses text and
        // passes the page along.
        var page = figure.AtlasPage;

        var data = await Task.Run(() =>
        {
            var d = SkeletonReader.Read(figure.SkeletonText, figure.SkeletonFile).Value!;
            foreach (var text in figure.AnimationTexts.Values)
                foreach (var a in SkeletonReader.ReadAnimations(d, text, "anim.json").Value!) d.AddAnimation(a);
            var atlas = RegionAtlas.Read(figure.AtlasText, figure.AtlasFile, _ => page).Value!;
            // Skins come last, since they need both the skeleton data read first and the regions
            // of the atlas.
            foreach (var s in SkeletonReader.ReadSkins(d, figure.SkinText, figure.SkinFile, atlas).Value!) d.AddSkin(s);
            return d;
        });

        Assert.Null(EngineHost.Current);
        Assert.Equal(7, data.Animations.Count);
        Assert.NotNull(data.DefaultSkin!.Get(data.FindSlot("hair_back")!.Index, "hair_back"));
    }

    [Fact]
    public void A_figure_with_a_broken_or_missing_file_loads_nothing_and_names_the_file()
    {
        var figure = FigureGenerator.Generate(SampleFigures.Knight, SampleFigures.Crimson);
        figure.WriteTo(_folder);
        var attack = Path.Combine(_folder, figure.AnimationFile("attack"));
        // Keeps the first 40 characters, which leaves the JSON document unclosed.
        File.WriteAllText(attack, File.ReadAllText(attack)[..40]);
        using var log = new CapturingLogSink();

        // Reading the files still succeeds, as the broken text is noticed only in Load. A file
        // that is absent is already reported by ReadFrom, as the last assertion shows.
        var loaded = FigureFiles.ReadFrom(_folder, "knight", "crimson").Value!.Load();

        Assert.Null(loaded.Value);
        Assert.StartsWith("knight.anim.attack.json: not a complete JSON document", loaded.Error);
        Assert.Equal(Path.Combine(_folder, "nobody.atlas") + ": file not found", FigureFiles.ReadFrom(_folder, "knight", "nobody").Error);
    }
}
