namespace Engine;

/// <summary>A sound by name and the file it is played from; the device loads the file when it first plays it.</summary>
public sealed class AudioClip(string name, string filePath)
{
    public string Name { get; } = name;

    public string FilePath { get; } = Path.GetFullPath(filePath);

    /// <summary>A clip named after its file ("ui_lianhua" for ".../ui_lianhua.ogg").</summary>
    public static AudioClip FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), path);

    public override string ToString() => $"{Name} ({FilePath})";
}
