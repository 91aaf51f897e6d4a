using StandIn.Host;

// dotnet run --project src/StandIn.Host -- --login-port 0 --game-port 0 [--data DIR]
// dotnet run --project src/StandIn.Host -- report --left SIDE --right SIDE [--seed N] --out FILE
using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Cancel();
};
return await StandInHost.RunAsync(args, Console.In, Console.Out, stop.Token);
