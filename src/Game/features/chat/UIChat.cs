/*
 * Adapts the shared chat screen to world chat alone. The overridden properties steer the base
 * class: IsPlainChat makes it ask the server on every showing, leave unread marks alone when it
 * fills the list, and attach no line click. DoPrepare ties the crystal label to the player's data
 * and DoDispose unties it, while OnHeadClick builds a popup whose buttons lead to a friend request
 * or to the speaker's formation.
 */
namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// The plain chat screen: world chat only (its guild tab is not open yet), the player's crystals beside the input,
/// a fetch from the server on every showing, and a speaker's head that offers to befriend him.
/// </summary>
public sealed class UIChat : UIChatBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIChat", RowTemplateName = "ItemChatGroup";
    public const string GuildClosedText = "社团聊天功能尚未开启，敬请期待～", NetworkFailedText = "网络连接失败";

    public Label? lbCrystal;
    public Button? OutMainButton, OutBackButton;

    public Action? eventOutMain, eventOutBack;

    /// <summary>
    /// The object subscribed to in DoPrepare, kept so that DoDispose unsubscribes from that same
    /// one even if Me.PlayerInfo has been replaced meanwhile.
    /// </summary>
    PlayerInfo? _crystalSource;

    protected override C2SChatReq.TypeEnum FirstChannel => C2SChatReq.TypeEnum.World;

    /// <summary>
    /// The base DoPrepare assigns this back to mSelectedIndex, which therefore keeps its value.
    /// OnChangeTab here does not touch it, so it stays 0, the world tab.
    /// </summary>
    protected override int FirstTab => mSelectedIndex;

    protected override string RowTemplate => RowTemplateName;

    protected override bool IsPlainChat => true;

    protected override void DoInit()
    {
        base.DoInit();
        ChatTypeToOpen = C2SChatReq.TypeEnum.World;
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        if (OutMainButton is not null) OutMainButton.OnClickEvent = _ => DelegateX.InvokeSafely(eventOutMain);
        if (OutBackButton is not null) OutBackButton.OnClickEvent = _ => DelegateX.InvokeSafely(eventOutBack);
        _crystalSource = Me.PlayerInfo;
        // Removing before adding leaves a single subscription when the screen is prepared again
        // with the same PlayerInfo.
        _crystalSource.OnCrystalChanged -= ShowCrystal;
        _crystalSource.OnCrystalChanged += ShowCrystal;
        // Fills the label at once instead of leaving it until the next change.
        ShowCrystal(_crystalSource.Crystal);
    }

    void ShowCrystal(int crystal)
    {
        if (lbCrystal is not null) lbCrystal.Text = crystal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnChangeTab(int previous, int index)
    {
        // The base version is not called, so the current channel remains world chat whichever tab
        // is pressed. Tab 1 gets the message and the selection goes back to 0; should that raise
        // this event again, it ends at this check.
        if (index != 1) return;
        Say(GuildClosedText);
        TabButton?.SelectButton(0, false);
    }

    /// <summary>The speaker's add-friend popup: add him, or see his formation behind his head.</summary>
    protected override void OnHeadClick(S2CChatNtf? line)
    {
        if (line?.Sender is not { } sender || Global?.FloatingBoardManager is not { } boards) return;
        var popup = Global.ResourcesManager?.Instance<UIFriendAddPopup>(UIFriendAddPopup.TemplateName, UIFriendAddPopup.Bundle, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return;
        // The popup and both requests work from this one object, built from the line's sender. The
        // unchecked cast lets an id beyond int's range wrap instead of throwing, so 3000000000
        // would become -1294967296.
        var friend = new Friend
        {
            ID = unchecked((int)sender.PlayerId), Name = sender.Name ?? "", Level = sender.Level, HeadIconID = sender.HeadIconId, Power = sender.CombatValue,
        };
        popup.SetData(friend);
        popup.E_OnClose = () => boards.CloseFloatingBoard(null);
        popup.E_OnIconClick = _ =>
        {
            boards.CloseFloatingBoard(null);
            // The same friend goes to the request and then to the editor, so the old formation is
            // cleared before asking.
            friend.ClearArray();
            new RequestRobberyArrayOp(friend, false).Do(reply =>
            {
                // A null reply opens nothing and says nothing; only the error callback below shows
                // a message.
                if (reply is not null) new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }, (_, code) => Say(FriendThings.TimeOutOr(code, NetworkFailedText)));
        };
        popup.E_OnAddFriend = _ =>
        {
            boards.CloseFloatingBoard(null);
            Me.FriendThings.RequestAddFriend(friend.ID, null);
        };
        // Shown last, once the data and all three handlers are in place.
        boards.ShowCustomPanel(popup.Object, null, 300, 640, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    protected override void DoDispose()
    {
        // Without this the player's data would keep calling a disposed screen and hold it in
        // memory.
        if (_crystalSource is not null) _crystalSource.OnCrystalChanged -= ShowCrystal;
        _crystalSource = null;
        if (OutMainButton is not null) OutMainButton.OnClickEvent = null;
        if (OutBackButton is not null) OutBackButton.OnClickEvent = null;
        base.DoDispose();
    }
}
