namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What the model reads of the loaded configuration; the catalogues exist only after the tables have loaded.</summary>
static class ModelConfig
{
    static ConfigManager Config => ConfigManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public static GlobalConfigTemplateExt Global => Config.GlobalConfigDesc!;

    /// <summary>The display text of a text key, empty when the translator has none.</summary>
    public static string Tr(string key) => Config.Translator?.TryToGetString(key) ?? "";

    /// <summary>The highest player level of the level table.</summary>
    public static int MaxPlayerLevel => PlayerLevelTemplates?.MaxLevel ?? 0;

    public static PlayerLevelTemplate? PlayerLevelRow(int level) => PlayerLevelTemplates?.GetPlayerLevelInfo(level);
}
