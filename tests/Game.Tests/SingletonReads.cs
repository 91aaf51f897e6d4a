using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests;

/// <summary>
/// Where the game's types read its singletons, from Game.dll's method bodies. A singleton is a static property or a
/// static readonly field named <c>Instance</c>, <c>Ins</c> or <c>Current</c>, declared in the game, whose value holds
/// state of its own or is a door a module sets (a stateless codec or comparer read through <c>Instance</c> is a
/// constant, not a collaborator). The session itself (<see cref="ClientSession.Current"/>) is the floor the
/// singletons' own accessors stand on, not one of them. A read is placed in the outermost type of its method, so a
/// lambda's or a routine's reads are its owner's. Each singleton a type reads is one collaborator, whatever it takes
/// from it: <c>Me.Ins.Luggage</c> and <c>Me.Ins.PlayerInfo</c> are two reads of one; a singleton's reads of itself are
/// none. The one read a collaborator may have is its naming, a static property that returns the singleton and does
/// nothing else (<c>static Me Me => Me.Ins;</c>); every other read counts.
/// </summary>
static class SingletonReads
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Per outermost type, its reads of singletons beside one naming of each; types with none left out.</summary>
    public static Dictionary<string, int> Excess(Assembly game)
    {
        var reads = new Dictionary<(Type Owner, string Collaborator), (int Reads, bool Named)>();
        foreach (var type in game.GetTypes())
        {
            var owner = Outermost(type);
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                foreach (var collaborator in Reads(method, game).Where(c => c != owner.FullName))
                {
                    var (count, named) = reads.GetValueOrDefault((owner, collaborator));
                    reads[(owner, collaborator)] = (count + 1, named || IsNaming(method));
                }
        }
        return reads.Select(r => (Owner: r.Key.Owner.FullName!, Beyond: r.Value.Reads - (r.Value.Named ? 1 : 0))).Where(r => r.Beyond > 0)
            .GroupBy(r => r.Owner).ToDictionary(g => g.Key, g => g.Sum(r => r.Beyond));
    }

    /// <summary>A static getter whose body is one call and its return: <c>static Me Me => Me.Ins;</c>.</summary>
    static bool IsNaming(MethodBase method) =>
        method is MethodInfo { IsStatic: true, IsSpecialName: true } getter && getter.Name.StartsWith("get_", StringComparison.Ordinal)
        && getter.GetParameters().Length == 0 && getter.GetMethodBody()?.GetILAsByteArray() is [0x28 or 0x7E, _, _, _, _, 0x2A];

    /// <summary>Each read of a singleton in one method body, by the singleton's name.</summary>
    public static IEnumerable<string> Reads(MethodBase method, Assembly game)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var instruction in IlInstructions.Decode(il))
            if (Member(method.Module, instruction, il, typeArgs, methodArgs) is { } read && Singleton(read, game) is { } held)
                yield return held.FullName!;
    }

    /// <summary>The type a member holds when it is one of the game's singletons.</summary>
    static Type? Singleton(MemberInfo member, Assembly game)
    {
        var (held, named) = member switch
        {
            MethodInfo { IsStatic: true, IsSpecialName: true } m when m.Name.StartsWith("get_", StringComparison.Ordinal) => (m.ReturnType, m.Name[4..]),
            FieldInfo { IsStatic: true, IsInitOnly: true } f => (f.FieldType, f.Name),
            _ => (null, ""),
        };
        if (held is null || named is not ("Instance" or "Ins" or "Current") || member.DeclaringType?.Assembly != game || held.Assembly != game
            || held == typeof(ClientSession)) return null;
        return (held.IsInterface || HoldsState(held)) && !IsGenerated(held) ? held : null;
    }

    /// <summary>A generator's own cache (a compiled pattern's instance) is its code's, not a collaborator of ours.</summary>
    static bool IsGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute), false)) return true;
        return false;
    }

    static bool HoldsState(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0) return true;
        return false;
    }

    static MemberInfo? Member(Module module, (OpCode Op, int At) instruction, byte[] il, Type[]? typeArgs, Type[]? methodArgs)
    {
        if (instruction.Op.OperandType is not (OperandType.InlineMethod or OperandType.InlineField)) return null;
        try
        {
            return module.ResolveMember(BitConverter.ToInt32(il, instruction.At), typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            // A member of a generic type instantiated over the method's own parameters: never a singleton's read.
            return null;
        }
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
