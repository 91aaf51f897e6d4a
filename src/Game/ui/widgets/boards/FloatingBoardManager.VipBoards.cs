namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The daily limits a VIP level raises; each names its field of the VIP level table.</summary>
public enum VipRelatedDialogType
{
    BuyEnergy = 0,
    ResetPve = 1,
    ResetActivity = 2,
    GetRedPack = 3,
    BuyPvpCount = 4,
    BuySkillRob = 5,
    BuyShopRefresh = 6,
    BuyGold = 7,
    BuyChest = 8,
    BuyTrail = 9,
}

public sealed partial class FloatingBoardManager
{
    /// <summary>One limit's field, the toast when no VIP level raises it, the tail that names the next level's limit and the title.</summary>
    sealed record VipLimit(Func<VIPLevelTemplate, int> Field, string Plain, string Tail, string Tag);

    const string BuyTail = "可购买{2}次", BuyTag = "今日可购买次数:{0}/{1}";

    static readonly Dictionary<VipRelatedDialogType, VipLimit> VipLimits = new()
    {
        [VipRelatedDialogType.BuyEnergy] = new(row => row.BuyEnergy, "今日购买体力次数已用完", BuyTail, BuyTag),
        [VipRelatedDialogType.ResetPve] = new(row => row.BuyPVE, "今日重置次数已用完", "可重置{2}次", "今日可重置次数:{0}/{1}"),
        [VipRelatedDialogType.ResetActivity] = new(row => row.BuyActivity, "今日重置次数已用完", "可重置{2}次", "今日可重置次数:{0}/{1}"),
        [VipRelatedDialogType.GetRedPack] = new(row => row.RedPack, "今日抢红包次数已用完", "可抢{2}次", "今日可抢红包次数:{0}/{1}"),
        [VipRelatedDialogType.BuyPvpCount] = new(row => row.BuyPVP, "今日购买挑战次数已用完", BuyTail, BuyTag),
        [VipRelatedDialogType.BuySkillRob] = new(row => row.BuyRobSkill, "今日购买抢夺次数已用完", BuyTail, BuyTag),
        [VipRelatedDialogType.BuyShopRefresh] = new(row => row.ShopRefresh, "今日购买刷新次数已用完", BuyTail, BuyTag),
        [VipRelatedDialogType.BuyGold] = new(row => row.BuyGold, "今日兑换次数已用完", "可兑换{2}次", "今日可兑换次数:{0}/{1}"),
        [VipRelatedDialogType.BuyChest] = new(row => row.BuyTreasureBox, "今日购买次数已用完", BuyTail, BuyTag),
        [VipRelatedDialogType.BuyTrail] = new(row => row.BuyTrail, "今日购买列数已用完", "可购买{2}列", "今日可购买列数:{0}/{1}"),
    };

    /// <summary>
    /// A daily limit is used up: an OK/cancel board naming the first VIP level with a higher limit, whose OK is the
    /// recharge button; a toast when no level has more.
    /// </summary>
    public void ShowVipRelatedDialog(VipRelatedDialogType _type, int _currentMax, bool replaceIntent)
    {
        if (!VipLimits.TryGetValue(_type, out var limit))
        {
            ShowMessage("", null, null);
            return;
        }
        var level = Me.VIP?.VipLevel ?? 0;
        var table = VIPLevelTemplates;
        var cur = table?.GetVIPLevelTemplate(level) is { } row ? limit.Field(row) : 0;
        var next = table?.GetItems().FirstOrDefault(r => limit.Field(r) > cur);
        if (next is null)
        {
            ShowMessage(limit.Plain, null, null);
            return;
        }
        var text = Utility.F("[000000]" + limit.Plain + "/return[000000]您是/vip{0}[000000]玩家，/vip{1}[000000]" + limit.Tail,
            level.ToString("D2"), next.Level.ToString("D2"), limit.Field(next));
        ShowChargeCancelMessage(Utility.F(limit.Tag, 0, _currentMax), text, null, null, replaceIntent, true);
    }

    /// <summary>The energy purchase: refused with a toast when the energy is full, and the VIP limit board once the day's purchases are used.</summary>
    public void ShowBuyEnergyDialog(Action? onBuySuccess, Action? onBuyFail, Action? onClose)
    {
        var info = Me.PlayerInfo;
        var bought = info.BoughtEnergyTimes;
        var max = Me.VIP?.Template?.BuyEnergy ?? 0;
        if (bought >= max)
        {
            DebugLog.LogError(Utility.F("Cur refresh time count = {0}, Total time = {1}", bought, max), Category);
            ShowVipRelatedDialog(VipRelatedDialogType.BuyEnergy, max, false);
            return;
        }
        if (info.Energy >= info.EnergyMax)
        {
            ShowMessage("体力已满，无需购买", null, null);
            return;
        }
        var dialog = Resources?.Instance<UIDialogBuyEnergy>(UIDialogBuyEnergy.TemplateName, UIDialogBuyEnergy.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (dialog is null) return;
        dialog.SetForEnergyBuy();
        dialog.E_OnOK = onBuySuccess;
        dialog.E_OnFail = onBuyFail;
        dialog.E_OnCancel = onClose;
        ShowCustomPanel(dialog.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>Takes the open board down and offers the recharge screen.</summary>
    public void ShowDialogGotoCharge(string? tag, string? msg)
    {
        CloseFloatingBoard(null);
        ShowOkCancelMessage(tag, msg, () => ScreenDoors.Make(ScreenDoors.Recharge)?.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), null, null, true);
    }

    /// <summary>The drop sources of a card or item; a thing without any gets the toast "暂无来源".</summary>
    public void ShowSourcePopup(AbstractItem? item, Action? onClose, Action? onSell)
    {
        if (item?.DropLevels is not { Length: > 0 })
        {
            ShowMessage("暂无来源", null, null);
            DelegateX.InvokeSafely(onClose);
            return;
        }
        var popup = Details?.CardSources(item, () =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onClose);
        }, () =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onSell);
        });
        if (popup is null) return;
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }
}
