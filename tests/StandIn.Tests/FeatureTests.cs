using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public class FeatureTests : StandInTest
{
    /// <summary>The HTTP endpoints beside the server: the host starts them, and they answer no game request.</summary>
    const string OperatorFolder = "StandIn.Operator";

    [Fact]
    public void Every_feature_folder_has_exactly_one_registration_class_and_they_are_found_in_name_order()
    {
        var types = typeof(StandInServer).Assembly.GetTypes();
        var folders = types.Select(t => t.Namespace).OfType<string>()
            .Where(n => n.StartsWith("StandIn.", StringComparison.Ordinal) && n != OperatorFolder)
            .Select(n => string.Join('.', n.Split('.').Take(2)))
            .Distinct().Order(StringComparer.Ordinal).ToArray();
        var features = StandInFeatures.All.Select(f => f.GetType()).ToArray();

        Assert.Equal(folders, features.Select(f => f.Namespace));
        Assert.Equal(features.Select(f => f.Name).Order(StringComparer.Ordinal), features.Select(f => f.Name));
    }

    /// <summary>
    /// Every request class each feature registers a handler for, read from a server whose features were registered
    /// before it started, so that the server under test is probed from the moment it starts.
    /// </summary>
    internal static IReadOnlyList<(StandInFeature Feature, IReadOnlyList<Type> Requests)> RegisteredRequests()
    {
        using var registered = StandInServer.Start(new StandInOptions { Clock = new ManualClock(DateTimeOffset.UnixEpoch) }, out string error)
            ?? throw new InvalidOperationException(error);
        return [.. StandInFeatures.All.Select(f => (f, registered.RequestsOf(f)))];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_server_answers_every_request_of_every_feature_after_start(bool inBackground)
    {
        var features = RegisteredRequests();
        Assert.All(features, f => Assert.True(f.Requests.Count > 0, $"{f.Feature.GetType().Name} registers no request"));
        Start(new StandInOptions { Clock = Clock, PrepareInBackground = inBackground });
        var (game, _) = InGame();

        var unanswered = SendEach(game, Server, features);
        Assert.True(unanswered.Count == 0, "not answered: " + string.Join("; ", unanswered));
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("no handler for request") || l.Contains("handler of request") && l.Contains(" failed: "));
    }

    /// <summary>Sends each request of each feature with its fields at their defaults; the requests that drew no answer.</summary>
    internal static List<string> SendEach(RawClient game, StandInServer server, IReadOnlyList<(StandInFeature Feature, IReadOnlyList<Type> Requests)> features)
    {
        var unanswered = new List<string>();
        foreach (var (feature, requests) in features)
            foreach (var request in requests)
            {
                game.Send(Plain(request));
                // The connection check is answered after every request sent before it, so the frames up to its answer
                // are all this request drew.
                game.Send(new C2SCheckConnectedReq());
                var answers = new List<string>();
                for (int id = 0; id != RawClient.IdOf<S2CCheckConnectedAck>();)
                {
                    id = RawClient.IdOf(game.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"{feature.GetType().Name}: no frame came after {request.Name}"));
                    answers.Add(server.Messages.TypeOf(id)?.Name ?? id.ToString());
                }
                // A notice of the client's is one-way: its handler is seen to run by the server logging no missing handler.
                if (!request.Name.EndsWith("Ntf", StringComparison.Ordinal) && !answers.SkipLast(1).Any(a => a.EndsWith("Ack", StringComparison.Ordinal)))
                    unanswered.Add($"{feature.GetType().Name} {request.Name} ({string.Join(", ", answers.SkipLast(1))})");
            }
        return unanswered;
    }

    /// <summary>A request with every field at its default, but its enums at the first value they list, which the writer requires.</summary>
    static object Plain(Type request)
    {
        var message = Activator.CreateInstance(request)!;
        foreach (var property in request.GetProperties().Where(p => p.CanWrite && p.PropertyType.IsEnum))
            if (!Enum.IsDefined(property.PropertyType, property.GetValue(message)!))
                property.SetValue(message, Enum.GetValues(property.PropertyType).GetValue(0));
        return message;
    }
}
