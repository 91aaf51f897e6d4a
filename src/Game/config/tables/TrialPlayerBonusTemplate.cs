/*
 * Holds the trial rewards of one level: a list of typed entries, plus a coin amount kept outside
 * that list.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TrialPlayerBonussConfig".</summary>
[ProtoContract]
public class TrialPlayerBonusTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Level;
    [ProtoMember(2)] public Bonus[]? Bonuss;
    [ProtoMember(3)] public int Coin;

    [ProtoContract]
    public class Bonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static TrialPlayerBonusTemplate[] Load() => Load<TrialPlayerBonusTemplate>();

    /// <summary>
    /// T can be a subclass that overrides Init; the new() constraint requires it to keep a public
    /// parameterless constructor.
    /// </summary>
    public static T[] Load<T>() where T : TrialPlayerBonusTemplate, new() => GeneratorUtility.Load<T>("TrialPlayerBonussConfig", "TrialPlayerBonuss");
}
