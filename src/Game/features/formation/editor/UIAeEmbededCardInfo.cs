/*
 * Fills the sheet for one hero through SetDetails, which empties it, writes the name and figures,
 * shows the slots and then the bonds. The ids in the slots last shown are kept in a session
 * record, so a hero set with inherit takes its slots from that record and not from itself.
 * syncPulseHeirloom then asks the server for the move, and the reply either rewrites the hero
 * models through Inherit or brings the hero's own slots back. Slot clicks are bound during
 * preparation and look up the current hero when they fire.
 */
using Orlin.ProjectMirel.Features.HeroCards.Editor;

namespace Orlin.ProjectMirel.Features.Formation.Editor;

/// <summary>
/// The hero sheet inside the formation editor: name, level, power and attributes of the selected hero, its talent,
/// skill and gear slots on one page, its bonds on the other, those completed by a bond position in orange. A hero that
/// replaces another inherits the replaced hero's skills and gear: they show on the newcomer at once and the server is
/// asked to move them.
/// </summary>
public sealed class UIAeEmbededCardInfo : OrlinUIBase
{
    static Me Me => Me.Ins;
    static BondTextTemplateManager? BondTextTemplates => BondTextTemplateManager.Instance;

    public const string NoCouplingText = "该使徒无羁绊信息";
    public static readonly Color FerrerCoupling = new(1, 0.5568628f, 0, 1);
    static readonly Color TriggeredCoupling = new(0.45f, 0.95f, 0.45f, 1);

    public const string UnknownErrorText = "当前操作产生未知错误";
    /// <summary>An empty slot in the remembered holdings.</summary>
    public const int Empty = int.MinValue;
    /// <summary>
    /// Skills and SkillStars are one entry longer than this, because entry 0 is the talent: skill
    /// slot 2 is shown by entry 3, while gear slot 2 is gear entry 2.
    /// </summary>
    const int SkillSlots = 3, GearSlots = 4;

    /// <summary>
    /// While a new hero is being set up this still names the one shown before; SetDetails
    /// overwrites it near its end.
    /// </summary>
    public static int SrcCardLocalID { get => Held.SrcCardLocalID; set => Held.SrcCardLocalID = value; }
    /// <summary>The skills and gears in the slots of the hero shown last, by local id.</summary>
    public static int[] SkillHoldings => Held.SkillHoldings;
    public static int[] GearHoldings => Held.GearHoldings;

    /// <summary>Entry 0 the talent, 1 to 3 the skill slots.</summary>
    public UICmSkillIcon?[] Skills { get; set; } = new UICmSkillIcon?[SkillSlots + 1];
    public UICeSkillStar?[] SkillStars { get; set; } = new UICeSkillStar?[SkillSlots + 1];
    public UICmGearIcon?[] Gears { get; set; } = new UICmGearIcon?[GearSlots];
    public UICeGearLevel?[] GearLevels { get; set; } = new UICeGearLevel?[GearSlots];
    public event Action<Hero>? OnTalentClicked;
    public event Action<Hero, int>? OnSkillClicked;
    public event Action<Hero, EGearSlot>? OnGearClicked;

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
    /// <summary>The empty bonds tip's click, which turns back to the attributes.</summary>
    public EventListener? NoCouplingListener { get; set; }
    public SceneObject? cardFeaturesRoot { get; set; }
    public SceneObject? cardInfoRoot { get; set; }
    public Button? cardFeaturesTrigger { get; set; }
    public Label[] couplingTxts { get; set; } = [];
    public bool isCardFeaturesOn { get; private set; }
    /// <summary>
    /// SetDetails empties this for each hero it shows, so a subscriber has to be added after that
    /// call.
    /// </summary>
    public event Action<Hero>? OnCardClicked;

    Hero? card;
    BattleArray? exhibitArray;
    /// <summary>
    /// True from a SetDetails call that inherits until the batch request is answered or another
    /// hero is set; meanwhile the slots are read from the remembered ids.
    /// </summary>
    bool heirloom;
    bool readOnly;
    /// <summary>
    /// Runs only when the server has accepted the move; a refusal or a plain display leaves it
    /// uncalled.
    /// </summary>
    Action? onTipCalculated;

    public Hero? Card => card;
    public bool Heirloom => heirloom;

