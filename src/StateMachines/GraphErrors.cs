using System.Collections.ObjectModel;

namespace StateMachines;

/// <summary>
/// The errors of one graph file, at most <see cref="Most"/> of them: the reading stops at the next one, so a file
/// with thousands of bad elements is refused for about what reading it costs.
/// </summary>
sealed class GraphErrors : Collection<string>
{
    public const int Most = 20;

    /// <summary>Ends the reading of a file whose errors reached the bound.</summary>
    public sealed class Full : Exception;

    protected override void InsertItem(int index, string item)
    {
        if (Count < Most)
        {
            base.InsertItem(index, item);
            return;
        }
        base.InsertItem(index, $"more than {Most} errors; the rest of the file was not read");
        throw new Full();
    }
}
