/*
 * Lists guild applications in a popup and sends the answers to them. SetData loads a row per
 * application, hooks its buttons and fills it. A click goes to the row's Answer, which checks the
 * player's post, sends a GuildJoinAcceptOp and, on success, stores the answer in the application's
 * data and redraws the row. An accepted applicant is also added to the local guild, and that news
 * passes from the row's E_OnAccepted to the popup's.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>The applications to the guild, newest first, each with its confirm and refuse buttons or the answer it got.</summary>
public sealed class UIGuildApplications : OrlinUIBase
{
    public const string TemplateName = "UIGuildApplications", RowTemplate = "UIGuildApplicationItem";

    public SceneObject? Holder;
    public Button? CloseBtn;
    public Action? E_OnAccepted;

    readonly List<UIGuildApplicationItem> rows = [];

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    public IReadOnlyList<UIGuildApplicationItem> Rows => rows;

    public void SetData(List<GuildApplicationData> applications)
    {
        if (applications.Count == 0) DebugLog.LogWarning("There are no guild applications", GuildTools.Category);
        foreach (var application in applications.OrderByDescending(a => a.ApplyTime))
        {
            var row = UILoader.Load<UIGuildApplicationItem>(RowTemplate, MirelConst.RESTYPE_GUILD, Holder);
            if (row is null) continue;
            // The row is a plain Component without the popup's DoInit step, so its buttons stay
            // dead until Hook is called here.
            row.Hook();
            // The lambda reads the popup's E_OnAccepted when the row reports, not now, so a
            // handler assigned after SetData is still reached.
            row.E_OnAccepted = () => DelegateX.InvokeSafely(E_OnAccepted);
            row.SetData(application);
            rows.Add(row);
        }
        Holder?.GetComponent<Table>()?.Reposition();
    }

    protected override void DoDispose()
    {
        foreach (var row in rows) EngineObject.Destroy(row.Object);
        rows.Clear();
        E_OnAccepted = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}

/// <summary>One application: the applicant's level, name, power, portrait and time, and what was answered.</summary>
public sealed class UIGuildApplicationItem : Component
{
    public TextureWidget? Portrait;
    public Label? Level, PlayerName, Power, Time;
    public SceneObject? ButtonsGroup, AlreadyConfirmGroup, AlreadyRefuseGroup;
    public Button? ConfirmBtn, RefuseBtn;
    public Action? E_OnAccepted;

    public GuildApplicationData? Data { get; private set; }

    public void Hook()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Answer(true);
        if (RefuseBtn is not null) RefuseBtn.OnClickEvent = _ => Answer(false);
    }

    public void SetData(GuildApplicationData data)
    {
        Data = data;
        var player = data.Applicant;
        Set(Level, "Lv." + player.Level);
        Set(PlayerName, player.Name);
        Set(Power, "战力 " + player.Power);
        Set(Time, SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(data.ApplyTime)));
        GuildHeads.Show(Portrait, player.HeadIconID);
        ShowState();
    }

    void ShowState()
    {
        // The three groups are switched from one state, so showing one hides the other two. A row
        // that has no data yet counts as unanswered and shows its buttons.
        var state = Data?.State ?? GuildApplicationData.EState.Buttons;
        ButtonsGroup?.SetActive(state == GuildApplicationData.EState.Buttons);
        AlreadyConfirmGroup?.SetActive(state == GuildApplicationData.EState.AlreadyConfirmed);
        AlreadyRefuseGroup?.SetActive(state == GuildApplicationData.EState.AlreadyRefused);
    }

    /// <summary>
    /// Handles both buttons. The guild and the post are checked locally before anything is sent;
    /// president and vice president may answer, others get a toast.
    /// </summary>
    void Answer(bool accept)
    {
        // Keeps the application that was clicked, so the reply is written to that one whatever
        // Data holds by then.
        if (Data is not { } data) return;
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError(accept ? "GuildApplicationItem: OnConfirmClick while guild info is null" : "GuildApplicationItem: OnRefuseClick while guild info is null",
                GuildTools.Category);
            return;
        }
        if (guild.MyPost is not (Post.President or Post.VicePresident))
        {
            HomeFeatures.Toast("只有会长及副会长可操作哟");
            return;
        }
        var op = new GuildJoinAcceptOp(data.Applicant.ID, accept);
        op.Do(_ =>
        {
            // A failed request changes nothing, so the buttons stay and the player can try again.
            if (!op.Succeeded) return;
            data.State = accept ? GuildApplicationData.EState.AlreadyConfirmed : GuildApplicationData.EState.AlreadyRefused;
            // MyGuild is read again because it may have changed while the request was under way.
            // The event is raised for an acceptance whose member AddMember reports as added, not
            // for a refusal.
            if (accept && GuildData.MyGuild?.AddMember(op.ACK!.MemberInfo) == true) DelegateX.InvokeSafely(E_OnAccepted);
            ShowState();
        }, null);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
