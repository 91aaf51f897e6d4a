namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>Walks the things of a reveal one at a time: each step hands the next to the loop action, or ends the loop.</summary>
public sealed class ShowIterator
{
    readonly List<ThingHolding> mShowList = [];
    int mIndex;
    Action<ThingHolding?>? E_OnLoopAction;
    Action? E_OnLoopEnd;

    public void SetLoopAction(Action<ThingHolding?>? action) => E_OnLoopAction = action;

    public void SetEndAction(Action? action) => E_OnLoopEnd = action;

    public void Add(ThingHolding holding) => mShowList.Add(holding);

    public void Add(IEnumerable<ThingHolding> holdings) => mShowList.AddRange(holdings);

    public IReadOnlyList<ThingHolding> GetAll() => mShowList;

    public void Clear()
    {
        mShowList.Clear();
        mIndex = 0;
    }

    public int Size => mShowList.Count;

    public int CurrentStep => mIndex;

    public bool HasNext => mIndex < mShowList.Count;

    public ThingHolding? GetNext() => HasNext ? mShowList[mIndex++] : null;

    public void LoopNext()
    {
        if (HasNext) DelegateX.InvokeSafely(E_OnLoopAction, GetNext());
        else DelegateX.InvokeSafely(E_OnLoopEnd);
    }
}
