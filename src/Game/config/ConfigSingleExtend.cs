using System.Globalization;

namespace Orlin.ProjectMirel.Config;

/// <summary>A template manager whose rows are also found by an integer id, kept under the id's decimal text.</summary>
public abstract class ConfigSingleExtend<TManager, TTemplate> : ConfigSingle<TManager, TTemplate>
    where TManager : ConfigSingleExtend<TManager, TTemplate>, new()
    where TTemplate : class
{
    protected Dictionary<string, TTemplate> dict_ = [];

    public void Init(TTemplate[] rows, Func<TTemplate, int> id)
    {
        Init(rows);
        dict_ = TemplateIndex.Build(rows, row => Key(id(row)), GetType());
    }

    /// <summary>The row of that id, or null with the miss logged as information.</summary>
    public TTemplate? GetItemTemplate(int id)
    {
        var row = TryGetItemTemplate(id);
        if (row == null) DebugLog.Log(string.Format("{0} is not in {1}", id, GetType().FullName), "ConfigManager");
        return row;
    }

    public TTemplate? TryGetItemTemplate(int id) => dict_.GetValueOrDefault(Key(id));

    static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
