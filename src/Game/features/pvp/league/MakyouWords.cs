/*
 * Turns a request's numeric refusal code into a text. Codes 0, 2 and 3 are shared by the requests;
 * from 4 on, the code picks one of the endings the caller passes, and the key built from it is
 * looked up in Texts. Other codes, and keys without an entry, give null.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The league's refusal texts under their word-table keys.</summary>
public static class MakyouWords
{
    public const string Error = "信息获取失败", NotOpen = "魔强统一战尚未开启", LevelLess = "等级不够", MoneyLess = "钻石不足";

    const string Prefix = "UI_Makyou_ErrorMsg_";

    /// <summary>
    /// Keys are the prefix, the request, "_" and the ending, compared exactly. For
    /// "CrossPersonBattle" with the endings "TargetIdError" and "BattleCountMax", code 5 picks
    /// index 1 and finds "挑战次数已用完", so the order of the endings matters.
    /// </summary>
    static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        [Prefix + "CrossPersonTarget_InCd"] = "正在CD中",
        [Prefix + "CrossPersonTarget_ForceChangeButNoTarget"] = "已强制刷新但是没有符合条件的对手",
        [Prefix + "CrossPersonClearChangeCd_CdIsOver"] = "CD已结束，无需重置",
        [Prefix + "CrossPersonClearChangeCd_MaxCount"] = "已达今日重置次数上限",
        [Prefix + "CrossPersonClearChangeCd_MoneyLess"] = MoneyLess,
        [Prefix + "CrossPersonBuyBattleCount_HasRemainBattleCount"] = "挑战次数尚未用完，无需购买",
        [Prefix + "CrossPersonBuyBattleCount_BuyMaxCount"] = "已达今日购买挑战次数上限",
        [Prefix + "CrossPersonBuyBattleCount_MoneyLess"] = MoneyLess,
        [Prefix + "CrossPersonBattle_TargetIdError"] = "查找不到该对手",
        [Prefix + "CrossPersonBattle_BattleCountMax"] = "挑战次数已用完",
        [Prefix + "CrossPersonPickScoreRanking_PickNotEnable"] = "没有可供领取的奖励",
    };

    /// <summary>The text of a request's refusal: the three shared codes, then the request's own endings.</summary>
    public static string? Of(string request, int code, params string[] ownEndings) => code switch
    {
        0 => Error,
        2 => NotOpen,
        3 => LevelLess,
        >= 4 when code - 4 < ownEndings.Length => Texts.GetValueOrDefault(Prefix + request + "_" + ownEndings[code - 4]),
        _ => null,
    };
}
