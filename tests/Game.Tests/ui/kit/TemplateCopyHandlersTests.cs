using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Kit;

/// <summary>
/// Every screen and widget is a copy of a template its builder made once, kept out of the scene. A handler the
/// builder wired (a button's click, a list's callback) that still reached the template's own objects in a copy would
/// act on something no player sees: the tap would do nothing.
/// </summary>
public sealed class TemplateCopyHandlersTests : IDisposable
{
    readonly CapturingLogSink _log = new();
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void No_handler_of_a_template_s_copy_reaches_an_object_of_the_template()
    {
        // The templates registered at start-up, with those the scenes and the battle's HUD register as they are built.
        GameScenes.Register(_host);
        GameScenes.RegisterFeatureScenes(_host);
        Orlin.ProjectMirel.Features.Home.MainScene.RegisterHeroFigures(_host.Templates);
        Orlin.ProjectMirel.Battle.Scene.BattleTemplates.Register(_host.Templates);
        Orlin.ProjectMirel.Battle.Hud.BattleHudTemplates.Register(_host.Templates);
        var faults = new List<string>();
        var handlers = 0;
        foreach (var path in _host.Templates.Paths.Order(StringComparer.Ordinal))
        {
            if (_host.Templates.Load(path) is not { } template) continue;
            var own = TreeOf(template);
            var copy = SceneObject.Instantiate(template);
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
                foreach (var (field, handler) in Handlers(component))
                {
                    handlers++;
                    foreach (var reached in Reached(handler).Where(own.Contains))
                        faults.Add($"{path}: {component.Object.Path} {component.GetType().Name}.{field} ({handler.Method.Name}) acts on the template's {Describe(reached)}");
                }
            EngineObject.Destroy(copy);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        // The walk saw the builders' handlers: the kit's buttons alone are hundreds.
        Assert.True(handlers > 100, $"only {handlers} handlers seen");
    }

    static HashSet<object> TreeOf(SceneObject root)
    {
        var tree = new HashSet<object>(ReferenceEqualityComparer.Instance);
        void Add(SceneObject o)
        {
            tree.Add(o);
            tree.Add(o.Transform);
            foreach (var c in o.Components) tree.Add(c);
            foreach (var child in o.Children) Add(child);
        }
        Add(root);
        return tree;
    }

    static string Describe(object reached) => reached switch
    {
        Component c => c.GetType().Name + " on " + c.Object.Path,
        SceneObject o => o.Path,
        Transform t => "transform of " + t.Object.Path,
        _ => reached.GetType().Name,
    };

    /// <summary>The delegates a component holds, directly or in the records it keeps.</summary>
    static IEnumerable<(string Field, Delegate Handler)> Handlers(object holder, int depth = 0)
    {
        if (depth > 4) yield break;
        for (var t = holder.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                switch (f.GetValue(holder))
                {
                    case Delegate d:
                        foreach (var part in d.GetInvocationList()) yield return (f.Name, part);
                        break;
                    case IList list when f.FieldType.IsArray || f.FieldType.IsGenericType:
                        foreach (var item in list)
                            if (item is not null && IsRecord(item.GetType()))
                                foreach (var h in Handlers(item, depth + 1)) yield return (f.Name + "[]." + h.Field, h.Handler);
                        break;
                    case { } value when IsRecord(value.GetType()):
                        foreach (var h in Handlers(value, depth + 1)) yield return (f.Name + "." + h.Field, h.Handler);
                        break;
                }
            }
    }

    static bool IsRecord(Type type) => type.IsClass && type.IsDefined(typeof(SerializableAttribute), false)
        && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly;

    /// <summary>The engine objects a delegate's target holds, through the closures and delegates it captured.</summary>
    static IEnumerable<object> Reached(Delegate handler)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<object>();
        void Walk(object? value, int depth)
        {
            if (value is null || depth > 16 || !seen.Add(value)) return;
            switch (value)
            {
                case EngineObject or Transform:
                    found.Add(value);
                    return;
                case Delegate d:
                    foreach (var part in d.GetInvocationList()) Walk(part.Target, depth + 1);
                    return;
                case IList list when value.GetType().IsArray || value.GetType().IsGenericType:
                    foreach (var item in list) Walk(item, depth + 1);
                    return;
            }
            var type = value.GetType();
            // A captured tuple or struct may hold the template's objects as well.
            if (!type.IsValueType && !type.IsDefined(typeof(CompilerGeneratedAttribute), false) && !IsRecord(type)) return;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.FieldType.IsPrimitive && f.FieldType != typeof(string)) Walk(f.GetValue(value), depth + 1);
        }
        Walk(handler.Target, 0);
        return found;
    }
}
