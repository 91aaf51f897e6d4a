/*
 * Fans one gear and one view type out to three rows: the major attribute and the two minor ones.
 * GearRefineDataController.SetData writes the name and level and passes both on; each row then
 * decides for itself what its left and right columns mean in that view. Lock clicks travel the
 * other way, from a minor row through onSubPropertyLockChanged to the owner, which reads the two
 * lock properties to price the step. Prepare must run before the lock buttons can be used, and
 * ClearData undoes it.
 */
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

/// <summary>
/// One gear's refine values in two columns: what it has on the left, and on the right what a step may bring, what
/// the step just made brought, or what a downgrade or restore leaves; with the two minor attributes' lock buttons.
/// </summary>
public sealed class GearRefineDataController : Component
{
    public const string TemplateName = "RefineDataDisplayer";

    /// <summary>
    /// Selects the meaning of the columns in all rows. Only Upgrade has live lock buttons; the
    /// other views show the locks as fixed.
    /// </summary>
    public enum GearRefineUIType
    {
        GearRefineUI_Upgrade = 0,
        GearRefineUI_Confirm = 1,
        GearRefineUI_Downgrade = 2,
        GearRefineUI_Restore = 3,
    }

    public Label? GearName, GearLevel;
    public SceneObject? GearLevelMaxIcon;
    public GearRefineDataMainPropController? MainProperty;
    public GearRefineDataSubPropController? SubPropertyA, SubPropertyB;

    public Action? onSubPropertyLockChanged;

    public GearHolding? gear { get; private set; }

    /// <summary>
    /// True only for a live lock the player can still toggle. The fixed lock of the confirm and
    /// downgrade views reads as false, so the owner must read the flags before it changes the view.
    /// </summary>
    public bool IsSubPropALocked => SubPropertyA?.lockState == GearRefineDataSubPropController.GearRefineSubPropLockState.GRSPL_Locked;

    public bool IsSubPropBLocked => SubPropertyB?.lockState == GearRefineDataSubPropController.GearRefineSubPropLockState.GRSPL_Locked;

    public void Prepare()
    {
        foreach (var row in new[] { SubPropertyA, SubPropertyB })
        {
            if (row is null) continue;
            row.Prepare();
            // The lambda reads the field when the click happens, so the owner may set or clear
            // onSubPropertyLockChanged after Prepare, as the refine screen does.
            row.onLockStateChanged = () => DelegateX.InvokeSafely(onSubPropertyLockChanged);
        }
    }

    public void SetData(GearHolding? holding, GearRefineUIType uiType)
    {
        gear = holding;
        if (holding is not null)
        {
            GearLvupDataCtrller.WriteName(holding, GearName, GearLevel);
            GearLevelMaxIcon?.SetActive(holding.RefineLevel >= holding.MaxRefineLevel);
        }
        else
        {
            if (GearName is not null) GearName.Text = "";
            if (GearLevel is not null) GearLevel.Text = "";
            GearLevelMaxIcon?.SetActive(false);
        }
        MainProperty?.SetData(holding, uiType);
        // The number is the minor attribute slot the row reads from the gear, 1 for A and 2 for B.
        // A null holding is passed on as well, so the rows blank themselves.
        SubPropertyA?.SetData(holding, 1, uiType);
        SubPropertyB?.SetData(holding, 2, uiType);
    }

    /// <summary>
    /// The rows also drop their click handlers and callbacks here, so Prepare is needed again
    /// before further use.
    /// </summary>
    public void ClearData()
    {
        gear = null;
        MainProperty?.ClearData();
        foreach (var row in new[] { SubPropertyA, SubPropertyB }) row?.ClearData();
    }
}

/// <summary>The major attribute row: present value on the left, the step's range or the result on the right.</summary>
public sealed class GearRefineDataMainPropController : Component
{
    const string Category = "UI";

    /// <summary>
    /// The order counts: SetState rejects whatever lies above GRMP_Max, so a new valid state has to
    /// be placed before it.
    /// </summary>
    public enum GearRefineMainPropState
    {
        GRMP_Null = 0,
        GRMP_Upgrade = 1,
        GRMP_Confirm = 2,
        GRMP_DownGrade = 3,
        GRMP_Restore = 4,
        GRMP_Max = 5,
        GRMP_Invalid = 6,
    }

