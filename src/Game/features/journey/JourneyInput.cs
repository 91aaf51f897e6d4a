namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>Finds what the player sees: a pressable widget by the caption it shows, only where it shows.</summary>
public static class JourneyInput
{
    /// <summary>The pressable object of the first shown label with the caption, nearest the top of the draw order; null when none shows.</summary>
    public static SceneObject? Shown(string caption)
    {
        SceneObject? found = null;
        foreach (var root in EngineHost.RequireCurrent().World.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (label.Text == caption && label.Object.ActiveInHierarchy && Pressable(label.Object) is { } target) found = target;
        return found;
    }

    /// <summary>The shown label with the text, nearest the top of the draw order, pressable or not; null when none shows.</summary>
    public static Label? ShownLabel(string text)
    {
        Label? found = null;
        foreach (var root in EngineHost.RequireCurrent().World.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (label.Text == text && label.Object.ActiveInHierarchy) found = label;
        return found;
    }

    static SceneObject? Pressable(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.GetComponent<BoxCollider>() is { Enabled: true }) return at;
        return null;
    }

    /// <summary>
    /// Presses the first caption of the list that shows, once it stands still; true while one shows, so that nothing
    /// else is pressed meanwhile, false when none shows.
    /// </summary>
    public static bool PressFirst(params string[] captions)
    {
        foreach (var caption in captions)
            if (Shown(caption) is { } target)
            {
                ScriptInput.Press(target, caption);
                return true;
            }
        return false;
    }
}
