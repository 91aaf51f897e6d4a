/*
 * Fills the lines of a rolling board from donation records. For each record createOneLine takes a
 * line from the base class, looks up the tier by the record's Id, and passes post, name, tier
 * position and experience to the line's Set. The line then shows the tier word at that position,
 * so constructionType must follow the template order.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace Orlin.ProjectMirel.Features.Guild.Construction;

/// <summary>The construction tab's rolling board of the latest donations.</summary>
public sealed class UIGuildConstructionScrollingBoard : UIScrollingBoardBase<UIGuildConstructionBoardItem, GuildDonateInfoProto.DonateRecordProto>
{
    static GuildConstructionTemplateManager? GuildConstructionTemplates => GuildConstructionTemplateManager.Instance;

    public const string LineTemplate = "Guild_Construction_NTF";

    public UIGuildConstructionScrollingBoard() => ResTemplate = LineTemplate;

    public IReadOnlyList<UIGuildConstructionBoardItem> Lines => components;

    /// <summary>
    /// The id is that of a donation tier, not of the donor: createOneLine looks it up among the
    /// construction templates.
    /// </summary>
    public static GuildDonateInfoProto.DonateRecordProto CreateData(int id, string name, Post post) => new() { Id = id, Name = name, Postion = post };

    protected override UIGuildConstructionBoardItem? createOneLine(GuildDonateInfoProto.DonateRecordProto proto, UIGuildConstructionBoardItem? input)
    {
        var line = base.createOneLine(proto, input);
        var manager = GuildConstructionTemplates;
        var row = manager?.GetItemTemplate(proto.Id);
        // An unknown tier passes -1 and 0, so no tier word shows and the experience reads 0. A row
        // can only come from a manager, which makes the null-forgiving access hold.
        line?.Set(proto.Postion, proto.Name ?? "", row is null ? -1 : manager!.IndexOf(row), row?.ActiveValue ?? 0);
        return line;
    }
}

/// <summary>One donation line: the donor's post title, name, the tier's word and the experience it gave.</summary>
public sealed class UIGuildConstructionBoardItem : Component
{
    public Label? president, vPresident, displayName, activeValue;
    public Label[] constructionType = [];

    public void Set(Post post, string name, int tier, int value)
    {
        president?.Object.SetActive(post == Post.President);
        vPresident?.Object.SetActive(post == Post.VicePresident);
        if (displayName is not null) displayName.Text = name;
        if (activeValue is not null) activeValue.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Visits every word so that a refilled line also hides its earlier tier; tier 1 shows only
        // the second word.
        for (var i = 0; i < constructionType.Length; i++) constructionType[i].Object.SetActive(i == tier);
    }
}
