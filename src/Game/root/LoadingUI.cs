namespace Orlin.ProjectMirel.Root;

/// <summary>
/// The screen that covers scene and battle loads: a random picture and tip, an enter animation before the loading
/// starts and an exit animation after it, and in the percentage mode an overall progress weighted over loading the
/// scene, loading its resources and building it. Its widgets live under "__Globals__/LoadingUI/UIRoot" (<see cref="Build"/>).
/// </summary>
public sealed class LoadingUI : Component, ILoadingVeil
{
    public enum LoadingUIType
    {
        FlashLoadingUI = 0,
        ShowPercentLoadingUI = 1,
    }

    public enum LoadingUIProgressType
    {
        None = 0,
        LoadingScene = 1,
        LoadingResources = 2,
        BuildingScene = 3,
    }

    const string Category = "LoadingUI";
    public const string PictureResourceType = "uiloading";

    /// <summary>The parent of the touch effect, under the panel above the loading picture.</summary>
    public const string TouchRoot = "TouchRoot";
    public const string PicturePrefix = "load_image_";
    public const float _RATIO_LOADING_SCENE_ = 0.7f;
    public const float _RATIO_LOADING_RESOURCES_ = 0.1f;
    public const float _RATIO_LOADING_BUILD_SCENE = 0.2f;

    public SceneObject? loadingUIRoot { get; set; }
    public SceneObject? npc_root { get; set; }
    public Label? lbTips { get; set; }
    public OrlinAnimatorTotalCommander? load_in { get; set; }
    public OrlinAnimatorTotalCommander? load_out { get; set; }

    /// <summary>The picture shown now, owned here.</summary>
    public SceneObject? npc_animation { get; private set; }

    /// <summary>The screen is up: from the start of its enter animation to the start of its exit animation.</summary>
    public bool bStartLoading { get; private set; }

    public LoadingUIType CurLoadingType => _curLoadingType;

    public LoadingUIProgressType CurProgressType => _curProgressType;

    /// <summary>The percentage shown last, or none while nothing has been shown since the screen came up.</summary>
    public int? ShownPercent { get; private set; }

    LoadingUIType _curLoadingType;
    LoadingUIProgressType _curProgressType;
    // One ratio per part, by the part's number: a map keyed by the enum would be compiled by the JIT at every start.
    readonly float[] _loadingProgress = new float[(int)LoadingUIProgressType.BuildingScene + 1];
    Dictionary<string, List<string>>? _toLoadFromUrl;
    Dictionary<string, List<string>>? _toLoadFromLocal;

    // Each show and hide starts a new turn, so the end of an animation that was cut short changes nothing.
    int _turn;

    /// <summary>The ratio of one part, 0 while it has none.</summary>
    public float GetProgress(LoadingUIProgressType type) => (uint)type < (uint)_loadingProgress.Length ? _loadingProgress[(int)type] : 0f;

