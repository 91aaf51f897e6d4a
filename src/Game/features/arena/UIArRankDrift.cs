namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>A number of places won or lost, shown when set.</summary>
public sealed class UIArRankDrift : Component
{
    public Label? RankDrift;

    public void SetDrift(int n)
    {
        Object.SetActive(true);
        if (RankDrift is not null) RankDrift.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}
