/*
 * Checks the loading and lookup of two battle configurations: profession data and the resource
 * lists of prefabs. Small XML texts in a scratch folder exercise the rules, and the shipped files
 * are checked for real content. Both loaders keep their last good data when a file is broken, but
 * they report it differently: CfgProtoProfession raises out of Initialize, while CfgFsmResources
 * returns false and logs. The tests of a failed reload therefore load a good file first and look
 * for its values afterwards.
 */
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config;

public sealed class BattleXmlTests : IDisposable
{
    readonly ScratchFolder _folder = new();
    /// <summary>
    /// Captures what a load logs, so tests can compare exact lines or require that there are none.
    /// </summary>
    readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    static string Shipped(string name) => Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "GameXml", name);

    /// <summary>
    /// Key times carry no profession or gender of their own. The skill distance deliberately gives
    /// 7 and 8 under index 21, which disagree with the digits 2 and 1, so a test can tell which
    /// source was used.
    /// </summary>
    const string Profession = """
        <ProfessionRoot>
          <KeyTimes>
            <KeyTime Name="hit_attack_heavy"><Profession Index="21" Value="0.5" /><Profession Index="22" Value="0.75" /></KeyTime>
          </KeyTimes>
          <SkillDistances>
            <Profession Index="21" Profession="7" Gender="8"><Distance Name="melee_heavy" Value="1.5" /></Profession>
          </SkillDistances>
          <Positions>
            <Profession Index="21" Profession="2" Gender="1"><Position Name="duel_cast_effect" X="1" Y="2.5" Z="-3" /></Profession>
          </Positions>
        </ProfessionRoot>
        """;

    [Fact]
    public void Key_times_take_profession_and_gender_from_the_index_and_the_rest_from_their_attributes()
    {
        var professions = new CfgProtoProfession();
        Assert.True(professions.Initialize(_folder.Write("Profession.xml", Profession)));

        // The index splits into tens and units: 21 gives profession 2 and gender 1, 22 gives 2 and
        // 2.
        Assert.Equal([(21, 2, 1), (22, 2, 2)], professions.AnimationKeyTimeDic.Values.Select(t => (t.ProfessionIndex, t.Profession, t.Gender)));
        Assert.Equal((7, 8), (professions.SkillDistanceDic[21].Profession, professions.SkillDistanceDic[21].Gender));
        Assert.Equal(0.75f, professions.GetKeyTime(22, "hit_attack_heavy"));
        Assert.Equal(1.5f, professions.GetSkillDistance(21, "melee_heavy"));
        Assert.Equal(new Vector3(1, 2.5f, -3), professions.GetPosition(21, "duel_cast_effect"));
    }

    /// <summary>
    /// The first case has a known name under an unknown index, the second a known index with an
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData(23, "hit_attack_heavy")]
    [InlineData(21, "hit_attack_crowd")]
    public void An_unknown_index_or_name_answers_minus_one_or_the_zero_vector(int index, string name)
    {
        var professions = new CfgProtoProfession();
        professions.Initialize(_folder.Write("Profession.xml", Profession));

        Assert.Equal(-1, professions.GetKeyTime(index, name));
        // Index + 1 gives 24 or 22. Index 22 has key times but no distances or positions, so an
        // index known to one section must not count as known in another.
        Assert.Equal(-1, professions.GetSkillDistance(index + 1, "melee_heavy"));
        // Index 21 does have a distance and a position, but neither goes by a key time's name, so
        // here the name alone causes the miss.
        Assert.Equal(-1, professions.GetSkillDistance(21, name));
        Assert.Equal(Vector3.Zero, professions.GetPosition(index + 1, "duel_cast_effect"));
        Assert.Equal(Vector3.Zero, professions.GetPosition(21, name));
    }

    /// <summary>
    /// In order: an index repeated within a key time, a repeated profession, a repeated position
    /// name, a value that is not a number, and null for a file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""<KeyTimes><KeyTime Name="a"><Profession Index="11" Value="1" /><Profession Index="11" Value="2" /></KeyTime></KeyTimes>""")]
    [InlineData("""<SkillDistances><Profession Index="11" Profession="1" Gender="1" /><Profession Index="11" Profession="1" Gender="1" /></SkillDistances>""")]
    [InlineData("""<Positions><Profession Index="11" Profession="1" Gender="1"><Position Name="p" X="0" Y="0" Z="0" /><Position Name="p" X="0" Y="0" Z="0" /></Profession></Positions>""")]
    [InlineData("""<KeyTimes><KeyTime Name="a"><Profession Index="11" Value="fast" /></KeyTime></KeyTimes>""")]
    [InlineData(null)]
    public void A_duplicate_a_bad_number_or_a_missing_file_raises_out_of_Initialize(string? body)
    {
        var path = body == null ? Path.Combine(_folder.Root, "Missing.xml") : _folder.Write("Profession.xml", "<ProfessionRoot>" + body + "</ProfessionRoot>");

        // The cases fail in different ways, so ThrowsAny accepts whatever exception type comes
        // out.
        Assert.ThrowsAny<Exception>(() => new CfgProtoProfession().Initialize(path));
    }

    [Fact]
    public void A_broken_profession_file_is_refused_whole_naming_the_element_and_the_last_good_one_stays()
    {
        var professions = new CfgProtoProfession();
        professions.Initialize(_folder.Write("Profession.xml", Profession));
        // The repeated index stands on the second line of the text, the line the message must
        // name. The first entry is valid, which lets the test see whether a half-read file leaks
        // into the data.
        var path = _folder.Write("Profession.xml", """
            <ProfessionRoot><KeyTimes><KeyTime Name="a"><Profession Index="11" Value="1" />
            <Profession Index="11" Value="2" /></KeyTime></KeyTimes></ProfessionRoot>
            """);

        var failure = Assert.Throws<InvalidDataException>(() => professions.Initialize(path));

        Assert.StartsWith(path + ": <Profession> on line 2: ", failure.Message);
        // The valid entry read before the duplicate is not kept either, and the value from the
        // earlier load still answers.
        Assert.Equal(-1, professions.GetKeyTime(11, "a"));
        Assert.Equal(0.75f, professions.GetKeyTime(22, "hit_attack_heavy"));
    }

    [Fact]
    public void The_shipped_profession_file_answers_every_name_for_every_index()
    {
        string[] keyTimes =
        [
            "hit_attack_normal_a", "hit_attack_normal_b", "hit_attack_heavy", "effect_start_attack_normal_a", "effect_start_attack_normal_b",
            "effect_start_attack_heavy", "hit_attack_crowd", "effect_start_attack_crowd", "effect_start_441491", "effect_start_431401",
            "effect_start_431381", "sky_wait_441431", "hit_skill_cast",
        ];
        var professions = new CfgProtoProfession();
        Assert.True(professions.Initialize(Shipped("Profession.xml")));

        // Four professions and two genders give eight indexes: 11, 12, 21 and so on up to 42.
        foreach (var index in from profession in new[] { 1, 2, 3, 4 } from gender in new[] { 1, 2 } select profession * 10 + gender)
        {
            // Greater than zero rules out both the -1 of a missing entry and a time of zero; the
            // message names the index and key that failed.
            Assert.All(keyTimes, name => Assert.True(professions.GetKeyTime(index, name) > 0, $"{index} {name}"));
            Assert.All(new[] { "melee_normal1", "melee_normal2", "melee_heavy" }, name => Assert.True(professions.GetSkillDistance(index, name) > 0));
            Assert.NotEqual(Vector3.Zero, professions.GetPosition(index, "duel_cast_effect"));
            // Positions take profession and gender from attributes, so the shipped attributes must
            // agree with the digits of their index.
            Assert.Equal((index / 10, index % 10), (professions.PositionDic[index].Profession, professions.PositionDic[index].Gender));
        }
    }

    [Fact]
    public void A_duplicate_prefab_is_skipped_with_its_line_and_an_empty_prefab_has_an_empty_list()
    {
        var resources = new CfgFsmResources();
        var path = _folder.Write("BattleFsmResourceConfig.xml", """
            <FsmResourcesConfig><Prefabs>
              <Prefab Name="Skill_A"><ResourceItem Type="effect_common" Name="spark" /><ResourceItem Type="sound_nostream" Name="hit" /></Prefab>
              <Prefab Name="Buff_B" />
              <Prefab Name="Skill_A"><ResourceItem Type="effect_common" Name="other" /></Prefab>
            </Prefabs></FsmResourcesConfig>
            """);

        // A duplicate does not fail the load: Initialize still answers true, and the error line
        // below is the only sign of it.
        Assert.True(resources.Initialize(path));

        // The first Skill_A wins and nothing is merged, so "other" is absent. The items give no
        // count in the XML and come out as 1.
        Assert.Equal([("spark", "effect_common", 1), ("hit", "sound_nostream", 1)], resources.PrefabResDic["Skill_A"].Select(i => (i.name, i.resType, i.count)));
        // An empty prefab still gets its key, so looking it up yields an empty list and does not
        // throw.
        Assert.Empty(resources.PrefabResDic["Buff_B"]);
        Assert.Equal(["[ERROR] [None]\tPrefab alreay exists! Skill_A"], _log.Lines);
    }

    /// <summary>
    /// The first text is well-formed XML that lacks a required attribute, the second is not
    /// well-formed at all. Both must end in the same refusal.
    /// </summary>
    [Theory]
    [InlineData("<FsmResourcesConfig><Prefabs><Prefab Name=\"Skill_B\" />\n<Prefab><ResourceItem /></Prefab></Prefabs></FsmResourcesConfig>", ": <Prefab> on line 2: Attribute Name is missing on Prefab")]
    [InlineData("<FsmResourcesConfig><Prefabs><Prefab Name=\"Skill_B\" />\n<Prefab Name=\"Skill_C\"></Prefabs></FsmResourcesConfig>", ": The 'Prefab' start tag on line 2")]
    public void A_broken_resource_file_is_refused_whole_naming_the_element_and_the_last_good_one_stays(string text, string reason)
    {
        var resources = new CfgFsmResources();
        Assert.True(resources.Initialize(_folder.Write("BattleFsmResourceConfig.xml", """<FsmResourcesConfig><Prefabs><Prefab Name="Skill_A" /></Prefabs></FsmResourcesConfig>""")));
        var path = _folder.Write("BattleFsmResourceConfig.xml", text);

        Assert.False(resources.Initialize(path));

        // Skill_B is valid and comes before the error, yet it must not appear: the old data stays
        // untouched.
        Assert.Equal(["Skill_A"], resources.PrefabResDic.Keys);
        // Assert.Single also proves that the good load before it logged nothing.
        Assert.StartsWith("[ERROR] [ConfigManager]\tFailed: " + path + reason, Assert.Single(_log.Lines));
    }

    [Fact]
    public void The_shipped_resource_file_loads()
    {
        Assert.True(new CfgFsmResources().Initialize(Shipped("BattleFsmResourceConfig.xml")));
        // The true result alone is not enough, since a duplicate prefab is logged while the load
        // still succeeds; an empty log rules that out.
        Assert.Empty(_log.Lines);
    }
}
