namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>A cloud that can drift to a random opaque colour over 1 to 3 seconds when its layout asks.</summary>
public sealed class UICloudColorAdjuster : Component
{
    public void AdjustColor()
    {
        var r = System.Random.Shared;
        Object.ColorTo(new Color(r.NextSingle(), r.NextSingle(), r.NextSingle(), 1), 1 + r.NextSingle() * 2);
    }
}
