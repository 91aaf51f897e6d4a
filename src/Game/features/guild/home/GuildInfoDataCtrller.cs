/*
 * Writes a guild's figures into labels and a progress bar, for the player's own guild or a
 * searched one. SetData takes the rows of the current and the next level from the level table, and
 * the page type decides between contribution with progress and the president's name. Labels and
 * sprites that a layout lacks are skipped, so one class can serve layouts with different fields.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>
/// A guild's figures: icon, name, id, level, activity against the next level, members against the level's most,
/// and its notice; on the player's own guild his contribution, on a searched one its president.
/// </summary>
public sealed class GuildInfoDataCtrller : OrlinUIBase
{
    static GuildLevelManager? GuildLevels => GuildLevelManager.Instance;
    static Me Me => Me.Ins;

    public Sprite? Icon, ActiveBar;
    public new Label? Name;
    public Label? GuildId, Level, activeNow, activeMax, memberNow, memberMax, myContribution, presidentName, Notice;
    public Button? ChangeNoticeBtn;
    public Action? E_OnChangeNotice;

    protected override void DoInit()
    {
        // The callback is read at the press, so GuildRootCtrller can assign it before or after
        // Init.
        if (ChangeNoticeBtn is not null) ChangeNoticeBtn.OnClickEvent = _ => E_OnChangeNotice?.Invoke();
    }

    public void SetData(GuildInfo? guild, GuildInfoPageType type)
    {
        // A null guild leaves the figures already shown as they are.
        if (guild is null) return;
        var levels = GuildLevels;
        var row = levels?.GetItemTemplate(guild.Level);
        var next = levels?.GetItemTemplate(guild.Level + 1);
        // Raises the level on the guild object itself, by at most one a call and only on the Info
        // page. At level 3 with 520 activity and a level 4 row of 500, the guild becomes level 4
        // and the bar then measures against level 5; exactly 500 does not raise it.
        if (type == GuildInfoPageType.Info && next is not null && next.LevelExp < guild.Exp)
        {
            guild.Level++;
            row = next;
            next = levels?.GetItemTemplate(guild.Level + 1);
        }
        Icon?.SpriteName = GuildTools.GetGuildIconSprite(guild.Icon);
        Set(Name, guild.Name);
        Set(GuildId, guild.Id.ToString(CultureInfo.InvariantCulture));
        Set(Level, "Lv." + guild.Level);
        Set(activeNow, guild.Exp.ToString(CultureInfo.InvariantCulture));
        Set(memberNow, guild.Members.ToString(CultureInfo.InvariantCulture));
        Set(memberMax, "/" + (row?.MaxCount ?? 0).ToString(CultureInfo.InvariantCulture));
        // Puts the maximum directly behind the current count; it has to follow the Set of
        // memberNow, whose printed width depends on its text.
        if (memberNow is not null && memberMax is not null)
            memberMax.Transform.LocalPosition = memberNow.Transform.LocalPosition + new System.Numerics.Vector3(memberNow.PrintedSize.X, 0, 0);
        if (type == GuildInfoPageType.Info)
        {
            Set(myContribution, Me.PlayerInfo.GuildContribution.ToString(CultureInfo.InvariantCulture));
            if (next is not null)
            {
                Set(activeMax, "/" + next.LevelExp.ToString(CultureInfo.InvariantCulture));
                // Activity 150 against 600 fills a quarter of the bar. A needed amount of zero or
                // less fills it whole and avoids the division.
                if (ActiveBar is not null) ActiveBar.FillAmount = next.LevelExp <= 0 ? 1 : Math.Clamp((float)guild.Exp / next.LevelExp, 0, 1);
            }
            else
            {
                // No next row means the table ends at this level.
                Set(activeMax, "/max");
                if (ActiveBar is not null) ActiveBar.FillAmount = 1;
            }
        }
        else Set(presidentName, guild.PresidentName);
        Set(Notice, guild.Notice);
        // A guild without MyInfo fails the pattern, so the button is hidden there as well.
        ChangeNoticeBtn?.Object.SetActive(guild.MyInfo?.Post is Post.VicePresident or Post.President);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
