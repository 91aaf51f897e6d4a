namespace Orlin.ProjectMirel.Core.Util;

// The fixed words and messages of the user interface, by key, and the word lists of the screens.
// Texts hold "{0}" placeholders, "[rrggbb]"..."[-]" colour mark-up, "/return" line breaks and icon markers.
// A text marked "from the name" is a plain message made from its key until the screen that shows it gives its own.

/// <summary>The static table of the user interface's fixed words and messages.</summary>
public static class WordDefines
{
    public const string Ack_Unknown_Exception = "当前操作产生未知错误";

    public const string N_TRAIL_COIN = "系统提示"; // from the name
    public const string N_GUILD_COIN = "系统提示"; // from the name
    public const string N_MAKYOU_COIN = "系统提示"; // from the name
    public const string N_CRYSTAL_COIN = "系统提示"; // from the name

    public const string DESC_GUILD_COIN = "系统提示"; // from the name
    public const string DESC_MAKYOU_COIN = "系统提示"; // from the name
    public const string DESC_TRAIL_COIN = "系统提示"; // from the name
    public const string DESC_CRYSTAL_NOT_ENOUGH = "钻石不足"; // from the name
    public const string DESC_CRYSTAL_NOT_ENOUGH_CHARGE = "钻石不足"; // from the name

    public const string UI_System_InternalError = "发生错误";

    public const string UI_Network_Error = "发生错误";

    public const string System_Config_File_Error = "发生错误";

    public const string ERROR_MESSAGE_FRAGMENT_NULL = "出错了"; // from the name

    public const string BATTLEREPORT_Data_Error = "出错了"; // from the name

    public const string UI_PACKAGEFULL_SENTBYMAIL = "系统提示"; // from the name

    public const string System_Resources_Not_Enough = "您的空间不足，无法下载资源。下载所需{0}，您只剩下{1}～";

    public const string Online_Text = "在线奖励：{0}"; // from the name

    public const string Login_Text = "登录：{0}"; // from the name
    public const string Login_Unit = "登录提示"; // from the name
    public const string Login_LoadingTips = "游戏正在初始化（不会占用任何网络带宽）\n第一次加载可能较慢，请耐心等待一下哟！";
    public const string Login_LoadingSkeleton_Not_Over = "还在加载中，请稍等";
    public const string Login_Select_Realm_No_Selection = "请选择服务器";
    public const string Login_Select_Area = "登录区域提示"; // from the name
    public const string Login_LoadSkeleton_Complete = "登录骨骼数据完成"; // from the name
    public const string Login_LoadAllResources_Complete = "登录资源完成"; // from the name
    public const string Login_UpdateResource_InternalError = "启动发生异常：错误码 {0}";
    public const string Login_UpdateResource_DownloadFail = "资源下载失败，请保持网络通畅。";
    public const string Login_LoadResource_LoadingRemoteVersion = "登录资源提示"; // from the name
    public const string Login_LoadResource_LoadRemoteVersionFail = "登录资源失败"; // from the name
    public const string Login_LoadResource_DownloadingResources = "正在下载最新的资源信息……\n已完成{0}";
    public const string Login_LoadResource_DownloadResourcesFailed = "登录下载失败"; // from the name
    public const string Login_LoadResource_DownloadGameConfigFailed = "登录下载失败"; // from the name
    public const string Login_LoadResource_DownloadFileSizeConfirm = "您有资源需要更新：{0}";
    public const string Login_LoadResource_DownloadServerListFailed = "网络不给力或服务器关闭，请重新尝试。";
    public const string Login_LoadResource_NotGood = "网络不给力，正在重新尝试。";
    public const string Login_Player_Block = "您的帐号被封，无法继续游戏。";
    public const string Login_Online_Count_Max = "当前服务器在线人数已满。";

    public const string Network_Lost_Connection_ToLogin = "网络连接失败，返回登录界面。";
    public const string Network_Server_Login_Conflict = "账号在其他地方登录，请重新登录。";
    public const string Network_Login_Version_Error = "版本过低，需更新后才可进入游戏。";
    public const string Network_Login_Unknown_Error = "登录异常，请重新尝试。";
    public const string Network_ResourcesVersion_Low = "有新的资源需要下载。";
    public const string Network_Cannot_Connect = "网络异常，请稍后尝试。";
    public const string Network_Server_Opearot_Error = "网络连接超时，请重新尝试。";
    public const string Network_Server_Shutdown_Return = "服务器正在维护中，返回登录界面。";
    public const string Network_Server_Shutdown = "服务器正在维护中，请稍后尝试。";

    public const string System_Function_Fragment_Not_Open = "夺宝在{0}级开放"; // from the name
    public const string System_Function_PVP_Not_Open = "竞技场在{0}级开放";
    public const string System_Function_Trial_Not_Open = "试炼塔在{0}级开放"; // from the name
    public const string System_Function_Boss_Not_Open = "世界BOSS在{0}级开放"; // from the name
    public const string System_Function_Convoy_Time_Not_Valid = "每天{0}到{1}，满载宝藏，火爆启航";
    public const string System_Function_PveEvent_Not_Open = "活动副本在{0}级开放"; // from the name
    public const string System_Function_PveHero_Not_Open = "英雄副本在{0}级开放"; // from the name
    public const string System_Function_Gear_Strengthen_Not_Open = "装备强化在{0}级开放"; // from the name
    public const string System_Function_Refine_Not_Open = "精炼在{0}级开放"; // from the name
    public const string System_Function_Lianhua_Not_Open = "炼化在{0}级开放"; // from the name
    public const string System_Function_DailyTask_Not_Open = "日常任务在{0}级开放"; // from the name
    public const string System_Function_Nurture_Not_Open = "培养在{0}级开放"; // from the name
    public const string System_Function_Gas_Not_Open = "霸气在{0}级开放"; // from the name
    public const string System_Function_Guild_Not_Open = "公会在{0}级开放"; // from the name
    public const string System_Function_Chat_Not_Open = "聊天在{0}级开放"; // from the name
    public const string System_Function_Makyou_Not_Open = "跨服联赛在{0}级开放"; // from the name
    public const string System_Function_Add_Gold_Not_Open = "点金在{0}级开放"; // from the name
    public const string System_Function_Add_Crystal_Not_Open = "充值在{0}级开放"; // from the name
    public const string System_Function_Add_Stamina_Not_Open = "购买体力在{0}级开放"; // from the name
    public const string System_Function_ChangeName_Not_Open = "改名在{0}级开放"; // from the name
    public const string System_Function_ChangeGuide_Not_Open = "更换引导在{0}级开放"; // from the name
    public const string System_Function_TuJian_Not_Open = "图鉴在{0}级开放"; // from the name
    public const string System_Function_Settings_Not_Open = "设置在{0}级开放"; // from the name
    public const string System_Function_GongGao_Not_Open = "公告在{0}级开放"; // from the name
    public const string System_Function_GuildChat_Not_Open = "公会聊天在{0}级开放"; // from the name
    public const string System_Function_Sweeper_Not_Open = "扫荡在{0}级开放"; // from the name
    public const string System_Function_InDeveloping = "功能尚未开启，敬请期待!";
    public const string System_Function_ChargeShop_Not_Open = "充值商店在{0}级开放"; // from the name
    public const string System_Function_LianHuaShop_Not_Open = "炼化商店在{0}级开放"; // from the name
    public const string System_Function_MisteryShop_Not_Open = "神秘商店在{0}级开放"; // from the name
    public const string System_Function_PvPShop_Not_Open = "竞技场商店在{0}级开放"; // from the name
    public const string System_Function_TrailShop_Not_Open = "试炼商店在{0}级开放"; // from the name
    public const string System_Function_MakyouShop_Not_Open = "联赛商店在{0}级开放"; // from the name
    public const string System_Function_VIP_Not_Open = "VIP功能尚未开启";

    public const string UI_Login_VersionString = "版本提示"; // from the name
    public const string UI_Login_VersionString2 = "版本提示"; // from the name

    public const string UI_PLAYPOINT_TRAILTIME = "系统提示"; // from the name
    public const string UI_PLAYPOINT_CONVOYTIME = "系统提示"; // from the name

    public const string UI_MAIL_SENDER_SYSTEM = "邮件提示"; // from the name
    public const string UI_MAIL_GET_FAIL = "邮件失败"; // from the name
    public const string UI_MAIL_SYSTEM = "邮件提示"; // from the name
    public const string UI_MAIL_MONTHLY_CARD_GET = "邮件提示"; // from the name

    public const string UI_POPUPITEM_FIRST_CHARGE_TITLE = "首充：{0}"; // from the name
    public const string UI_POPUPITEM_FIRST_CHARGE_MONTHTITLE = "首充提示"; // from the name
    public const string UI_POPUPITEM_FIRST_CHARGE_YEARTITLE = "首充提示"; // from the name
    public const string UI_POPUPITEM_FIRST_CHARGE_MONTHLINE1 = "首充提示"; // from the name
    public const string UI_POPUPITEM_FIRST_CHARGE_MONTHLINE2 = "首充提示"; // from the name

    public const string UI_ITEMFROM_NO_DROPFROM = "系统提示"; // from the name

    public const string UI_FRIEND_LastLoginTime = "好友时间提示"; // from the name
    public const string UI_FRIEND_LastSendTime = "好友时间提示"; // from the name
    public const string UI_FRIEND_LastTime = "好友时间提示"; // from the name
    public const string UI_FRIEND_LastLoginOnline = "好友在线奖励提示"; // from the name
    public const string UI_FRIEND_JustNow = "好友提示"; // from the name
    public const string UI_FRIEND_GetFriendList_Failed = "好友失败"; // from the name
    public const string UI_FRIEND_ERROR_ID = "好友编号错误"; // from the name
    public const string UI_FRIEND_EGG_NOT_ENOUGH = "好友彩蛋提示"; // from the name
    public const string UI_FRIEND_EGG_FAIL = "好友彩蛋失败"; // from the name
    public const string UI_FRIEND_EGG_FAIL_CD = "好友彩蛋正在冷却中"; // from the name
    public const string UI_FRIEND_NOTICE_FAIL = "好友失败"; // from the name
    public const string UI_FRIEND_NO_BATTLE_LIST = "好友暂无战斗列表"; // from the name
    public const string UI_FRIEND_GIFT_TIMEOUT = "好友赠礼今日次数已用完"; // from the name
    public const string UI_FRIEND_GIFT_FRIEND_SEND_EGG = "好友彩蛋提示"; // from the name
    public const string UI_FRIEND_GIFT_LV_DIFF_OVER = "好友赠礼提示"; // from the name
    public const string UI_FRIEND_CANNOT_SELF = "好友不能对自己操作"; // from the name
    public const string UI_FRIEND_SELECTED_SELF = "好友不能选择自己"; // from the name
    public const string UI_FRIEND_MY_FRIEND_MAX = "好友数量已达上限"; // from the name
    public const string UI_FRIEND_SEARCH_NOT_FOUND = "好友没有找到"; // from the name
    public const string UI_FRIEND_ADD_SUCCESS = "好友成功"; // from the name
    public const string UI_FRIEND_ADD_FAIL = "好友失败"; // from the name
    public const string UI_FRIEND_ADD_FAIL_SELF = "好友不能添加自己"; // from the name
    public const string UI_FRIEND_ADD_FAIL_CD = "好友正在冷却中"; // from the name
    public const string UI_FRIEND_ADD_FAIL_HIS_FULL = "对方好友已满"; // from the name
    public const string UI_FRIEND_ADD_FAIL_ALREADY = "已经是好友了"; // from the name
    public const string UI_FRIEND_DEL_SUCCESS = "好友成功"; // from the name
    public const string UI_FRIEND_DEL_FAIL = "好友失败"; // from the name
    public const string UI_FRIEND_TIME_DAY = "好友提示"; // from the name
    public const string UI_FRIEND_TIME_HOUR = "好友提示"; // from the name
    public const string UI_FRIEND_TIME_MIN = "好友提示"; // from the name

