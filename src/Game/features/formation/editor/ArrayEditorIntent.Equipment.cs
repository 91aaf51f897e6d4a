/*
 * Connects the hero sheet's talent, skill and gear clicks to boards and pickers, and applies the
 * outcome to the selected hero. A click on a filled slot shows the bag's record on a board, whose
 * callback opens the picker; an empty slot goes straight to the picker. Picks run through
 * EquipSkill or EquipGear, or only PutSkill or PutGear when the worn item was picked again, and
 * unloading runs through TakeOff. The held value is the object on the hero, while shown is the
 * bag's record with the same LocalID, so both have to be kept in step.
 */
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The talent, skill and gear flows started from the hero sheet of the own formation: the item's board, then its
/// picker, which equips into an empty slot, swaps a worn item or takes it off. A slot changes only after the server agrees.
/// </summary>
public sealed partial class ArrayEditorIntent
{
    public const string UnknownErrorText = UIAeEmbededCardInfo.UnknownErrorText;

    /// <summary>The skill type a skill slot takes.</summary>
    public static ESkillType SkillTypeOfSlot(int slot) => slot switch
    {
        0 => ESkillType.Initiative,
        1 => ESkillType.Assistant,
        2 => ESkillType.Passive,
        _ => ESkillType.Leader,
    };

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    /// <summary>
    /// Looks the skill up in the bag by LocalID; the result is null for an empty slot and when the
    /// bag yields no skill under that id.
    /// </summary>
    static SkillHolding? BagCopy(SkillHolding? held) => held is null ? null : Me.Luggage.GetHolding(Me.Luggage.Skills, held.LocalID) as SkillHolding;

    static GearHolding? BagCopy(GearHolding? held) => held is null ? null : Me.Luggage.GetHolding(Me.Luggage.Gears, held.LocalID) as GearHolding;

    /// <summary>
    /// Removes the handlers before adding them, so binding the same sheet again, as happens each
    /// time the editor returns to the foreground, does not make one click run twice. With bind
    /// false it only detaches, which the friend view and the background step rely on.
    /// </summary>
    void BindSheet(UIAeEmbededCardInfo? sheet, bool bind)
    {
        if (sheet is null) return;
        sheet.OnTalentClicked -= handleTalentClicked;
        sheet.OnSkillClicked -= handleSkillClicked;
        sheet.OnGearClicked -= handleGearClicked;
        if (!bind) return;
        sheet.OnTalentClicked += handleTalentClicked;
        sheet.OnSkillClicked += handleSkillClicked;
        sheet.OnGearClicked += handleGearClicked;
    }

    void handleTalentClicked(Hero hero)
    {
        // Only a hero owned by the player opens the talent board. The talent is wrapped in a
        // temporary holding because the popup takes a SkillHolding, and the empty callback means
        // no picker follows.
        if (hero.Owner != Me || hero.Talent is not { } talent) return;
        Boards?.ShowSkillPopup(new SkillHolding(talent, 1, 1), true, null, () => { }, null);
    }

    void handleSkillClicked(Hero hero, int slot)
    {
        var type = SkillTypeOfSlot(slot);
        if (hero.GetSkill(slot) is not { } held)
        {
            // With nothing worn, both shown and held are null, which PickSkill reads as a plain
            // equip with no unload choice.
            PickSkill(hero, slot, type, null, null);
            return;
        }
        var shown = BagCopy(held);
        Boards?.ShowSkillPopup(shown, false, null, () => PickSkill(hero, slot, type, shown, held), null);
    }

