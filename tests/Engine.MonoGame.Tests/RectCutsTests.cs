using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame.Tests;

/// <summary>
/// The rectangles around a frame's changed boxes cut into pieces that hug them: the pieces must never overlap (a pixel
/// drawn twice blends twice) and must hold every pixel of every box (a pixel left out keeps the frame before's).
/// </summary>
public sealed class RectCutsTests
{
    public sealed record Case(string Name, XnaRectangle[] Boxes, int Most, long RectCost, int MostPieces, long MostPixels);

    static XnaRectangle R(int x, int y, int w, int h) => new(x, y, w, h);

    public static TheoryData<Case> Cases => new()
    {
        // An arm of turned limbs down a diagonal: its box is mostly empty, so it is cut along the limbs.
        new Case("a diagonal arm of limbs", [R(0, 0, 30, 30), R(25, 25, 30, 30), R(50, 50, 30, 30), R(75, 75, 30, 30)], 32, 500, 8, 5_000),
        // Each limb's box before and after a pixel's move, which fold into one.
        new Case("limbs moved a pixel", [R(0, 0, 30, 30), R(1, 1, 30, 30), R(50, 50, 30, 30), R(51, 50, 30, 31)], 32, 500, 2, 2_000),
        // An L whose empty corner saves less than a rectangle costs stays one rectangle.
        new Case("an L not worth a cut", [R(0, 0, 40, 10), R(0, 10, 10, 30)], 32, 1_000, 1, 1_600),
        // The same L cut where a rectangle costs less than its corner.
        new Case("an L worth a cut", [R(0, 0, 40, 10), R(0, 10, 10, 30)], 32, 500, 2, 700),
        // A cross: boxes crossing each other, cut through.
        new Case("a cross", [R(20, 0, 10, 50), R(0, 20, 50, 10)], 32, 100, 3, 900),
        // Far more boxes than pieces allowed: the cuts stop at the most.
        new Case("a scatter past the most", [.. Enumerable.Range(0, 40).Select(i => R(i * 7 % 200, i * 13 % 150, 12, 12))], 5, 100, 5, 212 * 162),
        new Case("one box", [R(5, 5, 20, 20)], 32, 100, 1, 400),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pieces_hold_every_box_and_never_overlap(Case c)
    {
        var (rects, boxes) = (new WindowRects(), new WindowRects());
        var around = default(XnaRectangle);
        foreach (var box in c.Boxes)
        {
            boxes.Add(box);
            around = WindowMapping.Union(around, box);
        }
        rects.Add(around);
        new RectCuts().Cut(rects, boxes, c.Most, c.RectCost);

        var pieces = rects.ToArray();
        Assert.InRange(pieces.Length, 1, Math.Min(c.Most, c.MostPieces));
        for (var i = 0; i < pieces.Length; i++)
        for (var j = i + 1; j < pieces.Length; j++)
            Assert.False(pieces[i].Intersects(pieces[j]), $"{c.Name}: {pieces[i]} overlaps {pieces[j]}");
        foreach (var box in c.Boxes)
        {
            var held = pieces.Sum(p => WindowMapping.Area(WindowMapping.Intersect(p, box)));
            Assert.True(held == WindowMapping.Area(box), $"{c.Name}: {box} is held for {held} of its pixels");
        }
        Assert.True(pieces.Sum(WindowMapping.Area) <= c.MostPixels, $"{c.Name}: {pieces.Sum(WindowMapping.Area)} pixels in {string.Join(' ', pieces)}");
    }
}
