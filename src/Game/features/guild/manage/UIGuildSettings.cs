/*
 * Shows the guild's name, icon and change prices, and opens the popups that change them. DoPrepare
 * fills the display from GuildData and GuildConfig. Both modify buttons pass through MayChange
 * before their popup opens. When the popup reports a confirmed change, this one updates its own
 * label or sprite and passes the news on through E_OnInfoChange.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>The president's guild settings: the name and the icon, each changed for diamonds through its own popup.</summary>
public sealed class UIGuildSettings : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIGuildSettings";

    /// <summary>
    /// Hides the inherited member, so Name in this class means the label and not the base class's
    /// Name.
    /// </summary>
    public new Label? Name;
    public Label? PriceName, PriceIcon;
    public Sprite? Icon;
    public Button? ModifyNameBtn, ModifyIconBtn, CloseBtn;
    public Action? E_OnInfoChange;

    protected override void DoInit()
    {
        if (ModifyNameBtn is not null) ModifyNameBtn.OnClickEvent = _ => OnButtonModifyNameClick();
        if (ModifyIconBtn is not null) ModifyIconBtn.OnClickEvent = _ => OnButtonModifyIconClick();
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    protected override void DoPrepare()
    {
        Set(Name, GuildData.MyGuild?.Name ?? "");
        // Falls back to icon 1 when there is no guild, since icon numbers begin there.
        Icon?.SpriteName = GuildTools.GetGuildIconSprite(GuildData.MyGuild?.Icon ?? 1);
        Set(PriceName, GuildConfig.ChangeNameCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(PriceIcon, GuildConfig.ChangeIconCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The checks before either change opens: a guild, its president, the diamonds the change costs.</summary>
    static bool MayChange(string missing, int price)
    {
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError(missing, GuildTools.Category);
            return false;
        }
        if (guild.MyPost != Post.President)
        {
            HomeFeatures.Toast("只有会长可操作哟");
            return false;
        }
        // Having exactly the price is enough: with a price of 100, 100 crystals pass and 99 are
        // refused. The change popups don't repeat this check.
        if (Me.PlayerInfo.Crystal < price)
        {
            HomeFeatures.Toast("钻石不足");
            return false;
        }
        return true;
    }

    public void OnButtonModifyNameClick()
    {
        if (!MayChange("GuildSettings: OnButtonModifyNameClick while guild info is null", GuildConfig.ChangeNameCost)) return;
        // Open returns null when the template can't be loaded; there is then nothing to listen to.
        if (GuildPopup.Open<UIGuildRename>(UIGuildRename.TemplateName, Object) is not { } rename) return;
        rename.E_NameChanged = name =>
        {
            // The name comes with the event because DoPrepare, which first filled the label, isn't
            // called again here.
            Set(Name, name);
            DelegateX.InvokeSafely(E_OnInfoChange);
        };
    }

    public void OnButtonModifyIconClick()
    {
        if (!MayChange("GuildSettings: OnButtonModifyIconClick while guild info is null", GuildConfig.ChangeIconCost)) return;
        if (GuildPopup.Open<UIGuildIconSelector>(UIGuildIconSelector.TemplateName, Object) is not { } selector) return;
        // Raised after the server has accepted the icon, so the sprite doesn't change for a
        // cancelled or failed purchase.
        selector.E_IconChanged = icon =>
        {
            Icon?.SpriteName = GuildTools.GetGuildIconSprite(icon);
            DelegateX.InvokeSafely(E_OnInfoChange);
        };
    }

    protected override void DoDispose() => E_OnInfoChange = null;

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
