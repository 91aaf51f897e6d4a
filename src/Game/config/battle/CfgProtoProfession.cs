using System.Numerics;
using System.Xml.Linq;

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

    /// <summary>Reads the file; a missing or malformed file, a bad number or a duplicate name or index throws, and what was read before stays.</summary>
    public bool Initialize(string path)
    {
        AnimationKeyTimeDic.Clear();
        SkillDistanceDic.Clear();
        PositionDic.Clear();
        var root = XmlReader.Read(path).Root!;
        foreach (var keyTime in root.Elements("KeyTimes").Elements("KeyTime"))
        {
            var name = XmlValues.Required(keyTime, "Name");
            foreach (var profession in keyTime.Elements("Profession"))
            {
                var index = XmlValues.RequiredInt(profession, "Index");
                var value = XmlValues.RequiredFloat(profession, "Value");
                if (!AnimationKeyTimeDic.TryGetValue(index, out var times))
                {
                    times = new ProfessionKeyTimes { ProfessionIndex = index, Profession = index / 10, Gender = index % 10 };
                    AnimationKeyTimeDic.Add(index, times);
                }
                times.KeyTimeDic.Add(name, value);
            }
        }
        foreach (var profession in root.Elements("SkillDistances").Elements("Profession"))
        {
            var distances = new ProfessionSkillDistance
            {
                ProfessionIndex = XmlValues.RequiredInt(profession, "Index"),
                Profession = XmlValues.RequiredInt(profession, "Profession"),
                Gender = XmlValues.RequiredInt(profession, "Gender"),
            };
            foreach (var distance in profession.Elements("Distance"))
                distances.SkillDistancesDic.Add(XmlValues.Required(distance, "Name"), XmlValues.RequiredFloat(distance, "Value"));
            SkillDistanceDic.Add(distances.ProfessionIndex, distances);
        }
        foreach (var profession in root.Elements("Positions").Elements("Profession"))
        {
            var positions = new ProfessionPositions
            {
                ProfessionIndex = XmlValues.RequiredInt(profession, "Index"),
                Profession = XmlValues.RequiredInt(profession, "Profession"),
                Gender = XmlValues.RequiredInt(profession, "Gender"),
            };
            foreach (var position in profession.Elements("Position"))
            {
                var at = new Vector3(
                    XmlValues.RequiredFloat(position, "X"),
                    XmlValues.RequiredFloat(position, "Y"),
                    XmlValues.RequiredFloat(position, "Z"));
                positions.PositionDic.Add(XmlValues.Required(position, "Name"), at);
            }
            PositionDic.Add(positions.ProfessionIndex, positions);
        }
        return true;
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
