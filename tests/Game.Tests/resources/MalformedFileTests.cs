/*
 * Feeds damaged input to the readers of XML, skeletons, animations, sprite atlases, object
 * templates, WAV clips and download records. Hand-made cases pin one defect each, and Fuzz.Run
 * passes mutated copies of good samples to a reader, together with the exception type it may
 * throw, if any. Some readers refuse by exception, others by null or a disabled record with a log
 * line, and each test holds its reader to its own way. Where memory matters, the bytes allocated
 * on the thread are compared before and after.
 */
using System.Text;
using System.Xml;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;
using Skeletons;
using TestSupport;
using Widgets;
using Assert = Xunit.Assert;
using XmlReader = Orlin.ProjectMirel.Config.XmlReader;

namespace Game.Tests.Resources;

/// <summary>
/// Files from downloads and from the writable folder: each reader refuses a damaged one through its own failure
/// path, keeps nothing of it, and spends time and memory in proportion to its size.
/// </summary>
public sealed class MalformedFileTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-malformed").FullName;

    /// <summary>
    /// Moves the persistent data folder to a temporary one, so that nothing a reader writes lands
    /// in real data.
    /// </summary>
    public MalformedFileTests() => DataPaths.Override(persistentData: _folder);

    public void Dispose()
    {
        DataPaths.Reset();
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first parent that holds Mirel.slnx, because the
    /// sample assets are read from the repository and not copied beside the tests. Outside a
    /// checkout there is no such parent and the climb ends in an exception.
    /// </summary>
    static string Repo
    {
        get
        {
            var root = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
            return root;
        }
    }

    static byte[][] ShippedPreferences =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference"), "*.xml").Select(File.ReadAllBytes).ToArray();

    [Fact]
    public void Xml_nested_past_the_limit_is_refused_and_a_deep_file_is_refused_at_once()
    {
        static string Nested(int depth) => string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth));

        // One nested element for each level, so the count equals the depth: the limit itself is
        // still allowed, and one more is refused.
        Assert.Equal(XmlReader.MaxDepth, XmlReader.Parse(Nested(XmlReader.MaxDepth)).Descendants().Count());
        var refused = Assert.Throws<XmlException>(() => XmlReader.Parse(Nested(XmlReader.MaxDepth + 1)));
        Assert.Contains("nests deeper than", refused.Message);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The text has 40,000 * 7 = 280,000 characters and is itself built inside the measured
        // span, so the bound of 10 MB covers both making and refusing it.
        Assert.Throws<XmlException>(() => XmlReader.Parse(Nested(40_000)));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 10_000_000);
    }

    [Fact]
    public void Mutated_preference_files_are_read_or_refused_as_xml_errors()
    {
        Fuzz.Run(ShippedPreferences, 3000, 4401, bytes => XmlReader.Parse(Encoding.UTF8.GetString(bytes)), typeof(XmlException));
    }

    /// <summary>
    /// A skeleton with one bone, one slot and one animation, so 0 is the only valid index for
    /// either. The timeline passed in is then the only part that can be wrong.
    /// </summary>
    static SkeletonJsonData OneBone(Timeline timeline) => new()
    {
        bones = [new BoneData(0, "root", null)],
        slots = [new SlotData(0, "body", new BoneData(0, "root", null))],
        animations = [new Animation("a", 1, [timeline])],
    };

    public static TheoryData<string, byte[]> BrokenSkeletonFiles()
    {
        // The three timelines are well formed apart from their target: bone 3 of one, slot -1, and
        // a draw order of two entries for a single slot. They go through the real writer, so the
        // reader gets past the structure and has to check the indexes.
        var rotate = new BoneTimeline(BoneProperty.Rotate, 3, 1);
        rotate.SetKey(0, 0, [1], KeyCurve.Linear);
        var color = new SlotColorTimeline(-1, 1);
        color.SetKey(0, 0, Color.White, KeyCurve.Linear);
        var order = new DrawOrderTimeline(1);
        order.SetKey(0, 0, [0, 0]);
        return new()
        {
            { "bone index 3 of 1", SkeletonFileCodec.WriteSkeletonData(OneBone(rotate)) },
            { "slot index -1", SkeletonFileCodec.WriteSkeletonData(OneBone(color)) },
            { "draw order of 2 slots", SkeletonFileCodec.WriteSkeletonData(OneBone(order)) },
            { "bones claim 2 GB", [0x0A, 0xFF, 0xFF, 0xFF, 0xFF, 0x07] },
            { "timelines claim 1 GB inside an animation", [0x22, 0x06, 0x0A, 0x80, 0x94, 0xEB, 0xDC, 0x03] },
            // animations > timelines > curve timeline > rotate timeline > frames claiming 1 GB of floats in six bytes
            { "frames claim 1 GB", [0x22, 0x0C, 0x0A, 0x0A, 0x0A, 0x08, 0x5A, 0x06, 0x12, 0xFF, 0xFF, 0xFF, 0xFF, 0x03] },
            // A length whose number runs on past the end of its record, where the serializer goes on reading it.
            { "a bone's name claims 2 GB in 7 KB", [0x0A, 0x02, 0x12, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. new byte[7000]] },
            { "an event's field claims 2 GB in 40 bytes", Convert.FromHexString("1A0122FFFFFFFF072500000000620E0A070D00000000687F180D0A1B10FFFFFFFFFFFFFFFFFF01") },
            { "a field inside an event claims 1 GB", Convert.FromHexString("1A1D75000000005A0071000000000000000042060A076A142A11320022FFFFFFFF030900000000000000003A046A061013310000000000000000AA0113710000000000000000590000000000000000080B650000000008081A16120B70181A02120D5D00000000590000000000000000400B5D00000000") },
            { "a bone's name claims the next bone", [0x0A, 0x02, 0x12, 0x05, 0x0A, 0x03, 0x12, 0x01, 0x61] },
            { "groups nested far past the bound", [.. Enumerable.Repeat((byte)0x7B, 100_000)] },
        };
    }

    /// <summary>
    /// The memory bound matters as much as the exception: a reader that trusted a claimed length
    /// would reserve it before finding the data missing. 1 MB leaves room for the largest sample,
    /// which is 100,000 bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSkeletonFiles))]
    public void A_skeleton_file_with_indexes_past_the_skeleton_or_lengths_past_its_end_is_refused(string what, byte[] bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => SkeletonFileCodec.ReadSkeletonData(bytes));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000, what + " allocated too much");
    }

    [Fact]
    public void Mutated_skeleton_files_are_read_or_refused_and_what_is_read_poses()
    {
        // The files directly under assets are handed to the skeleton reader as they are, without
        // going through AssetBundle.
        var bodies = Directory.GetFiles(Path.Combine(Repo, "assets"), "*.assetbundle").Take(2).Select(File.ReadAllBytes).ToArray();
        Fuzz.Run(bodies, 3000, 4402, bytes =>
        {
            // Reading is not enough: a bad index could pass the reader and fail only in use. So
            // what was accepted is built, each animation is applied at half its length, and the
            // world transforms are computed; an exception other than InvalidDataException fails
            // the test.
            var data = SkeletonFileCodec.ReadSkeletonData(bytes).Build("fuzz");
            var skeleton = new Skeleton(data);
            foreach (var animation in data.Animations) animation.Apply(skeleton, animation.Duration / 2, loop: true);
            skeleton.UpdateWorldTransform();
        }, typeof(InvalidDataException));

        // Animation sets refer to the events, bones and slots of a body, so they are read against
        // one undamaged body and only the set is mutated.
        var body = SkeletonFileCodec.ReadSkeletonData(bodies[0]);
        var sets = Directory.GetFiles(Path.Combine(Repo, "assets", "characters"), "*.bytes", SearchOption.AllDirectories).Take(3).Select(File.ReadAllBytes).ToArray();
        Fuzz.Run(sets, 3000, 4403, bytes => SkeletonFileCodec.ReadAnimations(bytes, body.events, body.bones.Count, body.slots.Count), typeof(InvalidDataException));
    }

    [Fact]
    public void Mutated_body_type_texts_are_read_or_refused_with_one_exception()
    {
        // The second sample joins two JSON objects by dropping the closing brace of the first and
        // the opening brace of the second: {"x":1} and {"y":2} would become {"x":1, "y":2}. It
        // gives the mutations animations to work on as well as bones.
        byte[][] samples = [Encoding.UTF8.GetBytes(Skeletons.NewSkeletonJsonTests.Bones), Encoding.UTF8.GetBytes(Skeletons.NewSkeletonJsonTests.Bones[..^1] + ", " + Skeletons.NewSkeletonJsonTests.Moves[1..])];
        Fuzz.Run(samples, 3000, 4404, bytes =>
        {
            var data = new SkeletonJsonData();
            NewSkeletonJson.ReadSkeletonData(data, Encoding.UTF8.GetString(bytes));
            var skeleton = new Skeleton(data.Build("fuzz"));
            foreach (var animation in data.animations) animation.Apply(skeleton, animation.Duration / 2, loop: true);
        }, typeof(InvalidDataException));
    }

    [Fact]
    public void A_sprite_atlas_with_a_sprite_named_twice_or_outside_its_picture_is_no_atlas()
    {
        var png = ResourceRootBuilder.Square(16, Color.White);

        // Both sprites fit in the 16-pixel picture, so the repeated name is the only reason to
        // refuse it.
        Assert.Null(SpriteAtlasFormat.Read(SpriteAtlasFormat.Write(png, [new("a", 0, 0, 8, 8, default), new("a", 8, 0, 8, 8, default)]), "twice"));
        // The left edge is the largest int, so adding the width of 8 in int arithmetic wraps to
        // -2147483641, which a plain comparison with the picture's width would let through.
        Assert.Null(SpriteAtlasFormat.Read(SpriteAtlasFormat.Write(png, [new("k", 2147483647, 2, 8, 8, default)]), "outside"));
        Assert.Contains(_log.Lines, l => l.Contains("Not a sprite atlas: twice: sprite a comes twice"));
        Assert.Contains(_log.Lines, l => l.Contains("Not a sprite atlas: outside: sprite k lies outside the picture"));
        // Sprite b ends exactly at 16 in both directions: touching the edge is allowed.
        Assert.NotNull(SpriteAtlasFormat.Read(SpriteAtlasFormat.Write(png, [new("a", 0, 0, 8, 8, default), new("b", 8, 8, 8, 8, default)]), "fine"));
    }

    /// <summary>
    /// In the last case the JSON escape is half of a surrogate pair, so the syntax is valid but the
    /// name is not valid text.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"root","children":[null]}""")]
    [InlineData("""{"name":"root","children":[{"name":""}]}""")]
    [InlineData("""{"name":"root","position":[1,2]}""")]
    [InlineData("""{"name":"\ud800"}""")]
    public void An_object_template_with_a_missing_child_a_nameless_node_a_short_position_or_broken_text_is_no_template(string json)
    {
        Assert.Null(ObjectTemplateFormat.Build(Encoding.UTF8.GetBytes(json), "bad"));
        Assert.Contains(_log.Lines, l => l.Contains("Not an object template: bad"));
    }

    [Fact]
    public void Mutated_object_templates_are_built_or_refused_without_throwing()
    {
        var sample = ObjectTemplateFormat.Write(new("panel", [1, 2, 3], true,
            [new("icon", Sprite: new("icons", ["a", "b"], 8)), new("label", null, false, [new("shadow", [0, -1, 0], Scale: [1, 1, 1])])]));
        var icons = SpriteAtlasFormat.Read(ResourceRootBuilder.Atlas("icons", ["a", "b", "c"]).Payload, "icons");
        var n = 0;
        // No exception type is given, so none is allowed: Build has to answer damage with null.
        // The lookup knows only the "icons" atlas and gives null for a mutated name, which Build
        // must cope with too.
        Fuzz.Run([sample], 2000, 4413, bytes => ObjectTemplateFormat.Build(bytes, "fuzz" + n++, name => name == "icons" ? icons : null));
    }

    [Fact]
    public void A_wav_whose_chunk_size_wraps_is_measured_without_throwing()
    {
        var wav = ResourceRootBuilder.Tone(0.1f, 440);
        var wrapping = (byte[])wav.Clone();
        // The size becomes 2147483644. The chunk's data starts at byte 20, and 20 plus that size
        // wraps in an int to -2147483632, so a reader that steps by it would go backwards.
        BitConverter.GetBytes(int.MaxValue - 3).CopyTo(wrapping, 16); // the "fmt " chunk's size

        // The clip is still written; only its length is given as 0, while the undamaged file
        // measures 0.1 s.
        Assert.Equal(0f, WavClipFile.LengthOf(WavClipFile.Write(wrapping, "wrapping")!));
        Assert.Equal(0.1f, WavClipFile.LengthOf(WavClipFile.Write(wav, "tone")!), 3);
    }

    [Fact]
    public void Mutated_sprite_atlases_and_clips_are_made_or_refused_without_throwing()
    {
        var atlas = ResourceRootBuilder.Atlas("icons", ["a", "b", "c"]).Payload;
        Fuzz.Run([atlas], 2000, 4405, bytes =>
        {
            // An accepted atlas must also work in use, so each of its sprites is looked up and its
            // texture coordinates are computed.
            if (SpriteAtlasFormat.Read(bytes, "fuzz") is { } made)
                foreach (var name in made.SpriteNames) _ = made.GetSprite(name)!.Uv(made.Texture);
        });
        Fuzz.Run([ResourceRootBuilder.Tone(0.05f, 440)], 2000, 4406, bytes =>
        {
            if (WavClipFile.Write(bytes, "fuzz") is { } clip) _ = WavClipFile.LengthOf(clip);
        });
    }

    [Fact]
    public void A_download_record_line_with_an_undefined_load_state_is_disabled_and_logged()
    {
        // The same line with state 1 is accepted, so the 7 in the sixth field is the only cause of
        // the refusal that follows.
        Assert.True(new DownloadManager.DownLoadRecord("chinese;v1;ui;dir;file.assetbundle;1;true;0;a,b").enable);

        var undefined = new DownloadManager.DownLoadRecord("chinese;v1;ui;dir;file.assetbundle;7;true;0;a,b");

        Assert.False(undefined.enable);
        Assert.Contains(_log.Lines, l => l.Contains("error format : chinese;v1;ui;dir;file.assetbundle;7;true;0;a,b"));
        Fuzz.Run([Encoding.UTF8.GetBytes("chinese;v1;ui;dir;file.assetbundle;1;true;0;a,b")], 2000, 4407, bytes =>
        {
            var record = new DownloadManager.DownLoadRecord(Encoding.UTF8.GetString(bytes));
            // Mutations may leave a record enabled, but then its state must be a defined value,
            // since a number parsed into an enum is not checked by the language.
            Assert.True(!record.enable || Enum.IsDefined(record.loadState));
        });
    }
}
