/*
 * Runs the popup in which the player pays crystals to take a refined gear back one level or to
 * level 0. The caller passes a gear and a mode to SetData, which fills the title, the expected
 * stones and the embedded attribute panel. A confirm click checks the gear, the mode and the
 * crystal balance, then asks for an OK; Send runs the operation only after that, hands the new
 * holding to the mode's callback and closes. The gear and uiType fields carry the choice between
 * these steps, so SetData has to come before any confirm.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

using UIType = Orlin.ProjectMirel.Features.Cultivation.Refine.GearRefineDataController.GearRefineUIType;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>
/// The popup that steps a refined gear back one level (downgrade) or to level 0 (restore) for diamonds: the values
/// now and after, the stones the player may expect back, and one confirmation before the request.
/// </summary>
public sealed class GearRefineDowngradeController : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static RefineLevelTemplateManager? RefineLevelTemplates => RefineLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string TemplateName = "UIGearRefineDowngrade";
    /// <summary>
    /// {0} takes the price through Utility.F, so a changed wording must keep it; a bracketed hex
    /// colour lasts until the next [-].
    /// </summary>
    public const string RestoreAskText = "[000000]花费[-]/crystal[872812]{0}[-][000000]使装备恢复到未精炼状态[-]/return[000000]是否继续？[-]";
    public const string DowngradeAskText = "[000000]花费[-]/crystal[872812]{0}[-][000000]使装备退回上一阶[-]/return[000000]是否继续？[-]";

    public Sprite? TitleText;
    public SceneObject? DataAnchorPoint;
    public Label? StoneValue;
    public Button? ButtonCancel, ButtonConfirm;

    /// <summary>
    /// Only the callback that fits the mode runs, and only when the operation brings a new holding.
    /// DoClearData drops both, so they must be set again after a clear.
    /// </summary>
    public Action<GearHolding>? onDowngradeSuccess, onRestoreSuccess;

    GearHolding? gear;
    GearRefineDataController? dataController;
    /// <summary>
    /// Multiplies the template's stone count in SetData. It is read once in DoInit and is 0 without
    /// a config description, which makes the popup show 0 stones.
    /// </summary>
    double returnStoneRate;
    UIType uiType;

    public GearRefineDataController? DataController => dataController;

    public UIType UiType => uiType;

    protected override void DoInit()
    {
        // With no anchor nothing is loaded and the next line logs the error. Later uses of the
        // panel are null-conditional, so the popup still works without it.
        if (DataAnchorPoint is not null) dataController = UILoader.Load<GearRefineDataController>(GearRefineDataController.TemplateName, GearStrengthenIntents.Bundle, DataAnchorPoint);
        if (dataController is null) DebugLog.LogError("Gear refine: Load gear refine data displayer failed", Category);
        if (StoneValue is not null) StoneValue.Text = "";
        returnStoneRate = Config.GlobalConfigDesc?.RefineDeclineReturnStoneRate ?? 0;
    }

    protected override void DoPrepare()
    {
        dataController?.Prepare();
        if (ButtonCancel is not null) ButtonCancel.OnClickEvent = _ => Close();
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = _ => OnConfirmClicked();
    }

    /// <summary>
    /// A null holding returns before any field is written. Otherwise gear and mode are stored for
    /// OnConfirmClicked and Send, which take no arguments.
    /// </summary>
    public void SetData(GearHolding? holding, UIType type)
    {
        if (holding is null)
        {
            DebugLog.LogError("Gear refine: how does a null weapon come into this ui ? ", Category);
            return;
        }
        gear = holding;
        uiType = type;
        var refine = RefineLevelTemplates;
        switch (type)
        {
            case UIType.GearRefineUI_Restore:
                if (TitleText is not null) TitleText.SpriteName = "refine_text_restore_title";
                // Restore takes the total for the gear's level, downgrade the cost for that level.
                // With a rate of 0.5 and a total of 25 the product is 12.5 and the label reads 12.
                WriteStones(returnStoneRate * (refine?.GetRefineStoneTotal(holding.RefineLevel) ?? 0));
                break;
            case UIType.GearRefineUI_Downgrade:
                if (TitleText is not null) TitleText.SpriteName = "refine_text_downgrade_title";
                WriteStones(returnStoneRate * (refine?.GetRefineStoneCost(holding.RefineLevel) ?? 0));
                break;
            default:
                DebugLog.LogError("Gear refine: downgrade/restore popup ui state error", Category);
                break;
        }
        dataController?.SetData(holding, type);
    }

    void WriteStones(double stones)
    {
        // The cast drops the fraction instead of rounding, so 12.9 is shown as 12.
        if (StoneValue is not null) StoneValue.Text = ((int)stones).ToString(CultureInfo.InvariantCulture);
    }

    public void OnConfirmClicked()
    {
        if (gear is null)
        {
            DebugLog.LogError("Gear refine: downgrade/restore ui : OK button clickec but the gear is null", Category);
            return;
        }
        if (gear.RefineLevel == 0)
        {
            DebugLog.LogError("Gear refine: downgrade/restore ui : OK button clickec but the gear refine level is 0", Category);
            return;
        }
        int price;
        string text;
        // The guarded downgrade case must stand before the plain one, or a gear that is not
        // returnable would reach the price. Restore does not ask for IsRefineReturnable.
        switch (uiType)
        {
            case UIType.GearRefineUI_Restore:
                (price, text) = (Config.GlobalConfigDesc!.RefineCleanUpPrice, RestoreAskText);
                break;
            case UIType.GearRefineUI_Downgrade when !gear.IsRefineReturnable:
                DebugLog.LogError("Gear refine: downgrade/restore ui : OK button clickec but the gear is not returnable", Category);
                return;
            case UIType.GearRefineUI_Downgrade:
                (price, text) = (Config.GlobalConfigDesc!.RefineDeclinePrice, DowngradeAskText);
                break;
            default:
                DebugLog.LogError("Gear refine: downgrade/restore ui \"OK button\" clicked but the ui is in an invalid state ", Category);
                return;
        }
        // A balance equal to the price is enough: at a price of 50, 50 crystals go on and 49 bring
        // up the tip. The key itself is shown when there is no translator or no text.
        if (Me.PlayerInfo.Crystal < price)
        {
            GearRefineController.ShowAlone(Config.Translator?.TryToGetString("refine_tip_6") ?? "refine_tip_6");
            return;
        }
        // Nothing is sent yet; Send is handed over as the message's OK action.
        Global?.FloatingBoardManager?.ShowOkCancelMessage("", Utility.F(text, price), Send, null, null, true);
    }

    void Send()
    {
        // DoClearData may have emptied the field while the question was open, so it is checked
        // again.
        if (gear is null) return;
        GearRefineOperation op = uiType == UIType.GearRefineUI_Restore ? new RefineClearGearOp(gear) : new RefineReturnGearOp(gear);
        // The mode is copied before the request, so the reply picks its callback by the mode that
        // was sent, even if uiType has changed since.
        var restore = uiType == UIType.GearRefineUI_Restore;
        op.Do(_ =>
        {
            // Without a new holding no callback runs and the popup stays open.
            if (op.NewHolding is not { } stepped) return;
            // The callback goes before Close because DoClearData sets both callbacks to null.
            DelegateX.InvokeSafely(restore ? onRestoreSuccess : onDowngradeSuccess, stepped);
            Close();
        }, null);
    }

    void Close() => Destroy(onDestroyed: null, playEffects: false, blockScreen: true);

    protected override void DoClearData()
    {
        // The mode and the stone rate are kept: SetData overwrites the one, and the other is read
        // only in DoInit.
        gear = null;
        dataController?.ClearData();
        if (ButtonCancel is not null) ButtonCancel.OnClickEvent = null;
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = null;
        onDowngradeSuccess = onRestoreSuccess = null;
    }

    protected override void DoDestroy()
    {
        // This popup loaded the panel, so it also destroys it; the null afterwards turns later
        // null-conditional calls into no-ops.
        if (dataController is not null) EngineObject.Destroy(dataController.Object);
        dataController = null;
    }
}
