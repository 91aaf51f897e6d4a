/*
 * Entry writes two handlers into the listener and finishes at once; the handlers stay in place
 * until the state is left, when exit clears both slots.
 */
using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>Sends a widget's clicks and presses to other machines as "OnClick", "OnPressDown" and "OnPressUp" while its state is active.</summary>
[ActionCategory("MirelUI")]
public sealed class BindEventListener : StateAction
{
    public Param<EventListener> uiEventListener = new();
    public Param<StateMachine> onClickFsm = new();
    public Param<StateMachine> onPressDownFsm = new();
    public Param<StateMachine> onPressUpFsm = new();

    /// <summary>
    /// Remembered so that exit clears the listener bound on entry, even if the parameter has
    /// changed since.
    /// </summary>
    EventListener? _bound;

    protected override void OnEnter()
    {
        _bound = uiEventListener.Value;
        if (_bound is null)
        {
            LogError("no event listener to bind");
            Finish();
            return;
        }
        // Assignment replaces any earlier handler. The target machine is read at each click, and
        // none means nothing is sent.
        _bound.OnClickEvent = _ => onClickFsm.Value?.Send("OnClick");
        _bound.OnPressEvent = (_, pressed) =>
        {
            if (pressed) onPressDownFsm.Value?.Send("OnPressDown");
            else onPressUpFsm.Value?.Send("OnPressUp");
        };
        Finish();
    }

    protected override void OnExit()
    {
        if (_bound is null) return;
        _bound.OnClickEvent = null;
        _bound.OnPressEvent = null;
        _bound = null;
    }
}
