/*
 * Exercises the general helpers in Utility: text and number formatting, line wrapping, integer
 * growth and multipliers, bit flags, searches and list access. The tests call static methods with
 * literal inputs and share no fields. One timing test needs a headless host, because a default
 * argument depends on the current frame time. Many rows sit on a boundary, such as an empty list,
 * a limit just reached or a product too large for an int.
 */
using Engine;

namespace Game.Tests.Core.Util;

public sealed class UtilityTests
{
    /// <summary>
    /// The three values are 1, 5 and 30. D2 pads to two digits in either case, and doubled braces
    /// come out as single literal ones.
    /// </summary>
    [Theory]
    [InlineData("{0}:{1:D2}:{2:D2}", "1:05:30")]
    [InlineData("{0:d2}:{1:d2}:{2:d2}", "01:05:30")]
    [InlineData("{{{0}}} {2}", "{1} 30")]
    public void F_fills_composite_placeholders(string format, string expected) =>
        Assert.Equal(expected, Utility.F(format, 1, 5, 30));

    [Fact]
    public void Table_text_helpers_turn_escapes_and_numbers_into_values()
    {
        // The input holds a backslash followed by an n, two characters as typed in a table, and
        // each pair becomes one real line break.
        Assert.Equal("a\nb\n", Utility.ReplaceLine("a\\nb\\n"));
        Assert.Equal(1.5, Utility.ToDouble("1.5"));
        Assert.Equal(-2.25f, Utility.ToFloat("-2.25"));
        Assert.Throws<FormatException>(() => Utility.ToDouble("one"));
    }

    [Fact]
    public void ToJsonString_writes_a_flat_object_and_escapes_only_what_json_requires()
    {
        Assert.Equal("", Utility.ToJsonString(null));
        Assert.Equal("", Utility.ToJsonString(new Dictionary<string, string>()));
        Assert.Equal("{\"serverId\":\"7\",\"account\":\"abc_01\"}",
            Utility.ToJsonString(new Dictionary<string, string> { ["serverId"] = "7", ["account"] = "abc_01" }));
        // The quotes and the backslash are escaped so that the value cannot end its string early,
        // while the Chinese characters are written as they are.
        Assert.Equal("{\"account\":\"a\\\",\\\"b\\\\c 玩家\"}",
            Utility.ToJsonString(new Dictionary<string, string> { ["account"] = "a\",\"b\\c 玩家" }));
    }

    /// <summary>
    /// A limit of 0 gives the same lines as a limit of 20, so zero selects the default width.
    /// </summary>
    [Theory]
    [InlineData(45, 20, new[] { 20, 20, 5 })]
    [InlineData(45, 0, new[] { 20, 20, 5 })]
    [InlineData(10, 3, new[] { 3, 3, 3, 1 })]
    public void AutoLineSkipTag_keeps_each_line_within_the_limit(int letters, int limit, int[] lineLengths)
    {
        var lines = Utility.AutoLineSkipTag(new string('a', letters), limit).Split('\n');
        Assert.Equal(lineLengths, lines.Select(l => l.Length));
    }

    [Fact]
    public void AutoLineSkipTag_counts_no_markup_and_restarts_at_a_line_break()
    {
        // The colour tags take no room: the three letters fill the line, and the break goes after
        // the closing tag.
        Assert.Equal("[ff0000]aaa[-]\naa", Utility.AutoLineSkipTag("[ff0000]aaa[-]aa", 3));
        // The break already in the text starts a new count, so the next line again holds three
        // letters.
        Assert.Equal("aa\naaa\na", Utility.AutoLineSkipTag("aa\naaaa", 3));
        // A bracket that opens no complete tag counts as an ordinary character.
        Assert.Equal("a[a\na", Utility.AutoLineSkipTag("a[aa", 3));
    }

    [Fact]
    public void TypeWriterDuration_pauses_longer_at_sentence_ends()
    {
        // Each of the three characters costs 0.01 seconds. On top of that come pauses at 10 units
        // a second, where the letter weighs 1 and the full stop and line break weigh 4 each.
        Assert.Equal(3 * 0.01f + (1 + 4 + 4) / 10f, Utility.TypeWriterDuration("a.\n", 10, 0.01f), 5);
        using var host = new HeadlessHost();
        host.Step(0.02f);
        // Without a third argument the cost per character is the frame time, here the 0.02 of the
        // step just taken.
        Assert.Equal(0.02f + 0.1f, Utility.TypeWriterDuration("a", 10), 5);
    }

