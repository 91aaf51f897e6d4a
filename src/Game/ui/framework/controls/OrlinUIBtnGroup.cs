/*
 * Keeps one selected index over an array of toggle buttons and tells listeners when it changes.
 * Clicks, the SelectButton overloads and the property setters end in Select, which updates the
 * index, both buttons' states and, if asked, the events. The public selection members call Prepare
 * first, and preparing selects DefaultIndex without events. OrlinUITabView listens to the index
 * event to switch its views.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A row of named toggle buttons of which at most one is selected: the tab bar of many screens.</summary>
public sealed class OrlinUIBtnGroup : OrlinUIBase
{
    [Serializable]
    public sealed class NamedBtn
    {
        public string? Name;
        public OrlinUIToggleButton? Button;
    }

    /// <summary>
    /// -1 means that no button is selected.
    /// </summary>
    int selection = -1;

    public NamedBtn[]? Buttons;
    public int DefaultIndex;

    /// <summary>(old name, new name); a name is none for index -1.</summary>
    public event Action<string?, string?>? OnButtonSelected;

    public event Action<int, int>? OnButtonSelected_Index;

    /// <summary>
    /// Gives the first match, or -1 when nothing matches or Buttons is null; Select takes that -1
    /// as clearing the selection.
    /// </summary>
    public int GetButton(string? name) => Array.FindIndex(Buttons ?? [], b => b.Name == name);

    public void SelectButton(int index, bool triggerEvent)
    {
        Prepare();
        Select(index, triggerEvent);
    }

    /// <summary>A name no button has clears the selection.</summary>
    public void SelectButton(string? name, bool triggerEvent)
    {
        Prepare();
        Select(GetButton(name), triggerEvent);
    }

    public string? SelectedButton
    {
        get
        {
            Prepare();
            return NameAt(selection);
        }
        set
        {
            Prepare();
            Select(GetButton(value), true);
        }
    }

    public int SelectedButtonIndex
    {
        get
        {
            Prepare();
            return selection;
        }
        set
        {
            Prepare();
            Select(value, true);
        }
    }

    protected override void DoInit()
    {
        if (!Assert.AssertNotNull(Buttons)) return;
        for (var i = 0; i < Buttons!.Length; i++)
        {
            Assert.AssertNotNull(Buttons[i].Button);
            Assert.AssertNotNull(Buttons[i].Name);
            for (var j = i + 1; j < Buttons.Length; j++)
                if (Buttons[j].Name == Buttons[i].Name) Assert.Fail("Button name conflict: " + i + "/" + j);
        }
        for (var i = 0; i < Buttons.Length; i++)
        {
            // An entry without a button gets no click handler but keeps its index, so later
            // entries do not shift.
            if (Buttons[i].Button is not { } button) continue;
            button.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
            // The handler needs its own copy: a for loop shares one i among its lambdas, so every
            // click would otherwise select Buttons.Length.
            var index = i;
            var listener = EventListener.Get(button.Object);
            listener.OnClickEvent += _ => Select(index, true);
        }
    }

    /// <summary>
    /// The default is set silently, so listeners that need the starting tab must read it.
    /// </summary>
    protected override void DoPrepare() => Select(DefaultIndex, false);

    protected override void DoShowOffscreen() => UIUtil.SetAlpha(Object, 0);

    protected override void DoShowOnscreen() => UIUtil.SetAlpha(Object, 1);

    protected override void DoDispose()
    {
        OnButtonSelected = null;
        OnButtonSelected_Index = null;
    }

    void Select(int index, bool withEvents)
    {
        // Selecting the current index again changes nothing and raises no event.
        if (index == selection) return;
        var old = selection;
        // Stored before the events go out, so a handler that reads the selection sees the new one.
        selection = index;
        if (ButtonAt(old) is { } previous) previous.ButtonState = OrlinUIToggleButton.EState.Normal;
        if (ButtonAt(index) is { } next) next.ButtonState = OrlinUIToggleButton.EState.Selected;
        if (!withEvents) return;
        // Going from 0 to 2 sends (0, 2) first, then the two buttons' names.
        DelegateX.InvokeSafely(OnButtonSelected_Index, old, index);
        DelegateX.InvokeSafely(OnButtonSelected, NameAt(old), NameAt(index));
    }

    /// <summary>
    /// An index outside the array gives null, which lets Select pass -1 for either side.
    /// </summary>
    OrlinUIToggleButton? ButtonAt(int index) => Buttons is { } b && index >= 0 && index < b.Length ? b[index].Button : null;

    string? NameAt(int index) => Buttons is { } b && index >= 0 && index < b.Length ? b[index].Name : null;
}
