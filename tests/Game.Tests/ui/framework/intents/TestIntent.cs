using Engine;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>
/// A screen whose panel is made in code on its first fetch: a widget panel with a <see cref="RecordingPanel"/>, a
/// nested widget panel (to see the depth lift reach every panel) and a trace of what the intent was told.
/// </summary>
class TestIntent(string name, bool performable = true) : OrlinUIIntent
{
    public string Name { get; } = name;

    public bool Performable { get; set; } = performable;

    public List<string> Heard { get; } = [];

    public RecordingPanel? Ui { get; private set; }

    public Panel? Inner { get; private set; }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(Name, out var known)) return known;
        var root = new SceneObject(Name);
        var panel = root.AddComponent<Panel>();
        Ui = root.AddComponent<RecordingPanel>();
        Inner = new SceneObject("Inner", root).AddComponent<Panel>();
        Inner.Depth = 3;
        panelCollector.RegistPanel(Name, panel);
        return panel;
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(Name);
    }

    public override bool IsPerformable(bool showMessage) => Performable;

    public override void OnGetToForground()
    {
        Heard.Add("foreground");
        base.OnGetToForground();
    }

    public override void OnGetToBackgorund() => Heard.Add("background");

    public override string ToString() => Name;
}
