namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>One carnival row: a complex row (sign reward or task) or a simplex row (the day's sale).</summary>
public sealed class UIOpenServerItem : Component
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;
    static OpenServerTaskTextTemplateManager? OpenServerTaskTextTemplates => OpenServerTaskTextTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string Color1 = "[5b4436]", Color2 = "[ba0f0a]", RewardTextId = "Open_Server_Reward", TaskTextError = "OpenServerTaskText Error!";
    const float IconScale = 0.8f;

    public UIOpenServerItemComplex? complex;
    public UIOpenServerItemSimplex? simplex;

    public void set(OpenServerElement? element)
    {
        if (element is null) return;
        complex?.Object.SetActive(false);
        simplex?.Object.SetActive(false);
        if (element.PC == OpenServerElement.PrefabCategory.StyleSimplex)
        {
            simplex?.Object.SetActive(true);
            if (element.TC == OpenServerElement.TemplateCategory.Sale)
                simplex?.Set(element.Hot != 0, element.New != 0, element.InitialPrice, element.NowPrice, element.BtnType_, element);
            return;
        }
        complex?.Object.SetActive(true);
        complex?.Set(element.TC == OpenServerElement.TemplateCategory.Task ? TaskTitle(element) : RewardTitle(), element.BtnType, element);
    }

    public static string RewardTitle() => Color1 + (TextTemplates?.GetString(RewardTextId) is { Length: > 0 } text ? text : RewardTextId);

    /// <summary>The task's text with its goal (type 2), unchanged (type 3), or with its goal, progress and goal again.</summary>
    public static string TaskTitle(OpenServerElement element)
    {
        if (OpenServerTaskTextTemplates?.Items.FirstOrDefault(t => t.Id == element.Id) is not { TaskDesc: { } desc }) return TaskTextError;
        var goal = element.TaskInfo?.Param1 ?? 0;
        var number = Color2 + Utility.F("{0}", goal) + "[-]";
        try
        {
            return Color1 + (element.TaskInfo?.Type switch
            {
                2 => Utility.F(desc, number),
                3 => desc,
                _ => Utility.F(desc, number, element.CurrentValue, goal),
            });
        }
        catch (FormatException)
        {
            DebugLog.LogError(Utility.F("carnival task {0}: its text is no format: {1}", element.Id, desc), "OpenServer");
            return Color1 + desc;
        }
    }

    /// <summary>Replaces the grid's icons with the things given, at 0.8, with counts and hero stars.</summary>
    public static void Icons(Table? grid, IEnumerable<(int Type, int Id, int Count)> things)
    {
        if (grid is null) return;
        foreach (var old in grid.Object.Children.ToList()) EngineObject.Destroy(old);
        foreach (var (type, id, count) in things)
        {
            if (UniIcon.Add(grid.Object, ThingsFactory.CreateHoldingForAchivement(type, id, count)) is not { } icon) continue;
            icon.Transform.LocalScale = new Vector3(IconScale, IconScale, IconScale);
            icon.ShowNum(true);
            icon.ShowHeroStars(true);
        }
        grid.Reposition();
    }

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    public static void Tip(string text) => Boards?.ShowMessage(text, null, null);

    /// <summary>The gain board of a successful pick or buy.</summary>
    public static void Gained(List<ItemChangeProto> changes) => Me.ApplyChange(changes, true, null);
}
