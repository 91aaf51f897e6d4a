using Engine;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Skills;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Game.Tests.Features.Tutorial;

/// <summary>
/// The card, gear and skill lessons followed as a new player follows them, against the stand-in: each ends on its
/// screen saying what to choose, and its picker, pressed through the pointer, chooses, also after another picker of
/// the session has chosen.
/// </summary>
public sealed class StrengthenLessonTests
{
    const int BlueSword = 20000302, OneStarWhite = 510901;

    static UICommonMultiSelector? Picker() => IntentStack.Peek() is MultiSelectorIntents picker ? picker.Panel<UICommonMultiSelector>() : null;

    static bool PickerUp<T>() where T : MultiSelectorIntents => IntentStack.Peek() is T && Picker() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0;

    static void Home(LessonSession lesson) =>
        Assert.True(lesson.PressUntil(() => ScriptInput.Find("主页"), MainSceneIntents.IsUp), lesson.Session.RecentTraffic);

    static PlayerAllInfoProtoView Stored(LessonSession lesson) => new(lesson.Session.Server.Players.Find("guest")!.Player!);

    sealed record PlayerAllInfoProtoView(Orlin.ProjectMirel.Protocol.PlayerAllInfoProto Player)
    {
        public int Gold => Player.PropertyBaseInfo!.Gold;

        public int GearLevel(int index) => Player.BagInfo!.Equipment!.Items.Single(g => g.Index == index).Level;

        public int SkillId(int index) => Player.BagInfo!.Skill!.Items.Single(s => s.Index == index).Id;
    }

