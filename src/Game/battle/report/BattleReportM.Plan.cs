/*
 * Counts the resources a battle's playback needs, in one map for the whole battle and one map per
 * round. GenReportResources drives it: it clears the old plan, counts background and story
 * resources, then walks the rounds, where HandleOneActionRes counts what each action uses and
 * RemoveUnusedRes takes back the attack variants that cannot occur. Counting goes through
 * AddOneResourceToDic, which expands skill and buff templates into their own resources. The
 * methods share currentRound, which picks the round map and fighter lists being written, so it
 * must be set before any add or removal. A round's adds must come before its removals, since a
 * removal needs an existing count.
 */
using Orlin.ProjectMirel.Battle;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>
/// The resource plan: every template, effect, sound and widget the playback will make, counted per round and for
/// the whole battle, then trimmed to what the round's attacks can use. Maps are keyed by resource type and name, as the
/// resource manager loads them (a buff's template and an effect may share a name), and keep the order entries were
/// first counted in.
/// </summary>
public sealed partial class BattleReportM
{
    /// <summary>
    /// The first three values are a normal attack's effect id minus one and also index the inner
    /// arrays of AttackRes, so their order must match that table. SkillAttack has no entry there,
    /// and RemoveAttackRes returns before it would look one up.
    /// </summary>
    public enum AttackType
    {
        NormalAttack1 = 0,
        NormalAttack2 = 1,
        HeavyAttack = 2,
        SkillAttack = 3,
    }

    const string PlanCategory = "BattleReport";
    const string SkillType_ = "skill";
    const string BuffType = "buff";
    const string EffectType = "effect";
    const string SoundType = "sound_nostream";
    const string WidgetType = "uibattle";
    const string HeroType = "hero";

    /// <summary>
    /// Totals over the battle. An entry leaves the map when its count falls to zero.
    /// </summary>
    public OrderedDictionary<(string resType, string name), BattleResourceItem> reportResDic = [];
    /// <summary>
    /// One map per round, indexed like the report's rounds; null until a plan is first generated.
    /// </summary>
    public OrderedDictionary<(string resType, string name), BattleResourceItem>[]? reportRoundResArray;
    /// <summary>
    /// Fighters by the round in which their column enters, in order of entry. A fighter that
    /// entered earlier is not listed again for later rounds.
    /// </summary>
    public List<List<ReportHeroInfo>> roundFighterList = [];
    /// <summary>
    /// Casters of support skills by round, kept apart from the entering fighters because a
    /// supporter may act without an entry in that round.
    /// </summary>
    public List<List<ReportHeroInfo>> roundSupportFighterList = [];
    public List<int> storyLeftSkeletonSet = [];
    public List<int> storyRightSkeletonSet = [];
    public HashSet<int> storyTextureIdSet = [];
    /// <summary>
    /// Stays 0 while background and stories are planned, so their uses land in the first round's
    /// map as well as in the total.
    /// </summary>
    public int currentRound;

    /// <summary>
    /// Indexed by profession: RemoveAttackRes compares the position here with the fighter's
    /// profession number, so the order must match AttackRes.
    /// </summary>
    static readonly string[] BlockSounds = ["heavysword_block", "lightsword_block", "fighter_block", "mage_block"];

