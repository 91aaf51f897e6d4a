namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The loading screen as the house below the root uses it: the bundles a load reads for its progress, and the short
/// flash over a screen's change. The global manager keeps its loading screen here as it is made.
/// </summary>
public interface ILoadingVeil
{
    static ILoadingVeil? Current => ClientSession.Current.Find<ILoadingVeil>();

    void RegistResourcesLoadList(Dictionary<string, List<string>> urlList, Dictionary<string, List<string>> localList);

    /// <summary>Shows the flash loading screen (no percentage) and calls back once it is up, at once when one is up already.</summary>
    void ShowFlash(Action? onShown);

    void HideLoadingUI();
}
