using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>The open-server carnival's screen; it asks for the carnival's state each time it comes to the top.</summary>
public sealed class OpenServerIntent : OrlinUIIntent
{
    public const string IntentKey = "UIOpenCelebrate", ResCategory = "uiopenserver";

    UIOpenServer? Screen => Panel<UIOpenServer>();

    /// <summary>The time since midnight of the server's first day.</summary>
    public static TimeSpan Passed(long openTime, DateTime now) => UIOpenServer.Passed(openTime, now);

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, IntentKey, IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Screen is not { } screen) return;
        (screen.OnHome, screen.OnAddGold, screen.OnAddCrystal) = (handleOnHome, handleAddGold, handleAddCrystal);
    }

    public override void ClearPanelData()
    {
        if (Screen is { } screen) (screen.OnHome, screen.OnAddGold, screen.OnAddCrystal) = (null, null, null);
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        req();
    }

    void req() => Screen?.Re();

    static void handleOnHome() => IntentStack.GoHome();

    void handleAddGold() => PopupManager.PopupExchangeGold(req);

    // The carnival stays under the recharge screen, so that the player comes back to the day and column he left.
    static void handleAddCrystal() => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
}
