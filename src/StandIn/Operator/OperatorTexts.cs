namespace StandIn.Operator;

/// <summary>The stand-in operator's user agreement and privacy policy, as its text host serves them.</summary>
public static class OperatorTexts
{
    public const string Agreement =
        "用户协议\n\n" +
        "一、欢迎来到游戏。进入游戏即表示您已阅读并同意本协议。\n" +
        "二、请妥善保管您的账号与密码，因您保管不善造成的损失由您自行承担。\n" +
        "三、请勿使用外挂、脚本或其他非正常手段进行游戏。\n" +
        "四、游戏中的虚拟物品仅限在游戏内使用。\n" +
        "五、本协议的最终解释权归运营方所有。";

    public const string Privacy =
        "隐私协议\n\n" +
        "一、我们仅收集运行游戏所必需的信息，例如设备标识与游戏数据。\n" +
        "二、您的信息仅用于提供游戏服务，不会出售给任何第三方。\n" +
        "三、您可以随时联系客服查询、更正或删除您的信息。\n" +
        "四、我们采取合理的安全措施保护您的信息。";
}
