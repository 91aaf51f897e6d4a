namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The VIP level-up popup: the new level's badge, the level and the player's name. Its confirm closes it; else it
/// closes itself after <see cref="AutoCloseSeconds"/>, but only while it is still the top screen, so the timer
/// never closes a screen opened over it, and a popup already closed stops its timer.
/// </summary>
public sealed class UIVipUpCtrller : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIVipUp";
    public const float AutoCloseSeconds = 4f;
    const int LargeBadgeLevel = 10;

    public Sprite? spVip;
    public Label? TitleVip, ContentName;
    public Button? eventConfirm;

    public VipUpIntent? Owner { get; set; }

    Engine.Routine? _timer;

    public void SetData()
    {
        var level = Me.VIPLevel;
        if (spVip is not null)
        {
            spVip.SpriteName = "VIP" + level.ToString(CultureInfo.InvariantCulture);
            spVip.MakePixelPerfect();
            spVip.Transform.LocalScale = level >= LargeBadgeLevel ? new Vector3(0.95f, 0.95f, 1) : Vector3.One;
        }
        if (TitleVip is not null) TitleVip.Text = level.ToString(CultureInfo.InvariantCulture);
        if (ContentName is not null) ContentName.Text = Me.Name;
        if (eventConfirm is not null) eventConfirm.OnClickEvent = _ => Close();
    }

    protected override void DoShowOnscreen() => _timer ??= StartRoutine(CloseLater());

    System.Collections.IEnumerator CloseLater()
    {
        yield return Engine.Wait.Seconds(AutoCloseSeconds);
        _timer = null;
        Close();
    }

    void Close()
    {
        StopTimer();
        if (Owner is { } owner && IntentStack.Peek() == owner) IntentStack.GoBack();
    }

    void StopTimer()
    {
        if (_timer is { } timer) StopRoutine(timer);
        _timer = null;
    }

    protected override void DoDispose()
    {
        StopTimer();
        if (eventConfirm is not null) eventConfirm.OnClickEvent = null;
        Owner = null;
    }
}
