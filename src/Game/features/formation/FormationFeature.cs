using Engine;
using Orlin.ProjectMirel.UI;

/// <summary>The formation screens' templates.</summary>
public sealed class FormationFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => FormationTemplates.Register(templates);
}
