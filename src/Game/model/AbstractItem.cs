namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Every template-backed item kind, with the places it drops.</summary>
public abstract class AbstractItem : Thing
{
    protected static readonly Logger logger = new("AbstractItem");

    public DropLevelClient[] DropLevels { get; set; } = [];

    public abstract ERarity Rarity { get; }

    public override string GetNameColorTag() => ModelConfig.Global.TipItemTitleColour ?? "";

    /// <summary>The drop places of a table row, an empty array for a row without any.</summary>
    protected static DropLevelClient[] CopyDropLevels<T>(T[]? rows, Func<T, DropLevelClient> copy) =>
        rows is null ? [] : Array.ConvertAll(rows, r => copy(r));
}
