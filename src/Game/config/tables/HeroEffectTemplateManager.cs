namespace Orlin.ProjectMirel.Config;

/// <summary>The effects on heroes' bones, and the heroes that have any.</summary>
public sealed class HeroEffectTemplateManager : ConfigSingleExtend<HeroEffectTemplateManager, HeroEffectTemplate>
{
    public HeroEffectTemplateManager()
    {
        Init(HeroEffectTemplate.Load(), row => row.HeroId);
        BundleSet.Clear();
        foreach (var row in items_) BundleSet.Add(row.HeroId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rows by the decimal text of their hero id, made when first asked for.</summary>
    public IReadOnlyDictionary<string, HeroEffectTemplate> EffectDic =>
        _effectDic ??= dict_.ToDictionary(pair => pair.Key.ToString(CultureInfo.InvariantCulture), pair => pair.Value, StringComparer.Ordinal);

    Dictionary<string, HeroEffectTemplate>? _effectDic;

    public HashSet<string> BundleSet { get; } = new(StringComparer.Ordinal);
}
