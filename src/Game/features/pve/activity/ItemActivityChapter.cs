/*
 * Shows one activity chapter as a card and reports taps on it to the owning screen. DoInit wires
 * the button once, SetData fills or hides the card, and the tap handler passes on whatever chapter
 * is held at that moment, so a card can be refilled without being wired again. DoDispose drops the
 * owner's callback and the button's handler.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>A chapter's card on the activity screen: white while the chapter can be played now, grey otherwise.</summary>
public sealed class ItemActivityChapter : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>
    /// Indexed by award type minus one, so type 6 gives "icon_activity_box". The order and the 13
    /// entries must match the range check in SetData.
    /// </summary>
    public static readonly string[] IconNames =
    [
        "icon_activity_goldkela", "icon_activity_exp_devil", "icon_activity_skillbook", "icon_activity_magicstone", "icon_activity_breakmat",
        "icon_activity_box", "icon_activity_card", "icon_activity_skill", "icon_activity_equipment", "icon_activity_refine_stone",
        "icon_activity_gold", "icon_activity_diamond", "icon_activity_item",
    ];

    static readonly Color Open = new(1, 1, 1, 1), Closed = new(0.5f, 0.5f, 0.5f, 1);

    public EventListener? eventGo;
    public UpdateTimerUTC? Timer;
    public Sprite? spAwardIcon;
    public TextureWidget? txHeader;
    public Engine.SceneObject? Root;
    public Label? lbLevelName, lbOpenTime;
    public Action<ActivityChapter?>? E_OnGotoActive;
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    ActivityChapter? mData;

    protected override void DoInit()
    {
        if (eventGo is not null) eventGo.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnGotoActive, mData);
    }

    /// <summary>
    /// Null marks a card that is not in use, which is how the activity script leaves it out of its
    /// chapter count.
    /// </summary>
    public ActivityChapter? GetData() => mData;

    public void Clear() => SetData(null);

    public void SetData(ActivityChapter? chapter)
    {
        mData = chapter;
        if (chapter is null)
        {
            Root?.SetActive(false);
            Timer?.EndUpdate();
            return;
        }
        Root?.SetActive(true);
        // The tint is worked out only here, so a card whose opening hours pass keeps its colour
        // until SetData runs again.
        var tint = chapter.IsChapterTimeOpen() ? Open : Closed;
        if (spAwardIcon is not null) spAwardIcon.Color = tint;
        if (txHeader is not null) txHeader.Color = tint;
        // A type outside 1-13 is logged and the icon keeps its earlier sprite, while the rest of
        // the card is still filled.
        if (chapter.AwardType is >= 1 and <= 13)
        {
            if (spAwardIcon is not null) spAwardIcon.SpriteName = IconNames[chapter.AwardType - 1];
        }
        else DebugLog.LogError("Wrong Award type = " + chapter.AwardType, "Activity");
        if (lbLevelName is not null) lbLevelName.Text = chapter.Name;
        if (lbOpenTime is not null) lbOpenTime.Text = chapter.OpenHint;
        if (txHeader is { } header)
        {
            // Hidden until the texture is set, so a reused card does not show the previous
            // chapter's picture meanwhile.
            header.Object.SetActive(false);
            Global?.BundleManager?.SetUITexture(header, "activity", chapter.EnemyHeader, () => header.Object.SetActive(true));
        }
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);

    protected override void DoDispose()
    {
        E_OnGotoActive = null;
        if (eventGo is not null) eventGo.OnClickEvent = null;
    }
}
