namespace Orlin.ProjectMirel.Config;

/// <summary>The id index of a template manager: the first row of a key wins, each later one is logged.</summary>
static class TemplateIndex
{
    public static Dictionary<string, TTemplate> Build<TTemplate>(TTemplate[] rows, Func<TTemplate, string> key, Type manager)
    {
        var index = new Dictionary<string, TTemplate>(rows.Length, StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var k = key(row);
            if (!index.TryAdd(k, row)) DebugLog.LogError(string.Format("{0} is already in {1}", k, manager.FullName), "ConfigManager");
        }
        return index;
    }
}
