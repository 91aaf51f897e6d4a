namespace Game.Tests;

/// <summary>
/// A class names each singleton it reaches once, at its top (<c>static Me Me => Me.Ins;</c>), and its body uses that
/// name. The reads of singletons beyond that one naming per collaborator (see <see cref="SingletonReads"/>) are held
/// per type to the checked-in singleton-budget.txt, whose counts may only fall; rewrite it from the tree with
/// MIREL_WRITE_SINGLETON_BUDGET=1 (see <see cref="Regenerate"/>).
/// </summary>
public sealed class SingletonReadsTests
{
    const string WriteVariable = "MIREL_WRITE_SINGLETON_BUDGET";

    const string Regenerate = WriteVariable + "=1 dotnet test tests/Game.Tests -c Release --no-build --filter \"FullyQualifiedName~SingletonReads\"";

    static string BudgetPath => Path.Combine(GameFolders.RepositoryRoot(), "tests", "Game.Tests", "singleton-budget.txt");

    [Fact]
    public void Reads_count_per_singleton_in_their_outermost_type_and_neither_its_naming_nor_a_stateless_one_counts()
    {
        var excess = SingletonReads.Excess(typeof(SingletonReadsTests).Assembly);
        Assert.False(excess.ContainsKey(typeof(NamedReader).FullName!));
        // Two touches, a count and a lambda's name: four reads of one singleton in bodies, none of them its naming; and
        // one of a door a module sets.
        Assert.Equal(5, excess[typeof(BodyReader).FullName!]);
        var touch = typeof(BodyReader).GetMethod(nameof(BodyReader.Touch))!;
        Assert.Equal([typeof(Held).FullName!, typeof(Held).FullName!, typeof(IDoor).FullName!, typeof(Held).FullName!], SingletonReads.Reads(touch, touch.Module.Assembly));
    }

    [Fact]
    public void Reads_of_singletons_beside_their_namings_stay_within_the_budget()
    {
        var found = SingletonReads.Excess(typeof(GlobalManager).Assembly);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
            File.WriteAllLines(BudgetPath,
            [
                "# Reads of singletons beside one naming per collaborator, per type (see SingletonReadsTests); a count may only fall.",
                "# Rewritten from the tree by: " + Regenerate,
                "# total " + found.Values.Sum(),
                .. found.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key} {f.Value}"),
            ]);
        Assert.True(File.Exists(BudgetPath), $"the singleton budget {BudgetPath} is missing; write it from the tree with\n{Regenerate}");
        var budget = File.ReadAllLines(BudgetPath).Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(' ')).ToDictionary(w => w[0], w => int.Parse(w[1]));
        var above = found.Where(f => f.Value > budget.GetValueOrDefault(f.Key))
            .Select(f => $"{f.Key}: {f.Value} reads of singletons beside their namings, budget {budget.GetValueOrDefault(f.Key)}").ToList();
        Assert.True(above.Count == 0, "name each singleton once at the class's top and use that name in the body:\n" + string.Join('\n', above));
        var fallen = budget.Where(b => b.Value > found.GetValueOrDefault(b.Key)).Select(b => $"{b.Key}: {b.Value} -> {found.GetValueOrDefault(b.Key)}").ToList();
        Assert.True(fallen.Count == 0, $"the budget is above the tree; lower it by rewriting it with\n{Regenerate}\n" + string.Join('\n', fallen));
    }
}

sealed class Held
{
    public static Held Instance { get; } = new();
    public static Held Ins => Instance;
    public int Count;
    public string Name => "held";
    public void Touch() => Count++;
}

sealed class Stateless
{
    public static readonly Stateless Instance = new();
    public int Twice(int value) => value * 2;
}

interface IDoor
{
    static IDoor? Current => null;
}

sealed class NamedReader
{
    static Held Held => Held.Instance;

    public int Twice() => Held.Count + Held.Count;
}

sealed class BodyReader
{
    public int Touch()
    {
        Held.Instance.Touch();
        Held.Ins.Touch();
        _ = IDoor.Current;
        var lazy = () => Held.Instance.Name;
        return Held.Instance.Count + Stateless.Instance.Twice(Stateless.Instance.Twice(1)) + lazy().Length;
    }
}
