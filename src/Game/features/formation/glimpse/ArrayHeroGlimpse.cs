/*
 * Fills the hero detail panel that GlimpseTemplates builds and ArrayHeroGlimpseIntent opens.
 * SetDetails is the way in: it clears the previous hero, wires the buttons, fills icons and labels
 * at once and starts loading the figure, which arrives later through a callback. The field card
 * ties these steps together, since Clear reads it to unload the old image and the figure callback
 * compares it to drop a late result. The intent sets OnReplaced and OnClosed, and disposal drops
 * them again.
 */
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Orlin.ProjectMirel.Features.Formation.Glimpse;

/// <summary>
/// The detail of one hero of a formation: talent, skills and gear, its figure, level, power, attributes and bonds,
/// and for a supporter's hero a button that swaps the supporter.
/// </summary>
public sealed class ArrayHeroGlimpse : OrlinUIBase
{
    static BondTextTemplateManager? BondTextTemplates => BondTextTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string PanelName = "ArrayHeroGlimpse";
    public const string NoCouplingText = "该使徒无羁绊信息";
    /// <summary>
    /// Length of the skill row (talent plus three slots) and of the gear row alike;
    /// GlimpseTemplates fills both with one loop of four.
    /// </summary>
    const int IconCount = 4;

    /// <summary>Entry 0 the talent, 1 to 3 the skill slots.</summary>
    public UICmItemIcon?[] Skills { get; set; } = new UICmItemIcon?[IconCount];
    public UICeSkillStar?[] SkillStars { get; set; } = new UICeSkillStar?[IconCount];
    public UICmItemIcon?[] Gears { get; set; } = new UICmItemIcon?[IconCount];
    public UICeGearLevel?[] GearLevels { get; set; } = new UICeGearLevel?[IconCount];
    public SceneObject? FunnyRendererPlaceHolder { get; set; }
    public SceneObject? funnyRenderer { get; private set; }
    public Label? DescText { get; set; }
    public Label? HeroName { get; set; }
    public Label? CurLevel { get; set; }
    public Label? MaxLevel { get; set; }
    public Label? PowerText { get; set; }
    public Label? HealthText { get; set; }
    public Label? DefenceText { get; set; }
    public Label? AttackText { get; set; }
    public Label? SpiritText { get; set; }
    public Button? ReplaceTxtBtn { get; set; }
    public Button? CloseTrigger { get; set; }
    public Action? OnClosed { get; set; }
    public Action<Hero>? OnReplaced { get; set; }

    Hero? card;

    public Hero? Card => card;

    public void SetDetails(Hero? hero, bool canBeReplaced)
    {
        // Showing the same hero again changes nothing, not even the replace button, so a figure
        // already loaded or still loading is kept. Null passes through and clears the panel.
        if (hero is not null && hero == card) return;
        // Has to run before card is overwritten, because Clear unloads the image of the hero that
        // card still holds.
        Clear();
        card = hero;
        if (hero is null) return;
        EngineObject.Destroy(funnyRenderer);
        funnyRenderer = null;
        if (ReplaceTxtBtn is not null)
        {
            ReplaceTxtBtn.Object.SetActive(canBeReplaced);
            // The lambda reads OnReplaced when clicked, not now; the intent can therefore set it
            // after SetDetails, as its Hook does. The hero is captured, so the click hands over
            // the one shown.
            ReplaceTxtBtn.OnClickEvent = canBeReplaced ? _ => DelegateX.InvokeSafely(OnReplaced, hero) : null;
        }
        if (CloseTrigger is not null) CloseTrigger.OnClickEvent = _ => DelegateX.InvokeSafely(OnClosed);
        ShowSkills(hero);
        ShowGears(hero);
        LoadFigure(hero);
        var template = hero.Config;
        // A hero without a config still shows its own numbers, with an empty name, a maximum level
        // of 0 and the empty-bonds text.
        SetText(HeroName, template?.Name ?? "");
        SetText(CurLevel, hero.Level.ToString());
        SetText(MaxLevel, (template?.MaxLevel ?? 0).ToString());
        SetText(PowerText, hero.Power.ToString());
        SetText(HealthText, hero.Health.Value.ToString());
        SetText(DefenceText, hero.Defence.Value.ToString());
        SetText(AttackText, hero.Attack.Value.ToString());
        SetText(SpiritText, hero.Spirit.Value.ToString());
        SetText(DescText, BondsText(template));
    }

    /// <summary>The texts of the hero's bonds that heroes, skills or gear trigger, one a line; the empty-bonds text for none.</summary>
    public static string BondsText(HeroConfig? template)
    {
        // Each matching bond adds its text and a line break, even if its template is missing. The
        // fallback therefore appears only when no bond passes the filter: one bond without a
        // template gives a single line break, which has length 1.
        var text = string.Concat((template?.Couplings?.ToList() ?? [])
            .Where(c => c is HeroTriggeredCoupling or SkillTriggeredCoupling or GearTriggeredCoupling)
            .Select(c => (BondTextTemplates?.TryGetItemTemplate(c.ID)?.Text ?? "") + "\n"));
        return text.Length == 0 ? NoCouplingText : text;
    }

