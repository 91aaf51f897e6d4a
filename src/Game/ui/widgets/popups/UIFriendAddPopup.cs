/*
 * Fills the chat's add-friend offer and passes its clicks to the owner. OnStart wires the three
 * buttons once, while SetData may run again for another speaker; both meet in mFriend, which the
 * handlers hand to the owner's callbacks.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The offer to befriend a speaker of the chat: his head, name, level and power, with add, cancel, and his formation behind the head.</summary>
public sealed class UIFriendAddPopup : Component
{
    public const string TemplateName = "UIFriendAddPopup", Bundle = "uichat";

    public UICmItemIcon? head;
    public Label? nameLabel, lvLabel, fightvalueLabel;
    public Button? btn_confirm, btn_cancel, btn_IconClick;
    public Action<Friend?>? E_OnAddFriend, E_OnIconClick;
    public Action? E_OnClose;
    Friend? mFriend;

    protected override void OnStart()
    {
        foreach (var button in new[] { btn_confirm, btn_cancel })
            if (button is not null) button.DefaultColor = Color.White;
        // The lambdas read the callback and mFriend at the click, not here, so both may be set or
        // replaced after OnStart.
        if (btn_confirm is not null) btn_confirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnAddFriend, mFriend);
        if (btn_cancel is not null) btn_cancel.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (btn_IconClick is not null) btn_IconClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnIconClick, mFriend);
    }

    public void SetData(Friend? friend)
    {
        // Stored before the null check, so a click never reports the previous speaker.
        mFriend = friend;
        if (friend is null)
        {
            head?.Clear();
            return;
        }
        if (nameLabel is not null) nameLabel.Text = friend.Name;
        if (lvLabel is not null) lvLabel.Text = friend.Level.ToString(CultureInfo.InvariantCulture);
        if (fightvalueLabel is not null) fightvalueLabel.Text = friend.Power.ToString(CultureInfo.InvariantCulture);
        if (head is null) return;
        head.IsHeadIcon = true;
        head.Set(HeroConfig.TryGet(friend.HeadIconID));
        // The icon is shown without effects or a frame's wait, after its hero has been set.
        head.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }
}