    /// <summary>Per profession (index = <see cref="EHeroProfession"/>) and attack type: the cast half and the hit half, each an effect and its sound.</summary>
    static readonly (string[] Cast, string[] Hit)[][] AttackRes =
    [
        [
            (["fx_zj_f_natk1_cast", "heavysword_atk_a"], ["fx_zj_f_natk_hit", "heavysword_hit_a"]),
            (["fx_zj_f_natk2_cast", "heavysword_atk_b"], ["fx_zj_f_natk_hit", "heavysword_hit_b"]),
            (["fx_zj_f_hatk_cast", "heavysword_atk_heavy"], ["fx_zj_f_natk_hit", "heavysword_hit_heavy"]),
        ],
        [
            (["fx_qj_m_natk1_cast", "lightsword_atk_a_male+lightsword_atk_a_female"], ["fx_qj_m_natk_hit", "lightsword_hit_a_male+lightsword_hit_a_female"]),
            (["fx_qj_m_natk2_cast", "lightsword_atk_b_male+lightsword_atk_b_female"], ["fx_qj_m_natk_hit", "lightsword_hit_b_male+lightsword_hit_b_female"]),
            (["fx_qj_m_hatk_cast", "lightsword_atk_heavy_male+lightsword_atk_heavy_female"], ["fx_qj_m_hatk_hit", "lightsword_hit_heavy_male+lightsword_hit_heavy_female"]),
        ],
        [
            (["fx_gd_m_natk_cast", "fighter_atk_a_male+fighter_atk_a_female"], ["fx_gd_m_natk_hit", "fighter_hit_a_male+fighter_hit_a_female"]),
            (["fx_gd_m_natk_cast", "fighter_atk_b_male+fighter_atk_b_female"], ["fx_gd_m_natk_hit", "fighter_hit_b_male+fighter_hit_b_female"]),
            (["fx_gd_m_hatk_cast", "fighter_atk_heavy_male+fighter_atk_heavy_female"], ["fx_gd_m_natk_hit", "fighter_hit_heavy_male+fighter_hit_heavy_female"]),
        ],
        [
            (["fx_fs_m_natk1_cast", "mage_atk_a"], ["fx_fs_m_natk_hit", "mage_hit_a"]),
            (["fx_fs_m_natk2_cast", "mage_atk_b"], ["fx_fs_m_natk_hit", "mage_hit_b"]),
            (["fx_fs_m_hatk_cast", "mage_atk_heavy"], ["fx_fs_m_natk_hit", "mage_hit_heavy"]),
        ],
    ];

    /// <summary>
    /// Indexed by the numeric value of EnterBattleType, so the order must follow that enum from
    /// CardIn to FallDown.
    /// </summary>
    static readonly string[] EntrySkills = ["Skill_Enter_CardIn", "Skill_Enter_WalkIn", "Skill_Enter_RushIn", "Skill_Enter_JumpIn", "Skill_Enter_FallDown"];
    static readonly string[] DuelEffects = ["fx_duel_hero_cast_blue", "fx_duel_hero_cast_red", "fx_duel_hero_hold_blue", "fx_duel_hero_hold_red", "fx_duel_hit_blue", "fx_duel_hit_red"];

    // Read-outs: new lists each time.

    public List<BattleResourceItem> GetLoadResourceByRound(int round) =>
        reportRoundResArray is { } rounds && round >= 0 && round < rounds.Length ? [.. rounds[round].Values] : [];

    public List<BattleResourceItem> GetLoadResourceContents() => [.. reportResDic.Values];

    /// <summary>
    /// StoredType may have replaced the plain effect type with a bundle type, so this matches the
    /// prefix and not the whole type.
    /// </summary>
    public List<BattleResourceItem> GetEffectResources() => [.. reportResDic.Values.Where(i => i.resType.StartsWith(EffectType, StringComparison.Ordinal))];

    public List<ReportHeroInfo> GetFightersListByRound(int round)
    {
        if (round < 0 || round >= roundFighterList.Count) return [];
        // Sorting a copy leaves the planned list in order of entry.
        var list = new List<ReportHeroInfo>(roundFighterList[round]);
        list.Sort(ReportHeroInfo.ReportHeroFighterIdComparer);
        return list;
    }

    public List<ReportHeroInfo> GetSupportFightersListByRound(int round) =>
        round >= 0 && round < roundSupportFighterList.Count ? [.. roundSupportFighterList[round]] : [];

    public List<int> GetStoryHeroList(bool left) => [.. left ? storyLeftSkeletonSet : storyRightSkeletonSet];

    /// <summary>
    /// Hands out the live set and not a copy, so a caller that keeps it will see ClearPlan empty
    /// it.
    /// </summary>
    public HashSet<int> GetStoryTextureIdSet() => storyTextureIdSet;

    /// <summary>The report the plan was made for; none while there is no plan.</summary>
    BattleReport? _plannedReport;

