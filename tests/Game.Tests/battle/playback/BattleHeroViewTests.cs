/*
 * Puts one fighter on each side of a small battle and checks how its view answers events, scale
 * changes and hits. The constructor holds a report, starts the world without its loader and loads
 * both fighters by hand, so no round plays on its own. Tests then call the view directly and run
 * frames where the result shows only on an update.
 */
using System.Numerics;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using static Game.Tests.Battle.Playback.Reports;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;

namespace Game.Tests.Battle.Playback;

/// <summary>A fighter's view: delayed state-machine events, boss scale, the weak idle and what a hit shows.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleHeroViewTests : IDisposable
{
    readonly BattleWorld _world = new();
    /// <summary>
    /// Fighter 0, on the left side.
    /// </summary>
    readonly BattleHeroCtrller _left;
    /// <summary>
    /// Fighter 3, the first one of the right side.
    /// </summary>
    readonly BattleHeroCtrller _right;

    public BattleHeroViewTests()
    {
        var report = _world.Hold(Report(Side(1, Me, Hero(0, 140101)), Side(1, Me + 1, Hero(0, 140301, owner: Me + 1)), true, Round(Over(true))));
        _world.Start(withLoader: false);
        _world.Manager.InitBattleReport(report);
        _world.Manager.LoadHero(report.GetFighterInfo(0)!, HeroFightType.Fight);
        _world.Manager.LoadHero(report.GetFighterInfo(3)!, HeroFightType.Fight);
        _left = _world.Manager.FindBattleHeroObjectByFighterId(0)!.GetComponent<BattleHeroCtrller>()!;
        _right = _world.Manager.FindBattleHeroObjectByFighterId(3)!.GetComponent<BattleHeroCtrller>()!;
        _world.Frames(2);
    }

    public void Dispose() => _world.Dispose();

    string? StateOf(BattleHeroCtrller view) => view.heroFsm!.ActiveStateName;

    [Fact]
    public void A_second_delayed_event_replaces_the_first_and_is_sent_after_its_own_delay()
    {
        // A delay of 0 is sent within the call, with no frame needed.
        _left.FsmEvent("ToSkillHoldState", 0);
        Assert.Equal("SkillHoldState", StateOf(_left));
        _left.FsmEvent("ToIdleState", 0.8f);
        _world.Frames(10);
        _left.FsmEvent("ToWinState", 0.5f);
        var asked = Engine.Time.TimeSinceStart;
        Assert.True(_world.Until(() => StateOf(_left) != "SkillHoldState", 200));
        Assert.Equal("WinState", StateOf(_left));
        // The delay counts from the second request; the extra 0.05 s allows for the frame it falls
        // in.
        Assert.InRange(Engine.Time.TimeSinceStart - asked, 0.5, 0.5 + 0.05);
        // Gives the replaced ToIdleState time to show itself if it were still waiting.
        _world.Frames(60);
        Assert.Equal("WinState", StateOf(_left));
    }

    [Fact]
    public void Boss_and_normal_scales_keep_the_side_s_facing_and_a_lost_blow_up_is_restored()
    {
        // The left side faces by a negative X. The size is 1.1 normally and 1.5 for a boss, and
        // only the size may change.
        Assert.Equal(new Vector3(-1.1f, 1.1f, 1), _left.Transform.LocalScale);
        _left.SetHeroBossType(true);
        Assert.Equal(new Vector3(-1.5f, 1.5f, 1), _left.Transform.LocalScale);
        _right.SetHeroBossType(true);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), _right.Transform.LocalScale);

        _right.BlowUpLikeBKB();
        _world.Frames(20);
        Assert.True(_right.isBlowup);
        // A hit during the blow-up must bring back the boss size of 1.5, not the normal 1.1.
        _right.ShowHeroHurtRed();
        _world.Frames(2);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), _right.Transform.LocalScale);
    }

    /// <summary>
    /// Exactly a quarter, 250 of 1000, already counts as weak; 251 does not.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(251, false)]
    public void A_fighter_below_a_quarter_of_its_hp_idles_weak(int hp, bool weak)
    {
        _left.Attachment!.Info.MaxHP = 1000;
        _left.Attachment.Info.hp = hp;
        _world.Frames(1);
        Assert.Equal(weak, _left.anim_idleB!.Enabled);
        Assert.Equal(!weak, _left.anim_idleA!.Enabled);
    }

    [Fact]
    public void A_blocked_crit_shows_the_block_then_the_crit_with_the_whole_harm_while_the_bar_drops_by_the_shown_part()
    {
        var before = _right.GetHeroHp();
        // The harm is 120 in all, of which 40 is shown now: the crit's word reads 120, but the bar
        // drops by 40.
        _right.ShowHarmInfo(Harm(0, 3, 120, crit: true, block: true), 40);

        Assert.Equal([EDmgTextType.text_block, EDmgTextType.crit], _right.Attachment!.Words.Select(w => w.Kind));
        Assert.EndsWith("120", _right.Attachment.Words[1].Text, StringComparison.Ordinal);
        Assert.Equal(before - 40, _right.GetHeroHp());
        Assert.True(_right.Attachment.NamePadShown);
        _world.Frames(1);
        Assert.Equal(5f, _right.Brightness);

        // A harm that did not hit shows no word, not even for its block, and a heal of 0 adds none
        // either.
        _left.ShowHarmInfo(Harm(0, 3, 120, hit: false, block: true), 40);
        Assert.Empty(_left.Attachment!.Words);
        _right.ShowHeal(0);
        Assert.Equal(2, _right.Attachment.Words.Count);

        // Long enough for the name pad to hide and the hit's flash to fall from 5 back to 1.
        _world.Frames(150);
        Assert.False(_right.Attachment.NamePadShown);
        Assert.Equal(1f, _right.Brightness);
    }
}
