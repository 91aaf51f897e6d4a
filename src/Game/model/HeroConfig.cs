using Orlin.ProjectMirel.Config;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A hero's configuration from its table row.</summary>
public sealed class HeroConfig
{
    public required HeroTemplateExt Template { get; init; }

    public ERarity Rarity => Template.Rarity;
}
