/*
 * Compares bag capacity with what a reward needs, sells larger bags and robbery attempts for
 * crystals, and keeps the state that this class's popup flows use. The space checks end in
 * ShowBagFull, which queues a popup if the caller allows one. An expansion runs from
 * PopupAddBagSlot through the player's confirmation to the request and its reply, with a
 * BagExpansion record supplying what differs between bags. Popup references and waiting handlers
 * live in one OpenPopups object of the client session, and the static properties only forward to
 * it.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The standard dialogs many features share: whether a reward fits into the bags, the bag expansions bought with
/// crystals, the robbery-attempt purchase and the currency shortage toasts. Results are toasts or boards of the
/// message-board queue.
/// </summary>
public static partial class PopupManager
{
    static Me Me => Me.Ins;
    /// <summary>
    /// Looked up on each use instead of stored, so a manager set later is picked up; while it is
    /// null, popups made through it do not open.
    /// </summary>
    static ResourcesManager? Resources => ResourcesManager.Current;
    static Orlin.ProjectMirel.Config.PriceTemplateManager? PriceTemplates => Orlin.ProjectMirel.Config.PriceTemplateManager.Instance;

    const string Category = "UI";
    /// <summary>
    /// The crystal price of one gear or skill expansion; the card bag's price comes from the global
    /// config.
    /// </summary>
    const int GearSkillBagPrice = 500;
    /// <summary>
    /// Only the price is filled in, through {0}; the number of slots is fixed wording and has to
    /// match what the purchase grants.
    /// </summary>
    const string TenSlotsOffer = "[000000]花费[-]/crystal[872812]{0}[-][000000]扩充十格，是否继续？[-]";
    const string FiftySlotsOffer = "[000000]花费[-]/crystal[872812]{0}[-][000000]扩充五十格，是否继续？[-]";

    /// <summary>
    /// The success handler of a card expansion on offer: stored when the question is asked, taken
    /// out by the reply, and dropped when the player declines or lacks the crystals.
    /// </summary>
    public static Action? E_OnAddCardBagSlotEnsure { get => Open.E_OnAddCardBagSlotEnsure; set => Open.E_OnAddCardBagSlotEnsure = value; }
    public static Action? E_OnAddEquipBagSlotEnsure { get => Open.E_OnAddEquipBagSlotEnsure; set => Open.E_OnAddEquipBagSlotEnsure = value; }
    public static Action? E_OnAddSkillBagSlotEnsure { get => Open.E_OnAddSkillBagSlotEnsure; set => Open.E_OnAddSkillBagSlotEnsure = value; }
    /// <summary>
    /// Carries the choice from PopupBuyFragmentRobTimes to EnsureBuyFragmentRobTimes, which the
    /// question calls without arguments.
    /// </summary>
    public static bool UsingFlashFloatingboard { get => Open.UsingFlashFloatingboard; set => Open.UsingFlashFloatingboard = value; }

    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    /// <summary>
    /// With both actions null, ShowMessage shows a screen message instead of queueing a board, so a
    /// toast leaves nothing to close.
    /// </summary>
    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    // ---- bag room ----

    /// <summary>The bag-full popup being shown, from the failed check until its board closes.</summary>
    public static UIPopupCardBagFull? cardBagFullPopup { get => Open.cardBagFullPopup; set => Open.cardBagFullPopup = value; }
    public static UIPopupGearBagFull? gearBagFullPopup { get => Open.gearBagFullPopup; set => Open.gearBagFullPopup = value; }
    public static UIPopupSkillBagFull? skillBagFullPopup { get => Open.skillBagFullPopup; set => Open.skillBagFullPopup = value; }

    /// <summary>
    /// An exact fit passes: with 98 heroes and a capacity of 100, a need of 2 is true and a need of
    /// 3 is false. The result is the same whether or not a popup is allowed.
    /// </summary>
    public static bool CheckCardBagSpaceEnough(bool allowPopup, int needSpace)
    {
        if (Me.CardMaxNumber >= Me.mHeroList.Count + needSpace) return true;
        if (allowPopup) cardBagFullPopup = ShowBagFull<UIPopupCardBagFull>(UIPopupCardBagFull.TemplateName, () => cardBagFullPopup = null);
        return false;
    }

    /// <summary>
    /// The card bag's rule again, with the gears in the luggage counted against TestEquicMaxNumber.
    /// </summary>
    public static bool CheckGearBagSpaceEnough(bool allowPopup, int needSpace)
    {
        if (Me.TestEquicMaxNumber >= Me.Luggage.Gears.Count + needSpace) return true;
        if (allowPopup) gearBagFullPopup = ShowBagFull<UIPopupGearBagFull>(UIPopupGearBagFull.TemplateName, () => gearBagFullPopup = null);
        return false;
    }

    public static bool CheckSkillBagSpaceEnough(bool allowPopup, int needSpace)
    {
        if (Me.TestSkillMaxNumber >= Me.Luggage.Skills.Count + needSpace) return true;
        if (allowPopup) skillBagFullPopup = ShowBagFull<UIPopupSkillBagFull>(UIPopupSkillBagFull.TemplateName, () => skillBagFullPopup = null);
        return false;
    }

    /// <summary>Queues a bag-full popup as a frameless board; it fills itself once the board has entered.</summary>
    static T? ShowBagFull<T>(string template, Action onClosed) where T : UIPopupBagFull
    {
        var popup = Resources?.Instance<T>(template, UIPopupBagFull.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        // No board is queued in this case, so onClosed is not called; the caller stores the null.
        if (popup is null) return null;
        Boards?.ShowCustomPanel(popup.Object, popup.SetData, 0, 0, onClosed, false, FloatingBoardManager.SoundEffect.PopupNormal);
        return popup;
    }

    /// <summary>Each selected bag has room for one more; stops at the first full one, so at most one popup shows.</summary>
    public static bool CheckAllSpaceEnoughOne(bool allowPopup, bool bCheckCardBag, bool bCheckGearBag, bool bCheckSkillBag) =>
        (!bCheckCardBag || CheckCardBagSpaceEnough(allowPopup, 1))
        && (!bCheckGearBag || CheckGearBagSpaceEnough(allowPopup, 1))
        && (!bCheckSkillBag || CheckSkillBagSpaceEnough(allowPopup, 1));

    /// <summary>The card, gear and skill bags have room for every hero, gear and skill of the list, counted by holding count.</summary>
    public static bool CheckAllSpaceEnoughExactlyFormSrc(List<ThingHolding>? resultList, bool allowPopup = true)
    {
        // Adds up the counts of the holdings of one kind. Null entries are left out and a negative
        // count adds 0, so counts of 2, -1 and 3 give 5; a null list gives 0.
        int Need(Func<Thing?, bool> kind) => (resultList ?? []).Where(h => h is not null && kind(h.ThingItem)).Sum(h => Math.Max(0, h.Count));
        var heroes = Need(t => t is HeroConfig);
        var gears = Need(t => t is Gear);
        var skills = Need(t => t is Skill);
        // A kind the list does not hold skips its check, so a bag that is already over capacity
        // cannot block a reward that leaves it alone. The && chain stops at the first full bag, so
        // at most one popup opens.
        return (heroes == 0 || CheckCardBagSpaceEnough(allowPopup, heroes))
            && (gears == 0 || CheckGearBagSpaceEnough(allowPopup, gears))
            && (skills == 0 || CheckSkillBagSpaceEnough(allowPopup, skills));
    }

    /// <summary>Each bag that the reward list touches has room for one more.</summary>
    public static bool CheckAllSpaceEnoughOneFormSrc(List<ThingHolding>? resultList, bool allowPopup)
    {
        // Only the kind counts here, not the amount: a holding of 5 gears still asks for one free
        // slot. A null entry becomes a null thing and matches no kind.
        var things = (resultList ?? []).Select(h => h?.ThingItem).ToList();
        return CheckAllSpaceEnoughOne(allowPopup, things.Any(t => t is HeroConfig), things.Any(t => t is Gear), things.Any(t => t is Skill));
    }

    /// <summary>Each bag has room for the whole reward list; a full one shows its popup.</summary>
    public static bool CheckAllSpaceEnoughExactlyFormSrc(List<ThingHolding>? resultList)
    {
        // A call that passes only the list binds to this overload, because C# prefers a candidate
        // that needs no default argument.
        var list = (resultList ?? []).Where(h => h is not null).ToList();
        // Counts are added as they stand, so 3 and -1 give 2 here, while the overload with
        // allowPopup gives 3.
        int Sum<T>() => list.Where(h => h.ThingItem is T).Sum(h => h.Count);
        int cards = Sum<HeroConfig>(), gears = Sum<Gear>(), skills = Sum<Skill>();
        return (cards <= 0 || CheckCardBagSpaceEnough(true, cards))
            && (gears <= 0 || CheckGearBagSpaceEnough(true, gears))
            && (skills <= 0 || CheckSkillBagSpaceEnough(true, skills));
    }

    // ---- bag expansion ----

    /// <summary>One bag's expansion: its capacity and limit, price, texts, request and stored success handler.</summary>
    sealed record BagExpansion(
        Func<int> Capacity, Func<int> Limit, Func<int> Price, string Offer, string LimitToast, string FailToast,
        Func<BuyFunctionOp> Op, Func<Action?> GetHandler, Action<Action?> SetHandler);

    /// <summary>
    /// The lambdas run at each call, so one static record still gives the capacity, limit and price
    /// of the moment, and its handler goes through the session property instead of being held here.
    /// </summary>
    static readonly BagExpansion CardBag = new(
        () => Me.CardMaxNumber, () => ModelConfig.Global.BagSpaceLimit, () => ModelConfig.Global.BagExtentPrice, TenSlotsOffer,
        "使徒背包已达上限。", "扩充使徒背包失败。", () => new AddCardBagSlotOp(), () => E_OnAddCardBagSlotEnsure, h => E_OnAddCardBagSlotEnsure = h);

    static readonly BagExpansion GearBag = new(
        () => Me.TestEquicMaxNumber, () => ModelConfig.Global.EquipBagLimit, () => GearSkillBagPrice, FiftySlotsOffer,
        "装备背包已达上限。", "扩充装备背包失败。", () => new AddEquipBagSlotOp(), () => E_OnAddEquipBagSlotEnsure, h => E_OnAddEquipBagSlotEnsure = h);

    static readonly BagExpansion SkillBag = new(
        () => Me.TestSkillMaxNumber, () => ModelConfig.Global.SkillBagLimit, () => GearSkillBagPrice, FiftySlotsOffer,
        "技能背包已达上限。", "扩充技能背包失败。", () => new AddSkillBagSlotOp(), () => E_OnAddSkillBagSlotEnsure, h => E_OnAddSkillBagSlotEnsure = h);


    /// <summary>Offers ten more card slots for crystals.</summary>
    public static void PopupAddCardBagSlot(Action? onEnsure) => PopupAddBagSlot(CardBag, onEnsure);

    /// <summary>Offers fifty more gear slots for crystals.</summary>
    public static void PopupAddEquipBagSlot(Action? onEnsure) => PopupAddBagSlot(GearBag, onEnsure);

    /// <summary>Offers fifty more skill slots for crystals.</summary>
    public static void PopupAddSkillBagSlot(Action? onEnsure) => PopupAddBagSlot(SkillBag, onEnsure);

    static void PopupAddBagSlot(BagExpansion bag, Action? onEnsure)
    {
        if (bag.Capacity() >= bag.Limit())
        {
            Toast(bag.LimitToast);
            return;
        }
        // Stored instead of passed along, because OnAddBagSlotReply reads it back once the reply
        // is in. A new offer for the same bag replaces the handler of the one before.
        bag.SetHandler(onEnsure);
        Action forget = () => bag.SetHandler(null);
        Boards?.ShowOkCancelMessage("", Utility.F(bag.Offer, bag.Price()), () => OnAddBagSlotEnsure(bag), forget, forget, true);
    }

    static void OnAddBagSlotEnsure(BagExpansion bag)
    {
        // Price and crystals are read at the moment of confirming, since either may have changed
        // while the question was open.
        if (Me.PlayerInfo.Crystal < bag.Price())
        {
            Toast("钻石不足");
            // No request follows, so no reply would clear the handler.
            bag.SetHandler(null);
            return;
        }
        // A failed request reports nothing and keeps the handler until the next offer replaces it.
        // Without an answer the player is told nothing and the handler stays for the next try.
        bag.Op().Do(reply => Boards?.CloseFloatingBoard(() => OnAddBagSlotReply(bag, reply as S2CBuyFunctionAck)),
            (_, code) => DebugLog.LogWarning("PopupManager: the bag expansion got no answer: " + code, Category));
    }

    static void OnAddBagSlotReply(BagExpansion bag, S2CBuyFunctionAck? reply)
    {
        // Taken out and cleared before anything is called, so the handler runs at most once, and
        // if it offers another expansion, the newly stored handler is not wiped afterwards.
        var onEnsure = bag.GetHandler();
        bag.SetHandler(null);
        switch (reply?.Code)
        {
            case Code.Success:
                Toast("扩充成功");
                DelegateX.InvokeSafely(onEnsure);
                break;
            case Code.MoneyLess:
                Toast("钻石不足");
                break;
            case Code.TimesMax:
                Toast(bag.LimitToast);
                break;
            // Also reached when the reply is of another type, because the cast then gives null.
            default:
                Toast(bag.FailToast);
                break;
        }
    }

    // ---- robbery attempts ----

    /// <summary>Offers more fragment-robbery attempts; with the flag the results are toasts, else confirm boards.</summary>
    public static void PopupBuyFragmentRobTimes(bool bUsingFlashFloatingboard)
    {
        UsingFlashFloatingboard = bUsingFlashFloatingboard;
        // Missing data counts as 0 on both sides. Without a VIP entry the limit is 0, so the test
        // below is true and nothing is offered.
        var bought = Me.RobberyInfo?.BuyRobberyCount ?? 0;
        var max = Me.VIP?.BuyRobSkill ?? 0;
        if (bought >= max)
        {
            if (EngineHost.RequireCurrent().Scenes.ActiveName == "Stage3_Battle") Toast("抢夺次数不足");
            else Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuySkillRob, max, false);
            return;
        }
        var text = Utility.F("[000000]抢夺次数不足,花费[-]/crystal[872812]{0}[-][000000]可增加{1}次[-]/return[000000]是否继续？[-]",
            RobPrice(bought), ModelConfig.Global.OncePurchaseFragmentRob);
        // The title gives the purchases left, not those used: with 2 of 5 bought it reads 3/5.
        Boards?.ShowOkCancelMessage(Utility.F("今日可购买次数:{0}/{1}", max - bought, max), text, EnsureBuyFragmentRobTimes, null, null, true);
    }

    /// <summary>
    /// The table is asked for the number of the coming purchase, counted from 1: after 2 purchases,
    /// entry 3 gives the price. A missing table or entry gives 0.
    /// </summary>
    static int RobPrice(int bought) => PriceTemplates?.RobSkill.GetPriceInfo(bought + 1)?.Count ?? 0;

    static void EnsureBuyFragmentRobTimes()
    {
        // One non-null action is enough to make ShowMessage queue a board, so the empty action
        // does nothing but choose the board over the toast.
        Action? report = UsingFlashFloatingboard ? null : () => { };
        void Report(string text) => Boards?.ShowMessage(text, report, null);
        // Works the price out from the current purchase count instead of the one the offer was
        // made with.
        if (Me.PlayerInfo.Crystal < RobPrice(Me.RobberyInfo?.BuyRobberyCount ?? 0))
        {
            Report("钻石不足");
            return;
        }
        new BuyRobberyTimesOp().Do(reply =>
        {
            if (reply is not S2CBuyFunctionAck ack) return;
            switch (ack.Code)
            {
                case Code.Error: Report("购买抢夺次数失败"); break;
                case Code.Success:
                    // Only an accepted purchase touches the local robbery data; the other codes
                    // just report.
                    Me.RobberyInfo?.BuyRobberyCountOnce();
                    Report(Utility.F("抢夺次数＋{0}", ModelConfig.Global.OncePurchaseFragmentRob));
                    break;
                case Code.MoneyLess: Report("钻石不足"); break;
                case Code.TimesMax: Report("购买次数已满，无法购买抢夺次数"); break;
                case Code.IsNotExhaustion: Report("抢夺次数未用尽，无法购买抢夺次数"); break;
            }
        }, (_, code) =>
        {
            // A timeout is a toast whatever the flag says; other network errors follow the flag
            // through Report.
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) Toast(NetManager.TimeOutText);
            else Report("网络异常，请稍后尝试。");
        });
    }

    /// <summary>The popups open in this session and the handlers waiting on their answers.</summary>
    sealed class OpenPopups
    {
        /// <summary>
        /// Each field backs the static property of the same name. State for a new popup belongs
        /// here as well, with a forwarding property, so that it goes with the session.
        /// </summary>
        public OrlinUIBase? uiPopupFCardReward;
        public OrlinUIBase? uiPopupFightReward;
        public PopupFirstCharge? uiPopupCharge;
        public ChargeInfo? info;
        public bool isFirstCharge;
        public UIPopupExchangeGold? uiPopupExchangeGold;
        public UINActivityNotice? uiActivityNotice;
        public Action? E_OnAnounceClose;
        public UIMultiItemBuy? uiMultiItemBuy;
        public AbstractItem? itembuy;
        public UIMultiItemUse? uiMultiItemUse;
        public ItemHolding? useItemHolding;
        public UIPopupUpdateClient? uiPopupUpdateClient;
        /// <summary>
        /// One handler for each bag, so an offer for one bag leaves another bag's waiting handler
        /// in place.
        /// </summary>
        public Action? E_OnAddCardBagSlotEnsure;
        public Action? E_OnAddEquipBagSlotEnsure;
        public Action? E_OnAddSkillBagSlotEnsure;
        public bool UsingFlashFloatingboard;
        public UIPopupCardBagFull? cardBagFullPopup;
        public UIPopupGearBagFull? gearBagFullPopup;
        public UIPopupSkillBagFull? skillBagFullPopup;
    }

    /// <summary>
    /// Fetched on each access, so a change of session switches all this state at once. The
    /// properties rely on Part returning the same object within a session; otherwise a value just
    /// set would be lost at the next read.
    /// </summary>
    static OpenPopups Open => ClientSession.Current.Part<OpenPopups>();
}
