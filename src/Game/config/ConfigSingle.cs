namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The base of every template manager: one instance per manager class, made by <see cref="Load"/>,
/// whose constructor reads its table and hands the rows to Init.
/// </summary>
public abstract class ConfigSingle<TManager, TTemplate> where TManager : ConfigSingle<TManager, TTemplate>, new()
{
    public static TManager? Instance { get; set; }

    protected TTemplate[] items_ = [];

    /// <summary>The rows in table order.</summary>
    public IReadOnlyList<TTemplate> Items => items_;

    /// <summary>Loads the table afresh; the new manager replaces any earlier one.</summary>
    public static void Load() => Instance = new TManager();

    public void Init(TTemplate[] rows) => items_ = rows;
}
