using Engine;

/// <summary>Downloads sound files.</summary>
public sealed class AudioDownloadManager : Component;
