/*
 * Lets a host react to a tab press and move the tab between its selected and unselected looks.
 * DoPrepare wires the press to E_OnClick, Select plays a transition and then the matching resting
 * look, and DoClearData drops both handlers, so a reused tab needs its E_OnClick set again.
 */
namespace Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>One tab of the activity screen: raises its activity id when pressed and plays its selection looks.</summary>
public sealed class UIOpActivityContent : OrlinUIBase
{
    public OrlinAnimatorTotalCommander? anim_select, anim_noselect, anim_stay_select, anim_stay_noselect;
    public EventListener? collider;
    public Action<int>? E_OnClick;
    public bool bAnimated;
    public int mOpActivityId = -1;

    public void SetData(int opActivityId) => mOpActivityId = opActivityId;

    public void Select(bool selected, Action? callback)
    {
        // Once set, this keeps DoShowOnscreen from starting the unselected resting look over the
        // one chosen here.
        bAnimated = true;
        StopAll();
        (selected ? anim_select : anim_noselect).PlayAllSafely(() =>
        {
            StopAll();
            (selected ? anim_stay_select : anim_stay_noselect).PlayAllSafely(null);
            DelegateX.InvokeSafely(callback);
        });
    }

    void StopAll()
    {
        anim_select.StopAllSafely();
        anim_noselect.StopAllSafely();
        anim_stay_select.StopAllSafely();
        anim_stay_noselect.StopAllSafely();
    }

    protected override void DoPrepare()
    {
        // The id is read at press time, so SetData may run before or after this.
        if (collider is not null) collider.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, mOpActivityId);
    }

    protected override void DoShowOnscreen()
    {
        if (!bAnimated) anim_stay_noselect.PlayAllSafely(null);
    }

    protected override void DoClearData()
    {
        if (collider is not null) collider.OnClickEvent = null;
        E_OnClick = null;
    }
}
