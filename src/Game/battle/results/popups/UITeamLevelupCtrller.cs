namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>
/// The player level-up panel: what the new level changed, row by row, and 1.6 s after it was filled the overlay of
/// the feature the levels opened. In a battle it closes at once and hands back to the result; in the main scene
/// it closes only once the overlay has had its turn.
/// </summary>
public sealed class UITeamLevelupCtrller : OrlinUIBase
{
    const string Category = "UI";
    public const string TemplateName = "TeamLevelup";
    public const float NEWF_OPEN_TIME = 1.6f;
    public const float BlockerTime = 1.4f;

    /// <summary>Raised by each close in the main scene; the tutorial listens for it.</summary>
    public static Action? OnConfirmInUIScene { get => Confirm.OnConfirmInUIScene; set => Confirm.OnConfirmInUIScene = value; }

    public Label? item_level;
    public UITeamLevelupInfoItemCtrller? item_currentSta;
    public UITeamLevelupInfoItemCtrller? item_fightCards;
    public UITeamLevelupInfoItemCtrller? item_maxFriend;
    public UITeamLevelupInfoItemCtrller? item_maxEquipmentLv;
    public UITeamLevelupInfoItemCtrller? item_maxCardLv;
    public SceneObject? newFunctionObject;
    public Button? closeButton;
    public OrlinAnimatorTotalCommander? ContentAnimation;
    public OrlinAnimatorTotalCommander? NewFunAnimation;
    public SceneObject? Line4Anim;
    public SceneObject? Line5Anim;
    public SceneObject? BlockObject;
    public int beforeLv;
    public int afterLv;
    public int newFunction;
    public bool newFunShown = true;
    public float newFunTimer;
    public bool battleMode;

    /// <summary>The formation slots open at a level: the entries of the opening list at most that level.</summary>
    public static int OpenSlots(int level) => ConfigManager.Instance.GlobalConfigDesc?.FormationOpenLists?.Count(l => l <= level) ?? 0;

    /// <summary>The feature opened by the highest level of before+1..after that opens one; 0 for none.</summary>
    public static int NewFunctionBetween(int before, int after)
    {
        var found = 0;
        for (var lv = before + 1; lv <= after; lv++)
            if (PlayerLevelTemplateManager.Instance?.GetPlayerLevelInfo(lv) is { NewFuction: > 0 } row && row.Level == lv) found = row.NewFuction;
        return found;
    }

    protected override void DoInit()
    {
        foreach (var part in new object?[] { item_level, item_currentSta, item_fightCards, item_maxFriend, item_maxEquipmentLv, item_maxCardLv, newFunctionObject, ContentAnimation, NewFunAnimation })
            Assert.AssertNotNull(part);
        if (!battleMode && closeButton is not null) closeButton.OnClickEvent = _ => ClosePanel();
        if (newFunctionObject?.FindChild("Veil") is { } overlay) EventListener.Get(overlay).OnClickEvent = _ => HideNewFunction();
    }

    protected override void DoPrepare() => Object.SetActive(true);

    public void SetLevelupData(int before, int after)
    {
        (beforeLv, afterLv) = (before, after);
        var levels = PlayerLevelTemplateManager.Instance;
        PlayerLevelTemplate? Row(int lv) => levels?.GetPlayerLevelInfo(lv);
        if (item_level is not null) item_level.Text = after.ToString();
        var energy = Me.Ins.PlayerInfo.Energy;
        item_currentSta?.SetInfo(energy - (levels?.GetEnergyBonus(before, after) ?? 0), energy);
        var (slotsBefore, slotsAfter) = (OpenSlots(before), OpenSlots(after));
        item_fightCards?.SetInfo(slotsBefore, slotsAfter);
        item_maxFriend?.SetInfo(Row(before)?.FriendMax ?? 0, Row(after)?.FriendMax ?? 0);
        var rate = ConfigManager.Instance.GlobalConfigDesc?.EquipmentLevelRate ?? 0;
        item_maxEquipmentLv?.SetInfo(rate * before, rate * after);
        item_maxCardLv?.SetInfo(Row(before)?.HeroMax ?? 0, Row(after)?.HeroMax ?? 0);
        Line4Anim?.SetActive(slotsBefore == slotsAfter);
        Line5Anim?.SetActive(slotsBefore != slotsAfter);
        if (slotsBefore != slotsAfter) NotifyManager.Instance.NotifyStatus(NotifyType.NewBattleFieldOpen, true);
        newFunShown = false;
        newFunTimer = 0;
        newFunctionObject?.SetActive(false);
        newFunction = NewFunctionBetween(before, after);
        if (newFunction > 0) DebugLog.Log("Has new function:" + (FunctionType)newFunction, Category);
        else
        {
            DebugLog.Log("No new function.", Category);
            newFunShown = true;
        }
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        BlockObject?.SetActive(true);
        newFunctionObject?.SetActive(false);
        ContentAnimation?.PlayAll(null);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void DoShowOnscreen() => Defer.Seconds(BlockerTime, () =>
    {
        if (!IsDestroyed) BlockObject?.SetActive(false);
    });

    protected override void OnUpdate()
    {
        if (newFunShown) return;
        newFunTimer += Time.DeltaTime;
        if (newFunTimer > NEWF_OPEN_TIME) PlayNewFunction();
    }

    public void PlayNewFunction()
    {
        if (newFunction > 0)
        {
            DebugLog.Log("Open new function:" + (FunctionType)newFunction, Category);
            newFunctionObject?.SetActive(true);
            newFunctionObject?.GetComponent<UINewFunctionOpenCtrller>()?.ShowNewFunction(newFunction, afterLv);
            NewFunAnimation?.PlayAll(null);
        }
        newFunShown = true;
        newFunTimer = 0;
    }

    /// <summary>The close of the main scene: it leaves only once the overlay has had its turn; the tutorial hears every press.</summary>
    public void ClosePanel()
    {
        if (newFunShown) IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: false, releaseMemory: true);
        DelegateX.InvokeSafely(OnConfirmInUIScene);
    }

    public void SetBattleCloseBtn(Action? callback)
    {
        battleMode = true;
        if (closeButton is null) return;
        closeButton.OnClickEvent = _ =>
        {
            DestoryPanel();
            DelegateX.InvokeSafely(callback);
        };
    }

    public void DestoryPanel()
    {
        DebugLog.Log("Destroy lv up panel!", Category);
        BattleGlobalData.DestroyMirelObject(Object);
    }

    /// <summary>Bound in the template to a tap on the overlay.</summary>
    public void HideNewFunction()
    {
        if (newFunctionObject?.GetComponent<UINewFunctionOpenCtrller>() is { canCanel: false })
        {
            DebugLog.LogWarning("New function can not canel!", Category);
            return;
        }
        DebugLog.LogWarning("HideNewFunction", Category);
        newFunctionObject?.SetActive(false);
    }

    /// <summary>Who this session tells of the level-up's confirm in the interface scene.</summary>
    sealed class Confirming
    {
        public Action? OnConfirmInUIScene;
    }

    static Confirming Confirm => ClientSession.Current.Part<Confirming>();
}
