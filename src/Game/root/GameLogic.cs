namespace Orlin.ProjectMirel.Root;

/// <summary>
/// Helpers several screens share, and the three shared objects that live for the whole run. The objects belong to the
/// folders below, which use them there (<see cref="SharedResources"/>, <see cref="CommonPopupManager.Shared"/>); the
/// features reach them here too.
/// </summary>
public static class GameLogic
{
    public static CommonPopupManager CommonPopupManager => CommonPopupManager.Shared;

    public static GLResource Resource => SharedResources.Cleaner;

    public static GLResourceCache ResourceCache => SharedResources.Cache;

    /// <summary>Loaded card head pictures by bundle name, shared by every portrait until the next clean-up of resources.</summary>
    public static Dictionary<string, Texture> HeadPictures => SharedResources.HeadPictures;

    /// <summary>The heroes of a reward list that earn the new-card display: first obtained, blue or better, battle cards.</summary>
    public static bool NeedShowCardIntent(IEnumerable<ThingHolding> list, out List<Hero> showList) => NewCards.NeedShowCardIntent(list, out showList);

    /// <summary>
    /// Opens a hero's card art at full size from a small picture; the caller has raised the screen blocker, which is
    /// lowered once the art has grown. Closing destroys the viewer, frees what it used and calls <paramref name="onClosed"/>.
    /// </summary>
    public static void ShowFullImage(Widgets.TextureWidget textureWidget, string textureName, Action? onClosed)
    {
        var viewer = UILoader.Load<FullHeroDisplayer>(FullHeroDisplayer.TemplateName, FullHeroDisplayer.TemplateCategory, SceneObject.Find(UIPaths.SubUI));
        if (viewer is null)
        {
            DebugLog.LogError("GameLogic::ShowFullImage cannot load " + FullHeroDisplayer.TemplateName, "UI");
            ScreenBlocker.Unblock();
            DelegateX.InvokeSafely(onClosed);
            return;
        }
        viewer.Prepare();
        viewer.source = textureWidget;
        viewer.BundleName = textureName;
        viewer.E_OnClose = () =>
        {
            EngineObject.Destroy(viewer.Object);
            Resource.CleanResources(GLResource.UnloadResourceType.Unused);
            DelegateX.InvokeSafely(onClosed);
        };
        viewer.EnterScreen(ScreenBlocker.Unblock, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>Ends the game session from anywhere; in the login scene there is none, so nothing happens.</summary>
    public static void Logout()
    {
        if (EngineHost.RequireCurrent().Scenes.ActiveName == MirelConst.SCENENAME_LOGIN) return;
        InstalledModules.LoggedOut();
        SmeltJourney.Reset();
        Me.Ins.bulletinMsgPool?.OnlyUnregistReceiveMessage();
        ITutorialController.I?.LogOut();
        GlobalManager.Instance?.NetManager?.ShutdownNoMsg();
    }
}
