namespace Skeletons;

/// <summary>Raised inside the readers only; each reader turns it into a failed <see cref="LoadResult{T}"/>.</summary>
sealed class SkeletonFormatException(string message) : Exception(message);
