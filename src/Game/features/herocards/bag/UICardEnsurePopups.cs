namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>A confirmation popup that only fills its labels and reports its two buttons; its owner closes it.</summary>
public abstract class UIEnsurePopupBase : OrlinUIBase
{
    public EventListener? ensureButton, cancelButton;

    public Action? OnCancel { get; set; }

    protected abstract void Ensure();

    protected void BindButtons()
    {
        if (ensureButton is not null) ensureButton.OnClickEvent = _ => Ensure();
        if (cancelButton is not null) cancelButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnCancel);
    }

    protected override void DoClearData()
    {
        if (ensureButton is not null) ensureButton.OnClickEvent = null;
        if (cancelButton is not null) cancelButton.OnClickEvent = null;
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>The energy purchase: price, energy and purchases left, with both recovery times rewritten every second while open.</summary>
public sealed class UIAddEnergyEnsure : UIEnsurePopupBase
{
    public const string NextRecoveryText = "下一点体力回复：{0}", AllRecoveryText = "全部体力回复：{0}";

    public Label? LabelBuy, LabelCrystal, LabelBuyEnsure, LabelSimpleRefresh, LabelTotalRefresh, LabelRemain;
    public Action? OnEnsure { get; set; }
    Timer? activeTimer;

    public bool IsTiming => activeTimer is { bKilled: false };

    public void SetData(int price, int energy, int remain, int total)
    {
        SetText(LabelBuy, ModelConfig.Tr("energy_lacked_1").Replace("{0}", "", StringComparison.Ordinal));
        SetText(LabelCrystal, price.ToString(CultureInfo.InvariantCulture));
        SetText(LabelBuyEnsure, Utility.F(ModelConfig.Tr("energy_lacked_2"), energy));
        SetText(LabelRemain, Utility.F(ModelConfig.Tr("energy_lacked_3"), remain, total));
        BindButtons();
        activeTimer?.Stop();
        WriteRecovery();
        activeTimer = new Timer(1, _ => WriteRecovery(), true, false);
    }

    void WriteRecovery()
    {
        SetText(LabelSimpleRefresh, Utility.F(NextRecoveryText, Me.Ins.PlayerInfo.EnergyRemainTime));
        SetText(LabelTotalRefresh, Utility.F(AllRecoveryText, Me.Ins.PlayerInfo.TotalEnergyRemainTime));
    }

    protected override void Ensure() => DelegateX.InvokeSafely(OnEnsure);

    protected override void DoClearData()
    {
        base.DoClearData();
        activeTimer?.Stop();
        activeTimer = null;
    }
}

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
        PopupCheckBox?.EnterScreen(null, false, true, false);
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
