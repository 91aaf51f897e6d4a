/*
 * Shows the day's sparring counts and passes the spar and close clicks to the owner's delegates,
 * whatever the count left.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The invitation to a sparring fight: today's rewarded fights and those left, spar and close. It refuses nothing.</summary>
public sealed class DialogQieCuo : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "DialogQieCuo", TimesKey = "friend_tip_10", RestKey = "friend_tip_11";

    public Label? lbTimes, lbRestTimes;
    public Button? QieCuoBtn, CloseBtn;
    public Action? OnQieCuo, OnClose;

    protected override void DoInit()
    {
        if (QieCuoBtn is not null) QieCuoBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnQieCuo);
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    /// <summary>
    /// The counts are read when the dialog is prepared, not while it is open, so a later change
    /// does not reach the labels by itself.
    /// </summary>
    protected override void DoPrepare()
    {
        if (lbTimes is not null) lbTimes.Text = Utility.F(ModelConfig.Tr(TimesKey), FriendThings.ToadyMaxQieCuo);
        if (lbRestTimes is not null) lbRestTimes.Text = Utility.F(ModelConfig.Tr(RestKey), Me.FriendThings.TodayRestQieCuoCount);
    }

    /// <summary>
    /// Clicks after disposal then reach nobody, and the owner is no longer referenced.
    /// </summary>
    protected override void DoDispose() => OnQieCuo = OnClose = null;
}
