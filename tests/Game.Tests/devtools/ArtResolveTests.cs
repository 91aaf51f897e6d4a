/*
 * Runs the game's lookups without a screen against the art package that the build copied beside
 * the tests. The constructor points the data paths at that package, initialises the game, adds the
 * shipped build targets, starts the host with its global manager, and last gives the download
 * manager its version records. Picture, Made and Sound each ask one manager for a name, step
 * frames through Until for the callback, and note a failure in _failed instead of stopping, so the
 * main test can show the whole list at its end.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Skeletons;
using Assert = Xunit.Assert;

namespace Game.Tests.DevTools;

/// <summary>
/// The game's own lookups over the sample tables ask the resource managers for every picture, effect and sound they
/// name, from the package the build wrote (this test program's streaming assets), as the screens will.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ArtResolveTests : SampleFixture
{
    /// <summary>
    /// Sprites that the built-in Complex atlas must hold, whether or not a table names them.
    /// </summary>
    static readonly string[] SharedSprites = ["FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed", "HeadFrame_0", "star", "RedDot", "Lock"];

    readonly HeadlessHost _host;
    readonly GlobalManager _globals;
    /// <summary>
    /// Failures gathered as name@type, so that one run shows them together and not just the first.
    /// </summary>
    readonly List<string> _failed = [];
    readonly HashSet<(string, string)> _asked = [];

    /// <summary>
    /// The base constructor has already run here, so Folder exists and can hold the persistent
    /// data.
    /// </summary>
    public ArtResolveTests()
    {
        // Has to come before anything below resolves a file. Streaming assets are read from the
        // build's output, while persistent data goes under the fixture's own folder.
        DataPaths.Override(GeneratedArt.Built, Path.Combine(Folder.Root, "persistent"));
        Common.Initiaize();
        var shipped = new CfgBuildTargetDesc();
        Assert.True(shipped.Initialize(Path.Combine(GeneratedArt.Built, "Preference", "BuildTarget.xml")));
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        // Lays the shipped descriptions over the loaded ones: a type found in both takes the
        // shipped list, and types found only in the loaded ones stay.
        foreach (var (type, list) in shipped.BuildTargetList) targets[type] = list;
        _host = new HeadlessHost();
        _globals = new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
        var downloads = _globals.DownloadManager!;
        var versions = AssetBundleText(Path.Combine(GeneratedArt.Built, "version.assetbundle"));
        // The local version text has to be in place before the first record is created from it.
        downloads.localVersionTextAsset = versions;
        Assert.True(downloads.CreateRecordFirstTime());
        downloads.remoteVersionList = new(StringComparer.Ordinal);
        // The remote list is filled from the same text as the local one, so the two show no
        // difference in version.
        downloads.LoadVersionDataFromWWW(versions, downloads.remoteVersionList, false);
    }

    public override void Dispose()
    {
        _host.Dispose();
        // The cache is static and outlives the host, so it is emptied here to keep one test's
        // resources out of the next. The base goes last because Folder belongs to it.
        GameLogic.ResourceCache.RemoveAll();
        base.Dispose();
    }

    [Fact]
    public void Every_picture_effect_and_sound_the_tables_name_resolves_through_the_resource_manager()
    {
        foreach (var hero in HeroTemplateManager.Instance!.Items)
        {
            Picture("icon_heroes", ConfigTools.GetHeadIcon(hero.HeroId));
            Picture("icon_heroes", "card_head_" + hero.HeroId);
            Picture("cardimages", ConfigTools.GetHeroImage(hero.HeroId));
        }
        foreach (var monster in MonsterTemplateManager.Instance!.Items) Picture("icon_heroes", ConfigTools.GetHeadIcon(monster.Id));
        foreach (var dialog in DialogTemplateManager.Instance!.Items) Picture("card_images_dialog", ConfigTools.GetStoryTextureImageName(dialog.HeroId));
        foreach (var item in ItemTemplateManager.Instance!.Items) Picture("icon_items", item.Icon!);
        // Every currency that is a thing the player can be given (the others have no property thing).
        foreach (var currency in Enum.GetValues<CurrencyType>().Except([CurrencyType.Unknow, CurrencyType.DouChangCoin, CurrencyType.DrawItem, CurrencyType.Credit]))
            Picture("icon_items", ThingsFactory.CreatePropertyThing(currency)!.Icon);
        foreach (var gear in EquipmentTemplateManager.Instance!.Items) Picture("icon_equipments", gear.Icon!);
        foreach (var skill in SkillTemplateManager.Instance!.Items) Picture("icon_skills", skill.SkillIcon!);
        foreach (var buff in BuffTemplateManager.Instance!.Items) Picture("icon_skills", ConfigTools.GetBuffIcon(buff.BuffId));
        // A battle field must have exactly three direct children and three sprite renderers in
        // all, so a layer that is missing or lacks its picture fails.
        static bool Field(SceneObject o) => o.Transform.ChildCount == 3 && o.GetComponentsInChildren<SpriteRenderer>().Count() == 3;
        foreach (var chapter in ChapterTemplateManager.Instance!.Items)
        {
            Picture("chapter_view", chapter.BackGround!);
            Made("battle_bg", chapter.BattleScene!, Field);
        }
        // The arena's, the friends', the robberies' and the other battles' fields, which no chapter names.
        foreach (var scene in ConfigTools.ReportBackgrounds.OfType<string>()) Made("battle_bg", scene, Field);
        // Made steps one frame before it runs the check, so an effect has to be playing by itself
        // by then.
        foreach (var effect in EffectBundleTemplateManager.Instance!.EffectBundleDic.Keys)
            Made(ConfigTools.GetEffectBundleType(effect), effect, o => o.GetComponent<SpriteAnimator>() is { IsPlaying: true });
        // A hero without bone effects gives null, which counts as an empty list. The bundle type
        // comes from a different lookup than that of the effects above.
        foreach (var bone in HeroEffectTemplateManager.Instance!.Items.SelectMany(h => ConfigTools.GetHeroBoneEffects(h.HeroId) ?? []))
            Made(ConfigTools.GetHeroEffectBundleType(bone.effect), bone.effect, o => o.GetComponent<SpriteAnimator>() is { IsPlaying: true });
        foreach (var voice in VoiceTemplateManager.Instance!.Items)
            foreach (var sound in new[] { voice.NormalAttack1, voice.NormalAttack2, voice.HeavyAttack, voice.SkillAttack, voice.Hit, voice.HeavyHit }) Sound("sound_nostream", sound!);
        // The enum's member names serve as the sound names, so a member added without a sound of
        // that name fails here.
        foreach (var sound in Enum.GetNames<UISoundName>().Where(n => n != nameof(UISoundName.None))) Sound("sound_nostream", sound);
        Sound("bgm_no_stream", "battle_bgm");

        Assert.Empty(_failed);
        var atlases = _globals.ItemAtlasManager!;
        Assert.True(atlases.Get(ItemAtlasManager.ItemAtlasType.item)!.HasSprite("mask"));
        Assert.NotNull(atlases.Get(ItemAtlasManager.ItemAtlasType.card)!.GetSprite(ConfigTools.GetHeroImage(140101)));
        var complex = BuiltInResources.Load<Widgets.Atlas>("Atlas/Complex")!;
        Assert.All(SharedSprites, f => Assert.True(complex.HasSprite(f), f));
        Assert.False(complex.GetSprite("Panel_Board")!.Border.IsNone);
        Assert.NotNull(BuiltInResources.Load<Texture>("Texture/EmptySlot"));
        // The icons' count font draws its figures bold.
        Assert.Equal("DejaVuSans-Bold", Orlin.ProjectMirel.UI.Framework.UIUtil.LoadBMFont(UniIcon.DefaultBmFontName)?.Faces[0].Name);
        // A picture loaded on demand is no failure while its bundle is not loaded yet; the global manager's request
        // for the client version has no server here. Nothing else may fail.
        string[] expected = ["[Globals]"];
        var unexpected = ConfigTables.Errors(Log).Where(l => !expected.Any(e => l.Contains(e, StringComparison.Ordinal))).ToList();
        Assert.True(unexpected.Count == 0, string.Join('\n', unexpected));
    }

    [Fact]
    public void Every_sprite_a_shipped_screen_template_names_is_in_its_atlas()
    {
        // Both registrations must come before the loop, which walks only the paths the host knows.
        GameScenes.Register(_host);
        Orlin.ProjectMirel.Battle.Scene.BattleTemplates.Register(_host.Templates);
        var missing = new List<string>();
        foreach (var path in _host.Templates.Paths.Order(StringComparer.Ordinal))
        {
            // A template that cannot be loaded is noted and passed over, so the list still covers
            // the remaining paths.
            if (_host.Templates.Load(path) is not { } template)
            {
                missing.Add(path + ": not built");
                continue;
            }
            foreach (var sprite in template.GetComponentsInChildren<Widgets.Sprite>(includeInactive: true))
                if (sprite.SpriteName.Length > 0 && sprite.Atlas?.HasSprite(sprite.SpriteName) != true)
                    missing.Add($"{sprite.Object.Path} names '{sprite.SpriteName}', which {(sprite.Atlas is { } atlas ? "atlas " + atlas.Name + " lacks" : "no atlas holds")}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void A_picture_that_cannot_be_had_is_an_error_and_the_visible_stand_in()
    {
        var widget = new SceneObject("Icon").AddComponent<Widgets.TextureWidget>();
        var called = false;

        _globals.BundleManager!.SetUITexture(widget, "icon_items", "item_that_is_not_made", () => called = true);
        Until(() => called);

        Assert.Same(MissingArt.Picture, widget.MainTexture);
        Assert.Contains(Log.Lines, l => l.Contains("SetUITexture cannot load texture", StringComparison.Ordinal) && l.Contains("item_that_is_not_made", StringComparison.Ordinal));
    }

    /// <summary>
    /// Asks for one texture and waits for its callback. A null texture or one narrower than 16
    /// pixels counts as a failure, so a callback alone is not enough.
    /// </summary>
    void Picture(string type, string name)
    {
        Texture? texture = null;
        var called = false;
        _globals.BundleManager!.LoadAndGetObjectSync<Texture>(type, name, t =>
        {
            texture = t;
            called = true;
        });
        Until(() => called);
        if (texture is null || texture.Width < 16) _failed.Add(name + "@" + type);
    }

    /// <summary>Loads the bundle and makes an object of its template, which must pass the check.</summary>
    void Made(string type, string name, Func<SceneObject, bool> check)
    {
        // Many rows name the same effect or scene, so each pair of type and name is loaded and
        // checked once.
        if (!_asked.Add((type, name))) return;
        // Null means that no callback has come yet, which keeps waiting apart from a load that
        // answered false.
        bool? loaded = null;
        _globals.BundleManager!.DoLoadOneBundleSync(type, name, false, ok => loaded = ok);
        Until(() => loaded.HasValue);
        var made = loaded == true ? _globals.ResourcesManager!.Instance(name, type) : null;
        // Gives the new object's components a frame to start before the check looks at them.
        _host.StepFrames(1);
        if (made is null || !check(made)) _failed.Add(name + "@" + type);
        // Destroyed at once, so that objects from earlier names do not pile up in the scene while
        // the tables are walked.
        if (made is not null) EngineObject.DestroyImmediate(made);
    }

    /// <summary>
    /// A sound passes only if the load answers true, the manager then hands out the clip, and the
    /// clip's file exists on disk.
    /// </summary>
    void Sound(string type, string name)
    {
        bool? loaded = null;
        _globals.AudioDownloadManager!.DoLoadOneAudio(type, name, ok => loaded = ok);
        Until(() => loaded.HasValue);
        if (loaded != true || _globals.AudioDownloadManager.GetAudioClip(type, name) is not { } clip || !File.Exists(clip.FilePath)) _failed.Add(name + "@" + type);
    }

    /// <summary>Steps frames until the condition holds; local file reads finish within a few frames.</summary>
    void Until(Func<bool> condition)
    {
        // Gives up after 5000 frames. The sleep of a millisecond a frame gives file reads on other
        // threads time to finish, so a failing wait lasts about five seconds or more; a condition
        // that already holds costs no frame.
        for (var i = 0; i < 5000 && !condition(); i++)
        {
            _host.StepFrames(1);
            if (!condition()) Thread.Sleep(1);
        }
        Assert.True(condition(), "the load never called back");
    }

    static string AssetBundleText(string path) => Orlin.ProjectMirel.Resources.AssetBundle.LoadFromFile(path)!.MainText!;
}