    public const string UI_Friend_Popout_QieCuoCount = "好友提示"; // from the name
    public const string UI_Friend_Popout_DisconnectFriend = "好友提示"; // from the name
    public const string UI_Friend_Popout_LeaveMessage_Title = "好友留言：{0}"; // from the name
    public const string UI_Friend_Popout_LeaveMessage_WordLeft = "好友留言提示"; // from the name
    public const string UI_Friend_Popout_LeaveMessage_Success = "好友留言成功"; // from the name
    public const string UI_Friend_Popout_TargetCountMax = "好友次数已达上限"; // from the name
    public const string UI_Friend_Popout_LeaveMsg_HintText = "好友留言提示"; // from the name

    public const string UI_Announcement_Nothing = "暂无公告"; // from the name

    public const string UI_TASK_GET_AWARD_FAIL = "任务失败"; // from the name
    public const string UI_TASK_GET_LIST_FAIL = "任务失败"; // from the name

    public const string UI_MISTERY_CHOOSE_TITLE = "{0}"; // from the name

    public const string UI_SHOP_NOT_ENOUGH_FRIENDSHIP = "商店友情点不足"; // from the name
    public const string UI_SHOP_NOT_OPEN_MISTERY = "商店尚未开启"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_TRAILCOIN = "商店试炼币不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_SOUL = "商店魂值不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_CRYSTAL = "钻石不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_TIME = "次数不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_VIP = "商店VIP等级不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_CREDIT = "商店积分不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_ENERGY = "体力不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_EXP = "商店经验不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_GuildContribution = "商店公会贡献不足"; // from the name
    public const string UI_SHOP_NOT_ENOUGH_MakyouCoin = "商店货币联赛币不足"; // from the name
    public const string UI_SHOP_REFRESH_ERROR = "商店刷新出错了"; // from the name
    public const string UI_SHOP_BUY_ASK = "商店确定购买吗？"; // from the name
    public const string UI_SHOP_BUY_FAIL = "商店购买失败"; // from the name
    public const string UI_SHOP_REST_REFRESH = "商店刷新提示"; // from the name

    public const string UI_Arena_Enter_Error = "竞技场出错了"; // from the name
    public const string UI_Arena_Request_RedPack_Fail = "竞技场红包失败"; // from the name
    public const string UI_Arena_Purchase_ChallengeTimes_Success = "竞技场挑战次数成功"; // from the name
    public const string UI_Arena_Purchase_ChallengeTimes_Max = "竞技场挑战次数已达上限"; // from the name
    public const string UI_Arena_Purchase_ChallengeTimes_Fail = "竞技场挑战次数失败"; // from the name
    public const string UI_Arena_Purchase_ChallengeTimes_MoneyLess = "钻石不足"; // from the name
    public const string UI_Arena_Purchase_Clear_CD_ConfirmTip = "竞技场清除冷却正在冷却中"; // from the name
    public const string UI_Arena_Purchase_Clear_CD_Max = "竞技场清除冷却正在冷却中"; // from the name
    public const string UI_Arena_Purchase_Clear_CD_Fail = "竞技场清除冷却正在冷却中"; // from the name
    public const string UI_Arena_Purchase_Clear_CD_MoneyLess = "钻石不足"; // from the name
    public const string UI_Arena_Purchase_Text = "竞技场购买：{0}"; // from the name
    public const string UI_Arena_Purchase_Tip = "竞技场购买提示"; // from the name
    public const string UI_Arena_Challenge_CD_Displayer = "竞技场挑战正在冷却中"; // from the name
    public const string UI_Arena_ExtraChallengeTimes = "竞技场挑战次数提示"; // from the name
    public const string UI_Arena_ExtraChallengeTimes_Count_Tip = "竞技场挑战次数提示"; // from the name
    public const string UI_Arena_VIP_Running_Out = "竞技场VIP次数已用完"; // from the name
    public const string UI_Arena_VIP_Allout = "竞技场已被抢光"; // from the name
    public const string UI_Arena_Request_Battle_Report_Item_Fail = "竞技场战报失败"; // from the name
    public const string UI_Arena_Request_BattleReport_Fail = "竞技场战报失败"; // from the name
    public const string UI_Arena_Battle_Report_Empty = "竞技场暂无战报"; // from the name
    public const string UI_Arena_Battle_Report_Item_Time_Zero = "竞技场战报提示"; // from the name
    public const string UI_Arena_Battle_Report_Item_Time_Days = "竞技场战报提示"; // from the name
    public const string UI_Arena_Battle_Report_Item_Time_Hours = "竞技场战报提示"; // from the name
    public const string UI_Arena_Battle_Report_Item_Time_Minutes = "竞技场战报提示"; // from the name
    public const string UI_Arena_Request_RankList_Fail = "竞技场排行榜失败"; // from the name
    public const string UI_Arena_RankList_Empty = "竞技场排行榜暂无排行"; // from the name
    public const string UI_Arena_Popup_Enter_MultiChallangeConflict = "竞技场挑战冲突，请稍后再试"; // from the name
    public const string UI_Arena_Popup_Enter_TargetRankValueIsSmall = "竞技场对手排名过低"; // from the name
    public const string UI_Arena_Popup_DeliveryRedPack_Failed = "竞技场红包失败"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_Failed = "竞技场红包失败"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_InCDError = "竞技场红包正在冷却中"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_Self = "竞技场红包不能对自己操作"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_Allout = "竞技场红包已被抢光"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_NoEnoughTimesError = "次数不足"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_NoFoundRedPackError = "竞技场没有找到红包"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_NoInSending = "竞技场红包不在发放中"; // from the name
    public const string UI_Arena_Popup_SnatchRedPack_RedPackIsEmptyError = "竞技场红包为空"; // from the name
    public const string UI_Arena_Popup_Challenge_Self = "竞技场挑战不能对自己操作"; // from the name
    public const string UI_Arena_Popup_Challenge_CD = "竞技场挑战正在冷却中"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_Text = "竞技场红包：{0}"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_Tag = "竞技场红包：{0}"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_Max = "竞技场红包已达上限"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_Fail = "竞技场红包失败"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_IsNotExhaustion = "竞技场红包次数尚未用完"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_MoneyLess = "钻石不足"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_VIPMAX = "竞技场红包已达VIP最高等级"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_VIP_Goto_Arena = "竞技场红包提升VIP等级可获得更多次数"; // from the name
    public const string UI_Arena_Popup_Purchase_RedPack_VIP_Goto_Guild = "竞技场红包提升VIP等级可获得更多次数"; // from the name
    public const string UI_Arena_Popup_Challenge_Only_Stronger = "竞技场只能挑战排名更高的对手"; // from the name
    public const string UI_Arena_RedPack_DeliveryOperation_NotSendEnable = "竞技场红包暂时不能发放"; // from the name
    public const string UI_Arena_RedPack_DeliveryOperation_SendTimesLess = "次数不足"; // from the name

    public const string UI_Req_RedPack_Status_Fail = "红包失败"; // from the name

    public const string UI_Fragment_Popout_FragmentRobberyIdInvalid = "碎片夺宝编号无效"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyError = "碎片夺宝出错了"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyNoTargets = "碎片夺宝没有对手"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberySuccess = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyNoCount = "次数不足"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyTargetTimeless = "次数不足"; // from the name
    public const string UI_Fragment_Popout_FragmentRobberyChipIdError = "碎片夺宝编号错误"; // from the name
    public const string UI_Fragment_Popout_NoAnySkillFragment = "没有技能碎片"; // from the name
    public const string UI_Fragment_FragmentNamePrefix = "碎片名字提示"; // from the name
    public const string UI_Fragment_Combine_Notice_Zero = "碎片合成提示"; // from the name
    public const string UI_Fragment_Combine_Report_Zero = "碎片战报提示"; // from the name
    public const string UI_Fragment_Combine_Failure = "碎片合成失败"; // from the name
    public const string UI_Fragment_Combine_No_Fragment = "合成碎片不足"; // from the name
    public const string UI_Fragment_Robbery_CountMax = "碎片夺宝次数已达上限"; // from the name
    public const string UI_Fragment_Robbery_None_Friend = "碎片夺宝没有好友"; // from the name
    public const string UI_Fragment_Robbery_RequestFormationFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Robbery_RefreshEnemy_Failed = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Robbery_RefreshEnemy_Frequently = "碎片夺宝操作过于频繁"; // from the name
    public const string UI_Fragment_Robbery_RobberyHelpRequest_Failed = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Robbery_RefreshRequency = "碎片夺宝提示"; // from the name
    public const string UI_Fragment_Robbery_Prohability_High = "碎片夺宝提示"; // from the name
    public const string UI_Fragment_Robbery_Prohability_Normal = "碎片夺宝提示"; // from the name
    public const string UI_Fragment_Robbery_Prohability_Low = "碎片夺宝提示"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_RobberyFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_NoFrag = "夺宝没有碎片"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_Success = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_TargetBattleFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_RevengeSuccess = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Win_HelpRevengeSuccess = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_BattleFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_NoFrag = "夺宝没有碎片"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_RobberyFail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_Success = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_BeRevengeSuccess = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Loose_BeHelpRevengeSuccess = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Fail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_RequestError = "碎片夺宝出错了"; // from the name
    public const string UI_Fragment_Pop_NotificationInfo_Fail = "碎片信息失败"; // from the name
    public const string UI_Fragment_Pop_NotificationInfo_Feedback = "碎片信息提示"; // from the name
    public const string UI_Fragment_Pop_NotificationInfo_Feedback_Fail = "碎片信息失败"; // from the name
    public const string UI_Fragment_Pop_RobberyInfo_Support_Fail = "碎片夺宝失败"; // from the name
    public const string UI_Fragment_BuyRobberyTime_Text = "碎片夺宝：{0}"; // from the name
    public const string UI_Fragment_BuyRobberyTime_Tag = "碎片夺宝：{0}"; // from the name
    public const string UI_Fragment_BuyRobberyTime_VIP_GOTO = "碎片夺宝提升VIP等级可获得更多次数"; // from the name
    public const string UI_Fragment_BuyRobberyTime_VIPMAX = "碎片夺宝已达VIP最高等级"; // from the name
    public const string UI_Fragment_BuyRobberyTime_Success = "碎片夺宝成功"; // from the name
    public const string UI_Fragment_BuyRobberyTime_MONEYLESS = "钻石不足"; // from the name
    public const string UI_Fragment_BuyRobberyTime_IsNotExhaustion = "碎片夺宝次数尚未用完"; // from the name
    public const string UI_Fragment_BuyRobberyTime_TimeMax = "碎片夺宝次数已达上限"; // from the name
    public const string UI_Fragment_BuyRobberyTime_Error = "碎片夺宝出错了"; // from the name
    public const string UI_Fragment_Prevent_Dialog = "碎片免战确定吗？"; // from the name
    public const string UI_Fragment_Prevent_CD_Chinese_Desc = "碎片免战正在冷却中"; // from the name
    public const string UI_Fragment_Prevent_Result_Error = "碎片免战出错了"; // from the name
    public const string UI_Fragment_Prevent_Result_AlreadyProtect = "碎片免战提示"; // from the name
    public const string UI_Fragment_Prevent_Result_MoneLess = "钻石不足"; // from the name
    public const string UI_Fragment_Prevent_Result_CoutMax = "碎片免战次数已达上限"; // from the name
    public const string UI_Fragment_Prevent_Result_IdError = "碎片免战编号错误"; // from the name
    public const string UI_Fragment_Batch_Insufficient = "碎片批量合成材料不足"; // from the name
    public const string UI_Fragment_Batch_Bag_Full = "碎片批量合成背包已满"; // from the name
    public const string UI_Fragment_Batch_Fail = "碎片批量合成失败"; // from the name

