namespace StandIn;

/// <summary>A state kept in a <see cref="StateFile"/>: it says what makes a file of it unusable, past what JSON itself checks.</summary>
interface IStoredState
{
    /// <summary>Why the state as read cannot be used (an entry missing, a player placed twice ...), or null.</summary>
    string? Problem();
}
