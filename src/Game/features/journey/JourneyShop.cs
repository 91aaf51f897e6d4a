using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A purchase in the shop a new player meets, the mystery shop that appeared after his first win: the home screen's
/// mystery shop button, its easy shop, a good he can pay for with gold, and, when the shop asks for its challenge
/// first, the challenge fought through its formation confirmation before the good is bought.
/// </summary>
public static class JourneyShop
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    static SceneObject? Shop => ScriptStep.IsOnTop<MisteryShopIntent>(out var shop) ? shop.Panel()?.Object : null;

    static ShopItemPopup? Popup => SceneObject.FindFirst<ShopItemPopup>() is { Object.ActiveInHierarchy: true } popup ? popup : null;

    /// <summary>The board that asks for the shop's challenge first, found by its name as its button is by its own.</summary>
    static SceneObject? ToBattle => SceneObject.Find("UIDialogShopGotoBattle(Clone)");

    static ItemShopGoods? Affordable => Shop?.GetComponentsInChildren<ItemShopGoods>()
        .FirstOrDefault(g => g is { mEnable: true, mData: { PayType: CurrencyType.Gold } item } && item.Price <= Me.PlayerInfo.Gold && g.eventDetail?.Object.ActiveInHierarchy == true);

    public static IEnumerable<ScriptStep> BuyInMystery()
    {
        var (gold, open) = (0, false);
        yield return JourneyHome.Back("home before the mystery shop");
        yield return ScriptStep.Do("see whether the mystery shop is open", () =>
        {
            open = Me.mGameShop.CanOpenMisteryShop();
            if (!open) Log.Error(Category, "the mystery shop of the first win is not open");
            gold = Me.PlayerInfo.Gold;
        });
        yield return JourneyTending.Reach("the mystery shop's three shops", () => !open || ShopMisteryChooseIntent.IsUp() && JourneyHome.AtRest,
            () => MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("bnShopMistery")?.Object, "the mystery shop button"));
        yield return JourneyTending.Reach("the easy mystery shop with its goods", () => !open || Affordable is not null && JourneyHome.AtRest,
            () => ShopMisteryChooseIntent.IsUp() && ScriptInput.Press(ScriptInput.OnTop("eventChallage1")?.Object, "the easy mystery shop"));
        yield return JourneyTending.Reach("a good bought in the mystery shop", () => !open || Me.PlayerInfo.Gold < gold && Shop is not null && Popup is null && JourneyHome.AtRest, () =>
        {
            if (ScriptStep.IsOnTop<FormationChangeBeforeBattleIntent>(out _))
                return ScriptInput.Press(ScriptInput.OnTop("ChallengeBtn")?.Object, "the mystery challenge's start");
            if (ToBattle is { } dialog) return ScriptInput.Press(ScriptInput.Named(dialog, "eventGo")?.Object, "the mystery challenge");
            if (Popup is { } popup) return ScriptInput.Press(popup.eventBuy?.Object, "the good's buy button");
            return ScriptInput.Press(Affordable?.eventDetail?.Object, "a good paid with gold");
        });
        yield return ScriptStep.Do("say what the mystery shop took", () =>
        {
            if (open) Log.Info(Category, $"bought in the mystery shop: gold {gold} to {Me.PlayerInfo.Gold}");
        });
        yield return JourneyHome.Back("home after the mystery shop");
    }
}
