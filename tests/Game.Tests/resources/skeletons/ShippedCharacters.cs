namespace Game.Tests.Resources.Skeletons;

/// <summary>The generated body-type files and sample heroes shipped in the test's streaming assets.</summary>
static class ShippedCharacters
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public static string Hero(CharactersType type) => Path.Combine(Folder, "characters", "hero_" + type.ToString().ToLowerInvariant());
}
