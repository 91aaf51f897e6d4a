/*
 * Shows one bond of a card and works out whether it is in force in the given formation. Set clears
 * the panel and hands over to Display, which picks the wording, icons and test by the kind of
 * bond, then builds the text and lets ApplyLook colour it. The hero tests leave their findings in
 * IsFerrertriger, Findex and TribleFindindex, and Display reads these straight after to work out
 * the strength factor. They are therefore valid only for the latest test, and a test must run
 * before they are read.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>
/// One bond of a card: its title, its text with the partners, gears or skills it needs, and whether it is in force for
/// the card in a formation. A hero bond carried by a bond position is in force at that position's strength
/// (level × 0.2), which the text spells out and a tint shows.
/// </summary>
public sealed class UICeCouplingDisplayer : OrlinUIBase
{
    static BondTextTemplateManager? BondTextTemplates => BondTextTemplateManager.Instance;
    static Me Me => Me.Ins;

    public const string ActiveBG = "ArrayCouplingActive", InActiveBG = "ArrayCouplingInActive";
    public const string ActiveNameSlot = "ArrayCouplingTitleActive", InActiveNameSlot = "ArrayCouplingTitleInActive";
    /// <summary>
    /// {0} takes the names of the partners, gears or skills, {1} the attribute word and {2} the
    /// amount.
    /// </summary>
    public const string GearText = "使用{0}装备,{1}增加{2}", SkillText = "装备{0}技能,{1}增加{2}", HeroText = "与{0}一起上阵,{1}增加{2}";
    public static readonly Color BondPositionTint = new(1, 0.78431374f, 0.78431374f, 1);
    /// <summary>A title not in force: pale on the grey title bar.</summary>
    public static readonly Color InactiveTitle = new(0.85f, 0.85f, 0.85f);
    const int LineWidth = 30;

    public Label? name, desc;
    public Sprite? bg, nameBG;
    public Color nameActiveColor = UiTheme.Gold, nameInActiveColor = InactiveTitle, descActiveColor = UiTheme.Text, descInActiveColor = UiTheme.Hint;
    public UICeSlot? oneSlot, leftTriple, rightTriple;
    /// <summary>Where the gear and skill icons are made on first use.</summary>
    public SceneObject? equipmentThumbHolder, skillThumbHolder;
    public UICmItemIcon? equipmentThumb, skillThumb;

    public AbstractCoupling? Coupling { get; private set; }
    public BattleArray? exhibitArray { get; private set; }
    /// <summary>
    /// Indexes into the player's bond positions, gathered by JudgeWithPositions. After a failed
    /// test it may hold the positions found before the failure.
    /// </summary>
    public List<int> TribleFindindex { get; } = [];
    /// <summary>
    /// The last occupied position JudgeOne looked at; it names the partner's position only when
    /// that test also set IsFerrertriger.
    /// </summary>
    public int Findex { get; private set; }
    /// <summary>
    /// After JudgeOne, true when a bond position settled the bond. After JudgeWithPositions, it
    /// equals the result, even if the formation alone supplied the partners.
    /// </summary>
    public bool IsFerrertriger { get; private set; }

    /// <summary>Whether the bond shown is in force, as last judged.</summary>
    public bool InForce { get; private set; }

    public void Set(AbstractCoupling? coupling, Hero? card, BattleArray? formation)
    {
        Prepare();
        exhibitArray = formation;
        // Clear also resets Coupling, so the new bond is stored after it. A null bond leaves the
        // panel blank.
        Clear();
        Coupling = coupling;
        if (coupling is not null) Display(coupling, card);
    }

    protected override void DoClearData() => Clear();

    void Clear()
    {
        Coupling = null;
        InForce = false;
        if (name is not null) name.Text = "";
        if (desc is not null) desc.Text = "";
        // Each kind of bond turns on only its own slots or icon, so all are hidden first to keep
        // the previous bond's pictures from staying.
        foreach (var slot in new[] { oneSlot, leftTriple, rightTriple }) slot?.Object.SetActive(false);
        equipmentThumb?.Object.SetActive(false);
        skillThumb?.Object.SetActive(false);
    }

    /// <summary>v × 100 in single precision with one decimal, everything from the point on dropped: 0.0596 reads +6%, 0.05949 +5%.</summary>
    public static string Percentage(float v)
    {
        // One decimal in the invariant culture puts a '.' in the text of any finite number, which
        // the cut on the next line relies on.
        var text = ((float)(v * 100f)).ToString("F1", CultureInfo.InvariantCulture);
        return "+" + text[..text.IndexOf('.', StringComparison.Ordinal)] + "%";
    }

    static string AttributeWord(AbstractCoupling coupling)
    {
        var words = WordDefines.UI_Coupling_Elements;
        // Attribute types count from 1 and the words from 0: type 3 reads words[2]. No buff gives
        // index -1 and an empty word.
        var index = (int)(coupling.Buff?.AttrType ?? 0) - 1;
        return index >= 0 && index < words.Length ? words[index] : "";
    }

    void Display(AbstractCoupling coupling, Hero? card)
    {
        if (name is not null) name.Text = BondTextTemplates?.TryGetItemTemplate(coupling.ID)?.Text ?? "";
        var increment = coupling.Buff?.GetIncrement(1) ?? 0;
        string format, names;
        // Stays null unless bond positions set the strength; a value switches on both the
        // written-out multiplication and the tint.
        float? factor = null;
        switch (coupling)
        {
            case GearTriggeredCoupling gear:
                format = GearText;
                names = Things(gear.TriggerGearIDs, Gear.Get, ref equipmentThumb, equipmentThumbHolder);
                InForce = InFormation(card) && gear.IsTriggered(card);
                break;
            case SkillTriggeredCoupling skill:
                format = SkillText;
                names = Things(skill.TriggerSkillGroupIDs, Skill.GetGroup, ref skillThumb, skillThumbHolder);
                InForce = InFormation(card) && skill.IsTriggered(card);
                break;
            case HeroTriggeredCoupling { TriggerHeroGroupIDs.Count: 1 } hero:
            {
                format = HeroText;
                var partner = HeroConfig.GetGroup(hero.TriggerHeroGroupIDs[0]);
                ShowPartner(oneSlot, partner);
                names = partner?.Name ?? "";
                InForce = JudgeOne(hero, card);
                // JudgeOne has just set Findex to the partner's position. At level 3 the factor is
                // 0.6, so an increment of 0.1 reads "+10%X0.6=+6%".
                if (InForce && IsFerrertriger) factor = 0.2f * ArrayEditorIntent.BondLevel(Findex);
                break;
            }
            case HeroTriggeredCoupling { TriggerHeroGroupIDs.Count: 2 } hero:
            {
                format = HeroText;
                var left = HeroConfig.GetGroup(hero.TriggerHeroGroupIDs[0]);
                var right = HeroConfig.GetGroup(hero.TriggerHeroGroupIDs[1]);
                ShowPartner(leftTriple, left);
                ShowPartner(rightTriple, right);
                names = (left?.Name ?? "") + "、" + (right?.Name ?? "");
                InForce = JudgeAll(hero, card) || JudgeWithPositions(hero, card);
                // Tested again on its own because the || above skips it when the formation alone
                // suffices, and its position list is needed here. Only positions used count in the
                // average: levels 2 and 4 give 0.2 × 3 = 0.6, while one partner at level 2 and the
                // other in the formation give 0.4. With no position used, 5 stands for full
                // strength, a factor of 1.
                if (JudgeWithPositions(hero, card))
                    factor = 0.2f * (TribleFindindex.Count == 0 ? 5f : (float)TribleFindindex.Average(ArrayEditorIntent.BondLevel));
                break;
            }
            // Other bonds, including hero bonds with neither one nor two partner groups, show just
            // their title: the text stays empty and InForce false from Clear.
            default:
                return;
        }
        var amount = factor is { } f
            ? Percentage(increment) + "X" + f.ToString("G7", CultureInfo.InvariantCulture) + "=" + Percentage(increment * f)
            : Percentage(increment);
        if (desc is not null) desc.Text = UIUtil.StringLineFeed(Utility.F(format, names, AttributeWord(coupling), amount), LineWidth);
        ApplyLook(factor is not null);
    }

    /// <summary>The names of the listed gears or skills joined by "、"; the icon ends on the last one found.</summary>
    static string Things(IReadOnlyList<int> ids, Func<int, AbstractItem?> find, ref UICmItemIcon? thumb, SceneObject? holder)
    {
        var names = new List<string>();
        foreach (var id in ids)
        {
            // An id that finds nothing is skipped; if none is found the names are empty and the
            // icon stays hidden.
            if (find(id) is not { } thing) continue;
            ShowThumb(ref thumb, holder, new ItemHolding(thing, thing.ID, 1));
            names.Add(thing.Name);
        }
        return string.Join("、", names);
    }

    /// <summary>
    /// InForce must be settled before this call. A factor is set only when the bond is in force, so
    /// the tint never meets the inactive background.
    /// </summary>
    void ApplyLook(bool bondPosition)
    {
        if (name is not null) name.Color = InForce ? nameActiveColor : nameInActiveColor;
        if (desc is not null) desc.Color = InForce ? descActiveColor : descInActiveColor;
        if (bg is not null)
        {
            bg.SpriteName = InForce ? ActiveBG : InActiveBG;
            bg.Color = bondPosition ? BondPositionTint : Color.White;
        }
        if (nameBG is not null) nameBG.SpriteName = InForce ? ActiveNameSlot : InActiveNameSlot;
    }

    static void ShowThumb(ref UICmItemIcon? thumb, SceneObject? holder, ItemHolding holding)
    {
        // The icon is created once and kept in the caller's field through ref, then reused for
        // later bonds. Without a holder no icon is made and only the names appear.
        thumb ??= holder is null ? null : UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, holder);
        if (thumb is null) return;
        thumb.Object.SetActive(true);
        thumb.Holding = holding;
        thumb.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    static void ShowPartner(UICeSlot? slot, HeroConfig? partner)
    {
        if (slot is null) return;
        slot.Object.SetActive(true);
        // The hero is built from the config just for display, as the player need not own the
        // partner. An unknown partner shows the slot without a card.
        slot.Card = partner is null ? null : new Hero(partner, Me, 1);
        slot.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// False without a card or a formation, so no bond is in force then. The card itself is looked
    /// up here, whereas partners are matched by group id.
    /// </summary>
    bool InFormation(Hero? card) => card is not null && exhibitArray?.FindHeroByLocalID(card, out _, out _) == true;

    IEnumerable<Hero> FormationHeroes => exhibitArray?.MyCards ?? [];

    /// <summary>One partner group: a bond position holding the group settles it at once; else the formation must field it.</summary>
    public bool JudgeOne(HeroTriggeredCoupling coupling, Hero? card)
    {
        IsFerrertriger = false;
        if (!InFormation(card)) return false;
        var positions = Me.FerrerArrayHeroInfo;
        foreach (var group in coupling.TriggerHeroGroupIDs)
        {
            if (positions is not null)
                for (var i = 0; i < positions.Length; i++)
                {
                    if (positions[i] is not { } held) continue;
                    // Recorded before the group is compared, so it also moves over positions that
                    // hold someone else.
                    Findex = i;
                    if (held.Config?.GroupID != group) continue;
                    IsFerrertriger = true;
                    return true;
                }
            // Reached when no position holds the group, or there are no positions; the partner
            // must then be in the formation.
            if (!FormationHeroes.Any(h => h.Config?.GroupID == group)) return false;
        }
        return true;
    }

    /// <summary>Every partner group stands in the formation.</summary>
    public bool JudgeAll(HeroTriggeredCoupling coupling, Hero? card) =>
        InFormation(card) && coupling.TriggerHeroGroupIDs.All(group => FormationHeroes.Any(h => h.Config?.GroupID == group));

    /// <summary>Every partner group stands in the formation or on a bond position, collecting the positions used; needs the bond positions to exist.</summary>
    public bool JudgeWithPositions(HeroTriggeredCoupling coupling, Hero? card)
    {
        TribleFindindex.Clear();
        IsFerrertriger = false;
        // Without bond positions this fails even if the formation holds every partner; JudgeAll
        // covers that case, and no factor is shown.
        if (!InFormation(card) || Me.FerrerArrayHeroInfo is not { } positions) return false;
        foreach (var group in coupling.TriggerHeroGroupIDs)
        {
            var found = false;
            for (var i = 0; i < positions.Length; i++)
            {
                if (positions[i]?.Config?.GroupID != group) continue;
                // The search goes on after a match, so a group held on two positions adds both,
                // and both levels enter the average.
                TribleFindindex.Add(i);
                found = true;
            }
            if (!found && !FormationHeroes.Any(h => h.Config?.GroupID == group)) return false;
        }
        IsFerrertriger = true;
        return true;
    }
}
