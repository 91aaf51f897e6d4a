/// <summary>Fixed display words of the model, read-only.</summary>
public static class WordDefines
{
    public static readonly string[] CardTypeNames = ["战斗卡", "经验卡", "金币卡"];
    public static readonly string[] CardProfessionNames = ["大骑士", "剑术师", "格斗家", "魔导士"];
    public static readonly string[] UI_Coupling_Elements = ["生命", "攻击", "防御", "精神", "速度", "暴击", "抗暴击", "追击", "抗追击", "闪避", "抗闪避", "格挡", "抗格挡"];

    /// <summary>By gear slot.</summary>
    public static readonly string[] GearSlotNames = ["头部", "武器", "防具", "饰品"];

    /// <summary>By main property type 1..4, at index type - 1.</summary>
    public static readonly string[] GearMainPropertyNames = ["生命", "攻击", "防御", "精神"];

    /// <summary>By skill type Leader..Initiative.</summary>
    public static readonly string[] SkillTypeNames = ["队长", "援助", "被动", "必杀"];
}
