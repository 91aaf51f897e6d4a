using Engine;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;

namespace Benchmarks;

/// <summary>
/// Managed heap and working set after the guest opens the card bag from the home screen and closes it again 120
/// times, as its bottom bar and the bag's return button do, against the figures after the first 60 (see
/// <see cref="MemoryFigures"/>): the heads and panels a visit leaves behind must not grow.
/// </summary>
static class CardBagMemoryBenchmark
{
    const int Warm = MemoryFigures.SettledVisits;
    const int Total = 2 * MemoryFigures.SettledVisits;

    public static void Run(SampleConfiguration? sample)
    {
        var name = $"memory over {Total} card bag openings and closings";
        using var server = StandInServer.Start(new StandInOptions(), out var error);
        if (server is null)
        {
            Console.WriteLine($"{name}: not measured — the stand-in did not start: {error}");
            return;
        }
        using var game = BootedGame.AtHome(name, server, sample);
        if (game is null) return;
        (long Heap, long WorkingSet) warm = default;
        for (var i = 1; i <= Total; i++)
        {
            if (SceneObject.FindFirst<UIMainStage>() is not { } home)
            {
                Console.WriteLine($"{name}: not measured — visit {i} found no home screen");
                return;
            }
            home.activateCardBag();
            if (!game.StepInRealTime(() => Top<CardBagIntents>() is not null && SceneObject.FindFirst<CardBagManager>() is { btnReturn.OnClickEvent: not null }))
            {
                Console.WriteLine($"{name}: not measured — visit {i} did not open the card bag");
                return;
            }
            // The rows' heads come in over the next frames.
            game.Host.StepFrames(30);
            var back = SceneObject.FindFirst<CardBagManager>()!.btnReturn!;
            back.OnClickEvent!(back.Object);
            if (!game.StepInRealTime(() => Top<MainSceneIntents>() is not null))
            {
                Console.WriteLine($"{name}: not measured — visit {i} did not come back to the home screen");
                return;
            }
            game.Host.StepFrames(30);
            if (i == Warm) warm = MemoryFigures.Settled();
        }
        var after = MemoryFigures.Settled();
        Report.Line(name, $"{after.Heap / 1024:N0} KiB heap, {after.WorkingSet / 1048576:N0} MiB working set",
            $"after {Warm}: {warm.Heap / 1024:N0} KiB heap, {warm.WorkingSet / 1048576:N0} MiB working set",
            Report.Growth(after, warm), "<= 1.00 (no growth; the larger of the heap's and the working set's)");
    }

    static T? Top<T>() where T : Intent => IntentStack.IsActive && IntentStack.Peek() is T { IsPresent: true } top ? top : null;

}