    void ClearPlan()
    {
        // Cleared first and set again as the last step of GenReportResources, so a plan that is
        // still being built is not taken for a finished one.
        _plannedReport = null;
        reportResDic.Clear();
        roundFighterList.Clear();
        roundSupportFighterList.Clear();
        storyLeftSkeletonSet.Clear();
        storyRightSkeletonSet.Clear();
        storyTextureIdSet.Clear();
        currentRound = 0;
    }

    /// <summary>Plans the held report's resources round by round.</summary>
    public void GenReportResources()
    {
        ClearPlan();
        // Without a report there are no rounds, yet the background is still counted for the whole
        // battle.
        var rounds = battleReport?._Rounds ?? [];
        reportRoundResArray = new OrderedDictionary<(string, string), BattleResourceItem>[rounds.Count];
        for (var i = 0; i < rounds.Count; i++) reportRoundResArray[i] = [];
        if (string.IsNullOrEmpty(battleBg))
        {
            DebugLog.LogError("Battle bg is null!!!", Category);
            // The fallback is written back to the field, so later readers of battleBg get the same
            // scene that was planned.
            battleBg = ConfigTools.DefaultBattleScene;
        }
        AddOneResourceToDic(battleBg, "battle_bg");
        if (battleReport?.LeftWin == true)
        {
            AddOneResourceToDic("battle_win_voice", SoundType);
            AddOneResourceToDic("battle_win2_voice", SoundType);
        }
        // Must run before the round loop, while currentRound is still 0.
        PlanStories();
        for (var r = 0; r < rounds.Count; r++)
        {
            currentRound = r;
            roundFighterList.Add([]);
            roundSupportFighterList.Add([]);
            // The actions go first because they fill the two fighter lists that the next loop
            // reads.
            foreach (var action in rounds[r]._Actions) HandleOneActionRes(action);
            // A fighter that both enters and casts a support skill in this round stands in both
            // lists, so its prefab, bone effects and voices are counted twice.
            foreach (var fighter in roundFighterList[r].Concat(roundSupportFighterList[r]))
            {
                AddOneResourceToDic(ConfigTools.GetHeroPrefab(fighter.HeroId), HeroType);
                AddHeroRelatedRes(fighter.HeroId, true);
            }
            AddOneResourceToDic(ConfigTools.GetSkillPrefab(BattleGlobalData.SKILLID_HERODIE), SkillType_);
            AddOneResourceToDic("Skill_Wander", SkillType_);
            foreach (var effect in (string[])["fx_com_huoyanqieping", "fx_com_luodiyan", "fx_com_zhuiji", "fx_com_critical"]) AddOneResourceToDic(effect, EffectType);
            AddOneResourceToDic("FighterAttachments", WidgetType);
            AddOneResourceToDic("WordsAnimator", WidgetType);
            // One loot widget is counted per loot entry, in each round; a missing loot list gives
            // none.
            if (reportType == BattleReportType.PVE) AddSomeResourcesToDic("Loot", WidgetType, duplicateSettlement.allLoots?.Count ?? 0);
            // A second pass over the same actions, after the counting is complete. Trimming inside
            // the first loop could take back a use that a later action had yet to add.
            foreach (var action in rounds[r]._Actions) RemoveUnusedRes(action);
        }
        currentRound = 0;
        _plannedReport = battleReport;
    }

