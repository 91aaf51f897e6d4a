using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ServerFramework.Protocol;
using StandIn;

namespace Benchmarks;

/// <summary>
/// Requests per second and the 99th-percentile latency of the connection check against the stand-in on loopback,
/// through the game's whole path (operation, session manager, socket threads, main-thread hand-over), against a
/// bare blocking socket sending the same frames to the same server.
/// </summary>
static class RoundTripBenchmark
{
    const int Requests = 2000;
    const int CheckReq = 1477;
    const int CheckAck = 1478;

    public static void Run(SampleConfiguration? sample)
    {
        const string name = "network round trip (connection check)";
        var server = StandInServer.Start(new StandInOptions(), out var error);
        if (server is null)
        {
            Console.WriteLine($"{name}: not measured — the stand-in did not start: {error}");
            return;
        }
        using (server)
        {
            var ours = ThroughTheGame(server, sample);
            if (ours is null)
            {
                Console.WriteLine($"{name}: not measured — the client did not enter the game");
                return;
            }
            var reference = ThroughABareSocket(server);
            Report.Line(name, Describe(ours), "bare socket " + Describe(reference), reference.Median / ours.Median, "informative");
        }
    }

    sealed record Latencies(double[] Milliseconds, double Seconds)
    {
        public double Median => Milliseconds[Milliseconds.Length / 2];
        public double P99 => Milliseconds[(int)(Milliseconds.Length * 0.99)];
        public double Rate => Milliseconds.Length / Seconds;
    }

    static string Describe(Latencies l) => $"{l.Rate:N0} requests/s, median {l.Median:0.000} ms, p99 {l.P99:0.000} ms";

    static Latencies? ThroughTheGame(StandInServer server, SampleConfiguration? sample)
    {
        using var game = BootedGame.Start();
        if (game is null || !game.EnterGame(server, sample)) return null;

        // The engine clock follows real time, as the window's frame loop does: stepping a sixtieth of a second per
        // spin would run the game's clock a hundred times too fast and bring on its idle clean-up (a full
        // collection every 20 s of game time) every few dozen requests.
        var clock = Stopwatch.StartNew();
        return Measure(() =>
        {
            var done = false;
            new VerifyConnectionOp().Do(_ => done = true, (_, code) => throw new InvalidOperationException("the connection check failed: " + code));
            while (!done)
            {
                game.Host.Step((float)clock.Elapsed.TotalSeconds);
                clock.Restart();
            }
        });
    }

    static Latencies ThroughABareSocket(StandInServer server)
    {
        string sessionToken;
        using (var login = new TcpClient("127.0.0.1", server.LoginPort))
        {
            var stream = login.GetStream();
            Write(stream, 3, new LoginByAuthTokenReq { AuthToken = "1|guest|D1|||{\"serverid\":1}|S|7001|0|0|CPS", ClientVersion = "2.0.0" });
            sessionToken = ProtoCodec.Decode<LoginByAuthTokenAck>(ReadUntil(stream, 2)).SessionToken!;
        }
        using var session = new TcpClient("127.0.0.1", server.GamePort()) { NoDelay = true };
        var s = session.GetStream();
        Write(s, 4, new LoginBySessionTokenReq { SessionToken = sessionToken, ClientVersion = "2.0.0" });
        ReadUntil(s, 1175);
        var request = Frame(CheckReq, []);
        return Measure(() =>
        {
            s.Write(request);
            ReadUntil(s, CheckAck);
        });
    }

    static Latencies Measure(Action roundTrip)
    {
        for (var i = 0; i < 100; i++) roundTrip();
        var times = new double[Requests];
        var total = Stopwatch.StartNew();
        for (var i = 0; i < Requests; i++)
        {
            var one = Stopwatch.StartNew();
            roundTrip();
            times[i] = one.Elapsed.TotalMilliseconds;
        }
        var seconds = total.Elapsed.TotalSeconds;
        Array.Sort(times);
        return new Latencies(times, seconds);
    }

    static void Write(NetworkStream stream, int id, object message) => stream.Write(Frame(id, ProtoCodec.Encode(message)));

    static byte[] Frame(int id, byte[] body)
    {
        var frame = new byte[8 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), id);
        body.CopyTo(frame, 8);
        return frame;
    }

    /// <summary>Reads frames until one of the id arrives and returns its body; others (notices) are skipped.</summary>
    static byte[] ReadUntil(NetworkStream stream, int id)
    {
        var header = new byte[8];
        while (true)
        {
            stream.ReadExactly(header);
            var body = new byte[BinaryPrimitives.ReadInt32LittleEndian(header) - 8];
            stream.ReadExactly(body);
            if (BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)) == id) return body;
        }
    }
}
