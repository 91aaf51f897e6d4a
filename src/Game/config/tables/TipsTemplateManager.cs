namespace Orlin.ProjectMirel.Config;

/// <summary>The hints shown while loading.</summary>
public sealed class TipsTemplateManager : ConfigSingle<TipsTemplateManager, TipsTemplate>
{
    public TipsTemplateManager() => Init(TipsTemplate.Load());

    /// <summary>A tip drawn at random, or "" when there is none.</summary>
    public string GetRandomTips() => items_.Length == 0 ? "" : items_[Random.Shared.Next(items_.Length)].Description ?? "";
}
