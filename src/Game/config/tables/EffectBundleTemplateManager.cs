namespace Orlin.ProjectMirel.Config;

/// <summary>The effect bundles and, for every effect, the bundle that holds it.</summary>
public sealed class EffectBundleTemplateManager : ConfigSingleExtendString<EffectBundleTemplateManager, EffectBundleTemplate>
{
    public EffectBundleTemplateManager()
    {
        var rows = EffectBundleTemplate.Load();
        Init(rows, row => row.Id ?? "");
        EffectBundleDic.Clear();
        foreach (var row in rows)
        {
            var id = row.Id ?? "";
            BundleSet.Add(id);
            foreach (var effect in (string?[])[row.FxShowname, row.FxCast, row.FxHit, row.FxLaunch, row.FxHold, row.FxAdd, row.FxLast, row.FxEffect,
                row.Other1, row.Other2, row.Other3, row.Other4, row.Other5, row.Other6, row.Other7, row.Other8])
                AddEffectToDic(effect, id);
        }
    }

    /// <summary>Effect name to the id of its bundle.</summary>
    public Dictionary<string, string> EffectBundleDic { get; } = new(StringComparer.Ordinal);

    public HashSet<string> BundleSet { get; } = new(StringComparer.Ordinal);

    /// <summary>An effect lives in one bundle only; a second one would make its lookup ambiguous, so the table is refused.</summary>
    void AddEffectToDic(string? effect, string bundle)
    {
        if (string.IsNullOrEmpty(effect)) return;
        if (!EffectBundleDic.TryAdd(effect, bundle))
            throw new ArgumentException(string.Format("Effect {0} of bundle {1} is already in bundle {2}", effect, bundle, EffectBundleDic[effect]));
    }
}
