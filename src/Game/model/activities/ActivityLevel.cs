/*
 * Wraps one level's configuration row for display: the constructor turns the row's drop icons into
 * holdings once, while the other properties read through to the row each time.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One level of an activity chapter; its id is the chapter's id x 100 + its index.</summary>
public sealed class ActivityLevel
{
    readonly List<ThingHolding> mDropThings = [];

    public ActivityLevel(ActivityDuplicateTemplate row)
    {
        mCfg = row;
        // An icon the factory answers with null is skipped, so DropThings can be shorter than
        // DropIcons.
        foreach (var icon in row.DropIcons ?? [])
            if (ThingsFactory.CreateHoldingForAchivement(icon.Type, icon.Id, 1) is { } holding) mDropThings.Add(holding);
    }

    public ActivityDuplicateTemplate mCfg { get; }

    public IReadOnlyList<ThingHolding> DropThings => mDropThings;

    public int LevelID => mCfg.Id;

    public int Index => mCfg.Index;

    public int OpenLevel => mCfg.OpenLevel;

    public int Difficult => mCfg.Difficult;

    public int FormationID => mCfg.EnemyFormationId;

    public string Desc => mCfg.Des ?? "";
}
