namespace StandIn.Battles;

/// <summary>What a finished report tells about its fighters, read back from its actions.</summary>
public static class ReportFacts
{
    /// <summary>Fighter ids that fell during the battle: by a blow, a rebound, a buff's change or a lost duel.</summary>
    public static HashSet<int> Fallen(BattleReportProto report)
    {
        var fallen = new HashSet<int>();
        void Harm(HarmInfoProto? harm)
        {
            if (harm == null) return;
            if (harm.IsTargetDead) fallen.Add(harm.TargetFighterId);
            if (harm.IsSourceDead) fallen.Add(harm.SourceFighterId);
        }
        void Changes(IEnumerable<PropertyChangeProto> changes)
        {
            foreach (var change in changes) if (change.IsDead) fallen.Add(change.TargetFighterId);
        }
        foreach (var action in report.Rounds.SelectMany(r => r.Actions))
        {
            switch (action.DecodeData())
            {
                case NormalAttackProto attack:
                    Harm(attack.Harm);
                    break;
                case SkillEffectProto skill:
                    skill.Harms.ForEach(Harm);
                    Changes(skill.BuffAdds.SelectMany(b => b.DirectActionEffects).SelectMany(e => e.Propertys));
                    break;
                case BuffActionEffectProto effect:
                    Changes(effect.Propertys);
                    break;
                case FinalCompetitionProto duel:
                    foreach (var item in duel.Items.Where(i => i.HpRemain <= 0)) fallen.Add(item.FighterId);
                    break;
            }
        }
        return fallen;
    }

    /// <summary>How many fighters of a side fell; the right side's ids follow the left side's cells.</summary>
    public static int FallenOf(BattleReportProto report, bool left)
    {
        int leftSize = report.LeftFormation!.Column * 3;
        return Fallen(report).Count(id => id < leftSize == left);
    }
}
