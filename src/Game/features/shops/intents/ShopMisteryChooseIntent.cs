/*
 * Opens the screen where a mystery shop is picked and holds the gate that MisteryShopIntent shares
 * through IsOpen. Home and back are bound here, while the three difficulty buttons get their
 * handlers from the chooser panel itself. Clearing the panel data releases both groups.
 */
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Mystery;

namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The mystery shops' chooser of a difficulty, open while the mystery shops are.</summary>
public sealed class ShopMisteryChooseIntent : SimpUIIntent
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ClosedText = "神秘商店尚未开启";

    UIMisteryChoose? Chooser => Panel<UIMisteryChoose>();

    /// <summary>Whether the chooser is the screen on top and at rest, its three shops ready for a press.</summary>
    public static bool IsUp() => ScriptStep.IsOnTop<ShopMisteryChooseIntent>(out var top) && top.Chooser is { State: UIState.Onscreen };

    /// <summary>
    /// Asks the shop model afresh on every call, so the answer follows the shops' opening and
    /// closing. The flag decides only whether a refusal shows its text; the result is the same
    /// either way.
    /// </summary>
    public static bool IsOpen(bool showMessage)
    {
        if (Me.mGameShop.CanOpenMisteryShop()) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(ClosedText, null, null);
        return false;
    }

    public override bool IsPerformable(bool showMessage) => IsOpen(showMessage);

    public override string getUIName() => UIMisteryChoose.TemplateName;

    public override string getUIType() => UIShopBase.Bundle;

    public override void SetPanelData()
    {
        if (Chooser is not { } chooser) return;
        if (chooser.eventOutMain is not null) chooser.eventOutMain.OnClickEvent = _ => IntentStack.GoHome();
        if (chooser.eventOutBack is not null) chooser.eventOutBack.OnClickEvent = _ => IntentStack.GoBack();
    }

    /// <summary>
    /// Also empties the three challenge buttons, which UIMisteryChoose.DoInit binds rather than
    /// SetPanelData. The base call comes last, after the panel has been used.
    /// </summary>
    public override void ClearPanelData()
    {
        if (Chooser is { } chooser)
            foreach (var button in (Widgets.Button?[])[chooser.eventOutMain, chooser.eventOutBack, chooser.eventChallage1, chooser.eventChallage2, chooser.eventChallage3])
                if (button is not null) button.OnClickEvent = null;
        base.ClearPanelData();
    }
}
