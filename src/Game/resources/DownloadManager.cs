using Engine;

/// <summary>Downloads the server list, version lists and resources.</summary>
public sealed class DownloadManager : Component;
