namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>One sprite of an atlas: its name, its picture and, for a sliced sprite, the borders kept unstretched.</summary>
public sealed record SpriteArt(string Name, Func<Canvas> Paint, SpriteBorder Border = default);

/// <summary>
/// The shared UI sprites, in one palette (dark boards, gold trim, the rarity colours): frames, stars, badges, buttons,
/// panels, tabs, bars, arrows and the small marks the shared widgets draw, and the sprites each feature module paints.
/// Add a shared sprite with one line in <see cref="Complex"/>; a feature's own goes in its module's <see cref="FeatureModule.Sprites"/>.
/// </summary>
public static class UiSprites
{
    static readonly SpriteBorder Slice12 = SpriteBorder.All(12);
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);

    /// <summary>The built-in atlas "Atlas/Complex" that the shared widgets and the battle screen draw from.</summary>
    public static IEnumerable<SpriteArt> Complex() =>
    [
        .. ArtPalette.RarityNames.Select((rarity, i) => new SpriteArt("Frame" + rarity, () => Frame(ArtPalette.Rarity[i]), Slice12)),
        new SpriteArt("HeadFrame_0", () => Frame(ArtPalette.Gold), Slice12),
        new SpriteArt("HeadFrame_1", () => Frame(ArtPalette.Rarity[5]), Slice12),
        new SpriteArt("Switch_On", () => Switch(true)),
        new SpriteArt("Switch_Off", () => Switch(false)),
        new SpriteArt("Icon_OnlineGift", () => Emblem(Shapes.Chest, ArtPalette.Gold, 64)),
        new SpriteArt("AccSign4_popupBG12", () => Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("AccSign4_popupBG13", () => Board(64, ArtPalette.Shade(ArtPalette.Gold, 0.45f), ArtPalette.Gold), Slice8),
        new SpriteArt("star", () => Star(ArtPalette.Gold)),
        new SpriteArt("star_empty", () => Star(ArtPalette.Muted)),
        new SpriteArt("RedDot", () => Dot(ArtPalette.Alert, 24)),
        new SpriteArt("Badge", () => Dot(ArtPalette.Alert, 32)),
        // A number that is no count to read: the kit's dark plate in a gold rim, never the red of an unread count.
        new SpriteArt("NumberPlate", () => Plate(32)),
        new SpriteArt("Badge_New", () => Label("新", ArtPalette.Alert)),
        new SpriteArt("Badge_Hot", () => Label("热", ArtPalette.Gold)),
        new SpriteArt("Lock", () => Emblem(Shapes.Padlock, ArtPalette.Muted, 48)),
        new SpriteArt("Zoom", () => Badge(Shapes.Magnifier, ArtPalette.Paper)),
        new SpriteArt("Plus", () => Emblem(Shapes.Plus, ArtPalette.Action, 48)),
        new SpriteArt("EmptySlot", () => Slot(), Slice12),
        new SpriteArt("item_bg", () => Slot(), Slice12),
        new SpriteArt("mask", () => ChipMask()),
        new SpriteArt("pice_mask", () => ChipMask()),
        .. ButtonStates("Button", 96, 40),
        .. ButtonStates("ButtonLarge", 160, 56),
        new SpriteArt("Button_Close", () => CloseButton()),
        new SpriteArt("Panel_Board", () => Board(96, ArtPalette.Board, ArtPalette.Gold), Slice12 with { Top = 20 }),
        new SpriteArt("Panel_Inner", () => Board(64, ArtPalette.BoardLight, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("Panel_Paper", () => Board(64, ArtPalette.Paper, ArtPalette.Gold), Slice8),
        new SpriteArt("Panel_Title", () => Bar(160, 36, ArtPalette.Shade(ArtPalette.Gold, 0.7f)), Slice12),
        new SpriteArt("Veil", () => new Canvas(8, 8).Fill(Color.White)),
        new SpriteArt("LoadingDot", () => new Canvas(16, 16).Circle(8, 8, 7.5f, Color.White)),
        new SpriteArt("bg_normal", () => Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("bg_select", () => Board(64, ArtPalette.BoardLight, ArtPalette.Gold), Slice8),
        new SpriteArt("bg_nameframe", () => Bar(120, 28, ArtPalette.Board), Slice8),
        new SpriteArt("bg_nameframe_mine", () => Bar(120, 28, ArtPalette.Shade(ArtPalette.Gold, 0.55f)), Slice8),
        new SpriteArt("Tab_On", () => Tab(ArtPalette.Gold), Slice12),
        new SpriteArt("Tab_Off", () => Tab(ArtPalette.Muted), Slice12),
        new SpriteArt("Bar_Back", () => Bar(64, 16, ArtPalette.Ink), Slice8),
        new SpriteArt("Bar_Hp", () => Bar(64, 16, new Color(0.85f, 0.2f, 0.2f)), Slice8),
        new SpriteArt("Bar_Energy", () => Bar(64, 16, new Color(0.95f, 0.75f, 0.2f)), Slice8),
        new SpriteArt("Bar_Exp", () => Bar(64, 16, new Color(0.3f, 0.75f, 0.95f)), Slice8),
        new SpriteArt("Bar_Progress", () => Bar(64, 16, ArtPalette.Action), Slice8),
        .. new[] { ("Red", new Color(0.85f, 0.2f, 0.2f)), ("Blue", new Color(0.25f, 0.5f, 0.95f)), ("Green", new Color(0.3f, 0.8f, 0.35f)) }
            .Select(s => new SpriteArt("HeadHpBar_" + s.Item1, () => Bar(48, 10, s.Item2), SpriteBorder.All(4))),
        .. new[] { "Right", "Down", "Left", "Up" }.Select((d, i) => new SpriteArt("Arrow_" + d, () => Arrow(i))),
        .. new (string, Shapes.Emblem)[] { ("HeavySwordsman", Shapes.Shield), ("LightSwordsman", Shapes.Sword), ("Fighter", Shapes.Flame), ("Mage", Shapes.Rune) }
            .Select(p => new SpriteArt(p.Item1, () => Badge(p.Item2, ArtPalette.FromName(p.Item1)))),
        .. new (string, Shapes.Emblem)[] { ("HeavySwordsman", Shapes.Shield), ("LightSwordsman", Shapes.Sword), ("Fighter", Shapes.Flame), ("Mage", Shapes.Rune) }
            .Select(p => new SpriteArt(p.Item1 + "Big", () => Badge(p.Item2, ArtPalette.FromName(p.Item1)))),
        .. new Shapes.Emblem[] { Shapes.Shield, Shapes.Sword, Shapes.Flame, Shapes.Rune }
            .Select((e, i) => new SpriteArt("job_0" + (i + 1), () => Badge(e, ArtPalette.FromName(((EHeroProfession)i).ToString())))),
        new SpriteArt("AoyiBg_Active", () => Bar(120, 28, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("AoyiBg_InActive", () => Bar(120, 28, ArtPalette.Muted), Slice8),
        new SpriteArt("GasSlot_1", () => Slot(), Slice12),
        new SpriteArt("GasSlot_2", () => Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("GasSlot_3", () => Board(64, ArtPalette.BoardLight, ArtPalette.Action), Slice8),
        .. Enum.GetValues<ESkillType>().Where(t => t != ESkillType.Invalid)
            .Select(t => new SpriteArt("SkillTypeSpec" + t, () => Label(SkillTypeName(t), ArtPalette.FromName(t.ToString(), 0.6f, 0.7f)))),
        new SpriteArt("Coin", () => Emblem(Shapes.Coin, ArtPalette.Gold, 40)),
        new SpriteArt("Crystal", () => Emblem(Shapes.Gem, new Color(0.45f, 0.8f, 1f), 40)),
        new SpriteArt("Statima", () => Emblem(Shapes.Bolt, new Color(0.5f, 0.95f, 0.45f), 40)),
        // The campaign's level slots: the energy cost's icon (grey on a closed level), the kind of the level's enemy
        // and its task mark, and the airplane that marks the level on the world map.
        new SpriteArt("Common_icon_EnegySmall", () => Emblem(Shapes.Bolt, new Color(0.5f, 0.95f, 0.45f), 32)),
        new SpriteArt("Common_icon_EnegySmall_Gray", () => Emblem(Shapes.Bolt, ArtPalette.Muted, 32)),
        new SpriteArt("PveTagElite", () => Emblem(Shapes.Sword, new Color(0.75f, 0.5f, 0.95f), 32)),
        new SpriteArt("PveTagBoss", () => Emblem(Shapes.Flame, new Color(0.95f, 0.35f, 0.3f), 32)),
        new SpriteArt("PveTagBattle", () => Emblem(Shapes.Shield, new Color(0.35f, 0.7f, 0.95f), 32)),
        new SpriteArt("PveMissionSign", () => Emblem(Shapes.Scroll, ArtPalette.Paper, 32)),
        new SpriteArt("PveMissionFinish", () => Emblem(Shapes.Trophy, ArtPalette.Gold, 32)),
        new SpriteArt("PveAirplane", () => Emblem(Shapes.Flag, new Color(0.95f, 0.55f, 0.2f), 48)),
        new SpriteArt("PveChest", () => Emblem(Shapes.Chest, ArtPalette.Gold, 48)),
        // The currency icons of the price labels and pickers.
        new SpriteArt("icon_coin", () => Emblem(Shapes.Coin, ArtPalette.Gold, 40)),
        new SpriteArt("icon_crystal_s", () => Emblem(Shapes.Gem, new Color(0.45f, 0.8f, 1f), 40)),
        new SpriteArt("trailcoin_s", () => Emblem(Shapes.Coin, new Color(0.75f, 0.55f, 0.95f), 40)),
        new SpriteArt("EXP", () => Label("经验", new Color(0.3f, 0.75f, 0.95f))),
        // The gear main attributes of the detail popups: a word and an emblem each.
        .. new (string, string, Shapes.Emblem, Color)[]
        {
            ("Health", "生命", Shapes.Heart, new Color(0.4f, 0.85f, 0.4f)), ("Attack", "攻击", Shapes.Sword, new Color(0.95f, 0.4f, 0.3f)),
            ("Defence", "防御", Shapes.Shield, new Color(0.45f, 0.65f, 0.95f)), ("Spirit", "精神", Shapes.Rune, new Color(0.75f, 0.5f, 0.95f)),
        }.SelectMany(a => new[]
        {
            new SpriteArt("LgGear" + a.Item1, () => Label(a.Item2, a.Item4)),
            new SpriteArt("LgGear" + a.Item1 + "Icon", () => Emblem(a.Item3, a.Item4, 32)),
        }),
        // The blank attribute line of a gear board.
        new SpriteArt("UICEIconNone", () => Tag("-", ArtPalette.Muted)),
        // The frames of a skill slot, by rarity.
        .. ArtPalette.RarityNames.Select((rarity, i) => new SpriteArt("Skill" + rarity, () => Frame(ArtPalette.Rarity[i]), Slice12)),
        // The rarity frames of the small thing icons, white to orange.
        .. new[] { "1_frame_white", "2_frame_green", "3_frame_blue", "4_frame_puple", "5_frame_org" }
            .Select((n, i) => new SpriteArt(n, () => Frame(ArtPalette.Rarity[i]), Slice12)),
        new SpriteArt("icon_friendship", () => Emblem(Shapes.Heart, new Color(0.95f, 0.45f, 0.6f), 40)),
        // The friend gift tab's egg and its key, lit once every key is in.
        new SpriteArt("gift_egg", () => Emblem(Shapes.Chest, new Color(0.95f, 0.45f, 0.6f), 64)),
        new SpriteArt("gift_key_light", () => Emblem(Shapes.Padlock, ArtPalette.Gold, 40)),
        new SpriteArt("gift_key_dark", () => Emblem(Shapes.Padlock, ArtPalette.Muted, 40)),
        // A mail's envelope in the mailbox: bright while unread, dim once read.
        new SpriteArt("Icon_mail_closed", () => Emblem(Shapes.Scroll, ArtPalette.Gold, 48)),
        new SpriteArt("Icon_mail_open", () => Emblem(Shapes.Scroll, ArtPalette.Muted, 48)),
        new SpriteArt("DrawItem", () => Emblem(Shapes.Gem, ArtPalette.Rarity[3], 40)),
        new SpriteArt("Leader", () => Label("队长", ArtPalette.Gold)),
        .. Enumerable.Range(1, 6).SelectMany(i => new[]
        {
            new SpriteArt($"ArrayLeader{i}Active", () => Label("队长" + i, ArtPalette.Gold)),
            new SpriteArt($"ArrayLeader{i}InActive", () => Label("队长" + i, ArtPalette.Muted)),
        }),
        new SpriteArt("FrameBoss", () => Frame(ArtPalette.Alert), Slice12),
        // The confirmation screen's power mark and a convoy opponent's bodyguard.
        new SpriteArt("FightPower", () => Emblem(Shapes.Sword, ArtPalette.Gold, 32)),
        new SpriteArt("Bodyguard", () => Emblem(Shapes.Shield, new Color(0.45f, 0.8f, 1f), 32)),
        new SpriteArt("SkillTypeSpecAssistantInactive", () => Label("辅助", ArtPalette.Muted)),
        new SpriteArt("ArrayConfirmSkillSlotBlack", () => Emblem(Shapes.Rune, ArtPalette.Muted, 32)),
        new SpriteArt("ArrayConfirmSkillBtn", () => Emblem(Shapes.Rune, ArtPalette.Gold, 32)),
        .. new[] { ("1-04", ArtPalette.Gold), ("1-05", ArtPalette.Rarity[3]), ("2-03", ArtPalette.Muted), ("2-04", ArtPalette.Muted) }
            .Select(t => new SpriteArt(t.Item1, () => Tab(t.Item2), Slice12)),
        new SpriteArt("GenericRightAlignedBlue", () => Button(96, 40, new Color(0.25f, 0.5f, 0.95f), 0), Slice12),
        new SpriteArt("GenericRightAlignedBlueDisable", () => Button(96, 40, ArtPalette.Muted, 0), Slice12),
        new SpriteArt("ArrayTxtSetAsLeader", () => Emblem(Shapes.Flag, ArtPalette.Gold, 32)),
        new SpriteArt("ArrayTxtSetAsLeaderGray", () => Emblem(Shapes.Flag, ArtPalette.Muted, 32)),
        new SpriteArt("SupporterFriend", () => Emblem(Shapes.Heart, new Color(0.95f, 0.45f, 0.6f), 32)),
        // Whether a supporter list's player is a friend or a stranger.
        new SpriteArt("AefHaoYou", () => Label("好友", new Color(0.95f, 0.45f, 0.6f))),
        new SpriteArt("AefMoShengRen", () => Label("陌生人", new Color(0.45f, 0.8f, 1f))),
        new SpriteArt("SupporterStranger", () => Emblem(Shapes.Flag, new Color(0.45f, 0.8f, 1f), 32)),
        // Whose column a co-op formation shows: the player's own, a friend's, a stranger's.
        new SpriteArt("UISJArraySelfIndicator", () => Label("自己", ArtPalette.Gold)),
        new SpriteArt("UISJArrayFriendIndicator", () => Label("好友", new Color(0.95f, 0.45f, 0.6f))),
        new SpriteArt("UISJArrayStrangerIndicator", () => Label("陌生人", new Color(0.45f, 0.8f, 1f))),
        new SpriteArt("txt_card", () => Heading("卡牌")),
        new SpriteArt("tx_ChuShou", () => Heading("出售")),
        .. new[] { ("txt_gear", "装备"), ("txt_item", "道具"), ("txt_lianhua", "炼化") }.Select(t => new SpriteArt(t.Item1, () => Heading(t.Item2))),
        .. new[] { ("txt_select_card", "选择使徒"), ("txt_select_gear", "选择装备"), ("txt_select_skill", "选择技能") }.Select(t => new SpriteArt(t.Item1, () => Heading(t.Item2))),
        .. new[]
        {
            ("tx_JingLianShangXian", "精炼上限"), ("tx_DengJiBuZu", "等级不足"), ("tx_DengJiShangXian", "等级上限"), ("tx_KeZhaoHuan", "可召唤"),
            ("tx_CaiLiaoBuZu", "材料不足"), ("tx_KeJueXing", "可觉醒"), ("tx_JueXingShangXian", "觉醒上限"), ("star_upline", "星级上限"),
            ("tx_TongMingShiTu", "同名使徒"), ("tx_TongMingJiNeng", "同名技能"), ("tx_GasMaxLevel", "气上限"),
        }.Select(t => new SpriteArt(t.Item1, () => Label(t.Item2, t.Item1 is "tx_KeZhaoHuan" or "tx_KeJueXing" ? ArtPalette.Action : ArtPalette.Alert))),
        new SpriteArt("ArrayCouplingActive", () => Board(64, ArtPalette.BoardLight, ArtPalette.Gold), Slice8),
        new SpriteArt("ArrayCouplingInActive", () => Board(64, ArtPalette.Board, ArtPalette.Muted), Slice8),
        new SpriteArt("ArrayCouplingTitleActive", () => Bar(120, 28, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("ArrayCouplingTitleInActive", () => Bar(120, 28, ArtPalette.Muted), Slice8),
        new SpriteArt("UICETxtLock", () => Label("锁定", ArtPalette.Action)),
        new SpriteArt("UICETxtCancel", () => Label("解锁", ArtPalette.Muted)),
        new SpriteArt("UICEStar", () => Star(ArtPalette.Gold)),
        new SpriteArt("UICEStarEmpty", () => Star(ArtPalette.Muted)),
        new SpriteArt("mark_OnField", () => Label("上阵", ArtPalette.Action)),
        new SpriteArt("mark_Starup", () => Label("升星", ArtPalette.Gold)),
        new SpriteArt("mark_Summon", () => Label("召唤", ArtPalette.Action)),
        new SpriteArt("mark_Upgrade", () => Label("可升级", ArtPalette.Action)),
        new SpriteArt("BaQi", () => Emblem(Shapes.Flame, new Color(0.95f, 0.5f, 0.2f), 32)),
        .. AttributeMarks(),
        new SpriteArt("WakeupGlow", () => new Canvas(128, 128).Glow(64, 64, 62, Color.White)),
        new SpriteArt("DropTypeNormal", () => Label("普通", ArtPalette.Action)),
        new SpriteArt("DropTypeHero", () => Label("精英", ArtPalette.Alert)),
        .. BattleHud(),
        new SpriteArt("Foot_Fast1", () => Label("1倍", ArtPalette.Action)),
        new SpriteArt("Foot_Fast2", () => Label("2倍", ArtPalette.Alert)),
        .. new[] { "angry", "despise", "happy", "surprise" }.Select(e => new SpriteArt("em_" + e, () => Emote(e))),
        .. GearCultivation(),
        new SpriteArt("Icon_guildpk_relive", () => Emblem(Shapes.Heart, ArtPalette.Action, 40)),
        new SpriteArt("Icon_Warning", () => Dot(ArtPalette.Alert, 32).Caption("!", 16, 16, 3, ArtPalette.Paper)),
        .. Enumerable.Range(1, 5).Select(i => new SpriteArt("icon_GearStone_s_" + i, () => Emblem(Shapes.Gem, ArtPalette.Rarity[i], 32))),
        .. Enumerable.Range(0, 17).Select(i => new SpriteArt("VIP" + i, () => Tag("VIP" + i, ArtPalette.Shade(ArtPalette.Gold, 0.8f)))),
        new SpriteArt("vip_btn_select", () => Board(64, ArtPalette.Shade(ArtPalette.Gold, 0.7f), ArtPalette.Paper), Slice8),
        new SpriteArt("vip_btn_unselect", () => Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        .. new[] { ArtPalette.Gold, new Color(0.78f, 0.8f, 0.86f), new Color(0.8f, 0.5f, 0.28f) }
            .Select((medal, i) => new SpriteArt("Badge_" + (i + 1), () => Badge(Shapes.Trophy, medal))),
        .. Enumerable.Range(0, 10).Select(d => new SpriteArt("Top_" + d, () => Digit(d, 3, ArtPalette.Gold))),
        // A place without its badge reads as large as one with it.
        .. Enumerable.Range(0, 10).Select(d => new SpriteArt("Normal_" + d, () => Digit(d, 3, ArtPalette.Paper))),
        .. Arena(),
        .. LuckyWheel(),
        .. RedPacks(),
        .. ArtPalette.RarityNames.Take(5).Select((rarity, i) => new SpriteArt("MainHero_" + (rarity == "Golden" ? "Gold" : rarity),
            () => Bar(150, 34, ArtPalette.Shade(ArtPalette.Rarity[i], 0.75f)), Slice8)),
        // The award kinds of the activity chapters' cards.
        .. new (string, Shapes.Emblem, Color)[]
        {
            ("goldkela", Shapes.Coin, ArtPalette.Gold), ("exp_devil", Shapes.Flame, new Color(0.3f, 0.75f, 0.95f)),
            ("skillbook", Shapes.Scroll, new Color(0.75f, 0.5f, 0.95f)), ("magicstone", Shapes.Gem, new Color(0.45f, 0.8f, 1f)),
            ("breakmat", Shapes.Rune, new Color(0.95f, 0.55f, 0.2f)), ("box", Shapes.Chest, ArtPalette.Gold), ("card", Shapes.Flag, ArtPalette.Rarity[3]),
            ("skill", Shapes.Bolt, new Color(0.3f, 0.8f, 0.5f)), ("equipment", Shapes.Sword, new Color(0.95f, 0.4f, 0.3f)),
            ("refine_stone", Shapes.Gem, ArtPalette.Rarity[4]), ("gold", Shapes.Coin, ArtPalette.Gold), ("diamond", Shapes.Gem, new Color(0.6f, 0.9f, 1f)),
            ("item", Shapes.Chest, new Color(0.6f, 0.7f, 0.9f)),
        }.Select(a => new SpriteArt("icon_activity_" + a.Item1, () => Emblem(a.Item2, a.Item3, 64))),
        // The activity screen's guide figure.
        new SpriteArt("ActivityNpc", () => Badge(Shapes.Scroll, ArtPalette.Paper)),
        .. NextFunctions().SelectMany(f => new SpriteArt[]
        {
            new("Newf_Icon_" + f, () => Badge(Shapes.ArrowUp, ArtPalette.FromName(f))),
            new("Newf_Text_" + f, () => Label(FunctionName(f), ArtPalette.FromName(f, 0.6f, 0.6f))),
            new("newf_text_" + f, () => Label(FunctionName(f), ArtPalette.FromName(f, 0.6f, 0.6f))),
            new("Newf_tx_" + f, () => Heading(FunctionName(f))),
        }),
        // The guild's sixteen marks, the president's and vice-president's badges and the member rows' donation mark.
        .. Enumerable.Range(1, 16).Select(i => new SpriteArt("guild_mark_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            () => GuildMark(GuildEmblems[(i - 1) % GuildEmblems.Length], ArtPalette.FromName("guild" + i)))),
        new SpriteArt("Guild4_text_guildleader", () => Emblem(Shapes.Trophy, ArtPalette.Gold, 32)),
        new SpriteArt("Guild4_text_vice_guildleader", () => Emblem(Shapes.Trophy, new Color(0.75f, 0.8f, 0.9f), 32)),
        new SpriteArt("mark_build", () => Emblem(Shapes.Flag, ArtPalette.Action, 32)),
        new SpriteArt("mark_unbuild", () => Emblem(Shapes.Flag, ArtPalette.Muted, 32)),
        // The construction tab's three donation tiers: a ribbon, an emblem and a board each, bronze, silver and gold,
        // and the two price icons.
        .. new (string Word, string Icon, string Back, Shapes.Emblem Emblem, Color Tone)[]
        {
            ("simple_font", "Lower", "Lowerbottom1", Shapes.Coin, new Color(0.8f, 0.5f, 0.3f)),
            ("fashion", "Middle", "Middlebottom", Shapes.Gem, new Color(0.75f, 0.8f, 0.9f)),
            ("luxury_font", "Senior", "Seniorbottom", Shapes.Chest, ArtPalette.Gold),
        }.SelectMany(t => new[]
        {
            new SpriteArt(t.Word, () => Bar(160, 36, ArtPalette.Shade(t.Tone, 0.7f)), Slice8),
            new SpriteArt(t.Icon, () => Emblem(t.Emblem, t.Tone, 96)),
            new SpriteArt(t.Back, () => Board(64, ArtPalette.Shade(t.Tone, 0.35f), t.Tone), Slice8),
        }),
        new SpriteArt("icon_gold", () => Emblem(Shapes.Coin, ArtPalette.Gold, 40)),
        new SpriteArt("icon_diamonds1", () => Emblem(Shapes.Gem, new Color(0.45f, 0.8f, 1f), 40)),
        // The guild skills' properties draw the gear screens' attribute emblems and word plates; their cost is contribution.
        new SpriteArt("icon_guild_contribution", () => Emblem(Shapes.Trophy, ArtPalette.Gold, 40)),
        // The guild missions' reward chests (not reached, claimable, claimed) and the party's three dishes with their name ribbons.
        // The cross-server battle map: a line's empty slot, the three kinds of fighter, a fallen one, the fight's flash,
        // the flag and its unknown mark, and the line detail's tags of the player's and a mate's cell and its numerals.
        new SpriteArt("pk_block_empty", () => Board(32, ArtPalette.Board, ArtPalette.Muted), Slice8),
        new SpriteArt("pk_block_enemy", () => Emblem(Shapes.Sword, ArtPalette.Alert, 48)),
        new SpriteArt("pk_block_friend", () => Emblem(Shapes.Shield, new Color(0.4f, 0.6f, 0.9f), 48)),
        new SpriteArt("pk_block_myself", () => Emblem(Shapes.Shield, ArtPalette.Gold, 48)),
        new SpriteArt("pk_death", () => new Canvas(48, 48).Fill(new Color(0.05f, 0.05f, 0.05f, 0.7f))),
        new SpriteArt("pk_fight", () => new Canvas(64, 64).Glow(32, 32, 30, new Color(1f, 0.75f, 0.3f))),
        new SpriteArt("pk_flag", () => Emblem(Shapes.Flag, ArtPalette.Alert, 48)),
        new SpriteArt("pk_question", () => Dot(ArtPalette.Muted, 32).Caption("?", 16, 16, 3, ArtPalette.Paper)),
        new SpriteArt("title_tx_me", () => Label("我", ArtPalette.Gold)),
        // The line detail's cell numerals, I to V in gold.
        .. new[] { "I", "II", "III", "IV", "V" }.Select((numeral, i) => new SpriteArt("roma_" + (i + 1), () => Words(numeral, ArtPalette.Gold))),
        new SpriteArt("title_tx_firend", () => Label("队友", new Color(0.4f, 0.6f, 0.9f))),
        new SpriteArt("RankItemBg1", () => Board(64, ArtPalette.BoardLight, ArtPalette.Gold), Slice8),
        new SpriteArt("RankItemBg2", () => Board(64, ArtPalette.Board, ArtPalette.Muted), Slice8),
        new SpriteArt("guild_chest_closed", () => Emblem(Shapes.Chest, ArtPalette.Muted, 64)),
        new SpriteArt("guild_chest_active", () => Emblem(Shapes.Chest, ArtPalette.Gold, 64)),
        new SpriteArt("guild_chest_open", () => Emblem(Shapes.Chest, new Color(0.6f, 0.55f, 0.45f), 64)),
        .. new (string Dish, Shapes.Emblem Emblem, Color Tone)[]
        {
            ("rice", Shapes.Coin, new Color(0.95f, 0.92f, 0.8f)), ("Sukiyaki", Shapes.Flame, new Color(0.9f, 0.45f, 0.3f)),
            ("sashimi", Shapes.Gem, new Color(0.95f, 0.55f, 0.6f)),
        }.SelectMany(d => new[]
        {
            new SpriteArt(d.Dish, () => Emblem(d.Emblem, d.Tone, 128)),
            new SpriteArt(d.Dish + "_font", () => Bar(160, 36, ArtPalette.Shade(d.Tone, 0.6f)), Slice8),
        }),
        // Each feature paints its own sprites of the shared atlas beside its code.
        .. FeatureModules.Doors<SpriteArt>(),
    ];

    static readonly Shapes.Emblem[] GuildEmblems =
        [Shapes.Shield, Shapes.Sword, Shapes.Flame, Shapes.Rune, Shapes.Gem, Shapes.Trophy, Shapes.Flag, Shapes.Mountain];
    static readonly Color[] Medals = [ArtPalette.Gold, new(0.78f, 0.8f, 0.86f), new(0.8f, 0.5f, 0.28f)];

    /// <summary>
    /// The arena's sprites: place badges (medals for the first three, a shield for the top ten, a flag below), the
    /// three digit groups, the rank rows' backgrounds, the attack and defence marks, and the tower's stone, roof, light
    /// and cloud.
    /// </summary>
    static IEnumerable<SpriteArt> Arena() =>
    [
        .. Medals.Select((medal, i) => new SpriteArt("UIPvPBadge" + (i + 1), () => ArenaBadge(Shapes.Trophy, medal))),
        new SpriteArt("UIPvPBadge4", () => ArenaBadge(Shapes.Shield, ArtPalette.Action)),
        new SpriteArt("UIPvPBadge5", () => ArenaBadge(Shapes.Flag, ArtPalette.Muted)),
        .. Enumerable.Range(0, 10).SelectMany(d => new[]
        {
            new SpriteArt("UIPvPRank" + d, () => Digit(d, 4, ArtPalette.Gold)),
            new SpriteArt("UIPvPRank10" + d, () => Digit(d, 3, new Color(0.78f, 0.8f, 0.86f))),
            new SpriteArt("UIPvPRankMediocre" + d, () => Digit(d, 3, ArtPalette.Paper)),
        }),
        .. Medals.Select((medal, i) => new SpriteArt("UIPvPRLItemBG" + (i + 1), () => Board(64, ArtPalette.BoardLight, medal), Slice8)),
        new SpriteArt("UIPvPRLItemBG4", () => Board(64, ArtPalette.Board, ArtPalette.Muted), Slice8),
        new SpriteArt("UIPVPBRChallenge", () => Badge(Shapes.Sword, ArtPalette.Alert)),
        new SpriteArt("UIPVPBRDefense", () => Badge(Shapes.Shield, new Color(0.4f, 0.6f, 0.9f))),
        new SpriteArt("UIArTowerStone", () => TowerStone(), Slice12),
        new SpriteArt("UIArTowerRoof", () => TowerRoof()),
        new SpriteArt("UIArTowerLight", () => new Canvas(96, 96).Glow(48, 48, 46, new Color(1f, 0.9f, 0.6f))),
        new SpriteArt("UIArCloud", () => new Canvas(160, 64).Circle(50, 38, 24, Color.White.WithAlpha(0.85f)).Circle(85, 30, 28, Color.White.WithAlpha(0.85f))
            .Circle(118, 40, 20, Color.White.WithAlpha(0.85f)).RoundRect(30, 36, 110, 24, 12, Color.White.WithAlpha(0.85f))),
        new SpriteArt("UIArSky", () => new Canvas(64, 64).VerticalGradient(0, 64, new Color(0.35f, 0.55f, 0.85f), new Color(0.75f, 0.85f, 0.95f)), Slice8),
    ];

    /// <summary>
    /// The lottery activities: the lucky wheel's credits, its disk of twelve alternating cells in a gold rim and its pointer, the
    /// wishing's round button in its ready and waiting looks with the words of its reward button, and the cornucopia's
    /// bowls of its three grades with its review's row and bonus banners.
    /// </summary>
    static IEnumerable<SpriteArt> LuckyWheel() =>
    [
        new SpriteArt("Credit", () => Emblem(Shapes.Rune, new Color(0.95f, 0.7f, 0.3f), 40)),
        new SpriteArt("btn_red", () => new Canvas(128, 128).Circle(64, 64, 62, ArtPalette.Ink).Circle(64, 64, 57, ArtPalette.Alert).Ring(64, 64, 50, 4, ArtPalette.Gold)),
        new SpriteArt("btn_gray", () => new Canvas(128, 128).Circle(64, 64, 62, ArtPalette.Ink).Circle(64, 64, 57, ArtPalette.Muted).Ring(64, 64, 50, 4, ArtPalette.Paper)),
        new SpriteArt("tx_LingQuJiangLi", () => Heading("领取奖励")),
        new SpriteArt("tx_ChaKanJiangLi", () => Heading("查看奖励")),
        new SpriteArt("Con_bg_Content", () => Board(64, ArtPalette.Shade(ArtPalette.Paper, 0.85f), ArtPalette.Gold), Slice8),
        new SpriteArt("Con_Final_All", () => Heading("全勤奖励")),
        new SpriteArt("Con_Final_Attend", () => Heading("参与奖励")),
        .. new[] { new Color(0.72f, 0.5f, 0.3f), new Color(0.8f, 0.82f, 0.88f), ArtPalette.Gold }.Select((metal, grade) => new SpriteArt("Cornucopia_" + grade, () => CornucopiaBowl(metal))),
        new SpriteArt("Wheel_Disk", () => WheelDisk()),
        new SpriteArt("Wheel_Pointer", () => new Canvas(48, 64).Polygon([new(4, 4), new(44, 4), new(24, 60)], ArtPalette.Ink)
            .Polygon([new(9, 8), new(39, 8), new(24, 52)], ArtPalette.Alert)),
    ];

    /// <summary>A bowl heaped with gems, in the metal of its grade.</summary>
    static Canvas CornucopiaBowl(Color metal)
    {
        var c = new Canvas(128, 128).Circle(44, 52, 18, new Color(0.45f, 0.8f, 1f)).Circle(70, 44, 20, ArtPalette.Alert).Circle(88, 58, 16, new Color(0.5f, 0.95f, 0.45f));
        c.Paint(0, 64, 128, 124, (x, y) =>
        {
            var d = MathF.Sqrt((x - 64f) * (x - 64f) + (y - 64f) * (y - 64f));
            return d <= 56 ? (d >= 52 ? ArtPalette.Ink : metal) : Color.White.WithAlpha(0);
        });
        return c.RoundRect(8, 58, 112, 14, 7, ArtPalette.Ink).RoundRect(11, 60, 106, 10, 5, ArtPalette.Shade(metal, 0.8f));
    }

    static Canvas WheelDisk()
    {
        const float c = 128, r = 124;
        var disk = new Canvas(256, 256).Circle(c, c, r, ArtPalette.Ink);
        for (var i = 0; i < 12; i++)
        {
            // Each cell's icon sits on the middle of its sector.
            float a0 = (i - 0.5f) * MathF.PI / 6, a1 = (i + 0.5f) * MathF.PI / 6;
            var fill = i % 2 == 0 ? ArtPalette.BoardLight : ArtPalette.Shade(ArtPalette.Gold, 0.75f);
            disk.Polygon([new(c, c), new(c + (r - 8) * MathF.Sin(a0), c - (r - 8) * MathF.Cos(a0)), new(c + (r - 8) * MathF.Sin((a0 + a1) / 2), c - (r - 8) * MathF.Cos((a0 + a1) / 2)),
                new(c + (r - 8) * MathF.Sin(a1), c - (r - 8) * MathF.Cos(a1))], fill);
        }
        return disk.Ring(c, c, r - 4, 8, ArtPalette.Gold).Circle(c, c, 22, ArtPalette.Gold).Circle(c, c, 14, ArtPalette.Alert);
    }

    static readonly Color PacketRed = new(0.82f, 0.16f, 0.14f), PacketGrey = new(0.45f, 0.43f, 0.42f);

    /// <summary>
    /// The red packets' sprites: the packet's card in red and in grey, its count plate, the send button's faces and
    /// the words on them, the clock, the empty stamp and the plates behind the day's grabs.
    /// </summary>
    static IEnumerable<SpriteArt> RedPacks() =>
    [
        new SpriteArt("UIPvPRPYellow", () => Packet(PacketRed), Slice12),
        new SpriteArt("UIPvPRPGray", () => Packet(PacketGrey), Slice12),
        new SpriteArt("UIPvPRPTxtCountSlot", () => Bar(96, 28, ArtPalette.Shade(ArtPalette.Gold, 0.8f)), Slice8),
        new SpriteArt("UIPvPRPTxtCountSlotGray", () => Bar(96, 28, ArtPalette.Muted), Slice8),
        new SpriteArt("UIPVPBtnRefresh", () => Button(96, 40, PacketRed, 0), Slice12),
        new SpriteArt("UIPvPRPBtnRunning", () => Button(96, 40, ArtPalette.Shade(ArtPalette.Gold, 0.7f), 0), Slice12),
        new SpriteArt("UIPvPRPTxtSend", () => Words("发红包", ArtPalette.Paper)),
        new SpriteArt("UIPvPRPBtnSendUsingCrystal", () => Words("钻石加发", ArtPalette.Paper)),
        new SpriteArt("UIPvPRPTxtSendGray", () => Words("发红包", new Color(0.75f, 0.75f, 0.75f))),
        new SpriteArt("UIPvPRPTimer", () => Clock()),
        new SpriteArt("UIPvPRPDone", () => Stamp("已抢光")),
        new SpriteArt("UIPvPRPOutofBoundary", () => Stamp("未上榜")),
        new SpriteArt("UIPvPRPRemainBg0", () => Bar(160, 36, ArtPalette.Shade(PacketRed, 0.6f)), Slice8),
        new SpriteArt("UIPvPRPRemainBg1", () => Bar(160, 36, ArtPalette.Shade(ArtPalette.Action, 0.6f)), Slice8),
    ];

    /// <summary>A red packet standing up: its body under the rounded flap, with a gold edge.</summary>
    static Canvas Packet(Color body)
    {
        var c = new Canvas(96, 128).RoundRect(0, 0, 96, 128, 12, ArtPalette.Ink).RoundRect(3, 3, 90, 122, 10, body);
        c.Circle(48, -22, 62, ArtPalette.Shade(body, 0.8f)).RoundRect(3, 3, 90, 10, 10, ArtPalette.Shade(body, 0.8f));
        return c.RoundRectOutline(3, 3, 90, 122, 10, 2, ArtPalette.Shade(ArtPalette.Gold, 0.9f));
    }

    /// <summary>Words in the game's font with a dark edge, for a button face to carry.</summary>
    public static Canvas Words(string text, Color fill)
    {
        const int size = 24, h = 32;
        var w = Canvas.WordsWidth(text, size) + 8;
        return new Canvas(w, h).Words(text, w / 2f + 1, h / 2f + 1, size, ArtPalette.Ink).Words(text, w / 2f, h / 2f, size, fill);
    }

    static Canvas Clock()
    {
        var c = new Canvas(32, 32).Circle(16, 16, 15, ArtPalette.Ink).Circle(16, 16, 12, ArtPalette.Paper);
        return c.Line(16, 16, 16, 8, 2, ArtPalette.Ink).Line(16, 16, 22, 16, 2, ArtPalette.Ink);
    }

    /// <summary>A round red stamp with its words across.</summary>
    static Canvas Stamp(string text)
    {
        const int size = 22;
        var w = Canvas.WordsWidth(text, size) + 24;
        return new Canvas(w, 40).RoundRectOutline(2, 2, w - 4, 36, 10, 3, ArtPalette.Alert).Words(text, w / 2f, 20, size, ArtPalette.Alert);
    }

    static Canvas ArenaBadge(Shapes.Emblem emblem, Color fill)
    {
        var c = new Canvas(64, 64).Circle(32, 32, 31, ArtPalette.Ink).Circle(32, 32, 28, ArtPalette.Shade(fill, 0.45f));
        emblem(c, 12, 12, 40, fill.WithAlpha(0.55f));
        return c.Ring(32, 32, 29, 3, fill);
    }

    /// <summary>A block of the tower's wall: grey stone courses with a lighter edge.</summary>
    static Canvas TowerStone()
    {
        var c = new Canvas(64, 64).Fill(ArtPalette.Ink).RoundRect(2, 0, 60, 64, 4, new Color(0.55f, 0.52f, 0.5f));
        for (var y = 10; y < 64; y += 16) c.Line(4, y, 60, y, 2, new Color(0.4f, 0.38f, 0.37f));
        return c.Line(4, 2, 4, 62, 2, new Color(0.7f, 0.68f, 0.65f));
    }

    /// <summary>The tower's pointed roof with its flag pole.</summary>
    static Canvas TowerRoof()
    {
        var c = new Canvas(200, 120).Polygon([new(10, 118), new(100, 20), new(190, 118)], ArtPalette.Ink)
            .Polygon([new(18, 114), new(100, 28), new(182, 114)], new Color(0.7f, 0.25f, 0.2f));
        return c.Line(100, 2, 100, 30, 3, ArtPalette.Ink).Polygon([new(101, 4), new(126, 10), new(101, 16)], ArtPalette.Gold);
    }

    /// <summary>Each attribute's icon ("GearTypeIcon" + type) and its short name on a tag ("UICEIcon" + type) and in its colour ("UICETxt" + type).</summary>
    static IEnumerable<SpriteArt> AttributeMarks() =>
        new (string Type, string Word, Shapes.Emblem Emblem, Color Tone)[]
        {
            ("Health", "生命", Shapes.Heart, new Color(0.9f, 0.3f, 0.35f)), ("Attack", "攻击", Shapes.Sword, new Color(0.95f, 0.55f, 0.2f)),
            ("Defence", "防御", Shapes.Shield, new Color(0.4f, 0.6f, 0.9f)), ("Spirit", "精神", Shapes.Rune, new Color(0.7f, 0.45f, 0.9f)),
            ("Speed", "速度", Shapes.Bolt, new Color(0.3f, 0.8f, 0.5f)), ("Critical", "暴击", Shapes.Gem, new Color(0.95f, 0.35f, 0.2f)),
            ("AntiCritical", "抗暴", Shapes.Gem, new Color(0.55f, 0.55f, 0.6f)), ("Combo", "连击", Shapes.Gem, new Color(0.9f, 0.75f, 0.2f)),
            ("AntiCombo", "抗连", Shapes.Gem, new Color(0.55f, 0.55f, 0.6f)), ("Miss", "闪避", Shapes.Gem, new Color(0.35f, 0.8f, 0.85f)),
            ("AntiMiss", "命中", Shapes.Gem, new Color(0.55f, 0.55f, 0.6f)), ("Block", "格挡", Shapes.Shield, new Color(0.6f, 0.5f, 0.35f)),
            ("AntiBlock", "破挡", Shapes.Gem, new Color(0.55f, 0.55f, 0.6f)),
        }.SelectMany(a => new SpriteArt[]
        {
            new("GearTypeIcon" + a.Type, () => Emblem(a.Emblem, a.Tone, 32)),
            new("UICEIcon" + a.Type, () => Label(a.Word, ArtPalette.Shade(a.Tone, 0.7f))),
            new("UICETxt" + a.Type, () => Label(a.Word, a.Tone)),
        });

    /// <summary>
    /// The gear strengthen and refine screens' marks: the four main attributes as an emblem (icon) and the attribute's
    /// word plates, the multi-level marks "c2" .. "c5", the compact result badge's three kinds, the refine locks, step-back buttons and titles, and the refine stone.
    /// </summary>
    static void DownArrow(Canvas c, float x, float y, float s, Color main) => Shapes.Arrow(c, x, y, s, main, 1);

    static IEnumerable<SpriteArt> GearCultivation() =>
    [
        .. new (string Type, string Word, Shapes.Emblem Emblem, Color Tone)[]
        {
            ("Health", "生命", Shapes.Heart, new Color(0.9f, 0.3f, 0.35f)), ("Attack", "攻击", Shapes.Sword, new Color(0.95f, 0.55f, 0.2f)),
            ("Defence", "防御", Shapes.Shield, new Color(0.4f, 0.6f, 0.9f)), ("Spirit", "精神", Shapes.Rune, new Color(0.7f, 0.45f, 0.9f)),
        }.SelectMany(a => new[] { "BigText_", "SucText_", "refine_text_prop_", "refine_ani_text_prop_" }.Select(p => new SpriteArt(p + a.Type, () => Label(a.Word, ArtPalette.Shade(a.Tone, 0.7f))))
            .Append(new SpriteArt("Icon_" + a.Type, () => Emblem(a.Emblem, a.Tone, 40)))
            .Append(new SpriteArt("refine_icon_prop_" + a.Type, () => Emblem(a.Emblem, a.Tone, 32)))),
        .. Enumerable.Range(2, 4).Select(d => new SpriteArt("c" + d, () => Digit(d, 3, ArtPalette.Alert))),
        new SpriteArt("refine_icon_lock_locked", () => Emblem(Shapes.Padlock, ArtPalette.Gold, 40)),
        new SpriteArt("refine_icon_lock_open", () => Emblem(Shapes.Padlock, ArtPalette.Muted, 40)),
        new SpriteArt("refine_button_text_downgrade", () => Badge(DownArrow, ArtPalette.Action)),
        new SpriteArt("refine_button_text_downgrade_gray", () => Badge(DownArrow, ArtPalette.Muted)),
        new SpriteArt("refine_button_text_restore", () => Badge(Shapes.Cross, ArtPalette.Action)),
        new SpriteArt("refine_button_text_restore_gray", () => Badge(Shapes.Cross, ArtPalette.Muted)),
        new SpriteArt("refine_button_icon_diamond", () => Emblem(Shapes.Gem, new Color(0.45f, 0.8f, 1f), 32)),
        new SpriteArt("refine_button_icon_diamond_gray", () => Emblem(Shapes.Gem, ArtPalette.Muted, 32)),
        new SpriteArt("refine_text_downgrade_title", () => Badge(DownArrow, ArtPalette.Gold)),
        new SpriteArt("refine_text_restore_title", () => Badge(Shapes.Cross, ArtPalette.Gold)),
        new SpriteArt("RefineStone", () => Emblem(Shapes.Gem, new Color(0.85f, 0.85f, 0.95f), 40)),
        .. new[] { ("Normal", ArtPalette.Action), ("Surprising", ArtPalette.Gold), ("UltraSurprising", ArtPalette.Alert) }
            .Select(t => new SpriteArt("LgGearStrengthenSuccess" + t.Item1, () => Badge(Shapes.ArrowUp, t.Item2))),
    ];

    /// <summary>The battle HUD's own sprites: head frames by rarity, the flipping digit halves, the marks, the foot and the bubbles.</summary>
    static IEnumerable<SpriteArt> BattleHud() =>
    [
        .. new[] { "gray", "green", "blue", "purple", "orange" }.Select((r, i) => new SpriteArt("HeadFrame_" + r, () => Frame(ArtPalette.Rarity[i]), Slice12)),
        new SpriteArt("HeadFrame_boss", () => Frame(ArtPalette.Alert), Slice12),
        new SpriteArt("HeadFrame_enmy", () => Frame(ArtPalette.Muted), Slice12),
        .. Enumerable.Range(0, 10).SelectMany(d => new[]
        {
            new SpriteArt("t" + d + "u", () => DigitHalf(d, upper: true)),
            new SpriteArt("t" + d + "d", () => DigitHalf(d, upper: false)),
        }),
        new SpriteArt("Head_Cross", () => new Canvas(48, 48).Line(8, 8, 40, 40, 7, ArtPalette.Ink).Line(40, 8, 8, 40, 7, ArtPalette.Ink)
            .Line(8, 8, 40, 40, 4, ArtPalette.Alert).Line(40, 8, 8, 40, 4, ArtPalette.Alert)),
        new SpriteArt("Head_Support", () => Label("援助", ArtPalette.Rarity[2])),
        new SpriteArt("Head_Warning", () => new Canvas(8, 8).Fill(ArtPalette.Alert)),
        new SpriteArt("Foot_Skip", () => Label("跳过", ArtPalette.Shade(ArtPalette.Gold, 0.8f))),
        new SpriteArt("Team_Light", () => Dot(ArtPalette.Gold, 24)),
        new SpriteArt("Battle_Chest", () => Emblem(Shapes.Chest, ArtPalette.Gold, 48)),
        new SpriteArt("Bubble_Dialog", () => Board(48, ArtPalette.Paper, ArtPalette.Ink), Slice12),
        new SpriteArt("em_help", () => Label("求助", ArtPalette.Rarity[2])),
        new SpriteArt("em_shock", () => Tag("!!", ArtPalette.Alert)),
        new SpriteArt("Boss_Warning_Band", () => new Canvas(64, 24).Fill(ArtPalette.Shade(ArtPalette.Alert, 0.55f))
            .Line(0, 2, 64, 2, 2, ArtPalette.Gold).Line(0, 22, 64, 22, 2, ArtPalette.Gold), new SpriteBorder(4, 4, 4, 4)),
        new SpriteArt("Boss_Warning_Text", () => Heading("警告")),
        new SpriteArt("Boss_Warning_Mark", () => Dot(ArtPalette.Alert, 48).Caption("!", 24, 24, 4, ArtPalette.Paper)),
        // The shops: the earned currencies, each shop's goods background, the sold-out cover and the arena shop's bracket numbers.
        new SpriteArt("Icon_Reputation", () => Emblem(Shapes.Trophy, new Color(0.95f, 0.6f, 0.25f), 40)),
        new SpriteArt("Icon_TransformSoul", () => Emblem(Shapes.Flame, new Color(0.55f, 0.45f, 0.95f), 40)),
        new SpriteArt("Icon_GuildContribution", () => Emblem(Shapes.Flag, new Color(0.35f, 0.75f, 0.5f), 40)),
        new SpriteArt("Icon_MakyouCoin", () => Emblem(Shapes.Shield, new Color(0.9f, 0.35f, 0.35f), 40)),
        .. new (string, Color)[] { ("PVP", new Color(0.95f, 0.6f, 0.25f)), ("Trail", new Color(0.75f, 0.55f, 0.95f)), ("LianHua", new Color(0.55f, 0.45f, 0.95f)),
            ("Guild", new Color(0.35f, 0.75f, 0.5f)), ("Makyou", new Color(0.9f, 0.35f, 0.35f)) }
            .Select(b => new SpriteArt("item_bg_" + b.Item1, () => Board(64, ArtPalette.Shade(b.Item2, 0.35f), b.Item2), Slice12)),
        // A veil over the goods, not a board: what was sold stays readable beneath it.
        new SpriteArt("ShopSoldOut", () => new Canvas(64, 64).RoundRect(0, 0, 64, 64, 14, ArtPalette.Shade(ArtPalette.Ink, 0.9f).WithAlpha(0.45f))
            .RoundRectOutline(3, 3, 58, 58, 11, 2, ArtPalette.Alert), Slice12),
        // A guild line's icon beside a player's name, named by the number of one of the guild's sixteen marks.
        .. Enumerable.Range(1, 16).Select(i => new SpriteArt(i.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Dot(ArtPalette.Gold, 32)
            .Caption(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, 16, 3, ArtPalette.Ink))),
    ];

    /// <summary>One half of a flip-counter digit: the glyph on a dark card, cut at its middle.</summary>
    static Canvas DigitHalf(int digit, bool upper)
    {
        const int w = 26, h = 36;
        var whole = new Canvas(w, h).RoundRect(0, 0, w, h, 5, ArtPalette.Ink).RoundRect(1, 1, w - 2, h - 2, 4, ArtPalette.Board)
            .Caption(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), w / 2f, h / 2f, 5, ArtPalette.Paper);
        var half = new Canvas(w, h / 2);
        return half.Paint(0, 0, w, h / 2, (x, y) => whole.Get(x, upper ? y : y + h / 2));
    }

    /// <summary>The names the next-function preview draws: every named feature, the four slot openings as one.</summary>
    static IEnumerable<string> NextFunctions() =>
        Enum.GetNames<Orlin.ProjectMirel.Config.FunctionType>().Where(n => !n.StartsWith("NewSlot", StringComparison.Ordinal)).Append("Newslot");

    /// <summary>What the home screen calls each feature a level opens.</summary>
    static string FunctionName(string function) => function switch
    {
        "PVP" => "竞技场", "FragmentRob" => "夺宝", "PveEvent" => "活动副本", "Refine" => "精炼", "LianHua" => "炼化", "Trial" => "试炼",
        "Convoy" => "护送", "DailyTask" => "每日任务", "HeroDuplication" => "使徒副本", "EquipmentEnhance" => "装备强化", "Sweeper" => "扫荡",
        "Nurture" => "培养", "Guild" => "公会", "Makyou" => "魔境", "Gas" => "气", "Newslot" => "新阵位", _ => "新功能",
    };

    static string SkillTypeName(ESkillType type) => type switch
    {
        ESkillType.Leader => "队长", ESkillType.Assistant => "辅助", ESkillType.Passive => "被动", ESkillType.Initiative => "主动", _ => "奥义",
    };

    /// <summary>The home stage's city scene in its four skins: front layer, far city, main building, train pieces and a car.</summary>
    public static IEnumerable<SpriteArt> MainStage() =>
    [
        .. StageSkins.SelectMany((skin, i) => new[]
        {
            new SpriteArt(i == 0 ? "main_front" : $"main_front({i + 1})", () => StageFront(skin.Ground)),
            new SpriteArt(i == 0 ? "main_build" : $"main_build({i + 1})", () => StageBuilding(skin.Wall, skin.Roof)),
        }),
        new SpriteArt("far_city", () => StageCity(StageSkins[0].Sky)),
        new SpriteArt("far_city(2)", () => StageCity(StageSkins[1].Sky)),
        .. new[] { ("", 0), ("2", 1), ("4", 3) }.SelectMany(t => new[]
        {
            new SpriteArt("train_head" + t.Item1, () => TrainPiece(StageSkins[t.Item2].Roof, head: true)),
            new SpriteArt("train_link" + t.Item1, () => TrainPiece(StageSkins[t.Item2].Roof, head: false)),
        }),
        new SpriteArt("car", () => Car()),
    ];

    static readonly (Color Ground, Color Wall, Color Roof, Color Sky)[] StageSkins =
    [
        (new(0.22f, 0.42f, 0.26f), new(0.78f, 0.72f, 0.62f), new(0.62f, 0.22f, 0.2f), new(0.35f, 0.42f, 0.62f)),
        (new(0.55f, 0.55f, 0.6f), new(0.62f, 0.7f, 0.82f), new(0.2f, 0.32f, 0.6f), new(0.5f, 0.36f, 0.55f)),
        (new(0.85f, 0.88f, 0.92f), new(0.9f, 0.9f, 0.95f), new(0.35f, 0.55f, 0.75f), new(0.7f, 0.8f, 0.9f)),
        (new(0.4f, 0.22f, 0.12f), new(0.35f, 0.2f, 0.25f), new(0.85f, 0.5f, 0.15f), new(0.25f, 0.1f, 0.2f)),
    ];

    static Canvas StageFront(Color ground)
    {
        var c = new Canvas(256, 64).VerticalGradient(16, 64, ground, ArtPalette.Shade(ground, 0.55f));
        for (var x = 8; x < 256; x += 28) c.Circle(x, 18, 12, ArtPalette.Shade(ground, 1.15f));
        return c;
    }

    static Canvas StageCity(Color sky)
    {
        var c = new Canvas(256, 64);
        var tone = ArtPalette.Shade(sky, 0.7f);
        for (var i = 0; i < 16; i++)
        {
            var h = 18 + (i * 37 % 40);
            c.RoundRect(i * 16, 64 - h, 14, h, 2, tone);
        }
        return c;
    }

    static Canvas StageBuilding(Color wall, Color roof)
    {
        var c = new Canvas(128, 112).RoundRect(14, 36, 100, 76, 4, ArtPalette.Ink).RoundRect(16, 38, 96, 72, 3, wall);
        c.Polygon([new(6, 40), new(64, 2), new(122, 40)], roof);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 4; col++) c.RoundRect(26 + col * 22, 48 + row * 20, 12, 12, 2, new Color(1f, 0.88f, 0.5f));
        return c.RoundRect(56, 90, 16, 20, 3, ArtPalette.Shade(roof, 0.6f));
    }

    static Canvas TrainPiece(Color body, bool head)
    {
        var c = new Canvas(96, 40).RoundRect(0, 4, 96, 30, head ? 14 : 4, ArtPalette.Ink).RoundRect(2, 6, 92, 26, head ? 12 : 3, body);
        for (var x = head ? 30 : 10; x < 90; x += 20) c.RoundRect(x, 10, 12, 9, 2, new Color(0.85f, 0.93f, 1f));
        return c.Circle(20, 35, 5, ArtPalette.Ink).Circle(76, 35, 5, ArtPalette.Ink);
    }

    static Canvas Car() =>
        new Canvas(64, 32).RoundRect(0, 8, 64, 18, 6, ArtPalette.Ink).RoundRect(2, 10, 60, 14, 5, ArtPalette.Alert)
            .RoundRect(14, 2, 32, 12, 4, new Color(0.85f, 0.93f, 1f)).Circle(14, 27, 5, ArtPalette.Ink).Circle(50, 27, 5, ArtPalette.Ink);

    static Canvas Switch(bool on)
    {
        var face = on ? ArtPalette.Action : ArtPalette.Muted;
        var c = new Canvas(84, 40).RoundRect(0, 0, 84, 40, 20, ArtPalette.Ink).RoundRect(2, 2, 80, 36, 18, face);
        c.Words(on ? "开" : "关", on ? 28 : 56, 20, 20, ArtPalette.Paper);
        return c.Circle(on ? 62 : 22, 20, 15, ArtPalette.Paper);
    }

    /// <summary>The sprites of the built-in icon atlas "Items" beside the item pictures: the chip masks.</summary>
    public static IEnumerable<SpriteArt> ItemMarks() => [new("mask", () => ChipMask()), new("pice_mask", () => ChipMask())];

    static IEnumerable<SpriteArt> ButtonStates(string name, int w, int h) =>
    [
        new(name + "_Normal", () => Button(w, h, ArtPalette.Action, 0), Slice12),
        new(name + "_Pressed", () => Button(w, h, ArtPalette.Shade(ArtPalette.Action, 0.75f), 2), Slice12),
        new(name + "_Disabled", () => Button(w, h, ArtPalette.Muted, 0), Slice12),
    ];

    static Canvas Frame(Color rim)
    {
        var c = new Canvas(100, 100);
        c.RoundRectOutline(0, 0, 100, 100, 12, 8, ArtPalette.Ink);
        c.RoundRectOutline(1, 1, 98, 98, 11, 6, rim);
        return c.RoundRectOutline(3, 3, 94, 94, 9, 1.5f, Color.Lerp(rim, Color.White, 0.6f));
    }

    static Canvas Star(Color fill) => new Canvas(32, 32).Star(16, 17, 15, 6.5f, 5, ArtPalette.Ink).Star(16, 17, 12.5f, 5.2f, 5, fill).Star(14, 14, 5, 2, 5, Color.White.WithAlpha(0.5f));

    /// <summary>A round dot in its colour, rimmed in paper, with a highlight.</summary>
    public static Canvas Dot(Color fill, int size) =>
        new Canvas(size, size).Circle(size / 2f, size / 2f, size / 2f - 1, ArtPalette.Paper).Circle(size / 2f, size / 2f, size / 2f - 3, fill)
            .Circle(size * 0.4f, size * 0.38f, size * 0.12f, Color.White.WithAlpha(0.55f));

    /// <summary>A round plate of the board's colour, rimmed in ink and gold, for a number that is a name and not a count.</summary>
    static Canvas Plate(int size) =>
        new Canvas(size, size).Circle(size / 2f, size / 2f, size / 2f - 1, ArtPalette.Ink).Circle(size / 2f, size / 2f, size / 2f - 2, ArtPalette.Gold)
            .Circle(size / 2f, size / 2f, size / 2f - 4, ArtPalette.Board);

    static Canvas Tag(string text, Color fill)
    {
        var w = PixelFont.Width(text) * 2 + 12;
        return new Canvas(w, 20).RoundRect(0, 0, w, 20, 6, ArtPalette.Ink).RoundRect(1, 1, w - 2, 18, 5, fill).Caption(text, w / 2f, 10, 2, ArtPalette.Paper);
    }

    /// <summary>A small tag with words in the game's font, as the screens write them.</summary>
    public static Canvas Label(string text, Color fill)
    {
        const int size = 15, h = 22;
        var w = Canvas.WordsWidth(text, size) + 14;
        return new Canvas(w, h).RoundRect(0, 0, w, h, 6, ArtPalette.Ink).RoundRect(1, 1, w - 2, h - 2, 5, fill).Words(text, w / 2f, h / 2f, size, ArtPalette.Paper);
    }

    /// <summary>A screen title in the game's font on a gold-trimmed plate.</summary>
    public static Canvas Heading(string text)
    {
        const int size = 30, h = 46;
        var w = Canvas.WordsWidth(text, size) + 28;
        return new Canvas(w, h).RoundRect(0, 0, w, h, 8, ArtPalette.Gold).RoundRect(2, 2, w - 4, h - 4, 7, ArtPalette.Board).Words(text, w / 2f, h / 2f, size, ArtPalette.Paper);
    }

    /// <summary>A rank digit: the pixel glyph, outlined so it reads on any badge.</summary>
    static Canvas Digit(int digit, int scale, Color fill)
    {
        var text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int w = PixelFont.Width(text) * scale + 4, h = PixelFont.Height * scale + 4;
        return new Canvas(w, h).Caption(text, w / 2f + 1, h / 2f + 1, scale, ArtPalette.Ink).Caption(text, w / 2f, h / 2f, scale, fill);
    }

    /// <summary>A play mode's picture on the play-mode hub and its greyed look, which the hub shows while the mode is closed.</summary>
    public static IEnumerable<SpriteArt> HubPicture(string picture, Shapes.Emblem emblem, Color colour) =>
    [
        new SpriteArt(picture, () => Emblem(emblem, colour, 128)),
        new SpriteArt(picture + "_g", () => Emblem(emblem, ArtPalette.Muted, 128)),
    ];

    /// <summary>An emblem alone, filling a square of the size.</summary>
    public static Canvas Emblem(Shapes.Emblem emblem, Color fill, int size)
    {
        var c = new Canvas(size, size);
        emblem(c, 0, 0, size, fill);
        return c;
    }

    /// <summary>A guild's mark: its emblem on a dark disc in a ring of its own colour, gold-rimmed.</summary>
    static Canvas GuildMark(Shapes.Emblem emblem, Color fill)
    {
        var c = new Canvas(96, 96).Circle(48, 48, 47, ArtPalette.Ink).Circle(48, 48, 44, ArtPalette.Shade(fill, 0.5f)).Circle(48, 48, 36, ArtPalette.Board);
        emblem(c, 20, 20, 56, fill);
        return c.Ring(48, 48, 45, 3, ArtPalette.Gold);
    }

    /// <summary>A band of rounded peaks, tiling sideways: a landscape's far or near layer.</summary>
    public static Canvas Ridge(int w, int h, Color fill, int peaks)
    {
        var c = new Canvas(w, h);
        var points = new List<Vector2> { new(0, h) };
        for (var i = 0; i <= peaks * 2; i++) points.Add(new Vector2(w * i / (peaks * 2f), i % 2 == 0 ? h * 0.6f : h * 0.1f + i * 3 % 11));
        points.Add(new Vector2(w, h));
        return c.Polygon(points, fill);
    }

    /// <summary>A small round badge: the emblem on a dark disc, gold-rimmed.</summary>
    public static Canvas Badge(Shapes.Emblem emblem, Color fill)
    {
        var c = new Canvas(40, 40).Circle(20, 20, 19, ArtPalette.Ink).Circle(20, 20, 17, ArtPalette.Board);
        emblem(c, 6, 6, 28, fill);
        return c.Ring(20, 20, 18, 2, ArtPalette.Gold);
    }

    static Canvas Slot()
    {
        var c = new Canvas(64, 64).RoundRect(0, 0, 64, 64, 10, ArtPalette.Ink.WithAlpha(0.8f)).RoundRect(3, 3, 58, 58, 8, ArtPalette.BoardLight);
        return c.RoundRectOutline(3, 3, 58, 58, 8, 2, ArtPalette.Muted);
    }

    static Canvas ChipMask()
    {
        var c = new Canvas(64, 64);
        for (var i = -64; i < 64; i += 16) c.Line(i, 64, i + 64, 0, 5, Color.White.WithAlpha(0.35f));
        return c.Polygon([new(40, 0), new(64, 0), new(64, 24)], ArtPalette.Gold);
    }

    static Canvas Button(int w, int h, Color face, int sink)
    {
        var c = new Canvas(w, h).RoundRect(0, sink, w, h - sink, 10, ArtPalette.Ink).RoundRect(2, sink + 2, w - 4, h - sink - 6 + sink, 8, ArtPalette.Shade(face, 0.65f));
        c.RoundRect(2, sink + 2, w - 4, h - sink - 8, 8, face);
        return c.RoundRect(8, sink + 4, w - 16, (h - sink) * 0.3f, 5, Color.White.WithAlpha(0.22f));
    }

    static Canvas CloseButton()
    {
        var c = new Canvas(48, 48).Circle(24, 24, 23, ArtPalette.Ink).Circle(24, 24, 20, ArtPalette.Alert).Ring(24, 24, 20, 2, ArtPalette.Gold);
        Shapes.Cross(c, 8, 8, 32, ArtPalette.Paper);
        return c;
    }

    /// <summary>A square board in its fill, trimmed; sliced, it stretches to any panel.</summary>
    public static Canvas Board(int size, Color fill, Color trim)
    {
        var c = new Canvas(size, size).RoundRect(0, 0, size, size, 14, ArtPalette.Ink).RoundRect(2, 2, size - 4, size - 4, 12, fill);
        c.Paint(4, 4, size - 4, 20, (_, y) => Color.White.WithAlpha(0.08f * (20 - y) / 16f));
        return c.RoundRectOutline(3, 3, size - 6, size - 6, 11, 2, trim);
    }

    /// <summary>A rounded bar in its colour with a light along its top: a name plate, a strip.</summary>
    public static Canvas Bar(int w, int h, Color fill)
    {
        var c = new Canvas(w, h).RoundRect(0, 0, w, h, h / 2f, ArtPalette.Ink).RoundRect(1, 1, w - 2, h - 2, h / 2f - 1, fill);
        return c.RoundRect(3, 2, w - 6, h * 0.3f, h * 0.15f, Color.White.WithAlpha(0.3f));
    }

    static Canvas Tab(Color trim)
    {
        var c = new Canvas(96, 40).RoundRect(0, 0, 96, 48, 12, ArtPalette.Ink).RoundRect(2, 2, 92, 46, 10, ArtPalette.BoardLight);
        return c.RoundRectOutline(2, 2, 92, 46, 10, 2, trim);
    }

    static Canvas Arrow(int quarterTurns)
    {
        var c = new Canvas(40, 40);
        Shapes.Arrow(c, 0, 0, 40, ArtPalette.Gold, quarterTurns);
        return c;
    }

    static Canvas Emote(string mood)
    {
        var c = new Canvas(48, 48).Circle(24, 24, 22, ArtPalette.Ink).Circle(24, 24, 20, new Color(1f, 0.85f, 0.3f));
        var face = mood switch
        {
            "angry" => c.Line(12, 13, 21, 17, 2.5f, ArtPalette.Ink).Line(36, 13, 27, 17, 2.5f, ArtPalette.Ink).Line(16, 34, 32, 34, 3, ArtPalette.Ink),
            "despise" => c.Line(16, 33, 32, 30, 3, ArtPalette.Ink),
            "happy" => c.Ring(24, 26, 10, 3, ArtPalette.Ink).RoundRect(12, 14, 24, 12, 0, new Color(1f, 0.85f, 0.3f)),
            _ => c.Circle(24, 33, 5, ArtPalette.Ink),
        };
        return face.Circle(17, 20, 3, ArtPalette.Ink).Circle(31, 20, 3, ArtPalette.Ink);
    }
}
