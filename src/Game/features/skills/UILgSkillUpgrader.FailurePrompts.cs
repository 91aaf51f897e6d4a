namespace Orlin.ProjectMirel.Features.Skills;

public sealed partial class UILgSkillUpgrader
{
    public const string FailurePromptTemplate = "FailurePrompt", FailurePromptBundle = "uiluggage";
    const int FailurePromptDepthAbove = 10;

    readonly List<UILgFailurePrompt> failurePrompts = [];

    /// <summary>Raised with a cause the screen shows as a failure prompt; no step of this panel raises it.</summary>
    public Action<string>? OnBadUpgrade { get; set; }

    public IReadOnlyList<UILgFailurePrompt> FailurePrompts => failurePrompts;

    /// <summary>The cause over the panel; the prompt leaves as soon as it has come in, and is forgotten once gone.</summary>
    public void ShowFailurePrompt(string cause)
    {
        if (UILoader.Load<UILgFailurePrompt>(FailurePromptTemplate, FailurePromptBundle, Object) is not { } prompt) return;
        if (prompt.GetComponent<Panel>() is { } panel) panel.Depth = (GetComponent<Panel>()?.Depth ?? 0) + FailurePromptDepthAbove;
        prompt.Init();
        prompt.Prepare();
        prompt.Cause = cause;
        failurePrompts.Add(prompt);
        prompt.EnterScreen(() => prompt.Destroy(() => failurePrompts.Remove(prompt), playEffects: true, blockScreen: false), playEffects: true, blockScreen: false, waitOneFrame: false);
    }

    public void DestroyFailurePrompts()
    {
        foreach (var prompt in failurePrompts.ToList()) prompt.Destroy();
        failurePrompts.Clear();
    }
}
