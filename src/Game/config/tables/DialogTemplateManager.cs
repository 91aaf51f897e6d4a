namespace Orlin.ProjectMirel.Config;

/// <summary>The speakers' names and pictures of story dialogues, by hero.</summary>
public sealed class DialogTemplateManager : ConfigSingleExtend<DialogTemplateManager, DialogTemplate>
{
    public DialogTemplateManager() => Init(DialogTemplate.Load(), row => row.HeroId);

    public IReadOnlyList<DialogTemplate> GetAllItems() => items_;
}
