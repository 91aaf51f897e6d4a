using Engine;

namespace Orlin.ProjectMirel.Resources;

/// <summary>The engine plays clips from files, so a clip taken from a bundle is written to the writable folder's clip cache first.</summary>
static class WavClipFile
{
    public const string CacheFolder = "ClipCache";

    public static AudioClip? Write(byte[] wav, string name)
    {
        if (wav.Length < 12 || wav[0] != 'R' || wav[1] != 'I' || wav[2] != 'F' || wav[3] != 'F')
        {
            DebugLog.LogError("Not a WAV clip: " + name, "Audio");
            return null;
        }
        var folder = Path.Combine(DataPaths.PersistentData, CacheFolder);
        var path = Path.Combine(folder, Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(wav)) + ".wav");
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(path)) File.WriteAllBytes(path, wav);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("Cannot write clip " + name + ": " + e.Message, "Audio");
            return null;
        }
        return new AudioClip(name, path);
    }
}
