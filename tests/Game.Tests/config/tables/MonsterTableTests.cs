/*
 * Checks how a monster is built from its hero: scaled properties, the skills and features it takes
 * over, its combat value, and the errors that stop a load. Load stores the buff, skill, hero and
 * monster tables together and loads them in that order, since each refers to the one before. The
 * hero, skill and buff rows are fixed, and a test varies only the monster rows built by Monster.
 */
using System.Text.Json.Nodes;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class MonsterTableTests : TableFixture
{
    const string Buffs = """[{ "BuffId": 1, "Actions": [{ "ActionType": 1, "TriggerOpintType": -1, "Param1": 3, "Param2": 1, "Param3": 40 }] }]""";

    // 510 is the hero's passive main skill (+40 defense), 520 a battle skill, 515001 and 515472 features.
    const string Skills = """
        [{ "SkillId": 510, "SkillType": 3, "SkillRarity": 2, "SkillStar": 1, "Actions": [{ "ActionType": 2, "IParam1": 1 }] },
         { "SkillId": 520, "SkillType": 4, "SkillRarity": 4, "SkillStar": 1 },
         { "SkillId": 515001, "SkillType": 3, "SkillRarity": 1, "SkillStar": 1 },
         { "SkillId": 515043, "SkillType": 3, "SkillRarity": 1, "SkillStar": 1 },
         { "SkillId": 515472, "SkillType": 3, "SkillRarity": 1, "SkillStar": 1, "Actions": [{ "ActionType": 2, "IParam1": 1 }] }]
        """;

    /// <summary>
    /// Where a Base is given it is a tenth of the Max, so a property taken from the wrong end shows
    /// up at once.
    /// </summary>
    const string Heroes = """
        [{ "HeroId": 100, "Profession": 4, "SkillId": 510, "Features": [515001, 515043],
           "Hp": { "Base": 50, "Max": 500 }, "Attack": { "Base": 10, "Max": 100 }, "Defense": { "Base": 8, "Max": 80 }, "Spirit": { "Base": 6, "Max": 60 },
           "Speed": { "Base": 1, "Max": 10 }, "Critical": { "Max": 1 }, "AntiCritical": { "Max": 1 }, "Batter": { "Max": 1 }, "AntiBatter": { "Max": 1 },
           "Miss": { "Max": 1 }, "AntiMiss": { "Max": 1 }, "Block": { "Max": 1 }, "AntiBlock": { "Max": 1 } }]
        """;

    /// <summary>
    /// Builds a valid row with neutral rates except an HPRate of 1.2, then sets the given fields
    /// over it. Values are parsed as JSON, so a number, a list or a null can be passed as text.
    /// </summary>
    static string Monster(int id, params (string Field, string Value)[] fields)
    {
        var row = JsonNode.Parse($$"""{ "Id": {{id}}, "HeroId": 100, "Rate": 1.0, "HPRate": 1.2, "AttackRate": 1.0, "DefenseRate": 1.0, "SpriteRate": 1.0 }""")!;
        foreach (var (field, value) in fields) row[field] = JsonNode.Parse(value);
        return row.ToJsonString();
    }

    void Load(params string[] monsters)
    {
        Store(("BuffsConfig", Buffs), ("SkillsConfig", Skills), ("HerosConfig", Heroes), ("MonstersConfig", "[" + string.Join(",", monsters) + "]"));
        BuffTemplateManager.Load();
        SkillTemplateManager.Load();
        HeroTemplateManager.Load();
        MonsterTemplateManager.Load();
    }

    static MonsterTemplateExt Get(int id) => MonsterTemplateManager.Instance!.GetItemTemplate(id)!;

    [Fact]
    public void Major_properties_scale_the_heros_maxima_in_double_precision_truncated_and_the_rest_are_copied()
    {
        Load(Monster(1000001), Monster(1000002, ("Rate", "1.5")));

        // Hit points are 500 x 1.2 = 600. Speed 10 and Block 1 are the hero's maxima, which no
        // rate touches.
        Assert.Equal((600, 100, 80, 60, 10, 1), (Get(1000001).Hp, Get(1000001).Attack, Get(1000001).Defense, Get(1000001).Spirit, Get(1000001).Speed, Get(1000001).Block));
        // On paper 500 x 1.5 x 1.2 is 900, but in doubles 1.5 x 1.2 lands just under 1.8 and
        // truncation leaves 899. Multiplying 500 by either rate first would give 900, so the order
        // of the factors matters.
        Assert.Equal(899, Get(1000002).Hp);
        Assert.Equal(EHeroProfession.Mage, Get(1000001).Profession);
        Assert.Empty(Get(1000001).Skills);
        // No skills: (600 x 0.5 + 100 + 80 + 60 / 2.5) / 10 = 50.4, the ratings 8 + 2 x 10 = 28.
        Assert.Equal(50.4 * (28 / 9.0 * 0.0012 + 1), Get(1000001).CombatValue, 9);
    }

    [Fact]
    public void Skills_take_the_talent_then_the_additions_passive_ones_adding_to_the_base_and_features_follow_their_flags()
    {
        // TalentSkill is a flag that takes the hero's own skill 510, whereas AdditionSkills lists
        // skill ids. FeatureSkills holds one flag per hero feature, so the leading 0 leaves out
        // 515001.
        Load(Monster(1000001, ("TalentSkill", "1"), ("AdditionSkills", "[520]"), ("FeatureSkills", "[0, 1, 1]")));

        var monster = Get(1000001);
        Assert.Equal([510, 520], monster.Skills.Select(s => s.SkillId));
        // The hero's second feature 515043 is replaced; the third flag points past the hero's two features.
        Assert.Equal([515472], monster.Features.Select(s => s.SkillId));
        // The hero's maximum of 80 gains 40 from passive skill 510 and 40 from feature 515472,
        // which carry the same buff.
        Assert.Equal(80 + 40 + 40, monster.Defense);
        // Skills add ten times their rarity, 20 for 510 and 40 for 520. The feature has no such
        // share and counts only through the raised defense of 160.
        Assert.Equal(20 + 40 + (600 * 0.5 + 100 + 160 + 60 / 2.5) / 10 * (28 / 9.0 * 0.0012 + 1), monster.CombatValue, 9);
    }

    /// <summary>
    /// A null error marks a row that must load. 0.01 is still accepted while 0.009 and 3.0 are
    /// refused, and an unknown hero or skill id stops the load as well.
    /// </summary>
    [Theory]
    [InlineData("HPRate", "0.01", null)]
    [InlineData("HPRate", "3.0", "HPRate[3] is error")]
    [InlineData("SpriteRate", "0.009", "SpriteRate[0.009] is error")]
    [InlineData("Rate", "0", "monster[1000001]'s rate[0] is wrong")]
    [InlineData("HeroId", "5", "hero[5] not found in monsterconifg [1000001]")]
    [InlineData("AdditionSkills", "[777]", "Monster[1000001] has a skill, which id[777] is not found")]
    public void Rates_must_lie_in_their_range_and_references_must_exist(string field, string value, string? error)
    {
        var row = Monster(1000001, (field, value));

        if (error == null)
        {
            Load(row);
            // 500 x 0.01 = 5, so the smallest accepted rate really is applied.
            Assert.Equal(5, Get(1000001).Hp);
        }
        else Assert.Equal(error, LoadFailure(() => Load(row)));
    }
}
