using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.UI;

/// <summary>The stack of open screens by name, saved when the main scene is left and restored when it is entered again.</summary>
public static class IntentStack
{
    static readonly List<string> stack = [];
    static List<string>? saved;

    public static bool IsActive => stack.Count > 0;

    public static IReadOnlyList<string> Screens => stack;

    public static bool HasSaved => saved is not null;

    public static void Push(string screen) => stack.Add(screen);

    public static void SaveAndRelease(Action? callback, bool playEffects)
    {
        saved = [.. stack];
        stack.Clear();
        DelegateX.InvokeSafely(callback);
    }

    public static void ClearRestore() => saved = null;

    public static void Restore(Action? callback, bool playEffects)
    {
        if (saved is not null) stack.AddRange(saved);
        saved = null;
        DelegateX.InvokeSafely(callback);
    }

    public static string GetStackInfo() => "[" + string.Join(",", stack) + "]";

    internal static void ResetForTests()
    {
        stack.Clear();
        saved = null;
    }
}
