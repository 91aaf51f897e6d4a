namespace Orlin.ProjectMirel.ConfigGenerator.Xml;

public static class GeneratorConfig
{
    /// <summary>The folder the XML tables are read from.</summary>
    public static string RootFolder { get; set; } = "";

    /// <summary>The delayed initialisations of the rows read so far, or null when none is pending.</summary>
    public static Action? DelayInitAction { get; set; }

    /// <summary>Runs the pending delayed initialisations once; the chain is cleared first, so a failing one never runs twice.</summary>
    public static void InvokeDelayInitAction()
    {
        var pending = DelayInitAction;
        DelayInitAction = null;
        pending?.Invoke();
    }
}
