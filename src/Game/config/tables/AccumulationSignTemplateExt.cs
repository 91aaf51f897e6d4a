using Orlin.ProjectMirel.ConfigGenerator.Template;

namespace Orlin.ProjectMirel.Config;

/// <summary>A day of the monthly sign-in with its rewards of each month.</summary>
public sealed class AccumulationSignTemplateExt : AccumulationSignTemplate
{
}
