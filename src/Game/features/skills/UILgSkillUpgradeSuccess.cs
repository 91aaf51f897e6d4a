/*
 * Fills the popup in SetData and reveals it in PlayEnterEffects, which centres the star row from
 * the number SetData stored, so SetData has to run before the entrance. The button only raises
 * OnClose, leaving the closing to whoever set it.
 */
namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The popup after a skill's star was raised: the raised skill's picture, its centred star row and description.</summary>
public sealed class UILgSkillUpgradeSuccess : OrlinUIBase
{
    const float StarStep = 21;

    public UILuggagePortrait? Portrait;
    public UICmStarDisplayer? Stars;
    public Label? lbName, lbDesc;
    public EventListener? Button;
    public OrlinScalingAnimator? enterAnim;

    public SkillHolding? Holding { get; private set; }

    public Action? OnClose { get; set; }

    public void SetData(SkillHolding? previous, SkillHolding? current)
    {
        Holding = current;
        Portrait?.Set(current?.Skill);
        Portrait?.imgStars?.Object.SetActive(false);
        if (Stars is not null) Stars.Star = current?.Skill?.Star ?? 1;
        if (lbName is not null) lbName.Text = current?.Skill is { } s ? UILuggagePortrait.NameColor(s.Rarity) + s.Name + "[-]" : "";
        if (lbDesc is not null) lbDesc.Text = current?.Skill?.Desc ?? "";
    }

    protected override void DoPrepare()
    {
        Portrait?.Prepare();
        Button?.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (Stars is not null)
        {
            // Half the width of the missing stars becomes the row's x: at scale 1 with 3 of 5
            // stars, 21 * 2 * 0.5 gives 21, and a full row gives 0. The x is assigned, not added,
            // so a repeated entrance does not shift the row further.
            var p = Stars.Transform.LocalPosition;
            Stars.Transform.LocalPosition = new Vector3(Stars.Transform.LocalScale.X * StarStep * (Stars.MaxStarCount - Stars.Star) * 0.5f, p.Y, p.Z);
        }
        Portrait?.Object.SetActive(true);
        if (enterAnim is null)
        {
            // Without an animator nothing else would report the end of the entrance, so it is
            // reported at once.
            onEnterScreen();
            return;
        }
        enterAnim.DisposableOnFinish = _ => onEnterScreen();
        enterAnim.Play();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (enterAnim is { IsPlaying: true }) enterAnim.Stop();
        onExitScreen();
    }

    protected override void DoClearData()
    {
        Button?.OnClickEvent = null;
        OnClose = null;
    }
}
