/*
 * Checks how the item, equipment, formation, text, tip and hero effect tables turn JSON rows into
 * templates. Each test stores its tables, calls the static Load of the managers it needs, then
 * reads the results through their Instance and, where messages matter, the inherited Errors list.
 * The managers are static, so a test sees whatever was loaded last, and a table whose rows refer
 * to another is loaded after it.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because a load changes static managers that other table tests read too.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ItemTableTests : TableFixture
{
    [Fact]
    public void Items_and_gear_link_their_texts_read_their_kinds_one_lower_and_load_without_one()
    {
        // Item 2 and gear 11 have no text, and gear 11 has no main property either; each must
        // still load and leave only a message.
        Store(("ItemTextsConfig", """[{ "TextId": 1, "Name": "灵魂碎片" }]"""), ("ItemsConfig", """[{ "Id": 1, "Rarity": 1, "Type": 3 }, { "Id": 2, "Rarity": 6, "Type": 1 }]"""),
            ("EquipTextsConfig", """[{ "TextId": 10, "Name": "长剑" }]"""), ("EquipmentsConfig", """[{ "Id": 10, "RarityType": 1, "Type": 4, "MainProperty": { "Type": 2 } }, { "Id": 11, "RarityType": 6, "Type": 1 }]"""));
        // Texts go first because the items and gear look up their text by id while they load.
        ItemTextTemplateManager.Load();
        ItemTemplateManager.Load();
        EquipTextTemplateManager.Load();
        EquipmentTemplateManager.Load();

        var chip = ItemTemplateManager.Instance!.GetItemTemplate(1)!;
        Assert.Equal(("灵魂碎片", ItemType.SkillChip, ERarity.White), (chip.TextTemplate!.Name, chip.Type, chip.Rarity));
        Assert.Null(ItemTemplateManager.Instance.GetItemTemplate(2)!.TextTemplate);
        var sword = EquipmentTemplateManager.Instance!.GetItemTemplate(10)!;
        // Rarity and part are plain numbers here, each one below the stored value: RarityType 1
        // gives 0 and Type 4 gives 3.
        Assert.Equal(("长剑", 0, 3), (sword.TextTemplate!.Name, sword.Rarity, sword.Part));
        Assert.Equal((5, 0), (EquipmentTemplateManager.Instance.GetItemTemplate(11)!.Rarity, EquipmentTemplateManager.Instance.GetItemTemplate(11)!.Part));
        // The whole list is compared, so an extra message or another order fails the test too.
        Assert.Equal(
            ["[ERROR] [ConfigManager]\titem text config not has 2's text", "[ERROR] [ConfigManager]\tequip text config not has 11 's text", "[ERROR] [ConfigManager]\t[11] MainProperty is empty"],
            Errors);
    }

    [Fact]
    public void A_formation_holds_one_entry_per_position_and_sums_its_monsters_strength()
    {
        ConfigTables.StoreSampleWith(Folder, ("FormationsConfig", """[{ "Id": 1, "EnemyPositions": [0, -1, 1000101, 1000101] }, { "Id": 2 }]"""));
        // The order follows the references: skills need buffs, heroes need skills, monsters need
        // heroes and formations need monsters.
        foreach (var load in (Action[])[GlobalTemplateManager.Load, ItemTextTemplateManager.Load, ItemTemplateManager.Load, BuffTemplateManager.Load,
            SkillTextTemplateManager.Load, SkillTemplateManager.Load, CardTextTemplateManager.Load, HeroTemplateManager.Load, MonsterTemplateManager.Load, FormationTemplateManager.Load])
            load();

        var formation = FormationTemplateManager.Instance!.GetItemTemplate(1)!;
        var monster = MonsterTemplateManager.Instance!.GetItemTemplate(1000101)!;
        // Positions 0 and -1 both become null entries instead of being dropped, so an index in
        // Monsters still matches its position.
        Assert.Equal([null, null, monster, monster], formation.Monsters);
        Assert.Equal(monster.CombatValue * 2, formation.CombatValue);
        // Formation 2 leaves both fields out, yet they differ: EnterTypes stays null while
        // Monsters is an empty list.
        Assert.Null(FormationTemplateManager.Instance.GetItemTemplate(2)!.EnterTypes);
        Assert.Empty(FormationTemplateManager.Instance.GetItemTemplate(2)!.Monsters);
    }

    [Fact]
    public void Texts_tips_voices_and_effects_answer_their_lookups()
    {
        Store(("TextsConfig", """[{ "TextId": "hi", "Text": "你好" }]"""), ("TipssConfig", """[{ "TextId": "t", "Description": "提示" }]"""),
            ("HeroEffectsConfig", """[{ "HeroId": 10101 }, { "HeroId": 10102 }]"""));
        TextTemplateManager.Load();
        TipsTemplateManager.Load();
        HeroEffectTemplateManager.Load();

        Assert.Equal(("你好", null), (TextTemplateManager.Instance!.GetString("hi"), TextTemplateManager.Instance.GetString("bye")));
        // The table has a single tip, which makes the random pick predictable.
        Assert.Equal("提示", TipsTemplateManager.Instance!.GetRandomTips());
        // Hero ids are held as strings; sorting them keeps the check independent of the order in
        // which the set is enumerated.
        Assert.Equal(["10101", "10102"], HeroEffectTemplateManager.Instance!.BundleSet.Order());
        Assert.Equal(["[ERROR] [ConfigManager]\tbye is not in Orlin.ProjectMirel.Config.TextTemplateManager"], Errors);

        // Loading again replaces the earlier rows, and with no tip to pick the answer is an empty
        // string, not null.
        Store(("TipssConfig", "[]"));
        TipsTemplateManager.Load();
        Assert.Equal("", TipsTemplateManager.Instance!.GetRandomTips());
    }
}
