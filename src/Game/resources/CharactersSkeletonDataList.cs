using Engine;

/// <summary>The skeleton data of every character type, parsed on a worker thread; the parsing itself belongs to the skeleton files.</summary>
public static class CharactersSkeletonDataList
{
    public static bool Loaded { get; private set; }

    /// <summary>The streaming assets folder recorded by the load request; none before one.</summary>
    public static string? StreamingAssetsPath { get; private set; }

    /// <summary>Finishes a batch whose worker has completed; there is none until the parsing exists.</summary>
    public static void Update() { }

    public static void InitAllSkeletonData()
    {
        if (Loaded) return;
        StreamingAssetsPath = DataPaths.StreamingAssets;
    }
}