    public Sprite? MainPropIcon, MainPropText, MainPropArrow;
    public Label? MainPropOldValue, MainPropNewValue;

    public GearHolding? gear { get; private set; }

    public GearRefineMainPropState currentState { get; private set; } = GearRefineMainPropState.GRMP_Invalid;

    public void ClearData() => gear = null;

    /// <summary>
    /// A missing gear wins over the view type. The upgrade view splits in two, since a gear at its
    /// maximum has no step to announce and gets GRMP_Max.
    /// </summary>
    public void SetData(GearHolding? holding, GearRefineDataController.GearRefineUIType uiType)
    {
        gear = holding;
        SetState(holding is null ? GearRefineMainPropState.GRMP_Null : uiType switch
        {
            GearRefineDataController.GearRefineUIType.GearRefineUI_Downgrade => GearRefineMainPropState.GRMP_DownGrade,
            GearRefineDataController.GearRefineUIType.GearRefineUI_Confirm => GearRefineMainPropState.GRMP_Confirm,
            GearRefineDataController.GearRefineUIType.GearRefineUI_Restore => GearRefineMainPropState.GRMP_Restore,
            GearRefineDataController.GearRefineUIType.GearRefineUI_Upgrade => holding.RefineLevel < holding.MaxRefineLevel ? GearRefineMainPropState.GRMP_Upgrade : GearRefineMainPropState.GRMP_Max,
            _ => GearRefineMainPropState.GRMP_Invalid,
        });
    }

    /// <summary>
    /// Draws from the gear field, so gear must be set first, as SetData does. An invalid state is
    /// still recorded in currentState, but the widgets keep what they showed before.
    /// </summary>
    public void SetState(GearRefineMainPropState state)
    {
        currentState = state;
        if (state == GearRefineMainPropState.GRMP_Invalid || state > GearRefineMainPropState.GRMP_Max)
        {
            DebugLog.LogError("Gear refine main property invalid state", Category);
            return;
        }
        var shown = state != GearRefineMainPropState.GRMP_Null;
        MainPropIcon?.Object.SetActive(shown);
        MainPropText?.Object.SetActive(shown);
        // The arrow goes away only at the maximum, where the right side is empty; with no gear it
        // stays although both values are blank.
        MainPropArrow?.Object.SetActive(state != GearRefineMainPropState.GRMP_Max);
        if (!shown || gear is null)
        {
            Write("", "");
            return;
        }
        GearLvupDataCtrller.SetMajorSprites(gear.Gear?.MajorBuf.AttrType ?? EAttrType.Attack, MainPropIcon, "refine_icon_prop_", MainPropText, "refine_text_prop_");
        // The value before the last step, rebuilt from the unrefined base and the earlier
        // addition: base 100 with 20 added before gives 120. It is the left value after a refine
        // and the right value for a downgrade.
        var previous = gear.MajorBufValue + gear.PrevRefineInfo.MajorAdditionalValue;
        var range = gear.Gear?.Template.MainValueRange;
        switch (state)
        {
            // The right side is the range one step may add, not a resulting total, for example
            // +5~10; without a range it reads +0~0. The bracketed prefix is a colour tag for the
            // label.
            case GearRefineMainPropState.GRMP_Upgrade: Write(N(gear.MajorValue), "[006e15]+" + N(range?.Min ?? 0) + "~" + N(range?.Max ?? 0)); break;
            case GearRefineMainPropState.GRMP_Confirm: Write(N(previous), "[525252]" + N(gear.MajorValue) + "[-]"); break;
            case GearRefineMainPropState.GRMP_DownGrade: Write(N(gear.MajorValue), "[c60010]" + N(previous) + "[-]"); break;
            // Restoring takes away the whole refine addition: a value of 135 of which 35 was added
            // shows 100.
            case GearRefineMainPropState.GRMP_Restore: Write(N(gear.MajorValue), "[c60010]" + N(gear.MajorValue - gear.MajorAdditionalValue) + "[-]"); break;
            default: Write(N(gear.MajorValue), ""); break;
        }
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    void Write(string left, string right)
    {
        if (MainPropOldValue is not null) MainPropOldValue.Text = left;
        if (MainPropNewValue is not null) MainPropNewValue.Text = right;
    }
}
