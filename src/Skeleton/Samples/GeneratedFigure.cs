using Engine;

namespace Skeletons.Samples;

/// <summary>The files of one generated figure: its body's skeleton and animation documents, and its look's atlas and skin.</summary>
public sealed record GeneratedFigure(string Body, string Look, string SkeletonText, IReadOnlyDictionary<string, string> AnimationTexts,
    string AtlasText, Texture AtlasPage, string SkinText)
{
    public string SkeletonFile => Body + ".skeleton.json";

    public string AnimationFile(string animation) => $"{Body}.anim.{animation}.json";

    public string AtlasFile => Look + ".atlas";

    public string SkinFile => Look + ".skin.json";

    /// <summary>Writes every file into the folder; figures of one body write the same body files.</summary>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SkeletonFile), SkeletonText);
        foreach (var (name, text) in AnimationTexts) File.WriteAllText(Path.Combine(folder, AnimationFile(name)), text);
        File.WriteAllText(Path.Combine(folder, AtlasFile), AtlasText);
        File.WriteAllBytes(Path.Combine(folder, AtlasPage.Name), AtlasPage.EncodePng());
        File.WriteAllText(Path.Combine(folder, SkinFile), SkinText);
    }
}
