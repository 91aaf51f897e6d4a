namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The battle-power change display: the signed change rising (gain) or falling (loss), then its callback.</summary>
public sealed class UIScreenPowerChange : Component
{
    public OrlinAnimatorTotalCommander? anim_up;
    public OrlinAnimatorTotalCommander? anim_down;
    public Label? lbPower;
    public Action? E_OnFinish;

    public void Show(int deltaPower, Action? callback)
    {
        E_OnFinish = null;
        OrlinAnimatorX.StopAllSafely(anim_up);
        OrlinAnimatorX.StopAllSafely(anim_down);
        if (lbPower is not null) lbPower.Text = deltaPower >= 0 ? "+" + deltaPower : deltaPower.ToString();
        E_OnFinish = callback;
        OrlinAnimatorX.PlayAllSafely(deltaPower >= 0 ? anim_up : anim_down, Stop);
    }

    /// <summary>Reports the end of the display; no animation is stopped.</summary>
    public void Stop()
    {
        if (E_OnFinish is not null) DelegateX.InvokeSafely(E_OnFinish);
    }
}
