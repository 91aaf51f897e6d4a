using Engine;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;

namespace Benchmarks;

/// <summary>
/// Managed heap and working set over 120 times the guest opens the card bag from the home screen and closes it again,
/// as its bottom bar and the bag's return button do, once the JIT is quiet (see <see cref="MemoryFigures"/>): the
/// heads and panels a visit leaves behind must not grow.
/// </summary>
static class CardBagMemoryBenchmark
{
    const int Span = 2 * MemoryFigures.SettledVisits;

    public static void Run(SampleConfiguration? sample)
    {
        var name = $"memory over {Span} card bag openings and closings";
        using var server = StandInServer.Start(new StandInOptions(), out var error);
        if (server is null)
        {
            Console.WriteLine($"{name}: not measured — the stand-in did not start: {error}");
            return;
        }
        using var game = BootedGame.AtHome(name, server, sample);
        if (game is null) return;
        string? Visit(int i)
        {
            if (SceneObject.FindFirst<UIMainStage>() is not { } home) return $"visit {i} found no home screen";
            home.activateCardBag();
            if (!game.StepInRealTime(() => Top<CardBagIntents>() is not null && SceneObject.FindFirst<CardBagManager>() is { btnReturn.OnClickEvent: not null }))
                return $"visit {i} did not open the card bag";
            // The rows' heads come in over the next frames.
            game.Host.StepFrames(30);
            var back = SceneObject.FindFirst<CardBagManager>()!.btnReturn!;
            back.OnClickEvent!(back.Object);
            if (!game.StepInRealTime(() => Top<MainSceneIntents>() is not null)) return $"visit {i} did not come back to the home screen";
            game.Host.StepFrames(30);
            return null;
        }
        MemoryFigures.Line(name, "visits", Span, MemoryFigures.SettledVisits, Visit);
    }

    static T? Top<T>() where T : Intent => IntentStack.IsActive && IntentStack.Peek() is T { IsPresent: true } top ? top : null;

}
