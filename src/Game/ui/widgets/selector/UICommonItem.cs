/*
 * Shows one holding as a selectable entry and pairs two such entries into a list row. SetData
 * stores the holding, lets the subclass's Fill write the display, then applies mode and state by
 * switching scene groups on and off. A click goes from btnClick through OnClicked to E_OnClick
 * with the current holding; that handler is attached in DoPrepare and taken off in DoClearData.
 * The static helpers for tags, states and rarity colours keep no state, so entries outside this
 * class hierarchy can use them too.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Selector;

/// <summary>One entry of the multi-selector: an owned hero, gear or skill with its selection state and mode.</summary>
public abstract class UICommonItem : OrlinUIBase
{
    public enum EState
    {
        Idle = 0,
        InSelection = 1,
        CannotSelection = 2,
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
        LevelInsufficient = 2,
        LevelMax = 3,
        Combinable = 4,
        MaterialInsufficient = 5,
        Wakeupable = 6,
        WakeupMax = 7,
        Upline = 8,
        CardDuplicate = 9,
        SkillDuplicate = 10,
        CardGasLevel = 11,
    }

    /// <summary>
    /// Indexed by the ETag value, so the order must follow the enum: ETag.Upline is 8 and picks
    /// "star_upline", the ninth string. A tag appended to the enum without a string here falls out
    /// of range, and TagSprite gives an empty name for it.
    /// </summary>
    static readonly string[] TagSprites =
    [
        "", "tx_JingLianShangXian", "tx_DengJiBuZu", "tx_DengJiShangXian", "tx_KeZhaoHuan", "tx_CaiLiaoBuZu",
        "tx_KeJueXing", "tx_JueXingShangXian", "star_upline", "tx_TongMingShiTu", "tx_TongMingJiNeng", "tx_GasMaxLevel",
    ];

    public SceneObject? SelectGroup;
    public SceneObject? CannotSelectGroup;
    public SceneObject? SellGroup;
    public SceneObject? UserRoot;
    public SceneObject? Displayer;
    public Label? UserTxt;
    public SceneObject? UnloadGroup;
    public EventListener? btnClick;
    public Sprite? spTag;
    public Action<ItemHolding?>? E_OnClick;

    public EState EItemState { get; private set; }

    /// <summary>The holding the entry shows; none on the unload entry.</summary>
    public ItemHolding? Holding { get; protected set; }

    public static string TagSprite(ETag tag) => (int)tag >= 0 && (int)tag < TagSprites.Length ? TagSprites[(int)tag] : "";

    public static string RarityStringColor(ERarity rarity) => RarityX.StringColor[(int)rarity];

    /// <summary>
    /// A null item skips Fill, so the texts and pictures keep what they last showed, while mode and
    /// state are still applied.
    /// </summary>
    public void SetData(ItemHolding? item, EState state, EMode mode)
    {
        Object.SetActive(true);
        Holding = item;
        if (item is not null) Fill(item);
        SetMode(mode);
        SetState(state);
    }

    /// <summary>Fills the display of a holding.</summary>
    protected abstract void Fill(ItemHolding item);

    public virtual void SetMode(EMode mode)
    {
        if (mode is not (EMode.NormalMode or EMode.SellMode)) return;
        SellGroup?.SetActive(mode == EMode.SellMode);
        Displayer?.SetActive(true);
    }

    public void SetState(EState state)
    {
        EItemState = state;
        ApplyState(state, SelectGroup, CannotSelectGroup, UnloadGroup);
    }

    /// <summary>The three state groups of an entry; <see cref="EState.Hide"/> and other values leave them as they are.</summary>
    public static void ApplyState(EState state, SceneObject? select, SceneObject? cannot, SceneObject? unload)
    {
        // Hide is 4 and stops here. For the other states at most one group comes on:
        // CannotSelection shows the second and turns the other two off, and Idle turns all three
        // off.
        if (state > EState.UnloadMode || state < EState.Idle) return;
        select?.SetActive(state == EState.InSelection);
        cannot?.SetActive(state == EState.CannotSelection);
        unload?.SetActive(state == EState.UnloadMode);
    }

    /// <summary>
    /// None becomes null instead of the empty first string of TagSprites, because ShowTagSprite
    /// hides the sprite only for null.
    /// </summary>
    public void ShowTag(ETag tag) => ShowTagSprite(spTag, tag == ETag.None ? null : TagSprite(tag));

    /// <summary>An entry's tag: hidden without a sprite name, else showing that sprite at its own size.</summary>
    public static void ShowTagSprite(Sprite? tag, string? spriteName)
    {
        if (tag is null) return;
        tag.Object.SetActive(spriteName is not null);
        if (spriteName is null) return;
        tag.SpriteName = spriteName;
        tag.MakePixelPerfect();
    }

    protected override void DoPrepare()
    {
        // Assigned and not added, so preparing again does not stack handlers. E_OnClick and
        // Holding are read at click time, so both may change after this.
        if (btnClick is not null) btnClick.OnClickEvent = _ => OnClicked();
    }

    protected override void DoClearData()
    {
        if (btnClick is not null) btnClick.OnClickEvent = null;
    }

    protected virtual void OnClicked() => DelegateX.InvokeSafely(E_OnClick, Holding);
}

/// <summary>A list row of two entries.</summary>
public class UICommonItemGroup : OrlinUIBase
{
    public UICommonItem?[] itemGroup = new UICommonItem?[2];
    public OrlinAnimatorTotalCommander? enterAnim;
    public OrlinAnimatorTotalCommander? exitAnim;

    public void SetItem1(ItemHolding? item, UICommonItem.EState state, UICommonItem.EMode mode)
    {
        if (itemGroup[0] is not { } entry) return;
        entry.SetData(item, state, UICommonItem.EMode.NormalMode);
        entry.ShowTag(UICommonItem.ETag.None);
        entry.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// A null item means the row has no second entry, so that entry is disposed. SetItem1 hands
    /// null on to SetData instead, since the unload entry has no holding.
    /// </summary>
    public void SetItem2(ItemHolding? item, UICommonItem.EState state, UICommonItem.EMode mode)
    {
        if (itemGroup[1] is not { } entry) return;
        if (item is null)
        {
            entry.Dispose(onDisposed: null, playEffects: true, blockScreen: false);
            return;
        }
        entry.SetData(item, state, UICommonItem.EMode.NormalMode);
        entry.ShowTag(UICommonItem.ETag.None);
        entry.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoPrepare()
    {
        foreach (var entry in itemGroup) entry?.Prepare();
    }

    protected override void DoDispose()
    {
        foreach (var entry in itemGroup) entry?.Dispose();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);
}

public sealed class UICommonCardItemGroup : UICommonItemGroup;

public sealed class UICommonSkillItemGroup : UICommonItemGroup;