    /// <summary>Builds the widgets under the loading screen's object: its own camera above every scene's interface, the
    /// panel that the screen overlays and the touch effect share, and below it the root that shows while loading, with a
    /// dark backdrop, the picture's parent, the tip on a band and the two animator groups.</summary>
    public static void Build(SceneObject loading)
    {
        var rootObject = new SceneObject("UIRoot", loading);
        var camera = new SceneObject("LoadingUICamera", rootObject).AddComponent<Camera>();
        camera.Depth = GameScenes.LoadingUICameraDepth;
        camera.CullingMask = 1 << GameScenes.LoadingUILayer;
        camera.OrthographicSize = GameScenes.LoadingUIHeight / 2f;
        var panel = new SceneObject("Panel", new SceneObject("Anchor", camera.Object)).AddComponent<Panel>();
        var shown = new SceneObject("LoadingRoot", panel.Object);
        var backdrop = new SceneObject("Backdrop", shown).AddComponent<TextureWidget>();
        backdrop.MainTexture = TextureFactory.Solid(new Color(0.05f, 0.05f, 0.08f), 4, "LoadingBackdrop");
        backdrop.Size = new Vector2(1400, 700);
        backdrop.Depth = -10;
        var npcRoot = new SceneObject("npc_root", shown);
        var band = new SceneObject("TipsBand", shown).AddComponent<TextureWidget>();
        band.MainTexture = TextureFactory.Solid(new Color(0f, 0f, 0f, 0.55f), 4, "LoadingTipsBand");
        band.Size = new Vector2(1400, 56);
        band.Depth = 19;
        band.Transform.LocalPosition = new Vector3(0, -292, 0);
        var tips = new SceneObject("lbTips", shown).AddComponent<Label>();
        tips.FontSize = UiTheme.SmallSize;
        tips.Width = 900;
        tips.Height = 60;
        tips.Depth = 20;
        tips.Overflow = LabelOverflow.ShrinkContent;
        tips.Effect = LabelEffect.Shadow;
        tips.Transform.LocalPosition = new Vector3(0, -292, 0);
        var component = loading.GetComponent<LoadingUI>() ?? loading.AddComponent<LoadingUI>();
        component.loadingUIRoot = shown;
        component.npc_root = npcRoot;
        component.lbTips = tips;
        component.load_in = Fade(shown, "load_in", 0, 1);
        component.load_out = Fade(shown, "load_out", 1, 0);
        new SceneObject(TouchRoot, panel.Object);
        rootObject.SetLayerRecursively(GameScenes.LoadingUILayer);
    }

    public const float FadeSeconds = 0.25f;

    // An animator group that fades every widget under the shown root from one alpha to another.
    static OrlinAnimatorTotalCommander Fade(SceneObject shown, string name, float from, float to)
    {
        var group = new SceneObject(name, shown);
        var fade = group.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.target = shown;
        fade.AnimationLength = FadeSeconds;
        fade.InitAlpha = from;
        fade.TargetAlpha = to;
        fade.curves[0].Curve = Curves.Rise;
        return group.AddComponent<OrlinAnimatorTotalCommander>();
    }

    protected override void OnStart() => loadingUIRoot?.SetActive(false);

    /// <summary>Shows the screen; the callback runs when the enter animation has finished, or at once when the screen is up already.</summary>
    public void ShowLoadingUI(Action? onCallBack, LoadingUIType loadingType)
    {
        if (bStartLoading)
        {
            DelegateX.InvokeSafely(onCallBack);
            return;
        }
        bStartLoading = true;
        var turn = ++_turn;
        if (lbTips is not null) lbTips.Text = TipsTemplateManager.Instance?.GetRandomTips() ?? "";
        DebugLog.Log("============ Show Loading UI ===============", Category);
        _curLoadingType = loadingType;
        ResetProgress();
        loadingUIRoot?.SetActive(true);
        SetPicture(MakePicture());
        load_out.StopAllSafely();
        load_in.PlayAllSafely(() =>
        {
            if (turn == _turn)
            {
                // Said, so that a wait's log tells the fade-in apart from the loading behind it.
                DebugLog.Log("the loading screen has faded in", Category);
                bStartLoading = true;
                ResetProgress();
            }
            DelegateX.InvokeSafely(onCallBack);
        });
    }

    void ILoadingVeil.ShowFlash(Action? onShown) => ShowLoadingUI(onShown, LoadingUIType.FlashLoadingUI);

    public void HideLoadingUI()
    {
        if (!bStartLoading) return;
        var turn = ++_turn;
        if (lbTips is not null) lbTips.Text = "";
        DebugLog.Log("============ Hide Loading UI ===============", Category);
        bStartLoading = false;
        SetPicture(null);
        load_in.StopAllSafely();
        load_out.PlayAllSafely(() =>
        {
            if (turn != _turn) return;
            _curLoadingType = LoadingUIType.FlashLoadingUI;
            _curProgressType = LoadingUIProgressType.None;
            _toLoadFromUrl = _toLoadFromLocal = null;
            loadingUIRoot?.SetActive(false);
        });
    }

