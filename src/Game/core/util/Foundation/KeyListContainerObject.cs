/*
 * Fixes the keyed lists' value type to engine objects, adding nothing.
 */
namespace Foundation;

public sealed class KeyListContainerObject : KeyListContainer<Engine.EngineObject>;
