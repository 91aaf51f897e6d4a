/*
 * Shows one server and passes a click on it to E_OnClicked. SetData fills the labels and marks and
 * replaces the click handler, while each screen effect resets the opposite animation before
 * playing its own.
 */
namespace Orlin.ProjectMirel.Features.Login;

/// <summary>A server entry of the kit's other look: its number and name, with a mark when it is full or new.</summary>
public sealed class UILoginServerContent : OrlinUIBase
{
    public Label? lbAreaID, lbAreaName;
    public Sprite? spBaoMan, spXinQu;
    public EventListener? btn;
    public OrlinAnimatorTotalCommander? animEnter, animExit;

    public LoginServerInfo? data { get; private set; }

    public Action<LoginServerInfo>? E_OnClicked { get; set; }

    public void SetData(LoginServerInfo? info)
    {
        data = info;
        lbAreaID?.Text = info?.DisplayId ?? "";
        lbAreaName?.Text = info?.Name ?? "";
        // The handler keeps this info but reads E_OnClicked at click time, so the callback may be
        // assigned after SetData. Null info removes the handler.
        if (btn is not null) btn.OnClickEvent = info is null ? null : _ => DelegateX.InvokeSafely(E_OnClicked, info);
        // State 1 shows this mark and 0 the other; state 2 or null info hides both.
        spBaoMan?.Object.SetActive(info is { State: 1 });
        spXinQu?.Object.SetActive(info is { State: 0 });
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        animExit?.ResetAll();
        if (animEnter is null) DelegateX.InvokeSafely(onEnterScreen);
        else OrlinAnimatorTotalCommander.Play(animEnter, onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        animEnter?.ResetAll();
        if (animExit is null) DelegateX.InvokeSafely(onExitScreen);
        else OrlinAnimatorTotalCommander.Play(animExit, onExitScreen);
    }
}
