namespace Engine;

/// <summary>
/// Pages of glyph images packed in shelves. Each shelf holds glyphs of one owner (a font's pixel size): a glyph goes
/// on a shelf of its owner tall enough (and not much taller) with room left, else on a new shelf, else on a new
/// page while there are fewer than <see cref="MaxPages"/>, else on a shelf another owner released. Pages are white
/// with the coverage in alpha; each change marks only the rectangle it touched, so a backend uploads just that.
/// </summary>
public sealed class GlyphAtlas(int pageSize = 1024, int maxPages = 4)
{
    const int Padding = 1;

    sealed class Shelf(int page, int y, int height)
    {
        public int Page { get; } = page;
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
        public int Owner { get; set; } = -1;
    }

    readonly List<Texture> _pages = [];
    readonly List<Shelf> _shelves = [];
    int _currentPage = -1;
    int _nextShelfY;

    public int PageSize { get; } = pageSize;

    /// <summary>The most pages the atlas grows to; past that, owners must release shelves for new glyphs.</summary>
    public int MaxPages { get; } = System.Math.Max(1, maxPages);

    public IReadOnlyList<Texture> Pages => _pages;

    /// <summary>
    /// Copies an 8-bit coverage image onto a page for an owner; false when it is larger than a whole page or when
    /// every page is full (then <see cref="Release"/> some owner's shelves and try again).
    /// </summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int width, int height, int owner, out Texture page, out RectF uv)
    {
        page = null!;
        uv = default;
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (w > PageSize || h > PageSize) return false;
        // A new shelf leaves room for the owner's slightly taller glyphs (digits of one size differ by a few rows).
        var shelf = FindShelf(w, h, owner) ?? NewShelf(System.Math.Min(h + h / 8, PageSize)) ?? ReusedShelf(w, h);
        if (shelf is null) return false;
        shelf.Owner = owner;
        page = _pages[shelf.Page];
        var x = shelf.UsedWidth + Padding;
        var y = shelf.Y + Padding;
        shelf.UsedWidth += w;
        Blit(page, coverage, width, height, x, y);
        uv = new RectF(x / (float)PageSize, y / (float)PageSize, width / (float)PageSize, height / (float)PageSize);
        return true;
    }

    /// <summary>Frees every shelf of the owner: its glyph images are cleared and their room goes to whoever needs it.</summary>
    public void Release(int owner)
    {
        foreach (var s in _shelves)
        {
            if (s.Owner != owner) continue;
            Clear(_pages[s.Page], s.Y, s.Height);
            s.UsedWidth = 0;
            s.Owner = -1;
        }
    }

    /// <summary>The number of owners holding shelves.</summary>
    public int OwnerCount => _shelves.Where(s => s.Owner >= 0).Select(s => s.Owner).Distinct().Count();

    Shelf? FindShelf(int w, int h, int owner)
    {
        foreach (var s in _shelves)
            if (s.Owner == owner && Fits(s, w, h)) return s;
        return null;
    }

    // Shelves much taller than the glyph would waste the rows under it.
    bool Fits(Shelf s, int w, int h) => s.Height >= h && s.Height <= h + h / 3 + 2 && s.UsedWidth + w <= PageSize;

    Shelf? NewShelf(int h)
    {
        if (_currentPage < 0 || _nextShelfY + h > PageSize)
        {
            if (_currentPage + 1 >= MaxPages) return null;
            if (++_currentPage == _pages.Count) NewPage();
            _nextShelfY = 0;
        }
        var shelf = new Shelf(_currentPage, _nextShelfY, h);
        _shelves.Add(shelf);
        _nextShelfY += h;
        return shelf;
    }

    Shelf? ReusedShelf(int w, int h)
    {
        foreach (var s in _shelves)
            if (s.Owner < 0 && Fits(s, w, h)) return s;
        return null;
    }

    void NewPage()
    {
        var page = new Texture(PageSize, PageSize, $"GlyphPage{_pages.Count}");
        Blank(page.Pixels);
        page.MarkChanged();
        _pages.Add(page);
    }

    /// <summary>
    /// White with no coverage, two pixels at a time. A plain pointer loop: the runtime's fill over four-byte values is
    /// compiled by the JIT at every start, and ran the first page's million pixels in its slowest code first.
    /// </summary>
    static unsafe void Blank(byte[] pixels)
    {
        var pixel = (ulong)BitConverter.ToUInt32([255, 255, 255, 0]);
        var two = pixel | pixel << 32;
        fixed (byte* start = pixels)
        {
            var words = (ulong*)start;
            var count = pixels.Length / 8;
            for (var i = 0; i < count; i++) words[i] = two;
            // A page of an odd side has one pixel over.
            if (pixels.Length % 8 != 0) *(uint*)(start + pixels.Length - 4) = (uint)pixel;
        }
    }

    /// <summary>Empties every page (kept for reuse) and forgets every shelf: for when no release frees room that fits.</summary>
    public void Reset()
    {
        foreach (var page in _pages) Clear(page, 0, PageSize);
        _shelves.Clear();
        _currentPage = -1;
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
        page.MarkChanged(x, y, width, height);
    }

    static void Clear(Texture page, int y, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            var start = row * page.Width * 4 + 3;
            for (var col = 0; col < page.Width; col++) page.Pixels[start + col * 4] = 0;
        }
        page.MarkChanged(0, y, page.Width, height);
    }
}