    /// <summary>The player's own record of a holding shows instead of the hero's copy.</summary>
    static ItemHolding? Own(IEnumerable<ItemHolding> owned, ItemHolding? held) =>
        held is null ? null : owned.FirstOrDefault(h => h.LocalID == held.LocalID);

    /// <summary>The talent with its stars, then each slot: the player's own record with its stars, else the hero's copy without.</summary>
    void ShowSkills(Hero hero)
    {
        Skills[0]?.Prepare();
        Skills[0]?.Set(hero.Talent);
        Skills[0]?.EnterScreen();
        SkillStars[0]?.SetDetails(hero.Talent?.Star ?? 0);
        // Entry 0 is taken by the talent, so hero slot s lands in entry s + 1: slot 2 fills
        // Skills[3] and SkillStars[3].
        for (var s = 0; s < 3; s++)
        {
            var held = hero.GetSkill(s);
            // Matched by LocalID in the player's luggage; an empty slot or a skill the player does
            // not hold gives null, and then the hero's copy shows with 0 stars.
            var own = Own(Me.Luggage.Skills, held) as SkillHolding;
            Skills[s + 1]?.Prepare();
            Skills[s + 1]?.Set(own ?? held);
            Skills[s + 1]?.EnterScreen();
            SkillStars[s + 1]?.SetDetails(own?.Skill?.Star ?? 0);
        }
    }

    /// <summary>Each gear slot: the player's own record with its level badge, else the hero's copy without.</summary>
    void ShowGears(Hero hero)
    {
        for (var g = 0; g < IconCount; g++)
        {
            var held = hero.GetGear(g);
            var own = Own(Me.Luggage.Gears, held) as GearHolding;
            Gears[g]?.Prepare();
            Gears[g]?.Set(own ?? held);
            Gears[g]?.EnterScreen();
            // Minus 1 is also what Clear passes for an empty slot, which keeps a borrowed or
            // missing gear apart from an own gear of level 0.
            GearLevels[g]?.SetDetails(own?.Level ?? -1);
        }
    }

    /// <summary>
    /// Loads through a temporary object under the panel. Once ready, the figure is moved to the
    /// placeholder and the loader destroyed; without a config or a placeholder nothing is loaded.
    /// </summary>
    void LoadFigure(Hero hero)
    {
        if (hero.Config is not { } template || FunnyRendererPlaceHolder is not { } holder) return;
        var loaderObject = new SceneObject(PanelName, Object);
        var loader = loaderObject.AddComponent<UIHeroLoader>();
        // Set before SetHero starts the load, so that a load ending at once would still be caught.
        loader.E_OnInitialized = ok =>
        {
            // Guards against a late result: if hero A is still loading when B is shown, card is B
            // by the time A arrives, so A's figure is not adopted and only its loader is
            // destroyed.
            if (ok && !IsDestroyed && card == hero && loader.Figure is { } figure)
            {
                funnyRenderer = figure.Object;
                // Moves the figure out of the loader's hierarchy before the loader is destroyed
                // below; otherwise it would go with it. Passing false lets the placeholder's
                // position and scale apply.
                funnyRenderer.SetParent(holder, false);
                funnyRenderer.SetLayerRecursively(holder.Layer);
                funnyRenderer.Transform.LocalPosition = Vector3.Zero;
                // Under the widget root the figure already takes the interface's scale; it draws over its panel.
                if (figure.Renderer is { } renderer && holder.GetComponentInParent<Panel>() is { } panel) renderer.SortingOrder = panel.SortingOrder + 1;
                EngineObject.Destroy(loaderObject.FindChild("shadow"));
            }
            else if (!ok) DebugLog.Log("no figure for hero " + template.ID, "UI");
            loader.E_OnInitialized = null;
            // Reached on success, failure and late arrival alike, so no outcome leaves a loader
            // behind.
            EngineObject.Destroy(loaderObject);
        };
        loader.SetHero(template.ID, displayShadow: true, 10, UIArrayUtilities.HSVTopShader, blocker: true);
    }

    /// <summary>
    /// Does nothing until the figure has loaded.
    /// </summary>
    public void ActivateFunnyRenderer(bool activated) => funnyRenderer?.SetActive(activated);

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>
    /// Runs at initialisation, before each new hero and on disposal, so it must cope with a null
    /// card. It does not touch funnyRenderer, which SetDetails destroys when the next hero comes.
    /// </summary>
    void Clear()
    {
        foreach (var icon in Skills.Concat(Gears)) icon?.Set((ItemHolding?)null);
        foreach (var stars in SkillStars) stars?.SetDetails(0);
        foreach (var level in GearLevels) level?.SetDetails(-1);
        // Releases the bundle of the hero being left, so it has to stay ahead of the line that
        // nulls card.
        if (card?.Config is { Image: { Length: > 0 } image }) Global?.BundleManager?.UnloadBundle(image, "cardimages", true);
        foreach (var label in new[] { DescText, HeroName, CurLevel, MaxLevel, PowerText, HealthText, DefenceText, AttackText, SpiritText }) SetText(label, "");
        card = null;
    }

    protected override void DoInit() => Clear();

    protected override void DoDispose()
    {
        Clear();
        foreach (var button in new[] { ReplaceTxtBtn, CloseTrigger })
            if (button is not null) button.OnClickEvent = null;
        OnClosed = null;
        OnReplaced = null;
    }
}
