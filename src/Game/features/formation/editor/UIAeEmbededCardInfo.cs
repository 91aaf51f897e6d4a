using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The hero sheet inside the formation editor: name, level, power and attributes of the selected hero on one page,
/// its bonds on the other, those completed by a bond position in orange.
/// </summary>
public sealed class UIAeEmbededCardInfo : OrlinUIBase
{
    public const string NoCouplingText = "该使徒无羁绊信息";
    public static readonly Color FerrerCoupling = new(1, 0.5568628f, 0, 1);
    static readonly Color TriggeredCoupling = new(0.45f, 0.95f, 0.45f, 1);

    public static int SrcCardLocalID { get; set; }

    public UIAeCardDisplayer? Portrait { get; set; }
    public Label? CardName { get; set; }
    public Label? CurLevel { get; set; }
    public Label? MaxLevel { get; set; }
    public Label? PowerText { get; set; }
    public Label? HealthText { get; set; }
    public Label? DefenceText { get; set; }
    public Label? AttackText { get; set; }
    public Label? SpiritText { get; set; }
    public Label? EmptyCouplingTip { get; set; }
    public SceneObject? cardFeaturesRoot { get; set; }
    public SceneObject? cardInfoRoot { get; set; }
    public Button? cardFeaturesTrigger { get; set; }
    public Label[] couplingTxts { get; set; } = [];
    public bool isCardFeaturesOn { get; private set; }
    public event Action<Hero>? OnCardClicked;

    Hero? card;
    BattleArray? exhibitArray;
    bool heirloom;
    Action? onTipCalculated;

    public Hero? Card => card;

    public void SetDetails(BattleArray? formation, Hero? hero, bool readOnly, bool inherit, Action? completed)
    {
        heirloom = inherit;
        onTipCalculated = completed;
        ClearSheet();
        if (hero is null) return;
        card = hero;
        exhibitArray = formation;
        var template = hero.Config;
        if (CardName is not null)
            CardName.Text = "[000000]" + template?.Name + "[-]" + (template is { Break: > 0 } ? " [007c00]+" + template.Break + "[-]" : "");
        if (PowerText is not null) PowerText.Text = hero.Power.ToString();
        ShowAttributes(hero);
        Me.Ins.HeroList.OnHeroChanged -= handleHeroChanged;
        Me.Ins.HeroList.OnHeroChanged += handleHeroChanged;
        SrcCardLocalID = hero.LocalID;
        loadCouplingInfo();
        if (Portrait is not null) Portrait.Card = hero;
        OnCardClicked = null;
        if (!readOnly && isMeIns(hero)) OnCardClicked = h => new CardEditorIntent(findNewestHero(h), false, exhibitArray).Perform(null, true, true, true, true);
    }

    static bool isMeIns(Hero hero) => hero.Owner == Me.Ins || hero.Owner?.ID == Me.Ins.ID;

    /// <summary>The local hero list's record of the hero, in the list of the formation kind being edited.</summary>
    public static Hero findNewestHero(Hero hero) => Me.Ins.HeroList.FindByLocalID(hero.LocalID, Me.Ins.CrossType == 0) ?? hero;

    void ShowAttributes(Hero hero)
    {
        if (CurLevel is not null) CurLevel.Text = hero.Level.ToString();
        if (MaxLevel is not null) MaxLevel.Text = (hero.Config?.MaxLevel ?? 0).ToString();
        if (HealthText is not null) HealthText.Text = hero.Health.Value.ToString();
        if (DefenceText is not null) DefenceText.Text = hero.Defence.Value.ToString();
        if (AttackText is not null) AttackText.Text = hero.Attack.Value.ToString();
        if (SpiritText is not null) SpiritText.Text = hero.Spirit.Value.ToString();
    }

    void handleHeroChanged()
    {
        if (IsDestroyed || card is null || Me.Ins.HeroList.FindByLocalID(card.LocalID, Me.Ins.CrossType == 0) is not { } newest) return;
        ShowAttributes(newest);
        if (PowerText is not null) PowerText.Text = newest.Power.ToString();
    }

    /// <summary>Reloads the shown hero's bonds; the bond page calls it after its positions change.</summary>
    public void UpDateCouplingInfo() => loadCouplingInfo();

    void loadCouplingInfo()
    {
        var couplings = card?.Config?.Couplings?.ToList() ?? [];
        for (var i = 0; i < couplingTxts.Length; i++)
        {
            var label = couplingTxts[i];
            label.Object.SetActive(i < couplings.Count);
            if (i >= couplings.Count) continue;
            var coupling = couplings[i];
            label.Text = BondTextTemplateManager.Instance?.TryGetItemTemplate(coupling.ID)?.Text ?? "";
            label.Color = Color.White;
            HeroTriggeredCoupling.IsInFerrer = false;
            var triggered = coupling.IsTriggered(card);
            if (HeroTriggeredCoupling.IsInFerrer) label.Color = FerrerCoupling;
            else if (triggered) label.Color = TriggeredCoupling;
        }
        if (EmptyCouplingTip is null) return;
        EmptyCouplingTip.Text = couplings.Count == 0 ? NoCouplingText : "";
        EmptyCouplingTip.Object.SetActive(couplings.Count == 0);
    }

    /// <summary>Toggles between the attributes page and the bonds page.</summary>
    public void SwitchPage()
    {
        isCardFeaturesOn = !isCardFeaturesOn;
        cardInfoRoot?.SetActive(!isCardFeaturesOn);
        cardFeaturesRoot?.SetActive(isCardFeaturesOn);
        loadCouplingInfo();
    }

    public void ClearFullBodyOnClickEvent() => OnCardClicked = null;

    public void ClickPortrait()
    {
        if (card is not null) OnCardClicked?.Invoke(card);
    }

    void ClearSheet()
    {
        foreach (var label in new[] { CardName, CurLevel, MaxLevel, HealthText, DefenceText, AttackText, SpiritText, EmptyCouplingTip })
            if (label is not null) label.Text = "";
        foreach (var label in couplingTxts) label.Text = "";
        if (Portrait is not null) Portrait.Card = null;
        card = null;
        exhibitArray = null;
    }

    protected override void DoPrepare()
    {
        if (cardFeaturesTrigger is not null) cardFeaturesTrigger.OnClickEvent = _ => SwitchPage();
    }

    protected override void DoDispose()
    {
        ClearSheet();
        Me.Ins.HeroList.OnHeroChanged -= handleHeroChanged;
        if (isCardFeaturesOn) SwitchPage();
        OnCardClicked = null;
        if (cardFeaturesTrigger is not null) cardFeaturesTrigger.OnClickEvent = null;
    }
}
