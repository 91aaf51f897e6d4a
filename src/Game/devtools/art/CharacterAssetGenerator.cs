using System.Text.Json;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Writes the eight body-type files and one sample hero per body type into a streaming-assets folder, from generated
/// figures (plain shapes in a generated atlas), since there is no drawn art.
/// </summary>
public static class CharacterAssetGenerator
{
    /// <summary>The generated animations, under the game's action names, of the body file and of the three sets.</summary>
    static readonly (string Generated, string Game)[] BodyAnimations =
        [("idle", "idle_a"), ("idle", "battle_idle"), ("walk", "run"), ("attack", "attack"), ("skill", "attack_skill"), ("hit", "hit"), ("die", "die"), ("win", "victory")];

    static readonly (string Generated, string Game)[] IdleSet = [("idle", "idle_b")];
    static readonly (string Generated, string Game)[] BattleSet = [("skill", "attack_skill_link01")];
    /// <summary>The interface set: the card screens' "show" and the home stage's random moves.</summary>
    static readonly (string Generated, string Game)[] UISet =
    [
        ("win", "show"), ("win", "begin_a"), ("skill", "begin_b"), ("win", "win"), ("skill", "attack_crowd"), ("attack", "attack_normal_a"),
        ("attack", "attack_normal_b"), ("attack", "attack_heavy"), ("idle", "sleep"), ("skill", "skill_hold"),
    ];

    /// <summary>The mix table is built before a view reads its sets, so it names animations of the body file only.</summary>
    static readonly CharacterMix[] Mixes =
        [new("battle_idle", "attack", 0.1f), new("attack", "battle_idle", 0.15f), new("run", "battle_idle", 0.1f), new("battle_idle", "victory", 0.2f)];

    public static IReadOnlyList<CharactersType> BodyTypes =>
    [
        CharactersType.FighterFemale, CharactersType.FighterMale, CharactersType.HeavySwordFemale, CharactersType.HeavySwordMale,
        CharactersType.LightSwordFemale, CharactersType.LightSwordMale, CharactersType.MageFemale, CharactersType.MageMale,
    ];

    /// <summary>Writes every file; the same input writes the same bytes.</summary>
    public static void Generate(string streamingAssets)
    {
        Directory.CreateDirectory(streamingAssets);
        foreach (var type in BodyTypes)
        {
            var hero = CharacterSkeletonAssets.HeroName(type);
            var files = FigureGenerator.Generate(Body(type), Look(type));
            var loaded = files.Load();
            if (!loaded.Succeeded) throw new InvalidOperationException("generated figure does not load: " + loaded.Error);
            var data = loaded.Value!.Data;
            var body = new SkeletonJsonData
            {
                bones = [.. data.Bones],
                slots = [.. data.Slots],
                events = [.. data.Events],
                animations = Renamed(data, BodyAnimations),
            };
            File.WriteAllBytes(Path.Combine(streamingAssets, type + ".assetbundle"), SkeletonFileCodec.WriteSkeletonData(body));

            var folder = Path.Combine(streamingAssets, CharacterSkeletonAssets.HeroFolder, hero);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, hero + ".atlas"), files.AtlasText);
            File.WriteAllBytes(Path.Combine(folder, files.AtlasImageFile), files.AtlasPage.EncodePng());
            File.WriteAllText(Path.Combine(folder, hero + ".skin.json"), files.SkinText);
            File.WriteAllBytes(Path.Combine(folder, CharacterSkeletonAsset.IdleSetFile), SkeletonFileCodec.WriteAnimations(Renamed(data, IdleSet), data.Events));
            File.WriteAllBytes(Path.Combine(folder, CharacterSkeletonAsset.BattleSetFile), SkeletonFileCodec.WriteAnimations(Renamed(data, BattleSet), data.Events));
            File.WriteAllBytes(Path.Combine(folder, CharacterSkeletonAsset.UISetFile), SkeletonFileCodec.WriteAnimations(Renamed(data, UISet), data.Events));
            File.WriteAllText(Path.Combine(folder, CharacterSkeletonAsset.DescriptionFile),
                JsonSerializer.Serialize(new CharacterDescription(type, 1f, Mixes), new JsonSerializerOptions { WriteIndented = true }));
            loaded.Value.Atlas.Dispose();
            EngineObject.DestroyImmediate(files.AtlasPage);
        }
    }

    /// <summary>The colours, head and hair of the body type's figure; the hero pictures paint the same look.</summary>
    internal static FigureLook Look(CharactersType type)
    {
        var index = BodyTypes.ToList().IndexOf(type);
        var looks = SampleFigures.Looks;
        return looks[(index < 0 ? 0 : index) % looks.Count] with { Name = CharacterSkeletonAssets.HeroName(type) };
    }

    internal static FigureBody Body(CharactersType type)
    {
        var build = type switch
        {
            CharactersType.FighterFemale or CharactersType.FighterMale => SampleFigures.Brawler,
            CharactersType.HeavySwordFemale or CharactersType.HeavySwordMale => SampleFigures.Knight,
            CharactersType.LightSwordFemale or CharactersType.LightSwordMale => SampleFigures.Swordsman,
            _ => SampleFigures.Mage,
        };
        var female = (int)type % 10 == 2;
        return build with { Name = type.ToString(), Height = build.Height * (female ? 0.94f : 1f), Width = build.Width * (female ? 0.88f : 1f) };
    }

    static List<Animation> Renamed(SkeletonData data, (string Generated, string Game)[] names) =>
        names.Select(n => data.FindAnimation(n.Generated) is { } a
            ? new Animation(n.Game, a.Duration, a.Timelines)
            : throw new InvalidOperationException("generated figures have no animation " + n.Generated)).ToList();
}
