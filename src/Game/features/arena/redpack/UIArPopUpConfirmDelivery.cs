/*
 * Asks the player to confirm sending a packet and shows the reward row for the rank given.
 * UIArRedPackDisplayer loads the popup, sets OnConfirm to its send routine, enters it and then
 * calls SetDetail. DoPrepare hides both reward icons and SetDetail turns them on as the drops
 * require, so SetDetail has to come later. Either button destroys the popup, and DoDispose lets go
 * of the handlers.
 */
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;

namespace Orlin.ProjectMirel.Features.Arena.RedPack;

/// <summary>The confirmation of a send: what the player's packet holds for his last rank (grabs, reputation or contribution, up to two drops).</summary>
public sealed class UIArPopUpConfirmDelivery : OrlinUIBase
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;
    static GuildRedPackTemplateManager? GuildRedPackTemplates => GuildRedPackTemplateManager.Instance;
    static RedPackTemplateManager? RedPackTemplates => RedPackTemplateManager.Instance;

    public const string Tip = "red_packet_tips_5";

    public bool ActiveFigures = true;
    public Action? OnConfirm;
    public Button? ConfirmBtn, CancelBtn;
    public Label? RedPackages, Currency, Desc;
    public UniIcon? reward1, reward2;
    /// <summary>
    /// Index 0 is shown for the normal kind and index 1 for the guild kind.
    /// </summary>
    public SceneObject?[] TypeSpecified = new SceneObject?[2];

    protected override void DoPrepare()
    {
        reward1?.Object.SetActive(false);
        reward2?.Object.SetActive(false);
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ =>
        {
            // OnConfirm is read at the tap, so it may be assigned after preparation; it runs
            // before the popup is destroyed.
            DelegateX.InvokeSafely(OnConfirm);
            EngineObject.Destroy(Object);
        };
        if (CancelBtn is not null) CancelBtn.OnClickEvent = _ => EngineObject.Destroy(Object);
    }

    public void SetDetail(Kind kind, int rank)
    {
        if (Desc is not null) Desc.Text = ArenaPopups.Lines(TextTemplates?.GetString(Tip) ?? "");
        RedPackTemplateExt? row;
        switch (kind)
        {
            case Kind.Guild:
                row = GuildRedPackTemplates?.TryGetItemTemplate(rank) is { } guild ? (RedPackTemplateExt)guild : null;
                TypeSpecified[0]?.SetActive(false);
                TypeSpecified[1]?.SetActive(true);
                break;
            case Kind.Normal:
                row = RedPackTemplates?.TryGetItemTemplate(rank) is { } arena ? (RedPackTemplateExt)arena : null;
                TypeSpecified[0]?.SetActive(true);
                TypeSpecified[1]?.SetActive(false);
                break;
            default: return;
        }
        // With no template for the rank, the tip and the kind's block are already set, but the
        // figures and icons stay as they were.
        if (row is null) return;
        if (RedPackages is not null) RedPackages.Text = row.Times.ToString(CultureInfo.InvariantCulture);
        if (Currency is not null) Currency.Text = (kind == Kind.Guild ? row.Contribute : row.Reputation).ToString(CultureInfo.InvariantCulture);
        var drops = row.Drops ?? [];
        UniIcon?[] icons = [reward1, reward2];
        // The shorter of the two arrays ends the loop: three drops fill two icons, and one drop
        // leaves the second icon untouched.
        for (var i = 0; i < Math.Min(drops.Length, icons.Length); i++)
        {
            if (icons[i] is not { } icon) continue;
            icon.Object.SetActive(true);
            icon.Set(ThingsFactory.CreateHoldingForAchivement(drops[i].Type, drops[i].Id, 1));
            icon.ShowHeroStars(true);
            icon.ShowNum(false);
        }
    }

    protected override void DoDispose()
    {
        ArenaPopups.Unbind(ConfirmBtn, CancelBtn);
        OnConfirm = null;
        ArenaPopups.Empty(Desc, Currency, RedPackages);
    }
}
