using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle;
using StateMachines;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// The battle resource exporter of the tool scene "FsmResExport": half a second after it starts it walks the object
/// templates under <see cref="PrefabsNode"/> (each child's name is a template's name), gathers what their battle
/// state-machine actions will load and writes "BattleFsmResourceConfig.xml", which the configuration layer reads at
/// login. With <see cref="Task"/> set to <see cref="PrefabResTask.OutputBoneEffectList"/> it writes "FxHeros.txt"
/// instead, at once.
/// </summary>
public sealed partial class FsmResManager : Component
{
    public const string Category = nameof(FsmResManager);
    public const string XmlFile = "BattleFsmResourceConfig.xml";
    const float ExportAfter = 0.5f;

    public enum PrefabResTask
    {
        GenPrefabResData = 0,
        SetBuffLast = 1,
        OutputBoneEffectList = 2,
    }

    public sealed record PrefabRes(string Type, string Name);

    public sealed class PrefabResCollection
    {
        public List<PrefabRes> resources { get; } = [];

        public void AddRes(string type, string name) => resources.Add(new PrefabRes(type, name));
    }

    public SceneObject? PrefabsNode;
    public PrefabResTask Task;
    public float timer;
    public bool loadOver;
    public SceneObject? currentFsmTran;
    public OrderedDictionary<string, PrefabResCollection> PrefabDic { get; } = [];

    /// <summary>Where the files go; the tool scene sets it from the command line.</summary>
    public string OutputFolder = Common.GetGameXmlPath();

    /// <summary>Raised once the job has written its file (true) or failed to (false).</summary>
    public event Action<bool>? Done;

    protected override void OnStart()
    {
        Common.Initiaize();
        switch (Task)
        {
            case PrefabResTask.OutputBoneEffectList:
                Done?.Invoke(OutputBoneEffects());
                break;
            case PrefabResTask.GenPrefabResData:
                timer = 0;
                loadOver = false;
                break;
        }
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer <= ExportAfter || Task != PrefabResTask.GenPrefabResData || loadOver) return;
        TraverseAllFsm();
        var written = ExportToXml();
        loadOver = true;
        Done?.Invoke(written);
    }

    public void TraverseAllFsm()
    {
        PrefabDic.Clear();
        if (PrefabsNode is null) return;
        foreach (var child in PrefabsNode.Children)
        {
            currentFsmTran = child;
            // Names are the export's keys; a second template of a name is gathered into the first one's entries.
            if (!PrefabDic.TryAdd(child.Name, new PrefabResCollection()))
                Log.Warning(Category, "two templates are named " + child.Name + "; both are exported as found");
            HandleFsmTran(child);
        }
    }

    /// <summary>Every action of every state of every machine on the node, then the node's children, depth first.</summary>
    public void HandleFsmTran(SceneObject node)
    {
        foreach (var machine in node.GetComponents<StateMachine>())
            foreach (var state in machine.States)
                foreach (var action in state.Actions)
                    HandleStateActionResource(action);
        foreach (var child in node.Children) HandleFsmTran(child);
    }

    /// <summary>The resources one action names, by its exact class.</summary>
    public void HandleStateActionResource(StateAction action)
    {
        switch (action)
        {
            case InstanceResourceToObject a:
                AddToLoadResource(a.resourceType.ToString(), Read(a.resourceName));
                break;
            case PlayEffect a:
                AddToLoadResource("effect", Read(a.effectName));
                break;
            case PlayEffectSide a:
                AddToLoadResource("effect", Read(a.leftEffect));
                AddToLoadResource("effect", Read(a.rightEffect));
                break;
            case PlayEffectProfession a:
                foreach (var name in new[] { a.heavySwordMale, a.heavySwordFemale, a.lightSwordMale, a.lightSwordFemale, a.fighterMale, a.fighterFemale, a.mageMale, a.mageFemale })
                    AddToLoadResource("effect", Read(name));
                break;
            case SetSkillName a:
                AddToLoadResource("effect", Read(a.effectName));
                break;
            case PlaySoundProfession a:
                foreach (var name in new[] { a.heavySwordMale, a.heavySwordFeMale, a.lightSwordMale, a.lightSwordFemale, a.fighterMale, a.fighterFemale, a.mageMale, a.mageFemale })
                    AddToLoadResource("sound_nostream", Read(name));
                break;
            case PlaySoundMirel a:
                AddToLoadResource("sound_nostream", Read(a.sound));
                break;
            case EnterBattleSetting { action: EnterBattleSetting.EnterBattleActionType.CreatePrefab }:
                AddToLoadResource("uibattle", "CardIntoBattle");
                break;
        }
    }

    public void AddToLoadResource(string type, string? name)
    {
        if (string.IsNullOrEmpty(name) || currentFsmTran is null) return;
        PrefabDic[currentFsmTran.Name].AddRes(type, name);
    }

    /// <summary>The stored value of a name field; one bound to a variable the machine lacks names nothing (logged).</summary>
    static string? Read(Param<string> name)
    {
        try
        {
            return name.IsNone ? null : name.Value;
        }
        catch (ParameterException e)
        {
            Log.Warning(Category, "a resource name could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the gathered entries; false (logged with the path and the reason) when the file cannot be written.</summary>
    public bool ExportToXml()
    {
        var path = Path.Combine(OutputFolder, XmlFile);
        if (!FsmResXml.Write(path, PrefabDic.Select(p => (p.Key, (IReadOnlyList<PrefabRes>)p.Value.resources)), out var error))
        {
            Log.Error(Category, "cannot write " + path + ": " + error);
            return false;
        }
        Log.Info(Category, "Export xml over!!!");
        return true;
    }
}
