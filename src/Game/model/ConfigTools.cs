namespace Orlin.ProjectMirel.Config;

/// <summary>
/// Turns the ids of a battle report into template data. Every miss is logged and answered with a fixed fallback,
/// so a battle with a bad id keeps playing.
/// </summary>
public static class ConfigTools
{
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;
    static BuffTemplateManager? BuffTemplates => BuffTemplateManager.Instance;
    static MonsterTemplateManager? MonsterTemplates => MonsterTemplateManager.Instance;
    static VoiceTemplateManager? VoiceTemplates => VoiceTemplateManager.Instance;
    static HeroEffectTemplateManager? HeroEffectTemplates => HeroEffectTemplateManager.Instance;
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;
    static DialogTemplateManager? DialogTemplates => DialogTemplateManager.Instance;
    static EffectBundleTemplateManager? EffectBundleTemplates => EffectBundleTemplateManager.Instance;
    static Me Me => Me.Ins;
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static ClientDataConfigTemplateManager? ClientDataConfigTemplates => ClientDataConfigTemplateManager.Instance;
    static HeroTemplateManager? HeroTemplates => HeroTemplateManager.Instance;

    /// <summary>A unit id from here up is a monster.</summary>
    public const int MonsterIdStart = 999999;

    /// <summary>The skill id a template object of no known skill stands for.</summary>
    public const int NoSkillId = 100000000;

    public const string NoDialogText = "<Ce hua mei tian.>";

    public const string DefaultBattleScene = "BattleScene1";

    /// <summary>The battle background of each battle report type, by its number; none for the campaign stages, which name their own.</summary>
    public static readonly IReadOnlyList<string?> ReportBackgrounds =
    [
        null, "BattleScene3", null, "BattleScene11", "BattleScene11", "BattleScene11", "BattleScene23", "BattleScene23",
        "BattleScene3", "BattleScene22", "BattleScene22", "BattleScene22", "BattleScene22", "BattleScene8", "BattleScene8",
        "BattleScene26", "BattleScene26", "BattleScene8", "BattleScene23", "BattleScene32",
    ];

    /// <summary>The bone names that carry a weapon.</summary>
    public static readonly HashSet<string> SlotSet = new(StringComparer.Ordinal)
    {
        "wp_left", "wp_right", "weapon_left", "weapon_singleleft", "weaponcover_left", "emolieshou_weaponcover",
        "weapon_RIght", "weapon_singleright", "weapon_left1", "weapon_right1",
    };

    // Skills.

    static SkillTemplateExt? Skill(int skillId) => SkillTemplates?.GetSkillInfo(skillId);

    public static int GetSkillIdByPrefabName(string prefabName)
    {
        var id = NoSkillId;
        foreach (var skill in SkillTemplates?.SkillsDic.Values ?? [])
        {
            if (skill.Prefab != prefabName) continue;
            id = skill.SkillId;
            break;
        }
        if (id == NoSkillId) DebugLog.LogError("Skill " + prefabName + " not exists!");
        return id;
    }

    public static string GetSkillPrefab(int skillId) => Skill(skillId)?.Prefab ?? "";

    public static bool IsSelfSkill(int skillId) => Skill(skillId)?.TargetRangeType == 0;

    public static SkillType GetSkillType(int skillId) => Skill(skillId) is { } skill ? (SkillType)((SkillTemplate)skill).SkillType : SkillType.Battle;

    public static int GetSkillRarity(int skillId) => Skill(skillId)?.SkillRarity ?? -1;

    /// <summary>The buff the skill adds: the first parameter of its first action; -1 without a skill or an action.</summary>
    public static int GetSkillAddBuffId(int skillId) => Skill(skillId)?.Actions is [var first, ..] ? first.IParam1 : -1;

    public static int GetSkillHitTimes(int skillId) => Skill(skillId)?.HitTimes ?? 1;

    public static string GetSkillDescription(int skillId) => UI.DataModel.Skill.Get(skillId)?.Desc ?? "";

    public static string GetSkillDescriptionWithName(int skillId)
    {
        var skill = UI.DataModel.Skill.Get(skillId);
        return string.Format("{0}:{1}", skill?.Name ?? "", skill?.Desc ?? "");
    }

    public static bool IsSupportSkill(int skillId) => GetSkillType(skillId) == SkillType.Support;

    /// <summary>Battle skills of a rarity above 3 are shown with a cut-in.</summary>
    public static bool NeedCutinSkill(int skillId) =>
        Skill(skillId) is { } skill && (SkillType)((SkillTemplate)skill).SkillType == SkillType.Battle && skill.SkillRarity > 3;

    // Buffs.

    static BuffTemplate? Buff(int buffId) => BuffTemplates?.GetItemTemplate(buffId);

