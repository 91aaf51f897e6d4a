/*
 * Turns hits, heals and duels into what the player sees on a fighter: the HP on its HUD
 * attachment, floating words, a timed name pad and a red flash. SetAttachment should run after the
 * fighter has its record, since the HP is read from there. Without an attachment the words and HP
 * changes are dropped, while the flash and the bar timer still run. ShowHpBar only starts the
 * timer; the class's late update counts it and hides the pad. The record's own HP is read here but
 * not changed.
 */
using Color = Engine.Color;
using Orlin.ProjectMirel.Battle.Hud;

namespace Orlin.ProjectMirel.Battle.Fighters;

/// <summary>What a hit, a heal or a property change does to the fighter's HUD attachment, and the hurt flash.</summary>
public sealed partial class BattleHeroCtrller
{
    /// <summary>
    /// Its alpha of 1 matters too: UpdateSkeletonColor passes the alpha on to SetAlpha, so the tint
    /// is drawn at full opacity.
    /// </summary>
    static readonly Color HurtRed = new(0.78f, 0, 0, 1);

    /// <summary>
    /// Maximum and current HP both start from the record's Hp, so the bar opens full; with no
    /// record yet both are 0.
    /// </summary>
    public void SetAttachment(UIBtFighterAttachments a)
    {
        Attachment = a;
        a.NamePadLocalOffset = BattleGlobalData.BloodBarOffset;
        a.WordsLocalOffset = BattleGlobalData.WordsOffset;
        a.BubbleLocalOffset = BattleGlobalData.ChatBubbuleOffset;
        var hp = heroInfo?.Hp ?? 0;
        a.Info.Name = "";
        a.Info.MaxHP = hp;
        a.Info.HP = hp;
    }

    public void DestroyAttachments()
    {
        if (Attachment is not null) BattleGlobalData.DestroyMirelObject(Attachment.Object);
        Attachment = null;
        DestroyBoneEffects();
    }

    public void ShowNamePad(bool show) => Attachment?.ShowNamePad(show);

    /// <summary>
    /// Setting the timer back to 0 on each call means that hits in quick succession keep the pad up
    /// until the show time has passed since the last one.
    /// </summary>
    public void ShowHpBar()
    {
        hpBarTimer = 0;
        hpBarShowing = true;
        ShowNamePad(true);
    }

    /// <summary>
    /// A text missing from the configuration shows its id instead of nothing.
    /// </summary>
    static string Text(string id) => ConfigTools.GetText(id) ?? id;

    void Words(string text, EDmgTextType kind) => Attachment?.PlayWords(text, kind);

    void Hurt(int value)
    {
        if (Attachment is not null) Attachment.Info.hp -= value;
        ShowHeroHurtRed();
        ShowHpBar();
    }

    /// <summary>One hit's result on this fighter, or on the attacker when the hit was blocked; the crit's effect when it shows one.</summary>
    public SceneObject? ShowHarmInfo(HarmInfoProto info, int targetShowValue)
    {
        // The attacker's side of a hit. A hit of a fighter on itself fails the second test and is
        // handled below as a target.
        if (info.SourceFighterId == FighterId && info.TargetFighterId != FighterId)
        {
            // The attacker shows something only when its hit landed and was blocked; then it takes
            // BlockHarmValue itself.
            if (!info.IsHit || !info.IsBlock) return null;
            Hurt(info.BlockHarmValue);
            Words(info.BlockHarmValue.ToString(System.Globalization.CultureInfo.InvariantCulture), EDmgTextType.normal);
            return null;
        }
        if (info.TargetFighterId != FighterId)
        {
            DebugLog.LogError("Unknow what to show!", Category);
            return null;
        }
        if (!info.IsHit)
        {
            Words(Text(BattleGlobalData.TextId_Dodge), EDmgTextType.text_dodge);
            return null;
        }
        // The bar loses targetShowValue in every case, but a blocked hit prints HarmValue: with 30
        // and 24 the bar drops by 30 and the number reads 24.
        Hurt(targetShowValue);
        var number = targetShowValue;
        if (info.IsBlock)
        {
            number = info.HarmValue;
            Words(Text(BattleGlobalData.TextId_Block), EDmgTextType.text_block);
        }
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A blocked crit shows both the block word and the crit number, because the block branch
        // does not return.
        if (info.IsCrit)
        {
            Words(Text(BattleGlobalData.TextId_Crit) + digits, EDmgTextType.crit);
            return PlayCommonEffect(HeroCommonEffectType.Crit, false);
        }
        Words(digits, EDmgTextType.normal);
        return null;
    }

