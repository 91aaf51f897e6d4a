namespace Orlin.ProjectMirel.Config;

/// <summary>The one owner of the loaded configuration; its tables are loaded later, by the login flow.</summary>
public sealed class ConfigManager
{
    static ConfigManager? instance;

    public static ConfigManager Instance => instance ??= new ConfigManager();

    /// <summary>The single row of the global constants; none until the tables are loaded.</summary>
    public GlobalConfigTemplateExt? GlobalConfigDesc { get; internal set; }
}
