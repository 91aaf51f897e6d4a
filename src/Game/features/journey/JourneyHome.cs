using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>The way back: each screen's return or home button, pressed until the home screen is up.</summary>
public static class JourneyHome
{
    static readonly string[] BackNames = ["HomePageButton", "ReturnButton", "btnReturn", "btnClose", "btnBack", "CloseBtn"];

    /// <summary>No scene loads, no blocker holds the input and no request waits for its reply.</summary>
    public static bool AtRest => ScreenBlocker.InputFree && !EngineHost.RequireCurrent().Scenes.IsLoading;

    /// <summary>The home screen up, and at rest.</summary>
    public static bool Up => MainSceneIntents.IsUp() && AtRest;

    /// <summary>Presses the back or home button of the screen on top; false when it has none showing or the press waits.</summary>
    public static bool PressBack()
    {
        if (!IntentStack.IsActive || IntentStack.Peek() is not { } top) return false;
        // The screens under the top one are hidden, so a shown back button is the top screen's.
        foreach (var name in BackNames)
            foreach (var root in EngineHost.RequireCurrent().World.Roots)
                if (Find(root, name) is { } button) return ScriptInput.Press(button, $"the back button {name} of {top.GetType().Name}");
        return false;
    }

    static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name && root.ActiveInHierarchy && root.GetComponent<BoxCollider>() is { Enabled: true }) return root;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>Home from wherever the journey is, through the back buttons, tending what stands in the way.</summary>
    public static ScriptStep Back(string what = "back on the home screen") =>
        JourneyTending.Reach(what, () => Up, () => AtRest && PressBack());
}
