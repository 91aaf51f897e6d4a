/*
 * SetHero records the request, looks up the hero's model name and asks the bundle manager for the
 * template; Completed receives it, and Place copies it, moves the skeleton's object under the
 * target and starts it. The callback has to be set before SetHero, because an unknown hero or an
 * empty model name is reported during that call. A figure placed while no callback is set is
 * removed again at once. The flag that permits placing lives in the client session, so the loaders
 * of one session share it.
 */
using Skeletons;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// Loads one hero's figure from the hero templates and places it under <see cref="TargetObject"/>, for any screen
/// that shows a hero. The result arrives through <see cref="E_OnInitialized"/>.
/// </summary>
public sealed class UIHeroLoader : Component
{
    static BundleManager? Bundles => BundleManager.Current;

    const string Category = "UIHeroLoader";

    /// <summary>Lowered by the arena when it leaves: every pending load then completes without placing a figure.</summary>
    public static bool bNeedInstantiate { get => Load.bNeedInstantiate; set => Load.bNeedInstantiate = value; }

    public Action<bool>? E_OnInitialized { get; set; }

    /// <summary>
    /// When this is null, Place fills it with the loader's own object and keeps that choice for
    /// later loads.
    /// </summary>
    public SceneObject? TargetObject { get; set; }

    public int HeroId { get; private set; } = -1;

    public bool DisplayShadow { get; private set; }

    public float ShadowDistance { get; private set; } = -1;

    public string bundleName { get; private set; } = "";

    public string? Shader { get; private set; }

    /// <summary>The placed figure, or none.</summary>
    public SkeletonView? Figure { get; private set; }

    bool _destroyed;

    public void SetHero(int heroId, bool displayShadow, float shadowDistance, string? shader, bool blocker)
    {
        // Raises the flag for the whole session, so loads still pending in other loaders may place
        // their figures again too.
        bNeedInstantiate = true;
        Shader = shader;
        HeroId = heroId;
        DisplayShadow = displayShadow;
        ShadowDistance = shadowDistance;
        if (HeroConfig.TryGet(heroId) is not { } config)
        {
            DebugLog.LogError("UIHeroLoader::SetHero unknown heroId = " + heroId, Category);
            DelegateX.InvokeSafely(E_OnInitialized, false);
            return;
        }
        bundleName = config.ModelName;
        if (string.IsNullOrEmpty(bundleName))
        {
            DelegateX.InvokeSafely(E_OnInitialized, false);
            return;
        }
        // Blocks only after the early returns above, which would leave the screen blocked; both
        // paths below pass the flag to Completed, which unblocks.
        if (blocker) ScreenBlocker.Block();
        if (Bundles is not { } bundles)
        {
            Completed(bundleName, null, blocker);
            return;
        }
        // A local copy keeps this request's name for the callback, even if Clear or another
        // SetHero changes bundleName first.
        var name = bundleName;
        bundles.LoadAndGetObjectSync<SceneObject>(HeroFigures.HeroCategory, name, template => Completed(name, template, blocker));
    }

    void Completed(string name, SceneObject? template, bool blocker)
    {
        try
        {
            // A missing template reports false, but a destroyed loader or a lowered flag ends the
            // load silently, with neither figure nor callback.
            if (template is null) DelegateX.InvokeSafely(E_OnInitialized, false);
            else if (!_destroyed && bNeedInstantiate) Place(name, template);
        }
        finally
        {
            if (blocker) ScreenBlocker.Unblock();
        }
    }

    void Place(string name, SceneObject template)
    {
        var target = TargetObject ??= Object;
        var copy = SceneObject.Instantiate(template);
        copy.SetActive(true);
        foreach (var child in copy.Children.ToArray()) child.SetActive(true);
        var view = HeroFigures.Find(copy);
        if (view is null)
        {
            DebugLog.LogError("hero template without a skeleton: " + name, Category);
            EngineObject.Destroy(copy);
            DelegateX.InvokeSafely(E_OnInitialized, false);
            return;
        }
        var figure = view.Object;
        // Read before the move and written back after it, so the figure keeps its own local scale
        // under the new parent.
        var scale = figure.Transform.LocalScale;
        figure.SetParent(target, worldPositionStays: false);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalRotation = Quaternion.Identity;
        figure.SetLayerRecursively(target.Layer);
        figure.Transform.LocalScale = scale;
        if (view is AnimatedSkeletonView legacy) legacy.SetAnimation(loadUIAnimation: false, loadBattleAnimation: false, HeroFigures.TopShader);
        else view.Play(0, "idle", true);
        // If the skeleton sits on a child of the copy, that child already hangs under the target,
        // so destroying the emptied copy leaves it alive.
        if (!ReferenceEquals(figure, copy)) EngineObject.Destroy(copy);
        HeroFigures.Release(name);
        Figure = view;
        // Clear drops the callback, so a load that was pending then arrives here with none, and
        // its new figure is destroyed.
        if (E_OnInitialized is { } done) DelegateX.InvokeSafely(done, true);
        else Clear();
    }

    /// <summary>Removes the placed figure and forgets the hero and the callback; a load still pending is discarded when it arrives.</summary>
    public void Clear()
    {
        if (Figure is { } figure) EngineObject.Destroy(figure.Object);
        Figure = null;
        E_OnInitialized = null;
        HeroId = -1;
        bundleName = "";
        DisplayShadow = false;
        ShadowDistance = -1;
    }

    protected override void OnDestroy() => _destroyed = true;

    /// <summary>Whether this session's hero loader builds its figures.</summary>
    sealed class Loading
    {
        public bool bNeedInstantiate = true;
    }

    static Loading Load => ClientSession.Current.Part<Loading>();
}
