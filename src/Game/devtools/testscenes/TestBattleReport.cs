namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Reads "BattleResult.bin" of the data folder: one battle report, whole and unframed.</summary>
public sealed class TestBattleReport : Component
{
    public const string FileName = "BattleResult.bin";

    /// <summary>The data folder the file is read from; the scene sets the package's folder.</summary>
    public string Folder = DataPaths.StreamingAssets;

    public BattleReportProto? battleReport;

    public event Action<bool>? Done;

    protected override void OnStart()
    {
        var path = Path.Combine(Folder, FileName);
        try
        {
            var bytes = File.ReadAllBytes(path);
            battleReport = bytes.Length == 0 ? null : ProtoCodec.Decode<BattleReportProto>(bytes);
            Log.Info(nameof(TestBattleReport), battleReport is null ? path + " holds no report" : $"{path}: a report of {battleReport.Rounds.Count} rounds");
            Done?.Invoke(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ProtoBuf.ProtoException or InvalidOperationException or EndOfStreamException)
        {
            Log.Error(nameof(TestBattleReport), "cannot read " + path + ": " + e.Message);
            Done?.Invoke(false);
        }
    }
}
