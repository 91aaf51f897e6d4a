/*
 * Shows a friend's gift state and passes presses on the send and reward buttons, with the row
 * itself, to OnSend and OnReward. SetData draws the full state from the Friend. Around a gift, Dim
 * locks the row, AnimateTo moves the bar, and a new SetData sets the buttons and backs by the
 * friend's state again.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A friend of the gift tab: his friendship level and its bar, the send button and the level reward.</summary>
public sealed class ItemFriendGift : OrlinUIBase, IFriendRow<Friend>
{
    static FriendshipLevelTemplateManager? FriendshipLevelTemplates => FriendshipLevelTemplateManager.Instance;

    public const string TemplateName = "ItemFriendGift";

    public Label? lbName, lbLevel, lbGiftLevel, lbGiftProgress;
    public Sprite? spProgress;
    public UIProgressBarCtrller? ProgressBarControlor;
    public Button? bnSendGift, bnGetGiftReward;
    public Engine.SceneObject? spHighLight, spDark, spProgressMax, AnimationCanAward;
    public UIFriendHead? Head;

    public Action<ItemFriendGift>? OnSend, OnReward;

    public Friend? Friend { get; private set; }

    /// <summary>
    /// Level of the last template; without templates it is 1, so a friend of level 1 or higher then
    /// counts as full and cannot be sent a gift.
    /// </summary>
    public static int TopLevel => FriendshipLevelTemplates?.Last?.Level ?? 1;

    public void SetData(Friend friend)
    {
        Friend = friend;
        // Both must hold: a friend at the top level gets the dark row even if a gift could still
        // go out today.
        var sendable = friend.CanSendGift() && friend.GiftLevel < TopLevel;
        if (bnSendGift is not null) bnSendGift.IsEnabled = sendable;
        spHighLight?.SetActive(sendable);
        spDark?.SetActive(!sendable);
        if (bnGetGiftReward is not null) bnGetGiftReward.IsEnabled = friend.IsGiftRewardEnable;
        AnimationCanAward?.SetActive(friend.IsGiftRewardEnable);
        spProgressMax?.SetActive(friend.GiftLevel >= TopLevel);
        if (lbName is not null) lbName.Text = friend.Name;
        if (lbLevel is not null) lbLevel.Text = "Lv." + friend.Level;
        ShowProgress(friend.GiftLevel, friend.GiftExp, friend.GiftExpMax, friend.GetGiftProgress());
        Head?.SetData(friend);
    }

    /// <summary>
    /// Sets text and bar at once, without animation. The fraction is passed separately and is not
    /// worked out from exp and max.
    /// </summary>
    public void ShowProgress(int level, int exp, int max, float fill)
    {
        if (lbGiftLevel is not null) lbGiftLevel.Text = "友情Lv." + level;
        if (lbGiftProgress is not null) lbGiftProgress.Text = exp + "/" + max;
        if (ProgressBarControlor is not null) ProgressBarControlor.SetExp(level, fill);
        else if (spProgress is not null) spProgress.FillAmount = fill;
    }

    /// <summary>The bar runs from what it shows to the level and fraction given, then <paramref name="done"/> runs.</summary>
    public void AnimateTo(int level, float fill, Action done)
    {
        // Without a controller nothing can move, but done still runs, so a caller that waits for
        // it goes on.
        if (ProgressBarControlor is null)
        {
            DelegateX.InvokeSafely(done);
            return;
        }
        // Set before the start, so the callback is in place however soon the bar finishes.
        ProgressBarControlor.OnFinish = done;
        ProgressBarControlor.AnimateTo(level, fill);
    }

    /// <summary>While a gift is out the row is dimmed and cannot send again.</summary>
    public void Dim()
    {
        // Changes only the widgets, not the Friend; the next SetData decides afresh.
        if (bnSendGift is not null) bnSendGift.IsEnabled = false;
        spHighLight?.SetActive(false);
        spDark?.SetActive(true);
    }

    protected override void DoInit()
    {
        if (bnSendGift is not null) bnSendGift.OnClickEvent = _ => DelegateX.InvokeSafely(OnSend, this);
        if (bnGetGiftReward is not null) bnGetGiftReward.OnClickEvent = _ => DelegateX.InvokeSafely(OnReward, this);
    }
}
