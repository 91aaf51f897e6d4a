namespace Orlin.ProjectMirel.Config;

/// <summary>The attributes a combat value is computed from, for a hero template or a monster.</summary>
public sealed class CombatValueBuilder
{
    public int BaseLevel;
    public int MaxLevel;
    public MajorProperty Hp = new();
    public MajorProperty Attack = new();
    public MajorProperty Defense = new();
    public MajorProperty Spirit = new();
    public int Crit;
    public int AntiCrit;
    public int Batter;
    public int AntiBatter;
    public int Miss;
    public int AntiMiss;
    public int Block;
    public int AntiBlock;
    public int Speed;
    public double SkillsCombatValue;

    /// <summary>A major property at the base level, now and at the top level.</summary>
    public sealed class MajorProperty
    {
        public int Base;
        public int Current;
        public int Max;

        public int Value => Current;

        public void SetAllSame(int value) => Base = Current = Max = value;
    }

    /// <summary>Fills the eight ratings and the speed from the values of those properties.</summary>
    public void SetRatings(Func<HeroPropertyType, int> value)
    {
        Crit = value(HeroPropertyType.Crit);
        AntiCrit = value(HeroPropertyType.AntiCrit);
        Batter = value(HeroPropertyType.Batter);
        AntiBatter = value(HeroPropertyType.AntiBatter);
        Miss = value(HeroPropertyType.Miss);
        AntiMiss = value(HeroPropertyType.AntiMiss);
        Block = value(HeroPropertyType.Block);
        AntiBlock = value(HeroPropertyType.AntiBlock);
        Speed = value(HeroPropertyType.Speed);
    }

    public double Build()
    {
        var current = (Hp.Current * 0.5 + Attack.Current + Defense.Current + Spirit.Current / 2.5) / 10;
        var growth = (Grow(Hp) * 0.5 + Grow(Attack) + Grow(Defense) + Grow(Spirit) / 1.5) / 10 * MaxLevel / 20;
        var ratings = Crit + AntiCrit + Batter + AntiBatter + Miss + AntiMiss + Block + AntiBlock + Speed * 2;
        return SkillsCombatValue + (current + growth) * (ratings / 9.0 * 0.0012 + 1);
    }

    double Grow(MajorProperty p) => Utility.GetGrowValue(MaxLevel, p.Base, p.Max, BaseLevel);
}
