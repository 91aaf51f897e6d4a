namespace Orlin.ProjectMirel.Root.Modules;

/// <summary>
/// One of the module's door members, and what the house asks of it: a door held alone (the campaign, a board the
/// house's managers show) is opened by exactly one module; a door of many (a listener, a warm-up) by any number; a
/// door asked for by a key (a screen's name, a standard stack's type) by exactly one module per key the house asks for.
/// It knows the modules only as <typeparamref name="TModule"/>, so that it stands apart from the module base it serves.
/// </summary>
internal abstract class DoorKind<TModule> where TModule : class
{
    protected DoorKind(Type type, string member) => (Type, Member) = (type, member);

    /// <summary>The house's door type, which the house asks for.</summary>
    public Type Type { get; }

    /// <summary>The module's member that opens it, for the faults.</summary>
    public string Member { get; }

    /// <summary>The doors of this kind the module opens.</summary>
    public abstract IEnumerable<object> Opened(TModule module);

    /// <summary>What breaks this kind's rule among the modules, each naming the modules and the door.</summary>
    public abstract IEnumerable<string> Faults(IReadOnlyList<TModule> modules);

    public static DoorKind<TModule> Alone<T>(string member, Func<TModule, T?> door) where T : class => new Single<T>(member, door, alone: true);

    public static DoorKind<TModule> Many<T>(string member, Func<TModule, T?> door) where T : class => new Single<T>(member, door, alone: false);

    public static DoorKind<TModule> ManyListed<T>(string member, Func<TModule, IEnumerable<T>> doors) where T : class => new Listed<T>(member, doors);

    public static DoorKind<TModule> Keyed<T>(string member, Func<TModule, IEnumerable<T>> doors, Func<T, string> key, IEnumerable<string> asked) where T : class =>
        new ByKey<T>(member, doors, key, asked);

    static string Name(TModule module) => module.GetType().Name;

    sealed class Single<T>(string member, Func<TModule, T?> door, bool alone) : DoorKind<TModule>(typeof(T), member) where T : class
    {
        public override IEnumerable<object> Opened(TModule module) => door(module) is { } opened ? [opened] : [];

        public override IEnumerable<string> Faults(IReadOnlyList<TModule> modules)
        {
            if (!alone) return [];
            var openers = modules.Where(m => door(m) is not null).Select(Name).ToList();
            return openers.Count switch
            {
                1 => [],
                0 => [$"no feature module opens the door {Type.Name}, which the house asks for: the module that has it sets its {Member}"],
                _ => [$"the door {Type.Name} is opened by {string.Join(" and ", openers)}: one module sets its {Member}"],
            };
        }
    }

    sealed class Listed<T>(string member, Func<TModule, IEnumerable<T>> doors) : DoorKind<TModule>(typeof(T), member) where T : class
    {
        public override IEnumerable<object> Opened(TModule module) => doors(module);

        public override IEnumerable<string> Faults(IReadOnlyList<TModule> modules) => [];
    }

    sealed class ByKey<T>(string member, Func<TModule, IEnumerable<T>> doors, Func<T, string> key, IEnumerable<string> asked) : DoorKind<TModule>(typeof(T), member) where T : class
    {
        public override IEnumerable<object> Opened(TModule module) => doors(module);

        public override IEnumerable<string> Faults(IReadOnlyList<TModule> modules)
        {
            var opened = modules.SelectMany(m => doors(m).Select(d => (Key: key(d), Module: Name(m)))).ToLookup(d => d.Key, d => d.Module, StringComparer.Ordinal);
            var askedKeys = asked.ToHashSet(StringComparer.Ordinal);
            foreach (var name in askedKeys.Order(StringComparer.Ordinal))
            {
                var openers = opened[name].ToList();
                if (openers.Count == 0) yield return $"no feature module opens the {Type.Name} \"{name}\", which the house asks for: the module that has it lists it among its {Member}";
                else if (openers.Count > 1) yield return $"the {Type.Name} \"{name}\" is opened by {string.Join(" and ", openers)}: one module lists it among its {Member}";
            }
            foreach (var extra in opened.Where(g => !askedKeys.Contains(g.Key)).OrderBy(g => g.Key, StringComparer.Ordinal))
                yield return $"{string.Join(" and ", extra)} opens the {Type.Name} \"{extra.Key}\", which the house never asks for";
        }
    }
}
