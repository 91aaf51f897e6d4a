namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// A fighter's HP as the HUD shows it, shared by its attachment, its head in the top bar and its duel pad. The fields
/// are written as the report's hits are shown; the properties keep HP within its range.
/// </summary>
public sealed class UIBtFighterInfo
{
    public const float FallbackMaxHP = 300f;

    public string name = "Fighter";
    public float hp = 100f;
    public float maxHP = 100f;
    public int FighterId;
    public int HeroId;
    public int HeroRarity;
    public MirelProfession Profession;

    public UIBtFighterInfo() { }

    public UIBtFighterInfo(string name, float hp, float maxHP)
    {
        Name = name;
        MaxHP = maxHP;
        HP = hp;
    }

    public string Name
    {
        get => name;
        set => name = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float HP
    {
        get => hp;
        set => hp = Math.Clamp(value, 0, Math.Max(0, maxHP));
    }

    public float MaxHP
    {
        get => maxHP;
        set
        {
            if (value <= 0)
            {
                DebugLog.LogError("Max HP cannot be negative or zero: " + value, "Battle");
                value = FallbackMaxHP;
            }
            maxHP = value;
        }
    }

    public float HPPercentage => hp / (maxHP + 0.001f);
}
