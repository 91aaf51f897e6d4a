/*
 * Drives one minor attribute row as three parts with their own states: the lock area, the left
 * column and the right column. SetData stores gear, slot and view type, which the column setters
 * read, and then picks a state for each part. A click on the lock flips lockState between locked
 * and unlocked, redraws the right column to match and notifies the owner. The choice is kept only
 * in this row; the next SetData starts again from the gear's last step.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

using UIType = Orlin.ProjectMirel.Features.Cultivation.Refine.GearRefineDataController.GearRefineUIType;

/// <summary>
/// One minor attribute row: its lock area, the attribute before (left) and after (right). A refine view starts
/// from the locks of the last step; an empty slot cannot be locked.
/// </summary>
public sealed class GearRefineDataSubPropController : Component
{
    const string Category = "UI";

    /// <summary>
    /// Locked and Unlocked show the clickable button, while the two Fixed states only display a
    /// lock and ignore the player's wishes. Null hides all three groups. SetLockState compares by
    /// order, so a new drawable state must come before GRSPL_Invalid.
    /// </summary>
    public enum GearRefineSubPropLockState
    {
        GRSPL_Null = 0,
        GRSPL_FixedUnlock = 1,
        GRSPL_FixedLock = 2,
        GRSPL_Locked = 3,
        GRSPL_Unlocked = 4,
        GRSPL_Invalid = 5,
    }

    /// <summary>
    /// Property asks for the gear's attribute and ends up as None if the slot is empty, so the
    /// stored state can differ from the requested one. PropertyCopyFromLeft is for the right column
    /// only and means a locked value that will carry over.
    /// </summary>
    public enum GearRefineSubPropColumeState
    {
        GRSPC_Null = 0,
        GRSPC_Property = 1,
        GRSPC_PropertyCopyFromLeft = 2,
        GRSPC_None = 3,
        GRSPC_Unknown = 4,
        GRSPC_Invalid = 5,
    }

    public SceneObject? LockFixedUnlockGroup, LockFixedLockGroup, LockButtonGroup;
    public Sprite? LockIcon;
    public Button? LockButton;
    public OrlinAnimatorTotalCommander? LockAnimation, UnlockAnimation;
    public SceneObject? PreviousValueGroup, PreviousNoneGroup, PreviousUnknownGroup;
    public Sprite? PreviousPropText;
    public Label? PreviousPropValue;
    public SceneObject? SubPropArrow;
    public SceneObject? NextValueGroup, NextNoneGroup, NextUnknownGroup;
    public Sprite? NextPropText;
    public Label? NextPropValue;

    public Action? onLockStateChanged;

    public GearHolding? gear { get; private set; }
    /// <summary>
    /// 1 selects the first minor attribute and its lock flag; any other value selects the second.
    /// </summary>
    public int subPropSlot { get; private set; }
    public UIType uiType { get; private set; }
    public GearRefineSubPropLockState lockState { get; private set; } = GearRefineSubPropLockState.GRSPL_Null;
    public GearRefineSubPropColumeState previousColumeState { get; private set; }
    public GearRefineSubPropColumeState nextColumeState { get; private set; }

    public void Prepare()
    {
        if (LockButton is not null) LockButton.OnClickEvent = _ => OnLockClicked();
    }

    public void ClearData()
    {
        gear = null;
        // The callback goes as well as the click handler, so a cleared row no longer holds on to
        // its owner.
        onLockStateChanged = null;
        if (LockButton is not null) LockButton.OnClickEvent = null;
    }

    /// <summary>The lock flag of the last refine step for this row; false without a gear.</summary>
    public bool GetPreviousOperationLockState() => gear is not null && (subPropSlot == 1 ? gear.PrevRefineInfo.MinorBufLock1 : gear.PrevRefineInfo.MinorBufLock2);

    /// <summary>
    /// The three fields are stored first because the lock lookup and both column setters read them.
    /// The lock effects are rewound so that none runs on from the gear shown before.
    /// </summary>
    public void SetData(GearHolding? holding, int slot, UIType type)
    {
        gear = holding;
        subPropSlot = slot;
        uiType = type;
        LockAnimation?.ResetAll();
        UnlockAnimation?.ResetAll();
        if (holding is null)
        {
            // Without a gear the lock is shown fixed open and both columns are empty, so there is
            // nothing to click.
            SetLockState(GearRefineSubPropLockState.GRSPL_FixedUnlock);
            SetPreviousColumeState(GearRefineSubPropColumeState.GRSPC_Null);
            SetNextColumeState(GearRefineSubPropColumeState.GRSPC_Null);
            SubPropArrow?.SetActive(true);
            return;
        }
        var locked = GetPreviousOperationLockState();
        switch (type)
        {
            case UIType.GearRefineUI_Upgrade when holding.RefineLevel < holding.MaxRefineLevel:
                SubPropArrow?.SetActive(true);
                SetPreviousColumeState(GearRefineSubPropColumeState.GRSPC_Property);
                // A locked attribute survives the step, so the right column repeats the left one;
                // an unlocked one is rolled anew and shown as unknown.
                SetNextColumeState(locked ? GearRefineSubPropColumeState.GRSPC_PropertyCopyFromLeft : GearRefineSubPropColumeState.GRSPC_Unknown);
                SetLockState(locked ? GearRefineSubPropLockState.GRSPL_Locked : GearRefineSubPropLockState.GRSPL_Unlocked);
                // The left column setter turns Property into None when the slot is empty. This
                // check relies on that, so it must come after it, and it replaces the lock button
                // with a fixed open lock because there is nothing to keep.
                if (previousColumeState != GearRefineSubPropColumeState.GRSPC_Property) SetLockState(GearRefineSubPropLockState.GRSPL_FixedUnlock);
                break;
            // Reached only at the maximum, because the case above takes the lower levels: the
            // present attribute stays on the left, with no arrow, no right column and no lock
            // button.
            case UIType.GearRefineUI_Upgrade:
                SubPropArrow?.SetActive(false);
                SetLockState(GearRefineSubPropLockState.GRSPL_FixedUnlock);
                SetPreviousColumeState(GearRefineSubPropColumeState.GRSPC_Property);
                SetNextColumeState(GearRefineSubPropColumeState.GRSPC_Null);
                break;
            // This and the level 0 restore below are calls the view cannot draw. They are logged,
            // and the columns and lock area keep their earlier content.
            case UIType.GearRefineUI_Downgrade when !holding.IsRefineReturnable:
                DebugLog.LogError("Gear refine: sub property: gear not returnable in downgrade ui", Category);
                break;
            // Both views use the same states, but the setters read uiType and swap the sources:
            // confirm shows previous then present, downgrade shows present then previous. The lock
            // shown is the one used in the last step and cannot be changed.
            case UIType.GearRefineUI_Downgrade or UIType.GearRefineUI_Confirm:
                SubPropArrow?.SetActive(true);
                SetLockState(locked ? GearRefineSubPropLockState.GRSPL_FixedLock : GearRefineSubPropLockState.GRSPL_FixedUnlock);
                SetPreviousColumeState(GearRefineSubPropColumeState.GRSPC_Property);
                SetNextColumeState(GearRefineSubPropColumeState.GRSPC_Property);
                break;
            case UIType.GearRefineUI_Restore when holding.RefineLevel == 0:
                DebugLog.LogError("Gear refine: sub property: gear refine level is 0 in restore ui", Category);
                break;
            case UIType.GearRefineUI_Restore:
                SubPropArrow?.SetActive(true);
                SetLockState(GearRefineSubPropLockState.GRSPL_FixedUnlock);
                SetPreviousColumeState(GearRefineSubPropColumeState.GRSPC_Property);
                // A restore leaves no minor attribute, so the right side is None whatever the gear
                // had before.
                SetNextColumeState(GearRefineSubPropColumeState.GRSPC_None);
                break;
            default:
                DebugLog.LogError("Gear refine: sub property: invalid ui type", Category);
                break;
        }
    }

    public void SetLockState(GearRefineSubPropLockState state)
    {
        lockState = state;
        // lockState has already been changed at this point, so an invalid state is remembered
        // while the lock area keeps its old look.
        if (state > GearRefineSubPropLockState.GRSPL_Unlocked) return;
        LockFixedUnlockGroup?.SetActive(state == GearRefineSubPropLockState.GRSPL_FixedUnlock);
        LockFixedLockGroup?.SetActive(state == GearRefineSubPropLockState.GRSPL_FixedLock);
        var button = state is GearRefineSubPropLockState.GRSPL_Locked or GearRefineSubPropLockState.GRSPL_Unlocked;
        LockButtonGroup?.SetActive(button);
        if (!button) return;
        if (LockIcon is not null) LockIcon.SpriteName = state == GearRefineSubPropLockState.GRSPL_Locked ? "refine_icon_lock_locked" : "refine_icon_lock_open";
        // Both effects are rewound before one is played, so a quick toggle does not leave them
        // overlapping. This also happens when a view opens with a live lock, not just on a click.
        LockAnimation?.ResetAll();
        UnlockAnimation?.ResetAll();
        (state == GearRefineSubPropLockState.GRSPL_Locked ? LockAnimation : UnlockAnimation)?.PlayAll(null);
    }

    (EAttrType Type, int Value) Present() => subPropSlot == 1 ? (gear!.MinorBuf1, gear.MinorBuf1Value) : (gear!.MinorBuf2, gear.MinorBuf2Value);

    (EAttrType Type, int Value) Previous()
    {
        // The values before the last refine step. Like Present, it needs a gear; the column
        // setters check for one before calling.
        var info = gear!.PrevRefineInfo;
        return subPropSlot == 1 ? (info.MinorBuf1, info.MinorBuf1Value) : (info.MinorBuf2, info.MinorBuf2Value);
    }

    public void SetPreviousColumeState(GearRefineSubPropColumeState state)
    {
        switch (state)
        {
            case GearRefineSubPropColumeState.GRSPC_PropertyCopyFromLeft:
                // A refused state returns at once and leaves both the widgets and
                // previousColumeState as they were.
                DebugLog.LogError("Gear refine sub property-copy-from-left state could only be applied to the right colume", Category);
                return;
            case GearRefineSubPropColumeState.GRSPC_Invalid:
                DebugLog.LogError("Gear refine sub property invalid state", Category);
                return;
            case GearRefineSubPropColumeState.GRSPC_Property when gear is not null:
                // After a refine the gear already holds the new values, so the left column of the
                // confirm view has to come from the previous step's record.
                var (type, value) = uiType == UIType.GearRefineUI_Confirm ? Previous() : Present();
                if (type != EAttrType.None)
                {
                    ShowColumn(PreviousValueGroup, PreviousNoneGroup, PreviousUnknownGroup, PreviousValueGroup);
                    if (PreviousPropText is not null) PreviousPropText.SpriteName = "refine_text_prop_" + type;
                    if (PreviousPropValue is not null) PreviousPropValue.Text = value.ToString(CultureInfo.InvariantCulture);
                    previousColumeState = state;
                    return;
                }
                // An empty slot is stored as None and not as Property; SetData depends on this to
                // take the lock button away.
                state = GearRefineSubPropColumeState.GRSPC_None;
                break;
        }
        previousColumeState = state;
        // Null maps to no group at all, so the whole column is hidden.
        ShowColumn(PreviousValueGroup, PreviousNoneGroup, PreviousUnknownGroup, state switch
        {
            GearRefineSubPropColumeState.GRSPC_None => PreviousNoneGroup,
            GearRefineSubPropColumeState.GRSPC_Unknown => PreviousUnknownGroup,
            _ => null,
        });
    }

    public void SetNextColumeState(GearRefineSubPropColumeState state)
    {
        if (state > GearRefineSubPropColumeState.GRSPC_Unknown) return;
        // The or joins the two patterns, so the gear check applies to both states. Without a gear
        // the code falls through and hides the column.
        if (state is GearRefineSubPropColumeState.GRSPC_Property or GearRefineSubPropColumeState.GRSPC_PropertyCopyFromLeft && gear is not null)
        {
            (EAttrType Type, int Value) shown = (EAttrType.None, 0);
            // Picks the side of the last step to show: the present values for a confirmed result
            // or a locked carry-over, the previous ones for a downgrade. A plain Property in the
            // upgrade view is logged and ends as None, since an unlocked result is not known
            // beforehand.
            switch (uiType)
            {
                case UIType.GearRefineUI_Confirm: shown = Present(); break;
                case UIType.GearRefineUI_Downgrade or UIType.GearRefineUI_Restore: shown = Previous(); break;
                case UIType.GearRefineUI_Upgrade when state == GearRefineSubPropColumeState.GRSPC_PropertyCopyFromLeft: shown = Present(); break;
                case UIType.GearRefineUI_Upgrade:
                    DebugLog.LogError("Refine sub property ui error: next state shouldn't be a known property in an upgrading refine process", Category);
                    break;
            }
            if (shown.Type != EAttrType.None)
            {
                ShowColumn(NextValueGroup, NextNoneGroup, NextUnknownGroup, NextValueGroup);
                if (NextPropText is not null) NextPropText.SpriteName = "refine_text_prop_" + shown.Type;
                // The result of a refine gets its own colour so it stands out; the closing tag
                // ends the colour after the number.
                var colour = uiType == UIType.GearRefineUI_Confirm ? "[2266ff]" : "[525252]";
                if (NextPropValue is not null) NextPropValue.Text = colour + shown.Value.ToString(CultureInfo.InvariantCulture) + "[-]";
                nextColumeState = state;
                return;
            }
            state = GearRefineSubPropColumeState.GRSPC_None;
        }
        nextColumeState = state;
        ShowColumn(NextValueGroup, NextNoneGroup, NextUnknownGroup, state switch
        {
            GearRefineSubPropColumeState.GRSPC_None => NextNoneGroup,
            GearRefineSubPropColumeState.GRSPC_Unknown => NextUnknownGroup,
            _ => null,
        });
    }

    /// <summary>
    /// Turns on the one group passed as shown and the others off; null for shown turns all three
    /// off.
    /// </summary>
    static void ShowColumn(SceneObject? value, SceneObject? none, SceneObject? unknown, SceneObject? shown)
    {
        value?.SetActive(shown == value && shown is not null);
        none?.SetActive(shown == none && shown is not null);
        unknown?.SetActive(shown == unknown && shown is not null);
    }

    /// <summary>
    /// The right column follows the lock: locking repeats the present attribute there, unlocking
    /// makes it unknown again. Gear data is not touched; the choice counts only when the next
    /// refine is sent.
    /// </summary>
    void OnLockClicked()
    {
        switch (lockState)
        {
            case GearRefineSubPropLockState.GRSPL_Unlocked:
                SetNextColumeState(GearRefineSubPropColumeState.GRSPC_PropertyCopyFromLeft);
                SetLockState(GearRefineSubPropLockState.GRSPL_Locked);
                break;
            case GearRefineSubPropLockState.GRSPL_Locked:
                SetNextColumeState(GearRefineSubPropColumeState.GRSPC_Unknown);
                SetLockState(GearRefineSubPropLockState.GRSPL_Unlocked);
                break;
            default:
                DebugLog.LogError("Refine sub property ui error: Why does this happen? the button should remain hidden in other state than lock/unlock", Category);
                break;
        }
        // Comes last because the owner reads lockState during this call to count the locks; raised
        // earlier, it would price the step with the old state.
        DelegateX.InvokeSafely(onLockStateChanged);
    }
}
