/*
 * Switches a reveal's buttons and forwards their presses to the E_ callbacks its owner sets.
 * SetCardButtonModel picks the layout, ShowDrawAgainCost fills in the price, and HideButtons
 * darkens both groups until SetCardButtonModel is called again.
 */
using LotteryType = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The buttons under a reveal: OK alone, or OK beside "again" (single or ten) with the price of the repeated draw.</summary>
public sealed class UIShowCardButton : Component
{
    public SceneObject? BtnGroupSingle, BtnGroupTwo;
    public Button? evOK, evOK2, evAgain, evAgain10;
    public UICostDisplayer? CostReDraw;
    public Action? E_OnAgainDraw, E_OnAgainDraw10, E_OnOk;

    protected override void OnStart()
    {
        // The handlers read the E_ fields at the moment of the click, so UIShowCard can swap
        // E_OnOk during a reveal without wiring the buttons again.
        if (evAgain is not null) evAgain.OnClickEvent = _ =>
        {
            DelegateX.InvokeSafely(E_OnAgainDraw);
            ITutorialController.I?.DrawCardAgainSoFinish26();
        };
        if (evAgain10 is not null) evAgain10.OnClickEvent = _ =>
        {
            DelegateX.InvokeSafely(E_OnAgainDraw10);
            ITutorialController.I?.DrawCardAgainSoFinish26();
        };
        if (evOK is not null) evOK.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnOk);
        if (evOK2 is not null) evOK2.OnClickEvent = _ =>
        {
            DelegateX.InvokeSafely(E_OnOk);
            ITutorialController.I?.TutorialTest(MirelConst.Tutorial26);
        };
    }

    /// <summary>
    /// A kind outside these three leaves the price already on display.
    /// </summary>
    public void ShowDrawAgainCost(LotteryType kind)
    {
        switch (kind)
        {
            case LotteryType.Friendship: CostReDraw?.SetCostTypeValue((int)Orlin.ProjectMirel.UI.DataModel.CurrencyType.Friendship, DrawCardMoudle.GetCostFriend()); break;
            // Both diamond kinds are priced in the DrawItem currency; only the amount differs.
            case LotteryType.Diamond: CostReDraw?.SetCostTypeValue((int)Orlin.ProjectMirel.UI.DataModel.CurrencyType.DrawItem, DrawCardMoudle.GetCostDraw()); break;
            case LotteryType.DiamondTen: CostReDraw?.SetCostTypeValue((int)Orlin.ProjectMirel.UI.DataModel.CurrencyType.DrawItem, DrawCardMoudle.GetCostDraw10()); break;
        }
    }

    /// <summary>
    /// With tryAgain false only evOK is on, whatever tenDraw says. With (true, false) evOK2 and
    /// evAgain are on; with (true, true) evOK2 and evAgain10.
    /// </summary>
    public void SetCardButtonModel(bool tryAgain, bool tenDraw)
    {
        BtnGroupSingle?.SetActive(!tryAgain);
        BtnGroupTwo?.SetActive(tryAgain);
        evOK?.Object.SetActive(!tryAgain);
        evOK2?.Object.SetActive(tryAgain);
        evAgain10?.Object.SetActive(tryAgain && tenDraw);
        evAgain?.Object.SetActive(tryAgain && !tenDraw);
    }

    public void HideButtons()
    {
        BtnGroupSingle?.SetActive(false);
        BtnGroupTwo?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { evOK, evOK2, evAgain, evAgain10 })
            if (button is not null) button.OnClickEvent = null;
    }
}
