namespace Orlin.ProjectMirel.Config;

/// <summary>The id index of a template manager: the first row of a key wins, each later one is logged.</summary>
static class TemplateIndex
{
    public static Dictionary<TKey, TTemplate> Build<TKey, TTemplate>(TTemplate[] rows, Func<TTemplate, TKey> key, Type manager) where TKey : notnull
    {
        var index = new Dictionary<TKey, TTemplate>(rows.Length);
        foreach (var row in rows)
        {
            var k = key(row);
            if (!index.TryAdd(k, row)) DebugLog.LogError(string.Format(CultureInfo.InvariantCulture, "{0} is already in {1}", k, manager.FullName), "ConfigManager");
        }
        return index;
    }
}
