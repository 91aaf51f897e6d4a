namespace Orlin.ProjectMirel.Config;

/// <summary>
/// A template manager whose rows are also found by an integer id. The index is keyed by the id itself, which is
/// the same map as one keyed by the id's decimal text (each id has exactly one), without forming that text for
/// every row and every lookup.
/// </summary>
public abstract class ConfigSingleExtend<TManager, TTemplate> : ConfigSingle<TManager, TTemplate>
    where TManager : ConfigSingleExtend<TManager, TTemplate>, new()
    where TTemplate : class
{
    protected Dictionary<int, TTemplate> dict_ = [];

    public void Init(TTemplate[] rows, Func<TTemplate, int> id)
    {
        Init(rows);
        dict_ = TemplateIndex.Build(rows, id, GetType());
    }

    /// <summary>The row of that id, or null with the miss logged as information.</summary>
    public TTemplate? GetItemTemplate(int id)
    {
        var row = TryGetItemTemplate(id);
        if (row == null) DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "{0} is not in {1}", id, GetType().FullName), "ConfigManager");
        return row;
    }

    public TTemplate? TryGetItemTemplate(int id) => dict_.GetValueOrDefault(id);
}
