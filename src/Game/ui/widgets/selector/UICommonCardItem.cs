/*
 * Fills a hero entry and decides what a click on it does. Fill stores the hero, draws it and
 * resets the collider; ShowExp, called separately, reveals the material exp that DoPrepare has
 * hidden. A hero for which RefiningPick.IsInArray holds has its collider disabled, its field mark
 * forced on and its exp kept hidden. OnClicked works on the hero stored by the last Fill.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Selector;

/// <summary>
/// A hero entry of the multi-selector: the half-body portrait, level, wake-up grade, the material exp it yields, the
/// qi badge and the on-field mark. A hero in the refining formation cannot be clicked.
/// </summary>
public sealed class UICommonCardItem : UICommonItem
{
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;
    static Me Me => Me.Ins;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    const string Category = "UI";

    public UICardHalfBodyPortrait? CardPortrait;
    public Label? CardLevelNumber, CardPrice, CardID, WakeupLabel, lblExp;
    public SceneObject? goNewNotice, OnField, StarupEnable, ExpGroup;
    public BaQiIcon? baqiIcon;

    public Hero? hero { get; private set; }

    protected override void Fill(ItemHolding item)
    {
        hero = item as Hero;
        // A holding that is no Hero, or a hero without a known config, stops here with hero
        // already replaced and the widgets untouched.
        if (hero?.Config is not { } shown || HeroConfig.TryGet(shown.ID) is not { } config) return;
        if (CardPortrait is not null)
        {
            CardPortrait.Card = config;
            CardPortrait.onLoadTexture(null);
        }
        var template = config.Template;
        // Level 12 of 60 gives "[9DFF1E]12[-]/60", with only the current level coloured.
        Text(CardLevelNumber, "[9DFF1E]" + hero.Level + "[-]/" + template.MaxLevel);
        Text(WakeupLabel, template.Break >= 1 ? "+" + template.Break : "");
        // Only the product is truncated, before the base is added: base 100, rate 0.5 and total
        // 301 give 100 + 150 = 250.
        Text(lblExp, (template.ConvertToExpBase + (int)(ModelConfig.Global.CardExpExchangeRate * hero.ExpTotal)).ToString(CultureInfo.InvariantCulture));
        // Without the manager the maximum counts as -1, which hides the badge; a maximum of 0
        // still allows it.
        var maxGas = CardStrengthGassTemplates?.GetHeroMaxGassLevel(config.GroupID) ?? -1;
        var qi = maxGas >= 0 && config.Rarity >= ERarity.Purple;
        baqiIcon?.SetVisible(qi);
        if (qi) baqiIcon?.SetLevel(hero.GasLevel);
        OnField?.SetActive(hero.IsOnField);
        Text(CardID, "");
        // Enabled again first, since an earlier hero in this entry may have left it disabled.
        if (btnClick?.Object.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
        if (RefiningPick.IsInArray(hero))
        {
            DebugLog.Log("In Array", Category);
            OnField?.SetActive(true);
            ExpGroup?.SetActive(false);
            if (btnClick?.Object.GetComponent<BoxCollider>() is { } blocked) blocked.Enabled = false;
        }
        Text(CardPrice, hero.SellingPrice.ToString(CultureInfo.InvariantCulture));
        goNewNotice?.SetActive(hero.IsNew);
    }

    /// <summary>Shows the exp the hero yields as material, unless it stands in the refining formation.</summary>
    public void ShowExp() => ExpGroup?.SetActive(!RefiningPick.IsInArray(hero));

    protected override void DoPrepare()
    {
        base.DoPrepare();
        CardPortrait?.Prepare();
        ExpGroup?.SetActive(false);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // The portrait plays the entrance and receives the callback in place of the base effect,
        // so it isn't passed on twice.
        if (CardPortrait is not null) CardPortrait.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
        else base.PlayEnterEffects(onEnterScreen);
    }

    protected override void OnClicked()
    {
        var me = Me;
        // While CrossType is 0, a golden hero is refused before either kind of selection below.
        if (CardPortrait?.Card is not null && me.CrossType == 0 && hero?.Config?.Rarity == ERarity.Golden)
        {
            Boards?.ShowMessage("紫卡魔强不允许橙卡上阵!", null, null);
            return;
        }
        // In this mode the click hands the hero over through FetterId and runs the return
        // callback; the base click handling is skipped.
        if (me.FetterOnBack && me.FetterReturn is { } back)
        {
            me.FetterId = hero;
            DelegateX.InvokeSafely(back);
            return;
        }
        base.OnClicked();
    }

    static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
