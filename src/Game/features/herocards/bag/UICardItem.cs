/*
 * Draws one hero in a card list cell and turns clicks into callbacks. SetData stores the hero,
 * fills the labels, then calls OnSwitchStatus, which sets the marks and hooks or releases the tick
 * box for the mode; LoadPortrait fetches the picture afterwards for the hero then held. What a
 * click does depends on selfStatus: in MultiSelect it flips the tick and raises OnSelect,
 * otherwise it clears the new mark and raises OnVewHero. The tick shown at filling time comes from
 * the hero's CartStatus, so a reused cell shows the pick of its current hero.
 */
using Orlin.ProjectMirel.Features.Cultivation;

namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>
/// One hero card cell of the card bag and the selectors: portrait, level, price, marks (new, locked, on the field,
/// ready to wake up), the qi badge and, in sell mode, the tick box. Press, drag and scroll on the cell move its list.
/// </summary>
public sealed class UICardItem : OrlinUIBase
{
    static HeroBreakTemplateManager? HeroBreakTemplates => HeroBreakTemplateManager.Instance;
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public Label? CardLevelNumber, CardPrice, RefineLevel, CardID;

    /// <summary>The hero's name in its rarity's colour, as a card's head portrait names it.</summary>
    public Label? CardName;
    public TextureWidget? CardPortrait;
    public BaQiIcon? baqiIcon;
    public SceneObject? goNewNotice, spLocked, OnField, StarupEnable, SelectGroup, SellGroup;
    public OrlinUIToggleButton? SelectCheckBox;
    public EventListener? StrengthenButton;
    public BoxCollider? StrengthenCollider;
    public EventListener? eventTotal;
    public ScrollView? Dragger;

    public Action<Hero>? OnStrengthen { get; set; }
    public Action<Hero>? OnVewHero { get; set; }
    public Action<Hero, bool>? OnSelect { get; set; }

    public Hero? hero { get; private set; }
    public BagStatus selfStatus { get; private set; }
    public bool inMultiSelector { get; private set; }
    /// <summary>
    /// Follows the tick box's state as Fill and OnTick leave it; Normal without a tick box and
    /// after disposal.
    /// </summary>
    public OrlinUIToggleButton.EState sellStatus { get; private set; }

    public void SetData(Hero? card, bool inSelector) => SetData(card, BagStatus.MultiSelect, inSelector);

