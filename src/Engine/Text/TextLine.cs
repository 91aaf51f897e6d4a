namespace Engine;

/// <summary>
/// One line of a laid-out text: how wide it is and what it shows (without the spaces it broke at). The text is
/// made when asked for, from the layout as it is then: a layout laid out again shows its new lines.
/// </summary>
public readonly struct TextLine
{
    readonly TextLayout _owner;
    readonly int _start;
    readonly int _count;

    internal TextLine(TextLayout owner, int start, int count, float width)
    {
        _owner = owner;
        _start = start;
        _count = count;
        Width = width;
    }

    public float Width { get; }

    public string Text => _owner.TextOf(_start, _count);

    public override string ToString() => $"{Text} ({Width})";
}
