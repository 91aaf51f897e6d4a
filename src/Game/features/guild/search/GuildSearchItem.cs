/*
 * Shows one guild in the search list and passes clicks on the row to its owner. Hook is called
 * once to wire the clicks, while SetData runs for each new guild; the handlers read the row's
 * current guild and callbacks at click time, so they need no rewiring.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Search;

/// <summary>A guild's row of the list: icon, rank, members, level and name, with apply or withdraw by whether the player has applied.</summary>
public sealed class GuildSearchItem : Component
{
    static GuildLevelManager? GuildLevels => GuildLevelManager.Instance;

    public Sprite? Icon, Selection;
    public new Label? Name;
    public Label? Rank, Members, Level;
    public Button? ApplyBtn, CancelBtn;
    public Action<GuildInfo?>? E_OnSelect;
    public Action<GuildSearchItem>? E_OnApply, E_OnCancel;

    public GuildInfo? Guild { get; private set; }

    public void Hook()
    {
        EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(E_OnSelect, Guild);
        if (ApplyBtn is not null) ApplyBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnApply, this);
        if (CancelBtn is not null) CancelBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnCancel, this);
    }

    /// <summary>
    /// Null empties and hides the row. Otherwise exactly one of the two buttons is shown, depending
    /// on Applied.
    /// </summary>
    public void SetData(GuildInfo? guild)
    {
        Guild = guild;
        Object.SetActive(guild is not null);
        if (guild is null) return;
        Icon?.SpriteName = GuildTools.GetGuildIconSprite(guild.Icon);
        Set(Rank, guild.SearchRank.ToString(CultureInfo.InvariantCulture));
        // The member limit comes from the template of the guild's level and reads 0 when there is
        // none, as in "12/0".
        Set(Members, guild.Members + "/" + (GuildLevels?.GetItemTemplate(guild.Level)?.MaxCount ?? 0));
        Set(Level, "Lv." + guild.Level);
        Set(Name, guild.Name);
        ApplyBtn?.Object.SetActive(!guild.Applied);
        CancelBtn?.Object.SetActive(guild.Applied);
    }

    public void SetSelected(bool on) => Selection?.Object.SetActive(on);

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
