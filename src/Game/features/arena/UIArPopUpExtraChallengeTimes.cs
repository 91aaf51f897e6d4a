/*
 * Offers one more challenge at a price: SetDetail writes the cost and the day's remaining count
 * and keeps the opener's callback, which the button wiring from DoPrepare reads through a lambda,
 * so the field's value at call time counts.
 */
namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The offer of one more challenge for crystals, with the day's purchases left.</summary>
public sealed class UIArPopUpExtraChallengeTimes : OrlinUIBase
{
    public const string TemplateName = "ArenaPopUpExtraChallengeTimes";
    public const string Text = "[000000]挑战次数不足，花费[872812]{0}[-]可增加一次挑战机会", TipText = "[000000]（今日可用[0000FF]{0}[-]/{1}次）";

    public Button? ConfirmBtn, CancelBtn;
    public Label? Content, Tip;
    Action? onConfirm;

    public void SetDetail(int crystal, int remain, int total, Action onConfirm)
    {
        this.onConfirm = onConfirm;
        if (Content is not null) Content.Text = ArenaPopups.Lines(Utility.F(Text, ArenaPopups.Crystal(crystal)));
        // With remain 2 and total 5 the tip reads 2/5, with just the 2 in blue.
        if (Tip is not null) Tip.Text = Utility.F(TipText, remain, total);
    }

    protected override void DoInit() => UIArena.Arena?.ActivateFunnyRenderers(false);

    protected override void DoPrepare() => ArenaPopups.Bind(this, ConfirmBtn, CancelBtn, () => onConfirm);

    protected override void DoDispose()
    {
        ArenaPopups.Unbind(ConfirmBtn, CancelBtn);
        // Lets go of the opener's closure once the offer is gone.
        onConfirm = null;
        ArenaPopups.Empty(Content, Tip);
    }
}
