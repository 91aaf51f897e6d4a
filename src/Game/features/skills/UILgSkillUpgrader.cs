/*
 * Drives a star upgrade from arrays kept in the bag: SkillUpgradeMaterials and SkillUpgradeBooks
 * are indexed by place, SkillUpgradeStones by stone kind. ShowTarget is the entry; it resets the
 * panel, sets the target and derives the places, stones and glow from it. Presses on places and on
 * the stone button then change the bag and the view together. OnUpgradeClicked checks the places
 * and hands target, copies and stone totals to OnUpgrade, which is left to do the upgrade itself.
 * DoPrepare wires the buttons and DoClearData unhooks them.
 */
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The skill upgrader: the target skill with its next star, effect and gold, and the material places of that step,
/// each filled with a copy of the skill or the stones that stand in for one. What the places hold lives in the bag
/// (<see cref="Luggage.SkillUpgradeMaterials"/>, <see cref="Luggage.SkillUpgradeBooks"/>,
/// <see cref="Luggage.SkillUpgradeStones"/>) so that it survives the trips to the pickers; every showing rebuilds
/// the places from it.
/// </summary>
public sealed partial class UILgSkillUpgrader : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const int SlotCount = 5, StoneKinds = 4;

    /// <summary>The text key of what to choose while no target is placed.</summary>
    public const string NoTargetKey = "skill_star_1";
    const int MaxIconY = 119, StarSpacing = 22, MaxIconGap = 30;

    public UILuggagePortrait? TargetPortrait;
    public EventListener? btnTarget, btnEmptySlot;
    public SceneObject? EmptySlot;
    public Label? lbName, SpChange, GoldText, CostText, StoneNumber, lbEffectNow, lbEffectNext, MaxEffectDesc;
    public UICmStarDisplayer? NowStar, NextStar, MaxStar;
    public SceneObject? EffectGroup, StarGroup, CostGroup, MaxGroup;
    public Sprite? MaxIcon, ImgStone;
    public EventListener? AddStoneButton, btnUpgrade, btnFragmentRob, btnReturn, btnHome;
    public OrlinScalingAnimator? skillPickAnim, enabledAnim;
    public UpgradeMaterialSlot[] Slots = [];

    /// <summary>Says what to choose while no target is placed.</summary>
    public ChoiceBoard? Choice;

    public SkillHolding? target { get; private set; }

    /// <summary>The one message the upgrade button shows instead of upgrading.</summary>
    public string? precondition { get; private set; }

    /// <summary>
    /// A running count that presses adjust and RebuildSlots sets afresh; OnUpgradeClicked recounts
    /// from the bag before it decides anything.
    /// </summary>
    public int EmptySlotsCount { get; private set; }

    /// <summary>Stones of the target's rarity not yet placed.</summary>
    public int StoneNumberValue { get; private set; }

    /// <summary>
    /// Receives the target and the index of the empty place that was pressed; the chosen copy comes
    /// back through SetMaterialSlot with that index.
    /// </summary>
    public Action<SkillHolding, int>? OnAddMaterial { get; set; }
    /// <summary>
    /// Receives the target, the placed copies and the placed stones, the last counted per stone
    /// kind and not per place.
    /// </summary>
    public Action<SkillHolding, List<SkillHolding>, int[]>? OnUpgrade { get; set; }
    public Action? OnSelectSkill { get; set; }
    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? E_OnFragmentRob { get; set; }

    static Luggage Bag => Me.Luggage;

    /// <summary>
    /// Null both without a target and at the top star, so code that must tell these apart tests
    /// target first, as OnUpgradeClicked does.
    /// </summary>
    Skill? Next => target?.Skill?.NextGrade;

    /// <summary>Places of this step; none at the top star.</summary>
    public int Required => target?.Skill is { } skill && skill.NextGrade is not null ? SkillMath.GetUpgradeSacrificesRequirement(skill) : 0;

    /// <summary>Stones that fill one place: 1 for a one-star target, else the counts of stars 2 up to the target's multiplied.</summary>
    public int StonesPerSlot
    {
        get
        {
            var star = target?.Skill?.Star ?? 1;
            var count = 1;
            // A target of star n multiplies the first n - 1 entries: if the array began 2, 3, a
            // three-star target would need 2 * 3 = 6 stones for each place. The length check keeps
            // a high star from reading past the array.
            for (var k = 0; k < star - 1 && k < SkillMath.upgradeSacrificesCount.Length; k++) count *= SkillMath.upgradeSacrificesCount[k];
            return count;
        }
    }

    /// <summary>White and green share stone 0, blue 1, purple 2, golden 3; a red skill has no stone.</summary>
    public int? StoneIndex => target?.Skill?.Rarity is { } rarity && rarity <= ERarity.Golden ? Math.Max((int)rarity, 1) - 1 : null;

    /// <summary>Stones stand in for copies only for rarities above white that have a stone.</summary>
    bool UsesStones => target?.Skill is { Rarity: > ERarity.White } && StoneIndex is not null;

    ItemHolding StoneHolding => Bag.GetSkillStones(target?.Skill?.Rarity ?? ERarity.White);

    static string T(string key) => ModelConfig.Tr(key);

    static void Board(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    protected override void DoInit() => SkillMath.InitUpgradeArray();

    // ---- showing ----

    /// <summary>Shows the skill and rebuilds the places from the bag's material state.</summary>
    public void ShowTarget(SkillHolding? skill)
    {
        // Everything is reset before the skill is looked at, so a null skill leaves the empty look
        // and a new one inherits no text, group or message from the last target.
        target = null;
        precondition = null;
        foreach (var slot in Slots) slot.Hide();
        foreach (var label in new[] { lbName, SpChange, lbEffectNow, lbEffectNext, MaxEffectDesc, CostText, StoneNumber }) label?.Text = "";
        foreach (var stars in new[] { NowStar, NextStar, MaxStar }) stars?.Star = 1;
        TargetPortrait?.Clear();
        TargetPortrait?.Object.SetActive(false);
        foreach (var group in new[] { EffectGroup, StarGroup, CostGroup, MaxGroup }) group?.SetActive(false);
        AddStoneButton?.Object.SetActive(false);
        ImgStone?.Object.SetActive(false);
        EmptySlot?.SetActive(true);
        StopGlow();
        if (GoldText is not null) GoldText.Text = Me.PlayerInfo.Gold.ToString(CultureInfo.InvariantCulture);
        Choice?.Show(skill?.Skill is not null, T(NoTargetKey));
        if (skill?.Skill is not { } s) return;
        // Has to be set before RebuildSlots, ShowStones and TryGlow below, because Required,
        // StonesPerSlot and StoneIndex are all computed from it.
        target = skill;
        skillPickAnim?.Play();
        TargetPortrait?.Object.SetActive(true);
        TargetPortrait?.Set(s);
        EmptySlot?.SetActive(false);
        if (lbName is not null) lbName.Text = UILuggagePortrait.NameColor(s.Rarity) + s.Name + "[-]";
        if (SpChange is not null) SpChange.Text = T("SthSkill_text_dianjigenghuan");
        if (s.NextGrade is { } next)
        {
            foreach (var group in new[] { EffectGroup, StarGroup, CostGroup }) group?.SetActive(true);
            NowStar?.Star = s.Star;
            NextStar?.Star = next.Star;
            if (lbEffectNow is not null) lbEffectNow.Text = s.Desc;
            if (lbEffectNext is not null) lbEffectNext.Text = next.Desc;
            if (Me.PlayerInfo.Gold < SkillMath.GetUpgradeCost(s)) precondition = T("skill_money_lacked");
        }
        else
        {
            MaxGroup?.SetActive(true);
            MaxStar?.Star = s.Star;
            if (MaxEffectDesc is not null) MaxEffectDesc.Text = s.Desc;
            PlaceMaxIcon(s.Star);
        }
        RebuildSlots();
        if (CostText is not null) CostText.Text = SkillMath.GetUpgradeCost(s).ToString(CultureInfo.InvariantCulture);
        ShowStones();
        TryGlow();
    }

    void PlaceMaxIcon(int star)
    {
        if (MaxIcon is null || MaxStar is null) return;
        // The icon's centre goes past the last star: with the row at x 0, five stars and an icon
        // 40 wide, 22 * 5 + 30 + 20 gives 160.
        var x = MaxStar.Transform.LocalPosition.X + StarSpacing * star + MaxIconGap + MaxIcon.Width / 2;
        MaxIcon.Transform.LocalPosition = new Vector3(x, MaxIconY, 0);
    }

    void RebuildSlots()
    {
        var required = Required;
        // Starts with every needed place counted as empty and takes one off for each filled one: 3
        // needed, one holding a copy and one holding stones, leaves 1.
        EmptySlotsCount = required;
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            if (i >= required)
            {
                slot.Hide();
                continue;
            }
            // A copy takes precedence over stones in the same place. The bag's arrays are read by
            // place index, so they need an entry for each place the step uses.
            if (Bag.SkillUpgradeMaterials[i] is { } copy) slot.ShowSkill(copy);
            else if (Bag.SkillUpgradeBooks[i] > 0) slot.ShowStones(StoneSprite, StonesPerSlot);
            else
            {
                slot.ShowEmpty();
                continue;
            }
            EmptySlotsCount--;
        }
    }

    /// <summary>
    /// Numbered by the rarity itself and not by StoneIndex, which is one lower for coloured stones:
    /// blue uses sprite 2 but stone index 1.
    /// </summary>
    string StoneSprite => "SthSkill_book_" + (int)(target?.Skill?.Rarity ?? ERarity.White);

    void ShowStones()
    {
        if (!UsesStones)
        {
            if (StoneNumber is not null) StoneNumber.Text = "";
            AddStoneButton?.Object.SetActive(false);
            return;
        }
        // At the top star the stone picture and number stay visible, but there is no place to
        // fill, so the add button is hidden.
        AddStoneButton?.Object.SetActive(Next is not null);
        if (ImgStone is not null)
        {
            ImgStone.SpriteName = StoneSprite;
            (ImgStone.Width, ImgStone.Height) = (80, 80);
            ImgStone.Object.SetActive(true);
        }
        RefreshStoneNumber();
    }

    void RefreshStoneNumber()
    {
        // Placed stones are only reserved and still count in the holding, so they are subtracted:
        // 12 held with 4 placed shows 8. A rarity without a stone gives 0.
        StoneNumberValue = StoneIndex is { } index ? StoneHolding.Count - Bag.SkillUpgradeStones[index] : 0;
        if (StoneNumber is not null) StoneNumber.Text = StoneNumberValue.ToString(CultureInfo.InvariantCulture);
    }

    // ---- the places ----

    /// <summary>Empties every place and the bag's material state.</summary>
    public void ClearMaterials()
    {
        // The bag is cleared first because RebuildSlots and RefreshStoneNumber read their values
        // from it.
        Bag.ClearSkillUpgradeMaterials();
        Bag.ClearSkillUpgradeStones();
        RebuildSlots();
        if (UsesStones) RefreshStoneNumber();
    }

    /// <summary>Gives back placed stones, then fills the places with unworn copies of the target in bag order.</summary>
    public void AutoAddMaterials()
    {
        if (target is null) return;
        var required = Required;
        // Stones go back before copies are placed; a copy written over them would leave them
        // reserved in the stone total.
        for (var i = 0; i < required && i < Slots.Length; i++)
            if (Bag.SkillUpgradeBooks[i] > 0) TakeStonesBack(i);
        // The target is told from its copies by LocalID, since they share the item ID; without
        // that test it could be offered as its own sacrifice.
        var copies = Bag.Skills.OfType<SkillHolding>()
            .Where(s => s.ThingItem?.ID == target.ThingItem?.ID && s.User is null && s.LocalID != target.LocalID && s.Count >= 1)
            .Take(required).ToList();
        for (var j = 0; j < copies.Count; j++)
        {
            Bag.SkillUpgradeMaterials[j] = copies[j];
            Slots[j].ShowSkill(copies[j]);
        }
        // Recounts the empty places, which neither the returned stones nor the copies placed above
        // have changed in EmptySlotsCount.
        RebuildSlots();
        TryGlow();
    }

    /// <summary>A copy the material picker chose for the place.</summary>
    public void SetMaterialSlot(int slot, SkillHolding? skill)
    {
        if (skill is null || slot < 0 || slot >= Slots.Length) return;
        if (Bag.SkillUpgradeBooks[slot] > 0) TakeStonesBack(slot);
        var wasEmpty = Bag.SkillUpgradeMaterials[slot] is null;
        Bag.SkillUpgradeMaterials[slot] = skill;
        Slots[slot].ShowSkill(skill);
        // Swapping one copy for another leaves the number of empty places as it was.
        if (wasEmpty) EmptySlotsCount--;
        PlayFill(slot);
        TryGlow();
    }

    void TakeStonesBack(int slot)
    {
        // The reserved total is lowered before the place's amount is zeroed, since that amount
        // says how much to give back. EmptySlotsCount is not touched here; OnSlotPressed raises it
        // itself and AutoAddMaterials recounts.
        if (StoneIndex is { } index) Bag.SkillUpgradeStones[index] -= Bag.SkillUpgradeBooks[slot];
        Bag.SkillUpgradeBooks[slot] = 0;
        Slots[slot].ShowEmpty();
        RefreshStoneNumber();
    }

    void OnAddStone()
    {
        if (target is null || !UsesStones || StoneIndex is not { } index) return;
        var required = Required;
        if (required < 1) return;
        var k = StonesPerSlot;
        // Finds the first place with neither copy nor stones; the default is -1 because 0 is a
        // valid place.
        var free = Enumerable.Range(0, Math.Min(required, Slots.Length)).FirstOrDefault(i => Bag.SkillUpgradeMaterials[i] is null && Bag.SkillUpgradeBooks[i] == 0, -1);
        if (free < 0) return;
        // A place is filled completely or not at all: if it takes 6 stones and 5 are left, nothing
        // is reserved and the player sees the message.
        if (StoneNumberValue < k)
        {
            precondition = T("skill_star_tips_2");
            Board(precondition);
            return;
        }
        // The place's amount and the kind's total rise by the same number, which lets
        // TakeStonesBack undo the step exactly.
        Bag.SkillUpgradeBooks[free] = k;
        Bag.SkillUpgradeStones[index] += k;
        Slots[free].ShowStones(StoneSprite, k);
        RefreshStoneNumber();
        EmptySlotsCount--;
        PlayFill(free);
        TryGlow();
    }

    /// <summary>A place's press: an empty one asks for a copy, a filled one is emptied (stones given back).</summary>
    void OnSlotPressed(SceneObject button)
    {
        var name = button.Name;
        // The place index is the first character of the button's name, so a button whose name
        // starts with 2 stands for place 2. Renaming the buttons breaks this link, and a single
        // digit reaches no further than place 9.
        if (name.Length == 0 || !char.IsAsciiDigit(name[0]) || name[0] - '0' >= Slots.Length)
        {
            DebugLog.LogError("Skill upgrader: a place without its digit: " + name, "UI");
            return;
        }
        var slot = name[0] - '0';
        if (target is null) return;
        if (Bag.SkillUpgradeMaterials[slot] is null && Bag.SkillUpgradeBooks[slot] == 0)
        {
            DelegateX.InvokeSafely(OnAddMaterial, target, slot);
            return;
        }
        // Must come before the place is shown as empty for good, so that its stones return to the
        // available number.
        if (Bag.SkillUpgradeBooks[slot] > 0) TakeStonesBack(slot);
        Bag.SkillUpgradeMaterials[slot] = null;
        Slots[slot].ShowEmpty();
        EmptySlotsCount++;
        PlayFill(slot);
        StopGlow();
    }

    void PlayFill(int slot)
    {
        // Plays on emptying as well as on filling; an animation already running is left to finish
        // instead of being restarted.
        if (Slots[slot].FillAnim is { IsPlaying: false } anim) anim.Play();
    }

    bool AllFilled()
    {
        // Reads the bag, not EmptySlotsCount, and treats a place as filled by either a copy or
        // stones.
        var required = Math.Min(Required, Slots.Length);
        for (var i = 0; i < required; i++)
            if (Bag.SkillUpgradeMaterials[i] is null && Bag.SkillUpgradeBooks[i] == 0) return false;
        return true;
    }

    void TryGlow()
    {
        // Callers may ask after any change, as the glow starts only with a target, an active
        // button and no empty place, and a running glow is not restarted.
        if (enabledAnim is null || btnUpgrade is null || !btnUpgrade.Object.ActiveSelf || target is null || !AllFilled()) return;
        if (!enabledAnim.IsPlaying) enabledAnim.Play();
    }

    public void StopGlow()
    {
        if (enabledAnim is null) return;
        // Stopping alone could leave the button in the middle of its scaling, so the animator is
        // also put back to its initial state.
        enabledAnim.Stop();
        enabledAnim.ResetToInitialState();
    }

    // ---- the upgrade ----

    void OnUpgradeClicked()
    {
        if (target is null)
        {
            Board(T(NoTargetKey));
            return;
        }
        if (Next is null)
        {
            Board(T("skill_star_max"));
            return;
        }
        var required = Math.Min(Required, Slots.Length);
        EmptySlotsCount = Enumerable.Range(0, required).Count(i => Bag.SkillUpgradeMaterials[i] is null && Bag.SkillUpgradeBooks[i] == 0);
        // The tip about too few stones, left by OnAddStone, is dropped once all places are filled,
        // so that it does not block the upgrade.
        if (EmptySlotsCount > 0) precondition = T("skill_level_tip1");
        else if (precondition == T("skill_level_tip1") || precondition == T("skill_star_tips_2")) precondition = null;
        if (precondition is not null)
        {
            Board(precondition);
            return;
        }
        // Places without a copy are null and OfType skips them, so the list holds only real copies
        // and its positions no longer match place indexes.
        var skills = Bag.SkillUpgradeMaterials.OfType<SkillHolding>().ToList();
        // A copy of the totals, so clearing the bag's stones later does not change what the
        // receiver was given.
        var stones = Bag.SkillUpgradeStones.ToArray();
        StopGlow();
        DelegateX.InvokeSafely(OnUpgrade, target, skills, stones);
    }

    void OnFragmentRob() => DelegateX.InvokeSafely(E_OnFragmentRob);

    // ---- life cycle ----

    protected override void DoPrepare()
    {
        foreach (var slot in Slots) slot.Button?.OnClickEvent = OnSlotPressed;
        AddStoneButton?.OnClickEvent = _ => OnAddStone();
        btnUpgrade?.OnClickEvent = _ => OnUpgradeClicked();
        btnFragmentRob?.OnClickEvent = _ => OnFragmentRob();
        // Choosing another skill does not pass through Leave, so this panel keeps the placed
        // materials when the picker is opened.
        btnTarget?.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelectSkill);
        btnEmptySlot?.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelectSkill);
        btnReturn?.OnClickEvent = _ => Leave(OnReturn);
        btnHome?.OnClickEvent = _ => Leave(OnHomePage);
        TargetPortrait?.Prepare();
        foreach (var slot in Slots) slot.Portrait?.Prepare();
    }

    /// <summary>Return and home forget the places first.</summary>
    void Leave(Action? then)
    {
        // Cleared before the callback runs, so whatever it opens already finds the bag without
        // placed materials.
        Bag.ClearSkillUpgradeMaterials();
        Bag.ClearSkillUpgradeStones();
        DelegateX.InvokeSafely(then);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        StopGlow();
        base.PlayExitEffects(onExitScreen);
    }

    protected override void DoClearData()
    {
        // Undoes the wiring of DoPrepare; a button added there needs its handler removed here too.
        foreach (var slot in Slots) slot.Button?.OnClickEvent = null;
        foreach (var button in new[] { AddStoneButton, btnUpgrade, btnFragmentRob, btnTarget, btnEmptySlot, btnReturn, btnHome }) button?.OnClickEvent = null;
        StopGlow();
    }
}
