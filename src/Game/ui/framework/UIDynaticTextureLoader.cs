namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Loads a picture from a bundle into a texture widget when it starts, and shows the listed objects once it has arrived.</summary>
public sealed class UIDynaticTextureLoader : Component
{
    static BundleManager? Bundles => BundleManager.Current;

    public string loadResourceType = MirelConst.RESTYPE_DIALOG_IMAGE;
    public string bundlename = "dialog_image_";
    public TextureWidget? texture;
    public SceneObject[] loadFinishActivate = [];

    protected override void OnCreate() => SetShown(false);

    protected override void OnStart()
    {
        var bundles = Bundles;
        if (bundles is null)
        {
            DebugLog.LogError("UIDynaticTextureLoader: no bundle manager to load " + bundlename, "UI");
            return;
        }
        bundles.SetUITexture(texture, loadResourceType, bundlename, () => SetShown(true));
    }

    void SetShown(bool shown)
    {
        foreach (var o in loadFinishActivate)
            if (!EngineObject.IsNullOrDestroyed(o)) o.SetActive(shown);
    }
}
