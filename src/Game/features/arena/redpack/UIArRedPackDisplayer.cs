/*
 * Shows one tab's packets and handles grabbing, with RedPackIntent supplying both replies through
 * Set. Set and the tab event each store category and then call setDetail, which rebuilds the table
 * from acks, refreshes the counters and passes the reply to SetDeliveryLook. A tap goes through
 * snatchRedPackage's checks to the server, and dealingSnatchResults applies a success to the
 * player's model, the count and the entry. patchAckData writes the grab into the kept reply as
 * well, because setDetail reloads pickCount from it.
 */
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;
using PickCode = Orlin.ProjectMirel.Protocol.S2CRankingPickRedPackAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Arena.RedPack;

/// <summary>
/// The red-pack screen: the packets of one kind at a time under the arena and guild tabs, the grabs left today, when
/// the lists refresh, and the send button of the player's own packet. A tap on an entry grabs a share after the
/// client's own checks; what the grab gave goes into the model and onto an award board, and the tab's kept reply is
/// patched so that switching tabs and back keeps the grabs made since the lists came.
/// </summary>
public sealed partial class UIArRedPackDisplayer : OrlinUIBase
{
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const string PanelName = "ArenaRedPackDisplayer", ResCategory = UIArena.ResCategory;
    public const string ConfirmDeliveryTemplate = "ArenaPopUpConfirmDelivery", CustomTemplate = "ArenaPopUpCustom", ItemTemplate = "RedPackItem";
    public const string RulesTemplate = UIArena.RulesTemplate, ResultTemplate = "ArenaPopUpRedPackResult", ExtraRedPackTemplate = "ArenaPopUpExtraRedPack";
    public const string Own = "无法抢自己发送的红包", Emptied = "红包已被洗劫一空", Wait = "手下留情，稍后再试", Failed = "抢红包失败";
    public const string AllTaken = "红包已被抢光", NoGrabsLeft = "抢红包次数已用完", GuildOnlyKey = "Guild_Red_Packet_3", RulesKey = "red_packet_tips_3";

    /// <summary>The send button's looks.</summary>
    public enum Mode { Innate = 0, Crystal = 1, Disable = 2, Deliveried = 3 }

    public UIArRedPackDeliveryBtn? Delivery;
    public Button? CloseBtn, HelpBtn;
    public Label? RemainCount, RefreshTimeLabel;
    public Table? Table;
    public Sprite? NoRedPack;
    public OrlinUIBtnGroup? TabGroup;
    public SceneObject?[] RemainBgs = new SceneObject?[2];

    UIArena? arena;
    /// <summary>
    /// Grabs used on the showing tab: loaded by setDetail and raised by 1 on each successful grab.
    /// </summary>
    int pickCount;
    List<RedPackCoolDownTimeProto>? cdList;
    /// <summary>
    /// Stays -1 until a reply with send info is shown; the value then outlives a tab switch.
    /// </summary>
    int lastRank = -1;
    /// <summary>
    /// Indexed by tab, so the order is part of the contract: RedPackIntent adds the normal reply
    /// first and the guild reply second.
    /// </summary>
    List<S2CRedPackListAck> acks = [];
    int category;
    int defaultIndex;

    public int getCategory => category;

    public int PickCount => pickCount;

    /// <summary>
    /// Built from the table's children on each read, so a kept result does not follow a later
    /// rebuild.
    /// </summary>
    public IReadOnlyList<UIArRedPackItem> Items => Table is null ? [] : [.. Table.Object.Children.Select(c => c.GetComponent<UIArRedPackItem>()).OfType<UIArRedPackItem>()];

    static void tip(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => handleClose();
        if (HelpBtn is not null) HelpBtn.OnClickEvent = _ => handleRules();
        if (TabGroup is null) return;
        TabGroup.Init();
        TabGroup.OnButtonSelected_Index += (_, index) =>
        {
            // Set before drawing, since the grab limits and the send button's actions read
            // category, not the index.
            category = index;
            setDetail(index);
        };
        TabGroup.EnterScreen();
    }

    /// <summary>Both lists arrived: keep them and show the default tab.</summary>
    public void Set(List<S2CRedPackListAck>? list, Kind tab)
    {
        // A null list draws 0 grabs left and keeps the replies and entries already there.
        if (list is null)
        {
            if (RemainCount is not null) RemainCount.Text = "0";
            return;
        }
        acks = list;
        defaultIndex = (int)tab;
        TabGroup?.SelectButton(defaultIndex, false);
        // category is set and the tab drawn here directly, so the first display does not depend on
        // SelectButton raising its event.
        category = defaultIndex;
        setDetail(defaultIndex);
    }

