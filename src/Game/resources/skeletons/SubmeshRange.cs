/// <summary>The index list of one submesh and the range it was written for, so an unchanged range keeps its indices.</summary>
public sealed class SubmeshRange
{
    public int[] indexes = [];
    public int firstVertex = -1;
    public int indexCount;
}
