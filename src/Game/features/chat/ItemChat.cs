using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// One speech bubble: the sender's head, name (with guild and VIP) and the age of the line, above its text. World and
/// guild lines differ in the marks they show; a line of another kind leaves the bubble as it was.
/// </summary>
public sealed class ItemChat : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const int OneLineHeight = 80, TwoLineHeight = 100;
    const string NameColour = "[5a372e]", MyGuildColour = "[92865b]", OtherGuildColour = "[4ca998]";

    public TextureWidget? HeadIcon;
    public Label? lbName, lbTime, lbMessage;
    public Sprite? spBubbleBg, spVIP;
    public SceneObject? IconGuildLeader, IconGuildViceLeader;
    public EventListener? HeadClick, MessageClick;

    public Action<S2CChatNtf?>? E_OnHeaderClick, E_OnMessageClick;

    public S2CChatNtf? Line { get; private set; }

    /// <summary>The line's time on the server's clock; none until a line is shown.</summary>
    public DateTime? MyTime { get; private set; }

    /// <summary>The hero whose head shows; a head id without a hero keeps the one the reused row had.</summary>
    public int ShownHeadId { get; private set; }

    protected override void DoPrepare()
    {
        if (HeadClick is not null) HeadClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHeaderClick, Line);
        if (MessageClick is not null) MessageClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnMessageClick, Line);
    }

    protected override void OnUpdate()
    {
        if (lbTime is not null) lbTime.Text = MyTime is { } time ? SystemDateTimeX.ToProjectFormat(time) : "";
    }

    public void SetData(S2CChatNtf? line)
    {
        if (line is null)
        {
            Line = null;
            MyTime = null;
            if (HeadIcon is not null) HeadIcon.MainTexture = null;
            return;
        }
        switch (line.Type)
        {
            case C2SChatReq.TypeEnum.Guild:
                Fill(line, line.Message ?? "");
                IconGuildLeader?.SetActive(line.GuildPostion == Post.President);
                IconGuildViceLeader?.SetActive(line.GuildPostion == Post.VicePresident);
                Defer.Frames(1, FitBubble);
                break;
            case C2SChatReq.TypeEnum.World:
                Fill(line, line.IsGuildInvite ? "[u]" + line.Message + "[/u]" : line.Message ?? "");
                IconGuildLeader?.SetActive(false);
                IconGuildViceLeader?.SetActive(false);
                break;
        }
    }

    void Fill(S2CChatNtf line, string text)
    {
        Line = line;
        MyTime = Utility.ToLocalServerDateTime(line.Time);
        if (lbMessage is not null) lbMessage.Text = text;
        var mine = IsMine(line);
        var me = Me;
        var name = mine ? me.Name : line.Sender?.Name ?? "";
        var vip = mine ? me.VIPLevel : line.Sender?.Vip ?? 0;
        if (lbName is not null) lbName.Text = NameText(name, line.Sender?.GuildInfo?.Name, line.Type == C2SChatReq.TypeEnum.Guild, me.GuildInfo.Name);
        if (spVIP is not null)
        {
            spVIP.Object.SetActive(vip > 0);
            if (vip > 0) spVIP.SpriteName = "VIP" + vip;
        }
        ShowHead(mine ? me.PortraHeroID : line.Sender?.HeadIconId ?? 0);
    }

    public static bool IsMine(S2CChatNtf line) => line.Sender is { } sender && unchecked((int)sender.PlayerId) == Me.ID;

    /// <summary>The name in its colour, followed on a world line by the sender's guild, coloured as the player's own guild or another.</summary>
    public static string NameText(string name, string? guild, bool guildLine, string myGuild)
    {
        if (string.IsNullOrEmpty(guild) || guildLine) return NameColour + name + "[-]";
        return NameColour + name + "[-] " + (guild == myGuild ? MyGuildColour : OtherGuildColour) + "<" + guild + ">[-]";
    }

    void ShowHead(int heroId)
    {
        if (HeroConfig.TryGet(heroId) is not { } hero || HeadIcon is null) return;
        ShownHeadId = hero.ID;
        Global?.BundleManager?.SetUITexture(HeadIcon, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, null);
    }

    /// <summary>A text over one line makes the bubble taller; the label has its size one frame after its text.</summary>
    void FitBubble()
    {
        if (spBubbleBg is null || lbMessage is null || IsDestroyed) return;
        spBubbleBg.Height = lbMessage.Height > lbMessage.FontSize + lbMessage.LineSpacing ? TwoLineHeight : OneLineHeight;
    }
}
