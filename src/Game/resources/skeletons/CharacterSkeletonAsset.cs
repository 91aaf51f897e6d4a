using System.Text.Json;
using Skeletons;

/// <summary>
/// A hero's skeleton: the shared data of its body type (or, for Custom, its own skeleton texts) wearing its own skins
/// from its atlas, with its mix table and its three animation sets. Built once; a view that takes the built data
/// makes the asset forget it, so every character keeps only its own.
/// </summary>
public sealed class CharacterSkeletonAsset
{
    public const string DescriptionFile = "character.json";
    public const string IdleSetFile = "idle.bytes";
    public const string BattleSetFile = "battle.bytes";
    public const string UISetFile = "ui.bytes";

    public string name = "CharacterSkeletonAsset";
    public TextAsset? idleAnimation;
    public TextAsset? uiAnimation;
    public TextAsset? battleAnimation;
    public SkeletonAtlasAsset? atlasAsset;
    public JsonAsset? customJsonAsset;
    public CharactersType characterType;
    public float scale = 1f;
    public string[] fromAnimation = [];
    public string[] toAnimation = [];
    public float[] duration = [];

    public SkeletonData? skeletonData;
    public MixTable? stateData;

    public SkeletonData? GetSkeletonData(bool quiet, IReadOnlyList<string>? names = null)
    {
        if (atlasAsset is null)
        {
            if (!quiet) DebugLog.LogWarning("Atlas not set for skeleton data asset: " + name, CharacterSkeletonData.Category);
            Forget();
            return null;
        }
        var atlas = atlasAsset.GetAtlas();
        if (atlas is null)
        {
            Forget();
            return null;
        }
        if (skeletonData is not null) return skeletonData;
        // Read only when building: a view asks every frame, and a custom body is a whole parse.
        var body = characterType == CharactersType.Custom ? ReadCustom(names) : CharactersSkeletonDataList.GetOrLoad(characterType);
        if (body is null) DebugLog.LogError("Load Character skeleton data failed. Character type = " + characterType, CharacterSkeletonData.Category);
        try
        {
            if (body is null) throw new InvalidDataException("no body data for " + characterType);
            var data = body.Build(name);
            var skins = SkeletonReader.ReadSkins(data, atlasAsset.skinFile?.Text ?? "", atlasAsset.skinFile?.Name ?? name, atlas, scale);
            if (!skins.Succeeded) throw new InvalidDataException(skins.Error);
            foreach (var skin in skins.Value!) data.AddSkin(skin);
            var mixes = new MixTable(data);
            for (var i = 0; i < fromAnimation.Length; i++)
            {
                var to = i < toAnimation.Length ? toAnimation[i] : "";
                if (string.IsNullOrEmpty(fromAnimation[i]) || string.IsNullOrEmpty(to)) continue;
                mixes.SetMix(fromAnimation[i], to, i < duration.Length ? duration[i] : 0f);
            }
            skeletonData = data;
            stateData = mixes;
            return data;
        }
        catch (Exception e)
        {
            if (!quiet)
                DebugLog.LogError("Error reading skeleton JSON file for skeleton data asset: " + name + "\n" + e.Message + "\n" + e.StackTrace, CharacterSkeletonData.Category);
            return null;
        }
    }

    /// <summary>Lets the atlas asset release its atlas and forgets the built data.</summary>
    public void Dispose()
    {
        atlasAsset?.Reset();
        Forget();
    }

    void Forget()
    {
        skeletonData = null;
        stateData = null;
    }

    SkeletonJsonData? ReadCustom(IReadOnlyList<string>? names)
    {
        if (customJsonAsset is null) return null;
        try
        {
            var data = new SkeletonJsonData();
            NewSkeletonJson.ReadSkeletonData(data, customJsonAsset.LoadBoneSlotJson());
            var texts = names is { Count: > 0 } ? customJsonAsset.LoadAnimationsJson(names) : customJsonAsset.LoadAllAnimationsJson();
            foreach (var text in texts) NewSkeletonJson.ReadSkeletonData(data, text);
            NewSkeletonJson.ReadSkeletonDataFinished(data);
            return data;
        }
        catch (Exception e)
        {
            DebugLog.LogError(name + ": " + e.Message, CharacterSkeletonData.Category);
            return null;
        }
    }

    /// <summary>
    /// A hero's asset from its folder: "character.json" (body type, scale, mixes), the atlas "&lt;hero&gt;.atlas" with its page
    /// images, the skins "&lt;hero&gt;.skin.json" and the animation sets "idle.bytes", "battle.bytes" and "ui.bytes"
    /// (a missing set stays unset). None, logged, when the description cannot be read.
    /// </summary>
    public static CharacterSkeletonAsset? Load(string folder)
    {
        var hero = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        var description = TextAsset.Load(Path.Combine(folder, DescriptionFile), CharacterSkeletonData.Category);
        if (description is null) return null;
        CharacterDescription? d;
        try
        {
            d = JsonSerializer.Deserialize<CharacterDescription>(description.Bytes);
        }
        catch (JsonException e)
        {
            DebugLog.LogError(Path.Combine(folder, DescriptionFile) + ": " + e.Message, CharacterSkeletonData.Category);
            return null;
        }
        if (d is null) return null;
        var atlasText = TextAsset.Load(Path.Combine(folder, hero + ".atlas"), CharacterSkeletonData.Category);
        var materials = new List<Engine.Material>();
        foreach (var image in PageImages(atlasText))
            if (Engine.Texture.Load(Path.Combine(folder, image)) is { } texture) materials.Add(new Engine.Material(image, texture));
        return new CharacterSkeletonAsset
        {
            name = hero,
            characterType = d.characterType,
            scale = d.scale,
            fromAnimation = d.mixes.Select(m => m.from).ToArray(),
            toAnimation = d.mixes.Select(m => m.to).ToArray(),
            duration = d.mixes.Select(m => m.duration).ToArray(),
            atlasAsset = new SkeletonAtlasAsset
            {
                name = hero,
                atlasFile = atlasText,
                skinFile = TextAsset.Load(Path.Combine(folder, hero + ".skin.json"), CharacterSkeletonData.Category),
                materials = [.. materials],
            },
            idleAnimation = Optional(folder, IdleSetFile),
            battleAnimation = Optional(folder, BattleSetFile),
            uiAnimation = Optional(folder, UISetFile),
        };
    }

    static TextAsset? Optional(string folder, string file) =>
        File.Exists(Path.Combine(folder, file)) ? TextAsset.Load(Path.Combine(folder, file), CharacterSkeletonData.Category) : null;

    static IEnumerable<string> PageImages(TextAsset? atlas) =>
        atlas is null ? [] : atlas.Text.Split('\n').Select(l => l.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .Where(w => w.Length > 1 && w[0] == "page").Select(w => w[1]);
}