    public const string UI_Lianhua_Error = "炼化出错了"; // from the name
    public const string UI_Lianhua_PackageFull = "炼化背包已满"; // from the name
    public const string UI_Lianhua_IndexInvalid = "炼化序号无效"; // from the name
    public const string UI_Lianhua_NO_SRC = "炼化提示"; // from the name
    public const string UI_Lianhua_SRC_WARNNING = "炼化提示"; // from the name

    public const string UI_Charge_NO_CONNECTION = "充值无法连接"; // from the name
    public const string UI_Charge_EXTRA_TEXT_1 = "充值：{0}"; // from the name
    public const string UI_Charge_EXTRA_TEXT_2 = "充值：{0}"; // from the name
    public const string UI_Charge_Tips = "充值提示"; // from the name

    public const string UI_CardLevelup_Error = "卡牌升级出错了"; // from the name
    public const string UI_CardLevelup_NoMat = "卡牌升级没有选择材料"; // from the name
    public const string UI_CardLevelup_NoLowRarityMat = "卡牌升级没有低品质材料"; // from the name
    public const string UI_CardLevelup_HighRarityMat = "卡牌升级材料中有高品质卡牌，确定继续吗？"; // from the name

    public const string UI_CardWakeup_NoMainCard = "卡牌突破请先选择主卡"; // from the name
    public const string UI_CardWakeup_LevelNotMax = "卡牌突破等级未满"; // from the name
    public const string UI_CardWakeup_MatNotEnough = "卡牌突破材料不足"; // from the name
    public const string UI_CardWakeup_CoinNotEnough = "金币不足"; // from the name
    public const string UI_CardWakeup_AlreayMaxBreak = "卡牌突破已达最大突破"; // from the name
    public const string UI_CardWakeup_Fail = "卡牌突破失败"; // from the name

    public const string UI_CardNurture_Fail = "卡牌培养失败"; // from the name
    public const string UI_CardNurture_NoMainCard = "卡牌培养请先选择主卡"; // from the name
    public const string UI_CardNurture_Potential_NotEnough = "卡牌培养潜力提示"; // from the name
    public const string UI_CardNurture_Xiandou_NotEnough = "卡牌培养仙豆提示"; // from the name
    public const string UI_CardNurture_Crystal_NotEnough = "钻石不足"; // from the name
    public const string UI_CardNurture_WhetherCanelResult = "卡牌培养是否放弃本次结果？"; // from the name
    public const string UI_CardNurture_ReturnXianDou = "卡牌培养仙豆提示"; // from the name
    public const string UI_CardNurture_ReturnXianDou_Return = "卡牌培养仙豆提示"; // from the name
    public const string UI_CardNurture_ReturnXianDou_Success = "卡牌培养仙豆成功"; // from the name
    public const string UI_CardNurture_ReturnXianDou_Fail = "卡牌培养仙豆失败"; // from the name
    public const string UI_CardNurture_ReturnXianDou_Fail_Moneyless = "钻石不足"; // from the name

    public const string UI_GearLevelup_NoMainCard = "装备请先选择主卡"; // from the name

    public const string UI_GearRefine_Rarity_Limit = "装备精炼提示"; // from the name
    public const string UI_GearRefine_Leaving_Confirmation = "装备精炼确定要这样做吗？"; // from the name

    public const string UI_ArrayEditor_OnBoard_Indicator = "阵容：{0}"; // from the name
    public const string UI_ArrayEditor_DefaultHero_Empty = "阵容英雄为空"; // from the name

    public const string UI_ArrayCommit_Failed = "阵容失败"; // from the name

    public const string UI_Array_Empty = "阵容为空"; // from the name
    public const string UI_Array_Unload_Hero_Fail = "阵容英雄失败"; // from the name
    public const string UI_Array_Full = "阵容提示"; // from the name
    public const string UI_Array_Slot_Locked = "阵容阵位尚未解锁"; // from the name
    public const string UI_Array_Has_Duplicated_Group = "阵容名字已被使用"; // from the name
    public const string UI_Array_Unload_Skills_Equipments_Fail = "阵容技能失败"; // from the name

    public const string UI_CardArrayEditorSelectorIntents_OnSelected_Error = "卡牌出错了"; // from the name

    public const string UI_CardEditor_DefaultHero_Empty = "阵容英雄为空"; // from the name
    public const string UI_CardEditor_Coupling_Empty = "阵容为空"; // from the name

    public const string UI_Start_PVE_Server_Confirm_No = "关卡请确认"; // from the name
    public const string UI_Start_PVE_Fail = "关卡失败"; // from the name
    public const string UI_Start_PVE_Times_Over = "关卡时间已经结束"; // from the name
    public const string UI_Start_PVE_Energy_Not_Enough = "关卡体力提示"; // from the name
    public const string UI_Start_PVE_PrevDuplicateIsNotOpen = "关卡尚未开启"; // from the name
    public const string UI_Start_PVE_RemailSweepCountLess = "次数不足"; // from the name
    public const string UI_Start_PVE_SweepMoneyLess = "钻石不足"; // from the name
    public const string UI_Start_PVE_SweepNotMaxStar = "关卡三星通关后才可扫荡"; // from the name

    public const string UI_EquipSkill_Failed = "技能失败"; // from the name

    public const string UI_EquipGear_Failed = "装备失败"; // from the name

    public const string UI_Heirloom_Skill_Gear_Failed = "技能失败"; // from the name

    public const string UI_Coupling_Assembly_Card = "羁绊卡牌提示"; // from the name
    public const string UI_Coupling_Assembly_Skill = "羁绊技能提示"; // from the name
    public const string UI_Coupling_Assembly_Gear = "羁绊装备提示"; // from the name
    public const string UI_Coupling_Comma = "羁绊提示"; // from the name

    public const string UI_SmeltJourney_Enter_Fail = "试炼失败"; // from the name
    public const string UI_SmeltJourney_StartBattle_Empty_Fomation = "试炼阵容为空"; // from the name
    public const string UI_SmeltJourney_StartBattle_Manito_Fail = "试炼失败"; // from the name
    public const string UI_SmeltJourney_StartBattle_Manito_No_Dispark = "试炼尚未开放"; // from the name
    public const string UI_SmeltJourney_StartBattle_Hoods_Fail = "试炼失败"; // from the name
    public const string UI_SmeltJourney_StartBattle_Hoods_No_Dispark = "试炼尚未开放"; // from the name
    public const string UI_SmeltJourney_Fetch_BattleReport_List_Fail = "试炼战报失败"; // from the name
    public const string UI_SmeltJourney_Request_BattleReport_OneItem_Fail = "试炼战报失败"; // from the name
    public const string UI_SmeltJourney_Generate_BattleReport_OneItem_Fail = "试炼战报失败"; // from the name
    public const string UI_SmeltJourney_Request_Winnings_Fail = "试炼失败"; // from the name
    public const string UI_SmeltJourney_Obtain_Treasure_Fail = "试炼宝藏失败"; // from the name
    public const string UI_SmeltJourney_GetOff_Self_Column_Fail = "试炼不能对自己操作"; // from the name
    public const string UI_SmeltJourney_Refresh_Strangers_Fail = "试炼刷新失败"; // from the name
    public const string UI_SmeltJourney_Refresh_Crystal_Not_Enough = "钻石不足"; // from the name
    public const string UI_SmeltJourney_Refresh_Success = "试炼刷新成功"; // from the name
    public const string UI_SmeltJourney_Refresh_Max_Times = "试炼刷新已达上限"; // from the name
    public const string UI_SmeltJourney_Notification_Winning_Records = "试炼通知提示"; // from the name
    public const string UI_SmeltJourney_Notification_None = "试炼通知暂无记录"; // from the name
    public const string UI_SmeltJourney_Normal_Not_Finished = "试炼已完成"; // from the name
    public const string UI_SmeltJourney_Name_Mirror = "试炼名字提示"; // from the name
    public const string UI_SmeltJourney_No_Reports = "试炼暂无战报"; // from the name
    public const string UI_SmeltJourney_Lose_Max_Times = "试炼时间已达上限"; // from the name
    public const string UI_SmeltJourney_Update_Time = "试炼时间提示"; // from the name
    public const string UI_SmeltJourney_Remind_Text1 = "试炼：{0}"; // from the name
    public const string UI_SmeltJourney_Remind_Text2 = "试炼：{0}"; // from the name
    public const string UI_SmeltJourney_Remind_Text3 = "试炼：{0}"; // from the name
    public const string UI_SmeltJourney_Remind_Text4 = "试炼：{0}"; // from the name
    public const string UI_SmeltJourney_Refreshed = "试炼已刷新"; // from the name

