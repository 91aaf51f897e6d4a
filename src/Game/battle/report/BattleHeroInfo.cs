namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>A fighter on the battlefield, kept by the battle manager and changed in place as the battle goes on.</summary>
public sealed class BattleHeroInfo
{
    public int FighterId;
    public int HeroId;
    public bool IsLeft;
    public bool IsPasser;
    public int Line;
    public int OriginLine;
    public BattleSmallLineType SmallLine = BattleSmallLineType.Middle;
    public int Column;
    public int Hp;
    public int Spirit;
    public List<int> SkillList = [];

    /// <summary>Consumed as the passive skills are cast.</summary>
    public List<int> PassiveSkills = [];

    public int Profession;
    public int Gender;

    /// <summary>Profession × 10 + gender: the key of profession-specific effects and sounds.</summary>
    public int ProfessionIndex;

    public SceneObject? HeroObject;
    public bool IsPassiveCast;

    public BattleHeroInfo(ReportHeroInfo hero)
    {
        FighterId = hero.FighterId;
        HeroId = hero.HeroId;
        IsLeft = hero.isLeft;
        IsPasser = hero.isPasser;
        Line = OriginLine = hero.Line;
        Column = hero.Column;
        Hp = hero._PropertyBaseInfo._Hp.Value;
        Spirit = hero._PropertyBaseInfo._Spirit.Value;
        foreach (var skill in hero._Skills)
        {
            SkillList.Add(skill._Id);
            if (ConfigTools.GetSkillType(skill._Id) == SkillType.Passive) PassiveSkills.Add(skill._Id);
        }
        if (ConfigTools.GetHeroInfo(HeroId) is HeroTemplate row)
        {
            Profession = row.Profession;
            Gender = row.Gender;
            ProfessionIndex = Profession * 10 + Gender;
        }
        else DebugLog.LogError("No config info for hero " + HeroId, "Battle");
    }
}