    void PlanStories()
    {
        var stories = StoryTemplateManager.Instance;
        var firstPve = reportType == BattleReportType.PVE && !isPassed;
        var cards = stories?.GetCardStories(BattleId, StoryTimingType.All) ?? [];
        // Card pictures are planned for a level not yet passed, for a battle show and in
        // standalone mode; a replayed level skips them.
        if ((firstPve && cards.Count > 0) || reportType == BattleReportType.BattleShow || BattleGlobalData.IsStandaloneMode)
            foreach (var story in cards)
                if (story.CharacterId > 0) storyTextureIdSet.Add(story.CharacterId);
        var figures = stories?.GetFigureStories(BattleId, StoryTimingType.All) ?? [];
        // Unlike the cards, figures are not planned for a battle show. Returning here also skips
        // the jump templates below.
        if (!((firstPve && figures.Count > 0) || BattleGlobalData.IsStandaloneMode)) return;
        foreach (var story in figures)
        {
            // Ids up to 8 are logged and skipped, so the skeleton lists hold ids from 9 upwards.
            if (story.CharacterId <= 8)
            {
                DebugLog.LogError("Story character " + story.CharacterId + " has no skeleton!", Category);
                continue;
            }
            var left = story.Position == StoryPosition.Left;
            var set = left ? storyLeftSkeletonSet : storyRightSkeletonSet;
            DebugLog.LogWarning("Story skeleton hero " + story.CharacterId + (left ? " on the left" : " on the right"), Category);
            // The lists act as sets that keep the order of first appearance.
            if (!set.Contains(story.CharacterId)) set.Add(story.CharacterId);
        }
        // The sides are joined without removing duplicates, so a character standing on both sides
        // gets two uses of its prefab.
        foreach (var id in storyLeftSkeletonSet.Concat(storyRightSkeletonSet))
        {
            if (id < 1) DebugLog.LogError("Bad hero id!:" + id, Category);
            else AddOneResourceToDic(ConfigTools.GetHeroPrefab(id), HeroType);
        }
        AddOneResourceToDic("Skill_Story_JumpIn", SkillType_);
        AddOneResourceToDic("Skill_Story_JumpOut", SkillType_);
    }

    /// <summary>Counts one use of a resource in the whole plan and in the current round's; templates bring their own resources.</summary>
    public void AddOneResourceToDic(string name, string type)
    {
        // The key uses the stored type, while the template check below looks at the type passed
        // in.
        var stored = StoredType(name, type);
        Count(reportResDic, name, stored);
        // A report without rounds has no round maps: its background and story uses count for the whole battle only.
        if (reportRoundResArray is { } rounds && currentRound < rounds.Length) Count(rounds[currentRound], name, stored);
        // Each resource of the template comes back through this method, so nested templates expand
        // too. Counting a template twice therefore counts its contents twice. The listings must
        // not form a cycle, or the recursion would not end.
        if (type is SkillType_ or BuffType) HandlePrefabRelatedRes(name);
    }

    /// <summary>The load-resource type a resource counted under the type is kept under.</summary>
    static string StoredType(string name, string type) => type switch
    {
        EffectType => ConfigTools.GetEffectBundleType(name),
        "fxheros" => ConfigTools.GetHeroEffectBundleType(name),
        _ => type,
    };

    static void Count(OrderedDictionary<(string, string), BattleResourceItem> map, string name, string type)
    {
        // The new item goes into the map before it is incremented, which relies on
        // BattleResourceItem being a reference type. A first use thus ends with the count raised
        // once.
        if (!map.TryGetValue((type, name), out var item)) map.Add((type, name), item = new BattleResourceItem(name, type));
        item.AddOne();
    }

    public void AddSomeResourcesToDic(string name, string type, int n)
    {
        // Repeats the full add instead of raising the count by n, so that a template's contents
        // are counted n times as well. Zero or a negative n adds nothing.
        for (var i = 0; i < n; i++) AddOneResourceToDic(name, type);
    }

    public void HandlePrefabRelatedRes(string prefab)
    {
        // Counts the contents of a template but not the template itself, which lets SkillEffectRes
        // add further copies for extra hits. A template without a listing adds nothing.
        foreach (var item in ConfigTools.GetBattleFsmResources(prefab) ?? []) AddOneResourceToDic(item.name, item.resType);
    }

    public void AddHeroRelatedRes(int heroId, bool boneEffect)
    {
        AddHeroBoneEffect(heroId);
        AddHeroVoice(heroId);
    }

    public void AddHeroBoneEffect(int heroId)
    {
        // The "fxheros" type is a marker for StoredType, which swaps it for the hero effect's
        // bundle type.
        foreach (var bone in ConfigTools.GetHeroBoneEffects(heroId) ?? []) AddOneResourceToDic(bone.effect, "fxheros");
    }

    public void AddHeroVoice(int heroId)
    {
        if (ConfigTools.GetHeroVoiceTemp(heroId) is not { } voice) return;
        foreach (var sound in (string?[])[voice.NormalAttack1, voice.NormalAttack2, voice.HeavyAttack, voice.SkillAttack, voice.Hit, voice.HeavyHit])
            AddOneResourceToDic(sound ?? "", SoundType);
    }

