namespace Engine.MonoGame;

/// <summary>The engine host of the real window: <see cref="EngineGame"/> steps it and draws what it records.</summary>
public sealed class WindowHost : EngineHost
{
}
