/*
 * Part of what separates draws into batches; HiddenDraws marks only Alpha batches opaque.
 */
namespace Engine;

public enum BlendMode
{
    Alpha,
    Additive,
}
