using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// What a build lacks: resource categories that neither the build-target file nor a feature module describes, and
/// templates that no category holds. That is a fault of the
/// build, not of the moment, so each is told once a session, naming the module that registers the template asked
/// for (the one that should declare the category); the first that a screen asked for is kept: the scripts stop on it
/// at once instead of waiting for a screen that cannot come.
/// </summary>
public sealed class MissingResources
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    const string Category = "BundleManager";

    readonly Lock _gate = new();
    readonly HashSet<string> _told = new(StringComparer.Ordinal);
    readonly HashSet<(string, string)> _toldTemplates = [];

    /// <summary>The error of the first missing category a screen asked for, or null while none did.</summary>
    public string? First { get; private set; }

    public static MissingResources Current => ClientSession.Current.Part<MissingResources>();

    /// <summary>Whether the build-target table describes the category.</summary>
    public static bool Has(string loadResourceType) => Preferences.BuildTargetDesc.BuildTargetList.ContainsKey(loadResourceType);

    /// <summary>Tells of a category the table lacks, once per category; <paramref name="template"/> is what was asked of it, when known.</summary>
    public static void Report(string loadResourceType, string? template) => Report(loadResourceType, template, screen: false);

    /// <summary>A screen's template asked for the category: told as above, and kept as the fault that no wait can mend.</summary>
    public static void ReportScreen(string loadResourceType, string template) => Report(loadResourceType, template, screen: true);

    /// <summary>
    /// A template its category does not hold, told once a session: a screen's wait asks for its panel every frame, and
    /// a thousand copies of the line would bury what came before it.
    /// </summary>
    public static void ReportTemplate(string template, string loadResourceType)
    {
        var missing = Current;
        lock (missing._gate)
            if (!missing._toldTemplates.Add((template, loadResourceType))) return;
        DebugLog.LogError("Resource not found: " + template + "@" + loadResourceType, "ResourcesManager");
    }

    static void Report(string loadResourceType, string? template, bool screen)
    {
        var missing = Current;
        string text;
        lock (missing._gate)
        {
            var first = missing._told.Add(loadResourceType);
            if (!first && (!screen || missing.First is not null)) return;
            var owner = template is null ? null : FeatureModules.OwnerOfTemplate(template);
            var who = owner ?? "the feature module whose screens load it";
            text = $"resource category \"{loadResourceType}\"" + (template is null ? "" : $" (asked for {template})")
                + $" is described neither by BuildTarget.xml nor by a feature module: {who} should declare it among its ResourceCategories";
            if (screen) missing.First ??= text;
            if (!first) return;
        }
        DebugLog.LogError(text, Category);
    }
}
