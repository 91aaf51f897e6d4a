using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// For screenshots and smoke runs of a screen beyond the home screen: once the home screen is up it opens the named
/// screen as its button would ("formation": the formation editor, then drags the first card onto the first free
/// slot, as a player would).
/// </summary>
sealed class ScreenPilot : Component
{
    public const string Formation = "formation";
    public static readonly string[] Screens = [Formation];
    const string Category = "ScreenPilot";
    const float SettleSeconds = 1.5f;

    string _screen = "";
    float _wait = SettleSeconds;
    int _step;

    public static void Arm(EngineHost host, string screen)
    {
        var armed = false;
        host.Scenes.LoadFinished += load =>
        {
            if (armed || load.SceneName != MirelConst.SCENENAME_MAIN) return;
            armed = true;
            new SceneObject(nameof(ScreenPilot)).AddComponent<ScreenPilot>()._screen = screen;
        };
    }

    protected override void OnUpdate()
    {
        if (!IntentStack.IsActive || IntentStack.Peek() is null || (_wait -= Time.UnscaledDeltaTime) > 0) return;
        _wait = SettleSeconds;
        switch (_step++)
        {
            case 0:
                Log.Info(Category, "opening " + _screen);
                new ArrayEditorIntent((Hero?)null).Perform(null, true, true, true, true);
                break;
            case 1:
                DragFirstCardToFreeSlot();
                break;
            default:
                EngineObject.Destroy(Object);
                break;
        }
    }

    static void DragFirstCardToFreeSlot()
    {
        if ((IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.slots is not { } grid) return;
        var from = grid.Slots.FirstOrDefault(s => s.Card is not null && s.Dragger is { ColliderEnabled: true });
        var to = grid.Slots.FirstOrDefault(s => s.Card is null && s.SlotCollider is { Enabled: true });
        if (from?.Dragger is not { } card || to is null) return;
        Log.Info(Category, $"dragging {card.Card?.Config?.Name} from {from.Object.Name} to {to.Object.Name}");
        card.OnPress(null!, true);
        card.Transform.Position = to.Transform.Position;
        card.DragStep();
        card.OnPress(null!, false);
    }
}
