namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Every piece the kit makes, one line per source of names: a column of a sample table, or a list of names the
/// screens ask for. A screen that needs a new picture, effect or sound adds its line here (see README.md beside this file).
/// </summary>
public static class ArtCatalog
{
    /// <summary>Resource type of the resources built into the package ("Resources/NAME.assetbundle"), loaded by path.</summary>
    public const string BuiltIn = "builtin";

    /// <summary>The bold face of the count font, shipped beside the text kit's faces.</summary>
    public const string CountFace = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>Table columns whose names are not art: state-machine and figure templates, text keys, bone names.</summary>
    public static readonly (string Table, string Field)[] NotArt =
    [
        ("HerosConfig", "Prefab"), ("HerosConfig", "FigureName"), ("SkillsConfig", "Prefab"), ("TheTutorialsConfig", "StateID"),
        ("TextsConfig", "TextId"), ("TipssConfig", "TextId"), ("DiamondGiftsConfig", "Desc"), ("DuplicatesConfig", "EnemyName"),
        ("HeroEffectsConfig", "BoneName"), ("EffectBundlesConfig", "Id"),
    ];

    static readonly string[] EffectColumns =
        ["FxShowname", "FxCast", "FxHit", "FxLaunch", "FxHold", "FxAdd", "FxLast", "FxEffect", "Other1", "Other2", "Other3", "Other4", "Other5", "Other6", "Other7", "Other8"];

    /// <summary>Icon name, emblem of <see cref="IconKind.Property"/>, tile rarity and tint of each currency.</summary>
    static readonly (string Name, int Emblem, int Rarity, Color Tint)[] CurrencyIcons =
    [
        ("icon_coin", 0, 4, ArtPalette.Gold), ("icon_crystal_s", 1, 2, new Color(0.45f, 0.8f, 1f)), ("icon_crystal_Vip", 1, 5, ArtPalette.Gold),
        ("icon_energy_s", 2, 1, new Color(0.5f, 0.95f, 0.45f)), ("icon_friendship", 3, 3, new Color(0.95f, 0.45f, 0.6f)),
        ("icon_exp", 4, 2, new Color(0.3f, 0.75f, 0.95f)), ("Icon_Reputation", 5, 4, ArtPalette.Paper), ("icon_soul", 6, 3, new Color(0.55f, 0.9f, 1f)),
        ("trailcoin_s", 0, 3, new Color(0.75f, 0.55f, 0.95f)), ("icon_guild_money", 7, 2, ArtPalette.Gold),
        ("Icon_makyou_money", 8, 5, ArtPalette.Paper), ("Icon_guildpk_relive", 9, 1, new Color(0.95f, 0.35f, 0.35f)),
    ];

    static readonly string[] VoiceColumns = ["NormalAttack1", "NormalAttack2", "HeavyAttack", "SkillAttack", "Hit", "HeavyHit"];

    /// <summary>A battle background fills the battle camera's 960 by 640 units; the battle stretches it to wider screens.</summary>
    const int BattleSceneWidth = 960, BattleSceneHeight = 640;

    /// <summary>The sounds the battle and the shared widgets play by name.</summary>
    static readonly string[] BattleSounds =
    [
        "sound_boss_warning", "battle_loot", "battle_win_voice", "battle_win2_voice", "skill_buff", "skill_buff2", "skill_attack_help", "dodge",
        "heavysword_block", "lightsword_block", "fighter_block", "mage_block",
        .. AttackSounds("heavysword", gendered: false), .. AttackSounds("lightsword", gendered: true),
        .. AttackSounds("fighter", gendered: true), .. AttackSounds("mage", gendered: false),
    ];

    static readonly string[] Music = ["UI_bgm", "battle_bgm", "Mirel_Battle_Boss_Bgm", "battle_win_bgm", "battle_lose_bgm", "Mirel_Baozang_Bgm", "Mirel_Tutoial_Bgm", "Mirel_Tutoial_Bgm2"];