    public void AddBuffLastRes(int buffId)
    {
        var last = ConfigTools.GetBuffPrefab(buffId, BuffStage.Last);
        // A buff with no lasting template gets no head widget either.
        if (last.Length == 0) return;
        AddOneResourceToDic(last, BuffType);
        AddOneResourceToDic("BattleHeadBuff", WidgetType);
    }

    /// <summary>The action's record, or none (logged with the action's type) when its body does not decode.</summary>
    static T? Decode<T>(BattleActionProto action) where T : class
    {
        try
        {
            // A missing body is treated as an empty one. Only protobuf errors are caught below;
            // the null returned then makes the caller's case guard fail, so the action counts
            // nothing.
            return NetTools.ToProtoClass<T>(action.Data ?? []);
        }
        catch (ProtoBuf.ProtoException e)
        {
            DebugLog.LogError("Undecodable " + (Act)action.Type + " action: " + e.Message, "Battle");
            return null;
        }
    }

    void OtherBuffEffectsRes(List<BuffActionEffectProto> effects)
    {
        foreach (var effect in effects)
        {
            var prefab = ConfigTools.GetBuffPrefab(effect.BuffId, BuffStage.Effect);
            if (prefab.Length == 0) DebugLog.LogError("otherEffectPrefab is null!", Category);
            else AddOneResourceToDic(prefab, BuffType);
        }
    }

    public void HandleOneActionRes(BattleActionProto action)
    {
        // Cases that have one main template set this pair, and the last line counts it once. Cases
        // that count everything themselves leave it empty.
        string main = "", mainType = "";
        switch ((Act)action.Type)
        {
            case Act.NormalAttack when Decode<NormalAttackProto>(action) is { } attack:
            {
                OtherBuffEffectsRes(attack.OtherBuffEffects);
                AddSomeResourcesToDic("Skill_Wander", SkillType_, 2);
                var effectId = attack.EffectId;
                // Effect ids 1 to 3 double as skill ids. Any other id, such as 7, is planned as
                // attack 1, and RemoveUnusedRes then leaves that action untrimmed, so its variants
                // all stay.
                if (effectId is < 1 or > 3)
                {
                    DebugLog.LogError("Invalid normal attack type: " + effectId, Category);
                    effectId = 1;
                }
                (main, mainType) = (ConfigTools.GetSkillPrefab(effectId), SkillType_);
                break;
            }
            case Act.SkillEffect when Decode<SkillEffectProto>(action) is { } skill:
                main = ConfigTools.GetSkillPrefab(skill.SkillId);
                mainType = SkillType_;
                // Adds what the skill needs beyond one copy of its template; that copy is counted
                // at the end of this method.
                SkillEffectRes(skill, main);
                break;
            case Act.BuffActionEffect when Decode<BuffActionEffectProto>(action) is { } effect:
                (main, mainType) = (ConfigTools.GetBuffPrefab(effect.BuffId, BuffStage.Effect), BuffType);
                break;
            case Act.BuffDelete when Decode<BuffDeleteProto>(action) is { } delete:
                (main, mainType) = (ConfigTools.GetBuffPrefab(delete.BuffId, BuffStage.Remove), BuffType);
                break;
            case Act.ToNewLine:
                (main, mainType) = (ConfigTools.GetSkillPrefab(BattleGlobalData.SKILLID_TONEWLINE), SkillType_);
                break;
            case Act.GroupRemainAddHp:
                (main, mainType) = (ConfigTools.GetSkillPrefab(BattleGlobalData.SKILLID_REMAINADDHP), SkillType_);
                break;
            case Act.FinalCompetition when Decode<FinalCompetitionProto>(action) is { } duel:
                // Each duel item needs the whole set of six effects: three items give 18 uses.
                foreach (var _ in duel.Items)
                    foreach (var effect in DuelEffects) AddOneResourceToDic(effect, EffectType);
                (main, mainType) = (ConfigTools.GetSkillPrefab(BattleGlobalData.SKILLID_DUEL), SkillType_);
                break;
            case Act.EnterBattle:
                EnterBattleRes(action);
                break;
            case Act.BuffAdd when Decode<BuffAddProto>(action) is { } add:
                // The lasting stage is planned with the add, since no separate action announces
                // it.
                AddBuffLastRes(add.BuffId);
                (main, mainType) = (ConfigTools.GetBuffPrefab(add.BuffId, BuffStage.Add), BuffType);
                break;
        }
        // An empty prefab name means there is no template for that stage or skill, so nothing is
        // counted.
        if (main.Length > 0 && mainType.Length > 0) AddOneResourceToDic(main, mainType);
    }

