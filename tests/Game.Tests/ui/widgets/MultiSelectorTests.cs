/*
 * Drives the multi-selector through a real list, with plain sprite rows standing for the game's
 * own widgets. The constructor wires the callbacks to collections, so a test acts by ClickItem and
 * then reads what was recorded. Selection limits and modes are set before Open, which fills the
 * holdings, enters the screen and lets the list build its rows. The row states come from the
 * callbacks, not from the widgets.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

namespace Game.Tests.UI.Widgets;

using Assert = Xunit.Assert;
using EState = UICommonItem.EState;

/// <summary>The multi-selector over its real two-column list, with rows made by a test owner.</summary>
public sealed class MultiSelectorTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);
    readonly UICommonMultiSelector _selector;
    readonly List<ItemHolding?> _holdings = [];
    /// <summary>
    /// Holds the latest group and the states of its two halves for each row widget, overwritten at
    /// each callback.
    /// </summary>
    readonly Dictionary<SceneObject, (ItemHoldingGroup Group, EState First, EState Second)> _rows = [];
    readonly List<(ItemHolding, bool)> _selects = [];
    readonly List<List<ItemHolding>> _confirms = [];

    public MultiSelectorTests()
    {
        var root = new SceneObject("Selector", _world.Anchor);
        root.AddComponent<Panel>();
        var listObject = new SceneObject("List", root);
        var clip = new SceneObject("Clip", listObject).AddComponent<Panel>();
        clip.Clipping = Clipping.Clip;
        // A view 600 high has room for six rows of 100, and the largest case here needs three, so
        // no row depends on scrolling.
        clip.BaseClipRegion = new Vector4(0, -300, 400, 600);
        clip.AddComponent<ScrollView>();
        var holder = new SceneObject("Holder", clip.Object);
        holder.AddComponent<Table>().Columns = 1;
        var list = listObject.AddComponent<UICommonMultiSelectorList>();
        list.Clipper = clip;
        list.WidgetsHolder = holder;
        _selector = root.AddComponent<UICommonMultiSelector>();
        _selector.List = list;
        _selector.btnConfirm = EventListener.Get(new SceneObject("btnConfirm", root));
        _selector.btnCancelAll = EventListener.Get(new SceneObject("btnCancelAll", root));
        _selector.E_OnGetListFilter = () => _holdings;
        _selector.E_OnCreateWidget = parent =>
        {
            var row = new SceneObject("row", parent);
            var sprite = row.AddComponent<Sprite>();
            sprite.Pivot = Pivot.TopLeft;
            sprite.Width = 400;
            sprite.Height = 100;
            return row;
        };
        _selector.E_OnSetData = (widget, group, first, second) => _rows[widget] = (group, first, second);
        // Keeps the group stored by E_OnSetData, so that callback must have run for the widget
        // first; otherwise the lookup throws.
        _selector.E_OnWidgetStateChanged = (widget, first, second) => _rows[widget] = (_rows[widget].Group, first, second);
        _selector.E_OnSelect = (h, on) => _selects.Add((h, on));
        _selector.E_OnConfirm = _confirms.Add;
    }

    public void Dispose() => _world.Dispose();

    static ItemHolding Holding(int id) => new(null, id, 1);

    /// <summary>
    /// Puts a null before each holding whose id is in nullsAt: count 3 with nullsAt 2 gives 1,
    /// null, 2, 3. With count 0 the loop adds nothing, not even the null.
    /// </summary>
    void Open(int count, bool unload, params int[] nullsAt)
    {
        for (var i = 1; i <= count; i++)
        {
            if (nullsAt.Contains(i)) _holdings.Add(null);
            _holdings.Add(Holding(i));
        }
        _selector.bIncludeUnload = unload;
        _selector.EnterScreen(null, true, false, false);
        _world.Frames(60);
    }

    ItemHolding At(int localId) => _holdings.First(h => h?.LocalID == localId)!;

    /// <summary>
    /// The unload entry and an empty half both come out as a null id, so they print alike as a
    /// blank.
    /// </summary>
    List<(int?, int?)> Rows() => _selector.List!.DataList!.Datas.Select(g => (g.Item1?.LocalID, g.Item2?.LocalID)).ToList();

    [Theory]
    [InlineData(5, true, "(,1) (2,3) (4,5)")]
    [InlineData(4, true, "(,1) (2,3) (4,)")]
    [InlineData(0, true, "(,)")]
    [InlineData(3, false, "(1,2) (3,)")]
    [InlineData(0, false, "")]
    public void Holdings_are_paired_two_to_a_row_behind_the_unload_entry(int count, bool unload, string rows)
    {
        // With count 5 the source is 1, null, 2, 3, 4, 5. The null is dropped and the unload entry
        // takes the first half, which gives (,1) (2,3) (4,5).
        Open(count, unload, nullsAt: 2);
        Assert.Equal(rows, string.Join(" ", Rows().Select(r => $"({r.Item1},{r.Item2})")));
    }

    [Fact]
    public void A_single_pick_in_auto_mode_confirms_at_once_with_the_buttons_hidden()
    {
        _selector.MaxSelectionCount = 1;
        _selector.AutoConfirmMode = true;
        Open(3, false);
        // No confirm button is pressed: the click alone must produce both the select and the
        // confirm callback.
        _selector.ClickItem(At(2));
        Assert.Equal([At(2)], Assert.Single(_confirms));
        Assert.Equal([(At(2), true)], _selects);
        Assert.False(_selector.btnConfirm!.Object.ActiveSelf);
    }

    [Fact]
    public void A_full_selection_turns_the_others_unselectable_and_freeing_a_place_turns_them_back()
    {
        _selector.MaxSelectionCount = 2;
        Open(4, true);
        Assert.Equal((EState.UnloadMode, EState.Idle), (_rows.Values.First().First, _rows.Values.First().Second));
        _selector.ClickItem(At(1));
        Assert.True(_selector.btnConfirm!.Object.ActiveSelf);
        _selector.ClickItem(At(3));
        // The rows are (,1) (2,3) (4,), so the second halves are 1, 3 and an empty one. The empty
        // half carries UnloadMode just as the unload entry does.
        Assert.All(_rows.Values, r => Assert.Equal(r.Group.Item2 is { LocalID: 1 or 3 } ? EState.InSelection : r.Group.Item2 is null ? EState.UnloadMode : EState.CannotSelection, r.Second));

        // Two of two places are taken, so a click on a third holding is ignored. A click on a
        // selected one frees its place, which makes 2 idle again.
        _selector.ClickItem(At(2));
        Assert.Equal([At(1), At(3)], _selector.Selection);
        _selector.ClickItem(At(1));
        Assert.Equal([At(3)], _selector.Selection);
        Assert.Contains(_rows.Values, r => r.Group.Item1?.LocalID == 2 && r.First == EState.Idle);
        Assert.Empty(_confirms);

        var unloads = 0;
        _selector.E_OnUnload = () => unloads++;
        // A null item is the unload entry, and clicking it runs the unload callback.
        _selector.ClickItem(null);
        Assert.Equal(1, unloads);

        _selector.OnCancelAll();
        Assert.Empty(_selector.Selection);
        // Only 3 was still selected, so cancelling reports its deselection last.
        Assert.Equal((At(3), false), _selects[^1]);
        Assert.False(_selector.btnCancelAll!.Object.ActiveSelf);
    }
}
