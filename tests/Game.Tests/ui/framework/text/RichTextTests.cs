/*
 * Exercises four text widgets against real fonts and painted sprites: a label that turns keywords
 * into icons, a chat bubble, a typewriter and a rank number. Small builders (RichLabel, Bubble,
 * TypedLabel, Rank) make each widget with the children or settings it depends on, and the tests
 * then set text or rank and read back the objects made. Two clocks are at work: the bubble's
 * lifetime follows the overridden wall clock in _now, while the typewriter follows the frame
 * lengths passed to the world. Dispose puts the shared wall clock back before the world is torn
 * down.
 */
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Text;

/// <summary>The rich label, chat bubble, typewriter and rank digits, headless, with sprites painted by the art kit.</summary>
public sealed class RichTextTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class; without fonts the tests stop here and do not go on to measure
    /// text wrongly.
    /// </summary>
    static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    readonly UIWorld _world = new(loadingPanel: false, anchor: false);
    DateTime _now = new(2030, 1, 1, 12, 0, 0);

    /// <summary>
    /// The lambda reads the field on every call, so a test moves time on by assigning _now.
    /// </summary>
    public RichTextTests() => SystemClock.Override(now: () => _now);

    public void Dispose()
    {
        // The override is static and would otherwise carry over into tests of other classes.
        SystemClock.Reset();
        _world.Dispose();
    }

    /// <summary>The kit's shared atlas, cut down to the named sprites.</summary>
    static Atlas KitAtlas(params string[] names)
    {
        var builder = new AtlasBuilder("Complex");
        // A name the kit does not paint is dropped silently, so a misspelt one shows up only as a
        // sprite missing from the atlas.
        foreach (var art in UiSprites.Complex().Where(s => names.Contains(s.Name))) builder.Add(art.Name, art.Paint().ToTexture(art.Name));
        return builder.Build();
    }

    UICustomLabel RichLabel()
    {
        var obj = new SceneObject("Rich");
        var label = obj.AddComponent<UICustomLabel>();
        label.iconAtlas = KitAtlas("Coin", "VIP5");
        var sample = new SceneObject("Sample", obj).AddComponent<Label>();
        (sample.Font, sample.FontSize) = (Shipped, 26);
        // The sample gives the built words their font and size, so it is prepared before any text
        // is set; it is itself hidden, as the first test checks.
        label.sampleLabel = sample;
        return label;
    }

    static Widget Word(SceneObject row, int j) => row.FindChild("Word_" + j)!.GetComponent<Widget>()!;

    [Fact]
    public void Rows_are_centred_top_first_and_keywords_become_icons_between_text_words()
    {
        var label = RichLabel();
        Assert.False(label.sampleLabel!.Object.ActiveSelf);
        // "/return" starts a new row and "/gold" becomes the Coin icon. The spaces around keywords
        // stay with the text, giving "A " on the first row and " B ", Coin, " 5" on the second.
        label.Text = "A /return B /gold 5";

        var rows = label.root!.Children;
        Assert.Equal(["Line_0", "Line_1"], rows.Select(r => r.Name));
        // Two rows 50 apart centred on zero lie at 25 and -25, the first on top.
        Assert.Equal([25f, -25f], rows.Select(r => r.Transform.LocalPosition.Y));
        Assert.Equal("A ", ((Label)Word(rows[0], 0)).Text);
        var (b, coin, five) = ((Label)Word(rows[1], 0), (Sprite)Word(rows[1], 1), (Label)Word(rows[1], 2));
        Assert.Equal((" B ", "Coin", " 5"), (b.Text, coin.SpriteName, five.Text));
        // An icon keeps the width it was painted with and is not scaled to the text.
        Assert.Equal(UiSprites.Complex().First(s => s.Name == "Coin").Paint().Width, coin.Width);
        Assert.All(new Widget[] { b, coin, five }, w => Assert.Equal(10, w.Depth));
        Assert.InRange(b.Width, 20, 60);

        // Side by side with no gap, the row's middle on the label's object.
        Assert.Equal(b.Transform.LocalPosition.X + (b.Width + coin.Width) / 2f, coin.Transform.LocalPosition.X, 3);
        Assert.Equal(coin.Transform.LocalPosition.X + (coin.Width + five.Width) / 2f, five.Transform.LocalPosition.X, 3);
        // The left edge of the first word and the right edge of the last add up to zero only if
        // the row is centred.
        Assert.Equal(0, b.Transform.LocalPosition.X - b.Width / 2f + five.Transform.LocalPosition.X + five.Width / 2f, 3);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// A keyword leaves a part on either side even when empty, so "/gold/gold" gives five parts.
    /// "/vip105" is cut after "/vip10" and leaves "5" as text, while "/vip14" is not cut out of a
    /// line at all.
    /// </summary>
    [Theory]
    [InlineData("/vip05", new[] { "", "/vip05", "" })]
    [InlineData("x/vip14y", new[] { "x/vip14y" })]
    [InlineData("/gold/gold", new[] { "", "/gold", "", "/gold", "" })]
    [InlineData("/vip105", new[] { "", "/vip10", "5" })]
    public void Keywords_split_in_their_fixed_order_keeping_empty_parts(string line, string[] words) =>
        Assert.Equal(words, UICustomLabel.SplitWords(line));

    /// <summary>
    /// The level is read as a number, so "/vip05" loses its zero and names VIP5. A level that is no
    /// number, or a word without its slash, gives null. "/vip14" has a sprite here although
    /// SplitWords does not separate it.
    /// </summary>
    [Theory]
    [InlineData("/vip05", "VIP5")]
    [InlineData("/vip12", "VIP12")]
    [InlineData("/vip14", "VIP14")]
    [InlineData("/relive", "Icon_guildpk_relive")]
    [InlineData("/gearstone3", "icon_GearStone_s_3")]
    [InlineData("/vipX", null)]
    [InlineData("gold", null)]
    public void Icon_words_name_their_sprite(string word, string? sprite) => Assert.Equal(sprite, UICustomLabel.IconOf(word));

    [Fact]
    public void Setting_text_again_adds_beside_the_built_words_until_cleared()
    {
        var label = RichLabel();
        label.Text = "one";
        // The second text joins the same Line_0 after "one": it adds "two", the icon and the empty
        // part behind the keyword, four words in all.
        label.Text = "two/vip05";
        var row = label.root!.FindChild("Line_0")!;
        Assert.Equal(["one", "two", "VIP5", ""], row.Children.Select(w => w.GetComponent<Label>()?.Text ?? w.GetComponent<Sprite>()!.SpriteName));

        label.ClearData();
        Assert.Equal("", label.Text);
        // ClearData removes the whole Root, so the next text builds a new one holding a single
        // word.
        Assert.Null(label.Object.FindChild("Root"));
        label.Text = "three";
        Assert.Single(label.root!.FindChild("Line_0")!.Children);
    }

    [Fact]
    public void Every_icon_and_digit_the_widgets_name_is_painted_by_the_art_kit()
    {
        string[] named =
        [
            "Coin", "Crystal", "Icon_guildpk_relive", "Icon_Warning", .. Enumerable.Range(1, 5).Select(i => "icon_GearStone_s_" + i),
            .. Enumerable.Range(0, 16).Select(i => "VIP" + i), .. Enumerable.Range(1, 3).Select(i => "Badge_" + i),
            .. Enumerable.Range(0, 10).SelectMany(d => new[] { "Top_" + d, "Normal_" + d }),
        ];
        // Except leaves the names the kit does not paint, so a failure lists exactly what is
        // missing.
        Assert.Empty(named.Except(UiSprites.Complex().Select(s => s.Name)));
    }

    ChatBubble Bubble(bool withText = true)
    {
        var obj = new SceneObject("Bubble");
        // The children are made before the bubble is added, because it looks for them by name
        // while it is being set up; the missing label is logged without any frame having run.
        new SceneObject("Background", obj).AddComponent<Sprite>();
        if (withText)
        {
            var text = new SceneObject("Text", obj).AddComponent<Label>();
            text.Overflow = LabelOverflow.ResizeFreely;
        }
        // All four margins differ, so a mix-up of two sides would change the expected numbers.
        var bubble = obj.AddComponent<ChatBubble>();
        (bubble.LeftMargin, bubble.RightMargin, bubble.TopMargin, bubble.BottomMargin) = (10, 20, 5, 8);
        bubble.FadeoutTimeSec = 3;
        return bubble;
    }

    [Fact]
    public void A_bubble_fits_its_text_and_hides_on_the_first_frame_past_its_wall_clock_time()
    {
        var bubble = Bubble();
        Assert.False(bubble.Visible);
        Assert.Equal(1, _world.Count("ChatBubble prepareWidgets"));

        // A fixed 120 by 30 with clamped overflow keeps the label from resizing to "hello", which
        // frees the expected sizes from the font.
        bubble.text!.Width = 120;
        bubble.text.Height = 30;
        bubble.text.Overflow = LabelOverflow.ClampContent;
        bubble.Text = "hello";
        Assert.True(bubble.Visible);
        // The scale is the text plus its margins: 120 + 10 + 20 = 150 wide and 30 + 5 + 8 = 43
        // high. The position is shifted by the left and bottom margins.
        Assert.Equal(new Vector3(150, 43, 1), bubble.background!.Transform.LocalScale);
        Assert.Equal(new Vector3(-10, -8, 0), bubble.background.Transform.LocalPosition);

        // At exactly 3 s the bubble still stands; one millisecond more hides it, on the next
        // frame. The length of the frames themselves plays no part.
        _now = _now.AddSeconds(3);
        _world.Frames(1);
        Assert.True(bubble.Visible);
        _now = _now.AddMilliseconds(1);
        _world.Frames(1);
        Assert.False(bubble.Visible);
        // -1 marks a bubble that is not being timed.
        Assert.Equal(-1, bubble.appearTime);

        bubble.Text = "again";
        // Empty text hides the bubble at once, without waiting for a frame.
        bubble.Text = "";
        Assert.False(bubble.Visible);
    }

    [Fact]
    public void A_bubble_without_its_text_label_logs_the_error()
    {
        Bubble(withText: false);
        Assert.Contains(_world.Errors, e => e.Contains("ChatBubble Text label is missing!"));
    }

    Label TypedLabel(string text, int charsPerSecond)
    {
        var label = new SceneObject("Line").AddComponent<Label>();
        // Markup starts switched on so that a test can see the typewriter switch it off.
        label.SupportMarkup = true;
        var writer = label.Object.AddComponent<MirelTypewriter>();
        writer.SetText(text);
        writer.charsPerSecond = charsPerSecond;
        return label;
    }

    /// <summary>How many frames of the given length pass before each new character shows.</summary>
    List<int> RevealFrames(Label label, int frames, float delta)
    {
        var at = new List<int>();
        var shown = 0;
        for (var f = 0; f < frames; f++)
        {
            _world.Frames(1, delta);
            // A frame is noted when the text has grown, so two characters shown in one frame would
            // count once.
            if (label.Text.Length > shown) at.Add(f);
            shown = label.Text.Length;
        }
        return at;
    }

    [Fact]
    public void Only_line_feeds_and_ascii_sentence_ends_lengthen_the_pause()
    {
        // At 10 a second a character waits 10 frames of 0.01 s; after "." and "\n" it waits 40, after "。" and "！" still 10.
        var label = TypedLabel("a.b\nc。d！e", 10);
        var at = RevealFrames(label, 200, 0.01f);
        var gaps = at.Zip(at.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(9, at.Count);
        // Gaps are rounded to the nearest ten, since adding up 0.01 s in floating point can move a
        // character by a frame. All nine characters need about 150 of the 200 frames.
        Assert.Equal([10, 40, 10, 40, 10, 10, 10, 10], gaps.Select(g => (int)Math.Round(g / 10.0) * 10));
        Assert.Equal("a.b\nc。d！e", label.Text);
        Assert.False(label.SupportMarkup);
    }

    [Fact]
    public void At_zero_a_second_it_shows_one_character_a_second_and_disables_itself_after_the_last()
    {
        var label = TypedLabel("abc", 0);
        var writer = label.Object.GetComponent<MirelTypewriter>()!;
        // A speed of zero is raised to one a second: with 0.1 s frames the characters come at
        // frames 0, 10 and 20. The writer is still enabled on the frame of the last one and
        // switches off on the next.
        Assert.Equal([0, 10, 20], RevealFrames(label, 21, 0.1f));
        Assert.True(writer.Enabled);
        _world.Frames(1, 0.1f);
        Assert.False(writer.Enabled);
        Assert.Equal(1, writer.charsPerSecond);
        Assert.Equal("abc", label.Text);
    }

    [Fact]
    public void Reactivating_replaces_every_typewriter_below_the_object_with_one_at_fifteen_a_second()
    {
        var top = new SceneObject("Dialogue");
        // One typewriter sits on an inactive child, so both the removal and the count below must
        // reach inactive objects.
        var hidden = new SceneObject("Hidden", top);
        hidden.AddComponent<MirelTypewriter>();
        hidden.SetActive(false);
        top.AddComponent<MirelTypewriter>();

        var writer = MirelTypewriter.ReActivateTypeWriter("hi", top);
        Assert.Equal([writer], top.GetComponentsInChildren<MirelTypewriter>(includeInactive: true));
        Assert.Equal((15, "hi"), (writer.charsPerSecond, writer.mText));

        // Null is accepted and does nothing.
        MirelTypewriter.RemoveTypeWriter(null);
        MirelTypewriter.RemoveTypeWriter(top);
        Assert.Empty(top.GetComponentsInChildren<MirelTypewriter>(includeInactive: true));
    }

    RankNumberDisplayer Rank(int badgeWidth)
    {
        var obj = new SceneObject("Rank");
        var badge = obj.AddComponent<Sprite>();
        // The badge's atlas also holds the digits: Top_ for ranks one to three and Normal_ for the
        // others.
        badge.Atlas = KitAtlas([.. Enumerable.Range(1, 3).Select(i => "Badge_" + i), .. Enumerable.Range(0, 10).SelectMany(d => new[] { "Top_" + d, "Normal_" + d })]);
        badge.Depth = 3;
        badge.Width = badgeWidth;
        var rank = obj.AddComponent<RankNumberDisplayer>();
        rank.RankCentralAxis = new SceneObject("Axis", obj);
        return rank;
    }

    [Fact]
    public void Rank_digits_are_centred_on_the_axis_with_the_badge_only_for_the_top_three()
    {
        var rank = Rank(badgeWidth: 200);
        rank.SetRank(12);
        Assert.False(rank.Badge!.Enabled);
        Assert.Equal(["Normal_1", "Normal_2"], rank.rankSprites.Select(s => s.SpriteName));
        // Digits are drawn one above the badge's depth of 3, and each is named after the whole
        // rank.
        Assert.All(rank.rankSprites, s => Assert.Equal((4, "12"), (s.Depth, s.Object.Name)));
        var (one, two) = (rank.rankSprites[0], rank.rankSprites[1]);
        Assert.Equal(0, one.Transform.LocalPosition.X - one.Width / 2f + two.Transform.LocalPosition.X + two.Width / 2f, 3);
        // Two digits fit within 200, so the axis is not scaled.
        Assert.Equal(Vector3.One, rank.RankCentralAxis!.Transform.LocalScale);

        rank.SetRank(2);
        Assert.True(rank.Badge.Enabled);
        Assert.Equal("Badge_2", rank.Badge.SpriteName);
        Assert.Equal(["Top_2"], rank.rankSprites.Select(s => s.SpriteName));
        Assert.Equal(0, rank.rankSprites[0].Transform.LocalPosition.X);
        // The new digits are checked at once, but the children of the axis only after a frame, by
        // which time those of 12 must be gone.
        _world.Frames(1);
        Assert.Single(rank.RankCentralAxis.Children);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Digits_wider_than_the_badge_are_scaled_to_fit_and_bad_input_is_logged()
    {
        var rank = Rank(badgeWidth: 20);
        rank.SetRank(123456);
        var total = rank.rankSprites.Sum(s => (float)s.Width);
        // The axis shrinks by badge width over total digit width: digits 80 wide in all would give
        // 20 / 80 = 0.25.
        Assert.Equal(20 / total, rank.RankCentralAxis!.Transform.LocalScale.X, 4);

        // A negative rank clears the digits already shown and logs an error.
        rank.SetRank(-1);
        Assert.Empty(rank.rankSprites);
        Assert.NotEmpty(_world.Errors);

        // With neither a sprite nor an axis the component logs the problem and does not throw.
        var bare = new SceneObject("Bare").AddComponent<RankNumberDisplayer>();
        bare.SetRank(5);
        Assert.Contains(_world.Errors, e => e.Contains("No sprite in Root Transform!"));
    }
}