    void SkillEffectRes(SkillEffectProto skill, string main)
    {
        if (ConfigTools.NeedCutinSkill(skill.SkillId))
        {
            // Rarity 4 gets the purple backdrop and 5 the gold one; a cut-in of another rarity
            // adds no backdrop.
            var rarity = ConfigTools.GetSkillRarity(skill.SkillId);
            if (rarity == 4) AddOneResourceToDic("fx_cutin_purplebg", EffectType);
            else if (rarity == 5) AddOneResourceToDic("fx_cutin_goldbg", EffectType);
        }
        switch (ConfigTools.GetSkillType(skill.SkillId))
        {
            case SkillType.Leader:
                AddOneResourceToDic("skill_buff", SoundType);
                break;
            case SkillType.Support:
                // The caster is listed once per round however often it helps, and
                // GenReportResources later plans its prefab and voices from that list.
                if (battleReport?.GetFighterInfo(skill.SourceFighterId) is { } caster && !roundSupportFighterList[currentRound].Contains(caster))
                    roundSupportFighterList[currentRound].Add(caster);
                AddOneResourceToDic("skill_attack_help", SoundType);
                AddSomeResourcesToDic("fx_com_luodiyan", EffectType, 4);
                break;
        }
        foreach (var add in skill.BuffAdds)
        {
            var addPrefab = ConfigTools.GetBuffPrefab(add.BuffId, BuffStage.Add);
            if (addPrefab.Length > 0) AddOneResourceToDic(addPrefab, BuffType);
            AddBuffLastRes(add.BuffId);
            // The effect stage is planned here when the buff acts at the moment it is added,
            // because those effects travel inside the add record.
            if (add.DirectActionEffects.Count > 0 && ConfigTools.GetBuffPrefab(add.BuffId, BuffStage.Effect) is { Length: > 0 } effectPrefab)
                AddOneResourceToDic(effectPrefab, BuffType);
            // Each added buff brings one more copy of the skill's own resources.
            HandlePrefabRelatedRes(main);
        }
        // Starts at 1 because the template counted by the caller covers the first hit. Three hits
        // and no buffs give two copies here and one there.
        for (var i = 1; i < skill.Harms.Count; i++) HandlePrefabRelatedRes(main);
        OtherBuffEffectsRes(skill.OtherBuffEffects);
        AddSomeResourcesToDic("Skill_Wander", SkillType_, 2);
    }

