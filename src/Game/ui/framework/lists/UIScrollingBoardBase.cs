namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>
/// A news board that shows a window of three records in its grid and moves the window on by one record every
/// <see cref="RollingInterval"/> seconds, wrapping around the list. Subclasses name the line template and fill each
/// line in <see cref="createOneLine"/>.
/// </summary>
public abstract class UIScrollingBoardBase<T, U> : Component where T : Component
{
    public const string ResCategory = MirelConst.RESTYPE_GUILD;

    public float RollingInterval = 1f;
    protected Timer? timer;
    protected int count = 3;
    protected int index;
    protected List<U> records = [];
    protected readonly List<T> components = [];
    protected Grid? Grid;
    protected string ResTemplate = "";

    /// <summary>Shows the records and starts rolling through them; a board set again stops its old timer first.</summary>
    public virtual void SetBoard(List<U> data)
    {
        count = 3;
        timer?.Stop();
        Grid = GetComponent<Grid>();
        components.Clear();
        clearItems();
        var grid = Grid;
        Defer.Frames(1, () =>
        {
            if (!EngineObject.IsNullOrDestroyed(grid)) grid!.Reposition();
        });
        records = data;
        timer = new Timer(RollingInterval, _ => animating(() => moment(data)), bAutoRun: true, bRunOnce: false);
        moment(data);
    }

    /// <summary>Adds a record and shows the window again at once.</summary>
    public void InsertMoment(U insert)
    {
        records.Add(insert);
        moment(records);
    }

    /// <summary>The line to fill with the record: <paramref name="input"/> when given, else a new line from the template.</summary>
    protected virtual T? createOneLine(U proto, T? input) =>
        input ?? UILoader.Load<T>(ResTemplate, ResCategory, Object);

    /// <summary>Runs the callback while the grid is there; a subclass could play a roll between two windows here.</summary>
    protected virtual void animating(Action callback)
    {
        if (!EngineObject.IsNullOrDestroyed(Grid)) callback();
    }

    protected void moment(List<U> data)
    {
        if (count >= data.Count)
        {
            createMoment(data, false);
            return;
        }
        if (index >= data.Count) index = 0;
        var window = new List<U>(count);
        for (var i = index; i < data.Count && window.Count < count; i++) window.Add(data[i]);
        for (var i = 0; window.Count < count; i++) window.Add(data[i]);
        index++;
        createMoment(window, true);
    }

    protected void createMoment(List<U> three, bool reverse)
    {
        var window = new List<U>(three);
        if (reverse) window.Reverse();
        foreach (var record in window)
        {
            if (components.Count < window.Count)
            {
                if (createOneLine(record, null) is { } line) components.Add(line);
            }
            else
            {
                var at = window.IndexOf(record);
                createOneLine(record, components[at]);
            }
        }
        Grid?.Reposition();
    }

    protected void clearItems()
    {
        if (Grid is null) return;
        foreach (var child in Grid.Object.Children.ToList())
        {
            child.SetParent(null);
            EngineObject.Destroy(child);
        }
    }
}
