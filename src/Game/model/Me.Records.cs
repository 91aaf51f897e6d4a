namespace Orlin.ProjectMirel.UI.DataModel;

public sealed partial class Me
{
    PVPEstimate? pVpEstimate;

    public AccSignData accSignData { get; } = new();

    /// <summary>The heroes at the bond positions of the formation screens, by position; none when the screens set none.</summary>
    public Hero?[]? FerrerArrayHeroInfo { get; set; }

    public Hero?[]? PruchCardFerrerArrayHeroInfo { get; set; }

    /// <summary>The arena standing before a PVP battle; a placeholder is stored when none was given.</summary>
    public PVPEstimate RanksBeforePVPEntrance
    {
        get => pVpEstimate ??= new PVPEstimate { MineRank = 208, MineName = "Wo", OpponentRank = 34, OpponentName = "DuiShou" };
        set => pVpEstimate = pVpEstimate is null ? value.Copy() : value;
    }
}