    void EnterBattleRes(BattleActionProto action)
    {
        if (Decode<EnterBattleProto>(action) is not { } enter)
        {
            DebugLog.LogError("enterBattleProtoData is null", PlanCategory);
            return;
        }
        if (battleReport is null)
        {
            DebugLog.LogError("battleReport is null", PlanCategory);
            return;
        }
        if (battleReport._RightFormation is not { } right)
        {
            DebugLog.LogError("battleReport._RightFormation is null", PlanCategory);
            return;
        }
        // Battle ids below 1 have no formation row, so the entry stays at the default and no boss
        // warning is planned.
        var row = BattleId >= 1 ? FormationTemplateManager.Instance?.TryGetItemTemplate(BattleId) : null;
        var entry = EntrySkills[0];
        if (BattleId >= 1 && !enter.IsLeft)
        {
            // The entry type is looked up by column, for the right side only. RushIn gives
            // Skill_Enter_RushIn, a value outside the enum range gives no entry template, and a
            // missing row or too short a list keeps CardIn with a warning.
            if (row?.EnterTypes is { } types && enter.Column < types.Length)
                entry = types[enter.Column] is >= EnterBattleType.CardIn and <= EnterBattleType.FallDown ? EntrySkills[(int)types[enter.Column]] : "";
            else DebugLog.LogWarning("FormationTemplate not fill entertype, id: " + BattleId, Category);
        }
        // Three uses per entering column, however many fighters stand in it.
        if (entry.Length > 0) AddSomeResourcesToDic(entry, SkillType_, 3);
        DebugLog.Log("battleReport._RightFormation._LeaderFighterId is " + string.Join(",", right._LeaderFighterIdSet), Category);
        // WarningPosition counts from 1 and Column from 0, so position 2 means column 1. Without a
        // row the comparison is false.
        if (isBossLevel && !enter.IsLeft && row?.WarningPosition == enter.Column + 1)
        {
            AddOneResourceToDic("Boss_Warning_Anim", WidgetType);
            AddOneResourceToDic("sound_boss_warning", SoundType);
        }
        var fighters = roundFighterList[currentRound];
        foreach (var fighter in battleReport.GetColumnFighters(enter.Column, enter.IsLeft))
        {
            // Keeps a fighter from being listed twice if its column enters again in the same
            // round; its passives are still counted again.
            if (!fighters.Contains(fighter)) fighters.Add(fighter);
            foreach (var skill in fighter._Skills)
            {
                if (ConfigTools.GetSkillType(skill._Id) != SkillType.Passive) continue;
                AddOneResourceToDic(ConfigTools.GetSkillPrefab(skill._Id), SkillType_);
                // A passive's buff id is its skill id times ten: skill 1203 carries buff 12030.
                if (ConfigTools.GetBuffPrefab(skill._Id * 10, BuffStage.Add) is { Length: > 0 } add) AddOneResourceToDic(add, BuffType);
                // The passive's buff lasts from the entry on: its lasting effect shows while the fighter carries it.
                AddBuffLastRes(skill._Id * 10);
                AddOneResourceToDic("skill_buff2", SoundType);
            }
        }
    }

    // Trimming: the attack templates list the variants of every profession and hit outcome.

    public void RemoveUnusedRes(BattleActionProto action)
    {
        switch ((Act)action.Type)
        {
            // Skills of other types are left untrimmed. The skill type is checked in the guard, so
            // they match no case.
            case Act.SkillEffect when Decode<SkillEffectProto>(action) is { } skill && ConfigTools.GetSkillType(skill.SkillId) == SkillType.Battle:
                // Trims once per hit, in step with the one copy per hit that SkillEffectRes and
                // the main template counted.
                foreach (var h in skill.Harms) RemoveAttackRes(BattleGlobalData.GetAttackHitResultFromHarm(h), AttackType.SkillAttack, h.SourceFighterId);
                break;
            case Act.NormalAttack when Decode<NormalAttackProto>(action) is { } attack:
                if (attack.EffectId is < 1 or > 3)
                {
                    DebugLog.LogError("Invalid normal attack type: " + attack.EffectId, Category);
                    break;
                }
                // An absent harm becomes an empty record, so the trim still runs with that
                // record's default values.
                var harm = attack.Harm ?? new HarmInfoProto();
                // Effect ids start at 1 and AttackType at 0: id 3 becomes HeavyAttack, value 2.
                RemoveAttackRes(BattleGlobalData.GetAttackHitResultFromHarm(harm), (AttackType)(attack.EffectId - 1), harm.SourceFighterId);
                break;
        }
    }

    /// <summary>Takes back one use of a resource counted under the type (as <see cref="AddOneResourceToDic"/> takes it).</summary>
    public void RemoveOneResFromDic(string name, string type)
    {
        // Maps the type just as the add did; with the raw type an effect's key might not be found.
        var key = (StoredType(name, type), name);
        // The total and the round map are handled separately: a miss in one is logged and the
        // other is still reduced. Removing a template would not take back its contents, unlike
        // adding it.
        if (reportResDic.TryGetValue(key, out var total)) SubOne(reportResDic, total);
        else DebugLog.LogError("Total res dic not contains res: " + name, Category);
        if (reportRoundResArray is not { } rounds || currentRound >= rounds.Length) return;
        if (rounds[currentRound].TryGetValue(key, out var item)) SubOne(rounds[currentRound], item);
        else DebugLog.LogError("Rounrd res dic not contains res: " + name, Category);
    }

