/*
 * Shows a BattleArray in card slots and carries drags back into it. Assigning Array prepares the
 * screen and runs set, which detaches the old formation, trims and maps the new one, fills, places
 * and binds the slots, and subscribes to the formation's events last. A drop on a slot goes
 * through PutIntoSlot, which changes the formation before the draggers change places; a drop on a
 * fall-back area goes through FallBack, which empties the cell. The mapper converts between slot
 * indexes and rows and columns, except for index Total, the substitute, which has no cell.
 */
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Orlin.ProjectMirel.Features.Formation.Slots;

/// <summary>
/// One formation as a grid of card slots, rearranged by drag and drop. Drags write straight into the shown
/// formation; storing it is the host screen's business. The editor, the confirmation screen and the formation view
/// share it, told apart by <see cref="circumstance"/>.
/// </summary>
public sealed class UIAeSlots : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string AcColumnSlot = "AcColumnSlot";
    public const string BackGround = UIAeSlot.BackGround;
    const int DragDepthLift = 1000;
    const float FallBackFadeSeconds = 0.5f;
    static readonly Logger logger = new("UI");

    /// <summary>
    /// Read while set runs and again on each drop or selection, so it has to be assigned before
    /// Array, as do the direction flags and IsReadonly.
    /// </summary>
    public ArrayCircumstance circumstance { get; set; } = ArrayCircumstance.ArrayConfirm;
    public float GridWidth { get; set; } = 128;
    public float GridHeight { get; set; } = 120;
    public Vector3 TradeSelectorOffset { get; set; } = new(0, 25, 0);
    /// <summary>The index of the substitute slot, after the grid's nine.</summary>
    public int Total { get; set; } = 9;
    /// <summary>
    /// Asked before a card leaves the formation: false sends the card back to its slot, and null
    /// skips the question.
    /// </summary>
    public Func<Hero, bool>? GetOffTester { get; set; }
    public event Action<UIAeCardDragger, int>? OnFallBack;
    public event Action<Hero>? OnClickCard;
    public event Action<UIAeCardDragger>? OnAnyCardBeingDragged;
    public event Action<UIAeCardDragger>? OnAnyCardDropped;
    /// <summary>
    /// The position in this list is the slot index used by the mapper, findSlot and the draggers'
    /// drop callbacks, so reordering it would break all three. Fill appends copies when a formation
    /// needs more slots.
    /// </summary>
    public List<UIAeSlot> Slots { get; set; } = [];
    public BoxCollider[] FallBackSlots { get; set; } = [];
    /// <summary>
    /// Rebuilt by set for each non-null formation, once its empty columns are gone. It survives
    /// Clear, so a null array is what tells that nothing is shown.
    /// </summary>
    public ArrayMatrixIndexMapper? mapper { get; private set; }
    public bool IsReadonly { get; set; }
    public bool IsLeftToRight { get; set; } = true;
    public bool IsTopToBottom { get; set; } = true;
    public Transform? AlignmentPoint { get; set; }
    public UILeaderSkillSingleLine? SingleLine { get; set; }
    public UILeaderSkillMultiLines? MultiLines { get; set; }
    public bool PVERedRarity { get; set; }
    /// <summary>
    /// One-based cell numbers counted down each column, so row 1 of column 2 is 1 + 2 * 3 + 1 = 8.
    /// </summary>
    public int[]? BossPositions { get; set; }
    /// <summary>
    /// Also switches the locking on: without it the last column is filled like the others, whatever
    /// its lock level.
    /// </summary>
    public UILockedColumnDisplayer? LockedColumn { get; set; }
    BattleArray? array;

    public BattleArray? Array
    {
        get => array;
        set
        {
            // Callers of set skip this step, which is how DoClearData empties the grid without
            // preparing it again.
            Prepare();
            set(value);
        }
    }

    /// <summary>The slot that shows the selected card, or null.</summary>
    public UIAeSlot? SelectedSlot => Slots.FirstOrDefault(s => s.TradeSelector is { } t && t.Object.ActiveSelf);

    public void set(BattleArray? formation)
    {
        // Runs even when the same formation is set again, so its handlers are never subscribed
        // twice.
        Clear();
        array = formation;
        if (formation is null) return;
        // Goes from the last column down, so a removal does not shift the columns still to be
        // checked. Columns 0 to 2 stay even when empty. The mapper below depends on the column
        // count this leaves.
        for (var c = formation.ColumnCount - 1; c >= 3; c--)
            if (formation.IsColumnEmpty(c)) formation.RemoveColumnAt(c);
        mapper = new ArrayMatrixIndexMapper(BattleArray.RowCount, formation.ColumnCount, IsLeftToRight, IsTopToBottom);
        var available = formation.IsThirdColumnAvailable(out var lockLevel);
        LockedColumn?.Set(!available, available ? -1 : lockLevel);
        for (var column = 0; column < formation.ColumnCount; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
            {
                var target = mapper.RowColumnToArrayIndex(row, column);
                var last = column == formation.ColumnCount - 1 && LockedColumn is not null;
                // A locked last column is emptied in the formation itself, not just on screen. The
                // handlers are not attached yet, so this write does not reach them.
                if (last && !available) formation[row, column] = null;
                Fill(target, formation[row, column], !last || available);
                NumberVacancy(target, row + column * 3);
            }
        // Must follow the loop above: binding gives each dragger the colliders of all slots,
        // including the copies Fill has just added.
        stretchArrayLayout();
        if (circumstance == ArrayCircumstance.ArrayEditor)
        {
            indicateVacancyStatus(formation, 0, 0, null);
            // Reads the formation a frame later, so if the grid has been cleared by then
            // SelectDefault finds no array and does nothing.
            Defer.Frames(1, () => SelectDefault(UIArrayEditor.DefaultHero));
        }
        else if (!IsLeftToRight && Total < Slots.Count) PrepareSlot(Slots[Total], puppet: true);
        foreach (var slot in Slots) slot.IsCheer = slot.Card?.isFromSupporters == true;
        // Passes each record as the new captain with no former one, which draws its badge through
        // the same path as a later change. The slots must hold their cards by now, since the
        // lookup goes by card.
        foreach (var record in PVERedRarity ? formation.PVEPuppetLeaders : formation.Captains) handleLeaderChanged(formation, null, record);
        handleLeaderSkillDescs(formation, 0, 0, null);
        handleSupportIconChanged(formation, 0, 0, null);
        formation.OnLeaderChanged += handleLeaderChanged;
        formation.OnArrayChanged += handleLeaderSkillDescs;
        formation.OnArrayChanged += handleSupportIconChanged;
        formation.OnArrayChanged += indicateVacancyStatus;
    }

    /// <summary>
    /// Detaches from the formation before emptying the slots, so nothing it raises afterwards can
    /// draw on this grid. Clearing the cards here leaves the formation's cells as they are.
    /// </summary>
    void Clear()
    {
        if (array is not null)
        {
            array.OnLeaderChanged -= handleLeaderChanged;
            array.OnArrayChanged -= handleLeaderSkillDescs;
            array.OnArrayChanged -= handleSupportIconChanged;
            array.OnArrayChanged -= indicateVacancyStatus;
        }
        array = null;
        foreach (var slot in Slots) slot.Card = null;
        SingleLine?.Clear();
        MultiLines?.Clear();
    }

    /// <summary>Puts a card into one slot and writes it into that slot's cell.</summary>
    public void Set(int index, Hero? card)
    {
        // An index outside the list is ignored. With no formation shown, the slot still takes the
        // card but nothing is stored.
        if (index < 0 || index >= Slots.Count) return;
        Slots[index].Card = card;
        if (array is null || mapper is null) return;
        mapper.ArrayIndexToRowColumn(index, out var row, out var column);
        array[row, column] = card;
    }

    /// <summary>
    /// Matches the dragger object itself, so after a swap it gives the slot the dragger has moved
    /// to; -1 for null or an unknown dragger.
    /// </summary>
    public int findSlot(UIAeCardDragger? dragger) => dragger is null ? -1 : Slots.FindIndex(s => s.Dragger == dragger);

    /// <summary>
    /// In the local player's formation the card must also belong to that player, so another owner's
    /// hero with the same LocalID is passed over. In other formations the ID alone decides.
    /// </summary>
    public int findSlot(BattleArray? formation, int localId)
    {
        var mine = formation?.Owner == Me;
        return Slots.FindIndex(s => s.Card is { } card && card.LocalID == localId && (!mine || card.Owner == Me));
    }

    /// <summary>The add control of a slot puts its pick into that slot's server cell.</summary>
    void NumberVacancy(int target, int serverSlot)
    {
        // The number counts down the columns and ignores mirroring: row 1, column 2 gives 1 + 2 *
        // 3 = 7, whichever slot the mapper chose to show it. Slots without an add control are
        // skipped.
        if (Slots[target].Vacancy?.GetComponent<UIAeIncreaser>() is { } add) add.SlotIndex = serverSlot;
    }

    /// <summary>
    /// Shows one cell. An empty slot loses its dragger's collider, so there is nothing to grab, but
    /// keeps its slot collider and can receive a drop; an unavailable one loses both.
    /// </summary>
    void Fill(int target, Hero? card, bool available)
    {
        while (target >= Slots.Count) CopyLastSlot();
        var slot = Slots[target];
        if (PVERedRarity)
        {
            slot.PVERedRarity = true;
            // Looks the hero up in array, so set has to store the formation before filling. Row 0,
            // column 1 becomes 0 + 3 + 1 = 4, which is then sought in BossPositions.
            slot.IsPVEBoss = BossPositions is { } bosses && card is not null && array!.FindHero(card, out var r, out var c) && bosses.Contains(r + c * 3 + 1);
        }
        else slot.PVERedRarity = slot.IsPVEBoss = false;
        if (available && card is not null)
        {
            slot.Card = card;
            return;
        }
        slot.Card = null;
        slot.Dragger?.DisableCollider();
        if (!available) slot.DisableSlotCollider();
    }

    /// <summary>
    /// Clones the last slot, so the list must hold at least one. The zero position is temporary, as
    /// stretchArrayLayout places the copy; the tenth slot is named Slot9.
    /// </summary>
    void CopyLastSlot()
    {
        var last = Slots[^1];
        var copy = last.Object.Clone();
        copy.Name = "Slot" + Slots.Count;
        copy.Transform.SetParent(last.Object.Parent?.Transform, false);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        Slots.Add(copy.GetComponent<UIAeSlot>()!);
    }

    void stretchArrayLayout()
    {
        if (array is null || mapper is null) return;
        var origin = AlignmentPoint?.LocalPosition ?? Vector3.Zero;
        for (var column = 0; column < array.ColumnCount; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
            {
                var slot = Slots[mapper.RowColumnToArrayIndex(row, column)];
                // Columns run right, or left when mirrored, and rows run down from the alignment
                // point. At the default sizes, row 1 of column 2 sits at (256, -120), or at (-256,
                // -120) when mirrored.
                slot.Transform.LocalPosition = origin + new Vector3(column * (IsLeftToRight ? GridWidth : -GridWidth), -row * GridHeight, 0);
                PrepareSlot(slot, puppet: false);
            }
    }

    /// <summary>
    /// Connects a slot's dragger and shows the slot without effects. A read-only grid still reports
    /// taps but has no drop targets; the substitute slot is bound for dragging even then.
    /// </summary>
    void PrepareSlot(UIAeSlot slot, bool puppet)
    {
        slot.Prepare();
        if (slot.Dragger is { } dragger)
        {
            dragger.OnClicked = item => OnCardTapped((UIAeCardDragger)item, puppet);
            if (!IsReadonly || puppet) Bind(dragger);
            else
            {
                dragger.Slots = [];
                dragger.FallBackSlots = [];
            }
        }
        slot.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    void OnCardTapped(UIAeCardDragger dragger, bool puppet)
    {
        // With no subscriber to OnClickCard a tap does nothing at all, not even select.
        if (OnClickCard is null || dragger.Card is not { } card) return;
        OnClickCard(card);
        if (!puppet && !IsReadonly) Select(dragger.ParentSlot);
    }

    /// <summary>
    /// The callbacks receive a position in the target arrays. Slots is built here in the same order
    /// as the grid's own list, so that position doubles as a slot index.
    /// </summary>
    void Bind(UIAeCardDragger dragger)
    {
        dragger.OnPressed = Pressed;
        dragger.OnReleased = Released;
        // Shakes the card that would be displaced; hovering over the dragger's own slot leaves it
        // still.
        dragger.OnEnterSlot = (_, i) => { if (Slots[i].Dragger != dragger) Slots[i].Dragger?.Shake(); };
        dragger.OnLeaveSlot = (_, i) => Slots[i].Dragger?.StopShake();
        dragger.OnPutIntoSlot = (item, i) => PutIntoSlot((UIAeCardDragger)item, i);
        dragger.OnEnterFallBackSlot = (item, _) => ((UIAeCardDragger)item).Shake();
        dragger.OnLeaveFallBackSlot = (item, _) => ((UIAeCardDragger)item).StopShake();
        dragger.OnFallBack = (item, k) => FallBack((UIAeCardDragger)item, k);
        dragger.OnInvalidDrag = item => InvalidDrag((UIAeCardDragger)item);
        dragger.FallBackSlots = [.. FallBackSlots];
        dragger.Slots = [.. Slots.Select(s => s.SlotCollider!)];
    }

    void Unbind(UIAeCardDragger dragger)
    {
        dragger.OnPressed = dragger.OnReleased = dragger.OnInvalidDrag = null;
        dragger.OnEnterSlot = dragger.OnLeaveSlot = dragger.OnPutIntoSlot = dragger.OnEnterFallBackSlot = dragger.OnLeaveFallBackSlot = dragger.OnFallBack = null;
    }

    void Pressed(OrlinUIDragItem item)
    {
        var dragger = (UIAeCardDragger)item;
        ShiftDepths(dragger, DragDepthLift);
        if (dragger.Card is not null) OnAnyCardBeingDragged?.Invoke(dragger);
    }

    void Released(OrlinUIDragItem item)
    {
        var dragger = (UIAeCardDragger)item;
        // The depth comes down one frame after release, so the card still draws above its
        // neighbours in the release frame. OnAnyCardDropped does not wait for it.
        Defer.Frames(1, () =>
        {
            if (!dragger.IsDestroyed) ShiftDepths(dragger, -DragDepthLift);
        });
        if (dragger.Card is not null) OnAnyCardDropped?.Invoke(dragger);
    }

    /// <summary>
    /// Includes inactive widgets, so one that is hidden at the press and shown before the release
    /// is still shifted both ways and ends at its old depth.
    /// </summary>
    static void ShiftDepths(UIAeCardDragger dragger, int by)
    {
        foreach (var widget in dragger.Object.GetComponentsInChildren<global::Widgets.Widget>(includeInactive: true)) widget.Depth += by;
    }

    /// <summary>
    /// Decides what a drop means: the dragger's own slot sends it back, the substitute slot goes to
    /// PuppetSwap, and anything else swaps two cells. The target cell may be empty, which makes the
    /// swap a plain move.
    /// </summary>
    void PutIntoSlot(UIAeCardDragger dragger, int another)
    {
        var from = findSlot(dragger);
        if (from < 0 || another < 0 || another >= Slots.Count) return;
        if (another == from)
        {
            ReturnMove(dragger);
            return;
        }
        if (from == Total || another == Total)
        {
            PuppetSwap(from, another);
            return;
        }
        if (array is null || mapper is null) return;
        mapper.ArrayIndexToRowColumn(from, out var arow, out var acol);
        mapper.ArrayIndexToRowColumn(another, out var brow, out var bcol);
        array.Swap(arow, acol, brow, bcol);
        if (circumstance == ArrayCircumstance.ArrayConfirm) ConfirmExchange(from, another);
        else if (circumstance == ArrayCircumstance.ArrayEditor) EditorExchange(from, another);
    }

    void ConfirmExchange(int from, int another)
    {
        var (a, b) = (Slots[from], Slots[another]);
        // The shake has to stop before the swap, because afterwards b holds the dragged card and
        // the shaking one belongs to a.
        b.Dragger?.StopShake();
        a.SwapDragger(b);
        a.Dragger?.ResetPos(null, true);
        b.Dragger?.ResetPos(null, true);
    }

    void EditorExchange(int from, int another)
    {
        var (a, b) = (Slots[from], Slots[another]);
        b.Dragger?.StopShake();
        // Both values are read before the swap changes them. A selected card moved to an empty
        // slot takes the selection along; if it trades places with another card, the selection
        // stays on slot a, which now shows that other card.
        var wasSelected = a == SelectedSlot;
        var anotherCard = b.Card;
        a.SwapDragger(b);
        if (wasSelected && anotherCard is null) Select(b);
        // Comes after Select, since ReturnMove raises the card of whichever slot is selected now.
        // That slot also reports its new card and updates its replace control.
        foreach (var slot in new[] { a, b })
        {
            if (slot.Dragger is { } d) ReturnMove(d);
            if (slot != SelectedSlot) continue;
            if (slot.Card is { } card) OnClickCard?.Invoke(card);
            if (slot.TradeSelector is { } selector) selector.Card = slot.Card;
        }
    }

    void PuppetSwap(int from, int another)
    {
        // One of the two indexes is Total, and the other is the grid slot: with Total 9, a drag
        // from 9 to 4 gives 4.
        var gridIndex = from == Total ? another : from;
        if (array is null || mapper is null || gridIndex >= Total) return;
        mapper.ArrayIndexToRowColumn(gridIndex, out var row, out var column);
        // Must run before ConfirmExchange, which puts a different card into the substitute slot.
        // The result is kept in the session below as the substitute.
        var former = array.SwapOutPuppet(row, column, Slots[Total].Card);
        ConfirmExchange(from, another);
        // The cheer mark belongs to the slot, so it follows the lent hero to its new slot.
        foreach (var slot in new[] { Slots[gridIndex], Slots[Total] }) slot.IsCheer = slot.Card?.isFromSupporters == true;
        ClientSession.Current.Part<ConfirmedFormation>().substituteCard = former;
    }

    void FallBack(UIAeCardDragger dragger, int k)
    {
        if (dragger.Card is not { } card || array is null) return;
        if (GetOffTester is { } tester && !tester(card))
        {
            InvalidDrag(dragger);
            return;
        }
        if (!array.FindHero(card, out var row, out var column)) return;
        // The formation's owner must keep at least one own card; a lent hero has another owner and
        // may leave regardless of the count.
        if (card.Owner == array.Owner && array.MyCardCount == 1)
        {
            logger.Info("Cannot get off the last card");
            InvalidDrag(dragger);
            return;
        }
        // The cell empties at once and OnFallBack is raised without waiting, while the slot keeps
        // its card until the half-second fade ends. The alpha then returns to 1 so the dragger is
        // visible when it gets its next card.
        array[row, column] = null;
        StartRoutine(Effects.Alpha(dragger.Object, 1, 0, FallBackFadeSeconds, () =>
        {
            if (dragger.IsDestroyed) return;
            dragger.Card = null;
            dragger.StopShake();
            dragger.ResetPos(null, false);
            UIUtil.SetAlpha(dragger.Object, 1);
        }));
        OnFallBack?.Invoke(dragger, k);
    }

    void InvalidDrag(UIAeCardDragger dragger)
    {
        dragger.StopShake();
        ReturnMove(dragger);
    }

    /// <summary>
    /// In the editor the selected slot's card goes back to its raised place, not to the slot's
    /// centre. Circumstances without a case leave the card where it is.
    /// </summary>
    void ReturnMove(UIAeCardDragger dragger)
    {
        switch (circumstance)
        {
            case ArrayCircumstance.ArrayEditor:
                var raised = dragger.ParentSlot is { } slot && slot == SelectedSlot;
                dragger.ResetPosUsingOffset(raised ? TradeSelectorOffset : Vector3.Zero, null, true);
                break;
            case ArrayCircumstance.ArrayConfirm:
                dragger.ResetPos(null, true);
                break;
        }
    }

    /// <summary>Raises the slot's card to the replace control's place; every other slot's card goes back down.</summary>
    public void Select(UIAeSlot? selected)
    {
        if (selected is null || circumstance == ArrayCircumstance.ArrayConfirm) return;
        // SelectedSlot takes the first slot whose replace control is active, so the controls of
        // all other slots have to leave here.
        foreach (var slot in Slots)
        {
            if (slot == selected) continue;
            slot.Dragger?.ResetPos(null, true);
            slot.TradeSelector?.ExitScreen(onExited: null, playEffects: false, blockScreen: false);
            if (slot.Background is { } back) back.Transform.LocalPosition = Vector3.Zero;
        }
        selected.Dragger?.ResetPosUsingOffset(TradeSelectorOffset, null, true);
        if (selected.TradeSelector is { } selector)
        {
            selector.Prepare();
            selector.Card = selected.Card;
            selector.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        if (selected.Background is { } background) background.Transform.LocalPosition = TradeSelectorOffset;
    }

    void SelectDefault(Hero? defaultHero)
    {
        if (array is null || mapper is null || array.CardCount == 0) return;
        if (defaultHero is not null)
        {
            // A given hero that is not in the formation selects nothing; there is no falling back
            // to the first card.
            if (array.FindHeroByLocalID(defaultHero, out var r, out var c)) Select(Slots[mapper.RowColumnToArrayIndex(r, c)]);
            return;
        }
        // Searches column by column: with heroes at row 2, column 0 and row 0, column 1, the
        // former is selected.
        for (var column = 0; column < array.ColumnCount; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
                if (array[row, column] is not null)
                {
                    Select(Slots[mapper.RowColumnToArrayIndex(row, column)]);
                    return;
                }
    }

    void handleLeaderChanged(BattleArray formation, CaptainMisc? former, CaptainMisc? latter)
    {
        // Each record carries its own status, so the same call marks the new captain and redraws
        // the former one. Records whose hero has no slot here are skipped.
        foreach (var record in new[] { latter, former })
        {
            if (record is null) continue;
            var index = findSlot(formation, record.LocalID);
            if (index >= 0) Slots[index].Dragger?.Portrait?.SetCaptainStatus(record.Status, record.ColumnIndex);
        }
        if (circumstance == ArrayCircumstance.ArrayConfirm) MultiLines?.Set(formation);
        else SingleLine?.Set(formation);
    }

    /// <summary>
    /// Rebuilds the whole text from the formation and ignores the cell arguments, which is why set
    /// can call it with zeros and null.
    /// </summary>
    void handleLeaderSkillDescs(BattleArray formation, int row, int column, Hero? former)
    {
        if (circumstance == ArrayCircumstance.ArrayConfirm) MultiLines?.Set(formation);
        else if (circumstance == ArrayCircumstance.ArrayEditor) SingleLine?.Set(formation);
    }

    void handleSupportIconChanged(BattleArray formation, int row, int column, Hero? former)
    {
        // The first pass goes by the cards on show, so icons vanish from slots whose card has left
        // or has no assistant skill. The second pass refines the icons cell by cell.
        foreach (var slot in Slots)
        {
            if (Hero.GetAssistantSkill(slot.Card) is not null) slot.ShowIconSupportSkill(true);
            else slot.ClearIconSupportSkill();
        }
        var mine = formation.Owner == Me;
        for (var c = 0; c < formation.ColumnCount; c++)
            for (var r = 0; r < BattleArray.RowCount; r++)
            {
                var hero = formation[r, c];
                if (hero is null) continue;
                if (mine && hero.Owner == Me)
                {
                    // The local player's heroes are judged by their current entry in the hero
                    // list, not by the formation's copy. One missing from the list keeps the icon
                    // from the first pass.
                    if (Me.HeroList.FindByLocalID(hero.LocalID, Me.CrossType == 0) is not { } current) continue;
                    hero = current;
                }
                if (Hero.GetAssistantSkill(hero) is null) continue;
                var index = Slots.FindIndex(s => s.Card?.LocalID == hero.LocalID);
                // The flag depends on the cell: true only when HasFront reports nothing for it.
                if (index >= 0) Slots[index].ShowIconSupportSkill(!formation.HasFront(r, c));
            }
    }

    void indicateVacancyStatus(BattleArray formation, int row, int column, Hero? former) => Defer.Frames(1, () =>
    {
        foreach (var slot in Slots) slot.HasVacancy = false;
        var current = Me.CrossType != 0 ? Me.ActiveArray : Me.PurchAcrdActiveArray;
        // Counts the local player's active formation, not the one passed in. With 6 slots opened
        // and 5 cards, 6 - 5 = 1 and all empty slots are marked; with 5 and 5 none is.
        if (current is null || current.OpenedSlotsCount - current.CardCount < 1) return;
        foreach (var slot in Slots)
            if (slot.Card is null) slot.HasVacancy = true;
    });

    /// <summary>
    /// Compares the two front columns row by row and marks the left hero's slot, so left has to be
    /// the formation shown here. A row lacking a hero or its Config on either side is skipped.
    /// </summary>
    public void ShowAllRestrains(BattleArray? left, BattleArray? right)
    {
        if (left is null || right is null) return;
        for (var row = 0; row < BattleArray.RowCount; row++)
        {
            if (left[row, 0] is not { Config: { } l } hero || right[row, 0] is not { Config: { } r }) continue;
            var index = Slots.FindIndex(s => s.Card == hero);
            if (index >= 0) Slots[index].ShowRestrainShip(UIArrayUtilities.CalculateRestrainShip(l.Profession, r.Profession));
        }
    }

    public void ClearAllRestrains()
    {
        foreach (var slot in Slots) slot.ClearRestrainShip();
    }

    public void RemoveTradeSelectorsEvent()
    {
        foreach (var slot in Slots)
            if (slot.TradeSelector is { } selector) selector.RemoveEvent = true;
    }

    protected override void DoInit()
    {
        // CopyLastSlot needs a slot to clone, so an empty list cannot be grown later.
        Assert.AssertTrue(Slots.Count > 0);
        Assert.AssertNotNull(FallBackSlots);
    }

    protected override void DoClearData()
    {
        set(null);
        GetOffTester = null;
        OnFallBack = null;
        OnClickCard = null;
    }

    protected override void DoDispose()
    {
        foreach (var slot in Slots)
        {
            if (slot.Dragger is { } dragger)
            {
                // The drag callbacks close over this grid, so they are released before the slots
                // are disposed.
                Unbind(dragger);
                dragger.ResetPos(null, false);
            }
            slot.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        }
        BossPositions = null;
        PVERedRarity = false;
    }
}
