/*
 * Runs the character generator into a scratch folder and compares each file byte for byte with the
 * shipped one, so a change to the generator fails until the shipped files are written again.
 */
using Game.Tests.Config;
using Game.Tests.Resources.Skeletons;
using Orlin.ProjectMirel.DevTools.Art;
using Assert = Xunit.Assert;

namespace Game.Tests.DevTools;

public sealed class CharacterAssetGeneratorTests
{
    [Fact]
    public void The_shipped_body_type_files_and_heroes_are_what_the_generator_writes()
    {
        using var scratch = new ScratchFolder();
        CharacterAssetGenerator.Generate(scratch.Root);

        var files = Directory.GetFiles(scratch.Root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(scratch.Root, f)).Order().ToArray();
        // That is 64 files; the count catches a file dropped from the output, which the comparison
        // below could not see.
        Assert.Equal(8 + 8 * 7, files.Length);
        // Regenerate with: dotnet run --project tools/BundleBuilder -- --characters assets
        Assert.All(files, f => Assert.True(File.ReadAllBytes(Path.Combine(scratch.Root, f)).SequenceEqual(File.ReadAllBytes(Path.Combine(ShippedCharacters.Folder, f))), f + " differs"));
    }
}
