/*
 * Offers a friend request once ShowFriendResult has been given the supporter's details. It stores
 * the info, fills the labels and head card from it, then plays the animation. Both buttons end in
 * GoOn, which hides the panel and hands over to the shop check, so confirming differs from
 * cancelling only by the request sent first.
 */
namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>After a campaign victory with a supporter who is not yet a friend: the offer to send a friend request.</summary>
public sealed class Result_Friend_Ctrller : Component
{
    public SceneObject? animation;
    public UIAeCardDisplayer? head;
    public Label? nameLabel;
    public Label? lvLabel;
    public Label? fightvalueLabel;
    public Button? btn_confirm;
    public Button? btn_cancel;
    public Label? GuildName;
    public BattleResultFriendInfo? friendInfo;
    public bool dataShow;
    public float timer;

    protected override void OnCreate()
    {
        ResultPanels.Wire(btn_confirm, ClickConfirm);
        ResultPanels.Wire(btn_cancel, ClickCancel);
        dataShow = false;
    }

    public void ShowFriendResult(BattleResultFriendInfo info)
    {
        // The info must be stored before ShowData runs, because ShowData takes no argument and can
        // be called again by the animation.
        friendInfo = info;
        ShowData();
        if (animation is not null) BattleGlobalData.PlayOrlinAnimations(animation);
    }

    /// <summary>Fills the panel; bound to an event of its animation as well.</summary>
    public void ShowData()
    {
        // Without info the labels, the head card and the tutorial hint are left untouched.
        if (friendInfo is not { } info) return;
        if (nameLabel is not null) nameLabel.Text = info.name;
        if (lvLabel is not null) lvLabel.Text = info.level.ToString();
        if (fightvalueLabel is not null) fightvalueLabel.Text = info.combatValue.ToString();
        if (head is not null)
        {
            head.IsHeadIcon = true;
            head.SetByHeroID(info.headIconId);
            head.ShowProfession(false);
            if (head.VIPLabel is not null) head.VIPLabel.Text = info.vip.ToString();
        }
        if (GuildName is not null) GuildName.Text = Utility.FormatGuildName(info.guildName, null, -1);
        ResultPanels.ShowTutorialHint(Object, addFriend: true);
    }

    public void ClickConfirm()
    {
        // The request gets an empty callback and GoOn runs at once, so the panel closes without
        // waiting for an answer.
        if (friendInfo is { } info) new FriendAddRequestOp(info.playerId).Do(_ => { }, null);
        GoOn();
    }

    public void ClickCancel() => GoOn();

    void GoOn()
    {
        Object.SetActive(false);
        BattleGlobalData.CheckActivateShop();
    }
}
