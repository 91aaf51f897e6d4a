using Engine;

/// <summary>The guild's popups.</summary>
public sealed class GuildFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => GuildPopupTemplates.Register(templates);
}
