namespace Orlin.ProjectMirel.Config;

/// <summary>The sounds of heroes' attacks and hits.</summary>
public sealed class VoiceTemplateManager : ConfigSingleExtend<VoiceTemplateManager, VoiceTemplate>
{
    public VoiceTemplateManager() => Init(VoiceTemplate.Load(), row => row.VoiceId);

    public IReadOnlyList<VoiceTemplate> GetItems() => items_;
}
