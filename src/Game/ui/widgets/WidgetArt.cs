using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The shared UI atlas "Atlas/Complex" the shared widgets draw from: the shipped file, or (in a data folder without
/// it) the art kit's sprites painted on the spot, once per engine.
/// </summary>
public static class WidgetArt
{
    public const string AtlasPath = "Atlas/Complex";

    static (EngineHost Host, Atlas Atlas)? painted;

    public static Atlas Complex()
    {
        if (BuiltInResources.Load<Atlas>(AtlasPath) is { } shipped) return shipped;
        var host = EngineHost.RequireCurrent();
        if (painted is { } p && ReferenceEquals(p.Host, host)) return p.Atlas;
        var builder = new AtlasBuilder("Complex");
        foreach (var sprite in UiSprites.Complex()) builder.Add(sprite.Name, sprite.Paint().ToTexture(sprite.Name), sprite.Border);
        var atlas = builder.Build();
        painted = (host, atlas);
        return atlas;
    }
}
