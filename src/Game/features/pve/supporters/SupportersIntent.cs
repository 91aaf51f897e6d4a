/*
 * Shows the supporter chooser and turns its callbacks into formation changes. handleOnChosen
 * branches on manner and onlyReplaceCard: it opens a cooperative confirmation, patches a copy of
 * the player's formation for a new confirmation, or edits the formation of the confirmation it was
 * reopened from. Level, chapter type, manner and the hero to replace live in the session's
 * PickState, not in the instance. The replacing constructor therefore relies on the level data
 * that an earlier three-argument construction stored.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Supporters;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The supporter choice before a campaign battle: the chosen player's captain joins the player's formation (or, on a
/// cooperative stage, his columns fight beside it) on the pre-battle confirmation, which starts the battle from here.
/// Reopened from the confirmation screens, it switches the supporter shown there.
/// </summary>
public sealed partial class SupportersIntent : OrlinUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;

    public const string IntentKey = ArraySupporters.PanelName;
    public const string ResCategory = ArrayEditorIntent.ResCategory;

    public static int duplicationId { get => Pick.duplicationId; set => Pick.duplicationId = value; }
    public static int chapterType { get => Pick.chapterType; set => Pick.chapterType = value; }
    public static GamePlayManner manner { get => Pick.manner; set => Pick.manner = value; }
    public static Hero? toBeReplacedHero { get => Pick.toBeReplacedHero; set => Pick.toBeReplacedHero = value; }

    readonly bool onlyReplaceCard;
    /// <summary>
    /// Set when insertHeroIntoFirstAvailable finds no free slot; it decides whether the
    /// confirmation is given a substitute.
    /// </summary>
    bool isArrayFull;
    int friendID;
    /// <summary>
    /// -1 means no position; a hero without a slot in the formation gets SubstitutionPostion, 9,
    /// instead.
    /// </summary>
    int replacePosition = -1;
    readonly int SubstitutionPostion = 9;
    Hero? Substitution;
    ArrayConfirmPVEIntent? acpvei;
    /// <summary>
    /// The same array object that the confirmation receives as the player's formation, kept so that
    /// startPVEResponse can commit it again.
    /// </summary>
    BattleArray? duplicateSubmit;

    public SupportersIntent(int duplicationId, int chapterType, GamePlayManner manner)
    {
        // toBeReplacedHero keeps its old value here, which does not matter on this path: it is
        // read when onlyReplaceCard is set.
        SupportersIntent.duplicationId = duplicationId;
        SupportersIntent.chapterType = chapterType;
        SupportersIntent.manner = manner;
    }

    /// <summary>The switch of the supporter whose hero is given (none: the one to add).</summary>
    public SupportersIntent(Hero? toBeReplaced)
    {
        onlyReplaceCard = true;
        toBeReplacedHero = toBeReplaced;
    }

    ArraySupporters? Chooser => Panel<ArraySupporters>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Chooser is not { } chooser) return;
        chooser.entrance = ArraySupporters.EntrancePoint.PVECollaborationStage;
        chooser.OnChosen = handleOnChosen;
        chooser.OnSkip = handleSkipClicked;
        chooser.OnBack = IntentStack.GoBack;
        chooser.OnHome = IntentStack.GoHome;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        // Filled whenever the screen comes to the front, so a newly fetched supporter list shows
        // up; a null list gives an empty chooser.
        Chooser?.SetDetail([.. Me.SupporterThings.GetList() ?? []], manner);
    }

    public override void ClearPanelData()
    {
        // The handlers point at this intent, so they are detached before the panel is
        // unregistered; the confirmation's handler goes the same way below.
        if (Chooser is { } chooser)
        {
            chooser.OnChosen = null;
            chooser.OnBack = chooser.OnSkip = chooser.OnHome = null;
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
        isArrayFull = false;
        if (acpvei is null) return;
        acpvei.OnStartChallenge = null;
        acpvei = null;
    }

    void handleOnChosen(Player? chosen)
    {
        // A null choice means the player skipped. Manners other than these two do nothing.
        switch (manner)
        {
            case GamePlayManner.OneArrayHeroesRescue:
                var enemy = createMachineArray();
                // When reopened from a confirmation, this intent is revoked first and the new
                // confirmation opens in the callback; otherwise it opens directly.
                if (onlyReplaceCard) IntentStack.RevokeCurrentIntent(() => OpenCooperative(chosen, enemy), restorePreviousPanel: false, playEnterEffects: false, playExitEffects: true, releaseMemory: true);
                else OpenCooperative(chosen, enemy);
                break;
            case GamePlayManner.OneHeroRescue when !onlyReplaceCard:
                var mine = patchMyArrayWithSupporter(chosen);
                updateAndRevoke(mine, createMachineArray());
                break;
            case GamePlayManner.OneHeroRescue:
                // Edits the confirmation's formation in place, so going back is enough to return
                // to it. A chosen player who is not a Friend is passed on as null.
                replaceOneSupporter(chosen);
                BattleIntents.ChooseSupporter(chosen as Friend);
                IntentStack.GoBack();
                break;
        }
    }

    void handleSkipClicked()
    {
        // Cleared first, so a substitute from an earlier choice cannot reach the confirmation that
        // the null choice leads to.
        cleanSubstitution();
        handleOnChosen(null);
    }

    void cleanSubstitution()
    {
        Substitution = null;
        ArrayConfirmPVEIntent.UpdateSubstitution(null);
    }

    /// <summary>
    /// The enemy formation id is -1 for a chapter type other than Normal and for a level without a
    /// config row.
    /// </summary>
    static BattleArrayMisc createMachineArray() => BattleArray.CreateMachineArray(
        chapterType != (int)ChapterType.Normal ? -1 : Config.DuplicateDesc.GetDuplicationInfo(duplicationId)?.EnemyFormationId ?? -1,
        manner == GamePlayManner.OneArrayHeroesRescue ? 6 : 3, CfgLevelText?.GetLevelName(duplicationId) ?? "");

    BattleArrayMisc patchMyArrayWithSupporter(Player? chosen)
    {
        // The lent captain goes into a copy, so the player's active formation is not the one
        // patched. Me.ActiveArray must exist; a chosen player without a captain leaves the copy
        // unpatched.
        var mine = new BattleArrayMisc(Me.Name, BattleArray.CopyBattleArray(Me.ActiveArray!));
        if (chosen?.ActiveArray?.Captain is { } captain)
        {
            Hero.MarkHeroAsSupporter(captain);
            insertHeroIntoFirstAvailable(mine.BattleArray, captain);
            if (ITutorialController.I is { IsTutorial7Started: true }) swapAssistant2SpecificPosition(mine.BattleArray);
        }
        BattleIntents.ChooseSupporter(chosen as Friend);
        duplicateSubmit = mine.BattleArray;
        return mine;
    }

    /// <summary>
    /// The right side is read in full before either slot is written, so no temporary is needed: the
    /// hero at row 2, column 0 trades places with the one at row 0, column 1, and either may be
    /// empty.
    /// </summary>
    static void swapAssistant2SpecificPosition(BattleArray formation) => (formation[2, 0], formation[0, 1]) = (formation[0, 1], formation[2, 0]);

    /// <summary>The first empty slot, column by column and row by row (the last column only when open); none makes the hero the substitute.</summary>
    void insertHeroIntoFirstAvailable(BattleArray formation, Hero hero)
    {
        // With three columns and the third closed, columns 0 and 1 are searched, so a formation
        // with gaps only in the third counts as full.
        var columns = formation.IsThirdColumnAvailable(out _) ? formation.ColumnCount : formation.ColumnCount - 1;
        for (var column = 0; column < columns; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
                if (formation[row, column] is null)
                {
                    formation[row, column] = hero;
                    return;
                }
        // updateAndRevoke and replaceOneSupporter check this flag to pass the substitute on to the
        // confirmation.
        isArrayFull = true;
        Substitution = hero;
        friendID = hero.Owner?.ID ?? 0;
        replacePosition = SubstitutionPostion;
    }

    void replaceOneSupporter(Player? chosen)
    {
        if (ArrayConfirmPVEIntent.GetActiveArray() is not { } formation) return;
        if (chosen?.ActiveArray?.Captain is { } captain)
        {
            Hero.MarkHeroAsSupporter(captain);
            // With no hero to replace, the captain takes a free slot or becomes the substitute.
            // Otherwise he takes over the old hero's slot, and nothing moves if that hero is not
            // found.
            if (toBeReplacedHero is null) insertHeroIntoFirstAvailable(formation, captain);
            else if (formation.FindHero(toBeReplacedHero, out var row, out var column)) formation[row, column] = captain;
            if (isArrayFull) ArrayConfirmPVEIntent.UpdateSubstitution(Substitution);
        }
        else if (chosen is null)
        {
            // A skip takes the lent cards off and clears the substitute. A chosen player without a
            // captain enters neither branch.
            formation.GetOffOthersCards();
            formation.PuppetHoming();
            ArrayConfirmPVEIntent.UpdateSubstitution(null);
        }
        ArrayConfirmPVEIntent.UpdateActiveArray(formation);
    }

    /// <summary>The level and hero the supporters are picked for in this session.</summary>
    sealed class PickState
    {
        public int duplicationId;
        public int chapterType;
        public GamePlayManner manner;
        public Hero? toBeReplacedHero;
    }

    /// <summary>
    /// Looked up at each access, so the values follow ClientSession.Current, and intents in one
    /// session share them.
    /// </summary>
    static PickState Pick => ClientSession.Current.Part<PickState>();
}
