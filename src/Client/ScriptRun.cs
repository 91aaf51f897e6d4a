using Engine;
using StandIn;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// A feature's sample or route in the window: the ordinary boot with the guest (a sample) or the given name (a route)
/// logged in, the script's driver beside it, and the stored guest raised first where the script asks for it.
/// </summary>
static class ScriptRun
{
    const string Category = "Client", GuestAccount = "guest";

    public static ScriptDriver? Driver { get; private set; }

    public static void Register(EngineHost host, ScreenScript script, string? login)
    {
        var account = script.IsRoute ? login : script.Account ?? GuestAccount;
        StartScene.Register(host, account);
        // A script that leaves the game comes back through the login panel, pressed as at the start.
        if (account is not null) ScriptServer.LogInAgain = () => AutoLogin.Arm(host, account);
        ScriptServer.LogInAsGuest = () => AutoLogin.Arm(host, GuestAccount);
        Driver = ScriptDriver.Start(script);
    }

    /// <summary>
    /// The script without a window, on the engine's 60 Hz frame clock against the embedded stand-in, then with
    /// <paramref name="escapeHome"/> the walk back to the home screen by Escape; 0 when the script (and the walk) ended
    /// well, 1 otherwise. The log says what happened.
    /// </summary>
    public static int RunHeadless(ScreenScript script, string? login, bool escapeHome)
    {
        CharactersSkeletonDataList.UsingThread = true;
        using var server = EmbeddedRun.Begin(() => (EmbeddedServer.Start(out var failure, Seed(script), script.ServerStart), failure));
        server.AtFirstStep();
        using var host = new HeadlessHost();
        Register(host, script, login);
        var walk = escapeHome ? EscapeWalk.Start(Driver!) : null;
        // Ten minutes of game time, or twice a longer script's own limit: a run still going by then has failed.
        var frames = (long)(Math.Max(HeadlessSeconds, 2 * script.Limit) / HeadlessHost.DefaultDelta);
        for (long frame = 0; frame < frames && !host.QuitRequested; frame++)
        {
            if (walk?.Ended ?? Driver!.Ended) break;
            // The frames run as fast as they can, leaving the stand-in and the workers (the tables' loading among them)
            // a moment each, so that the script's clock does not run out before their work is done; while the game
            // waits for an answer the clock holds, so that no wait for a reply ages into the game's time-outs.
            host.Step(AwaitsServer ? 0f : HeadlessHost.DefaultDelta);
            Thread.Sleep(1);
        }
        if (!(walk?.Ended ?? Driver!.Ended)) Log.Error(Category, $"the script {script.Name} had not ended after {frames} frames");
        // The game leaves as a closed window does: its connections close before the stand-in stops.
        Application.Quit();
        host.Step(HeadlessHost.DefaultDelta);
        return Driver!.Done && (walk?.CameHome ?? true) ? 0 : 1;
    }

    const float HeadlessSeconds = 600;

    /// <summary>Whether the game waits for an answer of the stand-in or the web.</summary>
    public static bool AwaitsServer =>
        WebRequest.InFlight > 0 || GlobalManager.Instance?.NetManager is { } net && (net.WaitingCount > 0 || net.IsLoggingIn);

    /// <summary>Raises the stored guest as the script asks, before anyone can log in; nothing is lowered.</summary>
    public static Action<StandInServer>? Seed(ScreenScript? script) =>
        script is { GuestLevel: > 0 } or { HeroQiLevel: > 0 } or { GuestConsumable: > 0 } or { GuestVip: > 0 } or { GuestFunds: > 0 } or { GuestTutorialMark: not null } or { GuestState: not null } ? server =>
        {
            var store = server.Players;
            if (script.GuestLevel > 0 || script.HeroQiLevel > 0) Raise(store, script.GuestLevel, script.HeroQiLevel);
            if (script.GuestConsumable > 0) GiveConsumable(store, script.GuestConsumable);
            if (script.GuestTutorialMark is { } mark && store.Find(GuestAccount) is { Player: not null } stored)
            {
                store.Update(stored, p => p.NewStagesInfo = new Orlin.ProjectMirel.Protocol.PlayerAllInfoProto.NewStagesInfoProto { NewStagesMark = mark, Data = -1 });
                Log.Info(Category, $"sample: the guest's tutorial progress is {mark:X8}");
            }
            if ((script.GuestVip > 0 || script.GuestFunds > 0) && store.Find(GuestAccount) is { Player.PropertyBaseInfo: not null } rich)
            {
                store.Update(rich, p =>
                {
                    var property = p.PropertyBaseInfo!;
                    property.VipLevel = Math.Max(property.VipLevel, script.GuestVip);
                    (property.Gold, property.Crystal) = (Math.Max(property.Gold, script.GuestFunds), Math.Max(property.Crystal, script.GuestFunds));
                });
                Log.Info(Category, $"sample: the guest is VIP {script.GuestVip} or more with {script.GuestFunds} gold and crystals or more");
            }
            if (script.GuestState is { } state && store.Find(GuestAccount) is { Player: not null } seeded)
            {
                server.MakeSampleState(state, seeded);
                Log.Info(Category, $"sample: the guest is given the state '{state}'");
            }
        } : null;

    static void GiveConsumable(PlayerStore store, int id)
    {
        if (store.Find(GuestAccount) is not { Player: not null } guest) return;
        store.Update(guest, p =>
        {
            var consume = (p.BagInfo ??= new Orlin.ProjectMirel.Protocol.PlayerBagInfoProto()).Consume ??= new Orlin.ProjectMirel.Protocol.ConsumeContainerProto();
            if (consume.Items.Any(i => i.Id == id)) return;
            var index = consume.Items.Select(i => i.Index).DefaultIfEmpty(0).Max() + 1;
            consume.Items.Add(new Orlin.ProjectMirel.Protocol.ItemInfoProto { Id = id, Index = index, Number = 1 });
            Log.Info(Category, $"sample: the guest is given one consumable {id}");
        });
    }

    static void Raise(PlayerStore store, int level, int qi)
    {
        if (store.Find(GuestAccount) is not { Player.PropertyBaseInfo: not null } guest)
        {
            Log.Error(Category, "sample: no stored guest to raise to level " + level);
            return;
        }
        store.Update(guest, p =>
        {
            p.PropertyBaseInfo!.Level = Math.Max(p.PropertyBaseInfo.Level, level);
            if (qi > 0)
                foreach (var hero in p.HerosBagInfo?.HerosInfo ?? [])
                    if (hero.PropertyBaseInfo is { } info) info.GasLevel = Math.Max(info.GasLevel, qi);
        });
        Log.Info(Category, $"sample: the guest is level {guest.Player!.PropertyBaseInfo!.Level}{(qi > 0 ? $", its heroes at qi level {qi} or more" : "")}");
    }
}
