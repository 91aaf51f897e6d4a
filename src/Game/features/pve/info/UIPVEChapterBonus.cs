/*
 * Shows one star reward of a chapter and claims it. SetData reads the chapter's template and the
 * player's progress to decide whether the goal is met, and ShowHolding keeps the reward's type for
 * the bag check at claim time. OnClicked sends the request, and its successful reply records the
 * claim in the shared progress, applies the changes and redraws the reward as claimed.
 */
namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>
/// One of a chapter's three star rewards; the first character of its object's name is its index: 0 for clearing
/// every level, 1 and 2 for the two star totals. Claimable it glows and takes the claim; claimed it shows so.
/// </summary>
public sealed class UIPVEChapterBonus : OrlinUIBase
{
    static Me Me => Me.Ins;
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    public UniIcon? DropItem;
    public Label? StarNumber;
    public EventListener? OnClick;
    public SceneObject? ActiveEffect, ImgPicked;

    /// <summary>
    /// Says the goal is met, whether or not the reward has been claimed; Claimed is tested
    /// separately.
    /// </summary>
    public bool ActiveFlag { get; private set; }
    public int chapterId;
    public int DropType, DropId, DropCount;

    public Action? E_OnChange { get; set; }

    /// <summary>
    /// An object named "1_star" gives 1; an empty name or one without a leading digit gives 0. The
    /// same number picks the template's bonus, the claim flag and the index sent with the request,
    /// so renaming the object changes which reward it claims.
    /// </summary>
    int Index => Object.Name.Length > 0 && char.IsDigit(Object.Name[0]) ? Object.Name[0] - '0' : 0;

    PVEChapter? Chapter => Me.PveProgress?.ChapterList.GetValueOrDefault(chapterId);

    /// <summary>
    /// Read from the progress each time, so it turns true as soon as a claim is recorded. A chapter
    /// missing from the progress counts as unclaimed.
    /// </summary>
    bool Claimed => Chapter?.ChapterRewardFlag[Index] == true;

    public void SetData(int chapterId)
    {
        // Reset first, so a chapter without a template is left unclaimable.
        ActiveFlag = false;
        this.chapterId = chapterId;
        if (ChapterTemplates?.TryGetItemTemplate(chapterId) is not { } row) return;
        var stars = Me.PveProgress?.GetChapterTotalStars(chapterId) ?? 0;
        switch (Index)
        {
            case 0:
                // Only the first bonus entry is shown and kept.
                if (row.Bonus1s?.FirstOrDefault() is { } b1) ShowHolding(b1.Type, b1.Id, b1.Count);
                ActiveFlag = Chapter?.bAllPast == true;
                break;
            case 1:
                if (row.Bonus2s?.FirstOrDefault() is { } b2) ShowHolding(b2.Type, b2.Id, b2.Count);
                Write(row.Bonus2Star);
                // Reaching the threshold exactly is enough: with a threshold of 15, 15 stars
                // qualify and 14 do not.
                ActiveFlag = stars >= row.Bonus2Star;
                break;
            default:
                if (row.Bonus3s?.FirstOrDefault() is { } b3) ShowHolding(b3.Type, b3.Id, b3.Count);
                Write(row.Bonus3Star);
                ActiveFlag = stars >= row.Bonus3Star;
                break;
        }
        ActiveEffect?.SetActive(ActiveFlag && !Claimed);
        OnClick?.Object.SetActive(ActiveFlag && !Claimed);
        ImgPicked?.SetActive(Claimed);
        if (OnClick is not null) OnClick.OnClickEvent = Claimed ? null : OnClicked;
    }

    void Write(int threshold)
    {
        if (StarNumber is not null) StarNumber.Text = threshold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The Drop fields are stored even when there is no icon, because OnClicked needs DropType to
    /// choose the bag.
    /// </summary>
    public void ShowHolding(int type, int id, int count)
    {
        (DropType, DropId, DropCount) = (type, id, count);
        if (DropItem is null) return;
        DropItem.Set(ThingsFactory.CreateHoldingForAchivement(type, id, count));
        DropItem.ShowResourceNumAuto();
        DropItem.BindAutoTipTriger();
    }

    public void OnClicked(SceneObject? _)
    {
        var index = Index;
        if (Claimed) return;
        var boards = Global?.FloatingBoardManager;
        if (!ActiveFlag)
        {
            // Index 0 asks for a full clear and the others for stars, hence the two tips.
            boards?.ShowMessage("", ModelConfig.Tr(index == 0 ? "duplicate_reward_tip2" : "duplicate_reward_tip1"), () => { }, null, true);
            return;
        }
        // Heroes, equipment and skills each need room in their own bag; other types pass
        // unchecked.
        var bagRoom = (ItemChangeProto.ItemType)DropType switch
        {
            ItemChangeProto.ItemType.Hero => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: false, bCheckSkillBag: false),
            ItemChangeProto.ItemType.Equip => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: false, bCheckGearBag: true, bCheckSkillBag: false),
            ItemChangeProto.ItemType.Skill => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: false, bCheckGearBag: false, bCheckSkillBag: true),
            _ => true,
        };
        if (!bagRoom) return;
        new ChapterRewardOp(chapterId, index).Do(reply =>
        {
            if (reply is not S2CChapterRewardAck { Code: S2CChapterRewardAck.ResultCode.Success } ack)
            {
                boards?.ShowMessage("领取章节奖励失败", null, null);
                return;
            }
            // Recorded before E_OnChange and the notice, so both see the reward as claimed.
            if (Chapter is { } chapter) chapter.ChapterRewardFlag[index] = true;
            Me.ApplyChange(ack.Changes, true, null);
            DelegateX.InvokeSafely(E_OnChange);
            OnPopupClosed();
        }, null);
    }

    /// <summary>
    /// Draws the claimed state directly, without another SetData, and refreshes the chapter's
    /// notice.
    /// </summary>
    void OnPopupClosed()
    {
        OnNotify();
        ActiveEffect?.SetActive(false);
        OnClick?.Object.SetActive(false);
        ImgPicked?.SetActive(true);
    }

    /// <summary>Notice 25 says whether the chapter still has a reward to claim.</summary>
    public void OnNotify() => Notices.NotifyStatus(NotifyType.ChapterBonus, Me.PveProgress?.HasClaimableReward(chapterId) == true);
}
