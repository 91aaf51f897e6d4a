/*
 * Runs a shop whose purchases are locked until its challenge is won. Opening draws the header and
 * difficulty tag, then requests the goods. A purchase passes the availability check and then reads
 * CanBuy on the shared mShop: if false, the path leads through the offer dialog and the formation
 * screen to the challenge request, and a win sets CanBuy. With the lock gone, OnBuy falls through
 * to the base class's purchase.
 */
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Shops.Mystery;

using Shop = Orlin.ProjectMirel.UI.DataModel.Shop;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Battle.Report;

/// <summary>
/// A mystery shop: its goods show at once, but buying waits for a won challenge against the shop's formation,
/// offered on the first purchase attempt. Every click and purchase first checks that the shops are still there.
/// </summary>
public sealed class UIShopMistery : UIShopBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ChallengeSound = "ui_battlestart_voice", SoundCategory = "sound_nostream";
    static readonly Logger logger = new("UIShopMistery");

    public Label? lbGlod, lbCrystal;
    /// <summary>The footer telling that buying waits for the challenge; gone once it is won.</summary>
    public Label? lbChallengeHint;
    public SceneObject?[] DiffcutyTag = new SceneObject?[3];

    public override string OnGetItemName() => "ItemShopGoods_2_Mistery";

    static bool IsMystery(ShopType type) => type is ShopType.PVEShop1 or ShopType.PVEShop2 or ShopType.PVEShop3;

    /// <summary>
    /// Serves as the index of both DiffcutyTag and the dialog's headers, so their order must stay
    /// easy, normal, hard: PVEShop3 gives 2.
    /// </summary>
    int Difficulty => ShopType switch
    {
        ShopType.PVEShop2 => 1,
        ShopType.PVEShop3 => 2,
        _ => 0,
    };

    public override void SetUI(int changed)
    {
        if (lbGlod is not null) lbGlod.Text = Me.PlayerInfo.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lbCrystal is not null) lbCrystal.Text = Me.PlayerInfo.Crystal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // DoInit hooks the balance events before DoShowOffscreen sets mShop, so a redraw may come
        // while it is still null; the shop is then looked up. With no shop found the pattern fails
        // and the hint stays hidden.
        lbChallengeHint?.Object.SetActive(IsMystery(ShopType) && (mShop ?? Me.mGameShop.GetShopList(ShopType)) is { CanBuy: false });
    }

    public override void OnOpenShop()
    {
        // Header and tag are drawn from what is already known, without waiting for the server; the
        // reply redraws the header.
        SetUI(0);
        setDiffcutyTag();
        requestShopItemContent(null);
    }

    void setDiffcutyTag()
    {
        for (var i = 0; i < DiffcutyTag.Length; i++) DiffcutyTag[i]?.SetActive(i == Difficulty);
    }

    public bool CheckCanMisteryShopOpen()
    {
        // Types other than the three mystery shops pass without asking.
        if (!IsMystery(ShopType) || Me.mGameShop.CanOpenMisteryShop()) return true;
        MisteryShopBoards.ShowClosed();
        return false;
    }

    public override void OnShopItemClick(ShopItem? item, ItemShopGoods widget)
    {
        if (!CheckCanMisteryShopOpen())
        {
            closeBuyShopItemDialog();
            return;
        }
        base.OnShopItemClick(item, widget);
    }

    public override void OnBuy(ShopItem item)
    {
        // Checked again at the purchase, because the popup may stay open past the shops' closing.
        if (!CheckCanMisteryShopOpen())
        {
            closeBuyShopItemDialog();
            return;
        }
        if (IsMystery(ShopType) && mShop is { CanBuy: false })
        {
            showGotoBattleDialog(Difficulty);
            return;
        }
        base.OnBuy(item);
    }

    public void showGotoBattleDialog(int index)
    {
        // The buy popup gives up the floating board first and its pressed item is forgotten, so
        // the same goods can be clicked again after the challenge.
        closeBuyShopItemDialog();
        var dialog = Global?.ResourcesManager?.Instance<UIDialogShopGotoBattle>(UIDialogShopGotoBattle.TemplateName, Bundle, default, Quaternion.Identity);
        if (dialog is null) return;
        dialog.Set(index);
        dialog.E_OnClose = () => Boards?.CloseFloatingBoard(null);
        dialog.E_OnGotoBattle = () =>
        {
            // The offer is closed before the formation screen replaces the shop.
            Boards?.CloseFloatingBoard(null);
            gotoChangeFormation();
        };
        dialog.Object.SetActive(false);
        Boards?.ShowCustomPanel(dialog.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    public void gotoChangeFormation()
    {
        // A missing shop becomes -1 and is caught by the same test as an unset id: 0 and -1 are
        // logged and stop here, 1 goes on.
        var formation = mShop?.GetChallageFormationID() ?? -1;
        if (formation < 1)
        {
            logger.Error("Can not find Shop challage formation id");
            return;
        }
        // Confirming the formation revokes that screen and hands requestMisteryChallege over as
        // the revoke's callback, instead of sending the request directly.
        new FormationChangeBeforeBattleIntent(formation, _ =>
            IntentStack.RevokeCurrentIntent(requestMisteryChallege, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void requestMisteryChallege()
    {
        // Kept in a local because a listing reply may replace mShop while the challenge is under
        // way; the win is then recorded on the shop it was fought for.
        var shop = mShop;
        var op = new MisteryShopChallegeOp { ShopType = Shop.ConvertServerType(ShopType) };
        op.Do(reply =>
        {
            // A refusal, or a success without a battle report, ends here without a text.
            if (reply is not S2CShopPveStartBattleAck { Code: S2CShopPveStartBattleAck.ResultCode.Success, BattleReport: { } proto }) return;
            logger.Info("----Battle report success !");
            // Only a win by the left side unlocks buying. A lost battle is still played, but
            // CanBuy stays as it was, so the next purchase offers the challenge again.
            if (proto.WinnerIsLeft && shop is not null) shop.CanBuy = true;
            BattleIntents.Play(proto, BattleReportType.MysteriousShop, shop?.GetChallageFormationID() ?? -1);
            Global?.AudioManager?.PlaySound(SoundCategory, ChallengeSound, 1, 0);
        }, null);
    }
}
