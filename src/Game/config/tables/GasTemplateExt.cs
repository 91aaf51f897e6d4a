namespace Orlin.ProjectMirel.Config;

/// <summary>A gas step as the gas manager holds it.</summary>
public sealed class GasTemplateExt : GasTemplate;
