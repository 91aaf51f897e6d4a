namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What a player has of a thing: the thing, a count and the server's local id of the possession.</summary>
public class ThingHolding
{
    int count;

    public ThingHolding(Thing? thing, int count, int localID)
    {
        Assert.AssertTrue(thing is not null);
        ThingItem = thing;
        this.count = count;
        LocalID = localID;
    }

    /// <summary>Shared, not owned.</summary>
    public Thing? ThingItem { get; set; }

    /// <summary>-1 for a currency holding and for holdings built only for display.</summary>
    public int LocalID { get; set; }

    /// <summary>Raised by the reward and mail popups on what they show; the model never reads it.</summary>
    public bool MiMumERshi { get; set; }

    /// <summary>Raised with (holding, old count, new count) after a change.</summary>
    public event Action<ThingHolding, int, int>? OnCountChanged;

    public int Count
    {
        get => count;
        set
        {
            if (value == count) return;
            var old = count;
            count = value;
            DelegateX.InvokeSafely(OnCountChanged, this, old, value);
        }
    }

    /// <summary>Puts the holding into the local player's model.</summary>
    public virtual void AddToMe()
    {
    }
}
