/*
 * Displays skills and gear as selector entries and lays gear out in rows of two. The skill entry
 * inherits its click, state and tag handling from UICommonItem and adds only its own Fill and
 * portrait. The gear entry stands outside that hierarchy with its own enums, but hands state
 * groups and tag display to UICommonItem's static helpers. In both, SetData writes the contents
 * and EnterScreen then plays the portrait's entrance; the gear row makes these two calls in that
 * order for each entry it fills.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Selector;

/// <summary>A skill entry of the multi-selector: the skill's picture, the hero who uses it and its selling price.</summary>
public sealed class UICommonSkillItem : UICommonItem
{
    public UILuggagePortrait? ItemPortrait;
    public Label? SkillPrice;

    public ItemHolding? skill => Holding;

    protected override void Fill(ItemHolding item)
    {
        if (ItemPortrait is not null) ItemPortrait.Item = item.Item;
        // Only an EquipableItemHolding can name a user; for other holdings this is null and
        // UserRoot is hidden.
        var user = (item as EquipableItemHolding)?.User;
        UserRoot?.SetActive(user is not null);
        // A user without a Config is written in the White colour with an empty name.
        if (user is not null && UserTxt is not null) UserTxt.Text = RarityStringColor(user.Config?.Rarity ?? ERarity.White) + user.Config?.Name + "[-]";
        if (SkillPrice is not null) SkillPrice.Text = item.SellingPrice.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        ItemPortrait?.Prepare();
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // The portrait's entrance carries the callback. Without a portrait it must run here, or
        // the entry's own entrance would never report its end.
        if (ItemPortrait is not null) ItemPortrait.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(onEnterScreen);
    }
}

/// <summary>
/// A gear entry of the multi-selector: the gear's picture, level out of the maximum, main value, refine level, user
/// and selling price, with the same state groups as the other entries and a tag of its own kinds.
/// </summary>
public sealed class UICommonGearItem : OrlinUIBase
{
    /// <summary>
    /// The values must stay equal to those of UICommonItem.EState, because SetState casts by
    /// number: CannotSelect is 2 and arrives there as CannotSelection.
    /// </summary>
    public enum EState
    {
        Idle = 0,
        InSelection = 1,
        CannotSelect = 2,
        UnloadMode = 3,
        Hide = 4,
    }

    public enum EMode
    {
        NormalMode = 0,
        SellMode = 1,
    }

    public enum ETag
    {
        None = 0,
        RefineMax = 1,
        LevelMax = 2,
        Combinable = 3,
    }

    /// <summary>
    /// Indexed by this class's own ETag, whose numbers differ from UICommonItem.ETag: LevelMax is 2
    /// here and 3 there, so the two tables cannot be exchanged.
    /// </summary>
    static readonly string[] TagSprites = ["", "tx_JingLianShangXian", "tx_DengJiShangXian", "tx_KeZhaoHuan"];

    public Label? GearLevel, GearMajorBufValue, GearPrice, RefineLevel;
    public UILuggagePortrait? GearPortrait;
    public SceneObject? SelectGroup, CannotSelectGroup, SellGroup, UserRoot, Displayer;
    public Label? UserTxt;
    public SceneObject? UnloadGroup;
    public EventListener? btnClick;
    public Sprite? spTag;
    public Action<ItemHolding?>? E_OnClick;
    ItemHolding? _data;

    public ItemHolding? Data => _data;

    public void SetData(ItemHolding? item, EState state, EMode mode)
    {
        Object.SetActive(true);
        _data = item;
        // Null or a holding of another type leaves the labels and portrait as they were, yet
        // _data, mode and state still change, so a click reports the new item.
        if (item is GearHolding gear) Fill(gear);
        SetMode(mode);
        SetState(state);
    }

    void Fill(GearHolding gear)
    {
        if (GearPortrait is not null) GearPortrait.Item = gear.Item;
        // Only the current level stands inside the colour tags: level 12 of 40 becomes
        // "[9DFF1E]12[-]/40".
        Set(GearLevel, "[9DFF1E]" + gear.Level + "[-]/" + gear.MaxLevel);
        Set(GearMajorBufValue, "+" + gear.MajorValue);
        var user = gear.User;
        UserRoot?.SetActive(user is not null);
        if (user is not null) Set(UserTxt, UICommonItem.RarityStringColor(user.Config?.Rarity ?? ERarity.White) + user.Config?.Name);
        Set(GearPrice, gear.SellingPrice.ToString(CultureInfo.InvariantCulture));
        if (RefineLevel is null) return;
        // Gear that was never refined has level 0 and hides the label; from 1 on it shows "+1" and
        // so forth.
        RefineLevel.Object.SetActive(gear.RefineLevel >= 1);
        RefineLevel.Text = "+" + gear.RefineLevel;
    }

    public void SetMode(EMode mode)
    {
        if (mode is EMode.NormalMode or EMode.SellMode) SellGroup?.SetActive(mode == EMode.SellMode);
    }

    public void SetState(EState state) => UICommonItem.ApplyState((UICommonItem.EState)state, SelectGroup, CannotSelectGroup, UnloadGroup);

    public void ShowTag(ETag tag) => UICommonItem.ShowTagSprite(spTag, tag == ETag.None ? null : TagSprites[(int)tag]);

    protected override void DoPrepare()
    {
        GearPortrait?.Prepare();
        // _data is read when the click comes, so one handler serves each holding the entry is
        // later given.
        if (btnClick is not null) btnClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, _data);
        if (spTag is not null) ShowTag(ETag.None);
    }

    protected override void DoClearData()
    {
        if (btnClick is not null) btnClick.OnClickEvent = null;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (GearPortrait is not null) GearPortrait.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(onEnterScreen);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>A list row of two gear entries; a missing second gear takes its entry away.</summary>
public sealed class UICommonGearItemGroup : OrlinUIBase
{
    public UICommonGearItem?[] itemGroup = new UICommonGearItem?[2];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    public void SetItem1Data(ItemHolding? item, UICommonGearItem.EState state, UICommonGearItem.EMode mode)
    {
        if (itemGroup[0] is not { } entry) return;
        entry.SetData(item, state, mode);
        entry.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// A null item disposes the second entry with its exit effects, which leaves a row with one
    /// gear. The first entry accepts null as data and stays on screen.
    /// </summary>
    public void SetItem2Data(ItemHolding? item, UICommonGearItem.EState state, UICommonGearItem.EMode mode)
    {
        if (itemGroup[1] is not { } entry) return;
        if (item is null)
        {
            entry.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
            return;
        }
        entry.SetData(item, state, mode);
        entry.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoPrepare()
    {
        foreach (var entry in itemGroup) entry?.Prepare();
    }

    protected override void DoDispose()
    {
        foreach (var entry in itemGroup) entry?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);
}