    public const string UI_Convoy_Enter_Fail = "护航失败"; // from the name
    public const string UI_Convoy_No_Reports = "护航暂无战报"; // from the name
    public const string UI_Convoy_Request_BattleRecord_OneItem_Fail = "护航战报失败"; // from the name
    public const string UI_Convoy_No_Friends = "护航没有好友"; // from the name
    public const string UI_Convoy_No_IsRunning = "护航提示"; // from the name
    public const string UI_Convoy_Speed_IsMax = "护航加速已达上限"; // from the name
    public const string UI_Convoy_TimesLess = "次数不足"; // from the name
    public const string UI_Convoy_EncourageNoInTime = "护航鼓舞不在活动时间内"; // from the name
    public const string UI_Convoy_NoInTime = "护航不在活动时间内"; // from the name
    public const string UI_Convoy_TargetInfoFailed = "护航信息失败"; // from the name
    public const string UI_Convoy_WrestRecordFailed = "护航掠夺失败"; // from the name
    public const string UI_Convoy_NoWrestRecord = "护航暂无掠夺记录"; // from the name
    public const string UI_Convoy_None = "护航提示"; // from the name
    public const string UI_Convoy_LootSuccessMessage = "护航留言成功"; // from the name
    public const string UI_Convoy_LootFailMessage = "护航留言失败"; // from the name
    public const string UI_Convoy_BeLootedMessage = "护航留言提示"; // from the name
    public const string UI_Convoy_DefenseSuccessMessage = "护航留言成功"; // from the name
    public const string UI_Convoy_LootRecordSuccess = "护航掠夺成功"; // from the name
    public const string UI_Convoy_LootRecordFail = "护航掠夺失败"; // from the name
    public const string UI_Convoy_LootReportDefenseSuccess = "护航战报成功"; // from the name
    public const string UI_Convoy_LootReportDefenseFail = "护航战报失败"; // from the name
    public const string UI_Convoy_LootReportAttackSuccess = "护航战报成功"; // from the name
    public const string UI_Convoy_LootReportAttackFail = "护航战报失败"; // from the name
    public const string UI_Convoy_CenturiesAgo = "护航提示"; // from the name
    public const string UI_Convoy_YearsAgo = "护航提示"; // from the name
    public const string UI_Convoy_MonthsAgo = "护航提示"; // from the name
    public const string UI_Convoy_DaysAgo = "护航提示"; // from the name
    public const string UI_Convoy_HoursAgo = "护航提示"; // from the name
    public const string UI_Convoy_MinutesAgo = "护航提示"; // from the name
    public const string UI_Convoy_SecondsAgo = "护航提示"; // from the name
    public const string UI_Convoy_GotSomeGold = "护航金币提示"; // from the name
    public const string UI_Convoy_WrestErrorCarNotFound = "护航掠夺没有找到"; // from the name
    public const string UI_Convoy_WrestErrorCarMasterIdIsError = "护航掠夺船主编号错误"; // from the name
    public const string UI_Convoy_ShipListEmpty = "护航当前没有船只"; // from the name
    public const string UI_Convoy_Conclusion_ships = "护航提示"; // from the name
    public const string UI_Convoy_Conclusion_defense_win = "护航提示"; // from the name
    public const string UI_Convoy_Conclusion_defense_lose = "护航提示"; // from the name
    public const string UI_Convoy_Conclusion_loot_win = "护航提示"; // from the name
    public const string UI_Convoy_Conclusion_loot_lose = "护航提示"; // from the name

    public const string UI_SquanderGuidance_Sync_Progress_Fail = "引导同步失败"; // from the name
    public const string UI_SquanderGuidance_Fetch_Progress_Fail = "引导获取失败"; // from the name

    public const string UI_Name_Player_Fail = "名字失败"; // from the name
    public const string UI_Name_Player_Duplicated = "名字已被使用"; // from the name
    public const string UI_Name_Input_Default = "名字提示"; // from the name
    public const string UI_Name_Input_Invalid_Empty = "名字为空"; // from the name
    public const string UI_Name_Input_Invalid_DefaultOrSubOfDefault = "名字提示"; // from the name
    public const string UI_Name_Input_Invalid_SensiviveIncluded = "名字含有敏感词"; // from the name
    public const string UI_Name_Input_Invalid_MaxLength = "名字已达上限"; // from the name
    public const string UI_Name_Input_Invalid_Error = "名字出错了"; // from the name
    public const string UI_Name_Request_Random_Name_Fail = "名字失败"; // from the name

    public const string UI_Coupon_CouponCanNotApply = "申请兑换码不能使用"; // from the name
    public const string UI_Coupon_CouponNotExists = "兑换码不存在"; // from the name
    public const string UI_Coupon_Error = "兑换码出错了"; // from the name
    public const string UI_Coupon_DarvError = "兑换码验证失败"; // from the name
    public const string UI_Coupon_Success = "兑换码成功"; // from the name

    public const string UI_Card_Combine_Tips = "卡牌合成提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_1 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_2 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_3 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_4 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_5 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_6 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddAttr_7 = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_JI = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddItem_Error = "卡牌霸气出错了"; // from the name
    public const string UI_Card_BaQi_AddItem_CanEquip = "卡牌霸气提示"; // from the name
    public const string UI_Card_BaQi_AddItem_CanHecheng = "卡牌霸气提示"; // from the name

    public const string UI_Hero_Glimpse_Property_Zero = "英雄提示"; // from the name

    public const string UI_PVE_Chapter_GetReward_Failed = "关卡章节失败"; // from the name
    public const string UI_PVE_LEVEL_NOT_OPEN = "关卡尚未开启"; // from the name
    public const string UI_PVE_Chapter_Finished = "关卡章节已完成"; // from the name
    public const string UI_PVE_Chapter_All_Finished = "关卡章节已完成"; // from the name
    public const string UI_PVE_Chapter_Text_Open = "关卡章节：{0}"; // from the name
    public const string UI_PVE_Chapter_Text_Unlock = "关卡章节：{0}"; // from the name
    public const string UI_PVE_Chapter_Text_Hero = "关卡英雄：{0}"; // from the name
    public const string UI_PVE_Chapter_Text_Norm = "关卡章节：{0}"; // from the name
    public const string UI_PVE_Chapter_Text_ChapterName = "关卡章节：{0}"; // from the name
    public const string UI_PVE_Sweep_UseCrystal_Text = "关卡扫荡：{0}"; // from the name
    public const string UI_PVE_Sweep_Cooperation_Disable = "关卡扫荡提示"; // from the name
    public const string UI_PVE_Sweep_Mysterious_Name = "关卡扫荡提示"; // from the name
    public const string UI_PVE_Sweep_Mysterious_Level = "关卡扫荡提示"; // from the name
    public const string UI_PVE_Sweep_No_Enough_Times_2_Buy_Energy = "关卡扫荡提示"; // from the name
    public const string UI_PVE_New_Area_Open = "关卡区域提示"; // from the name
    public const string UI_PVE_Simple_Refresh_Time = "关卡刷新提示"; // from the name
    public const string UI_PVE_Total_Refresh_Time = "关卡刷新提示"; // from the name
    public const string UI_PVE_Energy_No_Enough = "体力不足"; // from the name
    public const string UI_PVE_Energy_FULL = "关卡体力提示"; // from the name
    public const string UI_PVE_Energy_BUY_TIMEOUT_VIP = "关卡体力今日购买次数已用完"; // from the name
    public const string UI_PVE_Energy_BUY_TIMEOUT_VIP_GOTO = "关卡体力提升VIP等级可获得更多次数"; // from the name
    public const string UI_PVE_Energy_BUY_TIMEOUT_NO_VIP = "关卡体力今日购买次数已用完"; // from the name
    public const string UI_PVE_Energy_BUY_SUCCESS = "关卡体力成功"; // from the name
    public const string UI_PVE_Energy_BUY_MONEYLESS = "钻石不足"; // from the name
    public const string UI_PVE_Energy_BUY_FAIL = "关卡体力失败"; // from the name
    public const string UI_PVE_Energy_Bought_Max = "关卡体力购买次数已达上限"; // from the name
    public const string UI_PVE_Energy_Bought_Crystal_Not_Enough = "钻石不足"; // from the name
    public const string UI_PVE_Energy_Bought_Success = "关卡体力成功"; // from the name
    public const string UI_PVE_SWEEP_MONEYLESS = "钻石不足"; // from the name
    public const string UI_PVE_SWEEP_TIMELESS = "次数不足"; // from the name
    public const string UI_PVE_SWEEP_ENEGYLESS = "体力不足"; // from the name
    public const string UI_PVE_SWEEP_PREDUP_NOT_OPEN = "关卡尚未开启"; // from the name
    public const string UI_PVE_SWEEP_CountLess = "次数不足"; // from the name
    public const string UI_PVE_SWEEP_NOT_MAX_STAR = "关卡今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string UI_PVE_BUYTIMES_VIP_GOTO = "关卡购买提升VIP等级可获得更多次数"; // from the name
    public const string UI_PVE_BUYTIMES_VIP_MAX = "关卡购买已达VIP最高等级"; // from the name
    public const string UI_PVE_BUYTIMES_TEXT = "关卡购买：{0}"; // from the name
    public const string UI_PVE_BUYTIMES_TAG = "关卡购买：{0}"; // from the name
    public const string UI_PVE_BUYTIMES_MONEYLESS = "钻石不足"; // from the name
    public const string UI_PVE_BUYTIMES_BUYTIMEMAX = "关卡购买次数已达上限"; // from the name
    public const string UI_PVE_BUYTIMES_USED_NOT_MAX = "关卡购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string UI_PVE_BUYTIMES_FAILED = "关卡购买失败"; // from the name
    public const string UI_PVE_BUYTIMES_SUCCESS = "关卡购买成功"; // from the name
    public const string UI_PVE_TASK_GETREWARD_FAIL = "关卡奖励失败"; // from the name
    public const string UI_PVE_CHAPTER_LEVEL_NOT_ENOUGH = "关卡提示"; // from the name

    public const string UI_DrawCard_NextDraw = "抽卡提示"; // from the name
    public const string UI_DrawCard_ThisDraw = "抽卡提示"; // from the name
    public const string UI_DrawCard_FirstDraw = "抽卡提示"; // from the name
    public const string UI_DrawCard_Dialog_FirstDraw = "抽卡提示"; // from the name
    public const string UI_DrawCard_Dialog_FirstDraw10 = "抽卡提示"; // from the name
    public const string UI_DrawCard_Activity_Hint = "抽卡提示"; // from the name
    public const string UI_DrawCard_Activity_NO_Rank = "抽卡排名提示"; // from the name

    public const string UI_BigWheel_Award_Text = "大转盘奖励：{0}"; // from the name
    public const string UI_BigWheel_BigReward_Text = "大转盘奖励：{0}"; // from the name
    public const string UI_BigWheel_Credit_Text = "大转盘：{0}"; // from the name

    public const string UI_OpActivity_RestTime = "活动时间提示"; // from the name
    public const string UI_OpActivity_Time = "活动时间提示"; // from the name
    public const string UI_OpActivity_End = "活动已结束"; // from the name
    public const string UI_OpActivity_LimitDraw_Award = "活动奖励提示"; // from the name
    public const string UI_OpActivity_LuckPrize_LbCount = "活动提示"; // from the name
    public const string UI_OpActivity_LuckPrize_LeftTimes = "活动时间提示"; // from the name
    public const string UI_OpActivity_LuckPrize_Error1 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error2 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error3 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error4 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error5 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error6 = "活动出错了"; // from the name
    public const string UI_OpActivity_LuckPrize_Error7 = "活动出错了"; // from the name

    public const string UI_INDEX_RANK_FORM_TO_ONE = "第{0}名";
    public const string UI_INDEX_RANK_FORM_TO = "第{0}名~第{1}名";
    public const string UI_INDEX_RANK_FORM_TO_LAST = "{0}名以后";

    public const string UI_TITLE_RANK_FORM_TO_ONE = "系统提示"; // from the name
    public const string UI_TITLE_RANK_FORM_TO = "系统提示"; // from the name
    public const string UI_TITLE_RANK_FORM_TO_LAST = "系统提示"; // from the name

