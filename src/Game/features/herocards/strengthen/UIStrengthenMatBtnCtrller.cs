namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>A material slot of the level-up tab: an empty look, or the material's head with the exp it gives.</summary>
public sealed class UIStrengthenMatBtnCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string HeadBundle = "icon_heroes";

    public SceneObject? Background;
    /// <summary>The material's head and rarity frame.</summary>
    public TextureWidget? ItemIcon;
    public Sprite? ItemFrame;
    public SceneObject? ExpGroup;

    Hero? holding;

    public Hero? Holding => holding;

    /// <summary>The slot's click handler: the click listener of the slot's own object.</summary>
    public Action<SceneObject>? onClick
    {
        get => EventListener.Get(Object).OnClickEvent;
        set => EventListener.Get(Object).OnClickEvent = value;
    }

    public void Prepare()
    {
        Background?.SetActive(true);
        ItemIcon?.Object.SetActive(false);
        ExpGroup?.SetActive(false);
    }

    public void SetData(Hero? hero)
    {
        holding = hero;
        if (hero?.Config is { } config)
        {
            DebugLog.Log("Set item " + config.Name, Category);
            Background?.SetActive(false);
            if (ItemIcon is not null)
            {
                ItemIcon.Object.SetActive(true);
                Global?.BundleManager?.SetUITexture(ItemIcon, HeadBundle, config.Icon, null);
            }
            if (ItemFrame is not null) ItemFrame.SpriteName = "Frame" + UI4CardDisplayer.ColorName((int)config.Rarity);
            ExpGroup?.SetActive(true);
            if (ExpGroup?.GetComponentInChildren<Label>() is { } label) label.Text = GetHeroEatExp(hero).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        Background?.SetActive(true);
        ItemIcon?.Object.SetActive(false);
        ExpGroup?.SetActive(false);
        if (ItemIcon is not null) ItemIcon.MainTexture = null;
    }

    /// <summary>What the hero gives when eaten: its base exp and its own exp at the exchange rate, cut toward zero.</summary>
    public static int GetHeroEatExp(Hero hero) =>
        (hero.Config?.Template.ConvertToExpBase ?? 0) + (int)(ModelConfig.Global.CardExpExchangeRate * hero.ExpTotal);
}
