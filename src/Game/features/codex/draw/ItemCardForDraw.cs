/*
 * Shows one hero's name, rarity frame and portrait, and keeps that hero as the state which the
 * tooltip, the click and the portrait load all read. SetHeroData or SetData fills in name and
 * frame at once; LoadPortrait is a separate call that reads the stored hero, so it has to come
 * after one of them. DoInit wires the button and the press tooltip, and DoClearData undoes both.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The small card of one drawn hero or hero fragment (the fragment's hero under a mask), with the thing's tooltip.</summary>
public sealed class ItemCardForDraw : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "ItemCardForDraw";

    public TextureWidget? CardPortrait;
    public Sprite? spFrame;
    public Label? CardID;
    public Label? lbName;
    public SceneObject? spMaskOption;
    public Button? eventTotal;
    public Action<Hero>? E_OnClick;

    PressTipTriger? _tip;

    public Hero? hero { get; private set; }

    public void SetHeroData(Hero? shown)
    {
        // A hero without a config counts as no hero: the card is emptied so that it doesn't keep
        // showing the previous one.
        if (shown?.Config is null)
        {
            Clear();
            return;
        }
        hero = shown;
        Show(HeroConfig.Get(shown.Config.ID));
        if (CardID is not null) CardID.Text = "";
        spMaskOption?.SetActive(false);
    }

    public void SetData(ThingHolding? holding)
    {
        switch (holding)
        {
            case Hero shown:
                SetHeroData(shown);
                break;
            case ItemHolding { ThingItem: HeroFragment fragment }:
                var config = HeroConfig.GetByFragmentID(fragment.ID);
                if (config is null) return;
                // A hero is built from the fragment's config so that the portrait, tooltip and
                // click work as they do for a drawn hero. A fragment with no matching config has
                // already returned, leaving the card as it was.
                hero = new Hero(config, null, 0);
                Show(config);
                spMaskOption?.SetActive(true);
                break;
        }
    }

    void Show(HeroConfig? config)
    {
        if (lbName is not null) lbName.Text = config?.Name ?? "";
        if (spFrame is not null && config is not null) spFrame.SpriteName = CardBig.FrameOf(config.Rarity);
    }

    public void LoadPortrait(Action? callback)
    {
        // The callback runs even when there is nothing to load, so a caller waiting on it can go
        // on.
        if (hero?.Config is not { } config || CardPortrait is null || Global?.BundleManager is not { } bundles)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        bundles.SetUITexture(CardPortrait, CardBig.PictureBundle, config.Image, callback);
    }

    protected override void DoInit()
    {
        if (eventTotal is null) return;
        eventTotal.OnClickEvent = _ => OnClick();
        // The tip is built by a function that reads the current hero, so one binding serves
        // whichever hero is set later, and an empty card gives null.
        _tip = new PressTipTriger(EventListener.Get(eventTotal.Object), () => hero?.Config is { } config
            ? new TipData { parenet = Transform, offsetY = -60, maxCharPerLine = 12, Align = Aligment.TOP_CENTER, text = TipTextGenerator.CreateThingTipText(config) }
            : null);
        _tip.BindEvent();
    }

    protected override void DoClearData()
    {
        if (eventTotal is not null) eventTotal.OnClickEvent = null;
        _tip?.UnBindEvent();
    }

    public void OnClick()
    {
        if (hero is { } shown) DelegateX.InvokeSafely(E_OnClick, shown);
    }

    public void Clear()
    {
        hero = null;
        if (CardPortrait is not null) CardPortrait.MainTexture = null;
        if (lbName is not null) lbName.Text = "";
    }
}
