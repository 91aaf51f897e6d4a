/*
 * Writes the rolling board's lines, one for each member who took a share of the running party. The
 * post and name come from the record, but energy and bonus come from the tier given to
 * SetTemplate, so they are alike on all lines of a party. The base class supplies the line
 * component, and createOneLine fills it through UIGuildPartyBoardItem.Set.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>The running party's rolling board of the members who took their share.</summary>
public sealed class UIGuildPartyScrollingBoard : UIScrollingBoardBase<UIGuildPartyBoardItem, GuildPartyInfoProto.PartyRecordProto>
{
    public const string LineTemplate = "Guild_Party_NTF";

    /// <summary>
    /// Must be set before lines are made, because each reads it at that moment; while it is null a
    /// line shows 0 energy and no bonus.
    /// </summary>
    GuildPartyTemplate? t;

    public UIGuildPartyScrollingBoard() => ResTemplate = LineTemplate;

    public IReadOnlyList<UIGuildPartyBoardItem> Lines => components;

    public void SetTemplate(GuildPartyTemplate? row) => t = row;

    protected override UIGuildPartyBoardItem? createOneLine(GuildPartyInfoProto.PartyRecordProto proto, UIGuildPartyBoardItem? input)
    {
        var line = base.createOneLine(proto, input);
        // An absent bonus, or one with a count of 0, becomes an empty string, which the line takes
        // as "no bonus".
        var bonus = t?.ItemBonus is { Count: not 0 } b ? b.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        line?.Set(proto.Type, proto.Name ?? "", t?.Max ?? 0, bonus);
        return line;
    }
}

/// <summary>One record line: the member's post title and name, the energy he took and the bonus, when the party has one.</summary>
public sealed class UIGuildPartyBoardItem : Component
{
    public Label? president, vPresident, displayName, energyValue, fullText, halfText, xdLabel, xdDescLabel;

    public void Set(Post post, string name, int energy, string bonus)
    {
        // A member of any other post gets neither title.
        president?.Object.SetActive(post == Post.President);
        vPresident?.Object.SetActive(post == Post.VicePresident);
        if (displayName is not null) displayName.Text = name;
        if (energyValue is not null) energyValue.Text = energy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The length of the text decides the line's ending: "5" shows the comma, the item words
        // and the number, while an empty string shows only the full stop.
        var hasBonus = bonus.Length > 0;
        xdDescLabel?.Object.SetActive(hasBonus);
        xdLabel?.Object.SetActive(hasBonus);
        fullText?.Object.SetActive(hasBonus);
        halfText?.Object.SetActive(!hasBonus);
        if (xdLabel is not null) xdLabel.Text = bonus;
    }
}
