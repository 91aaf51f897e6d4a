namespace Orlin.ProjectMirel.Features.Arena.RedPack;

/// <summary>
/// One red packet of the list: its sender, the grabs it has left and its look: yellow and swaying while it can be
/// grabbed, grey with the player's own countdown while he must wait, the done mark when it is empty. The packet is
/// the tab's reply's own object, so the screen's patch after a grab is what the entry shows next time.
/// </summary>
public sealed class UIArRedPackItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string BGSlotYellow = "UIPvPRPYellow", BGSlotGray = "UIPvPRPGray", CountSlotYellow = "UIPvPRPTxtCountSlot", CountSlotGray = "UIPvPRPTxtCountSlotGray";

    public Sprite? Vip, Frame, BGSlot, TimerSprite, DoneSprite, CountSlot;
    public TextureWidget? Portrait;
    public Label? LvText, NameText, TimeLabel, CountLabel, LastRank, GuildName;
    public Button? SnatchBtn;
    public OrlinAnimatorTotalCommander? anim_active, anim_click;

    bool isSelfCD;
    Timer? t;
    RankingRedPackProto? data;
    int seconds;
    TimeSpan remaining;

    public bool IsSelfCD => isSelfCD;

    public RankingRedPackProto? Data => data;

    /// <summary>The running countdown's timer, none once it stopped.</summary>
    internal Timer? Ticker => t is { bKilled: false } ? t : null;

    public void SetDetail(RankingRedPackProto? packet, RedPackCoolDownTimeProto? coolDown, Action? onTap)
    {
        Clear();
        Prepare();
        if (packet is null) return;
        data = packet;
        if (SnatchBtn is not null) SnatchBtn.OnClickEvent = _ => Tap(onTap);
        var sender = packet.PlayerInfo;
        Write(LvText, (sender?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        Write(NameText, sender?.Name ?? "");
        Write(GuildName, Utility.FormatGuildName(sender?.GuildInfo, null));
        Write(CountLabel, "x" + packet.CurCount.ToString(CultureInfo.InvariantCulture));
        Write(LastRank, (packet.RedPackId + 1).ToString(CultureInfo.InvariantCulture));
        if (packet.CurCount < 1) ShowDone();
        else
        {
            TimerSprite?.Object.SetActive(true);
            DoneSprite?.Object.SetActive(false);
            if (coolDown is not null) ApplyCD(Utility.GetDateTime(coolDown.OverTime) - Utility.CurDateTime, false);
            else
            {
                TimerSprite?.Object.SetActive(false);
                Yellow();
            }
        }
        if (Vip is not null)
        {
            Vip.Object.SetActive(sender is { Vip: not 0 });
            if (sender is { Vip: not 0 }) Vip.SetSprite("VIP" + sender.Vip);
        }
        if (sender is null || HeroConfig.Get(sender.HeadIconId) is not { } hero) return;
        Global?.BundleManager?.SetUITexture(Portrait, "icon_heroes", hero.Icon, null);
        if (Portrait is not null) Portrait.UvRect = UIArena.LayoutRect;
        if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
    }

    /// <summary>The tap plays its animation behind the blocker; the grab follows when it ends.</summary>
    void Tap(Action? onTap)
    {
        ScreenBlocker.Block();
        anim_active?.StopAll();
        OrlinAnimatorTotalCommander.Play(anim_click, () =>
        {
            ScreenBlocker.Unblock();
            DelegateX.InvokeSafely(onTap);
        });
    }

    /// <summary>The player's own cool-down on this packet, with one grab counted off when asked.</summary>
    public void ApplyCD(TimeSpan remainingTime, bool countOneOff)
    {
        if (countOneOff && data is not null)
        {
            var left = data.CurCount - 1;
            if (left < 1)
            {
                ShowDone();
                return;
            }
            Write(CountLabel, "x" + left.ToString(CultureInfo.InvariantCulture));
            DoneSprite?.Object.SetActive(false);
        }
        remaining = remainingTime;
        seconds = (int)remainingTime.TotalSeconds;
        if (seconds < 1)
        {
            isSelfCD = false;
            Write(TimeLabel, "");
            TimerSprite?.Object.SetActive(false);
            Yellow();
            return;
        }
        isSelfCD = true;
        TimerSprite?.Object.SetActive(true);
        anim_active?.StopAll();
        if (BGSlot is not null) BGSlot.SpriteName = BGSlotGray;
        if (CountSlot is not null) CountSlot.SpriteName = CountSlotGray;
        WriteCountdown();
        t?.Stop();
        t = new Timer(1, _ => Tick(), bAutoRun: true, bRunOnce: false);
    }

    void Tick()
    {
        seconds--;
        if (seconds < 1)
        {
            if (!IsDestroyed)
            {
                Write(TimeLabel, "");
                TimerSprite?.Object.SetActive(false);
                Yellow();
            }
            t?.Stop();
            isSelfCD = false;
            return;
        }
        remaining -= TimeSpan.FromSeconds(1);
        WriteCountdown();
    }

    // A countdown past a day is written as the time of day it would be: the pattern wraps at 24 hours.
    void WriteCountdown() => Write(TimeLabel, new DateTime(Math.Max(0, remaining.Ticks) % TimeSpan.TicksPerDay).ToString("HH:mm:ss", CultureInfo.InvariantCulture));

    void Yellow()
    {
        if (BGSlot is not null) BGSlot.SpriteName = BGSlotYellow;
        if (CountSlot is not null) CountSlot.SpriteName = CountSlotYellow;
        anim_active?.PlayAll(null);
    }

    void ShowDone()
    {
        DoneSprite?.Object.SetActive(true);
        TimerSprite?.Object.SetActive(false);
        Write(CountLabel, "");
    }

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void Clear()
    {
        ArenaPopups.Empty(LvText, NameText, TimeLabel, CountLabel, LastRank, GuildName);
        if (Portrait is not null) Portrait.MainTexture = null;
        if (SnatchBtn is not null) SnatchBtn.OnClickEvent = null;
        isSelfCD = false;
        t?.Stop();
        t = null;
        data = null;
    }

    // A destroyed entry is disposed first, which stops its timer too.
    protected override void DoDispose() => Clear();
}
