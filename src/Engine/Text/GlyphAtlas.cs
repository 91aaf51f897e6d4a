namespace Engine;

/// <summary>
/// Pages of glyph images packed in shelves: a glyph goes on the first shelf tall enough (and not much
/// taller) with room left, else on a new shelf, else on a new page. Pages are white with the coverage in alpha.
/// </summary>
public sealed class GlyphAtlas(int pageSize = 1024)
{
    const int Padding = 1;

    sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
    }

    readonly List<Texture> _pages = [];
    readonly List<Shelf> _shelves = [];
    int _nextShelfY;

    public int PageSize { get; } = pageSize;

    public IReadOnlyList<Texture> Pages => _pages;

    /// <summary>Copies an 8-bit coverage image onto a page; false when it is larger than a whole page.</summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int width, int height, out Texture page, out RectF uv)
    {
        page = null!;
        uv = default;
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (w > PageSize || h > PageSize) return false;
        var shelf = FindShelf(w, h);
        if (shelf is null)
        {
            if (_pages.Count == 0 || _nextShelfY + h > PageSize) NewPage();
            shelf = new Shelf(_nextShelfY, h);
            _shelves.Add(shelf);
            _nextShelfY += h;
        }
        page = _pages[^1];
        var x = shelf.UsedWidth + Padding;
        var y = shelf.Y + Padding;
        shelf.UsedWidth += w;
        Blit(page, coverage, width, height, x, y);
        uv = new RectF(x / (float)PageSize, y / (float)PageSize, width / (float)PageSize, height / (float)PageSize);
        return true;
    }

    Shelf? FindShelf(int w, int h)
    {
        foreach (var s in _shelves)
        {
            // Shelves much taller than the glyph would waste the rows under it.
            if (s.Height >= h && s.Height <= h + h / 3 + 2 && s.UsedWidth + w <= PageSize) return s;
        }
        return null;
    }

    void NewPage()
    {
        var page = new Texture(PageSize, PageSize, $"GlyphPage{_pages.Count}");
        for (var i = 0; i < page.Pixels.Length; i += 4)
        {
            page.Pixels[i] = 255;
            page.Pixels[i + 1] = 255;
            page.Pixels[i + 2] = 255;
        }
        _pages.Add(page);
        _shelves.Clear();
        _nextShelfY = 0;
    }

    static void Blit(Texture page, ReadOnlySpan<byte> coverage, int width, int height, int x, int y)
    {
        for (var row = 0; row < height; row++)
        {
            var dst = ((y + row) * page.Width + x) * 4 + 3;
            var src = row * width;
            for (var col = 0; col < width; col++) page.Pixels[dst + col * 4] = coverage[src + col];
        }
        page.MarkChanged();
    }
}