    public static string GetBuffPrefab(int buffId, BuffStage stage)
    {
        var buff = Buff(buffId);
        if (buff == null) DebugLog.LogError("Dic not contains buff:" + buffId);
        var prefab = stage switch
        {
            BuffStage.Add => buff?.AddPrefab,
            BuffStage.Effect => buff?.EffectPrefab,
            BuffStage.Remove => buff?.RemovePrefab,
            BuffStage.Last => buff?.LastPrefab,
            _ => null,
        };
        if (!string.IsNullOrEmpty(prefab)) return prefab;
        DebugLog.LogWarning("Buff prefab is null: " + buffId + " stage: " + stage);
        return "";
    }

    public static string GetBuffIcon(int buffId)
    {
        var buff = Buff(buffId);
        if (buff != null) return buff.BuffIcon ?? "";
        DebugLog.LogError("Can not find buff icon : " + buffId);
        return "";
    }

    public static bool IsLastBuff(int buffId)
    {
        var buff = Buff(buffId);
        if (buff != null) return buff.LastTime != 0;
        DebugLog.LogError("Buff not exist!" + buffId);
        return false;
    }

    public static bool IsNeedAffactFsmBuff(int buffId, BuffStage stage) => BuffTemplates?.NeedAffactFsm(buffId, stage) ?? false;

    // Heroes and monsters.

    public static bool IsHero(int unitId) => unitId < MonsterIdStart;

    /// <summary>The hero a unit stands for: a hero id itself, a monster its row's hero; 1 for a monster without a row.</summary>
    public static int GetRealHeroId(int unitId)
    {
        if (IsHero(unitId)) return unitId;
        var monster = MonsterTemplates?.GetItemTemplate(unitId);
        if (monster != null) return monster.HeroId;
        DebugLog.LogError("Monster not exist!" + unitId);
        return 1;
    }

    public static HeroTemplateExt? GetHeroInfo(int unitId) => HeroRow(GetRealHeroId(unitId));

    /// <summary>The stored profession, 1 to 4.</summary>
    public static int GetHeroProfession(int unitId) => GetHeroInfo(unitId) is { } hero ? ((HeroTemplate)hero).Profession : 1;

    /// <summary>The stored rarity, 1 to 6.</summary>
    public static int GetHeroRarity(int unitId) => GetHeroInfo(unitId) is { } hero ? ((HeroTemplate)hero).Rarity : 1;

    public static string GetHeroPrefab(int unitId) => HeroText(unitId, hero => hero.Prefab, "Hero prefab not exist!");

    public static string GetHeadIcon(int unitId) => HeroText(unitId, hero => hero.HeadSmall, "Hero headicon is null!");

    public static string GetHeroImage(int unitId) => HeroText(unitId, hero => hero.Image, "Hero image is null!");

    /// <summary>The hero's voice row; null for a hero without a voice.</summary>
    public static VoiceTemplate? GetHeroVoiceTemp(int unitId)
    {
        var voices = VoiceTemplates;
        if (voices == null)
        {
            DebugLog.LogError("voiceManager is null!");
            return null;
        }
        var voiceId = GetHeroInfo(unitId)?.VoiceId ?? 0;
        return voiceId > 0 ? voices.GetItemTemplate(voiceId) : null;
    }

    /// <summary>The effects on the hero's bones in row order; null for a hero without any, and nothing is logged.</summary>
    public static List<HeroBoneEffectItem>? GetHeroBoneEffects(int heroId)
    {
        var pairs = HeroEffectTemplates?.TryGetItemTemplate(heroId)?.BoneEffectPairs;
        if (pairs == null || pairs.Length == 0) return null;
        return [.. pairs.Select(pair => new HeroBoneEffectItem(heroId, pair.BoneName ?? "", pair.EffectName ?? ""))];
    }

    public static string GetHeroProSpriteName(MirelProfession profession) => (int)profession switch
    {
        1 => "HeavySwordsman",
        2 => "LightSwordsman",
        3 => "Fighter",
        4 => "Mage",
        _ => UnknownProfession(),
    };

    public static string GetHeroProSpriteName(EHeroProfession profession) =>
        profession is >= EHeroProfession.HeavySwordsman and <= EHeroProfession.Mage
            ? GetHeroProSpriteName((MirelProfession)((int)profession + 1))
            : UnknownProfession();

    // Texts and dialogs.

    public static string? GetText(string key) => TextTemplates?.GetString(key);

    /// <summary>The hero's line for the moment of the battle; a monster speaks its hero's lines.</summary>
    public static string GetDialogText(int unitId, BattleDialogTextType type)
    {
        var heroId = IsHero(unitId) ? unitId : MonsterTemplates?.GetItemTemplate(unitId)?.HeroId ?? 0;
        var hero = heroId == 0 ? null : HeroConfig.Get(heroId);
        var line = type switch
        {
            BattleDialogTextType.Win => hero?.DialogWin,
            BattleDialogTextType.Skill => hero?.DialogSkill,
            _ => null,
        };
        if (!string.IsNullOrEmpty(line)) return line;
        DebugLog.LogError("No dialog text, id " + unitId + ", type: " + type);
        return NoDialogText;
    }

