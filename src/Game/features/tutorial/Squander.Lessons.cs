using Engine;

/// <summary>The lessons feature screens ask for when the player first reaches them (stages 20 to 24).</summary>
public sealed partial class Squander
{
    public const string UIPath = "UI/SquanderGuidance/";
    const int FirstScreenLesson = 20, LastScreenLesson = 24;

    /// <summary>The number of the running (or last launched) stage.</summary>
    public string? StageID { get; private set; }

    /// <summary>The stage object of the running lesson, or none.</summary>
    public SceneObject? StageObject { get; private set; }

    /// <summary>A feature screen was reached: its lesson starts unless it is finished; the draw lesson only after a purple hero; other stages ask for nothing here.</summary>
    public void TutorialTest(int stage)
    {
        if (!IsEnabledController) return;
        if (stage == DrawLesson && !IsTutorial26PurpleDrawn) return;
        if (stage is (>= FirstScreenLesson and <= LastScreenLesson) or DrawLesson && !IsStageFinished(stage))
            Launch(stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the stage object of the number unless a stage runs; a stage the game does not ship ends at once.</summary>
    public void Launch(string id)
    {
        if (IsUnderGuide) return;
        IsUnderGuide = true;
        StageID = id;
        DebugLog.LogWarning("Load squander stage: " + id, "Tutorial");
        if (BuiltInResources.Load<SceneObject>(UIPath + id) is not { } template)
        {
            IsUnderGuide = false;
            StartJudge();
            DebugLog.LogError("stageID doesnt exist!", "Tutorial");
            return;
        }
        StageObject = SceneObject.Instantiate(template, Object, false);
        StageObject.Name = id;
    }
}
