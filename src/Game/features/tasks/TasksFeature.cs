namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>Daily tasks and achievements: their home button.</summary>
public sealed class TasksFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string TaskButton = "btnTask";

    public override void RegisterTemplates(Engine.Templates templates) => TaskTemplates.Register(templates);

    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new(TaskButton, () => HomeFeatures.Open(new TaskAchiveIntent(), hide: true, effects: true, frees: false)) { Caption = "任务", Cell = 80 },
    ];

    public override IEnumerable<ScreenDoor> Screens => [ScreenDoor.Of(ScreenDoors.Tasks, () => new TaskAchiveIntent())];

    public override IEnumerable<ScreenScript> Scripts => [TaskScripts.Tasks, TaskScripts.Achievements];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(UITaskAchive.Bundle, UITaskAchive.Directory)];
}
