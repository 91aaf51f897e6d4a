namespace Orlin.ProjectMirel.Config;

/// <summary>The display texts by their text key.</summary>
public sealed class TextTemplateManager : ConfigSingleExtendString<TextTemplateManager, TextTemplate>
{
    public TextTemplateManager() => Init(TextTemplate.Load(), row => row.TextId ?? "");

    /// <summary>The text of the key, or null with the miss logged.</summary>
    public string? GetString(string key) => GetItemTemplate(key)?.Text;
}
