/*
 * Coordinates the level-up tab's parts, which do not call each other for a preview: the tab
 * carries the material exp to the exp part and the resulting level to the attribute part. A click
 * on the button runs IllegalKey, possibly a confirmation, then Send. The reply applies the changes
 * and resets the preview, while a separately registered notice handler shows the grown hero.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The level-up tab: a main hero, up to ten material heroes and the preview of what feeding them gives. The button
/// checks, warns about high-rarity materials, and sends one request; the hero notice brings the grown hero.
/// </summary>
public sealed class UICardLevelup : UICardStrengthenTab
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string HighRarityText = "材料中含有高品质使徒，是否继续？", FailedText = "使徒强化失败";

    public UICardLevelupHeadCtrller? HeadCtrller;
    public UICardLevelupDataCtrller? DataCtrller;
    public UICardLevelupMatGroupCtrller? MatGroupCtrller;
    public UICardLevelupExpCtrller? ExpCtrller;
    public UICardLevelupSuccessCtrller? SuccessCtrller;
    public Label? CoinLabel;
    public Button? LvupBtn;

    /// <summary>
    /// Starts at -1 so that the first update writes the label even when the player has 0 gold.
    /// </summary>
    int coinCounter = -1;
    Hero? card;

    public Hero? Card => card;

    protected override void DoPrepare()
    {
        if (HeadCtrller is not null)
        {
            HeadCtrller.Prepare();
            HeadCtrller.E_OnSelect = () => CardGrowthSelectorIntents.Open(new CardLevelupMainSelectorIntents(card), CardStrengthenIntent.ETab.Levelup);
        }
        if (MatGroupCtrller is not null)
        {
            MatGroupCtrller.Prepare(OnMatChanged);
            MatGroupCtrller.E_OnPickMaterials = chosen => CardLevelupMaterialSelectorIntents.Open(card, chosen, UICardLevelupMatGroupCtrller.MAT_MAX);
        }
        ExpCtrller?.Prepare();
        SuccessCtrller?.Prepare();
        if (LvupBtn is not null) LvupBtn.OnClickEvent = _ => OnLevelupClick();
    }

    public override void SetData(Hero? hero, bool needRefreshAll)
    {
        card = hero;
        HeadCtrller?.SetData(hero);
        DataCtrller?.SetData(hero);
        MatGroupCtrller?.SetMainCard(hero);
        ExpCtrller?.SetMainCard(hero);
    }

    protected override void DoShowOnscreen()
    {
        // CheckMatChange takes over the picked heroes without raising the change callback, so the
        // preview is recomputed by hand on the next line.
        MatGroupCtrller?.CheckMatChange();
        if (MatGroupCtrller is { MatCount: > 0 }) OnMatChanged();
        CardUpData.CardChanged = false;
    }

    protected override void DoClearData()
    {
        HeadCtrller?.ClearData();
        DataCtrller?.ClearData();
        MatGroupCtrller?.ClearData();
        if (LvupBtn is not null) LvupBtn.OnClickEvent = null;
    }

    protected override void OnUpdate()
    {
        var gold = Me.PlayerInfo.Gold;
        if (gold == coinCounter) return;
        coinCounter = gold;
        if (CoinLabel is not null) CoinLabel.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    void OnMatChanged()
    {
        // SetGainExp must come first, since it computes the AfterLevel read next and the TotalCost
        // that IllegalKey compares with the gold. Without an exp part the level falls back to 0,
        // which lies below the hero's level and so blanks the preview row.
        ExpCtrller?.SetGainExp(MatGroupCtrller?.TotalExp ?? 0);
        DataCtrller?.SetAfterLevel(ExpCtrller?.AfterLevel ?? 0);
    }

    /// <summary>The key of the first refusal of the level-up button, or null when it may send.</summary>
    public string? IllegalKey()
    {
        if (UICardLevelupMatGroupCtrller.IllegalKey(card) is { } key) return key;
        if (MatGroupCtrller is not { MatCount: > 0 }) return "choose_material";
        if (Me.PlayerInfo.Gold < (ExpCtrller?.TotalCost ?? 0)) return "shop_general_buy_lacked";
        return null;
    }

    public void OnLevelupClick()
    {
        if (IllegalKey() is { } key)
        {
            Toast(Text(key));
            return;
        }
        // The null-forgiving access holds because IllegalKey returns null only when the group
        // exists and has at least one material.
        if (MatGroupCtrller!.HasHighRarityCard()) Global?.FloatingBoardManager?.ShowOkCancelMessage("", HighRarityText, Send, null, null, true);
        else Send();
    }

    void Send()
    {
        if (card is null || MatGroupCtrller is null) return;
        var main = card.LocalID;
        var materials = MatGroupCtrller.Cards.Select(h => h.LocalID).ToList();
        // Registered before the request goes out, so the notice cannot arrive ahead of its
        // handler. The hero is looked up again by id, and the tab is refreshed only while it is at
        // least prepared.
        Global?.NetManager?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf, (_, _) =>
        {
            if (Me.mHeroList.FindByLocalID(main, false) is { } grown && this is { State: >= UIState.Prepared }) SetData(grown, false);
        }, true);
        new LevelupOp(main, materials).Do(OnLevelupResponse, null);
    }

    void OnLevelupResponse(object reply)
    {
        if (reply is not S2CHeroEatAck ack) return;
        // An error returns before anything is cleared, so the chosen materials and their preview
        // stay in place.
        if (ack.Code == S2CHeroEatAck.ResultCode.Error)
        {
            Toast(FailedText);
            return;
        }
        Me.ApplyChange(ack.Changes, false, null);
        SuccessCtrller?.ShowResult((int)ack.Code);
        DataCtrller?.ClearLabels(false);
        // ClearMaterials does not raise the change callback either, hence the explicit reset of
        // the gained exp to 0 after it.
        MatGroupCtrller?.ClearMaterials();
        ExpCtrller?.SetGainExp(0);
    }
}
