/*
 * Turns atlas text into a RegionAtlas in one pass over its lines. Read calls Parse and turns a
 * SkeletonFormatException into a logged, failed result; other exceptions reach the caller. Parse
 * wraps the words of each line in a Line, whose checked reads throw errors that carry the file and
 * line number. ReadRegion gets the latest page, so a page must stand before its regions. The first
 * bad line ends the parse, and no partial atlas is returned. Pages leave here without a Material,
 * which RegionAtlas.Read sets afterwards.
 */
using System.Globalization;
using Engine;

namespace Skeletons;

/// <summary>
/// Reads the atlas text. One statement per line, '#' starts a comment:
/// <code>
/// page &lt;image&gt; &lt;width&gt; &lt;height&gt; [nearest]
/// region &lt;name&gt; &lt;x&gt; &lt;y&gt; &lt;width&gt; &lt;height&gt; [rotated] [offset &lt;left&gt; &lt;bottom&gt;] [original &lt;width&gt; &lt;height&gt;]
/// </code>
/// Regions belong to the page above them; x and y count from the page's top-left pixel.
/// Parsing touches no engine object, so it may run on a worker thread.
/// </summary>
public static class AtlasReader
{
    public static LoadResult<RegionAtlas> Read(string text, string fileName)
    {
        try
        {
            return LoadResult<RegionAtlas>.Ok(Parse(text, fileName));
        }
        catch (SkeletonFormatException e)
        {
            Log.Error(SkeletonLog.Category, e.Message);
            return LoadResult<RegionAtlas>.Fail(e.Message);
        }
    }

    static RegionAtlas Parse(string text, string fileName)
    {
        var pages = new List<AtlasPage>();
        var regions = new List<AtlasRegion>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            // The comment is cut before the words are split, so a '#' inside a name ends the line
            // there too.
            var hash = raw.IndexOf('#');
            // A null separator splits on any white space, which also drops the '\r' left by
            // Windows line ends.
            var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var line = new Line(fileName, lineNumber, words);
            switch (words[0])
            {
                case "page":
                    // Expect counts the keyword as a word: 4 to 5 words are 3 to 4 values.
                    line.Expect(4, 5);
                    var filter = words.Length == 5 && line.Word(4) == "nearest" ? FilterMode.Point : FilterMode.Bilinear;
                    if (words.Length == 5 && filter != FilterMode.Point) throw line.Fail($"unknown page option '{words[4]}'");
                    pages.Add(new AtlasPage(words[1], line.Positive(2), line.Positive(3)) { Filter = filter });
                    break;
                case "region":
                    if (pages.Count == 0) throw line.Fail($"region '{(words.Length > 1 ? words[1] : "")}' comes before any page");
                    regions.Add(ReadRegion(line, pages[^1]));
                    break;
                default:
                    throw line.Fail($"unknown statement '{words[0]}'");
            }
        }
        if (pages.Count == 0) throw new SkeletonFormatException($"{fileName}: no page");
        // Regions of the same name all stay in the list, but FindRegion returns the first one
        // read.
        return new RegionAtlas(Path.GetFileNameWithoutExtension(fileName), pages, regions);
    }

    static AtlasRegion ReadRegion(Line line, AtlasPage page)
    {
        var w = line.Words;
        if (w.Length < 6) throw line.Fail($"region '{(w.Length > 1 ? w[1] : "")}' needs x, y, width and height");
        var name = w[1];
        int x = line.Int(2), y = line.Int(3), width = line.Positive(4), height = line.Positive(5);
        var rotated = false;
        // An original size left at 0 makes AtlasRegion use the stored width and height.
        int ox = 0, oy = 0, ow = 0, oh = 0;
        for (var i = 6; i < w.Length; i++)
        {
            switch (w[i])
            {
                case "rotated":
                    rotated = true;
                    break;
                // With fewer than two words left the guard fails, and the default case reports
                // 'offset' itself as unexpected. Each ++i uses up one value, so the loop goes on
                // at the next option.
                case "offset" when i + 2 < w.Length:
                    ox = line.Int(++i);
                    oy = line.Int(++i);
                    break;
                case "original" when i + 2 < w.Length:
                    ow = line.Positive(++i);
                    oh = line.Positive(++i);
                    break;
                default:
                    throw line.Fail($"region '{name}': unexpected '{w[i]}'");
            }
        }
        // Width and height are those of the upright picture. A rotated one of 30 by 50 covers 50
        // by 30 on the page, so on a page 100 wide its x may be 50 at most.
        var (pw, ph) = rotated ? (height, width) : (width, height);
        // Compared by what is left of the page, so that a huge x or y cannot wrap round into range.
        if (x < 0 || y < 0 || x > page.Width - pw || y > page.Height - ph)
            throw line.Fail($"region '{name}' lies outside page '{page.ImageName}'");
        return new AtlasRegion(page, name, x, y, width, height, rotated, ox, oy, ow, oh);
    }

    readonly record struct Line(string File, int Number, string[] Words)
    {
        public string Word(int i) => Words[i];

        public void Expect(int min, int max)
        {
            if (Words.Length < min || Words.Length > max) throw Fail($"'{Words[0]}' takes {min - 1} to {max - 1} values");
        }

        public int Int(int i)
        {
            // A missing word fails like a malformed one, shown as '' in the message.
            if (i >= Words.Length || !int.TryParse(Words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                throw Fail($"'{(i < Words.Length ? Words[i] : "")}' is not a whole number");
            return v;
        }

        public int Positive(int i)
        {
            var v = Int(i);
            if (v <= 0) throw Fail($"'{Words[i]}' must be above zero");
            return v;
        }

        public SkeletonFormatException Fail(string what) => new($"{File}:{Number}: {what}");
    }
}
