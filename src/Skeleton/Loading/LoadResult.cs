namespace Skeletons;

/// <summary>What a reader made, or why it made nothing: a reader never hands back a half-built value.</summary>
public readonly record struct LoadResult<T>(T? Value, string? Error) where T : class
{
    public bool Succeeded => Value is not null;

    public static LoadResult<T> Ok(T value) => new(value, null);

    public static LoadResult<T> Fail(string error) => new(null, error);
}
