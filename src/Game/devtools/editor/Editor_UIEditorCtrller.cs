namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>The editor's two panels: the hero selection that starts a fight, and the fight panel that plays skills.</summary>
public sealed class Editor_UIEditorCtrller : Component
{
    public Editor_BattleTestCtrller? battle;
    public SceneObject? UIHeroSelectPanel;
    public SceneObject? UIFightPanel;
    public Editor_UICharSelectCtrller? leftSelect;
    public Editor_UICharSelectCtrller? rightSelect;
    public Editor_UISceneSelectCtrller? sceneSelect;
    public InputField? heroIdInput;

    protected override void OnStart()
    {
        ShowSelectPanels(true);
        ConfigManager.Instance.Initial(false);
    }

    /// <summary>Every control of the fight panel but its "Reset" button, shown or hidden.</summary>
    public void ShowSelectPanels(bool show)
    {
        foreach (var child in UIFightPanel?.Children ?? default)
            if (child.Name != "Reset") child.SetActive(show);
    }

    public void BackToHome()
    {
        UIFightPanel?.SetActive(false);
        UIHeroSelectPanel?.SetActive(true);
    }

    /// <summary>With a hero id typed, that hero's template on both sides; else the two chosen templates.</summary>
    public void StartFight()
    {
        var background = sceneSelect?.Choice ?? "";
        var typed = heroIdInput?.Value.Trim() ?? "";
        if (typed.Length == 0)
        {
            battle?.StartFight(leftSelect?.Template ?? "", rightSelect?.Template ?? "", background);
            return;
        }
        if (!int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            Log.Error(Editor_GlobalData.Category, "the hero id '" + typed + "' is not a number");
            return;
        }
        if (HeroTemplateManager.Instance?.TryGetItemTemplate(id) is not { Prefab: { Length: > 0 } template })
        {
            Log.Error(Editor_GlobalData.Category, "no hero row " + id);
            return;
        }
        battle?.StartFight(template, template, background);
    }
}

/// <summary>One side's hero list; the left one has "Left" in its object name. The choice is kept in the preferences.</summary>
public sealed class Editor_UICharSelectCtrller : Component
{
    public PopupList? list;
    readonly List<string> _templates = [];

    public string Template { get; private set; } = "";

    string Key => Object.Name.Contains("Left", StringComparison.Ordinal) ? "MirelEditor_LeftHero" : "MirelEditor_RightHero";

    protected override void OnStart()
    {
        _templates.AddRange(Editor_HeroTemplates.Fixed);
        if (list is null) return;
        list.Items.Clear();
        list.Items.AddRange(_templates);
        var stored = Math.Clamp(PlayerPrefs.GetInt(Key, 0), 0, _templates.Count - 1);
        Template = _templates[stored];
        list.Value = _templates[stored];
        list.OnChange = OnSelectionChange;
    }

    public void OnSelectionChange(string entry)
    {
        Log.Info(Editor_GlobalData.Category, Object.Name + " select " + entry);
        var at = list?.Items.IndexOf(entry) ?? -1;
        if (at >= 0 && at < _templates.Count) Template = _templates[at];
        PlayerPrefs.SetInt(Key, Math.Max(at, 0));
        PlayerPrefs.Save();
    }
}

/// <summary>The background list: the base names of the package's battle backgrounds.</summary>
public sealed class Editor_UISceneSelectCtrller : Component
{
    public PopupList? list;

    public string Choice => list?.Value ?? "";

    protected override void OnStart() => SetScenes();

    public void SetScenes()
    {
        if (list is null) return;
        list.Items.Clear();
        list.Items.AddRange(Editor_Backgrounds.Names());
        if (list.Items.Count > 0) list.Value = list.Items[0];
    }
}
