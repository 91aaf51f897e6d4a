namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A holding a hero can wear.</summary>
public abstract class EquipableItemHolding(AbstractItem? item, int localID, int count) : ItemHolding(item, localID, count)
{
    /// <summary>Raised with (holding, old hero, new hero).</summary>
    public event Action<EquipableItemHolding, Hero?, Hero?>? OnUserChanged;

    /// <summary>The hero wearing it; a plain store.</summary>
    public Hero? User { get; set; }

    /// <summary>Stores the user and raises the event, unless it is the same hero (same local id).</summary>
    public void SetUser(Hero? user)
    {
        var old = User;
        var changed = old is null || user is null ? old != user : old.LocalID != user.LocalID;
        if (!changed) return;
        User = user;
        DelegateX.InvokeSafely(OnUserChanged, this, old, user);
    }
}
