/*
 * Holds the HUD's widgets and counters and turns calls from the battle code into changes on them.
 * PrepareWidgets runs InitAll once before first use, and DestoryAll runs it again to empty the
 * HUD. Fighters are registered by AddAttachments, which keeps their attachment by id and gives
 * non-support fighters a head in the top bar of their side; FighterDie takes them out again.
 * OnUpdate keeps the speed sprite and the dimming of the top bars current until a skip stops it.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Results;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// The battle HUD: the two top bars, the round and turn counters, the foot with the speed and skip buttons and the
/// prize counter, the fighters' attachments and words, the round-open, card-into-battle and skill banners, and the
/// result. The battle code drives it through these operations; it never reads the report itself.
/// </summary>
public sealed partial class UIBattle : Component
{
    public const float RoundOpenTime = 1.1f;
    public const int MAX_ROUND = 99;
    public const int MAX_TURNS = 15;
    public const float WIDGETS_OUT_TOP = 110, WIDGETS_OUT_FOOT = 60;
    public const float WidgetsMoveTime = 1.5f;
    public const float TopDimAlpha = 0.3f, TopDimHeight = 100f;
    const string Category = "Battle";

    /// <summary>The HUD's design height; its width follows the screen.</summary>
    public const int ScreenHeight = 640;

    public SceneObject AttachmentsRoot = null!;
    public SceneObject? AttachmentsStory;
    public SceneObject? Top, Foot;
    public Sprite? SpeedLabel;
    public UIBtRoundOpenCtrller? RoundOpenCtrller;
    public Label? PrizeLbl;
    public Sprite? PrizeIcon;
    public Vector3 topInitPos = new(0, 267, 0);
    public Vector3 footInitPos = new(0, -300, 0);
    /// <summary>
    /// Guards the single first run of InitAll; later resets call InitAll directly.
    /// </summary>
    bool prepared;
    public Label? RoundCounterLabel;
    public Sprite? RoundCounterBg;
    public UIBtTopTurnCtrller? TurnCounterCtrller;
    int round = 1;
    int turn = MAX_TURNS;
    int prizeNum;
    public UIBtPlayerNameCtrller NameCtrller = null!;
    public UIBtWordsPlayer? WordsPlayer;
    public UIBtTopBar TopLeft = null!;
    public UIBtTopBar TopRight = null!;
    public UIBtButtons FootBtns = null!;
    Dictionary<int, SceneObject> IDFighterMapping = [];
    Dictionary<int, UIBtFighterAttachments> IDAttachmentsMapping = [];
    public SceneObject? LootRoot;
    Dictionary<int, List<SceneObject>> lootsDic = [];
    public BattleWinLoseCtrller? WinLoseCtrller;
    public SceneObject? KOSplashMask;
    /// <summary>
    /// Set by ShowUIForSkip while the HUD is hidden for a skip; OnUpdate does no per-frame work
    /// meanwhile.
    /// </summary>
    bool skipped;
    public BattleResultCtrller ResultCtrller = null!;
    public SceneObject? LoadAnim;
    public Label? SkillDescLabel;
    public SceneObject? CardIntoBattleRoot;
    Dictionary<int, UIBtCardIntoBattleCtrller> IDCardInMapping = [];
    public Label? reportIdLabel;
    public BattleStoryCtrller? StoryCtrller;
    public UIBtBossModuleCtrller? BossModule;
    public BattleCutinCtrller? CutinCtrller;
    /// <summary>
    /// The last state applied by ShowTop, kept so that the panel's alpha is written only on a
    /// change.
    /// </summary>
    bool TopShow = true;

    public bool KOShown { get; private set; }
    public int ResultCount { get; private set; }
    public bool BossWarningPlaying { get; private set; }

    /// <summary>The stories played, as (stage, timing, column).</summary>
    public List<(int Stage, StoryTimingType Timing, int Column)> Stories { get; } = [];

    public List<BattleTeachType> Teachings { get; } = [];

    /// <summary>Builds the HUD with its fixed widgets under the HUD's camera.</summary>
    public static UIBattle Create(SceneObject parent) => BattleHudTemplates.BuildHud(parent);

    public bool Skipped => skipped;

    public bool TopShown => TopShow;

    protected override void OnStart() => PrepareWidgets();

    /// <summary>
    /// Called from OnStart, OnUpdate and AddAttachments, so whichever comes first does the setup
    /// and the rest return at once.
    /// </summary>
    void PrepareWidgets()
    {
        if (prepared) return;
        foreach (var widget in new object?[] { Top, RoundOpenCtrller, RoundCounterLabel, RoundCounterBg, SpeedLabel, PrizeLbl, AttachmentsRoot, WordsPlayer, LootRoot, WinLoseCtrller, LoadAnim, SkillDescLabel })
            Assert.AssertNotNull(widget);
        InitAll();
        prepared = true;
    }

    /// <summary>
    /// Brings the HUD back to the start of a battle: overlays hidden, counters reset, fighters,
    /// attachments and cards removed. The turn and the prepared loot lists are not touched here.
    /// </summary>
    public void InitAll()
    {
        LoadAnim?.SetActive(false);
        WinLoseCtrller?.Object.SetActive(false);
        ResultCtrller?.Hide();
        if (SkillDescLabel?.Object.Parent is { } desc) BattleGlobalData.FinishOrlinAnimations(desc);
        Round = 1;
        PrizeNum = 0;
        KOShown = false;
        IDFighterMapping.Clear();
        IDAttachmentsMapping.Clear();
        BattleGlobalData.DestoryMirelChildren(AttachmentsRoot);
        AttachmentsRoot.SetActive(true);
        IDCardInMapping.Clear();
        if (CardIntoBattleRoot is not null) BattleGlobalData.DestoryMirelChildren(CardIntoBattleRoot);
        TopLeft.ClearFighters();
        TopRight.ClearFighters();
        foreach (var (part, home) in new[] { (Top, topInitPos), (Foot, footInitPos) })
        {
            if (part is null) continue;
            // A slide started by WidgetsOut has to be removed before the position is set, or it
            // would go on moving the part away from home.
            BattleGlobalData.DestroyTweenScript(part);
            part.Transform.LocalPosition = home;
        }
    }

    public int Round
    {
        get => round;
        set
        {
            if (value is < 1 or > MAX_ROUND)
            {
                // Refused and logged: the round counter must never stop the playback that writes it.
                DebugLog.LogError("Round number should fall in [1, " + MAX_ROUND + "]", Category);
                return;
            }
            round = value;
            // The background is 27 wide for one digit and 43 for two; MAX_ROUND keeps the number
            // from needing a third.
            if (RoundCounterBg is not null) RoundCounterBg.Width = value < 10 ? 27 : 43;
            if (RoundCounterLabel is not null) RoundCounterLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public int Turn
    {
        get => turn;
        set
        {
            // A value out of range is logged and ignored, so the counter keeps showing the last
            // valid turn.
            if (value is < 1 or > MAX_TURNS)
            {
                DebugLog.LogWarning("Turn number must fall in range [1, " + MAX_TURNS + "]", Category);
                return;
            }
            turn = value;
            TurnCounterCtrller?.SetTurn(value);
        }
    }

    public int PrizeNum
    {
        get => prizeNum;
        set
        {
            // Zero is allowed, as InitAll sets it; a negative count is refused and the old one
            // stays.
            if (value < 0)
            {
                DebugLog.LogError("PrizeNum can not <0", Category);
                return;
            }
            prizeNum = value;
            if (PrizeLbl is not null) PrizeLbl.Text = "X " + value;
        }
    }

    /// <summary>
    /// Called by each loot widget when it arrives at the prize icon, so the number grows with the
    /// arrivals and not with the drops.
    /// </summary>
    public void AddPrize() => PrizeNum++;

    public void ShowLoad(bool show)
    {
        if (LoadAnim is null) return;
        LoadAnim.SetActive(show);
        if (show) BattleGlobalData.PlayOrlinAnimations(LoadAnim);
    }

    /// <summary>
    /// Hiding also takes down the win or lose banner and clears KOShown; showing the HUD again does
    /// not bring the banner back.
    /// </summary>
    public void ShowUI(bool show)
    {
        AttachmentsRoot.SetActive(show);
        Top?.SetActive(show);
        Foot?.SetActive(show);
        if (show) return;
        WinLoseCtrller?.Object.SetActive(false);
        KOShown = false;
    }

    /// <summary>
    /// Hides the bars and the round banner for a skip, and removes entry cards and words. These are
    /// destroyed, not hidden, so a later call with true restores only the bars and the round
    /// banner.
    /// </summary>
    public void ShowUIForSkip(bool show)
    {
        skipped = !show;
        Top?.SetActive(show);
        Foot?.SetActive(show);
        RoundOpenCtrller?.Object.SetActive(show);
        if (show) return;
        foreach (var card in IDCardInMapping.Values) BattleGlobalData.DestroyMirelObject(card.Object);
        IDCardInMapping.Clear();
        ClearWords();
    }

    /// <summary>
    /// ClearAll comes first so that the round banner's callback is cleared before the banner is
    /// hidden and the splash covers the screen.
    /// </summary>
    public void SkipToKO()
    {
        ClearAll();
        ShowUIForSkip(false);
        ShowKOSplashMask(true);
    }

    /// <summary>
    /// Attachments are destroyed through the mapping, so only registered fighters lose theirs;
    /// those from CreateStoryAttachment are not in it.
    /// </summary>
    public void ClearAll()
    {
        RoundOpenCtrller?.ClearCallBack();
        TopLeft.ClearFighters();
        TopRight.ClearFighters();
        ClearWords();
        foreach (var attachment in IDAttachmentsMapping.Values) BattleGlobalData.DestroyMirelObject(attachment.Object);
        IDAttachmentsMapping.Clear();
    }

    public void ClearWords() => WordsPlayer?.Clear();

    /// <summary>Slides the top up and the foot down out of the screen, or back home, in 1.5 s.</summary>
    public void WidgetsOut(bool widgetsOut)
    {
        // From the default home positions the top goes from 267 to 377 and the foot from -300 to
        // -360, both beyond the screen's edges at 320 and -320.
        Top?.LocalMoveTo(widgetsOut ? topInitPos + new Vector3(0, WIDGETS_OUT_TOP, 0) : topInitPos, WidgetsMoveTime);
        Foot?.LocalMoveTo(widgetsOut ? footInitPos - new Vector3(0, WIDGETS_OUT_FOOT, 0) : footInitPos, WidgetsMoveTime);
    }

    /// <summary>
    /// The group to switch is two levels above the label, so moving the label in the hierarchy
    /// would switch another object.
    /// </summary>
    public void ShowSpeedGroup(bool show) => SpeedLabel?.Object.Parent?.Parent?.SetActive(show);

    public void ShowPrizeGroup(bool show) => PrizeLbl?.Object.Parent?.SetActive(show);

    public void ShowReportId(bool show) => reportIdLabel?.Object.Parent?.SetActive(show);

    public void SetReportId(string id)
    {
        if (reportIdLabel is not null) reportIdLabel.Text = id;
    }

    public void ShowSkillDescription(string text)
    {
        if (SkillDescLabel is null) return;
        // The text is set before the banner's animation is started, so the old description does
        // not appear with it.
        SkillDescLabel.Text = text;
        if (SkillDescLabel.Object.Parent is { } banner) BattleGlobalData.PlayOrlinAnimations(banner);
    }

    /// <summary>Shows the round banner; the callback runs once, when the banner's time or its number animation ends.</summary>
    public void ShowRoundOpen(int round, Action? callback)
    {
        if (RoundOpenCtrller is null)
        {
            // Without the widget the callback still comes after the usual banner time, so the
            // playback keeps its pace and does not stall.
            Defer.Seconds(RoundOpenTime, () => DelegateX.InvokeSafely(callback));
            return;
        }
        RoundOpenCtrller.Object.SetActive(true);
        RoundOpenCtrller.ShowRoundOpen(round, callback);
    }

    protected override void OnUpdate()
    {
        PrepareWidgets();
        if (skipped) return;
        var multiple = BattleGlobalData.currentSpeedMultiple.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The sprite's name ends in the multiple, such as "Foot_Fast2" for 2; testing the ending
        // avoids setting the sprite again each frame.
        if (SpeedLabel is not null && !SpeedLabel.SpriteName.EndsWith(multiple, StringComparison.Ordinal)) SpeedLabel.SpriteName = "Foot_Fast" + multiple;
        var high = false;
        foreach (var (id, hero) in BattleManager.Instance.GetBattleHeroDic())
        {
            // A fighter without an object is logged and passed over, so it does not stop the check
            // of the others.
            if (hero.HeroObject is null)
            {
                DebugLog.LogError("Hero object is null! id:" + id, Category);
                continue;
            }
            // One fighter above a local height of 100 is enough to dim the top bars to 0.3, so
            // that they don't cover it; they return to full alpha when no fighter is that high.
            if (hero.HeroObject.Transform.LocalPosition.Y > TopDimHeight) high = true;
        }
        ShowTop(!high);
    }

    public void ShowTop(bool show)
    {
        if (TopShow == show) return;
        TopShow = show;
        if (Top?.GetComponent<Panel>() is { } panel) panel.Alpha = show ? 1f : TopDimAlpha;
    }

    public void SetName(string left, string right) => NameCtrller.SetName(left, right);

    // ---- fighters ----

    public UIBtFighterAttachments AddAttachments(int fighterId, SceneObject fighterObject, bool isLeft, bool isSupport)
    {
        if (IDFighterMapping.Remove(fighterId)) DebugLog.LogWarning("Attachment IDFighterMapping conflict: " + fighterId, Category);
        if (IDAttachmentsMapping.Remove(fighterId, out var old))
        {
            DebugLog.LogWarning("Attachment IDAttachmentsMapping conflict: " + fighterId, Category);
            BattleGlobalData.DestroyMirelObject(old.Object);
        }
        IDFighterMapping[fighterId] = fighterObject;
        // Has to run before the attachment is made: the first setup empties AttachmentsRoot and
        // IDAttachmentsMapping, and would take the new attachment with them.
        PrepareWidgets();
        var attachment = MakeAttachment(AttachmentsRoot, fighterObject, isLeft);
        IDAttachmentsMapping[fighterId] = attachment;
        // Support fighters get an attachment but no head in the top bar.
        if (!isSupport) (isLeft ? TopLeft : TopRight).AddFighter(attachment.Info);
        // True when the fighter is on the player's side: a left fighter is mine if my side is not
        // right, and a right fighter if it is.
        var mine = isLeft != BattleGlobalData.MySideIsRight;
        // The side is tested first, so an opposing passer is still red; green is for a passer on
        // the player's side and blue for that side's other fighters.
        attachment.NamePadStyle = !mine ? UIBtFighterAttachments.ENamePadStyle.RedFighter
            : fighterObject.GetComponent<BattleHeroCtrller>()?.heroInfo?.IsPasser == true ? UIBtFighterAttachments.ENamePadStyle.GreenFighter
            : UIBtFighterAttachments.ENamePadStyle.BlueFighter;
        return attachment;
    }

    /// <summary>
    /// Makes an attachment for a story figure, without a name pad. It is not entered in
    /// IDAttachmentsMapping, so GetAttachments does not find it, and it never replaces a real
    /// fighter's attachment.
    /// </summary>
    public UIBtFighterAttachments CreateStoryAttachment(SceneObject fighterObject, bool isLeft)
    {
        var attachment = MakeAttachment(AttachmentsStory ?? AttachmentsRoot, fighterObject, isLeft);
        attachment.NamePadRoot?.SetActive(false);
        return attachment;
    }

    /// <summary>
    /// Shared by real fighters and story figures. If the template cannot be made the attachment is
    /// built in code, so the callers can rely on getting one.
    /// </summary>
    UIBtFighterAttachments MakeAttachment(SceneObject parent, SceneObject fighterObject, bool isLeft)
    {
        var obj = BattleGlobalData.MakeBattleObject(BattleHudTemplates.FighterAttachments, BattleHudTemplates.ResourceType)
            ?? BattleHudTemplates.BuildFighterAttachments();
        BattleGlobalData.InitPoolObject(obj, parent);
        obj.Name = fighterObject.Name + "Attachments";
        obj.SetActive(true);
        var attachment = obj.GetComponent<UIBtFighterAttachments>()!;
        // Given before Attach, so the words player is already there when the attachment is bound
        // to its fighter.
        attachment.WordsPlayer = WordsPlayer;
        attachment.Attach(fighterObject, isLeft);
        return attachment;
    }

    public UIBtFighterAttachments? GetAttachments(int id) => IDAttachmentsMapping.GetValueOrDefault(id);

    public void SetSkillNameInAttachment(int fighterId, int skillId, SceneObject nameObject)
    {
        if (IDAttachmentsMapping.TryGetValue(fighterId, out var attachment)) attachment.ShowSKillName(skillId, nameObject);
        else DebugLog.LogError("IDAttachmentsMapping not contains key " + fighterId, Category);
    }

    /// <summary>
    /// Forgets the fighter but does not destroy its attachment's object. Both bars are told because
    /// only the id is known here, not the side.
    /// </summary>
    public void FighterDie(int fighterId)
    {
        IDFighterMapping.Remove(fighterId);
        IDAttachmentsMapping.Remove(fighterId);
        TopLeft.FighterDie(fighterId);
        TopRight.FighterDie(fighterId);
    }

    // ---- top bars ----

    public void CheckTopHeads()
    {
        TopLeft.CheckTopHeads();
        TopRight.CheckTopHeads();
    }

    public void ClearFighters(bool isLeft) => Bar(isLeft).ClearFighters();

    public void ResetHeadInAnim(bool isLeft) => Bar(isLeft).ResetHeadInAnim();

    public void AddBuff(int fighterId, int buffId, bool isLeft) => Bar(isLeft).AddBuff(fighterId, buffId);

    public void RemoveBuff(int fighterId, int buffId, bool isLeft) => Bar(isLeft).RemoveBuff(fighterId, buffId);

    public void PlayHeadInAnim(int fighterId, float delay) => BarOf(fighterId)?.PlayHeadInAnim(fighterId, delay);

    public void PlayLeaderIconAnim(int fighterId) => BarOf(fighterId)?.PlayLeaderIconAnim(fighterId);

    public void PlaySupportIconAnim(int fighterId) => BarOf(fighterId)?.PlaySupportIconAnim(fighterId);

    UIBtTopBar Bar(bool isLeft) => isLeft ? TopLeft : TopRight;

    /// <summary>
    /// Finds the bar through the fighter's side in BattleManager, for the head animations whose
    /// callers give only an id. An unknown fighter is logged and gives null, so the animation is
    /// left out.
    /// </summary>
    UIBtTopBar? BarOf(int fighterId)
    {
        if (BattleManager.Instance.FindBattleHeroInfoByFighterId(fighterId) is { } hero) return Bar(hero.IsLeft);
        DebugLog.LogError("No fighter " + fighterId + " for its head", Category);
        return null;
    }

    public void DestoryAll()
    {
        InitAll();
        IDFighterMapping.Clear();
        IDAttachmentsMapping.Clear();
        // The loot lists are what InitAll leaves behind, so they have to be dropped here.
        lootsDic.Clear();
        IDCardInMapping.Clear();
    }
}
