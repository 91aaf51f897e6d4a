/*
 * Fills one cell of the fragment list, which a row reuses for different stacks. SetData looks up
 * the hero by the stack's item ID, writes the name and count and decides the summon mark.
 * LoadPortrait is a separate, later step that loads the picture of the hero SetData found, so it
 * has nothing to do before that. The button reports its stack through OnCombine and passes press,
 * drag and scroll on to Dragger.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>One hero-fragment stack: the hero's portrait and name, the count against what a summon needs, the summon button.</summary>
public sealed class UICardFragmentItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? CardName, CardChip, CardChipNumber;
    public TextureWidget? CardPortrait;
    public SceneObject? CanSummonImg;
    public EventListener? SummonButton;
    public ScrollView? Dragger;

    public Action<ItemHolding>? OnCombine { get; set; }

    public ItemHolding? herofragment { get; private set; }
    public bool canSummon { get; private set; }
    HeroConfig? _hero;

    public void SetData(ItemHolding? stack)
    {
        herofragment = stack;
        // Cleared before the early returns, so that LoadPortrait cannot load the previous stack's
        // hero when this one has none.
        _hero = null;
        if (stack is null)
        {
            Object.SetActive(false);
            if (CardPortrait is not null) CardPortrait.MainTexture = null;
            return;
        }
        Object.SetActive(true);
        if (stack.ThingItem is null || HeroConfig.GetByFragmentID(stack.ThingItem.ID) is not { } hero) return;
        _hero = hero;
        if (CardName is not null) CardName.Text = "[00e5ff]" + hero.Name + "[-][" + ModelConfig.Tr("chip_text") + "]";
        if (CardChipNumber is not null) CardChipNumber.Text = "[9bfd1f]" + stack.Count + "[-]/" + hero.ChipCount;
        // Reaching the cost is enough: with a ChipCount of 30, a stack of 30 gives true and 29
        // gives false.
        canSummon = stack.Count >= hero.ChipCount;
        CanSummonImg?.SetActive(canSummon);
    }

    public void LoadPortrait()
    {
        if (_hero is null || CardPortrait is null) return;
        Global?.BundleManager?.SetUITextureNew1(CardPortrait, MirelConst.RESTYPE_HERO_IMAGE, _hero.Image, null);
    }

    protected override void DoPrepare()
    {
        if (SummonButton is null) return;
        SummonButton.OnClickEvent = _ =>
        {
            if (herofragment is not null && OnCombine is not null) DelegateX.InvokeSafely(OnCombine, herofragment);
        };
        SummonButton.OnPressEvent = (_, pressed) => Dragger?.Press(pressed);
        SummonButton.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
        SummonButton.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
    }

    protected override void DoDispose()
    {
        if (SummonButton is not null) SummonButton.OnClickEvent = null;
    }
}
