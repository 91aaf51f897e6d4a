namespace Foundation;

/// <summary>Two values compared by value, used as the key pair of the two-key containers.</summary>
public sealed record Tuple<T1, T2>
{
    public Tuple() { }

    public Tuple(T1 val1, T2 val2)
    {
        Val1 = val1;
        Val2 = val2;
    }

    public T1? Val1 { get; set; }
    public T2? Val2 { get; set; }
}

/// <summary>Three values compared by value.</summary>
public sealed record Tuple<T1, T2, T3>
{
    public Tuple() { }

    public Tuple(T1 val1, T2 val2, T3 val3)
    {
        Val1 = val1;
        Val2 = val2;
        Val3 = val3;
    }

    public T1? Val1 { get; set; }
    public T2? Val2 { get; set; }
    public T3? Val3 { get; set; }
}
