using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;
using Code = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// What the three chat screens share: the channel tabs, the list of lines kept scrolled to the newest, the input with
/// its checks before a line is sent, and the free-line and price labels. Each screen says how it differs.
/// </summary>
public abstract class UIChatBase : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    public const string TooLongText = "聊天最多26字，发送失败", NoGuildText = "无公会", FailedText = "发送失败", NoCrystalText = "钻石不足";
    public const float FillSecondsPerLine = 0.08f, PushSeconds = 0.5f;
    const string Category = "Chat";

    public UIChatListAnimator? ChatList;
    public OrlinUIBtnGroup? TabButton;
    public InputField? Input;
    public Button? SendButton, CloseButton;
    public Label? lbFreeTimes, lbPrice;
    public SceneObject? spSendWorld, spSendGuild, UnReadTagWorld, UnReadTagGuild;

    /// <summary>The channel the intent asked for; each screen opens on its own first channel whatever it says.</summary>
    public ChatType ChatTypeToOpen { get; set; }

    public Action? E_OnClose;

    protected readonly bool[] mChannelNeedRefresh = [true, true];
    protected bool mIsDebugMode;
    protected ChatChannel? mCurChat;
    protected int mSelectedIndex;

    public ChatChannel? CurrentChannel => mCurChat;

    protected abstract ChatType FirstChannel { get; }

    protected abstract int FirstTab { get; }

    protected abstract string RowTemplate { get; }

    /// <summary>The screen that asks the server on every entry, reads unread lines only as they come, and knows no line click.</summary>
    protected virtual bool IsPlainChat => false;

    /// <summary>The sender's player card, with the guild buttons for a guild-channel line.</summary>
    protected virtual void OnHeadClick(S2CChatNtf? line)
    {
        if (line?.Sender is not { } sender) return;
        var player = Friend.CreateFromSummaryProto(sender);
        var guildLine = line.Type == ChatType.Guild;
        new PlayerInfoGetOp((long)sender.PlayerId).Do(reply =>
        {
            if (reply is S2CQueryPlayerSummaryInfoAck ack)
                Global?.FloatingBoardManager?.ShowPlayerInfoPanel(player, ack.GuildPostion, ack.PveRanking, Object.Parent, guildLine);
        }, null);
    }

    /// <summary>A guild's recruitment line applies to join that guild.</summary>
    protected virtual void OnLineClick(S2CChatNtf? line)
    {
        if (line is not { IsGuildInvite: true, Sender.GuildInfo: { } guild }) return;
        DebugLog.Log("Apply to enter guild " + guild.Name, Category);
        new GuildJoinOp(guild.Id).Do(reply =>
        {
            if (reply is S2CGuildJoinAck { Code: (S2CGuildJoinAck.ResultCode)1 }) Say("申请成功");
        }, null);
    }

    protected override void DoInit()
    {
        if (TabButton is not null) TabButton.OnButtonSelected_Index += OnChangeTab;
        mChannelNeedRefresh[0] = mChannelNeedRefresh[1] = true;
        if (ChatList is not null)
        {
            ChatList.Visualizer = new ChatListVisualizer(RowTemplate, OnHeadClick, IsPlainChat ? null : OnLineClick);
            ChatList.Init();
        }
        ChatManager.getInstance.E_ReceiveMsg = OnReceiveMsg;
        mIsDebugMode = ChatIntentBase.IsDebugMode();
    }

    protected override void DoPrepare()
    {
        ChatTypeToOpen = FirstChannel;
        mSelectedIndex = FirstTab;
        TabButton?.SelectButton(FirstTab, false);
        ChatList?.Prepare();
        if (SendButton is not null) SendButton.OnClickEvent = _ => OnSend();
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (Input is not null) Input.OnSubmit = _ => OnSend();
    }

    protected override void DoShowOffscreen()
    {
        mCurChat = ChatManager.getInstance.GetChatChannelByType(ChatTypeToOpen);
        TabButton?.EnterScreen();
        ChatList?.EnterScreen(() =>
        {
            FetchChannel();
            RefreshChannelChatFreeTime();
            HideUnreadTags();
        }, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    protected override void DoDispose()
    {
        if (TabButton is { } tabs)
        {
            tabs.OnButtonSelected_Index -= OnChangeTab;
            tabs.Dispose();
        }
        if (ChatList is { } list)
        {
            list.DataList?.Clear();
            list.Dispose();
        }
        if (SendButton is not null) SendButton.OnClickEvent = null;
        if (CloseButton is not null) CloseButton.OnClickEvent = null;
        if (ChatManager.IfAny is { } chat) chat.E_ReceiveMsg = null;
        // A screen disposed as the game shuts down has no connection left to tell.
        if (Global?.NetManager is not null) new ChatEndOp().Do(_ => { }, null);
    }

    void HideUnreadTags()
    {
        UnReadTagWorld?.SetActive(false);
        UnReadTagGuild?.SetActive(false);
    }

    int ChannelIndex => mCurChat?.Type == ChatType.Guild ? 1 : 0;

    /// <summary>Fills from the cache, asking the server first on the channel's first showing (on every showing for the plain chat).</summary>
    protected void FetchChannel()
    {
        if (mCurChat is not { } channel) return;
        var index = ChannelIndex;
        if (!IsPlainChat && !mChannelNeedRefresh[index])
        {
            SetList();
            return;
        }
        ChatList?.PutAtRest();
        channel.RequestLastChatList(_ =>
        {
            if (!IsPlainChat) mChannelNeedRefresh[index] = false;
            SetList();
        });
    }

    void SetList()
    {
        if (mCurChat is not { } channel || ChatList?.DataList is not { } list) return;
        list.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        foreach (var line in channel.ChatList) list.Add(line);
        if (!IsPlainChat) channel.MarkOffUnReadAll();
        UpdateContent(FillSecondsPerLine * channel.ChatList.Count, false);
    }

    /// <summary>A pushed line of the channel on show joins the list; a full list shows the channel's newest lines instead.</summary>
    public void OnReceiveMsg(S2CChatNtf line)
    {
        if (mCurChat is { } channel && line.Type == channel.Type && ChatList?.DataList is { } list)
        {
            if (list.DataCount < channel.CacheSize) list.Add(line);
            else
                for (int row = list.DataCount - 1, cached = channel.ChatList.Count - 1; row >= 0 && cached >= 0; row--, cached--)
                    list.Set(row, channel.ChatList[cached]);
            list.RefreshData();
            ChatList.ReEnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
            channel.MarkOffUnReadAll();
        }
        UpdateContent(PushSeconds, true);
    }

    /// <summary>On a later turn of the main loop, once the rows have their places: brings the list in and scrolls to the newest line.</summary>
    void UpdateContent(float seconds, bool animate) => Global?.Post(() =>
    {
        if (ChatList is not { } list || list.IsDestroyed) return;
        list.DataList?.CheckWidgetsVisibility();
        list.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: true);
        HideUnreadTags();
        list.ScrollToLast(seconds, animate);
    });

    /// <summary>The world channel shows its free lines left, or the price of a line once none is left; the guild channel neither.</summary>
    protected void RefreshChannelChatFreeTime()
    {
        var freeParent = lbFreeTimes?.Object.Parent;
        var priceParent = lbPrice?.Object.Parent;
        var world = mCurChat?.Type != ChatType.Guild;
        spSendWorld?.SetActive(world);
        spSendGuild?.SetActive(!world);
        if (!world || mCurChat is not { } channel)
        {
            freeParent?.SetActive(false);
            priceParent?.SetActive(false);
            return;
        }
        var paid = channel.FreeSendCount < 1;
        freeParent?.SetActive(!paid);
        priceParent?.SetActive(paid);
        if (paid && lbPrice is not null) lbPrice.Text = (Config.GlobalConfigDesc?.ChatPurchasePrice ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!paid && lbFreeTimes is not null) lbFreeTimes.Text = channel.FreeSendCount + "次";
    }

    protected virtual void OnChangeTab(int previous, int index)
    {
        if (Me.IsInGuild())
        {
            mSelectedIndex = index;
            mCurChat = index == 1 ? ChatManager.getInstance.GuildChat : ChatManager.getInstance.WorldChat;
            FetchChannel();
            RefreshChannelChatFreeTime();
            return;
        }
        if (index != 1) return;
        Say(NoGuildText);
        TabButton?.SelectButton(0, false);
    }

    /// <summary>
    /// Checks the typed line in the order the player meets the refusals. A line this side refuses stays in the input,
    /// so the player can wait out the cool-down or shorten it rather than type it again; a line sent leaves the input
    /// empty. The submit key's line break is cut first: an empty input sends nothing, blanks alone are refused.
    /// </summary>
    public void OnSend()
    {
        if (Input is null || mCurChat is not { } channel) return;
        var typed = Input.Value.Trim('\r', '\n');
        Input.Value = typed;
        if (typed.Length == 0) return;
        var text = typed.Trim();
        if (RefusalOf(text, channel) is { } refusal)
        {
            Say(refusal);
            return;
        }
        Input.Value = "";
        channel.RequestSendChat(text, OnSendReply, (_, code) => Say(NetManager.TimeOutOr(code, "网络连接失败")));
    }

    string? RefusalOf(string text, ChatChannel channel)
    {
        var global = Config.GlobalConfigDesc;
        if (text.Length == 0) return "聊天信息不可为空";
        if (text.Length > (global?.ChatWordsLimitation ?? 0)) return TooLongText;
        if (channel.Type != ChatType.World) return null;
        var level = global?.ChatLevelLimitation ?? 0;
        if (level > 0 && !mIsDebugMode && Me.PlayerInfo.Level < level) return Utility.F(ModelConfig.Tr("chat_limitation_tip"), level);
        if (!channel.IsCDOver) return ModelConfig.Tr("chat_frequency");
        if (channel.FreeSendCount < 1 && Me.PlayerInfo.Crystal < (global?.ChatPurchasePrice ?? 0)) return NoCrystalText;
        return null;
    }

    void OnSendReply(object? reply)
    {
        if (reply is not S2CChatAck ack)
        {
            Say(FailedText);
            return;
        }
        switch (ack.Code)
        {
            case Code.Success: RefreshChannelChatFreeTime(); break;
            case Code.Error: Say(FailedText); break;
            case Code.WorldChatCD: Say("世界聊天正在冷却中，请稍后发送信息。"); break;
            case Code.ChatMessageTooLong: Say(TooLongText); break;
            case Code.WorldTimesNotEnough: Say("世界聊天发送次数已用完。"); break;
            case Code.ChatBlock: Say("您已被禁言"); break;
            case Code.MoneyLess: Say(NoCrystalText); break;
        }
    }

    protected static void Say(string text) => Global?.FloatingBoardManager?.ShowMessage("", text, null, null, true);
}