    public const string UI_BUYENERGY_TEXT1 = "购买体力提示"; // from the name
    public const string UI_BUYENERGY_TEXT2 = "购买体力提示"; // from the name
    public const string UI_BUYENERGY_TEXT3 = "购买体力提示"; // from the name
    public const string UI_BUYENERGY_TEXT4 = "购买体力提示"; // from the name
    public const string UI_BUYENERGY_TEXT5 = "购买体力提示"; // from the name
    public const string UI_BUYENERGY_TEXT6 = "购买体力提示"; // from the name

    public const string UI_PLAYERINFO_TOTALENERGYREMAIN = "玩家信息提示"; // from the name
    public const string UI_PLAYERINFO_Name_Tips = "玩家信息名字提示"; // from the name
    public const string UI_PLAYERINFO_Name_MoneyLess = "钻石不足"; // from the name
    public const string UI_PLAYERINFO_Name_LevelLess = "等级不足"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_Text = "玩家信息签名：{0}"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_HasSensitiveWord = "玩家信息签名含有敏感词"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_TooLong = "玩家信息签名内容太长"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_Error = "玩家信息签名出错了"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_Success = "玩家信息签名成功"; // from the name
    public const string UI_PLAYERINFO_SIGNATURE_None = "玩家信息签名提示"; // from the name

    public const string UI_ACTIVITY_NO_ENERGY = "体力不足"; // from the name
    public const string UI_ACTIVITY_CLOSED = "活动已经关闭"; // from the name
    public const string UI_ACTIVITY_CLOSED_TITLE = "活动已经关闭"; // from the name
    public const string UI_ACTIVITY_NO_NEED_BUY = "活动无需购买"; // from the name
    public const string UI_ACTIVITY_BUY_TIMEOUT_VIP = "活动今日购买次数已用完"; // from the name
    public const string UI_ACTIVITY_BUY_TIMEOUT_VIP_GOTO = "活动购买提升VIP等级可获得更多次数"; // from the name
    public const string UI_ACTIVITY_BUY_TIMEOUT_NO_VIP = "活动今日购买次数已用完"; // from the name
    public const string UI_ACTIVITY_BUY_TEXT = "活动购买：{0}"; // from the name
    public const string UI_ACTIVITY_BUY_TAG = "活动购买：{0}"; // from the name
    public const string UI_ACTIVITY_BUY_SUCCESS = "活动购买成功"; // from the name
    public const string UI_ACTIVITY_BUY_FAIL = "活动购买失败"; // from the name
    public const string UI_ACTIVITY_NETWORK_FAIL = "网络异常，请稍后尝试"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL = "活动抽奖失败"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_IdError = "活动抽奖编号错误"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_NoEnoughEnergy = "体力不足"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_NoInTime = "抽奖不在活动时间内"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_PlayerLevelLess = "等级不足"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_PrevIsNotOpen = "活动抽奖尚未开启"; // from the name
    public const string UI_ACTIVITY_LOTTERY_FAIL_TimesIsOutRange = "活动抽奖次数超出范围"; // from the name

    public const string UI_CHAT_TEXT_ERROR = "聊天出错了"; // from the name
    public const string UI_CHAT_TEXT_EMPTY = "聊天内容不能为空"; // from the name
    public const string UI_CHAT_TEXT_OUTOF_LIMIT = "聊天内容超出长度限制"; // from the name
    public const string UI_CHAT_TEXT_BLOCK = "聊天您已被禁言"; // from the name
    public const string UI_CHAT_TEXT_WORLD_CD = "聊天正在冷却中"; // from the name
    public const string UI_CHAT_TEXT_WORLD_TIMES_NOT_ENOUGH = "聊天提示"; // from the name
    public const string UI_CHAT_TEXT_CRYSTAL_NOT_ENOUGH = "钻石不足"; // from the name

    public const string UI_SEVENDAY_REWARD_NETWORK_ERROR = "网络异常，请稍后尝试"; // from the name

    public const string UI_DRAWCAED_FREE_Friend = "抽卡好友提示"; // from the name
    public const string UI_DRAWCAED_FREE_Gold = "抽卡金币提示"; // from the name

    public const string TXT_None = "无";

    public const string UI_Gear_Refine_purchase_confirmation_downgrade = "装备提示"; // from the name
    public const string UI_Gear_Refine_purchase_confirmation_restore = "装备提示"; // from the name

    public const string Notification_Get_12_Stamina = "12点豪华午餐，请登录领取";
    public const string Notification_Get_18_Stamina = "18点丰盛晚餐，请登录领取";
    public const string Notification_Full_Stamina = "您的体力已满槽，战斗吧少年～";
    public const string Notification_Convoy = "扬帆远航时刻到， 是时候征服大海了，海贼宝藏已开启～";
    public const string Notification_Convoy_Product_Plus = "藏宝海湾已布满了金币，是时候去掠夺了！";
    public const string Notification_Title = "Mirel";

    public const string UI_ONLINEREWARD_GET_REWARD = "在线奖励提示"; // from the name
    public const string UI_ONLINEREWARD_GOTTON_ALL = "在线奖励已全部领取"; // from the name
    public const string UI_ONLINEREWARD_MSG_TIME_INVALID = "在线奖励提示"; // from the name
    public const string UI_ONLINEREWARD_MSG_GOTTON_ALL = "在线奖励已全部领取"; // from the name
    public const string UI_ONLINEREWARD_MSG_ERROR = "在线奖励出错了"; // from the name

    public const string UI_EXCHANGEGOLD_TITLE = "兑换金币：{0}"; // from the name
    public const string UI_EXCHANGEGOLD_SUCCESS_TIPS = "兑换金币成功"; // from the name
    public const string UI_EXCHANGEGOLD_FAIL_MONEYLESS = "钻石不足"; // from the name
    public const string UI_EXCHANGEGOLD_FAIL_TIMEMAX = "兑换金币次数已达上限"; // from the name
    public const string UI_EXCHANGEGOLD_FAIL_ERROR = "兑换金币失败"; // from the name
    public const string UI_EXCHANGEGOLD_VIP_MAX = "兑换金币已达VIP最高等级"; // from the name
    public const string UI_EXCHANGEGOLD_VIP_PREMOTE = "兑换金币提示"; // from the name

    public const string UI_ADDBAGSLOT_TITLE = "扩充卡牌背包：{0}"; // from the name
    public const string UI_ADDBAGSLOT_SUCCESS_TIPS = "扩充卡牌背包成功"; // from the name
    public const string UI_ADDBAGSLOT_FAIL_MONEYLESS = "钻石不足"; // from the name
    public const string UI_ADDBAGSLOT_FAIL_TIMEMAX = "扩充卡牌背包次数已达上限"; // from the name
    public const string UI_ADDBAGSLOT_FAIL_ERROR = "扩充卡牌背包失败"; // from the name

    public const string UI_ADDEQUIPBAGSLOT_TITLE = "扩充装备背包：{0}"; // from the name
    public const string UI_ADDEQUIPBAGSLOT_SUCCESS_TIPS = "扩充装备背包成功"; // from the name
    public const string UI_ADDEQUIPBAGSLOT_FAIL_MONEYLESS = "钻石不足"; // from the name
    public const string UI_ADDEQUIPBAGSLOT_FAIL_TIMEMAX = "扩充装备背包次数已达上限"; // from the name
    public const string UI_ADDEQUIPBAGSLOT_FAIL_ERROR = "扩充装备背包失败"; // from the name

    public const string UI_ADDSKILLBAGSLOT_TITLE = "扩充技能背包：{0}"; // from the name
    public const string UI_ADDSKILLBAGSLOT_SUCCESS_TIPS = "扩充技能背包成功"; // from the name
    public const string UI_ADDSKILLBAGSLOT_FAIL_MONEYLESS = "钻石不足"; // from the name
    public const string UI_ADDSKILLBAGSLOT_FAIL_TIMEMAX = "扩充技能背包次数已达上限"; // from the name
    public const string UI_ADDSKILLBAGSLOT_FAIL_ERROR = "扩充技能背包失败"; // from the name

    public const string UI_CARDBAG_CHOSEN_HIGHLEVEL_HERO = "系统提示"; // from the name

    public const string UI_GEARBAG_CHOSEN_HIGHLEVEL_HERO = "装备背包提示"; // from the name
    public const string UI_GEARBAG_GEARFRAGMENTCOMBINE_USING_GEARSTONE = "装备背包提示"; // from the name

    public const string UI_SKILLBAG_CHOSEN_HIGHLEVEL_HERO = "系统提示"; // from the name

    public const string UI_IllustDict_Page_Number = "图鉴提示"; // from the name
    public const string UI_IllustDict_Item_Locked = "图鉴尚未解锁"; // from the name

    public const string UI_SelectPortra_Item_Locked = "尚未解锁"; // from the name

    public const string UI_AccSign_VIP_Label = "签到：{0}"; // from the name
    public const string UI_AccSign_Error_Has_Signed_Today = "签到报名今天已经签过了"; // from the name
    public const string UI_AccSign_Error_Not_Yet = "签到尚未开始"; // from the name
    public const string UI_AccSign_Error_History_Item = "签到不能补签"; // from the name

    public const string UI_Popup_CardBagFull_Count_Text = "卡牌背包已满"; // from the name
    public const string UI_Popup_CardBagFull_Title = "卡牌背包已满"; // from the name
    public const string UI_Popup_SkillBagFull_Title = "技能背包已满"; // from the name
    public const string UI_Popup_GearBagFull_Title = "装备背包已满"; // from the name
    public const string UI_Popup_CardBagFull_Text = "卡牌背包已满"; // from the name
    public const string UI_Popup_GearBagFull_Text = "装备背包已满"; // from the name
    public const string UI_Popup_SkillBagFull_Text = "技能背包已满"; // from the name
    public const string UI_Popup_CardBag_Canot_Sell = "背包卡牌不能出售"; // from the name
    public const string UI_Popup_GearBag_Canot_Sell = "背包装备不能出售"; // from the name

    public const string Battle_FastNotOpen = "战斗尚未开启"; // from the name
    public const string Battle_OnlyVipCanSkip = "战斗提示"; // from the name

    public const string BattleReuslt_GetSkillFragmentForFriend = "战斗结算碎片提示"; // from the name
    public const string BattleReuslt_GetFriendPoint = "战斗结算好友提示"; // from the name

    public const string ColorEndTag = "[-]";

