/*
 * Builds the battle HUD's scene tree from code and hands its parts to the components that drive
 * them. BuildHud registers the templates with the current engine host, makes the UIBattle root,
 * then calls a private builder per region and stores what comes back in UIBattle's fields. The
 * template builders work the same way, but are registered as delegates that each return a
 * parentless object. Visuals come from the kit's Face, Fill and Caption helpers, and motion comes
 * from Orlin animators whose curves blend an initial value towards a target. Children are made
 * before the setup calls that rely on them, such as Prepare and Init, so the order inside a
 * builder matters.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Battle.Results;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// The battle HUD's widgets built in code from the art kit's shared sprites: the fixed HUD (top bars, counters, foot,
/// banners) and the "uibattle" templates made as fighters, words and buffs appear. The HUD is laid out for 960 units
/// of width; its side adaptor moves the side widgets out on wider screens.
/// </summary>
public static partial class BattleHudTemplates
{
    /// <summary>
    /// The first half of a template key. Add joins it to the name with a slash, giving for example
    /// "uibattle/CardIntoBattle", so a lookup has to use the same form.
    /// </summary>
    public const string ResourceType = "uibattle";
    public const string FighterAttachments = "FighterAttachments";
    /// <summary>
    /// Taken from the component that uses the template, so the registered key follows if that
    /// component's constant is renamed. HeadBuff below does the same.
    /// </summary>
    public const string WordsAnimator = UIBtWordsPlayer.TemplateName;
    public const string HeadBuff = UIBtTopBuffCtrller.TemplateName;
    public const string CardIntoBattle = "CardIntoBattle";

    /// <summary>
    /// In layout units. Head derives its other sizes from this: the icon is 56, the HP bar 68 wide,
    /// and the bar, HP text and buffs sit 39, 52 and 68 below the centre. Halving it is integer
    /// division, so an odd size would lose half a unit.
    /// </summary>
    const int HeadSize = 64;
    /// <summary>
    /// Distance between the centres of neighbouring heads. The widest part of a head's column is
    /// the HP bar's back at 64 + 4 + 4 = 72, which leaves 12 units between columns.
    /// </summary>
    const float HeadGap = 84;
    /// <summary>Registers the templates the HUD makes as the battle goes, under "uibattle/".</summary>
    public static void Register(Templates templates)
    {
        Add(templates, FighterAttachments, BuildFighterAttachments);
        Add(templates, WordsAnimator, BuildWordsAnimator);
        Add(templates, HeadBuff, BuildHeadBuff);
        Add(templates, CardIntoBattle, BuildCardIntoBattle);
        Add(templates, BattleLootCtrller.TemplateName, BuildLoot);
        Add(templates, UIBtBossModuleCtrller.WarningTemplate, BuildBossWarning);
        Add(templates, UIBtBossModuleCtrller.SpeakTemplate, BuildBossSpeak);
    }

    /// <summary>
    /// Checks for the key before registering, so Register can run again for another HUD on the same
    /// host and the builder registered first stays in force. It passes the builder itself, not a
    /// built object.
    /// </summary>
    static void Add(Templates templates, string name, Func<SceneObject> build)
    {
        if (!templates.Has(ResourceType + "/" + name)) templates.Register(ResourceType + "/" + name, build);
    }

    // ---- the fixed HUD ----

    public static UIBattle BuildHud(SceneObject parent)
    {
        // With no current host the registration is skipped and the HUD is still built.
        if (EngineHost.Current is { } host) Register(host.Templates);
        var root = new SceneObject("UIBattle", parent);
        root.AddComponent<Panel>().Depth = 20;
        var ui = root.AddComponent<UIBattle>();
        ui.AttachmentsRoot = new SceneObject("Attachments", root);
        ui.AttachmentsStory = new SceneObject("AttachmentsStory", root);
        ui.CardIntoBattleRoot = new SceneObject("CardIntoBattle", root);
        ui.WordsPlayer = new SceneObject("Words", root).AddComponent<UIBtWordsPlayer>();
        ui.LootRoot = new SceneObject("Loots", root);

        var top = new SceneObject("Top", root);
        // The start positions of Top and Foot are read from UIBattle, so the component has to
        // exist before these regions are placed, and a change to the positions belongs there.
        top.Transform.LocalPosition = ui.topInitPos;
        top.AddComponent<Panel>().Depth = 30;
        ui.Top = top;
        // The bars hang under side objects so that the adaptor can shift them outwards. The round
        // counter, turn counter and names hang directly under Top and therefore keep to the
        // middle.
        var topLeft = new SceneObject("TopLeftSide", top);
        var topRight = new SceneObject("TopRightSide", top);
        ui.TopLeft = TopBar(topLeft, "TopLeft", left: true);
        ui.TopRight = TopBar(topRight, "TopRight", left: false);
        ui.RoundCounterBg = TitlePlate(top, "RoundCounter", 27, 26, 2, 0, 22);
        ui.RoundCounterLabel = PlateWords(ui.RoundCounterBg, "Label", "1", 18, UiTheme.Gold);
        ui.TurnCounterCtrller = TurnCounter(top);
        ui.NameCtrller = Names(top);

        var foot = new SceneObject("Foot", root);
        foot.Transform.LocalPosition = ui.footInitPos;
        foot.AddComponent<Panel>().Depth = 30;
        ui.Foot = foot;
        var footLeft = new SceneObject("FootLeftSide", foot);
        var footRight = new SceneObject("FootRightSide", foot);
        ui.FootBtns = FootButtons(footRight, ui);
        Prizes(footLeft, ui);

        ui.RoundOpenCtrller = RoundOpen(root);
        ui.SkillDescLabel = SkillDescription(root);
        ui.LoadAnim = LoadAnimation(root);
        ui.KOSplashMask = KOMask(root);
        ui.WinLoseCtrller = WinLose(root);
        ui.BossModule = BossModule(root);
        ui.CutinCtrller = Cutin(root);
        ui.StoryCtrller = StoryPanel(root);
        // UIBattle receives the label, but it is the label's parent that is switched off here.
        // Setting the text alone shows nothing until ReportId is activated.
        var report = new SceneObject("ReportId", root);
        report.Transform.LocalPosition = new Vector3(0, -230, 0);
        ui.reportIdLabel = Caption(new SceneObject("Label", report), "", 14, 40);
        report.SetActive(false);
        ui.ResultCtrller = new SceneObject("ResultCtrller", root).AddComponent<BattleResultCtrller>();

        // Top and foot side objects are listed together so that both rows move out by the same
        // rule. A new side widget should be parented to one of these four objects; parented to the
        // root, it would stay put on wide screens.
        var adaptor = root.AddComponent<UIBattleAdaptor>();
        adaptor.LeftSideObjects = [topLeft, footLeft];
        adaptor.RightSideObjects = [topRight, footRight];
        return ui;
    }

    /// <summary>
    /// Builds both bars with the same code, mirrored through the sign: hero heads centre on x =
    /// -280 or 280, and the team light sits further out at -440 or 440.
    /// </summary>
    static UIBtTopBar TopBar(SceneObject side, string name, bool left)
    {
        var barObject = new SceneObject(name, side);
        var bar = barObject.AddComponent<UIBtTopBar>();
        var heroRoot = new SceneObject("Heros", barObject);
        var sign = left ? -1 : 1;
        heroRoot.Transform.LocalPosition = new Vector3(sign * 280, 0, 0);
        var grid = heroRoot.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        // The negative width on the left makes the row run outwards on both sides. Three cells
        // centred on the hero root lie at -196, -280 and -364 on the left, and at 196, 280 and 364
        // on the right, so the first child is nearest the middle.
        grid.CellWidth = HeadGap * sign;
        grid.CellHeight = 90;
        grid.Pivot = Pivot.Center;
        grid.Enabled = false;
        // Named so that the head ending in 2 is the first bound: the one nearest the middle.
        for (var i = 2; i >= 0; i--) Head(heroRoot, "Head" + i, left);
        bar.heroRoot = heroRoot;
        var team = new SceneObject("Team", barObject);
        team.Transform.LocalPosition = new Vector3(sign * 440, 0, 0);
        // The light's sprite is put on the team object itself and the counter is its child, so the
        // two pulses below, which target the team object, scale the light and its number together.
        Face(team, "Team_Light", 26, 26, 3);
        bar.lightCounter = Caption(new SceneObject("Counter", team), "0", UiTheme.TinySize, 4, color: Color.FromBytes(40, 30, 20));
        // Change and Die are separate children because a commander plays the animators under its
        // own object. With both pulses under one object, a change in the count would also play the
        // death shrink.
        var change = new SceneObject("Change", team);
        bar.lightChangeAnim = change.AddComponent<OrlinAnimatorTotalCommander>();
        Pulse(change, team, 0.3f, 1.25f);
        var die = new SceneObject("Die", team);
        bar.lightDieAnim = die.AddComponent<OrlinAnimatorTotalCommander>();
        Pulse(die, team, 0.5f, 0.6f);
        // Comes after the heads, counter and animators have been created and assigned, so that the
        // bar is prepared with its full set of parts.
        bar.Prepare();
        return bar;
    }

    /// <summary>
    /// Scales the target between its normal size and the peak. The animator can live on a different
    /// object from the one it scales, which lets several pulses act on one target and be started
    /// apart.
    /// </summary>
    static void Pulse(SceneObject animator, SceneObject target, float length, float peak)
    {
        var scale = animator.AddComponent<OrlinScalingAnimator>();
        scale.target = target;
        scale.AnimationLength = length;
        scale.InitialScale = Vector3.One;
        scale.TargetScale = new Vector3(peak, peak, 1);
        scale.StaticScale = Vector3.One;
        // The curve is the blend from normal size to peak. A peak above 1 swells and returns: 1.25
        // goes 1, 1.25, 1. A peak below 1 shrinks and stays: 0.6 over 0.5 seconds reaches 0.6 at
        // 0.25 seconds and holds it to the end.
        foreach (var slot in scale.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, peak < 1 ? 1 : 0));
    }

    /// <summary>
    /// Builds one head slot in two levels. The outer object is the cell the hero grid places, while
    /// the visible parts hang under "Root", so the entrance can move the body without disturbing
    /// the slot's place in the row.
    /// </summary>
    static void Head(SceneObject heroRoot, string name, bool left)
    {
        var o = new SceneObject(name, heroRoot);
        var head = o.AddComponent<UIBtTopHeroCtrller>();
        var body = new SceneObject("Root", o);
        head.Root = body;
        // The entrance plays every animator under its object: it has one of its own beside the head's body, so that
        // the low-HP pulse on the body does not start with it.
        var entrance = new SceneObject("In", o);
        head.inOrlinAnimation = entrance;
        var enter = entrance.AddComponent<OrlinMovementAnimator>();
        enter.target = body;
        enter.AnimationLength = 0.3f;
        // The body drops in from 90 units above its slot. Resting and target positions are both
        // zero, so a reset head sits exactly on its cell.
        enter.InitialPosition = new Vector3(0, 90, 0);
        enter.TargetPosition = Vector3.Zero;
        enter.StaticPosition = Vector3.Zero;
        foreach (var slot in enter.curves) slot.Curve = Curves.Rise;
        head.HeadIcon = new SceneObject("Icon", body).AddComponent<TextureWidget>();
        head.HeadIcon.Size = new Vector2(HeadSize - 8, HeadSize - 8);
        head.HeadIcon.Depth = 2;
        head.HeadFrame = Face(new SceneObject("Frame", body), "HeadFrame_gray", HeadSize, HeadSize, 3, sliced: true);
        var pulse = Face(new SceneObject("Warning", body), "Head_Warning", HeadSize - 8, HeadSize - 8, 4);
        pulse.Alpha = 0;
        var warning = pulse.Object.AddComponent<OrlinWidgetAlphaAnimator>();
        warning.InitAlpha = 0;
        warning.TargetAlpha = 0.55f;
        warning.StaticAlpha = 0;
        // One beat: the head plays it again while its HP stays low, and a healed head stops after the beat.
        warning.AnimationLength = 0.8f;
        // Rises to 0.55 alpha at 0.4 seconds and is back at 0 by 0.8. Starting and ending at zero
        // lets beats follow one another without a jump.
        warning.curves[0].Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        head.WarningAnim = warning;
        var profession = Face(new SceneObject("Profession", body), "Fighter", 22, 22, 5);
        // Mirrored so that the icon sits on the lower corner facing the middle of the screen on
        // both bars. The leader and support badges are not mirrored: they stand side by side along
        // the top, spanning about -31 to 3 and 1 to 31.
        profession.Transform.LocalPosition = new Vector3(left ? 24 : -24, -22, 0);
        head.ProfessionIcon = profession;
        var leader = Face(new SceneObject("Leader", body), "Leader", 34, 14, 6);
        leader.Transform.LocalPosition = new Vector3(-14, 28, 0);
        head.LeaderIcon = leader.Object;
        var support = Face(new SceneObject("Support", body), "Head_Support", 30, 14, 6);
        support.Transform.LocalPosition = new Vector3(16, 28, 0);
        head.SupportIcon = support.Object;
        var cross = Face(new SceneObject("Cross", body), "Head_Cross", 44, 44, 7);
        head.XAnim = cross.Object;
        Pulse(new SceneObject("CrossIn", cross.Object), cross.Object, 0.25f, 1.4f);
        var bar = new SceneObject("HpBar", body);
        // 64 / 2 + 7 puts the bar 39 below the centre. Its back is 9 + 4 = 13 high, so its top
        // edge is at -32.5, just under the frame's lower edge at -32.
        bar.Transform.LocalPosition = new Vector3(0, -(HeadSize / 2 + 7), 0);
        head.hpBar = Bar(bar, HeadSize + 4, 9, "HeadHpBar_Blue", withMiddle: true);
        var hp = bar.AddComponent<UIBtTopHpBarCtrller>();
        hp.progress = head.hpBar;
        hp.hpText = Caption(new SceneObject("HpText", body), "", 11, 6);
        hp.hpText.Transform.LocalPosition = new Vector3(0, -(HeadSize / 2 + 20), 0);
        hp.hpText.Effect = LabelEffect.Outline;
        hp.hpText.EffectColor = Color.Black;
        var buffs = new SceneObject("Buffs", body);
        // x is -32 + 10 = -22, one cell left of the centre. Counted from there, three 22-wide
        // cells fall at -22, 0 and 22, and a fourth buff starts a second line.
        buffs.Transform.LocalPosition = new Vector3(-HeadSize / 2 + 10, -(HeadSize / 2 + 36), 0);
        var grid = buffs.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 22;
        grid.CellHeight = 22;
        grid.MaxPerLine = 3;
        head.buffCtrller = buffs.AddComponent<UIBtTopBuffCtrller>();
        // Init runs once the head's parts are assigned and while the object is still active. The
        // slot is then hidden, so an unused one leaves no empty frame.
        head.Init();
        o.SetActive(false);
    }

    /// <summary>A bar with a dark back and a filled front of the sprite (and a trailing middle in the same sprite).</summary>
    static UIBtBar Bar(SceneObject o, int width, int height, string sprite, bool withMiddle)
    {
        // The back is 4 larger in each direction, which leaves a 2-unit dark rim. Depths 5, 6 and
        // 7 stack back, middle and front, so the trailing middle shows only where the front has
        // already shrunk.
        Face(new SceneObject("Background", o), "Bar_Back", width + 4, height + 4, 5, sliced: true);
        if (withMiddle) Fill(new SceneObject("Middle", o), sprite, width, height, 6);
        var front = Fill(new SceneObject("Foreground", o), sprite, width, height, 7);
        var bar = o.AddComponent<UIBtBar>();
        bar.Foreground = front;
        // Starts full, so a new bar does not appear empty before its first value arrives.
        bar.Value = bar.Max;
        return bar;
    }

    /// <summary>
    /// Builds the two flip digits side by side. They are 26 wide and centred 14 either side of the
    /// middle, which leaves a 2-unit gap between them.
    /// </summary>
    static UIBtTopTurnCtrller TurnCounter(SceneObject top)
    {
        var o = new SceneObject("TurnCounter", top);
        o.Transform.LocalPosition = new Vector3(0, -16, 0);
        var turn = o.AddComponent<UIBtTopTurnCtrller>();
        turn.tenDigitCtrller = Digit(o, "Ten", -14, 1);
        turn.singleDigitCtrller = Digit(o, "Single", 14, 5);
        return turn;
    }

    /// <summary>
    /// Builds one flip digit from four half sprites named by value and half, such as "t5u" and
    /// "t5d". Each half is 18 high and offset by 9, so the two meet at the centre line. The target
    /// pair at depth 3 covers the initial pair at depth 2.
    /// </summary>
    static UIBtTurnOverNumCtrller Digit(SceneObject parent, string name, float x, int shown)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        Face(new SceneObject("init_num_up", o), "t" + shown + "u", 26, 18, 2).Transform.LocalPosition = new Vector3(0, 9, 0);
        Face(new SceneObject("init_num_down", o), "t" + shown + "d", 26, 18, 2).Transform.LocalPosition = new Vector3(0, -9, 0);
        var up = Face(new SceneObject("target_num_up", o), "t" + shown + "u", 26, 18, 3);
        up.Transform.LocalPosition = new Vector3(0, 9, 0);
        Face(new SceneObject("target_num_down", o), "t" + shown + "d", 26, 18, 3).Transform.LocalPosition = new Vector3(0, -9, 0);
        // The new digit's upper half folds down over the old one.
        var flip = up.Object.AddComponent<OrlinScalingAnimator>();
        flip.AnimationLength = 0.25f;
        flip.InitialScale = new Vector3(1, 0, 1);
        flip.TargetScale = Vector3.One;
        flip.StaticScale = Vector3.One;
        foreach (var slot in flip.curves) slot.Curve = Curves.Rise;
        var digit = o.AddComponent<UIBtTurnOverNumCtrller>();
        // The template shows "15": its digits start at the values they show.
        if (shown != 0) digit.SetNum(shown);
        return digit;
    }

    static UIBtPlayerNameCtrller Names(SceneObject top)
    {
        var o = new SceneObject("PlayerName", top);
        o.Transform.LocalPosition = new Vector3(0, -60, 0);
        var names = o.AddComponent<UIBtPlayerNameCtrller>();
        names.leftName = Caption(new SceneObject("Left", o), "", UiTheme.NoteSize, 3);
        names.leftName.Transform.LocalPosition = new Vector3(-120, 0, 0);
        names.rightName = Caption(new SceneObject("Right", o), "", UiTheme.NoteSize, 3);
        names.rightName.Transform.LocalPosition = new Vector3(120, 0, 0);
        o.SetActive(false);
        return names;
    }

    /// <summary>
    /// Lays out the right foot for the 960-wide screen, whose right edge is at x = 480. The speed
    /// button covers 395 to 465 and the skip button 300 to 380. The tips' offsets of -150 and -60
    /// bring both to x = 280, because their groups start at 430 and 340.
    /// </summary>
    static UIBtButtons FootButtons(SceneObject side, UIBattle ui)
    {
        var o = new SceneObject("FootBtns", side);
        var buttons = o.AddComponent<UIBtButtons>();
        var speedGroup = new SceneObject("SpeedGroup", o);
        speedGroup.Transform.LocalPosition = new Vector3(430, 36, 0);
        var fast = FootButton(speedGroup, "FastBtn", "Foot_Fast1", 70, 34);
        // Despite its name, SpeedLabel is the button's face sprite. The lookup relies on
        // FootButton naming that child "Face"; with another name the null-forgiving operator would
        // hide a null that fails right here.
        ui.SpeedLabel = fast.Object.FindChild("Face")!.GetComponent<Sprite>();
        buttons.FastBtn = fast.Object;
        (buttons.fastTipLabel, buttons.fastTipAnim) = Tip(speedGroup, -150);
        var skipGroup = new SceneObject("SkipGroup", o);
        skipGroup.Transform.LocalPosition = new Vector3(340, 36, 0);
        var skip = FootButton(skipGroup, "SkipBtn", "Foot_Skip", 80, 34);
        buttons.SkipBtn = skip.Object;
        var skipBtn = skip.Object.AddComponent<UIBtSkipBtn>();
        skipBtn.bgRoot = skip.Object.FindChild("Face");
        // Ready is a sibling of Face, not its child. The counter's beat and the button's show
        // pulse are played by separate commanders, and keeping the branches apart stops one from
        // starting the other.
        var ready = new SceneObject("Ready", skip.Object);
        Face(ready, "Panel_Inner", 44, 34, 9, sliced: true);
        skipBtn.readyCounter = Caption(new SceneObject("Counter", ready), "", UiTheme.SmallSize, 10, color: UiTheme.Gold);
        skipBtn.countAnim = ready.AddComponent<OrlinAnimatorTotalCommander>();
        Pulse(new SceneObject("Beat", ready), ready, 0.3f, 1.2f);
        skipBtn.readyRoot = ready;
        skipBtn.showAnim = skip.Object.FindChild("Face")!.AddComponent<OrlinAnimatorTotalCommander>();
        Pulse(new SceneObject("Show", skip.Object.FindChild("Face")!), skip.Object.FindChild("Face")!, 0.3f, 1.15f);
        ready.SetActive(false);
        // Only the button is hidden. The skip tip made next belongs to the group, not to the
        // button, so it can appear while the button is still off.
        skip.Object.SetActive(false);
        (buttons.skipTipLabel, buttons.skipTipAnim) = Tip(skipGroup, -60);
        return buttons;
    }

    /// <summary>
    /// The sprite sits on a child called "Face", apart from the collider, so scaling the face
    /// leaves the touch area alone.
    /// </summary>
    static Button FootButton(SceneObject parent, string name, string sprite, int w, int h)
    {
        var o = new SceneObject(name, parent);
        Face(new SceneObject("Face", o), sprite, w, h, 8);
        // Adds 5 units of touch area on each side. The speed and skip areas then span 390 to 470
        // and 295 to 385, 5 units apart; a margin above 15 in total would make them overlap.
        o.AddComponent<BoxCollider>().Size = new Vector2(w + 10, h + 10);
        var button = o.AddComponent<Button>();
        o.AddComponent<BattleUIBtnPressCtrller>();
        return button;
    }

    /// <summary>A tip above a button that rises and fades when a gate is closed; it rests invisible.</summary>
    static (Label, OrlinAnimatorTotalCommander) Tip(SceneObject parent, float x)
    {
        var o = new SceneObject("Tip", parent);
        o.Transform.LocalPosition = new Vector3(x, 50, 0);
        var label = Caption(o, "", UiTheme.NoteSize, 12, color: UiTheme.Gold);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = Color.Black;
        label.Alpha = 0;
        var fade = o.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.InitAlpha = 0;
        fade.TargetAlpha = 1;
        fade.StaticAlpha = 0;
        fade.AnimationLength = 2f;
        // Over 2 seconds the tip is fully shown by 0.2, holds until 1.6 and is gone at 2. It ends
        // at the resting alpha of 0, so nothing has to hide it afterwards.
        fade.curves[0].Curve = Curves.Polyline((0, 0), (0.1f, 1), (0.8f, 1), (1, 0));
        return (label, o.AddComponent<OrlinAnimatorTotalCommander>());
    }

    static void Prizes(SceneObject side, UIBattle ui)
    {
        var group = new SceneObject("PrizeGroup", side);
        group.Transform.LocalPosition = new Vector3(-420, 36, 0);
        ui.PrizeIcon = Face(new SceneObject("PrizeIcon", group), "Battle_Chest", 40, 40, 8);
        ui.PrizeLbl = Caption(new SceneObject("PrizeLbl", group), "X 0", UiTheme.CaptionSize, 9);
        // Anchored at its left edge so that a longer count grows away from the chest. The chest
        // reaches x = 20 and the text starts at 26.
        ui.PrizeLbl.Pivot = Pivot.Left;
        ui.PrizeLbl.Transform.LocalPosition = new Vector3(26, 0, 0);
        ui.PrizeLbl.Effect = LabelEffect.Outline;
        ui.PrizeLbl.EffectColor = Color.Black;
    }

    /// <summary>
    /// The controller sits on the outer object, which stays active, and only the plate below it is
    /// hidden. The banner can therefore switch its own plate on when a round opens.
    /// </summary>
    static UIBtRoundOpenCtrller RoundOpen(SceneObject root)
    {
        var o = new SceneObject("RoundOpen", root);
        o.Transform.LocalPosition = new Vector3(0, 60, 0);
        var banner = o.AddComponent<UIBtRoundOpenCtrller>();
        banner.roundBg = TitlePlate(o, "Anim", 143, 64, 50);
        var anim = banner.roundBg.Object;
        banner.roundAnim = anim;
        banner.roundNumLabel = PlateWords(banner.roundBg, "Number", "1", 44, UiTheme.Gold);
        var number = banner.roundNumLabel.Object;
        banner.roundNumLabel.Effect = LabelEffect.Outline;
        banner.roundNumLabel.EffectColor = Color.Black;
        number.AddComponent<UIBtRoundOpenNumAnimCtrller>();
        // The plate comes in from 2.2 times its size over 0.35 seconds.
        OrlinScalingAnimator.GrowIn(anim, 2.2f, 0.35f, Curves.Rise);
        anim.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns just the label, while the fade sits on the banner above it. A caller that sets the
    /// text also has to play the banner's animator to make it visible.
    /// </summary>
    static Label SkillDescription(SceneObject root)
    {
        var banner = new SceneObject("SkillDesc", root);
        banner.Transform.LocalPosition = new Vector3(0, 170, 0);
        var back = Face(banner, "Panel_Inner", 520, 44, 40, sliced: true);
        var label = Caption(new SceneObject("Label", banner), "", UiTheme.CaptionSize, 41);
        var fade = banner.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.InitAlpha = 0;
        fade.TargetAlpha = 1;
        fade.StaticAlpha = 0;
        fade.AnimationLength = 1.6f;
        fade.curves[0].Curve = Curves.Polyline((0, 0), (0.1f, 1), (0.8f, 1), (1, 0));
        // Back and label both start at zero alpha, matching the fade's resting value, so the empty
        // banner is not seen before its first play. Each play then lasts 1.6 seconds and is fully
        // shown from 0.16 to 1.28.
        back.Alpha = 0;
        label.Alpha = 0;
        return label;
    }

    static SceneObject LoadAnimation(SceneObject root)
    {
        var o = new SceneObject("LoadAnim", root);
        o.Transform.LocalPosition = new Vector3(0, -40, 0);
        var ring = Face(o, "Team_Light", 40, 40, 60);
        var spin = ring.Object.AddComponent<OrlinEulerRotationAnimator>();
        spin.AnimationLength = 1f;
        spin.LoopMode = OrlinAnimator.ELoopMode.LOOP;
        // One full turn per loop. The end angle looks the same as the start, so the restart is not
        // visible.
        spin.TargetRotation_Angle = new Vector3(0, 0, -360);
        foreach (var slot in spin.curves) slot.Curve = Curves.Rise;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Hidden at two levels: the banner object and each of its two words are inactive. Showing a
    /// result takes activating the banner and the word that applies.
    /// </summary>
    static BattleWinLoseCtrller WinLose(SceneObject root)
    {
        var o = new SceneObject("WinLose", root);
        o.Transform.LocalPosition = new Vector3(0, 40, 0);
        var banner = o.AddComponent<BattleWinLoseCtrller>();
        banner.koAnim = Slam(o, "KO", UiTheme.Gold);
        banner.loseAnim = Slam(o, "Lose", Color.FromBytes(150, 160, 190));
        o.SetActive(false);
        return banner;
    }

    /// <summary>A big "K.O." that slams in from three times its size (the clip's third of a second, at its speed of three).</summary>
    static SceneObject Slam(SceneObject parent, string name, Color color)
    {
        var o = new SceneObject(name, parent);
        var label = Caption(new SceneObject("Text", o), "K.O.", 96, 80, color: color);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = Color.Black;
        label.EffectDistance = 3;
        // Dividing by the controller's own clip speed keeps this length in step with it. At a
        // speed of three it gives 0.9 / 3 = 0.3 seconds.
        OrlinScalingAnimator.GrowIn(o, 3, 0.9f / BattleWinLoseCtrller.ClipSpeed, Curves.Rise);
        o.SetActive(false);
        return o;
    }

    static SceneObject KOMask(SceneObject root)
    {
        var o = new SceneObject("KOSplashMask", root);
        // Far wider than the 960-unit layout, reaching 1000 units either side of the centre, so
        // the veil still covers the sides of wider screens.
        var veil = Face(o, "Panel_Inner", 2000, 800, 70, sliced: true);
        veil.Color = new Color(0, 0, 0, 0.35f);
        o.SetActive(false);
        return o;
    }

    // ---- the templates ----

    public static SceneObject BuildFighterAttachments()
    {
        var o = new SceneObject(FighterAttachments);
        var attachment = o.AddComponent<UIBtFighterAttachments>();
        var pads = new SceneObject("NamePads", o);
        // The three bars are built at the same spot and none is hidden here. The attachment is
        // given only their parent, so the child names are what tell the styles apart and must not
        // change on their own.
        foreach (var (style, sprite) in new[] { ("RedFighter", "HeadHpBar_Red"), ("BlueFighter", "HeadHpBar_Blue"), ("GreenFighter", "HeadHpBar_Green") })
            Bar(new SceneObject(style, pads), 70, 8, sprite, withMiddle: false);
        attachment.NamePadRoot = pads;
        var duel = new SceneObject("DuelPad", o);
        var duelPad = duel.AddComponent<UIBtDuelPadCtrller>();
        // The 84 by 24 back holds two 78 by 8 bars. Offset by 5 up and down they span 1 to 9 and
        // -9 to -1, leaving a 2-unit gap between them and a 3-unit rim.
        Face(new SceneObject("Back", duel), "Bar_Back", 84, 24, 5, sliced: true);
        duelPad.SpriteBar = Fill(new SceneObject("Spirit", duel), "Bar_Energy", 78, 8, 6);
        duelPad.SpriteBar.Transform.LocalPosition = new Vector3(0, 5, 0);
        duelPad.HpBar = Fill(new SceneObject("Hp", duel), "HeadHpBar_Blue", 78, 8, 6);
        duelPad.HpBar.Transform.LocalPosition = new Vector3(0, -5, 0);
        attachment.duelPad = duelPad;
        attachment.Bubble = Bubble(o);
        var skill = new SceneObject("SkillName", o);
        var skillName = skill.AddComponent<UIBtAttachSkillNameCtrller>();
        var anim = new SceneObject("Anim", skill);
        // Same as the animator's resting and target position, so the node is already in place
        // before the first play. A play starts it at 10 and lifts it to 40.
        anim.Transform.LocalPosition = new Vector3(0, 40, 0);
        var rise = anim.AddComponent<OrlinMovementAnimator>();
        rise.AnimationLength = 0.4f;
        rise.InitialPosition = new Vector3(0, 10, 0);
        rise.TargetPosition = new Vector3(0, 40, 0);
        rise.StaticPosition = new Vector3(0, 40, 0);
        foreach (var slot in rise.curves) slot.Curve = Curves.Rise;
        skillName.skillNameAnimRoot = anim;
        skillName.skillNameNode = new SceneObject("Node", anim);
        attachment.SkillNameCtrller = skillName;
        return o;
    }

    /// <summary>
    /// The left dialog is shifted 80 to the right and the right dialog 80 to the left, so each
    /// spreads towards the middle from its speaker. At 220 wide, the left one covers -30 to 190.
    /// </summary>
    static BattleChatBubble Bubble(SceneObject parent)
    {
        var o = new SceneObject("Bubble", parent);
        var bubble = o.AddComponent<BattleChatBubble>();
        bubble.emoteSprite = Face(new SceneObject("Emote", o), "em_happy", 40, 40, 20);
        bubble.helpSprite = Face(new SceneObject("Help", o), "em_help", 48, 20, 20).Object;
        bubble.shockSprite = Face(new SceneObject("Shock", o), "em_shock", 30, 20, 20).Object;
        (bubble.dialogLeft, bubble.leftTextLabel, bubble.tapMarkLeft) = Dialog(o, "DialogLeft", 80);
        (bubble.dialogRight, bubble.rightTextLabel, bubble.tapMarkRight) = Dialog(o, "DialogRight", -80);
        return bubble;
    }

    static (SceneObject, Label, SceneObject) Dialog(SceneObject parent, string name, float x)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 20, 0);
        // Wide enough for a hero's win line of a dozen characters on one line.
        Face(o, "Bubble_Dialog", 220, 56, 20, sliced: true);
        var label = Caption(new SceneObject("Text", o), "", UiTheme.TinySize, 21, color: Color.FromBytes(30, 24, 40));
        // Long lines shrink to fit rather than run out of the bubble. The 204 by 44 box leaves 8
        // units at each side and 6 above and below inside the 220 by 56 bubble.
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Width = 204;
        label.Height = 44;
        // Over the bubble's right end, clear of the speaker below it, outlined to read over any background.
        var mark = TapMark(o, "TapMark", new Vector3(96, 42, 0), 20, 5, 22, Color.White);
        // TapMark returns the mark already switched off, so the search must include inactive
        // objects. Without that it could pass over the words and leave them without their outline.
        foreach (var words in mark.GetComponentsInChildren<Label>(includeInactive: true))
        {
            words.Effect = LabelEffect.Outline;
            words.EffectColor = Color.Black;
        }
        return (o, label, mark);
    }

    /// <summary>
    /// Reads "tap to continue".
    /// </summary>
    public const string TapWords = "点击继续";

    /// <summary>
    /// The next-step mark where a line waits for a tap, in the story panel's box and under the story bubbles: the
    /// bobbing arrow with the words that ask for the tap on its left.
    /// </summary>
    static SceneObject TapMark(SceneObject parent, string name, Vector3 at, int size, float drop, int depth, Color words)
    {
        var mark = new SceneObject(name, parent);
        mark.Transform.LocalPosition = at;
        var say = Caption(new SceneObject("Words", mark), TapWords, UiTheme.TinySize, depth, Pivot.Right, words);
        // Right-anchored, so the words end 4 units before the arrow's left edge whatever their
        // length: for size 20 that is x = -14. Dividing by 2f keeps the half unit for odd sizes.
        say.Transform.LocalPosition = new Vector3(-size / 2f - 4, 0, 0);
        var arrow = Face(new SceneObject("Arrow", mark), "Arrow_Down", size, size, depth);
        var bob = mark.AddComponent<OrlinMovementAnimator>();
        // Targets the arrow alone, so the words beside it stand still. The curve goes down and
        // back within one 0.8-second loop, so the restart does not jump.
        bob.target = arrow.Object;
        bob.AnimationLength = 0.8f;
        bob.LoopMode = OrlinAnimator.ELoopMode.LOOP;
        bob.InitialPosition = Vector3.Zero;
        bob.TargetPosition = new Vector3(0, -drop, 0);
        bob.StaticPosition = Vector3.Zero;
        foreach (var slot in bob.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// One row per kind of word: text colour, font size and how far it climbs. A new row also needs
    /// a case in BuildWordsAnimator's switch; otherwise its object is built but no field of the
    /// word points to it.
    /// </summary>
    static readonly (EDmgTextType Type, Color Color, int Size, float Rise)[] WordKinds =
    [
        (EDmgTextType.heal, Color.FromBytes(110, 230, 120), 26, 60),
        (EDmgTextType.crit, Color.FromBytes(255, 150, 40), 34, 70),
        (EDmgTextType.normal, Color.FromBytes(255, 240, 220), 26, 60),
        (EDmgTextType.text_increase, Color.FromBytes(255, 110, 90), 22, 50),
        (EDmgTextType.text_decrease, Color.FromBytes(140, 170, 255), 22, 50),
        (EDmgTextType.text_block, Color.FromBytes(200, 200, 210), 24, 50),
        (EDmgTextType.text_combo, Color.FromBytes(255, 210, 80), 24, 50),
        (EDmgTextType.text_dodge, Color.FromBytes(170, 240, 255), 24, 50),
    ];

    /// <summary>A word: one object per kind, each rising a little away from the middle and fading; the text's look follows the kind shown.</summary>
    static SceneObject BuildWordsAnimator()
    {
        var o = new SceneObject(WordsAnimator);
        var word = o.AddComponent<UIBtWordsAnimator>();
        var list = new SceneObject("AnimList", o);
        word.AnimList = list;
        // One label is shared by the kinds, and their animators all target it. Playing two kinds
        // on the same word at once would make them compete for its position and alpha.
        word.Text = Caption(new SceneObject("Text", o), "", UiTheme.HeadingSize, 30, color: Color.White);
        word.Text.Effect = LabelEffect.Outline;
        word.Text.EffectColor = Color.Black;
        foreach (var (type, color, size, rise) in WordKinds)
        {
            var kind = new SceneObject(type.ToString(), list);
            var move = kind.AddComponent<OrlinMovementAnimator>();
            move.target = word.Text.Object;
            move.AnimationLength = 0.8f;
            move.InitialPosition = Vector3.Zero;
            move.TargetPosition = new Vector3(-18, rise, 0);
            // Covers 70 percent of the way in the first 0.24 seconds and drifts through the rest.
            // A normal hit, which climbs 60, is at 42 by then.
            foreach (var slot in move.curves) slot.Curve = Curves.Polyline((0, 0), (0.3f, 0.7f), (1, 1));
            var fade = kind.AddComponent<OrlinWidgetAlphaAnimator>();
            fade.target = word.Text.Object;
            fade.InitAlpha = 1;
            fade.TargetAlpha = 0;
            fade.AnimationLength = 0.8f;
            // The blend runs from opaque to clear, so a flat zero keeps the word solid until 0.48
            // seconds, and it fades out by 0.8.
            fade.curves[0].Curve = Curves.Polyline((0, 0), (0.6f, 0), (1, 1));
            kind.AddComponent<WordLook>().Set(word.Text, color, size);
            switch (type)
            {
                case EDmgTextType.heal: word.heal = kind; break;
                case EDmgTextType.crit: word.crit = kind; break;
                case EDmgTextType.normal: word.normal = kind; break;
                case EDmgTextType.text_increase: word.text_increase = kind; break;
                case EDmgTextType.text_decrease: word.text_decrease = kind; break;
                case EDmgTextType.text_block: word.text_block = kind; break;
                case EDmgTextType.text_combo: word.text_combo = kind; break;
                case EDmgTextType.text_dodge: word.text_dodge = kind; break;
            }
        }
        return o;
    }

    /// <summary>A loot: the closed chest, the item's icon and a glow, which open with a short pop.</summary>
    static SceneObject BuildLoot()
    {
        var o = new SceneObject(BattleLootCtrller.TemplateName);
        var loot = o.AddComponent<BattleLootCtrller>();
        // The touch area matches the 56-unit glow, 6 units beyond the 44-unit chest on each side.
        // It sits on the loot object itself, next to the button and the controller that the click
        // looks up.
        o.AddComponent<BoxCollider>().Size = new Vector2(56, 56);
        // Each drop is a copy of this template: the tap finds its own chest, not the template's.
        o.AddComponent<Button>().OnClickEvent = b => b.GetComponent<BattleLootCtrller>()?.OnClick();
        loot.Chest = Face(new SceneObject("Chest", o), "Battle_Chest", 44, 44, 20).Object;
        loot.PickEffect = Face(new SceneObject("PickEffect", o), "Team_Light", 56, 56, 19).Object;
        loot.Item = new SceneObject("Item", o);
        Pulse(new SceneObject("Open", o), loot.Chest, 0.3f, 1.3f);
        // Leaves the closed state: the chest is visible, while the item and the glow wait for the
        // opening.
        loot.Item.SetActive(false);
        loot.PickEffect.SetActive(false);
        return o;
    }

    /// <summary>
    /// At 20 units the frame fits the 22-unit cells of the head's buff grid with a 2-unit gap. The
    /// 16-unit icon lies one depth below it, leaving a 2-unit border.
    /// </summary>
    static SceneObject BuildHeadBuff()
    {
        var o = new SceneObject(HeadBuff);
        var buff = o.AddComponent<UIBtTopOneBuff>();
        buff.icon = new SceneObject("Icon", o).AddComponent<TextureWidget>();
        buff.icon.Size = new Vector2(16, 16);
        buff.icon.Depth = 8;
        buff.frame = Face(new SceneObject("Frame", o), "FrameWhite", 20, 20, 9, sliced: true);
        return o;
    }

    /// <summary>
    /// Builds the card with two copies of the rarity frames, under a masked and an unmasked panel,
    /// both inside the part that drops. Moving that one object from 120 to 40 brings both copies
    /// down together.
    /// </summary>
    static SceneObject BuildCardIntoBattle()
    {
        var o = new SceneObject(CardIntoBattle);
        var card = o.AddComponent<UIBtCardIntoBattleCtrller>();
        card.groundPanel = o.AddComponent<Panel>();
        var into = new SceneObject("CardInto", o);
        card.cardIntoRoot = into;
        var drop = into.AddComponent<OrlinMovementAnimator>();
        drop.AnimationLength = 0.3f;
        drop.InitialPosition = new Vector3(0, 120, 0);
        drop.TargetPosition = new Vector3(0, 40, 0);
        drop.StaticPosition = new Vector3(0, 40, 0);
        foreach (var slot in drop.curves) slot.Curve = Curves.Rise;
        var mask = new SceneObject("Mask", into);
        card.maskPanel = mask.AddComponent<Panel>();
        card.maskTran = mask.Transform;
        card.maskRarityNode = RarityFrames(mask);
        var unmask = new SceneObject("Unmask", into);
        card.unmaskPanel = unmask.AddComponent<Panel>();
        card.unmaskTran = unmask.Transform;
        card.unmaskRarityNode = RarityFrames(unmask);
        // The drop plays every animator under its object: the fold, the banner's second phase, has an object of its
        // own beside it, so that the card falls whole and turns only when the fighter's entrance says so. It folds the
        // frames inside the card, whose own scale and tilt the card's rarity and side set.
        var turn = new SceneObject("TurnHero", o);
        card.turnHeroRoot = turn;
        var fold = turn.AddComponent<OrlinScalingAnimator>();
        fold.target = card.unmaskRarityNode;
        fold.AnimationLength = 0.25f;
        fold.InitialScale = Vector3.One;
        // Only the width goes to 0, so the frames close sideways to an edge over a quarter of a
        // second. The target is the unmasked copy, which is why that copy must exist before this
        // animator is set up.
        fold.TargetScale = new Vector3(0, 1, 1);
        foreach (var slot in fold.curves) slot.Curve = Curves.Rise;
        // Under the mask object, so the icon falls with the card but is not squeezed by the fold.
        card.professionNode = Face(new SceneObject("Profession", mask), "Fighter", 28, 28, 5);
        return o;
    }

    /// <summary>One frame per rarity, named by its digit: 1..6 the hero rarities (6 for a monster), 7 a boss.</summary>
    static SceneObject RarityFrames(SceneObject parent)
    {
        var node = new SceneObject("Rarity", parent);
        string[] frames = ["FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed", "FrameBoss"];
        // The position in the array sets the digit, giving "1_FrameWhite" to "7_FrameBoss", so
        // inserting a frame renumbers those after it. The frames share one spot and none is hidden
        // here, so whoever uses the node has to pick the one to show.
        for (var i = 0; i < frames.Length; i++) Face(new SceneObject((i + 1) + "_" + frames[i], node), frames[i], 70, 90, 3, sliced: true);
        return node;
    }

}

/// <summary>The colour and size a kind of word gives the text when its animators start.</summary>
sealed class WordLook : OrlinAnimator
{
    /// <summary>
    /// Null until Set is called; until then the animator runs without touching anything.
    /// </summary>
    Label? _label;
    Color _color;
    int _size;

    /// <summary>
    /// The length is close to zero because nothing is blended: the look only has to be applied as
    /// the word starts.
    /// </summary>
    public WordLook() : base(1) => AnimationLength = 0.01f;

    public void Set(Label label, Color color, int size) => (_label, _color, _size) = (label, color, size);

    protected override void Interpolate(float[] args)
    {
        if (_label is null) return;
        // Keeps the label's current alpha, because the fade of the same word works on this label
        // at the same time. Writing the stored colour whole would undo the fade's value.
        _label.Color = _color with { A = _label.Color.A };
        _label.FontSize = _size;
    }

    /// <summary>
    /// Does nothing on purpose of the shared label: the colour and size stay as last applied until
    /// another kind of word plays and sets its own.
    /// </summary>
    public override void ResetToStaticState() { }
}
