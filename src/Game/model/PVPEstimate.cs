namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The arena standing shown around a PVP battle.</summary>
public sealed class PVPEstimate
{
    public int MineRank { get; set; }
    public int OpponentRank { get; set; }
    public string MineName { get; set; } = "";
    public string OpponentName { get; set; } = "";
    public int MaxRanking { get; set; }
    public int Crystal { get; set; }
    public int Reputation { get; set; }

    /// <summary>Ranks are shown from 1.</summary>
    public int MaxRankingDisplay => MaxRanking + 1;

    public PVPEstimate Copy() => (PVPEstimate)MemberwiseClone();
}
