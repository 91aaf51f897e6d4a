namespace Orlin.ProjectMirel.Config;

/// <summary>
/// "Profession.xml": per profession index (profession × 10 + gender), the animation key times, skill distances
/// and positions that the battle's state-machine actions ask for by name.
/// </summary>
public sealed class CfgProtoProfession
{
    public Dictionary<int, ProfessionKeyTimes> AnimationKeyTimeDic { get; } = [];

    public Dictionary<int, ProfessionSkillDistance> SkillDistanceDic { get; } = [];

    public Dictionary<int, ProfessionPositions> PositionDic { get; } = [];

    /// <summary>
    /// Reads the file; a missing or malformed file, a bad number or a duplicate name or index throws an
    /// <see cref="InvalidDataException"/> naming the file and the element, and the maps keep what they held before:
    /// a file is taken whole or not at all.
    /// </summary>
    public bool Initialize(string path)
    {
        var keyTimes = new Dictionary<int, ProfessionKeyTimes>();
        var skillDistances = new Dictionary<int, ProfessionSkillDistance>();
        var positionsRead = new Dictionary<int, ProfessionPositions>();
        // Root, then the three sections at depth 1, a name or profession at depth 2 and its values at depth 3.
        var section = "";
        string? keyTimeName = null;
        ProfessionSkillDistance? distances = null;
        ProfessionPositions? positions = null;
        XmlReader.ReadElements(path, element =>
        {
            switch (element.Depth)
            {
                case 1:
                    section = element.NamespaceURI.Length == 0 ? element.LocalName : "";
                    break;
                case 2:
                    (keyTimeName, distances, positions) = (null, null, null);
                    if (section == "KeyTimes" && element.Is("KeyTime")) keyTimeName = XmlValues.Required(element, "Name");
                    else if (section == "SkillDistances" && element.Is("Profession"))
                    {
                        distances = new ProfessionSkillDistance
                        {
                            ProfessionIndex = XmlValues.RequiredInt(element, "Index"),
                            Profession = XmlValues.RequiredInt(element, "Profession"),
                            Gender = XmlValues.RequiredInt(element, "Gender"),
                        };
                        skillDistances.Add(distances.ProfessionIndex, distances);
                    }
                    else if (section == "Positions" && element.Is("Profession"))
                    {
                        positions = new ProfessionPositions
                        {
                            ProfessionIndex = XmlValues.RequiredInt(element, "Index"),
                            Profession = XmlValues.RequiredInt(element, "Profession"),
                            Gender = XmlValues.RequiredInt(element, "Gender"),
                        };
                        positionsRead.Add(positions.ProfessionIndex, positions);
                    }
                    break;
                case 3:
                    if (keyTimeName != null && element.Is("Profession")) AddKeyTime(keyTimes, keyTimeName, element);
                    else if (distances != null && element.Is("Distance"))
                        distances.SkillDistancesDic.Add(XmlValues.Required(element, "Name"), XmlValues.RequiredFloat(element, "Value"));
                    else if (positions != null && element.Is("Position"))
                    {
                        var at = new Vector3(
                            XmlValues.RequiredFloat(element, "X"),
                            XmlValues.RequiredFloat(element, "Y"),
                            XmlValues.RequiredFloat(element, "Z"));
                        positions.PositionDic.Add(XmlValues.Required(element, "Name"), at);
                    }
                    break;
            }
        });
        Replace(AnimationKeyTimeDic, keyTimes);
        Replace(SkillDistanceDic, skillDistances);
        Replace(PositionDic, positionsRead);
        return true;
    }

    static void Replace<T>(Dictionary<int, T> map, Dictionary<int, T> read)
    {
        map.Clear();
        foreach (var (key, value) in read) map.Add(key, value);
    }

    static void AddKeyTime(Dictionary<int, ProfessionKeyTimes> keyTimes, string name, System.Xml.XmlReader profession)
    {
        var index = XmlValues.RequiredInt(profession, "Index");
        var value = XmlValues.RequiredFloat(profession, "Value");
        if (!keyTimes.TryGetValue(index, out var times))
        {
            times = new ProfessionKeyTimes { ProfessionIndex = index, Profession = index / 10, Gender = index % 10 };
            keyTimes.Add(index, times);
        }
        times.KeyTimeDic.Add(name, value);
    }

    /// <summary>The key time, or -1 for an unknown profession index or name.</summary>
    public float GetKeyTime(int professionIndex, string name) =>
        AnimationKeyTimeDic.TryGetValue(professionIndex, out var times) && times.KeyTimeDic.TryGetValue(name, out var time) ? time : -1;

    /// <summary>The distance, or -1 for an unknown profession index or name.</summary>
    public float GetSkillDistance(int professionIndex, string name) =>
        SkillDistanceDic.TryGetValue(professionIndex, out var distances) && distances.SkillDistancesDic.TryGetValue(name, out var distance) ? distance : -1;

    /// <summary>The position, or the zero vector for an unknown profession index or name.</summary>
    public Vector3 GetPosition(int professionIndex, string name) =>
        PositionDic.TryGetValue(professionIndex, out var positions) && positions.PositionDic.TryGetValue(name, out var position) ? position : Vector3.Zero;
}