    static void SubOne(OrderedDictionary<(string, string), BattleResourceItem> map, BattleResourceItem item)
    {
        item.SubOne();
        // Dropping the entry at zero keeps unneeded resources out of the load lists. The item's
        // own type is already the stored one, so it forms the key directly.
        if (item.count == 0) map.Remove((item.resType, item.name));
    }

    public void RemoveGivenHitTypeRes(HeroGetHitResultType hit)
    {
        // Takes back the resources that belong to one outcome. Hurt has no case, so passing it
        // changes nothing; the hit effects are handled at the end of RemoveAttackRes.
        switch (hit)
        {
            case HeroGetHitResultType.Dodge:
                RemoveOneResFromDic("dodge", SoundType);
                break;
            case HeroGetHitResultType.Block:
                RemoveOneResFromDic("fx_com_block", EffectType);
                foreach (var sound in BlockSounds) RemoveTwice(sound, SoundType);
                break;
        }
    }

    void RemoveTwice(string name, string type)
    {
        RemoveOneResFromDic(name, type);
        RemoveOneResFromDic(name, type);
    }

    /// <summary>A half is its effect and its sound: a name alone goes twice; a "male+female" pair of sounds goes once each.</summary>
    void RemoveHalf(string[] half)
    {
        RemoveTwice(half[0], EffectType);
        if (half[1].Split('+') is [var male, var female])
        {
            RemoveOneResFromDic(male, SoundType);
            RemoveOneResFromDic(female, SoundType);
        }
        else RemoveTwice(half[1], SoundType);
    }

    public void RemoveAttackRes(HeroGetHitResultType hit, AttackType attack, int sourceFighterId)
    {
        // An unknown source fighter ends up as hero 0, and a hero without a config row as
        // profession None.
        var heroId = battleReport?.GetFighterInfo(sourceFighterId)?.HeroId ?? 0;
        var profession = (int)(ConfigTools.GetHeroInfo(heroId)?.Profession ?? EHeroProfession.None);
        // The outcome that happened keeps its resources, and those of the other outcomes go.
        switch (hit)
        {
            case HeroGetHitResultType.Hurt:
                RemoveGivenHitTypeRes(HeroGetHitResultType.Block);
                RemoveGivenHitTypeRes(HeroGetHitResultType.Dodge);
                break;
            case HeroGetHitResultType.Dodge:
                RemoveGivenHitTypeRes(HeroGetHitResultType.Block);
                RemoveGivenHitTypeRes(HeroGetHitResultType.Hurt);
                break;
            case HeroGetHitResultType.Block:
                RemoveGivenHitTypeRes(HeroGetHitResultType.Dodge);
                RemoveGivenHitTypeRes(HeroGetHitResultType.Hurt);
                // A block keeps one block sound, chosen by the source fighter's profession: with
                // profession 3, mage_block stays and the other three go.
                for (var p = 0; p < BlockSounds.Length; p++)
                    if (p != profession) RemoveTwice(BlockSounds[p], SoundType);
                break;
        }
        // Skill templates are trimmed by outcome alone. Their value 3 would also lie past the
        // three entries AttackRes has per profession.
        if (attack == AttackType.SkillAttack) return;
        for (var p = 0; p < AttackRes.Length; p++)
        {
            // If the profession is outside 0 to 3, no row is skipped here and the variants of all
            // four professions go.
            if (p == profession) continue;
            RemoveHalf(AttackRes[p][(int)attack].Cast);
            RemoveHalf(AttackRes[p][(int)attack].Hit);
        }
        // The fighter's own cast half stays, but its hit half goes unless the blow lands. For a
        // dodged first attack of profession 3, mage_atk_a stays while fx_fs_m_natk_hit and
        // mage_hit_a are each taken back twice.
        if (hit != HeroGetHitResultType.Hurt && profession is >= 0 and < 4) RemoveHalf(AttackRes[profession][(int)attack].Hit);
    }
}
