/// <summary>The cross-server personal league: its screens' templates and its routes.</summary>
public sealed class PvpFeature : FeatureModule
{
}
