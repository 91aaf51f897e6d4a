/*
 * Lets the player pick one of three mystery shops while a countdown shows how long they stay.
 * DoInit fills in the powers and binds the buttons and timer callbacks once; each showing then
 * checks the shops and starts the countdown from the server's end time. Availability is asked
 * again on showing, on a press and when the timer ends, and a refusal goes to MisteryShopBoards,
 * whose board leads back.
 */
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Shops.Mystery;

/// <summary>The mystery shops' chooser: easy, normal and hard with their recommended power, and the time until they leave.</summary>
public sealed class UIMisteryChoose : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "UIMisteryChoose", LeaveText = "后离开";

    public Button? eventOutMain, eventOutBack, eventChallage1, eventChallage2, eventChallage3;
    public Label? lbEasyBattleValue, lbNormalBattleValue, lbHardBattleValue;
    public UpdateTimerUTC? TimerDispear;

    protected override void DoInit()
    {
        var global = Config.GlobalConfigDesc;
        SetPower(lbEasyBattleValue, global?.PveShopCombat1 ?? 0);
        SetPower(lbNormalBattleValue, global?.PveShopCombat2 ?? 0);
        SetPower(lbHardBattleValue, global?.PveShopCombat3 ?? 0);
        if (eventChallage1 is not null) eventChallage1.OnClickEvent = _ => GotoMisteryShop(ShopType.PVEShop1);
        if (eventChallage2 is not null) eventChallage2.OnClickEvent = _ => GotoMisteryShop(ShopType.PVEShop2);
        if (eventChallage3 is not null) eventChallage3.OnClickEvent = _ => GotoMisteryShop(ShopType.PVEShop3);
        if (TimerDispear is null) return;
        // Both callbacks are in place before DoShowOnscreen starts the timer, so its text has the
        // right form.
        TimerDispear.OnGetDateString = LeaveString;
        // The end of the countdown is not taken as proof of closing: the shop model is asked, and
        // the board shows only if it agrees.
        TimerDispear.OnTimerEnd = _ =>
        {
            if (!Me.mGameShop.CanOpenMisteryShop()) MisteryShopBoards.ShowClosed();
        };
    }

    static void SetPower(Label? label, int power)
    {
        if (label is not null) label.Text = power.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole hours left, so a day and more reads "25:00:00", not the hours of the day alone.</summary>
    public static string LeaveString(TimeSpan rest) => Utility.F("{0:D2}:{1:D2}:{2:D2}", (int)rest.TotalHours, rest.Minutes, rest.Seconds) + LeaveText;

    protected override void DoShowOnscreen()
    {
        var shops = Me.mGameShop;
        if (!shops.CanOpenMisteryShop())
        {
            MisteryShopBoards.ShowClosed();
            return;
        }
        if (TimerDispear is null) return;
        // The end time is set anew on each showing, before updating begins, so a changed
        // disappearing time is picked up.
        TimerDispear.SetEndTimeFromServerUTC(shops.MysteryDispearTime);
        TimerDispear.BeginUpdate();
    }

    /// <summary>
    /// Checks again because the shops may have closed while the chooser stood open.
    /// </summary>
    public void GotoMisteryShop(ShopType type)
    {
        if (Me.mGameShop.CanOpenMisteryShop()) new MisteryShopIntent(type).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        else MisteryShopBoards.ShowClosed();
    }
}
