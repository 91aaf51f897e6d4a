/*
 * Checks the bundle format and what is loaded out of it. One hand-written byte array, Golden, is
 * the reference: the writer must produce it, the reader must accept it, and the malformed cases
 * are cut and spliced from it by offset. The later tests build bundles in memory with
 * AssetBundleWriter and load fonts and pictures from them, and the last goes through
 * BuiltInResources and real files. Refusals appear as null plus a line in the captured log, so
 * most tests check both.
 */
using Engine;
using Orlin.ProjectMirel.Resources;
using Orlin.ProjectMirel.DevTools.Art;

namespace Game.Tests.Resources;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a test sees only its own lines; the
    /// malformed-file test relies on this when it compares the whole log.
    /// </summary>
    readonly CapturingLogSink _log = new();

    public void Dispose() => _log.Dispose();

    // "OBND", version 1, two entries: text "ab" = [7], raw "c" = [].
    static readonly byte[] Golden =
    [
        (byte)'O', (byte)'B', (byte)'N', (byte)'D', 1, 0, 0, 0, 2, 0, 0, 0,
        2, 0, (byte)'a', (byte)'b', 0, 1, 0, 0, 0, 7,
        1, 0, (byte)'c', 1, 0, 0, 0, 0,
    ];

    [Fact]
    public void The_writer_and_the_reader_agree_on_the_golden_bytes()
    {
        var bytes = AssetBundleWriter.Write([new("ab", BundleEntryKind.Text, [7]), new("c", BundleEntryKind.Raw, [])]);

        // Comparing with fixed bytes, and not only reading back what was written, catches a change
        // made to writer and reader alike, which would leave existing bundles unreadable.
        Assert.Equal(Golden, bytes);
        var bundle = AssetBundle.LoadFromMemory(bytes, "golden")!;
        Assert.Equal(["ab", "c"], bundle.Entries.Select(e => e.Name));
        Assert.Equal("ab", bundle.MainAsset!.Name);
        Assert.Equal((BundleEntryKind.Raw, 0), (bundle.Find("c")!.Kind, bundle.Find("c")!.Payload.Length));
        // Names are matched by case: "ab" is in the bundle, "AB" is not.
        Assert.Null(bundle.Find("AB"));
    }

    /// <summary>
    /// Offsets into Golden: the header is bytes 0 to 11 (magic, version, count), entry "ab" is 12
    /// to 21 and entry "c" is 22 to 29. Within "c" the name length is at 22, the name at 24, the
    /// kind at 25 and the payload length in the last four bytes. A change to Golden's layout moves
    /// every slice here. For example, count 9 fails because nine entries need at least 63 bytes and
    /// only 18 follow the header.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "bad magic", [(byte)'O', (byte)'B', (byte)'N', (byte)'X', .. Golden[4..]], "bad magic" },
        { "bad version", [.. Golden[..4], 2, 0, 0, 0, .. Golden[8..]], "unsupported version 2" },
        { "short header", Golden[..10], "shorter than the header" },
        { "count past the end", [.. Golden[..8], 9, 0, 0, 0, .. Golden[12..]], "entry count 9 past the end of the file" },
        { "payload past the end", [.. Golden[..^4], 1, 0, 0, 0], "entry c: payload of 1 bytes past the end of the file" },
        { "header past the end", Golden[..^1], "entry 1: header past the end of the file" },
        { "name past the end", [.. Golden[..12], 200, 0, .. Golden[14..]], "entry 0: header past the end of the file" },
        { "duplicate name", [.. Golden[..22], 2, 0, (byte)'a', (byte)'b', 1, 0, 0, 0, 0], "duplicate entry ab" },
        { "bytes after the last entry", [.. Golden, 0], "1 bytes after the last entry" },
        { "name not UTF-8", [.. Golden[..14], 0xC3, 0x28, .. Golden[16..]], "entry 0: name is not UTF-8" },
        { "unknown kind", [.. Golden[..25], 8, .. Golden[26..]], "entry 1: unknown kind 8" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_file_is_no_bundle_with_its_reason_logged(string what, byte[] bytes, string reason)
    {
        Assert.Null(AssetBundle.LoadFromMemory(bytes, what));

        // Equality on the whole log also proves that one bad file gives exactly one error line.
        Assert.Equal(["[ERROR] [BundleManager]\tNot a bundle: " + what + ": " + reason], _log.Lines);
    }

    [Fact]
    public void A_missing_file_is_no_bundle()
    {
        var path = Path.Combine(Path.GetTempPath(), "mirel-no-such-" + Guid.NewGuid().ToString("N") + ".assetbundle");

        Assert.Null(AssetBundle.LoadFromFile(path));
        Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR] [BundleManager]\tCannot read bundle " + path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The payload is a list of face paths, one to a line. One bad path refuses the whole font: in
    /// the second case the first face is good, yet the result is null.
    /// </summary>
    [Theory]
    [InlineData("fonts/DejaVuSans-Bold.ttf\nfonts/DroidSansFallbackFull.ttf", "DejaVuSans-Bold DroidSansFallbackFull", null)]
    [InlineData("fonts/DejaVuSans-Bold.ttf\n../../outside.ttf", null, "names a face outside the package: ../../outside.ttf")]
    [InlineData("fonts/no-such.ttf", null, "font file not found")]
    [InlineData("", null, "names no face")]
    public void A_font_draws_with_the_package_s_faces_it_names_and_with_nothing_else(string faces, string? made, string? error)
    {
        var bytes = AssetBundleWriter.Write([new("UIFont/Numbers", BundleEntryKind.Font, System.Text.Encoding.UTF8.GetBytes(faces))]);

        var font = AssetBundle.LoadFromMemory(bytes, "font")!.LoadAsset<Font>("UIFont/Numbers");

        Assert.Equal(made, font is null ? null : string.Join(' ', font.Faces.Select(f => f.Name)));
        if (error is not null) Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bundle_s_small_pictures_let_their_pixels_go_and_decode_again_when_read_and_a_large_one_keeps_them()
    {
        // Encodes a picture of one flat colour, so the PNG is small to store while its decoded
        // size is still width times height.
        static byte[] Png(int width, int height)
        {
            var picture = new Texture(width, height, "drawn");
            picture.Fill(new Color(0.2f, 0.4f, 0.6f, 0.5f));
            return picture.EncodePng();
        }
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new("small", BundleEntryKind.Image, Png(512, 196)), new("large", BundleEntryKind.Image, Png(1024, 1024))]), "pictures")!;
        var (small, large) = (bundle.LoadAsset<Texture>("small")!, bundle.LoadAsset<Texture>("large")!);
        // The copy is taken before the release, so the later comparison is with the first decode
        // and not with the array under test.
        var kept = small.Pixels.ToArray();

        bundle.ReleaseSmallPictures();
        var before = Texture.PixelsDecodedOnThisThread;
        Assert.Equal(kept, small.Pixels);
        _ = large.Pixels;
        // Only the small picture may add to the count: 512 * 196 = 100352 pixels. Had the large
        // one been released too, its 1048576 pixels would show here. The counter belongs to the
        // thread, so tests running on other threads do not disturb it.
        Assert.Equal(512 * 196, Texture.PixelsDecodedOnThisThread - before);
    }

    [Fact]
    public void The_writer_refuses_a_duplicate_name()
    {
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.Write([new("a", BundleEntryKind.Text, []), new("a", BundleEntryKind.Raw, [])]));
    }

    [Fact]
    public async Task The_first_load_takes_the_bundle_read_ahead_unless_its_file_changed_since()
    {
        var folder = Directory.CreateTempSubdirectory("ahead").FullName;
        DataPaths.Override(streamingAssets: folder);
        try
        {
            var resources = Path.Combine(folder, BuiltInResources.Folder);
            ResourceRootBuilder.WriteBundle(resources, "Ahead/Kept.assetbundle", [ResourceRootBuilder.Template("Kept")]);
            ResourceRootBuilder.WriteBundle(resources, "Ahead/Changed.assetbundle", [ResourceRootBuilder.Template("Changed")]);
            await BuiltInResources.DecodeAhead("Ahead/Kept");
            await BuiltInResources.DecodeAhead("Ahead/Changed");
            // Five bytes are too short for the header. If the copy read ahead were still used, the
            // load below would succeed, so the null shows that the file was read again.
            File.WriteAllBytes(Path.Combine(resources, "Ahead/Changed.assetbundle"), [.. "OBND"u8, 9]);
            // Made after the waits: the host's own context would hold their continuations until it runs a frame.
            using var host = new HeadlessHost();

            Assert.Equal("Kept", BuiltInResources.Load<SceneObject>("Ahead/Kept")?.Name);
            Assert.Null(BuiltInResources.Load<SceneObject>("Ahead/Changed"));
            Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR] [BundleManager]\tNot a bundle: ", StringComparison.Ordinal) && l.Contains("Changed.assetbundle", StringComparison.Ordinal));
        }
        finally
        {
            // The host is disposed when the try block ends, so the paths are reset and the folder
            // deleted only after it is gone.
            DataPaths.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
