namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One hero with its new captain role for a column of the captain list.</summary>
public sealed class CaptainMisc(Hero? hero, CaptainStatus status, int columnIndex = -1)
{
    public int LocalID { get; set; } = hero?.LocalID ?? BattleArray.EMPTY;
    public CaptainStatus Status { get; set; } = status;
    public int ColumnIndex { get; set; } = columnIndex;
}
