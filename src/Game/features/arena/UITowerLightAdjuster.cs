using System.Collections;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>A tower piece's flickering light: at once, then at a period drawn once in 1 to 9 seconds, a fade to white of random opacity.</summary>
public sealed class UITowerLightAdjuster : Component
{
    protected override void OnStart() => StartRoutine(Flicker(1 + System.Random.Shared.NextSingle() * 8));

    IEnumerator Flicker(float period)
    {
        while (true)
        {
            AdjustLightDensity();
            yield return Wait.Seconds(period);
        }
    }

    public void AdjustLightDensity() =>
        Object.ColorTo(new Color(1, 1, 1, System.Random.Shared.NextSingle()), 1 + System.Random.Shared.NextSingle() * 2);
}
