using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.Features.Pve.Sweep;

/// <summary>
/// The campaign's stage gate belongs to the global manager the run keeps, one for each, made at its first ask: the
/// campaign attaches it here, so that the global manager, which sits under every feature, never names the campaign.
/// </summary>
public static class GlobalSweep
{
    static readonly ConditionalWeakTable<GlobalManager, SweepManager> Gates = new();

    extension(GlobalManager globals)
    {
        public SweepManager? SweepManager => Gates.GetValue(globals, _ => new SweepManager());
    }
}
