/*
 * Runs the map as a countdown of CurrentUIStatus: 2 opens a new area, 1 unlocks a chapter, 0 is
 * rest. OnSwitchStatus spawns the slots, and InitSwitchStatus picks the first status from the
 * progress flags. Status 2 runs AreaRoutine, MoveMapOver and OnAreaOpened; status 1 runs
 * UnlockNewDuplication, the slot's unlock animation and AirplaneMove; each ends in
 * CurrentUIStatusSwitch, which steps down by one. Dragging is enabled and the map's x is clamped
 * only at rest.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Pve.Map;

/// <summary>
/// The campaign's world map: the chapter slots of one difficulty along a map dragged sideways up to the fog of the
/// areas not reached, an airplane on the last selected chapter and the difficulty switch. After a battle that opened
/// a new chapter the map plays its opening once: a new area slides in first, then the chapter unlocks and the
/// airplane flies to it.
/// </summary>
public sealed partial class UIPVERoot : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;

    /// <summary>
    /// Stages of status 2 alone: None while the icons come up, MovingMap during the slide, OpenFog
    /// while the fog lifts, End once it has lifted.
    /// </summary>
    public enum AreaSwitchStep { None = 0, MovingMap = 1, OpenFog = 2, End = 3, _NUM = 4 }

    /// <summary>The map's x position of each area (index = area - 1), shared by every map.</summary>
    public static readonly float[] AREA_SIDE = PVEProgress.AreaSides;
    /// <summary>
    /// Number of chapters in each area, index = area - 1; the sum over the areas reached is the
    /// number of open slots.
    /// </summary>
    public static readonly int[] AREA_CHAPTERS = PVEProgress.AreaChapters;
    public const float SWITCH_WAIT_TIMES = 0.1f;
    public const string imagePerfix = PVEProgress.ChapterIconPrefix;
    public const string NewAreaText = "开启新章节", HeroClosedText = "英雄副本在{0}级开放";
    static readonly string[] AreaNumbers = ["第一章", "第二章", "第三章", "第四章", "第五章", "第六章", "第七章", "第八章", "第九章"];
    const string Category = "UIPVE";
    const float SwitchBlockSeconds = 0.5f, FlightSeconds = 0.8f, SlideSeconds = 0.6f;

    public Action? E_OnClose { get; set; }
    public Action? E_OnReturn { get; set; }
    public Action<int>? E_OnSelectChapter { get; set; }

    public UIPVEDuplication? pveDuplication;
    public DragObject? DragBackground;
    public EventListener? btnClose, btnReturn, btnChangeDifficulty;
    public SceneObject? BtnText_NormalLevel, BtnText_HeroLevel, goAirPlane, NormalMapPath;
    public Label? ChapterName, AreaName;
    public UINotificationAttacher? notificationAttacher;
    public UINotifyRedDot? rdNormalInNormalLevel, rdHeroInNormalLevel, rdNormalInHeroLevel, rdHeroInHeroLevel;
    /// <summary>
    /// The anchors in chapter order: index 0 holds chapter 101 or 201, depending on the difficulty.
    /// </summary>
    public List<SceneObject> SlotTr { get; } = [];
    public OrlinAnimatorTotalCommander? levelNormalAni, levelHeroAni, ChapterChangeAni, AreaOpenAni, airPlaneMove2LandAni, airPlaneLand2MoveAni;
    public List<OrlinAnimatorTotalCommander> NormalAreaOpenAni { get; } = [];
    public List<OrlinAnimatorTotalCommander> EliteAreaOpenAni { get; } = [];
    public List<TextureWidget> PopupChapterSlotTex { get; } = [];
    public List<TweenPosition> PopupChapterMovement { get; } = [];
    /// <summary>
    /// Makes the slot for an anchor and a chapter id. A null delegate or a null result leaves that
    /// anchor without a slot.
    /// </summary>
    public Func<SceneObject, int, UIPVESubDuplication?>? SpawnSlot { get; set; }

    public List<UIPVESubDuplication> PVEDupList { get; } = [];
    public int CurrentUIStatus { get; private set; }
    /// <summary>
    /// The lower limit of the map's x; at rest OnUpdate keeps x between this and 0.
    /// </summary>
    public float areaSide { get; private set; }
    /// <summary>
    /// Counted over the normal areas reached, also while the hero difficulty is shown.
    /// </summary>
    public int totalChapterCount { get; private set; }
    public bool bAnimating { get; private set; }
    public int currentAreaChapterCount { get; private set; }
    public AreaSwitchStep CurrentAreaSwitchStep { get; private set; }
    /// <summary>
    /// OnAirplaneStop raises isAirplaneLanding and OnUpdate consumes it. bPlaySwitchDuplication is
    /// false until the first drawing is done.
    /// </summary>
    bool isAirplaneLanding, bPlaySwitchDuplication;
    /// <summary>
    /// The level the airplane leaves from in an opening, captured by InitSwitchStatus(true).
    /// </summary>
    int preDuplicationId;
    int preOpenArea = -1;
    UIPVESubDuplication? currentOpenDuplication;

    static PVEProgress? Progress => Me.PveProgress;

    /// <summary>
    /// Reads 0 without a map. Writing also sets y and z to 0, so the map only moves sideways.
    /// </summary>
    float MapX
    {
        get => pveDuplication?.Transform.LocalPosition.X ?? 0;
        set
        {
            if (pveDuplication is { } map) map.Transform.LocalPosition = new Vector3(value, 0, 0);
        }
    }

    protected override void DoPrepare()
    {
        // Below the hero difficulty's level the difficulty button only says when it opens, so it calls for no press:
        // a chapter's waiting reward is marked on the chapter itself.
        if (!PPBackgoundCtrl.IsFeatureActive(FunctionType.HeroDuplication))
        {
            foreach (var dot in new[] { rdHeroInNormalLevel, rdHeroInHeroLevel, rdNormalInHeroLevel, rdNormalInNormalLevel })
            {
                dot?.UnregisterCustomAction();
                dot?.OnChange();
            }
            return;
        }
        rdHeroInNormalLevel?.UnregisterCustomAction();
        // The hero dots are given NotifyPVEDifficulty(false) and the normal dots
        // NotifyPVEDifficulty(true).
        rdHeroInNormalLevel?.RegisterCustomAction(new NotifyPVEDifficulty(false));
        rdHeroInHeroLevel?.RegisterCustomAction(new NotifyPVEDifficulty(false));
        rdNormalInHeroLevel?.UnregisterCustomAction();
        rdNormalInHeroLevel?.RegisterCustomAction(new NotifyPVEDifficulty(true));
        rdNormalInNormalLevel?.RegisterCustomAction(new NotifyPVEDifficulty(true));
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        base.PlayEnterEffects(onEnterScreen);
        notificationAttacher?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoDispose()
    {
        // The borrowed ticker goes back before the screen below takes it.
        notificationAttacher?.Dispose();
        UnbindButtons();
        // Keeps the scroll position in the player's progress, where it outlasts this panel.
        Progress?.SetDupPosition(MapX);
    }

    protected override void DoClearData() => PVEDupList.Clear();

    /// <summary>Spawns the chapters of the areas reached and starts the status machine.</summary>
    public void OnSwitchStatus()
    {
        if (Progress is not { } progress) return;
        // Destroyed immediately, so that no old slot is left in the hierarchy when the new ones
        // are spawned and collected below.
        foreach (var slot in PVEDupList) EngineObject.DestroyImmediate(slot.Object);
        PVEDupList.Clear();
        // Clamped to the table, so a value of 0 opens no slot. If the first two areas held 5 and 8
        // chapters, two areas reached would give 13 chapters and show anchors 0 to 12.
        var areas = Math.Clamp(progress.CurrentOpenAreaNormal, 0, AREA_CHAPTERS.Length);
        totalChapterCount = AREA_CHAPTERS.Take(areas).Sum();
        foreach (var reached in AreaOpenAnimators(progress).Take(areas)) reached.PlayAll(null);
        var head = progress.CurPVEType == PVEProgress.PVEType.Hero ? 201 : 101;
        for (var i = 0; i < SlotTr.Count; i++)
        {
            SlotTr[i].SetActive(i < totalChapterCount);
            if (i >= totalChapterCount || SpawnSlot?.Invoke(SlotTr[i], i + head) is not { } slot) continue;
            slot.Object.Name = "dup_" + (i + head);
            slot.SetChapter(i + head);
            // A slot receives the touches that land on it, so they are handed on to the
            // background; otherwise a drag begun on a chapter would not move the map.
            if (btnEvent(slot) is { } events && DragBackground is { } drag)
            {
                events.OnPressEvent = (_, pressed) => drag.Press(pressed);
                events.OnDragEvent = (_, delta) => drag.Drag(delta);
            }
            // The path is drawn in full to an accessible chapter; for others an x scale of 0
            // collapses it.
            if (SlotTr[i].FindChild("path") is { } path)
                path.Transform.LocalScale = progress.ChapterList.GetValueOrDefault(i + head) is { bAccess: true } ? Vector3.One : new Vector3(0, 1, 1);
            PVEDupList.Add(slot);
        }
        // Must come before InitSwitchStatus, which clears the pending flag: while an opening
        // waits, the slot with the highest chapter id is drawn closed.
        pveDuplication?.SetData(progress.IsDuplicationSwitch || progress.IsAreaSwitch);
        progress.isEliteOpen = false;
        InitSwitchStatus(true);
        SetLevelInternal(progress.CurPVEType);
    }

    static EventListener? btnEvent(UIPVESubDuplication slot) => slot.btnEvent;

    void InitSwitchStatus(bool prepare)
    {
        if (Progress is not { } progress) return;
        // True for the first step of a sequence, which fixes the status and captures the level
        // ids. Later steps pass false and keep them, since by then the flag behind the first
        // choice is cleared.
        if (prepare)
        {
            // A new area takes precedence, and its countdown passes through 1, so the chapter
            // unlock follows without a separate request.
            CurrentUIStatus = progress.IsAreaSwitch ? 2 : progress.IsDuplicationSwitch ? 1 : 0;
            preDuplicationId = progress.PreOpenDuplication;
            currentOpenDuplication = pveDuplication?.SlotOf(progress.CurrentOpenDuplication / 100);
        }
        switch (CurrentUIStatus)
        {
            case 0:
                areaSide = AreaSide(progress.CurrentOpenArea);
                SetDragging(true);
                RefreshAirPlanePosition();
                BindButtons();
                MapX = progress.LastSelectDuplicationPosition.X;
                break;
            case 1:
                areaSide = AreaSide(progress.CurrentOpenArea);
                // The slot is closed here so that the unlock starts from a locked look;
                // UnlockNewDuplication gives it its real state. The end of the slot's animation
                // starts the flight.
                if (currentOpenDuplication is { } slot)
                {
                    slot.isLocked = true;
                    slot.SetData(0, bNew: false, bAccessable: false);
                    slot.E_UnlockAniEnd = AirplaneMove;
                }
                SetDragging(false);
                // With no earlier level to leave from, the airplane waits at the new one.
                SetAirplanePosition(preDuplicationId == 0 ? progress.CurrentOpenDuplication : preDuplicationId);
                MapX = progress.CurOpenDuplicationPosition.X;
                StartRoutine(UnlockNewDuplication());
                // Cleared as soon as the unlock has started, so the next visit to the map does not
                // play it again.
                progress.CloseDupSwitch();
                break;
            case 2:
                // Still the limit of the area open before; status 1 replaces it with the new
                // area's limit.
                areaSide = AreaSide(progress.PreOpenArea);
                SetDragging(false);
                if (AreaName is not null) AreaName.Text = NewAreaText;
                StartRoutine(AreaRoutine());
                // The routine always yields before it sets MovingMap, so setting None after the
                // start does not undo a later stage.
                CurrentAreaSwitchStep = AreaSwitchStep.None;
                progress.CloseAreaSwitch();
                break;
        }
    }

    /// <summary>
    /// Area 1 reads index 0; areas below 1 or past the table take the nearest end.
    /// </summary>
    static float AreaSide(int area) => AREA_SIDE[Math.Clamp(area - 1, 0, AREA_SIDE.Length - 1)];

    /// <summary>
    /// Steps 2 to 1 to 0 and stays at 0, then sets up the status reached without choosing it anew.
    /// </summary>
    void CurrentUIStatusSwitch()
    {
        CurrentUIStatus = Math.Max(CurrentUIStatus - 1, 0);
        InitSwitchStatus(false);
    }

    void SetDragging(bool on)
    {
        if (DragBackground is not null) DragBackground.Enabled = on;
    }

    IEnumerator UnlockNewDuplication()
    {
        yield return Wait.Seconds(SWITCH_WAIT_TIMES);
        // A missing slot ends the routine here, with no unlock animation played.
        if (currentOpenDuplication is not { } slot || Progress is not { } progress) yield break;
        slot.isLocked = false;
        // A chapter that is not in the list is drawn with no stars, not new and not accessible.
        var chapter = progress.ChapterList.GetValueOrDefault(slot.ChapterId);
        slot.SetData(chapter?.Star ?? 0, chapter?.bNew ?? false, chapter?.bAccess ?? false);
        slot.PlayUnlockAni();
    }

    List<OrlinAnimatorTotalCommander> AreaOpenAnimators(PVEProgress progress) =>
        progress.CurPVEType == PVEProgress.PVEType.Hero ? EliteAreaOpenAni : NormalAreaOpenAni;

    /// <summary>
    /// The new area's chapter icons come up one a frame, the map slides to the area, and while the fog lifts the
    /// icons fly to their places; the area's own opening follows, then the chapter unlock.
    /// </summary>
    IEnumerator AreaRoutine()
    {
        if (Progress is not { } progress) yield break;
        var area = Math.Clamp(progress.CurrentOpenArea, 1, AREA_CHAPTERS.Length);
        // Seven icons at most: the longest area has more chapters than there are icons to fly.
        currentAreaChapterCount = Math.Min(AREA_CHAPTERS[area - 1], PopupChapterSlotTex.Count);
        for (var i = 0; i < PopupChapterSlotTex.Count; i++)
        {
            var icon = PopupChapterSlotTex[i];
            // Spare icons are hidden without using up a frame; only the shown ones reach the wait
            // below.
            if (i >= currentAreaChapterCount)
            {
                icon.Object.SetActive(false);
                continue;
            }
            yield return Wait.Frames(1);
            icon.Object.SetActive(true);
            icon.Alpha = 1;
            var name = imagePerfix + (i + totalChapterCount - currentAreaChapterCount + 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Global?.BundleManager?.SetUITexture(icon, UIPVESubDuplication.IconType, name, null);
        }
        yield return Wait.Seconds(SWITCH_WAIT_TIMES);
        if (pveDuplication is null) yield break;
        CurrentAreaSwitchStep = AreaSwitchStep.MovingMap;
        var slid = false;
        var at = pveDuplication.Transform.LocalPosition;
        pveDuplication.Object.LocalMoveTo(new Vector3(AreaSide(area), at.Y, at.Z), SlideSeconds).WhenFinished(_ => slid = true);
        // The slide reports its end through the local flag. The fog must not lift before the map
        // is in place, because the icons' targets assume the map's final x.
        yield return Wait.Until(() => slid);
        MoveMapOver(area);
    }

    /// <summary>
    /// Starts the fog animation and the icon flights together. Only the end of the fog animation
    /// moves the sequence on; the flights are not waited for.
    /// </summary>
    void MoveMapOver(int area)
    {
        CurrentAreaSwitchStep = AreaSwitchStep.OpenFog;
        OrlinAnimatorTotalCommander.Play(AreaOpenAni, () => OnAreaOpened(area));
        PopupChapterMovement.Clear();
        // The icons stand over the map's clip, so a slot's place there is its place on the map shifted by the map's offset.
        var offset = new Vector3(AreaSide(area), 0, 0) + (pveDuplication?.Object.Parent?.Transform.LocalPosition ?? Vector3.Zero);
        for (var i = 0; i < currentAreaChapterCount; i++)
        {
            // The new area's slots are the last open ones: 13 open chapters and 6 icons give
            // indexes 7 to 12.
            var index = totalChapterCount - currentAreaChapterCount + i;
            if (index < 0 || index >= SlotTr.Count) continue;
            // With the area at x -900 and the map's parent at 20, a slot at x 1200 sends its icon
            // to x 320.
            var place = SlotTr[index].Transform.LocalPosition + offset;
            PopupChapterMovement.Add(PopupChapterSlotTex[i].Object.LocalMoveTo(new Vector3(place.X, place.Y, 0), FlightSeconds, Ease.EaseInOut));
        }
    }

    void OnAreaOpened(int area)
    {
        CurrentAreaSwitchStep = AreaSwitchStep.End;
        if (Progress is not { } progress) return;
        var animators = AreaOpenAnimators(progress);
        // Without an animator nothing would call back, so the status steps on directly.
        if (animators.Count == 0)
        {
            CurrentUIStatusSwitch();
            return;
        }
        // An area beyond the list plays the last animator, and its end leads into the chapter
        // unlock.
        animators[Math.Clamp(area - 1, 0, animators.Count - 1)].PlayAll(CurrentUIStatusSwitch);
    }

    protected override void OnUpdate()
    {
        // The landing counts as over when the flag is raised and the take-off animation is not
        // playing; a missing animator counts as not playing. The flag is lowered first, so one
        // landing steps the status once.
        if (CurrentUIStatus == 1 && isAirplaneLanding && airPlaneLand2MoveAni is not { IsPlaying: true })
        {
            isAirplaneLanding = false;
            CurrentUIStatusSwitch();
        }
        if (CurrentUIStatus != 0 || pveDuplication is null) return;
        // With areaSide at -900, an x of 50 becomes 0 and an x of -1000 becomes -900. During an
        // opening the return above skips this, so the slide is not held back by the old area's
        // limit.
        if (MapX > 0) MapX = 0;
        else if (MapX < areaSide) MapX = areaSide;
    }
}
