/*
 * Draws a single slot from a PVELevel, the level's config row and the player's attempts today.
 * SetData stores the level in Holding, fills the texts and picks a PanelType; SetPanel turns that
 * state into plate, collider, icon and cost colour. SetSelection goes through SetData again, so a
 * change of selection also refreshes the attempts and stars. Clicks are passed to E_OnClicked with
 * the held level, and the choice of the selected slot is left to the listener.
 */
namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>
/// One level of the chapter's list: attempts left, energy cost, name, number, stars and the enemy head; a closed
/// level shows greyed and can still be selected.
/// </summary>
public sealed class UIPVEChapterDisplayer : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;

    public enum PanelType { None = 0, Init = 1, Selected = 2, NotSelected = 3, Deactivate = 4 }

    const string Category = "UIPVE";
    public const string EnergyIcon = "Common_icon_EnegySmall", EnergyIconGray = "Common_icon_EnegySmall_Gray";
    static readonly Color SelectedTint = UiTheme.Gold;
    public static readonly Color CostColor = Color.FromBytes(134, 244, 61);
    public static readonly Vector3 LevelNormalCollider = new(220, 162, 1), LevelSelectedCollider = new(250, 162, 1);

    public Label? lbCountLeft, lbStatimaCost, lbName, lbLevel;
    public Sprite? spStar1, spStar2, spStar3, spStatima, TxtLevel;
    public EventListener? eventDragObject;
    public BoxCollider? bcDragObject;
    public SceneObject? rootBgSelect, rootBgDeactive;
    public UIPVEChapterEnemyHead? enemyHead;

    public PVELevel? Holding { get; private set; }
    public int duplicationId;
    public int ProgressType;
    /// <summary>
    /// The state drawn last. It starts as None, so the first SetPanel call with another state does
    /// draw.
    /// </summary>
    public PanelType currentPanel { get; private set; }

    public Action<UIPVEChapterDisplayer, PVELevel>? E_OnClicked { get; set; }

    public void SetData(PVELevel? level, int progressType)
    {
        // A slot without a level is made invisible, not deactivated, and keeps its previous
        // Holding and duplicationId.
        Alpha = level is null ? 0 : 1;
        if (level is null) return;
        ProgressType = progressType;
        duplicationId = level.DuplicationId;
        // For another progress type only the type and the id are stored; Holding and the visuals
        // stay as they were.
        if (progressType != 0) return;
        Holding = level;
        var row = Config.DuplicateDesc.GetDuplicationInfo(level.DuplicationId);
        var today = Me.PveProgress?.DuplicationDailyTimes.GetValueOrDefault(level.DuplicationId) ?? 0;
        // The daily limit less today's attempts: 5 allowed and 2 used shows 3. A level with no
        // entry for today counts as 0 used.
        Write(lbCountLeft, ((row?.LimitTimes ?? 0) - today).ToString(CultureInfo.InvariantCulture));
        Write(lbStatimaCost, "-" + (row?.Energy ?? 0));
        Write(lbName, CfgLevelText?.GetLevelName(level.DuplicationId) ?? "");
        // Only ordinary stages show a number. A missing row also counts as ordinary, since null
        // matches none of the three types, and then shows 0.
        var minion = row?.StageType is not (StageTypeEnum.SmallBoss or StageTypeEnum.Boss or StageTypeEnum.Cooperation);
        Write(lbLevel, minion ? (row?.Index ?? 0).ToString(CultureInfo.InvariantCulture) : "");
        TxtLevel?.Object.SetActive(minion);
        // Attached before the access check below, because a closed level must still react to a
        // click. The handler reads Holding when clicked, so it passes the level held at that
        // moment.
        if (eventDragObject is not null) eventDragObject.OnClickEvent = _ => { if (Holding is { } h) E_OnClicked?.Invoke(this, h); };
        if (!level.bAccess)
        {
            DebugLog.Log("NOT ACCESS" + level.DuplicationId, Category);
            SetPanel(PanelType.Deactivate);
            SetStar(0);
            enemyHead?.Object.SetActive(false);
            return;
        }
        SetStar(level.Star);
        SetPanel(level.bSelected ? PanelType.Selected : PanelType.Init);
        if (enemyHead is null || row is null) return;
        // Undoes the hiding done for a closed level, in case the same slot showed one before.
        enemyHead.Object.SetActive(true);
        enemyHead.SetData(row.EnemyHeadId, row.StageType switch
        {
            StageTypeEnum.SmallBoss => UIPVEChapterEnemyHead.DuplicationType.Elite,
            StageTypeEnum.Boss => UIPVEChapterEnemyHead.DuplicationType.Boss,
            StageTypeEnum.Cooperation => UIPVEChapterEnemyHead.DuplicationType.Battle,
            _ => UIPVEChapterEnemyHead.DuplicationType.None,
        });
        // The order matters: no task, or one already collected, shows no mark; next a finished one
        // shows Finish; whatever is left shows Sign.
        enemyHead.ShowMission(row.Task == 0 || level.IsTaskPickAlready ? UIPVEChapterEnemyHead.QuestType.None
            : level.IsTaskFirstFinish ? UIPVEChapterEnemyHead.QuestType.Finish : UIPVEChapterEnemyHead.QuestType.Sign);
    }

    float Alpha
    {
        set
        {
            // Every widget found below the slot gets the same value, which replaces any
            // transparency of its own.
            foreach (var widget in Object.GetComponentsInChildren<Widget>()) widget.Alpha = value;
        }
    }

    public void SetStar(int stars)
    {
        var sprites = (Sprite?[])[spStar1, spStar2, spStar3];
        // Star k + 1 is lit once the count reaches it: 2 stars light the first two, and 0 hides
        // all three.
        for (var k = 0; k < sprites.Length; k++) sprites[k]?.Object.SetActive(stars >= k + 1);
    }

    public void SetSelection(bool selected)
    {
        SetData(Holding, ProgressType);
        // Runs after SetData, which chose the state from the level's own bSelected, so the
        // argument has the last word. A closed level is left out and stays in Deactivate.
        if (Holding is { bAccess: true }) SetPanel(selected ? PanelType.Selected : PanelType.NotSelected);
    }

    public void SetPanel(PanelType panel)
    {
        // Asking for the current state again changes nothing, so anything a state should look like
        // has to be set below, on the change.
        if (panel == currentPanel) return;
        currentPanel = panel;
        rootBgSelect?.SetActive(panel != PanelType.Deactivate);
        rootBgDeactive?.SetActive(panel == PanelType.Deactivate);
        // The selected slot stands out by its lit plate; its size stays the list's, which scales its rows' roots for
        // its own entry and exit, so that every row keeps one width.
        if (rootBgSelect?.GetComponent<Sprite>() is { } plate) plate.Color = panel == PanelType.Selected ? SelectedTint : Color.White;
        if (bcDragObject is not null)
        {
            // Init shares the wider 250 collider with Selected, though its plate stays white;
            // NotSelected and Deactivate take 220. Only X and Y are used.
            var size = panel is PanelType.NotSelected or PanelType.Deactivate ? LevelNormalCollider : LevelSelectedCollider;
            bcDragObject.Size = new Vector2(size.X, size.Y);
        }
        if (spStatima is not null) spStatima.SpriteName = panel == PanelType.Deactivate ? EnergyIconGray : EnergyIcon;
        if (lbStatimaCost is not null) lbStatimaCost.Color = panel == PanelType.Deactivate ? Color.Black : CostColor;
    }

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