    /// <summary>
    /// Passes a pick on in one of three ways. With held null it is equipped with no predecessor;
    /// with the LocalID of shown it is already worn, so it is set locally and no request is sent;
    /// otherwise it is equipped and held is released. If the bag had no record, shown is null, the
    /// id comparison fails and the pick counts as a swap.
    /// </summary>
    void PickSkill(Hero hero, int slot, ESkillType type, SkillHolding? shown, SkillHolding? held)
    {
        var picker = new SkillArmSelectorIntents(type, shown, hero.Talent, held is not null);
        picker.E_OnSelect = picks =>
        {
            if (picks?.FirstOrDefault() is not SkillHolding chosen) return;
            if (held is null) EquipSkill(slot, chosen, null);
            else if (chosen.LocalID == shown?.LocalID) PutSkill(slot, chosen);
            else EquipSkill(slot, chosen, held);
        };
        // Unloading is offered only for a filled slot, since UnloadSkill needs the worn holding.
        if (held is not null) picker.E_OnUnload = () => UnloadSkill(slot, shown, held);
        picker.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void EquipSkill(int slot, SkillHolding chosen, SkillHolding? previous)
    {
        if (card is not { } target) return;
        var op = new EquipSkillOp(target, slot, chosen);
        // The acknowledgement becomes three-valued for Equipped: null when none was stored, true
        // on success, false for another code.
        op.Do(_ => Equipped(op.ACK is null ? null : op.ACK.Code == S2CSkillEquipAck.ResultCode.Sucess, () =>
        {
            // The replaced skill loses its user only after the server's success, so a refusal
            // leaves the old wearer link intact.
            previous?.SetUser(null);
            PutSkill(slot, chosen);
        }), (_, code) => Toast(FailureText(code)));
    }

    /// <summary>
    /// Sets the slot first and refreshes afterwards, because RefreshFromBag looks up what the slot
    /// holds now; in slot 1 or 2 the pick is then exchanged for the bag's record. GoBack closes the
    /// picker last.
    /// </summary>
    void PutSkill(int slot, SkillHolding chosen)
    {
        card?.SetSkill(slot, chosen);
        RefreshFromBag(card);
        IntentStack.GoBack();
    }

    /// <summary>
    /// Supplies TakeOff with the skill's own request, success check and local change; the bag is
    /// told of the change after the slot is emptied.
    /// </summary>
    void UnloadSkill(int slot, SkillHolding? shown, SkillHolding held) =>
        TakeOff(shown, held, (hero, skill) => new UnloadSkillOp(hero, skill), op => ((UnloadSkillOp)op).isOK, (wearer, skill) =>
        {
            wearer.SetSkill(slot, null);
            Me.Luggage.ApplyChangeBySkillHolding(skill);
        });

    void handleGearClicked(Hero hero, EGearSlot slot)
    {
        if (hero.GetGear((int)slot) is not { } held)
        {
            PickGear(slot, null, null);
            return;
        }
        var shown = BagCopy(held);
        Boards?.ShowGearPopup(shown, null, () => PickGear(slot, shown, held), null);
    }

    void PickGear(EGearSlot slot, GearHolding? shown, GearHolding? held)
    {
        // Unlike the skill picker, this one is given the gear slot and the bag's record, with no
        // talent or worn flag.
        var picker = new ArrayEditorGearSelectorIntents(slot, shown);
        picker.E_OnSelect = picks =>
        {
            if (picks?.FirstOrDefault() is not GearHolding chosen) return;
            if (held is null) EquipGear(slot, chosen, null);
            else if (chosen.LocalID == shown?.LocalID) PutGear(slot, chosen);
            else
            {
                DebugLog.Log("gearh.Item.Name---->" + chosen.ThingItem?.Name, "UI");
                DebugLog.Log("holdings.Item.Name---->" + shown?.ThingItem?.Name, "UI");
                DebugLog.Log("old.Item.Name---->" + held.ThingItem?.Name, "UI");
                EquipGear(slot, chosen, held);
            }
        };
        if (held is not null) picker.E_OnUnload = () => UnloadGear(slot, shown, held);
        picker.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void EquipGear(EGearSlot slot, GearHolding chosen, GearHolding? previous)
    {
        if (card is not { } target) return;
        var op = new EquipGearOp(target, chosen);
        // The request names the hero and the gear but no slot; the slot is used only for the local
        // change after success.
        op.Do(_ => Equipped(op.ACK is null ? null : op.ACK.Code == S2CEquipEquipmentAck.ResultCode.Sucess, () =>
        {
            previous?.SetUser(null);
            PutGear(slot, chosen);
        }), (_, code) => Toast(FailureText(code)));
    }

    void PutGear(EGearSlot slot, GearHolding chosen)
    {
        card?.SetGear((int)slot, chosen);
        RefreshFromBag(card);
        IntentStack.GoBack();
    }

    void UnloadGear(EGearSlot slot, GearHolding? shown, GearHolding held) =>
        TakeOff(shown, held, (hero, gear) => new UnloadGearOp(hero, gear), op => ((UnloadGearOp)op).isOK, (wearer, gear) =>
        {
            wearer.SetGear((int)slot, null);
            Me.Luggage.ApplyChangeByGearHolding(gear);
        });

    /// <summary>
    /// Takes the bag's record of a worn holding off the hero wearing it once the server agrees, then closes the picker;
    /// without a wearer nothing is sent.
    /// </summary>
    static void TakeOff<T>(T? shown, T held, Func<int, int, Operation> request, Func<Operation, bool> agreed, Action<Hero, T> apply) where T : EquipableItemHolding
    {
        // The wearer is read from the bag's record, not from the selected card, so a missing
        // record or one without a user ends here with a message.
        if (shown?.User is not { } wearer)
        {
            Toast(UnknownErrorText);
            return;
        }
        var op = request(wearer.LocalID, shown.LocalID);
        op.Do(_ =>
        {
            if (!agreed(op))
            {
                Toast(UnknownErrorText);
                return;
            }
            // The bag's record and the hero's holding can be two objects, so the user is cleared
            // on both before the slot is emptied and the bag is updated.
            shown.SetUser(null);
            held.SetUser(null);
            apply(wearer, shown);
            IntentStack.GoBack();
        }, (_, code) => Toast(FailureText(code)));
    }

    /// <summary>Success runs the step; a refusal leaves the picker open; no reply at all closes it.</summary>
    static void Equipped(bool? agreed, Action onSuccess)
    {
        // True runs the step, which closes the picker itself. False shows the error and keeps the
        // picker open for another choice; null shows the same error and goes back.
        if (agreed == true)
        {
            onSuccess();
            return;
        }
        Toast(UnknownErrorText);
        if (agreed is null) IntentStack.GoBack();
    }

    /// <summary>After a change the card's skill slots 1 and 2 and every gear it wears take the bag's records.</summary>
    static void RefreshFromBag(Hero? hero)
    {
        if (hero is null) return;
        // Covers slots 1 and 2 only; slot 0 and the leader slot keep the object they were given.
        for (var s = 1; s < 3; s++)
            if (BagCopy(hero.GetSkill(s)) is { } bagSkill) hero.SetSkill(s, bagSkill);
        // Gear is written to the slot named by its own data rather than to the loop index. Empty
        // slots, and gear without a bag record or item data, are left as they are.
        for (var g = 0; g < 4; g++)
            if (BagCopy(hero.GetGear(g)) is { Gear: { } gear } bagGear) hero.SetGear((int)gear.Slot, bagGear);
    }

    static string FailureText(NetManager.CoreErrorCode code) => NetManager.TimeOutOr(code, UnknownErrorText);

    static void Toast(string text) => CommitArrayOp.Toast(text);
}
