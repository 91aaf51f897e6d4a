namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// One step of a screen script: what it does, in words for the log, and its action, tried once a frame until it says
/// it is done (a step that waits for a screen is done once the screen is there).
/// </summary>
public sealed record ScriptStep(string What, Func<bool> Run)
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    /// <summary>Done once the condition holds.</summary>
    public static ScriptStep WaitFor(string what, Func<bool> shown) => new(what, shown);

    /// <summary>Done once a screen of the type is on top of the stack, entered, with the input free.</summary>
    public static ScriptStep OnTop<T>(string what) where T : Intent => WaitFor(what, () => IsOnTop<T>(out _));

    /// <summary>Whether a screen of the type is on top of the stack, entered, with the input free.</summary>
    public static bool IsOnTop<T>(out T intent) where T : Intent
    {
        intent = (IntentStack.IsActive ? IntentStack.Peek() as T : null)!;
        return intent is { IsPresent: true } && ScreenBlocker.InputFree;
    }

    /// <summary>Done once a message board stands on screen.</summary>
    public static ScriptStep BoardUp(string what) =>
        WaitFor(what, () => Boards?.Board is { State: UIState.Onscreen } && ScreenBlocker.InputFree);

    /// <summary>Runs the action once.</summary>
    public static ScriptStep Do(string what, Action act) => new(what, () =>
    {
        act();
        return true;
    });

    /// <summary>Clicks the widget at the path (from a root object) or, failing that, the widget whose label shows the caption.</summary>
    public static ScriptStep Press(string pathOrCaption) => new("press " + pathOrCaption, () => ScriptInput.Press(ScriptInput.Find(pathOrCaption), pathOrCaption));

    /// <summary>Clicks the widget the function finds, once it is there.</summary>
    public static ScriptStep Press(string what, Func<Component?> widget) => new("press " + what, () => ScriptInput.Press(widget()?.Object, what));

    /// <summary>
    /// Runs the click handler of the widget the function finds, as a tap on it runs it, once the widget shows and the
    /// input is free: for widgets whose click area the pointer cannot reach on its own (a portrait under its frames).
    /// </summary>
    public static ScriptStep Tap(string what, Func<EventListener?> widget) => new("tap " + what, () =>
        widget() is { OnClickEvent: { } click } w && ScriptInput.Tapped(w.Object, what, () => click(w.Object)));

    /// <summary>Runs the button's click handler, as a tap on it runs it, once the button shows and the input is free.</summary>
    public static ScriptStep Tap(string what, Func<Button?> button) => new("tap " + what, () =>
        button() is { OnClickEvent: { } click } b && ScriptInput.Tapped(b.Object, what, () => click(b)));

    /// <summary>
    /// Clicks the widget until what it opens has begun to open: a press that lands while the screen under it still
    /// settles (a click the input drops) is made again after <see cref="RepressAfter"/> seconds.
    /// </summary>
    public static ScriptStep Press(string what, Func<Component?> widget, Func<bool> opening)
    {
        var wait = 0f;
        return new("press " + what, () =>
        {
            if (opening()) return true;
            if ((wait -= Time.UnscaledDeltaTime) > 0) return false;
            if (ScriptInput.Press(widget()?.Object, what)) wait = RepressAfter;
            return false;
        });
    }

    public const float RepressAfter = 2;

    /// <summary>Drags the pointer from one widget onto another, once both are there.</summary>
    public static ScriptStep Drag(string what, Func<(Component From, Component To)?> ends) => new("drag " + what, () =>
        ends() is { } e && ScriptInput.Drag(e.From.Object, e.To.Object, what));

    /// <summary>Clicks the input field at the path and types the text into it.</summary>
    public static ScriptStep Type(string path, string text) => new($"type \"{text}\" into {path}", () =>
    {
        if (!ScriptInput.Press(ScriptInput.Find(path), path)) return false;
        EngineHost.RequireCurrent().Input.TextInput(text);
        return true;
    });
}
