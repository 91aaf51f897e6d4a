/*
 * Fills one chapter slot of the world map and switches it between open and closed looks.
 * SetChapter binds the slot to a chapter and resets it to closed with no stars, so SetData must
 * follow it to show real progress. The lock flag overrides whatever SetData is given, and the
 * resulting IsOpen drives the look, the tint and the red dot.
 */
namespace Orlin.ProjectMirel.Features.Pve.Map;

/// <summary>One chapter of the world map: its icon, number, name and stars; closed, it neither opens nor sounds.</summary>
public sealed class UIPVESubDuplication : OrlinUIBase
{
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static CfgChapterTexts? CfgChapterTexts => CfgChapterTexts.Instance;
    static Me Me => Me.Ins;

    public enum EUnlockStatus { None = 0, Started = 1, Closed = 2, _NUM = 3 }

    public const string IconType = "icon_chapter";

    /// <summary>
    /// Starts at -1 so that the first SetChapter with a real id differs from it and loads the icon.
    /// </summary>
    public int ChapterId { get; private set; } = -1;
    public Action<int>? E_OnClicked { get; set; }
    public Action? E_UnlockAniEnd { get; set; }

    public Label? lbChapterId, lbWord;
    public SceneObject? newLabel, Star1, Star2, Star3, RedDotObj, OpenLook, ClosedLook;
    public EventListener? btnEvent;
    public SceneObject? airplanePoint;
    public TextureWidget? ItemTexture;
    public bool isLocked;
    public bool bSetValue;
    public EUnlockStatus mUnlockStatus { get; private set; }

    /// <summary>Whether the slot shows its chapter open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The map style of a chapter number: the first five chapters, the next five, and so on.</summary>
    public static int Style(int chapterNumber) => chapterNumber < 6 ? 0 : chapterNumber < 11 ? 1 : chapterNumber < 18 ? 2 : chapterNumber < 24 ? 3 : 4;

    public void SetChapter(int chapterId)
    {
        // Compared before ChapterId is overwritten below, so rebinding the same chapter skips the
        // icon load.
        if (ItemTexture is not null && chapterId != ChapterId)
        {
            var icon = ChapterTemplates?.TryGetItemTemplate(chapterId)?.Icon ?? "";
            ItemTexture.Object.SetActive(icon.Length > 0);
            if (icon.Length > 0) Global?.BundleManager?.SetUITexture(ItemTexture, IconType, icon, null);
        }
        ChapterId = chapterId;
        // Only the last two digits are shown: id 1012 gives 12, and 1005 gives 5 without a leading
        // zero.
        if (lbChapterId is not null) lbChapterId.Text = (chapterId % 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lbWord is not null) lbWord.Text = CfgChapterTexts?.GetChapterName(chapterId) ?? "";
        SetData(0, bNew: false, bAccessable: false);
        // Taps are passed on even while the slot is closed, so the subscriber has to check IsOpen
        // itself.
        if (btnEvent is not null) btnEvent.OnClickEvent = _ => E_OnClicked?.Invoke(ChapterId);
        RedDotCheck();
    }

    public void RedDotCheck() => RedDotObj?.SetActive(IsOpen && Me.PveProgress?.HasClaimableReward(ChapterId) == true);

    public void SetData(int starCount, bool bNew, bool bAccessable)
    {
        bSetValue = true;
        SetStar(isLocked ? 0 : starCount);
        newLabel?.SetActive(bNew && !isLocked);
        IsOpen = bAccessable && !isLocked;
        OpenLook?.SetActive(IsOpen);
        ClosedLook?.SetActive(!IsOpen);
        if (ItemTexture is not null) ItemTexture.Color = IsOpen ? Color.White : new Color(0.35f, 0.35f, 0.4f, 1f);
        RedDotCheck();
    }

    /// <summary>
    /// Stars light cumulatively: 2 lights Star1 and Star2, 0 or less lights none, and above 3 looks
    /// like 3.
    /// </summary>
    public void SetStar(int star)
    {
        Star1?.SetActive(star > 0);
        Star2?.SetActive(star > 1);
        Star3?.SetActive(star > 2);
    }

    /// <summary>
    /// Only records the flag; the look changes at the next SetData, so lock first.
    /// </summary>
    public void SetLock(bool isLock) => isLocked = isLock;

    /// <summary>The open look comes at once; the airplane's flight follows.</summary>
    public void PlayUnlockAni()
    {
        mUnlockStatus = EUnlockStatus.Started;
        Object.ScaleTo(new System.Numerics.Vector3(1.15f, 1.15f, 1), 0.15f).WhenFinished(_ => Object.ScaleTo(System.Numerics.Vector3.One, 0.15f));
        UnlockAniClose();
    }

    /// <summary>
    /// PlayUnlockAni calls this right after starting the scale pulse, so listeners are told before
    /// the pulse has finished.
    /// </summary>
    public void UnlockAniClose()
    {
        mUnlockStatus = EUnlockStatus.Closed;
        E_UnlockAniEnd?.Invoke();
    }

    protected override void DoDestroy()
    {
        E_OnClicked = null;
        E_UnlockAniEnd = null;
        if (btnEvent is not null) btnEvent.OnClickEvent = null;
    }
}
