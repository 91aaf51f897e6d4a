using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Widgets;

/// <summary>
/// One line of text typed by the player into a left-aligned label: a press selects the field, then committed
/// text (typed keys or a finished Chinese composition from the window) goes in at the caret. Arrows, Home and
/// End move the caret (with Shift they select), Backspace and Delete remove, Control with A, C, X and V select
/// all, copy, cut and paste, Enter submits and Escape leaves the field.
/// </summary>
public sealed class InputField : Component, ISelectHandler, IPressHandler
{
    const float BlinkSeconds = 0.5f;

    string _value = "";
    string _defaultText = "";
    InputKind _kind;
    Label? _label;
    int _caret;
    int _anchor;
    Widget? _caretMark;
    Widget? _highlight;

    /// <summary>The label that shows the text; its mark-up is switched off so brackets show as typed.</summary>
    public Label? Label
    {
        get => _label;
        set
        {
            _label = value;
            if (value is not null) value.SupportMarkup = false;
            Refresh();
        }
    }

    /// <summary>Shown (in the label's colour) while the field is empty and not selected.</summary>
    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            Refresh();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Refresh();
        }
    }

    public char MaskCharacter { get; set; } = '*';

    /// <summary>Selects the whole text when the field gets the focus.</summary>
    public bool SelectAllOnFocus { get; set; } = true;

    /// <summary>A thin widget placed at the caret while selected; it blinks, and it is hidden while not selected.</summary>
    public Widget? Caret
    {
        get => _caretMark;
        set
        {
            _caretMark = value;
            PlaceCaret();
        }
    }

    /// <summary>A widget stretched over the selected characters.</summary>
    public Widget? SelectionHighlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            PlaceCaret();
        }
    }

    public bool IsSelected { get; private set; }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition => _caret;

    public (int Start, int Length) Selection => (System.Math.Min(_caret, _anchor), System.Math.Abs(_caret - _anchor));

    public Action<string>? OnChange { get; set; }

    /// <summary>Typed or pasted text was cut at <see cref="CharacterLimit"/>; told the limit, so the player can be told why.</summary>
    public Action<int>? OnCut { get; set; }

    /// <summary>Enter was pressed; replace or add to it.</summary>
    public Action<string>? OnSubmit { get; set; }

    public string Value
    {
        get => _value;
        set
        {
            var clean = Clean(value ?? "");
            var v = Limit(clean);
            if (v.Length < clean.Length) Callbacks.Run(OnCut, CharacterLimit, Object, "input cut callback");
            _caret = _anchor = v.Length;
            if (v == _value)
            {
                Refresh();
                return;
            }
            _value = v;
            Refresh();
            Callbacks.Run(OnChange, v, Object, "input change callback");
        }
    }

    public void OnSelect(bool selected)
    {
        if (!selected) Deselect();
        else if (!IsSelected) Select();
    }

    /// <summary>A press on a field left by Enter or Escape takes the focus again (it is still the selected object).</summary>
    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed && !IsSelected) Select();
    }

    public void Select()
    {
        IsSelected = true;
        _caret = _value.Length;
        _anchor = SelectAllOnFocus ? 0 : _caret;
        Refresh();
    }

    public void Deselect()
    {
        IsSelected = false;
        _anchor = _caret;
        Refresh();
    }

    /// <summary>Puts text in at the caret in place of the selection, as far as the character limit allows.</summary>
    public void Insert(string text)
    {
        var (start, length) = Selection;
        var rest = _value.Remove(start, length);
        var insert = Clean(text);
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - CountCharacters(rest);
            var taken = room <= 0 ? "" : TakeCharacters(insert, room);
            if (taken.Length < insert.Length) Callbacks.Run(OnCut, CharacterLimit, Object, "input cut callback");
            insert = taken;
        }
        SetText(rest.Insert(start, insert), start + insert.Length);
    }

    public void Paste() => Insert(Clipboard.Text);

    protected override void OnUpdate()
    {
        if (!IsSelected) return;
        var input = EngineHost.RequireCurrent().Input;
        if (input.TextThisFrame.Length > 0) Insert(input.TextThisFrame);
        var shift = input.GetKey(Key.Shift);
        if (input.GetKey(Key.Control))
        {
            if (input.GetKeyDown(Key.A)) SelectRange(0, _value.Length);
            if (input.GetKeyDown(Key.C)) Copy();
            if (input.GetKeyDown(Key.X) && Copy()) Insert("");
            if (input.GetKeyDown(Key.V)) Paste();
        }
        if (input.GetKeyDown(Key.Backspace)) Erase(-1);
        if (input.GetKeyDown(Key.Delete)) Erase(1);
        // Without Shift an arrow first collapses a selection to its near end.
        var (start, length) = Selection;
        if (input.GetKeyDown(Key.Left)) MoveCaret(!shift && length > 0 ? start : Step(_caret, -1), shift);
        if (input.GetKeyDown(Key.Right)) MoveCaret(!shift && length > 0 ? start + length : Step(_caret, 1), shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(_value.Length, shift);
        if (input.GetKeyDown(Key.Enter))
        {
            Callbacks.Run(OnSubmit, _value, Object, "input submit callback");
            Deselect();
        }
        if (input.GetKeyDown(Key.Escape)) Deselect();
        if (Caret is not null && IsSelected) Caret.Alpha = (int)(Time.UnscaledTimeSinceStart / BlinkSeconds) % 2 == 0 ? 1f : 0f;
    }

    bool Copy()
    {
        var (start, length) = Selection;
        if (length == 0 || _kind == InputKind.Password) return false;
        Clipboard.Text = _value.Substring(start, length);
        return true;
    }

    void Erase(int direction)
    {
        if (Selection.Length == 0)
        {
            var to = Step(_caret, direction);
            if (to == _caret) return;
            _anchor = to;
        }
        Insert("");
    }

    void MoveCaret(int to, bool extend)
    {
        _caret = to;
        if (!extend) _anchor = to;
        Refresh();
    }

    void SelectRange(int anchor, int caret)
    {
        _anchor = anchor;
        _caret = caret;
        Refresh();
    }

    void SetText(string text, int caret)
    {
        var changed = text != _value;
        _value = text;
        _caret = _anchor = caret;
        Refresh();
        if (changed) Callbacks.Run(OnChange, text, Object, "input change callback");
    }

    /// <summary>The caret index one character (a whole surrogate pair) away.</summary>
    int Step(int index, int direction)
    {
        if (direction < 0) return index <= 0 ? 0 : index - (index >= 2 && char.IsSurrogatePair(_value[index - 2], _value[index - 1]) ? 2 : 1);
        return index >= _value.Length ? _value.Length : index + (index + 1 < _value.Length && char.IsSurrogatePair(_value[index], _value[index + 1]) ? 2 : 1);
    }

    string Shown => _kind == InputKind.Password ? new string(MaskCharacter, _value.Length) : _value;

    void Refresh()
    {
        if (_label is not null)
        {
            var showDefault = _value.Length == 0 && !IsSelected;
            _label.Text = showDefault ? _defaultText : Shown;
        }
        PlaceCaret();
    }

    void PlaceCaret()
    {
        if (Caret is not null)
        {
            Caret.Alpha = IsSelected ? 1f : 0f;
            if (IsSelected) Place(Caret, X(_caret), X(_caret));
        }
        if (SelectionHighlight is null) return;
        var (start, length) = Selection;
        SelectionHighlight.Alpha = IsSelected && length > 0 ? 1f : 0f;
        if (IsSelected && length > 0) Place(SelectionHighlight, X(start), X(start + length));
    }

    /// <summary>Label-space x of the point after that many characters of the shown text.</summary>
    float X(int index)
    {
        if (_label is null) return 0;
        var rect = _label.LocalRect;
        return index <= 0 ? rect.X : rect.X + _label.MeasureWidth(Shown[..System.Math.Min(index, Shown.Length)]);
    }

    void Place(Widget w, float x0, float x1)
    {
        var label = _label!;
        var rect = label.LocalRect;
        var worldCentre = label.Transform.TransformPoint(new Vector3((x0 + x1) / 2, rect.Center.Y, 0));
        var parent = w.Object.Parent?.Transform;
        var local = parent?.InverseTransformPoint(worldCentre) ?? worldCentre;
        w.Pivot = Pivot.Center;
        w.Transform.LocalPosition = new Vector3(local.X, local.Y, w.Transform.LocalPosition.Z);
        if (x1 > x0) w.Width = (int)MathF.Ceiling(x1 - x0);
    }

    /// <summary>One line: line breaks and other control characters are dropped.</summary>
    static string Clean(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    string Limit(string text) => CharacterLimit > 0 ? TakeCharacters(text, CharacterLimit) : text;

    static int CountCharacters(string text) => new StringInfo(text).LengthInTextElements;

    static string TakeCharacters(string text, int count)
    {
        var info = new StringInfo(text);
        return count >= info.LengthInTextElements ? text : info.SubstringByTextElements(0, count);
    }
}
