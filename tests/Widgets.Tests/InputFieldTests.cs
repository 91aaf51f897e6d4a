/*
 * Drives a text input field through simulated clicks, typed text and key presses, checking its
 * value, selection, label text and caret. The constructor wires a label, a field and a caret
 * widget together for every test. Focus, Type and Press queue input and step frames, so the field
 * has handled it when they return. A test has to call Focus before typing, since the field takes
 * text while it is selected.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class InputFieldTests : WidgetFixture
{
    readonly InputField _field;
    readonly Label _label;
    readonly List<string> _submitted = [];

    /// <summary>
    /// The label is left-pivoted, so it spans x from 0 to 300 and text positions count from its
    /// left edge. The caret is assigned last, after the label and the hint.
    /// </summary>
    public InputFieldTests()
    {
        _label = Add<Label>("Name");
        _label.Size = new Vector2(300, 40);
        _label.Pivot = Pivot.Left;
        _label.Overflow = LabelOverflow.ClampContent;
        _label.AddComponent<BoxCollider>();
        _field = _label.AddComponent<InputField>();
        _field.Label = _label;
        _field.DefaultText = "输入名字";
        _field.OnSubmit = _submitted.Add;
        var caret = Add<TextureWidget>("Caret", _label.Object);
        caret.Width = 2;
        _field.Caret = caret;
    }

    /// <summary>
    /// The point (100, 0) lies inside the label, which starts at x = 0.
    /// </summary>
    void Focus()
    {
        Host.Input.Click(Root.UnitsToScreen(new Vector2(100, 0)));
        Host.StepFrames(1);
    }

    void Type(string text)
    {
        Host.Input.TextInput(text);
        Host.StepFrames(1);
    }

    /// <summary>
    /// The modifiers go down before the key and are held through a frame, so the field sees them
    /// together with it. They are released afterwards, and the second frame keeps them from leaking
    /// into the next press.
    /// </summary>
    void Press(Key key, bool control = false, bool shift = false)
    {
        if (control) Host.Input.KeyDown(Key.Control);
        if (shift) Host.Input.KeyDown(Key.Shift);
        Host.Input.PressKey(key);
        Host.StepFrames(1);
        if (control) Host.Input.KeyUp(Key.Control);
        if (shift) Host.Input.KeyUp(Key.Shift);
        Host.StepFrames(1);
    }

    [Fact]
    public void Typed_and_composed_chinese_text_goes_in_at_the_caret_and_enter_submits()
    {
        Assert.Equal("输入名字", _label.Text);
        Focus();
        Assert.True(_field.IsSelected);
        Assert.Equal("", _label.Text);
        Type("ab");
        Type("中文");
        // From "ab中文" two steps left put the caret after b. X goes in there and Backspace takes it
        // out again, then Delete removes 中 ahead of the caret, leaving "ab文".
        Press(Key.Left);
        Press(Key.Left);
        Type("X");
        Press(Key.Backspace);
        Press(Key.Delete);
        Assert.Equal("ab文", _field.Value);
        Press(Key.Enter);
        Assert.Equal(["ab文"], _submitted);
        Assert.False(_field.IsSelected);

        // Focusing a field that has text selects all of it, here the range 0 to 3.
        Focus();
        Assert.True(_field.IsSelected);
        Assert.Equal((0, 3), _field.Selection);
    }

    /// <summary>
    /// The line break is removed before counting: seven characters remain, of which five fit, and
    /// OnCut fires once.
    /// </summary>
    [Fact]
    public void The_character_limit_cuts_what_comes_in_says_so_and_line_breaks_are_dropped()
    {
        var cuts = new List<int>();
        _field.OnCut = cuts.Add;
        _field.CharacterLimit = 5;
        Focus();
        Type("一二三\n四五六七");
        Assert.Equal("一二三四五", _field.Value);
        Assert.Equal([5], cuts);
        Press(Key.Backspace);
        // Each of these characters takes two UTF-16 units but counts as one against the limit.
        // With four characters present the first fits whole and the second is cut, and one
        // Backspace removes the entire pair.
        Type("𠀀𠀁");
        Assert.Equal("一二三四𠀀", _field.Value);
        Press(Key.Backspace);
        Assert.Equal("一二三四", _field.Value);
        // What fits is not cut, and nothing is said.
        Type("五");
        Assert.Equal([5, 5], cuts);
    }

    /// <summary>
    /// The cut takes "he" from the front and the paste adds it at the end, so the text shows that
    /// the clipboard, caret and selection agree. Typing over a full selection replaces it.
    /// </summary>
    [Fact]
    public void Shift_selects_and_control_copies_cuts_and_pastes()
    {
        Focus();
        Type("hello world");
        Press(Key.Home);
        Press(Key.Right, shift: true);
        Press(Key.Right, shift: true);
        Assert.Equal((0, 2), _field.Selection);
        Press(Key.X, control: true);
        Assert.Equal("llo world", _field.Value);
        Press(Key.End);
        Press(Key.V, control: true);
        Assert.Equal("llo worldhe", _field.Value);
        Press(Key.A, control: true);
        Type("new");
        Assert.Equal("new", _field.Value);
    }

    [Fact]
    public void A_password_shows_masks_and_refuses_to_be_copied()
    {
        _field.Kind = InputKind.Password;
        // A known text is put on the clipboard first, so that a refused copy can be told from one
        // that wrote something.
        Clipboard.Text = "before";
        Focus();
        Type("s3cret");
        Assert.Equal("******", _label.Text);
        Press(Key.A, control: true);
        Press(Key.C, control: true);
        Assert.Equal("before", Clipboard.Text);
        Assert.Equal("s3cret", _field.Value);
    }

    [Fact]
    public void The_caret_is_not_drawn_until_the_field_is_pressed_and_then_starts_an_empty_field_at_its_left()
    {
        // The caret was given after the label and the hint: nothing had placed it yet, and it stood where it was made.
        Host.StepFrames(1);
        Assert.Equal(0f, _field.Caret!.Alpha);
        Focus();
        Assert.Equal(1f, _field.Caret.Alpha);
        Assert.Equal(0f, _field.Caret.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// The text starts at the label's left edge, so its printed width is also the caret's local X.
    /// </summary>
    [Fact]
    public void The_caret_sits_after_the_text_and_pressing_elsewhere_leaves_the_field()
    {
        Focus();
        Type("abc");
        var caretX = _field.Caret!.Transform.LocalPosition.X;
        Assert.Equal(_label.PrintedSize.X, caretX, 1);
        var other = Add<TextureWidget>("Elsewhere", position: new Vector3(0, 200, 0));
        other.AddComponent<BoxCollider>();
        // The other widget is an input field as well, so the click moves the focus from one field
        // to another.
        other.AddComponent<InputField>();
        Host.Input.Click(Root.UnitsToScreen(new Vector2(0, 200)));
        Host.StepFrames(1);
        Assert.False(_field.IsSelected);
        Assert.Equal(0f, _field.Caret.Alpha);
    }
}
