using Engine;

/// <summary>The half-body portrait of a hero card.</summary>
public static class UICardHalfBodyPortrait
{
    static Dictionary<string, Texture>? _mlist;

    /// <summary>Loaded portrait textures by bundle name, shared by every portrait.</summary>
    public static Dictionary<string, Texture> Mlist => _mlist ??= new(StringComparer.Ordinal);
}