    /// <summary>The maximum of the day's grabs of a tab by the player's VIP level; 0 for a tab other than the two.</summary>
    static int TabMax(int tab) => (Kind)tab switch
    {
        Kind.Normal => VIPLevelTemplates?.GetArenaRedPackPickMaxCount(Me.VIPLevel) ?? 0,
        Kind.Guild => VIPLevelTemplates?.GetGuildRedPackPickMaxCount(Me.VIPLevel) ?? 0,
        _ => 0,
    };

    void setDetail(int t)
    {
        Prepare();
        arena = UIArena.Arena;
        // The replies are empty until Set runs, so a tab selected early stops here, as does an
        // index outside the list.
        if (acks.Count <= t || t < 0) return;
        var reply = acks[t];
        handleCategory(t, reply);
        cdList = reply.PickCoolDownTimes;
        if (Table is not { } table) return;
        // ToList takes a copy, because destroying a child may change the collection being walked.
        foreach (var child in table.Object.Children.ToList()) EngineObject.Destroy(child);
        table.Reposition();
        if (reply.RedPacks.Count > 0)
        {
            NoRedPack?.Object.SetActive(false);
            for (var i = 0; i < reply.RedPacks.Count; i++)
            {
                if (reply.RedPacks[i] is not { } packet) continue;
                var item = UILoader.Load<UIArRedPackItem>(ItemTemplate, ResCategory, table.Object);
                if (item is null) continue;
                item.Object.Name = i.ToString(CultureInfo.InvariantCulture);
                var coolDown = cdList?.FirstOrDefault(c => c.RedPackId == packet.RedPackId);
                // The closure keeps this packet and this item, so the grab's reply can be applied
                // to the entry that was tapped.
                item.SetDetail(packet, coolDown, () => snatchRedPackage(packet, item));
                item.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
            table.Reposition();
            // The second layout runs a frame later, when the table may be gone with the screen,
            // hence the check.
            Defer.Frames(1, () =>
            {
                if (!table.IsDestroyed) table.Reposition();
            });
        }
        else NoRedPack?.Object.SetActive(true);
        pickCount = reply.RedPackPickCount;
        SetDeliveryLook(reply);
    }

    void handleCategory(int t, S2CRedPackListAck reply)
    {
        // Uses the reply's own count, because setDetail updates pickCount after this call. A limit
        // of 5 with 7 used shows 0, not -2.
        if (RemainCount is not null) RemainCount.Text = Math.Max(0, TabMax(t) - reply.RedPackPickCount).ToString(CultureInfo.InvariantCulture);
        if (RefreshTimeLabel is not null)
            RefreshTimeLabel.Text = ((Kind)t == Kind.Guild ? ModelConfig.Global.Redpacket_Guild_Refresh_Time : ModelConfig.Global.Redpacket_Refresh_Time) ?? "";
        for (var i = 0; i < RemainBgs.Length; i++) RemainBgs[i]?.SetActive(i == t);
    }

    /// <summary>The grabs left on the showing tab, drawn at least 0; the value given back is not floored.</summary>
    int refreshRemainCount()
    {
        var remain = TabMax(category) - pickCount;
        if (RemainCount is not null) RemainCount.Text = Math.Max(0, remain).ToString(CultureInfo.InvariantCulture);
        return remain;
    }

    // ---- grabbing ----

    void snatchRedPackage(RankingRedPackProto packet, UIArRedPackItem item)
    {
        // Compares the low 32 bits of the sender's id with the player's int id: 4294967301 (2^32 +
        // 5) becomes 5. The unchecked cast lets values above int.MaxValue wrap to negative instead
        // of throwing. A packet without sender info skips this test.
        if (packet.PlayerInfo is { } sender && unchecked((int)(sender.PlayerId & 0xFFFFFFFF)) == Me.ID)
        {
            tip(Own);
            return;
        }
        if (packet.CurCount < 1)
        {
            tip(Emptied);
            return;
        }
        // The showing tab's own maximum decides, as the remaining count shows it; the board names the arena's.
        if (pickCount >= TabMax(category))
        {
            Global?.FloatingBoardManager?.ShowVipRelatedDialog(VipRelatedDialogType.GetRedPack, TabMax((int)Kind.Normal), false);
            return;
        }
        if (item.IsSelfCD)
        {
            tip(Wait);
            return;
        }
        // Besides the entry's own state, the end time in the reply's list is checked; one that has
        // already passed lets the grab go on.
        if (cdList?.FirstOrDefault(c => c.RedPackId == packet.RedPackId) is { } coolDown && (Utility.GetDateTime(coolDown.OverTime) - Utility.CurDateTime).TotalSeconds > 0)
        {
            tip(Wait);
            return;
        }
        var op = new SnatchRedPackageOP((Kind)category, packet.RedPackId);
        // op.ACK is read when the reply arrives, by which time a tab switch may have destroyed the
        // item; the result handler tests IsDestroyed before touching it.
        op.Do(_ => dealingSnatchResults(packet.RedPackId, op.ACK, item), null);
    }

    void dealingSnatchResults(int id, S2CRankingPickRedPackAck? ack, UIArRedPackItem item)
    {
        // A missing reply is handled like a plain error, and cases other than success return
        // before the model is touched.
        switch (ack?.Code)
        {
            case null or PickCode.Error: tip(Failed); return;
            case PickCode.NoFoundRedPackError or PickCode.NoInSending: tip(AllTaken); return;
            case PickCode.RedPackIsEmptyError:
                tip(AllTaken);
                if (!item.IsDestroyed) item.ApplyCD(TimeSpan.Zero, true);
                return;
            case PickCode.GuildNotMatch:
                if (TextTemplates?.GetString(GuildOnlyKey) is { Length: > 0 } text) tip(text);
                return;
            case PickCode.NoEnoughTimesError: tip(NoGrabsLeft); return;
            case PickCode.InCDError: tip(Wait); return;
            case PickCode.Success: break;
            default: return;
        }
        Me.PlayerInfo.Reputation += ack.Reputation;
        arena?.MeDisp?.RefreshReputation(ack.Reputation);
        Me.Luggage.ApplyChangeItemProtos(ack.Items);
        // Raised before refreshRemainCount, so the figure passed to the award board counts this
        // grab: a limit of 5 with 2 used before gives 2 left.
        pickCount++;
        popUpRedPackResult(ack, refreshRemainCount());
        if (!item.IsDestroyed) item.ApplyCD(Utility.GetDateTime(ack.OverTime) - Utility.CurDateTime, true);
        patchAckData(id, ack.OverTime);
    }

    void popUpRedPackResult(S2CRankingPickRedPackAck ack, int remain)
    {
        var things = ack.Items.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().ToList();
        if (ack.GuildContribution > 0) things.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.GuildContribution, ack.GuildContribution));
        if (ack.Reputation > 0) things.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Reputation, ack.Reputation));
        if (ack.Crystal > 0) things.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, ack.Crystal));
        // With nothing won the award board is not opened; the caller still updates the entry's
        // cooldown and the kept reply.
        if (things.Count == 0) return;
        Global?.FloatingBoardManager?.ShowAwardThings(things, () => UIArena.Arena?.ActivateFunnyRenderers(false), remain, false);
    }

    /// <summary>
    /// Brings the kept reply in step with the grab: one more pick, one share less in the packet and
    /// a new cooldown entry. From 2 picks and 4 shares it goes to 3 picks and 3 shares.
    /// </summary>
    void patchAckData(int id, long overTime)
    {
        if (acks.Count <= category) return;
        var reply = acks[category];
        reply.RedPackPickCount++;
        if (reply.RedPacks.FirstOrDefault(p => p?.RedPackId == id) is { } packet) packet.CurCount--;
        reply.PickCoolDownTimes.Add(new RedPackCoolDownTimeProto { RedPackId = id, OverTime = overTime });
    }

    // ---- rules and closing ----

    /// <summary>Where the rules and the send popups go: beside the arena when it is there, else beside this screen.</summary>
    SceneObject? PopupParent => (UIArena.Arena?.Object ?? Object).Parent;

    // The nearest panel counts this screen's own: from its parent up, the popups would open under this screen.
    int PopupDepth => Object.GetComponentInParent<Panel>()?.Depth ?? 0;

    void handleRules()
    {
        var text = "[000000]" + ArenaPopups.Lines(TextTemplates?.GetString(RulesKey) ?? "");
        var rules = UILoader.Load<UIArRulesDisplayer>(RulesTemplate, ResCategory, PopupParent, PopupDepth);
        if (rules is null) return;
        rules.Sentence = text;
        rules.ActiveFigures = false;
        rules.Prepare();
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    void handleClose()
    {
        // Turns back on the renderers that RedPackIntent switched off when it showed the lists,
        // before the screen is left.
        UIArena.Arena?.ActivateFunnyRenderers(true);
        IntentStack.GoBack();
    }

    protected override void DoDispose()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = null;
    }
}
