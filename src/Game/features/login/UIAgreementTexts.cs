using Widgets;

/// <summary>The user agreement and privacy policy texts of the text host, as the login panel and the settings show them.</summary>
public static class UIAgreementTexts
{
    public const string Agreement = "xieyi.txt";
    public const string Privacy = "yinsi.txt";

    /// <summary>Puts the named text into the label once it has arrived. The text host is not reached yet: the label stays empty.</summary>
    public static void Fetch(string file, Label? label) =>
        DebugLog.LogWarning("agreement text " + file + " is not fetched: the text host is not reached yet", "Login");
}
