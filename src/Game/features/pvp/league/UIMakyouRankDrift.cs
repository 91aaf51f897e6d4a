namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>A report row's win or loss mark.</summary>
public sealed class UIMakyouRankDrift : Component
{
    public void SetDrift(bool shown) => Object.SetActive(shown);
}
