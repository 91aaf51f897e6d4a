namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What the model reads of the loaded configuration; the catalogues exist only after the tables have loaded.</summary>
static class ModelConfig
{
    public static GlobalConfigTemplateExt Global => ConfigManager.Instance.GlobalConfigDesc!;

    /// <summary>The display text of a text key, empty when the translator has none.</summary>
    public static string Tr(string key) => ConfigManager.Instance.Translator?.TryToGetString(key) ?? "";

    /// <summary>The highest player level of the level table.</summary>
    public static int MaxPlayerLevel => PlayerLevelTemplateManager.Instance?.MaxLevel ?? 0;

    public static PlayerLevelTemplate? PlayerLevelRow(int level) => PlayerLevelTemplateManager.Instance?.GetPlayerLevelInfo(level);
}
