namespace Engine;

/// <summary>The address forms that name a local file: "file://PATH", an absolute path, and the packaged
/// "jar:file://APK!/assets/X", which on the desktop is X inside the streaming assets folder.</summary>
static class LocalFileUrl
{
    const string PackagedAssets = "!/assets/";

    public static string? PathOf(string url)
    {
        if (url.StartsWith("jar:file:", StringComparison.OrdinalIgnoreCase))
        {
            var at = url.IndexOf(PackagedAssets, StringComparison.Ordinal);
            if (at < 0) return null;
            var inside = Uri.UnescapeDataString(url[(at + PackagedAssets.Length)..]);
            return Path.Combine(DataPaths.StreamingAssets, inside.Replace('/', Path.DirectorySeparatorChar));
        }
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.LocalPath : null;
        return Path.IsPathFullyQualified(url) ? url : null;
    }
}
