/*
 * Shows the number range of one server group and plays optional animations on entering and
 * leaving, falling back to the base class's effects where no animation is assigned.
 */
namespace Orlin.ProjectMirel.Features.Login;

/// <summary>A group's button: the range of server numbers it holds.</summary>
public sealed class UILoginServerGroupInfo : OrlinUIBase
{
    public Label? lbServerGroup;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    public LoginServerGroup? group { get; private set; }

    public void SetData(LoginServerGroup? data)
    {
        group = data;
        // Null data clears the label, so no range of an earlier group stays visible.
        lbServerGroup?.Text = data?.GroupRange ?? "";
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (anim_in is null) base.PlayEnterEffects(onEnterScreen);
        else OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (anim_out is null) base.PlayExitEffects(onExitScreen);
        else OrlinAnimatorTotalCommander.Play(anim_out, onExitScreen);
    }
}