    [Fact]
    public void After_each_strengthening_lesson_the_screen_says_what_to_choose_and_its_picker_chooses_under_the_pointer()
    {
        using var lesson = new LessonSession(0b1111111, level: 5);
        var traffic = () => lesson.Session.RecentTraffic;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), traffic());

        // The card lesson ends on the card screen with no hero, its board asking for one instead of showing "Lv."
        // alone, and its finger on the hero's place, whose press opens the hero picker.
        GuidedPathTests.Play(lesson, 8, 1, "btnEnchance", "btnCardEnchance");
        var card = (IntentStack.Peek() as CardStrengthenIntent)!.Panel<UICardStrengthen>()!.levelupUI!;
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_9_1"), traffic());
        Assert.Equal((true, false), (card.ExpCtrller!.Choice!.Word!.Object.ActiveInHierarchy, card.ExpCtrller.Choice.Rows!.ActiveInHierarchy));
        Assert.Equal(ModelConfig.Tr("choose_levelup_card"), card.ExpCtrller.Choice.Word.Text);
        GuidedPathTests.Play(lesson, 9, 2, "LevelupUI/Head");
        // The player picks a hero there first: the pickers that come after it must still choose.
        Assert.True(lesson.Until(PickerUp<CardLevelupMainSelectorIntents>), traffic());
        Assert.True(lesson.PressUntil(() => Picker()!.Object.GetComponentsInChildren<UICommonCardItem>().First(c => c.hero is not null).btnClick!.Object,
            () => CardStrengthenIntent.LevelupHero() is not null), traffic());
        Assert.False(card.ExpCtrller.Choice.Word.Object.ActiveInHierarchy);
        Home(lesson);

        // The gear lesson: its picker lists each gear by name, and a press on a gear's picture chooses it.
        GuidedPathTests.Play(lesson, 10, 1, "btnEnchance", "btnEquipEnchance");
        GuidedPathTests.Play(lesson, 11, 2);
        var gearScreen = (IntentStack.Peek() as GearStrengthenIntents)!.Panel<UIGearStrengthen>()!;
        var gearData = gearScreen.gearLevelupUI!.DataCtrller!;
        Assert.Equal((GearLvupCtrller.NoGearText, false), (gearData.Choice!.Word!.Text, gearData.Choice.Rows!.ActiveInHierarchy));
        Assert.True(lesson.PressUntil(() => gearScreen.gearLevelupUI.HeadCtrller!.Object, PickerUp<GearStrengthSelectorIntents>), traffic());
        var gearCells = Picker()!.Object.GetComponentsInChildren<UICommonGearItem>().Where(c => c.Data is GearHolding).ToList();
        Assert.NotEmpty(gearCells);
        Assert.All(gearCells, c => Assert.EndsWith(((GearHolding)c.Data!).Gear!.Name, c.GearPortrait!.TargetName!.Text));
        var sword = gearCells.Single(c => c.Data!.ThingItem!.ID == BlueSword);
        var swordIndex = sword.Data!.LocalID;
        Assert.True(lesson.PressUntil(() => sword.GearPortrait!.Object, () => IntentStack.Peek() is GearStrengthenIntents && gearScreen.GearLocalId == swordIndex), traffic());

        // Strengthened once: the stand-in keeps the level and the gold it took, and the screen shows the next step.
        var goldBefore = Stored(lesson).Gold;
        Assert.True(lesson.PressUntil(() => gearScreen.gearLevelupUI.LvupBtn!.Object, () => Stored(lesson).GearLevel(swordIndex) == 2), traffic());
        Assert.True(lesson.Until(() => Me.Ins.PlayerInfo.Gold == Stored(lesson).Gold && gearData.BeforeLvLabel!.Text == "2"), traffic());
        Assert.True(Stored(lesson).Gold < goldBefore, $"the strengthening took no gold: {goldBefore} to {Stored(lesson).Gold}");
        Home(lesson);

        // The skill lesson: the picker shows each skill's name and stars, and a press on a row chooses it.
        GuidedPathTests.Play(lesson, 12, 1, "btnEnchance", "btnSkillUpgrader");
        GuidedPathTests.Play(lesson, 13, 2);
        var upgrader = (IntentStack.Peek() as LuggageSkillUpgradeIntents)!.Panel<UILgSkillUpgrader>()!;
        Assert.Equal(ModelConfig.Tr(UILgSkillUpgrader.NoTargetKey), upgrader.Choice!.Word!.Text);
        Assert.True(lesson.PressUntil(() => upgrader.btnEmptySlot!.Object, PickerUp<SkillUpgraderSelectorIntent>), traffic());
        var skillCells = Picker()!.Object.GetComponentsInChildren<UICommonSkillItem>().Where(c => c.Holding is SkillHolding).ToList();
        Assert.NotEmpty(skillCells);
        Assert.All(skillCells, c =>
        {
            var skill = ((SkillHolding)c.Holding!).Skill!;
            Assert.EndsWith(skill.Name, c.ItemPortrait!.TargetName!.Text);
            Assert.Equal((true, skill.Star), (c.ItemPortrait.imgStars!.Object.ActiveInHierarchy, c.ItemPortrait.imgStars.Star));
        });
        var white = skillCells.First(c => c.Holding!.ThingItem!.ID == OneStarWhite);
        var (skillIndex, next) = (white.Holding!.LocalID, ((SkillHolding)white.Holding).Skill!.NextGrade!.ID);
        Assert.True(lesson.PressUntil(() => white.btnClick!.Object, () => IntentStack.Peek() is LuggageSkillUpgradeIntents && upgrader.target?.LocalID == skillIndex), traffic());
        Assert.False(upgrader.Choice.Word.Object.ActiveInHierarchy);

        // Raised a star for gold alone: the stand-in holds the next grade in its place.
        goldBefore = Stored(lesson).Gold;
        Assert.True(lesson.PressUntil(() => upgrader.btnUpgrade!.Object, () => Stored(lesson).SkillId(skillIndex) == next), traffic());
        Assert.True(Stored(lesson).Gold < goldBefore, $"the upgrade took no gold: {goldBefore} to {Stored(lesson).Gold}");
    }
}
