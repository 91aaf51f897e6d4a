using Engine;

/// <summary>The campaign's screens and boards, all built in code under one directory.</summary>
public static class PveTemplates
{
    public const string Directory = "UI/Pve";

    public static void Register(Templates templates)
    {
        SweepTemplates.Register(templates);
        ChapterTemplates.Register(templates);
        MapTemplates.Register(templates);
        PlayPointTemplates.Register(templates);
        ActivityTemplates.Register(templates);
    }
}
