namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>Turns drop-source links into navigators, queues screens for the return from a battle and opens the escort.</summary>
public static class NavigateManager
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    public const int GUILD_PARTY = 100;
    public const int GUILD_BUILD = 102;

    /// <summary>The link icons by type - 1.</summary>
    public static readonly string[] ui_names =
    [
        "1_ui_pve_normal", "2_ui_pve_hero", "3_ui_activity", "4_ui_pvp", "5_ui_GearStrength", "6_ui_CardUpgrade", "7_ui_SkillUpgrade",
        "8_ui_LianHua", "9_ui_friend", "10_ui_drawcard", "11_ui_main", "12_ui_trail", "13_ui_HuSong", "14_ui_SkillRob", "15_ui_Crystal2Gold",
        "16_ui_Shop_1_2_3", "16_ui_Shop_1_2_3", "16_ui_Shop_1_2_3", "16_ui_Shop_1_2_3", "20_ui_pkg_gold", "21_ui_pkg_silver", "22_ui_pkg_boune",
        "23_ui_pkg", "24_ui_charge", "16_ui_Shop_1_2_3", "25_ui_redpack", "25_ui_redpack", "16_ui_Shop_1_2_3", "ui_name_29", "ui_name_30",
        "ui_name_31", "ui_name_32", "ui_name_33", "ui_name_34", "ui_name_35", "ui_name_36", "23_ui_pkg",
    ];

    public static Navigator Parse(DropLevelClient dropLevel, object? o)
    {
        var navigator = new Navigator { DropLevel = dropLevel };
        FeatureModules.Doors<NavigationLink>().FirstOrDefault(l => l.Type == dropLevel.Type)?.Add(navigator, dropLevel, o);
        if (dropLevel.Type is >= 1 and <= 37)
        {
            navigator.Icon = ui_names[dropLevel.Type - 1];
            navigator.UIName = Config.Translator?.TryToGetString("ui_name_" + dropLevel.Type) ?? "";
        }
        else
        {
            DebugLog.LogError("Unknow Navigate : type = " + dropLevel.Type + "  param 1=" + dropLevel.Param1 + "  Param 2=" + dropLevel.Param2, DebugLog.defaultLogType);
        }
        return navigator;
    }

    /// <summary>Types from 100 up belong to the guild screens, which handle them themselves.</summary>
    public static bool IsGuildInternalNavigator(int type) => type > 99;

    public static OrlinUIIntent? gotoPVE(int outChapterID, int duplicationID)
    {
        if (ICampaignDoor.I is not { } campaign) return null;
        if (duplicationID == 0) return campaign.Map(fromProgress: true, onEntered: null);
        if (outChapterID == 0) return campaign.MapAt(duplicationID / 100);
        var level = Me.PveProgress?.GetByDuplicationId(duplicationID);
        if (level is null)
        {
            // A stage of the level table that the player has not reached yet is no fault: its source row stays closed.
            var text = "Can not find PVE level : " + duplicationID;
            if (Config.DuplicateDesc.GetDuplicationInfo(duplicationID) is null) DebugLog.LogError(text, DebugLog.defaultLogType);
            else DebugLog.Log(text, DebugLog.defaultLogType);
            return null;
        }
        if (!level.bAccess)
        {
            DebugLog.Log("Can not Access PVE level : " + duplicationID, DebugLog.defaultLogType);
            return null;
        }
        return campaign.Chapter(duplicationID / 100, duplicationID);
    }

    // The lost-battle routes run in the battle scene: they edit the saved stack so the screen opens on the return.

    public static void GotoCardStrengthFromBattle() => AppendForReturn(ScreenDoors.CardStrengthen);

    public static void GotoEquipmentStrengthFromBattle() => AppendForReturn(ScreenDoors.GearStrengthen);

    public static void GotoSkillLevelupFromBattle() => AppendForReturn(ScreenDoors.SkillUpgrade);

    /// <summary>The world map, which opens the lost level's chapter as a popup once it has entered.</summary>
    public static void GotoPVEVideo(int duplicationID)
    {
        if (ICampaignDoor.I is not { } campaign) return;
        AppendForReturn(campaign.Map(fromProgress: true, onEntered: () => campaign.Chapter(duplicationID / 100, duplicationID).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true)));
    }

    static void AppendForReturn(string screen)
    {
        if (ScreenDoors.Make(screen) is { } intent) AppendForReturn(intent);
    }

    static void AppendForReturn(Intent intent)
    {
        intent.HidePreviousPanelWhenPerforming = true;
        IntentStack.BackupAppendIntent(intent);
    }

    public static void MakePendingIntentFormNoUIScene(Intent i)
    {
        IntentStack.BackupRevokeToBottom();
        AppendForReturn(i);
    }

    /// <summary>The escort entry: asks the server for the lobby first and opens the sea map behind the flash loading screen.</summary>
    public static void ConvoyAction() => IEscortDoor.I?.Enter();

    public static void OnCallConvoyIntent() => IEscortDoor.I?.OpenSeaMap();
}
