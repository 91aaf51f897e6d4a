namespace StandIn.Robbery;

/// <summary>A skill row as the combining reads it: its star and the fragments it is made of.</summary>
public sealed record CombineRow(int SkillId, int SkillStar, int[]? Combines);

/// <summary>The skills made of fragments, read once from the skill table beside the stand-in, in table order.</summary>
public static class FragmentTables
{
    static readonly Lazy<IReadOnlyList<CombineRow>> _combinable = new(Read);

    public static IReadOnlyList<CombineRow> Combinable => _combinable.Value;

    /// <summary>The skill a fragment combines into; 0 for an id that is no fragment.</summary>
    public static int SkillOf(int fragmentId) => Combinable.FirstOrDefault(r => r.Combines!.Contains(fragmentId))?.SkillId ?? 0;

    static IReadOnlyList<CombineRow> Read()
    {
        try
        {
            return [.. Battles.SampleTables.Rows<CombineRow>(Battles.SampleTables.DefaultFolder, "SkillsConfig")
                .Select(r => r with { Combines = r.Combines?.Where(id => id > 0).ToArray() })
                .Where(r => r.Combines is { Length: > 0 })];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException)
        {
            Log.Error("StandIn", "no skill combines from fragments: " + e.Message);
            return [];
        }
    }
}
