namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>Starts a carousel figure on its idle animation, without the interface or battle animation sets.</summary>
public sealed class UIScrollerCharacter : Component
{
    public AnimatedSkeletonView? skeletonAnimation;

    protected override void OnStart()
    {
        if (skeletonAnimation is null) return;
        skeletonAnimation.SetAnimation(loadUIAnimation: false, loadBattleAnimation: false);
        skeletonAnimation.animationName = AnimatedSkeletonView.DefaultAnimation;
    }
}

/// <summary>A developer component: its reload button reloads the press effects of the button being tuned and flashes itself.</summary>
public sealed class UIEeButtonEffectsEditor : Component
{
    public EventListener? ReloadBtn;
    public OrlinUIButton? TestButton;

    protected override void OnStart()
    {
        if (ReloadBtn is null) return;
        ReloadBtn.OnClickEvent += _ => TestButton?.InitEffects();
        ReloadBtn.OnClickEvent += _ => ReloadBtn.GetComponent<AlphaAnimator>()?.Play();
    }
}
