namespace Orlin.ProjectMirel.Core.Util;

/// <summary>The empty component that hosts deferred routines and other parts' own routines.</summary>
public sealed class UVTemp : Engine.Component;