    void ResetProgress()
    {
        _curProgressType = LoadingUIProgressType.None;
        Array.Clear(_loadingProgress);
        ShownPercent = null;
    }

    static SceneObject? MakePicture()
    {
        var name = PicturePrefix + Random.Shared.Next(2, 5);
        var template = GlobalManager.Instance?.BundleManager?.LoadSpecificResource<SceneObject>(name, PictureResourceType);
        if (!Assert.AssertNotNull(template)) return null;
        return SceneObject.Instantiate(template!);
    }

    void SetPicture(SceneObject? picture)
    {
        var previous = npc_animation;
        npc_animation = null;
        UILoader.Destroy(ref previous);
        if (picture is null) return;
        npc_animation = picture;
        picture.SetParent(npc_root, false);
        picture.Transform.Reset();
        if (npc_root is not null) picture.SetLayerRecursively(npc_root.Layer);
        picture.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!bStartLoading) return;
        if (_curProgressType == LoadingUIProgressType.LoadingResources) _loadingProgress[(int)LoadingUIProgressType.LoadingResources] = ResourcesRatio();
        if (_curLoadingType != LoadingUIType.ShowPercentLoadingUI) return;
        var overall = _RATIO_LOADING_SCENE_ * GetProgress(LoadingUIProgressType.LoadingScene)
            + _RATIO_LOADING_RESOURCES_ * GetProgress(LoadingUIProgressType.LoadingResources)
            + _RATIO_LOADING_BUILD_SCENE * GetProgress(LoadingUIProgressType.BuildingScene);
        if (npc_animation?.GetComponentInChildren<UILoadingStage>(true) is not { } stage) return;
        ShownPercent = (int)(overall * 100);
        stage.SetPercent(ShownPercent.Value);
    }

    // The mean load percentage over every listed bundle, remote ones first; 0 with none.
    float ResourcesRatio()
    {
        var bundles = GlobalManager.Instance?.BundleManager;
        var sum = 0f;
        var count = 0;
        foreach (var lists in (ReadOnlySpan<Dictionary<string, List<string>>?>)[_toLoadFromUrl, _toLoadFromLocal])
            foreach (var (type, names) in lists ?? [])
                foreach (var name in names)
                {
                    sum += bundles?.GetLoadPercent(type, name) ?? 0;
                    count++;
                }
        return count == 0 ? 0 : sum / count;
    }

    public void SetLoadingSceneProgress(float ratio)
    {
        _curProgressType = LoadingUIProgressType.LoadingScene;
        _loadingProgress[(int)LoadingUIProgressType.LoadingScene] = ratio;
    }

    public void SetBuildingSceneProgress(float ratio)
    {
        _curProgressType = LoadingUIProgressType.BuildingScene;
        _loadingProgress[(int)LoadingUIProgressType.BuildingScene] = ratio;
    }

    /// <summary>The bundles now loading, from the server and from the device; their mean load percentage drives the resource part.</summary>
    public void RegistResourcesLoadList(Dictionary<string, List<string>> urlList, Dictionary<string, List<string>> localList)
    {
        _curProgressType = LoadingUIProgressType.LoadingResources;
        _toLoadFromUrl = urlList;
        _toLoadFromLocal = localList;
        _loadingProgress[(int)LoadingUIProgressType.LoadingResources] = 0;
    }

    /// <summary>The resources are loaded: their part keeps 1 and the lists are dropped.</summary>
    public void UnRegistResourcesLoadList()
    {
        _loadingProgress[(int)LoadingUIProgressType.LoadingResources] = 1;
        _curProgressType = LoadingUIProgressType.None;
        _toLoadFromUrl = _toLoadFromLocal = null;
    }
}
