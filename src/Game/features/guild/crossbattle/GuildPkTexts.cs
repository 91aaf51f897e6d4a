using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle;

/// <summary>
/// The toasts of the battle's replies: the codes every reply shares (0 "发生错误", 2 "暂无公会", 3 "公会等级不足"),
/// then the reply's own; a code without a text logs the reply's line with the code's name and shows "发生错误".
/// </summary>
public static class GuildPkTexts
{
    public const string Error = "发生错误";

    /// <summary>Shows the text of a refused reply; a missing reply shows the error text.</summary>
    public static void Refused<TCode>(TCode? code, string logLine, Func<TCode, string?>? own = null, string? levelText = null, bool levelKnown = true) where TCode : struct, Enum
    {
        if (code is not { } c)
        {
            HomeFeatures.Toast(Error);
            return;
        }
        var text = own?.Invoke(c) ?? Convert.ToInt32(c, System.Globalization.CultureInfo.InvariantCulture) switch
        {
            0 => Error,
            2 => "暂无公会",
            3 when levelKnown => levelText ?? "公会等级不足",
            _ => null,
        };
        if (text is null)
        {
            DebugLog.LogError(logLine + c, GuildPkData.Category);
            text = Error;
        }
        if (text.Length > 0) HomeFeatures.Toast(text);
    }

    public static string WarTip => GuildConfig.Text("GuildWarTip");
}
