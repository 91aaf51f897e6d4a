/*
 * Fixes the keyed lists' value type to strings, adding nothing.
 */
namespace Foundation;

public sealed class KeyListContainerString : KeyListContainer<string>;
