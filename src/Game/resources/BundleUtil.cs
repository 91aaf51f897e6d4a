using System.Text;
using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>Version comparison, real bundle names and name lists of the version lists and the download record.</summary>
public static class BundleUtil
{
    static Me Me => Me.Ins;

    const string Category = "DownloadManager";

    /// <summary>
    /// -1, 0 or 1 comparing "date_hour:minute" versions, -2 (logged) for a malformed one. Outside hot-fix mode every two
    /// versions are equal, so nothing is ever newer. A date or number that cannot be read counts as malformed.
    /// </summary>
    public static int CompareVersion(string? version1, string? version2)
    {
        if (!Me.IsOnHotFix) return 0;
        var a = (version1 ?? "").Split('_');
        var b = (version2 ?? "").Split('_');
        if (a.Length != 2 || b.Length != 2
            || !DateTime.TryParse(a[0], CultureInfo.InvariantCulture, DateTimeStyles.None, out var dateA)
            || !DateTime.TryParse(b[0], CultureInfo.InvariantCulture, DateTimeStyles.None, out var dateB))
        {
            DebugLog.LogError("MirelUtil::CompareVersionSmallerThan parameter parse date failed. version1 = " + version1 + ", version2 = " + version2, Category);
            return -2;
        }
        if (dateA != dateB) return dateA < dateB ? -1 : 1;
        var ta = a[1].Split(':');
        var tb = b[1].Split(':');
        if (ta.Length != 2 || tb.Length != 2
            || !int.TryParse(ta[0], out var hourA) || !int.TryParse(ta[1], out var minuteA)
            || !int.TryParse(tb[0], out var hourB) || !int.TryParse(tb[1], out var minuteB))
        {
            DebugLog.LogError("MirelUtil::CompareVersionSmallerThan parameter parse time failed. version1 = " + version1 + ", version2 = " + version2, Category);
            return -2;
        }
        if (hourA != hourB) return hourA < hourB ? -1 : 1;
        return minuteA.CompareTo(minuteB);
    }

    /// <summary>The type itself for a type bundled whole, else the name; null for a type without a build description.</summary>
    public static string? GetRealBundleName(string loadResourceType, string bundleName)
    {
        var config = Common.BuildConfig(loadResourceType);
        if (config is null) return null;
        return config.BuildType == BuildTargetContent.BuildEnum.AllPrefabsOneAB ? loadResourceType : bundleName;
    }

    public static bool PushBundleToList(Dictionary<string, List<string>> map, string loadResourceType, string name)
    {
        if (!map.TryGetValue(loadResourceType, out var list)) map[loadResourceType] = list = [];
        if (list.Contains(name)) return false;
        list.Add(name);
        return true;
    }

    public static bool PushRealBundleToList(Dictionary<string, List<string>> map, string loadResourceType, string name) =>
        PushBundleToList(map, loadResourceType, GetRealBundleName(loadResourceType, name) ?? name);

    public static string ToText(Dictionary<string, List<string>> map)
    {
        var text = new StringBuilder();
        foreach (var (type, names) in map)
            foreach (var name in names) text.Append("LoadResourceType : ").Append(type).Append(", Bundlename = ").Append(name).Append('\n');
        return text.ToString();
    }
}