    public static IReadOnlyList<ArtPiece> Pieces(ArtData data)
    {
        var c = new Collector(data);
        // Hero and monster pictures (monsters show the hero they are made from).
        c.Table("HerosConfig", "Image", "cardimages", (n, r) => ArtWorks.Picture(n, PortraitPainter.Card(PortraitSubject.Of(r, n))));
        c.Table("HerosConfig", "Image", "cardimagesbig", (n, r) => ArtWorks.Picture(n, PortraitPainter.Big(PortraitSubject.Of(r, n))));
        c.Table("HerosConfig", "HeadSmall", "icon_heroes", (n, r) => ArtWorks.Picture(n, PortraitPainter.Head(PortraitSubject.Of(r, n))));
        c.Table("HerosConfig", "HeroId", "icon_heroes", (n, r) => ArtWorks.Picture(n, PortraitPainter.Head(PortraitSubject.Of(r, n))), prefix: "card_head_");
        c.Table("DialogsConfig", "Image", "card_images_dialog", (n, r) => ArtWorks.Picture(n, PortraitPainter.Dialog(PortraitSubject.Of(Speaker(data, r.Int("HeroId")), n))));
        // Icons of things the player owns.
        c.Table("ItemsConfig", "Icon", "icon_items", (n, r) => Icon(IconKind.Item, n, r.Rarity("Rarity"), r.Int("Type")));
        c.Table("EquipmentsConfig", "Icon", "icon_equipments", (n, r) => Icon(IconKind.Gear, n, r.Rarity("RarityType"), r.Int("Type") - 1));
        c.Table("SkillsConfig", "SkillIcon", "icon_skills", (n, r) => Icon(IconKind.Skill, n, r.Rarity("SkillRarity"), r.Int("SkillType") - 1));
        c.Table("BuffsConfig", "BuffIcon", "icon_skills", (n, _) => Icon(IconKind.Buff, n, 2));
        c.Table("GuildActiveBuffsConfig", "Icon", "icon_skills", (n, _) => Icon(IconKind.Buff, n, 3));
        c.Table("DiamondItemsConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Currency, n, 4));
        c.Table("RmbShopsConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Currency, n, 4));
        c.Table("DiamondGiftsConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Package, n, 3));
        c.Table("OpenServerSaleItemsConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Package, n, 4));
        c.Table("DailyTasksConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Task, n, 1));
        // A time-window task shows its icon lit ("_a") inside its window and dim ("_b") outside it.
        foreach (var (value, _) in data.Values("DailyTasksConfig", "TaskIcon"))
        {
            c.Named("icon_items", n => Icon(IconKind.Task, n, 4), value + "_a");
            c.Named("icon_items", n => Icon(IconKind.Task, n, 0), value + "_b");
        }
        c.Table("AchievementsConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Task, n, 4, 1));
        c.Table("GuildTasksConfig", "TaskIcon", "icon_items", (n, _) => Icon(IconKind.Task, n, 2));
        c.Table("GuildIconsConfig", "Icon", "icon_items", (n, _) => Icon(IconKind.Guild, n, 3));
        c.Table("ChaptersConfig", "Icon", "icon_items", (n, _) => Icon(IconKind.Chapter, n, 2));
        c.Table("ChaptersConfig", "Icon", "icon_chapter", (n, _) => Icon(IconKind.Chapter, n, 2));
        // The drop-source rows' chapter icons, by the chapter of each level.
        c.Table("DuplicatesConfig", "ChapterId", "icon_chapter", (n, _) => Icon(IconKind.Chapter, n, 2), prefix: "chapter_icon_");
        // The screen icons of the drop-source rows, by the kind of source.
        c.Named("icon_chapter", n => Icon(IconKind.Task, n, 3), [.. NavigateManager.ui_names.Distinct()]);
        // The world map's flying icons of a newly opened area, one per chapter place counted from 100.
        c.Named("icon_chapter", n => Icon(IconKind.Chapter, n, 2),
            [.. Enumerable.Range(100, PVEProgress.AreaChapters.Sum()).Select(i => PVEProgress.ChapterIconPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        // The currencies the reward lists and details show (the model's property things), in their own colours.
        foreach (var (name, emblem, rarity, tint) in CurrencyIcons)
            c.Named("icon_items", n => ArtWorks.Picture(n, IconPainter.Paint(IconKind.Property, n, rarity, emblem, tint: tint)), name);
        // Scenes.
        c.Table("ChaptersConfig", "BattleScene", "battle_bg", (n, _) => BattleScene(n));
        // The fields of the other battles (arena, friends, robberies, trial, convoy, guild), by report type, and the default one.
        c.Named("battle_bg", BattleScene, [.. ConfigTools.ReportBackgrounds.OfType<string>(), ConfigTools.DefaultBattleScene]);
        c.Table("ChaptersConfig", "BackGround", "chapter_view", (n, _) => ArtWorks.Picture(n, BackgroundPainter.Flat(n)));
        c.Table("ActivityChaptersConfig", "ChapterBg", "chapter_view", (n, _) => ArtWorks.Picture(n, BackgroundPainter.Flat(n)));
        // An activity chapter's card shows the hero its enemies are led by; the lottery board's boss is an item icon.
        c.Table("ActivityChaptersConfig", "EnemyHead", "activity", (n, _) =>
            ArtWorks.Picture(n, PortraitPainter.Head(PortraitSubject.Of(data.RowWith("HerosConfig", "HeroId", int.TryParse(n, out var id) ? id : 0), n))));
        c.Named("icon_items", n => Icon(IconKind.Chapter, n, 5), "icon_boss");
        // The lucky wheel's pool cell.
        c.Named("icon_items", n => Icon(IconKind.Currency, n, 5), "icon_crystal_group");
        c.Named("sound_nostream", n => ArtWorks.Sound(n, SoundPainter.Sound(n), false), "ui_boss_appear");
        c.Named("sound_nostream", n => ArtWorks.Sound(n, SoundPainter.Sound(n), false), "ui_lianhua");
        c.Table("ShopGeneralsConfig", "BackGround", "background", (n, _) => ArtWorks.Picture(n, BackgroundPainter.Flat(n)));
        // Effects, in the bundle the effect table puts each in.
        c.Table("EffectBundlesConfig", EffectColumns, r => "effect_" + r.Text("Id"), (n, _) => ArtWorks.Effect(n, EffectPainter.Paint(n)));
        // Effects that follow a hero's bones, in the bundle of the hero their name carries ("fx_h<hero>_...").
        foreach (var (name, _) in data.Values("HeroEffectsConfig", "EffectName"))
            c.Named(ConfigTools.GetHeroEffectBundleType(name), n => ArtWorks.Effect(n, EffectPainter.Paint(n)), name);
        // The battle widgets the graphs list ("uibattle") are templates built in code from the kit's sprites.
        foreach (var (type, name) in data.FsmResources.Where(r => r.Type != MirelConst.RESTYPE_BATTLE_UI)) c.Named(type, Made(type), name);
        // Sounds and music.
        c.Table("VoicesConfig", VoiceColumns, _ => "sound_nostream", (n, _) => ArtWorks.Sound(n, SoundPainter.Sound(n), false));
        c.Named("sound_nostream", n => ArtWorks.Sound(n, SoundPainter.Sound(n), false),
            [.. Enum.GetNames<UISoundName>().Where(n => n != nameof(UISoundName.None)), .. BattleSounds]);
        c.Named("bgm_no_stream", n => ArtWorks.Sound(n, SoundPainter.Music(n), true), Music);
        // The shared UI atlas, the two icon atlases and the built-in pictures.
        c.Named("atlas", n => ArtWorks.Atlas(n, [.. UiSprites.Complex(), .. ChapterIcons(data)]), "Complex");
        c.Named("atlas", n => ArtWorks.Atlas(n, UiSprites.MainStage()), "MainScene");
        c.Named("atlas", n => ArtWorks.Atlas(n, [.. UiSprites.ItemMarks(), .. data.Values("ItemsConfig", "Icon").Select(i => Sprite(IconKind.Item, i.Name, i.Row.Rarity("Rarity"), i.Row.Int("Type"))),
            .. data.Values("SkillsConfig", "SkillIcon").Select(i => Sprite(IconKind.Skill, i.Name, i.Row.Rarity("SkillRarity"), i.Row.Int("SkillType") - 1))]), "Items");
        c.Named("atlas", n => ArtWorks.Atlas(n, data.Values("HerosConfig", "Image").Select(h => new SpriteArt(h.Name, () => PortraitPainter.Head(PortraitSubject.Of(h.Row, h.Name), 64)))), "Heroes");
        c.Named(BuiltIn, n => ArtWorks.Picture(n, UiSprites.Complex().First(s => s.Name == "EmptySlot").Paint()), "Texture/EmptySlot");
        c.Named(BuiltIn, n => ArtWorks.Picture(n, new Canvas(4, 4)), "Texture/TransparentBlank");
        c.Named(BuiltIn, n => ArtWorks.Picture(n, BackgroundPainter.Flat(n, 640, 360)), "Texture/LoginBackground", "Texture/LoadingBackground");
        c.Named(BuiltIn, n => ArtWorks.Picture(n, BackgroundPainter.Flat(n, 640, 360)), "Texture/WallPaper/MainStage");
        // The prelude's story blocks, one landscape each.
        c.Named(BuiltIn, n => ArtWorks.Picture(n, BackgroundPainter.Flat(n, 640, 360)), "Texture/Prelude/Block1", "Texture/Prelude/Block2", "Texture/Prelude/Block3");
        // The tutorial's slides, one landscape each.
        c.Named(BuiltIn, n => ArtWorks.Picture(n, BackgroundPainter.Flat(n, 640, 360)), "Texture/Guidance/Draft1", "Texture/Guidance/Draft2");
        c.Named("sound_stream", n => ArtWorks.Sound(n, SoundPainter.Sound(n), false), [.. Enumerable.Range(1, 6).Select(i => "ui_homepage_voice" + i)]);
        // The icons' count font: bold figures, with the shipped CJK face for the unit signs.
        c.Named(BuiltIn, n => ArtWorks.Font(n, [CountFace, Font.ShippedFaces[1]]), "UIFont/" + UniIcon.DefaultBmFontName);
        return c.Pieces;
    }

    /// <summary>Each campaign chapter's icon of the drop-source lists ("chapter_icon_" and the chapter, two digits at least) and its grey form.</summary>
    /// <summary>A story's speaker: a hero, or a monster, who looks like the hero he is made from.</summary>
    static ArtRow Speaker(ArtData data, int id)
    {
        var hero = data.RowWith("HerosConfig", "HeroId", id);
        return hero != ArtRow.Empty ? hero : data.RowWith("HerosConfig", "HeroId", data.RowWith("MonstersConfig", "Id", id).Int("HeroId"));
    }

    static IEnumerable<SpriteArt> ChapterIcons(ArtData data) =>
        from chapter in data.Values("DuplicatesConfig", "ChapterId")
        let name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "chapter_icon_{0:D2}", int.Parse(chapter.Name, System.Globalization.CultureInfo.InvariantCulture))
        from gray in new[] { false, true }
        select new SpriteArt(name + (gray ? "_gray" : ""), () => Grey(IconPainter.Paint(IconKind.Chapter, name, 2, -1, 64), gray));

    static Canvas Grey(Canvas c, bool gray)
    {
        if (!gray) return c;
        return new Canvas(c.Width, c.Height).Paint(0, 0, c.Width, c.Height, (x, y) =>
        {
            var p = c.Get(x, y);
            var l = p.R * 0.3f + p.G * 0.59f + p.B * 0.11f;
            return new Engine.Color(l, l, l, p.A);
        });
    }

    /// <summary>The maker of a name the battle state machines list: an effect of its type, else a sound.</summary>
    static Func<string, ArtWork> Made(string type) =>
        type.StartsWith("effect_", StringComparison.Ordinal) ? n => ArtWorks.Effect(n, EffectPainter.Paint(n)) : n => ArtWorks.Sound(n, SoundPainter.Sound(n), false);

    static ArtWork BattleScene(string name) => ArtWorks.Scene(name, BackgroundPainter.Layers(name, BattleSceneWidth, BattleSceneHeight));

    static ArtWork Icon(IconKind kind, string name, int rarity, int subType = -1) => ArtWorks.Picture(name, IconPainter.Paint(kind, name, rarity, subType));

    static SpriteArt Sprite(IconKind kind, string name, int rarity, int subType) => new(name, () => IconPainter.Paint(kind, name, rarity, subType, 64));

    static IEnumerable<string> AttackSounds(string profession, bool gendered) =>
        from half in new[] { "atk", "hit" }
        from move in new[] { "a", "b", "heavy" }
        from gender in gendered ? new[] { "_male", "_female" } : [""]
        select profession + "_" + half + "_" + move + gender;

    /// <summary>Gathers the pieces; a (type, name) met twice is made once, by its first line.</summary>
    sealed class Collector(ArtData data)
    {
        readonly HashSet<(string, string)> _seen = [];

        public List<ArtPiece> Pieces { get; } = [];

        public void Table(string table, string field, string type, Func<string, ArtRow, ArtWork> make, string prefix = "") =>
            Table(table, [field], _ => type, make, prefix);

        public void Table(string table, string[] fields, Func<ArtRow, string> type, Func<string, ArtRow, ArtWork> make, string prefix = "")
        {
            foreach (var field in fields)
                foreach (var (value, row) in data.Values(table, field))
                    Add(type(row), prefix + value, () => make(prefix + value, row));
        }

        public void Named(string type, Func<string, ArtWork> make, params string[] names)
        {
            foreach (var name in names) Add(type, name, () => make(name));
        }

        void Add(string type, string name, Func<ArtWork> make)
        {
            if (_seen.Add((type, name))) Pieces.Add(new ArtPiece(type, name, make));
        }
    }
}
