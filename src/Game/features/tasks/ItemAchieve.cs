/*
 * Fills one achievement row from a group and reports presses on its claim button. TaskTemplates
 * builds the row and sets its widgets; SetData stores the group and redraws, and the click handler
 * reads that stored group at press time, so a reused row claims for the group it last received.
 * Claiming itself is left to the E_OnClaim handler.
 */
namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>An achievement chain's row: its current achievement's icon, texts, progress and reward, and its claim button.</summary>
public sealed class ItemAchieve : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? lbTitle, lbDesc, lbProgress, lbReward;
    public TextureWidget? Icon;
    public SceneObject? btnReWardEnabled, btnReWardDislable, RewardPos;
    public Button? btnClaim;

    public AchiveGroup? mData { get; private set; }

    public Action<AchiveGroup>? E_OnClaim;

    protected override void OnCreate()
    {
        if (btnClaim is not null) btnClaim.OnClickEvent = _ => { if (mData?.CurrentAchive is { IsAchiveComplete: true, IsAwardGot: false }) E_OnClaim?.Invoke(mData); };
    }

    public void SetData(AchiveGroup group)
    {
        mData = group;
        if (group.CurrentAchive is not { } achive) return;
        if (lbTitle is not null) lbTitle.Text = achive.Title;
        if (lbDesc is not null) lbDesc.Text = achive.Desc;
        if (lbProgress is not null)
        {
            lbProgress.Text = "[3f1397]" + achive.ProgressCurValue + "[-][000000]/" + achive.ProgressFinishValue + "[-]";
            // Hides the label's parent, so the board behind the text goes with it.
            lbProgress.Object.Parent?.SetActive(achive.IsShowProgress);
        }
        if (lbReward is not null) lbReward.Text = achive.Rewards.FirstOrDefault()?.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        TaskRewards.Show(RewardPos, achive.Rewards);
        // Same test as the click handler, so the two objects below swap exactly when a press would
        // count.
        var claimable = achive is { IsAchiveComplete: true, IsAwardGot: false };
        btnReWardEnabled?.SetActive(claimable);
        btnReWardDislable?.SetActive(!claimable);
        if (Icon is not null) Global?.BundleManager?.SetUITexture(Icon, MirelConst.RESTYPE_ITEM_ICON, achive.Icon, null);
    }
}
