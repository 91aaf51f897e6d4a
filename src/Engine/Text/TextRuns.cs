namespace Engine;

/// <summary>
/// A text's runs, refilled in place as the text changes (a label's, say), so that laying it out again costs no new
/// list. Not a library list: one over the run struct would be compiled by the JIT at every start.
/// </summary>
public sealed class TextRuns : IReadOnlyList<TextRun>
{
    readonly ValueList<TextRun> _runs = new(2);

    public int Count => _runs.Count;

    public TextRun this[int index] => _runs[index];

    public void Add(TextRun run) => _runs.Add(run);

    public void Clear() => _runs.Clear();

    public ValueList<TextRun>.Enumerator GetEnumerator() => _runs.GetEnumerator();

    IEnumerator<TextRun> IEnumerable<TextRun>.GetEnumerator() => _runs.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _runs.GetEnumerator();
}
