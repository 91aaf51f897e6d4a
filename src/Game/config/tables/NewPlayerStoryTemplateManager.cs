/*
 * Loads the story rows at construction, without a key selector.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The prelude's story scenes.</summary>
public sealed class NewPlayerStoryTemplateManager : ConfigSingle<NewPlayerStoryTemplateManager, NewPlayerStoryTemplate>
{
    public NewPlayerStoryTemplateManager() => Init(NewPlayerStoryTemplate.Load());
}
