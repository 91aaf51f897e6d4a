/*
 * Checks how PreferenceConfigManager turns three XML files in the Preference folder into build
 * targets, preload policies and app settings, and what survives when one of them is broken. A test
 * usually writes its files into a scratch folder through Read, which then creates the manager; the
 * constructor has already pointed DataPaths at that folder. The tests then look at the parsed
 * descriptions and at the captured log, because a failing file shows up there and not as an
 * exception. The last test points DataPaths at the shipped files instead.
 */
using System.Text;
using Engine;
using Orlin.Client;

namespace Game.Tests.Config;

public sealed class PreferenceConfigTests : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// Field initialisers run before this body, so the folder exists by the time its root becomes
    /// the streaming assets path. xUnit creates a new instance for each case, so no case sees
    /// another's files.
    /// </summary>
    public PreferenceConfigTests() => DataPaths.Override(streamingAssets: _folder.Root);

    public void Dispose()
    {
        // The override is static and outlives this instance, so it is reset here; otherwise later
        // tests would still look in the folder deleted below.
        DataPaths.Reset();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The two hero entries differ in language: the first names A, the second names none and must
    /// come out as common. The ui entry has language A but no common counterpart and no directory.
    /// TRUE beside true shows that the case of a boolean does not matter, and the empty
    /// TextureImportSettings must read as null.
    /// </summary>
    const string BuildTarget = """
        <BuildTarget PrefabDirectory="P" SceneDirectory="S" OutputDirectory="O" AudioDirectory="A" TextureDirectory="T" UIAtlasDirectory="U">
          <BuildDirectory LoadResourceType="hero" ResourceType="0" BuildType="1" ResourceDirectory="Heroes" LanguageVersion="A" Width="64" PoolManagerReuse="TRUE" />
          <BuildDirectory LoadResourceType="hero" ResourceType="3" BuildType="0" ResourceDirectory="HeroesCommon" IsResources="true" TextureImportSettings="" />
          <BuildDirectory LoadResourceType="ui" ResourceType="4" BuildType="0" LanguageVersion="A" />
        </BuildTarget>
        """;

    /// <summary>
    /// A bundle without a name stands for all resources of its type, whether the attribute is
    /// empty, as for hero in policy 1, or absent, as for scene in policy 2.
    /// </summary>
    const string PreloadPolicy = """
        <PreloadPolicyList>
          <PreloadPolicy PolicyId="1" PolicyType="1"><Bundles LoadResourceType="ui" BundleName="Main" /><Bundles LoadResourceType="hero" BundleName="" /></PreloadPolicy>
          <PreloadPolicy PolicyId="2" PolicyType="3"><Bundles LoadResourceType="scene" /></PreloadPolicy>
        </PreloadPolicyList>
        """;

    /// <summary>
    /// The second key has no Value attribute; it must be kept with an empty text, not dropped.
    /// </summary>
    const string GameSettings = """
        <GameSettings><AppSettings><add Key="Channel" Value="quick" /><add Key="Empty" /></AppSettings></GameSettings>
        """;

    /// <summary>
    /// An empty argument skips that file, which lets a test leave it missing or keep one it wrote
    /// itself. The files must be on disk before the manager is created, since callers read the
    /// parsed results straight from the returned object.
    /// </summary>
    PreferenceConfigManager Read(string buildTarget = BuildTarget, string preloadPolicy = PreloadPolicy, string gameSettings = GameSettings)
    {
        if (buildTarget.Length > 0) _folder.Write("Preference/BuildTarget.xml", buildTarget);
        if (preloadPolicy.Length > 0) _folder.Write("Preference/PreloadPolicy.xml", preloadPolicy);
        if (gameSettings.Length > 0) _folder.Write("Preference/GameSettings.xml", gameSettings);
        return new PreferenceConfigManager();
    }

    /// <summary>
    /// The query runs again at each use, so it reflects the log at that moment.
    /// </summary>
    IEnumerable<string> Errors => _log.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal));

    [Fact]
    public void The_three_files_fill_every_field_with_its_default()
    {
        var config = Read();

        // MusicDirectory is the one property here whose name differs from its attribute: its A
        // comes from AudioDirectory.
        var build = config.BuildTargetDesc;
        Assert.Equal(("P", "S", "O", "A", "T", "U"),
            (build.PrefabDirectory, build.SceneDirectory, build.OutputDirectory, build.MusicDirectory, build.TextureDirectory, build.UIAtlasDirectory));
        // The list is keyed by LoadResourceType, and entries that share a type stay together in
        // file order.
        var hero = build.BuildTargetList["hero"];
        // ResourceType 0 and 3 must read as Prefab and Texture, BuildType 1 and 0 as
        // AllPrefabsOneAB and OnePrefabOneAB. Absent numbers become 0 and absent booleans false.
        Assert.Equal(
            [("A", BuildTargetContent.ResourceEnum.Prefab, BuildTargetContent.BuildEnum.AllPrefabsOneAB, "Heroes", true, false, (string?)null, 64, 0),
             ("common", BuildTargetContent.ResourceEnum.Texture, BuildTargetContent.BuildEnum.OnePrefabOneAB, "HeroesCommon", false, true, null, 0, 0)],
            hero.Select(c => (c.LanguageVersion, c.ResourceType, c.BuildType, c.ResourceDirectory, c.PoolManagerReuse, c.IsResources, c.TextureImportSettings, c.Width, c.Height)));

        var policy = config.PreloadPolicyDesc.PreloadPolicyList[1];
        Assert.Equal(PreloadPolicyContent.PreloadPolicyType.AlwaysInMemory, policy.PolicyType);
        Assert.Equal([("ui", false, "Main"), ("hero", true, null)], policy.BundleList.Select(b => (b.LoadResourceType, b.bLoadAllResources, b.BundleName)));
        Assert.True(config.PreloadPolicyDesc.PreloadPolicyList[2].BundleList.Single().bLoadAllResources);

        Assert.Equal([new("Channel", "quick"), new KeyValuePair<string, string>("Empty", "")], config.GameSettingsDesc.AppSettings);
        Assert.Empty(Errors);
        var settingsPath = Path.Combine(_folder.Root, "Preference", "GameSettings.xml");
        // The path follows the word filename with no separator, so the expected line is a plain
        // concatenation.
        Assert.Contains("[INFO] [None]\tCfgGameSettingsDesc-------------------------------->filename" + settingsPath, _log.Lines);
    }

    /// <summary>
    /// For hero, A finds its own entry and B falls back to the common one. ui has an entry for A
    /// alone, so B finds nothing and gives an empty language; lower-case a does the same, so
    /// languages are matched by case. scene has no entries whatever and gives a null language.
    /// </summary>
    [Theory]
    [InlineData("hero", "A", "Heroes", "A")]
    [InlineData("hero", "B", "HeroesCommon", "common")]
    [InlineData("ui", "B", null, "")]
    [InlineData("ui", "a", null, "")]
    [InlineData("scene", "A", null, null)]
    public void A_build_target_falls_back_from_its_language_to_common_to_none(string type, string language, string? directory, string? realLanguage)
    {
        var build = Read().BuildTargetDesc;

        Assert.Equal(directory, build.GetBuildConfig(type, language)?.ResourceDirectory);
        Assert.Equal(realLanguage, build.GetRealLanguageVersion(type, language));
    }

    [Fact]
    public void A_failing_file_is_logged_and_the_next_files_are_still_read()
    {
        // The build target text breaks off inside a tag and cannot be parsed, while the empty
        // policy text leaves that file missing. The settings file is valid and is read after both.
        var config = Read(buildTarget: "<BuildTarget><BuildDirectory", preloadPolicy: "");

        // Each failing file logs two errors: one naming the file, and one starting with "Failed: "
        // whose remainder is not pinned here. The order shows that build targets are read before
        // policies.
        Assert.Equal(["[ERROR] [None]\tBuildTarget fail!", "[ERROR] [None]\tPreloadPolicy fail!!"], Errors.Where(l => !l.Contains("Failed: ")));
        Assert.Equal(2, Errors.Count(l => l.StartsWith("[ERROR] [None]\tFailed: ", StringComparison.Ordinal)));
        Assert.Equal("quick", config.GameSettingsDesc.AppSettings["Channel"]);
    }

    /// <summary>
    /// The cases are a ResourceType that is no number, a missing BuildType, a Width that is no
    /// number, and a boolean that is neither true nor false.
    /// </summary>
    [Theory]
    [InlineData("ResourceType=\"x\" BuildType=\"0\"")]
    [InlineData("ResourceType=\"0\"")]
    [InlineData("ResourceType=\"0\" BuildType=\"0\" Width=\"wide\"")]
    [InlineData("ResourceType=\"0\" BuildType=\"0\" IsResources=\"yes\"")]
    public void A_bad_value_fails_the_build_targets_but_keeps_the_entries_before_it(string attributes)
    {
        // The valid hero entry stands before the bad ui one, so the result shows that entries
        // added before the failure stay and the failing one is left out.
        var config = Read(buildTarget: $"""
            <BuildTarget>
              <BuildDirectory LoadResourceType="hero" ResourceType="0" BuildType="0" />
              <BuildDirectory LoadResourceType="ui" {attributes} />
            </BuildTarget>
            """);

        Assert.Contains("[ERROR] [None]\tBuildTarget fail!", Errors);
        // The modules' own categories stand beside the file's.
        var modules = FeatureModules.ResourceCategories.Select(c => c.Category.LoadResourceType).ToHashSet();
        Assert.Equal(["hero"], config.BuildTargetDesc.BuildTargetList.Keys.Where(k => !modules.Contains(k)));
        Assert.True(config.PreloadPolicyDesc.PreloadPolicyList.ContainsKey(1));
    }

    [Fact]
    public void A_duplicate_key_fails_its_file_the_first_value_stays_and_later_keys_are_lost()
    {
        // Both files repeat a key with a different value, so the surviving value tells which of
        // the two was kept.
        var config = Read(
            preloadPolicy: """<PreloadPolicyList><PreloadPolicy PolicyId="4" PolicyType="1" /><PreloadPolicy PolicyId="4" PolicyType="2" /></PreloadPolicyList>""",
            gameSettings: """<GameSettings><AppSettings><add Key="K" Value="1" /><add Key="K" Value="2" /><add Key="After" Value="3" /></AppSettings></GameSettings>""");

        Assert.Equal(PreloadPolicyContent.PreloadPolicyType.AlwaysInMemory, config.PreloadPolicyDesc.PreloadPolicyList[4].PolicyType);
        // After follows the repeated K, so its absence shows that reading stopped at the duplicate
        // instead of skipping it.
        Assert.Equal([new KeyValuePair<string, string>("K", "1")], config.GameSettingsDesc.AppSettings);
        Assert.Contains("[ERROR] [None]\tPreloadPolicy fail!!", Errors);
        Assert.Contains("[ERROR] [None]\tGameSettings fail!!", Errors);
    }

    [Fact]
    public void A_byte_order_mark_is_optional_and_costs_no_character()
    {
        var path = Path.Combine(_folder.Root, "Preference", "BuildTarget.xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written directly because ScratchFolder.Write uses the default encoding of
        // File.WriteAllText, which puts no mark in front. The other tests therefore cover the file
        // without one.
        File.WriteAllText(path, BuildTarget, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        // The empty argument keeps Read from overwriting the file with the mark.
        var config = Read(buildTarget: "");

        Assert.Equal("P", config.BuildTargetDesc.PrefabDirectory);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_shipped_files_load_cleanly_with_every_app_setting()
    {
        // Replaces the scratch folder set by the constructor with the copy beside the test
        // binaries; Dispose resets either one.
        DataPaths.Override(streamingAssets: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));

        var config = new PreferenceConfigManager();

        // "fail!" also matches the lines ending in two exclamation marks, so this covers the
        // failure lines of all three files.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("Failed", StringComparison.Ordinal) || l.Contains("fail!", StringComparison.Ordinal));
        var settings = config.GameSettingsDesc.AppSettings;
        // The keys are compared in order, so adding, removing or moving a shipped setting means
        // changing this list too.
        Assert.Equal(
            ["DebugMode", "DeveloperMode", "VersionTitle", "VersionSub", "SDKID", "ServerInfoListUrl", "ClientVersionUrl", "UsingLogin", "Channel", "UsingGuidance", "EnableCharge", "ChannelID",
             "BindPhoneApiBase", "BindPhoneSignKey", "PayNotifyUrl", "PaySignKey", "BulletinApiBase", "BulletinSignKey", "WeChatOAuthBase", "AgreementTextBase", "FilingQueryUrl", "StatisFirst", "StatisSecond", "StatisThird",
             "DesktopOperatorBase", "DesktopWxAppId", "DesktopWxSecret", "DesktopQQRoad", "KvSkipString"],
            settings.Keys);
        Assert.Equal(("false", "official", "true", "true", "2", "false"),
            (settings["UsingLogin"], settings["Channel"], settings["UsingGuidance"], settings["EnableCharge"], settings["ChannelID"], settings["DeveloperMode"]));
        Assert.StartsWith("http://127.0.0.1:18080/", Decode(settings["ServerInfoListUrl"]));
        Assert.StartsWith("http://127.0.0.1:18080/", Decode(settings["ClientVersionUrl"]));
        Assert.Contains("{0}", Decode(settings["ClientVersionUrl"]));
        // Either an entry for zh or a common one satisfies this, as the lookup falls back.
        foreach (var type in new[] { "hero", "skill", "buff", "effect", "ui", "uibattle", "uiarrayeditor", "scene" })
            Assert.NotNull(config.BuildTargetDesc.GetBuildConfig(type, "zh"));
        // Duplicates are removed and the rest sorted by enum value, so the order of policies in
        // the file does not matter.
        Assert.Equal(
            [PreloadPolicyContent.PreloadPolicyType.AlwaysInMemory, PreloadPolicyContent.PreloadPolicyType.Cleanup, PreloadPolicyContent.PreloadPolicyType.OnlyLoad],
            config.PreloadPolicyDesc.PreloadPolicyList.Values.Select(p => p.PolicyType).Distinct().Order());
    }

    // The settings keep an address as its Base64 followed by two filler characters.
    static string Decode(string setting) => Encoding.UTF8.GetString(Convert.FromBase64String(setting[..^2]));
}
