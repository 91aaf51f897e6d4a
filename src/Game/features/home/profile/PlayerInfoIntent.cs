/*
 * Binds the profile panel's events to navigation, popups and log-out, so the panel itself needs no
 * knowledge of where its buttons lead. SetPanelData attaches a handler to each event and Unhook
 * sets the same events back to null. The two lists have to stay in step: an event added to one
 * belongs in the other.
 */
using Orlin.ProjectMirel.Features.Home.Settings;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Home.Profile;

/// <summary>The player's own profile screen: connects the panel's events to the screens and actions they lead to.</summary>
public sealed class PlayerInfoIntent : KeyedUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string GuildChangeText = "更换社团功能尚未开启，敬请期待哦～";

    public override string IntentKeyword => "PlayerInfo";

    protected override string Template => "UIPlayerInfo";

    public override void SetPanelData()
    {
        // Without the panel nothing is hooked, and the base step is skipped too.
        if (Panel<UIPlayerInfo>() is not { } ui) return;
        ui.E_OnClose = IntentStack.GoBack;
        ui.E_OnAddGold = () => PopupManager.PopupExchangeGold(null);
        ui.E_OnAddCrystal = () =>
        {
            var charge = new ChargeIntent();
            // Recharge takes the profile's place on the stack, and only when it can be performed;
            // settings open with the profile left showing.
            if (charge.IsPerformable(true)) IntentStack.ReplaceCurrentIntent(charge, callback: null, playEnterEffects: true, playExitEffects: true);
        };
        ui.E_OnAddStamina = () => Global?.FloatingBoardManager?.ShowBuyEnergyDialog(null, null, null);
        ui.E_OnGongao = () => PopupManager.PopupAnnounceNotification(null, true);
        ui.E_OnSettings = () => new SystemSettingIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        ui.E_ChangeGuild = () => Toast.Show(GuildChangeText);
        ui.E_OnLogout = Logout;
        base.SetPanelData();
    }

    protected override void Unhook()
    {
        // Unhook works on the cached panel and has nothing to do when there is none.
        if (CachedPanel?.Object.GetComponent<UIPlayerInfo>() is not { } ui) return;
        ui.E_OnClose = ui.E_OnAddGold = ui.E_OnAddCrystal = ui.E_OnAddStamina = ui.E_OnGongao = ui.E_OnSettings = ui.E_ChangeGuild = ui.E_OnLogout = null;
    }

    /// <summary>Empties the notices, marks the next entry as first, clears both formation sets and ends the session.</summary>
    public static void Logout()
    {
        // The local state is emptied first, and ending the session comes last.
        Common.MyNotificationInfo.Clean();
        Me.isFirstIn = true;
        Me.ClearArray();
        Me.ClearPurpleCardArray();
        GameLogic.Logout();
    }
}
