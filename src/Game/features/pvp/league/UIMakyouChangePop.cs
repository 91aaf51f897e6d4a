/*
 * Shows a small result popup with its own enter and exit animations. Coming on screen runs refrush
 * with the Shown record, which writes the labels and the bar, and the button passes its click to
 * E_OnClose, so closing is left to the owner.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>A summary of a streak, the score gained, the challenges left and a progress, shown with a fixed record.</summary>
public sealed class UIMakyouChangePop : OrlinUIBase
{
    public Button? ueokBtn;
    public Label? lbleftTimes, lbsucc, lbscore, lbProgress;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;
    public Sprite? slide;
    public Action? E_OnClose;

    static readonly MakyouChangeStruct Shown = new() { changeCount = 2, rateL = 66, rater = 100, count = 3, socre = 55 };

    protected override void DoPrepare()
    {
        // E_OnClose is read at the click, so the owner may set it after the popup is prepared.
        if (ueokBtn is not null) ueokBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void DoShowOnscreen() => refrush(Shown);

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(anim_out, onExitScreen);

    /// <summary>
    /// The Shown record gives "连胜3场", "积分＋55", "剩余挑战次数:2" and "66/100"; the bar takes its share
    /// from the record's own GetRate.
    /// </summary>
    public void refrush(MakyouChangeStruct data)
    {
        MakyouTexts.Set(lbsucc, Utility.F(MakyouTexts.Streak, data.count));
        MakyouTexts.Set(lbscore, Utility.F("积分＋{0}", data.socre));
        MakyouTexts.Set(lbleftTimes, Utility.F(MakyouTexts.TimesLeft, data.changeCount));
        MakyouTexts.Set(lbProgress, data.rateL.ToString(CultureInfo.CurrentCulture) + "/" + data.rater.ToString(CultureInfo.CurrentCulture));
        if (slide is not null) slide.FillAmount = data.GetRate();
    }

    protected override void DoDispose()
    {
        if (ueokBtn is not null) ueokBtn.OnClickEvent = null;
    }
}
