namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>A plain diamond payment: a text with the price and a question, both from the text table.</summary>
public sealed class UISimpleCrystalPaidMenu : UIEnsurePopupBase
{
    public Label? LabelBuy, LabelBuyEnsure;
    public Action? OnEnsure { get; set; }

    public void SetData(string key1, string key2, int price)
    {
        SetText(LabelBuy, ModelConfig.Tr(key1).Replace("{0}", price.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        SetText(LabelBuyEnsure, ModelConfig.Tr(key2));
        BindButtons();
    }

    protected override void Ensure() => DelegateX.InvokeSafely(OnEnsure);
}

/// <summary>The warning before a high-rarity card is used up: the card, its level and stars, and a "do not ask again" box.</summary>
public sealed class UICardHighWarningEnsure : UIEnsurePopupBase
{
    public const string colorYellow = "[fff000]";

    public Label? LblTips, LblCardName, LblEnsure, LblLevel, LblPopup;
    public UIAeCardDisplayer? CardPortrait;
    public UICmStarDisplayer? CardStars;
    public OrlinUIToggleButton? PopupCheckBox;
    public Action<Hero>? OnEnsure { get; set; }
    /// <summary>Raised with true when the box has just been ticked, false when unticked.</summary>
    public Action<bool>? OnSelectPopup { get; set; }

    Hero? hero;

    protected override void DoPrepare()
    {
        PopupCheckBox?.Prepare();
        BindButtons();
        if (PopupCheckBox is not null) EventListener.Get(PopupCheckBox.Object).OnClickEvent = _ => Toggle();
        PopupCheckBox?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    public void SetData(Hero? shown)
    {
        hero = shown;
        if (shown?.Config is not { } config) return;
        CardPortrait?.set(shown);
        SetText(LblLevel, "Lv." + colorYellow + shown.Level + "[-]");
        if (CardStars is not null) CardStars.Star = config.Star;
        SetText(LblCardName, config.Name);
        SetText(LblTips, ModelConfig.Tr("hight_quality_selected"));
        SetText(LblPopup, ModelConfig.Tr("never_hite_again"));
    }

    void Toggle()
    {
        if (PopupCheckBox is null) return;
        var ticked = PopupCheckBox.ButtonState != OrlinUIToggleButton.EState.Selected;
        PopupCheckBox.ButtonState = ticked ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        DelegateX.InvokeSafely(OnSelectPopup, ticked);
    }

    protected override void Ensure()
    {
        if (hero is not null) DelegateX.InvokeSafely(OnEnsure, hero);
    }

    protected override void DoClearData()
    {
        base.DoClearData();
        if (PopupCheckBox is not null) EventListener.Get(PopupCheckBox.Object).OnClickEvent = null;
    }

    protected override void DoDispose() => PopupCheckBox?.Dispose();
}
