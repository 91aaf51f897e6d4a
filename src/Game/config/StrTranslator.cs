namespace Orlin.ProjectMirel.Config;

/// <summary>Turns a text key into its display text from the text table.</summary>
public sealed class StrTranslator
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public string? this[string key] => TryToGetString(key);

    /// <summary>The text of the key, or null; the text table logs the miss.</summary>
    public string? TryToGetString(string key) => TextTemplates?.GetString(key);
}
