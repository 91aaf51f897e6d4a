using System.Runtime.CompilerServices;

namespace Game.Tests;

static class ShippedPreferences
{
    /// <summary>
    /// The game reads its preference files once a process, from the streaming-assets folder of that moment. Many tests
    /// point that folder at a scratch one, and whichever ran first in a shard would leave every later test the empty
    /// tables of its folder; so the process reads the shipped files before any test.
    /// </summary>
#pragma warning disable CA2255 // The tests' process is the one place the game's lazily read files may be read at load.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Read() => _ = Orlin.Client.PreferenceConfigManager.Instance;
}