    public const string VIP_COUNT_BUY = "今日可购买次数:{0}/{1}";
    public const string VIP_COUNT_RESET = "系统提示"; // from the name
    public const string VIP_COUNT_REDPACK = "系统提示"; // from the name
    public const string VIP_COUNT_EXCHANGE = "系统提示"; // from the name
    public const string VIP_COUNT_BUYTRAIL = "购买提示"; // from the name
    public const string VIP_BUYENERGY_MAX = "[000000]今日购买体力次数已用完/return[000000]您是/vip{0}[000000]玩家，/vip{1}[000000]可购买{2}次";
    public const string VIP_BUYENERGY_MAX1 = "今日购买体力次数已用完";
    public const string VIP_RESETPVE_MAX = "今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_RESETPVE_MAX1 = "今日次数已用完"; // from the name
    public const string VIP_GETREDPACK_MAX = "今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_GETREDPACK_MAX1 = "今日次数已用完"; // from the name
    public const string VIP_BUYPVPCOUNT_MAX = "购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_BUYPVPCOUNT_MAX1 = "购买今日次数已用完"; // from the name
    public const string VIP_BUYSKILLROB_MAX = "购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_BUYSKILLROB_MAX1 = "购买今日次数已用完"; // from the name
    public const string VIP_BUYSHOPREFRESH_MAX = "购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_BUYSHOPREFRESH_MAX1 = "购买今日次数已用完"; // from the name
    public const string VIP_EXCHANGECRYSTAL_MAX = "今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_EXCHANGECRYSTAL_MAX1 = "今日次数已用完"; // from the name
    public const string VIP_BUYCHEST_MAX = "购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_BUYCHEST_MAX1 = "购买今日次数已用完"; // from the name
    public const string VIP_BUYTRAIL_MAX = "购买今日次数已用完，提升VIP等级可获得更多次数"; // from the name
    public const string VIP_BUYTRAIL_MAX1 = "购买今日次数已用完"; // from the name

    public const string SystemDateTime_Text_Unknown = "未知";
    public const string SystemDateTime_Text_RightNow = "刚刚";
    public const string SystemDateTime_Text_Minute = "{0}分钟前";
    public const string SystemDateTime_Text_Hour = "{0}小时前";
    public const string SystemDateTime_Text_Day = "{0}天前";
    public const string SystemDateTime_Text_Month = "{0}月前";
    public const string SystemDateTime_Text_Year = "{0}年前";
    public const string SystemDateTime_UINT_Minute = "{0}分钟";
    public const string SystemDateTime_UINT_Hour = "{0}小时";
    public const string SystemDateTime_UINT_Day = "{0}天";
    public const string SystemDateTime_UINT_Month = "{0}月";
    public const string SystemDateTime_UINT_Year = "{0}年";

    public const string UI_Operation_Activity_NotOpen = "活动尚未开启"; // from the name
    public const string UI_Operation_Activity_NetwordError = "网络异常，请稍后尝试"; // from the name
    public const string UI_Operation_Activity_Error = "活动出错了"; // from the name
    public const string UI_Operation_Activity_BagFull = "活动背包已满"; // from the name
    public const string UI_Operation_Activity_Growth_Confirm = "活动成长基金请确认"; // from the name
    public const string UI_Operation_Activity_Growth_Level = "活动成长基金提示"; // from the name
    public const string UI_Operation_Activity_Growth_Bonus = "活动成长基金提示"; // from the name
    public const string UI_Operation_Activity_Growth_Success = "活动成长基金成功"; // from the name
    public const string UI_Operation_Activity_Growth_Crystal_NotEnough = "钻石不足"; // from the name
    public const string UI_Operation_Activity_Growth_VIPLevel_NotEnough = "活动成长基金VIP等级不足"; // from the name
    public const string UI_Operation_Activity_Growth_VIPLevel_AlreadyOpen = "活动成长基金已经开启"; // from the name
    public const string UI_Operation_Activity_Growth_VIPLevel_Error = "活动成长基金出错了"; // from the name
    public const string UI_Operation_Activity_GrowthPick_VIPLevel_LevelLess = "等级不足"; // from the name
    public const string UI_Operation_Activity_GrowthPick_VIPLevel_AlreadyPick = "活动已经领取过了"; // from the name
    public const string UI_Operation_Activity_GrowthPick_VIPLevel_Error = "活动领取出错了"; // from the name
    public const string UI_Operation_Activity_GrowthPick_Success = "活动领取成功"; // from the name
    public const string UI_Operation_Activity_YCS_Timeless = "次数不足"; // from the name
    public const string UI_Operation_Activity_YCS_MoneyLess = "钻石不足"; // from the name
    public const string UI_Operation_Activity_YCS_Notifications = "活动摇钱树提示"; // from the name
    public const string UI_Operation_Activity_YCS_HaveChance = "活动摇钱树还有机会"; // from the name
    public const string UI_Operation_Activity_YCS_NoChance = "活动摇钱树没有机会了"; // from the name
    public const string UI_Operation_Activity_YCS_Success = "活动摇钱树成功"; // from the name
    public const string UI_Operation_Activity_YCS_Timeleft = "活动摇钱树提示"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Text_Buy = "活动购买：{0}"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Text_Timeout = "活动聚宝盆已超时"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Text_DayLeft = "活动聚宝盆：{0}"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Success = "活动聚宝盆成功"; // from the name
    public const string UI_Operation_Activity_Cornucopia_MoneyLess = "钻石不足"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Timeout = "活动聚宝盆已超时"; // from the name
    public const string UI_Operation_Activity_Cornucopia_AlreadyOpen = "活动聚宝盆已经开启"; // from the name
    public const string UI_Operation_Activity_Cornucopia_NotOpen = "活动聚宝盆尚未开启"; // from the name
    public const string UI_Operation_Activity_Cornucopia_Error = "活动聚宝盆出错了"; // from the name
    public const string UI_Operation_Activity_CornucopiaPick_AlreadyPick = "活动已经领取过了"; // from the name
    public const string UI_Operation_Activity_CornucopiaPick_Error = "活动领取出错了"; // from the name
    public const string UI_Operation_Activity_CornucopiaReview_Day = "活动聚宝盆提示"; // from the name
    public const string UI_Operation_Activity_CornucopiaReview_TimeLeft = "活动聚宝盆提示"; // from the name
    public const string UI_Operation_Activity_RechargeReward_AlreadyPick = "活动已经领取过了"; // from the name
    public const string UI_Operation_Activity_RechargeReward_Error = "活动奖励出错了"; // from the name
    public const string UI_Operation_Activity_RechargeReward_Info = "活动奖励提示"; // from the name
    public const string UI_Operation_Activity_RechargeReward_TotalInfo = "活动奖励提示"; // from the name
    public const string UI_Operation_Activity_GrandTotal_AlreadyPick = "活动已经领取过了"; // from the name
    public const string UI_Operation_Activity_GrandTotal_Error = "活动累计消费出错了"; // from the name
    public const string UI_Operation_Activity_GrandTotal_TitleInfo = "活动累计消费：{0}"; // from the name
    public const string UI_Operation_Activity_GrandTotal_ExInfo = "活动累计消费提示"; // from the name
    public const string UI_Operation_Activity_GrandTotal_CostNotEnough = "活动累计消费提示"; // from the name

    public const string UI_Open_Server_Time_Count_Down = "开服活动时间提示"; // from the name
    public const string UI_Open_Server_Over = "开服活动已经结束"; // from the name
    public const string UI_Open_Server_Navigate_Fail = "开服活动失败"; // from the name
    public const string UI_Open_Server_SignDay_Not_Meet = "开服活动报名签到天数不足"; // from the name
    public const string UI_Open_Server_OpenServerInfo_Fail = "开服活动信息失败"; // from the name
    public const string UI_Open_Server_OpenServerInfo_ActivityClose = "开服活动信息活动已结束"; // from the name
    public const string UI_Open_Server_RewardPick_Fail = "开服活动领取失败"; // from the name
    public const string UI_Open_Server_RewardPick_ActivityClose = "开服活动领取活动已结束"; // from the name
    public const string UI_Open_Server_RewardPick_AlreadyPick = "开服活动已经领取过了"; // from the name
    public const string UI_Open_Server_RewardPick_IndexOutOfRange = "开服活动领取序号超出范围"; // from the name
    public const string UI_Open_Server_ShopBuy_Fail = "开服活动商店失败"; // from the name
    public const string UI_Open_Server_ShopBuy_IdError = "开服活动商店编号错误"; // from the name
    public const string UI_Open_Server_ShopBuy_CountError = "开服活动商店数量错误"; // from the name
    public const string UI_Open_Server_ShopBuy_MoneyLess = "钻石不足"; // from the name
    public const string UI_Open_Server_ShopBuy_TimesLess = "次数不足"; // from the name
    public const string UI_Open_Server_ShopBuy_VipLess = "开服活动商店VIP等级不足"; // from the name
    public const string UI_Open_Server_TaskPick_ActivityClose = "开服活动任务活动已结束"; // from the name
    public const string UI_Open_Server_TaskPick_Fail = "开服活动任务失败"; // from the name
    public const string UI_Open_Server_TaskPick_TaskIdError = "开服活动任务编号错误"; // from the name

