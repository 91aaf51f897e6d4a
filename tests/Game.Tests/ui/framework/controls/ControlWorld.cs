using System.Numerics;
using Engine;
using Orlin.Client;
using Widgets;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>
/// The interface world with the global manager, so templates load through the resource manager and sounds ask the
/// audio manager: the "uieffects" and "uiguild" groups are built in, with the game's effect templates and whatever
/// a test registers beside them. The wall clock follows the frames.
/// </summary>
sealed class ControlWorld : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-ctrls").FullName;
    readonly Dictionary<string, List<BuildTargetContent>?> _before = [];

    public ControlWorld()
    {
        DataPaths.Override(streamingAssets: _folder, persistentData: _folder);
        Common.Initiaize();
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        foreach (var (type, directory) in new[] { (MirelConst.RESTYPE_UIEFFECTS, UIEffectTemplates.Directory), (MirelConst.RESTYPE_GUILD, "UIGuild") })
        {
            _before[type] = targets.GetValueOrDefault(type);
            targets[type] = [new BuildTargetContent { LoadResourceType = type, ResourceType = BuildTargetContent.ResourceEnum.Prefab, ResourceDirectory = directory, IsResources = true }];
        }
        UI = new UIWorld(loadingPanel: true);
        // The wall clock follows the engine's unscaled clock, so timers and wall-clock widgets move with the frames.
        var epoch = new DateTime(2026, 12, 31, 12, 0, 0, DateTimeKind.Local);
        SystemClock.Override(now: () => epoch + TimeSpan.FromSeconds(Time.UnscaledTimeSinceStart));
        UIEffectTemplates.Register(UI.Host.Templates);
        Globals = new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
        Anchor = new SceneObject("Controls", UI.SubUI);
        Anchor.AddComponent<Panel>().Depth = 100;
    }

    public UIWorld UI { get; }

    public GlobalManager Globals { get; }

    /// <summary>A panel under the interface's "SubUI" that draws and hit-tests the test's widgets.</summary>
    public SceneObject Anchor { get; }

    public Engine.Input Input => UI.Host.Input;

    /// <summary>The screen point of a widget's centre (else of the object's position).</summary>
    public Vector2 ScreenOf(SceneObject o)
    {
        var centre = o.GetComponent<Widget>() is { } w ? new Vector3(w.WorldRect.Center, 0) : o.Transform.Position;
        var at = UI.Root!.Camera.WorldToScreen(centre);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>A click on the object through the pointer, and the frame that delivers it.</summary>
    public void Click(SceneObject o)
    {
        Input.Click(ScreenOf(o));
        Frames(1);
    }

    public void Press(SceneObject o)
    {
        Input.PointerDown(Engine.Input.MousePointer, ScreenOf(o));
        Frames(1);
    }

    public void Release(SceneObject o)
    {
        Input.PointerUp(Engine.Input.MousePointer, ScreenOf(o));
        Frames(1);
    }

    public void Frames(int count, float delta = HeadlessHost.DefaultDelta) => UI.Frames(count, delta);

    public int Count(string fragment) => UI.Count(fragment);

    /// <summary>An effect template of the "uieffects" group: a commander over one scaling animator of the given length.</summary>
    public void Effect(string name, float seconds) =>
        UI.Host.Templates.Register(UIEffectTemplates.Directory + "/" + name, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<OrlinAnimatorTotalCommander>();
            var scaling = root.AddComponent<OrlinScalingAnimator>();
            scaling.AnimationLength = seconds;
            scaling.InitialScale = Vector3.One;
            scaling.TargetScale = new Vector3(1.2f, 1.2f, 1);
            return root;
        });

    /// <summary>A widget with a collider under the interface's anchor.</summary>
    public T Widget<T>(string name, SceneObject? parent = null, int size = 40) where T : Widget, new()
    {
        var o = new SceneObject(name, parent ?? Anchor);
        var w = o.AddComponent<T>();
        w.Size = new Vector2(size, size);
        o.AddComponent<BoxCollider>();
        return w;
    }

    public void Dispose()
    {
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        foreach (var (type, list) in _before)
            if (list is null) targets.Remove(type);
            else targets[type] = list;
        UI.Dispose();
        SystemClock.Reset();
        DataPaths.Reset();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
