using System.Text;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>A named file's content as loaded: its bytes, read as UTF-8 text where a text is wanted.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) { }

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The file read whole, named after the file without its folder; none (logged) when it cannot be read.</summary>
    public static TextAsset? Load(string path, string category)
    {
        try
        {
            return new TextAsset(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("Cannot read " + path + ": " + e.Message, category);
            return null;
        }
    }
}
