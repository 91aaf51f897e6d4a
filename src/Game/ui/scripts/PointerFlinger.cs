namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// Flings a list with the pointer for as long as it lives, as a player leafing through it does: every cycle the pointer
/// presses on the list, drags across it for a third of a second and lets go, the other way each time, and the list
/// glides on until the next. The window's frame times then show what a list costs while it moves.
/// </summary>
public sealed class PointerFlinger : Component
{
    const int DragFrames = 20, CycleFrames = 90;
    const float Reach = 300;

    public SceneObject? Over;
    int _frame;
    int _direction = -1;
    Vector2 _start;

    protected override void OnUpdate()
    {
        if (Over is not { IsDestroyed: false, ActiveInHierarchy: true } over || ScriptInput.ScreenPoint(over) is not { } centre) return;
        var input = EngineHost.RequireCurrent().Input;
        var phase = _frame++ % CycleFrames;
        if (phase == 0)
        {
            _direction = -_direction;
            _start = centre - new Vector2(0, _direction * Reach / 2);
            input.PointerDown(Input.MousePointer, _start);
        }
        else if (phase < DragFrames) input.PointerMove(Input.MousePointer, _start + new Vector2(0, _direction * Reach * phase / DragFrames));
        else if (phase == DragFrames) input.PointerUp(Input.MousePointer, _start + new Vector2(0, _direction * Reach));
    }
}
