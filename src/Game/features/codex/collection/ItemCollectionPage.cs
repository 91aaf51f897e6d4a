/*
 * Binds up to 18 data items of a codex page to entry components borrowed from a pool. The owner
 * sets UIPool, gdItems and Dragger, then FillPageUI takes the entries, SetData hands over the list
 * and RefreshPage writes it into them; Clear gives the entries back. Textures are loaded and
 * cleared by separate calls, so a page can keep its entries without keeping their images. The
 * closed subclasses at the end only fix the thing and entry types.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>A page of a codex tab: up to 18 entries in a grid, taken from and returned to the tab's pool.</summary>
public abstract class ItemCollectionPage : Component
{
    public const int Capacity = 18;

    public Grid? gdItems;
    public DragScrollView? Dragger;

    public abstract void FillPageUI();
    public abstract void RefreshPage();
    public abstract void LoadAllTexture();
    public abstract void UnLoadAllTexture();
    public abstract void Clear();
}

/// <summary>The pages' common work over their thing and entry types.</summary>
public abstract class ItemCollectionPage<T, TEntry> : ItemCollectionPage where T : Orlin.ProjectMirel.UI.DataModel.AbstractItem where TEntry : ItemCollectionEntry<T>
{
    public List<TEntry> mItems { get; } = [];
    public UIItemPool<TEntry>? UIPool { get; set; }
    public List<T> mData { get; private set; } = [];

    /// <summary>
    /// Only keeps the reference; the entries go on showing the old data until RefreshPage runs.
    /// </summary>
    public void SetData(List<T> data) => mData = data;

    public override void FillPageUI()
    {
        // Tops the page up rather than refilling it: a page that already holds 18 entries takes
        // none, so calling this again is harmless. Without a pool the loop does not run.
        while (mItems.Count < Capacity && UIPool is not null)
        {
            var entry = UIPool.GetUI();
            entry.Dragger = Dragger;
            if (gdItems is not null)
            {
                entry.Object.SetParent(gdItems.Object, false);
                // The pool makes entries outside the interface, on a layer its camera does not draw.
                entry.Object.SetLayerRecursively(gdItems.Object.Layer);
            }
            entry.Transform.Reset();
            mItems.Add(entry);
        }
        gdItems?.Reposition();
    }

    public override void RefreshPage()
    {
        for (var k = 0; k < mItems.Count; k++)
        {
            // With 5 things, entries 0 to 4 are filled and 5 to 17 emptied, so nothing of a longer
            // previous list stays visible. Things past the last entry are not shown.
            if (k < mData.Count) mItems[k].SetData(mData[k], false);
            else mItems[k].SetEmpty();
        }
        gdItems?.Reposition();
    }

    public override void LoadAllTexture()
    {
        foreach (var entry in mItems) entry.LoadTexture();
    }

    public override void UnLoadAllTexture()
    {
        foreach (var entry in mItems) entry.ClearTexture();
    }

    public override void Clear()
    {
        foreach (var entry in mItems)
        {
            // Emptied before it goes back, so the pool does not receive an entry still bound to
            // this page's data.
            entry.SetEmpty();
            UIPool?.Reuse(entry);
        }
        // The page must forget the entries it returned, since the pool may hand them to another
        // page. mData stays, so FillPageUI and RefreshPage can build the same page again.
        mItems.Clear();
    }
}

public sealed class ItemCollectionPageHero : ItemCollectionPage<Orlin.ProjectMirel.UI.DataModel.HeroConfig, ItemCollectionHero>
{
    public const string TemplateName = "ItemCollectionPageHero";
}

public sealed class ItemCollectionPageGear : ItemCollectionPage<Orlin.ProjectMirel.UI.DataModel.Gear, ItemCollectionGear>
{
    public const string TemplateName = "ItemCollectionPageGear";
}

public sealed class ItemCollectionPageSkill : ItemCollectionPage<Orlin.ProjectMirel.UI.DataModel.Skill, ItemCollectionSkill>
{
    public const string TemplateName = "ItemCollectionPageSkill";
}
