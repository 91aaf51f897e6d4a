using Orlin.ProjectMirel.Features.Formation.Slots;

namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The substitute of a PVE confirmation: the player's hero standing outside a full formation, drawn in the left
/// grid's extra slot, from where it can be swapped into the formation.
/// </summary>
public sealed class SubstitutionDisplayer : Component
{
    public UIAeSlot? Slot { get; set; }
    Hero? card;

    /// <summary>Setting records the card; the slot shows it a frame later, when the grid's own fill is done.</summary>
    public Hero? Card
    {
        get => card;
        set
        {
            card = value;
            var shown = value;
            Defer.Frames(1, () => Draw(shown));
        }
    }

    void Draw(Hero? shown)
    {
        if (IsDestroyed || Slot is not { IsDestroyed: false } slot) return;
        slot.Card = shown;
        if (shown is null) return;
        slot.IsCheer = shown.isFromSupporters;
        if (Hero.GetAssistantSkill(shown) is not null) slot.ShowIconSupportSkill(true);
        slot.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
    }

    /// <summary>Opens or closes the slot to drops and its card to drags.</summary>
    public void SetColliderEnable(bool enable)
    {
        if (Slot?.SlotCollider is { } collider) collider.Enabled = enable;
        if (Slot?.Dragger is { } dragger) dragger.BoxColliderEnable = enable;
    }

    public void Dispose()
    {
        Slot?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        card = null;
    }
}
