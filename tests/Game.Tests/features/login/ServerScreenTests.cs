/*
 * Checks the static helpers behind the login server list: which list positions a screen or group
 * button shows, how entries pair into rows, and which sprite and word stand for a state. They are
 * called directly with plain numbers and entries, so no screen is built.
 */
using Orlin.ProjectMirel.Features.Login;

namespace Game.Tests.Features.Login;

/// <summary>Which servers the server screen shows on opening and for each group button, and how rows pair them.</summary>
public sealed class ServerScreenTests
{
    /// <summary>
    /// Groups hold a hundred positions: 250 servers open on 200 to 249, while exactly 100 still
    /// open on 0 to 99. A first of -1 marks an empty result.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1)]
    [InlineData(100, 0, 99)]
    [InlineData(101, 100, 100)]
    [InlineData(250, 200, 249)]
    public void The_screen_opens_on_the_last_group(int count, int first, int last) =>
        Assert.Equal(first < 0 ? [] : Enumerable.Range(first, last - first + 1), UILoginServerRoot.InitialPositions(count));

    /// <summary>
    /// With 450 servers, group 3 runs from 449 down to 300 instead of stopping at 399; a group that
    /// starts past the end is empty.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 99, 0)]
    [InlineData(250, 1, 199, 100)]
    [InlineData(250, 2, 249, 200)]
    [InlineData(250, 3, -1, -1)]
    [InlineData(399, 3, 398, 300)]
    [InlineData(400, 3, 399, 300)]
    [InlineData(450, 3, 449, 300)]
    public void A_group_button_lists_its_range_descending_and_the_last_group_is_open_ended(int count, int group, int from, int to)
    {
        var positions = UILoginServerRoot.GroupPositions(group, count).ToList();

        Assert.Equal(from < 0 ? [] : Enumerable.Range(to, from - to + 1).Reverse(), positions);
    }

    [Fact]
    public void Rows_are_formed_from_the_end_and_an_odd_entry_stands_alone()
    {
        var entries = Enumerable.Range(0, 5).Select(i => new LoginServerInfo { Id = i.ToString() }).ToList();

        var rows = UILoginServerRoot.RowsOf(entries);

        Assert.Equal([("4", "3"), ("2", "1"), ("0", null)], rows.Select(r => (r.server1.Id, r.server2?.Id)));
    }

    /// <summary>
    /// State 7 has no entry of its own and falls back to state 0's sprite and word.
    /// </summary>
    [Theory]
    [InlineData(0, "Login_text_XinQu", "新区")]
    [InlineData(1, "Login_text_BaoMan", "爆满")]
    [InlineData(2, "Login_text_WeiHu", "维护")]
    [InlineData(7, "Login_text_XinQu", "新区")]
    public void A_state_picks_its_sprite_and_word(int state, string sprite, string word) =>
        Assert.Equal((sprite, word), (UILoginServerInfo.StateSprite(state), UILoginServerInfo.StateWord(state)));
}
