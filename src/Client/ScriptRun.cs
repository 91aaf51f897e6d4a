using Engine;
using StandIn;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// A feature's sample or route in the window: the ordinary boot with the guest (a sample) or the given name (a route)
/// logged in, the script's driver beside it, and the stored guest raised first where the script asks for it.
/// </summary>
static class ScriptRun
{
    const string Category = "Client", GuestAccount = "guest", GuestGuildName = "晨星公会";

    public static ScriptDriver? Driver { get; private set; }

    public static void Register(EngineHost host, ScreenScript script, string? login)
    {
        var account = script.IsRoute ? login : script.Account ?? GuestAccount;
        StartScene.Register(host, account);
        // A script that leaves the game comes back through the login panel, pressed as at the start.
        if (account is not null) ScriptServer.LogInAgain = () => AutoLogin.Arm(host, account);
        Driver = ScriptDriver.Start(script);
    }

    /// <summary>
    /// A route without a window, against the embedded stand-in over loopback, on the engine's clock: frames as fast as
    /// they can be made, the clock held while the game waits for an answer (so that a busy machine never ages a request
    /// into its time-out), until the script ends; 0 when it is done, 1 when it gave up or its limit passed.
    /// </summary>
    public static int RunHeadless(ScreenScript script, string login)
    {
        using var server = EmbeddedServer.Start(Seed(script), script.ServerStart);
        server?.UseItsAddress();
        using var host = new HeadlessHost();
        Register(host, script, login);
        var frames = (long)(script.Limit / HeadlessHost.DefaultDelta) + 1;
        for (long frame = 0; frame < frames && Driver is { Ended: false } && !host.QuitRequested; frame++)
        {
            var waiting = AwaitsServer;
            host.Step(waiting ? 0f : HeadlessHost.DefaultDelta);
            if (waiting) Thread.Sleep(1);
        }
        if (Driver is not { Ended: true }) Log.Error(Category, $"the route {script.Name} had not ended after {script.Limit} s of game time");
        return Driver is { Done: true } ? 0 : 1;
    }

    static bool AwaitsServer =>
        WebRequest.InFlight > 0 || GlobalManager.Instance?.NetManager is { } net && (net.WaitingCount > 0 || net.IsLoggingIn);

    /// <summary>Raises the stored guest as the script asks, before anyone can log in; nothing is lowered.</summary>
    public static Action<StandInServer>? Seed(ScreenScript? script) =>
        script is { GuestLevel: > 0 } or { HeroQiLevel: > 0 } or { GuestConsumable: > 0 } or { GuestGuildLevel: > 0 } or { GuestTutorialMark: not null } ? server =>
        {
            var store = server.Players;
            if (script.GuestLevel > 0 || script.HeroQiLevel > 0) Raise(store, script.GuestLevel, script.HeroQiLevel);
            if (script.GuestConsumable > 0) GiveConsumable(store, script.GuestConsumable);
            if (script.GuestTutorialMark is { } mark && store.Find(GuestAccount) is { Player: not null } stored)
            {
                store.Update(stored, p => p.NewStagesInfo = new Orlin.ProjectMirel.Protocol.PlayerAllInfoProto.NewStagesInfoProto { NewStagesMark = mark, Data = -1 });
                Log.Info(Category, $"sample: the guest's tutorial progress is {mark:X8}");
            }
            if (script.GuestGuildLevel > 0 && store.Find(GuestAccount)?.Player is { } guest)
            {
                new StandIn.Guild.GuildStore(store, server.Options.DataFolder).Lead(guest.PlayerId, GuestGuildName, script.GuestGuildLevel);
                store.Update(store.Find(GuestAccount)!, p => p.PropertyBaseInfo!.GuildContribution = Math.Max(p.PropertyBaseInfo.GuildContribution, StandIn.Guild.CrossBattleRules.JoinCost));
                Log.Info(Category, $"sample: the guest leads a guild of level {script.GuestGuildLevel} or more");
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
