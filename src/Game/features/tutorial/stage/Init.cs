namespace Orlin.ProjectMirel.Features.Tutorial.Stage;

/// <summary>
/// Finds a stage object's standard children when it is created (the mask "Obstacle", the dialogue "NPC" with the quit
/// button on its board, the "Sketch" and "Draft" holders and the "finger") and hides them until the stage's actions
/// show them.
/// </summary>
public sealed class Init : Component
{
    public const string QuitName = "Quit", ObstacleName = "Obstacle", NpcName = "NPC", SketchName = "Sketch", DraftName = "Draft", FingerName = "finger";

    /// <summary>The quit button rides under the dialogue's board, which keeps off what the lesson points at.</summary>
    public const string QuitPath = NpcName + "/" + QuitName;

    EventListener? quit;
    GuidanceShade? mask;
    MeshCollider? obstacle;
    EventListener? stimulate;
    SceneObject? npc, sketch, draft, finger;
    Widget[] allSprites = [];

    public EventListener? Quit => quit;

    public GuidanceShade? Mask => mask;

    public MeshCollider? Obstacle => obstacle;

    public EventListener? Stimulate => stimulate;

    public SceneObject? NPC => npc;

    public SceneObject? Sketch => sketch;

    public SceneObject? Draft => draft;

    public SceneObject? Finger => finger;

    protected override void OnCreate()
    {
        allSprites = [.. Object.GetComponentsInChildren<Widget>(includeInactive: true).Where(w => w is Sprite or GuidanceShade)];
        quit = Object.FindChild(QuitPath)?.GetComponent<EventListener>();
        var obstacleObject = Object.FindChild(ObstacleName);
        mask = obstacleObject?.GetComponentInChildren<GuidanceShade>(includeInactive: true);
        obstacle = obstacleObject?.GetComponent<MeshCollider>();
        stimulate = obstacleObject?.GetComponent<EventListener>();
        npc = Object.FindChild(NpcName);
        sketch = Object.FindChild(SketchName);
        draft = Object.FindChild(DraftName);
        finger = Object.FindChild(FingerName);
        foreach (var o in (SceneObject?[])[quit?.Object, obstacleObject, npc, sketch, draft, finger]) o?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A stage object that goes while its stage still runs (its scene was left) closes the stage; judging resumes.
        if (Squander.I is not { IsUnderGuide: true } controller || controller.StageObject != Object) return;
        controller.Interrupt(false);
        controller.StartJudge();
    }

    /// <summary>Shows the stage's sprites, or turns them edge-on so they vanish without changing the layout; the mask stays.</summary>
    public void ActivateAllChildernsSprites(bool active)
    {
        var rotation = active ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        foreach (var sprite in allSprites)
            if (!sprite.IsDestroyed && sprite.Object.Name != ObstacleName) sprite.Transform.LocalRotation = rotation;
    }
}