    /// <summary>
    /// Multipliers are in ten-thousandths, so 5000 is one half: half of -7 is -3.5, cut to -3, and
    /// the sum -10.5 is cut to -10. The last row multiplies to 30,000,000,000, which needs more
    /// than 32 bits before the division.
    /// </summary>
    [Theory]
    [InlineData(1000, 2500, 1250, 250)]
    [InlineData(-7, 5000, -10, -3)]
    [InlineData(7, 5000, 10, 3)]
    [InlineData(2_000_000, 15000, 5_000_000, 3_000_000)]
    public void Ten_thousandth_multipliers_truncate_toward_zero(int value, int multiplier, int added, int share)
    {
        Assert.Equal(added, Utility.ValueAddMultiplier(value, multiplier));
        Assert.Equal(share, Utility.GetValueMultiplier(value, multiplier));
    }

    [Fact]
    public void Growth_between_base_and_top_level()
    {
        Assert.Equal(0, Utility.GetGrowValue(10, 100, 100, 1));
        // The growth per level is (200 - 100) / (11 - 1) = 10.
        Assert.Equal(10, Utility.GetGrowValue(11, 100, 200, 1));
        // Top and base level are the same here, so the answer is 0 instead of a division by zero.
        Assert.Equal(0, Utility.GetGrowValue(1, 100, 200, 1));
        Assert.Equal(200, Utility.GetValue(11, 11, 100, 200, 1));
        Assert.Equal(100, Utility.GetValue(1, 11, 100, 200, 1));
        // The growth is 75 / 9 per level, and four levels add 33.3, giving 133. Rounding the
        // growth down to 8 first would give 132.
        Assert.Equal(133, Utility.GetValue(5, 10, 100, 175, 1));
    }

    /// <summary>
    /// The result tells whether the value changed, not whether the full amount fitted: 95 + 10
    /// stops at 100 and is true, while 100 + 10 stays at 100 and is false.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100, true)]
    [InlineData(100, 10, 100, false)]
    [InlineData(5, -10, 0, true)]
    [InlineData(0, -10, 0, false)]
    [InlineData(50, 0, 50, false)]
    public void TryAddValue_stays_within_the_bounds(int current, int add, int expected, bool changed)
    {
        Assert.Equal(changed, Utility.TryAddValue(ref current, add, 100, 0));
        Assert.Equal(expected, current);
    }

    [Fact]
    public void Flags_and_grey()
    {
        var value = 0b0101;
        Utility.SetFlag(ref value, 0b0010);
        Utility.ClearFlag(ref value, 0b0001);
        // 0101 with 0010 set is 0111, and clearing 0001 leaves 0110.
        Assert.Equal(0b0110, value);
        Assert.True(Utility.HasFlag(value, 0b0100));
        Assert.False(Utility.HasFlag(value, 0b1001));

        var grey = Utility.RGBToGrayScale(new Color(1, 0.5f, 0, 0.2f));
        // The channels are weighted by brightness: 0.299 * 1 + 0.587 * 0.5 = 0.5925. The source
        // alpha of 0.2 is dropped and the grey is opaque.
        Assert.Equal(0.5925f, grey.R, 5);
        Assert.Equal((grey.R, grey.R, 1f), (grey.G, grey.B, grey.A));
    }

