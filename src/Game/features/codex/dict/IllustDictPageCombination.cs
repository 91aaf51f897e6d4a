namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// Which logical page each of the three physical pages holds, and which physical page is shown (the key). The left
/// neighbour sits at key + 2 and the right one at key + 1, modulo 3, so a move of one page keeps two pages in place.
/// </summary>
public sealed class IllustDictPageCombination
{
    public int[] LogicalIndices { get; } = [-1, -1, -1];
    public int TotalPage { get; private set; } = -1;
    public int Key { get; private set; } = -1;

    public IllustDictPageCombination() { }

    public IllustDictPageCombination(int keyPage, int totalPage)
    {
        if (keyPage < 1 || keyPage > totalPage) return;
        TotalPage = totalPage;
        Key = 1;
        LogicalIndices[0] = keyPage == 1 ? -1 : keyPage - 1;
        LogicalIndices[1] = keyPage;
        LogicalIndices[2] = keyPage + 1 > totalPage ? -1 : keyPage + 1;
    }

    public static IllustDictPageCombination GetUninitializedCombination() => new();

    public int this[int physical] => physical is >= 0 and <= 2 ? LogicalIndices[physical] : -1;

    public bool IsUninitialized => Key < 0;
    public int KeyIndex => Key;
    public int LeftIndex => (Key + 2) % 3;
    public int RightIndex => (Key + 1) % 3;
    public int CurrentLogicalPage => IsUninitialized ? -1 : this[KeyIndex];
    public int LeftLogicalPage => IsUninitialized ? -1 : this[LeftIndex];
    public int RightLogicalPage => IsUninitialized ? -1 : this[RightIndex];

    public IllustDictPageCombination PredictNextCombination(int newKeyPage)
    {
        var next = new IllustDictPageCombination { TotalPage = TotalPage };
        next.Key = ((Key + (newKeyPage - CurrentLogicalPage)) % 3 + 3) % 3;
        next.LogicalIndices[next.Key] = newKeyPage;
        next.LogicalIndices[next.LeftIndex] = newKeyPage == 1 ? -1 : newKeyPage - 1;
        next.LogicalIndices[next.RightIndex] = newKeyPage + 1 > TotalPage ? -1 : newKeyPage + 1;
        return next;
    }
}
