using System.Numerics;
using System.Xml;
using Engine;
using Orlin.ProjectMirel.UI.Util;
using Orlin.ProjectMirel.Util;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class SmallHelperTests : IDisposable
{
    const int EightHours = 8 * 3600 * 1000;
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// The tick source is constant, so the server time does not advance while a test runs.
    /// </summary>
    public SmallHelperTests()
    {
        // Server-local now: 2024-03-10 12:00 at UTC+8.
        SystemClock.Override(tick: () => 0);
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2024, 3, 10, 4, 0, 0, DateTimeKind.Utc)), EightHours);
    }

    public void Dispose()
    {
        _log.Dispose();
        SystemClock.Reset();
        Utility.ResetServerTimeForTests();
    }

    /// <summary>
    /// One minute ago and one minute ahead both read as "just now", and that text ignores the
    /// custom format. For the other rows the custom format receives the amount and unit without the
    /// closing 前: 11:30 is 30 minutes before noon, so {0} becomes 30分钟.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 11:59", "刚刚", "刚刚")]
    [InlineData("2024-03-10 11:30", "30分钟前", "发送于30分钟")]
    [InlineData("2024-03-10 03:00", "9小时前", "发送于9小时")]
    [InlineData("2024-03-08 12:00", "2天前", "发送于2天")]
    [InlineData("2023-12-01 12:00", "3月前", "发送于3月")]
    [InlineData("2022-03-01 12:00", "2年前", "发送于2年")]
    [InlineData("2024-03-10 12:01", "刚刚", "刚刚")]
    public void Relative_times_around_noon_of_10_March(string moment, string projectText, string customText)
    {
        var t = DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(projectText, SystemDateTimeX.ToProjectFormat(t));
        Assert.Equal(customText, SystemDateTimeX.ToCustomFormat(t, "发送于{0}"));
        // A null format falls back to the project's own wording.
        Assert.Equal(projectText, SystemDateTimeX.ToCustomFormat(t, null));
    }

    /// <summary>
    /// Both ends belong to the window: 14:00:00 is inside and 14:00:01 is not. In the reversed
    /// window 13:00 lies before the start and after the end, so it is outside.
    /// </summary>
    [Theory]
    [InlineData("12:00 14:00", 12, 0, 0, true)]
    [InlineData("12:00 14:00", 14, 0, 0, true)]
    [InlineData("12:00 14:00", 14, 0, 1, false)]
    [InlineData("12:00 14:00", 11, 59, 59, false)]
    [InlineData("14:00 12:00", 13, 0, 0, false)]
    public void A_daily_window_holds_both_ends(string window, int h, int m, int s, bool inRange)
    {
        var range = new DailyTimeRange(window, ' ');
        // Window times are server-local while IsInRange takes a UTC moment, hence the conversion.
        var utc = Utility.ToUtcTimeFromServerTime(new DateTime(2024, 3, 10, h, m, s));
        Assert.Equal(inRange, range.IsInRange(utc));
    }

    [Fact]
    public void A_daily_window_reads_now_and_refuses_malformed_text()
    {
        // The frozen server time is 12:00, which falls within 11:00 to 13:00.
        Assert.True(new DailyTimeRange("11:00-13:00", '-').IsInRangeNow);
        Assert.Throws<FormatException>(() => new DailyTimeRange("12:00", ' '));
        // Two parts are present, but the second is not a time, so it is refused as well.
        Assert.Throws<FormatException>(() => new DailyTimeRange("12:00 noon", ' '));
    }

    [Fact]
    public void Campaign_ids()
    {
        // The two digits after the first give the chapter: 10203 is in chapter 2. Ids from 20000
        // on count as hero.
        Assert.Equal(2, PVEUtil.GetChapterId(10203));
        Assert.False(PVEUtil.IsNormal(20000));
        Assert.True(PVEUtil.IsHero(20000));
        Assert.True(PVEUtil.IsNormal(19999));
        Assert.True(PVEUtil.IsNormalChapter(199));
        // Chapter ids are the longer ids without their last two digits, so hero chapters start at
        // 200 and 300 is already past them.
        Assert.True(PVEUtil.IsHeroChapter(200));
        Assert.False(PVEUtil.IsHeroChapter(300));

        // The two limits must be set before IsLastChapter is asked, as it compares the chapter
        // with the limit of its own mode: 10501 is normal chapter 5 and 20301 is hero chapter 3.
        PVEUtil.NormMaxChapterId = 5;
        PVEUtil.HeroMaxChapterId = 3;
        Assert.True(PVEUtil.IsLastChapter(10501));
        Assert.False(PVEUtil.IsLastChapter(10401));
        Assert.True(PVEUtil.IsLastChapter(20301));
        Assert.False(PVEUtil.IsLastChapter(20201));
    }

    [Fact]
    public void Near_equality_of_numbers_vectors_and_rotations()
    {
        Assert.True(1f.AlmostEquals(1.05f, 0.1f));
        Assert.False(1f.AlmostEquals(1.1f, 0.1f));
        // The tolerance for vectors applies to the squared distance: 0.1 squared is 0.01, which is
        // below 0.011, though 0.1 itself is not.
        Assert.True(new Vector2(1, 1).AlmostEquals(new Vector2(1.1f, 1), 0.011f));
        // The squared distance is exactly 1, so a difference equal to the tolerance does not pass.
        Assert.False(new Vector3(0, 0, 0).AlmostEquals(new Vector3(0, 0, 1), 1f));

        // Pi / 18 radians is 10 degrees; the tolerance for rotations is an angle in degrees, so
        // 10.5 accepts it and 9.5 does not.
        var tenDegrees = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 18);
        Assert.True(Quaternion.Identity.AlmostEquals(tenDegrees, 10.5f));
        Assert.False(Quaternion.Identity.AlmostEquals(tenDegrees, 9.5f));
        // A quaternion and its negation stand for the same rotation, so the sign must not count as
        // a difference.
        Assert.True(Quaternion.Identity.AlmostEquals(new Quaternion(0, 0, 0, -1), 0.001f));
    }

    [Fact]
    public void A_weighted_choice_keeps_running_sums_and_picks_the_first_sum_above_the_draw()
    {
        List<float> slots = [0.2f, 0.3f, 0.5f];
        var draw = 0.2f;
        // The constructor rewrites the caller's list in place as running sums, and the lambda lets
        // the test choose each draw.
        var random = new SlotRandom(slots, () => draw);

        Assert.Equal([0.2f, 0.5f, 1f], slots.Select(v => MathF.Round(v, 5)));
        Assert.Equal(slots, random.CumulativeSlotProbabilities);
        // The draw equals the first sum, 0.2, and a sum must be above the draw to win, so the
        // second slot is picked.
        Assert.Equal(1, random.Random());
        draw = 0f;
        Assert.Equal(0, random.Random());
        draw = 0.9999999f;
        Assert.Equal(2, random.Random());
        Assert.True(SlotRandom.FloatEquals(1f, 1.00001f, 0.0001f));
    }

    /// <summary>
    /// The first set adds up to 0.9 and the empty one to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.3f, 0.4f })]
    [InlineData(new float[0])]
    public void Probabilities_that_do_not_sum_to_one_are_refused(float[] slots)
    {
        var error = Assert.Throws<ArgumentException>(() => new SlotRandom(slots));
        Assert.StartsWith("The cumulative probability is not one", error.Message);
    }

    [Fact]
    public void RobustGet_answers_the_empty_value_and_reports_the_key()
    {
        var map = new Dictionary<int, string> { [1] = "one" };
        Assert.Equal("one", CollectionX.RobustGet(map, 1, assert: false));

        Assert.Null(CollectionX.RobustGet(map, 2, assert: false));
        // With assert off, the miss gives a single line from CollectionX; with assert on, the same
        // text goes through Assert and leaves two lines.
        Assert.Equal(["[  Error] CollectionX: No such key: 2, in Dictionary`2"], _log.Lines);

        _log.Clear();
        Assert.Null(CollectionX.RobustGet(map, 3, assert: true));
        Assert.Equal("[  Error] Assert: No such key: 3, in Dictionary`2", _log.Lines[0]);
        Assert.Equal(2, _log.Lines.Count);
    }

    static XmlDocument Xml(string text)
    {
        var doc = new XmlDocument();
        doc.LoadXml(text);
        return doc;
    }

    [Fact]
    public void Attribute_readers_report_path_attribute_and_text()
    {
        var node = Xml("<Root><Unit ids=\"1, x,3\" hp=\"12\" bad=\"1.5\" speed=\"0.5\" empty=\"\"/></Root>").SelectSingleNode("/Root/Unit");

        Assert.Equal("Root/Unit", XmlX.GetPath(node));
        // The unreadable element "x" is reported and dropped, and the others are kept. Blanks
        // around elements are trimmed, as the logged text shows.
        Assert.Equal([1, 3], XmlX.GetIntArrayAttr(node, "ids", null)!);
        Assert.Equal("[  Error] Assert: Not an int: Root/Unit.ids = x", _log.Lines[0]);
        Assert.Null(XmlX.GetIntArrayAttr(node, "absent", null));

        _log.Clear();
        Assert.Equal(12, XmlX.GetIntAttr(node, "hp", -1));
        Assert.Equal(-1, XmlX.GetIntAttr(node, "absent", -1));
        Assert.Equal(0.5f, XmlX.GetFloatAttr(node, "speed", -1f));
        // An attribute that is present but empty is treated like an absent one: the fallback is
        // returned and nothing is logged.
        Assert.Equal("fallback", XmlX.GetStrAttr(node, "empty", "fallback"));
        Assert.Empty(_log.Lines);

        Assert.Equal(-1, XmlX.GetIntAttr(node, "bad", -1));
        Assert.Equal("[  Error] Assert: Not an integer: Root/Unit.bad = 1.5", _log.Lines[0]);
    }

    [Fact]
    public void Attribute_readers_report_a_missing_node_or_name_and_answer_the_fallback()
    {
        var doc = Xml("<Root>text</Root>");
        Assert.Equal("f", XmlX.GetStrAttr(null, "a", "f"));
        Assert.Equal("f", XmlX.GetStrAttr(doc.DocumentElement, "", "f"));
        // The first child is a text node, which cannot carry attributes, so it is reported as not
        // being an element.
        Assert.Equal("f", XmlX.GetStrAttr(doc.DocumentElement!.FirstChild, "a", "f"));
        Assert.Equal("", XmlX.GetPath(null));

        // Each failed assert writes two lines with the message first, so the even positions hold
        // the messages. GetPath(null) adds none.
        var failures = _log.Lines.Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(
            ["[  Error] Assert: The object is null, which is unexpected", "[  Error] Assert: The string is empty or null, which is unexpected", "[  Error] Assert: The object is not a XmlElement"],
            failures);
    }

    [Fact]
    public void Inner_values_are_read_and_bad_ones_reported_through_the_chosen_channel()
    {
        var doc = Xml("<Root><Level> 7 </Level><Ids><Id>1</Id><Id>two</Id><Id>-3</Id><Id>4</Id></Ids></Root>");
        Assert.Equal(7, XmlX.GetIntInnerValue(doc.SelectSingleNode("/Root/Level"), 0));
        Assert.Equal(0, XmlX.GetIntInnerValue(doc.SelectSingleNode("/Root/Ids"), 0));
        // InnerText joins the text of the child elements, so 1, two, -3 and 4 read as "1two-34".
        Assert.Equal("[  Error] Assert: Not an Int: Root/Ids.InnerText = 1two-34", _log.Lines[0]);

        // A check returns null to accept a value, or the text to report when it refuses one.
        Func<int, string?> positive = v => v > 0 ? null : "Not positive";
        var ids = doc.SelectSingleNode("/Root/Ids");

        _log.Clear();
        // With continueOnError set, each bad value costs one XmlX log line and is left out of the
        // result.
        Assert.Equal([1, 4], XmlX.GetIntArrayInnerValue(ids, "Id", positive, null, continueOnError: true));
        Assert.Equal(["[  Error] XmlX: Not an int: Id.InnerText = two", "[  Error] XmlX: Not positive: Id.InnerText = -3"], _log.Lines);

        _log.Clear();
        // Values after the bad one are still read here. The flag changes only the channel, to
        // Assert with its two lines, and -3 passes because no check is given.
        Assert.Equal([1, -3, 4], XmlX.GetIntArrayInnerValue(ids, "Id", null, null, continueOnError: false));
        Assert.Equal("[  Error] Assert: Not an int: Id.InnerText = two", _log.Lines[0]);
        Assert.Equal(2, _log.Lines.Count);
    }

    [Fact]
    public void Build_switches_are_fixed_at_start_with_their_shipped_values()
    {
        var switches = typeof(Defines.DefineType).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);

        // Nothing can flip a switch while the game runs.
        Assert.All(switches, f => Assert.True(f.IsInitOnly, f.Name + " can be changed at run time"));
        Assert.Equal(
            ["IN_IPHONE_RES_WEB=True", "LANG_CHINESE=True", "USE_IDE=False", "USE_LOCALHOST=False", "USE_STREAMING=True", "USE_STREAMING_Local=False"],
            switches.Select(f => f.Name + "=" + f.GetValue(null)).Order(StringComparer.Ordinal));
        Assert.Equal(["IDE=0", "DEVICE=1"], Enum.GetValues<Defines.PlatformType>().Select(p => p + "=" + (int)p));
    }
}
