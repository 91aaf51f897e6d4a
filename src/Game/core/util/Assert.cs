using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.UI.Util;

/// <summary>
/// Checks that report a failed expectation with the caller's stack and return false (or null), so the
/// caller decides whether to carry on. Nothing here throws.
/// </summary>
/// <remarks>The checks are kept out of line so the reported stack starts at their caller.</remarks>
public static class Assert
{
    const string StackTraceFinished = "=====================Stack trace finished====================";

    static readonly Logger logger = new("Assert");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertTrue(bool expression)
    {
        if (expression) return true;
        Report(1, "The expression is expected to be true while get false", []);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertNotNull(object? obj)
    {
        if (obj is not null) return true;
        Report(1, "The object is null, which is unexpected", []);
        return false;
    }

    /// <summary>Fails for a missing engine object and for one that has been destroyed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertNotNull(EngineObject? obj)
    {
        if (!EngineObject.IsNullOrDestroyed(obj)) return true;
        Report(1, obj is null ? "The engine object is null, which is unexpected" : "The engine object {0} is destroyed, which is unexpected", [obj]);
        return false;
    }

    /// <summary>The object's component of type <typeparamref name="T"/>, or null (reported with the object's path).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static T? AssertComponent<T>(SceneObject? obj) where T : class
    {
        var component = obj?.GetComponent<T>();
        if (component is not null) return component;
        Report(1, "Component is missing: {0}@{1}", [typeof(T).Name, obj.GetPath()]);
        return null;
    }

    /// <summary>The widget's atlas holds a sprite of the widget's sprite name.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertSprite(Sprite sprite)
    {
        if (sprite.Atlas is { } atlas && atlas.HasSprite(sprite.SpriteName)) return true;
        Report(1, "Invalid sprite: {0}@{1}", [sprite.SpriteName, sprite.Atlas?.Name ?? "null"]);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertString(string? text)
    {
        if (!string.IsNullOrEmpty(text)) return true;
        Report(1, "The string is empty or null, which is unexpected", []);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertAtLeast(int value, int min)
    {
        if (value >= min) return true;
        Report(1, "Invalid value {0}. Min {1}", [value, min]);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertAtMost(int value, int max)
    {
        if (value <= max) return true;
        Report(1, "Invalid value {0}. Max {1}", [value, max]);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertInRange(int value, int min, int max)
    {
        if (min <= value && value <= max) return true;
        Report(1, "{0}@[{1}, {2}]", [value, min, max]);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool AssertEquals<T>(T value, T expectation)
    {
        if (Equals(value, expectation)) return true;
        Report(1, "Expect \"{0}\" but get \"{1}\"", [expectation, value]);
        return false;
    }

    /// <summary>The value viewed as a <typeparamref name="T"/>, or null (reported) when it is not one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static T? AssertIs<T>(object? value) where T : class
    {
        if (value is T t) return t;
        Report(1, "The object is not a " + typeof(T).Name, []);
        return null;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Fail(string message, params object?[] args) => Report(1, message, args);

    /// <summary>One line per frame, starting <paramref name="skips"/> frames above the caller of this method.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStackTrace(int skips)
    {
        var frames = new StackTrace(skips + 1, true).ToString();
        return frames + (frames.EndsWith('\n') || frames.Length == 0 ? "" : "\n") + StackTraceFinished;
    }

    /// <summary>Writes the filled message, then the stack from the caller of the check that failed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Report(int skips, string message, object?[] args)
    {
        logger.Error(Logger.Fill(message, args));
        logger.Error(GetStackTrace(skips + 1));
    }
}
