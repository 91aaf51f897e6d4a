namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>The skeleton texts of one body: bones and slots in one, animations in the others (one or more each).</summary>
public sealed class JsonAsset
{
    public TextAsset? BoneAndSlot;
    public TextAsset[] Animations = [];

    public string name = "JsonAsset";

    public string? LoadBoneSlotJson() => BoneAndSlot?.Text;

    public List<string> LoadAllAnimationsJson() => Animations.Select(a => a.Text).ToList();

    /// <summary>For each name in order, the first animation text whose file name contains it (ignoring case); a name without a match adds nothing.</summary>
    public List<string> LoadAnimationsJson(IEnumerable<string> names) => MatchAnimations(names).Select(a => a.Text).ToList();

    public List<TextAsset> MatchAnimations(IEnumerable<string> names)
    {
        var found = new List<TextAsset>();
        foreach (var name in names)
        {
            var wanted = name.ToLowerInvariant();
            var match = Array.Find(Animations, a => a.Name.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal));
            if (match is not null) found.Add(match);
        }
        return found;
    }

    public void Clear() { }
}
