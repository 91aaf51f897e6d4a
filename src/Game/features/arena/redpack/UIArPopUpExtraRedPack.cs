/*
 * Offers an extra send at a price and runs the caller's action when the player confirms. SetDetail
 * stores that action and writes the text, while DoPrepare wires the buttons; the action is looked
 * up at the tap, so either may run first. Confirming or cancelling destroys the popup, and
 * DoDispose drops the action.
 */
namespace Orlin.ProjectMirel.Features.Arena.RedPack;

/// <summary>An offer of one extra red-pack send for crystals.</summary>
public sealed class UIArPopUpExtraRedPack : OrlinUIBase
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const string TipKey = "red_packet_tips_2";

    public bool ActiveFigures = true;
    public int CrystalIconGap = 10;
    public Button? ConfirmBtn, CancelBtn;
    public Label? Content;
    Action? onConfirm;

    protected override void DoInit() => UIArena.Arena?.ActivateFunnyRenderers(false);

    public void SetDetail(int price, Action? action)
    {
        // The price follows a run of spaces: a gap of 10 and a price of 50 give ten spaces, then
        // 50.
        onConfirm = action;
        if (Content is not null)
            Content.Text = ArenaPopups.Lines("[000000]" + Utility.F(TextTemplates?.GetString(TipKey) ?? "", new string(' ', CrystalIconGap) + price));
    }

    protected override void DoPrepare()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ =>
        {
            Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(onConfirm);
            EngineObject.Destroy(Object);
        };
        if (CancelBtn is not null) CancelBtn.OnClickEvent = _ => EngineObject.Destroy(Object);
    }

    protected override void DoDispose()
    {
        ArenaPopups.Unbind(ConfirmBtn, CancelBtn);
        onConfirm = null;
        ArenaPopups.Empty(Content);
    }
}
