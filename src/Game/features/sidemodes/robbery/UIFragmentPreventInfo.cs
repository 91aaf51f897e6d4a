/*
 * Switches between a buy button and a countdown for the selected skill, going by the protections
 * listed in Me.Ins.RobberyInfo. Set picks the state, and StartCountDown runs a one-second timer
 * whose Tick rewrites the label until the time is up. A purchase runs from OnClick through the
 * confirm dialog and Buy to the server, and OnBought adds the result to the same list that Set
 * reads. Show changes the visible part and the click handler together, so the button reacts only
 * in the Btn state.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyProtectAck.ResultCode;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The selected skill's protection against robbery: a button to buy one, or the time the protection has left,
/// ticking each second until it ends and the button comes back.
/// </summary>
public sealed class UIFragmentPreventInfo : OrlinUIBase
{
    public enum EState
    {
        None = 0,
        Btn = 1,
        CD = 2,
    }

    public const string ProtectTipKey = "FragmentRobProtectTip";
    public const string LimitText = "技能保护数已达上限！";
    public const string OfferText = "[000000]花费[-]/crystal[872812]{0}[-][000000]可保护此技能{1}小时，是否继续？[-]";

    /// <summary>Part 0 is the buy button, part 1 the countdown.</summary>
    public SceneObject?[] Parts = [];
    public EventListener? btnPrevent;
    public Label? lbCountDown;

    /// <summary>Raised with true when a protection was bought, with false when one ran out.</summary>
    public Action<bool>? OnPrevented;

    public EState Shown { get; private set; }

    Skill? skill;
    /// <summary>
    /// The end is kept as a point in time and the rest is worked out anew on each tick, so late
    /// ticks don't add up to a wrong countdown.
    /// </summary>
    DateTime overTime;
    Timer? timer;

    public void Set(Skill? target)
    {
        skill = target;
        if (Me.Ins.RobberyInfo?.ProtectItems is not { } protects || target is null)
        {
            Show(EState.None);
            return;
        }
        if (protects.FirstOrDefault(p => p.SkillId == target.ID) is not { } entry) Show(EState.Btn);
        else StartCountDown(Utility.GetDateTime(entry.OverTime));
    }

    void Show(EState state)
    {
        Shown = state;
        // Btn picks index 0 and CD index 1, while None switches every part off. Null parts are
        // passed over.
        for (var i = 0; i < Parts.Length; i++) Parts[i]?.SetActive(state != EState.None && i == (state == EState.Btn ? 0 : 1));
        if (btnPrevent is not null) btnPrevent.OnClickEvent = state == EState.Btn ? _ => OnClick() : null;
    }

    void StartCountDown(DateTime end)
    {
        overTime = end;
        // Uses the same one-second limit as Tick. Without this exit, a protection that had already
        // run out would raise OnPrevented with false as if it had just ended.
        if (Left() < 1)
        {
            Show(EState.Btn);
            return;
        }
        Show(EState.CD);
        // Writes the label now, so it doesn't show an old time until the timer first calls.
        Tick();
        // The former timer has to stop before the field is overwritten, or it would keep ticking
        // with nothing left to stop it.
        timer?.Stop();
        timer = new Timer(1, _ => Tick(), bAutoRun: true, bRunOnce: false);
    }

    double Left() => (overTime - Utility.CurDateTime).TotalSeconds;

    void Tick()
    {
        var left = Left();
        if (left < 1)
        {
            StopTimer();
            Show(EState.Btn);
            DelegateX.InvokeSafely(OnPrevented, false);
            return;
        }
        // Whole seconds are shown, rounded down: 3725.9 seconds left become 3725 and read
        // 01:02:05.
        var span = TimeSpan.FromSeconds(Math.Floor(left));
        if (lbCountDown is not null) lbCountDown.Text = Utility.F("剩余保护时间\n{0}", Utility.F("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds));
    }

    void StopTimer()
    {
        timer?.Stop();
        timer = null;
    }

    void OnClick()
    {
        var count = Me.Ins.RobberyInfo?.ProtectItems.Count ?? 0;
        if (ModelConfig.Global.FragmentRobProtect is not { } rule || skill is null) return;
        if (count >= rule.Count)
        {
            Toast(LimitText);
            return;
        }
        var tag = Utility.F(TextTemplateManager.Instance?.GetString(ProtectTipKey) ?? ProtectTipKey, rule.Count);
        // Time is divided by 60 to fill the hours in the offer, so a Time of 480 reads as 8.
        GlobalManager.Instance?.FloatingBoardManager?.ShowOkCancelMessage(tag, Utility.F(OfferText, rule.Price, rule.Time / 60), () => Buy(rule.Price), null, null, true);
    }

    void Buy(int price)
    {
        if (Me.Ins.PlayerInfo.Crystal < price)
        {
            Toast("钻石不足");
            return;
        }
        // The skill is held in a local because the reply comes later, when another one may be
        // selected.
        if (skill is not { } target) return;
        var op = new PreventRobberyOp(target.ID);
        op.Do(_ => OnBought(op.ACK, target), null);
    }

    void OnBought(S2CRobberyProtectAck? ack, Skill target)
    {
        switch (ack?.Code)
        {
            case Code.Success:
                Me.Ins.RobberyInfo?.ProtectItems.Add(new PlayerRobberyInfoProto.ProtectItemProto { SkillId = target.ID, OverTime = ack.OverTime });
                // The countdown starts only if the bought skill is still selected. Otherwise the
                // list entry alone records it, and Set finds it when that skill is chosen again.
                if (skill == target) StartCountDown(Utility.GetDateTime(ack.OverTime));
                DelegateX.InvokeSafely(OnPrevented, true);
                break;
            case Code.AlreadyProtect: Toast("该碎片已处于保护状态！"); break;
            case Code.MoneLess: Toast("钻石不足！"); break;
            case Code.CoutMax: Toast(LimitText); break;
            case Code.Error or Code.IdError or null: Toast(RobberyFights.UnknownError); break;
        }
    }

    static void Toast(string text) => HomeFeatures.Toast(text);

    protected override void DoDispose()
    {
        // A repeating timer left running would go on calling Tick on the disposed widget.
        StopTimer();
        OnPrevented = null;
        if (btnPrevent is not null) btnPrevent.OnClickEvent = null;
    }
}
