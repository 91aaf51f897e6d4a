using System.Text.Json;
using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// A hero's skeleton: the shared data of its body type (or, for Custom, its own skeleton texts) wearing its own skins
/// from its atlas, with its mix table and its three animation sets. Everything is parsed once, when a figure first asks,
/// and shared by every figure of the hero until the resources are cleaned up (<see cref="ReleaseAll"/>).
/// </summary>
public sealed class CharacterSkeletonAsset
{
    public const string DescriptionFile = "character.json";
    public const string IdleSetFile = "idle.bytes";
    public const string BattleSetFile = "battle.bytes";
    public const string UISetFile = "ui.bytes";

    // Assets holding parsed data, so that a clean-up reaches them wherever they are referenced from.
    static readonly HashSet<CharacterSkeletonAsset> Parsed = [];

    readonly Dictionary<TextAsset, List<Animation>> _sets = [];
    readonly Dictionary<(bool Battle, bool UI), SkeletonData> _figures = [];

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

    /// <summary>The hero's skeleton (body and skins, no animation set), built on the first call and shared after.</summary>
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
        var body = characterType == CharactersType.Custom ? ReadCustom(names) : CharactersSkeletonDataList.GetOrLoad(characterType);
        if (body is null) DebugLog.LogError("Load Character skeleton data failed. Character type = " + characterType, CharacterSkeletonData.Category);
        try
        {
            if (body is null) throw new InvalidDataException("no body data for " + characterType);
            var data = body.Build(name);
            var skins = SkeletonReader.ReadSkins(data, atlasAsset.skinFile?.Text ?? "", atlasAsset.skinFile?.Name ?? name, atlas, scale);
            if (!skins.Succeeded) throw new InvalidDataException(skins.Error);
            foreach (var skin in skins.Value!) data.AddSkin(skin);
            SetMixes(data);
            skeletonData = data;
            stateData = data.Mixes;
            Parsed.Add(this);
            return data;
        }
        catch (Exception e)
        {
            if (!quiet)
                DebugLog.LogError("Error reading skeleton JSON file for skeleton data asset: " + name + "\n" + e.Message + "\n" + e.StackTrace, CharacterSkeletonData.Category);
            return null;
        }
    }

    /// <summary>
    /// The skeleton with the idle set and the asked sets added, its mix table holding every mix between animations it
    /// has: one per choice of sets, shared by every figure that asks for the same. A missing set is logged.
    /// </summary>
    public SkeletonData? GetFigureData(bool quiet, IReadOnlyList<string>? names, bool battle, bool ui)
    {
        if (GetSkeletonData(quiet, names) is not { } shared) return null;
        if (_figures.TryGetValue((battle, ui), out var figure)) return figure;
        figure = shared.Fork();
        AddSet(figure, idleAnimation, "Idle animation is null!");
        if (battle) AddSet(figure, battleAnimation, "Battle animation is null!");
        if (ui) AddSet(figure, uiAnimation, "UI animation is null!");
        SetMixes(figure);
        _figures[(battle, ui)] = figure;
        return figure;
    }

    /// <summary>Lets the atlas asset release its atlas and forgets everything parsed; figures built on it keep theirs.</summary>
    public void Dispose()
    {
        atlasAsset?.Reset();
        Forget();
    }

    /// <summary>Drops the parsed data of every hero: the clean-up levels that free unused resources call this.</summary>
    /// <summary>Disposes every asset holding parsed data; true when there was one.</summary>
    public static bool ReleaseAll()
    {
        var any = Parsed.Count > 0;
        foreach (var asset in Parsed.ToList()) asset.Dispose();
        return any;
    }

    void Forget()
    {
        skeletonData = null;
        stateData = null;
        _sets.Clear();
        _figures.Clear();
        Parsed.Remove(this);
    }

    /// <summary>The mixes of the description whose two animations the data has; the others wait for a set that brings them.</summary>
    void SetMixes(SkeletonData data)
    {
        for (var i = 0; i < fromAnimation.Length; i++)
        {
            var to = i < toAnimation.Length ? toAnimation[i] : "";
            if (string.IsNullOrEmpty(fromAnimation[i]) || string.IsNullOrEmpty(to)) continue;
            if (data.FindAnimation(fromAnimation[i]) is { } a && data.FindAnimation(to) is { } b)
                data.Mixes.SetMix(a, b, i < duration.Length ? duration[i] : 0f);
        }
    }

    void AddSet(SkeletonData figure, TextAsset? set, string missing)
    {
        if (set is null)
        {
            DebugLog.LogError(missing, CharacterSkeletonData.Category);
            return;
        }
        if (!_sets.TryGetValue(set, out var animations))
        {
            animations = ReadSet(set, figure);
            _sets[set] = animations;
        }
        foreach (var animation in animations)
            if (!figure.AddAnimation(animation)) DebugLog.LogWarning("Already has animation : " + animation.Name, CharacterSkeletonData.Category);
    }

    static List<Animation> ReadSet(TextAsset set, SkeletonData figure)
    {
        try
        {
            return SkeletonFileCodec.ReadAnimations(set.Bytes, figure.Events, figure.Bones.Count, figure.Slots.Count);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Cannot read animation set " + set.Name + ": " + e.Message, CharacterSkeletonData.Category);
            return [];
        }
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
            // Read while a figure is being made: no collection in this frame.
            NewSkeletonJson.ReadSkeletonDataFinished(data, collect: false);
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
