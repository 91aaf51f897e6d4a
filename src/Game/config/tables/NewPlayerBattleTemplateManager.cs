/*
 * Loads the scripted battle steps as a plain list without a key.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The lines of the scripted prelude battle.</summary>
public sealed class NewPlayerBattleTemplateManager : ConfigSingle<NewPlayerBattleTemplateManager, NewPlayerBattleTemplate>
{
    public NewPlayerBattleTemplateManager() => Init(NewPlayerBattleTemplate.Load());

    /// <summary>
    /// Returns the loaded collection itself, not a copy.
    /// </summary>
    public IReadOnlyList<NewPlayerBattleTemplate> GetStories() => items_;
}
