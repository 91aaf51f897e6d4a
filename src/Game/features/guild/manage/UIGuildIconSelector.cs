/*
 * Offers the guild icons in a grid and buys a change to the chosen one. DoInit loads the icons and
 * routes their selection to Choose, which asks about the price and sends a GuildChangeIconOp after
 * the OK. Success updates the shared GuildData, raises E_IconChanged and closes the popup; failure
 * leaves it open. Post and diamonds are checked by UIGuildSettings before it opens this popup, not
 * here.
 */
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Entry;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>Changing the guild's icon: the sixteen icons with the current one checked; another one is asked about its price.</summary>
public sealed class UIGuildIconSelector : OrlinUIBase
{
    public const string TemplateName = "UIGuildIconSelector", IconTemplate = "UIGuildIcon";
    const string Question = "[000000]更换公会会标需花费[-]/crystal[872812]{0}[-]/return[000000]是否继续？[-]";

    public Grid? grid;
    public Button? CloseBtn;
    public Action<int>? E_IconChanged;

    readonly List<GuildIcon> icons = [];

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
        // Icon numbers start at 1 and include the maximum. With guild icon 3, the third is
        // checked; without a guild the comparison is false throughout and none is.
        for (var i = 1; i <= GuildData.GuildIconNumMax; i++)
        {
            var icon = UILoader.Load<GuildIcon>(IconTemplate, MirelConst.RESTYPE_GUILD, grid?.Object ?? Object);
            if (icon is null) continue;
            icon.SetIndex(i, i == GuildData.MyGuild?.Icon);
            icon.E_OnSelect = Choose;
            icons.Add(icon);
        }
        grid?.Reposition();
    }

    public void Choose(int index)
    {
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError("Error occured when trying to change guild icon: GuildData.MyGuild is null", GuildTools.Category);
            return;
        }
        if (index == guild.Icon)
        {
            HomeFeatures.Toast("选择的公会图标与当前图标相同，无需付费更改");
            return;
        }
        GuildPopup.Ask(Utility.F(Question, GuildConfig.ChangeIconCost), () =>
        {
            var op = new GuildChangeIconOp(index);
            op.Do(_ =>
            {
                if (!op.Succeeded) return;
                if (GuildData.MyGuild is { } mine) mine.Icon = index;
                GuildData.NeedRefreshInfoPage = true;
                // Raised before the popup is destroyed, because DoDispose drops the handler.
                DelegateX.InvokeSafely(E_IconChanged, index);
                Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
            }, null);
        });
    }

    protected override void DoDispose()
    {
        E_IconChanged = null;
        foreach (var icon in icons) EngineObject.Destroy(icon.Object);
        icons.Clear();
    }
}
