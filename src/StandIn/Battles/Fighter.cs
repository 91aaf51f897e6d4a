namespace StandIn.Battles;

/// <summary>One fighter during a fight: where it stands, its current attributes and hit points, its skills and buffs.</summary>
sealed class Fighter
{
    /// <summary>Attributes indexed by <see cref="PropertyChangeProto.TypeEnum"/>; index 0 is unused.</summary>
    public readonly int[] Stats = new int[14];
    public readonly List<LiveBuff> Buffs = [];

    public required int Id { get; init; }
    public required bool IsLeft { get; init; }
    public required int Column { get; init; }
    public required int OriginLine { get; init; }
    public required int Profession { get; init; }
    public required bool IsLeader { get; init; }
    public SkillRow? LeaderSkill { get; init; }
    public SkillRow? SupportSkill { get; init; }
    public SkillRow? BattleSkill { get; init; }

    public int Line { get; set; }
    public int Hp { get; set; }
    public int MaxHp { get; set; }
    public bool OnField { get; set; }

    /// <summary>Actions taken in the whole fight; turns lost to a stun do not count.</summary>
    public int Actions { get; set; }

    public bool LeaderSkillCast { get; set; }

    /// <summary>The round in which this fighter last helped the one in front of it with its support skill.</summary>
    public int SupportedInRound { get; set; }

    public bool Alive => Hp > 0;

    public int this[PropertyChangeProto.TypeEnum type]
    {
        get => Stats[(int)type];
        set => Stats[(int)type] = value;
    }
}

/// <summary>A buff on a fighter: its row, the unique id the report names it by, and what it still does.</summary>
sealed class LiveBuff
{
    public required BuffRow Row { get; init; }
    public required int UniqueId { get; init; }

    /// <summary>The fighter's turns it still lasts; 0 for to the end of the fight.</summary>
    public int TurnsLeft { get; set; }

    /// <summary>Hit points it takes at each of the fighter's turns.</summary>
    public int Burn { get; init; }

    /// <summary>Attribute changes it made, taken back when it ends.</summary>
    public List<(PropertyChangeProto.TypeEnum Type, int Amount)> Changes { get; } = [];
}