    public static string GetStoryTextureImageName(int heroId)
    {
        var dialog = DialogTemplates?.TryGetItemTemplate(heroId);
        if (dialog != null) return dialog.Image ?? "";
        DebugLog.LogError("DialogTemplate not contains hero " + heroId);
        return "";
    }

    /// <summary>
    /// The hero of a story picture named "a_b_id": its third part, where a part holding "npc" stands for the single
    /// digit after it ("npc7x" is 7). A name not of that form is logged and gives 0.
    /// </summary>
    public static int GetHeroIdFromStoryTextureName(string imageName)
    {
        var parts = imageName.Split('_');
        if (parts.Length >= 3)
        {
            var part = parts[2];
            var npc = part.IndexOf("npc", StringComparison.Ordinal);
            var number = npc < 0 ? part : part.Length > npc + 3 ? part[npc + 3].ToString() : "";
            if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var heroId)) return heroId;
        }
        DebugLog.LogError("Story texture name has no hero id: " + imageName);
        return 0;
    }

    // Effects and bones.

    public static string GetEffectBundleType(string effectName)
    {
        var bundles = EffectBundleTemplates?.EffectBundleDic;
        if (bundles != null && bundles.TryGetValue(effectName, out var bundle)) return "effect_" + bundle;
        DebugLog.LogError("Effect not exist:" + effectName);
        return "effect_";
    }

    /// <summary>"fxhero_" and the hero of an effect named "fx_h&lt;hero&gt;_...".</summary>
    public static string GetHeroEffectBundleType(string effectName)
    {
        if (effectName.StartsWith("fx_h", StringComparison.Ordinal)) return "fxhero_" + effectName.Split('_')[1][1..];
        DebugLog.LogError("Effect not correct:" + effectName);
        return "fxhero_";
    }

    public static string GetNormalAttackEffectBundle(MirelProfession profession)
    {
        switch (profession)
        {
            case MirelProfession.HeavySword: return "effect_zj";
            case MirelProfession.LightSword: return "effect_qj";
            case MirelProfession.Fighter: return "effect_gd";
            case MirelProfession.Mage: return "effect_fs";
            default:
                DebugLog.LogError("Unknown profession!");
                return "effect_zj";
        }
    }

    public static bool IsSlot(string boneName) => SlotSet.Contains(boneName);

    // Battle set-up.

    /// <summary>
    /// The battle background of a stage: an activity stage's from the player's activity chapter, any other from the
    /// chapter table; "BattleScene1" on a miss.
    /// </summary>
    public static string GetDuplicateBg(int stageId)
    {
        var chapterId = stageId / 100;
        if (stageId is >= 30001 and <= 39999)
        {
            var chapter = Me.mActivity?.Chapters.Find(c => c.ChapterID == chapterId);
            if (chapter != null) return chapter.BG;
            DebugLog.LogError("DuplicateDesc do not contains Activity Level id: " + stageId);
            return DefaultBattleScene;
        }
        var row = ChapterTemplates?.GetItemTemplate(chapterId);
        if (row != null) return row.BattleScene ?? "";
        DebugLog.LogError("ChapterTemplateManager do not contains id: " + stageId);
        return DefaultBattleScene;
    }

    public static float GetProfessionKeyTime(int professionIndex, string keyName) =>
        Config.ProfessionDesc.GetKeyTime(professionIndex, keyName);

    public static List<BattleResourceItem>? GetBattleFsmResources(string prefabName)
    {
        if (Config.FsmResourcesDesc.PrefabResDic.TryGetValue(prefabName, out var resources)) return resources;
        DebugLog.LogError("Fsm resources dictionary does not contains prefab: " + prefabName);
        return null;
    }

    public static float GetClientConfigData(string key) => ClientDataConfigTemplates?.GetClientConfigData(key) ?? 0;

    /// <summary>The fight cards open at the player level: every opening level not above it, wherever it stands in the list.</summary>
    public static int GetFightCardNumberByLevel(int level) =>
        Config.GlobalConfigDesc?.FormationOpenLists?.Count(open => open <= level) ?? 0;

    static HeroTemplateExt? HeroRow(int heroId)
    {
        var hero = HeroTemplates?.GetItemTemplate(heroId);
        if (hero == null) DebugLog.LogError("Hero not exist!" + heroId);
        return hero;
    }

    static string HeroText(int unitId, Func<HeroTemplateExt, string?> field, string emptyError)
    {
        var heroId = GetRealHeroId(unitId);
        var hero = HeroRow(heroId);
        var text = hero == null ? null : field(hero);
        if (!string.IsNullOrEmpty(text)) return text;
        DebugLog.LogError(emptyError + heroId);
        return "";
    }

    static string UnknownProfession()
    {
        DebugLog.LogError("Unknow hero profession.");
        return "HeavySwordsman";
    }
}
