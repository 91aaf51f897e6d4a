/*
 * Shows one hero of a draw and tells the caller when its figure is ready. SetData fills in the
 * text and starts the loader, whose callback scales and sorts the figure, starts its idle
 * animation and then reports completion. Material and gold cards, or a missing loader, report at
 * once with no figure load.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The drawn hero's figure and description, with the "new" title for a hero obtained for the first time.</summary>
public sealed class UIShowNewHero : Component
{
    public const string Shader = "Unlit/Transparent Colored With HSV (Top)";
    const float FigureScale = 2f;

    public UIHeroLoader? HeroLoader;
    public SceneObject? spNewHeroTitle;
    public Label? lbNewHeroDesc;
    public Action? E_OnComplete;
    public Button? eventHero;

    HeroConfig? mHc;

    public HeroConfig? Shown => mHc;

    public void SetData(HeroConfig? config, Action? onComplete, bool isNew)
    {
        // A null config only clears: onComplete is neither stored nor called, so the caller must
        // not wait for it.
        if (config is null)
        {
            Clear();
            return;
        }
        mHc = config;
        E_OnComplete = onComplete;
        if (lbNewHeroDesc is not null) lbNewHeroDesc.Text = config.Desc;
        spNewHeroTitle?.SetActive(isNew);
        if (config.CardType is HeroCardType.MaterialCard or HeroCardType.GoldCard || HeroLoader is null)
        {
            DelegateX.InvokeSafely(onComplete);
            return;
        }
        // Set before SetHero, so a load that finishes inside that call still reaches the handler.
        HeroLoader.E_OnInitialized = OnNewHeroLoaded;
        HeroLoader.SetHero(config.ID, displayShadow: true, 10, Shader, blocker: true);
    }

    void OnNewHeroLoaded(bool loaded)
    {
        // The loaded flag is not consulted; with no figure the setup is skipped, yet completion is
        // still reported below.
        if (HeroLoader?.Figure is { } figure)
        {
            figure.Object.SetActive(true);
            figure.Transform.LocalScale *= FigureScale;
            // The figure draws just above the reveal's own panel, under anything opened over it.
            var order = (Object.GetComponentInParent<Panel>()?.Depth ?? 0) + 1;
            foreach (var renderer in figure.Object.GetComponentsInChildren<MeshRenderer>(true)) renderer.SortingOrder = order;
            if (figure.Data?.FindAnimation("idle_a") is not null) figure.Play(0, "idle_a", true);
        }
        DelegateX.InvokeSafely(E_OnComplete);
    }

    protected override void OnStart()
    {
        // The handler reads mHc at press time, so it follows later SetData calls and does nothing
        // after Clear.
        if (eventHero is not null) eventHero.OnClickEvent = _ =>
        {
            if (mHc is { } config) new ArrayEditorIntent(new Hero(config, null, 0)).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        };
    }

    public void Clear()
    {
        if (lbNewHeroDesc is not null) lbNewHeroDesc.Text = "";
        HeroLoader?.Clear();
        mHc = null;
    }

    protected override void OnDestroy()
    {
        mHc = null;
        E_OnComplete = null;
    }
}
