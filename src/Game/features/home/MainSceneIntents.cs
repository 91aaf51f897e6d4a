using System.Collections;
using Orlin.ProjectMirel.Features.Home.Heroes;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The home screen, the usual bottom of the intent stack. Its panel <see cref="MainSceneManager"/> holds the two
/// bars; the intent shows the 3D stage with the showcase heroes while its panel is prepared, refreshes the red dots
/// and the hide list each time it comes to the front and starts the hero voice a moment later.
/// </summary>
public sealed class MainSceneIntents : OrlinUIIntent
{
    static Me Me => Me.Ins;
    static UIControlTemplateManager? UIControlTemplates => UIControlTemplateManager.Instance;

    public const string IntentKeyword = "MainScene";
    public const string TemplateName = "UIMainScene";
    public const string Bundle = "uimainscene";
    const string Category = "MainScene";
    const string MissingStage = "not find MainStageLogic in " + UIMainStage.ObjectName;

    /// <summary>Whether the home screen is the screen on top, entered, with its bars on screen.</summary>
    public static bool IsUp() => ScriptStep.IsOnTop<MainSceneIntents>(out var home) && home.Panel<MainSceneManager>() is { State: UIState.Onscreen };

    /// <summary>A script's step done once the home screen is up: the routes of every feature start from it and come back to it.</summary>
    public static ScriptStep Up(string what = "the home screen") => ScriptStep.WaitFor(what, IsUp);

    /// <summary>Whether the bottom bar's sub-menu of the name (its bag, strengthen or social menu) is on screen, its buttons ready for a press.</summary>
    public static bool SubMenuUp(string name) => SceneObject.FindByName(name)?.GetComponent<UIMainSceneSubMenu>() is { State: UIState.Onscreen };

    public static UIMainStage? GetMainStage() => SceneObject.Find(UIMainStage.ObjectName)?.GetComponent<UIMainStage>();

    public static void ShowMainSceneCamera(bool show)
    {
        if (GetMainStage() is not { } stage)
        {
            DebugLog.LogError(MissingStage, Category);
            return;
        }
        stage.ShowMainScene(show);
    }

    /// <summary>The showcase heroes of the stage; other screens borrow or hide them through it.</summary>
    public static UIMainHeroGroupCtrller? GetHeroGroupCtrller()
    {
        if (GetMainStage() is not { } stage)
        {
            DebugLog.LogError(MissingStage, Category);
            return null;
        }
        return stage.uiMainHeroGroupCtrller;
    }

    /// <summary>Shows or hides the stage's team figures, as a lesson does while it points at the home screen.</summary>
    public static void ShowTeamHeroes(bool show)
    {
        if (show) GetHeroGroupCtrller()?.ShowTeamHeros();
        else GetHeroGroupCtrller()?.HideTeamHeros();
    }

    /// <summary>Lends the stage's figure of a shown hero to another screen; false, with none, when the stage does not show it.</summary>
    public static bool LendHero(int heroId, out SceneObject? figure)
    {
        figure = null;
        return GetHeroGroupCtrller() is { IsTricky: false } group && group.Steal(heroId, out figure);
    }

    /// <summary>Takes the lent figure back onto the stage.</summary>
    public static void TakeHeroBack() => GetHeroGroupCtrller()?.Return();

    /// <summary>Plays the home bars' entry again, as the chat lobby asks when it opens over them.</summary>
    public static void InitMain() => (IntentStack.GetIntentByType(typeof(MainSceneIntents)) as MainSceneIntents)?.Manager?.InitMain();

    MainSceneManager? Manager => Panel<MainSceneManager>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(TemplateName, Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        DebugLog.Log("MainSceneIntents::SetPanelData", Category);
        base.SetPanelData();
        ShowMainSceneCamera(true);
        if (GetHeroGroupCtrller() is { } group) group.ShowTeamHeros();
    }

    public override void ClearPanelData()
    {
        DebugLog.Log("MainSceneIntents::ClearPanelData", Category);
        base.ClearPanelData();
        ShowMainSceneCamera(false);
        if (GetHeroGroupCtrller() is { } group) group.HideTeamHeros();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        DebugLog.Log("MainSceneIntents::OnGetToForground", Category);
        var manager = Manager;
        manager?.Refresh();
        manager?.SetView(constructHideButtonsList());
        if (GetMainStage() is { } stage && stage.Object.ActiveInHierarchy) stage.StartRoutine(AutoIntentSoon());
    }

    public override void OnGetToBackgorund()
    {
        DebugLog.Log("MainSceneIntents::OnGetToBackgorund", Category);
        CachedPanel?.Object.GetComponent<MainSceneManager>()?.StopMainSceneSound();
        GetMainStage()?.StopAllRoutines();
    }

    IEnumerator AutoIntentSoon()
    {
        yield return Wait.Seconds(0.1f);
        ProcessAutoIntent();
    }

    public int ProcessAutoIntent()
    {
        Manager?.PlayMainScneneSound();
        return 0;
    }

    /// <summary>
    /// The buttons hidden at the player's level: the close list of the first row whose level is the largest one not
    /// above the player's (none at level 0 or below the first row). A row holds until the next row's level, so a
    /// button once shown stays shown as the player levels up, rather than coming back only on a row's exact level.
    /// </summary>
    public static List<MainSceneManager.ButtonType> constructHideButtonsList()
    {
        var hidden = new List<MainSceneManager.ButtonType>();
        var level = Me.PlayerInfo.Level;
        var rows = UIControlTemplates?.Items ?? [];
        if (level <= 0) return hidden;
        var reached = rows.Where(r => r.Level <= level).ToList();
        if (reached.Count == 0) return hidden;
        var max = getMaxLevelTemplate(reached);
        var row = rows.FirstOrDefault(r => r.Level == max);
        foreach (var type in row?.CloseFuctions ?? []) hidden.Add((MainSceneManager.ButtonType)type);
        return hidden;
    }

    public static int getMaxLevelTemplate(IEnumerable<UiControlTemplate> rows) => rows.Select(r => r.Level).DefaultIfEmpty(0).Max();
}
