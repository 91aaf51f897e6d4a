/*
 * Puts a crystal price to the player for ending the challenge wait. SetDetail keeps the opener's
 * callback and writes the text; DoPrepare hands the button wiring a lambda that reads the callback
 * field when called, not when bound.
 */
namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The offer to end the challenge cool-down for crystals.</summary>
public sealed class UIArPopUpClearCD : OrlinUIBase
{
    public const string Text = "[000000]挑战正在CD中，花费[-][872812]{0}[-][000000]可重置[-]";
    /// <summary>
    /// Repeats the words Text has before the price, minus the colour tag, so the two must be
    /// changed together.
    /// </summary>
    const string BeforeCrystal = "挑战正在CD中，花费";

    public Button? ConfirmBtn, CancelBtn;
    public Label? Content;
    /// <summary>The crystal drawn in the price's gap.</summary>
    public SceneObject? CrystalIcon;
    Action? onConfirm;

    public void SetDetail(int crystal, Action onConfirm)
    {
        this.onConfirm = onConfirm;
        if (Content is null) return;
        Content.Text = ArenaPopups.Lines(Utility.F(Text, ArenaPopups.Crystal(crystal)));
        ArenaPopups.PlaceCrystal(Content, CrystalIcon, BeforeCrystal);
    }

    protected override void DoInit() => UIArena.Arena?.ActivateFunnyRenderers(false);

    protected override void DoPrepare() => ArenaPopups.Bind(this, ConfirmBtn, CancelBtn, () => onConfirm);

    protected override void DoDispose()
    {
        ArenaPopups.Unbind(ConfirmBtn, CancelBtn);
        onConfirm = null;
        ArenaPopups.Empty(Content);
    }
}
