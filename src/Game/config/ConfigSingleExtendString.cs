namespace Orlin.ProjectMirel.Config;

/// <summary>A template manager whose rows are also found by a text id.</summary>
public abstract class ConfigSingleExtendString<TManager, TTemplate> : ConfigSingle<TManager, TTemplate>
    where TManager : ConfigSingleExtendString<TManager, TTemplate>, new()
    where TTemplate : class
{
    protected Dictionary<string, TTemplate> dict_ = [];

    public void Init(TTemplate[] rows, Func<TTemplate, string> id)
    {
        Init(rows);
        dict_ = TemplateIndex.Build(rows, id, GetType());
    }

    /// <summary>The row of that id, or null with the miss logged as an error.</summary>
    public TTemplate? GetItemTemplate(string id)
    {
        if (dict_.TryGetValue(id, out var row)) return row;
        DebugLog.LogError(string.Format("{0} is not in {1}", id, GetType().FullName), "ConfigManager");
        return null;
    }
}
