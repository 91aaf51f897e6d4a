using Orlin.ProjectMirel.ConfigGenerator.Template;

namespace Orlin.ProjectMirel.Config;

/// <summary>The global constants row as the client reads it.</summary>
public sealed class GlobalConfigTemplateExt : GlobalConfigTemplate;
