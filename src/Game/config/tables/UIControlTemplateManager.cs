namespace Orlin.ProjectMirel.Config;

/// <summary>The home-screen buttons hidden at each player level.</summary>
public sealed class UIControlTemplateManager : ConfigSingle<UIControlTemplateManager, UiControlTemplate>
{
    public UIControlTemplateManager() => Init(UiControlTemplate.Load());
}
