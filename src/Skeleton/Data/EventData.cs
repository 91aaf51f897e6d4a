namespace Skeletons;

/// <summary>A named event an animation can raise, with the values a key uses when it does not give its own.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; set; }

    public float Float { get; set; }

    public string String { get; set; } = "";

    public override string ToString() => Name;
}
