namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// The registry of the feature panels loaded in the main scene, on the object "__Panels__". It owns them: a panel is
/// put under the interface's "SubUI" object when registered and destroyed when unregistered.
/// </summary>
public sealed class OrlinUIPanelCollector : Component
{
    public sealed class Entry(string name, Panel panel)
    {
        public string Name { get; } = name;
        public Panel Panel { get; } = panel;
    }

    int _counter;
    readonly List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>
    /// Registers a newly loaded panel: moves it under "SubUI" (on its layer) with a reset transform and renames it to the registration
    /// number ("000_", "001_" ...) followed by its name. A name registered twice is reported and kept twice; lookups
    /// find the older one.
    /// </summary>
    public void RegistPanel(string name, Panel panel)
    {
        Assert.AssertString(name);
        if (!Assert.AssertNotNull(panel)) return;
        foreach (var e in entries)
            if (e.Name == name) Assert.Fail("Register double panel name in panel collector. Name = {0}", name);
        var subUI = SceneObject.Find(UIPaths.SubUI);
        if (Assert.AssertNotNull(subUI))
        {
            panel.Object.SetParent(subUI, worldPositionStays: false);
            // Drawn by the interface's camera, which shows its own layer only.
            panel.Object.SetLayerRecursively(subUI!.Layer);
        }
        panel.Object.Transform.Reset();
        panel.Object.Name = _counter.ToString("D3") + "_" + panel.Object.Name;
        _counter++;
        entries.Add(new Entry(name, panel));
    }

    public Panel? GetPanel(string name)
    {
        Assert.AssertString(name);
        if (Find(name) is { } entry) return entry.Panel;
        Assert.Fail("No such panel: " + name);
        return null;
    }

    public bool TryGetPanel(string name, out Panel? panel)
    {
        Assert.AssertString(name);
        panel = Find(name)?.Panel;
        return panel is not null;
    }

    /// <summary>Destroys the first panel of that name (at the end of the frame) and forgets it.</summary>
    public bool UnregistPanel(string name)
    {
        if (Find(name) is not { } entry)
        {
            DebugLog.LogError(Utility.F("Unregist panel collector failed. Name = {0}", name), "UI");
            return false;
        }
        EngineObject.Destroy(entry.Panel.Object);
        entries.Remove(entry);
        return true;
    }

    /// <summary>The panel registered under the name, else loaded from the bundle of that category and registered; null when it does not load.</summary>
    public Panel? GetOrLoadPanel(string name, string category)
    {
        if (TryGetPanel(name, out var known)) return known;
        var panel = UILoader.Load(name, category, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        RegistPanel(name, panel);
        return panel;
    }

    /// <summary>The component <typeparamref name="T"/> of the first registered panel that has one.</summary>
    public T? GetPanel<T>() where T : class
    {
        foreach (var e in entries)
            if (e.Panel.GetComponent<T>() is { } found) return found;
        Assert.Fail("Cannot find a panel with component " + typeof(T).Name);
        return null;
    }

    /// <summary>The component <typeparamref name="T"/> of the panel registered under <paramref name="name"/>.</summary>
    public T? GetPanel<T>(string name) where T : class
    {
        var panel = GetPanel(name);
        if (panel is null) return null;
        if (panel.GetComponent<T>() is { } found) return found;
        Assert.Fail("Panel {0} does not have component of type {1}", name, typeof(T).Name);
        return null;
    }

    Entry? Find(string name)
    {
        foreach (var e in entries)
            if (string.Equals(e.Name, name, StringComparison.Ordinal)) return e;
        return null;
    }
}
