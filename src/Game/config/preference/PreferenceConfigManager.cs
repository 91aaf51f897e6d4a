namespace Orlin.Client;

/// <summary>
/// The build targets, preload policies and app settings that ship with the game, read once from
/// "&lt;streaming assets&gt;/Preference/" on the first call of <see cref="Instance"/>.
/// </summary>
public sealed class PreferenceConfigManager
{
    static readonly Lazy<PreferenceConfigManager> Single = new(() => new PreferenceConfigManager());

    readonly string mParentDirectory;

    /// <summary>Reads the files now, from the streaming-assets folder as the engine gives it at this moment.</summary>
    internal PreferenceConfigManager()
    {
        mParentDirectory = Path.Combine(Engine.DataPaths.StreamingAssets, "Preference");
        Initial();
    }

    public static PreferenceConfigManager Instance => Single.Value;

    public CfgBuildTargetDesc BuildTargetDesc { get; } = new();

    public CfgPreloadPolicyDesc PreloadPolicyDesc { get; } = new();

    public CfgGameSettingsDesc GameSettingsDesc { get; } = new();

    /// <summary>Reads the three files in order; a file that fails is logged and the next one is still read.</summary>
    public bool Initial()
    {
        var ok = true;
        try
        {
            if (!BuildTargetDesc.Initialize(Path.Combine(mParentDirectory, "BuildTarget.xml")))
            {
                DebugLog.LogError("BuildTarget fail!", DebugLog.defaultLogType);
                ok = false;
            }
            if (!PreloadPolicyDesc.Initilaize(Path.Combine(mParentDirectory, "PreloadPolicy.xml")))
            {
                DebugLog.LogError("PreloadPolicy fail!!", DebugLog.defaultLogType);
                ok = false;
            }
            if (!GameSettingsDesc.Initilaize(Path.Combine(mParentDirectory, "GameSettings.xml")))
            {
                DebugLog.LogError("GameSettings fail!!", DebugLog.defaultLogType);
                ok = false;
            }
        }
        catch (Exception e)
        {
            // Nothing may escape the first Instance call: the client runs on with what was read.
            DebugLog.LogError(e.Message, DebugLog.defaultLogType);
            ok = false;
        }
        return ok;
    }
}
