namespace Orlin.ProjectMirel.Features.Home.OnlineReward;

/// <summary>
/// The top bar's online-reward widget: a countdown to the next gift, a claimable look, or nothing once the day's
/// chain is done. It redraws when the countdown changes; a press claims a due gift with one request.
/// </summary>
public sealed class UIOnlineReward : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string AllTaken = "今日在线礼包已领取完，请明日再领取。";
    public const string TooEarly = "时间未到，不能领奖。";
    public const string SentByMail = "卡包已满，通过邮件形式发放。";
    public const string Failed = "领取失败";
    const int NoneLeft = int.MaxValue;

    public SceneObject? goEnable;
    public SceneObject? goDisable;
    public Button? btnOnClick;
    public Label? lbText;
    public BoxCollider? collider;
    int _lastTime;

    public int LastTime => _lastTime;

    static int Countdown => Me.OnlineReward?.GetDowncountTime() ?? NoneLeft;

    protected override void DoPrepare()
    {
        if (lbText is not null) lbText.Text = "";
        if (collider is not null) collider.Enabled = true;
        if (btnOnClick is not null) btnOnClick.OnClickEvent = _ => OnClicked();
        _lastTime = NoneLeft - 1;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        CheckVisible();
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void OnUpdate()
    {
        if (State >= UIState.Animating) CheckVisible();
    }

    /// <summary>The home screen came to the front: the next check redraws even an unchanged countdown.</summary>
    public void Refresh() => _lastTime = -1;

    public void CheckVisible()
    {
        var t = Countdown;
        if (t == _lastTime) return;
        _lastTime = t;
        SetWidgetState();
    }

    public void SetWidgetState()
    {
        var t = _lastTime;
        goEnable?.SetActive(t == 0);
        goDisable?.SetActive(t > 0 && t != NoneLeft);
        if (collider is not null) collider.Enabled = t != NoneLeft;
        if (t > 0 && t != NoneLeft && lbText is not null) lbText.Text = ToFormatTime(t);
    }

    /// <summary>Hours, minutes and seconds of the day part, two digits each; whole days are dropped.</summary>
    public static string ToFormatTime(int s) =>
        s < 1 ? "00:00:00" : $"{s % 86400 / 3600:00}:{s % 3600 / 60:00}:{s % 60:00}";

    public void OnClicked()
    {
        var t = Countdown;
        if (t == NoneLeft)
        {
            Toast.Show(AllTaken);
            return;
        }
        if (t >= 1)
        {
            Toast.Show(TooEarly);
            return;
        }
        var op = new OnlineRewardOp();
        op.Do(_ => OnReply(op.ACK), null);
    }

    static void OnReply(S2COnlineRewardAck? ack)
    {
        Me.OnlineReward?.LoadFromProto(ack?.Info);
        switch (ack?.Code)
        {
            case S2COnlineRewardAck.ResultCode.Success:
                Me.ApplyChange(ack.Changes, true, null);
                if (!ack.Changes.Any(c => c.Count >= 1)) Toast.Show(SentByMail);
                break;
            case S2COnlineRewardAck.ResultCode.CountdownError: Toast.Show(TooEarly); break;
            case S2COnlineRewardAck.ResultCode.HasReceived: Toast.Show(AllTaken); break;
            default: Toast.Show(Failed); break;
        }
    }

    protected override void DoClearData()
    {
        if (lbText is not null) lbText.Text = "";
        if (collider is not null) collider.Enabled = false;
        if (btnOnClick is not null) btnOnClick.OnClickEvent = null;
    }

    /// <summary>A gift box of its own that glows when claimable, with the countdown under it.</summary>
    public static UIOnlineReward Build(SceneObject parent)
    {
        var root = new SceneObject(nameof(UIOnlineReward), parent);
        UiKit.Sprite(root, "Gift", "Icon_OnlineGift", 64, 64, 5, 0, 4);
        root.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(96, 96);
        return Attach(root.AddComponent<Button>());
    }

    /// <summary>
    /// Gives a top-bar button the widget: a glow and "领取" while claimable, the countdown under it while waiting. The
    /// widget lives on a child of the button, since a panel shows and hides its own object as it enters and leaves,
    /// and the button's own showing belongs to the home screen's hide list.
    /// </summary>
    public static UIOnlineReward Attach(Button button)
    {
        var root = new SceneObject(nameof(UIOnlineReward), button.Object);
        var widget = root.AddComponent<UIOnlineReward>();
        widget.collider = button.Object.GetComponent<BoxCollider>();
        widget.btnOnClick = button;
        var enable = new SceneObject("Enable", root);
        UiKit.Sprite(enable, "Glow", "Badge", 84, 84, 2, 0, 0).Alpha = 0.6f;
        UiKit.Label(enable, "Caption", "领取", UiTheme.NoteSize, 7, 0, -43);
        var disable = new SceneObject("Disable", root);
        widget.lbText = UiKit.Label(disable, "Countdown", "", UiTheme.TinySize, 7, 0, -43);
        widget.goEnable = enable;
        widget.goDisable = disable;
        enable.SetActive(false);
        disable.SetActive(false);
        return widget;
    }
}
