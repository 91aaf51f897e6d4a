/*
 * Shows a single non-hero result and passes button presses on to OnOK and OnAgain. OnStart wires
 * the buttons; SetButtonModel chooses the button group and LoadItem fills in the name and icon. A
 * press blanks the icon before the callback runs, so a repeated draw starts from an empty picture.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>One drawn thing that is not a hero: its icon and name, with OK and, unless show-only, "again".</summary>
public sealed class UIItemShow : Component
{
    public SceneObject? ItemPos, BtnGroupSingle, BtnGroupTwo;
    public SceneObject? bnAgain, bnAgain10;
    public Label? lbItemName, lbCostFriend;
    public Button? eventOK1, eventOK2, eventAgain, eventAgain10;
    public Action? OnOK, OnAgain;
    public UniIcon? ItemIcon;

    SceneObject? mItemObj;
    ThingHolding? mItem;

    public ThingHolding? Item => mItem;

    protected override void OnStart()
    {
        foreach (var ok in new[] { eventOK1, eventOK2 })
            if (ok is not null) ok.OnClickEvent = _ => { Clear(); DelegateX.InvokeSafely(OnOK); };
        foreach (var again in new[] { eventAgain, eventAgain10 })
            if (again is not null) again.OnClickEvent = _ => { Clear(); DelegateX.InvokeSafely(OnAgain); };
        if (lbCostFriend is not null) lbCostFriend.Text = ModelConfig.Global.FriendPackPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { eventOK1, eventOK2, eventAgain, eventAgain10 })
            if (button is not null) button.OnClickEvent = null;
    }

    public void SetButtonModel(bool tryAgain, bool tenDraw)
    {
        BtnGroupSingle?.SetActive(!tryAgain);
        BtnGroupTwo?.SetActive(tryAgain);
        if (!tryAgain)
        {
            eventOK1?.Object.SetActive(true);
            return;
        }
        bnAgain10?.SetActive(tenDraw);
        bnAgain?.SetActive(!tenDraw);
        eventOK2?.Object.SetActive(true);
    }

    /// <summary>
    /// The icon is created under ItemPos on the first load and reused afterwards, so loading the
    /// same holding twice, as UIShowCard does, makes no second icon. A holding without a ThingItem
    /// gets an empty name.
    /// </summary>
    public void LoadItem(ThingHolding holding)
    {
        mItem = holding;
        if (lbItemName is not null) lbItemName.Text = holding.ThingItem?.Name ?? "";
        if (ItemIcon is null && ItemPos is not null) ItemIcon = UniIcon.Add(ItemPos);
        ItemIcon?.Set(holding);
        mItemObj = ItemIcon?.Object;
    }

    /// <summary>
    /// Only the picture goes; Item still returns the last holding until UnloadItem or another
    /// LoadItem.
    /// </summary>
    public void Clear() => ItemIcon?.SetToEmptyImage();

    public void UnloadItem()
    {
        if (mItemObj is not null) EngineObject.Destroy(mItemObj);
        mItemObj = null;
        // Dropping the reference makes the next LoadItem build a new icon instead of filling the
        // destroyed one.
        ItemIcon = null;
        mItem = null;
    }
}