    public const string UI_Guild_PlayerGuildInfo = "公会信息提示"; // from the name
    public const string UI_Guild_Shackle_Free = "公会提示"; // from the name
    public const string UI_Guild_Title_Indicator = "公会：{0}"; // from the name
    public const string UI_Guild_Party_PresidentContribution = "公会派对提示"; // from the name
    public const string UI_Guild_Party_Additional_Energy = "公会体力提示"; // from the name
    public const string UI_Guild_Party_Participation = "公会派对提示"; // from the name
    public const string UI_Guild_Party_PresidentName = "公会派对提示"; // from the name
    public const string UI_Guild_Party_Not_President = "公会派对只有会长可以操作"; // from the name
    public const string UI_Guild_Party_Fail = "公会派对失败"; // from the name
    public const string UI_Guild_Party_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Party_Start_Fail = "公会派对失败"; // from the name
    public const string UI_Guild_Party_Start_IdError = "公会派对编号错误"; // from the name
    public const string UI_Guild_Party_Start_MoneyLess = "钻石不足"; // from the name
    public const string UI_Guild_Party_Start_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Party_Start_NoPower = "公会派对您没有权限"; // from the name
    public const string UI_Guild_Party_Start_StartAlready = "公会派对已经开始了"; // from the name
    public const string UI_Guild_Party_Pick_Fail = "公会派对失败"; // from the name
    public const string UI_Guild_Party_Pick_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Party_Pick_NoParty = "公会派对提示"; // from the name
    public const string UI_Guild_Party_Pick_PickAlready = "公会派对已经领取过了"; // from the name
    public const string UI_Guild_Party_Pick_Tip = "公会派对提示"; // from the name
    public const string UI_Guild_Party_Scrolling_Template = "公会派对：{0}"; // from the name
    public const string UI_Guild_Party_Scrolling_Template_President = "公会派对：{0}"; // from the name
    public const string UI_Guild_Party_Scrolling_Template_Makeup = "公会派对：{0}"; // from the name
    public const string UI_Guild_Construction_Fail = "公会建设失败"; // from the name
    public const string UI_Guild_Construction_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Construction_ActiveValue = "公会建设提示"; // from the name
    public const string UI_Guild_Construction_Contribution = "公会建设提示"; // from the name
    public const string UI_Guild_Construction_InSufficient_Gold = "金币不足"; // from the name
    public const string UI_Guild_Construction_InSufficient_Crystal = "钻石不足"; // from the name
    public const string UI_Guild_Construction_Donate_Fail = "公会建设失败"; // from the name
    public const string UI_Guild_Construction_Donate_IdError = "公会建设编号错误"; // from the name
    public const string UI_Guild_Construction_Donate_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Construction_Scrolling_Template = "公会建设：{0}"; // from the name
    public const string UI_Guild_Mission_Nav_Fail = "公会任务失败"; // from the name
    public const string UI_Guild_Mission_Fail = "公会任务失败"; // from the name
    public const string UI_Guild_Mission_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Mission_TaskPick_Fail = "公会任务失败"; // from the name
    public const string UI_Guild_Mission_TaskPick_IndexOutOfRange = "公会任务序号超出范围"; // from the name
    public const string UI_Guild_Mission_TaskPick_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Mission_TaskPick_ValueLess = "公会任务数值不足"; // from the name
    public const string UI_Guild_Mission_TaskPick_PickAlready = "公会任务已经领取过了"; // from the name
    public const string UI_Guild_Shop_Preview_Title_From_To = "公会商店：{0}"; // from the name
    public const string UI_Guild_Create_NameEmpty = "公会创建为空"; // from the name
    public const string UI_Guild_Create_AlreadyHave = "创建您已经加入了公会"; // from the name
    public const string UI_Guild_Create_MoneyLess = "钻石不足"; // from the name
    public const string UI_Guild_Create_NameTooLong = "公会创建名字太长"; // from the name
    public const string UI_Guild_Create_NameUsed = "公会创建名字已被使用"; // from the name
    public const string UI_Guild_Create_HasSensitiveWord = "公会创建含有敏感词"; // from the name
    public const string UI_Guild_Create_InCd = "公会创建正在冷却中"; // from the name
    public const string UI_Guild_Create_Sucess = "公会创建成功"; // from the name
    public const string UI_Guild_NoGuild_InServer = "您还没有加入公会"; // from the name
    public const string UI_Guild_Activity_Join = "公会加入提示"; // from the name
    public const string UI_Guild_Activity_Leave = "公会提示"; // from the name
    public const string UI_Guild_Activity_Promote = "公会升职提示"; // from the name
    public const string UI_Guild_Activity_Transfer = "公会转让提示"; // from the name
    public const string UI_Guild_Activity_Demote = "公会降职提示"; // from the name
    public const string UI_Guild_Activity_Kick = "公会踢出提示"; // from the name
    public const string UI_Guild_Rank_PresentName = "公会排名提示"; // from the name
    public const string UI_Guild_Rank_Activity = "公会排名提示"; // from the name
    public const string UI_Guild_Rank_MemberCount = "公会排名提示"; // from the name
    public const string UI_Guild_Rank_Request_Error = "公会排名出错了"; // from the name
    public const string UI_Guild_Rank_Request_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Rank_Request_NoResult = "公会排名没有结果"; // from the name
    public const string UI_Guild_Rank_SuccName = "公会排名成功"; // from the name
    public const string UI_Guild_Rank_Batter_NoResult = "公会排名没有结果"; // from the name
    public const string UI_Guild_Skill_Level = "公会技能提示"; // from the name
    public const string UI_Guild_Skill_Fail = "公会技能失败"; // from the name
    public const string UI_Guild_Skill_BuffIdError = "公会技能编号错误"; // from the name
    public const string UI_Guild_Skill_ContributionLess = "技能公会贡献不足"; // from the name
    public const string UI_Guild_Skill_GuildLevelLess = "技能公会等级不足"; // from the name
    public const string UI_Guild_Skill_IsFull = "公会技能已满"; // from the name
    public const string UI_Guild_Skill_Previous_Not_Full = "公会技能前一级尚未满级"; // from the name
    public const string UI_Guild_Skill_MoneyLess = "钻石不足"; // from the name
    public const string UI_Guild_Skill_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Search_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Search_InputEmpty = "公会搜索为空"; // from the name
    public const string UI_Guild_Search_GuildNotFound = "公会搜索没有找到"; // from the name
    public const string UI_Guild_AlreadyHasGuild = "您已经加入了公会"; // from the name
    public const string UI_Guild_RankRewardTip = "公会排名提示"; // from the name
    public const string UI_Guild_Apply_Success = "公会申请成功"; // from the name
    public const string UI_Guild_Apply_GuildFull = "申请公会人数已满"; // from the name
    public const string UI_Guild_Apply_IdWrong = "公会申请编号错误"; // from the name
    public const string UI_Guild_Apply_InCd = "公会申请正在冷却中"; // from the name
    public const string UI_Guild_Apply_JoinAlready = "申请已经加入公会"; // from the name
    public const string UI_Guild_Apply_JoinFull = "申请公会人数已满"; // from the name
    public const string UI_Guild_BatterResultISNull = "公会提示"; // from the name
    public const string UI_Guild_Recruit_Success = "公会招募成功"; // from the name
    public const string UI_Guild_CostConfirmation_Rename = "公会改名确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_ChangeIcon = "公会更换徽章确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_RecruitBroadcast = "公会招募确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_LeaderQuit = "公会退出确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_MemberQuit = "公会退出确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_AddFriend = "公会好友确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_DeleteFriend = "公会好友确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_Promote = "公会升职确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_Demote = "公会降职确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_Transfer = "公会转让确定要这样做吗？"; // from the name
    public const string UI_Guild_CostConfirmation_Kick = "公会踢出确定要这样做吗？"; // from the name
    public const string UI_Guild_SuccessMsg_Promote = "公会升职成功"; // from the name
    public const string UI_Guild_SuccessMsg_Demote = "公会降职成功"; // from the name
    public const string UI_Guild_SuccessMsg_Transfer = "公会转让成功"; // from the name
    public const string UI_Guild_SuccessMsg_Kick = "公会踢出成功"; // from the name
    public const string UI_Guild_ErrorMsg_FunctionNotDone = "公会留言功能尚未完成"; // from the name
    public const string UI_Guild_ErrorMsg_ChangeIcon_SameAsCurrent = "公会更换徽章与当前相同"; // from the name
    public const string UI_Guild_ErrorMsg_Rename_SameNameWithCurrent = "公会改名与当前名字相同"; // from the name
    public const string UI_Guild_ErrorMsg_Activity_Empty = "公会留言为空"; // from the name
    public const string UI_Guild_ErrorMsg_Activity_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_Activity_Error = "公会留言出错了"; // from the name
    public const string UI_Guild_ErrorMsg_Application_Empty = "公会留言为空"; // from the name
    public const string UI_Guild_ErrorMsg_Application_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_Application_Error = "公会留言出错了"; // from the name
    public const string UI_Guild_ErrorMsg_NeedPowerLeader = "公会留言需要会长权限"; // from the name
    public const string UI_Guild_ErrorMsg_NeedPowerLeaderViceLeader = "公会留言需要会长或副会长权限"; // from the name
    public const string UI_Guild_ErrorMsg_JoinAccept_Error = "公会批准加入出错了"; // from the name
    public const string UI_Guild_ErrorMsg_JoinAccept_NoPlayer = "公会批准加入找不到该玩家"; // from the name
    public const string UI_Guild_ErrorMsg_JoinAccept_HasGuildAlready = "批准加入对方已有公会"; // from the name
    public const string UI_Guild_ErrorMsg_JoinAccept_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_JoinAccept_Full = "公会批准加入出错了"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_NoPower = "公会留言您没有权限"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_MoneyLess = "钻石不足"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_SensitiveWord = "公会留言含有敏感词"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_NameUsed = "公会留言名字已被使用"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_Error = "公会留言出错了"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_NameTooLong = "公会留言名字太长"; // from the name
    public const string UI_Guild_ErrorMsg_GuildInfoChange_NameEmpty = "公会留言为空"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_Error = "公会退出出错了"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_IsPresident = "会长不能退出公会"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_GuildHasNoPlayer = "公会退出找不到该玩家"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_NoPower = "公会退出您没有权限"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_InCdQuit = "退出公会后冷却中"; // from the name
    public const string UI_Guild_ErrorMsg_Quit_InCdKick = "被踢出公会后冷却中"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_Error = "公会升职出错了"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_IsNotLeader = "公会升职您不是会长"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_VicePresidentFull = "公会升职副会长人数已满"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_PositionAlready = "公会升职对方已是该职位"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_TargetIdWrong = "公会升职编号错误"; // from the name
    public const string UI_Guild_ErrorMsg_Promote_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_Transfer_Error = "公会转让出错了"; // from the name
    public const string UI_Guild_ErrorMsg_Transfer_IsNotLeader = "公会转让您不是会长"; // from the name
    public const string UI_Guild_ErrorMsg_Transfer_TargetIsNotVicePresident = "公会转让对方不是副会长"; // from the name
    public const string UI_Guild_ErrorMsg_Transfer_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_ErrorMsg_Recruit_NoGuild = "您还没有加入公会"; // from the name
    public const string UI_Guild_Pk_ServerText = "公会战提示"; // from the name
    public const string UI_Guild_Pk_NameAndServer = "公会战提示"; // from the name
    public const string UI_Guild_Pk_NextSignTime = "公会战提示"; // from the name
    public const string UI_Guild_Pk_SignCount = "公会战提示"; // from the name
    public const string UI_Guild_Pk_SignFightTime = "公会战提示"; // from the name
    public const string UI_Guild_Pk_MatchTargetTime = "公会战提示"; // from the name
    public const string UI_Guild_Pk_1stTurnTime = "公会战提示"; // from the name
    public const string UI_Guild_Pk_2ndTurnTime = "公会战提示"; // from the name
    public const string UI_Guild_Pk_AlreadyJoin = "公会加入已经报名"; // from the name
    public const string UI_Guild_Pk_NoTarget = "公会战没有对手"; // from the name
    public const string UI_Guild_Pk_MoneyLess = "钻石不足"; // from the name
    public const string UI_Guild_Pk_NoNeedReborn = "公会战无需复活"; // from the name
    public const string UI_Guild_Pk_RebornSuccess = "公会战复活成功"; // from the name
    public const string UI_Guild_Pk_RebornStoneNotEnough = "公会战复活石不足"; // from the name
    public const string UI_Guild_Pk_Load_NeedReborn = "公会战需要先复活"; // from the name
    public const string UI_Guild_Pk_Load_PosFull = "公会战位置已满"; // from the name
    public const string UI_Guild_Pk_Unload_PosNotSelf = "公会战该位置不是自己的"; // from the name
    public const string UI_Guild_Pk_LineScore = "公会战提示"; // from the name
    public const string UI_Guild_Pk_PickRewardFail = "公会战失败"; // from the name
    public const string UI_Guild_Pk_PickRewardSuccess = "公会战成功"; // from the name
    public const string UI_Guild_Pk_NoFight = "公会战暂无战斗"; // from the name
    public const string UI_Guild_Pk_ReviveDialog = "公会战提示"; // from the name
    public const string UI_Guild_Pk_ReviveTap = "公会战提示"; // from the name
    public const string UI_Guild_RankLevelText = "公会排名提示"; // from the name
    public const string UI_Guild_RankLevelRankText = "公会排名提示"; // from the name
    public const string UI_Guild_RankScoreText = "公会排名提示"; // from the name
    public const string UI_Guild_RankRewardReviewTitle = "公会排名提示"; // from the name
    public const string UI_Guild_NoRankWaring = "公会暂无排名"; // from the name
    public const string UI_Guild_NoBatterWaring = "公会暂无战斗"; // from the name
    public const string UI_Guild_Turn1 = "公会提示"; // from the name
    public const string UI_Guild_Turn2 = "公会提示"; // from the name
    public const string UI_Guild_BatterResultMemberListNoIn = "公会提示"; // from the name
    public const string UI_Guild_ChangeNoticeDenied = "公会没有权限修改"; // from the name
    public const string UI_Guild_ChangeNoticeSuccess = "公会成功"; // from the name
    public const string UI_Guild_Developing = "功能开发中，敬请期待"; // from the name

