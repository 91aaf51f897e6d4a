namespace Orlin.ProjectMirel.Config;

/// <summary>The rewards for staying online, step after step.</summary>
public sealed class OnlineRewardTemplateManager : ConfigSingle<OnlineRewardTemplateManager, OnlineRewardTemplate>
{
    public OnlineRewardTemplateManager() => Init(OnlineRewardTemplate.Load());

    public IReadOnlyList<OnlineRewardTemplate> GetAll() => items_;

    /// <summary>The row of the step; null after the last step, when every reward is taken.</summary>
    public OnlineRewardTemplate? GetByProgress(int step) => Array.Find(items_, row => row.ID == step);
}
