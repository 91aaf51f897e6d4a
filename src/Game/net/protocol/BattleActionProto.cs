namespace Orlin.ProjectMirel.Protocol;

public partial class BattleActionProto
{
    /// <summary>
    /// The record that <see cref="Data"/> holds for an action type, or none: types 9 and 10 carry nothing,
    /// and a type outside 1 to 13 names no record. The playback and the round dump both read it from here.
    /// </summary>
    public static Type? RecordTypeOf(int type) => (TypeEnum)type switch
    {
        TypeEnum.NormalAttack => typeof(NormalAttackProto),
        TypeEnum.SkillEffect => typeof(SkillEffectProto),
        TypeEnum.BuffActionEffect => typeof(BuffActionEffectProto),
        TypeEnum.BuffDelete => typeof(BuffDeleteProto),
        TypeEnum.ToNewLine => typeof(ToNewLineProto),
        TypeEnum.GroupRemainAddHp => typeof(GroupRemainAddHpProto),
        TypeEnum.FinalCompetition => typeof(FinalCompetitionProto),
        TypeEnum.FinalCompetitionAddSpirit => typeof(FinalCompetitionAddSpiritProto),
        TypeEnum.RoundOver => typeof(RoundOverProto),
        TypeEnum.EnterBattle => typeof(EnterBattleProto),
        TypeEnum.BuffAdd => typeof(BuffAddProto),
        _ => null,
    };

    /// <summary>
    /// Decodes <see cref="Data"/> into the record that <see cref="Type"/> names; none when the type names no record.
    /// A body that does not decode throws <see cref="ProtoBuf.ProtoException"/>.
    /// </summary>
    public object? DecodeData() => RecordTypeOf(Type) is Type record ? ProtoCodec.Decode(record, Data ?? []) : null;
}
