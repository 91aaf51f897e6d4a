namespace Orlin.ProjectMirel.UI.Widgets.FullImage;

/// <summary>
/// Fills a template's widget from a bundle once the game is initialised: the widget stays at its smallest until the
/// art is there, then takes the configured size, pivot and depth. Loads once; a failed load leaves it empty.
/// </summary>
public abstract class AsyncUILoader<TWidget, TAsset> : Component where TWidget : Widget where TAsset : class
{
    static IGameRoot? Root => IGameRoot.Current;
    static BundleManager? Bundles => BundleManager.Current;

    public TWidget? ui_background;
    public string loadResourceType = "", bundleName = "";
    public int Width, Height;
    public Pivot pivot = Pivot.BottomLeft;
    public int Depth = 10;
    public bool isReadyStart = true;
    /// <summary>Raised once the load has ended, with whether the art arrived.</summary>
    public Action<bool>? E_OnLoadFinished;
    bool _bInitialized;

    protected AsyncUILoader(int width, int height) => (Width, Height) = (width, height);

    protected override void OnStart()
    {
        if (ui_background is null) return;
        ui_background.Width = ui_background.Height = 0;
        ui_background.Pivot = pivot;
    }

    protected override void OnUpdate()
    {
        if (!isReadyStart || Root is not { Initialized: true }) return;
        isReadyStart = false;
        Initialize();
    }

    public void Initialize()
    {
        if (_bInitialized) return;
        _bInitialized = true;
        if (Bundles is { } bundles) Load(bundles, LoadComplete);
        else LoadComplete(null);
    }

    public void LoadComplete(TAsset? asset)
    {
        DebugLog.Log(Loaded(asset), "UI");
        if (asset is null || ui_background is null)
        {
            DelegateX.InvokeSafely(E_OnLoadFinished, false);
            return;
        }
        Fill(ui_background, asset);
        ui_background.Width = Width;
        ui_background.Height = Height;
        ui_background.Pivot = pivot;
        ui_background.Depth = Depth;
        DelegateX.InvokeSafely(E_OnLoadFinished, true);
    }

    protected abstract void Load(BundleManager bundles, Action<TAsset?> done);

    protected abstract void Fill(TWidget widget, TAsset asset);

    protected abstract string Loaded(TAsset? asset);
}

/// <summary>A sprite from an atlas bundle, 500 by 500 when it arrives.</summary>
public sealed class AsyncUISpiritLoader() : AsyncUILoader<Sprite, Atlas>(500, 500)
{
    public string spriteName = "";

    // Atlases are built-in or already loaded resources here, so the bundle manager hands them over at once.
    protected override void Load(BundleManager bundles, Action<Atlas?> done) => done(bundles.LoadSpecificResource<Atlas>(bundleName, loadResourceType));

    protected override void Fill(Sprite widget, Atlas asset)
    {
        widget.Atlas = asset;
        widget.SpriteName = spriteName;
    }

    protected override string Loaded(Atlas? asset) => "Load complete. IsNull: " + (asset is null ? "True" : "False");
}

/// <summary>A texture from its bundle, 1920 by 640 when it arrives.</summary>
public sealed class AsyncUITextureLoader() : AsyncUILoader<TextureWidget, Texture>(1920, 640)
{
    protected override void Load(BundleManager bundles, Action<Texture?> done) => bundles.LoadAndGetObjectSync(loadResourceType, bundleName, done);

    protected override void Fill(TextureWidget widget, Texture asset) => widget.MainTexture = asset;

    protected override string Loaded(Texture? asset) => "Load complete.";
}