    /// <summary>
    /// A total equal to a threshold has reached that level. Below the first threshold the answer is
    /// -1, and above the last it stays at the last index.
    /// </summary>
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(1000, 2)]
    public void GetLevelIndexFromTotal_gives_the_last_level_reached(int total, int level)
    {
        int[] cumulative = [0, 100, 300];
        Assert.Equal(level, Utility.GetLevelIndexFromTotal(cumulative, e => e, total));
    }

    [Fact]
    public void Searches_over_a_sorted_list()
    {
        int[] sorted = [1, 3, 3, 7];
        // The callback compares an element with the target. Of the two equal threes the first is
        // returned.
        Assert.Equal(1, Utility.LowerBound(sorted, e => e.CompareTo(3)));
        // If no element is large enough, the answer is the list's length, so it must be checked
        // before it is used as an index.
        Assert.Equal(4, Utility.LowerBound(sorted, e => e.CompareTo(9)));
        Assert.Equal(3, Utility.BinarySearch(sorted, e => e.CompareTo(7)));
        // Unlike LowerBound, an exact search answers -1 when the value is missing, not the place
        // where it would go.
        Assert.Equal(-1, Utility.BinarySearch(sorted, e => e.CompareTo(4)));
        Assert.Equal("b", Utility.BinaryFind(["a", "b"], e => string.CompareOrdinal(e, "b")));
        Assert.Null(Utility.BinaryFind(["a", "b"], e => string.CompareOrdinal(e, "c")));
        Assert.Equal(-1, Utility.GetLevelIndexFromTotal(Array.Empty<int>(), e => e, 5));
    }

    [Fact]
    public void List_and_map_lookups()
    {
        List<string?> list = ["a", "b"];
        Assert.True(Utility.IsCorrectIndex(list, 1));
        Assert.False(Utility.IsCorrectIndex(list, 2));
        Assert.False(Utility.IsCorrectIndex<string>(null, 0));
        // A negative index is treated as out of range and gives the fallback instead of throwing.
        Assert.Equal("fallback", Utility.GetOrDefault(list, -1, "fallback"));
        Assert.Equal("b", Utility.GetOrDefault(list, 1, "fallback"));
        Assert.Equal(0, Utility.GetOrDefault(new Dictionary<string, int> { ["a"] = 3 }, "b", 0));
        Assert.Equal(3, Utility.GetOrDefault(new Dictionary<string, int> { ["a"] = 3 }, "a", 0));
        Assert.True(Utility.IsNullOrEmpty<int>(null));
        Assert.True(Utility.IsNullOrEmpty(new List<int>()));
        Assert.Equal("a", Utility.First(list));
        Assert.Equal("b", Utility.Last(list));

        Utility.AddAt(list, 0, "z");
        Utility.AddAt(list, 4, "e");
        // AddAt overwrites an existing place, so "z" replaces "a". Past the end it first fills the
        // gap with nulls, here at 2 and 3.
        Assert.Equal(["z", "b", null, null, "e"], list);

        var (x, y) = (1, 2);
        Utility.Swap(ref x, ref y);
        Assert.Equal((2, 1), (x, y));
    }

    /// <summary>
    /// The range from 1 to 5 includes its start and excludes its end, so 4 is the last value
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void IsInRange_excludes_the_end(int value, bool inRange) => Assert.Equal(inRange, Utility.IsInRange(value, 1, 5));

    [Fact]
    public void Pretty_strings_join_without_blanks()
    {
        Assert.Equal("[]", Utility.GetPrettyString(Array.Empty<int>()));
        Assert.Equal("[1,2]", Utility.GetPrettyString([1, 2]));
        Assert.Equal("[1.5]", Utility.GetPrettyString([1.5]));
        Assert.Equal("[x1,x2]", Utility.GetPrettyString([1, 2], n => "x" + n));
    }

    [Fact]
    public void Guild_lines_read_no_guild_or_the_name_with_room_for_the_icon()
    {
        Assert.Equal("无公会", Utility.FormatGuildName(""));
        // Without a name the request for icon room is ignored, and no padding is added.
        Assert.Equal("无公会", Utility.FormatGuildName(null, roomForIcon: true));
        Assert.Equal("公会：龙门", Utility.FormatGuildName("龙门"));
        Assert.Equal("公会：      龙门", Utility.FormatGuildName("龙门", roomForIcon: true));
        Assert.Equal(1, Utility.CharBytes('龙'));
    }

    [Fact]
    public void Player_settings_are_bits_of_the_settings_mark()
    {
        var settings = new Orlin.ProjectMirel.Protocol.SettingProto { SettingsMark = 0b100 };
        Assert.False(Utility.IsBulletinOn(settings));
        Assert.True(Utility.IsSettingOn(settings, 2));
        // Setting 34 lands on bit 2, since C# uses only the low five bits of an int's shift count:
        // 34 - 32 = 2.
        Assert.True(Utility.IsSettingOn(settings, 34));

        Utility.TurnBulletinOnOff(settings, true);
        Utility.TurnSettingOnOff(settings, 34, false);
        Utility.TurnSettingOnOff(settings, 31, true);

        Assert.True(Utility.IsBulletinOn(settings));
        // The bulletin is bit 0, turning off 34 cleared bit 2, and setting 31 is the sign bit, so
        // the mark is now negative.
        Assert.Equal(unchecked((int)0x8000_0001), settings.SettingsMark);
    }
}
