using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// Fills a template's sprite from an atlas bundle once the game is initialised: the sprite stays 0 by 0 until the
/// atlas is there, then takes its configured size, pivot and depth. Loads once; a failed load leaves it empty.
/// </summary>
public sealed class AsyncUISpiritLoader : Component
{
    public Sprite? ui_background;
    public string loadResourceType = "atlas", bundleName = "", spriteName = "";
    public int Width = 500, Height = 500;
    public Pivot pivot = Pivot.BottomLeft;
    public int Depth = 10;
    public bool isReadyStart = true;
    /// <summary>Raised once the load has ended, with whether the art arrived.</summary>
    public Action<bool>? E_OnLoadFinished;
    bool _bInitialized;

    protected override void OnStart() => AsyncArt.Hide(ui_background, pivot);

    protected override void OnUpdate()
    {
        if (!isReadyStart || GlobalManager.Instance is not { Initialized: true }) return;
        isReadyStart = false;
        Initialize();
    }

    public void Initialize()
    {
        if (_bInitialized) return;
        _bInitialized = true;
        // Atlases are built-in or already loaded resources here, so the bundle manager hands them over at once.
        LoadComplete(GlobalManager.Instance?.BundleManager?.LoadSpecificResource<Atlas>(bundleName, loadResourceType));
    }

    public void LoadComplete(Atlas? atlas)
    {
        DebugLog.Log("Load complete. IsNull: " + (atlas is null ? "True" : "False"), AsyncArt.Category);
        if (atlas is null || ui_background is null)
        {
            DelegateX.InvokeSafely(E_OnLoadFinished, false);
            return;
        }
        ui_background.Atlas = atlas;
        ui_background.SpriteName = spriteName;
        AsyncArt.Show(ui_background, Width, Height, pivot, Depth);
        DelegateX.InvokeSafely(E_OnLoadFinished, true);
    }
}

/// <summary>Fills a template's texture from a bundle once the game is initialised, as the sprite loader does.</summary>
public sealed class AsyncUITextureLoader : Component
{
    public TextureWidget? ui_background;
    public string loadResourceType = "", bundleName = "";
    public int Width = 1920, Height = 640;
    public Pivot pivot = Pivot.BottomLeft;
    public int Depth = 10;
    public bool isReadyStart = true;
    /// <summary>Raised once the load has ended, with whether the art arrived.</summary>
    public Action<bool>? E_OnLoadFinished;
    bool _bInitialized;

    protected override void OnStart() => AsyncArt.Hide(ui_background, pivot);

    protected override void OnUpdate()
    {
        if (!isReadyStart || GlobalManager.Instance is not { Initialized: true }) return;
        isReadyStart = false;
        Initialize();
    }

    public void Initialize()
    {
        if (_bInitialized) return;
        _bInitialized = true;
        if (GlobalManager.Instance?.BundleManager is { } bundles) bundles.LoadAndGetObjectSync<Texture>(loadResourceType, bundleName, LoadComplete);
        else LoadComplete(null);
    }

    public void LoadComplete(Texture? texture)
    {
        DebugLog.Log("Load complete.", AsyncArt.Category);
        if (texture is null || ui_background is null)
        {
            DelegateX.InvokeSafely(E_OnLoadFinished, false);
            return;
        }
        ui_background.MainTexture = texture;
        AsyncArt.Show(ui_background, Width, Height, pivot, Depth);
        DelegateX.InvokeSafely(E_OnLoadFinished, true);
    }
}

static class AsyncArt
{
    public const string Category = "UI";

    public static void Hide(Widget? widget, Pivot pivot)
    {
        if (widget is null) return;
        widget.Width = widget.Height = 0;
        widget.Pivot = pivot;
    }

    public static void Show(Widget widget, int width, int height, Pivot pivot, int depth)
    {
        widget.Width = width;
        widget.Height = height;
        widget.Pivot = pivot;
        widget.Depth = depth;
    }
}
