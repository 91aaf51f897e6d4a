using System.Text;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>The tool scenes' file output: UTF-8 text with a byte-order mark, written whole into the given folder.</summary>
static class ToolFiles
{
    static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>False, with the system's reason, when the folder cannot be made or the file not written.</summary>
    public static bool Write(string path, string text, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, text, WithMark);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
