/*
 * Builds battle effects from names and places them for one of the two sides, as steps of a state
 * machine. Act, reached after the delay, finds the fighter it needs, makes the effect, parents it,
 * then places it and flips it where needed. A missing fighter ends the run through GiveUp, and an
 * effect that cannot be made through NotMade, both before anything is exported. PlayEffect,
 * PlayEffectProfession and PlayEffectSide finish by handing the effect to PlayEffect's Export and
 * to EndsWithSkill.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Shows an effect by name after the delay: under the attach fighter (bind) or the battle's effect node, beside the
/// attach fighter with the offset mirrored by the main fighter's side, or at the offset itself without one; effects
/// are drawn for the left side and flipped for it. Writes the effect and the offset used.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class PlayEffect : DelayedBattleAction
{
    public Param<SceneObject> mainHero = new();
    public Param<SceneObject> attachHero = new();
    public Param<string> effectName = "";
    public Param<Vector3> offset = Vector3.Zero;
    public Param<float> delay = 0f;
    public Param<SceneObject> export = new();
    public Param<Vector3> exportOffset = new();
    public bool bind;

    protected override float Delay => delay.Value;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(mainHero)) is not { } main)
        {
            GiveUp("the main fighter");
            return;
        }
        if (BattleActions.MakeEffect(effectName.Value ?? "") is not { } effect)
        {
            BattleActions.NotMade(this, effectName.Value);
            return;
        }
        var left = main.IsLeftSide;
        var attach = BattleActions.Present(attachHero);
        // With bind but no attach fighter, the effect goes under the main fighter. Parenting comes
        // before the local scale and position below, because both are measured against the parent.
        BattleActions.PutUnder(effect, bind ? attach ?? main.Object : BattleActions.EffectNode());
        effect.Transform.LocalScale = Vector3.One;
        var o = offset.Value;
        Vector3 exported;
        if (attach is null)
        {
            // The offset is not mirrored here, so an x of 30 stays 30 for either side; it counts
            // from the main fighter with bind, else from the effect node.
            effect.Transform.LocalPosition = o;
            exported = o;
            if (left) BattleGlobalData.FlipEffect(effect.Transform, false);
        }
        else
        {
            exported = BattleActions.BySide(o, left);
            // Sets the world position, since with bind the parent is the attach fighter itself and
            // a local position would count that fighter's place twice.
            effect.Transform.Position = attach.Transform.LocalPosition + exported;
            if (bind)
            {
                // A bound effect takes on its parent's scale, so the side alone does not tell how
                // it will look; the main fighter's X scale decides instead.
                if (main.Transform.LocalScale.X < 0) BattleGlobalData.FlipEffect(effect.Transform, true);
            }
            else if (left) BattleGlobalData.FlipEffect(effect.Transform, false);
        }
        Export(export, effect);
        // Holds the mirrored offset when there was an attach fighter and the raw one when there
        // was none, so a later step can reuse it without mirroring again.
        if (exportOffset.IsVariable) exportOffset.Value = exported;
        EndsWithSkill(effect);
    }

    /// <summary>An out parameter bound to a variable receives the object; an unset one is left alone.</summary>
    internal static void Export(Param<SceneObject> export, SceneObject effect)
    {
        if (export.IsVariable) export.Value = effect;
    }
}

/// <summary>Shows the normal-attack effect that the fighter's profession and gender choose among eight names; an empty name shows nothing.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlayEffectProfession : DelayedBattleAction
{
    /// <summary>
    /// Chooses profession and gender, and with them the name and bundle; place, mirroring and flip
    /// come from attachHero, which may be another fighter.
    /// </summary>
    public Param<SceneObject> effectHero = new();
    public Param<SceneObject> attachHero = new();
    public Param<Vector3> offset = Vector3.Zero;
    public Param<float> delay = new();
    public Param<string> heavySwordMale = "";
    public Param<string> heavySwordFemale = "";
    public Param<string> lightSwordMale = "";
    public Param<string> lightSwordFemale = "";
    public Param<string> fighterMale = "";
    public Param<string> fighterFemale = "";
    public Param<string> mageMale = "";
    public Param<string> mageFemale = "";
    public Param<SceneObject> export = new();

    protected override float Delay => delay.IsNone ? 0f : delay.Value;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(effectHero))?.heroInfo is not { } info)
        {
            GiveUp("the effect fighter");
            return;
        }
        // Used for the bundle alone: 3 stays 3, while 0 or 5 becomes 1. ByProfession below still
        // gets the unclamped info, and heavySwordMale stands in if it answers null.
        var profession = info.Profession is >= 1 and <= 4 ? info.Profession : 1;
        var name = BattleActions.ByProfession(info, heavySwordMale.Value, heavySwordFemale.Value, lightSwordMale.Value, lightSwordFemale.Value,
            fighterMale.Value, fighterFemale.Value, mageMale.Value, mageFemale.Value) ?? heavySwordMale.Value;
        // An empty name passes the null fallback above untouched and ends here. The test precedes
        // the attach fighter's lookup, so a case with no effect set does not give up over a
        // missing fighter.
        if (string.IsNullOrEmpty(name)) return;
        if (HeroOf(BattleActions.Present(attachHero)) is not { } attach)
        {
            GiveUp("the attach fighter");
            return;
        }
        var effect = BattleActions.Make(name, ConfigTools.GetNormalAttackEffectBundle((MirelProfession)profession));
        if (effect is null)
        {
            BattleActions.NotMade(this, name);
            return;
        }
        BattleActions.PutUnder(effect, BattleActions.EffectNode());
        effect.Transform.LocalPosition = attach.Transform.LocalPosition + BattleActions.BySide(offset.Value, attach.IsLeftSide);
        if (attach.IsLeftSide) BattleGlobalData.FlipEffect(effect.Transform, false);
        PlayEffect.Export(export, effect);
        EndsWithSkill(effect);
    }
}

/// <summary>Shows one effect for a left-side main fighter and another for a right-side one, unflipped, under the effect node.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlayEffectSide : DelayedBattleAction
{
    public Param<SceneObject> mainHero = new();
    public Param<SceneObject> attachHero = new();
    public Param<string> leftEffect = "";
    public Param<string> rightEffect = "";
    public Param<Vector3> offset = Vector3.Zero;
    public Param<float> delay = 0f;
    public Param<SceneObject> export = new();

    protected override float Delay => delay.Value;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(mainHero)) is not { } main)
        {
            GiveUp("the main fighter");
            return;
        }
        // Each side has its own effect, which is why no flip follows; a null name becomes empty,
        // so MakeEffect and NotMade still get a string.
        var name = (main.IsLeftSide ? leftEffect.Value : rightEffect.Value) ?? "";
        if (BattleActions.MakeEffect(name) is not { } effect)
        {
            BattleActions.NotMade(this, name);
            return;
        }
        BattleActions.PutUnder(effect, BattleActions.EffectNode());
        effect.Transform.LocalScale = Vector3.One;
        var attach = BattleActions.Present(attachHero);
        // Mirroring follows the main fighter's side even when the attach fighter stands on the
        // other one; without an attach fighter the offset is taken as it is.
        effect.Transform.LocalPosition = attach is null ? offset.Value : attach.Transform.LocalPosition + BattleActions.BySide(offset.Value, main.IsLeftSide);
        PlayEffect.Export(export, effect);
        EndsWithSkill(effect);
    }
}

/// <summary>Shows the immunity shield on the fighter, only when its buff controller says the fighter is immune.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlayImmuneEffect : DelayedBattleAction
{
    public const string EffectName = "fx_5155010_effect";

    public Param<SceneObject> mainHero = new();
    public Param<SceneObject> attachHero = new();
    public Param<Vector3> offset = Vector3.Zero;
    public Param<float> delay = 0f;
    public Param<SceneObject> export = new();
    public Param<Vector3> exportOffset = new();

    protected override float Delay => delay.Value;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(mainHero)) is not { } main)
        {
            GiveUp("the main fighter");
            return;
        }
        if (BuffController is not { } buff)
        {
            GiveUp("the buff controller");
            return;
        }
        var attach = BattleActions.Present(attachHero);
        // Asks about the attach fighter when there is one, else the main fighter; mirroring and
        // flip below go by the main fighter's side in both cases. No immunity is a normal outcome,
        // so it returns without GiveUp.
        if (!buff.GetIsImmune(attach ?? main.Object)) return;
        if (BattleActions.MakeEffect(EffectName) is not { } effect)
        {
            BattleActions.NotMade(this, EffectName);
            return;
        }
        BattleActions.PutUnder(effect, BattleActions.EffectNode());
        effect.Transform.LocalScale = Vector3.One;
        if (attach is null) effect.Transform.LocalPosition = offset.Value;
        else effect.Transform.Position = attach.Transform.LocalPosition + BattleActions.BySide(offset.Value, main.IsLeftSide);
        if (main.IsLeftSide) BattleGlobalData.FlipEffect(effect.Transform, false);
    }
}