    public void SetData(Hero? card, BagStatus mode, bool inSelector)
    {
        hero = card;
        inMultiSelector = inSelector;
        // A card without a config is treated as no card: the cell is hidden and its texture
        // released.
        if (card?.Config is not { } config)
        {
            Object.SetActive(false);
            if (CardPortrait is not null) CardPortrait.MainTexture = null;
            return;
        }
        Object.SetActive(true);
        Fill(card, config);
        Text(CardPrice, card.SellingPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (RefineLevel is not null)
        {
            var refine = config.Template.Break;
            // Only a grade of 1 or more is shown: Break 2 reads "+2", while Break 0 hides the
            // label.
            RefineLevel.Object.SetActive(refine >= 1);
            RefineLevel.Text = "+" + refine;
        }
        // Comes after Fill, which has already put the tick box in the hero's state before the box
        // is initialised and entered here.
        OnSwitchStatus(mode);
        goNewNotice?.SetActive(card.IsNew && !inSelector);
    }

    void Fill(Hero card, HeroConfig config)
    {
        Text(CardLevelNumber, "[9bfd1f]" + card.Level + "[-]/" + config.Template.MaxLevel);
        Text(CardName, UICardHalfBodyPortrait.NameColor(config.Rarity) + config.Name);
        Text(CardID, config.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var wakeUp = HeroBreakTemplates?.TryGetItemTemplate(config.ID) is not null;
        // The badge shows on either of two grounds: the hero's group has a maximum gas level of 0
        // or more, or the hero has a break template and is at least Purple. A missing manager
        // counts as -1, so it never satisfies the first ground; a Blue hero with only a break
        // template gets no badge.
        var qi = (CardStrengthGassTemplates?.GetHeroMaxGassLevel(config.GroupID) ?? -1) >= 0 || (wakeUp && config.Rarity >= ERarity.Purple);
        baqiIcon?.SetVisible(qi);
        if (qi) baqiIcon?.SetLevel(card.GasLevel);
        // Ready to wake up needs both a break template and the level cap: level 40 of 40 shows the
        // mark, 39 of 40 does not.
        StarupEnable?.SetActive(wakeUp && card.Level == config.Template.MaxLevel);
        if (SelectCheckBox is not null) SelectCheckBox.ButtonState = card.CartStatus ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        sellStatus = SelectCheckBox?.ButtonState ?? OrlinUIToggleButton.EState.Normal;
    }

    /// <summary>Shows the marks and the tick box of the mode; a hero with a status flag (the lock) cannot be ticked.</summary>
    public void OnSwitchStatus(BagStatus mode)
    {
        if (hero is null) return;
        SelectGroup?.SetActive(mode == BagStatus.MultiSelect);
        selfStatus = mode;
        spLocked?.SetActive(hero.GetLockStatus());
        // A hero held by LianHuaIntent carries the same mark as one on the field, and its
        // strengthen button stops taking clicks through the collider.
        var refining = LianHuaIntent.HoldsHero(hero);
        OnField?.SetActive(hero.IsOnField || refining);
        if (StrengthenCollider is not null) StrengthenCollider.Enabled = !refining;
        if (SelectCheckBox is null) return;
        var listener = EventListener.Get(SelectCheckBox.Object);
        if (mode == BagStatus.MultiSelect)
        {
            SelectCheckBox.Init();
            // A flagged hero's tick box gets no click handler here. A click on the cell itself
            // still reaches OnTick, which lets a flagged hero through only when inMultiSelector is
            // set.
            if (hero.CardStatus != 0) return;
            SelectCheckBox.Prepare();
            listener.OnClickEvent = _ => OnTick();
            SelectCheckBox.EnterScreen();
        }
        else
        {
            if (hero.CardStatus == 0) listener.OnClickEvent = null;
            SelectCheckBox.Dispose();
        }
    }

    /// <summary>Flips the tick box and reports the new state; a flagged hero outside a selector does not tick.</summary>
    public void OnTick()
    {
        if (hero is null || (hero.CardStatus != 0 && !inMultiSelector) || SelectCheckBox is null) return;
        SelectCheckBox.ButtonState = SelectCheckBox.ButtonState == OrlinUIToggleButton.EState.Selected
            ? OrlinUIToggleButton.EState.Normal : OrlinUIToggleButton.EState.Selected;
        sellStatus = SelectCheckBox.ButtonState;
        DelegateX.InvokeSafely(OnSelect, hero, sellStatus == OrlinUIToggleButton.EState.Selected);
    }

    public void LoadPortrait()
    {
        // Needs SetData to have run: without a hero and its config there is no image name to load.
        if (hero?.Config is not { } config || CardPortrait is null) return;
        Global?.BundleManager?.SetUITextureNew1(CardPortrait, MirelConst.RESTYPE_HERO_IMAGE, config.Image, null);
    }

    public void DisableTag() => StarupEnable?.SetActive(false);

    void OnClicked()
    {
        if (hero is null) return;
        // In this mode the whole cell acts as the tick box, and the hero's new mark is left alone.
        if (selfStatus == BagStatus.MultiSelect)
        {
            OnTick();
            return;
        }
        if (hero.IsNew)
        {
            // The flag goes down before CheckNewCard, so that the list is checked with this hero
            // no longer new.
            hero.IsNew = false;
            Me.HeroList.CheckNewCard();
            goNewNotice?.SetActive(false);
        }
        DelegateX.InvokeSafely(OnVewHero, hero);
    }

    protected override void DoPrepare()
    {
        if (StrengthenButton is not null) StrengthenButton.OnClickEvent = _ =>
        {
            // The button keeps its handler in both modes and tests the mode at click time, so
            // switching modes needs no rehooking.
            if (hero is not null && selfStatus != BagStatus.MultiSelect) DelegateX.InvokeSafely(OnStrengthen, hero);
        };
        if (eventTotal is null) return;
        eventTotal.OnClickEvent = _ => OnClicked();
        eventTotal.OnPressEvent = (_, pressed) => Dragger?.Press(pressed);
        eventTotal.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
        eventTotal.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
    }

    protected override void DoDispose()
    {
        sellStatus = OrlinUIToggleButton.EState.Normal;
        if (StrengthenButton is not null) StrengthenButton.OnClickEvent = null;
        OnStrengthen = null;
    }

    static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