    /// <summary>
    /// Unlike Hurt, this lowers the bar without the red flash.
    /// </summary>
    public void ShowHarm(int value)
    {
        if (Attachment is not null) Attachment.Info.hp -= value;
        ShowHpBar();
        Words(value.ToString(System.Globalization.CultureInfo.InvariantCulture), EDmgTextType.normal);
    }

    public void ShowHeal(int value)
    {
        // Zero and negative heals are ignored, so neither "+0" nor the bar appears.
        if (value < 1) return;
        if (Attachment is not null) Attachment.Info.hp += value;
        Words("+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), EDmgTextType.heal);
        ShowHpBar();
    }

    /// <summary>The combo word and its streak on the fighter; the streak is returned, for the skill to end.</summary>
    public SceneObject? ShowCombo()
    {
        Words(Text(BattleGlobalData.TextId_Batter), EDmgTextType.text_combo);
        return PlayCommonEffect(HeroCommonEffectType.Zhuiji, true);
    }

    public void ShowKezhiText(HarmInfoProto.AgainstType type)
    {
        // Types other than Anti and Weak show no word.
        switch (type)
        {
            case HarmInfoProto.AgainstType.Anti: Words(Text(BattleGlobalData.TextId_Kezhi), EDmgTextType.text_increase); break;
            case HarmInfoProto.AgainstType.Weak: Words(Text(BattleGlobalData.TextId_Beike), EDmgTextType.text_decrease); break;
        }
    }

    /// <summary>The duel pad from the fighter's spirit; its end calls back with the fighter and whether the duel kills it.</summary>
    public void StartDuel(int spiritChange, int hpChange, Action<int, bool>? onOver)
    {
        // Decided from the record before the pad starts: with Hp 100 a change of -100 gives true,
        // and -99 gives false. Without a record it is false.
        var die = heroInfo is not null && heroInfo.Hp + hpChange <= 0;
        void Over() => DelegateX.InvokeSafely(onOver, FighterId, die);
        // With no pad to play, the callback comes at once, so the caller's sequence still goes on.
        if (Attachment is null) Over();
        else Attachment.StartDuel(heroInfo?.Spirit ?? 0, spiritChange, hpChange, Over);
    }

    public void SetHpFull() => Attachment?.SetHpFull();

    public void HideAttachment() => Attachment?.HideAll();

    /// <summary>
    /// -1 means there is no attachment; otherwise the fraction is cut off, so 12.9 gives 12.
    /// </summary>
    public int GetHeroHp() => Attachment is null ? -1 : (int)Attachment.Info.hp;

    public void Speak(string text) => Attachment?.Speak(text);

    public void Speak(BattleEmoteType emote) => Attachment?.Speak(emote);

    public void SpeakWin() => Speak(ConfigTools.GetDialogText(HeroId, BattleDialogTextType.Win));

    /// <summary>Five times brighter in dark red for 0.08 s, back to normal over the next 0.3 s; a new hurt restarts it.</summary>
    public void ShowHeroHurtRed()
    {
        // Earlier tweens must go first, or their remaining steps would keep writing colours over
        // the new flash.
        BattleGlobalData.DestroyTweenScript(Object);
        // Equal start and end values make this a hold; the fade is delayed by the same 0.08 s, so
        // it begins as the hold ends.
        Object.ValueTo(5f, 5f, 0.08f, UpdateSkeletonColor);
        Object.ValueTo(5f, 1f, 0.3f, UpdateSkeletonColor, Ease.CircOut, delay: 0.08f);
        Object.ValueTo(HurtRed, HurtRed, 0.08f, UpdateSkeletonColor);
        Object.ValueTo(HurtRed, Color.White, 0.3f, UpdateSkeletonColor, Ease.CircOut, delay: 0.08f);
    }
}
