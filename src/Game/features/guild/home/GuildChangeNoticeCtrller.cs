/*
 * Edits the notice of GuildData.MyGuild. DoPrepare remembers the text it starts from, and Submit
 * compares against that to decide whether a request is needed. After a successful answer the model
 * is updated, the opener is told through E_OnNoticeChange and the window destroys itself.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>The announcement window: the guild's notice, at most <see cref="WordMax"/> characters with its counter; an unchanged text only closes.</summary>
public sealed class GuildChangeNoticeCtrller : OrlinUIBase
{
    public const string TemplateName = "GuildChangeNotice";
    public const int WordMax = 50;

    public InputField? Input;
    public Label? Counter;
    public Button? ConfirmBtn, CloseBtn;
    public Action? E_OnNoticeChange;

    string shown = "";

    protected override void DoInit()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Submit();
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    protected override void DoPrepare()
    {
        shown = GuildData.MyGuild?.Notice ?? "";
        if (Input is not null)
        {
            // The field cuts what is typed past the limit.
            Input.CharacterLimit = WordMax;
            Input.OnChange = _ => ShowCount();
            Input.Value = shown;
        }
        // Called directly as well, so the counter is filled whether or not setting the value
        // raised OnChange; with no input field it shows 0/50.
        ShowCount();
    }

    void ShowCount()
    {
        if (Counter is not null) Counter.Text = (Input?.Value.Length ?? 0) + "/" + WordMax;
    }

    public void Submit()
    {
        var text = Input?.Value ?? "";
        if (text == shown)
        {
            Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
            return;
        }
        DebugLog.Log("Submit new notice:" + text, GuildTools.Category);
        var op = new GuildChangeAnnoucementOp(text);
        op.Do(_ =>
        {
            // On failure the window stays open with the typed text, and the model is untouched.
            if (!op.Succeeded) return;
            if (GuildData.MyGuild is { } guild) guild.Notice = text;
            // The flag must be set before the callback: GuildRootCtrller.RefreshUI, which is
            // hooked there, returns at once while it is false.
            GuildData.NeedRefreshInfoPage = true;
            DelegateX.InvokeSafely(E_OnNoticeChange);
            // Comes after the callback, because DoDispose clears E_OnNoticeChange.
            Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
        }, null);
    }

    protected override void DoDispose()
    {
        E_OnNoticeChange = null;
        if (Input is not null) Input.OnChange = null;
    }
}