    public const string UI_Makyou_N_Percent = "跨服联赛提示"; // from the name
    public const string UI_Makyou_N_Rank = "跨服联赛排名提示"; // from the name
    public const string UI_Makyou_N_Number = "跨服联赛提示"; // from the name
    public const string UI_Makyou_N_Times = "跨服联赛时间提示"; // from the name
    public const string UI_Makyou_N_Rounds = "跨服联赛提示"; // from the name
    public const string UI_Makyou_ServerNo = "跨服联赛提示"; // from the name
    public const string UI_Makyou_ServerNo2 = "跨服联赛提示"; // from the name
    public const string UI_Makyou_OpponentName = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_Win_Rate = "跨服联赛提示"; // from the name
    public const string UI_Makyou_Opponent_Desc = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_Playoffs_Date = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_Playoffs_Top2 = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_Playoffs_Top4 = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_Playoffs_Top8 = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_Playoffs_Time = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_CountDown_Display = "跨服联赛提示"; // from the name
    public const string UI_Makyou_CountDown_Display2 = "跨服联赛提示"; // from the name
    public const string UI_Makyou_Playoffs_Next_Round = "跨服联赛季后赛提示"; // from the name
    public const string UI_Makyou_ComboWin = "跨服联赛提示"; // from the name
    public const string UI_Makyou_ScoreChangeIncrease = "跨服联赛提示"; // from the name
    public const string UI_Makyou_ScoreChangeDecrease = "跨服联赛提示"; // from the name
    public const string UI_Makyou_ChallengeTimesLeft = "跨服联赛挑战次数提示"; // from the name
    public const string UI_Makyou_Playoff_Congratulations = "[000000]恭喜您在常规赛中脱颖而出，[-]\n[000000]排名[-][6f270a]第{0}位[-][000000]，成功入选[-][6f270a]季后赛[-][000000]！[-]\n[000000]期待您的出色表现[-]";
    public const string UI_Makyou_ChangeOpponent_Reset_CD_Confirmation = "跨服联赛对手正在冷却中"; // from the name
    public const string UI_Makyou_ChangeOpponent_No_ResetTimes = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_ChangeOpponent_No_ResetTimes_VipMax = "跨服联赛对手已达VIP最高等级"; // from the name
    public const string UI_Makyou_ChangeOpponent_ResetTimesLeft = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_ChangeOpponent_No_ChallengeTimes = "跨服联赛挑战次数提示"; // from the name
    public const string UI_Makyou_ChangeOpponent_No_BuyTimes = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_ChangeOpponent_No_BuyTimes_VipMax = "跨服联赛对手已达VIP最高等级"; // from the name
    public const string UI_Makyou_ChangeOpponent_BuyTimesLeft = "跨服联赛对手提示"; // from the name
    public const string UI_Makyou_RegularSeason_Finished = "跨服联赛已完成"; // from the name
    public const string UI_Makyou_RankLevelScoreLb = "跨服联赛排名提示"; // from the name
    public const string UI_Makyou_Sent_to_Mail = "跨服联赛邮件提示"; // from the name
    public const string UI_Makyou_Regular_Not_Open = "跨服联赛尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_Info_Error = "跨服联赛留言出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_NoMore_FightChance = "跨服联赛留言出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_NoOpponents = "跨服联赛没有对手"; // from the name
    public const string UI_Makyou_ErrorMsg_NoInfo = "跨服联赛留言暂无信息"; // from the name
    public const string UI_Makyou_ErrorMsg_NoHistoryInfo = "跨服联赛留言暂无历史信息"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonInfo_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonInfo_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonInfo_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonTarget_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonTarget_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonTarget_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonTarget_InCd = "正在CD中";
    public const string UI_Makyou_ErrorMsg_CrossPersonTarget_ForceChangeButNoTarget = "已强制刷新但是没有符合条件的对手";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_CdIsOver = "CD已结束，无需重置";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_MaxCount = "已达今日重置次数上限";
    public const string UI_Makyou_ErrorMsg_CrossPersonClearChangeCd_MoneyLess = "钻石不足";
    public const string UI_Makyou_ErrorMsg_CrossPersonBattle_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonBattle_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonBattle_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonBattle_TargetIdError = "查找不到该对手";
    public const string UI_Makyou_ErrorMsg_CrossPersonBattle_BattleCountMax = "挑战次数已用完";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_HasRemainBattleCount = "挑战次数尚未用完，无需购买";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_BuyMaxCount = "已达今日购买挑战次数上限";
    public const string UI_Makyou_ErrorMsg_CrossPersonBuyBattleCount_MoneyLess = "钻石不足";
    public const string UI_Makyou_ErrorMsg_CrossPersonPickBattleReward_Error = "跨服联赛留言出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPickBattleReward_NotOpen = "跨服联赛留言尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPickBattleReward_LevelLess = "等级不足"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPickBattleReward_PickNotEnable = "跨服联赛留言没有可供领取的奖励"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPickScoreRanking_Error = "信息获取失败";
    public const string UI_Makyou_ErrorMsg_CrossPersonPickScoreRanking_NotOpen = "魔强统一战尚未开启";
    public const string UI_Makyou_ErrorMsg_CrossPersonPickScoreRanking_LevelLess = "等级不够";
    public const string UI_Makyou_ErrorMsg_CrossPersonPickScoreRanking_PickNotEnable = "没有可供领取的奖励";
    public const string UI_Makyou_ErrorMsg_CrossPersonPLayoffInfo_Error = "跨服联赛留言出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPLayoffInfo_DataCheckError = "跨服联赛留言数据校验失败"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPLayoffInfo_NotOpen = "跨服联赛留言尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBattleReport_Error = "跨服联赛战报出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBattleReport_NotOpen = "跨服联赛战报尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBattleReport_IndexError = "跨服联赛战报序号错误"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_Error = "跨服联赛季后赛出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_NotOpen = "跨服联赛季后赛尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_MoneyLess = "钻石不足"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_IndexError = "跨服联赛季后赛序号错误"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_StatusNotMatch = "跨服联赛季后赛状态不符"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBet_IsAlreadyBet = "跨服联赛季后赛已经竞猜过了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBetRanking_Error = "跨服联赛排名出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffBetRanking_NotOpen = "跨服联赛排名尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffGetFormation_Error = "跨服联赛季后赛出错了"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffGetFormation_NotOpen = "跨服联赛季后赛尚未开启"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffGetFormation_LevelLess = "等级不足"; // from the name
    public const string UI_Makyou_ErrorMsg_CrossPersonPlayoffGetFormation_IdError = "跨服联赛季后赛编号错误"; // from the name
    public const string UI_Makyou_CrossPersonBeAttack = "跨服联赛提示"; // from the name
    public const string UI_Makyou_CrossPersonIsAttack = "跨服联赛提示"; // from the name
    public const string UI_Makyou_change_SucccText = "跨服联赛成功"; // from the name
    public const string UI_Makyou_change_ScoreText = "跨服联赛提示"; // from the name
    public const string UI_Makyou_Rank_ScoreText = "跨服联赛排名提示"; // from the name
    public const string UI_Makyou_change_LeftText = "跨服联赛提示"; // from the name
    public const string UI_Makyou_Batter_report_Area = "跨服联赛区域提示"; // from the name
    public const string UI_Makyou_Batter_report_Round = "跨服联赛提示"; // from the name

    public const string UI_CardStrength_GasNullCard = "卡牌提示"; // from the name

    /// <summary>By skill rarity 0 to 4.</summary>
    public static readonly string[] UI_Leader_Skill_Colors = ["[d0d0d0]", "[64e64e]", "[47d0f7]", "[bd82ff]", "[ffc000]"];

    /// <summary>The dark colour tags by rarity.</summary>
    public static readonly string[] ArrayEditor_RarityColors = ["[4d4d4d]", "[347519]", "[194cab]", "[8d3593]", "[a76416]", "[be2d2d]"];

    /// <summary>By bond attribute type minus 1.</summary>
    public static readonly string[] UI_Coupling_Elements = ["生命", "攻击", "防御", "精神", "速度", "暴击", "抗暴击", "追击", "抗追击", "闪避", "抗闪避", "格挡", "抗格挡"];

    /// <summary>By area number minus 1.</summary>
    public static readonly string[] UI_PVE_AreaNumber = ["第一章", "第二章", "第三章", "第四章", "第五章", "第六章", "第七章", "第八章", "第九章"];

    /// <summary>Three groups for heroes, gear and skills, each led by an empty entry and "全部".</summary>
    public static readonly string[] UI_IllustDict_FilterNames = ["", "全部", "大骑士", "剑术师", "格斗家", "魔导士", "", "全部", "头部", "武器", "防具", "饰品", "", "全部", "队长", "援助", "被动", "必杀", ""];

    /// <summary>By VIP multiplier 0 to 20.</summary>
    public static readonly string[] UI_AccSign_VIP_factor_Chs = ["", "一", "双", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二", "十三", "十四", "十五", "十六", "十七", "十八", "十九", "二十"];

    public static readonly string[] CardTypeNames = ["战斗卡", "经验卡", "金币卡"];

    public static readonly string[] CardProfessionNames = ["大骑士", "剑术师", "格斗家", "魔导士"];

    /// <summary>By skill type Leader..Initiative.</summary>
    public static readonly string[] SkillTypeNames = ["队长", "援助", "被动", "必杀"];

    /// <summary>By gear slot.</summary>
    public static readonly string[] GearSlotNames = ["头部", "武器", "防具", "饰品"];

    /// <summary>By main property type 1..4, at index type - 1.</summary>
    public static readonly string[] GearMainPropertyNames = ["生命", "攻击", "防御", "精神"];

    /// <summary>By guild post number.</summary>
    public static readonly string[] UI_Guild_Posts = ["", "普通成员", "副会长", "会长"];

    public static readonly string[] UI_Guild_Jobs = ["", "", "[副会长]", "[会长]  "];

    public static readonly string[] UI_Guild_Construction_Names = ["简约装修", "时尚装潢", "豪华设计"];

    /// <summary>By league division; 0 is none.</summary>
    public static readonly string[] UI_Makyou_Levels = ["", "青铜组I", "青铜组II", "青铜组III", "白银组I", "白银组II", "白银组III", "黄金组I", "黄金组II", "黄金组III", "钻石组I", "钻石组II", "钻石组III"];

    /// <summary>By playoff round; 6 to 9 are empty.</summary>
    public static readonly string[] UI_Makyou_Playoffs_Number_Chs = ["", "一", "二", "三", "四", "五", "", "", "", "", "十"];
}
