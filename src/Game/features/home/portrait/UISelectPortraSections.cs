/*
 * Lays out portrait heads in rows of five and forwards their clicks as hero ids. Prepare asks the
 * subclass for its heroes through LoadList, creates and places one item per hero, then has
 * SetHeights supply the margins that Height adds to the rows. Clear undoes this and empties both
 * lists. The chooser stacks the sections by Height, so it has to read that after Prepare.
 */
namespace Orlin.ProjectMirel.Features.Home.Portrait;

/// <summary>A section of the portrait chooser: a heading and a grid of heads, five to a row.</summary>
public abstract class UISelectPortraSectionBase : Component
{
    public const int Columns = 5, CellWidth = 138, CellHeight = 126, RowGap = 14, Top = 56;

    public SceneObject? ItemAnchorPoint;
    public Action<int>? E_OnItemClicked;
    public List<HeroConfig> HeroList { get; } = [];
    public List<UIPortraItem> PortraList { get; } = [];
    public int HeaderHeight;
    public int EnderHeight;

    protected abstract void LoadList();

    protected virtual void ClearList() => HeroList.Clear();

    protected abstract void SetHeights();

    /// <summary>The heads' local position: a short single row is centred.</summary>
    public static Vector2 CellPosition(int i, int n)
    {
        // A row of fewer than five moves right by half the unused width: for n = 2 that is 3 * 138
        // / 2 = 207, so the heads stand at x = 263 and 401.
        var start = n >= Columns ? Top : Top + (Columns - n) * CellWidth / 2;
        // Head 7 of 12 is in column 2 of row 1, so it stands at x = 56 + 276 = 332 and y = -126 -
        // 56 = -182.
        return new Vector2(start + i % Columns * CellWidth, -(i / Columns) * CellHeight - Top);
    }

    public virtual int Height
    {
        get
        {
            var n = HeroList.Count;
            // A partly filled row counts as a whole one, so 7 heroes make 2 rows.
            var rows = n / Columns + (n % Columns != 0 ? 1 : 0);
            // The last row has no gap under it: 2 rows give 2 * 126 - 14 = 238, and Own's margins
            // of 60 and 20 bring it to 318.
            return (rows > 0 ? rows * CellHeight - RowGap : 0) + HeaderHeight + EnderHeight;
        }
    }

    /// <summary>
    /// Run Clear before preparing again: the items are appended to PortraList, and Own's LoadList
    /// appends to HeroList.
    /// </summary>
    public void Prepare()
    {
        LoadList();
        for (var i = 0; i < HeroList.Count; i++)
        {
            var item = UILoader.Load<UIPortraItem>("UIPortraItem", "uimainscene", ItemAnchorPoint);
            // A head that fails to load leaves its cell empty; the others keep their places
            // because positions follow the hero's index.
            if (item is null) continue;
            var at = CellPosition(i, HeroList.Count);
            item.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            PortraList.Add(item);
            item.E_PortraClicked = id => DelegateX.InvokeSafely(E_OnItemClicked, id);
            item.Prepare();
            // E_OnItemClicked is read at the click, so the chooser can set it after Prepare has
            // returned.
            item.E_PortraClicked = id => DelegateX.InvokeSafely(E_OnItemClicked, id);
            item.SetData(HeroList[i]);
            item.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        SetHeights();
    }

    public void Clear()
    {
        E_OnItemClicked = null;
        foreach (var item in PortraList)
        {
            item.E_PortraClicked = null;
            if (item.FG_Image is not null) item.FG_Image.MainTexture = null;
            item.Dispose();
            EngineObject.Destroy(item.Object);
        }
        PortraList.Clear();
        ClearList();
    }
}

/// <summary>The heroes the player has collected, rarest first, then by id; a few story heroes never show.</summary>
public sealed class UISelectPortraSectionOwn : UISelectPortraSectionBase
{
    static Me Me => Me.Ins;

    /// <summary>
    /// Both ends of the range are excluded as well.
    /// </summary>
    static bool Excluded(int id) => id is >= 1004 and <= 1015;

    protected override void LoadList()
    {
        var records = Me.dictRecords;
        HeroList.AddRange(HeroConfig.Heroes
            .Where(h => !Excluded(h.ID) && records.IsItemUnlocked(IllustDictRecords.RecordType.Mireler, h.ID))
            .OrderByDescending(h => h.Rarity).ThenBy(h => h.ID));
    }

    protected override void SetHeights()
    {
        HeaderHeight = 60;
        EnderHeight = 20;
    }
}

/// <summary>A second list of portraits that nothing fills in this version: it hides itself while empty.</summary>
public sealed class UISelectPortraSectionOther : UISelectPortraSectionBase
{
    protected override void LoadList() => Object.SetActive(HeroList.Count > 0);

    protected override void SetHeights()
    {
        HeaderHeight = 56;
        EnderHeight = 20;
    }

    /// <summary>
    /// Without this an empty section would still take up its margins, 56 + 20 = 76.
    /// </summary>
    public override int Height => HeroList.Count == 0 ? 0 : base.Height;
}
