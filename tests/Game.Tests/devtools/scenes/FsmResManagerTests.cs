/*
 * Checks the two export jobs of FsmResManager: the XML of resources named by skill templates, and
 * the text list of effects per hero bone. Exporter builds a small tree of state machine templates
 * and a configured tool, the test subscribes to Done, and stepping the host's frames makes the job
 * run. The written bytes are then compared exactly, including the byte order mark and line ends.
 * The fixture supplies the effect table, the scratch folder and the captured log.
 */
using System.Text.Json.Nodes;
using System.Text;
using Engine;
using Game.Tests.Model;
using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools;
using StateMachines;

namespace Game.Tests.DevTools.Scenes;

/// <summary>
/// The rows cover the cases of the bone effect job in order: a hero with two weapon effects, where
/// the later one wins; a hero with no pairs; one whose weapon effect spreads over four bones; one
/// whose weapon effect finds no bones; and an id without a hero row.
/// </summary>
public sealed class FsmResManagerTests() : ModelFixture(("HeroEffectsConfig", _ => new JsonArray(
    Row(140101, ("hand_r", "fx_a"), ("blade", "fx_old_weapon"), ("hand_l", "fx_b"), ("blade", "fx_new_weapon")),
    Row(140201),
    Row(140202, ("blade", "fx_c_weapon")),
    Row(140301, ("fist", "fx_d_weapon")),
    Row(999999, ("blade", "fx_e_weapon")))))
{
    readonly HeadlessHost _host = new();

    /// <summary>A template whose only action names nothing, and one that names resources in every way an action can.</summary>
    const string Golden = """
        <?xml version="1.0" encoding="utf-8"?>
        <FsmResourcesConfig>
            <Prefabs>
                <Prefab Name="Skill_Plain" />
                <Prefab Name="Skill_Many">
                    <ResourceItem Type="effect" Name="fx_a" />
                    <ResourceItem Type="effect" Name="fx_a" />
                    <ResourceItem Type="effect" Name="fx_heavy_m" />
                    <ResourceItem Type="effect" Name="fx_mage_f" />
                    <ResourceItem Type="effect" Name="fx_from_variable" />
                    <ResourceItem Type="uibattle" Name="Banner&amp;&quot;1&quot;" />
                    <ResourceItem Type="uibattle" Name="CardIntoBattle" />
                    <ResourceItem Type="effect" Name="fx_left" />
                    <ResourceItem Type="effect" Name="fx_right" />
                    <ResourceItem Type="sound_nostream" Name="snd_cast" />
                    <ResourceItem Type="sound_nostream" Name="snd_heavy_f" />
                </Prefab>
            </Prefabs>
        </FsmResourcesConfig>

        """;

    static JsonObject Row(int hero, params (string Bone, string Effect)[] pairs) => new()
    {
        ["HeroId"] = hero,
        ["BoneEffectPairs"] = new JsonArray([.. pairs.Select(p => (JsonNode)new JsonObject { ["BoneName"] = p.Bone, ["EffectName"] = p.Effect })]),
    };

    /// <summary>
    /// Returns before the job has run, so a caller can still subscribe to Done; the work happens
    /// while frames are stepped. The templates are put under an inactive node, and the tool's three
    /// fields must be set before the first step.
    /// </summary>
    FsmResManager Exporter(FsmResManager.PrefabResTask task, string folder)
    {
        var prefabs = new SceneObject("PrefabsNode");
        prefabs.SetActive(false);
        // This action type names no resource, so the golden file holds an empty element for the
        // template. The CreatePrefab type used in the other template yields the CardIntoBattle
        // item.
        Template(prefabs, "Skill_Plain", new GraphBuilder("Plain").State("Idle", s => s.Do(new EnterBattleSetting { action = EnterBattleSetting.EnterBattleActionType.CardIntoBattle })));
        // The golden items follow the order of states and actions. The repeated fx_a is kept
        // twice, the variable is resolved to its value, the PlayEffect without a name adds
        // nothing, and the quotes and ampersand in the banner's name must come out escaped.
        var many = Template(prefabs, "Skill_Many", new GraphBuilder("Many").Variable("fxName", "fx_from_variable")
            .State("Cast", s => s.Do(new PlayEffect { effectName = "fx_a" }).Do(new PlayEffect { effectName = "fx_a" })
                .Do(new PlayEffectProfession { heavySwordMale = "fx_heavy_m", mageFemale = "fx_mage_f" }).Do(new PlayEffect { effectName = Var.Named("fxName") }).Do(new PlayEffect()).On("Next", "Show"))
            .State("Show", s => s.Do(new InstanceResourceToObject { resourceType = LoadResourceType.uibattle, resourceName = "Banner&\"1\"" })
                .Do(new EnterBattleSetting { action = EnterBattleSetting.EnterBattleActionType.CreatePrefab }).Do(new PlayEffectSide { leftEffect = "fx_left", rightEffect = "fx_right" })));
        // A state machine on a child object gets no Prefab element of its own; its two sounds are
        // appended to the items of Skill_Many.
        Template(many, "Target", new GraphBuilder("Target").State("Hit", s => s.Do(new PlaySoundMirel { sound = "snd_cast" }).Do(new PlaySoundProfession { heavySwordFeMale = "snd_heavy_f" })));
        var tool = new SceneObject(nameof(FsmResManager)).AddComponent<FsmResManager>();
        tool.PrefabsNode = prefabs;
        tool.Task = task;
        tool.OutputFolder = folder;
        return tool;
    }

    static SceneObject Template(SceneObject parent, string name, GraphBuilder graph)
    {
        var node = new SceneObject(name, parent);
        var built = graph.Build();
        // Stops at a badly built graph here, before it can show up as a puzzling difference in the
        // exported file.
        Assert.Empty(built.Problems);
        node.AddComponent<StateMachine>().Use(built);
        return node;
    }

    [Fact]
    public void The_export_runs_once_after_half_a_second_and_writes_the_golden_file_that_the_tables_read()
    {
        var folder = Path.Combine(Folder.Root, "out");
        var results = new List<bool>();
        Exporter(FsmResManager.PrefabResTask.GenPrefabResData, folder).Done += results.Add;
        var path = Path.Combine(folder, FsmResManager.XmlFile);
        // 29 frames stay just short of the half second and two more pass it, which pins the delay
        // from both sides.
        _host.StepFrames(29);
        Assert.False(File.Exists(path));
        _host.StepFrames(2);
        Assert.Equal([true], results);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes[..3]);
        // The raw string takes the line ends of the source file, so they are normalised to the
        // line feeds that the export writes. The first three bytes are the byte order mark,
        // checked separately.
        Assert.Equal(Golden.ReplaceLineEndings("\n"), Encoding.UTF8.GetString(bytes[3..]));
        Assert.Single(Lines("Export xml over!!!"));
        var read = new CfgFsmResources();
        Assert.True(read.Initialize(path));
        // Eleven counts both fx_a entries, so the reader keeps duplicates as well.
        Assert.Equal(11, read.PrefabResDic["Skill_Many"].Count);
        // With the file gone, another 60 frames would bring it back if the job ran again.
        File.Delete(path);
        _host.StepFrames(60);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_bone_effect_job_writes_one_line_per_row_at_start_and_no_xml()
    {
        var folder = Path.Combine(Folder.Root, "fx");
        var results = new List<bool>();
        Exporter(FsmResManager.PrefabResTask.OutputBoneEffectList, folder).Done += results.Add;
        _host.StepFrames(60);
        Assert.Equal([true], results);
        // A row without output still takes up a blank line, so line numbers match row numbers. In
        // the first line the two blade entries become wp_left and wp_right with the later effect,
        // placed after the plain bones.
        string[] lines =
        [
            "hand_r:fx_a,hand_l:fx_b,wp_left:fx_new_weapon,wp_right:fx_new_weapon",
            "",
            "weapon_left:fx_c_weapon,weapon_left1:fx_c_weapon,weapon_RIght:fx_c_weapon,weapon_right1:fx_c_weapon",
            "",
            "",
        ];
        var bytes = File.ReadAllBytes(Path.Combine(folder, FsmResManager.BoneEffectFile));
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes[..3]);
        // Every row ends in a line feed whatever the platform, and one platform line end closes
        // the file.
        Assert.Equal(string.Concat(lines.Select(l => l + "\n")) + Environment.NewLine, Encoding.UTF8.GetString(bytes[3..]));
        Assert.Single(Lines("hero 999999 has a weapon effect but no hero row"));
        Assert.False(File.Exists(Path.Combine(folder, FsmResManager.XmlFile)));
    }

    [Theory]
    [InlineData(FsmResManager.PrefabResTask.GenPrefabResData)]
    [InlineData(FsmResManager.PrefabResTask.OutputBoneEffectList)]
    public void An_unwritable_folder_is_logged_with_its_path_and_reported_failed(FsmResManager.PrefabResTask task)
    {
        // A file occupies the path where the folder should be, so writing below it fails without
        // relying on access rights.
        var blocker = Folder.Write("taken", "a file where the folder should be");
        var results = new List<bool>();
        Exporter(task, blocker).Done += results.Add;
        _host.StepFrames(40);
        Assert.Equal([false], results);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("cannot write " + blocker, StringComparison.Ordinal));
    }

    [Fact]
    public void The_weapon_bones_follow_gender_and_profession()
    {
        // These two bones are the ones hero 140101 gets in the list above. An empty result is
        // valid too and leads to a blank line there.
        Assert.Equal(["wp_left", "wp_right"], FsmResManager.GetWeaponSlots(2, 0));
        Assert.Equal(6, FsmResManager.GetWeaponSlots(1, 1).Count);
        Assert.Empty(FsmResManager.GetWeaponSlots(1, 2));
        Assert.Equal(["cast"], FsmResManager.GetWeaponSlots(2, 3));
    }

    public override void Dispose()
    {
        // The host goes first, while the folder and log owned by the base class still exist.
        _host.Dispose();
        base.Dispose();
    }
}