    public void SetDetails(BattleArray? formation, Hero? hero, bool readOnly, bool inherit, Action? completed)
    {
        heirloom = inherit;
        onTipCalculated = completed;
        this.readOnly = readOnly;
        // The remembered ids are not cleared here: ShowSkills and ShowGears need them a few steps
        // later when inheriting, and a null hero leaves them for the next one.
        ClearSheet();
        if (hero is null) return;
        card = hero;
        exhibitArray = formation;
        var template = hero.Config;
        // The break count is added only above zero: a break of 2 appends a coloured +2, while 0 or
        // a missing template appends nothing.
        if (CardName is not null)
            CardName.Text = "[000000]" + template?.Name + "[-]" + (template is { Break: > 0 } ? " [007c00]+" + template.Break + "[-]" : "");
        if (PowerText is not null) PowerText.Text = hero.Power.ToString();
        ShowAttributes(hero);
        ShowSkills(hero);
        ShowGears(hero);
        // Removing before adding keeps a single subscription however many heroes this sheet shows
        // in turn.
        Me.HeroList.OnHeroChanged -= handleHeroChanged;
        Me.HeroList.OnHeroChanged += handleHeroChanged;
        // Has to run before SrcCardLocalID changes, because the take-off requests name the
        // replaced hero by it, and after the slots are shown, which turns unresolved ids into
        // Empty.
        if (heirloom) syncPulseHeirloom(hero);
        SrcCardLocalID = hero.LocalID;
        loadCouplingInfo();
        if (Portrait is not null) Portrait.Card = hero;
        // Dropped first so that the previous hero's handler does not remain on a hero that is
        // read-only or belongs to another player.
        OnCardClicked = null;
        if (!readOnly && isMeIns(hero)) OnCardClicked = h => new CardEditorIntent(findNewestHero(h), false, exhibitArray).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    /// <summary>The talent and the three skill slots; while inheriting, the remembered skills take the slots.</summary>
    void ShowSkills(Hero hero)
    {
        var mine = isMeIns(hero);
        if (Skills[0] is { } talent)
        {
            talent.Prepare();
            talent.Set(hero.Talent);
            talent.EnterScreen();
        }
        SkillStars[0]?.SetDetails(hero.Talent?.Star ?? 0);
        for (var s = 0; s < SkillSlots; s++)
        {
            var holding = heirloom ? BagSkill(SkillHoldings[s]) : hero.GetSkill(s);
            // Writing the id back makes this hero the source of the next inheritance and turns a
            // remembered id that led to no skill into Empty.
            SkillHoldings[s] = holding?.LocalID ?? Empty;
            // For an own hero the bag's copy is preferred, with the hero's copy as fallback; for
            // another player's hero the bag is not asked.
            var shown = holding is not null && mine ? BagSkill(holding.LocalID) ?? holding : holding;
            if (Skills[s + 1] is { } icon)
            {
                icon.Prepare();
                icon.CanShowRedDot = holding is null && mine && hero.CanShowRedDot(s);
                icon.Set(shown);
                icon.EnterScreen();
            }
            SkillStars[s + 1]?.SetDetails(shown?.Skill?.Star ?? 0);
        }
    }

    /// <summary>The four gear slots, the same way as the skills, with each gear's level.</summary>
    void ShowGears(Hero hero)
    {
        var mine = isMeIns(hero);
        for (var g = 0; g < GearSlots; g++)
        {
            // Gear keeps its place when inherited: remembered entry g fills slot g, and the same
            // number cast to EGearSlot names it.
            var holding = heirloom ? BagGear(GearHoldings[g]) : hero.GetGear(g);
            GearHoldings[g] = holding?.LocalID ?? Empty;
            var shown = holding is not null && mine ? BagGear(holding.LocalID) ?? holding : holding;
            if (Gears[g] is { } icon)
            {
                icon.Prepare();
                icon.CanShowRedDot = holding is null && mine && hero.CanShowRedDot((EGearSlot)g);
                icon.CanShowUpgrade = hero.Owner == Me;
                icon.Set(shown);
                icon.EnterScreen();
            }
            // An empty slot passes -1, which keeps it apart from a gear at level 0.
            GearLevels[g]?.SetDetails(shown?.Level ?? -1);
        }
    }

    /// <summary>
    /// Null stands for an empty slot, whether the id is Empty or the lookup yields no skill.
    /// </summary>
    static SkillHolding? BagSkill(int localId) => localId == Empty ? null : Me.Luggage.GetHolding(Me.Luggage.Skills, localId) as SkillHolding;

    static GearHolding? BagGear(int localId) => localId == Empty ? null : Me.Luggage.GetHolding(Me.Luggage.Gears, localId) as GearHolding;

    /// <summary>
    /// Moves the replaced hero's skills and gear to the newcomer: skills of the newcomer's talent group (or its
    /// anti-group) are taken off instead, then one batch request moves the rest. The slots change only when the
    /// server agrees; a refusal shows the newcomer's own slots again.
    /// </summary>
    void syncPulseHeirloom(Hero hero)
    {
        var talentGroup = hero.Talent?.GroupID;
        var antiGroup = hero.Talent?.Template.AntiSkillGroup;
        for (var s = 0; s < SkillSlots; s++)
        {
            if (BagSkill(SkillHoldings[s]) is not { } skill) continue;
            var group = skill.Skill?.GroupID;
            // The null test matters for a hero without a talent: both its groups are null, and a
            // skill without a group would otherwise match them. With talent group 12 and
            // anti-group 30, skills of 12 and 30 are taken off and one of 45 moves on.
            if (group is null || (group != talentGroup && group != antiGroup)) continue;
            // The local models change at once, before the server has answered; a negative index
            // means this user has the skill in no slot.
            if (skill.User is { } user && user.GetSkillSlotIndex(skill) is var slot and >= 0) user.SetSkill(slot, null);
            skill.SetUser(null);
            var unload = new UnloadSkillOp(SrcCardLocalID, skill.LocalID);
            unload.Do(_ =>
            {
                if (!unload.isOK)
                {
                    Toast(UnknownErrorText);
                    return;
                }
                skill.SetUser(null);
                Me.Luggage.ApplyChangeBySkillHolding(skill);
            }, (_, code) => Toast(FailureText(code)));
            // Emptied before the arrays below are copied, so neither the batch request nor Inherit
            // carries this skill.
            SkillHoldings[s] = Empty;
        }
        // Copies are needed because the remembered arrays are rewritten whenever a hero is shown,
        // which can happen before the reply arrives.
        int[] skills = [.. SkillHoldings], gears = [.. GearHoldings];
        new BatchHeirloomOperation(hero, skills, gears).Do(reply =>
        {
            if (reply is S2CHeroBatchEquipAck { Code: S2CHeroBatchEquipAck.ResultCode.Success })
            {
                // The hero passed in and the list's record may be two objects or one; both need
                // the new slots, and Distinct keeps a single object from being handled twice.
                foreach (var target in new[] { hero, Me.HeroList.FindByLocalID(hero.LocalID, Me.CrossType == 0) }.Distinct())
                    if (target is not null) Inherit(target, skills, gears);
                // Cleared before the reload, so that ShowSkills and ShowGears read the slots
                // Inherit has just written.
                heirloom = false;
                // By the time of the reply the sheet may be gone or show another hero, whose slots
                // must then stay untouched.
                if (!IsDestroyed && card?.LocalID == hero.LocalID) ReloadSlots(card);
                loadCouplingInfo();
                DelegateX.InvokeSafely(onTipCalculated);
                return;
            }
            HeirloomFailed(hero, UnknownErrorText);
        }, (_, code) => HeirloomFailed(hero, FailureText(code)));
    }

    /// <summary>The slots take the moved holdings, which leave every other copy of a hero that wore them.</summary>
    static void Inherit(Hero target, int[] skills, int[] gears)
    {
        // The same hero can exist as several objects, so wearers are sought in the list, by the
        // remembered id and through the holding's own user.
        var others = Me.HeroList.Heroes.Append(Me.HeroList.FindByLocalID(SrcCardLocalID, Me.CrossType == 0)).ToList();
        for (var s = 0; s < SkillSlots; s++)
        {
            var skill = BagSkill(skills[s]);
            // A skill can sit in any slot, so its index is looked up, whereas gear is compared in
            // slot g alone. Copies of the target are skipped by local id.
            foreach (var other in others.Append(skill?.User))
                if (skill is not null && other is not null && other.LocalID != target.LocalID && other.GetSkillSlotIndex(skill) is var worn and >= 0) other.SetSkill(worn, null);
            // A null skill empties the slot, so what the newcomer wore there gives way even when
            // nothing is inherited for it.
            target.SetSkill(s, skill);
        }
        for (var g = 0; g < GearSlots; g++)
        {
            var gear = BagGear(gears[g]);
            foreach (var other in others.Append(gear?.User))
                if (gear is not null && other is not null && other.LocalID != target.LocalID && other.GetGear(g) == gear) other.SetGear(g, null);
            target.SetGear(g, gear);
        }
    }

    /// <summary>Nothing moved: the newcomer shows its own slots again.</summary>
    void HeirloomFailed(Hero hero, string message)
    {
        Toast(message);
        heirloom = false;
        if (!IsDestroyed && card?.LocalID == hero.LocalID) ReloadSlots(card);
    }

    void ReloadSlots(Hero hero)
    {
        ShowSkills(hero);
        ShowGears(hero);
    }

    static string FailureText(NetManager.CoreErrorCode code) => NetManager.TimeOutOr(code, UnknownErrorText);

    static void Toast(string text) => CommitArrayOp.Toast(text);

    /// <summary>Clicks on the talent, skill and gear icons reach the editor only for the player's own heroes, with the newest copy.</summary>
    void BindSlotClicks()
    {
        for (var i = 0; i < Skills.Length; i++)
        {
            if (Skills[i] is not { } icon) continue;
            // Declared inside the loop so that each handler keeps its own number; i is shared and
            // has run past the end by the time of a click. Icon 0 gives -1, the talent, and icon 3
            // gives skill slot 2.
            var slot = i - 1;
            icon.OnClicked = _ =>
            {
                if (readOnly || card is null || !isMeIns(card)) return;
                var newest = findNewestHero(card);
                if (slot < 0) OnTalentClicked?.Invoke(newest);
                else OnSkillClicked?.Invoke(newest, slot);
            };
        }
        for (var g = 0; g < Gears.Length; g++)
        {
            if (Gears[g] is not { } icon) continue;
            var slot = (EGearSlot)g;
            icon.OnClicked = _ =>
            {
                if (readOnly || card is null || !isMeIns(card)) return;
                OnGearClicked?.Invoke(findNewestHero(card), slot);
            };
        }
    }

    /// <summary>
    /// The owner may be a different object for the same player, hence the second comparison by id.
    /// </summary>
    static bool isMeIns(Hero hero) => hero.Owner == Me || hero.Owner?.ID == Me.ID;

    /// <summary>The local hero list's record of the hero, in the list of the formation kind being edited.</summary>
    public static Hero findNewestHero(Hero hero) => Me.HeroList.FindByLocalID(hero.LocalID, Me.CrossType == 0) ?? hero;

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
        // Only the figures follow the list's current record; card stays the object it was, and the
        // slots wait for the next display. A hero no longer in the list leaves the sheet as it is.
        if (IsDestroyed || card is null || Me.HeroList.FindByLocalID(card.LocalID, Me.CrossType == 0) is not { } newest) return;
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
            // With six labels and four bonds the last two labels are hidden; bonds beyond the
            // number of labels are not shown.
            label.Object.SetActive(i < couplings.Count);
            if (i >= couplings.Count) continue;
            var coupling = couplings[i];
            label.Text = BondTextTemplates?.TryGetItemTemplate(coupling.ID)?.Text ?? "";
            label.Color = Color.White;
            // IsTriggered reports through this flag, so it is reset for each bond and read
            // straight after the call; otherwise one bond's result would colour the next.
            HeroTriggeredCoupling.IsInFerrer = false;
            var triggered = coupling.IsTriggered(card);
            if (HeroTriggeredCoupling.IsInFerrer) label.Color = FerrerCoupling;
            else if (triggered) label.Color = TriggeredCoupling;
        }
        // A hero with bonds gets no handler here, so a click turns the page only from the empty
        // tip.
        if (NoCouplingListener is not null) NoCouplingListener.OnClickEvent = couplings.Count == 0 ? _ => SwitchPage() : null;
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
        // The cast picks the overload for holdings, which a bare null would leave open.
        foreach (var icon in Skills) icon?.Set((ItemHolding?)null);
        foreach (var icon in Gears) icon?.Set((ItemHolding?)null);
        foreach (var stars in SkillStars) stars?.SetDetails(0);
        foreach (var level in GearLevels) level?.SetDetails(-1);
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
        // The icons have to be assigned before preparation, since an entry that is null at this
        // point gets no handler.
        BindSlotClicks();
    }

    protected override void DoDispose()
    {
        ClearSheet();
        // The hero list does not belong to the sheet and would keep it reachable through this
        // subscription.
        Me.HeroList.OnHeroChanged -= handleHeroChanged;
        // Brings the sheet back to the attributes page; as ClearSheet has already run, the bond
        // reload inside finds no hero.
        if (isCardFeaturesOn) SwitchPage();
        OnCardClicked = null;
        OnTalentClicked = null;
        OnSkillClicked = null;
        OnGearClicked = null;
        if (cardFeaturesTrigger is not null) cardFeaturesTrigger.OnClickEvent = null;
    }

    /// <summary>The card this session's embedded card info shows and what it holds.</summary>
    sealed class Holdings
    {
        public int SrcCardLocalID;
        public int[] SkillHoldings = [Empty, Empty, Empty];
        public int[] GearHoldings = [Empty, Empty, Empty, Empty];
    }

    /// <summary>
    /// Reached through the session, so the ids pass from one sheet instance to the next and are not
    /// shared between sessions.
    /// </summary>
    static Holdings Held => ClientSession.Current.Part<Holdings>();
}
