using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class HeroTableTests : TableFixture
{
    // Buff 1: +50 attack; buff 2: +10% hit points; buff 3: a triggered action, not a permanent bonus.
    const string Buffs = """
        [{ "BuffId": 1, "Actions": [{ "ActionType": 1, "TriggerOpintType": -1, "Param1": 2, "Param2": 1, "Param3": 50 }] },
         { "BuffId": 2, "Actions": [{ "ActionType": 1, "TriggerOpintType": -1, "Param1": 1, "Param2": 2, "Param3": 1000 }] },
         { "BuffId": 3, "Actions": [{ "ActionType": 1, "TriggerOpintType": 2, "Param1": 2, "Param2": 1, "Param3": 999 },
                                    { "ActionType": 1, "TriggerOpintType": -1, "Param1": 14, "Param2": 1, "Param3": 7 }] }]
        """;

    const string Skills = """
        [{ "SkillId": 100, "SkillType": 4, "SkillRarity": 3, "SkillStar": 1, "Actions": [{ "ActionType": 2, "IParam1": 1 }] },
         { "SkillId": 200, "SkillType": 3, "SkillRarity": 2, "SkillStar": 2, "Actions": [{ "ActionType": 2, "IParam1": 1 }, { "ActionType": 2, "IParam1": 2 }] },
         { "SkillId": 201, "SkillType": 4, "SkillRarity": 1, "SkillStar": 0, "Actions": [{ "ActionType": 1, "IParam1": 2 }, { "ActionType": 2, "IParam1": 9 }, { "ActionType": 2, "IParam1": 1 }, { "ActionType": 2, "IParam1": 3 }] },
         { "SkillId": 300, "SkillType": 3, "SkillRarity": 1, "SkillStar": 1, "Actions": [{ "ActionType": 2, "IParam1": 1 }] }]
        """;

    /// <summary>The thirteen property records, each the same at both levels unless given.</summary>
    static string Records(int minor = 0, string omit = "", params (string Name, int Base, int Max)[] given)
    {
        (string Name, int Base, int Max)[] records =
        [
            ("Hp", 1000, 1000), ("Attack", 100, 100), ("Defense", 50, 50), ("Spirit", 25, 25), ("Speed", minor, minor), ("Critical", minor, minor),
            ("AntiCritical", minor, minor), ("Batter", minor, minor), ("AntiBatter", minor, minor), ("Miss", minor, minor), ("AntiMiss", minor, minor),
            ("Block", minor, minor), ("AntiBlock", minor, minor),
        ];
        return string.Join(", ", records
            .Where(r => r.Name != omit)
            .Select(r => given.FirstOrDefault(g => g.Name == r.Name) is { Name: not null } g ? g : r)
            .Select(r => $"\"{r.Name}\": {{ \"Base\": {r.Base}, \"Max\": {r.Max} }}"));
    }

    void Load(string heroes)
    {
        Store(("BuffsConfig", Buffs), ("SkillsConfig", Skills), ("HerosConfig", heroes));
        BuffTemplateManager.Load();
        SkillTemplateManager.Load();
        HeroTemplateManager.Load();
    }

    static HeroTemplateExt Hero(int id) => HeroTemplateManager.Instance!.GetItemTemplate(id)!;

    [Fact]
    public void Feature_skills_always_add_their_bonuses_a_main_skill_only_when_passive_and_bonuses_on_one_property_add_up()
    {
        Load($$"""
            [{ "HeroId": 1, "SkillId": 100, "Features": [200, 201], "BaseLevel": 1, "MaxLevel": 1, {{Records()}} },
             { "HeroId": 2, "SkillId": 300, "BaseLevel": 1, "MaxLevel": 1, {{Records()}} }]
            """);

        Assert.Equal(new HeroTemplateExt.PropertyItem(100, 100, 0, 200), Hero(1).AttackProperty);
        Assert.Equal(new HeroTemplateExt.PropertyItem(1000, 0, 1000, 1100), Hero(1).HpProperty);
        Assert.Equal(new HeroTemplateExt.PropertyItem(100, 50, 0, 150), Hero(2).AttackProperty);
        Assert.Equal([200, 201], Hero(1).FeatureTmpls.Select(s => s.SkillId));
        Assert.Contains("[ERROR] [ConfigManager]\tskill[201]'s Action[2] has a buff[9] is not found", Errors);
        Assert.Contains("[ERROR] [ConfigManager]\tHeroTemplateExt.AddProperty is not handle 14", Errors);
    }

    [Fact]
    public void Combat_value_is_the_main_skill_plus_the_weighted_properties_with_no_growth_between_equal_levels()
    {
        Load($$"""
            [{ "HeroId": 1, "SkillId": 100, "BaseLevel": 10, "MaxLevel": 10, {{Records()}} },
             { "HeroId": 2, "SkillId": 100, "BaseLevel": 1, "MaxLevel": 21, {{Records(9, "", ("Hp", 1000, 3000), ("Attack", 100, 300))}} }]
            """);

        // 30 from the rarity 3 main skill; (1000 x 0.5 + 100 + 50 + 25 / 2.5) / 10 = 66.
        Assert.Equal(96, Hero(1).CombatValue, 9);
        // Growth per level 100 and 10: (50 + 10) / 10 x 21 / 20 = 6.3; the rating sum 9 x 8 + 2 x 9 = 90 scales by 1.012.
        Assert.Equal(30 + (66 + 6.3) * (90 / 9.0 * 0.0012 + 1), Hero(2).CombatValue, 9);
    }

    [Theory]
    [InlineData("\"SkillId\": 999", "Hero skill 999 not found")]
    [InlineData("\"SkillId\": 100, \"Features\": [200, 998]", "Hero feature skill 998 not found")]
    public void A_missing_skill_fails_the_load(string skills, string error)
    {
        Assert.Equal(error, LoadFailure(() => Load($$"""[{ "HeroId": 1, {{skills}}, {{Records()}} }]""")));
    }

    [Fact]
    public void A_row_without_a_property_record_fails_naming_the_hero_and_the_record()
    {
        Assert.Equal("Hero 7 has no Block property record", LoadFailure(() => Load($$"""[{ "HeroId": 7, "SkillId": 100, {{Records(omit: "Block")}} }]""")));
    }

    [Fact]
    public void Profession_and_rarity_are_read_one_lower_and_a_missing_text_is_logged()
    {
        Load($$"""[{ "HeroId": 1, "SkillId": 100, "Profession": 1, "Rarity": 6, {{Records()}} }]""");

        Assert.Equal((EHeroProfession.HeavySwordsman, ERarity.Red), (Hero(1).Profession, Hero(1).Rarity));
        Assert.Null(Hero(1).TextTemplate);
        Assert.Contains("[ERROR] [ConfigManager]\thero text config not has 1 's text", Errors);
    }

    [Theory]
    [InlineData(100, 5, -5000, 53)]
    [InlineData(300000, 0, 10000, 600000)]
    [InlineData(-105, 0, 5000, -157)]
    public void A_property_adds_its_multiplier_in_ten_thousandths_truncated_toward_zero(int baseValue, int addition, int multiplier, int value)
    {
        Assert.Equal(value, new PropertyItemModel { BaseValue = baseValue, AdditionValue = addition, Multiplier = multiplier }.Value);
    }

    [Fact]
    public void A_property_that_does_not_grow_by_one_adds_no_growth()
    {
        var builder = new CombatValueBuilder { BaseLevel = 1, MaxLevel = 20, SkillsCombatValue = 5 };
        builder.Hp.Base = 1000;
        builder.Hp.Current = 1000;
        builder.Hp.Max = 1000;
        builder.Attack.SetAllSame(100);

        Assert.Equal(5 + (500 + 100) / 10.0, builder.Build(), 9);
    }
}
