namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The board texts of the campaign's refusals, one per reply code.</summary>
public static class PveCodes
{
    static GlobalManager? Global => GlobalManager.Instance;

    public static string BattleText(S2CDuplicateBattleAck.ResultCode code) => code switch
    {
        S2CDuplicateBattleAck.ResultCode.Error => "发生错误",
        S2CDuplicateBattleAck.ResultCode.TimesLess => "挑战次数不足",
        S2CDuplicateBattleAck.ResultCode.PrevDuplicateIsNotOpen => "前置关卡未开启",
        S2CDuplicateBattleAck.ResultCode.EnergyLess => "体力不足",
        S2CDuplicateBattleAck.ResultCode.SweepNotMaxStar => "未满星关卡不能扫荡",
        S2CDuplicateBattleAck.ResultCode.RemailSweepCountLess => "扫荡次数不足",
        S2CDuplicateBattleAck.ResultCode.SweepMoneyLess => "免费扫荡次数已用完",
        _ => "当前操作产生未知错误",
    };

    public static string BuyBackText(S2CDuplicateBuyLimitTimesAck.ResultCode code) => code switch
    {
        S2CDuplicateBuyLimitTimesAck.ResultCode.BuyTimesIsMax => "副本购买次数已达上限",
        S2CDuplicateBuyLimitTimesAck.ResultCode.MoneyLess => "钻石不足",
        S2CDuplicateBuyLimitTimesAck.ResultCode.DuplicateUsedIsNotMax => "副本可用使用次数未满",
        _ => "购买副本次数失败",
    };

    /// <summary>One board with the text; the board queue shows it after any board already waiting.</summary>
    public static void Show(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>Adds to today's count of a level, creating the entry.</summary>
    public static void AddDaily(Dictionary<int, int> daily, int duplicationId, int count) =>
        daily[duplicationId] = daily.GetValueOrDefault(duplicationId) + count;
}
