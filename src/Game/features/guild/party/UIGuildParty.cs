/*
 * Decides whether the party tab shows the running party or the menu of tiers. Set copies the
 * player's post and the president's details from GuildData, turns the page edge-on and asks the
 * server; Show then turns it back and fills one of the two child views. The menu view receives Set
 * itself as its callback, so a successful opening asks again and the tab moves on to the running
 * party.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>
/// The guild home's party tab: the running party when one runs today, else the tiers to open. It stays edge-on
/// until its reply has come.
/// </summary>
public sealed class UIGuildParty : OrlinUIBase, IGuildTab
{
    public const string TemplateName = "Guild_Party";

    public UIGuildPartyAll? All;
    public UIGuildPartySingle? Single;
    /// <summary>
    /// Set takes these from GuildData before sending the request, and Show reads them when the
    /// reply arrives.
    /// </summary>
    public bool isPresident, isVicePresident;
    public string presidentName = "";
    public int leader;

    public void Set()
    {
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var post = GuildData.MyGuild?.MyInfo?.Post;
        isPresident = post == Post.President;
        isVicePresident = post == Post.VicePresident;
        presidentName = GuildData.MyGuild?.PresidentName ?? "";
        // Falls back to 0 when the guild or its president's record is missing.
        leader = GuildData.MyGuild?.PresidentInfo?.LeaderId ?? 0;
        var op = new GuildPartyOp();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case S2CGuildPartyInfoAck.ResultCode.Success:
                    Show(op.ACK.Info);
                    break;
                // Having no party today is an ordinary answer: a null info leads Show to the menu
                // of tiers.
                case S2CGuildPartyInfoAck.ResultCode.NoParty:
                    Show(null);
                    break;
                case S2CGuildPartyInfoAck.ResultCode.NoGuild:
                    HomeFeatures.Toast("暂无公会");
                    break;
                case null or S2CGuildPartyInfoAck.ResultCode.Error:
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
    }

    /// <summary>
    /// Forwarded to the running view only, since the menu has no such renderer.
    /// </summary>
    public void ExhibitFunnyRenderer(bool shown) => Single?.ExhibitFunnyRenderer(shown);

    void Show(GuildPartyInfoProto? info)
    {
        Transform.LocalRotation = Quaternion.Identity;
        // A party id of 0 counts as no party even when info is present. The pattern also fails on
        // null, which is why info can be dereferenced below once running is true.
        var running = info is { PartyId: not 0 };
        All?.Object.SetActive(!running);
        Single?.Object.SetActive(running);
        if (running) Single?.Set(info!.IsPartyPickAlready, info.PartyId, info.Records, presidentName, leader, info.Count, info.Total);
        else All?.Set(isPresident, isVicePresident, Set);
    }
}
